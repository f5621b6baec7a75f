/*
 * Drives the rich-text label through real GUI frames without a screen and checks what it records,
 * what it draws and how it answers the mouse. A test builds a RichTextWorld, hands it a label
 * through Show, runs frames until the label has recorded its drawing, and then reads either the
 * label's records or the renderer's calls. The records must exist before a test can ask where a
 * piece of text lies, so the hover and click tests wait for them first. The cache tests put a
 * TargetRecorder in place of the platform's renderer, which separates calls made into an
 * off-screen target from calls made to the screen. World, GUI, Globals and FormattedLabel.langType
 * are static state shared between tests, so both test classes sit in one xUnit collection and
 * reset what they change.
 */
using Engine;
using Strovane;

namespace App.Tests.gui;

/// A headless world that draws one rich-text label (or panel object) in a layout area at the
/// top-left corner, with fixed advances (7 pixels a character at 14, lines 20 high) and a skin
/// whose text and box styles draw a background, so every box and spacer shows in the recording.
sealed class RichTextWorld
{
    public const float Width = 400;
    /// <summary>
    /// The colour a segment must show when no [C] command is in force, and the one that "[C ?]" has
    /// to bring back.
    /// </summary>
    public static readonly Color TextColour = new(0.18f, 0.2f, 0.22f, 1f);

    public readonly NullPlatform platform;
    public readonly ScriptedInput input;
    public readonly Owner owner;
    /// <summary>
    /// Visible range handed to the label on each pass. The default end lies far below any text used
    /// here, so nothing is left out unless a test narrows the range.
    /// </summary>
    public int startScroll, endScroll = 100000;
    /// <summary>
    /// What the last draw returned. Every GUI pass overwrites it, so read it after the frame it
    /// belongs to.
    /// </summary>
    public Vector2 size;

    public sealed class Owner : ScriptBehaviour
    {
        public GUISkin skin;
        public Action draw;
        public override void OnGUI()
        {
            // Set on each pass before drawing, because the label's text and box styles are custom
            // styles of this skin, known by name. A null draw is allowed and leaves the frame
            // empty.
            GUI.skin = skin;
            draw?.Invoke();
        }
    }

    public RichTextWorld(int height = 1000)
    {
        platform = new NullPlatform(1280, height);
        // The steps from here on write static state, so building a second world replaces the first
        // one's platform, metrics and language for the whole process.
        World.Init(platform);
        GUI.fontMetrics = new FixedFontMetrics();
        FormattedLabel.langType = FormattedLabel.LanguageType.Western;
        Globals.installInputGuards();
        input = platform.ScriptedInput;
        var solid = new Texture2D(1, 1);
        var skin = new GUISkin { name = "test", font = Font.OpenSans() };
        skin.customStyles = new[]
        {
            new GUIStyle { name = FormattedLabel.TextStyleName, normal = { background = solid, textColor = TextColour }, padding = new RectOffset(14, 14, 10, 10) },
            new GUIStyle { name = FormattedLabel.BoxStyleName, normal = { background = solid }, padding = new RectOffset(10, 10, 10, 10) },
        };
        owner = new GameObject("ui").AddComponent<Owner>();
        owner.skin = skin;
        ClearGuards();
    }

    /// <summary>
    /// Lowers the three input guards together, so that a guard left raised by an earlier test can't
    /// swallow the clicks of this one.
    /// </summary>
    public static void ClearGuards() => Globals.disableClicking = Globals.disableCameraControl = Globals.disableRollovers = false;

    /// <summary>
    /// Only stores the drawing; nothing is laid out until the next Frame. The scroll fields are
    /// read when the drawing runs, so a test may change them after Show and see the effect in the
    /// next frame.
    /// </summary>
    public void Show(FormattedLabel label) => owner.draw = () =>
    {
        GUILayout.BeginArea(new Rect(0, 0, Width, platform.Screen.ScreenHeight));
        size = label.draw(startScroll, endScroll);
        GUILayout.EndArea();
    };

    /// <summary>
    /// Here the width is fixed in the stored drawing, unlike the scroll range, so a test that wants
    /// another width has to call Show again.
    /// </summary>
    public void Show(formattedText text, int width) => owner.draw = () =>
    {
        GUILayout.BeginArea(new Rect(0, 0, width, platform.Screen.ScreenHeight));
        size = text.draw(width, startScroll, endScroll);
        GUILayout.EndArea();
    };

    /// <summary>
    /// Works only while the platform still has its recording renderer. Once a test has put a
    /// TargetRecorder there the cast throws, so such tests read their own recorder.
    /// </summary>
    public RecordingGuiRenderer Recorder => (RecordingGuiRenderer)platform.GuiRenderer;

    public void Frame() => World.Frame(0.02f);

    /// Frames until the label has recorded what it draws (at most a few: boxes take four).
    public int FramesUntilRecorded(FormattedLabel label)
    {
        // Runs a frame before it looks at the flag, so the result is at least 1 even for a label
        // that had already recorded. A result of 1 means that the first pass was enough. After
        // eight frames it throws, so a label that never settles fails the test instead of hanging
        // it.
        for (int i = 1; i <= 8; i++)
        {
            Frame();
            if (label._preFormatted) return i;
        }
        throw new Xunit.Sdk.XunitException("the label never recorded its drawing");
    }

