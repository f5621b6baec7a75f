using System.Collections;
using Engine;

namespace Strovane;

// Mirroring the model left-right (flip) and up-down (flop). Every step here sets or toggles and
// relies on the caller to call it only when `Globals.flip` or `Globals.flop` really changes.
public partial class QEV_ObjectManager
{
    /// The view cube's labels that change sides under flip, in the order they are mirrored.
    public static readonly string[] GimbalSideLabels = { "left", "right", "medial_l", "medial_r", "lateral_l", "lateral_r" };
    /// The view cube's labels that change sides under flop.
    public static readonly string[] GimbalEndLabels = { "distal", "proximal" };

    static IEnumerable<GameObject> MirroredStructures()
    {
        foreach (var o in Globals.allObjects.Values.ToArray())
            if (o && !o.GetComponent<isAttachmentRegion>()) yield return o;
    }

    public void setObjectsXscale(float scale)
    {
        foreach (var o in MirroredStructures())
        {
            var s = o.transform.localScale;
            o.transform.localScale = new Vector3(scale, s.y, s.z);
        }
        if (Globals.showGimbal) flipGimbalX(scale);
        if (Globals.showWalls) MirrorWalls(x: true);
    }

    public void setObjectsYscale(float scale)
    {
        foreach (var o in MirroredStructures())
        {
            var s = o.transform.localScale;
            o.transform.localScale = new Vector3(s.x, scale, s.z);
        }
        if (Globals.showGimbal) flipGimbalY(scale);
        if (Globals.showWalls) MirrorWalls(x: false);
    }

    static void MirrorWalls(bool x)
    {
        var walls = GameObject.Find("walls");
        if (!walls) return;
        var p = walls.transform.position;
        walls.transform.position = x ? new Vector3(-p.x, p.y, p.z) : new Vector3(p.x, -p.y, p.z);
    }

    /// A label that is missing ends the mirror: the ones before it stay mirrored.
    public void flipGimbalX(float scale)
    {
        foreach (var name in GimbalSideLabels)
        {
            var label = GameObject.Find(name);
            if (!label) return;
            var s = label.transform.localScale;
            label.transform.localScale = new Vector3(scale, s.y, scale);
        }
    }

    public void flipGimbalY(float scale)
    {
        foreach (var name in GimbalEndLabels)
        {
            var label = GameObject.Find(name);
            if (!label) return;
            var s = label.transform.localScale;
            label.transform.localScale = new Vector3(s.x, scale, scale);
        }
    }

    /// Brings the view cube's labels in line with the flags at the end of the frame; the main
    /// screen starts it after loading the preferences and when the view cube is switched on.
    public IEnumerator gimbalUpdateScale()
    {
        yield return new WaitForEndOfFrame();
        if (!Globals.showGimbal) yield break;
        flipGimbalX(Globals.flip ? -1f : 1f);
        flipGimbalY(Globals.flop ? -1f : 1f);
    }

    public void wallsUpdateScale()
    {
        if (!Globals.showWalls) return;
        var walls = GameObject.Find("walls");
        if (!walls) return;
        var p = walls.transform.position;
        float x = Math.Abs(p.x) * wallFlipDefaultX * (Globals.flip ? -1f : 1f);
        float y = Math.Abs(p.y) * wallFlipDefaultY * (Globals.flop ? 1f : -1f);
        walls.transform.position = new Vector3(x, y, p.z);
    }

    void RecomputeBounds()
    {
        CameraControl.boundsSet = false;
        var o = orbit;
        if (o) o.setTotalBounds();
    }

    public void flipObjectsNotCamera(bool on, bool flop = false)
    {
        setObjectsXscale(on ? -1f : 1f);
        RecomputeBounds();
    }

    public void flopObjectsNotCamera(bool on, bool flop = false)
    {
        setObjectsYscale(on ? -1f : 1f);
        RecomputeBounds();
    }

    static void MoveTagged(string tag, Func<Vector3, Vector3> to)
    {
        foreach (var o in GameObject.FindGameObjectsWithTag(tag))
            o.transform.position = to(o.transform.position);
    }

    public void flipLabels(bool on) => MoveTagged("Label", p => new Vector3(-p.x, p.y, p.z));
    public void flopLabels(bool on) => MoveTagged("Label", p => new Vector3(p.x, -p.y, p.z));
    public void flopFlags(bool on) => MoveTagged("Flag", p => -p);

    public void flipPinsLabelsFlags(bool on, bool flop) => flipLabels(on);

    public void flopPinsLabelsFlags(bool on, bool flip)
    {
        flopLabels(on);
        flopFlags(on);
    }

    public void flipCameraOnly()
    {
        var o = orbit;
        if (o) o.flipCamera();
    }

    public void flipAll(bool on, bool flop)
    {
        flipObjectsNotCamera(on);
        flipLabels(on);
        flipCameraOnly();
    }

    public void flopObjects(bool on, bool flip)
    {
        flopObjectsNotCamera(on);
        flopLabels(on);
        flopFlags(on);
        var pose = CameraControl.currentCamera;
        if (pose != null) pose.target = new Vector3(pose.target.x, -pose.target.y, pose.target.z);
        if (_globals) _globals.updateCamera();
    }
}
