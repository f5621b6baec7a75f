/*
 * Computes rectangles for controls in two steps per owner and window. In a Layout event BeginOwner
 * starts a fresh tree, the Add, Begin and GetRect calls append entries to the group on top of the
 * stack, and EndOwner sizes the tree. In other events the same calls walk the stored tree by
 * cursors and return the rectangles found there. The stack, the current cache and the last entry
 * are static and serve one owner pass at a time, so passes must not nest and each BeginOwner needs
 * its EndOwner.
 */
using System.Runtime.CompilerServices;
namespace Engine;

/// The automatic layout engine: records entries in the Layout pass, sizes them when the owner's
/// pass ends, and hands out the computed rectangles in later passes.
public static class GUILayoutUtility
{
    /// <summary>
    /// A finite number standing for "no maximum", so that sums and differences of limits stay
    /// ordinary numbers.
    /// </summary>
    const float Inf = 100000f;
    static readonly RectOffset NoMargin = new();

    /// <summary>
    /// One measured item. The minimum, preferred and maximum sizes are filled while recording; rect
    /// is written by SetHorizontal and SetVertical when the owner's Layout pass ends.
    /// </summary>
    internal class Entry
    {
        public float minW, prefW, maxW = Inf, minH, prefH, maxH = Inf;
        public bool stretchW, stretchH;
        // read only: entries without a style of their own share one empty margin
        public RectOffset margin = NoMargin;
        public Rect rect = new(0, 0, 1, 1);
        public GUIStyle style;
        public GUIContent content;
        /// <summary>
        /// Set when the height depends on the final width, which makes CalcHeight measure the
        /// content again.
        /// </summary>
        public bool wrap;
        public bool flexible;

        /// <summary>
        /// Applies the options in order, so a later one overrides an earlier one. Null arrays and
        /// null elements are skipped. The Min and Max kinds move the other two sizes along, which
        /// keeps minimum, preferred and maximum in order.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void ApplyOptions(GUILayoutOption[] options)
        {
            if (options == null) return;
            foreach (var o in options)
            {
                if (o == null) continue;
                switch (o.kind)
                {
                    case GUILayoutOption.Kind.Width: minW = prefW = maxW = o.value; stretchW = false; break;
                    case GUILayoutOption.Kind.Height: minH = prefH = maxH = o.value; stretchH = false; break;
                    case GUILayoutOption.Kind.MinWidth: minW = o.value; prefW = MathF.Max(prefW, o.value); maxW = MathF.Max(maxW, o.value); break;
                    case GUILayoutOption.Kind.MaxWidth: maxW = o.value; prefW = MathF.Min(prefW, o.value); minW = MathF.Min(minW, o.value); break;
                    case GUILayoutOption.Kind.MinHeight: minH = o.value; prefH = MathF.Max(prefH, o.value); maxH = MathF.Max(maxH, o.value); break;
                    case GUILayoutOption.Kind.MaxHeight: maxH = o.value; prefH = MathF.Min(prefH, o.value); minH = MathF.Min(minH, o.value); break;
                    // An entry whose maximum equals its preferred size has no room to grow, so the
                    // limit is lifted: after Width(100), stretching works only because the maximum
                    // goes from 100 to Inf. A maximum above the preferred size is kept.
                    case GUILayoutOption.Kind.ExpandWidth: stretchW = o.value != 0; if (stretchW && maxW <= prefW) maxW = Inf; break;
                    case GUILayoutOption.Kind.ExpandHeight: stretchH = o.value != 0; if (stretchH && maxH <= prefH) maxH = Inf; break;
                }
            }
        }

        public virtual void CalcWidth() { }
        /// <summary>
        /// Needs the width that SetHorizontal has just assigned, so it must run after it. Entries
        /// that do not wrap keep the height measured while recording.
        /// </summary>
        public virtual void CalcHeight() { if (wrap && style != null) { prefH = minH = maxH = style.CalcHeight(content, rect.width); } }
        public virtual void SetHorizontal(float x, float w) { rect.x = x; rect.width = w; }
        public virtual void SetVertical(float y, float h) { rect.y = y; rect.height = h; }
    }

