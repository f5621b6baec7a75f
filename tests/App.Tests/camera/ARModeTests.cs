/*
 * Runs the AR mode from entering through placing to leaving, without a device. Session builds the
 * first scene, installs a scripted tracker and registers a loader that creates the AR scene in
 * code. Tests call Enter, report tracker events by hand and advance time with Frames, then compare
 * the scene with its normal state. The tracker, the scene registry and the ARcontroller flags are
 * static, so every test begins with a new World.Init.
 */
using System.Collections;
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.camera;

/// The AR mode on the first scene with a scripted tracker and an "AR" scene built in code.
[Collection("World")]
public class ARModeTests
{
    const float Dt = 0.1f;

    /// <summary>
    /// Holds one prepared world and the objects the tests compare. The references are taken before
    /// AR is entered, so they stay usable when objects are hidden or moved to another parent.
    /// </summary>
    sealed class Session
    {
        public readonly ScriptedArTracking tracker = new();
        public readonly GameObject scripts;
        public readonly ARsceneManager manager;
        public readonly GameObject model, keyLight, picking, main;
        public ARcontroller controller;
        public ARplacerManager placer;

        public Session(bool withController = true)
        {
            AppModules.Install();
            World.Init(new NullPlatform());
            // Set after World.Init and before the first frame, so the scripted tracker is in place
            // when the manager starts.
            ArTracking.current = tracker;
            scripts = FirstScene.Build();
            FirstScene.DisableStartup(scripts);
            model = new GameObject("models") { tag = "RootModel" };
            model.transform.localPosition = new Vector3(0.5f, 0.25f, 0f);
            // Only registers the builder. The controller and placer fields stay null until the AR
            // scene is actually loaded.
            SceneManager.RegisterLoader(ARsceneManager.SceneName, () => BuildAR(withController));
            World.Frame(Dt);
            manager = scripts.GetComponent<ARsceneManager>();
            keyLight = GameObject.Find("Key light");
            picking = GameObject.Find("Rle Camera");
            main = GameObject.Find("Main Camera");
            var orbit = GameObject.Find("Main Camera Target").GetComponent<CameraControl>();
            // The stand-alone model object has no meshes to measure, so the bounds are given: 1.8
            // high around 0.9, which puts the lowest point at 0.
            orbit.totalBounds = new Bounds(new Vector3(0f, 0.9f, 0f), new Vector3(0.5f, 1.8f, 0.3f));
        }

        IEnumerator BuildAR(bool withController)
        {
            // Waiting a frame makes the load take time, so callers must cope with a scene that is
            // not there yet.
            yield return null;
            var arCam = new GameObject("ARCamera");
            arCam.AddComponent<Camera>().enabled = false;
            new GameObject("BackgroundPlane");
            var placers = new GameObject("ARplacers");
            placer = placers.AddComponent<ARplacerManager>();
            var finder = new GameObject("PlaneFinder");
            finder.transform.SetParent(placers.transform, false);
            var positioner = new GameObject("MidAirPositioner");
            positioner.transform.SetParent(placers.transform, false);
            placer.planeFinder = finder;
            placer.behaviourPlaneFinder = finder.AddComponent<ARplaneFinderBehaviour>();
            placer.midAirPositioner = positioner;
            placer.behaviourMidAirPositioner = positioner.AddComponent<ARmidAirPositionerBehaviour>();
            // Both behaviours start disabled, so any that is enabled later was switched on by the
            // AR code.
            placer.behaviourPlaneFinder.enabled = placer.behaviourMidAirPositioner.enabled = false;
            var stages = new GameObject("ARstages");
            placer.ARplaneStage = Child(stages, "ARplaneStage");
            placer.ARmidAirStage = Child(stages, "ARmidAirStage");
            placer.mover = Child(stages, "Mover");
            var rotator = new GameObject("Rotator");
            var sprite = Child(rotator, "blobShadowSprite");
            sprite.AddComponent<MeshRenderer>();
            var spin = Child(rotator, "Spin");
            var tilt = Child(spin, "Tilt");
            Child(tilt, "GlobalModelParent");
            var indicator = new GameObject(ARcontroller.IndicatorName);
            Child(indicator, "dot").AddComponent<MeshRenderer>();
            // Stopping here gives a scene that loads but has no controller, which is the failed
            // start tested further down.
            if (!withController) yield break;
            var holder = new GameObject("ARcontroller");
            controller = holder.AddComponent<ARcontroller>();
            controller.ARplacer = placers;
            controller.ARcam = arCam;
            controller.m_TrackerStatus = holder.AddComponent<ARstatusLine>();
            controller.Spin = 15f;
        }

