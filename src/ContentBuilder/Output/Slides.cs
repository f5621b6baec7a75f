using System.Numerics;
using Color32 = Engine.Color32;
using Platform.Raylib;
using Strovane.ContentBuilder.Catalogue;
using Strovane.ContentBuilder.Translations;

namespace Strovane.ContentBuilder.Output;

/// <summary>How a slide looks at the body.</summary>
public enum SlideView
{
    /// <summary>From the front: the body's left (+X) on the picture's right.</summary>
    Front,
    /// <summary>From the body's left side: the face toward the picture's left.</summary>
    LeftLateral,
}

/// <summary>
/// One demo dissection slide: which structures it draws, from where, and the part of the view
/// plane it frames (metres, picture x and y). Titles are keyed by language name.
/// </summary>
public sealed record SlideDefinition(
    string Name, SlideView View, float Left, float Right, float Bottom, float Top, float PixelsPerMetre,
    Func<AnatomyEntry, bool> Shows, IReadOnlyDictionary<string, string> Titles);

/// <summary>
/// Writes the demo dissection slides: per slide a soft-shaded picture (".jpg"), a mask of the same
/// size (".png": black background, each region in its structure's ID colour, its one-pixel rim in
/// red + 1) and the label description (".xml"). The pictures come from the catalogue's meshes
/// through a small orthographic rasteriser, so the slides match the model and the build stays
/// reproducible.
/// </summary>
public static class Slides
{
    /// <summary>Dissection slides lie here; the viewer builds this path for the dissection-slide media type.</summary>
    public const string Folder = "data/Slides/Dissections";

    // Each picture pixel averages Supersample² samples; the centre sample alone is the mask pixel,
    // so the mask is exact while the picture edges are smooth.
    private const int Supersample = 3;

    public static readonly IReadOnlyList<SlideDefinition> Demo = new[]
    {
        new SlideDefinition("Thorax_skeleton", SlideView.Front, -0.23f, 0.23f, 1.03f, 1.50f, 1250f,
            s => s.Tag == "Bn" && s.Category == Categories.Bones && s.Folders.FirstOrDefault() != "Head and neck",
            new Dictionary<string, string>
            {
                ["english"] = "Skeleton of the thorax, anterior view",
                ["german"] = "Skelett des Thorax, Ansicht von vorn",
                ["french"] = "Squelette du thorax, vue antérieure",
                ["spanish"] = "Esqueleto del tórax, vista anterior",
                ["portuguese"] = "Esqueleto do tórax, vista anterior",
                ["chinese"] = "胸部骨骼，前面观",
                ["japanese"] = "胸郭の骨格（前面）",
                ["latin"] = "Ossa thoracis, aspectus anterior",
            }),
        new SlideDefinition("Right_arm_muscles", SlideView.Front, -0.34f, -0.08f, 0.62f, 1.50f, 800f,
            s => s.Side == Side.Right && s.Folders.Length > 0 && s.Folders[0] == "Upper limb"
                 && (s.Category == Categories.Muscles || s.Tag == "Bn"),
            new Dictionary<string, string>
            {
                ["english"] = "Muscles of the right upper limb, anterior view",
                ["german"] = "Muskeln der rechten oberen Extremität, Ansicht von vorn",
                ["french"] = "Muscles du membre supérieur droit, vue antérieure",
                ["spanish"] = "Músculos del miembro superior derecho, vista anterior",
                ["portuguese"] = "Músculos do membro superior direito, vista anterior",
                ["chinese"] = "右上肢肌肉，前面观",
                ["japanese"] = "右上肢の筋（前面）",
                ["latin"] = "Musculi membri superioris dextri, aspectus anterior",
            }),
        new SlideDefinition("Abdominal_organs", SlideView.Front, -0.17f, 0.17f, 0.80f, 1.23f, 1400f,
            s => s.Scene == SceneKind.Organs && s.Folders.Length > 0 && (s.Folders[0] == "Abdomen" || s.Folders[0] == "Pelvis"),
            new Dictionary<string, string>
            {
                ["english"] = "Organs of the abdomen, anterior view",
                ["german"] = "Bauchorgane, Ansicht von vorn",
                ["french"] = "Organes de l'abdomen, vue antérieure",
                ["spanish"] = "Órganos del abdomen, vista anterior",
                ["portuguese"] = "Órgãos do abdome, vista anterior",
                ["chinese"] = "腹部器官，前面观",
                ["japanese"] = "腹部の臓器（前面）",
                ["latin"] = "Organa abdominis, aspectus anterior",
            }),
        new SlideDefinition("Head_and_neck_lateral", SlideView.LeftLateral, -0.13f, 0.15f, 1.40f, 1.78f, 1500f,
            s => s.Side != Side.Right && s.Tag != "Att" && s.Tag != "Reg"
                 && (s.Folders.Length > 0 && s.Folders[0] == "Head and neck" || s.ModelName.StartsWith("Vertebra_C", StringComparison.Ordinal)),
            new Dictionary<string, string>
            {
                ["english"] = "Head and neck, left lateral view",
                ["german"] = "Kopf und Hals, Ansicht von links",
                ["french"] = "Tête et cou, vue latérale gauche",
                ["spanish"] = "Cabeza y cuello, vista lateral izquierda",
                ["portuguese"] = "Cabeça e pescoço, vista lateral esquerda",
                ["chinese"] = "头颈部，左侧面观",
                ["japanese"] = "頭頸部（左側面）",
                ["latin"] = "Caput et collum, aspectus lateralis sinister",
            }),
    };

