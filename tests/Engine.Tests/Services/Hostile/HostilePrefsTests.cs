using System.Text;
using Engine;

namespace Engine.Tests.Services.Hostile;

/// Preference files as a damaged disk or a hand edit leave them.
[Collection("World")]
public class HostilePrefsTests : IDisposable
{
    readonly TempFolder _dir = new();
    readonly TempFolder _elsewhere = new();
    string MainFile => _dir.File("prefs.json");

    public HostilePrefsTests() => Debug.ClearLines();

    public void Dispose()
    {
        Prefs.sizeLimit = 8L * 1024 * 1024;
        Prefs.UseInMemory();
        _dir.Dispose();
        _elsewhere.Dispose();
    }

    const string Good = "\"keep\":{\"type\":\"string\",\"value\":\"favourites\"},\"n\":{\"type\":\"int\",\"value\":3}";

    [Theory]
    [InlineData("\"bad\":{\"type\":\"int\",\"value\":\"seven\"}")]            // wrong type
    [InlineData("\"bad\":{\"type\":\"colour\",\"value\":1}")]                // unknown type
    [InlineData("\"bad\":{\"type\":\"int\",\"value\":2147483648}")]          // out of int's range
    [InlineData("\"bad\":{\"type\":\"float\",\"value\":1e400}")]             // out of float's range
    [InlineData("\"bad\":{\"type\":7,\"value\":1}")]                          // type not a name
    [InlineData("\"bad\":[1,2]")]                                             // not an entry
    public void One_bad_entry_is_logged_and_dropped_and_the_rest_kept(string bad)
    {
        File.WriteAllText(MainFile, "{\"format\":1,\"values\":{" + bad + "," + Good + "}}");

        Prefs.Configure(MainFile);

        Assert.False(Prefs.HasKey("bad"));
        Assert.Equal("favourites", Prefs.GetString("keep"));
        Assert.Equal(3, Prefs.GetInt("n"));
        Assert.Contains(Debug.Lines, l => l.Contains(MainFile) && l.Contains("dropped 1"));
        Assert.Empty(Directory.GetFiles(_dir.Path, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void A_byte_order_mark_is_accepted()
    {
        var bytes = new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Encoding.UTF8.GetBytes("{\"format\":1,\"values\":{" + Good + "}}")).ToArray();
        File.WriteAllBytes(MainFile, bytes);
        Prefs.Configure(MainFile);
        Assert.Equal("favourites", Prefs.GetString("keep"));
    }

    [Fact]
    public void The_size_limit_is_enforced_before_the_file_is_read()
    {
        Prefs.sizeLimit = 1000;
        File.WriteAllText(MainFile, "{\"format\":1,\"values\":{\"big\":{\"type\":\"string\",\"value\":\"" + new string('x', 200_000) + "\"}}}");
        Prefs.Configure(MainFile);
        Assert.False(Prefs.HasKey("big"));
        Assert.Contains(Debug.Lines, l => l.Contains(MainFile) && l.Contains("too large"));
        // the oversized file is kept aside, not deleted
        Assert.Single(Directory.GetFiles(_dir.Path, "prefs.json.corrupt-*"));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("device")]
    [InlineData("link-out")]
    public void A_special_file_as_the_store_is_refused_without_blocking_and_a_good_backup_used(string kind)
    {
        if (!SpecialFiles.Supported) return;
        File.WriteAllText(MainFile + ".bak", "{\"format\":1,\"values\":{" + Good + "}}");
        SpecialFiles.Make(kind, MainFile, _elsewhere.File("outside.json"));

        SpecialFiles.WithinSeconds(10, () => Prefs.Configure(MainFile));

        Assert.False(Prefs.HasKey("secret"));
        Assert.Equal("favourites", Prefs.GetString("keep"));
        Assert.Contains(Debug.Lines, l => l.Contains(MainFile));
        Prefs.SetInt("n", 4);
        Assert.True(Prefs.Save());
        Prefs.Configure(MainFile);
        Assert.Equal(4, Prefs.GetInt("n"));
    }

    [Fact]
    public void A_save_waits_for_another_viewer_holding_the_store_and_leaves_its_temp_file_alone()
    {
        Prefs.Configure(MainFile);
        Prefs.SetInt("n", 1);
        using (var other = new FileStream(MainFile + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            File.WriteAllText(MainFile + ".tmp", "the other viewer's save in progress");
            Prefs.Configure(MainFile); // a start while the other viewer saves
            Assert.True(File.Exists(MainFile + ".tmp"), "the other viewer's temp file was removed under it");
            Prefs.SetInt("n", 1);
            Assert.False(Prefs.Save());
        }
        Assert.True(Prefs.Save()); // the value stayed and goes out once the lock is free
        Prefs.Configure(MainFile);
        Assert.Equal(1, Prefs.GetInt("n"));
    }

    [Fact]
    public void The_backup_is_replaced_by_a_rename_and_no_temp_file_stays()
    {
        Prefs.Configure(MainFile);
        for (int i = 0; i < 3; i++)
        {
            Prefs.SetInt("n", i);
            Assert.True(Prefs.Save());
        }
        Assert.Equal(new[] { "prefs.json", "prefs.json.bak", "prefs.json.lock" },
            Directory.GetFiles(_dir.Path).Select(Path.GetFileName).Order().ToArray());
        Prefs.Configure(MainFile + ".bak");
        Assert.Equal(1, Prefs.GetInt("n"));
    }
}
