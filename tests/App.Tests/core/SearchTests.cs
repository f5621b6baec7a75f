/*
 * Runs anatomySearch over a small hand-made set of structures and checks which names come back and
 * in which result list. The constructor registers the structures in the static Globals
 * dictionaries and hands their GameObjects to populate. A test then starts the find coroutine on
 * the DatabaseReader and steps frames until the callback adds to _reported. Globals is shared by
 * the whole process, so the class belongs to the "World" collection, whose classes xUnit does not
 * run in parallel with each other, and Dispose resets that state.
 */
using System.Collections;
using Engine;
using Strovane;

namespace App.Tests.core;

[Collection("World")]
public class SearchTests : IDisposable
{
    readonly StartupWorld _world = new();
    readonly DatabaseReader _db;
    readonly anatomySearch _search;
    readonly List<string> _reported = new();
    readonly Dictionary<string, GameObject> _objects = new();

    // Two systems in tree order; the vessels hold one object without a contents record.
    static readonly (string system, string model, string name)[] Structures =
    {
        ("Skeletal system", "Femur_head", "Head of femur"),
        ("Skeletal system", "Femur_shaft", "Shaft of femur"),
        ("Skeletal system", "Femur_de", "Kopf des Oberschenkelknochens"),
        ("Skeletal system", "Humerus", "Humerus"),
        ("Vessels", "Artery_femoral", "Femoral artery"),
        ("Vessels", "Artery_brachial", "Brachial artery"),
        ("Vessels", "Unknown", null),
    };

    public SearchTests()
    {
        _db = new GameObject("Scripts").AddComponent<DatabaseReader>();
        // Codes count up in table order and skip the nameless entry: "Head of femur" gets
        // 1000000000, "Brachial artery" 1000000005.
        var code = 1000000000L;
        foreach (var (system, model, name) in Structures)
        {
            _objects[model] = new GameObject(model);
            // The object already stands in _objects here, so populate also meets one that has
            // neither a contents record nor a code.
            if (name == null)
                continue;
            var text = (code++).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Globals.anatomyContents.Add(text, new anatomyStructure { anatomyName = name, category = system, root = system, modelName = model });
            Globals.anatomyCodes[model] = text;
        }
        _search = new anatomySearch(s => _reported.Add(s));
        // The null between the two systems is a group without objects; it must add no list, which
        // the count of four in the first test confirms.
        _search.populate(new[] { Objects("Skeletal system"), null, Objects("Vessels") }, _db, "");
    }

    GameObject[] Objects(string system) =>
        Structures.Where(s => s.system == system).Select(s => _objects[s.model]).ToArray();

    /// Runs a search to its callback and returns the names found per result list.
    List<string[]> Find(string text)
    {
        // The count is taken before the coroutine starts because find may call back inside
        // StartCoroutine. Taken afterwards, it would already include that call and the wait would
        // use up its 400 frames.
        var before = _reported.Count;
        _db.StartCoroutine(_search.find(text));
        Assert.True(StartupWorld.FramesUntil(() => _reported.Count > before, maxFrames: 400), "no callback for " + text);
        return _search.getResults().Select(list => list.Cast<anatomyObject>().Select(e => e.anatomyName).ToArray()).ToList();
    }

    List<string> Found(string text) => Find(text).SelectMany(l => l).ToList();

    [Fact]
    public void ListsStandInReverseTreeOrderBeforeTheTwoViewLists()
    {
        Assert.Equal(4, _search.getNumber());
        Assert.Equal(4, _search._searchList.Length);
        // "Vessels" was passed last and comes first. "Unknown" is missing because it has no
        // contents record.
        Assert.Equal(new[] { "Brachial artery", "Femoral artery" },
            _search._searchList[0].Cast<anatomyObject>().Select(e => e.anatomyName));
        Assert.Equal("Skeletal system", ((anatomyObject)_search._searchList[1][0]).systemName);
        Assert.Empty(_search._searchList[2]);
        Assert.Empty(_search._searchList[3]);

        // Repopulating has to replace the view lists, not append to them, so both counts stay at
        // four.
        _search.repopulateBookmarks("");
        Assert.Equal(4, _search._searchList.Length);
        Assert.Equal(4, _search.getNumber());
    }

