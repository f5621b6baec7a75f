/*
 * Turns pointer input into drawings and text labels laid over the 3D view. Update reads the
 * pointer and sends it, by the current mode, to a tool handler, which paints finished strokes into
 * the overlay texture that Start creates. Lines and arrows show temporary LineRenderer objects
 * while dragged, and the texture changes only on release. The GUI pass, through draw, then shows
 * the texture, the circle preview and the labels, and clicks on labels there move the mode between
 * text and textEdit. Three coordinate systems meet here: overlay pixels with y up, GUI points with
 * y down, and preview world points at depth zpos.
 */
using System.Collections;
using Engine;

namespace Strovane;

/// <summary>
/// No method here stores pause in the mode field; Update substitutes it for a frame when drawing is
/// suspended. Neither textEdit nor nothing has a case in Update's switch, so in those modes only
/// the label hit test reacts to the pointer.
/// </summary>
public enum drawModes { pause = 0, line = 1, circle = 2, arrow = 3, brush = 4, text = 5, textEdit = 6, erase = 7, nothing = 8 }

/// A colour as hue, saturation, brightness and alpha, each 0 to 1.
public struct HSBColor
{
    public float h, s, b, a;
    public HSBColor(float h, float s, float b, float a = 1f) { this.h = h; this.s = s; this.b = b; this.a = a; }
    /// <summary>
    /// The conversion takes no alpha, so alpha is put back afterwards.
    /// </summary>
    public Color ToColor() => Color.HSVToRGB(h, s, b) with { a = a };
}

/// Markup over the 3D view: straight lines, circles, arrows, freehand brush and eraser painted
/// into a screen-sized transparent overlay, and movable text labels. The drawing lives in screen
/// space: camera moves leave it in place, and a change of screen size or orientation clears it.
public class SceneMarkup : ScriptBehaviour, IViewMarkup
{
    /// Layer of the line previews, drawn by the "Overlays" camera only.
    public const int PreviewLayer = 11;

    public Texture2D overlay;
    public Camera cam;
    public Material lineMaterial;
    public drawModes mode = drawModes.nothing;
    public bool annotationActive;
    /// <summary>
    /// Tells clearDrawingOnly to resize the overlay to the screen before filling it. Paint sets it,
    /// and so does a change of screen size or orientation.
    /// </summary>
    public bool beenUsed = true;
    public Color col = new(1f, 0f, 0f, 1f);
    public float lineWidth = 4f;
    public float hardness = 100f;
    public float arrowLength = 0.04f;
    public float zpos = 20f;
    public float _uiscale = 1f;
    public LineRenderer lineRenderer, arrow1Renderer, arrow2Renderer;
    /// <summary>
    /// True from the press until the first held frame, which builds the preview.
    /// </summary>
    public bool beginDrawLine;
    /// <summary>
    /// Ends of the dragged line in preview space. A zero lineStart means that no line is under way,
    /// and a release then paints nothing.
    /// </summary>
    public Vector3 lineStart, lineEnd;
    /// <summary>
    /// The same start point in overlay pixels; painting uses this one, not lineStart.
    /// </summary>
    public Vector2 lineStartScreen;
    /// <summary>
    /// The previous brush or eraser point in overlay pixels, or zero between strokes.
    /// </summary>
    public Vector2 startDrag;
    /// <summary>
    /// In unscaled screen pixels with y down, as the circle preview draws it; zero means no circle
    /// is under way.
    /// </summary>
    public Vector2 circleCenter;
    public int circleRadius = 50;
    public bool drawCircleTemp;
    public bool disableDrawingForFrame;
    public orientation _lastKnownOrientation = orientation.unknown, _currentOrientation = orientation.unknown;
    public bool _orientationHasChanged, _screenSizeHasChanged;
    public Vector2 _lastKnownScreenSize;

    // Text labels.
    public textLabel[] textLabels = Array.Empty<textLabel>();
    public string style = "MpSceneLabelMultiLine";
    public GUISkin mySkin;
    public bool focusLabel;
    /// <summary>
    /// startMousePos stays at the press while downMousePos follows the drag, so the two being equal
    /// on release marks a click rather than a move.
    /// </summary>
    public Vector2 downMousePos, startMousePos;
    /// <summary>
    /// The screen size that the label positions currently fit; DrawLabels rescales from it.
    /// </summary>
    public float lastScreenWidth, lastScreenHeight;
    public float _leftToolbarWidth = 100f, _rightToolbarWidth = 116f, _topToolbarHeight = 50f;

    /// A line, arrow or circle gesture whose press this component saw; its release is the only
    /// one that paints.
    bool _gesture;
    GameObject _linePreview, _barb1, _barb2;