    /// <summary>The files of every demo slide: relative path and bytes.</summary>
    public static IEnumerable<(string path, byte[] bytes)> Build(
        IReadOnlyList<AnatomyEntry> structures, IReadOnlyDictionary<string, IdColour> colours, IReadOnlyList<Localiser> languages)
    {
        var codec = new RaylibImageCodec();
        foreach (var slide in Demo)
        {
            var render = Render(slide, structures, colours);
            string path = Folder + "/" + slide.Name;
            yield return (path + ".jpg", Encode(codec.EncodeJpg(render.Width, render.Height, render.Picture, 90), path + ".jpg"));
            yield return (path + ".png", Encode(codec.EncodePng(render.Width, render.Height, render.Mask), path + ".png"));
            yield return (path + ".xml", System.Text.Encoding.ASCII.GetBytes(Description(slide, render.Labelled, languages)));
        }
    }

    private static byte[] Encode(byte[] bytes, string path) =>
        bytes ?? throw new InvalidOperationException("the image codec could not write " + path);

    /// <summary>
    /// The label description: the title per language on "slideData", and per region its text
    /// code, its label per language and its model name.
    /// </summary>
    public static string Description(SlideDefinition slide, IReadOnlyList<(AnatomyEntry entry, IdColour colour)> labelled, IReadOnlyList<Localiser> languages)
    {
        var titles = languages.Select(l => (l.Language, slide.Titles.TryGetValue(l.Language, out var t) ? t : slide.Titles["english"])).ToArray();
        var x = new Xml().Open("slideData", titles).Open("structures");
        foreach (var (entry, colour) in labelled)
        {
            var attributes = new List<(string, string)> { ("rgb", colour.TextCode) };
            foreach (var l in languages) attributes.Add((l.Language, l.Name(entry)));
            attributes.Add(("model", entry.ModelName));
            x.Empty("structure", attributes.ToArray());
        }
        return x.ToString();
    }

    /// <summary>A rendered slide: pixels with row 0 at the bottom, and the structures the mask holds, in catalogue order.</summary>
    public sealed record Rendered(int Width, int Height, Color32[] Picture, Color32[] Mask, IReadOnlyList<(AnatomyEntry entry, IdColour colour)> Labelled);

