using System.Text;
using System.Xml;
using Engine;

namespace Strovane;

// The favourites half of the app controller that keeps the favourites in the preference store: the
// favourites are one bookmarks document, packed as compressed text under the user's key, rewritten
// whole after every change. Once per install a migration table rewrites object lines that still
// name structures under their old names. A stored text that cannot be read never stops start-up
// and is never lost: it is kept aside under its own key before anything else is stored.
public partial class QEV_MainApp
{
    /// The built-in text resource holding the migration table (it may be absent).
    public const string BookmarkUpdatesResource = "BookmarkUpdates";
    /// Preference key that says the stored favourites are compressed text.
    public const string CompressedKey = "Compressed";
    /// Suffix of the key that keeps a stored text that could not be read.
    public const string UnreadableSuffix = "_unreadable";

    /// Preference key of the stored favourites and suffix of the migration marker.
    public string _user = "androidUser";
    /// Run the migration when favourites are loaded.
    public bool useBookmarkUpdates = true;
    public static string _currentBookmarkVersion = bookmarks.DocumentVersion;
    public int _currentBookmarkVersionInt = 11;
    /// Old structure name -> the `child` elements of its `split` element.
    public Dictionary<string, List<XmlElement>> _splitNames = new(System.StringComparer.Ordinal);
    /// Old structure name -> the `new` elements of its `rename` element.
    public Dictionary<string, List<XmlElement>> _renameNames = new(System.StringComparer.Ordinal);

    /// The migration table's text in place of the built-in resource (tests bring their own); null
    /// reads the resource.
    public string _bookmarkUpdatesText;

    /// The migration table: the given text, else the built-in resource; null when there is none.
    public string BookmarkUpdatesText()
    {
        if (_bookmarkUpdatesText != null) return _bookmarkUpdatesText;
        if (!Resources.Exists(BookmarkUpdatesResource)) return null;
        var asset = Resources.Load<TextAsset>(BookmarkUpdatesResource);
        return asset == null ? null : asset.text;
    }

    /// Key of the migration marker.
    public string MarkerKey(string user) => "UpdatedBookmarks_" + user;

    /// Reloads the stored favourites into the favourites store and refills the favourites list.
    public void refreshFavourites()
    {
        var store = FavouritesStore();
        string stored = SafeGetString(_user);
        if (!string.IsNullOrEmpty(stored))
        {
            string document = StoredDocument(stored, out bool plain);
            if (document != null)
            {
                bool storedNow = false;
                var table = useBookmarkUpdates ? BookmarkUpdatesText() : null;
                if (table != null)
                {
                    bool migrates = !(Prefs.HasKey(MarkerKey(_user)) && Prefs.GetInt(MarkerKey(_user)) == _currentBookmarkVersionInt);
                    document = updateBookmarks(document, table, _user);
                    storedNow = migrates;
                }
                // A plain stored document is kept, packed, as soon as it has been read.
                if (plain && !storedNow)
                    StoreDocument(document, null);
                try
                {
                    store.read(document, GetComponent<Globals>());
                }
                catch (Exception e) when (IsDocumentError(e))
                {
                    // The records read before the fault stay.
                    KeepUnreadable(stored, "the stored favourites could not be read whole: " + e.Message);
                }
            }
        }
        Screen(s => s.initialiseFavouriteList());
    }

    /// The document a stored text holds: unpacked when it is marked compressed, else the text
    /// itself when it parses as XML (`plain`). A text in the other form than its marker says (a
    /// store that took the text but not the marker) is read in that form. Null, after keeping the
    /// text aside, when it is neither.
    string StoredDocument(string stored, out bool plain)
    {
        bool compressed = Prefs.HasKey(CompressedKey) && Prefs.GetInt(CompressedKey) == 1;
        string packedProblem = null, plainProblem = null;
        for (int attempt = 0; attempt < 2; attempt++)
        {
            if (compressed == (attempt == 0))
            {
                try
                {
                    plain = false;
                    return Zipper.UnzipString(stored);
                }
                catch (CompressedTextException e)
                {
                    packedProblem = e.Message;
                }
            }
            else
            {
                try
                {
                    new XmlDocument().LoadXml(stored);
                    plain = true;
                    return stored;
                }
                catch (XmlException e)
                {
                    plainProblem = e.Message;
                }
            }
        }
        plain = false;
        KeepUnreadable(stored, "the stored favourites are neither packed (" + packedProblem + ") nor XML (" + plainProblem + ")");
        return null;
    }

    /// Logs why a stored text could not be read and keeps it under its own key, unless a text is
    /// kept there already (the first one kept is never overwritten).
    void KeepUnreadable(string stored, string reason)
    {
        var key = _user + UnreadableSuffix;
        Debug.LogWarning("Favourites: " + Debug.Clip(reason) + "; the text is kept as \"" + key + "\"");
        if (Prefs.HasKey(key))
            return;
        try
        {
            Prefs.SetString(key, stored);
            if (!Prefs.Save()) Debug.LogWarning("Favourites: could not save \"" + key + "\"");
        }
        catch (PrefsException e)
        {
            Debug.LogWarning("Favourites: could not keep \"" + key + "\": " + e.Message);
        }
    }

    static string SafeGetString(string key)
    {
        try
        {
            return Prefs.GetString(key, "");
        }
        catch (Exception e)
        {
            Debug.LogWarning("Favourites: could not read \"" + key + "\": " + e.Message);
            return "";
        }
    }

    /// Stores every "User" entry of the favourites store; false when the store could not keep them
    /// (the storage-full message has been shown then, and the favourites in memory stay).
    public bool writeBookmarks()
    {
        var buffer = new StringBuilder();
        var store = FavouritesStore();
        store.write(buffer, "User");
        store.writingBookmarks = false;
        return StoreDocument(buffer.ToString(), null);
    }