    public override void Start()
    {
        // Without an "Overlays" object cam stays null, and PreviewPoint falls back to plain screen
        // coordinates.
        var overlays = GameObject.Find("Overlays");
        cam = overlays ? overlays.GetComponent<Camera>() : null;
        if (lineMaterial == null)
        {
            var shader = Shader.Find(DrawLines.ShaderName);
            if (shader != null) lineMaterial = new Material(shader) { name = "Markup preview" };
        }
        overlay = new Texture2D(Math.Max(1, Screen.width), Math.Max(1, Screen.height), TextureFormat.ARGB32, false) { name = "Markup overlay" };
        clearDrawingOnly();
        lastScreenWidth = Screen.width;
        lastScreenHeight = Screen.height;
        mySkin = AnnotationScreen.Skin();
    }

    // ---- tools ----

    public void line(bool s) => SetTool(s, drawModes.line);
    public void arrow(bool s) => SetTool(s, drawModes.arrow);
    public void brush(bool s) => SetTool(s, drawModes.brush);
    public void erase(bool s) => SetTool(s, drawModes.erase);

    public void circle(bool s)
    {
        circleRadius = 0;
        SetTool(s, drawModes.circle);
    }

    /// <summary>
    /// Switching any tool off sets nothing, whichever tool is current. When tools are swapped, the
    /// old one must therefore be switched off before the new one is switched on: brush(true)
    /// followed by line(false) leaves no tool active.
    /// </summary>
    void SetTool(bool s, drawModes m)
    {
        if (s) mode = m;
        else
        {
            mode = drawModes.nothing;
            annotationActive = false;
        }
    }

    public void text(bool s)
    {
        mode = s ? drawModes.text : drawModes.nothing;
        annotationActive = s;
    }

    public void doNothing()
    {
        mode = drawModes.nothing;
        annotationActive = false;
    }

    /// <summary>
    /// newLine zeroes lineStart, so a line or arrow being dragged at this moment is dropped and its
    /// release paints nothing. A brush stroke goes on with the new width.
    /// </summary>
    public void setBrushSize(float b)
    {
        newLine();
        lineWidth = b;
    }

    public void setBrushColour(Color c)
    {
        newLine();
        col = c;
    }

    public void newLine() => lineStart = Vector3.zero;

    public void pauseDrawingForFrame() => disableDrawingForFrame = true;

    // ---- clearing ----

    public void clearDrawingOnly()
    {
        if (overlay == null) return;
        // The resize must come before the fill, because the fill takes its pixel count from the
        // texture's size.
        if (beenUsed) overlay.Resize(Math.Max(1, Screen.width), Math.Max(1, Screen.height), TextureFormat.ARGB32, false);
        changeTextureCols(overlay, new Color(0f, 0f, 0f, 0f));
        beenUsed = false;
    }

    /// <summary>
    /// An iterator, so calling it does nothing until StartCoroutine runs it. The labels go at once
    /// and the drawing at the end of the frame, which also removes strokes painted in between. If
    /// the lock applies, both stay.
    /// </summary>
    public IEnumerator clearAll(bool ignoreLock)
    {
        if (!ignoreLock && Globals.lockSceneMarkup) yield break;
        clearLabels(true);
        yield return new WaitForEndOfFrame();
        clearDrawingOnly();
    }

    public void clearAllunlessLocked() => StartCoroutine(clearAll(false));
    public void clearAll() => StartCoroutine(clearAll(true));

    public IEnumerator clearDrawingOnlyDelayed()
    {
        yield return new WaitForSeconds(1f);
        clearDrawingOnly();
    }

    /// <summary>
    /// Setting beenUsed makes the later clear resize the texture. The clear ignores the lock,
    /// removes the labels too, and waits for an end of frame of its own.
    /// </summary>
    public IEnumerator resizeOverlay()
    {
        yield return new WaitForEndOfFrame();
        beenUsed = true;
        StartCoroutine(clearAll(true));
    }

    public void changeTextureCols(Texture2D texture, Color c)
    {
        if (texture == null) return;
        // SetPixels32 replaces the whole image, so the buffer holds exactly width times height
        // entries. The change reaches the screen only with Apply.
        var pixels = new Color32[texture.width * texture.height];
        Array.Fill(pixels, (Color32)c);
        texture.SetPixels32(pixels);
        texture.Apply(false);
    }

    // ---- per frame ----

