using Engine;
using Strovane;

namespace App.Tests.gui;

/// A behaviour that runs whatever the test gives it in every GUI pass.
sealed class GuiHost : ScriptBehaviour
{
    public Action draw;
    public override void OnGUI() => draw?.Invoke();
}

/// A headless world with the built-in skin and one GUI owner; clicks go in through scripted input
/// (GUI coordinates, top-left origin) and the frame loop, the way a real click arrives.
sealed class ToolbarWorld
{
    public readonly NullPlatform Platform;
    public readonly GuiHost Host;
    public const float Dt = 1f / 60f;

    public ToolbarWorld(Action draw, int width = 800, int height = 600)
    {
        Platform = new NullPlatform(width, height);
        World.Init(Platform);
        GUISkin.Default = SkinLoader.BuiltIn();
        GUI.OnControlUnderPointer = null;
        Globals.disableClicking = false;
        Host = new GameObject("ui").AddComponent<GuiHost>();
        Host.draw = draw;
        World.Frame(Dt);
    }

    public RecordingGuiRenderer Recorder => (RecordingGuiRenderer)Platform.GuiRenderer;

    public void Frame() => World.Frame(Dt);

    /// Presses and releases at a GUI point: press in one frame, release in the next.
    public void Click(float x, float y)
    {
        Platform.ScriptedInput.Click(x, Screen.height - y);
        World.Frame(Dt);
        World.Frame(Dt);
    }
}

/// Records what a tool button's handler saw: the event, and the button's state when it ran.
sealed class EventLog
{
    public readonly List<(QEVuiToolbuttonEvent e, bool stateSeen)> Events = new();
    public void Handle(QEVuiToolbuttonEvent e) => Events.Add((e, e.button.getToggleState()));
    public string Summary => string.Join(" ", Events.Select(x => x.e.id + (x.e.current ? "c" : "p") + (x.e.state ? "1" : "0")));
}
