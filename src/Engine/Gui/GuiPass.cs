namespace Engine;

/// Something that draws GUI in every pass: a behaviour's OnGUI, or a test's callback.
public readonly struct GuiOwner
{
    public readonly object key;
    public readonly Action onGUI;
    public GuiOwner(object key, Action onGUI) { this.key = key; this.onGUI = onGUI; }
}

/// Runs the passes of a frame and keeps the state a pass needs: the group and clip stack, ids,
/// which window gets the pointer, and the windows to draw after the ordinary controls.
public static class GuiPass
{
    sealed class Group
    {
        public Vector2 offset;   // root GUI position of the group's origin
        public Rect clip;        // root GUI clip rect
    }

    internal sealed class WindowRecord
    {
        public int id;
        public Rect rect;
        public GUI.WindowFunction func;
        public GUIContent title;
        public GUIStyle style;
        public bool modal;
        public object owner;
        public int order;
        public GUISkin skin;
        public Color color, backgroundColor, contentColor;
        public bool enabled;
        public Matrix4x4 matrix;
    }

    /// Runs the layout pass before every event pass as well as before the repaint.
    public static bool layoutBeforeEachEvent = true;
    /// The pixel distance a wheel step scrolls a scroll view.
    public static float wheelStep = 20f;

    /// Number of passes the last frame ran.
    public static int lastPassCount { get; private set; }
    /// True when a control or window was under the pointer in the last frame.
    public static bool pointerOverGui { get; private set; }

    static readonly List<Group> groups = new();
    static int idCounter;
    static object ownerKey;
    internal static int currentWindowId = -1;
    static int inputWindowId = -1;
    static Vector2 screenMouse;
    static int screenW = 1280, screenH = 800;
    static bool keyboardClaimed;
    static bool guardRaised;
    static readonly Dictionary<object, int> ownerDepth = new();
    internal static readonly List<WindowRecord> windows = new();
    static List<WindowRecord> lastWindows = new();
    static readonly List<int> zOrder = new();
    internal static readonly Dictionary<int, Rect> draggedRects = new();
    static readonly Dictionary<string, int> namedControls = new();
    static readonly Dictionary<int, string> controlNames = new();
    static string nextControlName;
    static string pendingFocusName;
    static IGuiRenderer renderer;
    static bool inPass;
    internal static string passTooltip = "";
    internal static readonly List<Action> onTop = new();
    static bool drawingOnTop;

    public static int screenWidth => screenW;
    public static int screenHeight => screenH;
    internal static bool IsInPass => inPass;

    /// Forgets all GUI state (a new world).
    public static void Reset()
    {
        groups.Clear(); windows.Clear(); lastWindows.Clear(); zOrder.Clear(); draggedRects.Clear();
        namedControls.Clear(); controlNames.Clear(); ownerDepth.Clear();
        nextControlName = null; pendingFocusName = null; inputWindowId = -1; currentWindowId = -1;
        lastPassCount = 0; pointerOverGui = false; inPass = false;
        hitRects.Clear(); hitRectsNext.Clear();
        targetClip = null;
        passTooltip = ""; onTop.Clear(); drawingOnTop = false;
        GUIUtility.Reset();
        GUI.ResetState();
        GUILayoutUtility.Reset();
        TextEditing.Reset();
        Event.current = null;
    }

    /// One frame of GUI: Layout, each event (after a Layout when configured), Layout, Repaint.
    /// `pointer` is the pointer in screen GUI pixels for passes without a pointer event.
    public static void RunFrame(IReadOnlyList<Event> events, IReadOnlyList<GuiOwner> owners, Vector2 pointer, int width, int height, IGuiRenderer target)
    {
        screenW = width; screenH = height; renderer = target; screenMouse = pointer;
        var ordered = owners.Select((o, i) => (o, i)).OrderByDescending(t => ownerDepth.TryGetValue(t.o.key ?? "", out var d) ? d : 0).ThenBy(t => t.i).Select(t => t.o).ToList();
        int passes = 0;
        bool anyOver = false;
        var frameEvents = events ?? Array.Empty<Event>();
        if (!layoutBeforeEachEvent || frameEvents.Count == 0) { RunPass(new Event { type = EventType.Layout, mousePosition = screenMouse }, ordered, ref anyOver); passes++; }
        foreach (var e in frameEvents)
        {
            if (e.isMouse || e.isScrollWheel) screenMouse = e.mousePosition;
            if (layoutBeforeEachEvent) { RunPass(new Event { type = EventType.Layout, mousePosition = screenMouse }, ordered, ref anyOver); passes++; }
            var copy = new Event(e) { rawType = e.type, mousePosition = e.isMouse || e.isScrollWheel ? e.mousePosition : screenMouse };
            RunPass(copy, ordered, ref anyOver);
            passes++;
        }
        if (frameEvents.Count > 0) { RunPass(new Event { type = EventType.Layout, mousePosition = screenMouse }, ordered, ref anyOver); passes++; }
        target?.Begin(width, height);
        hitRectsNext.Clear();
        RunPass(new Event { type = EventType.Repaint, mousePosition = screenMouse }, ordered, ref anyOver);
        target?.End();
        passes++;
        (hitRects, hitRectsNext) = (hitRectsNext, hitRects);
        lastPassCount = passes;
        pointerOverGui = anyOver;
        Event.current = null;
    }

