using Engine;

namespace Strovane;

/// The main screen: toolbars, trays and dialogs drawn every GUI pass. The structure manager, the
/// orbit camera and the saved views reach it through `IMainScreen`, `ICameraScreen` and
/// `IViewScreen`. What it does not do yet is in QEV_UImain.Pending.cs.
public partial class QEV_UImain : ScriptBehaviour, IMainScreen, ICameraScreen, IViewScreen
{
    /// Selection colour to its palette index 0 … 4, through which saved views keep a selection
    /// colour; filled with the palette by the main screen's start.
    public static Dictionary<Color, int> selectionColorHash = new();

    /// The shortcut keys, skipped for one pass while a control lies under the pointer.
    public override void OnGUI()
    {
        if (Globals.disableShortcuts)
        {
            Globals.disableShortcuts = false;
            return;
        }
        sceneModeKeys(Event.current);
        renderModeKeys(Event.current);
    }
}
