using Platform.Raylib;
using Strovane.ContentBuilder.Icons;

namespace Strovane.ContentBuilder.Output;

/// <summary>
/// The quick-start pictures: one landscape and one portrait sketch of the main screen per
/// language, with the toolbars, the trays and the view cube marked where they sit. Each language
/// has its own accent colour so the pictures tell apart; the drawing is procedural, so the files
/// are the same on every build.
/// </summary>
public static class StartScreens
{
    public const string Folder = "data/StartScreen";

    /// <summary>The file of a language's picture: "English", "German" ... then landscape or portrait.</summary>
    public static string PathFor(string language, bool portrait) =>
        Folder + "/" + char.ToUpperInvariant(language[0]) + language[1..].ToLowerInvariant() +
        "/tablet/QuickstartScreen" + (portrait ? "Portrait" : "") + ".png";

    public static IEnumerable<(string path, byte[] bytes)> Build(IEnumerable<string> languages)
    {
        var codec = new RaylibImageCodec();
        int index = 0;
        foreach (var language in languages)
        {
            var accent = Accent(index++);
            foreach (var portrait in new[] { false, true })
            {
                var canvas = Draw(portrait, accent);
                var path = PathFor(language, portrait);
                var bytes = codec.EncodePng(canvas.Width, canvas.Height, canvas.Pixels())
                    ?? throw new InvalidOperationException("the image codec could not write " + path);
                yield return (path, bytes);
            }
        }
    }

    static Ink Accent(int i)
    {
        float hue = (i * 0.137f) % 1f;
        float r = 0.5f + 0.4f * MathF.Cos(6.2832f * hue), g = 0.5f + 0.4f * MathF.Cos(6.2832f * (hue - 0.333f)),
            b = 0.5f + 0.4f * MathF.Cos(6.2832f * (hue - 0.667f));
        return new Ink(r, g, b);
    }

    /// <summary>The sketch in design units of 100 across the long side.</summary>
    public static IconCanvas Draw(bool portrait, Ink accent)
    {
        int w = portrait ? 480 : 800, h = portrait ? 800 : 480;
        float dw = portrait ? 60f : 100f, dh = portrait ? 100f : 60f;
        var c = new IconCanvas(w, h, dw, dh);
        c.Fill((_, _) => new Ink(0.12f, 0.13f, 0.15f));
        // the window with its toolbars: top bar, left buttons, right categories, view toolbar
        c.Ink = new Ink(0.22f, 0.24f, 0.27f);
        c.Box(2, 2, dw - 4, dh - 4, 2);
        c.Ink = accent;
        c.Box(2, 2, dw - 4, 4, 1);
        for (int i = 0; i < 6; i++) c.Box(3, 8 + i * 5, 4, 4, 1);
        for (int i = 0; i < 5; i++) c.Box(dw - 7, 8 + i * 5, 4, 4, 1);
        for (int i = 0; i < 8; i++) c.Box(dw / 2 - 20 + i * 5, dh - 8, 4, 4, 1);
        // the body in the viewer and the view cube in its corner
        c.Ink = Ink.Grey;
        c.Disc(dw / 2, dh * 0.3f, 3.5f);
        c.Box(dw / 2 - 4, dh * 0.3f + 4, 8, dh * 0.25f, 2);
        c.Line(dw / 2 - 2, dh * 0.55f + 4, dw / 2 - 3, dh * 0.82f, 2.5f);
        c.Line(dw / 2 + 2, dh * 0.55f + 4, dw / 2 + 3, dh * 0.82f, 2.5f);
        c.Ink = Ink.White;
        c.Frame(dw - 18, 8, 9, 9, 0.8f, 1);
        // pointers from the help to each area
        c.Ink = accent.WithAlpha(0.8f);
        c.Ring(5, 10, 3.5f, 0.6f);
        c.Ring(dw - 5, 10, 3.5f, 0.6f);
        c.Ring(dw / 2, dh - 6, 4f, 0.6f);
        return c;
    }
}
