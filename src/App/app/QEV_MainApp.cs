using Engine;

namespace Strovane;

/// The app controller: launch URL, favourites, usage statistics, pause and quit. What it does not do
/// yet is in QEV_MainApp.Pending.cs.
public partial class QEV_MainApp : ScriptBehaviour
{
    /// The packaged data folder shipped with the app, without a trailing separator.
    public string getDataDirectory() => Application.dataPath.TrimEnd('/', '\\');
}
