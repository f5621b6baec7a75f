namespace Engine;

/// Device-pose status reported by an AR tracker.
public enum ArPoseStatus { NoPose, Limited, Tracked, ExtendedTracked }

/// Why the device pose is limited, when the tracker says.
public enum ArPoseDetail { Normal, Initializing, ExcessiveMotion, InsufficientFeatures, Relocalizing }

/// The sensor fusion an AR tracker runs on.
public enum ArFusionProvider { None, PlatformSensorFusion, DeviceTrackerOnly }

/// An AR tracking service: its start notification, device-pose changes, the plane finder and
/// mid-air positioner switches, the object tracker, the light estimate and the AR camera.
/// Every device call of the AR mode goes through this, so a desktop build and a scripted test
/// session can stand in for a phone's tracker.
public interface IArTracking
{
    /// The device can track at all; a desktop has no tracker.
    bool Supported { get; }
    ArFusionProvider ActiveFusionProvider { get; }
    /// The tracker has reported its start since it was last stopped.
    bool HasStarted { get; }

    /// Called once the tracker has started.
    event Action Started;
    /// Called with every device-pose change.
    event Action<ArPoseStatus, ArPoseDetail> PoseStatusChanged;

    /// The object tracker exists (a state manager is running).
    bool HasStateManager { get; }
    void StartTracker();
    void StopTracker();

    void SetPlaneFinderEnabled(bool on);
    void SetMidAirPositionerEnabled(bool on);
    bool PlaneFinderEnabled { get; }
    bool MidAirPositionerEnabled { get; }

    /// The light estimate: ambient intensity (lumen-like units, about 1000 in a normal room) and
    /// colour temperature in kelvin; each absent while the tracker has none.
    float? AmbientIntensity { get; }
    float? ColourTemperature { get; }

    /// The tracker's camera position, when it has a camera.
    Vector3? CameraPosition { get; }
}

/// The tracker of this machine. A desktop reports AR as unsupported: no start, no pose, no light.
public sealed class DesktopArTracking : IArTracking
{
    public bool Supported => false;
    public ArFusionProvider ActiveFusionProvider => ArFusionProvider.None;
    public bool HasStarted => false;
    public event Action Started { add { } remove { } }
    public event Action<ArPoseStatus, ArPoseDetail> PoseStatusChanged { add { } remove { } }
    public bool HasStateManager => false;
    public void StartTracker() { }
    public void StopTracker() { }
    public void SetPlaneFinderEnabled(bool on) { }
    public void SetMidAirPositionerEnabled(bool on) { }
    public bool PlaneFinderEnabled => false;
    public bool MidAirPositionerEnabled => false;
    public float? AmbientIntensity => null;
    public float? ColourTemperature => null;
    public Vector3? CameraPosition => null;
}

/// The AR tracker in use. The desktop one unless a platform or a test installs another; a world
/// reset goes back to the desktop one.
public static class ArTracking
{
    static IArTracking _current = new DesktopArTracking();
    static bool _hooked;

    public static IArTracking current
    {
        get
        {
            Hook();
            return _current;
        }
        set
        {
            Hook();
            _current = value ?? new DesktopArTracking();
        }
    }

    static void Hook()
    {
        if (_hooked) return;
        _hooked = true;
        World.WorldReset += () => _current = new DesktopArTracking();
    }
}