    public static Rendered Render(SlideDefinition slide, IReadOnlyList<AnatomyEntry> structures, IReadOnlyDictionary<string, IdColour> colours)
    {
        int width = (int)MathF.Round((slide.Right - slide.Left) * slide.PixelsPerMetre);
        int height = (int)MathF.Round((slide.Top - slide.Bottom) * slide.PixelsPerMetre);
        var candidates = structures.Where(slide.Shows).ToList();
        var meshes = candidates.Select(s => s.Geometry()).ToList();

        // First pass: which structures show enough of themselves to be worth a label. The second
        // pass draws only those, so the picture holds no unlabelled slivers.
        var first = new Raster(slide, width, height);
        for (int i = 0; i < candidates.Count; i++) first.Draw(meshes[i], i, Vector3.One);
        var counts = first.CentreCounts(candidates.Count);
        int minimum = Math.Max(120, width * height / 2000);
        var kept = Enumerable.Range(0, candidates.Count).Where(i => counts[i] >= minimum).ToList();

        var raster = new Raster(slide, width, height);
        for (int k = 0; k < kept.Count; k++)
            raster.Draw(meshes[kept[k]], k, BaseColour(candidates[kept[k]]));
        var labelled = kept.Select(i => (candidates[i], colours[candidates[i].ModelName])).ToList();
        var picture = raster.Picture();
        var mask = raster.Mask(labelled.Select(l => l.Item2).ToArray());
        // A structure hidden entirely once the slivers are gone would be a label without a region.
        var present = new HashSet<int>();
        foreach (var c in mask) if (c.r != 0 || c.g != 0 || c.b != 0) present.Add(((c.r & ~3) << 16) | (c.g << 8) | c.b);
        labelled = labelled.Where(l => present.Contains((l.Item2.R << 16) | (l.Item2.G << 8) | l.Item2.B)).ToList();
        return new Rendered(width, height, picture, mask, labelled);
    }

    /// <summary>An illustration colour per system, varied a little per structure so neighbours part.</summary>
    private static Vector3 BaseColour(AnatomyEntry s)
    {
        Vector3 c = s.ModelName switch
        {
            "Liver" => new(0.50f, 0.20f, 0.16f),
            "Gallbladder" => new(0.35f, 0.55f, 0.30f),
            "Stomach" => new(0.85f, 0.55f, 0.50f),
            "Small_intestine" => new(0.90f, 0.68f, 0.58f),
            "Large_intestine" => new(0.78f, 0.62f, 0.42f),
            "Pancreas" => new(0.92f, 0.80f, 0.52f),
            "Spleen" => new(0.45f, 0.20f, 0.32f),
            "Urinary_bladder" => new(0.85f, 0.75f, 0.45f),
            _ => s.Category switch
            {
                Categories.Bones => new(0.90f, 0.86f, 0.74f),
                Categories.Ligaments => new(0.75f, 0.78f, 0.80f),
                Categories.Muscles => new(0.72f, 0.24f, 0.21f),
                Categories.Arteries => new(0.80f, 0.12f, 0.12f),
                Categories.Veins => new(0.20f, 0.30f, 0.75f),
                Categories.Nerves => new(0.95f, 0.85f, 0.30f),
                Categories.Brain => new(0.85f, 0.70f, 0.68f),
                Categories.Heart => new(0.65f, 0.18f, 0.18f),
                Categories.Respiratory => new(0.88f, 0.60f, 0.62f),
                Categories.Urinary => new(0.60f, 0.28f, 0.22f),
                Categories.Endocrine => new(0.75f, 0.45f, 0.55f),
                Categories.Lymph => new(0.50f, 0.25f, 0.40f),
                _ => new(0.80f, 0.70f, 0.60f),
            },
        };
        // FNV-1a of the name: string.GetHashCode changes from run to run.
        uint h = 2166136261;
        foreach (char ch in s.ModelName) h = (h ^ ch) * 16777619;
        float vary = 0.88f + 0.24f * ((h >> 8) % 1000) / 999f;
        return Vector3.Min(c * vary, Vector3.One);
    }

