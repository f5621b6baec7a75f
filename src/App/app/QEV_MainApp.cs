using Engine;

namespace Strovane;

/// The app controller: launch URL, favourites, usage statistics, pause and quit. What it does not do
/// yet is in QEV_MainApp.Pending.cs.
public partial class QEV_MainApp : ScriptBehaviour
{
    /// The category names in sorted order, each with line breaks for its blanks.
    public string[] _systemNames = Array.Empty<string>();

    /// The packaged data folder shipped with the app, without a trailing separator.
    public string getDataDirectory() => Application.dataPath.TrimEnd('/', '\\');

    /// The category names (line breaks for blanks) in the order of the category buttons.
    public string[] getSystemNames() => _systemNames;

    /// The index of a category name among the category buttons; -1 when absent. A name of several
    /// words is matched in its button form, with line breaks for blanks.
    public int getSystemId(string sys)
    {
        if (string.IsNullOrEmpty(sys)) return -1;
        if (sys.IndexOf(' ', 1) > 0) sys = sys.Replace(' ', '\n');
        return Array.IndexOf(_systemNames, sys);
    }

    /// The category buttons from the contents database (each category with its root as the
    /// button's text), then the tree under them.
    public void initFullContents()
    {
        var roots = new Dictionary<string, string>(System.StringComparer.Ordinal);
        foreach (var record in Globals.anatomyContents.Values)
            if (record != null && !string.IsNullOrEmpty(record.category))
                roots[record.category.Replace(' ', '\n')] = record.root ?? "";
        _systemNames = ArrayTools.Sort(roots.Keys.ToArray(), new StringComparer());
        var labels = _systemNames.Select(n => roots[n].Replace(' ', '\n')).ToArray();
        var ui = GetComponent<QEV_UImain>();
        if (ui) ui.initialiseSystemMenuFromContents(_systemNames, labels);
        var index = new Dictionary<string, int>(System.StringComparer.Ordinal);
        for (int i = 0; i < _systemNames.Length; i++) index[_systemNames[i]] = i;
        buildContentsTree(index);
    }
}
