namespace Engine;

/// The immediate-mode GUI: controls at explicit rectangles and the state they share.
public static partial class GUI
{
    public delegate void WindowFunction(int id);

    static GUISkin currentSkin;
    static Matrix4x4 currentMatrix = Matrix4x4.identity;

    /// The skin controls use when no style is given (the default skin when none is set).
    public static GUISkin skin { get => currentSkin ?? GUISkin.Default; set => currentSkin = value; }
    internal static GUISkin skinOrNull => currentSkin ?? GUISkin.DefaultOrNull;

    /// Tint of everything drawn afterwards, alpha included.
    public static Color color = Color.white;
    public static Color backgroundColor = Color.white;
    public static Color contentColor = Color.white;
    /// False draws controls faded and makes them ignore input.
    public static bool enabled = true;
    /// Set by any control whose value changed in this pass.
    public static bool changed;
    /// Draw order across owners: higher depth is drawn first (behind).
    public static int depth;
    /// The tooltip of the control under the pointer (after that control ran).
    public static string tooltip = "";

    /// The tooltip of the hovered control drawn last in this pass, across every owner and window
    /// (`tooltip` starts empty for each of them, and some controls read and clear it); empty
    /// when no hovered control offers one.
    public static string passTooltip => GuiPass.passTooltip;

    /// Runs `draw` at the end of this pass, after every owner and window, so what it draws lies
    /// above them all. It runs at the root with the identity matrix and the default skin; what it
    /// draws records no hit and raises no guard, so it never takes the pointer from anything.
    public static void DrawOnTop(Action draw)
    {
        if (draw != null && GuiPass.IsInPass) GuiPass.onTop.Add(draw);
    }

    /// Maps GUI coordinates to screen GUI pixels.
    public static Matrix4x4 matrix
    {
        get => currentMatrix;
        set { currentMatrix = value; GuiPass.UpdateMouse(); }
    }

    /// Raised once per pass when a control or window lies under the pointer; the app uses it to
    /// keep clicks on the interface from reaching the 3D view.
    public static Action OnControlUnderPointer;

    /// Raised in every pass in which a text field that has keyboard focus is drawn, i.e. while a
    /// field takes typed text; the app uses it to keep typing from triggering shortcuts.
    public static Action OnTextFieldFocused;

    static IFontMetrics metrics;
    /// The metrics every measurement and every text draw goes through.
    public static IFontMetrics fontMetrics { get => metrics ??= new FixedFontMetrics(); set => metrics = value; }

    /// Declares the characters of texts about to be shown so font atlases can hold them.
    public static void RequireCodepoints(string text) => fontMetrics.RequireCodepoints(text ?? "");

    internal static void ResetState()
    {
        currentSkin = null; currentMatrix = Matrix4x4.identity;
        color = backgroundColor = contentColor = Color.white;
        enabled = true; changed = false; depth = 0; tooltip = "";
        scrollStack.Clear();
        grab.Clear();
    }

    internal static void BeginOwner(int ownerDepth)
    {
        currentSkin = null; currentMatrix = Matrix4x4.identity;
        color = backgroundColor = contentColor = Color.white;
        enabled = true; changed = false; depth = ownerDepth; tooltip = "";
        scrollStack.Clear();
        GuiPass.UpdateMouse();
    }

    internal static void RestoreWindowState(GuiPass.WindowRecord w)
    {
        currentSkin = w.skin; currentMatrix = w.matrix;
        color = w.color; backgroundColor = w.backgroundColor; contentColor = w.contentColor;
        enabled = w.enabled; changed = false; tooltip = "";
        scrollStack.Clear();
        GuiPass.UpdateMouse();
    }

    static float Fade => enabled ? 1f : 0.5f;
    internal static Color TintBackground() { var c = backgroundColor * color; c.a *= Fade; return c; }
    internal static Color TintContent(Color c) { var t = c * contentColor * color; t.a *= Fade; return t; }
    internal static void Emit(GuiDrawCall call) => GuiPass.Emit(call);
    internal static Rect? PushTextClip(Rect? r) => GuiPass.PushTextClip(r);
    internal static void PopTextClip(Rect? old) => GuiPass.PopTextClip(old);
    internal static bool IsHover(Rect r) => GuiPass.MouseOver(r);

    static Event E => Event.current ?? new Event { type = EventType.Ignore };
    static bool Repainting => Event.current != null && Event.current.type == EventType.Repaint;

