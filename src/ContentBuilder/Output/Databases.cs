/*
 * Builds the viewer's language list, contents, text articles and UI strings as XML, each returned
 * as a string. The methods share no mutable state and write nothing to disk; the caller supplies
 * the catalogue, the colours and the localisers. A structure's text code, taken from its ID
 * colour, links its contents row, its model row and its article. ContentsXml and TextXml must
 * therefore get the same colour map, and it must hold every structure's model name.
 */
using System.Globalization;
using Strovane.ContentBuilder.Catalogue;
using Strovane.ContentBuilder.Translations;

namespace Strovane.ContentBuilder.Output;

/// <summary>One selectable language of the language list.</summary>
public sealed record LanguageEntry(int Id, string Name, string EnglishLabel, string TranslatedLabel, string Contents, string Gallery, string Text, string Ui);

/// <summary>Writes the language list, contents, text and UI-strings documents.</summary>
public static class Databases
{
    /// <summary>All eight languages, in menu order; English first, so it is current before the stored choice applies.</summary>
    public static readonly LanguageEntry[] Languages =
    {
        new(0, "english", "US ENGLISH", "", "english", "english", "english", "english"),
        new(1, "german", "GERMAN", "Deutsch", "german", "german", "german", "german"),
        new(2, "french", "FRENCH", "Français", "french", "french", "french", "french"),
        new(3, "spanish", "SPANISH", "Español", "spanish", "spanish", "spanish", "spanish"),
        new(4, "portuguese", "PORTUGUESE", "Português", "portuguese", "portuguese", "portuguese", "portuguese"),
        new(5, "chinese", "CHINESE", "简体中文", "chinese", "chinese", "chinese", "chinese"),
        new(6, "japanese", "JAPANESE", "日本語", "japanese", "japanese", "japanese", "japanese"),
        new(7, "latin", "LATIN", "(terms only)", "latin", "latin", "english", "english"),
    };

    /// <summary>
    /// The four resource columns are independent, so a language can borrow another's documents:
    /// Latin is written with lang and gallery "latin" but text and ui "english".
    /// </summary>
    public static string LanguagesXml()
    {
        var x = new Xml().Open("languages");
        foreach (var l in Languages)
            x.Empty("language", ("englishlabel", l.EnglishLabel), ("translatedlabel", l.TranslatedLabel), ("lang", l.Contents),
                ("gallery", l.Gallery), ("text", l.Text), ("ui", l.Ui), ("id", l.Id.ToString(CultureInfo.InvariantCulture)));
        return x.ToString();
    }

    public static string ContentsXml(IReadOnlyList<AnatomyEntry> structures, IReadOnlyDictionary<string, IdColour> colours, Localiser loc)
    {
        var x = new Xml().Open("database").Open("contents");
        foreach (var s in structures)
        {
            // The decimal and hex codes are the same number: R 4, G 8, B 12 gives "0067636224" and
            // "0x04080c00". A structure without an assigned colour fails at this lookup.
            var c = colours[s.ModelName];
            var folders = new string[5];
            // Exactly five folder attributes are written per structure. With two folders, folder3
            // to folder5 are empty strings; a sixth or deeper folder would be dropped.
            for (int i = 0; i < 5; i++) folders[i] = i < s.Folders.Length ? loc.Folder(s.Folders[i]) : "";
            var attrs = new List<(string, string)>
            {
                ("textCode", c.TextCode), ("hexCode", c.HexCode), ("anatomyName", loc.Name(s)), ("icon", Categories.StyleKey(s.Category)),
                ("category", s.Category),
            };
            // Folder attributes count from 1, whereas the layer attributes below count from L0.
            for (int i = 0; i < 5; i++) attrs.Add(("folder" + (i + 1), folders[i]));
            attrs.Add(("modelName", s.ModelName));
            attrs.Add(("r", c.R.ToString(CultureInfo.InvariantCulture)));
            attrs.Add(("g", c.G.ToString(CultureInfo.InvariantCulture)));
            attrs.Add(("b", c.B.ToString(CultureInfo.InvariantCulture)));
            // Content layer k peels the system down to the structures at depth k or deeper; layer 0 shows all.
            for (int k = 0; k < 5; k++) attrs.Add(("L" + k, k <= s.Depth ? "on" : "off"));
            attrs.Add(("scene", AnatomyCatalogue.SceneName(s.Scene)));
            attrs.Add(("layer", "0"));
            attrs.Add(("prefix", ""));
            attrs.Add(("root", loc.Category(s.Category)));
            x.Open("structure").Empty("content", attrs.ToArray()).Close();
        }
        // Closing "contents" first makes "models" its sibling inside "database", which is why the
        // structures are walked a second time instead of writing both rows in one loop.
        x.Close().Open("models");
        foreach (var s in structures)
            x.Open("component").Empty("model", ("textCode", colours[s.ModelName].TextCode), ("modelName", s.ModelName)).Close();
        x.Close();
        return x.ToString();
    }

    /// <summary>
    /// Writes one article per structure in the given language, keyed by text code alone; the model
    /// name does not appear, so an article can be matched only through the contents document.
    /// </summary>
    public static string TextXml(IReadOnlyList<AnatomyEntry> structures, IReadOnlyDictionary<string, IdColour> colours, Localiser loc)
    {
        var x = new Xml().Open("textArticles");
        foreach (var s in structures)
            x.Open("article").Empty("text", ("code", colours[s.ModelName].TextCode)).Text("html", loc.Article(s)).Close();
        return x.ToString();
    }

    /// <summary>
    /// The UI-strings document. Every folder gets the same document with all eight language
    /// attributes, so a fall-back to the English folder still finds the chosen language's texts.
    /// </summary>
    public static string UiStringsXml(IReadOnlyList<Localiser> languages, IReadOnlyList<string> keys, IReadOnlyList<string> sceneNames)
    {
        var x = new Xml().Open("uiStrings");
        foreach (var key in keys)
        {
            var attrs = new List<(string, string)> { ("aname", key) };
            // Attribute names come from the localisers, so each must have a different Language:
            // XML forbids repeating an attribute within an element. Their order in the list is the
            // attribute order.
            foreach (var l in languages) attrs.Add((l.Language, l.Ui(key)));
            x.Empty("uiString", attrs.ToArray());
        }
        {
            // Each localiser derives its title from the English one; the enclosing braces only
            // keep this attrs apart from those in the loops.
            var attrs = new List<(string, string)>();
            foreach (var l in languages) attrs.Add((l.Language, l.ProductTitle(English.ProductTitle)));
            x.Empty("productTitle", attrs.ToArray());
        }
        foreach (var scene in sceneNames)
        {
            // Unlike uiString, this element has no key attribute: a scene can be identified only
            // by its name in one of the languages.
            var attrs = new List<(string, string)>();
            foreach (var l in languages) attrs.Add((l.Language, l.SceneName(scene)));
            x.Empty("sceneName", attrs.ToArray());
        }
        return x.ToString();
    }
}