    static void RunPass(Event e, List<GuiOwner> owners, ref bool anyOver)
    {
        if (e.type is EventType.Layout or EventType.Repaint) e.rawType = e.type;
        inPass = true;
        guardRaised = false;
        keyboardClaimed = false;
        Event.current = e;
        var type = e.type;
        ChooseInputWindow();
        if (type == EventType.MouseDown && inputWindowId >= 0) FocusWindowInternal(inputWindowId);
        windows.Clear();
        passTooltip = "";
        onTop.Clear();
        foreach (var owner in owners)
        {
            ownerKey = owner.key;
            currentWindowId = -1;
            BeginRoot();
            GUI.BeginOwner(ownerDepth.TryGetValue(owner.key ?? "", out var d) ? d : 0);
            GUILayoutUtility.BeginOwner(owner.key, -1);
            try { owner.onGUI?.Invoke(); }
            catch (ExitGUIException) { }
            catch (Exception ex) { LogException(ex); }
            GUILayoutUtility.EndOwner();
            ownerDepth[owner.key ?? ""] = GUI.depth;
        }
        RunWindows();
        RunOnTop();
        if (type == EventType.MouseDown && !keyboardClaimed) GUIUtility.keyboardControl = 0;
        // A control that vanished while it held the pointer must not keep it.
        if (e.rawType == EventType.MouseUp) GUIUtility.hotControl = 0;
        lastWindows = new List<WindowRecord>(windows);
        anyOver |= guardRaised;
        inPass = false;
        Event.current = e;
    }

    static void LogException(Exception ex)
    {
        Debug.LogError("GUI pass failed: " + ex.GetType().Name + ": " + ex.Message);
    }

    // ---- windows ----

    static void ChooseInputWindow()
    {
        inputWindowId = -1;
        var modal = lastWindows.Where(w => w.modal).OrderBy(w => ZIndex(w.id)).LastOrDefault();
        if (modal != null) { inputWindowId = modal.id; return; }
        foreach (var w in lastWindows.OrderByDescending(w => ZIndex(w.id)))
        {
            var local = w.matrix.inverse.MultiplyPoint(new Vector3(screenMouse.x, screenMouse.y, 0));
            if (w.rect.Contains(new Vector2(local.x, local.y))) { inputWindowId = w.id; return; }
        }
    }

    static int ZIndex(int id) { int i = zOrder.IndexOf(id); return i < 0 ? int.MaxValue - 1 : i; }

    /// Whether the last pass drew a modal window other than `id`.
    internal static bool OtherModalWindowShown(int id) => lastWindows.Any(w => w.modal && w.id != id);

    internal static bool IsTopWindow(int id) => windows.Count > 0 && windows.OrderBy(w => w.modal ? 1 : 0).ThenBy(w => ZIndex(w.id)).Last().id == id;

    internal static void FocusWindowInternal(int id)
    {
        zOrder.Remove(id);
        zOrder.Add(id);
    }

    internal static void BackWindowInternal(int id)
    {
        zOrder.Remove(id);
        zOrder.Insert(0, id);
    }

    internal static void AddWindow(WindowRecord w)
    {
        windows.RemoveAll(x => x.id == w.id);
        if (!zOrder.Contains(w.id)) zOrder.Add(w.id);
        windows.Add(w);
    }

    static void RunWindows()
    {
        var list = windows.OrderBy(w => w.modal ? 1 : 0).ThenBy(w => ZIndex(w.id)).ToList();
        // While a modal window is up the whole screen belongs to the GUI: nothing else may take the pointer.
        if (list.Any(w => w.modal))
        {
            currentWindowId = -1;
            BeginRoot();
            RecordHit(new Rect(0, 0, screenW, screenH));
            RaiseGuard();
        }
        foreach (var w in list)
        {
            ownerKey = w.owner;
            currentWindowId = w.id;
            BeginRoot();
            GUI.RestoreWindowState(w);
            GUI.DrawWindowFrame(w);
            PushGroup(w.rect);
            GUILayoutUtility.BeginOwner(w.owner, w.id);
            try { w.func?.Invoke(w.id); }
            catch (ExitGUIException) { }
            catch (Exception ex) { LogException(ex); }
            GUILayoutUtility.EndOwner();
            PopGroup();
        }
        currentWindowId = -1;
        ownerKey = null;
    }

