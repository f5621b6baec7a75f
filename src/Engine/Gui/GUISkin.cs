/*
 * Holds one style per kind of control plus an array of custom styles, and finds them by name
 * without regard to case. FindStyle builds a name index on first use and rebuilds it once a
 * built-in field or the custom array points at another object; GetStyle sits on top and turns a
 * miss into a warning and a substitute style. One default skin is loaded on demand and kept in a
 * static field. The built-in styles are spelled out in the fields, Getters, Clone, SetBuiltIn and
 * IsBuiltInName, so adding one means changing each of these.
 */
namespace Engine;

/// Skin-wide settings of text editing.
public sealed class GUISettings
{
    public Color cursorColor = Color.white;
    public Color selectionColor = new(0.25f, 0.55f, 1f, 0.45f);
    public bool doubleClickSelectsWord = true;
}

/// The named styles controls draw with.
public sealed class GUISkin
{
    public string name = "";
    /// <summary>
    /// GUIStyle falls back to this font when a style has none of its own, taking its size and
    /// checking its face.
    /// </summary>
    public Font font;
    public GUIStyle box = Named("box"), button = Named("button"), toggle = Named("toggle"), label = Named("label");
    public GUIStyle textField = Named("textfield"), textArea = Named("textarea"), window = Named("window");
    public GUIStyle horizontalSlider = Named("horizontalslider"), horizontalSliderThumb = Named("horizontalsliderthumb");
    public GUIStyle verticalSlider = Named("verticalslider"), verticalSliderThumb = Named("verticalsliderthumb");
    public GUIStyle horizontalScrollbar = Named("horizontalscrollbar"), horizontalScrollbarThumb = Named("horizontalscrollbarthumb");
    public GUIStyle horizontalScrollbarLeftButton = Named("horizontalscrollbarleftbutton"), horizontalScrollbarRightButton = Named("horizontalscrollbarrightbutton");
    public GUIStyle verticalScrollbar = Named("verticalscrollbar"), verticalScrollbarThumb = Named("verticalscrollbarthumb");
    public GUIStyle verticalScrollbarUpButton = Named("verticalscrollbarupbutton"), verticalScrollbarDownButton = Named("verticalscrollbardownbutton");
    public GUIStyle scrollView = Named("scrollview");
    public GUIStyle[] customStyles = Array.Empty<GUIStyle>();
    public GUISettings settings = new();

    /// <summary>
    /// The name given here is the key BuildLookup files the style under, so it has to match the
    /// lower-case spelling used in SetBuiltIn and IsBuiltInName.
    /// </summary>
    static GUIStyle Named(string n) => new() { name = n };

    Dictionary<string, GUIStyle> lookup;
    /// <summary>
    /// Names GetStyle has already warned about. It ignores case like the index does, so "Foo" and
    /// "foo" give one warning between them.
    /// </summary>
    readonly HashSet<string> warned = new(StringComparer.OrdinalIgnoreCase);
    GUIStyle fallback;

    static GUISkin defaultSkin;
    /// Supplies the app's skin the first time the default skin is needed (null = built-in look).
    public static Func<GUISkin> defaultSkinProvider;

    /// The skin used when code sets none: the app's skin file when one is found, else a plain look.
    public static GUISkin Default
    {
        get
        {
            if (defaultSkin != null) return defaultSkin;
            // A provider that throws or returns null leaves the field null, so the bundled skin is
            // tried next and the built-in look last. The result is cached, so the provider is not
            // asked again unless the field is set back to null.
            try { defaultSkin = defaultSkinProvider?.Invoke(); }
            catch (Exception ex) { Debug.LogError("Skin could not be loaded: " + ex.Message); }
            defaultSkin ??= SkinLoader.LoadBundled() ?? SkinLoader.BuiltIn();
            return defaultSkin;
        }
        set => defaultSkin = value;
    }
    /// <summary>
    /// Reads the cached skin without starting a load, so the result is null until Default has been
    /// read or set.
    /// </summary>
    internal static GUISkin DefaultOrNull => defaultSkin;

