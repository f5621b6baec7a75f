using Process = System.Diagnostics.Process;
using ProcessStartInfo = System.Diagnostics.ProcessStartInfo;
using App.Tests.app;
using App.Tests.views;
using Engine;
using Strovane;

namespace App.Tests.hostile;

/// This assembly run as a program (`dotnet App.Tests.dll <mode> ...`): work a test wants done in a
/// process of its own, so that it can kill that process at any moment.
public static class FavouritesChildProcess
{
    public const string SaveLoopMode = "favourites-save-loop";

    public static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == SaveLoopMode) return SaveLoop(args[1]);
        Console.Error.WriteLine("usage: " + SaveLoopMode + " <preference file>");
        return 2;
    }

    /// The structures of the favourites world.
    public static readonly string[] Models = { "A", "B", "C", "D", "E" };

    /// The favourites of one save: round k holds 3 to 7 views named "k.i", each showing its own
    /// subset of the structures, so that a reader can tell one round's set from any other and
    /// from a half-written one.
    public static (string name, string[] models)[] SetOf(int round) =>
        Enumerable.Range(0, 3 + round % 5)
            .Select(i => ($"{round}.{i}", Models.Where((_, j) => (round + i + j) % 3 != 0).ToArray()))
            .ToArray();

    /// A viewer's favourites world on the given store file: the controller that stores the
    /// favourites (no migration table), its favourites store current.
    internal static (ViewWorld world, QEV_MainApp app) World(string prefsFile)
    {
        Prefs.Configure(prefsFile);
        var world = new ViewWorld(Models);
        var app = world.scripts.AddComponent<QEV_MainApp>();
        app.favouritesScreen = new RecordingFavouritesScreen();
        app.useBookmarkUpdates = false;
        Globals.favouriteBookmarks = world.store;
        return (world, app);
    }

    /// Replaces the favourites with the next round's set and stores them through the controller,
    /// over and over, reporting every save that returned. Other preferences of a few KB that do
    /// not pack ride along, so that each write lasts long enough to be killed in the middle.
    static int SaveLoop(string prefsFile)
    {
        Debug.WriteToFile = false;
        Debug.WriteToConsole = false;
        var (world, app) = World(prefsFile);
        var random = new Random();
        var noise = new byte[24 * 1024];
        int round = Prefs.GetInt("favouritesRound", -1) + 1;
        for (; ; round++)
        {
            world.store.views.Clear();
            foreach (var (name, models) in SetOf(round))
            {
                world.store.thisView = world.View("User", models);
                world.store.addScene(name);
            }
            random.NextBytes(noise);
            Prefs.SetString("otherSettings", Convert.ToBase64String(noise));
            Prefs.SetInt("favouritesRound", round);
            bool stored = app.writeBookmarks();
            Console.Out.WriteLine((stored ? "saved " : "failed ") + round);
            Console.Out.Flush();
        }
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
        psi.ArgumentList.Add(typeof(FavouritesChildProcess).Assembly.Location);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "strovane-test-home", "data");
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(Path.GetTempPath(), "strovane-test-home", "config");
        return Process.Start(psi)!;
    }
}
