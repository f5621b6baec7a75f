using Engine;

namespace Strovane;

/// One pin: scales with its distance from the camera, shows its structure's name (or the user's
/// text) above it, fades with camera motion, and takes taps in the pin tool's modes.
public class ScenePin : AnnotationItem
{
    public GUISkin mySkin;
    /// The structure the pin sits on.
    public GameObject linkedObject;
    public string labelText = "";
    /// x: sideways shift of the label in GUI pixels; y: the label anchor's height above the pin in
    /// world units (negated), times `sceneScale`.
    public Vector2 offset = new(0f, -0.08f);
    public Vector2 labelSize;
    /// The surface normal (world directions) the pin was placed along; lifts the label anchor.
    public Vector3 normalOffset;
    public float min = 0.5f;
    public float max = 2f;
    public float sceneScale = 1f;
    public string style = DefaultStyleName;
    public static string defaultStyle = DefaultStyleName;
    public Vector2 labelPos;
    /// The user's choice to show the pin's name; the depth test leaves a pin alone without it.
    public bool showName;
    public Camera cam;
    public GameObject scriptsObject;
    public DatabaseReader structAccess;
    public float dScale = 1f;
    public bool lastState;
    public bool editing;
    public bool focusLabel;

    public const string DefaultStyleName = "MpSceneLabel";
    public const string TextFieldStyle = "textfield";
    /// GUI depth of the pin names: behind the main screen's panels.
    public const int GuiDepth = 99;

    ScenePins Manager() => scriptsObject ? scriptsObject.GetComponent<ScenePins>() : AnnotationScreen.OnScripts<ScenePins>();

    bool StructureShown() => linkedObject && linkedObject.activeInHierarchy;

    public override void Start()
    {
        scriptsObject = GameObject.Find("Scripts");
        structAccess = scriptsObject ? scriptsObject.GetComponent<DatabaseReader>() : null;
        cam = AnnotationScreen.MainCamera();
        var manager = Manager();
        if (manager && manager.depthCam) depthCam = manager.depthCam;
        depthRender = depthCam ? depthCam.GetComponent<DepthRender>() : null;
        if (string.IsNullOrEmpty(labelText) && structAccess && linkedObject)
            labelText = structAccess.GetAnatomyNameFromModelName(linkedObject.name);
        mySkin = AnnotationScreen.Skin();
        labelSize = AnnotationScreen.Measure(mySkin, defaultStyle, labelText);
        if (manager)
        {
            max = manager.max;
            min = manager.min;
        }
        sceneScale = SceneScale();
        Rescale();
    }

    /// Pins on a small visible part of the model are drawn smaller.
    static float SceneScale()
    {
        var pivot = GameObject.Find("Main Camera Target");
        var orbit = pivot ? pivot.GetComponent<CameraControl>() : null;
        if (!orbit) return 1f;
        float total = orbit.maxBounds();
        if (!(total > 0f)) return 1f;
        return Mathf.Clamp01(orbit.getCurrentMaxBounds() * 20f / total);
    }

    public override void Update() => Rescale();

    void Rescale()
    {
        dScale = Mathf.Lerp(min, max, camDist()) * sceneScale;
        transform.localScale = new Vector3(dScale, dScale, dScale);
    }

    /// The pin's depth in front of the camera over half the far clip distance, within 0..1.
    public float camDist()
    {
        if (!cam) return 0f;
        float half = cam.farClipPlane * 0.5f;
        if (!(half > 0f)) return 0f;
        return Mathf.Clamp01(cam.WorldToViewportPoint(transform.position).z / half);
    }

    public override void LateUpdate()
    {
        bool shown = StructureShown();
        if (shown != lastState)
        {
            foreach (var r in GetComponentsInChildren<Renderer>(true)) r.enabled = shown;
            if (!shown) StartIfActive(FadeOut());
        }
        lastState = shown;
    }

    // ---- name label ----

    public void toggleLabelDisplay()
    {
        if (showName)
        {
            showName = false;
            fade = 0f;
            StartIfActive(FadeOut());
        }
        else
        {
            showName = true;
            fade = 1f;
            StartIfActive(FadeIn());
        }
        Globals.disableClicking = true;
    }

    public void hideLabelInstantly()
    {
        showName = false;
        fade = 0f;
        StartIfActive(FadeOut());
    }

    /// Fades the name in when the pin is in front of the model's surface, out when behind it.
    public void testDepth()
    {
        if (!showName || !StructureShown() || !cam) return;
        var vp = cam.WorldToViewportPoint(transform.position);
        var s = cam.WorldToScreenPoint(transform.position);
        TestDepthAt(vp, new Vector2(s.x, s.y));
    }

