/*
 * Checks the state a tool button keeps outside of clicks: on or off, radio membership, captions
 * and icon pair. Most tests change buttons from code and compare fields at once, with no world or
 * frame; only the last one draws, to see which image and caption appear and where. Operations,
 * captions, constructors and draws are given as tables whose rows feed one test method each. The
 * rule behind most checks is that the caption and the image shown always match the on or off
 * state.
 */
using Engine;
using Strovane;

namespace App.Tests.gui;

/// <summary>
/// Runs one at a time with the other tests of this collection, as the drawing test replaces the
/// static world and skin.
/// </summary>
[Collection("World")]
public class ToolbuttonStateTests
{
    /// <summary>
    /// Shared by the tests and compared by reference, so an image is recognised by being the same
    /// object; the two must stay distinct.
    /// </summary>
    static readonly Texture2D On = new(2, 2) { name = "on" }, Off = new(2, 2) { name = "off" };

    // A bar of icon buttons with captions t<i> / a<i>; spec letters as in the click tests.
    static (QEVuiToolbar tb, QEVuiToolbutton[] buttons, EventLog log) Bar(string specs)
    {
        var log = new EventLog();
        var buttons = specs.Split(' ').Select((s, i) =>
        {
            // This constructor keeps the pair it is given and switches it with the button, so each
            // button needs a pair of its own. One shared pair would show the last change on all of
            // them.
            var b = new QEVuiToolbutton(new toggleIcon("i" + i, On, Off), "t" + i, log.Handle, "Button", s[0] == 'T');
            b.setAltText("a" + i);
            if (s.Contains('R')) b.setToRadio();
            if (s.Contains('+')) b.setToggleState(true);
            return b;
        }).ToArray();
        // The toolbar's constructor numbers the buttons, so events carry the right id although
        // nothing is ever drawn.
        return (new QEVuiToolbar(buttons), buttons, log);
    }

