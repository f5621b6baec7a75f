/*
 * Carries one label's saved data; viewState.sceneLabelsInit clones only the array, so the label
 * objects stay shared and editing one changes the saved view too.
 */
using Engine;

namespace Strovane;

/// A scene label as saved in a view.
public class sceneLabel
{
    public Vector3 position;
    public GameObject linkedObject;
    public string labelText = "";
    public Vector2 offset;

    public sceneLabel(Vector3 position, GameObject linkedObject, string labelText, Vector2 offset)
    {
        this.position = position;
        this.linkedObject = linkedObject;
        this.labelText = labelText ?? "";
        this.offset = offset;
    }
}
