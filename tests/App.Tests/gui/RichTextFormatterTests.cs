/*
 * Feeds markup to `FormattedLabel.TextFormatter` and compares the layout lines, logged errors,
 * link names and box records it produces. The tests go through `Format`, which sets the language
 * mode, collects errors and returns the formatter for further checks. Mode, font lookup and font
 * metrics are static, so the constructor sets up a known state and `Dispose` puts back the mode
 * and the font lookup. The second class reuses `Format` to lay out the demo articles in each
 * language.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.gui;

/// The layout lines of the markup formatter, measured with fixed advances: at the default 14
/// pixels a Western character is 7 pixels wide, a CJK character 14, a line 20 pixels high.
[Collection("World")]
public class RichTextFormatterTests : IDisposable
{
    public RichTextFormatterTests()
    {
        World.Init(new NullPlatform());
        GUI.fontMetrics = new FixedFontMetrics();
        FormattedLabel.langType = FormattedLabel.LanguageType.Western;
    }

    /// <summary>
    /// Some tests switch to Asian mode or replace the font lookup; without this reset, later tests
    /// would measure with those settings.
    /// </summary>
    public void Dispose()
    {
        FormattedLabel.langType = FormattedLabel.LanguageType.Western;
        FormattedLabel.languageFont = t => t == FormattedLabel.LanguageType.Asian ? Font.DroidSansFallback() : Font.OpenSans();
    }

    /// <summary>
    /// Lays out one text and returns its lines, the messages logged at error level or above, and
    /// the formatter. The language mode is set before the formatter is built and stays set
    /// afterwards.
    /// </summary>
    internal static (List<string> lines, List<string> errors, FormattedLabel.TextFormatter formatter) Format(string text, float width = 400, bool asian = false)
    {
        FormattedLabel.langType = asian ? FormattedLabel.LanguageType.Asian : FormattedLabel.LanguageType.Western;
        var errors = new List<string>();
        void OnLog(LogEntry e) { if (e.level >= LogLevel.Error) errors.Add(e.message); }
        // Subscribed before the formatter exists, so errors from its construction are caught as
        // well as those from the layout.
        Debug.MessageLogged += OnLog;
        try
        {
            // Each error the tests here expect contains at least one of these words.
            using var allowed = LogGuard.Expect("command", "font", "integer");
            var f = new FormattedLabel.TextFormatter(width, text);
            return (f.getLines(), errors, f);
        }
        finally
        {
            // `Debug.MessageLogged` is static, so the handler must come off even when the layout
            // throws, or it would go on collecting errors of later tests.
            Debug.MessageLogged -= OnLog;
        }
    }

    /// <summary>
    /// The bar separates expected lines, so no expected line may contain one itself.
    /// </summary>
    static string[] Lines(string joined) => joined.Split('|');

    /// <summary>
    /// Expected heights match 1.4 times the largest font size on the line, rounded up: 16 gives
    /// 22.4, so `[LH 23]`, and 40 gives `[LH 56]`. Commands sharing one bracket come out in
    /// brackets of their own, and spaces before a command can turn into `[S n]`, two spaces at 7
    /// pixels making `[S 14]`. An alignment command moves to the front of its line, ahead of
    /// `[LH]`, so the last of two comes first.
    /// </summary>
    [Theory]
    // markup | layout lines joined by '|', width 400, Western
    [InlineData("", "[LH 0] ")]
    [InlineData("a [[b]", "[LH 20]a [[b]")]
    [InlineData("x\\\\y \\z", "[LH 20]x\\y \\z")]
    [InlineData("Hello [C FF0000FF]red[C ?] text", "[LH 20]Hello[S 7][C FF0000FF]red[C ?] text")]
    [InlineData("a  [C ?]b", "[LH 20]a[S 14][C ?]b")]
    [InlineData("[c ff0000ff FS 20]Big", "[LH 28][C ff0000ff][FS 20]Big")]
    [InlineData("[F Arial 16]x", "[LH 23][F Arial][FS 16]x")]
    [InlineData("[Q C FF0000FF]x", "[LH 20][Q]x")]
    [InlineData("left [HA C]mid", "[HA C][LH 20]left mid")]
    [InlineData("[HA R]a[HA c]b", "[HA C][HA R][LH 20]ab")]
    [InlineData("one\n\ntwo", "[LH 20]one|[LH 0] |[LH 20]two")]
    [InlineData("<b>x</b> y] z", "[LH 20]<b>x</b> y] z")]
    [InlineData("tail [", "[LH 20]tail [")]
    [InlineData("[unknown words] [] x", "[LH 20]  x")]
    // a space before a command takes the width of a space in the size it is written in
    [InlineData("[FS 10]a [C ?][FS 40]b [C ?]c", "[LH 56][FS 10]a[S 5][C ?][FS 40]b[S 20][C ?]c")]
    [InlineData("[FA u][FA -Underline][FA STRIKETHROUGH][FA -s][VA bottom][VA ?][H http://x][-H][-O][-Q][I pic.png 7][S 5][BC ?]",
        "[LH 0][FA U][FA -U][FA S][FA -S][VA B][VA ?][H http://x][-H][-O][-Q][I pic.png 7][S 5][BC ?]")]
    public void WesternLayoutLines(string markup, string expected)
    {
        var (lines, errors, _) = Format(markup);
        Assert.Equal(Lines(expected), lines);
        // Unknown words in brackets, a lone bracket and text that only looks like a command must
        // not be reported as errors.
        Assert.Empty(errors);
    }

    [Fact]
    public void Words_measured_before_are_measured_again_when_the_font_or_the_metrics_change()
    {
        var font = Font.OpenSans();
        FormattedLabel.languageFont = _ => font;
        // Ten characters at 7 pixels make exactly 70, which still fits.
        Assert.Equal(new[] { "[LH 20]aaaaa bbbb" }, Format("aaaaa bbbb", 70).lines);
        // the same font object, now twice the size: the words no longer fit on one line
        font.fontSize = 28;
        // At size 28 each character takes 14 pixels, so `aaaaa` alone fills the 70. Widths
        // remembered for size 14 would wrongly keep both words together.
        Assert.Equal(new[] { "[LH 40]aaaaa", "[LH 40]bbbb" }, Format("aaaaa bbbb", 70).lines);
        // metrics of their own (every character 2 pixels wide) measure again too
        GUI.fontMetrics = new NarrowMetrics();
        // The words now take 10 times 2 = 20 pixels and share a line again, while the height stays
        // 40 because the font size is still 28.
        Assert.Equal(new[] { "[LH 40]aaaaa bbbb" }, Format("aaaaa bbbb", 70).lines);
    }

    /// <summary>
    /// Changes only the character width; line heights come from the shared `TextLayout` rule, so a
    /// different result can only stem from measuring the words again.
    /// </summary>
    sealed class NarrowMetrics : IFontMetrics
    {
        public float Advance(FontFace face, FontStyle style, int size, int codepoint) => 2f;
        public float LineHeight(FontFace face, FontStyle style, int size) => TextLayout.LineHeightFor(size);
        public void RequireCodepoints(string text) { }
    }

    /// <summary>
    /// A line of exactly 70 fits and one of 77 wraps. A word wider than the line is not split, but
    /// leaves an empty line before it. A box wraps 60 pixels short of its width: in the 200 box two
    /// words take 63 + 7 + 63 = 133 of 140, and the third moves down. Once the box is closed the
    /// full width counts again, so the `c` word still fits. Percent heights come out negative,
    /// pixel heights positive.
    /// </summary>
    [Theory]
    // width | markup | layout lines
    [InlineData(70, "aaaaa bbbb", "[LH 20]aaaaa bbbb")]
    [InlineData(70, "aaaaa bbbbb", "[LH 20]aaaaa|[LH 20]bbbbb")]
    [InlineData(50, "abcdefghij xy", "[LH 0] |[LH 20]abcdefghij|[LH 20]xy")]
    [InlineData(400, "[BOX 50 % 100 % FFFFFFFF]aaaaaaaaa bbbbbbbbb ccccccccc[-BOX] ddd",
        "[BOX 200 -100 FFFFFFFF][LH 20]aaaaaaaaa bbbbbbbbb|[LH 20]ccccccccc[-BOX] ddd")]
    [InlineData(400, "[BOX 300 px 100 px FFFFFFFF]aaaaaaaaaaaaaaaaaaaa bbbbbbbbbbbbbbb[-BOX] cccccccccccccccccccccccc ddddddddddddddddddddddddd",
        "[BOX 300 100 FFFFFFFF][LH 20]aaaaaaaaaaaaaaaaaaaa|[LH 20]bbbbbbbbbbbbbbb[-BOX] cccccccccccccccccccccccc|[LH 20]ddddddddddddddddddddddddd")]
    [InlineData(300, "[BOX 25 % 20 px 00FF00FF]x[-BOX]", "[BOX 75 20 00FF00FF][LH 20]x[-BOX]")]
    public void WordsWrapAtTheWidthOrInsideABox(float width, string markup, string expected)
    {
        var (lines, errors, _) = Format(markup, width);
        Assert.Equal(Lines(expected), lines);
        Assert.Empty(errors);
    }

    [Fact]
    public void TheFontCommandSetsTheMeasuringCutInWesternTextsOnly()
    {
        var western = Format("[F Bold]x[F BoldItalic]y[F bold]z");
        Assert.Equal(new[] { "[LH 20][F Bold]x[F BoldItalic]y[F bold]z" }, western.lines);
        // The style left after layout belongs to the last font command: lower-case `bold` ends at
        // Normal, while `Italic` below gives Italic.
        Assert.Equal(FontStyle.Normal, western.formatter._guiStyle.fontStyle);
        Assert.Equal(FontStyle.Italic, Format("[F Italic]").formatter._guiStyle.fontStyle);

        var asian = Format("[F Bold 16]x", asian: true);
        // Asian mode drops the font name from the output but keeps the size that came with it.
        Assert.Equal(new[] { "[LH 23][FS 16]x" }, asian.lines);
        Assert.Equal(FontStyle.Normal, asian.formatter._guiStyle.fontStyle);
        Assert.Equal(FontFace.DroidSansFallback, asian.formatter._guiStyle.font.face);
    }

    [Fact]
    public void RepeatedLinkNamesGetOneRunningNumberPerText()
    {
        var (lines, _, f) = Format("[O 12 Femur]a[-O][O 13 Femur]b[-O][O 14 Tibia_bone]c[-O][O 15 Tibia_bone]d[-O][O 16 Femur]e");
        // The first use of a name stays as written. Repeats draw on one counter shared by all
        // names, so the second Femur gets 00, the second Tibia_bone 01 and the third Femur 02.
        Assert.Equal(new[] { "[LH 20][O 12 Femur]a[-O][O 13 Femur_00]b[-O][O 14 Tibia_bone]c[-O][O 15 Tibia_bone_01]d[-O][O 16 Femur_02]e" }, lines);
        // Keys are the numbered names with underscores turned into spaces; values are the link
        // ids, kept as text.
        Assert.Equal(new Dictionary<string, string>
        {
            ["Femur"] = "12", ["Femur 00"] = "13", ["Tibia bone"] = "14", ["Tibia bone 01"] = "15", ["Femur 02"] = "16",
        }, f.objectNames);
        // The names seen belong to one formatter, so the same link in a new text counts as a first
        // use.
        Assert.Equal(0, Format("[O 1 Femur]x").formatter.objectNames.Keys.Count(k => k.EndsWith("00")));
    }

    [Fact]
    public void EveryBoxGetsARecordAndStartsUnplaced()
    {
        var (_, _, f) = Format("[BOX 50 % 100 % FFFFFFFF]a[-BOX]\n[BOX 100 px 40 px FFFFFFFF]b[-BOX]");
        Assert.Equal(2, f.getBoxes().Count);
        var b = f.getBoxes()[0];
        // The record holds the same starting rectangle whatever size the markup asks for; the -1
        // values below mark a text position not yet known.
        Assert.Equal(new Rect(0, 0, 300, 30), b.boxRect);
        Assert.Equal((0f, 10f), (b.measuredHeight, b.lastMeasuredHeight));
        Assert.Equal(new Rect(-1, -1, -1, -1), b.lastTextRect);
    }

    /// <summary>
    /// A bad command loses its name and the words it took as arguments, then reading goes on in the
    /// same bracket: `[BC red FS 16]` still yields `[FS 16]`. In `[F Bold H link]` the `H` is taken
    /// as the font size, so no hyperlink command follows, while `[F Bold]` stays. A text left with
    /// nothing to lay out gives `[LH 0] `.
    /// </summary>
    public static IEnumerable<object[]> Errors() => new[]
    {
        // markup | error (a part of it) | layout lines: shows which words were taken and what was added
        new object[] { "[BC]x", "The 'BackColor' command requires a color parameter of RRGGBBAA or '?'.", "[LH 20]x" },
        new object[] { "[BC red FS 16]", "The 'BackColor' command requires a color parameter of RRGGBBAA or '?'.", "[LH 0][FS 16]" },
        new object[] { "ab[C]", "The 'color' command requires a color parameter of RRGGBBAA:\nab[C]", "[LH 20]ab" },
        new object[] { "[C 123 FS 16]", "The 'color' command requires a color parameter of RRGGBBAA or '?'.", "[LH 0][FS 16]" },
        new object[] { "[I pic.png]", "The 'image' command requires a image url parameter and id.", "[LH 0] " },
        new object[] { "[F]", "The 'font' command requires a font name parameter and an optional font size parameter.", "[LH 0] " },
        new object[] { "[F Bold H link]", "The font size 'H' is not a valid integer", "[LH 0][F Bold]" },
        new object[] { "[FA X C ?]", "The 'font attribute' command requires a font parameter of U (underline on), -U (underline off), S (strikethrough on) or -S (strikethrough off).", "[LH 0][C ?]" },
        new object[] { "[FA]", "The 'font attribute' command requires", "[LH 0] " },
        new object[] { "[FS]", "The 'font size' command requires a font size parameter.", "[LH 0] " },
        new object[] { "[FS 1.5 C ?]", "The font size '1.5' is not a valid integer", "[LH 0][C ?]" },
        new object[] { "[H]", "The 'hyperlink' command requires an hyperlink id parameter.", "[LH 0] " },
        new object[] { "[O 12]", "The 'objectlink' command requires an objectlink id parameter.", "[LH 0] " },
        new object[] { "[HA middle C ?]", "The 'HAlign' command requires an alignment parameter of L (left), R (right), or C (center).", "[LH 0][C ?]" },
        new object[] { "[HA]", "The 'HAlign' command requires", "[LH 0] " },
        new object[] { "[S]", "The 'space' command requires a pixel count parameter.", "[LH 0] " },
        new object[] { "[S wide C ?]", "The space size 'wide' is not a valid integer", "[LH 0][C ?]" },
        new object[] { "[VA top C ?]", "The 'VAlign' command requires an alignment parameter of ? (default) or B (bottom).", "[LH 0][C ?]" },
        new object[] { "[VA]", "The 'VAlign' command requires", "[LH 0] " },
        new object[] { "a[BOX 50 %]b", "The 'box' command requires", "[LH 20]ab" },
        new object[] { "a[BOX wide % 100 % FFFFFFFF C ?]b", "The 'box' command needs numbers", "[LH 20]a[C ?]b" },
        new object[] { "a[BOX 50 % tall px FFFFFFFF]b", "The 'box' command needs numbers", "[LH 20]ab" },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void AFaultyCommandIsLoggedAndDroppedAndTheRestLaysOut(string markup, string error, string expected)
    {
        var (lines, errors, f) = Format(markup);
        Assert.Contains(errors, e => e.Contains(error, StringComparison.Ordinal));
        // One fault gives one message; words left over after it, such as `link`, add none.
        Assert.Single(errors);
        Assert.Equal(Lines(expected), lines);
        // A box whose arguments are faulty must not leave a record behind, since no box command
        // reaches the lines.
        Assert.Empty(f.getBoxes());
    }

    [Fact]
    public void AMissingLanguageFontIsLoggedAndMeasuringGoesOn()
    {
        FormattedLabel.languageFont = _ => null;
        var (lines, errors, f) = Format("[F Bold 16]x");
        // Two messages in this order: the first for the missing language font, the second when the
        // `F` command looks for a font again. The size 16 still takes effect, as the height 23
        // shows.
        Assert.Equal(new[]
        {
            "The font does not exist within Assets/Resources/Fonts/\nMake sure the language is correct",
            "The font 'Bold' does not exist within Assets/Resources/Fonts/",
        }, errors);
        Assert.Equal(new[] { "[LH 23][FS 16]x" }, lines);
        Assert.Null(f._guiStyle.font);
    }

    /// <summary>
    /// At width 100, six characters of 14 make 84, and 84 + 30 passes the limit, so a break is due
    /// before the seventh. If that one may not start a line, as with `〆`, it stays and the break
    /// follows it. Tags such as `&lt;b&gt;` are removed here, and `C4` moves down as a unit.
    /// </summary>
    [Theory]
    // width | markup | layout lines (Asian mode: a character breaks the line when the line's characters and 30 pixels pass the width)
    [InlineData(100, "一二三四五、六七", "[LH 20]一二三四五|[LH 20]、六七")]
    [InlineData(100, "一二三四五六〆七", "[LH 20]一二三四五六〆|[LH 20]七")]
    [InlineData(100, "<b>粗</b>体 a<b", "[LH 20]粗体 a<b")]
    [InlineData(100, "第一二三四C4颈椎", "[LH 20]第一二三四|[LH 20]C4颈椎")]
    [InlineData(400, "行\n[[二", "[LH 20]行|[LH 20][[二")]
    // inside a box the box's width counts: 50 % of 400 wraps Western words at 140, Asian lines at 170
    [InlineData(400, "[BOX 50 % 100 % FFFFFFFF]一二三四五六七八九十一二三[-BOX]", "[BOX 200 -100 FFFFFFFF][LH 20]一二三四五六七八九十|[LH 20]一二三[-BOX]")]
    public void AsianTextBreaksBetweenCharacters(float width, string markup, string expected)
    {
        var (lines, errors, _) = Format(markup, width, asian: true);
        Assert.Equal(Lines(expected), lines);
        Assert.Empty(errors);
    }

    [Theory]
    // width | markup | layout lines: breaks that once failed
    // a link command just before the break leaves nothing pending
    [InlineData(100, "一二三四五六[O 7 名]七[-O]", "[LH 20]一二三四五六[O 7 名]|[LH 20]七[-O]")]
    // a line feed just before the break
    [InlineData(20, "\n一", "[LH 0] |[LH 0] |[LH 20]一")]
    // narrower than any character: one character a line, none lost
    [InlineData(20, "一二三", "[LH 0] |[LH 20]一|[LH 20]二|[LH 20]三")]
    // the escape moves whole
    [InlineData(100, "一二三四五[[六", "[LH 20]一二三四五|[LH 20][[六")]
    // a removed tag is not the previous character
    [InlineData(100, "一二三四五六<i>七", "[LH 20]一二三四五六|[LH 20]七")]
    // a space is not carried to the new line
    [InlineData(100, "一二三四五 六", "[LH 20]一二三四五 |[LH 20]六")]
    public void AsianBreaksNeverFailAndNeverSplitAnEscape(float width, string markup, string expected)
    {
        var (lines, errors, _) = Format(markup, width, asian: true);
        Assert.Equal(Lines(expected), lines);
        Assert.Empty(errors);
        // Matches a single `[` that is neither half of `[[` nor the start of a command, which is
        // what a split escape would leave at a line end or start.
        foreach (var line in lines)
            Assert.DoesNotMatch(@"(?<!\[)\[(?![\[A-Z-])", line);
    }

    /// <summary>
    /// Characters for which the answer is true are kept off the start of a line in Asian wrapping;
    /// letters, digits and ordinary CJK characters may start one.
    /// </summary>
    [Theory]
    [InlineData('!', true)]
    [InlineData('\u3001', true)]
    [InlineData('\u3006', true)]
    [InlineData('\u02C7', true)]
    [InlineData('\uFF5E', true)]
    [InlineData(' ', true)]
    [InlineData('-', true)]
    [InlineData('a', false)]
    [InlineData('7', false)]
    [InlineData('中', false)]
    public void InvalidLineStarts(char c, bool invalid)
    {
        Assert.Equal(invalid, FormattedLabel.TextFormatter.isInvalidStartChar(c));
        // Pins the size of the set, so adding or removing a character means changing this number
        // too.
        Assert.Equal(62, FormattedLabel.TextFormatter._invalidStartChars.Length);
    }
}

/// Every demo article lays out without a markup error in its own language's wrapping, and the
/// heart's article shows every kind of markup the demo uses.
[Collection("World")]
public class DemoArticleMarkupTests : IDisposable
{
    /// <summary>
    /// The Chinese and Japanese cases leave the static mode on Asian, which would change how later
    /// tests wrap.
    /// </summary>
    public void Dispose() => FormattedLabel.langType = FormattedLabel.LanguageType.Western;

    /// <summary>
    /// The flag selects wrapping between characters instead of between words.
    /// </summary>
    public static readonly TheoryData<string, bool> Languages = new()
    {
        { "english", false }, { "german", false }, { "french", false }, { "spanish", false }, { "portuguese", false }, { "chinese", true }, { "japanese", true },
    };

    /// <summary>
    /// English articles come from the catalogue, keyed by model name, the others from their
    /// translation packs. The last arm takes every name not listed above it, so a language added to
    /// `Languages` needs its own arm here.
    /// </summary>
    static Dictionary<string, string> Articles(string language) => language switch
    {
        "english" => Strovane.ContentBuilder.Catalogue.AnatomyCatalogue.All.ToDictionary(s => s.ModelName, s => s.Article),
        "german" => Strovane.ContentBuilder.Translations.German.Pack.Articles,
        "french" => Strovane.ContentBuilder.Translations.French.Pack.Articles,
        "spanish" => Strovane.ContentBuilder.Translations.Spanish.Pack.Articles,
        "portuguese" => Strovane.ContentBuilder.Translations.Portuguese.Pack.Articles,
        "chinese" => Strovane.ContentBuilder.Translations.Chinese.Pack.Articles,
        _ => Strovane.ContentBuilder.Translations.Japanese.Pack.Articles,
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void DemoArticlesLayOutCleanly(string language, bool asian)
    {
        // This class has no constructor of its own, so the world and the fixed metrics are set up
        // here, before the first article is measured.
        World.Init(new NullPlatform());
        GUI.fontMetrics = new FixedFontMetrics();
        foreach (var (id, article) in Articles(language))
        {
            var (lines, errors, f) = RichTextFormatterTests.Format(article, 300, asian);
            // Written as a condition with a message so that a failure names the article and lists
            // its errors.
            Assert.True(errors.Count == 0, id + ": " + string.Join("; ", errors));
            // Each line must open with a command, either its `[LH]` height or an alignment placed
            // before it.
            Assert.All(lines, l => Assert.StartsWith("[", l));
            if (id != "Heart") continue;
            var all = string.Join("\n", lines);
            // Commands are searched in their laid-out form, so `-100` stands for a height of 100
            // percent. `[O ` is left open because any link id will do.
            foreach (var command in new[] { "[HA C]", "[C B0282EFF]", "[FS 18]", "[FA U]", "[BOX 270 -100 FDEDEDFF]", "[-BOX]", "[O " })
                Assert.Contains(command, all);
            Assert.Single(f.getBoxes());
            // The alignment has to open a line; the search above would also accept it in the
            // middle of one.
            Assert.Contains(lines, l => l.StartsWith("[HA C]", StringComparison.Ordinal));
        }
    }
}
