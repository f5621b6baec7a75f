using Engine;

namespace Strovane;

/// Keeps the model centred in the part of the screen the open side trays leave free by shifting
/// the main camera's projection sideways, without moving the camera. The main screen calls
/// `shiftedProjection` every frame; other cameras read the shift from projection element [0, 2].
public class OffsetCamera : ScriptBehaviour
{
    /// The projection at start; every shifted projection is made from it, so its depth terms
    /// (the start clip planes, which cover the whole model) and vertical scale stay.
    public Matrix4x4 _oP;
    bool _captured;
    Camera _camera;

    Camera Cam => _camera ? _camera : (_camera = GetComponent<Camera>());

    public override void Start() => Capture();

    void Capture()
    {
        var cam = Cam;
        if (!cam || _captured) return;
        _oP = cam.projectionMatrix;
        _captured = true;
    }

    /// Moves the image centre right by offset / 2 screen pixels (offset: the left tray's width
    /// minus the right tray's, each when shown); the horizontal scale follows the current aspect.
    public void shiftedProjection(float offset)
    {
        var cam = Cam;
        if (!cam) return;
        Capture();
        int w = Screen.width, h = Screen.height;
        if (w <= 0 || h <= 0 || !float.IsFinite(offset)) return;
        // No shift is the engine's own projection, which keeps following the aspect.
        if (offset == 0f)
        {
            if (cam.hasCustomProjection) normalProjection();
            return;
        }
        float vx = cam.ScreenToViewportPoint(new Vector3(offset, clampScreen.halfHeight(), cam.nearClipPlane)).x;
        var m = _oP;
        m[0, 2] = -vx;
        m[0, 0] = m[1, 1] * h / w;
        cam.projectionMatrix = m;
    }

    /// Back to the engine's projection from the field of view, aspect and clip distances.
    public void normalProjection()
    {
        var cam = Cam;
        if (cam) cam.ResetProjectionMatrix();
    }
}
