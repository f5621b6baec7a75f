using System.Collections;
using System.Xml.Linq;
using Engine;

namespace Strovane;

// The language side of the state hub: the UI-strings document of the current UI language turned
// into the interface texts and into the product-title and scene-name translation tables.
public partial class Globals
{
    /// Fetches the UI-strings document of the current UI language and applies it. A document that
    /// cannot be read at all stops the refresh and leaves every text as it was.
    public IEnumerator translateUIstrings()
    {
        var ui = (language ?? BuiltInEnglish()).ui.ToString();
        var db = GetComponent<DatabaseReader>();
        if (!db)
        {
            Debug.LogWarning("Globals.translateUIstrings: no DatabaseReader on " + gameObject.name + "; UI texts unchanged");
            yield break;
        }
        yield return db.streamUIstrings(ui, true);
        Debug.Log("Got UI strings, localise UI");
        if (!UIlocalisation(db.UIstrings, ui))
            yield break;

        var main = GetComponent<QEV_UImain>();
        if (main)
        {
            if (currentSelection == null || currentSelection.Length == 0)
            {
                main.changeStructureText(Ms_defaultText);
                main.scaleStructureText();
            }
            main.translateButtonText();
        }
    }

    /// Applies a UI-strings document for the language `lang`. Returns false when the refresh that
    /// called it should stop: the text is not well-formed XML or a key is repeated. An empty text or
    /// a document of another kind changes nothing but lets the refresh go on.
    public bool UIlocalisation(string text, string lang)
    {
        if (string.IsNullOrEmpty(text))
            return true;
        if (!SafeXml.TryParseXDocument(text, out var document, out var error))
        {
            Debug.LogWarning("UI strings: not well-formed XML (" + error + "); UI texts unchanged");
            return false;
        }
        var root = document.Root;
        if (root == null || root.Name.LocalName != "uiStrings")
        {
            Debug.LogWarning("UI strings: root element \"uiStrings\" missing; UI texts unchanged");
            return true;
        }
        lang ??= "";

        var keys = new Dictionary<string, string>(System.StringComparer.Ordinal);
        foreach (var element in root.Elements("uiString"))
        {
            var key = Attr(element, "aname") ?? "";
            if (keys.ContainsKey(key))
            {
                Debug.LogWarning("UI strings: key \"" + key + "\" occurs twice; the document is not used");
                return false;
            }
            keys.Add(key, Attr(element, lang));
        }

        // A title or scene name without a text in this language keeps the one it had: mapping it
        // to "" would show an empty name while translation is on.
        ReadTranslations(root, "productTitle", lang, productTitlesDict);
        ReadTranslations(root, "sceneName", lang, sceneNamesDict);

        var missing = 0;
        foreach (var t in LocalisedTexts)
        {
            // A key or language the document lacks keeps the built-in English text: an empty
            // text would, for example, leave a message window without its OK button.
            if (keys.TryGetValue(t.key, out var value) && !string.IsNullOrEmpty(value))
                SetUiText(t.field, t.before + value + t.after);
            else
            {
                SetUiText(t.field, BuiltInTexts[t.field]);
                missing++;
            }
        }
        if (missing > 0)
            Debug.LogWarning("UI strings: " + missing + " text" + (missing == 1 ? "" : "s")
                             + " missing for \"" + lang + "\"; kept in English");
        return true;
    }

    static void ReadTranslations(XElement root, string elementName, string lang, Dictionary<string, string> table)
    {
        foreach (var element in root.Elements(elementName))
        {
            var english = Attr(element, "english");
            var translated = Attr(element, lang);
            if (english != null && !string.IsNullOrEmpty(translated))
                table[english] = translated;
        }
    }

    /// The attribute's text, or null when the element lacks it.
    static string Attr(XElement element, string name) =>
        string.IsNullOrEmpty(name) ? null : element.Attribute(name)?.Value;

    /// The product title in the current language while translation is on.
    public static string translateTitle(string title) =>
        translationOn && title != null && productTitlesDict.TryGetValue(title, out var t) ? t : title;

    /// A content scene's name in the current language while translation is on.
    public static string translateSceneName(string name) =>
        translationOn && name != null && sceneNamesDict.TryGetValue(name, out var t) ? t : name;
}
