using System.Diagnostics;
using Strovane;

namespace App.Tests.hostile;

/// The viewer run as a child process with a time-out, against what a wrong setting, a stale display or a
/// special file in the user's folders hands it: it ends with one clear line, or keeps drawing frames.
public class HostileViewerRunTests : IDisposable
{
    readonly string home = Path.Combine(Path.GetTempPath(), "strovane-hostile-home-" + Guid.NewGuid().ToString("N"));
    string Config => Path.Combine(home, "config", "strovane");
    string Data => Path.Combine(home, "data", "strovane");

    public HostileViewerRunTests()
    {
        Directory.CreateDirectory(Config);
        Directory.CreateDirectory(Data);
    }

    public void Dispose()
    {
        try { Directory.Delete(home, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    sealed record Run(int exitCode, string output, bool timedOut);

    Run Viewer(IDictionary<string, string> environment, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = home,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Strovane.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        psi.Environment.Remove(ServiceSettings.RootVariable);
        foreach (var kv in environment)
            if (kv.Value == null) psi.Environment.Remove(kv.Key);
            else psi.Environment[kv.Key] = kv.Value;
        using var p = Process.Start(psi)!;
        p.StandardInput.Close();
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        bool done = p.WaitForExit(60_000);
        if (!done)
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }
        return new Run(done ? p.ExitCode : -1, stdout.Result + stderr.Result, !done);
    }

    static void MakeFifo(string path)
    {
        using var p = Process.Start("mkfifo", path);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    [Theory]
    [InlineData(":55", null, "cannot be reached")]
    [InlineData("nohost.invalid:3", null, "cannot be reached")]
    [InlineData(null, "wayland-77", "no compositor")]
    public void An_unreachable_display_ends_the_viewer_with_one_clear_line(string display, string wayland, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        var run = Viewer(new Dictionary<string, string> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland, ["XDG_RUNTIME_DIR"] = home }, "--frames", "3");

        Assert.False(run.timedOut, "the viewer hung: " + run.output);
        Assert.Equal(1, run.exitCode);
        var errors = run.output.Split('\n').Where(l => l.StartsWith("Error:")).ToArray();
        var line = Assert.Single(errors);
        Assert.Contains("cannot open the window", line);
        Assert.Contains(reason, line);
    }

    [Theory]
    [InlineData("config", "prefs.json")]
    [InlineData("config", "settings.json")]
    [InlineData("data", "strovane.log")]
    [InlineData("data", "analytics.jsonl")]
    [InlineData("data", "device-id")]
    public void A_fifo_in_the_user_folders_is_refused_and_the_frames_go_on(string folder, string file)
    {
        if (!OperatingSystem.IsLinux()) return;
        var path = Path.Combine(folder == "config" ? Config : Data, file);
        MakeFifo(path);

        var run = Viewer(new Dictionary<string, string>(), "--headless", "--frames", "90");

        Assert.False(run.timedOut, "the viewer blocked on " + path);
        Assert.Equal(0, run.exitCode);
        // The file is named where it matters to the user; the log file itself can only say so on the console.
        if (file != "device-id") Assert.Contains(file == "strovane.log" ? "log file not writable" : path, run.output);
    }

    [Theory]
    [InlineData("file://\u202e\ud800x")]
    [InlineData("file://\u0000\u0085\u2028/\uffff")]
    [InlineData("http://\u00e9\u0301\u200d.\u0000/")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://user:pass@service.test/")]
    public void A_service_root_the_address_parser_chokes_on_counts_as_unset(string root)
    {
        File.WriteAllText(Path.Combine(Config, "settings.json"), System.Text.Json.JsonSerializer.Serialize(new { serviceRoot = root }));

        var run = Viewer(new Dictionary<string, string>(), "--headless", "--frames", "90");

        Assert.False(run.timedOut);
        Assert.Equal(0, run.exitCode);
        Assert.Contains("not an http(s) address", run.output);
        Assert.DoesNotContain("pass@", run.output);
        Assert.Contains("Content scene", run.output); // the scenes still load
    }

    [Fact]
    public void The_normalised_root_check_never_throws_on_odd_text()
    {
        foreach (var root in new[] { "file://\u202e\ud800x", "http://[::1", "http://" + new string('a', 100_000) + ".test/", "\u0000" })
            Assert.Equal("", ServiceSettings.Normalise(root, "test"));
    }
}
