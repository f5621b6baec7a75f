namespace Strovane.ContentBuilder.Translations;

/// <summary>
/// Spanish texts. Entries missing here fall back to English: structure names and articles keyed by
/// model name ("Femur_L") or by the name without side ("Femur", then given the side by
/// LeftFormat/RightFormat), folder and category labels keyed by their English text, UI texts by key.
/// </summary>
public static class Spanish
{
    public static readonly LanguagePack Pack = new()
    {
        Language = "spanish",
        LeftFormat = null,
        RightFormat = null,
        Names = new Dictionary<string, string>
        {
        },
        Articles = new Dictionary<string, string>
        {
        },
        Folders = new Dictionary<string, string>
        {
        },
        Categories = new Dictionary<string, string>
        {
        },
        Ui = new Dictionary<string, string>
        {
        },
        ProductTitles = new Dictionary<string, string>
        {
        },
        SceneNames = new Dictionary<string, string>
        {
        },
    };
}