    /// <summary>
    /// Case is ignored, outer spaces are trimmed, and words may match with a gap between them:
    /// "kopf ober" skips the "des". "femur" leaves out "Femoral artery", while "FEM" takes it in.
    /// </summary>
    [Theory]
    [InlineData("femur", new[] { "Head of femur", "Shaft of femur" })]
    [InlineData("FEM", new[] { "Femoral artery", "Head of femur", "Shaft of femur" })]
    [InlineData("of fem", new[] { "Head of femur", "Shaft of femur" })]
    [InlineData("f.mur", new[] { "Head of femur", "Shaft of femur" })]
    [InlineData("kopf ober", new[] { "Kopf des Oberschenkelknochens" })]
    [InlineData("  hum  ", new[] { "Humerus" })]
    public void WordsInOrderFindPartsOfNames(string text, string[] expected)
    {
        Assert.Equal(expected.OrderBy(s => s), Found(text).OrderBy(s => s));
    }

    /// <summary>
    /// "femur head" has no match as typed, since the name has "Head" first, so the swapped order
    /// must find it. "humerus xyz" still finds "Humerus" although no name holds "xyz".
    /// </summary>
    [Theory]
    [InlineData("femur head", new[] { "Head of femur" })]
    [InlineData("artery brachial", new[] { "Brachial artery" })]
    [InlineData("oberschenkel kopf", new[] { "Kopf des Oberschenkelknochens" })]
    // Filler words anywhere are dropped; a lone remaining word is still searched.
    [InlineData("the femur", new[] { "Head of femur", "Shaft of femur" })]
    [InlineData("head the femur", new[] { "Head of femur" })]
    [InlineData("femur a", new[] { "Head of femur", "Shaft of femur" })]
    [InlineData("humerus xyz", new[] { "Humerus" })]
    [InlineData("shaft head femur artery brachial", new string[0])]
    [InlineData("!!!", new string[0])]
    public void OtherOrdersAndFilteredWordsAreTriedWhenTheGivenOrderFindsNothing(string text, string[] expected)
    {
        Assert.Equal(expected.OrderBy(s => s), Found(text).OrderBy(s => s));
    }

    [Fact]
    public void RemovedCharactersAloneAnswerAtOnceWithNothing()
    {
        // No frame is stepped here, so the checks pass only if find calls back within
        // StartCoroutine. The callback receives the cleaned text, which is empty, not the typed
        // one.
        _db.StartCoroutine(_search.find("!!!"));
        Assert.Equal(new[] { "" }, _reported);
        Assert.All(_search.getResults(), list => Assert.Empty(list));
        Assert.Equal("", _search.searchString);
    }

    [Fact]
    public void ANewSearchStopsTheOneStillRunning()
    {
        _db.StartCoroutine(_search.find("femur"));
        var names = Find("artery");
        // The condition never holds, so this just runs ten more frames in which a leftover "femur"
        // search could still report.
        StartupWorld.FramesUntil(() => false, maxFrames: 10);
        Assert.Equal(new[] { "artery" }, _reported);
        Assert.Equal(new[] { "Brachial artery", "Femoral artery" }, names.SelectMany(l => l).OrderBy(n => n));
    }

    [Fact]
    public void VisibleAndHiddenListShownOrHiddenStructuresUnderTheirSystem()
    {
        _objects["Humerus"].SetActive(false);
        // "Visible" acts as a keyword, not as part of a name. Of the four named bones one is
        // switched off, which leaves three in the second list.
        var visible = Find("Visible");
        Assert.Equal(new[] { "Brachial artery", "Femoral artery" }, visible[0]);
        Assert.Equal(3, visible[1].Length);
        Assert.DoesNotContain("Humerus", visible[1]);
        Assert.Empty(visible[2]);

        // The keyword also works in lower case and with spaces around it.
        Assert.Equal(new[] { "Humerus" }, Found(" hidden "));
    }

    public void Dispose() => _world.Dispose();
}
