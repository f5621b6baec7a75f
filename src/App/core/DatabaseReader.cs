using System.Collections;
using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Xml.Linq;
using Engine;

namespace Strovane;

/// Turns the packaged content files into the content model: the language list, and for the
/// current language the contents, the articles and the UI strings. Every fetch falls back to a
/// built-in resource or to English; a document that cannot be read is logged once with its
/// source and leaves the tables usable (empty or as last read).
public partial class DatabaseReader : ScriptBehaviour
{
    public const string NoTextAvailable = "No text available for this structure";

    /// Text code to article markup.
    public Dictionary<string, string> _textArticles = new();
    /// Mask colour (as text code) to region label of the last slide read.
    public Dictionary<string, slideComponent> _slideLabels = new();
    /// The last UI-strings document fetched successfully.
    public string UIstrings = "";

    /// Where the packaged data folder is; tests point it elsewhere. By default the app
    /// controller's data directory.
    internal Func<string> dataDirectory;

    public override void Start()
    {
        StartCoroutine(startRoutine());
    }

    private IEnumerator startRoutine()
    {
        yield return initialise();
    }

    private string DataDirectory()
    {
        if (dataDirectory != null)
            return dataDirectory();
        var directory = Application.dataPath.TrimEnd('/', '\\');
        AppDataDirectory(ref directory);
        return directory;
    }

    // ------------------------------------------------------------------ loading

    /// Empties the tables and loads the contents and text databases of the current language.
    /// For an all-English language both reads happen without waiting a frame.
    public IEnumerator initialise()
    {
        Globals.anatomyCodes = new Dictionary<string, string>();
        Globals.anatomyContents = new OrderedDictionary<string, anatomyStructure>();
        _textArticles = new Dictionary<string, string>();

        var current = Globals.language ?? Globals.BuiltInEnglish();
        if (current.language != supportedLanguages.english)
            yield return streamDB(current.language.ToString(), true);
        else
            readBuiltInContents();

        if (current.text != supportedLanguages.english)
            yield return streamTextDb(current.text.ToString(), true);
        else
            readBuiltInText();
    }

    /// Fetches the language list; when it is read, the stored language choice is applied.
    public IEnumerator streamLanguageList(bool compressed)
    {
        var path = DataDirectory() + (compressed ? "/Database/languages_compressed.txt" : "/Database/languages.xml");
        var fetch = new Fetch(path);
        yield return fetch.Run();
        var text = "";
        if (fetch.ok)
        {
            if (compressed)
                text = Unpack(fetch.text, path, Zipper.UnzipString) ?? "";
            else
            {
                text = fetch.text ?? "";
                Debug.LogToFile("languages\n" + text);
            }
        }
        readLanguagesXml(text, path);

        ApplyStoredLanguage(Prefs.GetString("languageID", "0"));
    }

    public IEnumerator streamDB(string language, bool compressed)
    {
        var path = DataDirectory() + "/Database/db" + language
            + (compressed ? "/contentsDB_compressed.txt" : "/contentsDB.xml");
        Debug.Log("XML path " + path);
        var fetch = new Fetch(path);
        yield return fetch.Run();
        var text = fetch.ok ? (compressed ? Unpack(fetch.text, path, Zipper.UnzipString) : fetch.text) : null;
        // A damaged or unreadable document counts as a failed fetch: the built-in contents stand in.
        if (text == null || !readXmlContents(text, path))
            readBuiltInContents();
    }

    public IEnumerator streamTextDb(string language, bool compressed)
    {
        var path = DataDirectory() + "/Database/db" + language
            + (compressed ? "/textDB_compressed.txt" : "/textDB.xml");
        var fetch = new Fetch(path);
        yield return fetch.Run();
        string text = null;
        if (fetch.ok)
        {
            if (compressed)
                text = Unpack(fetch.text, path, UnpackTextDb);
            else
            {
                Debug.Log("Load text db");
                text = fetch.text;
            }
        }
        if (text == null || !readXmlText(text, path))
            readBuiltInText();
    }

