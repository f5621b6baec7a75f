using System.Globalization;
using Engine;

namespace Strovane;

// Highlights, false colour, the copies for saving and the colour-code conversions. Mask colours
// are compared as bytes: a colour given as 0-to-1 values becomes trunc(value × 256) kept to 0..255,
// which gives the byte back from both the /255 and the /256 form.
public partial class urlLabelledImage
{
    const float TintWeight = 0.33f;

    // ------------------------------------------------------------------ conversions

    /// A channel's byte: trunc(value × 256), kept to 0..255 (NaN and negatives give 0).
    public static int channelByte(float value)
    {
        if (float.IsNaN(value) || value <= 0f) return 0;
        float scaled = value * 256f;
        return scaled >= 255f ? 255 : (int)scaled;
    }

    /// The nearest multiple of 4 of a red byte, halves to the even multiple (38 -> 40, 42 -> 40).
    public static int roundTo4(int red) => DatabaseReader.RoundTo4(red);

    /// A red value brought to the nearest multiple of 4/256 (mask outlines, red + 1, read as their body).
    public static float roundTo4(float c) => roundTo4(channelByte(c)) / 256f;

    /// The colour with its red brought to the nearest multiple of 4/256.
    public static Color roundTo4(Color c) => new(roundTo4(c.r), c.g, c.b, c.a);

    /// The code number of channel bytes: (r × 65536 + g × 256 + b) × 256.
    public static long codeNumber(int r, int g, int b) => (((long)r << 16) + ((long)g << 8) + b) << 8;

    /// A code number as text: decimal, at least ten digits.
    public static string textCode(long number) => number.ToString("D10", CultureInfo.InvariantCulture);

    /// The text code of a colour, red rounded to its multiple of 4 first.
    public static string RGBToTextCode(Color c) => textCode(RoundedCode(c));

    /// The code number of a colour without rounding its red.
    public static long RGBToIntCode(Color c) => codeNumber(channelByte(c.r), channelByte(c.g), channelByte(c.b));

    /// The colour (/256 form) of a text code; black for anything that is not a code of three bytes.
    public static Color TextCodeToRGB(string code)
    {
        if (!long.TryParse(code, NumberStyles.None, CultureInfo.InvariantCulture, out var number)) return Black;
        return IntCodeToRGB(number);
    }

    /// The colour (/256 form) of a code number; black for a number past the three bytes.
    public static Color IntCodeToRGB(long code)
    {
        long n = code / 256;
        if (n < 0 || n > 0xFFFFFF) return Black;
        return new Color((n >> 16) / 256f, ((n >> 8) & 0xFF) / 256f, (n & 0xFF) / 256f, 1f);
    }

    static long RoundedCode(Color c) => codeNumber(roundTo4(channelByte(c.r)), channelByte(c.g), channelByte(c.b));

    static bool IsBlack(Color c) => roundTo4(channelByte(c.r)) == 0 && channelByte(c.g) == 0 && channelByte(c.b) == 0;

    static Color ColourOf(int r, int g, int b) => new(r / 256f, g / 256f, b / 256f, 1f);

    // ------------------------------------------------------------------ mask lookup

    bool HasMask => _loaded && _rleImageCols != null && _plainCols != null && _rleImageCols.Length == _plainCols.Length;

    bool FalseColourActive => _falseColourState && HasMask;

    /// The mask colour under a point of the picture box (red rounded, /256 form). `w` is the fitted
    /// width of the picture at zoom 1, `r` the box, `p` the pointer from the box's top-left corner
    /// in scroll content. The picture is stretched over the box, so the box's width gives the
    /// scale; only without a box is the shown width worked out from the zoom, the fitted width and
    /// the scroll-bar allowance. The point is kept inside the mask; black without a mask.
    public Color getPixelCol(float w, Rect r, Vector2 p, bool scrollbars)
    {
        if (_rle == null || _rleImageCols == null) return Black;
        int mw = _rle.width, mh = _rle.height;
        if (mw <= 0 || mh <= 0 || _rleImageCols.Length < mw * mh) return Black;
        float shown = r.width;
        if (!(shown > 0f))
        {
            float o = r.width > w ? _scrollbarWidth : 0f;
            shown = _zoom == 1f && scrollbars ? w - (_scrollbarWidth - o) : _zoom * w - o;
        }
        if (!(shown > 0f)) return Black;
        float scale = mw / shown;
        // Down the box its own height gives the scale, as the picture is stretched over it.
        float scaleY = r.height > 0f && r.width > 0f ? mh / r.height : scale;
        int x = Math.Clamp(Trunc(p.x * scale), 0, mw - 1);
        int y = Math.Clamp(mh - 1 - Trunc(p.y * scaleY), 0, mh - 1);
        var m = _rleImageCols[y * mw + x];
        return ColourOf(roundTo4(m.r), m.g, m.b);
    }

