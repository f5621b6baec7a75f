using Engine;

namespace Strovane;

/// The main screen: toolbars, trays and dialogs drawn every GUI pass. The structure manager and the
/// orbit camera reach it through `IMainScreen` and `ICameraScreen`. What it does not do yet is in
/// QEV_UImain.Pending.cs.
public partial class QEV_UImain : ScriptBehaviour, IMainScreen, ICameraScreen, IFavouritesScreen
{
}
