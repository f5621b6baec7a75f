using Strovane.ContentBuilder.Catalogue;

namespace Strovane.ContentBuilder.Translations;

/// <summary>
/// The texts of one language. Every table may be empty or partial: a missing entry falls back to
/// English. Names and articles are looked up by model name first ("Femur_L"), then by the name
/// without side ("Femur"), whose name then gets the language's side form.
/// </summary>
public sealed class LanguagePack
{
    /// <summary>Folder and attribute name of the language ("english", "german", ...).</summary>
    public string Language { get; init; }
    /// <summary>AnatomyEntry names by model name or base name.</summary>
    public Dictionary<string, string> Names { get; init; } = new();
    /// <summary>Articles (rich-text markup) by model name or base name.</summary>
    public Dictionary<string, string> Articles { get; init; } = new();
    /// <summary>Folder labels, by their English text.</summary>
    public Dictionary<string, string> Folders { get; init; } = new();
    /// <summary>Category labels (the root shown on the category buttons), by the English category.</summary>
    public Dictionary<string, string> Categories { get; init; } = new();
    /// <summary>UI texts by key; the document form (no padding blanks).</summary>
    public Dictionary<string, string> Ui { get; init; } = new();
    /// <summary>Product titles and content-scene names, by their English text.</summary>
    public Dictionary<string, string> ProductTitles { get; init; } = new();
    public Dictionary<string, string> SceneNames { get; init; } = new();
    /// <summary>Adds the side to a translated name; "{0}" is the name.</summary>
    public string LeftFormat { get; init; }
    public string RightFormat { get; init; }
    /// <summary>True when the language has an article database of its own.</summary>
    public bool HasOwnText { get; init; } = true;
}

/// <summary>Answers one language's texts with the English fallback.</summary>
public sealed class Localiser
{
    private readonly LanguagePack _pack;
    private readonly LanguagePack _english;

    public Localiser(LanguagePack pack, LanguagePack english) { _pack = pack; _english = english; }

    public string Language => _pack.Language;

    public string Name(AnatomyEntry s)
    {
        if (_pack.Names.TryGetValue(s.ModelName, out var full)) return full;
        if (_pack.Names.TryGetValue(s.BaseName, out var name) && _pack.LeftFormat != null) return WithSide(_pack, name, s.Side);
        return WithSide(_english, s.EnglishName, s.Side);
    }

    public string Article(AnatomyEntry s)
    {
        if (_pack.Articles.TryGetValue(s.ModelName, out var a)) return a;
        if (_pack.Articles.TryGetValue(s.BaseName, out a)) return a;
        return s.Article;
    }

    public string Folder(string english) => _pack.Folders.TryGetValue(english, out var f) ? f : english;

    public string Category(string english) => _pack.Categories.TryGetValue(english, out var c) ? c : english;

    public string Ui(string key) =>
        _pack.Ui.TryGetValue(key, out var t) ? t : _english.Ui.TryGetValue(key, out t) ? t : "";

    public string ProductTitle(string english) => _pack.ProductTitles.TryGetValue(english, out var t) ? t : english;

    public string SceneName(string english) => _pack.SceneNames.TryGetValue(english, out var t) ? t : english;

    private static string WithSide(LanguagePack p, string name, Side side) => side switch
    {
        Side.Left => string.Format(System.Globalization.CultureInfo.InvariantCulture, p.LeftFormat ?? "{0} (left)", name),
        Side.Right => string.Format(System.Globalization.CultureInfo.InvariantCulture, p.RightFormat ?? "{0} (right)", name),
        _ => name,
    };
}

/// <summary>One structure's name in a language and the body of its article (link syntax of <see cref="Markup"/>).</summary>
public readonly record struct Entry(string Id, string Name, string Body);

/// <summary>Short forms the language files are written in.</summary>
public static class Texts
{
    public static Entry E(string id, string name, string body) => new(id, name, body);

    /// <summary>
    /// A language pack from its structure entries and tables. Each entry gives the name (the side is
    /// added by the side forms) and an article whose bold title is that name.
    /// </summary>
    public static LanguagePack Pack(string language, string left, string right, IEnumerable<Entry> entries,
        Dictionary<string, string> folders, Dictionary<string, string> categories, Dictionary<string, string> ui,
        string productTitle, Dictionary<string, string> sceneNames)
    {
        var names = new Dictionary<string, string>();
        var articles = new Dictionary<string, string>();
        foreach (var e in entries)
        {
            // A repeated id is an authoring slip that would silently drop a text; fail the build instead.
            names.Add(e.Id, e.Name);
            if (e.Body != null) articles.Add(e.Id, Markup.Article(e.Name, e.Body));
        }
        return new LanguagePack
        {
            Language = language, LeftFormat = left, RightFormat = right, Names = names, Articles = articles,
            Folders = folders, Categories = categories, Ui = TooltipTexts.AddTo(language, new Dictionary<string, string>(ui)),
            ProductTitles = new Dictionary<string, string> { [English.ProductTitle] = productTitle },
            SceneNames = sceneNames,
        };
    }
}