    /// <summary>
    /// Whether the handler is told depends on the method. toggleOn(true) reports "1p1", while
    /// setToggleState(true, true) switches the button on without a word. toggle(tb) takes two
    /// paths: an off radio button behaves as if clicked, clearing the others and reporting "0c0",
    /// but an on button just turns off and reports "0p0", leaving the other members as they were.
    /// </summary>
    public static TheoryData<string, string, Action<QEVuiToolbar, QEVuiToolbutton[]>, string, string> Operations => new()
    {
        // (case, buttons, operation, states after, events "id current state" (c click, p from code))
        { "toggle(tb) on an on button turns it off, tells it, and clears nothing", "TR+ TR+", (tb, b) => b[0].toggle(tb), "01", "0p0" },
        { "toggle(tb) on an off radio button acts as its click", "TR TR+", (tb, b) => b[0].toggle(tb), "10", "0c0" },
        { "setToggleState(true) is silent", "T", (tb, b) => b[0].setToggleState(true), "1", "" },
        { "setToggleState(false) is silent", "T+", (tb, b) => b[0].setToggleState(false), "0", "" },
        { "setToggleState(false, true) tells the handler", "T+", (tb, b) => b[0].setToggleState(false, true), "0", "0p0" },
        { "setToggleState(true, true) never tells it", "T", (tb, b) => b[0].setToggleState(true, true), "1", "" },
        { "toggleOn(true) sends the new state", "T T", (tb, b) => b[1].toggleOn(true), "01", "1p1" },
        { "toggleOff(true) sends the new state", "T+", (tb, b) => b[0].toggleOff(true), "0", "0p0" },
        { "setting a radio member from code leaves the others on", "TR+ TR", (tb, b) => b[1].setToggleState(true), "11", "" },
        { "toggle() flips a toggle button", "T", (tb, b) => b[0].toggle(), "1", "" },
        { "toggle() leaves a plain button alone", "P", (tb, b) => b[0].toggle(), "0", "" },
        { "toggleButtonState() flips a plain button too", "P", (tb, b) => b[0].toggleButtonState(), "1", "" },
        { "the toolbar turns every button off silently", "T+ TR+ T", (tb, b) => tb.toggleAllOff(), "000", "" },
        { "the toolbar turns one button off silently", "T+ T+", (tb, b) => tb.toggleOff(0, 1), "10", "" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Changes_from_code_keep_caption_and_icon_with_the_state(string name, string specs, Action<QEVuiToolbar, QEVuiToolbutton[]> operation, string states, string events)
    {
        _ = name;
        var (tb, buttons, log) = Bar(specs);
        // Called straight on the buttons, without a draw, so caption and icon must be up to date
        // when the call returns.
        operation(tb, buttons);
        Assert.Equal(states, string.Concat(buttons.Select(b => b.getToggleState() ? '1' : '0')));
        Assert.Equal(events, log.Summary);
        // Holds for plain buttons too: one switched on by toggleButtonState shows its alternative
        // caption and its on image.
        Assert.All(buttons, b =>
        {
            Assert.Equal(b.getToggleState() ? b.getAltText() : b.getText(), b._displayText);
            Assert.Same(b.getToggleState() ? On : Off, b._icon.icon());
        });
    }

    [Fact]
    public void All_off_queries_see_every_group_and_can_ignore_one_button()
    {
        var a = new QEVuiToolbutton("a", _ => { }, "Button", true);
        var b = new QEVuiToolbutton("b", _ => { }, "Button", true);
        // One button in each group, so a query that stopped at the first group would miss b.
        var tb = new QEVuiToolbar(new[] { new QEVuiToolArray(new[] { a }), new QEVuiToolArray(new[] { b }) });
        Assert.True(tb.areAllOff());
        b.setToggleState(true);
        Assert.False(tb.areAllOff());
        // The button passed in is left out of the check: ignoring b, which is on, gives true,
        // while ignoring a still finds b on.
        Assert.True(tb.areAllOff(b));
        Assert.False(tb.areAllOff(a));
        tb.setAllToRadio();
        Assert.True(a.getRadio() && b.getRadio());
        // Arguments are the group and the index inside it, so (1, 0) is b.
        tb.setToNormal(1, 0);
        Assert.False(b.getRadio());
        tb.setToRadio(1, 0);
        Assert.True(b.getRadio());
        // The last button used is simply stored when set here; no click is needed, and clearing it
        // gives null.
        tb.setLastButtonUsed(a);
        Assert.Same(a, tb.getLastButtonUsed());
        tb.clearLastButton();
        Assert.Null(tb.getLastButtonUsed());
    }

    public static TheoryData<bool, bool, string> Texts => new()
    {
        // (on, set the alternative caption (else the caption), caption shown after)
        { false, false, "new" },
        { false, true, "t" },
        { true, false, "a" },
        { true, true, "new" },
    };

    /// <summary>
    /// An off button shows its caption and an on button its alternative one. With the button on,
    /// setText("new") is stored but "a" stays on show until the state changes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void A_new_caption_shows_at_once_only_for_the_state_it_belongs_to(bool on, bool alt, string shown)
    {
        var b = new QEVuiToolbutton("t", _ => { }, "Button", true);
        b.setAltText("a");
        b.setToggleState(on);
        if (alt) b.setAltText("new");
        else b.setText("new");
        Assert.Equal(shown, b._displayText);
        Assert.Equal("new", alt ? b.getAltText() : b.getText());
        // Setting one caption leaves the other as it was.
        Assert.Equal(alt ? "t" : "a", alt ? b.getText() : b.getAltText());
    }

    /// <summary>
    /// What the button's icon should be after construction: no pair at all, a pair with one texture
    /// for both states, a new pair with the caller's textures, or the caller's own pair object.
    /// </summary>
    public enum IconKind { None, FromTexture, Copy, Shared }

    /// <summary>
    /// For icon pairs the toggle argument decides ownership: without it the button makes a copy,
    /// with it the button keeps the caller's pair, even when the value is false. With two strings
    /// before the handler, the first is the name and the second the caption; a lone string is the
    /// caption and the name stays empty.
    /// </summary>
    public static TheoryData<string, Func<toggleIcon, Action<QEVuiToolbuttonEvent>, QEVuiToolbutton>, IconKind, string, bool, string> Constructors => new()
    {
        // (form, constructor, icon, caption, toggle, name)
        { "texture", (p, f) => new QEVuiToolbutton(On, f, "S"), IconKind.FromTexture, null, false, "" },
        { "texture, caption", (p, f) => new QEVuiToolbutton(On, "Cap", f, "S"), IconKind.FromTexture, "Cap", false, "" },
        { "texture, toggle", (p, f) => new QEVuiToolbutton(On, f, "S", true), IconKind.FromTexture, null, true, "" },
        { "texture, caption, toggle", (p, f) => new QEVuiToolbutton(On, "Cap", f, "S", true), IconKind.FromTexture, "Cap", true, "" },
        { "pair", (p, f) => new QEVuiToolbutton(p, f, "S"), IconKind.Copy, null, false, "" },
        { "pair, caption", (p, f) => new QEVuiToolbutton(p, "Cap", f, "S"), IconKind.Copy, "Cap", false, "" },
        { "pair, toggle", (p, f) => new QEVuiToolbutton(p, f, "S", true), IconKind.Shared, null, true, "" },
        { "pair, caption, toggle", (p, f) => new QEVuiToolbutton(p, "Cap", f, "S", false), IconKind.Shared, "Cap", false, "" },
        { "caption", (p, f) => new QEVuiToolbutton("Cap", f, "S"), IconKind.None, "Cap", false, "" },
        { "name, caption", (p, f) => new QEVuiToolbutton("Bones", "Cap", f, "S"), IconKind.None, "Cap", false, "Bones" },
        { "caption, toggle", (p, f) => new QEVuiToolbutton("Cap", f, "S", true), IconKind.None, "Cap", true, "" },
    };

    [Theory]
    [MemberData(nameof(Constructors))]
    public void Every_constructor_form_sets_icon_texts_and_kind(string form, Func<toggleIcon, Action<QEVuiToolbuttonEvent>, QEVuiToolbutton> make,
        IconKind icon, string caption, bool toggle, string name)
    {
        _ = form;
        var pair = new toggleIcon("pair", On, Off);
        // Switched on beforehand so that the checks can tell a copy from a shared pair: copying
        // leaves this pair on, sharing resets it to off.
        pair.toggle(true);
        Action<QEVuiToolbuttonEvent> handler = _ => { };
        var b = make(pair, handler);

        Assert.True(b.enabled);
        Assert.True(b.postEnabled);
        // A placeholder until the first draw gives the button its real place.
        Assert.Equal(new Rect(0, 0, 1, 1), b.getDisplayRect());
        Assert.Equal("S", b._style);
        Assert.Same(handler, b._callFunction);
        Assert.Equal(name, b.getName());
        Assert.Equal(toggle, b.isToggle());
        Assert.False(b.getToggleState());
        Assert.False(b.getRadio());
        Assert.Equal(caption, b.getText());
        // The alternative caption starts equal to the caption, so a toggle without its own
        // alternative looks the same on and off. For a button with only an icon both are null.
        Assert.Equal(caption, b.getAltText());
        Assert.Equal(caption, b._displayText);
        switch (icon)
        {
            case IconKind.None:
                Assert.Null(b._icon);
                break;
            case IconKind.FromTexture:
                Assert.Same(On, b._icon.onIcon);
                // With one texture in both places the image does not change with the state.
                Assert.Same(On, b._icon.offIcon);
                Assert.Same(On, b._icon.icon());
                break;
            case IconKind.Copy:
                Assert.NotSame(pair, b._icon);
                Assert.Same(On, b._icon.onIcon);
                Assert.Same(Off, b._icon.offIcon);
                // The copy starts off although its source was on; textures are taken over, the
                // state is not.
                Assert.Same(Off, b._icon.icon());
                Assert.Same(On, pair.icon());
                break;
            case IconKind.Shared:
                Assert.Same(pair, b._icon);
                // The constructor reset the caller's own pair, which was on before.
                Assert.Same(Off, pair.icon());
                break;
        }
    }

    [Fact]
    public void Icon_pairs_start_off_and_setIcon_gives_the_button_its_own_pair()
    {
        // A pair without textures gives null and does not throw.
        Assert.Null(new toggleIcon().icon());
        var pair = new toggleIcon("p", On, Off);
        Assert.Same(Off, pair.icon());
        pair.toggle(true);
        Assert.Same(On, pair.icon());
        var copy = new toggleIcon(pair);
        Assert.Equal("p", copy.name);
        Assert.Same(Off, copy.icon());
        // init puts the pair back to off and keeps its textures.
        pair.init();
        Assert.Same(Off, pair.icon());

        var b = new QEVuiToolbutton(On, _ => { }, "S", true);
        // The button had one texture for both states, so the off image found below can only have
        // come from this pair. The button stores a copy, and later changes to the caller's pair do
        // not reach it.
        b.setIcon(pair);
        Assert.NotSame(pair, b._icon);
        Assert.Same(On, b._icon.onIcon);
        Assert.Same(Off, b._icon.icon());
    }

    [Theory]
    [InlineData(contentsMultiState.off, 0)]
    [InlineData(contentsMultiState.someoff, 1)]
    [InlineData(contentsMultiState.on, 2)]
    public void A_multi_state_icon_gives_the_image_of_each_state(contentsMultiState state, int index)
    {
        // Three separate objects, so the reference check shows which image was picked. They are in
        // the order off, someoff, on.
        var images = new[] { new Texture2D(1, 1), new Texture2D(1, 1), new Texture2D(1, 1) };
        Assert.Same(images[index], new multiStateIcon("Bones", images).getIcon(state));
        // a set short of images has none for the missing states
        Assert.Equal(index == 0 ? images[0] : null, new multiStateIcon("Bones", images[..1]).getIcon(state));
        // Without images the result is null for each state, not an exception.
        Assert.Null(new multiStateIcon().getIcon(state));
    }

    public static TheoryData<bool, bool, float, int> IconDraws => new()
    {
        // (caption, image present, UI scale, icon offset)
        { false, true, 1f, 0 },
        { false, true, 1f, 7 },
        { true, true, 2f, 7 },
        { true, false, 1f, 0 },
    };

    /// <summary>
    /// For a scale of 2 and an offset of 7, the button and its image move down to y = 27, while the
    /// caption goes to 20 + 2 * 2 = 24: the offset moves the button but not the caption, and the
    /// scale changes only the caption's distance from the top.
    /// </summary>
    [Theory]
    [MemberData(nameof(IconDraws))]
    public void An_icon_button_draws_its_image_by_state_and_its_caption_above_it(bool caption, bool image, float s, int offset)
    {
        var pair = image ? new toggleIcon("p", On, Off) : new toggleIcon();
        var b = caption ? new QEVuiToolbutton(pair, "Cap", _ => { }, "Button", true) : new QEVuiToolbutton(pair, _ => { }, "Button", true);
        var r = new Rect(10, 20, 60, 50);
        // No toolbar is passed, which is enough for a button that is not a radio member.
        var world = new ToolbarWorld(() => b.draw(r, offset, null, s));
        var buttonRect = new Rect(10, 20 + offset, 60, 50);
        // Copied to a list here, before the later frame records new calls.
        var textures = world.Recorder.Calls.Where(c => c.kind == GuiDrawKind.Texture).ToList();
        if (image)
        {
            // Single also shows that the image is drawn just once in the recorded frame.
            Assert.Same(Off, Assert.Single(textures).texture);
            var drawn = world.Recorder.Calls.First(c => c.kind == GuiDrawKind.Background);
            Assert.Equal(buttonRect, drawn.rect);
        }
        else Assert.Empty(textures);
        if (caption && image)
        {
            // the caption lies over the top of the button, 20 high whatever the scale, and is the display rectangle
            Assert.Equal(new Rect(10, 20 + 2 * s, 60, 20), b.getDisplayRect());
            // getHeight follows the display rectangle, so it gives the caption's 20 and not the
            // button's 50.
            Assert.Equal(20, b.getHeight());
            Assert.Equal(GUI.skin.label.name, world.Recorder.FindText("Cap").style.name);
        }
        else
        {
            // Without a separate caption the display rectangle is the whole button, offset
            // included.
            Assert.Equal(buttonRect, b.getDisplayRect());
            // without an image the button carries the caption itself
            if (caption) Assert.Equal("Button", world.Recorder.FindText("Cap").style.name, ignoreCase: true);
        }

        b.setToggleState(true);
        // The state change alone draws nothing; the new image reaches the recorder with this
        // frame.
        world.Frame();
        if (image) Assert.Same(On, world.Recorder.Calls.Single(c => c.kind == GuiDrawKind.Texture).texture);
    }
}
