using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using Engine;

namespace Strovane;

/// One entry of the search index: a structure, a gallery view or a favourite.
public class anatomyObject
{
    public string anatomyName = "";
    public string systemName = "";
    public string systemLabel = "";
    /// The structure's object; views have none.
    public GameObject gobject;

    public anatomyObject(string system, string name, GameObject obj) : this(system, name, system, obj) { }

    public anatomyObject(string system, string name, string label, GameObject obj)
    {
        systemName = system ?? "";
        anatomyName = name ?? "";
        systemLabel = label ?? "";
        gobject = obj;
    }

    public override string ToString() => anatomyName;
}

/// Orders search entries by name in the user's locale.
public sealed class AnatomyComparer : IComparer, IComparer<anatomyObject>
{
    public int Compare(anatomyObject a, anatomyObject b) =>
        UserLocale.Compare(a?.anatomyName ?? "", b?.anatomyName ?? "");

    public int Compare(object a, object b) => Compare(a as anatomyObject, b as anatomyObject);
}

/// The search behind the main screen's search field: one list per system of the contents tree,
/// then the gallery views, then the favourites; a search answers with one result list per list.
/// A search is a routine that does one list per frame and ends with the results callback.
public class anatomySearch
{
    public const string GallerySystem = "Gallery";
    public const string GalleryLabel = "Gallery scenes";
    public const string FavouriteSystem = "Favourite";

    static readonly string[] StopWords = { "a", "of", "the" };
    static readonly Regex Removed = new(@"[^\w\. @-]", RegexOptions.CultureInvariant);
    /// Orders beyond this many words are not tried: 4 words already give 24 passes per list.
    const int MaxReorderWords = 4;

    public ArrayList[] _searchList = Array.Empty<ArrayList>();
    public ArrayList[] _resultList = Array.Empty<ArrayList>();
    public string[] _searchWords = Array.Empty<string>();
    public Action<string> _resultsFoundCall;
    public string searchString = "";
    public int _entryCount;
    /// Counts searches: a search started while another runs stops the older one, whose results
    /// would otherwise mix into the new lists.
    int _searchNumber;

    public anatomySearch(Action<string> resultsFound)
    {
        _resultsFoundCall = resultsFound;
    }

    /// Rebuilds every list. `systems` holds, in contents-tree order, the structure objects under
    /// each top-level item of the tree (its getAllObjectsRecursively); a null slot is skipped.
    public void populate(IEnumerable<GameObject[]> systems, DatabaseReader database, string ignore)
    {
        _searchList = Array.Empty<ArrayList>();
        _resultList = Array.Empty<ArrayList>();
        initialiseBookmarks(ignore);
        _resultList = ArrayTools.PushLast(_resultList, new ArrayList());
        _resultList = ArrayTools.PushLast(_resultList, new ArrayList());

        foreach (var objects in systems ?? Enumerable.Empty<GameObject[]>())
        {
            if (objects == null)
                continue;
            _resultList = ArrayTools.Push(_resultList, new ArrayList());
            var list = new ArrayList();
            foreach (var obj in objects)
            {
                if (!obj)
                    continue;
                var record = database ? database.GetAnatomyStructure(obj.name) : null;
                if (record == null)
                    continue;
                list.Add(new anatomyObject(record.category, record.anatomyName, record.root, obj));
            }
            list.Sort(new AnatomyComparer());
            _searchList = ArrayTools.Push(_searchList, list);
        }
    }

    /// Rebuilds the gallery and favourites lists only, after views were added or removed.
    public void repopulateBookmarks(string ignore)
    {
        if (_searchList.Length >= 2)
            _searchList = ArrayTools.PopLast(ArrayTools.PopLast(_searchList));
        initialiseBookmarks(ignore);
    }

    void initialiseBookmarks(string ignore)
    {
        var gallery = new ArrayList();
        foreach (var name in Globals.galleryBookmarks?.getSystemScenes(ignore ?? "") ?? Array.Empty<string>())
            gallery.Add(new anatomyObject(GallerySystem, name, GalleryLabel, null));
        gallery.Sort(new AnatomyComparer());
        _searchList = ArrayTools.PushLast(_searchList, gallery);

        var favourites = new ArrayList();
        foreach (var name in Globals.favouriteBookmarks?.getUserScenes() ?? Array.Empty<string>())
            favourites.Add(new anatomyObject(FavouriteSystem, name, Globals.Nm_FavouritesScenes, null));
        favourites.Sort(new AnatomyComparer());
        _searchList = ArrayTools.PushLast(_searchList, favourites);
    }

