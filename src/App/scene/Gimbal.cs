using Engine;

namespace Strovane;

/// The orientation view cube's camera on "Gimbal camera": it orbits the cube model exactly as the
/// main camera orbits the anatomy and renders it into `gimbal`, which the main screen draws as a
/// box in each GUI pass. The face names are drawn over that box at the projected face centres.
public class Gimbal : ScriptBehaviour
{
    /// The cube image the main screen draws.
    public RenderTexture gimbal;
    /// Screen offset of the cube when it is drawn without a render target.
    public Vector2 offset = new(50f, 60f);
    public Matrix4x4 oP;
    public bool renderTextures = true;
    public Widget_click _widgetClick;
    Vector3 _gimbalPosition = Vector3.zero;
    /// The cube is shown.
    public bool display = true;

    /// The distance of the cube camera from the cube's centre.
    public const float Distance = 8f;
    public const float FieldOfView = 30f;

    Camera _camera;
    GUIStyle _labelStyle;

    public Camera cubeCamera
    {
        get
        {
            if (!_camera) _camera = GetComponent<Camera>();
            return _camera;
        }
    }

    public override void Awake()
    {
        var click = GameObject.Find("Gimbalclick camera");
        if (click) _widgetClick = click.GetComponent<Widget_click>();
    }

    public override void Start()
    {
        var cam = cubeCamera;
        renderTextures = SystemInfo.supportsImageEffects && SystemInfo.supportsArgbRenderTextures;
        if (cam)
        {
            if (!renderTextures)
            {
                cam.targetTexture = null;
                cam.clearFlags = CameraClearFlags.Depth;
                cam.fieldOfView = 30f;
                oP = cam.projectionMatrix;
                shiftedProjection();
            }
            else if (gimbal != null) cam.targetTexture = gimbal;
            // With a render target the cube is rendered on demand, only while it is shown; straight
            // onto the screen it draws with the frame's cameras.
            cam.enabled = !renderTextures;
            cam.aspect = 1f;
        }
        transform.localRotation = Quaternion.identity;
        transform.localPosition = transform.localRotation * new Vector3(0f, 0f, -Distance);
    }

    public override void Update()
    {
        followView(transform);
        if (!renderTextures) shiftedProjection();
    }

    /// The cube image of this frame, after every update has moved the camera. It is rendered
    /// only when it would change: the view turned, a part changed colour, another language's cube
    /// shows, the light on it turned or changed colour, the cube was hidden, or `invalidate` asked
    /// for it.
    public override void LateUpdate()
    {
        var cam = cubeCamera;
        if (!renderTextures || !display || !Globals.showGimbal || !cam || gimbal == null)
        {
            _rendered = false;
            return;
        }
        followView(transform);
        var key = imageKey();
        if (_rendered && key == _renderedKey) return;
        cam.Render();
        _rendered = true;
        _renderedKey = key;
        renderCount++;
    }

    bool _rendered;
    (Quaternion rotation, int parts, int light) _renderedKey;
    GimbalManager _manager;

    /// How many times the cube image has been rendered.
    public int renderCount { get; private set; }

    /// The next frame renders the cube image again, whatever changed.
    public void invalidate() => _rendered = false;

    /// What the cube image shows: the cube camera's rotation, the colours of the shown cube's parts,
    /// and the light they are lit by (the key light's direction, colour and strength, and the ambient).
    (Quaternion, int, int) imageKey()
    {
        if (!_manager && transform.parent) _manager = transform.parent.GetComponent<GimbalManager>();
        var hash = new HashCode();
        if (_manager)
            foreach (var cube in _manager.gimbals)
            {
                if (!cube || !cube.activeInHierarchy) continue;
                hash.Add(cube.GetInstanceID());
                for (int i = 0; i < cube.transform.childCount; i++)
                {
                    var r = cube.transform.GetChild(i).GetComponent<Renderer>();
                    if (r && r.sharedMaterial != null) hash.Add(r.sharedMaterial.color);
                }
            }
        return (transform.rotation, hash.ToHashCode(), lightKey());
    }

