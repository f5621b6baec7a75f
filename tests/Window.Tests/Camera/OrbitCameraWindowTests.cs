using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.OrbitCamera;

/// The orbit camera in the real window, driven by scripted mouse input: a drag orbits, the wheel
/// zooms, and framing a selected structure searches its best view with real ID renders.
[Collection("World")]
public class OrbitCameraWindowTests
{
    const float Dt = 1f / 60f;

    /// There is no main screen in this scene: home frames everything, other requests are dropped.
    sealed class HomeToAllScreen : ICameraScreen
    {
        public void addToHistory() { }
        public void dontUpdateGalleryCamera() { }
        public void toggleHomeButton() { }
        public bool isHomingSetToAll() => true;
    }

    static GameObject Part(string name, Vector3 at, Vector3 size, Color colour, Color id)
    {
        var go = new GameObject(name) { layer = FirstScene.StructureLayer };
        go.transform.position = at;
        go.transform.localScale = size;
        go.AddComponent<MeshFilter>().sharedMesh = PlaceholderMesh.Sphere(0.5f, 24, 16);
        var material = new Material(Shader.Find("Strovane/Lit")) { color = colour };
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        var s = go.AddComponent<SelectionScript>();
        s.rleColour = id;
        s.setRle();
        Globals.allObjects[name] = go;
        return go;
    }

    [WindowFact]
    public void ADragOrbitsTheWheelZoomsAndASelectedStructureIsFramedFromItsBestSide()
    {
        using var window = TestWindow.Open(800, 600);
        var input = window.ScriptedInput;
        Harness.InstallApp();
        World.Init(window);
        Globals.allObjects = new Dictionary<string, GameObject>();
        Globals.currentSelection = Array.Empty<GameObject>();
        Globals.secondarySelection = Array.Empty<GameObject>();
        Globals.disableCameraControl = false;
        clampScreen.ResetState();

        var pivot = new GameObject("Main Camera Target");
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.SetParent(pivot.transform, false);
        var cam = camGo.AddComponent<Engine.Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.16f, 0.17f, 0.19f, 1f);
        cam.fieldOfView = 40f;
        cam.nearClipPlane = 0.05f;
        var light = new GameObject("Key light");
        light.transform.rotation = Quaternion.Euler(40f, -30f, 0f);
        light.AddComponent<Light>().type = LightType.Directional;

        var bone = new Color(0.86f, 0.8f, 0.68f, 1f);
        Part("torso", new Vector3(0f, 0f, 0f), new Vector3(1.2f, 2f, 0.7f), bone, new Color(0.1f, 0.2f, 0.3f, 1f));
        Part("head", new Vector3(0f, 1.55f, 0f), new Vector3(0.7f, 0.8f, 0.7f), bone, new Color(0.2f, 0.3f, 0.4f, 1f));
        Part("arm_L", new Vector3(-0.85f, 0.1f, 0f), new Vector3(0.3f, 1.6f, 0.3f), bone, new Color(0.3f, 0.4f, 0.5f, 1f));
        Part("arm_R", new Vector3(0.85f, 0.1f, 0f), new Vector3(0.3f, 1.6f, 0.3f), bone, new Color(0.4f, 0.5f, 0.6f, 1f));
        // A heart behind a rib plate: from the front (+Z, the first side tried) the plate hides it.
        var heart = Part("heart", new Vector3(0.1f, 0.3f, 0.9f), new Vector3(0.3f, 0.35f, 0.3f), new Color(0.75f, 0.2f, 0.2f, 1f), new Color(0.5f, 0.1f, 0.1f, 1f));
        Part("ribs", new Vector3(0.1f, 0.3f, 1.35f), new Vector3(0.9f, 0.9f, 0.1f), bone, new Color(0.6f, 0.6f, 0.1f, 1f));

        var control = pivot.AddComponent<CameraControl>();
        control.screen = new HomeToAllScreen();
        control.mainCamera = camGo.transform;
        control.cameraDolly = 6f;
        // A desktop wheel reports whole notches; this rate makes one notch a modest step.
        control.scrollWheellRate = 0.5f;
        World.Frame(Dt);
        control.setTotalBounds();
        control.setClipPlanesToBounds();
        control.cameraHome();
        World.Frame(Dt);
        Shot(window, "camera-before.png");
        var before = new cameraSetup(CameraControl.currentCamera);

        // A left drag across the middle of the view orbits about the pivot.
        input.MoveMouse(300, 300);
        input.Press(0);
        World.Frame(Dt);
        for (int i = 1; i <= 8; i++)
        {
            input.MoveMouse(300 + 8 * i, 300 + 2 * i);
            World.Frame(Dt);
        }
        input.Release(0);
        World.Frame(Dt);
        var orbited = new cameraSetup(CameraControl.currentCamera);
        Assert.True(Quaternion.Angle(before.rotation, orbited.rotation) > 20f);
        Assert.Equal(before.distance, orbited.distance, 3);
        Assert.Equal(before.target, orbited.target);
        Assert.True(Vector3.Dot(camGo.transform.forward, (pivot.transform.position - camGo.transform.position).normalized) > 0.999f);

        // One wheel step towards the model zooms in.
        input.Scroll(1f);
        World.Frame(Dt);
        Assert.True(CameraControl.currentCamera.distance < orbited.distance);
        Assert.True(CameraControl.currentCamera.distance >= control.zoomMin);
        World.Frame(Dt);
        Shot(window, "camera-after-orbit-zoom.png");

        // Frame the selected heart: the real ID renders find that the front is blocked.
        Globals.currentSelection = new[] { heart };
        heart.GetComponent<SelectionScript>().Select(new Color(0f, 0f, 0.3f, 0.3f));
        Assert.True(control.cameraHomeObjectAnimated());
        for (int i = 0; i < 70; i++) World.Frame(Dt);
        Assert.False(CameraControl.animatingCameraHome);
        var framed = CameraControl.currentCamera;
        Assert.Equal(heart.GetComponent<Renderer>().bounds.center, framed.target);
        var from = framed.rotation * new Vector3(0f, 0f, -1f);
        Assert.True(Vector3.Dot(from, Vector3.forward) < 0.9f, "framed through the rib plate from " + from);
        Shot(window, "camera-after-frame.png");

        // The ID colours are back for picking.
        foreach (var go in Globals.allObjects.Values)
            Assert.Equal(go.GetComponent<SelectionScript>().rleColour, go.GetComponent<Renderer>().material.GetColor("_Rle"));
    }

    static void Shot(TestWindow window, string name) => Assert.True(window.Screenshot(Shots.PathFor(name), Dt), "screenshot " + name);
}
