using System.Runtime.CompilerServices;

namespace Strovane.Testing;

/// Points every per-user folder the program writes to (log and analytics in the data folder,
/// preferences and settings in the config folder, the cache, saved pictures) into one scratch
/// folder of this test run, before any test code runs. The program finds those folders through
/// the XDG variables, so setting them here also covers the viewer processes the tests start.
///
/// This file is compiled into the engine's test project as well, which does not reference the
/// harness; each assembly gets its own module initializer.
public static class UserFolders
{
    static readonly object gate = new();
    static string root;

    /// The run's scratch folder, made on first use and removed when the test process ends.
    public static string Root
    {
        get
        {
            Redirect();
            return root;
        }
    }

    [ModuleInitializer]
    public static void Redirect()
    {
        lock (gate)
        {
            if (root != null) return;
            root = Path.Combine(Path.GetTempPath(), "strovane-test-run-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8]);
            Set("XDG_DATA_HOME", "data");
            Set("XDG_CONFIG_HOME", "config");
            Set("XDG_CACHE_HOME", "cache");
            Set("XDG_PICTURES_DIR", "pictures");
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                try { Directory.Delete(root, recursive: true); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            };
        }
    }

    static void Set(string variable, string folder)
    {
        var path = Path.Combine(root, folder);
        Directory.CreateDirectory(path);
        Environment.SetEnvironmentVariable(variable, path);
    }

    /// True when the path lies inside the run's scratch folder.
    public static bool IsInside(string path)
    {
        if (string.IsNullOrEmpty(path)) return false;
        var full = Path.GetFullPath(path);
        var r = Path.GetFullPath(Root) + Path.DirectorySeparatorChar;
        return full.StartsWith(r, StringComparison.Ordinal);
    }
}
