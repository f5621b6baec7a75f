using Engine;

namespace Strovane;

/// One saved camera pose, with the mirroring it was saved under.
public class cameraState
{
    public cameraSetup cameraData;
    public string vtype = "User";
    public bool flip;
    public bool flop;

    public cameraState(cameraSetup cameraData, string vtype)
    {
        this.cameraData = cameraData;
        this.vtype = vtype ?? "";
    }

    public void setFlip(bool f) => flip = f;
    public void setFlop(bool f) => flop = f;
    public void setFlipFlop(bool flip, bool flop) { this.flip = flip; this.flop = flop; }
    public bool getFlip() => flip;
    public bool getFlop() => flop;

    /// The camera takes the pose at once, then the mirroring follows the record.
    public void setTo()
    {
        var camera = ViewTargets.camera;
        if (camera != null) camera.calcCamera(cameraData);
        flipflop();
    }

    /// Animated when the mirroring already matches; a change of mirroring cannot be animated, so
    /// then the pose is set at once.
    public void animateTo()
    {
        if (flip != Globals.flip || flop != Globals.flop)
        {
            setTo();
            return;
        }
        var camera = ViewTargets.camera;
        if (camera != null) camera.animateCameraTo(cameraData);
    }

    /// A user camera brings the model to its own mirroring; an authored one only mirrors the camera
    /// along with a mirrored model.
    public void flipflop()
    {
        var scene = ViewTargets.scene;
        if (vtype == "User")
            viewState.MirrorObjects(scene, flip, flop);
        else if (Globals.flip && scene != null)
            scene.flipCameraOnly();
    }
}