    /// <summary>Z-buffered orthographic rasteriser in supersampled pixels, rows counted from the top.</summary>
    private sealed class Raster
    {
        private static readonly Vector3 Key = Vector3.Normalize(new Vector3(-0.45f, 0.6f, 0.75f));
        private static readonly Vector3 Fill = Vector3.Normalize(new Vector3(0.6f, -0.15f, 0.5f));
        private static readonly Vector3 Half = Vector3.Normalize(Key + Vector3.UnitZ);

        private readonly SlideDefinition _slide;
        private readonly int _w, _h, _sw, _sh;
        private readonly float _scale;
        private readonly float[] _depth;
        private readonly short[] _id;
        private readonly byte[] _rgb;

        public Raster(SlideDefinition slide, int width, int height)
        {
            _slide = slide;
            _w = width; _h = height;
            _sw = width * Supersample; _sh = height * Supersample;
            _scale = slide.PixelsPerMetre * Supersample;
            _depth = new float[_sw * _sh];
            Array.Fill(_depth, float.NegativeInfinity);
            _id = new short[_sw * _sh];
            Array.Fill(_id, (short)-1);
            _rgb = new byte[_sw * _sh * 3];
        }

        // View-plane x, y (metres) and depth toward the viewer.
        private Vector3 ToView(Vector3 p) => _slide.View == SlideView.Front ? p : new Vector3(-p.Z, p.Y, p.X);

