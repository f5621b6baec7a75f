using Engine;

namespace Strovane;

/// The scene the app starts with: the managers on "Scripts", the orbit camera rig and the
/// well-known objects other components look up by name or tag.
public static class FirstScene
{
    /// Distance of the main camera from its pivot at start.
    public const float StartDistance = 3f;

    /// Layer of the structures, the one the cameras draw.
    public const int StructureLayer = 9;

    /// Layer of the back plate: the main camera draws it behind the structures; the picking and
    /// depth cameras, which draw only the structure layer, never see it.
    public const int BackdropLayer = 10;

    /// The content scenes of this build (data/Scenes), loaded in this order at start-up.
    public static readonly string[] ContentScenes = { "Skeleton", "Muscles", "Organs", "Vessels", "Nerves" };

    public static GameObject Build()
    {
        RenderSettings.ambientIntensity = 0.9f;

        // Objects first: Awake runs inside AddComponent and may look any of them up.
        var scripts = new GameObject("Scripts");

        var pivot = new GameObject("Main Camera Target");
        var mainCamera = new GameObject("Main Camera") { tag = "MainCamera" };
        mainCamera.transform.SetParent(pivot.transform, false);
        mainCamera.transform.localPosition = new Vector3(0f, 0f, -StartDistance);

        var picking = new GameObject("Rle Camera") { tag = "RleCam" };
        picking.transform.SetParent(mainCamera.transform, false);

        var capture = new GameObject("ScreenCamera");
        var gimbal = new GameObject("Gimbal camera");
        var internet = new GameObject("InternetCheck");
        var walls = new GameObject("walls") { tag = "wall" };

        // The key light hangs under the main camera, so it turns with the view: whichever side of
        // the body the user turns to is lit from above and beside the viewer, never from behind.
        var keyLight = new GameObject("Key light");
        keyLight.transform.SetParent(mainCamera.transform, false);
        keyLight.transform.localRotation = Quaternion.Euler(40f, -30f, 0f);

        var cam = mainCamera.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.16f, 0.17f, 0.19f, 1f);
        cam.fieldOfView = 40f;
        cam.nearClipPlane = 0.05f;
        cam.farClipPlane = 100f;
        mainCamera.AddComponent<OffsetCamera>();
        // The markup's line previews have their own camera.
        cam.cullingMask = ~(1 << SceneMarkup.PreviewLayer);

        // On-demand cameras: rendered synchronously by their owners, never by the frame loop.
        picking.AddComponent<Camera>().enabled = false;
        capture.AddComponent<Camera>().enabled = false;
        gimbal.AddComponent<Camera>().enabled = false;

        var light = keyLight.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = 1f;
        light.shadowBias = ARsceneManager.MainViewShadowBias;
        keyLight.AddComponent<IlluminationEstimation>();

        // The global state hub and the content database reader come first, so the managers find them:
        var globals = scripts.AddComponent<Globals>();
        globals.vantaScenes = ContentScenes.Select(name => new vantaScene(name)).ToArray();
        scripts.AddComponent<DatabaseReader>();
        scripts.AddComponent<WindowManager>();
        scripts.AddComponent<LanguageStatus>();
        scripts.AddComponent<StartupScene>();
        scripts.AddComponent<StartupSceneLoader>();
        scripts.AddComponent<QEV_MainApp>();
        scripts.AddComponent<QEV_UImain>();
        scripts.AddComponent<QEV_ObjectManager>();
        scripts.AddComponent<SceneMarkup>();
        scripts.AddComponent<SceneLabels>();
        scripts.AddComponent<ScenePins>();
        scripts.AddComponent<ARsceneManager>();
        scripts.AddComponent<ExternalAccessRequest>();
        scripts.AddComponent<LoadingScreen>();

        var orbit = pivot.AddComponent<CameraControl>();
        orbit.cameraDolly = StartDistance;
        // A desktop wheel notch is a much bigger step than a pinch frame: a gentler rate keeps one
        // notch from jumping most of the way to the nearest distance.
        orbit.scrollWheellRate = 0.5f;
        picking.AddComponent<RleCamera>();
        AddRenderEffects(mainCamera, cam, capture, scripts);
        internet.AddComponent<InternetCheck>();
        internet.AddComponent<InternetCallbacks>();

        ViewCube.Build(gimbal);