    /// Common pointer bookkeeping: hover honours capture by another control, and a hovered control
    /// raises the guards and offers its tooltip.
    static bool Hover(int id, Rect r, GUIContent content, bool guard = true)
    {
        if (guard) GuiPass.RecordHit(r);
        bool over = GuiPass.MouseOver(r) && (GUIUtility.hotControl == 0 || GUIUtility.hotControl == id);
        // Layout passes place automatic controls at a placeholder, which must not count as a hit.
        if (over && Event.current.type != EventType.Layout)
        {
            if (guard) GuiPass.RaiseGuard();
            if (content != null && !string.IsNullOrEmpty(content.tooltip)) tooltip = GuiPass.passTooltip = content.tooltip;
        }
        return over;
    }

    // ---- labels, boxes, textures ----

    public static void Label(Rect position, string text) => Label(position, GUIContent.Temp(text), skin.label);
    public static void Label(Rect position, Texture image) => Label(position, GUIContent.Temp(image), skin.label);
    public static void Label(Rect position, GUIContent content) => Label(position, content, skin.label);
    public static void Label(Rect position, string text, GUIStyle style) => Label(position, GUIContent.Temp(text), style);
    public static void Label(Rect position, Texture image, GUIStyle style) => Label(position, GUIContent.Temp(image), style);
    public static void Label(Rect position, GUIContent content, GUIStyle style)
    {
        style ??= skin.label;
        bool over = Hover(0, position, content, guard: false);
        if (Repainting) style.Draw(position, content, over, false, false, false);
    }

    public static void Box(Rect position, string text) => Box(position, GUIContent.Temp(text), skin.box);
    public static void Box(Rect position, Texture image) => Box(position, GUIContent.Temp(image), skin.box);
    public static void Box(Rect position, GUIContent content) => Box(position, content, skin.box);
    public static void Box(Rect position, string text, GUIStyle style) => Box(position, GUIContent.Temp(text), style);
    public static void Box(Rect position, Texture image, GUIStyle style) => Box(position, GUIContent.Temp(image), style);
    public static void Box(Rect position, GUIContent content, GUIStyle style)
    {
        style ??= skin.box;
        int id = GUIUtility.GetControlID(FocusType.Passive, position);
        bool over = Hover(id, position, content);
        if (Repainting) style.Draw(position, content, over, false, false, false);
    }

    // Screen pixels that style backgrounds leave undrawn while a Box with a hole draws.
    internal static Rect? backgroundHole;

    /// A Box whose background leaves the screen pixels of `screenHole` (whole pixels) undrawn,
    /// for a place that something opaque drawn later covers: those pixels are filled once, not twice.
    public static void Box(Rect position, GUIContent content, GUIStyle style, Rect screenHole)
    {
        var kept = backgroundHole;
        backgroundHole = screenHole.width > 0 && screenHole.height > 0 ? screenHole : null;
        try { Box(position, content, style); }
        finally { backgroundHole = kept; }
    }

    public static void DrawTexture(Rect position, Texture image) => DrawTexture(position, image, ScaleMode.StretchToFill, true, 0f);
    public static void DrawTexture(Rect position, Texture image, ScaleMode scaleMode) => DrawTexture(position, image, scaleMode, true, 0f);
    public static void DrawTexture(Rect position, Texture image, ScaleMode scaleMode, bool alphaBlend) => DrawTexture(position, image, scaleMode, alphaBlend, 0f);
    public static void DrawTexture(Rect position, Texture image, ScaleMode scaleMode, bool alphaBlend, float imageAspect)
    {
        if (!Repainting || image == null) return;
        if (image.width <= 0 || image.height <= 0) return;
        float aspect = imageAspect > 0f ? imageAspect : (float)image.width / image.height;
        var rect = position;
        var uv = new Rect(0, 0, 1, 1);
        float boxAspect = position.height > 0 ? position.width / position.height : aspect;
        if (scaleMode == ScaleMode.ScaleToFit)
        {
            if (boxAspect > aspect) { float w = position.height * aspect; rect = new Rect(position.x + (position.width - w) * 0.5f, position.y, w, position.height); }
            else { float h = position.width / aspect; rect = new Rect(position.x, position.y + (position.height - h) * 0.5f, position.width, h); }
        }
        else if (scaleMode == ScaleMode.ScaleAndCrop)
        {
            if (boxAspect > aspect) { float v = aspect / boxAspect; uv = new Rect(0, (1 - v) * 0.5f, 1, v); }
            else { float u = boxAspect / aspect; uv = new Rect((1 - u) * 0.5f, 0, u, 1); }
        }
        Emit(new GuiDrawCall { kind = GuiDrawKind.Texture, rect = rect, texture = image, texCoords = uv, color = TintContent(Color.white), opaque = !alphaBlend });
    }

