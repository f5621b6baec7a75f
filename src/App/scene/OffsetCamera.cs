#warning OffsetCamera is not built yet (OffsetCamera.cs)
using Engine;

namespace Strovane;

/// The least form of the main camera's lens shift: the projection centre moves sideways so the
/// model stays centred in the viewer when a tray narrows it from one side. A shift of `offset`
/// pixels (left tray width minus right tray width) moves the image by half of it, the distance
/// the viewer's centre moved.
[Pending("the render extras' offset camera")]
public class OffsetCamera : ScriptBehaviour
{
    Camera _camera;
    float _applied = float.NaN;

    /// Shifts the projection horizontally from the camera's own projection by `offset` pixels.
    public void shiftedProjection(float offset)
    {
        if (!_camera) _camera = GetComponent<Camera>();
        if (!_camera || offset == _applied) return;
        _applied = offset;
        _camera.ResetProjectionMatrix();
        if (offset == 0f) return;
        int width = Math.Max(_camera.pixelWidth, 1);
        var p = _camera.projectionMatrix;
        // Clip x gains (offset / width) × w: the image moves offset / 2 pixels to the right.
        p.m02 -= offset / width;
        _camera.projectionMatrix = p;
    }
}
