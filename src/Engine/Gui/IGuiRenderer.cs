namespace Engine;

public enum GuiDrawKind
{
    /// A style background: `texture` drawn 9-sliced by `border` over `rect`.
    Background,
    /// An image over `rect`, sampling `texCoords` (0..1, origin top-left of the image).
    Texture,
    /// One line of text whose top-left corner is `rect.position`.
    Text,
    /// A solid rectangle (caret, selection).
    Fill,
}

/// One draw call of a GUI pass. Rectangles and the clip are in GUI pixels (top-left origin) before
/// `matrix` maps them onto the screen; `color` already includes GUI.color and the enabled fade.
public sealed class GuiDrawCall
{
    public GuiDrawKind kind;
    public Rect rect;
    public Rect clip;
    /// The clip of the group the call is drawn in, without a label's own text clip (the same as
    /// `clip` when the call has none): a scissor that keeps the same pixels for what lies inside `clip`.
    public Rect outerClip;
    public Matrix4x4 matrix = Matrix4x4.identity;
    public Color color = Color.white;
    public Texture texture;
    public RectOffset border;
    public Rect texCoords = new(0, 0, 1, 1);
    public string text;
    public FontFace face;
    public FontStyle fontStyle;
    public int fontSize;
    /// The style and content of the control that made the call (null for internal parts).
    public GUIStyle style;
    public GUIContent content;
    /// Drawn without blending: the image's pixels replace what is under them.
    public bool opaque;
    /// For a Background: screen pixels (whole ones) left undrawn, because something opaque covers them later.
    public Rect? hole;

    public override string ToString() => kind + " " + rect + (text != null ? " \"" + text + "\"" : "") + (style != null ? " [" + style.name + "]" : "");
}

/// Executes the GUI's draw calls.
public interface IGuiRenderer
{
    /// Starts the repaint pass of a frame on a screen of this size in GUI pixels.
    void Begin(int screenWidth, int screenHeight);
    void Draw(GuiDrawCall call);
    void End();
}

/// A renderer that can send GUI draw calls into an off-screen target for a while.
public interface IGuiTargetRenderer
{
    /// From now until EndTarget, calls land in `target`, cleared to `clear`, whose top-left pixel
    /// is the screen pixel `screenOrigin` (calls keep their screen coordinates and GUI matrix).
    bool BeginTarget(RenderTexture target, Vector2 screenOrigin, Color clear);
    void EndTarget();
}

/// Keeps every draw call of the last repaint pass instead of drawing it, for headless tests.
public sealed class RecordingGuiRenderer : IGuiRenderer
{
    readonly List<GuiDrawCall> calls = new();
    public IReadOnlyList<GuiDrawCall> Calls => calls;
    /// Increments at each Begin, so tests can tell frames apart.
    public int Frames { get; private set; }

    public void Begin(int screenWidth, int screenHeight) { calls.Clear(); Frames++; }
    public void Draw(GuiDrawCall call) => calls.Add(call);
    public void End() { }

    public IEnumerable<GuiDrawCall> Texts => calls.Where(c => c.kind == GuiDrawKind.Text);
    public GuiDrawCall FindText(string text) => calls.FirstOrDefault(c => c.kind == GuiDrawKind.Text && c.text == text);
    public IEnumerable<GuiDrawCall> WithStyle(string styleName) => calls.Where(c => c.style != null && c.style.name == styleName);
}
