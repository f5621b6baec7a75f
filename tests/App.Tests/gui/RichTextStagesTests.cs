/*
 * Checks that laying out a long marked-up text over several frames ends with the same records as
 * one full pass. The static FormattedLabel.StagedFromLength switches between the two ways: 4000
 * makes the long articles staged, int.MaxValue forces the single pass. Article builds the text,
 * Lay runs it in a fresh RichTextWorld until the label is recorded, and Key turns each record into
 * a string so that SameRecords can compare two runs. Since the threshold and the language type are
 * static, they must be set before the frames that use them, and Dispose puts them back.
 */
using System.Text;
using Engine;
using Strovane;

namespace App.Tests.gui;

/// A long text is laid out a part per frame; what it ends up recording must be what one full
/// pass records, and what the user sees must be whole from the first frame.
[Collection("World")]
public class RichTextStagesTests : IDisposable
{
    /// <summary>
    /// Read while the test object is built, before the test body changes the threshold; xUnit
    /// builds a new object for each test case.
    /// </summary>
    readonly int _stagedFrom = FormattedLabel.StagedFromLength;

    /// <summary>
    /// Runs after each test case, also after a failed one, so a changed threshold or the Asian
    /// setting does not reach the next test.
    /// </summary>
    public void Dispose()
    {
        FormattedLabel.StagedFromLength = _stagedFrom;
        FormattedLabel.langType = FormattedLabel.LanguageType.Western;
    }

    // A long article using what the markup can do outside boxes: colours, grounds, faces, sizes,
    // underline and strike-through running across lines, links, aligned lines, bottom alignment,
    // spaces and escapes.
    static string Article(int length, bool asian = false)
    {
        // The Asian words are appended without blanks between them, so long stretches of that text
        // offer no space to break a line at.
        var words = asian
            ? new[] { "肌肉", "越过", "关节", "附着于", "骨头", "头部", "附近", "。" }
            : "the muscle passes over the joint and inserts on the bone near its head".Split(' ');
        var sb = new StringBuilder("[F Bold]A long article[F Arial]\n\n");
        int n = 0;
        // The length counts markup as well as visible text, and the last piece may run past it.
        while (sb.Length < length)
        {
            string w = words[n % words.Length];
            // Most words are plain and a few positions in each 97 carry markup. Underline opens at
            // 13 and closes at 31, so the words between, with the strike-through at 17, run
            // underlined over several line ends.
            switch (n % 97)
            {
                case 5: sb.Append("[O Femur_L thigh_bone]thigh bone[-O] "); break;
                case 9: sb.Append("[C B0282EFF]").Append(w).Append(" and on[C ?] "); break;
                case 13: sb.Append("[FA U]").Append(w).Append(" over the line ends"); break;
                case 31: sb.Append("[FA -U] "); break;
                case 17: sb.Append("[FA S]").Append(w).Append("[FA -S] "); break;
                case 21: sb.Append("\n[HA C]a centred line\n[HA L]"); break;
                case 25: sb.Append("\n[HA R]to the right[HA L]\n"); break;
                case 40: sb.Append("[VA B]low [FS 20]high[VA ?][FS 16] "); break;
                case 47: sb.Append("[BC 00FF00FF]").Append(w).Append("[BC ?] [S 12]"); break;
                case 55: sb.Append("[[bracket]] \\\\ "); break;
                case 63: sb.Append("[F Italic]").Append(w).Append(" leaning[F Arial] "); break;
                default: sb.Append(w).Append(asian ? "" : " "); break;
            }
            // 90 and 97 share no factor, so the paragraph breaks drift against the markup: at n =
            // 89 the break falls in plain text, at n = 899 (position 26 of its round) inside the
            // underlined stretch.
            if (n % 90 == 89) sb.Append("\n\n");
            n++;
        }
        // The same size that position 40 returns to after its [FS 20], so the text goes on at its
        // starting size.
        return "[FS 16]" + sb;
    }