    public void clearResults()
    {
        _entryCount = 0;
        foreach (var list in _resultList)
            list?.Clear();
    }

    public ArrayList[] getResults() => _resultList;

    public int getNumber() => _resultList.Length;

    /// The search text as it is searched: trimmed, with everything but word characters, full
    /// stops, blanks, "@" and "-" removed.
    public static string Clean(string text) => Removed.Replace((text ?? "").Trim(), "");

    /// Searches for the text, one list per frame, and calls the results callback at the end.
    public IEnumerator find(string text)
    {
        var number = ++_searchNumber;
        searchString = Clean(text);
        clearResults();
        if (searchString.Length == 0)
        {
            Report();
            yield break;
        }

        var keyword = searchString.Trim().ToLowerInvariant();
        if (keyword == "visible" || keyword == "hidden")
        {
            var wanted = keyword == "visible";
            for (var i = 0; i < _searchList.Length; i++)
            {
                foreach (anatomyObject entry in _searchList[i])
                {
                    if (entry.gobject && entry.gobject.activeSelf == wanted)
                        Add(i, entry);
                }
                yield return null;
                if (number != _searchNumber)
                    yield break;
            }
            Report();
            yield break;
        }

        _searchWords = searchString.Split(' ');
        var pattern = Pattern(_searchWords);
        for (var i = 0; i < _searchList.Length; i++)
        {
            ResultAt(i).Clear();
            Match(i, pattern);
            yield return null;
            if (number != _searchNumber)
                yield break;
        }
        if (_entryCount > 0)
        {
            Report();
            yield break;
        }

        // Second stage: drop the filler words and words nothing contains, then try the other orders.
        var words = searchString.Split(' ');
        if (words.Length > 1)
            words = words.Where(w => Array.IndexOf(StopWords, w) < 0 && validWord(w)).ToArray();

        // With one word left after filtering it may not have been searched alone yet ("the femur").
        if (words.Length == 1 && words.Length != searchString.Split(' ').Length)
        {
            pattern = Pattern(words);
            for (var i = 0; i < _searchList.Length; i++)
            {
                Match(i, pattern);
                yield return null;
                if (number != _searchNumber)
                    yield break;
            }
        }
        else if (words.Length >= 2 && words.Length <= MaxReorderWords)
        {
            var first = true;
            foreach (var order in Permutations(words))
            {
                // The given order already ran in the first stage, unless filtering changed the words.
                if (first && words.Length == _searchWords.Length)
                {
                    first = false;
                    continue;
                }
                first = false;
                pattern = Pattern(order);
                for (var i = 0; i < _searchList.Length; i++)
                {
                    Match(i, pattern);
                    yield return null;
                    if (number != _searchNumber)
                        yield break;
                }
            }
        }
        Report();
    }

    /// True when some entry of any list has a name that contains the word.
    public bool validWord(string word)
    {
        var pattern = Pattern(new[] { word });
        foreach (var list in _searchList)
            foreach (anatomyObject entry in list)
                if (pattern.IsMatch(entry.anatomyName))
                    return true;
        return false;
    }

    /// The words in order, each anywhere after the previous one; a full stop matches any character.
    static Regex Pattern(IEnumerable<string> words)
    {
        var parts = words.Select(w => string.Join(".", (w ?? "").Split('.').Select(Regex.Escape)));
        return new Regex(string.Join(".*", parts), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Singleline);
    }

    void Match(int list, Regex pattern)
    {
        foreach (anatomyObject entry in _searchList[list])
        {
            if (pattern.IsMatch(entry.anatomyName))
                Add(list, entry);
        }
    }

    void Add(int list, anatomyObject entry)
    {
        var results = ResultAt(list);
        if (results.Contains(entry))
            return;
        results.Add(entry);
        _entryCount++;
    }

    // The result lists normally match the search lists one to one; a missing one is made on demand.
    ArrayList ResultAt(int i)
    {
        while (_resultList.Length <= i)
            _resultList = ArrayTools.PushLast(_resultList, new ArrayList());
        return _resultList[i] ??= new ArrayList();
    }

    void Report()
    {
        try
        {
            _resultsFoundCall?.Invoke(searchString);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    static IEnumerable<string[]> Permutations(string[] words)
    {
        if (words.Length <= 1)
        {
            yield return words;
            yield break;
        }
        for (var i = 0; i < words.Length; i++)
        {
            var rest = words.Where((_, j) => j != i).ToArray();
            foreach (var tail in Permutations(rest))
                yield return new[] { words[i] }.Concat(tail).ToArray();
        }
    }
}
