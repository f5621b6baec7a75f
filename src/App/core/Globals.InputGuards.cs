using Engine;

namespace Strovane;

public partial class Globals
{
    /// Raised by the GUI whenever a control or window lies under the pointer during a pass, so a
    /// click on the interface never reaches the model, the camera or the shortcuts. Each guard is
    /// read and cleared by its one consumer.
    public static void raiseInputGuards()
    {
        disableClicking = true;
        disableCameraControl = true;
        disableRollovers = true;
        disableShortcuts = true;
        disableUIevents = true;
    }

    /// Points the GUI's under-the-pointer signal at the guards; the hook survives world resets.
    public static void installInputGuards() => GUI.OnControlUnderPointer = raiseInputGuards;
}