    static int lightKey()
    {
        var hash = new HashCode();
        var light = Light.sceneLight;
        if (light != null)
        {
            hash.Add(light.transform.forward);
            hash.Add(light.color);
            hash.Add(light.intensity);
        }
        hash.Add(RenderSettings.ambientLight);
        hash.Add(RenderSettings.ambientIntensity);
        return hash.ToHashCode();
    }

    /// Looks at the cube's centre from `Distance` along the main camera's view direction.
    internal static void followView(Transform t)
    {
        var pose = CameraControl.currentCamera;
        if (pose == null) return;
        t.localRotation = pose.rotation;
        t.localPosition = pose.rotation * new Vector3(0f, 0f, -Distance);
    }

    /// Shifts the projection so that the cube's centre lands at (c + offset) pixels from the
    /// top-left corner, c being a twentieth of the screen height.
    public void shiftedProjection()
    {
        var cam = cubeCamera;
        if (!cam) return;
        float W = Screen.width, H = Screen.height;
        float c = H * 0.5f / 10f;
        var m = oP;
        m[0, 0] = H / W * m[1, 1];
        m[0, 2] = (W * 0.5f - (c + offset.x)) / (W * 0.5f);
        m[1, 2] = -(H * 0.5f - (c + offset.y)) / (H * 0.5f);
        cam.projectionMatrix = m;
    }

    public void setGimbalPosition(Vector3 gp, float uiscale)
    {
        if (_widgetClick) _widgetClick.setPosition(gp, uiscale);
        _gimbalPosition = gp;
    }

    public Vector3 getGimbalPosition() => _gimbalPosition;

    /// The cube's box in GUI pixels (top-left origin).
    public Rect box => new(_gimbalPosition.x, _gimbalPosition.y, _gimbalPosition.z, _gimbalPosition.z);

    /// Draws the cube image in a GUI pass, with the names of the faces that turn towards the viewer.
    public void draw()
    {
        if (!display || !renderTextures || gimbal == null) return;
        var r = box;
        GUI.Box(r, GUIContent.none, GUIStyle.none);
        GUI.DrawTexture(r, gimbal);
        drawLabels(r);
    }

    void drawLabels(Rect r)
    {
        var cam = cubeCamera;
        if (!cam || Event.current == null || Event.current.type != EventType.Repaint) return;
        _labelStyle ??= new GUIStyle { alignment = TextAnchor.MiddleCenter };
        _labelStyle.fontSize = Math.Max(6, (int)(r.height * 0.12f));
        _labelStyle.normal.textColor = ViewCube.LabelColour;
        var view = cam.transform.forward;
        foreach (var label in ViewCubeLabel.Shown())
        {
            if (string.IsNullOrEmpty(label.text)) continue;
            var facing = Vector3.Dot(label.worldNormal, view);
            if (facing > -0.35f) continue;
            var p = cam.WorldToViewportPoint(label.worldPoint);
            if (p.z <= 0f) continue;
            float x = r.x + p.x * r.width, y = r.y + (1f - p.y) * r.height;
            GUI.Label(new Rect(x - r.width * 0.4f, y - r.height * 0.1f, r.width * 0.8f, r.height * 0.2f), label.text, _labelStyle);
        }
    }
}

/// A face name or side label of the view cube. The label object sits at the cube's centre, so
/// mirroring it (a negative scale on two axes) turns it onto the opposite face.
public class ViewCubeLabel : ScriptBehaviour
{
    public string text = "";
    /// The label's point and facing direction in the label's own space.
    public Vector3 localPoint;
    public Vector3 localNormal;

    public Vector3 worldPoint => transform.TransformPoint(localPoint);
    public Vector3 worldNormal => transform.TransformVector(localNormal).normalized;

    static readonly List<ViewCubeLabel> all = new();

    public override void OnEnable() { if (!all.Contains(this)) all.Add(this); }
    public override void OnDisable() => all.Remove(this);
    public override void OnDestroy() => all.Remove(this);

    /// The labels of the cube that is shown.
    public static IEnumerable<ViewCubeLabel> Shown()
    {
        foreach (var l in all.ToArray())
            if (l && l.isActiveAndEnabled) yield return l;
    }
}
