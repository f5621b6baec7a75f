/*
 * Checks command-line parsing, the frame plan built from the parsed options, and the frame-time
 * summary. Parsing reports through its result: an unusable line clears IsValid and names the
 * option in Error, while harmless oddities only add to Warnings. RunPlan feeds parsed options to a
 * FramePlan and plays the window loop without a window. No engine world is involved, so these
 * classes stay outside the "World" collection; the culture tests put back the culture they change.
 */
using System.Globalization;
using System.Text.Json;
using Strovane;

namespace App.Tests.app;

public class LaunchOptionsTests
{
    static LaunchOptions P(params string[] args) => LaunchOptions.Parse(args);

    [Fact]
    public void AllOptionsTogetherWithTheUrlAnywhere()
    {
        // Covers both spellings, "--name value" and "--name=value", with the link standing between
        // options. With a frame count given, the screenshot falls on the last frame, 120.
        var o = P("--frames", "120", "strovane://open?code=AB12CD34", "--screenshot", "out.png", "--stats=s.json");
        Assert.True(o.IsValid);
        Assert.Equal(120, o.Frames);
        Assert.Equal("out.png", o.ScreenshotPath);
        Assert.Equal("s.json", o.StatsPath);
        Assert.Equal("strovane://open?code=AB12CD34", o.LaunchUrl);
        Assert.Equal(120, o.ScreenshotFrame);
        Assert.Empty(o.Warnings);
    }

    [Fact]
    public void NoArgumentsRunsTheWindowUntilClosed()
    {
        var o = P();
        Assert.True(o.IsValid);
        // Null means no limit, as distinct from a count of zero, which is rejected as input.
        Assert.Null(o.FrameLimit);
        Assert.Equal("", o.LaunchUrl);
        Assert.False(o.Headless);
    }

    [Theory]
    [InlineData("--frames")]                    // value missing at the end
    [InlineData("--frames", "--headless")]      // next token is an option, not a value
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-5")]
    [InlineData("--frames", "1e3")]
    [InlineData("--frames", "12.5")]
    [InlineData("--frames", "99999999999")]    // overflow
    [InlineData("--frames=")]
    [InlineData("--screenshot", "out.bmp")]
    [InlineData("--screenshot", "out")]
    [InlineData("--stats")]
    [InlineData("--headless=yes")]
    public void UnusableCommandLinesAreRejectedWithAReason(params string[] args)
    {
        var o = P(args);
        Assert.False(o.IsValid);
        // The value is cut off at the equals sign, so "--frames=" must give an error that mentions
        // "--frames".
        Assert.Contains(args[0].Split('=')[0], o.Error);
    }

    [Fact]
    public void FrameCountIgnoresTheMachineCulture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // This culture has number symbols of its own, yet plain digits must still read as 1500
            // and a grouping comma must be refused under it.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            Assert.Equal(1500, P("--frames", "1500").Frames);
            Assert.False(P("--frames", "1,500").IsValid);
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void HeadlessStopsByItselfAndDropsTheScreenshot()
    {
        var o = P("--headless", "--screenshot", "x.jpg");
        Assert.True(o.IsValid);
        // FrameLimit is the effective limit: a headless run falls back to the default because no
        // window can be closed to end it, and an explicit count, as in the last check, takes
        // precedence.
        Assert.Equal(LaunchOptions.DefaultHeadlessFrames, o.FrameLimit);
        Assert.Null(o.ScreenshotPath);
        Assert.Contains(o.Warnings, w => w.Contains("--screenshot"));
        Assert.Equal(7, P("--headless", "--frames", "7").FrameLimit);
    }

    [Fact]
    public void ExtraPlainArgumentsAreOnlyWarnings()
    {
        // "first" becomes the link. "--" ends the options, so "--third" counts as a plain argument
        // and, with "second", makes the two warnings.
        var o = P("first", "second", "--", "--third");
        Assert.True(o.IsValid);
        Assert.Equal("first", o.LaunchUrl);
        Assert.Equal(2, o.Warnings.Count);
    }

