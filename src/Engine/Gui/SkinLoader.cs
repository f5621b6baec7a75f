/*
 * Builds a GUISkin from JSON text, laid over a look made in code, so that even unreadable text
 * yields a usable skin. LoadBundled finds the embedded text and hands it to Parse, which starts
 * from BuiltIn, reads font, settings, categories and texture definitions, and then walks the
 * styles in file order. Each style goes through Apply on top of its base and asks for textures by
 * name; they are painted on first use and reused within that Parse. Order in the file matters: a
 * style can build only on built-in styles and on those defined before it. No state is kept between
 * calls.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// Reads a skin from its JSON description and paints its background textures.
///
/// The file holds "font" {face, size}, "settings" {cursorColor, selectionColor}, "textures" (name →
/// shape description), "categories" (name → colour) and "styles": objects with a "name", an optional
/// "base" style to start from, states ("normal", "hover", "active", "focused", "onNormal", ...) with
/// "background" (a texture name) and "textColor", and the style fields. A name holding "{Category}"
/// makes one style per category, with "{color}" replaced by the category's colour.
public static class SkinLoader
{
    /// <summary>
    /// Must match the manifest resource name exactly, slashes and case included; otherwise the
    /// lookup finds nothing and LoadBundled returns null.
    /// </summary>
    public const string ResourceName = "Resources/Skin/skin.json";

    /// The skin shipped as an embedded resource of any loaded assembly, or null.
    public static GUISkin LoadBundled()
    {
        // The first assembly that holds the resource wins, so if two carry it, the order in which
        // the runtime lists them decides.
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            // Dynamic assemblies do not support manifest resources and would throw here; the catch
            // below passes over any other assembly that cannot be read.
            if (asm.IsDynamic) continue;
            Stream s;
            try { s = asm.GetManifestResourceStream(ResourceName); } catch { continue; }
            if (s == null) continue;
            using (s)
            using (var r = new StreamReader(s))
                return Parse(r.ReadToEnd(), "skin");
        }
        return null;
    }

    /// A skin from JSON text; bad entries are logged and skipped, never fatal.
    public static GUISkin Parse(string json, string skinName = "skin")
    {
        // Everything below overwrites parts of this skin, so the early returns for bad JSON or a
        // non-object root still hand back a complete look, under the requested name.
        var skin = BuiltIn();
        skin.name = skinName;
        JsonDocument doc;
        // Null text becomes empty text, which is not valid JSON, so it takes the same logged path
        // as any other syntax error. Comments and trailing commas are accepted because skins are
        // written by hand.
        try { doc = JsonDocument.Parse(json ?? "", new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException ex) { Debug.LogError("Skin '" + skinName + "' is not valid JSON: " + ex.Message); return skin; }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Debug.LogError("Skin '" + skinName + "' is not a JSON object; using the built-in look");
                return skin;
            }
            // A size that is missing, not a number or not a whole number becomes 14; the Font
            // constructor does the same for zero and negative sizes.
            if (root.TryGetProperty("font", out var f) && f.ValueKind == JsonValueKind.Object)
                skin.font = new Font(ParseEnum(f, "face", FontFace.OpenSans), f.TryGetProperty("size", out var fs) && fs.ValueKind == JsonValueKind.Number && fs.TryGetInt32(out var sz) ? sz : 14);
            if (root.TryGetProperty("settings", out var st) && st.ValueKind == JsonValueKind.Object)
            {
                if (st.TryGetProperty("cursorColor", out var cc)) skin.settings.cursorColor = ParseColor(Str(cc), skin.settings.cursorColor);
                if (st.TryGetProperty("selectionColor", out var sc)) skin.settings.selectionColor = ParseColor(Str(sc), skin.settings.selectionColor);
            }
            // A category whose value is not a string keeps a null colour: its styles are still
            // made, but no colour placeholder in them is replaced.
            var categories = new List<(string name, string color)>();
            if (root.TryGetProperty("categories", out var cats) && cats.ValueKind == JsonValueKind.Object)
                foreach (var p in cats.EnumerateObject()) categories.Add((p.Name, Str(p.Value)));

            var textures = new Dictionary<string, Texture2D>(StringComparer.OrdinalIgnoreCase);
            var texDefs = new Dictionary<string, JsonElement>(StringComparer.OrdinalIgnoreCase);
            // Names are matched without regard to case, so a later "Panel" replaces an earlier
            // "panel".
            if (root.TryGetProperty("textures", out var texs) && texs.ValueKind == JsonValueKind.Object)
                foreach (var p in texs.EnumerateObject()) texDefs[p.Name] = p.Value.Clone();

            // Paints a texture when a style first asks for it and caches it by name and colour, so
            // styles naming the same pair share one instance. "tab" in "#FF0000" is stored as
            // "tab|#FF0000", apart from the same shape in another category's colour. A null from
            // Paint is cached too and not tried again, while an undefined name warns at each use.
            Texture2D Tex(string texName, string color)
            {
                if (string.IsNullOrEmpty(texName)) return null;
                string key = color == null ? texName : texName + "|" + color;
                if (textures.TryGetValue(key, out var t)) return t;
                if (!texDefs.TryGetValue(texName, out var def)) { Debug.LogWarning("Skin texture '" + texName + "' is not defined"); return null; }
                t = SkinTextures.Paint(def, color);
                if (t != null) t.name = key;
                textures[key] = t;
                return t;
            }

            var custom = new List<GUIStyle>();
            // Seeded with the built-in styles so that a "base" can name them before the file
            // defines any style of its own.
            var byName = new Dictionary<string, GUIStyle>(StringComparer.OrdinalIgnoreCase);
            foreach (var s in new[] { skin.box, skin.button, skin.toggle, skin.label, skin.textField, skin.textArea, skin.window, skin.scrollView,
                skin.horizontalSlider, skin.horizontalSliderThumb, skin.verticalSlider, skin.verticalSliderThumb,
                skin.horizontalScrollbar, skin.horizontalScrollbarThumb, skin.verticalScrollbar, skin.verticalScrollbarThumb })
                byName[s.name] = s;

            if (root.TryGetProperty("styles", out var styles) && styles.ValueKind == JsonValueKind.Array)
            {
                foreach (var def in styles.EnumerateArray())
                {
                    string n = def.ValueKind == JsonValueKind.Object && def.TryGetProperty("name", out var nn) ? Str(nn) : null;
                    if (string.IsNullOrEmpty(n)) { Debug.LogWarning("Skin style without a name skipped"); continue; }
                    // A plain name expands to itself with a null colour, and that null is what
                    // marks a style as having no category from here on. A "{Category}" name with
                    // no categories defined expands to nothing, so no style is made.
                    var expansions = n.Contains("{Category}") ? categories.Select(c => (n.Replace("{Category}", c.name), c.color)).ToList() : new List<(string, string)> { (n, null) };
                    foreach (var (styleName, color) in expansions)
                    {
                        GUIStyle baseStyle = null;
                        if (def.TryGetProperty("base", out var b))
                        {
                            string bn = Str(b);
                            // Lets a family of styles build on another family: for the category
                            // "Bones", the base "Tab{Category}" becomes "TabBones", which must
                            // already have been defined.
                            if (color != null && bn != null) bn = bn.Replace("{Category}", CategoryOf(styleName, n));
                            if (!byName.TryGetValue(bn ?? "", out baseStyle)) Debug.LogWarning("Skin style '" + styleName + "': base '" + bn + "' unknown");
                        }
                        var style = baseStyle != null ? new GUIStyle(baseStyle) : new GUIStyle();
                        style.name = styleName;
                        // The exceptions caught below are those a field of the wrong kind or a too
                        // short array raises. Fields applied before the bad one stay, the rest
                        // keep the base's values, and the style is registered all the same.
                        try { Apply(style, def, color, Tex); }
                        catch (Exception ex) when (ex is InvalidOperationException or FormatException or KeyNotFoundException or IndexOutOfRangeException)
                        {
                            Debug.LogWarning("Skin style '" + styleName + "' has a bad field: " + ex.Message);
                        }
                        // Registered only after Apply, so a style that names itself as its base
                        // starts from the earlier definition, for example a "button" that adjusts
                        // the built-in button.
                        byName[styleName] = style;
                        // Built-in names replace the skin's own slot; other names go to the custom
                        // list, where the last definition wins regardless of case.
                        if (GUISkin.IsBuiltInName(styleName)) skin.SetBuiltIn(styleName, style);
                        else { custom.RemoveAll(c => string.Equals(c.name, styleName, StringComparison.OrdinalIgnoreCase)); custom.Add(style); }
                    }
                }
            }
            skin.customStyles = custom.ToArray();
            skin.Invalidate();
        }
        return skin;
    }

    /// <summary>
    /// Recovers the category by cutting off the text before and after the placeholder. With the
    /// pattern "Tab{Category}On" and "TabBonesOn", i is 3 and the tail is 2 long, so 10 - 3 - 2 = 5
    /// characters remain: "Bones". The pattern must contain the placeholder; the caller ensures
    /// this by calling only when a category colour is set.
    /// </summary>
    static string CategoryOf(string expanded, string pattern)
    {
        int i = pattern.IndexOf("{Category}", StringComparison.Ordinal);
        string tail = pattern[(i + "{Category}".Length)..];
        return expanded.Substring(i, expanded.Length - i - tail.Length);
    }

    /// <summary>
    /// Overwrites only what the definition mentions, so the rest stays as inherited from the base.
    /// A value of the wrong JSON kind throws out of here and is caught in Parse.
    /// </summary>
    static void Apply(GUIStyle s, JsonElement def, string color, Func<string, string, Texture2D> tex)
    {
        // Without a category colour the text passes unchanged. The readable variant is computed
        // only where the text asks for it.
        string Sub(string v) => color != null && v != null
            ? (v.Contains("{readableColor}") ? v.Replace("{readableColor}", ReadableOnWhite(color)) : v).Replace("{color}", color)
            : v;
        bool has(string k, out JsonElement v) => def.TryGetProperty(k, out v);

        // Starts from a copy of `from`, so that state itself is not altered. A missing
        // "background" keeps the inherited texture, while an explicit null removes it; an unusable
        // text colour keeps the inherited one.
        GUIStyleState ReadState(JsonElement e, GUIStyleState from)
        {
            var st = new GUIStyleState(from);
            if (e.TryGetProperty("background", out var bg)) st.background = bg.ValueKind == JsonValueKind.Null ? null : tex(bg.GetString(), color);
            if (e.TryGetProperty("textColor", out var tc)) st.textColor = ParseColor(Sub(tc.GetString()), st.textColor);
            return st;
        }

        // Whether "normal" is given decides how far the change spreads: with it, the states not
        // given are rebuilt from it; without it, they keep what the base had.
        bool setNormal = has("normal", out var jn);
        if (setNormal) s.normal = ReadState(jn, s.normal);
        bool setOn = has("onNormal", out var jon);
        if (setOn) s.onNormal = ReadState(jon, s.onNormal);
        // States not given follow the ones given: hover, active and focused follow normal; the "on"
        // states follow onNormal (or normal when no "on" look is given).
        s.hover = has("hover", out var jh) ? ReadState(jh, setNormal ? s.normal : s.hover) : setNormal ? new(s.normal) : s.hover;
        // Follows hover rather than normal, so hover has to be settled first. Given only "normal"
        // and "hover", a pressed control keeps the hover look.
        s.active = has("active", out var ja) ? ReadState(ja, setNormal ? s.hover : s.active) : setNormal ? new(s.hover) : s.active;
        s.focused = has("focused", out var jf) ? ReadState(jf, setNormal ? s.normal : s.focused) : setNormal ? new(s.normal) : s.focused;
        // Null when neither "normal" nor "onNormal" is given; the "on" states below then stay as
        // inherited unless they have their own entry.
        var onBase = setOn ? s.onNormal : setNormal ? s.normal : null;
        if (!setOn && setNormal) s.onNormal = new(s.normal);
        s.onHover = has("onHover", out var joh) ? ReadState(joh, onBase ?? s.onHover) : onBase != null ? new(onBase) : s.onHover;
        // Without its own entry this copies onHover, set just above; with one, it fills gaps from
        // onBase instead.
        s.onActive = has("onActive", out var joa) ? ReadState(joa, onBase ?? s.onActive) : onBase != null ? new(s.onHover) : s.onActive;
        s.onFocused = has("onFocused", out var jof) ? ReadState(jof, onBase ?? s.onFocused) : onBase != null ? new(onBase) : s.onFocused;

        if (has("border", out var v)) s.border = Offset(v);
        if (has("margin", out v)) s.margin = Offset(v);
        if (has("padding", out v)) s.padding = Offset(v);
        if (has("overflow", out v)) s.overflow = Offset(v);
        if (has("contentOffset", out v)) s.contentOffset = new Vector2(v[0].GetSingle(), v[1].GetSingle());
        if (has("fixedWidth", out v)) s.fixedWidth = v.GetSingle();
        if (has("fixedHeight", out v)) s.fixedHeight = v.GetSingle();
        if (has("stretchWidth", out v)) s.stretchWidth = v.GetBoolean();
        if (has("stretchHeight", out v)) s.stretchHeight = v.GetBoolean();
        if (has("wordWrap", out v)) s.wordWrap = v.GetBoolean();
        if (has("richText", out v)) s.richText = v.GetBoolean();
        // Has to come before "face" at the end, which takes the size of its new Font from this
        // field.
        if (has("fontSize", out v)) s.fontSize = v.GetInt32();
        s.alignment = ParseEnum(def, "alignment", s.alignment);
        s.clipping = ParseEnum(def, "clipping", s.clipping);
        s.imagePosition = ParseEnum(def, "imagePosition", s.imagePosition);
        s.fontStyle = ParseEnum(def, "fontStyle", s.fontStyle);
        // A style that names a face gets a Font of its own: with "fontSize" 18 the font is made at
        // 18, with no size set at 14. Without "face" the inherited font stays.
        if (has("face", out v)) s.font = new Font(ParseEnum(def, "face", FontFace.OpenSans), s.fontSize > 0 ? s.fontSize : 14);
    }

    /// <summary>
    /// One number sets all four sides. An array is read as left, right, top, bottom, so [1, 2, 3,
    /// 4] gives top 3 and bottom 4; fewer than four entries throw, and further ones are ignored.
    /// </summary>
    static RectOffset Offset(JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Number) { int a = v.GetInt32(); return new RectOffset(a, a, a, a); }
        return new RectOffset(v[0].GetInt32(), v[1].GetInt32(), v[2].GetInt32(), v[3].GetInt32());
    }

    static T ParseEnum<T>(JsonElement def, string key, T fallback) where T : struct, Enum
    {
        // A missing key is normal and falls back silently; only a value that is present but
        // unknown is logged.
        if (def.ValueKind != JsonValueKind.Object || !def.TryGetProperty(key, out var v)) return fallback;
        if (EnumNames.TryParse<T>(Str(v), out var r)) return r;
        Debug.LogWarning("Skin: '" + v.GetRawText() + "' is not a " + typeof(T).Name);
        return fallback;
    }

    /// The text of a JSON string; null for any other kind of value.
    static string Str(JsonElement v) => v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// The colour darkened, keeping its hue, until text in it reads on white (a contrast of at
    /// least 4.5 to 1); "#RRGGBB". Pale category colours (bone, nerves) are unreadable as they are.
    public static string ReadableOnWhite(string color)
    {
        // Text that cannot be parsed becomes black, which already passes the test and comes back
        // as "#000000".
        var c = ParseColor(color, Color.black);
        // One factor for the three channels keeps their ratios and so the hue. White needs ten
        // steps: after nine its grey is 0.472 with a contrast of about 4.4, after ten it is 0.434
        // with about 5.0, giving "#6F6F6F". The cap of 40 only bounds the loop.
        for (int i = 0; i < 40 && ContrastWithWhite(c) < 4.5f; i++)
            c = new Color(c.r * 0.92f, c.g * 0.92f, c.b * 0.92f, 1f);
        return "#" + ((int)MathF.Round(c.r * 255)).ToString("X2") + ((int)MathF.Round(c.g * 255)).ToString("X2") +
               ((int)MathF.Round(c.b * 255)).ToString("X2");
    }

    /// <summary>
    /// The WCAG contrast ratio against white, whose luminance is 1; hence 1.05 on top. It runs from
    /// 1 for white to 21 for black. Lin undoes the sRGB curve first, since the channel weights
    /// apply to linear light.
    /// </summary>
    static float ContrastWithWhite(Color c)
    {
        static float Lin(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        float l = 0.2126f * Lin(c.r) + 0.7152f * Lin(c.g) + 0.0722f * Lin(c.b);
        return 1.05f / (l + 0.05f);
    }

    /// "#RRGGBB", "#RRGGBBAA", or "grey:0.87" (a grey of that lightness); bad text gives the fallback.
    public static Color ParseColor(string text, Color fallback)
    {
        // Blank or null text falls back without a warning, so values that were absent or not
        // strings stay quiet here; other unreadable text is logged.
        if (string.IsNullOrWhiteSpace(text)) return fallback;
        text = text.Trim();
        if (text.StartsWith("grey:", StringComparison.OrdinalIgnoreCase) && float.TryParse(text[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out var g))
            return new Color(g, g, g, 1f);
        if (text[0] == '#' && (text.Length == 7 || text.Length == 9) && uint.TryParse(text[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hex))
        {
            // Brings the short form into the layout of the long one with full alpha: "#102030"
            // becomes 0x102030FF, and the line below unpacks both alike.
            if (text.Length == 7) hex = (hex << 8) | 0xFF;
            return new Color(((hex >> 24) & 255) / 255f, ((hex >> 16) & 255) / 255f, ((hex >> 8) & 255) / 255f, (hex & 255) / 255f);
        }
        Debug.LogWarning("Skin: bad colour '" + text + "'");
        return fallback;
    }

    /// A plain dark look built in code: used without a skin file and as the start of every skin.
    public static GUISkin BuiltIn()
    {
        var light = new Color(0.92f, 0.93f, 0.95f, 1f);
        // These small textures are stretched as 9-slices, so each must be larger than twice the
        // border given to Set: 16 pixels with a border of 6 leave 4 in the middle, 8 with a border
        // of 3 leave 2.
        var panel = SkinTextures.RoundRect(16, 16, 4, new Color32(40, 44, 52, 240), new Color32(70, 76, 88, 255), 1);
        var btn = SkinTextures.RoundRect(16, 16, 5, new Color32(58, 63, 74, 255), new Color32(80, 86, 98, 255), 1);
        var btnHover = SkinTextures.RoundRect(16, 16, 5, new Color32(72, 78, 92, 255), new Color32(95, 102, 116, 255), 1);
        var btnDown = SkinTextures.RoundRect(16, 16, 5, new Color32(38, 110, 200, 255), new Color32(60, 130, 220, 255), 1);
        var field = SkinTextures.RoundRect(16, 16, 4, new Color32(24, 26, 31, 255), new Color32(80, 86, 98, 255), 1);
        var fieldFocus = SkinTextures.RoundRect(16, 16, 4, new Color32(24, 26, 31, 255), new Color32(66, 145, 240, 255), 1);
        var track = SkinTextures.RoundRect(8, 8, 3, new Color32(30, 33, 39, 200), new Color32(0, 0, 0, 0), 0);
        var thumb = SkinTextures.RoundRect(8, 8, 3, new Color32(120, 128, 142, 255), new Color32(0, 0, 0, 0), 0);
        var skin = new GUISkin { name = "built-in", font = new Font(FontFace.OpenSans, 14) };
        // Gives all eight states the same look, so hover, pressed, focused and "on" differences
        // must be assigned after the call or they are overwritten.
        void Set(GUIStyle s, Texture2D bg, Color text, int border, int pad, int margin, TextAnchor a)
        {
            s.normal.background = bg; s.normal.textColor = text;
            foreach (var st in new[] { s.hover, s.active, s.focused, s.onNormal, s.onHover, s.onActive, s.onFocused }) { st.background = bg; st.textColor = text; }
            s.border = new RectOffset(border, border, border, border);
            // Integer division: a pad of 8 gives 5 above and below, and 0 still gives 1. That is
            // why the sliders, scrollbars and scroll view below replace their padding with an
            // empty one.
            s.padding = new RectOffset(pad, pad, pad / 2 + 1, pad / 2 + 1);
            s.margin = new RectOffset(margin, margin, margin, margin);
            s.alignment = a;
        }
        Set(skin.label, null, light, 0, 2, 4, TextAnchor.UpperLeft);
        Set(skin.box, panel, light, 5, 6, 4, TextAnchor.UpperCenter);
        Set(skin.button, btn, light, 6, 8, 4, TextAnchor.MiddleCenter);
        skin.button.hover.background = btnHover; skin.button.active.background = btnDown;
        // An "on" button rests in the pressed look, so pressing it shows the hover texture to stay
        // distinguishable.
        skin.button.onNormal.background = btnDown; skin.button.onHover.background = btnDown; skin.button.onActive.background = btnHover;
        Set(skin.toggle, btn, light, 6, 8, 4, TextAnchor.MiddleCenter);
        skin.toggle.hover.background = btnHover; skin.toggle.onNormal.background = btnDown; skin.toggle.onHover.background = btnDown; skin.toggle.onActive.background = btnHover;
        Set(skin.textField, field, light, 5, 6, 4, TextAnchor.MiddleLeft);
        skin.textField.focused.background = fieldFocus; skin.textField.stretchWidth = true;
        Set(skin.textArea, field, light, 5, 6, 4, TextAnchor.UpperLeft);
        skin.textArea.wordWrap = true; skin.textArea.focused.background = fieldFocus;
        Set(skin.window, panel, light, 6, 10, 0, TextAnchor.UpperCenter);
        // Replaces the even padding from Set to leave 32 pixels at the top for the title. The
        // offset of -24 lifts the title into that space, so change the two together.
        skin.window.padding = new RectOffset(10, 10, 32, 10); skin.window.contentOffset = new Vector2(0, -24); skin.window.fontStyle = FontStyle.Bold;
        Set(skin.horizontalSlider, track, light, 3, 0, 4, TextAnchor.MiddleCenter);
        skin.horizontalSlider.fixedHeight = 6; skin.horizontalSlider.padding = new RectOffset();
        Set(skin.horizontalSliderThumb, thumb, light, 3, 0, 0, TextAnchor.MiddleCenter);
        skin.horizontalSliderThumb.fixedWidth = 14; skin.horizontalSliderThumb.fixedHeight = 14; skin.horizontalSliderThumb.padding = new RectOffset();
        Set(skin.verticalSlider, track, light, 3, 0, 4, TextAnchor.MiddleCenter);
        skin.verticalSlider.fixedWidth = 6; skin.verticalSlider.padding = new RectOffset();
        Set(skin.verticalSliderThumb, thumb, light, 3, 0, 0, TextAnchor.MiddleCenter);
        skin.verticalSliderThumb.fixedWidth = 14; skin.verticalSliderThumb.fixedHeight = 14; skin.verticalSliderThumb.padding = new RectOffset();
        Set(skin.verticalScrollbar, track, light, 3, 0, 0, TextAnchor.MiddleCenter);
        skin.verticalScrollbar.fixedWidth = 12; skin.verticalScrollbar.padding = new RectOffset();
        Set(skin.verticalScrollbarThumb, thumb, light, 3, 0, 0, TextAnchor.MiddleCenter);
        // Only the thickness is fixed here, not the length along the bar; the horizontal thumb
        // below does the same with its height.
        skin.verticalScrollbarThumb.fixedWidth = 12; skin.verticalScrollbarThumb.padding = new RectOffset();
        Set(skin.horizontalScrollbar, track, light, 3, 0, 0, TextAnchor.MiddleCenter);
        skin.horizontalScrollbar.fixedHeight = 12; skin.horizontalScrollbar.padding = new RectOffset();
        Set(skin.horizontalScrollbarThumb, thumb, light, 3, 0, 0, TextAnchor.MiddleCenter);
        skin.horizontalScrollbarThumb.fixedHeight = 12; skin.horizontalScrollbarThumb.padding = new RectOffset();
        Set(skin.scrollView, null, light, 0, 0, 0, TextAnchor.UpperLeft);
        skin.scrollView.padding = new RectOffset();
        skin.Invalidate();
        return skin;
    }
}