        public void Draw(Geometry.MeshBuilder mesh, int id, Vector3 colour)
        {
            var normals = mesh.ComputeNormals();
            var pos = new Vector3[mesh.Positions.Count];
            var nrm = new Vector3[pos.Length];
            for (int i = 0; i < pos.Length; i++)
            {
                var v = ToView(mesh.Positions[i]);
                pos[i] = new Vector3((v.X - _slide.Left) * _scale, (_slide.Top - v.Y) * _scale, v.Z);
                nrm[i] = ToView(normals[i]);
            }
            var idx = mesh.Indices;
            for (int t = 0; t < idx.Count; t += 3)
            {
                int ia = idx[t], ib = idx[t + 1], ic = idx[t + 2];
                Vector3 a = pos[ia], b = pos[ib], c = pos[ic];
                float area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
                if (MathF.Abs(area) < 1e-6f) continue;
                int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
                int x1 = Math.Min(_sw - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
                int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
                int y1 = Math.Min(_sh - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
                if (x0 > x1 || y0 > y1) continue;
                for (int y = y0; y <= y1; y++)
                {
                    float py = y + 0.5f;
                    for (int x = x0; x <= x1; x++)
                    {
                        float px = x + 0.5f;
                        float w0 = ((b.X - px) * (c.Y - py) - (c.X - px) * (b.Y - py)) / area;
                        float w1 = ((c.X - px) * (a.Y - py) - (a.X - px) * (c.Y - py)) / area;
                        float w2 = 1 - w0 - w1;
                        if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                        float d = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                        int k = y * _sw + x;
                        if (d <= _depth[k]) continue;
                        _depth[k] = d;
                        _id[k] = (short)id;
                        var n = w0 * nrm[ia] + w1 * nrm[ib] + w2 * nrm[ic];
                        float len = n.Length();
                        n = len > 1e-9f ? n / len : Vector3.UnitZ;
                        if (n.Z < 0) n = -n;
                        Shade(k, colour, n);
                    }
                }
            }
        }

        private void Shade(int k, Vector3 colour, Vector3 n)
        {
            float diffuse = 0.20f + 0.68f * MathF.Max(0, Vector3.Dot(n, Key)) + 0.20f * MathF.Max(0, Vector3.Dot(n, Fill));
            float rim = 0.55f + 0.45f * n.Z; // surfaces turning away darken toward the silhouette
            float spec = 0.22f * MathF.Pow(MathF.Max(0, Vector3.Dot(n, Half)), 28);
            var c = colour * diffuse * rim + new Vector3(spec);
            _rgb[k * 3] = ToByte(c.X);
            _rgb[k * 3 + 1] = ToByte(c.Y);
            _rgb[k * 3 + 2] = ToByte(c.Z);
        }

        private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

        private int Centre(int x, int y) => _id[(y * Supersample + Supersample / 2) * _sw + x * Supersample + Supersample / 2];

        public int[] CentreCounts(int ids)
        {
            var counts = new int[ids];
            for (int y = 0; y < _h; y++)
                for (int x = 0; x < _w; x++)
                {
                    int id = Centre(x, y);
                    if (id >= 0) counts[id]++;
                }
            return counts;
        }

        /// <summary>The shaded picture over a dark backdrop, with a soft dark contour where structures meet.</summary>
        public Color32[] Picture()
        {
            var result = new Color32[_w * _h];
            const int n = Supersample * Supersample;
            for (int y = 0; y < _h; y++)
            {
                float f = (float)y / Math.Max(1, _h - 1);
                float bgR = 44 - 24 * f, bgG = 46 - 25 * f, bgB = 54 - 28 * f;
                for (int x = 0; x < _w; x++)
                {
                    float r = 0, g = 0, b = 0;
                    int firstId = int.MinValue;
                    bool mixed = false;
                    for (int sy = 0; sy < Supersample; sy++)
                        for (int sx = 0; sx < Supersample; sx++)
                        {
                            int k = (y * Supersample + sy) * _sw + x * Supersample + sx;
                            int id = _id[k];
                            if (firstId == int.MinValue) firstId = id;
                            else if (id != firstId) mixed = true;
                            if (id < 0) { r += bgR; g += bgG; b += bgB; }
                            else { r += _rgb[k * 3]; g += _rgb[k * 3 + 1]; b += _rgb[k * 3 + 2]; }
                        }
                    float dim = mixed ? 0.62f : 1f;
                    result[(_h - 1 - y) * _w + x] = new Color32(
                        (byte)MathF.Round(r / n * dim), (byte)MathF.Round(g / n * dim), (byte)MathF.Round(b / n * dim), 255);
                }
            }
            return result;
        }

        /// <summary>Each pixel in its structure's ID colour, rim pixels with red + 1, black elsewhere; no blending.</summary>
        public Color32[] Mask(IdColour[] colourOfId)
        {
            var rim = new bool[_w * _h];
            var hasInterior = new bool[colourOfId.Length];
            for (int y = 0; y < _h; y++)
                for (int x = 0; x < _w; x++)
                {
                    int id = Centre(x, y);
                    if (id < 0) continue;
                    rim[y * _w + x] = IsRim(x, y, id);
                    if (!rim[y * _w + x]) hasInterior[id] = true;
                }
            var result = new Color32[_w * _h];
            for (int y = 0; y < _h; y++)
                for (int x = 0; x < _w; x++)
                {
                    int id = Centre(x, y);
                    // A region too thin for an interior keeps its own colour throughout, so that it
                    // still has pixels in its exact ID colour.
                    var c = id < 0 ? new Color32(0, 0, 0, 255) : Colour(colourOfId[id], rim[y * _w + x] && hasInterior[id]);
                    result[(_h - 1 - y) * _w + x] = c;
                }
            return result;
        }

        private static Color32 Colour(IdColour c, bool rim) => new((byte)(c.R + (rim ? 1 : 0)), (byte)c.G, (byte)c.B, 255);

        private bool IsRim(int x, int y, int id)
        {
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= _w || ny >= _h || Centre(nx, ny) != id) return true;
                }
            return false;
        }
    }
}
