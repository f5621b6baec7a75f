using System.Runtime.CompilerServices;
using System.Reflection;
using Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// Font atlases per face, size and code-point set; measures exactly as drawing does.
///
/// Advances come from raylib's window-free glyph loading of the same file, size and code points
/// that the drawing atlas is built from, so a measured line is as wide as the drawn one, with or
/// without a window. Characters outside the base set are added when texts declare or use them;
/// atlases holding an older set are rebuilt before they draw again.
public sealed unsafe class RaylibFontMetrics : IFontMetrics, IDisposable
{
    /// Where font files are looked for after the embedded resources: a folder of .ttf files.
    public static string[] SearchFolders =
    {
        Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts"),
        "/usr/share/fonts/truetype/open-sans",
        "/usr/share/fonts/truetype/droid",
    };

    readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    readonly HashSet<string> missingFiles = new(StringComparer.Ordinal);
    readonly Dictionary<(FontFace, FontStyle, int), SizeAdvances> advances = new();
    // the set measured last: text is measured in runs of one face, cut and size
    SizeAdvances lastAdvances;

    // The advances of one face, cut and size; those of the first code points are also kept in a
    // table, as they are looked up for nearly every character of Western text. An advance once
    // measured never changes.
    sealed class SizeAdvances
    {
        public const int TableSize = 512;
        public readonly FontFace face;
        public readonly FontStyle cut;
        public readonly int size;
        public readonly Dictionary<int, float> map = new();
        public readonly float[] table = new float[TableSize];
        public SizeAdvances(FontFace face, FontStyle cut, int size)
        {
            this.face = face; this.cut = cut; this.size = size;
            Array.Fill(table, float.NaN);
        }
    }
    readonly HashSet<int> required = new();
    readonly Dictionary<(FontFace, FontStyle, int), (Raylib_cs.Font font, int version)> atlases = new();
    int setVersion;
    // per face, so a new ideograph does not rebuild the Latin atlases
    readonly Dictionary<FontFace, int> faceVersion = new() { [FontFace.OpenSans] = 0, [FontFace.DroidSansFallback] = 0 };

    public RaylibFontMetrics()
    {
        for (int c = 32; c < 127; c++) required.Add(c);
        for (int c = 160; c < 384; c++) required.Add(c);
        foreach (int c in "‘’“”–—…•€™←→↑↓·") required.Add(c);
    }

    /// Incremented whenever the code-point set grows.
    public int CodepointSetVersion => setVersion;

    /// raylib sizes a font by its full height (ascent to descent); styles give the em, as type
    /// sizes usually are. Both faces are about 1.36 em tall.
    public static int PixelSize(int size) => Math.Max(1, (int)MathF.Round(size * 1.36f));

    public static string FileFor(FontFace face, FontStyle style) => face == FontFace.DroidSansFallback
        ? "DroidSansFallbackFull.ttf"
        : style switch
        {
            FontStyle.Bold => "OpenSans-Bold.ttf",
            FontStyle.Italic => "OpenSans-Italic.ttf",
            FontStyle.BoldItalic => "OpenSans-BoldItalic.ttf",
            _ => "OpenSans-Regular.ttf",
        };

    /// The face that really holds a character: Droid Sans Fallback has no Latin letters and Open
    /// Sans no CJK, so mixed text takes each glyph from the face that has it.
    public static FontFace FaceOf(FontFace preferred, int codepoint) => codepoint >= 0x2E80 ? FontFace.DroidSansFallback : FontFace.OpenSans;

    // Droid Sans Fallback has one cut: bold and italic share it.
    static FontStyle CutOf(FontFace face, FontStyle style) => face == FontFace.DroidSansFallback ? FontStyle.Normal : style;

    internal byte[] FileBytes(FontFace face, FontStyle style)
    {
        string name = FileFor(face, CutOf(face, style));
        if (files.TryGetValue(name, out var b)) return b;
        if (missingFiles.Contains(name)) return null;
        b = FromResources(name) ?? FromFolders(name);
        if (b == null && CutOf(face, style) != FontStyle.Normal) b = FileBytes(face, FontStyle.Normal);
        if (b == null) { missingFiles.Add(name); Log.Error("font file " + name + " not found; text of that face uses fixed widths"); return null; }
        files[name] = b;
        return b;
    }

