using Engine;

namespace Strovane;

/// One camera pose: the camera looks at `target` from `distance` along its own view axis.
public class cameraSetup
{
    public Quaternion rotation = Quaternion.identity;
    public float distance = 1f;
    public Vector3 target = Vector3.zero;
    /// Toggled by the left-right mirror; nothing reads it.
    public bool flipped;

    public cameraSetup() { }

    public cameraSetup(Quaternion rotation, float distance, Vector3 target)
    {
        this.rotation = rotation;
        this.distance = distance;
        this.target = target;
    }

    public cameraSetup(float distance, Quaternion rotation, Vector3 target) : this(rotation, distance, target) { }

    /// Copies the pose only; the copy starts unflipped.
    public cameraSetup(cameraSetup other)
    {
        if (other == null) return;
        rotation = other.rotation;
        distance = other.distance;
        target = other.target;
    }

    /// Where a camera of this pose stands.
    public Vector3 cameraPosition => target + rotation * new Vector3(0f, 0f, -distance);

    /// Mirrors the target in x. Negating the sign bit keeps 0 and -0 apart, as a mirror should.
    public void flipInX() => target.x = -target.x;

    /// Mirrors the rotation in the YZ plane through its Euler angles.
    public void flipRotationAroundY()
    {
        var e = rotation.eulerAngles;
        rotation = Quaternion.Euler(e.x, -e.y, -e.z);
    }

    /// Same pose: equal distances, rotations within the quaternion tolerance (q and -q differ
    /// here, the raw dot product is compared) and targets within the vector tolerance.
    public bool compare(cameraSetup cam)
    {
        if (cam == null) return false;
        return distance == cam.distance
            && Quaternion.Dot(rotation, cam.rotation) > 0.999999f
            && (target - cam.target).sqrMagnitude < 1e-10f;
    }
}

/// The kind of the running home transition; the names are also camera function labels.
public enum cameraHomeFunctions { home = 0, homeObject = 1, frame = 2, gimbal = 3, none = 4 }

/// Camera operations named by the history and the selection framing.
public enum cameraNavFunctions { home = 0, historyPrevious = 1, pan = 2, rotate = 3, zoom = 4, none = 5 }
