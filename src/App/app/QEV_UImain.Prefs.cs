using System.Globalization;
using Engine;

namespace Strovane;

// The user's settings in the preference store: the keys with their defaults, the loading of all of
// them at start, and the render options that the settings tray and the shortcuts switch (cadaver
// colours, walls, shadows, the quality level) and the capture up-scale factor.
public partial class QEV_UImain
{
    /// The render quality level in use (1 to 3; the lowest level also drops the ambient occlusion).
    public static int qualityLevel { get; private set; } = 2;

    /// A per-user key: the name (ending in "_") followed by the screen's user name.
    public string userKey(string name) => name + _user;

    /// Writes a per-user integer and saves the store at once.
    public void writePref(string name, int value)
    {
        Prefs.SetInt(userKey(name), value);
        Prefs.Save();
    }

    /// Writes a per-user boolean as 0 or 1 and saves the store at once.
    public void writePref(string name, bool value) => writePref(name, value ? 1 : 0);

    /// Writes a per-user float and saves the store at once.
    public void writePref(string name, float value)
    {
        Prefs.SetFloat(userKey(name), value);
        Prefs.Save();
    }

    bool ReadBool(string name, bool fallback) => Prefs.GetInt(userKey(name), fallback ? 1 : 0) != 0;

    /// A stored integer that must lie in lo … hi; one outside is logged and gives the default.
    int ReadInt(string name, int fallback, int lo, int hi)
    {
        int v = Prefs.GetInt(userKey(name), fallback);
        if (v >= lo && v <= hi) return v;
        Debug.LogWarning("Stored " + userKey(name) + " = " + v + " is out of range " + lo + "-" + hi + ": using " + fallback);
        return fallback;
    }

    /// A stored float that must lie in lo … hi (and be a number); else logged, giving the default.
    float ReadFloat(string name, float fallback, float lo, float hi)
    {
        float v = Prefs.GetFloat(userKey(name), fallback);
        if (float.IsFinite(v) && v >= lo && v <= hi) return v;
        Debug.LogWarning("Stored " + userKey(name) + " = " + v.ToString(CultureInfo.InvariantCulture) +
                         " is out of range: using " + fallback.ToString(CultureInfo.InvariantCulture));
        return fallback;
    }

    /// Whether the stored UI scale was chosen on this device model.
    public static bool storedScaleIsForThisDevice() => Prefs.GetString("AndroidGen", "") == SystemInfo.deviceModel;

    /// The stored UI scale of this device model, or `fallback` when there is none, it was stored on
    /// another model, or it is not a positive number (logged).
    public float storedUIscale(float fallback)
    {
        if (!storedScaleIsForThisDevice()) return fallback;
        return ReadFloat("uiScale_", fallback, float.Epsilon, float.MaxValue);
    }

