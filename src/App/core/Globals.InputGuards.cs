using Engine;

namespace Strovane;

public partial class Globals
{
    /// Raised by the GUI whenever a control or window lies under the pointer during a pass, so a
    /// click on the interface reaches neither the model nor the camera, and no roll-over label shows
    /// through it. The shortcut and list-event guards are not a hover matter: typing into a field
    /// raises the one (`raiseTextInputGuard`), the timed click block and a finger held over a tray
    /// the other. Each guard is read and cleared by its one consumer.
    public static void raiseInputGuards()
    {
        disableClicking = true;
        disableCameraControl = true;
        disableRollovers = true;
    }

    /// Raised by the GUI in each pass in which a text field has keyboard focus, so typed text
    /// triggers no shortcut.
    public static void raiseTextInputGuard() => disableShortcuts = true;

    /// Points the GUI's under-the-pointer and focused-field signals at the guards; the hooks
    /// survive world resets.
    public static void installInputGuards()
    {
        GUI.OnControlUnderPointer = raiseInputGuards;
        GUI.OnTextFieldFocused = raiseTextInputGuard;
    }
}