    /// <summary>
    /// GUI points count y down from the top, the scripted mouse counts it up from the bottom. On a
    /// screen 1000 high, a point at y 30 becomes 970.
    /// </summary>
    public void MoveTo(Vector2 p) => input.MoveMouse(p.x, platform.Screen.ScreenHeight - p.y);

    public void Click(Vector2 p)
    {
        // Two frames follow the click, so a caller can read the callbacks it caused straight away.
        // A test that must act between those frames uses input.Click itself.
        input.Click(p.x, platform.Screen.ScreenHeight - p.y);
        Frame();
        Frame();
    }

    /// What a repaint drew, in a form two passes can be compared by.
    public List<string> Drawn() => Recorder.Calls
        .Select(c => $"{c.kind} {c.rect} {c.text} {c.texture?.GetHashCode()} {(Color32)c.color}")
        .ToList();
}

/// <summary>
/// xUnit runs the tests of one collection one after another, which the static GUI and world state
/// needs. RichTextCacheTests carries the same name for that reason.
/// </summary>
[Collection("World")]
public class RichTextLabelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so a test that switches
    /// the language can't change how the next one wraps its lines.
    /// </summary>
    public void Dispose() => FormattedLabel.langType = FormattedLabel.LanguageType.Western;

    /// <summary>
    /// Label records with visible text, in the order they were recorded. Records that hold only
    /// blanks are dropped, so the counts and positions in the tests speak of words.
    /// </summary>
    static List<FormattedLabel.preformattedGUI> Texts(FormattedLabel label) =>
        label._formattedLines.Where(r => r.kind == FormattedLabel.preformattedGUI.Kind.Label && r.content.text.Trim().Length > 0).ToList();

    /// <summary>
    /// Throws when the text is missing or recorded twice, so a test must give each segment it looks
    /// up a text of its own.
    /// </summary>
    static FormattedLabel.preformattedGUI Text(FormattedLabel label, string text) => Texts(label).Single(r => r.content.text == text);

    [Fact]
    public void EverySegmentIsRecordedWithTheRunningStyle()
    {
        var w = new RichTextWorld();
        var label = new FormattedLabel(RichTextWorld.Width, "Hello [C FF0000FF]red[C ?] [FS 20][F Bold]big[F Arial][BC 00FF00FF]bg[BC ?]end");
        w.Show(label);
        Assert.Equal(1, w.FramesUntilRecorded(label));
        var records = Texts(label);
        Assert.Equal(new[] { "Hello", "red", "big", "bg", "end" }, records.Select(r => r.content.text));
        // after "Hello" and after "red" a space became a 7-pixel space command
        Assert.Equal(new[] { 0f, 42f, 70f, 100f, 120f }, records.Select(r => r.rect.x));
        Assert.Equal(new[] { RichTextWorld.TextColour, Color.red, RichTextWorld.TextColour, RichTextWorld.TextColour, RichTextWorld.TextColour },
            records.Select(r => r.style.normal.textColor));
        // Size 0 means that no size was written to the style. The 20 lasts to the end of the text,
        // because "[F Arial]" ends the bold face but leaves the size alone.
        Assert.Equal(new[] { 0, 0, 20, 20, 20 }, records.Select(r => r.style.fontSize));
        Assert.Equal(new[] { FontStyle.Normal, FontStyle.Normal, FontStyle.Bold, FontStyle.Normal, FontStyle.Normal }, records.Select(r => r.style.fontStyle));
        Assert.Equal((Color32)Color.green, (Color32)Text(label, "bg").style.normal.background.GetPixel(0, 0));
        Assert.NotSame(Text(label, "bg").style.normal.background, Text(label, "end").style.normal.background);
        // "[BC ?]" gives back the plain ground the text began on, not the skin's framed one
        Assert.Null(Text(label, "Hello").style.normal.background);
        Assert.Null(Text(label, "end").style.normal.background);
        Assert.DoesNotContain(w.Recorder.Calls, c => c.kind == GuiDrawKind.Background && c.style?.name == FormattedLabel.TextStyleName);
        // what was drawn is what was recorded
        Assert.Equal(Color.red, w.Recorder.FindText("red").color);
        Assert.Equal(20, w.Recorder.FindText("big").fontSize);
    }

    [Fact]
    public void AlignmentIsCarriedFromLineToLineAndAnAlignmentBeforeABoxStillAlignsIt()
    {
        var w = new RichTextWorld();
        // "two" and "four" have no alignment command of their own, so their positions show that
        // the alignment runs on over a line break.
        var label = new FormattedLabel(RichTextWorld.Width, "[HA C]one\ntwo\n[HA R]three\nfour\n[HA L]five\n[HA C][BOX 200 px 40 px FFFFFFFF]in[-BOX]");
        // The alignment written before the box has moved inside it, and the sizes given in px have
        // become plain numbers. Without that move the command would be used up on the line outside
        // the box.
        Assert.StartsWith("[BOX 200 40 FFFFFFFF][HA C][LH 20]in", label.getLines()[^1]);
        w.Show(label);
        w.FramesUntilRecorded(label);
        // Aligned text keeps 30 pixels free at each side, hence the 60. "one" is 21 wide, so in an
        // area of 400 it starts at (400 - 21 - 60) / 2 = 159.5.
        float Centred(float textWidth, float areaX, float areaWidth) => areaX + (areaWidth - textWidth - 60) / 2;
        Assert.Equal(Centred(21, 0, 400), Text(label, "one").rect.x, 2);
        Assert.Equal(Centred(21, 0, 400), Text(label, "two").rect.x, 2);
        // Right-aligned text ends at 370: "three" is 35 wide and starts at 335, "four" is 28 wide
        // and starts at 342.
        Assert.Equal(400 - 30 - 35, Text(label, "three").rect.x, 2);
        Assert.Equal(400 - 30 - 28, Text(label, "four").rect.x, 2);
        Assert.Equal(0, Text(label, "five").rect.x, 2);
        var box = label._boxes.Single().boxRect;
        Assert.Equal(Centred(14, box.x, box.width), Text(label, "in").rect.x, 2);
    }

    /// <summary>
    /// Mixes line decorations, a coloured ground, bottom alignment, two sizes and a box, so that
    /// the recorded pass has something of each kind to repeat.
    /// </summary>
    const string Decorated = "[FA U]under[FA -U] [FA S]struck[FA -S] [BC FF0000FF]red ground[BC ?]\n[VA B]low [FS 20]high[VA ?][FS 14]\n" +
                             "[BOX 50 % 100 % FFEEDDFF]boxed [FA U]text[FA -U][-BOX]\nafter";

    [Fact]
    public void TheRecordedPassRedrawsWhatTheFullPassDrewAndItsSize()
    {
        var w = new RichTextWorld();
        var label = new FormattedLabel(RichTextWorld.Width, Decorated);
        w.Show(label);
        w.FramesUntilRecorded(label);
        // The frame that finishes recording is still a full layout pass, and the next one replays
        // the records. Calls and size are kept here so that the two kinds of pass can be compared.
        var full = w.Drawn();
        var fullSize = w.size;
        w.Frame();
        Assert.True(label._preFormatted);
        Assert.Equal(full, w.Drawn());
        Assert.Equal(fullSize, w.size);
        // underline, strike-through, the red background, the bottom spacer, the box, the end box
        Assert.Equal(3, w.Recorder.Calls.Count(c => c.kind == GuiDrawKind.Texture));
        Assert.Contains(w.Recorder.Calls, c => c.kind == GuiDrawKind.Background && c.texture is Texture2D t && t.GetPixel(0, 0) == Color.red);
        // the two bottom spacers only take room, and the end of the text paints nothing: no ground
        // of the skin's framed text style anywhere
        Assert.DoesNotContain(w.Recorder.Calls, c => c.kind == GuiDrawKind.Background && c.style?.name == FormattedLabel.TextStyleName);
        Assert.Equal(2, label._formattedLines.Count(r => r.style != null && r.style.name == "FormattedSpacer" && r.style.normal.background == null));
        Assert.Single(w.Recorder.Calls, c => c.kind == GuiDrawKind.Background && c.style?.name == FormattedLabel.BoxStyleName);
        Assert.True(fullSize.y >= Text(label, "after").rect.yMax, "the size reaches below the last line");
    }

    [Fact]
    public void NothingIsPaintedBelowTheLastLine()
    {
        var w = new RichTextWorld();
        var label = new FormattedLabel(RichTextWorld.Width, "one\ntwo");
        w.Show(label);
        w.FramesUntilRecorded(label);
        // The first round looks at the full pass that recorded, the second at the replay made by
        // the Frame at the end of the loop.
        for (int pass = 0; pass < 2; pass++)
        {
            float last = w.Recorder.FindText("two").rect.yMax;
            Assert.DoesNotContain(w.Recorder.Calls, c => c.rect.yMax > last + 1);
            Assert.True(w.size.y >= last, "the content height still reaches the last line");
            w.Frame();
        }
    }

    [Fact]
    public void TheRecordedPassDrawsOnlyWhatIsWithinTheScrollRange()
    {
        // Sixty lines of 20 need 1200 pixels. The screen is 3000 high so that lines are missing
        // because of the scroll range and not because the area ends.
        var w = new RichTextWorld(3000);
        var label = new FormattedLabel(RichTextWorld.Width, string.Join("\n", Enumerable.Range(0, 60).Select(i => "[FA U]line " + i)));
        w.Show(label);
        w.FramesUntilRecorded(label);
        // Narrowed after recording, so it is the replay that has to leave lines out. The next test
        // narrows the range before the first frame instead.
        w.startScroll = 400;
        w.endScroll = 600;
        w.Frame();
        var drawn = w.Recorder.Texts.ToList();
        // The condition below allows y between 360 and 620, one extra line or so at each end. With
        // rows at multiples of 20 that is 380 to 600, which makes 12 lines.
        Assert.InRange(drawn.Count, 10, 12);
        Assert.All(drawn, c => Assert.True(400 < c.rect.y + 2 * c.rect.height && 600 > c.rect.y - c.rect.height, c.ToString()));
        // the underline sits at the bottom of its line, so the first visible line's may not be
        Assert.InRange(w.Recorder.Calls.Count(c => c.kind == GuiDrawKind.Texture), drawn.Count - 1, drawn.Count);
        Assert.Contains(drawn, c => c.text == "line 25");
        Assert.DoesNotContain(drawn, c => c.text == "line 0");
    }

    [Theory]
    [InlineData(400, 600, "line 25", "boxed")]
    [InlineData(1000, 1600, "boxed", "line 25")]
    public void TheFullPassRecordsEverythingButDrawsOnlyWhatIsWithinTheScrollRange(int start, int end, string shown, string notShown)
    {
        var w = new RichTextWorld(3000);
        var label = new FormattedLabel(RichTextWorld.Width, string.Join("\n", Enumerable.Range(0, 60).Select(i => "[FA U]line " + i)) +
            "\n[BOX 50 % 100 % FFFFFFFF]boxed[-BOX]");
        // Set before the first frame, so the pass that lays out and records the text already has
        // to skip drawing outside the range.
        w.startScroll = start;
        w.endScroll = end;
        w.Show(label);
        // the frame that records is a full pass (the box was measured and placed first)
        Assert.True(w.FramesUntilRecorded(label) > 1);
        // Sixty lines and the boxed text. Lines outside the range must be recorded too, or they
        // would be missing when a later replay scrolls to them.
        Assert.Equal(61, Texts(label).Count);
        var drawn = w.Recorder.Texts.ToList();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, c => Assert.True(start < c.rect.y + 2 * c.rect.height && end > c.rect.y - c.rect.height, c.ToString()));
        Assert.NotNull(w.Recorder.FindText(shown));
        Assert.Null(w.Recorder.FindText(notShown));
        // underlines are drawn with their lines only
        Assert.InRange(w.Recorder.Calls.Count(c => c.kind == GuiDrawKind.Texture), drawn.Count(c => c.text.StartsWith("line")) - 1, drawn.Count);
    }

    [Fact]
    public void BoxedTextIsInItsBoxBeforeTheDrawingIsRecorded()
    {
        var w = new RichTextWorld();
        var label = new FormattedLabel(RichTextWorld.Width, "intro\n[BOX 50 % 100 % FFFFFFFF]one\ntwo\nthree[-BOX]\nafter");
        w.Show(label);
        int frames = w.FramesUntilRecorded(label);
        Assert.True(frames > 1, "a box is measured and placed before recording");
        var box = label._formattedLines.Single(r => r.kind == FormattedLabel.preformattedGUI.Kind.Box && r.style.name == FormattedLabel.BoxStyleName).rect;
        // three rows of 20 and the box's margin of 20
        Assert.Equal(80, box.height);
        Assert.Equal(60, label._boxes[0].measuredHeight);
        foreach (var t in new[] { "one", "two", "three" })
            Assert.True(box.Contains(Text(label, t).rect.min) && box.Contains(Text(label, t).rect.max - new Vector2(10, 10)), t + " " + Text(label, t).rect + " in " + box);
        Assert.True(Text(label, "after").rect.y >= box.yMax);
        // This frame is a replay, so finding "two" at its recorded place shows that the record
        // already holds the position inside the box.
        w.Frame();
        Assert.Equal(Text(label, "two").rect.position, w.Recorder.FindText("two").rect.position);
    }

    /// <summary>
    /// Writes both kinds of link into one list. The "hyper" prefix keeps them apart, and the single
    /// list also shows the order of calls between them.
    /// </summary>
    sealed class Links : IHyperlinkCallback
    {
        public readonly List<string> calls = new();
        public void onHyperlinkEnter(string id) => calls.Add("hyper enter " + id);
        public void onHyperLinkActivated(string id) => calls.Add("hyper activated " + id);
        public void onHyperlinkLeave(string id) => calls.Add("hyper leave " + id);
        public void onObjectlinkEnter(string id) => calls.Add("enter " + id);
        public void onObjectLinkActivated(string id) => calls.Add("activated " + id);
        public void onObjectlinkLeave(string id) => calls.Add("leave " + id);
    }

    [Fact]
    public void ObjectLinksAreHoveredAndActivatedByIdAndHyperlinksDoNothing()
    {
        var w = new RichTextWorld();
        // Both object links carry the same name but different ids, so only the id can tell which
        // one is under the mouse.
        var label = new FormattedLabel(RichTextWorld.Width, "see [O 42 Femur_bone]thigh[-O] and [O 43 Femur_bone]again[-O] or [H http://x]site[-H]");
        var links = new Links();
        label.setObjectlinkCallback(links);
        label.setHyperlinkCallback(links);
        w.Show(label);
        w.FramesUntilRecorded(label);
        Vector2 At(string t) => Text(label, t).rect.center;

        w.MoveTo(At("thigh"));
        w.Frame();
        Assert.Equal("42", label.getHoveredObjectlink());
        Assert.Equal("OBJ Femur bone", label.getTooltip());
        w.MoveTo(At("again"));
        w.Frame();
        Assert.Equal("43", label.getHoveredObjectlink());
        w.Click(At("again"));
        w.MoveTo(At("site"));
        w.Frame();
        w.Click(At("site"));
        // Enter and activate report the id, while leave reports the name with its underscore
        // turned into a space; the second link of the same name gets " 00" added. The old link is
        // left before the new one is entered. Nothing starts with "hyper", although the mouse was
        // moved to and clicked on "site".
        Assert.Equal(new[] { "enter 42", "leave Femur bone", "enter 43", "activated 43", "leave Femur bone 00" }, links.calls);
        Assert.False(label.isObjectlinkHovered());
        Assert.False(label.isHyperlinkHovered());
        Assert.Equal("", label.getActivatedHyperlink());
        // The hyperlink still puts its address in the tooltip, though it is neither hovered nor
        // activated.
        Assert.Equal("URL http://x", label.getTooltip());
    }

    sealed class Target : ITextLinkTarget
    {
        public readonly List<string> calls = new();
        public void secondaryHighlight(string id) => calls.Add("highlight " + id);
        public void textLinkSelected(string id) => calls.Add("select " + id);
    }

    /// <summary>
    /// An id starting with "regions=" is highlighted but not selected. "regionsX=1" is there to
    /// show that the word alone isn't enough: the equals sign has to follow it directly.
    /// </summary>
    [Theory]
    // link id | clicks blocked | what the scene is asked to do, '|' between calls
    [InlineData("Femur_L", false, "highlight Femur_L|select Femur_L")]
    [InlineData("regions=Thorax", false, "highlight regions=Thorax")]
    [InlineData("regionsX=1", false, "highlight regionsX=1|select regionsX=1")]
    [InlineData("Femur_L", true, "")]
    public void AnActivatedObjectLinkHighlightsAndSelectsItsStructure(string id, bool blocked, string expected)
    {
        var w = new RichTextWorld();
        var text = new formattedText(300, "go to [O " + id + " the_bone]bone[-O]");
        var target = new Target();
        text.linkTarget = target;
        w.Show(text, 300);
        w.FramesUntilRecorded(text.label);
        // Cleared after the setup frames, so the count below belongs to the click alone.
        Analytics.ClearEvents();
        var at = Text(text.label, "bone").rect.center;
        w.MoveTo(at);
        w.Frame();
        // The guard is written before each of the two frames, so it has the wanted value in both
        // whatever the first one leaves in it. That is why the test doesn't use w.Click, which
        // runs both frames itself.
        Globals.disableClicking = blocked;
        w.input.Click(at.x, w.platform.Screen.ScreenHeight - at.y);
        w.Frame();
        Globals.disableClicking = blocked;
        w.Frame();
        // Splitting an empty string gives one empty entry, not none, so the case without calls
        // needs its own empty array.
        Assert.Equal(expected.Length == 0 ? Array.Empty<string>() : expected.Split('|'), target.calls);
        var events = Analytics.Events.Where(e => e.name == "Text").ToList();
        Assert.Equal(blocked ? 0 : 1, events.Count);
        if (!blocked) Assert.Equal(1, Convert.ToInt32(events[0].data["textlink"]));
    }

    [Fact]
    public void ANewWidthLaysTheTextOutAgainAndTheSameWidthDoesNot()
    {
        var w = new RichTextWorld();
        var text = new formattedText(500, "alpha beta gamma delta epsilon zeta eta theta iota kappa lambda");
        w.Show(text, 500);
        w.FramesUntilRecorded(text.label);
        var lines = text.label.getLines();
        // The text has 63 characters, 441 pixels at 7 each, so it fits on one line of 500 and has
        // to be broken at 150.
        Assert.Single(lines);
        w.Frame();
        // The same list object, not just equal lines: a new layout would have made another one.
        Assert.Same(lines, text.label.getLines());
        Assert.True(text.label._preFormatted);
        w.Show(text, 150);
        w.Frame();
        Assert.Equal(150, text._lastWidth);
        Assert.True(text.label.getLines().Count > 1);
        Assert.True(Texts(text.label).All(r => r.rect.xMax <= 150), "the recorded lines fit the new width");
    }

    [Fact]
    public void ANewTextStartsWithoutTheAttributesTheLastOneLeftOn()
    {
        var w = new RichTextWorld();
        // Every attribute is left open on purpose, the link too, so that setText has to end them
        // all.
        var label = new FormattedLabel(RichTextWorld.Width, "[FA U][FA S][VA B][O 7 link]dangling");
        w.Show(label);
        w.FramesUntilRecorded(label);
        Assert.True(label._fontUnderline && label._fontStrikethrough);
        label.setText(RichTextWorld.Width, "plain");
        w.FramesUntilRecorded(label);
        Assert.False(label._fontUnderline || label._fontStrikethrough);
        Assert.Equal(FormattedLabel.VerticalAlignment.Default, label._verticalAlignment);
        // A link puts its tooltip on the text recorded inside it, so an empty one shows that the
        // open link did not run on into the new text.
        Assert.Equal("", Text(label, "plain").content.tooltip);
        Assert.DoesNotContain(w.Recorder.Calls, c => c.kind == GuiDrawKind.Texture);
        Assert.DoesNotContain(label._formattedLines, r => r.content.text == " ");
    }

    [Fact]
    public void BackgroundAndLineTexturesAreOnePerColourAndFreedWithTheirLabel()
    {
        var w = new RichTextWorld();
        var label = new FormattedLabel(RichTextWorld.Width,
            "[C FF0000FF][FA U]a[C 000000FF]b[C FF0000FF]c[BC FF0000FF]d[BC 0000FFFF]e[BC FF0000FF]f");
        w.Show(label);
        w.FramesUntilRecorded(label);
        w.Frame();
        w.Frame();
        // Red, black and blue. Red is used for lines and for a ground, and counts once.
        Assert.Equal(3, label.ColourTextureCount);
        var lines = w.Recorder.Calls.Where(c => c.kind == GuiDrawKind.Texture).ToList();
        Assert.Equal(6, lines.Count);
        Assert.Same(lines[0].texture, lines[2].texture);
        Assert.NotSame(lines[0].texture, lines[1].texture);
        Assert.Same(Text(label, "d").style.normal.background, Text(label, "f").style.normal.background);
        var textures = lines.Select(c => c.texture).Distinct().ToList();
        label.Dispose();
        // The drawing is taken away before the next frame, so the disposed label isn't asked to
        // draw and can't make its textures anew.
        w.owner.draw = null;
        w.Frame();
        Assert.Equal(0, label.ColourTextureCount);
        // The references are still there, so a null check would prove nothing. The conversion to
        // bool tells whether the texture behind them is alive.
        Assert.All(textures, t => Assert.False((bool)(Texture)t));
    }

    [Theory]
    // end x, end y | degrees (none for a point)
    [InlineData(10f, 0f, 0f)]
    [InlineData(10f, 10f, 45f)]
    [InlineData(0f, 10f, 90f)]
    [InlineData(0f, -10f, -90f)]
    [InlineData(-10f, 0f, 180f)]
    [InlineData(-10f, 10f, 135f)]
    [InlineData(-10f, -10f, 225f)]
    [InlineData(0f, 0f, null)]
    public void LinesAreRotatedToTheirAngleAboutTheStart(float x, float y, float? degrees)
    {
        var start = new Vector2(100, 50);
        // GUI y grows downwards, so 90 degrees points down the screen. Angles to the left continue
        // past 90 instead of turning negative: (-10, -10) gives 225, where Atan2 would give -135.
        var angle = GuiHelper.Angle(start, start + new Vector2(x, y));
        if (degrees == null) Assert.Null(angle);
        else Assert.Equal(degrees.Value, angle.Value, 3);

        var w = new RichTextWorld();
        var texture = new Texture2D(1, 1);
        w.owner.draw = () => GuiHelper.DrawLineStretched(start, start + new Vector2(x, y), texture, 3);
        w.Frame();
        // The line is an unrotated strip as long as the distance, turned by the matrix about its
        // start. For (10, 10) it is 14.14 wide. With a thickness of 3 it covers rows 49 to 51, so
        // row 50 is its middle. A line of no length still makes one call, of width 0.
        var call = Assert.Single(w.Recorder.Calls);
        Assert.Equal(new Rect(100, 49, MathF.Sqrt(x * x + y * y), 3), call.rect);
        // the drawn line's far end lands on the end point
        var far = call.matrix.MultiplyPoint(new Vector3(call.rect.xMax, 50, 0));
        Assert.Equal(100 + x, far.x, 3);
        Assert.Equal(50 + y, far.y, 3);
    }

    [Fact]
    public void TheSharedLineTextureIsMadeAgainOnlyWhenTheColourChanges()
    {
        var w = new RichTextWorld();
        var made = new List<Texture2D>();
        w.owner.draw = () =>
        {
            // OnGUI runs for other events as well. Keeping to the repaint makes the first three
            // entries the textures for red, red and black.
            if (Event.current.type != EventType.Repaint) return;
            foreach (var c in new[] { Color.red, Color.red, Color.black })
            {
                GuiHelper.DrawLine(Vector2.zero, new Vector2(5, 0), c);
                made.Add(GuiHelper.LineTexture);
            }
        };
        w.Frame();
        Assert.Same(made[0], made[1]);
        Assert.NotSame(made[1], made[2]);
        Assert.Equal((Color32)Color.black, (Color32)made[2].GetPixel(0, 0));
        Assert.False((bool)(Texture)made[0], "the replaced texture is freed");
    }

    [Fact]
    public void TheLanguageSwitchSetsTheWrappingRule()
    {
        World.Init(new NullPlatform());
        // The last number of each entry is the id that getLanguageId looks for. Neither 5 nor 7
        // would be a valid index into this list of three, so a lookup by position would fail here.
        Globals.languageList = new[]
        {
            new languageType("US ENGLISH", "", supportedLanguages.english, 0),
            new languageType("CHINESE", "中文", supportedLanguages.chinese, 5),
            new languageType("LATIN", "", supportedLanguages.latin, supportedLanguages.latin, supportedLanguages.english, supportedLanguages.english, 7),
        };
        var status = new GameObject("Scripts").AddComponent<LanguageStatus>();
        // This world has no main screen, and the switch logs that. The message is announced as
        // expected until the end of the test.
        using var _ = Strovane.Testing.LogGuard.Expect("no main screen");
        status.getLanguageId("5");
        Assert.Equal(FormattedLabel.LanguageType.Asian, FormattedLabel.langType);
        status.getLanguageId("7");
        // Switching back matters as much as switching over: the Asian rule from the line above
        // must not stay on.
        Assert.Equal(FormattedLabel.LanguageType.Western, FormattedLabel.langType);
    }

    [Theory]
    [InlineData(0, 0, "[FS 12]")]
    [InlineData(2, 2, "[FS 20]")]
    [InlineData(3, 0, "[FS 12]")]
    [InlineData(-1, 0, "[FS 12]")]
    public void AStoredTextSizeOutsideTheThreeSizesGivesTheFirst(int stored, int index, string command)
    {
        // Both methods have to fall back in the same way. A stored 3 or -1 would otherwise index
        // outside the array of three sizes.
        Assert.Equal(index, formattedText.textSizeIndex(stored));
        Assert.Equal(command, formattedText.sizeCommand(new[] { "12", "14", "20" }, stored));
    }
}

