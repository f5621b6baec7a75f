using Engine;

namespace Strovane;

/// Reads the scene labels and pins shown in the scene into view records, for the saved views and
/// the view history alike. Positions are stored unmirrored, so a record replays the same under
/// any flip or flop.
static class LiveAnnotations
{
    static bool Active(GameObject o) => o && o.activeInHierarchy;

    static Vector3 Unmirrored(Vector3 p)
    {
        if (Globals.flip) p.x = -p.x;
        if (Globals.flop) p.y = -p.y;
        return p;
    }

    /// A new array: the labels in `live` on active structures, put in front of `array`.
    internal static sceneLabel[] PrependLabels(SceneLabel[] live, sceneLabel[] array)
    {
        var result = new List<sceneLabel>(array ?? Array.Empty<sceneLabel>());
        foreach (var label in live)
        {
            if (!label || !Active(label.linkedObject)) continue;
            result.Insert(0, new sceneLabel(Unmirrored(label.transform.position), label.linkedObject, label.labelText, label.offset));
        }
        return result.ToArray();
    }

    /// A new array: the pins on active structures put in front of `array`. Hidden pins are read
    /// where they are and stay hidden.
    internal static scenePin[] PrependPins(scenePin[] array)
    {
        var result = new List<scenePin>(array ?? Array.Empty<scenePin>());
        foreach (var root in GameObject.FindGameObjectsWithTag("Pin"))
        {
            var child = root.transform.Find("script");
            var pin = child ? child.GetComponent<ScenePin>() : null;
            if (!pin || !Active(pin.linkedObject)) continue;
            result.Insert(0, new scenePin(Unmirrored(child.position), child.rotation, pin.linkedObject, pin.labelText));
        }
        return result.ToArray();
    }
}
