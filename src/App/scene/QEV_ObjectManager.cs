using Engine;

namespace Strovane;

/// The structure manager: registration, selection and view modes of the model.
public class QEV_ObjectManager : ScriptBehaviour
{
    /// Writes a structure's ID colour into its materials. Waiting for the structure materials code.
    public void setRleColor(GameObject obj, Color colour) { }
}
