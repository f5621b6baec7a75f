using System.Runtime.CompilerServices;
using Engine;

namespace Strovane.Testing;

/// What every test process of the app needs once, and where the packaged demo content lies.
public static class Harness
{
    /// The run's folders and the log guard, before anything in this assembly runs.
    [ModuleInitializer]
    public static void Prepare()
    {
        UserFolders.Redirect();
        LogGuard.Hook();
    }

    /// Makes the app's built-in resources (databases, skin, fonts) and its shaders known to the
    /// engine. The test host, not the app, is the entry assembly here, so this is the one place
    /// that does it for every fixture. Safe to call for every new world.
    public static void InstallApp()
    {
        AppModules.Install();
    }

    /// The content scenes the demo package ships, in loading order.
    public static IReadOnlyList<string> DemoScenes => FirstScene.ContentScenes;

    /// The packaged data folder: beside the tests (the app project copies it there) or, failing
    /// that, the repository's own.
    public static string DataFolder()
    {
        var here = Path.Combine(AppContext.BaseDirectory, "data");
        if (File.Exists(Path.Combine(here, "Scenes", "Skeleton.glb"))) return here;
        var candidate = Path.Combine(RepositoryRoot(), "data");
        if (File.Exists(Path.Combine(candidate, "Scenes", "Skeleton.glb"))) return candidate;
        throw new DirectoryNotFoundException("the packaged data folder (data/Scenes) was not found");
    }

    /// The repository root (the folder holding Strovane.slnx) above the test binaries.
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Strovane.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository root (Strovane.slnx) was not found");
    }
}