/// A renderer with off-screen targets that only notes what it is asked to do: which calls went
/// into a target and which went to the screen.
sealed class TargetRecorder : IGuiRenderer, IGuiTargetRenderer
{
    public readonly List<GuiDrawCall> screen = new(), intoTarget = new();
    public int targetsBegun;
    public Vector2 origin;
    /// <summary>
    /// Set between BeginTarget and EndTarget; it decides which of the two lists a call goes into.
    /// </summary>
    bool inTarget;

    /// <summary>
    /// Starts each frame afresh, so the lists and the count describe the last frame only. A count
    /// of 0 means that this frame reused the target, not that none was ever drawn.
    /// </summary>
    public void Begin(int screenWidth, int screenHeight) { screen.Clear(); intoTarget.Clear(); targetsBegun = 0; }
    public void Draw(GuiDrawCall call) => (inTarget ? intoTarget : screen).Add(call);
    public void End() { }
    /// <summary>
    /// Returning true tells the label that the target can be drawn into. The origin is kept so that
    /// a test can compare it with the place where the image appears.
    /// </summary>
    public bool BeginTarget(RenderTexture target, Vector2 screenOrigin, Color clear)
    {
        inTarget = true; targetsBegun++; origin = screenOrigin;
        return true;
    }
    public void EndTarget() => inTarget = false;
}

