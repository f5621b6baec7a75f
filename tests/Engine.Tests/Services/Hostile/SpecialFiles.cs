using System.Diagnostics;

namespace Engine.Tests.Services.Hostile;

/// Makes the special files the hostile cases hand to readers. Unix only: the tests using them skip elsewhere.
static class SpecialFiles
{
    public static bool Supported => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    public static void MakeFifo(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", new[] { path }) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// Makes `path` the given kind of hostile entry: "fifo", "device" (a link to /dev/zero, an endless
    /// stream), "folder", "link-out" (a link to a file outside its folder) or "empty".
    public static void Make(string kind, string path, string outside)
    {
        switch (kind)
        {
            case "fifo": MakeFifo(path); break;
            case "device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "link-out":
                File.WriteAllText(outside, "{\"format\":1,\"values\":{\"secret\":{\"type\":\"string\",\"value\":\"outside\"}}}");
                File.CreateSymbolicLink(path, outside);
                break;
            case "empty": File.WriteAllText(path, ""); break;
            default: throw new ArgumentException(kind);
        }
    }

    /// Runs `action` on a worker and fails the test when it does not finish in time (a blocked open).
    public static T WithinSeconds<T>(double seconds, Func<T> action)
    {
        var task = Task.Run(action);
        Assert.True(task.Wait(TimeSpan.FromSeconds(seconds)), $"the read did not finish within {seconds} s (it blocked)");
        return task.Result;
    }

    public static void WithinSeconds(double seconds, Action action) => WithinSeconds(seconds, () => { action(); return 0; });
}