        AddPlaceholder();
        return scripts;
    }

    /// The render effects: lens shift, stereo, the outline post-process with its replacement image,
    /// the shared depth camera of pins and labels, the back plate, and the capture read-back.
    static void AddRenderEffects(GameObject mainCamera, Camera cam, GameObject capture, GameObject scripts)
    {
        mainCamera.AddComponent<OffsetCamera>();
        // Enabled only by the stereo switch: its start step blanks the main camera's own drawing.
        mainCamera.AddComponent<Anaglyph>().enabled = false;
        mainCamera.AddComponent<RenderReplacementShaderToTexture>();
        var layer = mainCamera.AddComponent<PostProcessLayer>();
        var outline = layer.profile.AddSettings<PostProcessOutline>();
        // Dark lines on the white outline materials and the light background of outline mode.
        outline.color.Override(new Color(0.1f, 0.1f, 0.12f, 1f));
        layer.profile.AddSettings<AmbientOcclusion>();
        layer.Refresh();

        var depth = new GameObject("Depth Camera");
        depth.transform.SetParent(mainCamera.transform, false);
        var depthCamera = depth.AddComponent<Camera>();
        depthCamera.enabled = false;
        depthCamera.clearFlags = CameraClearFlags.SolidColor;
        depthCamera.backgroundColor = DepthRender.FarColour;
        depthCamera.cullingMask = 1 << StructureLayer;
        var depthRender = depth.AddComponent<DepthRender>();
        depthRender.renderTexture = new RenderTexture(DepthRender.TargetSize, DepthRender.TargetSize, 24) { name = "Depth" };
        depthCamera.targetTexture = depthRender.renderTexture;
        scripts.GetComponent<ScenePins>().depthCam = depth;
        scripts.GetComponent<SceneLabels>().depthCam = depth;

        // The leader lines of the scene labels, drawn once the main camera has rendered.
        mainCamera.AddComponent<DrawLines>();
        AddMarkupOverlayCamera(cam);

        var plate = new GameObject("backPlate") { layer = BackdropLayer };
        plate.transform.SetParent(mainCamera.transform, false);
        plate.AddComponent<MeshFilter>().sharedMesh = PlaceholderMesh.Quad();
        var plateShader = Shader.Find("Strovane/Backplate");
        // The backdrop the view starts with, until the settings choose an entry of the colour table.
        if (plateShader != null)
            plate.AddComponent<MeshRenderer>().sharedMaterial = new Material(plateShader) { name = "Back plate", color = cam.backgroundColor };
        plate.AddComponent<CameraBackplate>().cam = cam;

        capture.AddComponent<CameraRenderTexture>().enabled = false;
        capture.AddComponent<EdgeDetectEffectObjectIDs>().enabled = false;
    }

    /// "Overlays": the camera that turns the pointer into the markup previews' points (at z 20)
    /// and draws them (layer 11) over the view, after the main camera, clearing only depth. The
    /// markup switches it on only while a preview is shown.
    static void AddMarkupOverlayCamera(Camera main)
    {
        var overlays = new GameObject("Overlays");
        var camera = overlays.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.Depth;
        camera.cullingMask = 1 << SceneMarkup.PreviewLayer;
        camera.depth = main.depth + 1f;
        camera.fieldOfView = 20f;
        camera.nearClipPlane = 1f;
        camera.farClipPlane = 40f;
        camera.enabled = false;
    }

    /// For tools and tests that load the content scenes themselves and hold the camera still:
    /// switches off the app's own start-up (scene loader, post-load framing, loading screen)
    /// before its first frame, so nothing is loaded twice or moved.
    public static void DisableStartup(GameObject scripts)
    {
        foreach (var startup in new ScriptBehaviour[] { scripts.GetComponent<StartupScene>(),
                     scripts.GetComponent<StartupSceneLoader>(), scripts.GetComponent<LoadingScreen>() })
            if (startup) startup.enabled = false;
    }

    /// Something to look at until the content scenes bring the model; it removes itself when they do.
    public const string PlaceholderName = "Placeholder";

    static void AddPlaceholder()
    {
        var shader = Shader.Find("Strovane/Lit");
        if (shader == null) return;          // no lit shader registered: nothing sensible to draw
        var go = new GameObject(PlaceholderName) { layer = StructureLayer };
        go.AddComponent<MeshFilter>().sharedMesh = PlaceholderMesh.Sphere(0.6f, 24, 16);
        var material = new Material(shader) { color = new Color(0.86f, 0.72f, 0.62f, 1f) };
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        go.AddComponent<PlaceholderModel>();
    }
}

/// Keeps the placeholder only until a content model (tagged "RootModel") is in the scene.
public sealed class PlaceholderModel : ScriptBehaviour
{
    const float CheckEverySeconds = 0.5f;
    float nextCheck;

    public override void Update()
    {
        if (Time.realtimeSinceStartup < nextCheck) return;
        nextCheck = (float)Time.realtimeSinceStartup + CheckEverySeconds;
        if (GameObject.FindWithTag("RootModel")) Destroy(gameObject);
    }
}

/// A UV sphere, built in the engine's left-handed convention (clockwise seen from outside).
static class PlaceholderMesh
{
    /// A unit quad in the XY plane facing -Z (towards a camera it is put in front of).
    public static Mesh Quad()
    {
        var mesh = new Mesh { name = "Quad" };
        mesh.vertices = new[] { new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f) };
        mesh.normals = new[] { -Vector3.forward, -Vector3.forward, -Vector3.forward, -Vector3.forward };
        mesh.uv = new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f) };
        mesh.triangles = new[] { 0, 2, 1, 0, 3, 2 };
        mesh.RecalculateBounds();
        return mesh;
    }

    public static Mesh Sphere(float radius, int segments, int rings)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        for (int r = 0; r <= rings; r++)
        {
            float v = (float)r / rings;
            float phi = v * Mathf.PI;
            for (int s = 0; s <= segments; s++)
            {
                float u = (float)s / segments;
                float theta = u * 2f * Mathf.PI;
                var n = new Vector3(Mathf.Sin(phi) * Mathf.Cos(theta), Mathf.Cos(phi), Mathf.Sin(phi) * Mathf.Sin(theta));
                normals.Add(n);
                vertices.Add(n * radius);
                uv.Add(new Vector2(u, 1f - v));
            }
        }
        var tris = new List<int>();
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s, b = a + 1, c = a + row, d = c + 1;
                tris.AddRange(new[] { a, b, c, b, d, c });
            }
        var mesh = new Mesh { name = "Placeholder sphere" };
        mesh.vertices = vertices.ToArray();
        mesh.normals = normals.ToArray();
        mesh.uv = uv.ToArray();
        mesh.triangles = tris.ToArray();
        mesh.RecalculateBounds();
        return mesh;
    }
}