    /// Sends what is drawn next, until EndRenderTarget, into `target` cleared to `clear`: its
    /// top-left pixel is the screen pixel under the top-left corner of `position` (rounded down),
    /// and only what lies within `position` is kept. False (nothing redirected) outside a repaint,
    /// inside another target, or when the renderer has no off-screen targets.
    public static bool BeginRenderTarget(RenderTexture target, Rect position, Color clear)
    {
        if (!Repainting || target == null) return false;
        var root = new Rect(GuiPass.LocalToRoot(position.position), position.size);
        var s = GUIUtility.GUIToScreenRect(position);
        return GuiPass.BeginTarget(target, root, new Vector2(MathF.Floor(s.x), MathF.Floor(s.y)), clear);
    }

    /// True when the renderer of this pass can draw into render targets.
    public static bool renderTargetsAvailable => GuiPass.TargetsAvailable;

    /// Ends BeginRenderTarget: calls go to the screen again.
    public static void EndRenderTarget() => GuiPass.EndTarget();

    /// What a label at `position` does under the pointer, without drawing it: its tooltip becomes
    /// GUI.tooltip. True while the pointer is over it.
    public static bool LabelHover(Rect position, GUIContent content) => Hover(0, position, content, guard: false);

    /// Draws part of an image: texCoords in 0..1 with the origin at the image's top-left.
    public static void DrawTextureWithTexCoords(Rect position, Texture image, Rect texCoords) => DrawTextureWithTexCoords(position, image, texCoords, true);

    /// The same; without alpha blending the image's pixels replace those under it.
    public static void DrawTextureWithTexCoords(Rect position, Texture image, Rect texCoords, bool alphaBlend)
    {
        if (!Repainting || image == null) return;
        Emit(new GuiDrawCall { kind = GuiDrawKind.Texture, rect = position, texture = image, texCoords = texCoords, color = TintContent(Color.white), opaque = !alphaBlend });
    }

    // ---- buttons and toggles ----

    public static bool Button(Rect position, string text) => Button(position, GUIContent.Temp(text), skin.button);
    public static bool Button(Rect position, Texture image) => Button(position, GUIContent.Temp(image), skin.button);
    public static bool Button(Rect position, GUIContent content) => Button(position, content, skin.button);
    public static bool Button(Rect position, string text, GUIStyle style) => Button(position, GUIContent.Temp(text), style);
    public static bool Button(Rect position, Texture image, GUIStyle style) => Button(position, GUIContent.Temp(image), style);
    public static bool Button(Rect position, GUIContent content, GUIStyle style)
    {
        style ??= skin.button;
        int id = GUIUtility.GetControlID(FocusType.Passive, position);
        return DoButton(id, position, content, style, false, out _);
    }

    /// True on every pass while the button is held down.
    public static bool RepeatButton(Rect position, string text) => RepeatButton(position, GUIContent.Temp(text), skin.button);
    public static bool RepeatButton(Rect position, GUIContent content, GUIStyle style)
    {
        style ??= skin.button;
        int id = GUIUtility.GetControlID(FocusType.Passive, position);
        DoButton(id, position, content, style, false, out _);
        return GUIUtility.hotControl == id && GuiPass.MouseOver(position);
    }

    // Press inside takes the pointer; release inside is the click. A press that began elsewhere
    // never clicks, because the pointer then belongs to another control or to nobody.
    static bool DoButton(int id, Rect position, GUIContent content, GUIStyle style, bool on, out bool clicked)
    {
        clicked = false;
        var e = E;
        bool over = Hover(id, position, content);
        switch (e.GetTypeForControl(id))
        {
            case EventType.MouseDown:
                if (over && enabled) { GUIUtility.hotControl = id; e.Use(); }
                break;
            case EventType.MouseDrag:
                if (GUIUtility.hotControl == id) e.Use();
                break;
            case EventType.MouseUp:
                if (GUIUtility.hotControl == id)
                {
                    GUIUtility.hotControl = 0;
                    e.Use();
                    if (GuiPass.MouseOver(position)) { clicked = true; changed = true; }
                }
                break;
            case EventType.Repaint:
                style.Draw(position, content, over, GUIUtility.hotControl == id, on, false);
                break;
        }
        return clicked;
    }

