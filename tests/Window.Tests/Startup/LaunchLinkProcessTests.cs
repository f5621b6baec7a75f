using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;

namespace Window.Tests.Startup;

/// The viewer started with a strovane: link, as the desktop's scheme handler starts it: the link
/// acts once the content is in, and a second start hands its link to the viewer already running.
[Collection("World")]
public class LaunchLinkProcessTests
{
    /// The left femur's ID colour code and the language list's id of German.
    const string FemurInGerman = "strovane://open?structure=0x14ec1000&lang=1";

    static string Scratch() =>
        Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "strovane-tests", Guid.NewGuid().ToString("N"))).FullName;

    static string StoredLanguage(string home)
    {
        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(home, "config", "strovane", "prefs.json")));
        return (string)prefs?["values"]?["languageID"]?["value"];
    }

    [WindowFact]
    public void ALinkSelectsAndFramesTheFemurWithTheScreenInGerman()
    {
        // An own home: the German the link stores must not reach the other runs.
        string home = Scratch();
        string shot = Shots.PathFor("launch-link.png");
        if (File.Exists(shot)) File.Delete(shot);
        // The last of the frames is the picture: loading, the language switch and the framing are over by then
        // (loading waits in real time, so a slow machine needs no more frames, only more time).
        var r = AppProcess.Run(new[] { FemurInGerman, "--frames", "1200", "--screenshot", shot }, timeoutSeconds: 420, home: home);

        Assert.False(r.TimedOut, r.Output);
        Assert.True(r.ExitCode == 0, r.Output);
        string log = r.Output;
        int loaded = log.IndexOf("Initialise contents etc.", StringComparison.Ordinal);
        int structure = log.IndexOf("Structure code = 0x14ec1000", StringComparison.Ordinal);
        int german = log.IndexOf("Got UI strings, localise UI", StringComparison.Ordinal);
        Assert.True(loaded >= 0 && structure > loaded && german > structure, log);     // after loading, in the link's order
        Assert.Contains("Femur_L", log);
        Assert.DoesNotContain("Object not active", log);     // framed, not sent home
        Assert.Equal("1", StoredLanguage(home));
        var (w, h) = AppRunTests.PngSize(shot);
        Assert.True(w >= 320 && h >= 240, $"{w}x{h}");
    }

    [WindowFact]
    public void ASecondStartHandsItsLinkToTheRunningViewerAndExits()
    {
        string home = Scratch();
        string runtime = Scratch();
        string socket = Path.Combine(runtime, "strovane-links.sock");
        var firstLog = new StringBuilder();
        using var first = AppProcess.StartRunning(Array.Empty<string>(), firstLog, home, runtime);
        try
        {
            Assert.True(WaitFor(() => File.Exists(socket) || first.HasExited, 180), "the first viewer never listened");
            Assert.False(first.HasExited, Text(firstLog));

            var second = AppProcess.Run(new[] { FemurInGerman }, timeoutSeconds: 120, home: home, runtimeDir: runtime);
            Assert.False(second.TimedOut, second.Output);
            Assert.True(second.ExitCode == 0, second.Output);
            Assert.Contains("handed to the viewer that is already running", second.Output);
            Assert.DoesNotContain("Content scene", second.Output);     // it opened no viewer of its own

            Assert.True(WaitFor(() => Text(firstLog).Contains("Got UI strings, localise UI"), 300), Text(firstLog));
            string log = Text(firstLog);
            Assert.Contains("Launch URL = " + FemurInGerman, log);
            Assert.Contains("Structure code = 0x14ec1000", log);
            Assert.Contains("Femur_L", log);
            Assert.False(first.HasExited);
        }
        finally
        {
            if (!first.HasExited)
            {
                try { first.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
                first.WaitForExit();
            }
        }
    }

    static string Text(StringBuilder sb) { lock (sb) return sb.ToString(); }

    static bool WaitFor(Func<bool> done, int seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (done()) return true;
            Thread.Sleep(100);
        }
        return done();
    }
}
