using Engine;

namespace Strovane;

/// One scene label: text in a screen quadrant beside its anchor on a structure, on the side away
/// from the viewport's centre, eased to the other side when the anchor crosses the centre, and
/// joined to the anchor by a leader line (written to `Globals.labelLines` every frame).
public class SceneLabel : AnnotationItem
{
    public GUISkin mySkin;
    public GameObject linkedObject;
    public string labelText = "";
    /// Displacement from the anchor in pixels at UI scale 1, away from it in the quadrant's directions.
    public Vector2 offset = new(20f, 40f);
    public Vector2 _displayOffset = new(20f, 40f);
    public float uiScale = 1f;
    public Vector2 labelSize;
    public string style = DefaultStyleName;
    public static string defaultStyle = DefaultStyleName;
    public Vector3 position;
    public Vector3 viewportPos;
    public Vector2 screenPos;
    /// Attachment point of the label in screen pixels (bottom-left origin); the line ends here.
    public Vector2 labelPos;
    public Vector2 lastLabelPos;
    public bool drawLine = true;
    public Vector3 start, end;
    public bool left = true, top = true;
    public bool move;
    public Vector3 lastMousePosition;
    public line line = new(Vector3.zero, Vector3.zero, 1f, false);
    public GameObject scriptsObject;
    public DatabaseReader structAccess;
    /// 0 left and top, 1 right and top, 2 left and bottom, 3 right and bottom.
    public int quadrant;
    public bool animatingPos;
    public float animatingTime;
    public bool editing, focusLabel;
    public Camera cam;

    public const string DefaultStyleName = "MpSceneLabel";
    public const string TextFieldStyle = "textfield";

    public SceneLabel() => fade = 1f;

    SceneLabels Manager() => scriptsObject ? scriptsObject.GetComponent<SceneLabels>() : AnnotationScreen.OnScripts<SceneLabels>();

    bool StructureShown() => linkedObject && linkedObject.activeInHierarchy;

    protected override void FadeInRuns() => drawLine = true;
    protected override void FadeOutEnded() => drawLine = false;

    public static int Quadrant(bool left, bool top) => (left ? 0 : 1) + (top ? 0 : 2);

    public override void Start()
    {
        scriptsObject = GameObject.Find("Scripts");
        structAccess = scriptsObject ? scriptsObject.GetComponent<DatabaseReader>() : null;
        var manager = Manager();
        if (manager && manager.depthCam) depthCam = manager.depthCam;
        depthRender = depthCam ? depthCam.GetComponent<DepthRender>() : null;
        if (string.IsNullOrEmpty(labelText) && structAccess && linkedObject)
            labelText = structAccess.GetAnatomyNameFromModelName(linkedObject.name);
        if (mySkin == null) mySkin = AnnotationScreen.Skin();
        labelSize = AnnotationScreen.Measure(mySkin, defaultStyle, labelText);
        Globals.labelLines ??= new Dictionary<string, line>();
        Globals.labelLines[gameObject.name] = line;
        cam = AnnotationScreen.MainCamera();
        position = transform.position;
        if (cam)
        {
            var s = cam.WorldToScreenPoint(position);
            screenPos = new Vector2(s.x, s.y);
        }
        if (manager) manager.updateSceneLabelArray();
        var centre = clampScreen.getViewportCenter();
        left = screenPos.x < centre.x;
        top = screenPos.y > centre.y;
        quadrant = Quadrant(left, top);
    }

    public override void LateUpdate()
    {
        Globals.labelLines ??= new Dictionary<string, line>();
        if (!StructureShown() || !cam)
        {
            line = new line(start, end, fade, false);
            Globals.labelLines[gameObject.name] = line;
            return;
        }
        position = transform.position;
        viewportPos = cam.WorldToViewportPoint(position);
        var s = cam.WorldToScreenPoint(position);
        screenPos = new Vector2(s.x, s.y);
        float z = cam.nearClipPlane + 0.01f;
        start = new Vector3(screenPos.x, screenPos.y, z);

        var v = Mirror(new Vector2(offset.x * uiScale, offset.y * uiScale), left, top);
        bool dragging = Globals.moveSceneLabels && move;
        if (dragging)
        {
            var pointer = Input.mousePosition;
            v += new Vector2(pointer.x - lastMousePosition.x, pointer.y - lastMousePosition.y);
            v = Mirror(v, left, top);
            offset = v / uiScale;
            _displayOffset = v;
            lastMousePosition = pointer;
        }
        else
        {
            _displayOffset = offset * uiScale;
            var centre = clampScreen.getViewportCenter();
            left = screenPos.x < centre.x;
            top = screenPos.y > centre.y;
        }

        lastLabelPos = labelPos;
        labelPos = LabelPoint(screenPos, _displayOffset, labelSize.y, left, top);
        int q = Quadrant(left, top);
        if (q != quadrant && !dragging)
        {
            animatingPos = true;
            animatingTime = 0f;
        }
        quadrant = q;
        if (animatingPos) animatingTime = animatePos(animatingTime, lastLabelPos, labelPos);

        end = new Vector3(labelPos.x, labelPos.y, z);
        line = new line(start, end, fade, drawLine);
        Globals.labelLines[gameObject.name] = line;
    }

