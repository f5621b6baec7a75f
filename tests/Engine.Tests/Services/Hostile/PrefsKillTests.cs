using System.Text.Json;
using Engine;

namespace Engine.Tests.Services.Hostile;

/// A viewer killed (-9) while it saves, and two viewers saving the same store at once.
[Collection("World")]
public class PrefsKillTests : IDisposable
{
    readonly TempFolder _dir = new();
    string MainFile => _dir.File("prefs.json");

    public void Dispose()
    {
        Prefs.UseInMemory();
        _dir.Dispose();
    }

    /// The counter a store file holds, or null when the file is missing, empty or no store.
    static int? CounterIn(string file)
    {
        if (!File.Exists(file)) return null;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            return doc.RootElement.GetProperty("values").GetProperty("counter").GetProperty("value").GetInt32();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    [Fact]
    public void A_kill_at_random_moments_leaves_the_last_or_the_previous_save_and_a_restart_loads_it()
    {
        int seed = Environment.TickCount;
        var random = new Random(seed);
        int lastLoaded = -1;
        for (int round = 0; round < 20; round++)
        {
            using var child = ChildProcess.Start("prefs-save-loop", MainFile);
            int lastSaved = -1;
            // A first save reported, then a random moment later the kill.
            string line = child.StandardOutput.ReadLine();
            Assert.True(line != null && line.StartsWith("saved "), $"seed {seed}: the child reported \"{line}\"");
            Thread.Sleep(random.Next(0, 120));
            child.Kill();
            child.WaitForExit(10_000);
            // Every save reported before the kill counts; the pipe holds what was written.
            string rest = child.StandardOutput.ReadToEnd();
            foreach (var l in (line + "\n" + rest).Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                Assert.StartsWith("saved ", l);
                lastSaved = int.Parse(l.Substring(6));
            }

            int? main = CounterIn(MainFile);
            int? backup = CounterIn(MainFile + ".bak");
            Assert.True(main != null, $"seed {seed}, round {round}: the main file is missing or broken after the kill");
            Assert.InRange(main.Value, lastSaved, lastSaved + 1);
            if (File.Exists(MainFile + ".bak"))
            {
                Assert.True(backup != null, $"seed {seed}, round {round}: the backup is empty or broken after the kill");
                Assert.True(backup <= main, $"seed {seed}: the backup ({backup}) is newer than the main file ({main})");
            }

            Prefs.Configure(MainFile); // the restart
            Assert.Equal(main.Value, Prefs.GetInt("counter", -1));
            Assert.True(Prefs.GetInt("counter") > lastLoaded);
            lastLoaded = Prefs.GetInt("counter");
            Prefs.UseInMemory();
        }
    }

    [Fact]
    public void Two_viewers_saving_the_same_store_never_fail_or_read_half_a_file()
    {
        using var a = ChildProcess.Start("prefs-save-loop", MainFile, "60");
        using var b = ChildProcess.Start("prefs-save-loop", MainFile, "60");
        var outA = a.StandardOutput.ReadToEndAsync();
        var outB = b.StandardOutput.ReadToEndAsync();
        Assert.True(a.WaitForExit(60_000) && b.WaitForExit(60_000), "the two savers did not finish");
        Assert.DoesNotContain("failed", outA.Result + outB.Result);
        Assert.Equal(0, a.ExitCode);
        Assert.Equal(0, b.ExitCode);
        Assert.NotNull(CounterIn(MainFile));
        Assert.False(File.Exists(MainFile + ".tmp"), "a temp file was left behind");
    }
}
