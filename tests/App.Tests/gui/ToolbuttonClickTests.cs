/*
 * Sends scripted clicks through the frame loop and checks which buttons change, what their
 * handlers receive and what is drawn. A test builds buttons whose handler is an EventLog, draws
 * them in a ToolbarWorld, clicks at a point inside one of them and compares states, captions and
 * the log's summary. Most of the cases are rows of a table in which short specs describe the
 * buttons. Drawing is part of the path under test, since a click is noticed only while the button
 * is being drawn.
 */
using Engine;
using Strovane;

namespace App.Tests.gui;

/// <summary>
/// Kept in the shared collection so that no other test changes the static GUI, world or Globals
/// during a click.
/// </summary>
[Collection("World")]
public class ToolbuttonClickTests
{
    // A button spec: T toggle or P plain, then R for a radio member, + for on, ! for disabled.
    static QEVuiToolbutton Make(string spec, int i, EventLog log)
    {
        var b = new QEVuiToolbutton("t" + i, log.Handle, "Button", spec[0] == 'T');
        b.setAltText("a" + i);
        if (spec.Contains('R')) b.setToRadio();
        // Setting a state from code neither calls the handler nor clears other radio members, so
        // specs such as "TR+ TR+" can start with several on and an empty log.
        if (spec.Contains('+')) b.setToggleState(true);
        if (spec.Contains('!')) b.enabled = false;
        return b;
    }

    /// <summary>
    /// One character for each button in order, 1 for on. Only the first group is read, which is
    /// enough for toolbars built from a single array.
    /// </summary>
    static string States(QEVuiToolbar tb) => string.Concat(tb._tools[0].tools.Select(b => b.getToggleState() ? '1' : '0'));

    public static TheoryData<string, string, int, string, string> Clicks => new()
    {
        // (case, buttons, clicked, states after, events "id current state")
        { "a plain button reports a click and keeps no state", "P T", 0, "00", "0c0" },
        { "a toggle that is off turns on", "T T", 1, "01", "1c0" },
        { "a toggle that is on turns off", "T+ T", 0, "00", "0c0" },
        { "a radio toggle turns the other radio members off, silently", "TR TR+ T+ TR+", 0, "1010", "0c0" },
        { "a radio toggle clicked while on turns off, leaving all off", "TR+ TR", 0, "00", "0c0" },
        { "a plain radio member clears the others without a state of its own", "PR TR+ T+", 0, "001", "0c0" },
        { "a toggle that is not a radio member leaves the radio members alone", "T TR+", 0, "11", "0c0" },
        { "a disabled toggle cannot be clicked", "T! T", 0, "00", "" },
        { "a disabled plain button cannot be clicked", "P! T+", 0, "01", "" },
    };

    /// <summary>
    /// In "TR TR+ T+ TR+" a click on button 0 turns it on and clears 1 and 3; button 2 is no radio
    /// member and stays on, giving 1010. Just the clicked button reports, so there is one event.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clicks))]
    public void Clicks_change_states_and_send_events(string name, string specs, int clicked, string states, string events)
    {
        _ = name;
        var log = new EventLog();
        var buttons = specs.Split(' ').Select((s, i) => Make(s, i, log)).ToArray();
        var tb = new QEVuiToolbar(buttons);
        var world = new ToolbarWorld(() => tb.draw(new Rect(0, 0, 100, buttons.Length * 50), 1f));
        // Cleared after the first frame, so a value of true further down can come only from the
        // click.
        Globals.disableClicking = false;

        // The bar gives each button 50 pixels, so this is the middle of the clicked one: button 1
        // is hit at y = 75.
        world.Click(50, clicked * 50 + 25);

        Assert.Equal(states, States(tb));
        // "1c0" reads as id 1, a click, state false. The event of a click carries false even when
        // the button has just turned on, so a handler must ask the button for its new state.
        Assert.Equal(events, log.Summary);
        foreach (var (e, seen) in log.Events)
        {
            Assert.Same(buttons[clicked], e.button);
            // the handler reads the state the click left
            Assert.Equal(buttons[clicked].getToggleState(), seen);
        }
        // The flag is set just when a click reached a handler; a disabled button leaves it clear.
        Assert.Equal(events != "", Globals.disableClicking);
        // captions follow the states
        Assert.All(buttons, b => Assert.Equal(b.getToggleState() ? b.getAltText() : b.getText(), b._displayText));
    }

