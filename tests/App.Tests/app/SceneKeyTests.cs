/*
 * Tests the keys that switch inspect, examine and context modes. Rig builds the first scene
 * without its startup and registers one selectable object; a test then sets the selection and mode
 * flags in Globals, passes a key event to sceneModeKeys and reads the flags again.
 */
using Engine;
using Strovane;

namespace App.Tests.app;

/// The main screen's inspect, examine and context keys and when they are ignored.
[Collection("World")]
public class SceneKeyTests
{
    static (QEV_UImain ui, GameObject a) Rig()
    {
        AppModules.Install();
        World.Init(new NullPlatform());
        var scripts = FirstScene.Build();
        FirstScene.DisableStartup(scripts);
        World.Frame(0.1f);
        var a = new GameObject("Femur_L");
        a.AddComponent<MeshFilter>();
        a.AddComponent<SelectionScript>();
        Globals.allObjects["Femur_L"] = a;
        Globals.homeInspectContext = false;
        return (scripts.GetComponent<QEV_UImain>(), a);
    }

    /// <summary>
    /// With an object selected, "e" starts examine mode unless inspect or outline mode is on; then
    /// the flags stay as they were. "x" stands for a key without a mode.
    /// </summary>
    [Theory]
    [InlineData("i", false, false, true, false)]
    [InlineData("e", false, false, false, true)]
    [InlineData("e", true, false, true, false)]
    [InlineData("e", false, true, false, false)]
    [InlineData("x", false, false, false, false)]
    public void ModeKeysNeedASelectionAndRespectInspectAndOutline(string key, bool inspect, bool outline, bool inspectAfter, bool examineAfter)
    {
        var (ui, a) = Rig();
        Globals.currentSelection = new[] { a };
        Globals.inspectToggle = inspect;
        Globals.outlineMode = outline;
        ui.sceneModeKeys(Event.KeyboardEvent(key));
        Assert.Equal(inspectAfter, Globals.inspectToggle);
        Assert.Equal(examineAfter, Globals.examineToggle);
    }

    [Fact]
    public void WithNothingSelectedTheKeysDoNothingAndContextTogglesWithASelection()
    {
        var (ui, a) = Rig();
        // The return value tells whether the key was used, so an ignored key gives false and
        // leaves both flags off.
        Assert.False(ui.sceneModeKeys(Event.KeyboardEvent("i")));
        Assert.False(ui.sceneModeKeys(Event.KeyboardEvent("c")));
        Assert.False(Globals.inspectToggle || Globals.contextToggle);
        Globals.currentSelection = new[] { a };
        Assert.True(ui.sceneModeKeys(Event.KeyboardEvent("c")));
        Assert.True(Globals.contextToggle);
    }
}
