/*
 * Carries one saved pin's pose, link and text; null text becomes an empty string, and
 * scenePinsInit copies the array but shares the pins.
 */
using Engine;

namespace Strovane;

/// A pin as saved in a view.
public class scenePin
{
    public Vector3 position;
    public Quaternion rotation;
    public GameObject linkedObject;
    public string labelText = "";

    public scenePin(Vector3 position, Quaternion rotation, GameObject linkedObject, string labelText)
    {
        this.position = position;
        this.rotation = rotation;
        this.linkedObject = linkedObject;
        this.labelText = labelText ?? "";
    }
}