    public override void Update()
    {
        // While the markup is hidden the last known size and orientation stay frozen, so a change
        // made meanwhile is noticed, and clears the drawing, on the first frame it is shown again.
        if (!Globals.showSceneMarkup) return;

        _lastKnownOrientation = _currentOrientation;
        _currentOrientation = clampScreen.isLandscape() ? orientation.landscape : orientation.portrait;
        _orientationHasChanged = _lastKnownOrientation != _currentOrientation;
        var size = new Vector2(Screen.width, Screen.height);
        _screenSizeHasChanged = size.x != _lastKnownScreenSize.x || size.y != _lastKnownScreenSize.y;
        _lastKnownScreenSize = size;
        if (_orientationHasChanged || _screenSizeHasChanged)
        {
            beenUsed = true;
            clearDrawingOnly();
        }

        var pointer = Input.mousePosition;
        // Called for its side effects: it claims input over a label and may end text editing. It
        // runs before mode is read below, so a mode change it makes counts in this same frame.
        inTextLabels(GuiPoint(pointer));

        var m = disableDrawingForFrame ? drawModes.pause : mode;
        var v = OverlayPoint(pointer);
        // The camera is held still while a drawing tool is selected, even with no button down, so
        // a drag cannot start by moving the view.
        if (m is drawModes.line or drawModes.circle or drawModes.arrow or drawModes.brush or drawModes.erase)
            Globals.disableCameraControl = true;

        switch (m)
        {
            case drawModes.pause:
                Globals.disableClicking = true;
                Globals.disableRollovers = true;
                // A gesture the tools did not see begin or end is over: its release paints nothing.
                if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonUp(0))
                {
                    RemovePreview();
                    EndGesture();
                    drawCircleTemp = false;
                    circleCenter = Vector2.zero;
                }
                break;
            case drawModes.line:
            case drawModes.arrow:
                LineOrArrow(m == drawModes.arrow, pointer, v);
                break;
            case drawModes.circle:
                Circle(pointer);
                break;
            case drawModes.brush:
            case drawModes.erase:
                BrushOrErase(m == drawModes.erase, v);
                break;
            case drawModes.text:
                AddLabelOnPress(pointer);
                break;
        }
    }

    /// <summary>
    /// Runs after Update, so the pause covers one Update. A pause requested later, such as in the
    /// GUI pass, holds for the next frame.
    /// </summary>
    public override void LateUpdate() => disableDrawingForFrame = false;

    /// The pointer in overlay pixels: x from the viewer's shifted centre, y from the bottom,
    /// kept inside the screen with a brush-width margin at top and bottom.
    Vector2 OverlayPoint(Vector3 pointer) => ClampToOverlay(new Vector2(pointer.x - clampScreen.viewCenterOffset, pointer.y));

    /// <summary>
    /// With width 4 on a screen 1080 high, y stays within 4 to 1076. At widths of 1 or more the
    /// lower margin also keeps a clamped point from being (0, 0), which the painting code reads as
    /// "no point".
    /// </summary>
    Vector2 ClampToOverlay(Vector2 p) =>
        MathParsers.vector2Clamp(p, new Vector2(0f, lineWidth), new Vector2(Screen.width, Screen.height - lineWidth));

    /// <summary>
    /// Flips y to run downwards and applies the GUI scale, giving the coordinates in which label
    /// rectangles are kept.
    /// </summary>
    static Vector2 GuiPoint(Vector3 pointer)
    {
        float k = clampScreen.getPPIscale();
        return new Vector2(pointer.x * k, k * (Screen.height - pointer.y));
    }

    Vector3 PreviewPoint(Vector3 pointer)
    {
        if (!cam) return new Vector3(pointer.x, pointer.y, zpos);
        var w = cam.ScreenToWorldPoint(new Vector3(pointer.x, pointer.y, zpos));
        // The depth is forced to zpos so that preview points differ only in x and y when they are
        // compared.
        return new Vector3(w.x, w.y, zpos);
    }

    /// <summary>
    /// The press records the start in both coordinate systems, the first held frame creates the
    /// preview, later ones move it, and the release paints from the overlay points.
    /// </summary>
    void LineOrArrow(bool isArrow, Vector3 pointer, Vector2 v)
    {
        if (Input.GetMouseButtonDown(0))
        {
            RemovePreview();
            lineStartScreen = v;
            lineStart = PreviewPoint(pointer);
            lineEnd = lineStart;
            beginDrawLine = true;
            _gesture = true;
            Globals.disableClicking = true;
        }
        else if (Input.GetMouseButtonUp(0))
        {
            // A release that comes before any held frame still has beginDrawLine set and paints.
            // After a held frame, the end must have left the start, so pressing and holding still
            // paints nothing.
            if (_gesture && lineStart != Vector3.zero && (beginDrawLine || lineEnd != lineStart))
            {
                var a = MathParsers.vector2Round(lineStartScreen);
                var b = MathParsers.vector2Round(v);
                if (isArrow) drawArrowWithBrush(a, b);
                else drawWithBrush(a, b);
            }
            RemovePreview();
            EndGesture();
        }
        else if (Input.GetMouseButton(0) && _gesture)
        {
            Globals.disableRollovers = true;
            Globals.disableClicking = true;
            lineEnd = PreviewPoint(pointer);
            if (beginDrawLine)
            {
                MakePreview(isArrow);
                beginDrawLine = false;
            }
            else if (lineEnd != lineStart) MovePreview(isArrow);
        }
    }

    /// After every release: no gesture under way, so a later release without a press of its own
    /// (one that went to a window, say) paints nothing.
    void EndGesture()
    {
        _gesture = false;
        beginDrawLine = false;
        newLine();
        lineEnd = Vector3.zero;
    }

    void Circle(Vector3 pointer)
    {
        var gui = new Vector2(pointer.x, Screen.height - pointer.y);
        if (Input.GetMouseButtonDown(0))
        {
            circleRadius = 0;
            circleCenter = gui;
            _gesture = true;
            Globals.disableClicking = true;
            drawCircleTemp = true;
        }
        else if (Input.GetMouseButtonUp(0))
        {
            drawCircleTemp = false;
            if (_gesture && circleCenter != Vector2.zero)
            {
                _uiscale = AnnotationScreen.UIScale();
                // Turns the GUI-style centre back into overlay pixels: on a screen 1080 high, y
                // 300 from the top becomes 780 from the bottom.
                var centre = new Vector2(circleCenter.x - clampScreen.viewCenterOffset, Screen.height - circleCenter.y);
                // One segment per 5 pixels of radius, but at least 12: radius 50 gives 12 and
                // radius 200 gives 40.
                int segments = Math.Max(12, circleRadius / 5);
                Draw.PaintCircle(centre, circleRadius - lineWidth, lineWidth, col, hardness, segments, overlay);
                overlay.Apply(false);
                beenUsed = true;
            }
            _gesture = false;
            circleCenter = Vector2.zero;
        }
        else if (Input.GetMouseButton(0) && _gesture)
        {
            circleRadius = CircleRadius(circleCenter, gui, lineWidth);
        }
    }

    /// The dragged radius: the whole part of the distance from the centre, at least the brush width.
    public static int CircleRadius(Vector2 centre, Vector2 pointer, float lineWidth) =>
        (int)MathF.Max(MathF.Truncate(Vector2.Distance(centre, pointer)), lineWidth);

    /// <summary>
    /// Builds a stroke from straight pieces between the pointer positions of successive frames. The
    /// first held frame only records its point, so a click without movement leaves no mark.
    /// </summary>
    void BrushOrErase(bool eraser, Vector2 v)
    {
        if (Input.GetMouseButton(0))
        {
            Globals.disableRollovers = true;
            Globals.disableClicking = true;
            var p = MathParsers.vector2Round(v);
            if (p != startDrag && startDrag != Vector2.zero)
            {
                if (eraser) eraseWithBrush(startDrag, p);
                else drawWithBrush(startDrag, p);
            }
            startDrag = p;
        }
        else startDrag = Vector2.zero;
    }

    public void drawWithBrush(Vector2 p1, Vector2 p2)
    {
        if (p1 == Vector2.zero || overlay == null) return;
        Draw.PaintLine(p1, p2, lineWidth, col, hardness, overlay);
        overlay.Apply(false);
        beenUsed = true;
    }

    public void eraseWithBrush(Vector2 p1, Vector2 p2)
    {
        if (p1 == Vector2.zero || overlay == null) return;
        // Erasing is painting with a fully transparent colour at four times the line width, so
        // width 4 clears a band 16 wide.
        Draw.PaintLine(p1, p2, lineWidth * 4f, new Color(0f, 0f, 0f, 0f), hardness, overlay);
        overlay.Apply(false);
    }

    /// The shaft from p1 to p2 and a head whose tip is p1, its barbs pointing towards p2.
    public void drawArrowWithBrush(Vector2 p1, Vector2 p2)
    {
        if (p1 == Vector2.zero || overlay == null) return;
        var (a, b) = ArrowBarbs(p1, p2, arrowLength, lineWidth);
        // The shaft's ends arrive already clamped, but a barb can reach past the screen edge from
        // a tip close to it, so its end is clamped as well.
        var endA = ClampToOverlay(MathParsers.vector2Round(p1 + a));
        var endB = ClampToOverlay(MathParsers.vector2Round(p1 + b));
        Draw.PaintLine(p1, p2, lineWidth, col, hardness, overlay);
        Draw.PaintLine(p1, endA, lineWidth, col, hardness, overlay);
        Draw.PaintLine(p1, endB, lineWidth, col, hardness, overlay);
        overlay.Apply(false);
        beenUsed = true;
    }

    /// <summary>
    /// d points from the tip to the tail and n is perpendicular to it, so d + n and d - n lie 45
    /// degrees to either side of the shaft. With length 0.04 and width 4, k is 8: a tip at (100,
    /// 100) and a tail at (200, 100) give barbs (8, -8) and (8, 8).
    /// </summary>
    public static (Vector2 a, Vector2 b) ArrowBarbs(Vector2 p1, Vector2 p2, float arrowLength, float lineWidth)
    {
        var d = Mathfx.Normalize(p2 - p1);
        var n = Mathfx.Normalize(new Vector2(d.y, -d.x));
        float k = arrowLength * 50f * lineWidth;
        return ((d + n) * k, (d - n) * k);
    }

    // ---- previews ----

    float PreviewWidth()
    {
        float f = clampScreen.isLandscape() ? 0.6f : 0.4f;
        float longSide = Math.Max(clampScreen.width(), clampScreen.height());
        // The width shrinks as the screen's long side grows. In landscape, with scale 1, line
        // width 4 and a long side equal to the default width, it is 0.6 * 4 * 0.03 = 0.072.
        return _uiscale * f * lineWidth * 0.03f * (Globals.defaultScreenSize.x / Math.Max(1f, longSide));
    }

    LineRenderer PreviewLine(string name, bool barb)
    {
        var go = new GameObject(name) { layer = PreviewLayer };
        var lr = go.AddComponent<LineRenderer>();
        lr.useWorldSpace = false;
        lr.positionCount = 2;
        // Both ends start at lineStart; MovePreview stretches the line afterwards.
        lr.SetPosition(0, lineStart);
        lr.SetPosition(1, lineStart);
        float w = PreviewWidth();
        lr.startWidth = lr.endWidth = w;
        if (lineMaterial != null)
        {
            // The material is shared by the previews, so this recolours whichever of them are
            // showing.
            lineMaterial.color = col;
            lr.sharedMaterial = lineMaterial;
        }
        if (barb) lr.startColor = lr.endColor = col;
        return lr;
    }

    void MakePreview(bool isArrow)
    {
        RemovePreview();
        lineRenderer = PreviewLine(isArrow ? "arrow" : "line", false);
        _linePreview = lineRenderer.gameObject;
        if (isArrow)
        {
            arrow1Renderer = PreviewLine("arrow", true);
            arrow2Renderer = PreviewLine("arrow", true);
            _barb1 = arrow1Renderer.gameObject;
            _barb2 = arrow2Renderer.gameObject;
        }
        // Must follow RemovePreview, which switches this camera off.
        if (cam) cam.enabled = true;
        MovePreview(isArrow);
    }

    void MovePreview(bool isArrow)
    {
        if (!lineRenderer) return;
        lineRenderer.SetPosition(1, lineEnd);
        if (!isArrow || !arrow1Renderer || !arrow2Renderer) return;
        var delta = new Vector2(lineEnd.x - lineStart.x, lineEnd.y - lineStart.y);
        // A drag of zero length has no direction, so the barbs keep their last position.
        if (delta.sqrMagnitude == 0f) return;
        var d = Mathfx.Normalize(delta);
        var n = Mathfx.Normalize(new Vector2(d.y, -d.x));
        var a = (d + n) * arrowLength * lineWidth;
        var b = (d - n) * arrowLength * lineWidth;
        // Keeps the head in proportion to the screen: at twice the default width, k is 0.5.
        float k = Globals.defaultScreenSize.x / Math.Max(1f, Screen.width);
        var an = Mathfx.Normalize(a);
        arrow1Renderer.SetPosition(0, lineStart + new Vector3(a.x * k, a.y * k, 0f));
        // The inner end of this barb is pushed slightly beyond the tip, by 0.04 units at width 4
        // and k 1, on the side away from the barb.
        arrow1Renderer.SetPosition(1, lineStart - new Vector3(an.x, an.y, 0f) * (lineWidth * k * 0.01f));
        arrow2Renderer.SetPosition(0, lineStart + new Vector3(b.x * k, b.y * k, 0f));
        arrow2Renderer.SetPosition(1, lineStart);
    }

    /// <summary>
    /// Can be called with nothing showing. The references are dropped at once, so PreviewObjects
    /// reads 0 straight afterwards.
    /// </summary>
    void RemovePreview()
    {
        if (_linePreview) Destroy(_linePreview);
        if (_barb1 && _barb2)
        {
            Destroy(_barb1);
            Destroy(_barb2);
        }
        _linePreview = _barb1 = _barb2 = null;
        lineRenderer = arrow1Renderer = arrow2Renderer = null;
        if (cam) cam.enabled = false;
    }

    /// The preview objects now shown (for tests and tools).
    public int PreviewObjects => (_linePreview ? 1 : 0) + (_barb1 ? 1 : 0) + (_barb2 ? 1 : 0);

    // ---- text labels ----

    public textLabel[] getTextLabels() => textLabels;

    GUIStyle LabelStyle()
    {
        var skin = mySkin ?? AnnotationScreen.Skin();
        // Falls back from the named style to the skin's plain label style, and to null when there
        // is no skin at all.
        return skin != null ? skin.FindStyle(style) ?? skin.label : null;
    }

    public GUIStyle getStyle() => LabelStyle();
    public void setStyle(string s) => style = s;

    /// <summary>
    /// While a label is edited, the hit area grows by the same 45 and 5 scaled units that
    /// editTextLabel uses for its "X" button and taller box. Keep the two in step, or a press on
    /// the button would count as a press elsewhere and end the editing.
    /// </summary>
    Rect GuardRect(textLabel l) =>
        mode == drawModes.textEdit ? new Rect(l.rect.x, l.rect.y, l.rect.width + 45f * _uiscale, l.rect.height + 5f * _uiscale) : l.rect;

    /// True when p (GUI coordinates) lies on a label; that claims clicks, roll-overs and camera
    /// input for the frame. While a label is edited a press elsewhere ends the editing.
    public bool inTextLabels(Vector2 p)
    {
        foreach (var l in textLabels)
        {
            if (l == null || !GuardRect(l).Contains(p)) continue;
            Globals.disableRollovers = true;
            Globals.disableClicking = true;
            Globals.disableCameraControl = true;
            return true;
        }
        if (mode == drawModes.textEdit && Input.GetMouseButtonDown(0)) cancelTextEditMode(true);
        return false;
    }

    void AddLabelOnPress(Vector3 pointer)
    {
        if (Globals.disableClicking || !Input.GetMouseButtonDown(0)) return;
        var p = GuiPoint(pointer);
        // A press on an existing label is left to that label, and one outside the viewport adds
        // nothing.
        if (inTextLabels(p) || !clampScreen.inViewport(p)) return;
        mySkin = AnnotationScreen.Skin();
        textLabels = ArrayTools.Push(textLabels, new textLabel(p, Globals.Lb_DefaultSceneTextLabel, LabelStyle()));
        recalcLabelSize();
    }

    public void cancelTextEditMode() => cancelTextEditMode(true);

    public void cancelTextEditMode(bool changeMode)
    {
        foreach (var l in textLabels)
            if (l != null) l.mode = labelMode.normal;
        if (changeMode && annotationActive) mode = drawModes.text;
        Globals.editMarkupLabel = false;
        recalcLabelSize();
    }

    public void recalcLabelSize()
    {
        // Skin and scale are refreshed first because the label sizes are measured with them.
        mySkin = AnnotationScreen.Skin();
        _uiscale = AnnotationScreen.UIScale();
        var s = LabelStyle();
        foreach (var l in textLabels)
            if (l != null) l.recalcRectSize(s);
    }

    public void clearLabels() => clearLabels(false);

    public void clearLabels(bool forced)
    {
        // Without forced, labels are removed only while the markup is hidden.
        if (forced || !Globals.showSceneMarkup) textLabels = Array.Empty<textLabel>();
    }

    /// Shows a saved view's labels. The records are copied, so editing them here never changes
    /// the view they came from.
    public void displayMarkupLabels(textLabel[] tl)
    {
        textLabels = (tl ?? Array.Empty<textLabel>()).Where(l => l != null).Select(l => new textLabel(l)).ToArray();
        recalcLabelSize();
    }

    /// A label's top-left corner as percent of the view area between the toolbars.
    public Vector2 convertToPercentagePosition(Vector2 p)
    {
        float W = clampScreen.width(), H = clampScreen.height();
        float L = _leftToolbarWidth, R = _rightToolbarWidth, T = _topToolbarHeight;
        // With W 1016, L 100 and R 116 the usable width is 800, so x = 500 gives 50 percent.
        // Points under the toolbars are clamped to 0 or 100.
        return new Vector2(Mathf.Clamp01((p.x - L) / (W - L - R)) * 100f, Mathf.Clamp01((p.y - T) / (H - T)) * 100f);
    }

    /// The percent position of the point (x, y), as saved views store a markup label.
    public Vector2 convertToPercentagePosition(float x, float y) => convertToPercentagePosition(new Vector2(x, y));

    /// The screen point of a saved percent position.
    public Vector2 convertToScreenCoords(float xp, float yp) => convertToScreenCoords(new Vector2(xp, yp));

    /// <summary>
    /// The inverse of convertToPercentagePosition: 50 percent in the same layout gives 50 * 0.01 *
    /// 800 + 100 = 500. A point that was clamped comes back at the edge, not where it was.
    /// </summary>
    public Vector2 convertToScreenCoords(Vector2 q)
    {
        float W = clampScreen.width(), H = clampScreen.height();
        float L = _leftToolbarWidth, R = _rightToolbarWidth, T = _topToolbarHeight;
        return new Vector2(q.x * 0.01f * (W - L - R) + L, q.y * 0.01f * (H - T) + T);
    }

    public bool buttonLabel(textLabel label, int i)
    {
        var e = Event.current;
        var at = e != null ? e.mousePosition : GuiPoint(Input.mousePosition);
        if (Input.GetMouseButtonDown(0) && label.rect.Contains(at))
        {
            downMousePos = startMousePos = at;
            label.dragging = true;
        }
        else if (label.dragging)
        {
            if (Input.GetMouseButton(0))
            {
                // Moves by the step since the last pass and then updates downMousePos, so further
                // GUI passes in the same frame add no movement.
                label.move(at - downMousePos);
                downMousePos = at;
            }
            else if (Input.GetMouseButtonUp(0)) label.dragging = false;
        }
        // Opens the editor only for a click. A drag from (50, 50) to (60, 50) leaves downMousePos
        // different from startMousePos, so its release just ends the move.
        if (GUI.Button(label.rect, label.labelText ?? "", LabelStyle() ?? GUI.skin.button)
            && annotationActive && downMousePos == startMousePos)
        {
            label.mode = labelMode.edit;
            mode = drawModes.textEdit;
            Globals.editMarkupLabel = true;
            label.clearText();
            focusLabel = true;
        }
        return false;
    }

    /// <summary>
    /// Returns true when the label was removed, which tells DrawLabels to stop its loop.
    /// </summary>
    public bool editTextLabel(textLabel label, int i)
    {
        label.recalcRectSize(LabelStyle());
        var r = label.rect;
        float h = r.height + 5f * _uiscale, x = 45f * _uiscale;
        var e = Event.current;
        if (focusLabel) GUI.FocusControl("label");
        GUI.changed = false;
        if (focusLabel) GUI.SetNextControlName("label");
        label.labelText = GUI.TextArea(new Rect(r.x, r.y, r.width, h), label.labelText ?? "");
        GUI.changed = false;
        // Focus is requested on each pass until a Repaint has drawn the text box, and then
        // released so the user can move the focus elsewhere.
        if (focusLabel && e != null && e.type == EventType.Repaint) focusLabel = false;
        var skin = GUI.skin;
        if (GUI.Button(new Rect(r.x + r.width, r.y, x, h), "X", skin.GetStyle("MpSceneLabel")))
        {
            Globals.disableClicking = true;
            textLabels = ArrayTools.RemoveAt(textLabels, i);
            if (annotationActive) mode = drawModes.text;
            return true;
        }
        return false;
    }

    // ---- GUI pass ----

    /// The main screen's GUI pass: the overlay over the viewer, the circle preview and the labels.
    public void draw(GUISkin skin, float uiscale)
    {
        mySkin = skin ?? mySkin;
        _uiscale = uiscale;
        var e = Event.current;
        if (Globals.showSceneMarkup)
        {
            // Checked before the labels are drawn, so the edited label is already back to a button
            // in this pass and the key adds no line break to its text.
            if (e != null && (e.Equals(Event.KeyboardEvent("[enter]")) || e.Equals(Event.KeyboardEvent("return"))))
                cancelTextEditMode(true);
            if (overlay != null)
            {
                var saved = GUI.matrix;
                // The overlay is in native pixels, so the GUI scale is lifted while it is drawn
                // and restored afterwards.
                GUI.matrix = Matrix4x4.identity;
                var vp = clampScreen.getViewportNative();
                GUI.BeginGroup(vp);
                // Positions inside the group count from its corner, so the corner is subtracted.
                // With offset 30 and vp.x 100 the texture starts at -70, which is 30 on screen and
                // undoes the shift made in OverlayPoint.
                GUI.DrawTexture(new Rect(clampScreen.viewCenterOffset - vp.x, -vp.y, Screen.width, Screen.height), overlay);
                GUI.EndGroup();
                GUI.matrix = saved;
            }
            if (drawCircleTemp && e != null && e.type == EventType.Repaint)
                DrawCirclePreview(circleCenter, circleRadius, col, 2f * lineWidth, Math.Max(12, circleRadius / 6));
        }
        if (Globals.showSceneMarkupLabels || Globals.showSceneMarkup) DrawLabels();
    }

    void DrawLabels()
    {
        // Label positions follow a change of screen size while their dimensions stay: going from
        // 1000 to 2000 wide moves x = 150 to 300. The new size is stored at once, so the next pass
        // uses a factor of 1.
        float fx = Screen.width != lastScreenWidth && lastScreenWidth > 0f ? Screen.width / lastScreenWidth : 1f;
        float fy = Screen.height != lastScreenHeight && lastScreenHeight > 0f ? Screen.height / lastScreenHeight : 1f;
        lastScreenWidth = Screen.width;
        lastScreenHeight = Screen.height;
        var labels = textLabels;
        for (int i = 0; i < labels.Length; i++)
        {
            var l = labels[i];
            if (l == null) continue;
            try
            {
                l.rect = new Rect(l.rect.x * fx, l.rect.y * fy, l.rect.width, l.rect.height);
                if (l.mode == labelMode.edit)
                {
                    if (editTextLabel(l, i)) break;
                }
                else buttonLabel(l, i);
            }
            catch (Exception ex)
            {
                // A label that throws is logged and passed over so that the rest are still drawn.
                Debug.LogWarning("Markup label skipped: " + ex.Message);
            }
        }
    }

    /// An outline circle in the GUI pass, made of small squares along it.
    static void DrawCirclePreview(Vector2 centre, float radius, Color colour, float width, int segmentsPerQuarter)
    {
        var tex = Texture2D.whiteTexture;
        var saved = GUI.color;
        GUI.color = colour;
        // Spaces the squares about half their width apart so they overlap. Radius 100 and width 8
        // give 628 / 4, or 157 dots, more than the minimum of 64 from 16 segments per quarter.
        int dots = Math.Max(segmentsPerQuarter * 4, (int)(2f * MathF.PI * Math.Max(radius, 1f) / Math.Max(1f, width * 0.5f)));
        for (int i = 0; i < dots; i++)
        {
            float t = i * 2f * MathF.PI / dots;
            var p = centre + new Vector2(MathF.Cos(t), MathF.Sin(t)) * radius;
            GUI.DrawTexture(new Rect(p.x - width * 0.5f, p.y - width * 0.5f, width, width), tex);
        }
        GUI.color = saved;
    }

    // ---- colour wheel ----

    /// The colour at point v of a wheel of radius r centred at (r, r) (v from the picture's
    /// lower-left corner): hue by the angle counter-clockwise from +x, saturation by the distance.
    public HSBColor getHSBcolour(Vector2 v, float r, float b, float s)
    {
        float x = v.x - r, y = v.y - r;
        float d = MathF.Sqrt(x * x + y * y);
        float hue = 0f, sat = 0f;
        // Up to 5 units outside the rim still count, with saturation capped at its rim value s.
        // Farther out, hue and saturation stay 0.
        if (d <= r + 5f)
        {
            float angle = d > 0f ? MathF.Acos(Math.Clamp(x / d, -1f, 1f)) * 57.29578f : 0f;
            // Acos covers only 0 to 180 degrees, so the lower half is mirrored: with r = 100, the
            // point (100, 0) gives 90, then 270, and a hue of 0.75.
            if (y < 0f) angle = 360f - angle;
            hue = angle / 360f;
            sat = MathF.Min(d, r) * s / r;
        }
        return new HSBColor(hue, sat, b, 1f);
    }

    /// Where hue and saturation lie on a wheel picture of size v, y measured down from its top.
    public Vector2 posFromHSB(Vector2 v, HSBColor hsb)
    {
        float R = v.x / 2f;
        float theta = hsb.h * 2f * MathF.PI;
        // Subtracting the sine turns the upward angle into y measured downwards: on a 200 by 200
        // picture, hue 0.75 at full saturation lands at (100, 200), the bottom of the wheel.
        return new Vector2(v.x / 2f + R * hsb.s * MathF.Cos(theta), v.y / 2f - R * hsb.s * MathF.Sin(theta));
    }

    /// <summary>
    /// The previews are separate objects, not children of this one, so they would outlive it.
    /// </summary>
    public override void OnDestroy() => RemovePreview();
}