    public void setStyle(string s) => style = s;
    public void setSkin(GUISkin s) => mySkin = s;
    public void setLabelFocus() => focusLabel = true;
    public void setLabelFocusOff() => focusLabel = false;

    /// The label's anchor in the world: above the pin (below it while the model is upside down),
    /// lifted off the surface along the pin's normal.
    public Vector3 LabelAnchor()
    {
        float up = -offset.y * sceneScale;
        if (Globals.flop) up = -up;
        return transform.position + new Vector3(0f, up, 0f) + normalOffset * (dScale * 0.25f);
    }

    /// Top-left of the label text in GUI pixels: its bottom edge at the anchor, or its top edge
    /// there while flopped.
    public Vector2 LabelPosition(Vector3 screenAnchor, float screenHeight, float ppiScale)
    {
        float y = Globals.flop ? screenHeight - screenAnchor.y : screenHeight - screenAnchor.y - labelSize.y;
        return new Vector2(screenAnchor.x * ppiScale, y * ppiScale);
    }

    Rect LabelRect() => new(offset.x + labelPos.x - labelSize.x * 0.5f - 15f, labelPos.y, labelSize.x + 30f, labelSize.y + 5f);

    public override void OnGUI()
    {
        if (!Globals.showScenePins && !Globals.showSceneMarkup) return;
        GUI.depth = GuiDepth;
        if (!StructureShown()) return;
        if (!editing && !(fade > 0f)) return;
        if (!cam) return;

        var previousSkin = GUI.skin;
        if (mySkin != null) GUI.skin = mySkin;
        var colour = GUI.color;
        if (!editing) GUI.color = new Color(colour.r, colour.g, colour.b, fade);

        var s = cam.WorldToScreenPoint(LabelAnchor());
        labelPos = LabelPosition(s, Screen.height, clampScreen.getPPIscale());
        var rect = LabelRect();
        var e = Event.current;

        if (style == TextFieldStyle)
        {
            labelSize.x = AnnotationScreen.Measure(mySkin, defaultStyle, labelText).x;
            labelSize.y = (int)labelSize.y;
            rect = LabelRect();
            if (e != null && (e.Equals(Event.KeyboardEvent("[enter]")) || e.Equals(Event.KeyboardEvent("return"))))
            {
                var manager = Manager();
                if (manager) manager.recalcLabelSize();
            }
            if (focusLabel) GUI.FocusControl("label");
            GUI.changed = false;
            if (focusLabel) GUI.SetNextControlName("label");
            labelText = GUI.TextField(rect, labelText ?? "");
            if (e != null && e.type == EventType.Repaint) focusLabel = false;
            Globals.disableShortcuts = true;
            editing = true;
        }
        else
        {
            editing = false;
            focusLabel = false;
            var skin = GUI.skin;
            if (GUI.Button(rect, labelText ?? "", skin.GetStyle(style)))
            {
                if (Globals.editScenePin)
                {
                    var manager = Manager();
                    if (manager && manager.recalcLabelSize()) manager.disableDepthCam();
                    editing = true;
                    focusLabel = true;
                    style = TextFieldStyle;
                    Globals.disableClicking = true;
                }
                else toggleLabelDisplay();
            }
        }

        if (e != null && rect.Contains(e.mousePosition))
        {
            Globals.disableRollovers = true;
            Globals.disableClicking = true;
            Globals.disableCameraControl = true;
        }
        GUI.color = new Color(GUI.color.r, GUI.color.g, GUI.color.b, 1f);
        GUI.skin = previousSkin;
    }

    /// A press on the pin itself.
    public override void OnPointerDown()
    {
        if (!Globals.editScenePin && StructureShown())
        {
            toggleLabelDisplay();
            Globals.disableClicking = true;
        }
        if (Globals.removeScenePin)
        {
            var manager = Manager();
            if (manager && manager.recalcLabelSize()) manager.disableDepthCam();
            var root = transform.parent ? transform.parent.gameObject : null;
            Destroy(gameObject);
            if (root) Destroy(root);
            Globals.disableClicking = true;
        }
        if (Globals.editScenePin)
        {
            var manager = Manager();
            if (manager && manager.recalcLabelSize()) manager.disableDepthCam();
            showName = true;
            cancelFadeIn = true;
            fade = 1f;
            editing = true;
            focusLabel = true;
            style = TextFieldStyle;
            Globals.disableClicking = true;
        }
    }

    public override void OnDestroy()
    {
        var manager = Manager();
        if (manager) manager.updateOnStatus();
    }
}