    /// <summary>
    /// Reads the fields through delegates so that each call sees the style a field holds now. The
    /// order matters to BuildLookup, where the first of two built-in styles with the same name
    /// wins.
    /// </summary>
    static readonly Func<GUISkin, GUIStyle>[] Getters =
    {
        k => k.box, k => k.button, k => k.toggle, k => k.label, k => k.textField, k => k.textArea, k => k.window,
        k => k.horizontalSlider, k => k.horizontalSliderThumb, k => k.verticalSlider, k => k.verticalSliderThumb,
        k => k.horizontalScrollbar, k => k.horizontalScrollbarThumb, k => k.horizontalScrollbarLeftButton, k => k.horizontalScrollbarRightButton,
        k => k.verticalScrollbar, k => k.verticalScrollbarThumb, k => k.verticalScrollbarUpButton, k => k.verticalScrollbarDownButton, k => k.scrollView,
    };

    IEnumerable<GUIStyle> BuiltIns() => Getters.Select(g => g(this));

    /// <summary>
    /// Snapshot of the references the index was built from; LookupStale compares it with the
    /// current fields.
    /// </summary>
    GUIStyle[] lookupCustom;
    GUIStyle[] lookupBuiltIns;

    // Code may swap the style fields or the custom array at any time; the index follows them.
    bool LookupStale()
    {
        // The null test must come first: before the first build lookupBuiltIns is null too, and
        // the loop below would fail on it.
        if (lookup == null || !ReferenceEquals(lookupCustom, customStyles)) return true;
        // Only references are compared. Renaming a style in place or replacing one element of
        // customStyles goes unnoticed here and needs Invalidate.
        for (int i = 0; i < Getters.Length; i++) if (!ReferenceEquals(lookupBuiltIns[i], Getters[i](this))) return true;
        return false;
    }

    void BuildLookup()
    {
        lookupCustom = customStyles;
        lookupBuiltIns = BuiltIns().ToArray();
        lookup = new Dictionary<string, GUIStyle>(StringComparer.OrdinalIgnoreCase);
        // Built-in styles go in first and do not displace each other; null and unnamed styles are
        // left out.
        foreach (var s in BuiltIns()) if (s != null && !string.IsNullOrEmpty(s.name)) lookup.TryAdd(s.name, s);
        // Custom styles overwrite, so the last one of a name wins. A custom style named "Button"
        // is what FindStyle("button") returns, while the button field still holds the built-in
        // one.
        foreach (var s in customStyles ?? Array.Empty<GUIStyle>()) if (s != null && !string.IsNullOrEmpty(s.name)) lookup[s.name] = s;
    }

    /// Forget the name index after styles were added or renamed.
    public void Invalidate() => lookup = null;

    /// The style of that name, or null.
    public GUIStyle FindStyle(string styleName)
    {
        if (string.IsNullOrEmpty(styleName)) return null;
        // Checked on each lookup, at the cost of comparing the array and the 20 built-in
        // references, so that swapped styles are found without a call to Invalidate.
        if (LookupStale()) BuildLookup();
        return lookup.TryGetValue(styleName, out var s) ? s : null;
    }

    /// The style of that name; a missing name logs one warning and gives a plain fallback style.
    public GUIStyle GetStyle(string styleName)
    {
        var s = FindStyle(styleName);
        if (s != null) return s;
        // Add returns false for a name already in the set, which keeps a control drawn every frame
        // from flooding the log. A null name is recorded as an empty one.
        if (warned.Add(styleName ?? "")) Debug.LogWarning("Unable to find style '" + styleName + "' in skin '" + name + "'");
        // Copied from label at the first miss and then shared by all missing names of this skin,
        // so later changes to label do not reach it and an edit to it shows for every missing
        // name.
        return fallback ??= new GUIStyle(label) { name = "missing" };
    }