    public static bool Toggle(Rect position, bool value, string text) => Toggle(position, value, GUIContent.Temp(text), skin.toggle);
    public static bool Toggle(Rect position, bool value, Texture image) => Toggle(position, value, GUIContent.Temp(image), skin.toggle);
    public static bool Toggle(Rect position, bool value, GUIContent content) => Toggle(position, value, content, skin.toggle);
    public static bool Toggle(Rect position, bool value, string text, GUIStyle style) => Toggle(position, value, GUIContent.Temp(text), style);
    public static bool Toggle(Rect position, bool value, Texture image, GUIStyle style) => Toggle(position, value, GUIContent.Temp(image), style);
    public static bool Toggle(Rect position, bool value, GUIContent content, GUIStyle style)
    {
        style ??= skin.toggle;
        int id = GUIUtility.GetControlID(FocusType.Passive, position);
        DoButton(id, position, content, style, value, out bool clicked);
        return clicked ? !value : value;
    }

    public static int Toolbar(Rect position, int selected, string[] texts) => Toolbar(position, selected, texts.Select(GUIContent.Temp).ToArray(), skin.button);
    public static int Toolbar(Rect position, int selected, GUIContent[] contents, GUIStyle style)
        => SelectionGrid(position, selected, contents, Math.Max(1, contents?.Length ?? 1), style);

    public static int SelectionGrid(Rect position, int selected, string[] texts, int xCount) => SelectionGrid(position, selected, (texts ?? Array.Empty<string>()).Select(GUIContent.Temp).ToArray(), xCount, skin.button);
    public static int SelectionGrid(Rect position, int selected, Texture[] images, int xCount) => SelectionGrid(position, selected, images, xCount, skin.button);
    public static int SelectionGrid(Rect position, int selected, Texture[] images, int xCount, GUIStyle style) => SelectionGrid(position, selected, (images ?? Array.Empty<Texture>()).Select(GUIContent.Temp).ToArray(), xCount, style);
    public static int SelectionGrid(Rect position, int selected, string[] texts, int xCount, GUIStyle style) => SelectionGrid(position, selected, (texts ?? Array.Empty<string>()).Select(GUIContent.Temp).ToArray(), xCount, style);

    /// A grid of cells of which one (or none, -1) is selected. Clicking a cell selects it and sets
    /// `changed`, even when it was selected already.
    public static int SelectionGrid(Rect position, int selected, GUIContent[] contents, int xCount, GUIStyle style)
    {
        style ??= skin.button;
        int n = contents?.Length ?? 0;
        if (n == 0) return selected;
        if (xCount < 1) xCount = 1;
        int rows = (n + xCount - 1) / xCount;
        float gapX = Math.Max(style.margin.left, style.margin.right), gapY = Math.Max(style.margin.top, style.margin.bottom);
        float cw = (position.width - gapX * (xCount - 1)) / xCount;
        float ch = (position.height - gapY * (rows - 1)) / rows;
        if (style.fixedWidth > 0) cw = style.fixedWidth;
        if (style.fixedHeight > 0) ch = style.fixedHeight;
        int result = selected;
        for (int i = 0; i < n; i++)
        {
            int col = i % xCount, row = i / xCount;
            var cell = new Rect(position.x + col * (cw + gapX), position.y + row * (ch + gapY), cw, ch);
            int id = GUIUtility.GetControlID(FocusType.Passive, cell);
            DoButton(id, cell, contents[i] ?? GUIContent.none, style, i == selected, out bool clicked);
            if (clicked) result = i;
        }
        return result;
    }

    // ---- sliders and scrollbars ----

    static readonly Dictionary<int, float> grab = new();

    public static float HorizontalSlider(Rect position, float value, float leftValue, float rightValue)
        => HorizontalSlider(position, value, leftValue, rightValue, skin.horizontalSlider, skin.horizontalSliderThumb);

    /// A slider whose track honours the slider style's fixed size and whose thumb honours the
    /// thumb style's; dragging captures the pointer.
    public static float HorizontalSlider(Rect position, float value, float leftValue, float rightValue, GUIStyle slider, GUIStyle thumb)
        => DoSlider(position, value, leftValue, rightValue, slider ?? skin.horizontalSlider, thumb ?? skin.horizontalSliderThumb, true);

