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

    /// Parses an enumerator name ignoring case. Numeric forms are refused: a stray "3" in a
    /// document must not silently become Spanish.
    public static supportedLanguages ParseLanguage(string name)
    {
        var trimmed = (name ?? "").Trim();
        if (trimmed.Length > 0 && !char.IsDigit(trimmed[0]) && trimmed[0] != '-' && trimmed[0] != '+'
            && Enum.TryParse(trimmed, true, out supportedLanguages value) && Enum.IsDefined(value))
            return value;
        throw new FormatException($"\"{name}\" is not a supported language");
    }

    /// The contents fetch names its folder by this text.
    public override string ToString() => language.ToString();
}
