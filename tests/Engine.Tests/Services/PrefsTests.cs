using Engine;

namespace Engine.Tests.Services;

[Collection("World")]
public class PrefsTests : IDisposable
{
    readonly TempFolder _dir = new();
    string MainFile => _dir.File("prefs.json");

    public void Dispose()
    {
        Prefs.beforeRename = null;
        Prefs.sizeLimit = 8L * 1024 * 1024;
        Prefs.UseInMemory();
        _dir.Dispose();
    }

    [Fact]
    public void Values_survive_a_reload_with_their_types()
    {
        Prefs.Configure(MainFile);
        Prefs.SetInt("languageID", 7);
        Prefs.SetFloat("uiScale_bob", 1.25f);
        Prefs.SetFloat("odd", float.NaN);
        Prefs.SetString("bob", "Grüße \"quoted\" ✓");
        Prefs.SetString("gone", "x");
        Prefs.DeleteKey("gone");
        Assert.True(Prefs.Save());

        Prefs.Configure(MainFile);
        Assert.Equal(7, Prefs.GetInt("languageID"));
        Assert.Equal(1.25f, Prefs.GetFloat("uiScale_bob"));
        Assert.True(float.IsNaN(Prefs.GetFloat("odd")));
        Assert.Equal("Grüße \"quoted\" ✓", Prefs.GetString("bob"));
        Assert.False(Prefs.HasKey("gone"));
        // a key read as another type gives the default, as does a missing key
        Assert.Equal(5, Prefs.GetInt("bob", 5));
        Assert.Equal("", Prefs.GetString("nothing"));
        Assert.Equal(0, Prefs.GetInt(null));
    }

    [Fact]
    public void A_crash_between_write_and_rename_loses_nothing()
    {
        Prefs.Configure(MainFile);
        Prefs.SetString("favourites", "first");
        Assert.True(Prefs.Save());

        Prefs.SetString("favourites", "second");
        Prefs.beforeRename = () => throw new IOException("power cut");
        Assert.False(Prefs.Save());
        Prefs.beforeRename = null;
        Assert.True(File.Exists(MainFile + ".tmp"), "the interrupted save left its temp file");

        Prefs.Configure(MainFile); // next start
        Assert.Equal("first", Prefs.GetString("favourites"));
        Assert.False(File.Exists(MainFile + ".tmp"));

        Prefs.SetString("favourites", "third");
        Assert.True(Prefs.Save());
        Prefs.Configure(MainFile);
        Assert.Equal("third", Prefs.GetString("favourites"));
        Assert.True(File.Exists(MainFile + ".bak"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    public void A_corrupt_file_gives_defaults_and_is_kept_aside(string content)
    {
        File.WriteAllText(MainFile, content);
        Prefs.Configure(MainFile);
        Assert.False(Prefs.HasKey("a"));
        Assert.Equal(3, Prefs.GetInt("a", 3));
        var aside = Directory.GetFiles(_dir.Path, "prefs.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));

        // the store works normally afterwards
        Prefs.SetInt("a", 1);
        Assert.True(Prefs.Save());
        Prefs.Configure(MainFile);
        Assert.Equal(1, Prefs.GetInt("a"));
    }

    [Fact]
    public void A_corrupt_file_with_a_good_backup_is_restored_from_it()
    {
        Prefs.Configure(MainFile);
        Prefs.SetInt("a", 1);
        Prefs.Save();
        Prefs.SetInt("a", 2);
        Prefs.Save(); // .bak now holds a = 1
        File.WriteAllText(MainFile, "\0\0garbage");

        Prefs.Configure(MainFile);
        Assert.Equal(1, Prefs.GetInt("a"));
        Assert.Single(Directory.GetFiles(_dir.Path, "prefs.json.corrupt-*"));
        Prefs.Configure(MainFile); // the restored copy was written back as the main file
        Assert.Equal(1, Prefs.GetInt("a"));
    }

    [Fact]
    public void A_write_beyond_the_size_limit_throws_and_keeps_the_old_value()
    {
        Prefs.UseInMemory();
        Prefs.sizeLimit = 200;
        Prefs.SetString("k", "small");
        var ex = Assert.Throws<PrefsException>(() => Prefs.SetString("k", new string('x', 500)));
        Assert.Contains("k", ex.Message);
        Assert.Equal("small", Prefs.GetString("k"));
        Assert.Throws<PrefsException>(() => Prefs.SetString("other", new string('y', 300)));
        Assert.False(Prefs.HasKey("other"));

        // when the limit shrinks below what is stored, making values smaller still works
        Prefs.sizeLimit = 10;
        Prefs.SetString("k", "");
        Assert.Equal("", Prefs.GetString("k"));
    }

    [Fact]
    public void In_memory_mode_writes_no_file()
    {
        Prefs.UseInMemory();
        Prefs.SetInt("a", 1);
        Assert.True(Prefs.Save());
        Assert.Null(Prefs.path);
        Assert.Empty(Directory.GetFiles(_dir.Path));
        Prefs.DeleteAll();
        Assert.False(Prefs.HasKey("a"));
    }
}
