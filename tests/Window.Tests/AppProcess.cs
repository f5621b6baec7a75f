using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Window.Tests;

/// Runs the built viewer as its own process, the way run.sh does.
static class AppProcess
{
    public sealed record Result(int ExitCode, string Output, bool TimedOut);

    /// The viewer's assembly beside the tests (the test project references the app).
    static string AppDll()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, "Strovane.dll");
        if (File.Exists(beside) && File.Exists(Path.ChangeExtension(beside, ".runtimeconfig.json"))) return beside;
        // Otherwise the app's own output folder, found from the repository root.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Strovane.slnx"))) dir = dir.Parent;
        if (dir == null) throw new FileNotFoundException("the repository root (Strovane.slnx) was not found");
        string config = AppContext.BaseDirectory.Contains("/Release/") ? "Release" : "Debug";
        return Path.Combine(dir.FullName, "src", "App", "bin", config, "net10.0", "Strovane.dll");
    }

    public static Result Run(IEnumerable<string> args, bool withDisplay = true, int timeoutSeconds = 90, bool quickStart = false,
        string home = null, string runtimeDir = null)
    {
        using var p = Start(args, withDisplay, quickStart, home, runtimeDir, out var stdout, out var stderr);
        bool done = p.WaitForExit(timeoutSeconds * 1000);
        if (!done)
        {
            try { p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            p.WaitForExit();
        }
        return new Result(done ? p.ExitCode : -1, stdout.Result + stderr.Result, !done);
    }

    /// A viewer left running: its output gathers in `output` as it comes. `home` (default: the
    /// tests' shared one) holds its data and config folders; `runtimeDir` becomes its
    /// XDG_RUNTIME_DIR, where a running viewer listens for the links of later starts.
    public static Process StartRunning(IEnumerable<string> args, System.Text.StringBuilder output, string home = null, string runtimeDir = null)
    {
        var psi = Info(args, true, false, home, runtimeDir);
        psi.RedirectStandardInput = false;
        var p = new Process { StartInfo = psi };
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    static Process Start(IEnumerable<string> args, bool withDisplay, bool quickStart, string home, string runtimeDir,
        out Task<string> stdout, out Task<string> stderr)
    {
        var p = Process.Start(Info(args, withDisplay, quickStart, home, runtimeDir))!;
        p.StandardInput.Close();
        stdout = p.StandardOutput.ReadToEndAsync();
        stderr = p.StandardError.ReadToEndAsync();
        return p;
    }

    static ProcessStartInfo Info(IEnumerable<string> args, bool withDisplay, bool quickStart, string home, string runtimeDir)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetTempPath(),
        };
        psi.ArgumentList.Add(AppDll());
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (!withDisplay)
        {
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        // Keep the test's own log and preferences out of the user's folders.
        home ??= Path.Combine(Path.GetTempPath(), "strovane-test-home");
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        if (runtimeDir != null) psi.Environment["XDG_RUNTIME_DIR"] = runtimeDir;
        SetQuickStart(Path.Combine(home, "config", "strovane", "prefs.json"), quickStart);
        return psi;
    }

    /// Runs that are not about the quick-start guide start as a user who switched it off, so the
    /// loading screen and the body show; the rest of the stored preferences stay as they are.
    static void SetQuickStart(string prefsFile, bool on)
    {
        JsonObject root;
        try { root = File.Exists(prefsFile) ? JsonNode.Parse(File.ReadAllText(prefsFile)) as JsonObject : null; }
        catch (System.Text.Json.JsonException) { root = null; }
        root ??= new JsonObject { ["format"] = 1 };
        if (root["values"] is not JsonObject values) root["values"] = values = new JsonObject();
        values["showQS_webUser"] = new JsonObject { ["type"] = "int", ["value"] = on ? 1 : 0 };
        Directory.CreateDirectory(Path.GetDirectoryName(prefsFile)!);
        File.WriteAllText(prefsFile, root.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }));
    }
}
