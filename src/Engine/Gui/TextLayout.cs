using System.Runtime.CompilerServices;
using System.Text;

namespace Engine;

/// Breaks text into lines and measures them through the font metrics. Drawing uses the same
/// lines, so what is measured is what appears.
public static class TextLayout
{
    public readonly struct Line
    {
        public readonly string text;
        public readonly float width;
        public Line(string text, float width) { this.text = text; this.width = width; }
    }

    /// Line pitch for a font size (the em, in pixels); shared by every metrics implementation so
    /// layouts agree. Room for ascenders and descenders plus a little leading.
    public static float LineHeightFor(int size) => MathF.Ceiling(size * 1.4f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Width(string text, IFontMetrics m, FontFace face, FontStyle style, int size)
    {
        float w = 0f;
        foreach (var r in (text ?? "").EnumerateRunes()) w += m.Advance(face, style, size, r.Value);
        return w;
    }

    /// Lines of `text`; with wrapWidth > 0 they break at spaces (or anywhere in CJK text, or
    /// inside a word longer than the width).
    public static List<Line> Lines(string text, float wrapWidth, IFontMetrics m, FontFace face, FontStyle style, int size)
    {
        var lines = new List<Line>();
        foreach (var para in (text ?? "").Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth <= 0f) { lines.Add(new Line(para, Width(para, m, face, style, size))); continue; }
            WrapParagraph(para, wrapWidth, m, face, style, size, lines);
        }
        return lines;
    }

    static void WrapParagraph(string para, float maxW, IFontMetrics m, FontFace face, FontStyle style, int size, List<Line> lines)
    {
        var runes = para.EnumerateRunes().ToArray();
        int start = 0;
        while (start < runes.Length)
        {
            float w = 0f;
            int i = start, lastBreak = -1;
            while (i < runes.Length)
            {
                float a = m.Advance(face, style, size, runes[i].Value);
                if (w + a > maxW && i > start) break;
                w += a;
                if (runes[i].Value == ' ') lastBreak = i;
                else if (runes[i].Value >= 0x2E80) lastBreak = i;
                i++;
            }
            int end;
            if (i >= runes.Length) end = runes.Length;
            else if (runes[i].Value == ' ') end = i;
            else if (lastBreak >= start) end = runes[lastBreak].Value == ' ' ? lastBreak : lastBreak + 1;
            else end = i;
            if (end <= start) end = start + 1;
            string s = Join(runes, start, end).TrimEnd(' ');
            lines.Add(new Line(s, Width(s, m, face, style, size)));
            start = end;
            while (start < runes.Length && runes[start].Value == ' ') start++;
        }
        if (runes.Length == 0) lines.Add(new Line("", 0f));
    }

    /// Wrapped lines as ranges of `text` (UTF-16 indices, end exclusive, trailing blanks and the
    /// line break not included), for editing where a caret index must map to a line and back.
    public static List<(int start, int end)> LineRanges(string text, float wrapWidth, IFontMetrics m, FontFace face, FontStyle style, int size)
    {
        text ??= "";
        var ranges = new List<(int, int)>();
        int p = 0;
        while (true)
        {
            int nl = text.IndexOf('\n', p);
            int pe = nl < 0 ? text.Length : nl;
            WrapRange(text, p, pe, wrapWidth, m, face, style, size, ranges);
            if (nl < 0) break;
            p = nl + 1;
        }
        return ranges;
    }

    static void WrapRange(string text, int from, int to, float maxW, IFontMetrics m, FontFace face, FontStyle style, int size, List<(int, int)> ranges)
    {
        if (from >= to) { ranges.Add((from, from)); return; }
        int start = from;
        while (start < to)
        {
            float w = 0f;
            int i = start, lastBreak = -1;
            while (i < to)
            {
                Rune.DecodeFromUtf16(text.AsSpan(i, to - i), out var r, out int len);
                if (len <= 0) len = 1;
                float a = m.Advance(face, style, size, r.Value);
                if (maxW > 0 && w + a > maxW && i > start) break;
                w += a;
                if (r.Value == ' ') lastBreak = i;
                else if (r.Value >= 0x2E80) lastBreak = i + len - 1;
                i += len;
            }
            int end;
            if (i >= to) end = to;
            else if (text[i] == ' ') end = i;
            else if (lastBreak >= start) end = text[lastBreak] == ' ' ? lastBreak : lastBreak + 1;
            else end = i;
            if (end <= start) end = Math.Min(to, start + 1);
            int trimmed = end;
            while (trimmed > start && text[trimmed - 1] == ' ') trimmed--;
            ranges.Add((start, trimmed));
            start = end;
            while (start < to && text[start] == ' ') start++;
            if (start >= to && end < to) break;
        }
    }

    static string Join(Rune[] runes, int from, int to)
    {
        var sb = new StringBuilder();
        for (int k = from; k < to; k++) sb.Append(runes[k].ToString());
        return sb.ToString();
    }
}
