/*
 * Drives four static form controls that take the current value and return the new one, so each
 * draw delegate feeds the result back into a local variable. Some controls also keep static state
 * between passes, such as the open language list and the text field's first-use flag. Changes are
 * signalled through GUI.changed, which the tests read right after the control draws.
 */
using Engine;
using Strovane;

namespace App.Tests.gui;

/// The form controls of the settings tray and the dialogs: the slider switch, the text field that
/// starts as a prompt button, the segmented selector row and the language drop-down.
[Collection("World")]
public class FormControlTests
{
    static GuiWorld World(params string[] styles)
    {
        var world = new GuiWorld();
        var solid = new Texture2D(1, 1);
        // The named styles are added to the skin's existing ones, each with a solid background,
        // because a control's box can only be found in the recording by its style name.
        world.skin.customStyles = world.skin.customStyles
            .Concat(styles.Select(n => new GUIStyle { name = n, normal = { background = solid } })).ToArray();
        return world;
    }

    // ---- slider switch ----

    [Theory]
    [InlineData(true, 1f, 300f, 40f, 24f)]
    [InlineData(false, 1f, 300f, 40f, 24f)]
    [InlineData(true, 2f, 260f, 80f, 48f)]
    public void AnUntouchedSwitchKeepsItsStateClearsTheFlagAndSitsAtTheRightEnd(bool state, float s, float x, float w, float h)
    {
        var world = World("MpTextBlankSliderToggle", "trayOn", "thumbOn");
        var tray = world.skin.GetStyle("trayOn");
        var thumb = world.skin.GetStyle("thumbOn");
        // Both results start out opposite to what is expected, so the assertions fail if the draw
        // delegate never runs.
        bool result = !state, changed = true;
        world.DrawInRepaint = () =>
        {
            // The flag is raised beforehand to show that an untouched switch clears it, not merely
            // that it leaves it alone.
            GUI.changed = true;
            result = QEVsliderToggle.draw(new Rect(100, 50, 240, 30), state, "Walls", tray, thumb, s);
            changed = GUI.changed;
        };
        world.Frame();
        Assert.Equal(state, result);
        Assert.False(changed);
        var box = world.Boxes("trayOn").Single();
        // The tray ends at the rectangle's right edge, 100 + 240 = 340, and measures 40 x 24 times
        // the scale. At scale 2 it starts at 340 - 80 = 260.
        Assert.Equal(new Rect(x, 50, w, h), box.rect);
        // Drawing writes the scaled width into the style object passed in, so a style shared with
        // another control changes there too.
        Assert.Equal(22 * s, thumb.fixedWidth);
        Assert.NotNull(world.Recorder.FindText("Walls"));
    }

    [Fact]
    public void ASwitchPressedAtItsLeftEndTurnsOffAndReportsTheFlip()
    {
        var world = World("MpTextBlankSliderToggle", "tray", "thumb");
        bool state = true, flipped = false;
        world.Draw = () =>
        {
            var now = QEVsliderToggle.draw(new Rect(100, 50, 240, 30), state, "Walls", world.skin.GetStyle("tray"), world.skin.GetStyle("thumb"), 1f);
            // The flip shows in one pass only and later passes clear the flag, so it is collected
            // here instead of being read after the click.
            if (GUI.changed) flipped = true;
            state = now;
        };
        world.Frame();
        // The tray covers x 300 to 340 and y 50 to 74, so this point is one pixel inside its left
        // end.
        world.Click(301, 62);
        Assert.False(state);
        Assert.True(flipped);
    }

    // ---- text entry field ----

    [Fact]
    public void ThePromptButtonClearsTheDefaultTextAndTheNextPassDrawsAFocusedField()
    {
        var world = World();
        string text = "Enter a name";
        world.Draw = () => text = QEVtextEntryField.draw(new Rect(100, 100, 200, 30), text, 20, "btn", "Enter a name");
        world.Frame();
        Assert.NotNull(world.Button("Enter a name"));
        Assert.True(QEVtextEntryField._firstUse);

        world.Click(150, 115);
        Assert.Equal("", text);
        // The press only empties the text and ends the prompt state; the field itself takes the
        // focus when it is drawn afterwards.
        Assert.False(QEVtextEntryField._firstUse);
        world.Frame();
        Assert.False(QEVtextEntryField._focus);
        Assert.Equal(QEVtextEntryField.ControlName, GUI.GetNameOfFocusedControl());
    }

