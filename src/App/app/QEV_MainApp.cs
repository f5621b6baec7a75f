using Engine;

namespace Strovane;

/// The app controller: launch URL, favourites, usage statistics, pause and quit.
public class QEV_MainApp : ScriptBehaviour
{
    /// The packaged data folder shipped with the app, without a trailing separator.
    public string getDataDirectory() => Application.dataPath.TrimEnd('/', '\\');
}
