#warning QEV_MainApp has members that are not built yet (QEV_MainApp.Pending.cs)
using Engine;

namespace Strovane;

// The app controller's members that are not built yet. Each reports itself once per world and then
// does the least that keeps start-up working; when its feature lands, the member moves to
// QEV_MainApp.cs without the attribute and the Reached call.
public partial class QEV_MainApp
{
    /// Fills the search from the registered structures, one list per system (category), in the
    /// order the contents tree would give them.
    [Pending("the contents tree")]
    public void initialiseSearch(string ignore)
    {
        Pending.Reached();
        Globals.search ??= new anatomySearch(_ => { });
        Globals.search.populate(SystemsOfRegisteredStructures(), GetComponent<DatabaseReader>(), ignore);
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
