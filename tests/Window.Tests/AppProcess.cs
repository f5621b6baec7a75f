using System.Diagnostics;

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

    public static Result Run(IEnumerable<string> args, bool withDisplay = true, int timeoutSeconds = 90)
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
}