    [Fact]
    public void A_toggle_shows_its_alternative_caption_while_on()
    {
        var log = new EventLog();
        var button = new QEVuiToolbutton("Show", log.Handle, "Button", true);
        button.setAltText("Hide");
        var tb = new QEVuiToolbar(new[] { button });
        var world = new ToolbarWorld(() => tb.draw(new Rect(0, 0, 100, 50), 1f));
        Assert.NotNull(world.Recorder.FindText("Show"));

        world.Click(50, 25);
        Assert.True(button.getToggleState());
        Assert.NotNull(world.Recorder.FindText("Hide"));
        // The recorder no longer holds the first frame, in which "Show" was drawn.
        Assert.Null(world.Recorder.FindText("Show"));

        world.Click(50, 25);
        Assert.False(button.getToggleState());
        Assert.NotNull(world.Recorder.FindText("Show"));
        Assert.Equal("0c0 0c0", log.Summary);
    }

    [Fact]
    public void A_click_on_a_button_drawn_alone_clears_the_radio_members_of_the_toolbar_it_is_given()
    {
        var log = new EventLog();
        var category = new QEVuiToolbutton("Bones", log.Handle, "Button", true);
        category.setToRadio();
        category.setToggleState(true);
        // This toolbar is never drawn. It is only passed to the other button's draw, which clears
        // its radio members.
        var categories = new QEVuiToolbar(new[] { category }, edgePosition.right);
        var search = new QEVuiToolbutton("Search", log.Handle, "Button", true);
        search.setToRadio();
        var world = new ToolbarWorld(() => search.draw(new Rect(200, 0, 80, 40), categories, 1f));

        world.Click(240, 20);

        Assert.True(search.getToggleState());
        Assert.False(category.getToggleState());
        // Both buttons have id 0 and share the log, so the point is that there is one event: the
        // category was turned off silently.
        Assert.Equal("0c0", log.Summary);
    }

    [Fact]
    public void A_toggle_draw_leaves_the_changed_flag_clear_and_a_plain_button_leaves_it_as_its_click_set_it()
    {
        var toggle = new QEVuiToolbutton("T", _ => { }, "Button", true);
        bool plainClicked = false;
        var plain = new QEVuiToolbutton("P", _ => plainClicked = true, "Button");
        bool flagAfterToggle = false, flagAfterPlainClick = false;
        var world = new ToolbarWorld(() =>
        {
            // Set before the draw, so the check shows that drawing a toggle clears the flag, not
            // merely that it leaves it alone.
            GUI.changed = true;
            toggle.draw(new Rect(0, 0, 50, 50), null, 1f);
            // Gathered over all passes, so a single pass that left the flag set would fail the
            // test.
            flagAfterToggle |= GUI.changed;
            GUI.changed = false;
            bool before = plainClicked;
            plain.draw(new Rect(0, 100, 50, 50), null, 1f);
            // Looks only at the pass in which the click arrives, as the flag is reset before the
            // plain button in each pass.
            if (plainClicked && !before) flagAfterPlainClick = GUI.changed;
        });
        world.Click(25, 25);
        Assert.True(toggle.getToggleState());
        Assert.False(flagAfterToggle);
        world.Click(25, 125);
        Assert.True(plainClicked);
        Assert.True(flagAfterPlainClick);
    }

    public static TheoryData<bool, bool, bool> Enabling => new()
    {
        // (GUI enabled before the draw, button enabled, clickable)
        { true, true, true },
        { true, false, false },
        { false, true, false },
    };

    [Theory]
    [MemberData(nameof(Enabling))]
    public void A_button_is_live_only_while_both_it_and_the_GUI_are_enabled_and_the_GUI_state_is_put_back(bool guiEnabled, bool buttonEnabled, bool clickable)
    {
        var log = new EventLog();
        var button = new QEVuiToolbutton("Go", log.Handle, "Button") { enabled = buttonEnabled };
        // Starts as the opposite of the expected value, so the check fails if the draw never runs.
        bool enabledAfter = !guiEnabled;
        var world = new ToolbarWorld(() =>
        {
            GUI.enabled = guiEnabled;
            button.draw(new Rect(0, 0, 80, 40), null, 1f);
            enabledAfter = GUI.enabled;
            // GUI.enabled is static and would otherwise stay false for whatever is drawn next.
            GUI.enabled = true;
        });
        world.Click(40, 20);
        Assert.Equal(clickable ? "0c0" : "", log.Summary);
        Assert.Equal(guiEnabled, enabledAfter);
        // Holds the GUI's state from before the draw, not the button's own: it is true in the row
        // where only the button is disabled.
        Assert.Equal(guiEnabled, button.postEnabled);
        // the disabled look is the GUI's faded drawing
        var background = world.Recorder.Calls.First(c => c.kind == GuiDrawKind.Background);
        Assert.Equal(clickable ? 1f : 0.5f, background.color.a, 3);
    }
}
