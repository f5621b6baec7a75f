using System.Globalization;
using Engine;

namespace Strovane;

/// The plain loading screen shown while the content scenes load: the product title, the current
/// loading message, how many scenes are in and a load bar. The main screen draws it while the
/// content scenes load, as long as this component is enabled; it gives way to the main screen the
/// moment everything is loaded.
public class LoadingScreen : ScriptBehaviour
{
    static GUISkin _skin;
    static bool _skinTried;

    /// The skin's textures belong to the world (and window) they were made in, so a world reset
    /// (through AppModules) drops it and the next use reads it again.
    public static void ResetStatics()
    {
        _skin = null;
        _skinTried = false;
    }

    /// The bundled skin, read once; the GUI's default when it cannot be read.
    public static GUISkin Skin
    {
        get
        {
            if (!_skinTried)
            {
                _skinTried = true;
                _skin = SkinLoader.LoadBundled();
                if (_skin == null)
                    Debug.LogWarning("LoadingScreen: the bundled skin was not found; drawing with the default look");
            }
            return _skin ?? GUI.skin;
        }
    }

    StartupScene _startup;
    Globals _globals;
    GUIStyle _titleStyle;

    public override void Start()
    {
        _startup = GetComponent<StartupScene>();
        _globals = GetComponent<Globals>();
    }

    /// The scenes of the list that have finished loading, and how many the list holds.
    public (int loaded, int total) Progress()
    {
        var total = _globals && _globals.vantaScenes != null ? _globals.vantaScenes.Length : 0;
        var loaded = 0;
        foreach (var name in Globals.scenesLoaded.Keys)
            if (SceneManager.IsLoaded(name))
                loaded++;
        return (Math.Min(loaded, total), total);
    }

    /// The text under the loading message: "2 / 5".
    public string ProgressText()
    {
        var (loaded, total) = Progress();
        return loaded.ToString(CultureInfo.InvariantCulture) + " / " + total.ToString(CultureInfo.InvariantCulture);
    }

    public void draw(Rect screen)
    {
        var skin = GUI.skin;
        GUI.Box(screen, "", skin.GetStyle("LpImageBackground"));

        var title = Globals.translateTitle(_startup ? _startup.getDisplayTitle() : Application.productName);
        float width = Mathf.Min(560f, screen.width - 40f);
        float x = screen.x + (screen.width - width) / 2f;
        float middle = screen.y + screen.height / 2f;
        _titleStyle ??= new GUIStyle(skin.GetStyle("LpLoadingText")) { fontSize = 26 };
        GUI.Label(new Rect(x, middle - 100f, width, 48f), title, _titleStyle);
        GUI.Label(new Rect(x, middle - 30f, width, 30f), Globals.loadMessage, skin.GetStyle("LpLoadingText"));

        var (loaded, total) = Progress();
        var bar = new Rect(x, middle + 10f, width, 12f);
        GUI.Box(bar, "", skin.GetStyle("LpLoadbar"));
        if (total > 0 && loaded > 0)
            GUI.Box(new Rect(bar.x, bar.y, bar.width * loaded / total, bar.height), "", skin.GetStyle("LpLoadBarRed"));
        GUI.Label(new Rect(x, middle + 28f, width, 24f), ProgressText(), skin.GetStyle("LpLoadingTextSmall"));
    }
}