    public static float VerticalSlider(Rect position, float value, float topValue, float bottomValue)
        => VerticalSlider(position, value, topValue, bottomValue, skin.verticalSlider, skin.verticalSliderThumb);
    public static float VerticalSlider(Rect position, float value, float topValue, float bottomValue, GUIStyle slider, GUIStyle thumb)
        => DoSlider(position, value, topValue, bottomValue, slider ?? skin.verticalSlider, thumb ?? skin.verticalSliderThumb, false);

    static float DoSlider(Rect position, float value, float start, float end, GUIStyle slider, GUIStyle thumb, bool horizontal)
    {
        int id = GUIUtility.GetControlID(FocusType.Passive, position);
        var track = position;
        if (slider.fixedWidth > 0) { track.width = slider.fixedWidth; }
        if (slider.fixedHeight > 0) { track.y += (position.height - slider.fixedHeight) * 0.5f; track.height = slider.fixedHeight; }
        float thumbW = thumb.fixedWidth > 0 ? thumb.fixedWidth : (horizontal ? MathF.Max(8f, track.height) : track.width);
        float thumbH = thumb.fixedHeight > 0 ? thumb.fixedHeight : (horizontal ? track.height : MathF.Max(8f, track.width));
        float span = horizontal ? track.width - thumbW : track.height - thumbH;
        float range = end - start;
        float t = range != 0f ? Mathf.Clamp01((value - start) / range) : 0f;
        if (float.IsNaN(t)) t = 0f;
        var thumbRect = horizontal
            ? new Rect(track.x + t * span, position.y + (position.height - thumbH) * 0.5f, thumbW, thumbH)
            : new Rect(position.x + (position.width - thumbW) * 0.5f, track.y + t * span, thumbW, thumbH);
        var hitRect = Union(position, thumbRect);
        var e = E;
        bool over = Hover(id, hitRect, null);
        float result = value;
        float Along(Vector2 m) => horizontal ? m.x : m.y;
        switch (e.GetTypeForControl(id))
        {
            case EventType.MouseDown:
                if (over && enabled && span > 0)
                {
                    GUIUtility.hotControl = id;
                    float g = thumbRect.Contains(e.mousePosition) ? Along(e.mousePosition) - (horizontal ? thumbRect.x : thumbRect.y) : (horizontal ? thumbW : thumbH) * 0.5f;
                    grab[id] = g;
                    result = FromPointer();
                    e.Use();
                }
                break;
            case EventType.MouseDrag:
                if (GUIUtility.hotControl == id) { result = FromPointer(); e.Use(); }
                break;
            case EventType.MouseUp:
                if (GUIUtility.hotControl == id) { GUIUtility.hotControl = 0; grab.Remove(id); e.Use(); }
                break;
            case EventType.Repaint:
                slider.Draw(track, GUIContent.none, over, GUIUtility.hotControl == id, false, false);
                thumb.Draw(thumbRect, GUIContent.none, over, GUIUtility.hotControl == id, false, false);
                break;
        }
        if (result != value) changed = true;
        return result;

        float FromPointer()
        {
            float g = grab.TryGetValue(id, out var v) ? v : 0f;
            float p = Along(e.mousePosition) - g - (horizontal ? track.x : track.y);
            float k = span > 0 ? Mathf.Clamp01(p / span) : 0f;
            return start + k * range;
        }
    }

    static Rect Union(Rect a, Rect b) => Rect.MinMaxRect(MathF.Min(a.xMin, b.xMin), MathF.Min(a.yMin, b.yMin), MathF.Max(a.xMax, b.xMax), MathF.Max(a.yMax, b.yMax));

    public static float HorizontalScrollbar(Rect position, float value, float size, float leftValue, float rightValue)
        => HorizontalScrollbar(position, value, size, leftValue, rightValue, skin.horizontalScrollbar);
    public static float HorizontalScrollbar(Rect position, float value, float size, float leftValue, float rightValue, GUIStyle style)
        => DoScrollbar(position, value, size, leftValue, rightValue, style ?? skin.horizontalScrollbar, skin.horizontalScrollbarThumb, true);
    public static float VerticalScrollbar(Rect position, float value, float size, float topValue, float bottomValue)
        => VerticalScrollbar(position, value, size, topValue, bottomValue, skin.verticalScrollbar);
    public static float VerticalScrollbar(Rect position, float value, float size, float topValue, float bottomValue, GUIStyle style)
        => DoScrollbar(position, value, size, topValue, bottomValue, style ?? skin.verticalScrollbar, skin.verticalScrollbarThumb, false);