[Collection("World")]
public class RichTextCacheTests : IDisposable
{
    /// <summary>
    /// One of the cases below tints GUI.color, which is static and would otherwise colour the
    /// drawing of later tests.
    /// </summary>
    public void Dispose() { FormattedLabel.langType = FormattedLabel.LanguageType.Western; GUI.color = Color.white; }

    /// <summary>
    /// Returns a label whose target is already filled: the renderer is swapped before the first
    /// frame, the label records, and one more frame draws the records into the target. The recorder
    /// then still holds the calls of that last frame.
    /// </summary>
    static (RichTextWorld w, TargetRecorder r, formattedText text) Cached(string markup, int width = 300)
    {
        var w = new RichTextWorld();
        var r = new TargetRecorder();
        w.platform.GuiRenderer = r;
        var text = new formattedText(width, markup);
        w.Show(text, width);
        w.FramesUntilRecorded(text.label);
        w.Frame();
        return (w, r, text);
    }

    [Fact]
    public void TheTextIsDrawnOnceIntoItsTargetAndThenShownAsOneOpaqueImage()
    {
        var (w, r, text) = Cached("one two three\nfour [C FF0000FF]five[C ?]");
        // the frame after recording has drawn the target; the next ones only show it
        w.Frame();
        Assert.Equal(0, r.targetsBegun);
        Assert.DoesNotContain(r.screen, c => c.kind == GuiDrawKind.Text);
        var image = Assert.Single(r.screen, c => c.kind == GuiDrawKind.Texture);
        Assert.Same(text.label.CacheTarget, image.texture);
        Assert.True(image.opaque);
        // The text colours are already in the target, so any tint other than white would apply to
        // them a second time.
        Assert.Equal(Color.white, image.color);
        // the image covers the records with their margin, pixel for pixel
        var rects = text.label._formattedLines.Select(l => l.rect).ToList();
        Assert.True(image.rect.xMin <= rects.Min(q => q.xMin) && image.rect.yMin <= rects.Min(q => q.yMin));
        Assert.True(image.rect.xMax >= rects.Max(q => q.xMax) && image.rect.yMax >= rects.Max(q => q.yMax));
        // (from the target's top-left corner: the target is made a little larger than the block)
        var t = text.label.CacheTarget;
        // The share of the target that is shown, times its size, must be the size on screen. That
        // way one target pixel lands on one screen pixel and the text isn't scaled.
        Assert.Equal(new Vector2(t.width * image.texCoords.width, t.height * image.texCoords.height), image.rect.size);
        Assert.Equal(Vector2.zero, image.texCoords.position);
        Assert.True(t.width >= image.rect.width && t.height >= image.rect.height);
    }

