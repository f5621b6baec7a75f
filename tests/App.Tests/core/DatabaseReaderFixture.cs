using System.Collections;
using Engine;
using Strovane;

namespace App.Tests.core;

/// A "Scripts" object with a DatabaseReader in a fresh headless world, the content tables of
/// Globals emptied, and a throwaway packaged data folder.
sealed class ContentWorld : IDisposable
{
    public readonly DatabaseReader db;
    public readonly string dataFolder;

    public ContentWorld()
    {
        AppModules.Install();
        World.Init(new NullPlatform());
        Debug.ClearLines();
        dataFolder = Path.Combine(Path.GetTempPath(), "strovane-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dataFolder, "Database"));
        var scripts = new GameObject("Scripts");
        db = scripts.AddComponent<DatabaseReader>();
        db.dataDirectory = () => dataFolder;
        // Let the component's own start (the built-in English load) happen before each test.
        World.Frame(0.02f);
        ResetContent();
        // The start may have filled the articles from the built-in English database (whether it
        // is found depends on which assemblies earlier tests registered); every test starts empty.
        db._textArticles = new Dictionary<string, string>();
    }

    public static void ResetContent()
    {
        Globals.anatomyContents = new OrderedDictionary<string, anatomyStructure>();
        Globals.anatomyCodes = new Dictionary<string, string>();
        Globals.relatedMedia = new Dictionary<string, bestview[]>();
        Globals.language = new languageType("US ENGLISH", "", supportedLanguages.english, 0);
        Globals.languageList = null;
        Globals.translationOn = false;
    }

    /// Writes a file below the data folder ("Database/dbgerman/contentsDB.xml").
    public void Write(string relative, string text)
    {
        var path = Path.Combine(dataFolder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// Runs a routine on the reader and steps frames until it has finished.
    public void Run(IEnumerator routine, int maxFrames = 200)
    {
        var finished = false;
        db.StartCoroutine(Wrapped(routine, () => finished = true));
        for (var i = 0; i < maxFrames && !finished; i++)
            World.Frame(0.02f);
        Assert.True(finished, "routine did not finish within " + maxFrames + " frames");
    }

    static IEnumerator Wrapped(IEnumerator routine, Action done)
    {
        yield return routine;
        done();
    }

    public static IEnumerable<string> Warnings() => Debug.Lines;

    public void Dispose()
    {
        ResetContent();
        try { Directory.Delete(dataFolder, true); } catch (IOException) { }
    }
}