    /// `size` is the visible extent out of start..end; the value stays within start..end - size.
    static float DoScrollbar(Rect position, float value, float size, float start, float end, GUIStyle track, GUIStyle thumb, bool horizontal)
    {
        int id = GUIUtility.GetControlID(FocusType.Passive, position);
        return DoScrollbar(id, position, value, size, start, end, track, thumb, horizontal);
    }

    static float DoScrollbar(int id, Rect position, float value, float size, float start, float end, GUIStyle track, GUIStyle thumb, bool horizontal)
    {
        float range = end - start;
        float len = horizontal ? position.width : position.height;
        float maxValue = MathF.Max(start, end - size);
        float v = Mathf.Clamp(value, start, maxValue);
        float thumbLen = range > 0 ? Mathf.Clamp(len * size / range, MathF.Min(20f, len), len) : len;
        float travel = len - thumbLen;
        float t = maxValue > start ? (v - start) / (maxValue - start) : 0f;
        var thumbRect = horizontal
            ? new Rect(position.x + t * travel, position.y, thumbLen, position.height)
            : new Rect(position.x, position.y + t * travel, position.width, thumbLen);
        var e = E;
        bool over = Hover(id, position, null);
        float Along(Vector2 m) => horizontal ? m.x - position.x : m.y - position.y;
        float FromPointer()
        {
            float g = grab.TryGetValue(id, out var gv) ? gv : thumbLen * 0.5f;
            float k = travel > 0 ? Mathf.Clamp01((Along(e.mousePosition) - g) / travel) : 0f;
            return start + k * (maxValue - start);
        }
        switch (e.GetTypeForControl(id))
        {
            case EventType.MouseDown:
                if (over && enabled && travel > 0)
                {
                    GUIUtility.hotControl = id;
                    grab[id] = thumbRect.Contains(e.mousePosition) ? Along(e.mousePosition) - t * travel : thumbLen * 0.5f;
                    v = FromPointer();
                    e.Use();
                }
                break;
            case EventType.MouseDrag:
                if (GUIUtility.hotControl == id) { v = FromPointer(); e.Use(); }
                break;
            case EventType.MouseUp:
                if (GUIUtility.hotControl == id) { GUIUtility.hotControl = 0; grab.Remove(id); e.Use(); }
                break;
            case EventType.Repaint:
                track.Draw(position, GUIContent.none, over, false, false, false);
                thumb.Draw(thumbRect, GUIContent.none, over, GUIUtility.hotControl == id, false, false);
                break;
        }
        return v;
    }

    // ---- groups and scroll views ----

    public static void BeginGroup(Rect position) => BeginGroup(position, GUIContent.none, GUIStyle.none);
    public static void BeginGroup(Rect position, string text) => BeginGroup(position, GUIContent.Temp(text), GUIStyle.none);
    public static void BeginGroup(Rect position, GUIStyle style) => BeginGroup(position, GUIContent.none, style);
    /// Children are drawn relative to the group's corner and clipped to it.
    public static void BeginGroup(Rect position, GUIContent content, GUIStyle style)
    {
        if (style != null && style != GUIStyle.none && Repainting) style.Draw(position, content ?? GUIContent.none, false, false, false, false);
        GuiPass.PushGroup(position);
    }
    public static void EndGroup() => GuiPass.PopGroup();

