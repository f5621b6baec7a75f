namespace Engine;

/// An AR tracker driven by a script: tests and demos start it, report poses and set the light
/// estimate by hand. Everything the AR mode asks of it is recorded in `calls`.
public sealed class ScriptedArTracking : IArTracking
{
    public readonly List<string> calls = new();

    public bool Supported { get; set; } = true;
    public ArFusionProvider ActiveFusionProvider { get; set; } = ArFusionProvider.PlatformSensorFusion;
    public bool HasStarted { get; private set; }
    public bool HasStateManager { get; set; } = true;
    public bool TrackerRunning { get; private set; }
    public bool PlaneFinderEnabled { get; private set; }
    public bool MidAirPositionerEnabled { get; private set; }
    public float? AmbientIntensity { get; set; }
    public float? ColourTemperature { get; set; }
    public Vector3? CameraPosition { get; set; }

    public event Action Started;
    public event Action<ArPoseStatus, ArPoseDetail> PoseStatusChanged;

    /// Listeners of each kind, for tests that check registration and removal.
    public int StartedListeners => Started?.GetInvocationList().Length ?? 0;
    public int PoseListeners => PoseStatusChanged?.GetInvocationList().Length ?? 0;

    public void StartTracker() { TrackerRunning = true; calls.Add("start tracker"); }
    public void StopTracker() { TrackerRunning = false; calls.Add("stop tracker"); }
    public void SetPlaneFinderEnabled(bool on) { PlaneFinderEnabled = on; calls.Add("plane finder " + on); }
    public void SetMidAirPositionerEnabled(bool on) { MidAirPositionerEnabled = on; calls.Add("mid-air " + on); }

    /// The tracker reports that it has started.
    public void ReportStarted()
    {
        HasStarted = true;
        Started?.Invoke();
    }

    public void ReportPose(ArPoseStatus status, ArPoseDetail detail) => PoseStatusChanged?.Invoke(status, detail);
}
