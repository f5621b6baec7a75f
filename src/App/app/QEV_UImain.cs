using Engine;

namespace Strovane;

/// The main screen: toolbars, trays and dialogs drawn every GUI pass.
public class QEV_UImain : ScriptBehaviour
{
}