    static byte[] FromResources(string file)
    {
        string res = "Resources/Fonts/" + file;
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (asm.IsDynamic) continue;
            Stream s;
            try { s = asm.GetManifestResourceStream(res); } catch { continue; }
            if (s == null) continue;
            using (s)
            {
                var ms = new MemoryStream();
                s.CopyTo(ms);
                return ms.ToArray();
            }
        }
        return null;
    }

    static byte[] FromFolders(string file)
    {
        foreach (var dir in SearchFolders)
        {
            var p = Path.Combine(dir, file);
            if (File.Exists(p)) return File.ReadAllBytes(p);
        }
        return null;
    }

    public void RequireCodepoints(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        bool grew = false;
        foreach (var r in text.EnumerateRunes()) grew |= Add(r.Value);
        if (grew) setVersion++;
    }

    bool Add(int codepoint)
    {
        if (codepoint < 32 || !required.Add(codepoint)) return false;
        faceVersion[FaceOf(FontFace.OpenSans, codepoint)]++;
        return true;
    }

    /// The code points atlases of this face hold (CJK only in the fallback face).
    internal int[] CodepointsFor(FontFace face)
    {
        var list = required.Where(c => FaceOf(face, c) == face).ToList();
        if (list.Count == 0) list.Add(' ');
        list.Sort();
        return list.ToArray();
    }

    public float LineHeight(FontFace face, FontStyle style, int size) => TextLayout.LineHeightFor(size);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Advance(FontFace face, FontStyle style, int size, int codepoint)
    {
        if (codepoint == '\n' || codepoint == '\r') return 0f;
        if (size <= 0) size = 14;
        face = FaceOf(face, codepoint);
        var cut = CutOf(face, style);
        var set = lastAdvances;
        if (set == null || set.face != face || set.cut != cut || set.size != size)
        {
            var key = (face, cut, size);
            if (!advances.TryGetValue(key, out set)) advances[key] = set = new SizeAdvances(face, cut, size);
            lastAdvances = set;
        }
        bool inTable = (uint)codepoint < SizeAdvances.TableSize;
        if (inTable && !float.IsNaN(set.table[codepoint])) return set.table[codepoint];
        var map = set.map;
        if (map.TryGetValue(codepoint, out var a))
        {
            if (inTable) set.table[codepoint] = a;
            return a;
        }
        if (Add(codepoint)) setVersion++;
        // load every required code point this size has not measured yet in one go
        var todo = CodepointsFor(face).Where(c => !map.ContainsKey(c)).ToList();
        if (!todo.Contains(codepoint)) todo.Add(codepoint);
        Measure(face, cut, size, todo, map);
        return map.TryGetValue(codepoint, out a) ? a : MathF.Round(size * 0.5f);
    }

    void Measure(FontFace face, FontStyle style, int size, List<int> codepoints, Dictionary<int, float> map)
    {
        var bytes = FileBytes(face, style);
        float fallback = MathF.Round(size * 0.5f);
        if (bytes == null || codepoints.Count == 0)
        {
            foreach (var c in codepoints) map[c] = c >= 0x2E80 ? size : fallback;
            return;
        }
        var cps = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* cp = cps)
            glyphs = RL.LoadFontData(data, bytes.Length, PixelSize(size), cp, cps.Length, FontType.Default);
        if (glyphs == null)
        {
            foreach (var c in codepoints) map[c] = fallback;
            return;
        }
        float space = 0;
        for (int i = 0; i < cps.Length; i++)
        {
            if (glyphs[i].Value == ' ') space = glyphs[i].AdvanceX;
        }
        for (int i = 0; i < cps.Length; i++)
        {
            var g = glyphs[i];
            float adv = g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width;
            if (adv <= 0 && cps[i] != 0) adv = space > 0 ? space : fallback;
            map[cps[i]] = adv;
        }
        RL.UnloadFontData(glyphs, cps.Length);
    }

    /// The drawing atlas for a face, cut and size, rebuilt when the code-point set grew since it
    /// was made. Needs a window (the atlas is a texture).
    internal Raylib_cs.Font? Atlas(FontFace face, FontStyle style, int size)
    {
        var key = (face, CutOf(face, style), size);
        int version = faceVersion[face];
        if (atlases.TryGetValue(key, out var a) && a.version == version) return a.font;
        var bytes = FileBytes(face, style);
        if (bytes == null) return null;
        if (a.font.Texture.Id != 0) { Rlgl.DrawRenderBatchActive(); RL.UnloadFont(a.font); }
        var cps = CodepointsFor(face);
        var font = RL.LoadFontFromMemory(".ttf", bytes, PixelSize(size), cps, cps.Length);
        // Drawing reads the atlas texture, the rectangles and the advances; raylib also keeps a
        // CPU bitmap of every glyph, which nothing here reads, so those go (UnloadFont frees the
        // null pointers left behind without harm).
        for (int i = 0; i < font.GlyphCount; i++)
        {
            RL.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        atlases[key] = (font, version);
        return font;
    }

    /// The advance the drawing atlas holds for a character (for checking it against the metrics).
    internal float AtlasAdvance(FontFace face, FontStyle style, int size, int codepoint)
    {
        var atlas = Atlas(FaceOf(face, codepoint), style, size);
        if (atlas == null) return -1f;
        var f = atlas.Value;
        int i = RL.GetGlyphIndex(f, codepoint);
        return f.Glyphs[i].AdvanceX != 0 ? f.Glyphs[i].AdvanceX : f.Recs[i].Width;
    }

    public void Dispose()
    {
        foreach (var a in atlases.Values) if (a.font.Texture.Id != 0) RL.UnloadFont(a.font);
        atlases.Clear();
    }
}
