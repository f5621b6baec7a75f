using System.Diagnostics;
using Engine;

namespace Engine.Tests.Services.Hostile;

/// This assembly run as a program (`dotnet Engine.Tests.dll <mode> ...`): the work a test wants done in a
/// process of its own, so that the test can kill it or run two at once.
public static class ChildProcess
{
    public static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == "prefs-save-loop") return SaveLoop(args[1], args.Length > 2 ? int.Parse(args[2]) : int.MaxValue);
        Console.Error.WriteLine("usage: prefs-save-loop <file> [saves]");
        return 2;
    }

    /// Saves the store over and over, the counter one higher each time, and reports every save that returned.
    /// A payload of a few KB makes each write take long enough to be killed in the middle of it.
    static int SaveLoop(string file, int saves)
    {
        Debug.WriteToFile = false;
        Debug.WriteToConsole = false;
        Prefs.Configure(file);
        int next = Prefs.GetInt("counter", -1) + 1;
        string payload = new string('p', 16 * 1024);
        int failed = 0;
        for (int i = 0; i < saves; i++, next++)
        {
            Prefs.SetInt("counter", next);
            Prefs.SetString("payload", payload + next);
            if (Prefs.Save()) Console.Out.WriteLine("saved " + next);
            else { failed++; Console.Out.WriteLine("failed " + next); }
            Console.Out.Flush();
        }
        return failed == 0 ? 0 : 1;
    }

    /// Starts this assembly in a given mode, output redirected.
    public static Process Start(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(typeof(ChildProcess).Assembly.Location);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "strovane-test-home", "data");
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(Path.GetTempPath(), "strovane-test-home", "config");
        return Process.Start(psi)!;
    }
}
