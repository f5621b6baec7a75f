using Engine;

namespace Strovane;

/// The app controller: launch URL, favourites, usage statistics, pause and quit.
public class QEV_MainApp : ScriptBehaviour
{
}