    sealed class ScrollState { public int depth; }
    static readonly Stack<ScrollState> scrollStack = new();

    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect)
        => BeginScrollView(position, scrollPosition, viewRect, false, false, skin.horizontalScrollbar, skin.verticalScrollbar, skin.scrollView);
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect, bool alwaysShowHorizontal, bool alwaysShowVertical)
        => BeginScrollView(position, scrollPosition, viewRect, alwaysShowHorizontal, alwaysShowVertical, skin.horizontalScrollbar, skin.verticalScrollbar, skin.scrollView);
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect, GUIStyle horizontalScrollbar, GUIStyle verticalScrollbar)
        => BeginScrollView(position, scrollPosition, viewRect, false, false, horizontalScrollbar, verticalScrollbar, skin.scrollView);
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect, bool alwaysShowHorizontal, bool alwaysShowVertical, GUIStyle horizontalScrollbar, GUIStyle verticalScrollbar)
        => BeginScrollView(position, scrollPosition, viewRect, alwaysShowHorizontal, alwaysShowVertical, horizontalScrollbar, verticalScrollbar, skin.scrollView);

    /// A clipped view of `viewRect`-sized content inside `position`, scrolled by the wheel, by the
    /// bars (shown where the content overflows) and by dragging their thumbs. Inside, coordinates
    /// and the pointer are in content space.
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect, bool alwaysShowHorizontal, bool alwaysShowVertical,
        GUIStyle horizontalScrollbar, GUIStyle verticalScrollbar, GUIStyle background)
        => DoScrollView(position, scrollPosition, viewRect, alwaysShowHorizontal, alwaysShowVertical, horizontalScrollbar, verticalScrollbar, background, true);

    // Automatic layout has no sizes yet in its Layout pass; it must not clamp the position to them.
    internal static Vector2 DoScrollView(Rect position, Vector2 scrollPosition, Rect viewRect, bool alwaysShowHorizontal, bool alwaysShowVertical,
        GUIStyle horizontalScrollbar, GUIStyle verticalScrollbar, GUIStyle background, bool clamp)
    {
        horizontalScrollbar ??= skin.horizontalScrollbar;
        verticalScrollbar ??= skin.verticalScrollbar;
        int id = GUIUtility.GetControlID(FocusType.Passive, position);
        // both bars take their ids every pass, shown or not, so ids after them never shift
        int idV = GUIUtility.GetControlID(FocusType.Passive, position);
        int idH = GUIUtility.GetControlID(FocusType.Passive, position);
        float vbw = verticalScrollbar.fixedWidth > 0 ? verticalScrollbar.fixedWidth : 12f;
        float hbh = horizontalScrollbar.fixedHeight > 0 ? horizontalScrollbar.fixedHeight : 12f;
        bool needV = alwaysShowVertical || viewRect.height > position.height;
        bool needH = alwaysShowHorizontal || viewRect.width > position.width - (needV ? vbw : 0);
        if (needH && !needV) needV = viewRect.height > position.height - hbh;
        var clip = new Rect(position.x, position.y, position.width - (needV ? vbw : 0), position.height - (needH ? hbh : 0));
        float maxX = MathF.Max(0, viewRect.width - clip.width), maxY = MathF.Max(0, viewRect.height - clip.height);
        var e = E;
        Hover(id, position, null);
        if (background != null && background != GUIStyle.none && Repainting) background.Draw(position, GUIContent.none, false, false, false, false);
        if (e.type == EventType.ScrollWheel && GuiPass.MouseOver(position) && (maxX > 0 || maxY > 0))
        {
            if (maxY > 0 && !e.shift) scrollPosition.y += e.delta.y * GuiPass.wheelStep;
            else scrollPosition.x += (e.delta.x != 0 ? e.delta.x : e.delta.y) * GuiPass.wheelStep;
            e.Use();
        }
        if (needV)
            scrollPosition.y = DoScrollbar(idV, new Rect(clip.xMax, position.y, vbw, clip.height), scrollPosition.y, clip.height, 0, MathF.Max(viewRect.height, clip.height), verticalScrollbar, skin.verticalScrollbarThumb, false);
        if (needH)
            scrollPosition.x = DoScrollbar(idH, new Rect(position.x, clip.yMax, clip.width, hbh), scrollPosition.x, clip.width, 0, MathF.Max(viewRect.width, clip.width), horizontalScrollbar, skin.horizontalScrollbarThumb, true);
        if (clamp)
        {
            scrollPosition.x = Mathf.Clamp(scrollPosition.x, 0, maxX);
            scrollPosition.y = Mathf.Clamp(scrollPosition.y, 0, maxY);
        }
        scrollStack.Push(new ScrollState { depth = GuiPass.GroupDepth });
        GuiPass.PushGroup(clip, new Vector2(-viewRect.x - MathF.Round(scrollPosition.x), -viewRect.y - MathF.Round(scrollPosition.y)));
        return scrollPosition;
    }

    public static void EndScrollView() => EndScrollView(true);
    public static void EndScrollView(bool handleScrollWheel)
    {
        if (scrollStack.Count == 0) { Debug.LogError("GUI: EndScrollView without BeginScrollView"); return; }
        var s = scrollStack.Pop();
        GuiPass.UnwindGroups(s.depth + 1);
        GuiPass.PopGroup();
    }

    // ---- windows ----

    public static Rect Window(int id, Rect clientRect, WindowFunction func, string text) => Window(id, clientRect, func, GUIContent.Temp(text), skin.window);
    public static Rect Window(int id, Rect clientRect, WindowFunction func, Texture image) => Window(id, clientRect, func, GUIContent.Temp(image), skin.window);
    public static Rect Window(int id, Rect clientRect, WindowFunction func, GUIContent content) => Window(id, clientRect, func, content, skin.window);
    public static Rect Window(int id, Rect clientRect, WindowFunction func, string text, GUIStyle style) => Window(id, clientRect, func, GUIContent.Temp(text), style);
    public static Rect Window(int id, Rect clientRect, WindowFunction func, Texture image, GUIStyle style) => Window(id, clientRect, func, GUIContent.Temp(image), style);
    /// A window drawn after the ordinary controls, in z-order; its body runs in window coordinates.
    /// Returns the rectangle moved by any DragWindow inside it.
    public static Rect Window(int id, Rect clientRect, WindowFunction func, GUIContent title, GUIStyle style) => DoWindow(id, clientRect, func, title, style, false);

    public static Rect ModalWindow(int id, Rect clientRect, WindowFunction func, string text) => ModalWindow(id, clientRect, func, GUIContent.Temp(text), skin.window);
    public static Rect ModalWindow(int id, Rect clientRect, WindowFunction func, GUIContent content) => ModalWindow(id, clientRect, func, content, skin.window);
    public static Rect ModalWindow(int id, Rect clientRect, WindowFunction func, string text, GUIStyle style) => ModalWindow(id, clientRect, func, GUIContent.Temp(text), style);
    /// A window above all others that takes all input while it is shown.
    public static Rect ModalWindow(int id, Rect clientRect, WindowFunction func, GUIContent title, GUIStyle style) => DoWindow(id, clientRect, func, title, style, true);

    static Rect DoWindow(int id, Rect clientRect, WindowFunction func, GUIContent title, GUIStyle style, bool modal)
    {
        var rect = GuiPass.draggedRects.Remove(id, out var moved) ? moved : clientRect;
        GuiPass.AddWindow(new GuiPass.WindowRecord
        {
            id = id, rect = rect, func = func, title = title ?? GUIContent.none, style = style ?? skin.window, modal = modal,
            owner = null, skin = currentSkin, color = color, backgroundColor = backgroundColor, contentColor = contentColor,
            enabled = enabled, matrix = currentMatrix,
        });
        return rect;
    }

    internal static void DrawWindowFrame(GuiPass.WindowRecord w)
    {
        int id = GUIUtility.GetControlID(FocusType.Passive, w.rect);
        bool over = Hover(id, w.rect, w.title);
        var e = E;
        if (Repainting) w.style.Draw(w.rect, w.title, over, false, GuiPass.IsTopWindow(w.id), false);
    }

    public static void DragWindow() => DragWindow(new Rect(0, 0, 10000, 10000));
    /// Inside a window body: dragging `position` moves the window.
    public static void DragWindow(Rect position)
    {
        int wid = GuiPass.currentWindowId;
        if (wid < 0) { Debug.LogError("GUI.DragWindow outside a window"); return; }
        int id = GUIUtility.GetControlID(FocusType.Passive, position);
        var e = E;
        var wr = GuiPass.WindowRect(wid);
        switch (e.GetTypeForControl(id))
        {
            case EventType.MouseDown:
                if (GuiPass.MouseOver(position) && enabled)
                {
                    GUIUtility.hotControl = id;
                    grabPoint = GuiPass.RootMouse - wr.position;
                    e.Use();
                }
                break;
            case EventType.MouseDrag:
                if (GUIUtility.hotControl == id)
                {
                    var p = GuiPass.RootMouse - grabPoint;
                    GuiPass.draggedRects[wid] = new Rect(p.x, p.y, wr.width, wr.height);
                    e.Use();
                }
                break;
            case EventType.MouseUp:
                if (GUIUtility.hotControl == id) { GUIUtility.hotControl = 0; e.Use(); }
                break;
        }
    }
    static Vector2 grabPoint;

    public static void BringWindowToFront(int windowID) => GuiPass.FocusWindowInternal(windowID);
    /// Whether the last GUI pass showed a modal window other than `windowID`.
    public static bool IsOtherModalWindowShown(int windowID) => GuiPass.OtherModalWindowShown(windowID);
    public static void BringWindowToBack(int windowID) => GuiPass.BackWindowInternal(windowID);
    public static void FocusWindow(int windowID) => GuiPass.FocusWindowInternal(windowID);
    public static void UnfocusWindow() { }

    // ---- names and focus ----

    public static void SetNextControlName(string name) => GuiPass.SetNextControlName(name);
    public static string GetNameOfFocusedControl() => GuiPass.NameOfFocused();
    public static void FocusControl(string name) => GuiPass.FocusControl(name);
}
