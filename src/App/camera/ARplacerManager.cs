using Engine;

namespace Strovane;

/// The tracker's plane finder as a component of the AR scene: enabling it switches the finder on.
public class ARplaneFinderBehaviour : ScriptBehaviour
{
    public override void OnEnable() => ArTracking.current.SetPlaneFinderEnabled(true);
    public override void OnDisable() => ArTracking.current.SetPlaneFinderEnabled(false);
}

/// The tracker's mid-air positioner as a component of the AR scene.
public class ARmidAirPositionerBehaviour : ScriptBehaviour
{
    public override void OnEnable() => ArTracking.current.SetMidAirPositionerEnabled(true);
    public override void OnDisable() => ArTracking.current.SetMidAirPositionerEnabled(false);
}

/// The AR scene's status line.
public class ARstatusLine : ScriptBehaviour
{
    public string text = "";
}

/// On the AR scene's placer object: where the model is placed (on a found surface or in mid air)
/// and how it lies (upright, flat, flat reversed), and the tracker's finder components.
public class ARplacerManager : ScriptBehaviour
{
    public enum planeMode { plane = 0, midAir = 1 }
    public enum orientation { upright = 0, flat = 1, flatReversed = 2 }

    public planeMode mode = planeMode.plane;
    public orientation orient = orientation.upright;
    public GameObject planeFinder, midAirPositioner;
    public Behaviour behaviourPlaneFinder, behaviourMidAirPositioner;
    public GameObject ARplaneStage, ARmidAirStage;
    /// The anchor that follows the stage of the current mode ("Mover").
    public GameObject mover;
    public bool trackingStarted;

    public override void Start()
    {
        if (!mover) mover = GameObject.Find("Mover");
        ArTracking.current.Started += OnTrackingStarted;
        if (ArTracking.current.HasStarted) trackingStarted = true;
    }

    public override void OnDestroy() => ArTracking.current.Started -= OnTrackingStarted;

    public void OnTrackingStarted() => trackingStarted = true;

    static void Active(GameObject o, bool on) { if (o) o.SetActive(on); }
    static void Enabled(Behaviour b, bool on) { if (b) b.enabled = on; }

    void MoverUnder(GameObject stage)
    {
        if (mover && stage) mover.transform.SetParent(stage.transform, false);
    }

    public void midAirModeOn()
    {
        mode = planeMode.midAir;
        Active(ARmidAirStage, true);
        Enabled(behaviourPlaneFinder, false);
        Active(planeFinder, false);
        Active(midAirPositioner, true);
        if (trackingStarted) Enabled(behaviourMidAirPositioner, true);
        MoverUnder(ARmidAirStage);
        Active(ARplaneStage, false);
    }

    public void planeModeOn()
    {
        mode = planeMode.plane;
        Active(ARplaneStage, true);
        Active(planeFinder, true);
        Enabled(behaviourPlaneFinder, true);
        Enabled(behaviourMidAirPositioner, false);
        Active(midAirPositioner, false);
        MoverUnder(ARplaneStage);
        Active(ARmidAirStage, false);
    }

    public void orientUpright() => orient = orientation.upright;
    public void orientFlat() => orient = orientation.flat;
    public void orientFlatReversed() => orient = orientation.flatReversed;
    public bool isMidAir() => mode == planeMode.midAir;
    public bool isFlat() => orient == orientation.flat || orient == orientation.flatReversed;
    public bool isReversed() => orient == orientation.flatReversed;
}