    /// Fetches the UI strings of a language into <see cref="UIstrings"/>. A failed fetch falls
    /// back once to the plain English document; when that fails too the last UI strings stay.
    public IEnumerator streamUIstrings(string language, bool compressed)
    {
        return streamUIstrings(language, compressed, false);
    }

    private IEnumerator streamUIstrings(string language, bool compressed, bool isFallback)
    {
        var path = DataDirectory() + "/Database/db" + language
            + (compressed ? "/uiStrings_compressed.txt" : "/uiStrings.xml");
        var fetch = new Fetch(path);
        yield return fetch.Run();
        string text = null;
        if (fetch.ok)
        {
            if (compressed)
                text = Unpack(fetch.text, path, Zipper.UnzipString);
            else
            {
                text = fetch.text ?? "";
                Debug.LogToFile("UI strings\n" + text);
            }
        }
        if (text != null)
        {
            UIstrings = text;
            yield break;
        }
        if (isFallback || (language == nameof(supportedLanguages.english) && !compressed))
        {
            Debug.LogWarning("UI strings: the English fallback " + path + " could not be read; keeping the last UI strings");
            yield break;
        }
        yield return streamUIstrings(nameof(supportedLanguages.english), false, true);
    }

    private void readBuiltInContents() => readBuiltIn("db/contentsDB", "contents", readXmlContents);

    private void readBuiltInText() => readBuiltIn("db/textDB", "text", readXmlText);

    /// Reads one of the English databases embedded in the program.
    private static void readBuiltIn(string resource, string what, Func<string, string, bool> read)
    {
        var asset = Resources.Load<TextAsset>(resource);
        if (asset == null)
        {
            Debug.LogWarning("Built-in " + what + " database \"" + resource + "\" is missing");
            return;
        }
        read(asset.text, "built-in " + resource);
    }

    // ------------------------------------------------------------------ readers

    /// The built-in list: used when the list cannot be fetched or read.
    public static languageType[] BuiltInLanguages() => new[]
    {
        new languageType("US ENGLISH", "", supportedLanguages.english, 0),
        new languageType("LATIN", "(terms only)", supportedLanguages.latin, supportedLanguages.latin,
            supportedLanguages.english, supportedLanguages.english, 7),
        new languageType("CHINESE", "\u7b80\u4f53\u4e2d\u6587", supportedLanguages.chinese, 5),
    };

    public void readLanguagesXml(string text) => readLanguagesXml(text, "language list");

