#warning QEV_MainApp has members that are not built yet (QEV_MainApp.Pending.cs)
using Engine;

namespace Strovane;

// The app controller's members that are not built yet. Each reports itself once per world and then
// does the least that keeps start-up working; when its feature lands, the member moves to
// QEV_MainApp.cs without the attribute and the Reached call.
public partial class QEV_MainApp
{
    [Pending("the contents tree")]
    public void initFullContents() => Pending.Reached();

    /// No gallery views are read.
    [Pending("the saved views")]
    public void initBookmarks(string ignore) => Pending.Reached();

    /// Fills the search from the registered structures, one list per system (category), in the
    /// order the contents tree would give them.
    [Pending("the contents tree")]
    public void initialiseSearch(string ignore)
    {
        Pending.Reached();
        Globals.search ??= new anatomySearch(_ => { });
        Globals.search.populate(SystemsOfRegisteredStructures(), GetComponent<DatabaseReader>(), ignore);
    }

    /// Registration leaves only the bones shown, so this stands in for the default gallery view
    /// with a whole-body view: every registered structure but the attachment areas and regions is
    /// shown, and the camera goes home so the whole model is in view.
    [Pending("the saved views")]
    public void showDefaultGalleryScene()
    {
        Pending.Reached();
        foreach (var structure in Globals.allObjects.Values)
            if (structure && !structure.CompareTag("Att") && !structure.CompareTag("Reg"))
                structure.SetActive(true);
        var pivot = GameObject.Find("Main Camera Target");
        var orbit = pivot ? pivot.GetComponent<CameraControl>() : null;
        if (orbit) orbit.cameraHome();
    }

    /// Nothing is stored: the favourites stay in memory only.
    [Pending("the favourites persistence")]
    public bool writeBookmarks()
    {
        Pending.Reached();
        return true;
    }

    /// The registered structures grouped by their record's category, systems in name order:
    /// what the contents tree's top-level items hold.
    static List<GameObject[]> SystemsOfRegisteredStructures()
    {
        var bySystem = new SortedDictionary<string, List<GameObject>>(new StringComparer());
        foreach (var record in Globals.anatomyContents.Values)
        {
            if (record == null || !Globals.allObjects.TryGetValue(record.modelName, out var obj) || !obj)
                continue;
            if (!bySystem.TryGetValue(record.category, out var list))
                bySystem[record.category] = list = new List<GameObject>();
            if (!list.Contains(obj))
                list.Add(obj);
        }
        return bySystem.Values.Select(l => l.ToArray()).ToList();
    }
}