    // What owners asked to draw above everything, at the root, outside any window.
    static void RunOnTop()
    {
        if (onTop.Count == 0) return;
        var draws = onTop.ToArray();
        onTop.Clear();
        drawingOnTop = true;
        try
        {
            foreach (var draw in draws)
            {
                ownerKey = null;
                currentWindowId = -1;
                BeginRoot();
                GUI.BeginOwner(0);
                try { draw(); }
                catch (ExitGUIException) { }
                catch (Exception ex) { LogException(ex); }
            }
        }
        finally { drawingOnTop = false; }
        ownerKey = null;
    }

    internal static Rect WindowRect(int id) => windows.FirstOrDefault(w => w.id == id)?.rect ?? lastWindows.FirstOrDefault(w => w.id == id)?.rect ?? Rect.zero;

    // ---- groups, clip and coordinates ----

    static void BeginRoot()
    {
        groups.Clear();
        groups.Add(new Group { offset = Vector2.zero, clip = new Rect(0, 0, screenW, screenH) });
        idCounter = 0;
        UpdateMouse();
    }

    internal static void PushGroup(Rect localRect) => PushGroup(localRect, Vector2.zero);

    /// A nested group: children at `contentOrigin` relative to `localRect`'s corner, clipped to it.
    internal static void PushGroup(Rect localRect, Vector2 contentOrigin)
    {
        var top = groups.Count > 0 ? groups[^1] : new Group { clip = new Rect(0, 0, screenW, screenH) };
        var rootRect = new Rect(localRect.x + top.offset.x, localRect.y + top.offset.y, localRect.width, localRect.height);
        groups.Add(new Group { offset = rootRect.position + contentOrigin, clip = Intersect(top.clip, rootRect) });
        UpdateMouse();
    }

    internal static void PopGroup()
    {
        if (groups.Count <= 1) { Debug.LogError("GUI: EndGroup without BeginGroup"); return; }
        groups.RemoveAt(groups.Count - 1);
        UpdateMouse();
    }

    internal static int GroupDepth => groups.Count;

    internal static void UnwindGroups(int depth)
    {
        if (groups.Count > depth) Debug.LogError("GUI: " + (groups.Count - depth) + " group(s) or scroll view(s) left open");
        while (groups.Count > depth && groups.Count > 1) groups.RemoveAt(groups.Count - 1);
        UpdateMouse();
    }

    static Rect Intersect(Rect a, Rect b) => a.Intersection(b);

    internal static Rect CurrentClip => groups.Count > 0 ? groups[^1].clip : new Rect(0, 0, screenW, screenH);
    internal static Vector2 CurrentOffset => groups.Count > 0 ? groups[^1].offset : Vector2.zero;

    internal static Vector2 RootMouse
    {
        get
        {
            var p = GUI.matrix.inverse.MultiplyPoint(new Vector3(screenMouse.x, screenMouse.y, 0));
            return new Vector2(p.x, p.y);
        }
    }

    internal static void UpdateMouse()
    {
        if (Event.current == null) return;
        var r = RootMouse;
        Event.current.mousePosition = r - CurrentOffset;
    }

    internal static Vector2 LocalToRoot(Vector2 p) => p + CurrentOffset;
    internal static Vector2 LocalToScreen(Vector2 p)
    {
        var r = LocalToRoot(p);
        var s = GUI.matrix.MultiplyPoint(new Vector3(r.x, r.y, 0));
        return new Vector2(s.x, s.y);
    }
    internal static Vector2 ScreenToLocal(Vector2 p)
    {
        var r = GUI.matrix.inverse.MultiplyPoint(new Vector3(p.x, p.y, 0));
        return new Vector2(r.x, r.y) - CurrentOffset;
    }

    /// The pointer is over `localRect`, inside the clip, and input may reach this window level.
    internal static bool MouseOver(Rect localRect)
    {
        if (Event.current == null) return false;
        if (currentWindowId != inputWindowId) return false;
        if (!CurrentClip.Contains(RootMouse)) return false;
        return localRect.Contains(Event.current.mousePosition);
    }