    /// <summary>
    /// An entry that arranges children along one axis, the flow, and fits each of them separately
    /// across it. The Calc methods work from the children up, the Set methods from the group down.
    /// </summary>
    internal class Group : Entry
    {
        public bool vertical;
        /// <summary>
        /// An area is a root outside the normal flow; a scroll view sits in the flow but places its
        /// children in content coordinates that start at 0.
        /// </summary>
        public bool isArea, isScroll;
        public readonly List<Entry> children = new();
        public RectOffset padding = new();
        /// <summary>
        /// Index of the next child to hand out in a replay pass. It has to return to 0 before each
        /// pass.
        /// </summary>
        public int cursor;
        /// <summary>
        /// Kept because a group's size is known only after its children are recorded; both Calc
        /// methods apply them at their end.
        /// </summary>
        public GUILayoutOption[] options;
        // scroll views
        public bool alwaysH, alwaysV;
        public float barW = 12f, barH = 12f;
        /// <summary>
        /// Content size found by the Layout pass; BeginScrollView reads it in later passes to build
        /// the view rectangle.
        /// </summary>
        public float contentW, contentH;

        /// <summary>
        /// Adjacent margins overlap instead of adding up: a right margin of 4 next to a left margin
        /// of 6 leaves 6. The first child gets 0 here, and callers add the outer margins
        /// themselves.
        /// </summary>
        float Gap(int i, bool v) => i == 0 ? 0 : MathF.Max(v ? children[i - 1].margin.bottom : children[i - 1].margin.right, v ? children[i].margin.top : children[i].margin.left);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override void CalcWidth()
        {
            // Children come first, since nested groups have no sizes until their own children are
            // summed up.
            foreach (var c in children) c.CalcWidth();
            float mn = 0, pf = 0, mx = 0;
            bool anyStretch = false;
            for (int i = 0; i < children.Count; i++)
            {
                var c = children[i];
                anyStretch |= c.stretchW;
                if (vertical)
                {
                    mn = MathF.Max(mn, c.minW + c.margin.horizontal); pf = MathF.Max(pf, c.prefW + c.margin.horizontal); mx = MathF.Max(mx, c.maxW + c.margin.horizontal);
                }
                else
                {
                    // Along the flow the sizes add up. Two children preferring 50 and 30 with
                    // margins of 4 give 4 + 50 + 4 + 30 + 4 = 92, before the padding.
                    float g = Gap(i, false) + (i == 0 ? c.margin.left : 0) + (i == children.Count - 1 ? c.margin.right : 0);
                    mn += c.minW + g; pf += c.prefW + g; mx += c.maxW + g;
                }
            }
            if (isScroll)
            {
                contentW = pf;
                // A scroll view may become much smaller than its content, so its minimum covers
                // little more than the bar, and it stretches whatever its children ask for.
                minW = barW + 4; prefW = pf + (alwaysV ? barW : 0); maxW = Inf; stretchW = true;
            }
            else
            {
                // One stretching child makes the whole group stretch, so the wish for space
                // reaches the outer groups. Otherwise the group stops at its preferred width.
                minW = mn + padding.horizontal; prefW = pf + padding.horizontal; maxW = anyStretch ? Inf : prefW; stretchW = anyStretch;
            }
            // Last, so that the caller's options override the sizes derived from the children.
            ApplyOptions(options);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override void SetHorizontal(float x, float w)
        {
            base.SetHorizontal(x, w);
            // Content wider than the view keeps its preferred width and is scrolled rather than
            // squeezed. A bar that is always shown has its width taken off here already.
            if (isScroll) { LayoutChildrenH(0, MathF.Max(contentW, w - (alwaysV ? barW : 0))); return; }
            LayoutChildrenH(x + padding.left, w - padding.horizontal);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void LayoutChildrenH(float x, float w)
        {
            if (vertical)
            {
                foreach (var c in children)
                {
                    float avail = w - c.margin.horizontal;
                    // Across the flow a stretching child fills the available width and others keep
                    // their preferred one: with 192 available, a child preferring 80 gets 80, or
                    // 192 if it stretches. The minimum wins even when it exceeds the space.
                    float cw = c.stretchW ? Mathf.Clamp(avail, c.minW, c.maxW) : Mathf.Clamp(MathF.Min(c.prefW, avail), c.minW, c.maxW);
                    c.SetHorizontal(x + c.margin.left, cw);
                }
                return;
            }
            int n = children.Count;
            // Small groups use the stack to avoid an allocation. The limit matters because nested
            // groups recurse through here, each with a buffer of its own.
            Span<float> sizes = n <= 128 ? stackalloc float[n] : new float[n];
            Distribute(children, false, w - TotalGaps(false), sizes);
            float px = x;
            for (int i = 0; i < children.Count; i++)
            {
                var c = children[i];
                px += Gap(i, false) + (i == 0 ? c.margin.left : 0);
                c.SetHorizontal(px, sizes[i]);
                px += sizes[i];
            }
        }

        /// <summary>
        /// All the space along the flow that is not children: the gaps between them and both outer
        /// margins. It must agree with the steps in the two LayoutChildren loops, or children would
        /// miss the group's edge.
        /// </summary>
        float TotalGaps(bool v)
        {
            float g = 0;
            for (int i = 0; i < children.Count; i++) g += Gap(i, v);
            if (children.Count > 0) g += v ? children[0].margin.top + children[^1].margin.bottom : children[0].margin.left + children[^1].margin.right;
            return g;
        }

        /// <summary>
        /// Mirrors CalcWidth on the other axis, but runs only after the widths are set, because
        /// wrapped children derive their height from them.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override void CalcHeight()
        {
            foreach (var c in children) c.CalcHeight();
            float mn = 0, pf = 0, mx = 0;
            bool anyStretch = false;
            for (int i = 0; i < children.Count; i++)
            {
                var c = children[i];
                anyStretch |= c.stretchH;
                if (!vertical)
                {
                    mn = MathF.Max(mn, c.minH + c.margin.vertical); pf = MathF.Max(pf, c.prefH + c.margin.vertical); mx = MathF.Max(mx, c.maxH + c.margin.vertical);
                }
                else
                {
                    float g = Gap(i, true) + (i == 0 ? c.margin.top : 0) + (i == children.Count - 1 ? c.margin.bottom : 0);
                    mn += c.minH + g; pf += c.prefH + g; mx += c.maxH + g;
                }
            }
            if (isScroll)
            {
                contentH = pf;
                minH = barH + 4; prefH = pf + (alwaysH ? barH : 0); maxH = Inf; stretchH = true;
            }
            else
            {
                minH = mn + padding.vertical; prefH = pf + padding.vertical; maxH = anyStretch ? Inf : prefH; stretchH = anyStretch;
            }
            ApplyOptions(options);
        }

        /// <summary>
        /// For a scroll view this also settles which bars are needed, as each bar takes room from
        /// the content on the other axis.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override void SetVertical(float y, float h)
        {
            base.SetVertical(y, h);
            if (isScroll)
            {
                // A vertical bar takes width from the content: lay the content out again, narrower.
                bool needV = alwaysV || contentH > h;
                if (needV && !alwaysV)
                {
                    // A view 200 wide and 100 high with content 150 high needs a 12 wide bar, so
                    // children are laid out again in 188. Content that prefers more than that
                    // keeps its width.
                    LayoutChildrenH(0, MathF.Max(contentW, rect.width - barW));
                    // Narrower text may wrap into more lines, so the heights from before the bar
                    // was counted no longer hold.
                    foreach (var c in children) c.CalcHeight();
                    contentH = children.Count == 0 ? 0 : SumHeights();
                }
                float visibleW = rect.width - (needV ? barW : 0);
                contentW = MathF.Max(contentW, 0);
                // The right edge actually reached by the children, margin included, which may lie
                // beyond the width they were offered.
                float usedW = children.Count == 0 ? 0 : children.Max(c => c.rect.xMax + c.margin.right);
                contentW = MathF.Max(usedW, 0);
                if (contentW < visibleW) contentW = visibleW;
                // Half a unit of tolerance keeps rounding from bringing up a bar when the children
                // just fill the view.
                bool needH = alwaysH || usedW > visibleW + 0.5f;
                float visibleH = h - (needH ? barH : 0);
                // Short content is given the full visible height, so flexible spaces and
                // stretching children work inside a scroll view too.
                LayoutChildrenV(0, MathF.Max(contentH, visibleH));
                contentH = MathF.Max(contentH, 0);
                return;
            }
            LayoutChildrenV(y + padding.top, h - padding.vertical);
        }

        /// <summary>
        /// Preferred height of the content including outer margins. It needs at least one child and
        /// a vertical flow; the caller checks for the first, and scroll groups are created
        /// vertical.
        /// </summary>
        float SumHeights()
        {
            float s = 0;
            for (int i = 0; i < children.Count; i++) s += children[i].prefH + Gap(i, true);
            return s + children[0].margin.top + children[^1].margin.bottom;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void LayoutChildrenV(float y, float h)
        {
            if (!vertical)
            {
                foreach (var c in children)
                {
                    float avail = h - c.margin.vertical;
                    float ch = c.stretchH ? Mathf.Clamp(avail, c.minH, c.maxH) : Mathf.Clamp(MathF.Min(c.prefH, avail), c.minH, c.maxH);
                    c.SetVertical(y + c.margin.top, ch);
                }
                return;
            }
            int n = children.Count;
            Span<float> sizes = n <= 128 ? stackalloc float[n] : new float[n];
            Distribute(children, true, h - TotalGaps(true), sizes);
            float py = y;
            for (int i = 0; i < children.Count; i++)
            {
                var c = children[i];
                py += Gap(i, true) + (i == 0 ? c.margin.top : 0);
                c.SetVertical(py, sizes[i]);
                py += sizes[i];
            }
        }

        // Shares `avail` along the flow (the children's heights when `v`, else their widths) into
        // `s`: preferred sizes first, shrink toward the minimums when short, and give what is
        // left to the stretching entries up to their maximums.
        static void Distribute(List<Entry> items, bool v, float avail, Span<float> s)
        {
            int n = items.Count;
            float sum = 0;
            for (int i = 0; i < n; i++)
            {
                var c = items[i];
                // The upper bound is never taken below the minimum, so the clamp has a valid range
                // even if the limits cross.
                s[i] = v ? Mathf.Clamp(c.prefH, c.minH, MathF.Max(c.minH, c.maxH)) : Mathf.Clamp(c.prefW, c.minW, MathF.Max(c.minW, c.maxW));
                sum += s[i];
            }
            if (sum > avail)
            {
                float slack = 0;
                for (int i = 0; i < n; i++) slack += s[i] - Min(items[i], v);
                if (slack > 0)
                {
                    // Each entry gives up the same fraction of its slack. Preferred sizes 100 and
                    // 60 with minimums 40 and 60 in a space of 130 give k = 30 / 60 = 0.5, so 70
                    // and 60. Below the sum of the minimums k stops at 1 and the children
                    // overflow.
                    float k = MathF.Min(1f, (sum - avail) / slack);
                    for (int i = 0; i < n; i++) s[i] -= (s[i] - Min(items[i], v)) * k;
                }
                return;
            }
            float extra = avail - sum;
            // More rounds are needed when an entry hits its maximum. With 90 left and two open
            // entries, one able to grow by only 20, the first round adds 20 and 45, and the second
            // gives the remaining 25 to the other. Space stays unused if nothing can grow.
            for (int round = 0; round < 8 && extra > 0.01f; round++)
            {
                // the entries still open to growth share what is left equally; each one's test
                // holds until its own turn, since only its own size changes on its turn
                int open = 0;
                for (int i = 0; i < n; i++) if (Open(items[i], v, s[i])) open++;
                if (open == 0) break;
                float share = extra / open;
                for (int i = 0; i < n; i++)
                {
                    if (!Open(items[i], v, s[i])) continue;
                    float add = MathF.Min(share, Max(items[i], v) - s[i]);
                    s[i] += add; extra -= add;
                }
            }
        }

        static float Min(Entry c, bool v) => v ? c.minH : c.minW;
        static float Max(Entry c, bool v) => v ? c.maxH : c.maxW;
        static bool Open(Entry c, bool v, float size) => (v ? c.stretchH : c.stretchW) && size < Max(c, v);
    }

    /// <summary>
    /// The recorded layout of one owner and window, kept from its Layout pass for the passes that
    /// replay it.
    /// </summary>
    sealed class Cache
    {
        /// <summary>
        /// The first root is the owner's main flow; each BeginArea adds another, in call order.
        /// </summary>
        public readonly List<Group> roots = new();
        public int rootCursor;
    }

    static readonly Dictionary<(object, int), Cache> caches = new();
    static Cache cache;
    /// <summary>
    /// The open groups, innermost on top. During an owner pass the main root stays at the bottom,
    /// which is why the End methods refuse to pop when only one group is left.
    /// </summary>
    static readonly Stack<Group> stack = new();
    static Entry lastEntry;
    static bool mismatchLogged;
    static object currentOwner;
    static int currentWindow;

    /// <summary>
    /// Also drops the pass in progress: with an empty stack, later calls get placeholders until the
    /// next BeginOwner.
    /// </summary>
    internal static void Reset() { caches.Clear(); stack.Clear(); cache = null; lastEntry = null; }

    /// <summary>
    /// Read from the current event at each call, so an event that is Layout in BeginOwner must
    /// still be Layout in EndOwner, or the recorded tree is never sized.
    /// </summary>
    static bool IsLayout => Event.current != null && Event.current.type == EventType.Layout;

    /// <summary>
    /// Starts a pass and drops whatever an earlier one left on the stack. Layout replaces the
    /// stored tree for this owner and window; other events rewind it for replay.
    /// </summary>
    internal static void BeginOwner(object owner, int windowId)
    {
        currentOwner = owner; currentWindow = windowId;
        var key = (owner ?? "", windowId);
        stack.Clear();
        lastEntry = null;
        mismatchLogged = false;
        if (IsLayout)
        {
            cache = new Cache();
            caches[key] = cache;
            var root = new Group { vertical = true };
            cache.roots.Add(root);
            stack.Push(root);
        }
        else
        {
            // Without a recorded Layout pass an empty root stands in, so the calls still run,
            // receiving placeholders and one logged mismatch.
            if (!caches.TryGetValue(key, out cache)) { cache = new Cache(); cache.roots.Add(new Group { vertical = true }); caches[key] = cache; }
            // Root 0 is pushed below, so the first BeginArea of a replay takes root 1.
            cache.rootCursor = 1;
            foreach (var r in cache.roots) ResetCursors(r);
            stack.Push(cache.roots[0]);
        }
    }

    static void ResetCursors(Group g) { g.cursor = 0; foreach (var c in g.children) if (c is Group cg) ResetCursors(cg); }

    internal static void EndOwner()
    {
        if (cache == null) return;
        if (stack.Count > 1 && !mismatchLogged) Debug.LogError("GUILayout: " + (stack.Count - 1) + " layout group(s) left open");
        if (IsLayout)
        {
            // A window id of 0 or more lays out in that window's size, a negative one in the whole
            // screen. The origin is 0 in both cases.
            Rect space = currentWindow >= 0 ? new Rect(0, 0, GuiPass.WindowRect(currentWindow).width, GuiPass.WindowRect(currentWindow).height)
                                            : new Rect(0, 0, GuiPass.screenWidth, GuiPass.screenHeight);
            for (int i = 0; i < cache.roots.Count; i++)
            {
                var root = cache.roots[i];
                var r = i == 0 ? space : new Rect(0, 0, root.rect.width, root.rect.height);
                // The order is fixed: widths are measured and assigned first, because the height
                // of wrapped text depends on the assigned width.
                root.CalcWidth();
                root.SetHorizontal(r.x, r.width);
                root.CalcHeight();
                root.SetVertical(r.y, r.height);
                if (i > 0) root.rect = r;
            }
        }
        stack.Clear();
        cache = null;
    }

    static void Mismatch(string what)
    {
        // Once the passes diverge the following calls tend to fail as well, so only the first
        // mismatch of an owner pass is logged.
        if (mismatchLogged) return;
        mismatchLogged = true;
        Debug.LogError("GUILayout: the calls of this pass differ from the Layout pass (" + what + "); the layout is rebuilt next frame");
    }

    /// <summary>
    /// Hands out the next recorded child of the open group in a replay pass, or null if there is
    /// none or it is of the wrong kind. Callers replace null with a placeholder, so a mismatch does
    /// not stop the pass.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Entry Next(Func<Entry, bool> fits, string what)
    {
        if (stack.Count == 0) return null;
        var g = stack.Peek();
        if (g.cursor >= g.children.Count) { Mismatch("extra " + what); return null; }
        // The cursor moves on even when the entry does not fit, so one changed call does not shift
        // all those after it.
        var e = g.children[g.cursor++];
        if (!fits(e)) { Mismatch(what + " where the layout had another kind of entry"); return null; }
        return e;
    }

    static readonly Rect Placeholder = new(0, 0, 1, 1);

    /// Space for content in the current layout group.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Rect GetRect(GUIContent content, GUIStyle style, params GUILayoutOption[] options)
    {
        style ??= GUIStyle.none;
        if (IsLayout)
        {
            var e = NewLeaf(style, options, style.CalcSize(content ?? GUIContent.none));
            e.content = content;
            // A fixed height makes measuring by width pointless, so such a style is treated as not
            // wrapping.
            e.wrap = style.wordWrap && style.fixedHeight <= 0;
            // Wrapping text may shrink below its one-line width, down to the narrowest width the
            // style reports.
            if (e.wrap) { style.CalcMinMaxWidth(content, out float mn, out _); e.minW = MathF.Min(e.minW, mn); }
            e.ApplyOptions(options);
            return Placeholder;
        }
        return Take("control");
    }

    public static Rect GetRect(float width, float height) => GetRect(width, height, GUIStyle.none);
    public static Rect GetRect(float width, float height, GUIStyle style, params GUILayoutOption[] options)
    {
        style ??= GUIStyle.none;
        if (IsLayout)
        {
            var e = NewLeaf(style, options, new Vector2(width, height));
            e.ApplyOptions(options);
            return Placeholder;
        }
        return Take("control");
    }

    /// <summary>
    /// Adds an entry whose minimum and preferred sizes are the given size. It stretches on an axis
    /// only if the style asks for it and fixes no size there; otherwise the maximum equals the
    /// size. Callers apply the options afterwards, so those win over the style.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Entry NewLeaf(GUIStyle style, GUILayoutOption[] options, Vector2 size)
    {
        var e = new Entry { style = style, margin = style.margin };
        e.minW = e.prefW = size.x; e.minH = e.prefH = size.y;
        e.stretchW = style.stretchWidth && style.fixedWidth <= 0;
        e.stretchH = style.stretchHeight && style.fixedHeight <= 0;
        e.maxW = e.stretchW ? Inf : size.x;
        e.maxH = e.stretchH ? Inf : size.y;
        Add(e);
        return e;
    }

    static void Add(Entry e)
    {
        // Outside an owner pass there is no group to hold the entry, so it is dropped.
        if (stack.Count == 0) return;
        stack.Peek().children.Add(e);
        lastEntry = e;
    }

    static Rect Take(string what)
    {
        var e = Next(x => x is not Group, what);
        if (e == null) return Placeholder;
        // Remembered only for an entry that was found; after a mismatch GetLastRect still reports
        // the one before it.
        lastEntry = e;
        return e.rect;
    }

    /// The rectangle of the last layout control: valid after the Layout pass, a placeholder in it.
    public static Rect GetLastRect()
    {
        if (IsLayout || lastEntry == null) return Placeholder;
        return lastEntry.rect;
    }

    internal static void AddSpace(float px)
    {
        if (IsLayout)
        {
            var parent = stack.Count > 0 ? stack.Peek() : null;
            bool v = parent == null || parent.vertical;
            // Fixed along the parent's flow and zero across it, so a space never makes the group
            // thicker.
            var e = new Entry { minW = v ? 0 : px, prefW = v ? 0 : px, maxW = v ? 0 : px, minH = v ? px : 0, prefH = v ? px : 0, maxH = v ? px : 0 };
            Add(e);
            return;
        }
        Take("space");
    }

    internal static void AddFlexibleSpace()
    {
        if (IsLayout)
        {
            var parent = stack.Count > 0 ? stack.Peek() : null;
            bool v = parent == null || parent.vertical;
            // Zero preferred size along the flow with no real maximum: it yields completely when
            // space is short and shares what is left equally with the other stretching entries.
            var e = new Entry { flexible = true, stretchW = !v, stretchH = v, maxW = v ? 0 : Inf, maxH = v ? Inf : 0 };
            Add(e);
            return;
        }
        Take("flexible space");
    }

    /// <summary>
    /// Opens a group and makes it the parent of the following calls until EndGroup.
    /// </summary>
    internal static void BeginGroup(bool vertical, GUIStyle style, GUILayoutOption[] options)
    {
        style ??= GUIStyle.none;
        Group g;
        if (IsLayout)
        {
            g = new Group { vertical = vertical, style = style, padding = style.padding, margin = style.margin, options = options };
            Add(g);
        }
        else
        {
            // The direction must match as well as the kind. On a mismatch an empty group is
            // pushed, so the matching End call still has something to pop.
            g = Next(x => x is Group gg && !gg.isScroll && gg.vertical == vertical, vertical ? "BeginVertical" : "BeginHorizontal") as Group
                ?? new Group { vertical = vertical };
            g.cursor = 0;
            // Drawn before the children, so the background lies beneath them.
            if (style != GUIStyle.none && Event.current != null && Event.current.type == EventType.Repaint) style.Draw(g.rect, GUIContent.none, false, false, false, false);
        }
        stack.Push(g);
    }

    internal static void EndGroup(bool vertical)
    {
        if (stack.Count <= 1) { Debug.LogError("GUILayout: End" + (vertical ? "Vertical" : "Horizontal") + " without a matching Begin"); return; }
        var g = stack.Pop();
        // After the End call, GetLastRect reports the rectangle of the whole group.
        lastEntry = g;
    }

    /// <summary>
    /// Opens a new root instead of a child of the current group, and pushes it so that the
    /// following calls go inside it.
    /// </summary>
    internal static void BeginArea(Rect screenRect, GUIContent content, GUIStyle style)
    {
        style ??= GUIStyle.none;
        GUI.BeginGroup(screenRect, content, style);
        Group g;
        if (IsLayout)
        {
            g = new Group { vertical = true, isArea = true, padding = style.padding, style = style };
            // Only the size of screenRect is kept for the layout, since children are placed from
            // 0,0 inside the area. EndOwner reads it back as the space to fill.
            g.rect = new Rect(0, 0, screenRect.width, screenRect.height);
            cache?.roots.Add(g);
        }
        else
        {
            // Areas are matched by call order alone, so the same areas must be opened in each
            // pass.
            if (cache != null && cache.rootCursor < cache.roots.Count) g = cache.roots[cache.rootCursor++];
            else { Mismatch("BeginArea"); g = new Group { vertical = true, isArea = true }; }
            g.cursor = 0;
        }
        stack.Push(g);
    }

    internal static void EndArea()
    {
        if (stack.Count <= 1 || !stack.Peek().isArea) { Debug.LogError("GUILayout: EndArea without BeginArea"); GUI.EndGroup(); return; }
        stack.Pop();
        GUI.EndGroup();
    }

    /// <summary>
    /// Opens a scroll group and passes its rectangle and content size to GUI.DoScrollView, whose
    /// result is the new position. During Layout both are still unset, so the last argument tells
    /// that call whether real rectangles are available.
    /// </summary>
    internal static Vector2 BeginScrollView(Vector2 pos, bool alwaysH, bool alwaysV, GUIStyle hBar, GUIStyle vBar, GUIStyle background, GUILayoutOption[] options)
    {
        hBar ??= GUI.skin.horizontalScrollbar; vBar ??= GUI.skin.verticalScrollbar;
        Group g;
        if (IsLayout)
        {
            // The bars' fixed sizes are stored with the group because sizing happens later, in
            // EndOwner, where the bar styles are no longer at hand. A style without a fixed size
            // counts as 12.
            g = new Group
            {
                vertical = true, isScroll = true, alwaysH = alwaysH, alwaysV = alwaysV, options = options,
                barW = vBar.fixedWidth > 0 ? vBar.fixedWidth : 12f, barH = hBar.fixedHeight > 0 ? hBar.fixedHeight : 12f,
                margin = background != null ? background.margin : new RectOffset(),
            };
            Add(g);
        }
        else
        {
            g = Next(x => x is Group gg && gg.isScroll, "BeginScrollView") as Group ?? new Group { vertical = true, isScroll = true };
            g.cursor = 0;
        }
        stack.Push(g);
        var view = new Rect(0, 0, g.contentW, g.contentH);
        return GUI.DoScrollView(g.rect, pos, view, alwaysH, alwaysV, hBar, vBar, background, !IsLayout);
    }

    internal static void EndScrollView()
    {
        if (stack.Count <= 1 || !stack.Peek().isScroll) { Debug.LogError("GUILayout: EndScrollView without BeginScrollView"); return; }
        // As with plain groups, GetLastRect then gives the rectangle of the view and not that of
        // its last child.
        lastEntry = stack.Pop();
        GUI.EndScrollView();
    }
}
