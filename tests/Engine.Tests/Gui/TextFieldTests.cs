/*
 * Exercises text fields, password fields and text areas through scripted clicks and key events.
 * GUI code returns the edited text from each call, so every test stores it in a captured variable
 * that goes in again on the next pass. A field must be focused first, by a click or by name,
 * before keys reach it. Events given to one frame are handled in order, which lets a single frame
 * hold a whole editing sequence.
 */
using Engine;
using static Engine.Tests.Gui.GuiHarness;

namespace Engine.Tests.Gui;

[Collection("World")]
public class TextFieldTests
{
    /// <summary>
    /// Spans x 100 to 400, so the click at 399 in Make is still inside, yet far to the right of the
    /// short texts.
    /// </summary>
    static readonly Rect Field = new(100, 100, 300, 30);

    /// <summary>
    /// Text comes back as a function because the variable is reassigned in every pass; a plain
    /// string would stay at its initial value.
    /// </summary>
    static (GuiHarness h, Func<string> text) Make(string initial, int maxLength = -1, bool password = false)
    {
        string text = initial;
        var h = new GuiHarness(() =>
        {
            text = password ? GUI.PasswordField(Field, text, '*', maxLength) : GUI.TextField(Field, text, maxLength);
        });
        h.Click(399, 110); // focus, caret at the end
        return (h, () => text);
    }

    [Fact]
    public void Typing_editing_keys_and_unicode()
    {
        var (h, text) = Make("ab");
        h.Frame(Type("cé中"));
        Assert.Equal("abcé中", text());
        h.Frame(Key(KeyCode.Home), Char('X'));
        Assert.Equal("Xabcé中", text());
        h.Frame(Key(KeyCode.End), Key(KeyCode.Backspace));
        Assert.Equal("Xabcé", text());
        // The caret goes before X, then after it, and Delete removes the "a" to its right.
        h.Frame(Key(KeyCode.Home), Key(KeyCode.RightArrow), Key(KeyCode.Delete));
        Assert.Equal("Xbcé", text());
        // The caret stands after X. The first Left reaches the start and the second has nowhere to
        // go.
        h.Frame(Key(KeyCode.LeftArrow), Key(KeyCode.LeftArrow), Key(KeyCode.Backspace)); // nothing before the caret
        Assert.Equal("Xbcé", text());
    }

    [Fact]
    public void Selection_is_replaced_by_typing_and_removed_by_backspace()
    {
        var (h, text) = Make("hello world");
        h.Frame(Key(KeyCode.A, EventModifiers.Control), Char('Z'));
        Assert.Equal("Z", text());
        // Typing gives "Zabc" with the caret at the end. Two shifted Lefts select "bc", and
        // Backspace removes the selection as one.
        h.Frame(Type("abc").Append(Key(KeyCode.LeftArrow, EventModifiers.Shift)).Append(Key(KeyCode.LeftArrow, EventModifiers.Shift)).Append(Key(KeyCode.Backspace)).ToArray());
        Assert.Equal("Za", text());
    }

    [Fact]
    public void Length_limit_holds_for_typing_and_paste_and_never_splits_a_surrogate_pair()
    {
        var (h, text) = Make("abc", maxLength: 5);
        // Two of the five characters fit; the rest are dropped.
        h.Frame(Type("defgh"));
        Assert.Equal("abcde", text());
        h.Frame(Key(KeyCode.Backspace));
        GUIUtility.systemCopyBuffer = "\U0001F600xyz";
        h.Frame(Key(KeyCode.V, EventModifiers.Control));
        Assert.Equal("abcd", text()); // the emoji needs two units, only one is free
        // Backspace leaves "abc" with two units free. The halves of the emoji arrive as separate
        // events and must both be kept.
        h.Frame(Key(KeyCode.Backspace), Char('\uD83D'), Char('\uDE00'));
        Assert.Equal("abc\U0001F600", text());
        // One Backspace removes both units; taking only one would leave half a pair in the text.
        h.Frame(Key(KeyCode.Backspace));
        Assert.Equal("abc", text());
    }

    [Fact]
    public void Click_elsewhere_drops_focus_and_keys_then_do_nothing()
    {
        var (h, text) = Make("abc");
        h.Click(600, 500);
        Assert.Equal(0, GUIUtility.keyboardControl);
        h.Frame(Type("zz"));
        Assert.Equal("abc", text());
    }

    [Fact]
    public void Password_field_draws_the_mask_and_refuses_to_copy()
    {
        var (h, text) = Make("secret", password: true);
        // A known value in the shared copy buffer makes a refused copy visible.
        GUIUtility.systemCopyBuffer = "before";
        h.Frame(Key(KeyCode.A, EventModifiers.Control), Key(KeyCode.C, EventModifiers.Control));
        Assert.Equal("before", GUIUtility.systemCopyBuffer);
        h.Frame();
        // One mask character for each of the six letters.
        Assert.Contains(h.Recorder.Texts, t => t.text == "******");
        Assert.DoesNotContain(h.Recorder.Texts, t => t.text.Contains("secret"));
    }

    [Fact]
    public void Named_control_takes_focus_on_request()
    {
        string a = "", b = "";
        var h = new GuiHarness(() =>
        {
            GUI.SetNextControlName("first");
            a = GUI.TextField(new Rect(0, 0, 100, 30), a);
            GUI.SetNextControlName("second");
            b = GUI.TextField(new Rect(0, 40, 100, 30), b);
        });
        h.Frame();
        // Asked between frames, so the focus must be in place before the next frame hands out its
        // characters; otherwise "h" would be lost.
        GUI.FocusControl("second");
        h.Frame(Type("hi"));
        Assert.Equal("", a);
        Assert.Equal("hi", b);
        Assert.Equal("second", GUI.GetNameOfFocusedControl());
    }

    [Fact]
    public void Text_area_breaks_lines_and_moves_the_caret_between_them()
    {
        string text = "";
        var area = new Rect(0, 0, 200, 200);
        var h = new GuiHarness(() => text = GUI.TextArea(area, text));
        h.Click(10, 10);
        h.Frame(Type("abc").Append(Key(KeyCode.Return)).Concat(Type("de")).ToArray());
        Assert.Equal("abc\nde", text);
        h.Frame(Key(KeyCode.UpArrow), Char('X')); // from after "de" to after "ab" on the first line
        Assert.Equal("abXc\nde", text);
        // The caret is in column 3 after the X, but "de" has only two characters, so it lands at
        // the end of that line and Backspace takes the "e".
        h.Frame(Key(KeyCode.DownArrow), Key(KeyCode.Backspace));
        Assert.Equal("abXc\nd", text);
        // a click on the second line puts the caret there
        float lh = TextLayout.LineHeightFor(14);
        h.Click(6 + 1, 3 + lh + lh / 2);   // padding 6 left, 3 top; just left of the first glyph's middle
        h.Frame(Char('Y'));
        Assert.Equal("abXc\nYd", text);
        // The caret is the last plain fill of the repaint, so drawing another fill after it would
        // break this lookup.
        var caret = h.Recorder.Calls.Last(c => c.kind == GuiDrawKind.Fill);
        // The 1 px of slack allows the caret to start slightly above its line.
        Assert.True(caret.rect.y >= 3 + lh - 1, "the caret is drawn on the second line");
    }
}
