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

    /// Line pitch for a pixel size; shared by every metrics implementation so layouts agree.
    public static float LineHeightFor(int size) => MathF.Ceiling(size * 1.2f);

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

    static string Join(Rune[] runes, int from, int to)
    {
        var sb = new StringBuilder();
        for (int k = from; k < to; k++) sb.Append(runes[k].ToString());
        return sb.ToString();
    }
}
