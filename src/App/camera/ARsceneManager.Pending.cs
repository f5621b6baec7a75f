#warning ARsceneManager has members that are not built yet (ARsceneManager.Pending.cs)
using Engine;

namespace Strovane;

public partial class ARsceneManager
{
    /// Records the view cube's setting on entering the AR mode (the AR scene itself does the rest).
    [Pending("the augmented-reality mode")]
    public void loadARscene()
    {
        Pending.Reached();
        if (!supportsARKit) return;
        _showGimbal = Globals.showGimbal;
        Globals.showGimbal = false;
        _inAR = true;
    }
}