    /// <summary>
    /// Holds what a record shows rather than which objects it uses. Two labels own different
    /// textures, so a background is compared by its first pixel, and a record without a style gives
    /// "-".
    /// </summary>
    static string Key(FormattedLabel.preformattedGUI r) =>
        $"{r.kind} {r.rect} '{r.content?.text}' '{r.content?.tooltip}' {(Color32)r.color} {r.start} {r.end} " +
        (r.style == null ? "-" : $"{r.style.name} {r.style.fontSize} {r.style.fontStyle} {(Color32)r.style.normal.textColor} {(r.style.normal.background is Texture2D t ? (Color32)t.GetPixel(0, 0) : default(Color32?))}");

    // The records of the text after `frames` frames, the content size, the frames it took, and what the first frame drew.
    static (List<string> records, Vector2 size, int frames, List<string> firstDrawn, List<string> firstRecords) Lay(string text, int start, int end, bool staged, bool asian = false)
    {
        // int.MaxValue is longer than the article, so the unstaged run records in its first frame.
        FormattedLabel.StagedFromLength = staged ? 4000 : int.MaxValue;
        var w = new RichTextWorld(1000) { startScroll = start, endScroll = end };
        FormattedLabel.langType = asian ? FormattedLabel.LanguageType.Asian : FormattedLabel.LanguageType.Western;
        var label = new FormattedLabel(RichTextWorld.Width, text);
        w.Show(label);
        w.Frame();
        // (each label has textures of its own: they are compared by what they show)
        var firstDrawn = w.Recorder.Calls.Select(c => $"{c.kind} {c.rect} {c.text} {(Color32)c.color} {(c.texture is Texture2D t && t.width == 1 ? (Color32)t.GetPixel(0, 0) : default(Color32?))}").ToList();
        // ToList copies the records now; a lazy query would read them only after the later frames
        // had added more.
        var firstRecords = label._formattedLines.Where(r => FormattedLabelVisible(r, start, end)).Select(Key).ToList();
        int frames = 1;
        // The limit of 200 turns a layout that never finishes into a failed assertion instead of
        // an endless loop. The count starts at 1 for the frame already drawn above.
        while (!label.isRecorded && frames < 200) { w.Frame(); frames++; }
        Assert.True(label.isRecorded, "the text was recorded");
        Assert.False(label.isStaging);
        return (label._formattedLines.Select(Key).ToList(), w.size, frames, firstDrawn, firstRecords);
    }

    static void SameRecords(IList<string> expected, IList<string> actual)
    {
        // The shared part is compared before the counts, so a failure names the first record that
        // differs and not just two totals.
        for (int i = 0; i < Math.Min(expected.Count, actual.Count); i++)
            if (expected[i] != actual[i]) Assert.Fail($"record {i} of {expected.Count} differs:\n{expected[i]}\n{actual[i]}");
        Assert.Equal(expected.Count, actual.Count);
    }

    /// <summary>
    /// Widens the scroll range by one record height at both ends. With end = 760 and a height of
    /// 20, a record at y 770 counts (760 &gt; 750) and one at y 790 does not (760 &gt; 770 fails).
    /// </summary>
    static bool FormattedLabelVisible(FormattedLabel.preformattedGUI r, int start, int end) => start < r.rect.y + 2 * r.rect.height && end > r.rect.y - r.rect.height;

    [Theory]
    [InlineData(20000, 0, 760, false)]
    [InlineData(20000, 3000, 3700, false)]
    [InlineData(9000, 0, 300, false)]
    [InlineData(12000, 0, 760, true)]
    public void TheStagesRecordWhatOneFullPassRecordsAndTheFirstFrameShowsTheScrollRangeWhole(int length, int start, int end, bool asian)
    {
        var text = Article(length, asian);
        var whole = Lay(text, start, end, staged: false, asian);
        var staged = Lay(text, start, end, staged: true, asian);
        Assert.Equal(1, whole.frames);
        // Guards the comparison: if the threshold had no effect, both runs would be full passes
        // and would agree trivially.
        Assert.True(staged.frames > 3, "a long text is laid out over several frames");
        SameRecords(whole.records, staged.records);
        Assert.Equal(whole.size, staged.size);
        // the first frame already holds and draws everything within the scroll range
        Assert.NotEmpty(whole.firstRecords);
        // Equal to the full pass in content and order, also for a range that starts at 3000, well
        // below the top of the text.
        Assert.Equal(whole.firstRecords, staged.firstRecords);
        Assert.Equal(whole.firstDrawn, staged.firstDrawn);
    }

