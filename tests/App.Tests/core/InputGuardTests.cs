using Engine;
using Strovane;

namespace App.Tests.core;

[Collection("World")]
public class InputGuardTests
{
    sealed class Panel : ScriptBehaviour
    {
        public bool clicked;
        public override void OnGUI()
        {
            if (GUI.Button(new Rect(10, 10, 100, 40), "OK")) clicked = true;
        }
    }

    [Fact]
    public void AClickOnAButtonRaisesThePointerGuardsAndElsewhereNone()
    {
        var platform = new NullPlatform();
        World.Init(platform);
        Globals.installInputGuards();
        var panel = new GameObject("ui").AddComponent<Panel>();
        var input = (ScriptedInput)platform.Input;
        World.Frame(0.02f);

        void Clear() => Globals.disableClicking = Globals.disableCameraControl = Globals.disableRollovers =
            Globals.disableShortcuts = Globals.disableUIevents = false;

        // Pointer well away from the button (bottom-left origin: y = 800 - 500).
        Clear();
        input.MoveMouse(600, 300);
        World.Frame(0.02f);
        Assert.False(Globals.disableClicking || Globals.disableCameraControl || Globals.disableRollovers
                     || Globals.disableShortcuts || Globals.disableUIevents);

        // Pointer on the button (top-left 10..110, 10..50 -> bottom-left y about 770).
        Clear();
        input.Click(50, 770);
        World.Frame(0.02f);
        World.Frame(0.02f);
        Assert.True(Globals.disableClicking && Globals.disableCameraControl && Globals.disableRollovers);
        // Shortcuts are blocked only by a field taking text, list events only by the click block.
        Assert.False(Globals.disableShortcuts || Globals.disableUIevents);
        Assert.True(panel.clicked);
    }
}