    static int Trunc(float v) => float.IsNaN(v) ? 0 : v >= int.MaxValue ? int.MaxValue : v <= int.MinValue ? int.MinValue : (int)v;

    // ------------------------------------------------------------------ highlights

    /// A tap's highlight: replaces the highlight, or in multi-select mode adds or removes the structure.
    public void highlightImage(Color pixelCol) => Highlight(pixelCol, !multiSelectMode, false);

    /// A highlight for a structure selected in the scene. In multi-select mode a highlighted
    /// structure stays while either side of it is still selected in the scene.
    public void highlightImage_ExtControl(Color pixelCol) => Highlight(pixelCol, !multiSelectMode, true);

    void Highlight(Color col, bool resetFirst, bool external)
    {
        if (!_loaded) return;
        bool black = IsBlack(col);
        if (!HasMask || black)
        {
            if (!multiSelectMode)
            {
                clearHighlight();
                return;
            }
            if (black && _rleListCols.Count > 0) col = _rleListCols.GetAt(_rleListCols.Count - 1).Value;
            if (!HasMask) return;
        }
        if (IsBlack(col)) return;

        int R = roundTo4(channelByte(col.r)), G = channelByte(col.g), B = channelByte(col.b);
        long key = codeNumber(R, G, B);
        if (resetFirst)
        {
            CopyBase();
            _rleListCols.Clear();
        }
        if (_rleListCols.ContainsKey(key))
        {
            if (external && !BothSidesUnselected(ColourOf(R, G, B))) return;
            _rleListCols.Remove(key);
            Restore(R, G, B);
        }
        else
        {
            _rleListCols.Add(key, ColourOf(R, G, B));
            Paint(R, G, B);
        }
        _highlightState = true;
        Upload();
        _structureName = getStructureNameFromTextCode(textCode(key));
    }

    /// Highlights several structures at once (after a false-colour change): with `reset` from the
    /// base picture with exactly these structures, else on top of the shown picture.
    public void highlightImage(Color[] cols, bool reset)
    {
        if (!HighlightMany(cols, reset)) return;
        Upload();
    }

    bool HighlightMany(IReadOnlyList<Color> cols, bool reset)
    {
        if (!HasMask || cols == null || cols.Count == 0)
        {
            _highlightState = false;
            return false;
        }
        _highlightState = true;
        var keys = new HashSet<long>();
        foreach (var c in cols)
        {
            int R = roundTo4(channelByte(c.r)), G = channelByte(c.g), B = channelByte(c.b);
            keys.Add(codeNumber(R, G, B));
        }
        if (reset)
        {
            CopyBase();
            _rleListCols.Clear();
            foreach (var c in cols)
            {
                long k = RoundedCode(c);
                if (!_rleListCols.ContainsKey(k)) _rleListCols.Add(k, roundTo4(c));
            }
        }
        var mask = _rleImageCols;
        var shown = _displayCols;
        Color32 tint = _tint, edge = _edge;
        for (int i = 0; i < mask.Length; i++)
        {
            var m = mask[i];
            if ((m.r | m.g | m.b) == 0) continue;
            if (keys.Contains(codeNumber(m.r, m.g, m.b))) shown[i] = Tinted(shown[i], tint);
            else if (m.r > 0 && keys.Contains(codeNumber(m.r - 1, m.g, m.b))) shown[i] = Edge(shown[i], edge);
        }
        _structureName = cols.Count >= 2 ? MultipleStructuresSelected : getStructureNameFromTextCode(RGBToTextCode(cols[0]));
        return true;
    }

    /// Ends the highlight: the false-coloured picture stays in false-colour mode, else the plain
    /// picture shows again; no structure stays highlighted.
    public void clearHighlight()
    {
        if (!HasMask) return;
        if (_rleListCols.Count > 0 || _displayPainted)
        {
            CopyBase();
            Upload();
        }
        _highlightState = FalseColourActive;
        _rleListCols.Clear();
        _structureName = "";
    }

