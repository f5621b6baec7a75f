using Engine;

namespace Strovane;

/// Makes a language current by its id and starts what follows from it: the language switch for
/// a translated language, the quick-start picture for English.
public class LanguageStatus : ScriptBehaviour
{
    public void getLanguageId(string id)
    {
        // Every matching entry is taken, so with a repeated id the last one wins.
        foreach (var entry in Globals.languageList ?? Array.Empty<languageType>())
        {
            if (entry != null && entry.id.ToString(System.Globalization.CultureInfo.InvariantCulture) == id)
                Globals.language = entry;
        }
        if (Globals.languageList != null && !Globals.languageList.Any(e => e != null
                && e.id.ToString(System.Globalization.CultureInfo.InvariantCulture) == id))
            Debug.LogWarning("LanguageStatus: no language with id \"" + id + "\"; keeping " + Globals.language);

        // the rich text wraps Chinese and Japanese between characters
        FormattedLabel.langType = formattedText.languageTypeOfCurrentLanguage();

        var main = GetComponent<QEV_UImain>();
        var current = Globals.language ?? Globals.BuiltInEnglish();
        if (current.language != supportedLanguages.english)
        {
            Globals.translationOn = true;
            if (main)
                main.StartCoroutine(main.translateUI());
            else
                Debug.LogWarning("LanguageStatus: no main screen on " + gameObject.name + "; the language switch does not run");
        }
        else
        {
            Globals.translationOn = false;
            if (main)
                main.StartCoroutine(main.loadQuickStart());
        }
    }
}
