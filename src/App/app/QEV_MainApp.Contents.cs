using Engine;

namespace Strovane;

// The app controller's part of the contents tray: the whole contents tree built from the content
// database once the structures are registered.
public partial class QEV_MainApp
{
    /// Fills the main screen's tree: one root per category (slot = its system index), folders down
    /// to five levels, one row per registered structure, all in contents-database order.
    public void buildContentsTree(Dictionary<string, int> systemIndex)
    {
        var ui = GetComponent<QEV_UImain>();
        if (!ui) return;
        var tree = ui.getContentsList();
        tree.clear();
        var folders = new Dictionary<string, QEVhierarchyListItem>(System.StringComparer.Ordinal);
        foreach (var record in Globals.anatomyContents.Values)
        {
            if (record == null || string.IsNullOrEmpty(record.category)) continue;
            if (!systemIndex.TryGetValue(record.category.Replace(' ', '\n'), out int id)) continue;
            if (!Globals.allObjects.TryGetValue(record.modelName ?? "", out var obj) || !obj) continue;
            string T(string f) => (f ?? "").Trim();
            string f1 = T(record.folder1), f2 = T(record.folder2), f3 = T(record.folder3), f4 = T(record.folder4), f5 = T(record.folder5);
            var category = record.category;
            if (!folders.ContainsKey(category))
            {
                var root = tree.addRootFolderItem(id, category, record.root);
                if (root == null) continue;
                folders[category] = root;
            }
            void Place(params string[] path) => tree.addItem(folders[createFolderRecursive(folders, tree, path)], obj, record.anatomyName);
            if (f1.Length == 0) tree.addItem(folders[category], obj, record.anatomyName);
            if (f1.Length > 0 && f2.Length == 0) Place(category, f1);
            if (f2.Length > 0 && f3.Length == 0) Place(category, f1, f2);
            if (f3.Length > 0 && f4.Length == 0) Place(category, f1, f2, f3);
            if (f4.Length > 0 && f5.Length == 0) Place(category, f1, f2, f3, f4);
            if (f5.Length > 0) Place(category, f1, f2, f3, f4, f5);
        }
        tree.initialiseAllContentState();
    }

    /// Makes the folders of `path` under its first entry, keyed by the plain concatenation of the
    /// names so far; returns the key of the last.
    public static string createFolderRecursive(Dictionary<string, QEVhierarchyListItem> folders, QEVuiAccordionList tree, string[] path)
    {
        string key = path[0];
        for (int i = 1; i < path.Length; i++)
        {
            string child = key + path[i];
            if (!folders.ContainsKey(child)) folders[child] = tree.addFolderItem(folders[key], path[i]);
            key = child;
        }
        return key;
    }

    /// Rebuilds the search from the main screen's contents tree (the structures under each
    /// category, in tree order) and the saved views, leaving out the gallery folder `ignore`.
    /// Without a main screen or its search there is nothing to fill.
    public void initialiseSearch(string ignore)
    {
        var ui = GetComponent<QEV_UImain>();
        if (!ui || Globals.search == null) return;
        var systems = ui.getContentsList().getSystems().Select(s => s == null ? null : s.getAllObjectsRecursively());
        Globals.search.populate(systems, GetComponent<DatabaseReader>(), ignore);
    }
}