    // Whether the shown buffer differs from its base (plain or false-coloured) picture.
    bool _displayPainted;

    void CopyBase()
    {
        var source = FalseColourActive && _falseColourImageCols != null ? _falseColourImageCols : _plainCols;
        Array.Copy(source, _displayCols, _displayCols.Length);
        _displayPainted = false;
    }

    void Paint(int R, int G, int B)
    {
        var mask = _rleImageCols;
        var shown = _displayCols;
        Color32 tint = _tint, edge = _edge;
        for (int i = 0; i < mask.Length; i++)
        {
            var m = mask[i];
            if (m.g != G || m.b != B) continue;
            if (m.r == R) shown[i] = Tinted(shown[i], tint);
            else if (m.r == R + 1) shown[i] = Edge(shown[i], edge);
        }
        _displayPainted = true;
    }

    // A highlight or false colour changes a pixel's colour, never its opacity: the palette's
    // highlight colours are translucent (for the model's highlight), and their alpha written into
    // the picture would let the tray's background show through the highlighted regions.
    static Color32 Tinted(Color32 pixel, Color32 tint)
    {
        var c = Color32.LerpUnclamped(pixel, tint, TintWeight);
        c.a = pixel.a;
        return c;
    }

    static Color32 Edge(Color32 pixel, Color32 edge) => new(edge.r, edge.g, edge.b, pixel.a);

    void Restore(int R, int G, int B)
    {
        var mask = _rleImageCols;
        var shown = _displayCols;
        var source = FalseColourActive && _falseColourImageCols != null ? _falseColourImageCols : _plainCols;
        for (int i = 0; i < mask.Length; i++)
        {
            var m = mask[i];
            if (m.g == G && m.b == B && (m.r == R || m.r == R + 1)) shown[i] = source[i];
        }
    }

    void Upload()
    {
        if (!_displayImage || _displayCols == null) return;
        _displayImage.SetPixels32(_displayCols);
        _displayImage.Apply(false);
    }

    // ------------------------------------------------------------------ false colour

    /// The tints of the shown slide's labelled structures: each label's code by its category, or
    /// failing that its second folder ("Glands" for any gland folder); codes the content does not
    /// know are tried once more with the red one below their multiple of 4.
    public SortedList<long, Color> getTypesFromRle()
    {
        var result = new SortedList<long, Color>();
        if (!HasMask || _labels.Count == 0) return result;
        var db = Db();
        if (!db) return result;
        foreach (var code in _labels.Keys)
        {
            var col = TextCodeToRGB(code);
            if (IsBlack(col)) continue;
            string lowered = textCode(codeNumber(dropColBy1(channelByte(col.r)), channelByte(col.g), channelByte(col.b)));
            string kind = db.GetCategoryFromCode(code);
            if (kind == "none") kind = db.GetCategoryFromCode(lowered);
            if (kind == null || !tints.ContainsKey(kind))
            {
                kind = Folder(db, code);
                if (kind == "none") kind = Folder(db, lowered);
            }
            if (kind != null && tints.TryGetValue(kind, out var tint)) result[RoundedCode(col)] = tint;
        }
        return result;
    }

    static string Folder(DatabaseReader db, string code)
    {
        var folder = db.GetFolderFromCode(code, 1) ?? "none";
        return folder.Contains("gland", StringComparison.OrdinalIgnoreCase) ? "Glands" : folder;
    }

    /// One below the red's multiple of 4 (floor(r / 4) × 4 − 1), kept at 0 or above.
    public static int dropColBy1(int red) => Math.Max(0, red / 4 * 4 - 1);

    /// The picture with every tinted structure of the mask blended a third toward its tint.
    public Color32[] falseColourArray(Color32[] pixels)
    {
        if (pixels == null) return null;
        var result = (Color32[])pixels.Clone();
        if (_falseColourTints.Count == 0 || !HasMask || pixels.Length != _rleImageCols.Length) return result;
        var mask = _rleImageCols;
        var byCode = new Dictionary<long, Color32>(_falseColourTints.Count);
        foreach (var kv in _falseColourTints) byCode[kv.Key] = kv.Value;
        long lastCode = -1;
        Color32 lastTint = default;
        bool lastFound = false;
        for (int i = 0; i < mask.Length; i++)
        {
            var m = mask[i];
            if ((m.r | m.g | m.b) == 0) continue;
            long code = codeNumber(roundTo4(m.r), m.g, m.b);
            if (code != lastCode)
            {
                lastCode = code;
                lastFound = byCode.TryGetValue(code, out lastTint);
            }
            if (lastFound) result[i] = Tinted(pixels[i], lastTint);
        }
        return result;
    }

