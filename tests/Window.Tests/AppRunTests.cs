/*
 * Launches the viewer as a separate process and judges it by its exit code, its output and the
 * files it leaves. Exit code 0 stands for a finished run, 1 for a missing display and 2 for a
 * refused command line. The screenshot run alone needs a display, so the others pass withDisplay:
 * false.
 */
using System.Text.Json;

namespace Window.Tests;

/// The viewer started as a process: what run.sh and scripted checks rely on.
[Collection("World")]
public class AppRunTests
{
    /// <summary>
    /// The fresh GUID folder is not created here, so the launched program has to create it before
    /// it writes the file.
    /// </summary>
    static string TempFile(string name) =>
        Path.Combine(Path.GetTempPath(), "strovane-tests", Guid.NewGuid().ToString("N"), name);

    [WindowFact]
    public void FramesAndScreenshotExitCleanlyWithAnImage()
    {
        string shot = TempFile("out.png");
        var r = AppProcess.Run(new[] { "--frames", "120", "--screenshot", shot });
        Assert.False(r.TimedOut, r.Output);
        Assert.True(r.ExitCode == 0, r.Output);
        var (w, h) = PngSize(shot);
        Assert.True(w >= 320 && h >= 240, $"{w}x{h}");
    }

    [Fact]
    public void WithoutADisplayTheWindowFailsCleanly()
    {
        var r = AppProcess.Run(new[] { "--frames", "3" }, withDisplay: false);
        // A segfault (139) or a hang would be the fault here.
        Assert.False(r.TimedOut);
        Assert.Equal(1, r.ExitCode);
        Assert.Contains("no display", r.Output);
    }

    [Fact]
    public void HeadlessRunWritesFrameStatistics()
    {
        string stats = TempFile("stats.json");
        var r = AppProcess.Run(new[] { "--headless", "--frames", "5", "--stats", stats }, withDisplay: false);
        Assert.True(r.ExitCode == 0, r.Output);
        var doc = JsonDocument.Parse(File.ReadAllText(stats)).RootElement;
        Assert.Equal(5, doc.GetProperty("count").GetInt32());
        Assert.True(doc.GetProperty("max").GetDouble() >= doc.GetProperty("median").GetDouble());
    }

    [Theory]
    [InlineData("--frames", "many")]
    [InlineData("--verbose")]
    public void UnusableCommandLineStopsWithUsage(params string[] args)
    {
        // Code 2 rather than 1 shows that bad arguments are reported ahead of the missing display.
        var r = AppProcess.Run(args, withDisplay: false);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("usage:", r.Output);
    }

    internal static (int w, int h) PngSize(string path)
    {
        Assert.True(File.Exists(path), "no file at " + path);
        byte[] b = File.ReadAllBytes(path);
        Assert.True(b.Length > 24 && b[0] == 0x89 && b[1] == (byte)'P' && b[2] == (byte)'N' && b[3] == (byte)'G', "not a PNG");
        // Width sits at bytes 16 to 19 and height at 20 to 23, high byte first: 0, 0, 1, 64 gives
        // 256 + 64 = 320.
        int W = b[16] << 24 | b[17] << 16 | b[18] << 8 | b[19];
        int H = b[20] << 24 | b[21] << 16 | b[22] << 8 | b[23];
        return (W, H);
    }
}
