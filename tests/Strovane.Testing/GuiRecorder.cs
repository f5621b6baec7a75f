using Engine;

namespace Strovane.Testing;

/// Keeps the draw calls of the last GUI repaint and passes each on to the real renderer, if
/// there is one, so a test in the window finds its controls exactly as a headless test does.
/// Calls drawn into a render target are kept with that target and count as drawn wherever the
/// target is shown, clipped by the call that shows it (so text cached in a target is found in
/// every frame that shows it, not only in the frame that drew it).
public sealed class GuiRecorder : IGuiRenderer, IGuiTargetRenderer
{
    readonly IGuiRenderer inner;
    readonly List<GuiDrawCall> calls = new();
    readonly Dictionary<Texture, List<GuiDrawCall>> targetCalls = new(ReferenceEqualityComparer.Instance);
    List<GuiDrawCall> intoTarget;

    public GuiRecorder(IGuiRenderer inner = null) => this.inner = inner;

    /// The draw calls of the last repaint, in drawing order (later ones on top).
    public IReadOnlyList<GuiDrawCall> Calls => calls;

    /// Repaints so far.
    public int Frames { get; private set; }

    public void Begin(int screenWidth, int screenHeight)
    {
        calls.Clear();
        Frames++;
        inner?.Begin(screenWidth, screenHeight);
    }

    public void Draw(GuiDrawCall call)
    {
        if (intoTarget != null) intoTarget.Add(call);
        else
        {
            calls.Add(call);
            if (call.texture != null && targetCalls.TryGetValue(call.texture, out var shown))
                foreach (var c in shown) calls.Add(ClippedCopy(c, call.clip));
        }
        inner?.Draw(call);
    }

    public void End()
    {
        intoTarget = null;
        inner?.End();
    }

    public bool BeginTarget(RenderTexture target, Vector2 screenOrigin, Color clear)
    {
        if (intoTarget != null || inner is not IGuiTargetRenderer t || !t.BeginTarget(target, screenOrigin, clear)) return false;
        targetCalls[target] = intoTarget = new List<GuiDrawCall>();
        return true;
    }

    public void EndTarget()
    {
        if (intoTarget == null) return;
        intoTarget = null;
        (inner as IGuiTargetRenderer)?.EndTarget();
    }

    static GuiDrawCall ClippedCopy(GuiDrawCall c, Rect clip) => new()
    {
        kind = c.kind, rect = c.rect, matrix = c.matrix, color = c.color, texture = c.texture, border = c.border,
        texCoords = c.texCoords, text = c.text, face = c.face, fontStyle = c.fontStyle, fontSize = c.fontSize,
        style = c.style, content = c.content, opaque = c.opaque,
        clip = Rect.MinMaxRect(MathF.Max(c.clip.xMin, clip.xMin), MathF.Max(c.clip.yMin, clip.yMin),
            MathF.Max(MathF.Max(c.clip.xMin, clip.xMin), MathF.Min(c.clip.xMax, clip.xMax)), MathF.Max(MathF.Max(c.clip.yMin, clip.yMin), MathF.Min(c.clip.yMax, clip.yMax))),
    };

    public IEnumerable<GuiDrawCall> Texts => calls.Where(c => c.kind == GuiDrawKind.Text);

    public GuiDrawCall FindText(string text) => calls.FirstOrDefault(c => c.kind == GuiDrawKind.Text && c.text == text);

    public IEnumerable<GuiDrawCall> WithStyle(string styleName) => calls.Where(c => c.style != null && c.style.name == styleName);

    /// The screen rectangle (GUI pixels, top-left origin) of the control labelled `label` in the
    /// last repaint, or null when none was drawn.
    ///
    /// A control is found by its content: the text it shows, or the tooltip of an image-only
    /// control, compared exactly. The rectangle is the control's own box (its style background)
    /// when it has one, else what it drew of its label; either way clipped to what is visible
    /// and taken through the GUI matrix. Among several controls with the label, the one drawn
    /// last is taken, being the one on top. `style` narrows the search to one style name.
    public Rect? FindControl(string label, string style = null)
    {
        GuiDrawCall best = null;
        foreach (var call in calls)
        {
            if (!Labelled(call, label)) continue;
            if (style != null && (call.style == null || call.style.name != style)) continue;
            // The tooltip box repeats a control's name over it; it is no control to find.
            if (style != Strovane.QEV_UImain.TooltipStyle && call.style != null && call.style.name == Strovane.QEV_UImain.TooltipStyle) continue;
            // A later call of the same control (its label over its box) keeps the box.
            if (best != null && best.kind == GuiDrawKind.Background && call.kind != GuiDrawKind.Background
                && ReferenceEquals(best.content, call.content)) continue;
            best = call;
        }
        return best == null ? null : ScreenRect(best);
    }

    /// The centre of <see cref="FindControl"/>'s rectangle; fails the test, listing what was
    /// drawn, when there is no such control or none of it is visible.
    public Vector2 ControlCentre(string label, string style = null)
    {
        var r = FindControl(label, style);
        if (r == null || r.Value.width <= 0 || r.Value.height <= 0)
            throw new Xunit.Sdk.XunitException("no visible GUI control \"" + label + "\"" + (style != null ? " in style " + style : "")
                                               + "; drawn labels: " + string.Join(", ", Labels().Select(l => "\"" + l + "\"")));
        return r.Value.center;
    }

    /// Every distinct label drawn in the last repaint.
    public IEnumerable<string> Labels() =>
        calls.SelectMany(c => new[] { c.text, c.content?.text, c.content?.tooltip }).Where(t => !string.IsNullOrEmpty(t)).Distinct();

    static bool Labelled(GuiDrawCall call, string label)
    {
        if (call.kind == GuiDrawKind.Fill) return false;
        if (call.content != null && (call.content.text == label || call.content.tooltip == label)) return true;
        return call.kind == GuiDrawKind.Text && call.text == label;
    }

    static Rect ScreenRect(GuiDrawCall call)
    {
        var r = call.rect;
        var c = call.clip;
        float x0 = MathF.Max(r.x, c.x), y0 = MathF.Max(r.y, c.y);
        float x1 = MathF.Min(r.xMax, c.xMax), y1 = MathF.Min(r.yMax, c.yMax);
        if (x1 <= x0 || y1 <= y0) return new Rect(x0, y0, 0, 0);
        var a = call.matrix.MultiplyPoint(new Vector3(x0, y0, 0));
        var b = call.matrix.MultiplyPoint(new Vector3(x1, y1, 0));
        return Rect.MinMaxRect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
    }
}