    // ---- selector row ----

    [Theory]
    [InlineData(2, new[] { "L", "L" })]
    [InlineData(3, new[] { "L", "M", "R" })]
    [InlineData(4, new[] { "L", "M", "M", "R" })]
    public void TheRowsEndsAndMiddleTakeTheirStylesAndTwoButtonsShareTheLeftEnd(int n, string[] styles)
    {
        var world = World("L", "M", "R");
        world.Draw = () => QEVbuttonSelectorRow.draw(new Rect(10, 10, 300, 30), 0, n, "L", "M", "R");
        world.Frame();
        // The row's styles have one-letter names, which separates them from the skin's others;
        // sorting by x compares positions from left to right, whatever the drawing order.
        var drawn = world.Recorder.Calls.Where(c => c.kind == GuiDrawKind.Background && c.style != null && c.style.name.Length == 1)
            .OrderBy(c => c.rect.x).Select(c => c.style.name).ToArray();
        Assert.Equal(styles, drawn);
    }

    [Fact]
    public void PressingAButtonOfTheRowSelectsItAndRaisesTheFlag()
    {
        var world = World("L", "M", "R");
        int current = 0;
        bool changed = false;
        world.Draw = () =>
        {
            current = QEVbuttonSelectorRow.draw(new Rect(10, 10, 300, 30), current, 3, "L", "M", "R");
            if (GUI.changed) changed = true;
        };
        world.Frame();
        // The button's place is taken from the recording, so the test does not depend on how the
        // row divides its width.
        var right = world.Boxes("R").Single().rect;
        world.Click(right.center.x, right.center.y);
        Assert.Equal(2, current);
        Assert.True(changed);
    }

    // ---- language selector ----

    static Rect[] Backgrounds(GuiWorld world, string text) =>
        world.Recorder.Calls.Where(c => c.kind == GuiDrawKind.Background && c.content != null && c.content.text == text).Select(c => c.rect).ToArray();

    [Fact]
    public void TheLanguageListOpensUnderTheSelectorAndAPickClosesItAndLeavesTheStyleMiddleLeft()
    {
        var world = World("lang");
        var style = world.skin.GetStyle("lang");
        style.alignment = TextAnchor.UpperRight;
        style.contentOffset = new Vector2(3, 4);
        var english = new languageType("English", "", supportedLanguages.english, 0);
        var german = new languageType("German", "Deutsch", supportedLanguages.german, 1);
        Globals.languageList = new[] { english, german };
        var current = english;
        world.Draw = () => current = QEVlanguageSelector.draw(new Rect(100, 100, 200, 40), current, "unused", style, 1.5f);
        world.Frame();
        // Only the height is scaled: 40 x 1.5 = 60, while position and width stay as given.
        Assert.Equal(new Rect(100, 100, 200, 60), world.Button("English").rect);

        world.Click(150, 130);
        Assert.True(QEVlanguageSelector.listOpen);
        // Another frame is needed for the recording to show the open list. Its rows follow below
        // the selector in steps of 60, at 160 and 220, and the current language appears in it
        // again.
        world.Frame();
        Assert.Equal(new[] { new Rect(100, 100, 200, 60), new Rect(100, 160, 200, 60) }, Backgrounds(world, "English"));
        Assert.Equal(new[] { new Rect(100, 220, 200, 60) }, Backgrounds(world, "German  Deutsch"));

        world.Click(150, 250);
        Assert.Same(german, current);
        Assert.False(QEVlanguageSelector.listOpen);
        // The caller's style is altered for good: UpperRight has become MiddleLeft, though the
        // content offset is as it was.
        Assert.Equal(TextAnchor.MiddleLeft, style.alignment);
        Assert.Equal(new Vector2(3, 4), style.contentOffset);
    }
}
