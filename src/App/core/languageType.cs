namespace Strovane;

/// One selectable language: its labels, its id and the language used for each kind of content.
public class languageType
{
    public string englishLabel = "";
    public string translatedLabel = "";
    public int id;
    /// Language of the contents database (structure names and folders); decides translation.
    public supportedLanguages language;
    public supportedLanguages text;
    public supportedLanguages gallery;
    public supportedLanguages ui;

    public languageType(string englishLabel, string translatedLabel, supportedLanguages all, int id)
        : this(englishLabel, translatedLabel, all, all, all, all, id)
    {
    }

    public languageType(string englishLabel, string translatedLabel, supportedLanguages language,
        supportedLanguages gallery, supportedLanguages text, supportedLanguages ui, int id)
    {
        this.englishLabel = englishLabel ?? "";
        this.translatedLabel = translatedLabel ?? "";
        this.language = language;
        this.gallery = gallery;
        this.text = text;
        this.ui = ui;
        this.id = id;
    }

    /// Names are matched ignoring case; an unknown name throws <see cref="FormatException"/>
    /// so that a reader can reject the whole entry.
    public languageType(string englishLabel, string translatedLabel, string language, string gallery,
        string text, string ui, int id)
        : this(englishLabel, translatedLabel, ParseLanguage(language), ParseLanguage(gallery),
            ParseLanguage(text), ParseLanguage(ui), id)
    {
    }

    /// Parses one enumerator name ignoring case. Only a whole name counts: a stray "3" or a
    /// list such as "german, french" (which the enum parser would add up to 3) must not
    /// silently become Spanish.
    public static supportedLanguages ParseLanguage(string name)
    {
        var trimmed = (name ?? "").Trim();
        foreach (var known in Enum.GetValues<supportedLanguages>())
            if (string.Equals(known.ToString(), trimmed, StringComparison.OrdinalIgnoreCase))
                return known;
        throw new FormatException($"\"{name}\" is not a supported language");
    }

    /// The contents fetch names its folder by this text.
    public override string ToString() => language.ToString();
}
