using Engine;

namespace Strovane;

/// One live scene label: the structure it is attached to, its text and its screen offset from the
/// anchor; the object's world position is the anchor.
public class SceneLabel : ScriptBehaviour
{
    public GameObject linkedObject;
    public string labelText = "";
    public Vector2 offset;
}
