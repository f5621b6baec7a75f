/*
 * Covers how skins are read from JSON, looked up and cloned, how category colours are darkened for
 * white backgrounds, and how key texts become events. Most skin tests clear the shared debug log,
 * parse a skin and then check both the styles and the logged lines, since bad input is reported
 * there and not thrown. The last test applies the same parser to the app's real skin file.
 */
using Engine;

namespace Engine.Tests.Gui;

[Collection("World")]
public class SkinAndKeyTests
{
    // Category colours as text on the white trays: pale ones (bone, nerves) are darkened until
    // they read; dark ones stay as they are; the hue is kept.
    [Theory]
    [InlineData("#E6D8B5", true)]
    [InlineData("#F2D350", true)]
    [InlineData("#5B86E5", true)]
    [InlineData("#1B1F25", false)]
    public void CategoryTextColoursAreMadeReadableOnWhite(string colour, bool darkened)
    {
        var before = SkinLoader.ParseColor(colour, Color.black);
        var after = SkinLoader.ParseColor(SkinLoader.ReadableOnWhite(colour), Color.black);
        // Turns an sRGB channel into linear light, as the WCAG definition of relative luminance
        // requires.
        static float L(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        float lum = 0.2126f * L(after.r) + 0.7152f * L(after.g) + 0.0722f * L(after.b);
        // White has luminance 1, hence 1.05 on top. A ratio of 4.5 needs a luminance of at most
        // about 0.183; #1B1F25 has about 0.013, a ratio near 16, and so passes unchanged.
        Assert.True(1.05f / (lum + 0.05f) >= 4.5f, $"{colour} gives {SkinLoader.ReadableOnWhite(colour)}");
        // One step of an 8-bit channel is about 0.004, so the 0.01 keeps rounding through the hex
        // text from counting as darkening.
        Assert.Equal(darkened, after.r < before.r - 0.01f);
        Color.RGBToHSV(before, out float h0, out _, out _);
        Color.RGBToHSV(after, out float h1, out _, out _);
        Assert.True(MathF.Abs(h0 - h1) < 0.01f, $"hue {h0} became {h1}");
    }

    /// <summary>
    /// The prefixes are ^ for Control, # for Shift, &amp; for Alt and % for Command, and they can
    /// be combined. A lone "#" has no key after it and gives no modifier either, whereas "^A, B"
    /// keeps Control though its key is refused. Enum.TryParse would accept both "12" and a comma
    /// list, so the parser has to rule them out itself.
    /// </summary>
    [Theory]
    [InlineData("^a", KeyCode.A, EventModifiers.Control)]
    [InlineData("#&left", KeyCode.LeftArrow, EventModifiers.Shift | EventModifiers.Alt)]
    [InlineData("%z", KeyCode.Z, EventModifiers.Command)]
    [InlineData("escape", KeyCode.Escape, EventModifiers.None)]
    [InlineData("F5", KeyCode.F5, EventModifiers.None)]
    [InlineData("[+]", KeyCode.KeypadPlus, EventModifiers.None)]
    [InlineData("#", KeyCode.None, EventModifiers.None)]
    [InlineData("1", KeyCode.Alpha1, EventModifiers.None)]
    // Only key names count: numbers and comma lists are no keys.
    [InlineData("12", KeyCode.None, EventModifiers.None)]
    [InlineData("^A, B", KeyCode.None, EventModifiers.Control)]
    public void Key_texts_name_a_key_and_its_modifiers(string text, KeyCode key, EventModifiers mods)
    {
        var e = Event.KeyboardEvent(text);
        Assert.Equal(EventType.KeyDown, e.type);
        Assert.Equal(key, e.keyCode);
        Assert.Equal(mods, e.modifiers);
    }

    [Fact]
    public void A_key_event_equals_the_key_text_it_matches()
    {
        // CapsLock is set on purpose: equality must ignore it, or shortcuts would stop matching
        // while it is on. Control still counts, as the second check shows.
        var typed = new Event { type = EventType.KeyDown, keyCode = KeyCode.A, modifiers = EventModifiers.Control | EventModifiers.CapsLock };
        Assert.Equal(Event.KeyboardEvent("^a"), typed);
        Assert.NotEqual(Event.KeyboardEvent("a"), typed);
    }

    [Fact]
    public void Missing_style_warns_once_and_falls_back()
    {
        var skin = SkinLoader.BuiltIn();
        Debug.ClearLines();
        var a = skin.GetStyle("NoSuchStyle");
        var b = skin.GetStyle("NoSuchStyle");
        Assert.NotNull(a);
        // The second lookup returns the same fallback object and adds no second log line, so a
        // style asked for in every frame does not flood the log.
        Assert.Same(a, b);
        Assert.Single(Debug.Lines, l => l.Contains("NoSuchStyle"));
        // The fallback is not entered as a real style, so FindStyle still tells a missing name
        // from a defined one.
        Assert.Null(skin.FindStyle("NoSuchStyle"));
    }

    [Fact]
    public void Skin_json_inherits_states_expands_categories_and_survives_bad_fields()
    {
        Debug.ClearLines();
        // "Title{Category}" becomes one style per category, here TitleBones and TitleNerves, and
        // {color} takes that category's colour in the style and in the texture it uses.
        var skin = SkinLoader.Parse("""
        {
          "textures": { "dot": { "shape": "circle", "width": 8, "height": 8, "fill": "{color}" } },
          "categories": { "Bones": "#E0D0A0", "Nerves": "#F0E040" },
          "styles": [
            { "name": "Base", "normal": { "textColor": "grey:0.87" }, "fontSize": 13, "alignment": "MiddleLeft" },
            { "name": "Title{Category}", "base": "Base", "normal": { "textColor": "{color}", "background": "dot" } },
            { "name": "Broken", "fontSize": "big", "alignment": "Sideways" },
            { "name": "button", "fixedHeight": 33 }
          ]
        }
        """);
        var t = skin.GetStyle("TitleNerves");
        Assert.Equal(13, t.fontSize);
        Assert.Equal(TextAnchor.MiddleLeft, t.alignment);
        // #F0E040 is 240, 224, 64, which replaces the grey from Base, while font size and
        // alignment are inherited.
        Assert.Equal(new Color(240 / 255f, 224 / 255f, 64 / 255f, 1), t.normal.textColor);
        // Hover is not given in the JSON and takes its text colour from the normal state.
        Assert.Equal(t.normal.textColor, t.hover.textColor);
        Assert.Equal(8, t.normal.background.width);
        Assert.Equal(0.87f, skin.GetStyle("Base").normal.textColor.r, 3);
        Assert.NotNull(skin.FindStyle("Broken"));
        // A style named like a built-in one changes the skin's own button and is no separate
        // entry. The next check shows that lookup ignores case.
        Assert.Equal(33, skin.button.fixedHeight);
        Assert.Same(skin.button, skin.GetStyle("Button"));
        Assert.Contains(Debug.Lines, l => l.Contains("Broken"));
    }

    [Theory]
    [InlineData("\"alignment\": \"4\"")]
    [InlineData("\"alignment\": \"UpperLeft, MiddleCenter\"")]
    [InlineData("\"fontStyle\": \"Bold, Italic\"")]
    [InlineData("\"alignment\": 4")]
    [InlineData("\"margin\": [1, 2]")]
    [InlineData("\"base\": 7")]
    public void Style_fields_take_names_only_and_bad_values_keep_the_base_look(string field)
    {
        Debug.ClearLines();
        // The font, settings and categories hold wrong types too, and the first style is a bare
        // number. The parser must get past all of these before it reaches Odd.
        var skin = SkinLoader.Parse("""{ "font": { "face": 3, "size": "x" }, "settings": { "cursorColor": 1 }, "categories": { "Bones": 5 }, "styles": [ 17, """
            + "{ \"name\": \"Odd\", \"fontSize\": 12, " + field + " } ] }");
        var odd = skin.GetStyle("Odd");
        // GetStyle hands out a fallback for unknown names, so only FindStyle proves that Odd
        // itself was kept.
        Assert.NotNull(skin.FindStyle("Odd"));
        Assert.Equal(TextAnchor.UpperLeft, odd.alignment);
        Assert.Equal(FontStyle.Normal, odd.fontStyle);
        Assert.Contains(Debug.Lines, l => l.Contains("Skin"));
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("5")]
    [InlineData("""{ "font": "big", "settings": [1], "styles": { "name": "x" } }""")]
    public void A_skin_file_of_the_wrong_shape_gives_the_built_in_look(string json)
    {
        var skin = SkinLoader.Parse(json);
        Assert.NotNull(skin.button);
        Assert.NotNull(skin.GetStyle("label"));
    }

    [Fact]
    public void Cloned_skin_styles_are_independent()
    {
        var skin = SkinLoader.BuiltIn();
        var copy = skin.Clone();
        copy.label.fontSize = 99;
        // Padding is nested inside the style, so this fails if the clone copies styles but shares
        // what they hold.
        copy.GetStyle("button").padding.left = 50;
        Assert.NotEqual(99, skin.label.fontSize);
        Assert.NotEqual(50, skin.button.padding.left);
        // styles added or swapped later are found by name
        copy.customStyles = copy.customStyles.Append(new GUIStyle { name = "Added" }).ToArray();
        // The name was already looked up on this copy above, so an index built then and not
        // refreshed would return the old button.
        copy.button = new GUIStyle { name = "button", fontSize = 21 };
        Assert.NotNull(copy.FindStyle("Added"));
        Assert.Equal(21, copy.GetStyle("Button").fontSize);
    }

    [Fact]
    public void The_app_skin_file_parses_and_holds_every_style_the_screens_ask_for()
    {
        string path = FindRepoFile("src/App/Resources/Skin/skin.json");
        Debug.ClearLines();
        var skin = SkinLoader.Parse(File.ReadAllText(path));
        // The parser reports bad fields only through the log, so silence is the proof that the
        // file is well formed.
        Assert.DoesNotContain(Debug.Lines, l => l.Contains("Skin"));
        var categories = new[] { "Arteries", "Attachments", "Bone", "Bones", "Brain", "Connective", "Digestive", "Endocrine", "Heart", "Hepatic",
            "Ligaments", "Lymph", "Muscles", "Nerves", "Reproductive", "Respiratory", "Special", "Urinary", "Veins" };
        // Four names for each of the 19 categories, 76 in all, on top of the fixed list.
        var names = RequiredStyles.Names.Concat(categories.SelectMany(c => new[]
            { "MpBarTop" + c, "MpBarContentsTitleColor" + c, "MpBarContentsNameColor" + c, "MpButtonRightArrow" + c }));
        // GetStyle would never show a gap because it falls back. Collecting the names first makes
        // the failure list every missing one.
        var missing = names.Where(n => skin.FindStyle(n) == null).ToList();
        Assert.Empty(missing);
    }

    internal static string FindRepoFile(string relative)
    {
        // Climbs from the test binaries to the folder that holds the solution file, so the result
        // does not depend on the working directory. It fails if no parent has that file, but does
        // not check that the requested file exists.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Strovane.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir.FullName, relative);
    }
}
