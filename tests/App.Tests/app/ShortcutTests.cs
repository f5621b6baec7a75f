/*
 * Feeds hand-built key events to runShortcuts and compares the names of the rows it returns. Rig
 * builds the first scene on a null platform and hands back the UI with one structure that can be
 * selected. A test then sets the key texts, modes or selection in Globals and calls Fired, which
 * runs a pass without carrying out the commands. Globals is static state, so the class sits in the
 * World collection, whose tests xUnit does not run in parallel with one another. Rig writes to
 * Globals too, so a test calls it before making its own settings.
 */
using Engine;
using Strovane;

namespace App.Tests.app;

/// The main screen's shortcut table: which rows a key event reaches, under which conditions, and
/// the guards that keep keys away from it.
[Collection("World")]
public class ShortcutTests
{
    /// <summary>
    /// Startup is disabled before the one frame is run, so that frame goes by without the startup
    /// work. The structure is registered in Globals.allObjects under its own name, and the inspect
    /// context is turned off so that the conditions start from a known state.
    /// </summary>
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

    static Event KeyEvent(KeyCode code, EventModifiers mods = EventModifiers.None) =>
        new() { type = EventType.KeyDown, rawType = EventType.KeyDown, keyCode = code, modifiers = mods };

    /// <summary>
    /// The empty action means rows are matched but no command runs, so a test sees the choice
    /// without its effects. Names are joined in the order returned: no match gives an empty string,
    /// and a second, unwanted row would show up as "a,b" and fail the comparison.
    /// </summary>
    static string Fired(QEV_UImain ui, Event e)
    {
        var rows = ui.runShortcuts(e, _ => { });
        return string.Join(",", rows.Select(r => r.name));
    }

    /// <summary>
    /// Neighbouring modifier combinations are listed together to show that modifiers must match
    /// exactly. The A key gives "audio" alone and "anaglyph" with Alt, yet nothing with Alt+Shift,
    /// so an extra modifier is not ignored.
    /// </summary>
    public static TheoryData<string, KeyCode, EventModifiers, string> KeyTexts => new()
    {
        { "plain a is the pronunciation", KeyCode.A, EventModifiers.None, "audio" },
        { "Alt+A is stereo only", KeyCode.A, EventModifiers.Alt, "anaglyph" },
        { "Alt+Shift+A is neither", KeyCode.A, EventModifiers.Alt | EventModifiers.Shift, "" },
        { "plain z is nothing", KeyCode.Z, EventModifiers.None, "" },
        { "period steps", KeyCode.Period, EventModifiers.None, "next bookmark" },
        { "Shift+period animates", KeyCode.Period, EventModifiers.Shift, "next bookmark animated" },
        { "comma steps back", KeyCode.Comma, EventModifiers.None, "previous bookmark" },
        { "Shift+comma animates back", KeyCode.Comma, EventModifiers.Shift, "previous bookmark animated" },
        { "Ctrl+period is nothing", KeyCode.Period, EventModifiers.Control, "" },
        { "Alt+Ctrl+Shift+D starts the demo", KeyCode.D, EventModifiers.Alt | EventModifiers.Control | EventModifiers.Shift, "demo" },
        { "Alt+Ctrl+D is not the demo", KeyCode.D, EventModifiers.Alt | EventModifiers.Control, "" },
        { "Delete clears", KeyCode.Delete, EventModifiers.None, "clear all" },
        { "Escape stops the demo", KeyCode.Escape, EventModifiers.None, "stop demo" },
        { "g ghosts", KeyCode.G, EventModifiers.None, "ghost" },
        { "t opens the text", KeyCode.T, EventModifiers.None, "text" },
        { "m multi-selects", KeyCode.M, EventModifiers.None, "multi select" },
        { "s shows", KeyCode.S, EventModifiers.None, "show" },
    };

    [Theory]
    [MemberData(nameof(KeyTexts))]
    public void AKeyReachesTheRowsOfExactlyItsKeyText(string why, KeyCode key, EventModifiers mods, string expected)
    {
        var (ui, _) = Rig();
        // Assert.Equal takes no message, so the comparison goes through Assert.True and the case's
        // description becomes the failure text.
        Assert.True(expected == Fired(ui, KeyEvent(key, mods)), why);
    }

    [Theory]
    [InlineData(KeyCode.Z, EventModifiers.Control)]
    [InlineData(KeyCode.Z, EventModifiers.Command)]
    [InlineData(KeyCode.Y, EventModifiers.Control)]
    [InlineData(KeyCode.Y, EventModifiers.Command)]
    public void UndoAndRedoDoNothingWhileTheHistoryCannotMove(KeyCode key, EventModifiers mods)
    {
        var (ui, _) = Rig();
        // Asserted first so that the empty result below is tied to a history that can move neither
        // way.
        Assert.False(ui.canStepBack() || ui.canStepForward());
        Assert.Equal("", Fired(ui, KeyEvent(key, mods)));
    }

