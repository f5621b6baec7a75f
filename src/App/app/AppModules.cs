using Engine;

namespace Strovane;

/// The app's wiring into the engine, in one place. `Program` calls `Install` once before the first
/// world; so does a test fixture before its `World.Init`. Only the first call does anything.
///
/// It registers this assembly's built-in resources and shaders, then hooks the app in the order the
/// frame reaches it: a content scene built by the loader (routines) gets its structures
/// registered, the GUI's under-the-pointer signal raises the input guards (GUI passes), and every
/// world reset puts all of the app's static state back to its start value (`ResetStatics`).
public static class AppModules
{
    static readonly object Gate = new();
    static bool installed;

    public static void Install()
    {
        lock (Gate)
        {
            if (installed) return;
            installed = true;
            // The settings are read here, in a guarded step, before any static state is built on them.
            ServiceSettings.Load();
            var app = typeof(AppModules).Assembly;
            // Under a test host this assembly is not the entry one, so it is registered explicitly.
            Resources.RegisterAssembly(app);
            Shader.RegisterEmbedded(app);
            GltfSceneLoader.SceneBuilt += InitialiseSubScene.OnSceneBuilt;
            Globals.installInputGuards();
            World.WorldReset += ResetStatics;
            Globals.currentDomain = ServiceSettings.serviceRoot;
        }
    }

    /// Every static of the app back to its start value, so that nothing of one world (or one test)
    /// reaches the next. Kept on purpose, as they are the same for every world of the process:
    /// the service root read from the settings (`ServiceSettings`), the content-scene source once
    /// registered with the scene manager (the registration outlives resets), the tables of
    /// translated texts and their English originals, fixed presets and colours, and the parsed
    /// forms of the lock shortcuts (which follow the shortcut texts).
    public static void ResetStatics()
    {
        Globals.ResetStatics();
        CameraControl.ResetStatics();
        clampScreen.ResetState();
        InternetCheck.ResetStatics();
        LoadingScreen.ResetStatics();
        QEV_UImain.ResetStatics();
        InitialiseSubScene.ResetStatics();
        isAttachmentRegion.scale = 1f;
        SceneLabels.allLabels = Array.Empty<SceneLabel>();
        SceneLabel.defaultStyle = SceneLabel.DefaultStyleName;
        ScenePin.defaultStyle = ScenePin.DefaultStyleName;
        DrawLines.lineMaterial = null;
        AnnotationScreen.toolPanelClosedOverride = null;
        SelectionScript.changedState = false;
        GltfSceneLoader.scenesFolder = GltfSceneLoader.DataScenesFolder;
        ExternalAccessRequest.ResetStatics();
        Debugging.clear();
        Pending.ResetStatics();
        ARcontroller.ResetStatics();
        FormattedLabel.langType = FormattedLabel.LanguageType.Western;
        GuiHelper.ResetStatics();
        downloadImageManager.ResetStatics();
        downloadAudioManager.ResetStatics();
        QEV_MainApp.ResetStatics();
        FormControls.ResetStatics();
        QEVuiWindowBase.ResetStatics();
    }
}