    /// Packs `document` and stores it with the compressed marker (and the migration marker when
    /// `marker` is given), all in one save: the text first, so a failed write never leaves the
    /// marker over a text it does not describe. False (with the storage-full message) on failure.
    bool StoreDocument(string document, string marker)
    {
        try
        {
            Prefs.SetString(_user, Zipper.ZipString(document));
            Prefs.SetInt(CompressedKey, 1);
            if (marker != null) Prefs.SetInt(marker, _currentBookmarkVersionInt);
            if (Prefs.Save())
                return true;
        }
        catch (PrefsException e)
        {
            Debug.LogWarning("Favourites: " + e.Message);
        }
        displayBookmarksFullMessage();
        return false;
    }

    public void displayBookmarksFullMessage() => Screen(s => s.displayBookmarksMessage(Globals.Ms_StorageSpaceFull));

    /// Rewrites the stored favourites from the favourites store and reads them back. The new text
    /// replaces the old in one write; when that write fails the stored favourites stay and the
    /// answer is false.
    public bool resetUserBookmarks()
    {
        if (!writeBookmarks())
            return false;
        refreshFavourites();
        reinitialiseGalleryFolders(Globals.hideDissections ? "Dissections" : "");
        return true;
    }

    /// Hides or shows the ignored gallery folder and rebuilds the search's lists of views.
    public void reinitialiseGalleryFolders(string ignore)
    {
        showGalleryFolder(ignore, !Globals.hideDissections);
        if (Globals.search != null) Globals.search.repopulateBookmarks(ignore);
    }

    /// The once-per-install migration: unless the marker says it ran for this version, rewrites the
    /// document and stores the result with the marker. Returns the rewritten document.
    public string updateBookmarks(string currentBookmarks, string changes, string user)
    {
        var marker = MarkerKey(user);
        if (Prefs.HasKey(marker) && Prefs.GetInt(marker) == _currentBookmarkVersionInt)
            return currentBookmarks;
        var updated = updateBookmarks(currentBookmarks, changes);
        var saved = _user;
        _user = user;
        try
        {
            StoreDocument(updated, marker);
        }
        finally
        {
            _user = saved;
        }
        return updated;
    }

    /// Rewrites the object lines of a document written by the writer that name an old structure:
    /// one line per replacing structure, with the attribute that followed the name.
    public string updateBookmarks(string currentBookmarks, string changes)
    {
        if (getBookmarkVersion(currentBookmarks) == _currentBookmarkVersion)
            return currentBookmarks;
        ReadTable(changes);
        var result = new StringBuilder();
        foreach (var line in (currentBookmarks ?? "").Split('\n'))
        {
            string name = "", carried = "";
            if (line.Length > 1 && line.IndexOf("object ", 1, StringComparison.Ordinal) > 0)
            {
                var tokens = line.Trim().Split(' ');
                // `<object name="X" xray="True" />`: the name less `name="` and its closing quote.
                if (tokens[0] == "<object" && tokens.Length >= 3 && tokens[1].Length >= 7)
                {
                    name = tokens[1].Substring(6, tokens[1].Length - 7);
                    carried = tokens[2];
                }
            }
            List<XmlElement> replacements = null;
            if (name.Length > 0 && !_splitNames.TryGetValue(name, out replacements))
                _renameNames.TryGetValue(name, out replacements);
            if (replacements != null)
            {
                foreach (var element in replacements)
                    result.Append("            <object name=\"").Append(element.GetAttribute("structure")).Append("\" ")
                        .Append(carried).Append(" />\n");
            }
            else
                result.Append(line).Append('\n');
        }
        return result.ToString();
    }

    void ReadTable(string changes)
    {
        var table = new XmlDocument();
        try
        {
            table.LoadXml(changes ?? "");
        }
        catch (XmlException e)
        {
            Debug.LogWarning("The migration table could not be read: " + e.Message);
            return;
        }
        var root = table.DocumentElement;
        if (root == null || root.Name != "bookmarkUpdates") return;
        foreach (var changesNode in root.ChildNodes.OfType<XmlElement>().Where(e => e.Name == "nameChanges"))
            foreach (var entry in changesNode.ChildNodes.OfType<XmlElement>())
            {
                if (entry.Name == "split")
                    _splitNames[entry.GetAttribute("structure")] = entry.ChildNodes.OfType<XmlElement>().Where(e => e.Name == "child").ToList();
                else if (entry.Name == "rename")
                    _renameNames[entry.GetAttribute("structure")] = entry.ChildNodes.OfType<XmlElement>().Where(e => e.Name == "new").ToList();
            }
    }

    /// The `version` attribute of the root element `bookmarks`; "0" when there is none or the text
    /// does not parse.
    public string getBookmarkVersion(string xmlText)
    {
        if (string.IsNullOrEmpty(xmlText)) return "0";
        var document = new XmlDocument();
        try
        {
            document.LoadXml(xmlText);
        }
        catch (XmlException e)
        {
            Debug.Log("The favourites' version could not be read: " + Debug.Clip(e.Message));
            return "0";
        }
        var root = document.DocumentElement;
        if (root == null || root.Name != "bookmarks") return "0";
        var version = root.GetAttribute("version");
        return string.IsNullOrEmpty(version) ? "0" : version;
    }

    /// The favourites are kept in the preference store only; there is no file export, so this
    /// does nothing beyond saying so in the log.
    public void exportBookmarksToXml() => Debug.Log("Favourites export: the favourites live in the preference store; no file is written");
}
