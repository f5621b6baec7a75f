using System.Xml.Linq;
using Platform.Raylib;
using Strovane.ContentBuilder.Icons;

namespace Strovane.ContentBuilder.Output;

/// <summary>
/// Writes a small thumbnail for each gallery view into data/Thumbnails: every scene (and each of
/// its five layers), every group and every camera view, under the names the gallery rows read.
/// Each picture is a tinted tile (the tint taken from the view's name by a fixed hash) with a
/// pictogram of its kind; a scene's layers fill the figure from the feet up, one fifth per layer.
/// </summary>
public static class Thumbnails
{
    public const string Folder = "data/Thumbnails";
    public const int Size = 64;
    const int Layers = 5;

    public static IEnumerable<(string path, byte[] bytes)> Build(string galleryXml)
    {
        var codec = new RaylibImageCodec();
        var doc = XDocument.Parse(galleryXml);
        foreach (var (type, name) in Views(doc))
        {
            yield return (Path(type, name, -1), Encode(codec, Draw(type, name, -1)));
            if (type != "scene") continue;
            for (int layer = 0; layer < Layers; layer++)
                yield return (Path(type, name, layer), Encode(codec, Draw(type, name, layer)));
        }
    }

    /// <summary>The gallery's views in document order: scenes (less "Clear all"), groups, cameras.</summary>
    public static IEnumerable<(string type, string name)> Views(XDocument doc)
    {
        foreach (var v in doc.Descendants("view"))
        {
            var name = (string)v.Element("name") ?? "";
            if (name.Length > 0 && name != Gallery.ClearAll) yield return ("scene", name);
        }
        foreach (var g in doc.Descendants("group"))
            if (((string)g.Element("name") ?? "").Length > 0) yield return ("group", (string)g.Element("name"));
        foreach (var c in doc.Descendants("camera").Where(e => e.Element("name") != null && e.Parent?.Name == "bookmarks"))
            yield return ("camera", (string)c.Element("name"));
    }

    /// <summary>
    /// The contents tray's layer pictures: five per system, under the names its layer bar reads
    /// (the bar names a system by its first line on the category button, "Digestive" for
    /// "Digestive system", so `systems` are given in that form).
    /// Each shows the body in grey with the part of it that layer reaches in the system's colour
    /// (the colour of its strip in the tray), thin for the deepest layer and the whole body for the
    /// most superficial one.
    /// </summary>
    public static IEnumerable<(string path, byte[] bytes)> BuildLayers(IEnumerable<string> systems)
    {
        var codec = new RaylibImageCodec();
        var colours = CategoryColours();
        foreach (var category in systems)
        {
            var ink = colours.TryGetValue(category, out var k) ? k : new Ink(0.64f, 0.67f, 0.72f);
            for (int layer = 0; layer < Layers; layer++)
                yield return (Folder + "/" + QEVuiContentLayers.layerThumbnailFileName(category, layer), Encode(codec, DrawLayer(ink, layer)));
        }
    }

    static IconCanvas DrawLayer(Ink system, int layer)
    {
        var c = new IconCanvas(Size, Size);
        c.Fill((x, y) => new Ink(0.2f - y / 900f, 0.21f - y / 900f, 0.24f - y / 900f));
        c.Ink = new Ink(0.4f, 0.41f, 0.44f);
        Glyphs.Body(c, 32, 4, 56);
        c.Ink = system;
        Glyphs.Body(c, 32, 4, 56, 0.35f + 0.65f * layer / (Layers - 1));
        return c;
    }

    /// <summary>The category colours of the viewer's skin (the "categories" table of Resources/Skin/skin.json).</summary>
    static Dictionary<string, Ink> CategoryColours()
    {
        using var s = typeof(QEV_UImain).Assembly.GetManifestResourceStream("Resources/Skin/skin.json")
            ?? throw new InvalidOperationException("the viewer has no skin");
        var json = new StreamReader(s).ReadToEnd();
        int start = json.IndexOf("\"categories\"", StringComparison.Ordinal);
        var table = json[start..json.IndexOf('}', start)];
        var result = new Dictionary<string, Ink>();
        foreach (System.Text.RegularExpressions.Match m in System.Text.RegularExpressions.Regex.Matches(table, "\"(\\w+)\":\\s*\"#([0-9A-Fa-f]{6})\""))
        {
            int rgb = Convert.ToInt32(m.Groups[2].Value, 16);
            result[m.Groups[1].Value] = new Ink((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);
        }
        return result;
    }

    static string Path(string type, string name, int layer) => Folder + "/" + QEVuiListThumbnail.thumbnailFileName(type, name, layer);

    static byte[] Encode(RaylibImageCodec codec, IconCanvas c) =>
        codec.EncodeJpg(c.Width, c.Height, c.Pixels(), 90) ?? throw new InvalidOperationException("the image codec could not write a thumbnail");

    // FNV-1a over the UTF-16 code units: the same tint on every machine and run.
    static uint Hash(string s)
    {
        uint h = 2166136261;
        foreach (char ch in s) { h ^= ch; h *= 16777619; }
        return h;
    }

    static IconCanvas Draw(string type, string name, int layer)
    {
        var c = new IconCanvas(Size, Size);
        uint h = Hash(type + "/" + name);
        float hue = (h % 360) / 360f;
        var (r, g, b) = Hsv(hue, 0.35f, 0.55f);
        c.Fill((x, y) => new Ink(r * (1.1f - y / 160f), g * (1.1f - y / 160f), b * (1.1f - y / 160f)));
        c.Ink = new Ink(0.92f, 0.92f, 0.9f);
        switch (type)
        {
            case "scene":
                Glyphs.Figure(c, 32, 8, 48, 5f);
                if (layer >= 0)
                {
                    // the layer's share of the figure, counted from the feet, in the layer colour
                    float top = 56 - 48 * (layer + 1) / (float)Layers;
                    c.Ink = new Ink(0.85f, 0.3f, 0.25f);
                    c.Box(10, top, 44, 56 - top, 0f);
                    c.Ink = new Ink(0.92f, 0.92f, 0.9f);
                    Glyphs.Figure(c, 32, 8, 48, 3f);
                }
                break;
            case "group":
                c.Disc(22, 24, 8);
                c.Disc(42, 24, 8);
                c.Disc(32, 42, 8);
                break;
            default:
                c.Frame(12, 22, 40, 26, 4f, 3f);
                c.Box(24, 16, 16, 7, 2f);
                c.Ring(32, 35, 7, 4f);
                break;
        }
        return c;
    }

    static (float r, float g, float b) Hsv(float h, float s, float v)
    {
        float h6 = h * 6f;
        int i = (int)MathF.Floor(h6) % 6;
        float f = h6 - MathF.Floor(h6), p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        return i switch { 0 => (v, t, p), 1 => (q, v, p), 2 => (p, v, t), 3 => (p, q, v), 4 => (t, p, v), _ => (v, p, q) };
    }
}