    /// An offset in the quadrant's directions as a screen vector, and back (the rule is its own inverse).
    public static Vector2 Mirror(Vector2 v, bool left, bool top) => new(left ? -v.x : v.x, top ? v.y : -v.y);

    /// The label's attachment point for an anchor at `a` (screen pixels, bottom-left origin).
    public static Vector2 LabelPoint(Vector2 a, Vector2 d, float h, bool left, bool top)
    {
        float x = left ? a.x - d.x : a.x + d.x;
        float y = top ? a.y + d.y - h : a.y - d.y + h;
        return new Vector2(x, y);
    }

    /// One step of the eased side change: the label moves from s towards d by i (0..1); the
    /// parameter grows by a fifth of the frame time and the easing ends once it passes 1.
    public float animatePos(float i, Vector2 s, Vector2 d)
    {
        float t = Mathf.Clamp01(i);
        labelPos = new Vector2(Mathf.Lerp(s.x, d.x, t), Mathf.Lerp(s.y, d.y, t));
        float n = i + Time.deltaTime / 5f;
        if (n > 1f) animatingPos = false;
        return n;
    }

    public void testDepth() => TestDepthAt(viewportPos, screenPos);

    public void setDefaultStyle(string s) => defaultStyle = s;
    public void setLabelFocus() => focusLabel = true;
    public void setLabelFocusOff() => focusLabel = false;

    /// The label's rectangle in GUI pixels: on the left side it ends 2 pixels right of the
    /// attachment point, on the right side it starts 2 pixels left of it; above the anchor the
    /// point is near its bottom, below it on its top edge.
    public Rect LabelRect(float screenHeight, float ppi, float inversePpi)
    {
        float x = labelPos.x, y = labelPos.y, H = screenHeight;
        float leftEdge, topEdge;
        if (left) { leftEdge = x - (labelSize.x + 28f); topEdge = H - y; }
        else if (top) { leftEdge = x - 2f; topEdge = H - y; }
        else { leftEdge = x - 2f; topEdge = H - y - 2f; }
        leftEdge *= ppi;
        topEdge *= ppi;
        if (top) topEdge -= labelSize.y + 4f * inversePpi;
        return new Rect(leftEdge, topEdge, labelSize.x + 30f, labelSize.y + 10f);
    }

    /// The label's GUI step, called by the manager in the main screen's pass.
    public void draw(GUISkin skin)
    {
        if (!Globals.showSceneLabels && !Globals.showSceneMarkup) return;
        if (!editing && (!StructureShown() || !(fade > 0f))) return;
        mySkin = skin ?? mySkin;
        float ppi = clampScreen.getPPIscale(), inv = clampScreen.getInversePPIscale();
        var rect = LabelRect(Screen.height, ppi, inv);
        var e = Event.current;
        var previousSkin = GUI.skin;
        if (mySkin != null) GUI.skin = mySkin;

        if (style == TextFieldStyle)
        {
            labelSize.x = AnnotationScreen.Measure(mySkin, defaultStyle, labelText).x;
            labelSize.y = (int)labelSize.y;
            rect = LabelRect(Screen.height, ppi, inv);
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
            style = defaultStyle + (left ? "Right" : "Left") + (top ? "Bottom" : "Top");
            editing = false;
            focusLabel = false;
            var colour = GUI.color;
            GUI.color = new Color(colour.r, colour.g, colour.b, fade);
            if (GUI.Button(rect, labelText ?? "", GUI.skin.GetStyle(style))) Clicked();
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

    void Clicked()
    {
        var manager = Manager();
        if (Globals.removeSceneLabel)
        {
            Globals.labelLines?.Remove(gameObject.name);
            Destroy(gameObject);
            if (manager && manager.recalcLabelSize()) manager.disableDepthCam();
        }
        else if (Globals.editSceneLabel)
        {
            if (manager && manager.recalcLabelSize()) manager.disableDepthCam();
            editing = true;
            focusLabel = true;
            style = TextFieldStyle;
        }
        else if (Globals.moveSceneLabels)
        {
            move = !move;
            Globals.disableCameraControl = move;
            Globals.disableRollovers = move;
            Globals.disableClicking = move;
            lastMousePosition = Input.mousePosition;
        }
    }

    public override void OnDestroy()
    {
        var manager = Manager();
        if (manager) manager.updateSceneLabelArray();
        SceneLabels.allLabels = SceneLabels.allLabels.Where(l => l && l != this).ToArray();
    }
}
