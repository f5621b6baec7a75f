using Engine;

namespace Strovane;

/// The structure manager: registration, selection and view modes of the model.
public class QEV_ObjectManager : ScriptBehaviour
{
}