    [Theory]
    [InlineData("--verbose")]
    [InlineData("-v")]
    [InlineData("--frame=5")]
    public void UnknownOptionsMakeTheCommandLineUnusable(string option)
    {
        var o = P("first", option);
        Assert.False(o.IsValid);
        Assert.Contains(option, o.Error);
    }

    /// Runs a window plan until it ends (at most 1000 frames); loading finishes before frame
    /// `loadedFrom`. Gives the frames drawn and the frame that was the screenshot (0 for none).
    static (int frames, int shot) RunPlan(int loadedFrom, params string[] args)
    {
        // Started is the number of frames begun so far, so Started + 1 is the frame about to be
        // asked for, and inside the loop Started is the current frame. With loadedFrom 300, frame
        // 300 is the first one reported as loaded. The bound is tested first, so an endless plan
        // stops at 1000.
        var plan = new FramePlan(P(args));
        int shot = 0;
        while (plan.Started < 1000 && plan.BeforeFrame(plan.Started + 1 >= loadedFrom, out bool screenshot))
            if (screenshot)
            {
                // A plan may ask for one screenshot at most; a second request fails here.
                Assert.Equal(0, shot);
                shot = plan.Started;
            }
        return (plan.Started, shot);
    }

    [Theory]
    // Without --frames the screenshot waits for loading, however long it takes, and ends the run.
    [InlineData(300, 300, 300, "--screenshot", "a.png")]
    [InlineData(1, 1, 1, "--screenshot", "a.png")]
    // --frames fixes both the length and the screenshot frame, loaded or not.
    [InlineData(300, 120, 120, "--frames", "120", "--screenshot", "a.png")]
    [InlineData(5, 120, 120, "--frames", "120", "--screenshot", "a.png")]
    [InlineData(5, 7, 0, "--frames", "7")]
    // Nothing asked: the window runs until it is closed.
    [InlineData(5, 1000, 0)]
    public void TheFramePlanStopsAndShootsWhereTheOptionsSay(int loadedFrom, int frames, int shot, params string[] args)
        => Assert.Equal((frames, shot), RunPlan(loadedFrom, args));

    /// <summary>
    /// Only the last extension counts, in any letter case: the dot in the folder "dir.v2" is
    /// ignored, and "a.png.txt" is no picture. Null means that no format fits.
    /// </summary>
    [Theory]
    [InlineData("a.PNG", "png")]
    [InlineData("dir.v2/a.jpeg", "jpg")]
    [InlineData("a.jpg", "jpg")]
    [InlineData("a.png.txt", null)]
    [InlineData("", null)]
    public void ScreenshotFormatFollowsTheExtension(string path, string expected)
        => Assert.Equal(expected, LaunchOptions.ScreenshotFormat(path));
}

public class FrameStatsTests
{
    [Fact]
    public void SummaryOfKnownTimes()
    {
        var s = new FrameStats();
        foreach (var ms in new[] { 40.0, 10, 20, 30, double.NaN, -1 }) s.Add(ms);
        // The times kept are 10, 20, 30 and 40: the median is (20 + 30) / 2 = 25 and the mean 100
        // / 4 = 25. P95 is a measured time, 40, where interpolation would give 38.5. First is 40
        // because it follows the order of adding, not size.
        Assert.Equal(4, s.Count);                 // NaN and negative times are dropped
        Assert.Equal(25, s.Median, 6);
        Assert.Equal(25, s.Mean, 6);
        Assert.Equal(40, s.P95, 6);
        Assert.Equal(40, s.Max, 6);
        Assert.Equal(40, s.First, 6);
    }

    [Fact]
    public void JsonIsParseableAndInvariantEvenWithoutFrames()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, which would make the JSON invalid if numbers followed
            // the current culture.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var s = new FrameStats();
            // With no frames there is nothing to average, and the text must still parse; JSON has
            // no NaN to fall back on.
            var empty = JsonDocument.Parse(s.ToJson()).RootElement;
            Assert.Equal(0, empty.GetProperty("count").GetInt32());
            s.Add(1.5); s.Add(2.5);
            var doc = JsonDocument.Parse(s.ToJson()).RootElement;
            Assert.Equal(2.0, doc.GetProperty("median").GetDouble(), 6);
            Assert.Equal(2.5, doc.GetProperty("p95").GetDouble(), 6);
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
