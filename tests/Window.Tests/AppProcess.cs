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

    public static Result Run(IEnumerable<string> args, bool withDisplay = true, int timeoutSeconds = 90, bool quickStart = false)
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
        string home = Path.Combine(Path.GetTempPath(), "strovane-test-home");
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        SetQuickStart(Path.Combine(home, "config", "strovane", "prefs.json"), quickStart);

        using var p = Process.Start(psi)!;
        p.StandardInput.Close();
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        bool done = p.WaitForExit(timeoutSeconds * 1000);
        if (!done)
        {
            try { p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            p.WaitForExit();
        }
        return new Result(done ? p.ExitCode : -1, stdout.Result + stderr.Result, !done);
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