    /// Reads the language list; an empty, damaged or entry-less list gives the built-in one.
    /// Entries whose names or id do not parse are left out. The first entry becomes current.
    public void readLanguagesXml(string text, string source)
    {
        var list = new List<languageType>();
        if (!string.IsNullOrEmpty(text))
        {
            var root = ParseRoot(text, "languages", source);
            if (root != null)
            {
                var skipped = 0;
                foreach (var element in root.Elements("language"))
                {
                    try
                    {
                        var id = int.Parse(Attr(element, "id").Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
                        list.Add(new languageType(Attr(element, "englishlabel"), Attr(element, "translatedlabel"),
                            Attr(element, "lang"), Attr(element, "gallery"), Attr(element, "text"), Attr(element, "ui"), id));
                    }
                    catch (FormatException) { skipped++; }
                    catch (OverflowException) { skipped++; }
                }
                if (skipped > 0)
                    Debug.LogWarning($"{source}: {skipped} language entr{(skipped == 1 ? "y" : "ies")} with unknown names or ids left out");
                if (list.Count == 0)
                    Debug.LogWarning(source + ": no usable language entry; using the built-in list");
            }
        }
        var languages = list.Count > 0 ? list.ToArray() : BuiltInLanguages();
        Globals.languageList = languages;
        Globals.language = languages[0];
    }

    public void readXmlContents(string text) => readXmlContents(text, "contents database");

    /// Reads a contents document into the tables. Returns false, changing nothing, when the
    /// document cannot be read at all.
    public bool readXmlContents(string text, string source)
    {
        var root = ParseRoot(text, "database", source);
        if (root == null)
            return false;

        var contents = Globals.anatomyContents;
        var codes = Globals.anatomyCodes;
        var related = Globals.relatedMedia;
        var badNumbers = 0;
        var rootFromAttribute = Globals.translationOn
            && (Globals.language == null || Globals.language.language != supportedLanguages.latin);

        foreach (var structure in Children(root, "contents", "structure"))
        {
            var c = structure.Element("content");
            if (c == null)
                continue;
            var record = new anatomyStructure
            {
                hexcode = Attr(c, "hexCode"),
                anatomyName = Attr(c, "anatomyName"),
                icon = Attr(c, "icon"),
                category = Attr(c, "category"),
                folder1 = Attr(c, "folder1"),
                folder2 = Attr(c, "folder2"),
                folder3 = Attr(c, "folder3"),
                folder4 = Attr(c, "folder4"),
                folder5 = Attr(c, "folder5"),
                modelName = Attr(c, "modelName"),
                R = Number(c, "r", 0, ref badNumbers),
                G = Number(c, "g", 0, ref badNumbers),
                B = Number(c, "b", 0, ref badNumbers),
                contentLayers = new[]
                {
                    Attr(c, "L0") == "on", Attr(c, "L1") == "on", Attr(c, "L2") == "on",
                    Attr(c, "L3") == "on", Attr(c, "L4") == "on",
                },
                galleryScene = Attr(c, "scene").Trim(),
                layer = Number(c, "layer", -1, ref badNumbers),
                suffix = Attr(c, "prefix"),
            };
            record.root = rootFromAttribute ? Attr(c, "root") : record.category;

            var code = Attr(c, "textCode");
            if (code != "" && !contents.ContainsKey(code))
                contents.Add(code, record);
            // Every element, kept or not, gives its model its own best view; the last one wins.
            related[record.modelName] = new[] { new bestview(record.galleryScene, record.layer) };
        }

        foreach (var component in Children(root, "models", "component"))
        {
            var model = component.Element("model");
            var modelName = model == null ? "" : Attr(model, "modelName");
            if (modelName != "" && !codes.ContainsKey(modelName))
                codes.Add(modelName, Attr(model, "textCode"));

            var media = component.Element("relatedMedia");
            if (media == null || modelName == "")
                continue;
            // Galleries go in front, so they read in reverse order before the model's own view.
            var list = related.TryGetValue(modelName, out var existing) ? existing : Array.Empty<bestview>();
            foreach (var gallery in media.Elements("gallery"))
            {
                var withGallery = new bestview[list.Length + 1];
                withGallery[0] = new bestview(Attr(gallery, "scene"), 4, mediaType.dissectionSlide);
                Array.Copy(list, 0, withGallery, 1, list.Length);
                list = withGallery;
            }
            related[modelName] = list;
        }

        if (badNumbers > 0)
            Debug.LogWarning($"{source}: {badNumbers} number{(badNumbers == 1 ? "" : "s")} that are not decimal integers read as defaults");
        return true;
    }

    public void readXmlText(string text) => readXmlText(text, "text database");

    /// Reads an articles document. Returns false, changing nothing, when it cannot be read.
    public bool readXmlText(string text, string source)
    {
        var root = ParseRoot(text, "textArticles", source);
        if (root == null)
            return false;
        foreach (var article in root.Elements("article"))
        {
            var code = Attr(article.Element("text"), "code");
            var markup = article.Element("html")?.Value ?? "";
            if (markup != "" && !_textArticles.ContainsKey(code))
                _textArticles.Add(code, markup);
        }
        return true;
    }

    /// Reads a slide description into the label table and returns its title in the current
    /// gallery language. A description that cannot be read keeps the previous labels and gives "".
    public string readSlideXml(string text)
    {
        Debug.LogToFile(text ?? "");
        if (string.IsNullOrEmpty(text))
            return "";
        var slide = ParseRoot(text, "slideData", "slide description");
        var structures = slide?.Element("structures");
        if (structures == null)
        {
            if (slide != null)
                Debug.LogWarning("slide description: no \"structures\" element; labels kept");
            return "";
        }
        var lang = (Globals.language ?? Globals.BuiltInEnglish()).gallery.ToString();
        var labels = new Dictionary<string, slideComponent>();
        foreach (var structure in structures.Elements("structure"))
        {
            var rgb = Attr(structure, "rgb");
            if (labels.ContainsKey(rgb))
                continue;
            var label = Attr(structure, lang);
            Debug.Log(lang + label);
            labels.Add(rgb, new slideComponent(label, Attr(structure, "model")));
        }
        _slideLabels = labels;
        var title = Attr(slide, lang);
        Debug.Log("Slide title " + title);
        return title;
    }

    public Dictionary<string, slideComponent> getSlideLabels() => _slideLabels;

    // ------------------------------------------------------------------ document helpers

    /// The root element if the text is well-formed XML with that root; otherwise one log line and null.
    private static XElement ParseRoot(string text, string rootName, string source)
    {
        if (string.IsNullOrEmpty(text))
        {
            Debug.LogWarning(source + ": empty document");
            return null;
        }
        if (!SafeXml.TryParseXDocument(text, out var document, out var error))
        {
            Debug.LogWarning($"{source}: not well-formed XML ({error})");
            return null;
        }
        if (document.Root == null || document.Root.Name.LocalName != rootName)
        {
            Debug.LogWarning($"{source}: root element \"{rootName}\" missing");
            return null;
        }
        return document.Root;
    }

    private static IEnumerable<XElement> Children(XElement root, string section, string name) =>
        root.Elements(section).Take(1).SelectMany(s => s.Elements(name));

    private static string Attr(XElement element, string name) => element?.Attribute(name)?.Value ?? "";

    private static int Number(XElement element, string name, int fallback, ref int bad)
    {
        var text = Attr(element, name);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
                CultureInfo.InvariantCulture, out var value))
            return value;
        if (text != "")
            bad++;
        return fallback;
    }

    /// Unpacks a fetched text; a damaged packing is logged with its source and gives null.
    private static string Unpack(string packed, string source, Func<string, string> unpack)
    {
        try
        {
            return unpack(packed ?? "");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning($"{source}: damaged compressed text ({e.GetType().Name}: {e.Message})");
            return null;
        }
    }

    /// The text database's own packing: Base64 of a zlib stream of UTF-8 text. Unpacking stops at
    /// <see cref="Zipper.MaxCharacters"/> bytes, so a small file that inflates without end (a
    /// decompression bomb) is refused instead of filling memory.
    internal static string UnpackTextDb(string packed)
    {
        var bytes = Convert.FromBase64String(packed);
        using var input = new MemoryStream(bytes);
        using var zlib = new ZLibStream(input, CompressionMode.Decompress);
        var text = Zipper.ReadCapped(zlib, Zipper.MaxCharacters);
        return new UTF8Encoding(false, true).GetString(text);
    }

    internal static string PackTextDb(string text)
    {
        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal, true))
        {
            var bytes = Encoding.UTF8.GetBytes(text ?? "");
            zlib.Write(bytes, 0, bytes.Length);
        }
        return Convert.ToBase64String(output.ToArray());
    }

    /// One fetch from the packaged data folder. The file is read in the background (see
    /// <see cref="FileRead"/>) while the routine waits; it never throws into the routine that waits on it.
    private sealed class Fetch
    {
        private readonly string _path;
        public bool ok;
        public string text;

        public Fetch(string path) { _path = path; }

        public IEnumerator Run()
        {
            var read = FileRead.Text(_path);
            yield return read;
            if (!read.ok)
            {
                Debug.Log($"{_path}: {(read.notFound ? "not found" : read.error?.Message)}");
                yield break;
            }
            ok = true;
            text = read.result ?? "";
        }
    }
}
