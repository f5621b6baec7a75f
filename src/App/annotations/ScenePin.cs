using Engine;

namespace Strovane;

/// One live pin, on the child named "script" of a pin root tagged "Pin": the structure it marks
/// and its text; the child's world position and rotation are the pin's pose.
public class ScenePin : ScriptBehaviour
{
    public GameObject linkedObject;
    public string labelText = "";
}
