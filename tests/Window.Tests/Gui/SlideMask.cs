using Engine;
using Strovane;

namespace Window.Tests.Gui;

/// Reads a loaded slide's mask the way the viewer does.
static class SlideMask
{
    /// Mask pixels (x, y from the bottom) of the structure whose body has this colour: its body
    /// and its outline (red one above the body's).
    public static (List<(int x, int y)> body, List<(int x, int y)> edge) Region(urlLabelledImage v, Color colour)
    {
        int R = urlLabelledImage.roundTo4(urlLabelledImage.channelByte(colour.r));
        int G = urlLabelledImage.channelByte(colour.g), B = urlLabelledImage.channelByte(colour.b);
        int w = v._rle.width;
        var body = new List<(int, int)>();
        var edge = new List<(int, int)>();
        for (int i = 0; i < v._rleImageCols.Length; i++)
        {
            var m = v._rleImageCols[i];
            if (m.g != G || m.b != B) continue;
            if (m.r == R) body.Add((i % w, i / w));
            else if (m.r == R + 1) edge.Add((i % w, i / w));
        }
        return (body, edge);
    }
}