        static GameObject Child(GameObject parent, string name)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent.transform, false);
            return go;
        }

        public void Frames(int n) { for (int i = 0; i < n; i++) World.Frame(Dt); }

        /// <summary>
        /// Support is forced on so that entering does not hang on detection. ARuiEnabled is cleared
        /// after the load call, so a later true shows that placing or undoing set it. Four frames
        /// let the load and the controller's start go through.
        /// </summary>
        public void Enter()
        {
            manager.supportsARKit = true;
            manager.loadARscene();
            Globals.ARuiEnabled = false;
            Frames(4);
        }
    }

    /// <summary>
    /// Mode 1 puts the centre's height at zero with y = -6. Mode 0 rests the model on the stage:
    /// upright, y is minus the lowest point, -(-3) = 3; tilted by -90 degrees, z is -15 or 15, from
    /// the largest z. The spin of 15 turns about y when upright and about z when tilted, and
    /// orientation 2 adds 180 to give 195.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3f, -6f, 9f, 0f, 15f, 0f)]
    [InlineData(1, 1, 3f, -6f, 9f, -90f, 0f, 15f)]
    [InlineData(1, 2, 3f, -6f, 9f, -90f, 0f, 195f)]
    [InlineData(0, 0, 3f, 3f, 9f, 0f, 15f, 0f)]
    [InlineData(0, 1, 3f, -6f, -15f, -90f, 0f, 15f)]
    [InlineData(0, 2, 3f, -6f, 15f, -90f, 0f, 195f)]
    public void ThePlacementPoseFollowsModeAndOrientation(int mode, int orient, float x, float y, float z, float tiltX, float spinY, float spinZ)
    {
        // Centre (3, 6, 9), minimum y -3, maximum z 15; the row gives the position over 0.0333.
        var b = new Bounds(new Vector3(3f, 6f, 9f), new Vector3(2f, 18f, 12f));
        var (position, tilt, spin) = ARcontroller.placement((ARplacerManager.planeMode)mode, (ARplacerManager.orientation)orient, b, 15f);
        var expected = new Vector3(x * 0.0333f, y * 0.0333f, z * 0.0333f);
        // The products are floats, so the distance is compared with a small tolerance instead of
        // testing equality.
        Assert.True((position - expected).magnitude < 1e-6f, position + " vs " + expected);
        Assert.Equal(new Vector3(tiltX, 0f, 0f), tilt);
        Assert.Equal(new Vector3(0f, spinY, spinZ), spin);
    }

    [Fact]
    public void TheDesktopOffersNoAR()
    {
        AppModules.Install();
        World.Init(new NullPlatform());
        var scripts = FirstScene.Build();
        World.Frame(Dt);
        var manager = scripts.GetComponent<ARsceneManager>();
        Assert.False(manager.supportsARKit);
        Globals.showGimbal = true;
        // Without support the call must have no effect: the view cube stays visible and no scene
        // is loaded.
        manager.loadARscene();
        Assert.True(Globals.showGimbal);
        Assert.False(SceneManager.IsLoaded(ARsceneManager.SceneName));

        // A tracker on other sensor fusion than the platform's own is not offered either.
        World.Init(new NullPlatform());
        ArTracking.current = new ScriptedArTracking { ActiveFusionProvider = ArFusionProvider.DeviceTrackerOnly };
        scripts = FirstScene.Build();
        World.Frame(Dt);
        Assert.False(scripts.GetComponent<ARsceneManager>().supportsARKit);
    }

    [Fact]
    public void EnterPlaceAndLeaveRestoreTheNormalView()
    {
        var s = new Session();
        Assert.True(s.manager.supportsARKit);
        // Set to true beforehand, so that hiding on entry and restoring on leaving are both
        // visible.
        Globals.showGimbal = true;
        s.Enter();
        var c = GameObject.Find("ARcontroller").GetComponent<ARcontroller>();
        var arCam = GameObject.Find("ARCamera");
        Assert.True(ARcontroller.ARenabled);
        Assert.False(Globals.showGimbal);
        Assert.Same(arCam.transform, s.keyLight.transform.parent);
        Assert.Equal(ARcontroller.ARShadowBias, s.keyLight.GetComponent<Light>().shadowBias);
        Assert.Same(arCam.GetComponent<Camera>(), s.picking.GetComponent<RleCamera>().parentCamera);
        Assert.Same(ARcontroller.modelParent.transform, s.model.transform.parent);
        Assert.False(ARcontroller.modelParent.activeSelf, "hidden until placed");
        // An engine object converts to false when it is missing or destroyed, so this asserts that
        // no view cube is found.
        Assert.False(GameObject.Find("Gimbals"), "the view cube goes with the backdrop");
        Assert.Equal(ARsceneManager.ARAttachmentScale, isAttachmentRegion.scale);
        Assert.Equal(9, c.backgroundPlane.layer);

        // The main camera is switched off and loses its tag only once the tracker reports that it
        // has started. Until then the normal view stays in charge.
        s.tracker.ReportStarted();
        Assert.False(s.main.GetComponent<Camera>().enabled);
        Assert.Equal("Untagged", s.main.tag);

        // Ending placement shows the model, gives the AR interface back and turns the placer
        // object off together.
        c.disablePlacerControl();
        Assert.True(c.isPlaced);
        Assert.True(ARcontroller.modelParent.activeSelf);
        Assert.True(Globals.ARuiEnabled);
        Assert.False(s.placer.gameObject.activeSelf);

        // Read while the model is still under the AR parent. Leaving must change the parent but
        // keep this local position.
        var modelLocal = s.model.transform.localPosition;
        s.manager.unloadARscene();
        // Unloading is not immediate; two frames pass before the scene and its objects are
        // expected to be gone.
        s.Frames(2);
        Assert.True(Globals.showGimbal);
        Assert.False(ARcontroller.ARenabled);
        Assert.Same(s.main.transform, s.keyLight.transform.parent);
        Assert.Equal(ARsceneManager.MainViewShadowBias, s.keyLight.GetComponent<Light>().shadowBias);
        Assert.Same(s.main.transform, s.picking.transform.parent);
        Assert.Same(s.main.GetComponent<Camera>(), s.picking.GetComponent<RleCamera>().parentCamera);
        Assert.Equal("NullParent", s.model.transform.parent.name);
        Assert.Equal(modelLocal, s.model.transform.localPosition);
        Assert.Equal("NullParent", GameObject.Find("walls").transform.parent.name);
        Assert.True(s.main.GetComponent<Camera>().enabled);
        Assert.Equal("MainCamera", s.main.tag);
        Assert.Equal(1f, isAttachmentRegion.scale);
        Assert.True(GameObject.Find("Gimbals"));
        Assert.False(SceneManager.IsLoaded(ARsceneManager.SceneName));
        Assert.False(GameObject.Find("ARcontroller"));
    }

    [Fact]
    public void LeavingWhilePlacingStillTakesTheHiddenModelBack()
    {
        var s = new Session();
        s.Enter();
        // The model's parent is inactive at this point, so the way back must not rely on a search
        // that sees only active objects. A model left behind would be destroyed with the AR scene.
        Assert.False(ARcontroller.modelParent.activeSelf);
        s.manager.unloadARscene();
        s.Frames(2);
        Assert.True(s.model, "the model was not unloaded with the AR scene");
        Assert.Equal("NullParent", s.model.transform.parent.name);
    }

    [Fact]
    public void StatusTextsStopAfterPlacementButTheDetailsAndTheIndicatorShowsOnce()
    {
        var s = new Session();
        s.Enter();
        var c = GameObject.Find("ARcontroller").GetComponent<ARcontroller>();
        s.tracker.ReportStarted();
        var dot = GameObject.Find(ARcontroller.IndicatorName).transform.GetChild(0).GetComponent<MeshRenderer>();
        Assert.False(dot.enabled);
        // The dot's parent is the indicator and the indicator's parent must be the AR camera,
        // hence the two steps.
        Assert.Same(GameObject.Find("ARCamera").transform, dot.transform.parent.parent);

        // A detail other than Normal decides the text whatever the status, before and after
        // placement. With Normal the status decides, but only before placement; afterwards the
        // line is left as it was, which the marker "(kept)" makes visible.
        var rows = new (ArPoseStatus status, ArPoseDetail detail, string before, string after)[]
        {
            (ArPoseStatus.Limited, ArPoseDetail.InsufficientFeatures, "Insufficient Features", "Insufficient Features"),
            (ArPoseStatus.Limited, ArPoseDetail.ExcessiveMotion, "Excessive Motion", "Excessive Motion"),
            (ArPoseStatus.Tracked, ArPoseDetail.Initializing, "Tracker Initializing", "Tracker Initializing"),
            (ArPoseStatus.Tracked, ArPoseDetail.Normal, "TRACKED", "(kept)"),
            (ArPoseStatus.Limited, ArPoseDetail.Normal, "KEEP THE DEVICE MOVING", "(kept)"),
            (ArPoseStatus.NoPose, ArPoseDetail.Normal, "", "(kept)"),
        };
        foreach (var row in rows)
        {
            // Reset before each report, so an unchanged line can be told from one that was written
            // again.
            c.m_TrackerStatus.text = "(kept)";
            s.tracker.ReportPose(row.status, row.detail);
            Assert.Equal(row.before, c.trackerStatus);
        }
        Assert.True(dot.enabled);
        // Once the indicator has been switched off, another tracked pose must not bring it back.
        c.disableIndictor();
        s.tracker.ReportPose(ArPoseStatus.Tracked, ArPoseDetail.Normal);
        Assert.False(dot.enabled, "shown once per controller");

        c.disablePlacerControl();
        // The same reports are sent again with the model placed, now against the last column.
        foreach (var row in rows)
        {
            c.m_TrackerStatus.text = "(kept)";
            s.tracker.ReportPose(row.status, row.detail);
            Assert.Equal(row.after, c.trackerStatus);
        }
    }

    [Fact]
    public void TheMidAirPositionerWaitsForTheTrackersStartThePlaneFinderDoesNot()
    {
        var s = new Session();
        Globals.ARmidAir = true;
        s.Enter();
        // Mid-air mode is chosen, but the tracker has not reported its start, so neither finder
        // may be on yet. The ground shadow is hidden too, as the next check but one shows.
        Assert.False(s.tracker.MidAirPositionerEnabled);
        Assert.False(s.tracker.PlaneFinderEnabled);
        Assert.False(GameObject.Find("blobShadowSprite").GetComponent<Renderer>().enabled);
        s.tracker.ReportStarted();
        var c = GameObject.Find("ARcontroller").GetComponent<ARcontroller>();
        c.switchToMidAir();
        Assert.True(s.tracker.MidAirPositionerEnabled);
        // Switching swaps the finders, moves the mover under the plane stage and shows the ground
        // shadow again.
        c.switchToPlane();
        Assert.True(s.tracker.PlaneFinderEnabled);
        Assert.False(s.tracker.MidAirPositionerEnabled);
        Assert.Equal("ARplaneStage", GameObject.Find("Mover").transform.parent.name);
        Assert.True(GameObject.Find("blobShadowSprite").GetComponent<Renderer>().enabled);
    }

    [Fact]
    public void PausingWhilePlacingPlacesTheModelAndResumingPlacesAgainASecondLater()
    {
        var s = new Session();
        s.Enter();
        var c = GameObject.Find("ARcontroller").GetComponent<ARcontroller>();
        // Pausing in the middle of placement ends it, so the model is visible and counts as
        // placed.
        World.SendApplicationPause(true);
        Assert.True(c.isPlaced);
        Assert.True(ARcontroller.modelParent.activeSelf);
        World.SendApplicationPause(false);
        // At 0.1 s a frame, 8 frames are 0.8 s, still short of the one second delay; the 4 below
        // bring it to 1.2 s.
        s.Frames(8);
        Assert.True(c.isPlaced, "not before a second");
        s.Frames(4);
        Assert.False(c.isPlaced);
        Assert.True(s.placer.gameObject.activeSelf);
    }

    [Fact]
    [ExpectLog("the AR mode could not start")]
    public void AFailedLoadIsLoggedAndUndone()
    {
        // The AR scene is built without a controller, so the manager has nothing to start and must
        // undo the entry.
        var s = new Session(withController: false);
        Globals.showGimbal = true;
        Globals.ARmode = true;
        s.Enter();
        Assert.True(Globals.showGimbal);
        // Enter set this to false after starting the load, so true means that the undo ran during
        // the following frames.
        Assert.True(Globals.ARuiEnabled);
        Assert.False(Globals.ARmode, "the switch goes back off");
        Assert.Contains(Debug.Entries, e => e.level >= LogLevel.Error && e.message.Contains("AR mode could not start"));
        Assert.Same(s.main.transform, s.keyLight.transform.parent);
        s.Frames(2);
        Assert.False(SceneManager.IsLoaded(ARsceneManager.SceneName));
    }

    [Fact]
    public void TheControllersTrackerCallbacksGoWithTheScene()
    {
        var s = new Session();
        s.Enter();
        // The counts are checked while AR is running, so the zeros below mean that callbacks were
        // removed and not that none were ever added.
        Assert.Equal(2, s.tracker.StartedListeners);
        Assert.Equal(1, s.tracker.PoseListeners);
        s.manager.unloadARscene();
        s.Frames(2);
        // The tracker outlives the AR scene. A callback still registered here would run on
        // destroyed objects at the next report.
        Assert.Equal(0, s.tracker.StartedListeners);
        Assert.Equal(0, s.tracker.PoseListeners);
    }
}