    [Fact]
    public void ABoxFoundPartWayGivesTheWholeTextToTheFullPass()
    {
        // The box stands behind 16000 characters, four times the threshold, so the staged run has
        // a long stretch of plain markup before it. The text after the box must also match.
        var text = Article(16000) + "\n[BOX 50 % 100 % FFEEDDFF]boxed [FA U]text[FA -U][-BOX]\nafter";
        var whole = Lay(text, 0, 760, staged: false);
        var staged = Lay(text, 0, 760, staged: true);
        SameRecords(whole.records, staged.records);
        Assert.Equal(whole.size, staged.size);
    }

    [Fact]
    public void ANewWidthWhileStagingStartsTheStagesAgainAtThatWidth()
    {
        var text = Article(20000);
        FormattedLabel.StagedFromLength = 4000;
        var w = new RichTextWorld(1000) { startScroll = 0, endScroll = 760 };
        var shown = new formattedText(300, text);
        w.Show(shown, 300);
        w.Frame();
        w.Frame();
        // Makes sure the width changes in the middle of the stages; a label already recorded after
        // two frames would test nothing.
        Assert.True(shown.label.isStaging);
        w.Show(shown, 220);
        for (int i = 0; i < 200 && !shown.label.isRecorded; i++) w.Frame();
        // Copied before the threshold is raised for the reference run, which uses a world and a
        // text of its own at width 220.
        var staged = shown.label._formattedLines.Select(Key).ToList();

        FormattedLabel.StagedFromLength = int.MaxValue;
        var w2 = new RichTextWorld(1000) { startScroll = 0, endScroll = 760 };
        var whole = new formattedText(220, text);
        w2.Show(whole, 220);
        w2.Frame();
        Assert.True(whole.label.isRecorded);
        SameRecords(whole.label._formattedLines.Select(Key).ToList(), staged);
        // Two short or empty lists would also be equal, so the size of the result is checked too.
        Assert.True(staged.Count > 1000);
    }

    [Fact]
    public void TheContentHeightWhileStagingIsNearTheFinalOneAndSettlesOnIt()
    {
        var text = Article(20000);
        FormattedLabel.StagedFromLength = 4000;
        var w = new RichTextWorld(1000) { startScroll = 0, endScroll = 760 };
        var label = new FormattedLabel(RichTextWorld.Width, text);
        w.Show(label);
        var heights = new List<float>();
        for (int i = 0; i < 200 && !label.isRecorded; i++) { w.Frame(); heights.Add(w.size.y); }
        float final = w.size.y;
        // The first frame's height is left out. For a final height of 5000, each later one must
        // lie between 4000 and 6000.
        Assert.True(final > 3000);
        // an estimate from the share of the text laid out: within a fifth of the final height
        Assert.All(heights.Skip(1), h => Assert.InRange(h, final * 0.8f, final * 1.2f));
        // One more frame after recording must leave the height as it is.
        w.Frame();
        Assert.Equal(final, w.size.y);
    }

    // What the end of a text leaves on (an unclosed underline, strike-through, link or bottom
    // alignment) must not reach the first line in the frame's next pass.
    [Theory]
    [InlineData("first\n[FA U]under")]
    [InlineData("first\n[FA S]struck")]
    [InlineData("first\n[O Femur_L thigh_bone]the thigh")]
    [InlineData("first\n[VA B]low")]
    public void EachPassStartsFromTheStartOfTheText(string text)
    {
        FormattedLabel.StagedFromLength = int.MaxValue;
        var w = new RichTextWorld();
        var label = new FormattedLabel(RichTextWorld.Width, text);
        w.Show(label);
        w.FramesUntilRecorded(label);
        // Single also fails if the first line was recorded twice or not at all.
        var first = label._formattedLines.Single(r => r.content?.text == "first");
        Assert.Equal("", first.content.tooltip);
        // An underline or strike-through carried over would leave a Line record at or above the
        // bottom of the first line; a carried link would show in the tooltip checked before.
        Assert.DoesNotContain(label._formattedLines, r => r.kind == FormattedLabel.preformattedGUI.Kind.Line && r.rect.y < first.rect.yMax + 1);
        Assert.DoesNotContain(label._formattedLines, r => r.style?.name == "FormattedSpacer" && r.rect.y < first.rect.y + 1);
    }
}
