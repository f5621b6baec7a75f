/*
 * Kills a child process again and again while it saves favourites, and after each kill reads the
 * store back as a restart would. The child, started through FavouritesChildProcess, prints a line
 * for each save that returned; the test takes the last such line as the least that must have
 * survived. All kills use one preference file, so each child goes on from the round the previous
 * one left.
 */
using Engine;
using Strovane;

namespace App.Tests.hostile;

/// A viewer killed (-9) while it stores its favourites: every restart reads one whole set of
/// favourites, the last one reported stored or the one after it, never an empty or broken one.
[Collection("World")]
public class FavouritesKillTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "strovane-favourites-kill-" + Guid.NewGuid().ToString("N"));
    string PrefsFile => Path.Combine(_folder, "prefs.json");

    public FavouritesKillTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // The store lets go of the file before its folder is deleted.
        Prefs.UseInMemory();
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void A_kill_at_random_moments_leaves_the_last_stored_favourites_or_the_next_whole_set()
    {
        // The seed is part of the failure messages, so the sequence of delays can be repeated,
        // though not the exact moment a kill hits.
        int seed = Environment.TickCount;
        var random = new Random(seed);
        int lastRead = -1;
        for (int kill = 0; kill < 12; kill++)
        {
            using var child = FavouritesChildProcess.Start(FavouritesChildProcess.SaveLoopMode, PrefsFile);
            // The error stream is read in the background, so the child cannot stall on a full
            // pipe.
            var errors = child.StandardError.ReadToEndAsync();
            // The first line proves that one save has finished, so every kill has a stored set to
            // fall back on.
            var firstLine = child.StandardOutput.ReadLineAsync();
            if (!firstLine.Wait(TimeSpan.FromSeconds(60)))
            {
                child.Kill();
                Assert.Fail($"seed {seed}, kill {kill}: the child stored nothing within a minute; {errors.Result}");
            }
            string first = firstLine.Result;
            Assert.True(first != null && first.StartsWith("saved "), $"seed {seed}: the child reported \"{first}\"");
            // A delay of 0 to 149 ms puts the kill at varying points of the save loop.
            Thread.Sleep(random.Next(0, 150));
            child.Kill();
            Assert.True(child.WaitForExit(10_000), "the killed child did not end");
            int lastSaved = -1;
            // The first line was already consumed, so it is put back in front of the rest; the
            // last line then gives the last reported round.
            foreach (var line in (first + "\n" + child.StandardOutput.ReadToEnd()).Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                Assert.StartsWith("saved ", line);
                lastSaved = int.Parse(line.Substring(6));
            }

            // The restart: the stored favourites read back through the controller.
            var (world, app) = FavouritesChildProcess.World(PrefsFile);
            app.refreshFavourites();
            var names = world.store.views.Keys.ToArray();
            string where = $"seed {seed}, kill {kill}, last reported {lastSaved}";
            Assert.True(names.Length > 0, where + ": the favourites are gone");
            int round = int.Parse(names[0].Split('.')[0]);
            // One round more is allowed because the child may be killed after a save took effect
            // but before it printed the line.
            Assert.InRange(round, lastSaved, lastSaved + 1);
            // Each child starts one round after the stored one and reports at least one save, so
            // the round must grow with each kill.
            Assert.True(round > lastRead, where + $": round {round} read after round {lastRead}");
            // Round 7, for example, has 3 + 7 % 5 = 5 views, 7.0 to 7.4, and 7.0 shows A, B, D and
            // E. A mix of two rounds would fail on names or models.
            var expected = FavouritesChildProcess.SetOf(round);
            Assert.Equal(expected.Select(v => v.name), names);
            foreach (var (name, models) in expected)
                Assert.Equal(models, world.store.views[name].objectList.Select(o => o.obj.name));
            // The favourites and the settings saved with them come from the same save.
            Assert.Equal(round, Prefs.GetInt("favouritesRound", -1));
            Assert.False(Prefs.HasKey("androidUser" + QEV_MainApp.UnreadableSuffix), where + ": a stored text was unreadable");
            Assert.DoesNotContain(Debug.Lines, l => l.StartsWith("Favourites:"));
            lastRead = round;
            Prefs.UseInMemory();
        }
    }
}