    // A new target is made only when the block outgrows the one held or fills little of it: a
    // new width or a scroll by a few lines keeps it.
    [Theory]
    [InlineData(380, 0, false)]
    [InlineData(270, 0, false)]
    [InlineData(400, 60, false)]
    [InlineData(120, 0, true)]
    public void TheTargetIsKeptWhileTheBlockFitsIt(int width, int scroll, bool madeAgain)
    {
        // The longest line has 38 characters, 266 pixels, which is still narrower than 270. At 120
        // the lines must wrap, so the block becomes much taller and narrower than the target held.
        var text = string.Join("\n", Enumerable.Range(0, 30).Select(i => "line " + i + " of the article with some words"));
        var (w, r, label) = Cached(text, 400);
        w.Frame();
        int made = label.label.CacheTargetsMade;
        var target = label.label.CacheTarget;
        w.startScroll = scroll;
        w.Show(label, width);
        // Leaves frames for the new layout, the recording and the drawing into the target before
        // the counts are compared.
        for (int i = 0; i < 3; i++) w.Frame();
        Assert.Equal(madeAgain ? made + 1 : made, label.label.CacheTargetsMade);
        Assert.Equal(!madeAgain, ReferenceEquals(target, label.label.CacheTarget));
    }

    [Fact]
    public void WhatTheTargetHoldsIsWhatTheLabelDrawsDirectly()
    {
        var w = new RichTextWorld();
        var r = new TargetRecorder();
        w.platform.GuiRenderer = r;
        var text = new formattedText(300, "one two three\nfour [C FF0000FF]five[C ?] [FA U]six[FA -U]");
        // Without a background colour the label draws straight to the screen. That gives the calls
        // to compare with, and setting a colour below turns the target on for the same records.
        text.label.cacheBackground = null;
        w.Show(text, 300);
        w.FramesUntilRecorded(text.label);
        w.Frame();
        // Turned into strings at once, because the recorder clears its list when the next frame
        // begins.
        var direct = r.screen.Select(c => $"{c.kind} {c.rect} {c.text} {(Color32)c.color}").ToList();
        text.label.cacheBackground = Color.white;
        w.Frame();
        Assert.Equal(1, r.targetsBegun);
        // Kind, place, text, colour and order must all agree. Calls into the target keep their
        // screen coordinates, so the rectangles can be compared as they are.
        Assert.Equal(direct, r.intoTarget.Select(c => $"{c.kind} {c.rect} {c.text} {(Color32)c.color}").ToList());
        // the target's top-left is the screen pixel of the image's corner; inside it the target clips
        var image = r.screen.Single(c => c.kind == GuiDrawKind.Texture);
        Assert.Equal(image.rect.position, r.origin);
        Assert.All(r.intoTarget, c => Assert.True(c.clip.xMin >= image.rect.xMin && c.clip.yMin >= image.rect.yMin
            && c.clip.xMax <= image.rect.xMax && c.clip.yMax <= image.rect.yMax, c + " clipped by " + c.clip));
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("scroll start", true)]
    [InlineData("scroll end", true)]
    [InlineData("width", true)]
    [InlineData("text", true)]
    [InlineData("colour", true)]
    [InlineData("disabled", true)]
    [InlineData("matrix", true)]
    [InlineData("hover link", true)]
    [InlineData("hover plain text", false)]
    public void TheTargetIsDrawnAgainOnlyWhenWhatItShowsChanges(string change, bool redrawn)
    {
        string markup = "one two three [O 42 Femur_bone]thigh[-O]\nfour five six\nseven eight nine";
        var (w, r, text) = Cached(markup);
        w.Frame();
        Assert.Equal(0, r.targetsBegun);
        // Looks through all records and not just the labels, so it has to pass over those without
        // content.
        Vector2 At(string t) => text.label._formattedLines.First(l => l.content != null && l.content.text == t).rect.center;
        // A running count is needed here, because the recorder's own count covers one frame and
        // would miss a redraw made in an earlier one.
        int redraws = text.label.CacheRedraws;
        var matrix = GUI.matrix;
        switch (change)
        {
            case "scroll start": w.startScroll = 21; break;
            case "scroll end": w.endScroll = 30; break;
            case "width": w.Show(text, 280); break;
            case "text": text.updateWidth(300, markup + " ten"); break;
            case "colour": w.owner.draw = Wrap(w.owner.draw, () => GUI.color = new Color(1, 0.5f, 1, 1)); break;
            case "disabled": w.owner.draw = Wrap(w.owner.draw, () => GUI.enabled = false); break;
            case "matrix": w.owner.draw = Wrap(w.owner.draw, () => GUI.matrix = Matrix4x4.Scale(new Vector3(2, 2, 1))); break;
            case "hover link": w.MoveTo(At("thigh")); break;
            case "hover plain text": w.MoveTo(At("four five six")); break;
        }
        // A new width or text makes the label record again, which may take some frames. For the
        // other changes the records stay valid and the loop ends without running one.
        for (int i = 0; i < 8 && !text.label.isRecorded; i++) w.Frame();
        w.Frame();
        w.Frame();
        Assert.Equal(redrawn, text.label.CacheRedraws > redraws);
        // and once drawn again it is kept
        int after = text.label.CacheRedraws;
        w.Frame();
        Assert.Equal(after, text.label.CacheRedraws);
    }