    /// Reads every preference into its field and applies it to the scene (once, at start).
    public void loadPrefs()
    {
        Globals.highres = ReadBool("highres_", false);
        if (Globals.highres) _dpiScale = calcPrintUpres();
        Globals.cadaverMode = _slideCadaverMode = ReadBool("cadaverMode_", false);
        if (storedScaleIsForThisDevice()) _scaleSelector = ReadInt("uiScaleSelector_", 2, 0, 6);
        Globals.homeOnSelect = ReadBool("homeOnSelect_", true);
        Globals.homeInspectContext = ReadBool("homeInspectContext_", true);
        Globals.homeOnSelectInSlide = ReadBool("homeOnSelectInSlide_", false);
        Globals.hideDissections = ReadBool("hideDissections_", false);
        Globals.showRollovers = ReadBool("showRollovers_", true);
        Globals.showWalls = ReadBool("showWalls_", false);
        Globals.showTooltips = ReadBool("showTooltips_", true);
        Globals.showGimbal = ReadBool("showGimbal_", true);
        Globals.SSAO = ReadBool("SSAO_", false);
        Globals.hardShadows = ReadBool("hardShadows_", false);
        Globals.zoomSpeed = ReadFloat("zoomSpeed_", 1f, 0.5f, 5f);
        Globals.labelSizeSelection = ReadInt("labelSize_", 0, 0, _labelFontSizes.Length - 1);
        _highlightIndex = ReadInt("highlightIndex_", 4, 0, 4);
        _backgroundIndex = _savedBackgroundIndex = ReadInt("backgroundIndex_", 2, 0, 4);
        Globals.useUrlwebLink = ReadBool("useURLweblinks_", true);
        Globals.saveImagesOnTransparentBackground = ReadBool("transparentPngs_", true);
        Globals.antialiasing = ReadBool("antialiasing_", false);
        Globals.showQuickStart = _showQuickStart = ReadBool("showQS_", true);
        _groupFromSelected = ReadBool("groupFromSelected_", true);

        Globals.selectionColour = _selectionColors[_highlightIndex];
        Globals.secondaryHighlightColor = _secondarySelectionColors[_highlightIndex];
        setBackPlateColour(_backgroundIndex);
        Globals.lowQualitySettings = 1;
        setQuality();
        hardShadows();
        setWalls();
        // The picking camera renders on demand (it stays disabled); the hover labels read
        // `Globals.showRollovers` themselves.
        if (gimbal) gimbal.display = Globals.showGimbal;
        var manager = ObjectManager();
        if (manager) manager.StartCoroutine(manager.gimbalUpdateScale());
    }

    /// Cadaver colours on or off: the flag, the materials and the highlights again; saved.
    public void cadaver(bool state)
    {
        Globals.cadaverMode = state;
        _slideCadaverMode = _tmpCadaverMode = state;
        var manager = ObjectManager();
        if (manager)
        {
            manager.cadaverMaterials();
            manager.highlightCurrentSelection(true);
            manager.secondaryHighlightOn();
        }
        writePref("cadaverMode_", state);
    }

    /// The walls' renderers follow `Globals.showWalls`.
    public void setWalls()
    {
        foreach (var wall in GameObject.FindGameObjectsWithTag("wall"))
        {
            var r = wall.GetComponent<Renderer>();
            if (r) r.enabled = Globals.showWalls;
        }
    }

    /// The key light casts hard shadows while `Globals.hardShadows` is on, none otherwise.
    public void hardShadows()
    {
        var key = GameObject.Find("Key light");
        var light = key ? key.GetComponent<Light>() : null;
        if (light) light.shadows = Globals.hardShadows ? LightShadows.Hard : LightShadows.None;
    }

    /// The quality level from `Globals.lowQualitySettings` (level = setting + 1), then the ambient
    /// occlusion: the lowest setting shows none and stores none, but keeps the user's choice in memory.
    public void setQuality()
    {
        int setting = Globals.lowQualitySettings;
        qualityLevel = setting + 1;
        if (setting == 0)
        {
            bool chosen = Globals.SSAO;
            Globals.SSAO = false;
            SSAO();
            writePref("SSAO_", false);
            Globals.SSAO = chosen;
        }
        else if (setting == 1 || setting == 2)
        {
            writePref("SSAO_", Globals.SSAO);
            SSAO();
        }
    }

    /// The up-scale factor for high-resolution stills: 3, or less when the graphics memory cannot
    /// hold three screen-sized 48-bit images. An unknown memory size (0 or less) gives 1.
    public float calcPrintUpres() => calcPrintUpres(SystemInfo.graphicsMemorySize, Screen.width, Screen.height);

    public static float calcPrintUpres(int memory, int width, int height)
    {
        Debug.Log("memory available " + memory);
        if (memory <= 0)
        {
            Debug.Log("res up scale is 1 (memory size unknown)");
            return 1f;
        }
        float result = 3f;
        int needed = 3 * (int)((long)width * height * 48 / 1048576);
        Debug.Log("memory needed " + needed);
        if (memory < needed) result = memory / (needed * 1.1f) * 3f;
        Debug.Log("res up scale is " + result.ToString(CultureInfo.InvariantCulture));
        return result;
    }
}
