using Engine;

namespace Window.Tests.Gui;

/// Counts the dark pixels of a captured screen (rows from the top) within a box.
static class ScreenInk
{
    public static int Dark(Color32[] pixels, int w, int h, int y0, int y1, int x0, int x1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var c = pixels[(h - 1 - y) * w + x];
                if (c.r + c.g + c.b < 3 * 128) n++;
            }
        return n;
    }
}
