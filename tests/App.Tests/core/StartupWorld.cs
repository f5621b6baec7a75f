using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.core;

/// A fresh headless world with the start-up state of Globals put back to how a new process finds it.
sealed class StartupWorld : IDisposable
{
    public readonly NullPlatform platform = new();

    public StartupWorld()
    {
        World.Init(platform);
        // The test host is the entry assembly here: the app's built-in English databases must be
        // registered, or an English start-up runs without any contents records.
        Harness.InstallApp();
        Prefs.UseInMemory();
        Debug.ClearLines();
        Analytics.ClearEvents();
        ResetGlobals();
    }

    public static void ResetGlobals()
    {
        ContentWorld.ResetContent();
        Globals.ResetUiTexts();
        Globals.scenesLoaded = new Dictionary<string, sceneStructure>();
        Globals.allLoaded = false;
        Globals.loadMessage = "";
        Globals.level = 1;
        Globals.search = null;
        Globals.productTitlesDict = new Dictionary<string, string>();
        Globals.sceneNamesDict = new Dictionary<string, string>();
        Globals.allObjects = new Dictionary<string, GameObject>();
        Globals.currentSelection = Array.Empty<GameObject>();
        Globals.bookmarkAccessCode = "";
        Globals.hideDissections = false;
    }

    /// Steps frames of dt seconds (scripted clock) until the condition holds; false on running out.
    /// File reads finish in the frame after they start on the headless platform, so no real time is needed.
    public static bool FramesUntil(Func<bool> done, float dt = 0.1f, int maxFrames = 1500, Action eachFrame = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done())
                return true;
            World.Frame(dt);
            eachFrame?.Invoke();
        }
        return done();
    }

    public void Dispose()
    {
        ResetGlobals();
        Prefs.UseInMemory();
    }
}