    /// <summary>
    /// Runs the change ahead of the drawing on every pass, so it is in force when the label draws.
    /// The old drawing is passed in by value, so the new one doesn't end up calling itself.
    /// </summary>
    static Action Wrap(Action draw, Action before) => () => { before(); draw(); };

    [Fact]
    public void ObjectLinksStillHoverAndActivateThroughTheCachedImage()
    {
        var (w, r, text) = Cached("see [O 42 Femur_bone]thigh[-O] and [O 43 Femur_bone]again[-O]");
        var target = new LinkCalls();
        text.linkTarget = target;
        Vector2 At(string t) => text.label._formattedLines.First(l => l.content != null && l.content.text == t).rect.center;
        w.MoveTo(At("thigh"));
        w.Frame();
        Assert.Equal("42", text.label.getHoveredObjectlink());
        w.Click(At("again"));
        // Hovering "thigh" first leaves no entry: the link target hears of activation only. The id
        // comes from the records, although the screen shows nothing but the image.
        Assert.Equal(new[] { "highlight 43", "select 43" }, target.calls);
        Assert.DoesNotContain(r.screen, c => c.kind == GuiDrawKind.Text);
    }

    sealed class LinkCalls : ITextLinkTarget
    {
        public readonly List<string> calls = new();
        public void secondaryHighlight(string id) => calls.Add("highlight " + id);
        public void textLinkSelected(string id) => calls.Add("select " + id);
    }

    [Fact]
    public void WithoutTargetsInTheRendererTheTextIsDrawnDirectly()
    {
        // Keeps the platform's own recorder, which offers no off-screen targets, so the label has
        // to fall back to drawing its text on each frame.
        var w = new RichTextWorld();
        var text = new formattedText(300, "one two three");
        w.Show(text, 300);
        w.FramesUntilRecorded(text.label);
        w.Frame();
        Assert.NotNull(w.Recorder.FindText("one two three"));
        Assert.Null(text.label.CacheTarget);
    }
}