    /// Applies the false-colour state and redraws the highlighted structures on top.
    public void falseColourImage() => falseColourImage(true);

    /// Applies the false-colour state: in false-colour mode (with a mask) the tinted picture shows,
    /// else the plain one; with `updateHighlights` the highlighted structures are drawn again on top.
    public void falseColourImage(bool updateHighlights)
    {
        if (!_loaded || _displayCols == null) return;
        if (FalseColourActive)
        {
            _falseColourImageCols = falseColourArray(_plainCols);
            _highlightState = true;
        }
        else
        {
            _falseColourImageCols = null;
            _highlightState = false;
        }
        CopyBase();
        if (updateHighlights && _rleListCols.Count > 0)
        {
            HighlightMany(_rleListCols.Values.ToList(), false);
            _displayPainted = true;
        }
        Upload();
    }

    // ------------------------------------------------------------------ copies for saving

    /// A copy of the picture as shown, scaled bilinearly to the given height (same aspect).
    public Texture2D getDisplayImage(int height)
    {
        if (!_loaded || _displayCols == null || height <= 0) return null;
        int sw = _image.width, sh = _image.height;
        int dw = Math.Max(1, (int)((float)sw / sh * height));
        var source = ShownPixels();
        var scaled = new Color32[dw * height];
        for (int y = 0; y < height; y++)
        {
            float fy = (y + 0.5f) * sh / height - 0.5f;
            int y0 = Math.Clamp((int)MathF.Floor(fy), 0, sh - 1), y1 = Math.Min(y0 + 1, sh - 1);
            float ty = Math.Clamp(fy - y0, 0f, 1f);
            for (int x = 0; x < dw; x++)
            {
                float fx = (x + 0.5f) * sw / dw - 0.5f;
                int x0 = Math.Clamp((int)MathF.Floor(fx), 0, sw - 1), x1 = Math.Min(x0 + 1, sw - 1);
                float tx = Math.Clamp(fx - x0, 0f, 1f);
                var top = Mix(source[y1 * sw + x0], source[y1 * sw + x1], tx);
                var bottom = Mix(source[y0 * sw + x0], source[y0 * sw + x1], tx);
                scaled[y * dw + x] = ToColour32(bottom + (top - bottom) * ty);
            }
        }
        return MakeTexture(dw, height, scaled, "slide copy");
    }

    /// A copy of the picture as shown, unscaled.
    public Texture2D getDisplayImage()
    {
        if (!_loaded || _displayCols == null) return null;
        return MakeTexture(_image.width, _image.height, (Color32[])ShownPixels().Clone(), "slide copy");
    }

    /// A copy of the picture as shown with a copyright picture blended into its bottom-right
    /// corner by the copyright's alpha.
    public Texture2D addCopyrightToDisplay(Texture2D copyright)
    {
        if (!_loaded || _displayCols == null) return null;
        int w = _image.width, h = _image.height;
        var result = (Color32[])ShownPixels().Clone();
        if (copyright)
        {
            var mark = copyright.RawPixels;
            int cw = copyright.width, ch = copyright.height;
            int x0 = w - cw;
            for (int j = 0; j < ch && j < h; j++)
                for (int i = 0; i < cw; i++)
                {
                    int x = x0 + i;
                    if (x < 0 || x >= w) continue;
                    var c = mark[j * cw + i];
                    int at = j * w + x;
                    result[at] = Color32.LerpUnclamped(result[at], c, c.a / 255f);
                }
        }
        return MakeTexture(w, h, result, "slide with copyright");
    }

    Color32[] ShownPixels() => _highlightState && highlightingEnabled ? _displayCols : _plainCols;

    static Vector4 Mix(Color32 a, Color32 b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    static Color32 ToColour32(Vector4 v) => new(ToByte(v.x), ToByte(v.y), ToByte(v.z), ToByte(v.w));

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);

    static Texture2D MakeTexture(int w, int h, Color32[] pixels, string textureName)
    {
        var t = new Texture2D(w, h, TextureFormat.RGBA32, false) { name = textureName, wrapMode = TextureWrapMode.Clamp };
        t.SetPixels32(pixels);
        t.Apply(false);
        return t;
    }
}