    /// <summary>
    /// The columns are key, inspect mode, outline mode, whether a structure is selected, and the
    /// expected row. For example "c" needs a selection and neither mode, while "x" gives "ghost"
    /// without a selection but is blocked by outline mode, where "g" and "o" still work.
    /// </summary>
    [Theory]
    [InlineData("h", false, false, true, "hide")]
    [InlineData("h", true, false, true, "")]
    [InlineData("c", false, false, true, "context")]
    [InlineData("c", true, false, true, "")]
    [InlineData("c", false, true, true, "")]
    [InlineData("c", false, false, false, "")]
    [InlineData("e", false, false, true, "examine")]
    [InlineData("e", true, false, true, "")]
    [InlineData("e", false, true, true, "")]
    [InlineData("i", false, false, true, "inspect")]
    [InlineData("i", false, false, false, "")]
    [InlineData("x", false, false, false, "ghost")]
    [InlineData("x", false, true, false, "")]
    [InlineData("g", false, true, false, "ghost")]
    [InlineData("o", false, true, false, "ghost")]
    public void ConditionsFollowInspectOutlineAndSelection(string key, bool inspect, bool outline, bool selected, string expected)
    {
        var (ui, a) = Rig();
        Globals.inspectToggle = inspect;
        Globals.outlineMode = outline;
        if (selected) Globals.currentSelection = new[] { a };
        Assert.Equal(expected, Fired(ui, Event.KeyboardEvent(key)));
    }

    [Fact]
    public void ADisabledInspectButtonEndsThePassLikeAnEmptySelection()
    {
        var (ui, a) = Rig();
        Globals.currentSelection = new[] { a };
        // A structure is selected, so the disabled button is what makes the inspect row fail. The
        // outcome equals the "i" case without a selection in the theory above.
        ui._inspectButton.enabled = false;
        Assert.Equal("", Fired(ui, Event.KeyboardEvent("i")));
    }

    [Fact]
    public void AFailedInspectConditionEndsTheRestOfThePass()
    {
        var (ui, _) = Rig();
        // Both rows answer "i" here: the inspect row fails (nothing selected) and stops the pass
        // before the pronunciation row is reached.
        Globals.SC_audio = "i";
        Assert.Equal("", Fired(ui, Event.KeyboardEvent("i")));
        // With its key moved to "q", the inspect row no longer answers "i" and cannot stop the
        // pass, so the pronunciation row is reached.
        Globals.SC_inspect = "q";
        Assert.Equal("audio", Fired(ui, Event.KeyboardEvent("i")));
    }

    [Fact]
    public void TheKeyTextsAreReadAgainWhenTheyChange()
    {
        var (ui, _) = Rig();
        Assert.Equal("text", Fired(ui, Event.KeyboardEvent("t")));
        // The text changes after a pass has already used the old one, so a table parsed once and
        // kept would fail here. The caret stands for Ctrl: plain "t" must stop matching and Ctrl+T
        // must start.
        Globals.SC_text = "^t";
        Assert.Equal("", Fired(ui, Event.KeyboardEvent("t")));
        Assert.Equal("text", Fired(ui, Event.KeyboardEvent("^t")));
    }

    [Fact]
    public void AfterAWidgetDisablesShortcutsTheNextPassIgnoresEvenDelete()
    {
        var (ui, _) = Rig();
        // The flag works once: the pass that finds it set returns nothing and clears it, so the
        // same key gets through on the second try.
        Globals.disableShortcuts = true;
        Assert.Equal("", Fired(ui, Event.KeyboardEvent("delete")));
        Assert.False(Globals.disableShortcuts);
        Assert.Equal("clear all", Fired(ui, Event.KeyboardEvent("delete")));
    }

    [Theory]
    [InlineData(EventType.Used)]
    [InlineData(EventType.KeyUp)]
    public void AKeyTakenByAFocusedFieldOrAKeyUpReachesNoShortcut(EventType type)
    {
        var (ui, _) = Rig();
        var e = Event.KeyboardEvent("delete");
        // The key code remains Delete, which would otherwise give "clear all", so the event type
        // alone keeps the pass from matching.
        e.type = type;
        Assert.Equal("", Fired(ui, e));
    }

    [Fact]
    public void AMatchUsesTheEventAndTheCommandsRun()
    {
        var (ui, _) = Rig();
        var e = Event.KeyboardEvent("&a");
        bool before = Globals.anaglyph;
        // Unlike Fired, this runs the matched row's command. "&a" is Alt+A, the stereo row, so the
        // anaglyph setting must flip, and the event must be marked as used so that later handlers
        // can tell it was taken.
        ui.runShortcuts(e, row => row.Act(ui));
        Assert.Equal(EventType.Used, e.type);
        Assert.NotEqual(before, Globals.anaglyph);
        // Set by hand so that the Escape row has a running demo to stop.
        ui._galleryDemo = true;
        ui.runShortcuts(Event.KeyboardEvent("escape"), row => row.Act(ui));
        Assert.False(ui._galleryDemo);
    }
}
