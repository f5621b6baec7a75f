/*
 * Checks that the folders and files the program writes during a test run lie inside the scratch
 * folder known to UserFolders. One test looks at the paths alone; the other really saves a
 * preference and logs a line, then reads both files back. Both the preference store and the log
 * switch are static, so they are put back in finally blocks.
 */
using Engine;
using Strovane.Testing;

namespace App.Tests.harness;

/// A test run writes its log, preferences, analytics and pictures into its own scratch folder,
/// never into the user's.
[Collection("World")]
public class TestRunFolderTests
{
    static string RealHome => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    [Fact]
    public void EveryUserFolderOfTheProgramLiesInTheRunsScratchFolder()
    {
        string[] folders =
        {
            Application.configPath, Application.persistentDataPath, Debug.LogFilePath, DevicePlugins.galleryFolder,
            Path.Combine(Application.persistentDataPath, Analytics.FileName),
        };
        foreach (var folder in folders)
        {
            Assert.True(UserFolders.IsInside(folder), folder + " is outside " + UserFolders.Root);
            // A second check that does not rely on UserFolders: it would also catch a scratch root
            // that itself lay in the user's own configuration folders.
            Assert.False(folder.StartsWith(Path.Combine(RealHome, ".config"), StringComparison.Ordinal), folder);
            Assert.False(folder.StartsWith(Path.Combine(RealHome, ".local"), StringComparison.Ordinal), folder);
        }
    }

    [Fact]
    public void SavedPreferencesAndTheLogFileGoToTheScratchFolder()
    {
        World.Init(new NullPlatform());
        // The file the store uses when nobody configured it: the config folder's prefs.json.
        var prefsFile = Path.Combine(Application.configPath, Prefs.FileName);
        try
        {
            // Points the static store at a real file; the finally block returns it to memory even
            // when an assertion fails, so later tests do not write here.
            Prefs.Configure(prefsFile);
            Prefs.SetString("harness", "saved here");
            Assert.True(Prefs.Save());
            Assert.True(UserFolders.IsInside(Prefs.path), Prefs.path);
            Assert.Contains("saved here", File.ReadAllText(prefsFile));
        }
        finally
        {
            Prefs.UseInMemory();
        }

        // A new GUID makes the line unique, so a line left by an earlier run cannot satisfy the
        // search.
        var marker = "log line of the harness test " + Guid.NewGuid().ToString("N");
        bool wasWriting = Debug.WriteToFile;
        Debug.WriteToFile = true;
        try
        {
            Debug.Log(marker);
        }
        finally
        {
            Debug.WriteToFile = wasWriting;
        }
        var log = Debug.LogFilePath;
        Assert.True(UserFolders.IsInside(log), log);
        // Sharing for reading and writing lets the file be opened while the logger may still hold
        // it open for writing.
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Contains(marker, reader.ReadToEnd());
    }
}
