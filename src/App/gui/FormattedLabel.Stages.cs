using System.Runtime.CompilerServices;
using Engine;

namespace Strovane;

// A long text laid out in stages. Laying out thousands of words in one frame stalls that frame,
// so a long text is laid out from its top: the first frame formats and lays out the lines that
// reach past the end of the scroll range (what the user sees is whole from that frame on), and
// each following frame lays out the next lines, until the text is recorded as the full pass
// would have recorded it. Every stage runs in the same automatic layout from where the last one
// ended and with the style in force there, so the records equal those of one full pass.
// Texts with boxes or inline images are laid out at once (a box is measured in one repaint and
// placed in the next, and an image's height is known only to the layout).
public partial class FormattedLabel
{
    /// Texts of at least this many characters are laid out in stages.
    public static int StagedFromLength = 4000;

    /// The fewest lines a stage lays out: past the scroll range the rest of the text comes this
    /// many lines a frame.
    public static int StageLines = 32;

    // the widest a stage's area may let a line be: as wide as the caller's layout allows anyway
    const float StageAreaSlack = 4096;
    const float StageAreaHeight = 1 << 20;

    sealed class Stage
    {
        public TextFormatter formatter;
        // lines laid out and recorded, and where the next line starts (label coordinates)
        public int done;
        public Vector2 next;
        public float top, endWidth;
        // the running style where the next line starts
        public GUIStyle style;
        public Alignment align;
        public bool underline, strike;
        public VerticalAlignment va;
        public float lineHeight;
        public string tooltip = "";
        // the lines of this frame's stage (the same for each of its passes)
        public int frame = -1, to;
        public bool last;
    }

    Stage _stage;

    /// True while a long text is still being laid out in stages.
    public bool isStaging => _stage != null;

    // A formatter for the text: for a long one only begun, the stages format it on as they go.
    TextFormatter NewFormatter(float width, string text)
    {
        _stage = null;
        text ??= "";
        if (text.Length < StagedFromLength) return new TextFormatter(width, text);
        var f = new TextFormatter(width, text, 0);
        _stage = new Stage { formatter = f };
        return f;
    }

    // The records were dropped (a new width for the same lines): the stages begin again.
    void RestartStages()
    {
        if (_stage != null) _stage = new Stage { formatter = _stage.formatter };
    }

    // The text turned out to need the whole layout at once: formatted to its end, laid out by the
    // full pass (which starts from the text's own start, as every pass does).
    void AbandonStages()
    {
        _stage.formatter.formatMore(int.MaxValue);
        _stage = null;
        _formattedLines.Clear();
    }

    // Decides this frame's lines: from the first not yet laid out, on past the end of the scroll
    // range (by the heights the formatter wrote into the lines) and two lines more (what is drawn
    // reaches a line past the range), and at least `StageLines` lines.
    void PlanStage(Stage st, int endScroll)
    {
        st.frame = Time.frameCount;
        var f = st.formatter;
        float need = endScroll - (st.done > 0 ? st.next.y : 0);
        int to = st.done, past = 0;
        float h = 0;
        while (true)
        {
            var heights = f.lineHeights;
            while (to < _lines.Count && (h < need || past < 2 || to - st.done < StageLines))
            {
                if (h >= need) past++;
                h += heights[to];
                to++;
            }
            if (f.hasBoxOrImage) { AbandonStages(); return; }
            if ((h >= need && past >= 2 && to - st.done >= StageLines) || f.isComplete) break;
            f.formatMore(_lines.Count + 16);
        }
        // a stage ends only on a complete line: the formatter has one more line, or has ended
        st.to = to;
        st.last = f.isComplete && to == _lines.Count;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Vector2 StagedPass(int startScroll, int endScroll)
    {
        var st = _stage;
        if (st.frame != Time.frameCount)
        {
            PlanStage(st, endScroll);
            if (_stage == null) return draw(startScroll, endScroll);
        }
        bool first = st.done == 0;
        if (first) { if (Current.type == EventType.Repaint) FillGroundHole(); }
        else DrawRecords(startScroll, endScroll);

        BeginPass(startScroll, endScroll);
        int recordsBefore = _formattedLines.Count;
        var callerColour = GUI.color;
        var style = first ? NewTextStyle() : new GUIStyle(st.style);
        _fontUnderline = st.underline;
        _fontStrikethrough = st.strike;
        _verticalAlignment = st.va;
        _lineHeight = st.lineHeight;
        _tooltip = st.tooltip;
        if (!first)
        {
            GUILayout.BeginArea(new Rect(st.next.x, st.next.y, _labelWidth + StageAreaSlack, StageAreaHeight));
            _origin = st.next;
        }
        var align = st.align;
        int box = 0;
        bool insideMeasuredBox = false;
        GUILayout.BeginVertical(GUILayout.Width(_labelWidth));
        GUILayout.BeginHorizontal();
        LayLines(st.done, st.to, ref style, ref align, ref box, ref insideMeasuredBox);
        GUILayout.EndHorizontal();
        // the row after the stage's last line: where the next line starts
        var following = GUILayoutUtility.GetLastRect();
        GUILayout.EndVertical();
        var group = GUILayoutUtility.GetLastRect();
        Rect end = first || st.last ? EndRow() : default;
        var origin = _origin;
        if (!first) GUILayout.EndArea();
        _origin = Vector2.zero;
        GUI.color = callerColour;
        handleObjectlink();
        if (!_repaint) return StagedSize(st);

        if (first)
        {
            st.top = group.y;
            st.endWidth = end.width;
        }
        st.next = new Vector2(origin.x + group.x, origin.y + following.y);
        st.style = style;
        st.align = align;
        st.underline = _fontUnderline;
        st.strike = _fontStrikethrough;
        st.va = _verticalAlignment;
        st.lineHeight = _lineHeight;
        st.tooltip = _tooltip;
        st.done = st.to;
        if (st.last)
        {
            _size = new Vector2(st.endWidth, origin.y + end.y);
            _stage = null;
            _preFormatted = true;
            _recordsVersion++;
            return _size;
        }
        // the image of the visible records is drawn again only when this stage added to it
        for (int i = recordsBefore; i < _formattedLines.Count; i++)
            if (InScrollRange(_formattedLines[i].rect, startScroll, endScroll)) { _recordsVersion++; break; }
        return _size = StagedSize(st);
    }

    // The content size while stages remain: the height laid out so far, scaled by the share of
    // the text it holds (the scroll bar settles as the stages go on).
    Vector2 StagedSize(Stage st)
    {
        var f = st.formatter;
        float laid = st.next.y - st.top;
        if (st.done == 0 || laid <= 0) return new Vector2(st.endWidth, MathF.Max(_size.y, st.top));
        float share = (float)f.position / Math.Max(1, f.textLength) * st.done / Math.Max(1, _lines.Count);
        return new Vector2(st.endWidth, st.top + laid / MathF.Max(share, 1e-3f));
    }
}
