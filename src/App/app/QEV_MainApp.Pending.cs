#warning QEV_MainApp has members that are not built yet (QEV_MainApp.Pending.cs)
using Engine;

namespace Strovane;

// The app controller's members that are not built yet. Each reports itself once per world and then
// does the least that keeps start-up working; when its feature lands, the member moves to
// QEV_MainApp.cs without the attribute and the Reached call.
public partial class QEV_MainApp
{
    /// The gallery folder list is not built: no folder to hide or show.
    [Pending("the gallery folder list")]
    public void showGalleryFolder(string name, bool show) => Pending.Reached();
}