    /// A deep copy: styles are copied, textures and fonts shared.
    public GUISkin Clone()
    {
        // The skin's font is rebuilt from its face and size, while the copied styles keep the Font
        // references they had. The index, the set of warned names and the fallback style start
        // empty in the copy.
        var c = new GUISkin
        {
            name = name, font = font == null ? null : new Font(font.face, font.fontSize),
            settings = new GUISettings { cursorColor = settings.cursorColor, selectionColor = settings.selectionColor, doubleClickSelectsWord = settings.doubleClickSelectsWord },
        };
        // A null built-in field becomes a default style here, because GUIStyle's copy constructor
        // accepts null.
        c.box = new(box); c.button = new(button); c.toggle = new(toggle); c.label = new(label);
        c.textField = new(textField); c.textArea = new(textArea); c.window = new(window);
        c.horizontalSlider = new(horizontalSlider); c.horizontalSliderThumb = new(horizontalSliderThumb);
        c.verticalSlider = new(verticalSlider); c.verticalSliderThumb = new(verticalSliderThumb);
        c.horizontalScrollbar = new(horizontalScrollbar); c.horizontalScrollbarThumb = new(horizontalScrollbarThumb);
        c.horizontalScrollbarLeftButton = new(horizontalScrollbarLeftButton); c.horizontalScrollbarRightButton = new(horizontalScrollbarRightButton);
        c.verticalScrollbar = new(verticalScrollbar); c.verticalScrollbarThumb = new(verticalScrollbarThumb);
        c.verticalScrollbarUpButton = new(verticalScrollbarUpButton); c.verticalScrollbarDownButton = new(verticalScrollbarDownButton);
        c.scrollView = new(scrollView);
        // Null entries stay null so that the indexes match the source array; a null array becomes
        // an empty one.
        c.customStyles = (customStyles ?? Array.Empty<GUIStyle>()).Select(s => s == null ? null : new GUIStyle(s)).ToArray();
        return c;
    }

    /// <summary>
    /// Replaces the built-in style of that name, in any letter case. An unknown name returns early
    /// and changes nothing, so IsBuiltInName can tell beforehand whether a call will take effect.
    /// </summary>
    internal void SetBuiltIn(string styleName, GUIStyle s)
    {
        switch (styleName.ToLowerInvariant())
        {
            case "box": box = s; break;
            case "button": button = s; break;
            case "toggle": toggle = s; break;
            case "label": label = s; break;
            case "textfield": textField = s; break;
            case "textarea": textArea = s; break;
            case "window": window = s; break;
            case "horizontalslider": horizontalSlider = s; break;
            case "horizontalsliderthumb": horizontalSliderThumb = s; break;
            case "verticalslider": verticalSlider = s; break;
            case "verticalsliderthumb": verticalSliderThumb = s; break;
            case "horizontalscrollbar": horizontalScrollbar = s; break;
            case "horizontalscrollbarthumb": horizontalScrollbarThumb = s; break;
            case "horizontalscrollbarleftbutton": horizontalScrollbarLeftButton = s; break;
            case "horizontalscrollbarrightbutton": horizontalScrollbarRightButton = s; break;
            case "verticalscrollbar": verticalScrollbar = s; break;
            case "verticalscrollbarthumb": verticalScrollbarThumb = s; break;
            case "verticalscrollbarupbutton": verticalScrollbarUpButton = s; break;
            case "verticalscrollbardownbutton": verticalScrollbarDownButton = s; break;
            case "scrollview": scrollView = s; break;
            default: return;
        }
        lookup = null;
    }

    /// <summary>
    /// Must list the same names as the cases of SetBuiltIn; a null name throws.
    /// </summary>
    internal static bool IsBuiltInName(string n) => n.ToLowerInvariant() is "box" or "button" or "toggle" or "label" or "textfield" or "textarea" or "window"
        or "horizontalslider" or "horizontalsliderthumb" or "verticalslider" or "verticalsliderthumb" or "horizontalscrollbar" or "horizontalscrollbarthumb"
        or "horizontalscrollbarleftbutton" or "horizontalscrollbarrightbutton" or "verticalscrollbar" or "verticalscrollbarthumb"
        or "verticalscrollbarupbutton" or "verticalscrollbardownbutton" or "scrollview";
}