    /// Called by controls under the pointer; raises the input guards once per pass.
    internal static void RaiseGuard()
    {
        if (guardRaised || drawingOnTop) return;
        guardRaised = true;
        try { GUI.OnControlUnderPointer?.Invoke(); }
        catch (Exception ex) { LogException(ex); }
    }

    /// Called by a focused text field in each pass it is drawn.
    internal static void RaiseTextGuard()
    {
        try { GUI.OnTextFieldFocused?.Invoke(); }
        catch (Exception ex) { LogException(ex); }
    }

    internal static void ClaimKeyboard() => keyboardClaimed = true;

    // Screen rectangles of the controls and windows drawn in the last repaint, for hit queries
    // from outside the GUI passes (the gesture code asks whether a finger started over the GUI).
    static List<Rect> hitRects = new(), hitRectsNext = new();

    internal static void RecordHit(Rect localRect)
    {
        if (Event.current == null || Event.current.type != EventType.Repaint || drawingOnTop) return;
        var off = CurrentOffset;
        var r = new Rect(localRect.x + off.x, localRect.y + off.y, localRect.width, localRect.height);
        r = Intersect(r, CurrentClip);
        if (r.width <= 0 || r.height <= 0) return;
        var a = GUI.matrix.MultiplyPoint(new Vector3(r.x, r.y, 0));
        var b = GUI.matrix.MultiplyPoint(new Vector3(r.xMax, r.yMax, 0));
        hitRectsNext.Add(Rect.MinMaxRect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y)));
    }

    /// True when a point in screen GUI pixels lies over a control or window of the last frame.
    public static bool HitTest(Vector2 guiPoint)
    {
        foreach (var r in hitRects) if (r.Contains(guiPoint)) return true;
        return false;
    }

    // ---- ids and names ----

    internal static int NextControlId(FocusType focus, int hint = 0)
    {
        idCounter++;
        int id = HashCode.Combine(ownerKey == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(ownerKey), currentWindowId, idCounter, hint);
        if (id == 0 || id == -1) id = 1 + idCounter;
        if (nextControlName != null)
        {
            namedControls[nextControlName] = id;
            controlNames[id] = nextControlName;
            if (pendingFocusName == nextControlName) { GUIUtility.keyboardControl = id; pendingFocusName = null; }
            nextControlName = null;
        }
        return id;
    }

    internal static void SetNextControlName(string name) => nextControlName = string.IsNullOrEmpty(name) ? null : name;

    internal static void FocusControl(string name)
    {
        if (string.IsNullOrEmpty(name)) { GUIUtility.keyboardControl = 0; return; }
        if (namedControls.TryGetValue(name, out var id)) GUIUtility.keyboardControl = id;
        else pendingFocusName = name;
    }

    internal static string NameOfFocused() => controlNames.TryGetValue(GUIUtility.keyboardControl, out var n) ? n : "";

    // ---- drawing ----

    internal static void Emit(GuiDrawCall call)
    {
        if (renderer == null || Event.current == null || Event.current.type != EventType.Repaint) return;
        var off = CurrentOffset;
        call.rect = new Rect(call.rect.x + off.x, call.rect.y + off.y, call.rect.width, call.rect.height);
        var outer = targetClip ?? CurrentClip;
        call.clip = textClip.HasValue ? Intersect(outer, Offset(textClip.Value, off)) : outer;
        call.outerClip = outer;
        call.matrix = GUI.matrix;
        if (call.clip.width <= 0 || call.clip.height <= 0) return;
        renderer.Draw(call);
    }

    static Rect Offset(Rect r, Vector2 o) => new(r.x + o.x, r.y + o.y, r.width, r.height);

    static Rect? textClip;

    // While calls go into an off-screen target they are clipped by the target's rectangle (root
    // GUI coordinates) only, so what it holds does not hang on the clips around it.
    static Rect? targetClip;

    internal static bool TargetsAvailable => renderer is IGuiTargetRenderer;

    internal static bool BeginTarget(RenderTexture target, Rect rootRect, Vector2 screenOrigin, Color clear)
    {
        if (targetClip != null || renderer is not IGuiTargetRenderer r || Event.current == null || Event.current.type != EventType.Repaint) return false;
        if (!r.BeginTarget(target, screenOrigin, clear)) return false;
        targetClip = rootRect;
        return true;
    }

    internal static void EndTarget()
    {
        if (targetClip == null) return;
        targetClip = null;
        (renderer as IGuiTargetRenderer)?.EndTarget();
    }
    internal static Rect? PushTextClip(Rect? r) { var old = textClip; textClip = r; return old; }
    internal static void PopTextClip(Rect? old) => textClip = old;
}
