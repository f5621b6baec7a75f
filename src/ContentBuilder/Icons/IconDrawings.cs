/*
 * Maps icon names to callbacks that paint pictograms on an IconCanvas. The tables hold only
 * delegates, so nothing is painted until a caller looks up a name and passes in a canvas.
 * Callbacks draw on the 64 x 64 design grid, using the canvas's shapes and the imported glyph
 * helpers, and the canvas scales to its own pixel size. Toolbar and arrow callbacks start from
 * whatever ink the canvas holds, so the caller sets it first. State sets and layer badges choose
 * their own ink; single images do either, and carry the pixel size they need.
 */
using static Strovane.ContentBuilder.Icons.Glyphs;

namespace Strovane.ContentBuilder.Icons;

/// <summary>What each built-in icon shows. Toolbar pictograms are drawn once per ink (white when on, grey when off).</summary>
public static class IconDrawings
{
    /// <summary>Pixel size of toolbar pictograms (shown at about 50 px at a UI scale of 1).</summary>
    public const int ToolbarSize = 64;

    /// <summary>Pictograms of the left toolbar by name.</summary>
    public static readonly IReadOnlyDictionary<string, Action<IconCanvas>> LeftToolbar = new Dictionary<string, Action<IconCanvas>>
    {
        ["structureText"] = c =>
        {
            c.Frame(14, 8, 36, 48, W, 3f);
            // Rows fall at y = 19, 27, 35 and 43; the last stops at x = 35 instead of 43, like the
            // short end of a paragraph.
            for (int i = 0; i < 4; i++) c.Line(21, 19 + i * 8, i == 3 ? 35 : 43, 19 + i * 8, 3f);
        },
        ["gallery"] = c => Picture(c, 8, 14, 48, 36),
        ["favourites"] = c => Star(c, 32, 34, 24, false),
        ["settings"] = c => Gear(c, 32, 32, 22),
        ["tools"] = c => Pencil(c, 12, 52, 48),
        ["snapshot"] = c =>
        {
            c.Frame(8, 20, 48, 32, W, 5f);
            // Spans y = 13 to 21, crossing the body's top edge at y = 20, so the hump joins the
            // outline without a gap.
            c.Box(22, 13, 20, 8, 2f);
            c.Ring(32, 36, 9, W);
        },
        ["share"] = c =>
        {
            // Both strokes end inside the discs drawn below, which hide the round caps; if a disc
            // moves, its stroke end must move too.
            c.Line(20, 32, 44, 18, 3f);
            c.Line(20, 32, 44, 46, 3f);
            c.Disc(18, 32, 7);
            c.Disc(46, 17, 7);
            c.Disc(46, 47, 7);
        },
        ["controls"] = c =>
        {
            // Angles run clockwise because y points down, so 270 points up. This head has its tip
            // at y = 8 and its base at y = 20, outside the ring's centre line at y = 23.
            c.ArrowHead(32, 8, 270, 12, 8);
            c.ArrowHead(32, 56, 90, 12, 8);
            c.ArrowHead(8, 32, 180, 12, 8);
            c.ArrowHead(56, 32, 0, 12, 8);
            c.Ring(32, 32, 9, W);
        },
    };

    /// <summary>Pictograms of the annotation tools by name.</summary>
    public static readonly IReadOnlyDictionary<string, Action<IconCanvas>> AnnotationTools = new Dictionary<string, Action<IconCanvas>>
    {
        ["addLabel"] = c => { Label(c, 6, 14, 38, 26); Plus(c, 48, 46, 8); },
        ["removeLabel"] = c => { Label(c, 6, 14, 38, 26); Minus(c, 48, 46, 8); },
        ["editLabel"] = c => { Label(c, 6, 14, 38, 26); Pencil(c, 38, 56, 24, 6f); },
        ["moveLabel"] = c =>
        {
            Label(c, 6, 10, 38, 26);
            Arrow(c, 46, 46, 58, 46, 8, 3f);
            Arrow(c, 46, 46, 46, 58, 8, 3f);
            Arrow(c, 46, 46, 34, 46, 8, 3f);
        },
        ["addPin"] = c => { Pin(c, 24, 54, 11); Plus(c, 48, 46, 8); },
        ["removePin"] = c => { Pin(c, 24, 54, 11); Minus(c, 48, 46, 8); },
        ["editPin"] = c => { Pin(c, 22, 54, 11); Pencil(c, 38, 56, 24, 6f); },
        ["lineDraw"] = c => { c.Line(12, 52, 52, 12, W); c.Disc(12, 52, 5); c.Disc(52, 12, 5); },
        ["arrowDraw"] = c => Arrow(c, 12, 52, 52, 12, 16),
        ["brushDraw"] = c =>
        {
            // 17 points make 16 segments, so t reaches exactly 1 at the last point and the wave
            // ends a full period.
            var p = new (float x, float y)[17];
            for (int i = 0; i < p.Length; i++)
            {
                float t = i / 16f;
                // Subtracting the sine puts the first crest at the top, since y points down: i = 4
                // gives (20, 24) and i = 12 gives (44, 48).
                p[i] = (8 + 48 * t, 36 - 12 * MathF.Sin(t * 2f * MathF.PI));
            }
            // Each segment is a separate round-capped stroke, which fills the joints. The caps
            // overlap there, so an ink with alpha below 1 would show denser spots.
            c.Polyline(6f, false, p);
        },
        ["drawColour"] = c =>
        {
            c.Ring(32, 32, 22, W);
            c.Disc(24, 24, 5);
            c.Disc(40, 24, 5);
            c.Disc(24, 40, 5);
            c.Disc(40, 40, 5);
        },
        ["brushSize"] = c => { c.Disc(12, 40, 3); c.Disc(26, 38, 5.5f); c.Disc(45, 35, 9); },
        ["annotation"] = c =>
        {
            c.Frame(8, 10, 48, 34, W, 8f);
            // The tail starts at y = 42, just above the frame's bottom edge at y = 44, so the two
            // merge.
            c.Polygon((18, 42), (30, 42), (16, 56));
            c.Line(17, 22, 47, 22, 3f);
            c.Line(17, 32, 38, 32, 3f);
        },
        ["eraseBrush"] = c =>
        {
            c.Polyline(W, true, (10, 42), (32, 20), (50, 38), (34, 54), (22, 54));
            // Fills the lower part of the outline above. (21, 31) and (39, 49) lie on its two
            // slanted sides, so they must be recomputed if those corners move.
            c.Polygon((10, 42), (21, 31), (39, 49), (34, 54), (22, 54));
            c.Line(22, 56, 54, 56, 3f);
        },
        ["eraseAll"] = c =>
        {
            c.Line(10, 16, 54, 16, W);
            c.Frame(26, 8, 12, 8, 3f, 2f);
            // Left open at the top because the lid stroke at y = 16 closes the shape.
            c.Polyline(W, false, (15, 18), (19, 56), (45, 56), (49, 18));
            c.Line(26, 26, 27, 48, 3f);
            c.Line(38, 26, 37, 48, 3f);
        },
        ["lockDrawing"] = c => Padlock(c, 32, 34, true),
        ["spare"] = c => c.Ring(32, 32, 6, W),
        ["circleDraw"] = c => c.Ring(32, 32, 22, W),
    };

    /// <summary>Pictograms of the view toolbar by name.</summary>
    public static readonly IReadOnlyDictionary<string, Action<IconCanvas>> View = new Dictionary<string, Action<IconCanvas>>
    {
        ["context"] = c => { Figure(c, 32, 10, 44); c.Ring(32, 32, 26, 2.5f); },
        ["inspect"] = c => { Magnifier(c, 26, 26, 15); Figure(c, 26, 16, 20, 2.5f); },
        ["examine"] = c =>
        {
            c.Polyline(W, true, (32, 8), (54, 20), (54, 44), (32, 56), (10, 44), (10, 20));
            c.Polyline(W, false, (10, 20), (32, 32), (54, 20));
            c.Line(32, 32, 32, 56, W);
        },
        ["ghost"] = c =>
        {
            // Twelve dashes of 16 degrees, one every 30. The 14 degree gaps are about 5.4 units
            // long at this radius, and the round caps take a further W out of each, so a thicker
            // stroke soon closes them.
            for (int i = 0; i < 12; i++) c.Arc(32, 32, 22, i * 30f, i * 30f + 16f, W);
            // Replaces the alpha but keeps the caller's colour, so the disc works in either ink.
            // It must follow the arcs, which need the full ink, and the canvas keeps this faint
            // ink afterwards.
            c.Ink = c.Ink.WithAlpha(0.35f);
            c.Disc(32, 32, 18);
        },
        ["addRemove"] = c => { Eye(c, 32, 32, 20, true, true); c.Line(12, 52, 52, 12, W); },
        ["home"] = c =>
        {
            c.Polyline(W, false, (8, 32), (32, 10), (56, 32));
            c.Polyline(W, false, (16, 26), (16, 54), (48, 54), (48, 26));
            c.Frame(27, 38, 10, 16, 3f);
        },
        ["multiSelect"] = c => { c.Frame(8, 8, 30, 30, W, 3f); c.Box(24, 24, 32, 32, 3f); },
        ["clear"] = c => { c.Frame(10, 10, 44, 44, W, 4f); Cross(c, 32, 32, 11); },
        ["opaqueAll"] = c => { c.Disc(24, 34, 16); c.Disc(42, 28, 14); },
    };

    /// <summary>Arrows beside the category buttons: plain, and with a dot for a category with a selected structure.</summary>
    public static readonly IReadOnlyDictionary<string, Action<IconCanvas>> ContentsArrows = new Dictionary<string, Action<IconCanvas>>
    {
        ["normal"] = c => Chevron(c, 30, 32, 14, 0, 5f),
        ["selected"] = c => { Chevron(c, 26, 32, 14, 0, 5f); c.Disc(48, 32, 6); },
    };

    /// <summary>Pixel size and drawing of every single image.</summary>
    public static readonly IReadOnlyDictionary<string, (int w, int h, Action<IconCanvas> draw)> Singles = BuildSingles();

    /// <summary>
    /// Runs once, during static initialisation. Entries go in through the indexer, so a repeated
    /// name silently replaces the earlier one instead of throwing.
    /// </summary>
    private static Dictionary<string, (int w, int h, Action<IconCanvas> draw)> BuildSingles()
    {
        // Sizes in the table are pixels, while the drawings stay in design units. The images that
        // are not square use only Fill, as round shapes would be stretched on them.
        const int T = ToolbarSize;
        var d = new Dictionary<string, (int w, int h, Action<IconCanvas> draw)>
        {
            ["loadingIcon"] = (128, 128, c => Spinner(c, 32, 32, 26, Ink.White)),
            ["copyrightImage"] = (48, 48, c =>
            {
                c.Ink = Ink.White.WithAlpha(0.85f);
                c.Ring(32, 32, 26, W);
                // Sweeps clockwise from 45 to 315 degrees, leaving a 90 degree opening centred on
                // +x: a letter C.
                c.Arc(32, 32, 12, 45f, 315f, 5f);
            }),
            ["UIbackgroundImage"] = (16, 256, c => c.Fill((x, y) =>
            {
                // y runs from the top to the bottom of the grid, so t goes from about 0 to about 1
                // and the colour darkens downward by 0.05 per channel.
                float t = y / IconCanvas.Grid;
                return new Ink(0.17f - 0.05f * t, 0.19f - 0.05f * t, 0.22f - 0.05f * t);
            })),
            ["exportBookmarkIcon"] = (T, T, c =>
            {
                c.Polyline(W, false, (12, 32), (12, 54), (52, 54), (52, 32));
                Arrow(c, 32, 42, 32, 8, 14);
            }),
            ["favouritesUpArrowIcon"] = (T, T, c => Chevron(c, 32, 30, 18, 270, 6f)),
            ["favouritesDownArrowIcon"] = (T, T, c => Chevron(c, 32, 34, 18, 90, 6f)),
            ["favouritesOkIcon"] = (T, T, c => Check(c, 32, 34, 20, 6f)),
            ["closeIcon"] = (T, T, c => Cross(c, 32, 32, 16, 6f)),
            ["closeStartScreenIcon"] = (T, T, c => { c.Ring(32, 32, 26, W); Cross(c, 32, 32, 11, 5f); }),
            ["startIcon"] = (T, T, c => { c.Ring(32, 32, 26, W); c.Polygon((25, 18), (25, 46), (47, 32)); }),
            ["menuBurgerIcon"] = (T, T, c => { for (int i = 0; i < 3; i++) c.Line(12, 18 + i * 14, 52, 18 + i * 14, 5f); }),
            ["infoIcon"] = (T, T, c => { c.Ring(32, 32, 26, W); c.Disc(32, 19, 4); c.Line(32, 29, 32, 46, 6f); }),
            ["searchIcon"] = (T, T, c => Magnifier(c, 27, 27, 15)),
            ["audioIcon"] = (T, T, c =>
            {
                c.Polygon((8, 24), (18, 24), (32, 12), (32, 52), (18, 40), (8, 40));
                // The range crosses zero. Arc measures each pixel's angle from the start and wraps
                // it, so this gives the 100 degrees facing right and not the other 260.
                c.Arc(32, 32, 10, -50, 50, W);
                c.Arc(32, 32, 19, -50, 50, W);
            }),
            ["emailIcon"] = (T, T, c =>
            {
                c.Frame(8, 16, 48, 32, W, 3f);
                c.Polyline(W, false, (9, 18), (32, 36), (55, 18));
            }),
            ["pasteBoardIcon"] = (T, T, c =>
            {
                c.Frame(12, 12, 40, 46, W, 4f);
                c.Box(22, 7, 20, 10, 3f);
                for (int i = 0; i < 3; i++) c.Line(20, 28 + i * 9, 44, 28 + i * 9, 3f);
            }),
            ["colourPickerImage"] = (136, 136, c => c.Fill(ColourWheel)),
            ["whiteCircleImage"] = (T, T, c => c.Disc(32, 32, 30)),
            ["colourSelectorIcon"] = (24, 24, c =>
            {
                // The wide dark ring must come first. It covers radii 15 to 29 and the white one
                // 18.5 to 25.5, which leaves a 3.5 unit dark border on both sides.
                c.Ink = Ink.Dark;
                c.Ring(32, 32, 22, 14f);
                c.Ink = Ink.White;
                c.Ring(32, 32, 22, 7f);
            }),
            ["navDivider"] = (4, T, c => c.Fill((x, y) => Ink.Grey.WithAlpha(0.8f))),
            ["gallerySceneThumbnailDefault"] = (64, 64, c => Thumbnail(c, () => Figure(c, 32, 12, 40))),
            ["galleryGroupThumbnailDefault"] = (64, 64, c => Thumbnail(c, () =>
            {
                c.Frame(14, 14, 28, 28, W, 3f);
                c.Frame(22, 22, 28, 28, W, 3f);
            })),
            ["galleryCameraThumbnailDefault"] = (64, 64, c => Thumbnail(c, () =>
            {
                c.Frame(12, 22, 40, 26, W, 4f);
                c.Box(24, 16, 16, 7, 2f);
                c.Ring(32, 35, 7, W);
            })),
            ["slideCloseIcon"] = (T, T, c => Cross(c, 32, 32, 15, 6f)),
            ["slideHalfHeightIcon"] = (T, T, c => { c.Frame(10, 10, 44, 44, W, 3f); c.Box(10, 32, 44, 22, 3f); }),
            ["slideHalfScreenIcon"] = (T, T, c => { c.Frame(10, 10, 44, 44, W, 3f); c.Box(10, 10, 22, 44, 3f); }),
            ["slideFullScreenIcon"] = (T, T, c =>
            {
                // Each bracket is an open stroke through one corner with arms 14 units long,
                // leaving 16 units free between brackets on every side.
                c.Polyline(5f, false, (10, 24), (10, 10), (24, 10));
                c.Polyline(5f, false, (40, 10), (54, 10), (54, 24));
                c.Polyline(5f, false, (54, 40), (54, 54), (40, 54));
                c.Polyline(5f, false, (24, 54), (10, 54), (10, 40));
            }),
            ["slideCadaverColsIcon"] = (T, T, c =>
            {
                c.Ink = new Ink(0.86f, 0.62f, 0.55f);
                c.Polygon((32, 8), (48, 34), (16, 34));
                // The disc is as wide as the triangle's base, x = 16 to 48, so the two shapes read
                // as one drop.
                c.Disc(32, 38, 16);
            }),
            ["slideFalseColsIcon"] = (T, T, c =>
            {
                c.Ink = new Ink(0.9f, 0.3f, 0.3f); c.Box(10, 12, 12, 40, 3f);
                c.Ink = new Ink(0.35f, 0.8f, 0.4f); c.Box(26, 12, 12, 40, 3f);
                c.Ink = new Ink(0.3f, 0.5f, 0.95f); c.Box(42, 12, 12, 40, 3f);
            }),
            ["slideZoomInIcon"] = (T, T, c => { Magnifier(c, 27, 27, 17); Plus(c, 27, 27, 8); }),
            ["slideZoomResetIcon"] = (T, T, c => { Magnifier(c, 27, 27, 17); c.Disc(27, 27, 5); }),
            ["slideZoomOutIcon"] = (T, T, c => { Magnifier(c, 27, 27, 17); Minus(c, 27, 27, 8); }),
            ["slideResetBookmarkIcon"] = (T, T, c => CurvedArrow(c, 32, 32, 20, 150, 450, 14, 5f)),
            ["slideLoadingIcon"] = (T, T, c => Spinner(c, 32, 32, 26, Ink.White)),
        };

        // The camera pad: round buttons (roll, zoom, rotate) and square pan buttons.
        const int Round = 64, Square = 44;
        // Falling angles run counter-clockwise on screen: 20 to -200 passes -90, the top. The next
        // entry is its mirror image, each angle being 180 minus this one.
        d["al"] = (Round, Round, c => CurvedArrow(c, 32, 34, 18, 20, -200, 14));
        d["ar"] = (Round, Round, c => CurvedArrow(c, 32, 34, 18, 160, 380, 14));
        d["zi"] = (Round, Round, c => Plus(c, 32, 32, 16, 6f));
        d["zo"] = (Round, Round, c => Minus(c, 32, 32, 16, 6f));
        // rotation: an arrow round the model (the disc), along the way the view turns
        d["rl"] = (Round, Round, c => { c.Disc(32, 30, 6); CurvedArrow(c, 32, 30, 20, 20, 160, 14); });
        // The same lower arc, through 90 degrees, with its ends swapped so that the direction
        // reverses. The next two do likewise on the right side, through 0.
        d["rr"] = (Round, Round, c => { c.Disc(32, 30, 6); CurvedArrow(c, 32, 30, 20, 160, 20, 14); });
        d["ru"] = (Round, Round, c => { c.Disc(30, 32, 6); CurvedArrow(c, 30, 32, 20, 70, -70, 14); });
        d["rd"] = (Round, Round, c => { c.Disc(30, 32, 6); CurvedArrow(c, 30, 32, 20, -70, 70, 14); });
        foreach (var (name, angle) in new[] { ("pl", 180f), ("pr", 0f), ("pu", 270f), ("pd", 90f), ("pul", 225f), ("pur", 315f), ("pdl", 135f), ("pdr", 45f) })
        {
            // Declared inside the loop so that each stored callback captures its own value; the
            // callbacks run long after the loop ends.
            float t = angle * MathF.PI / 180f;
            // The tip lies 16 units from the centre and the base 14 units behind it, which keeps
            // the head roughly centred. For "pr" the tip is (48, 32) and the base is at x = 18.
            // ArrowHead takes degrees, hence both t and angle.
            d[name] = (Square, Square, c => c.ArrowHead(32 + MathF.Cos(t) * 16, 32 + MathF.Sin(t) * 16, angle, 30, 18));
        }
        return d;
    }

    /// <summary>A default thumbnail: a dark rounded square with a grey pictogram.</summary>
    private static void Thumbnail(IconCanvas c, Action pictogram)
    {
        c.Ink = new Ink(0.24f, 0.26f, 0.3f);
        c.Box(1, 1, 62, 62, 4f);
        c.Ink = Ink.Grey;
        // Runs after the ink is grey. It receives no canvas, so the callback must capture the same
        // one that is passed as c.
        pictogram();
    }

    /// <summary>
    /// The colour wheel: hue is the angle from +x counted counter-clockwise (y up), saturation the
    /// distance from the centre over the radius, full brightness; the rim is anti-aliased.
    /// </summary>
    private static Ink ColourWheel(float x, float y)
    {
        float dx = x - 32f, dy = 32f - y, dist = MathF.Sqrt(dx * dx + dy * dy), radius = 32f;
        // 136 / 64 converts design units to pixels, making the rim ramp one pixel wide: alpha is
        // 0.5 at distance 32, and 0 from about 32.24. The 136 must match the size given for
        // colourPickerImage.
        float alpha = Math.Clamp((radius - dist) * (136f / 64f) + 0.5f, 0f, 1f);
        float hue = MathF.Atan2(dy, dx) * 180f / MathF.PI;
        // Atan2 returns -180 to 180, so straight down, -90, becomes 270.
        if (hue < 0f) hue += 360f;
        // Distance exceeds the radius at the rim and in the corners; the cap keeps saturation
        // within 1, as more would make colour channels negative.
        var (r, g, b) = Hsv(hue / 360f, Math.Min(dist / radius, 1f), 1f);
        return new Ink(r, g, b, alpha);
    }

    private static (float r, float g, float b) Hsv(float h, float s, float v)
    {
        float h6 = h * 6f;
        // The remainder sends h = 1 back to sector 0, the same red as h = 0.
        int i = (int)MathF.Floor(h6) % 6;
        float f = h6 - MathF.Floor(h6), p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        // Each sector holds one channel at v and one at p while the third ramps. With h = 0.5 and
        // s = v = 1, i is 3 and f is 0, giving (0, 1, 1), cyan. With s = 0 every channel equals v,
        // so the wheel's centre is white.
        return i switch { 0 => (v, t, p), 1 => (q, v, p), 2 => (p, v, t), 3 => (p, q, v), 4 => (t, p, v), _ => (v, p, q) };
    }

    /// <summary>The three state images of a set, in state order (off, some off, on).</summary>
    public static readonly IReadOnlyDictionary<string, Action<IconCanvas, int>> StateSets = new Dictionary<string, Action<IconCanvas, int>>
    {
        ["eye"] = (c, s) =>
        {
            c.Ink = s == 2 ? Ink.White : Ink.Grey;
            // States 0 and 1 share the grey ink, so the two flags tell them apart: false and false
            // for 0, true and false for 1, both true for 2.
            Eye(c, 32, 32, 22, s > 0, s == 2, 5f);
        },
        ["gallery"] = (c, s) =>
        {
            // Only the ink depends on the state here, so 0 and 1 give the same image.
            c.Ink = s == 2 ? Ink.White : Ink.Grey;
            Picture(c, 8, 14, 48, 36);
        },
        ["favourite"] = (c, s) =>
        {
            c.Ink = s == 2 ? Ink.White : Ink.Grey;
            Star(c, 32, 34, 24, s == 2, 5f);
        },
    };

    /// <summary>Text sizes: the letter A, small, medium and large.</summary>
    public static void TextSize(IconCanvas c, int size) => LetterA(c, 32, 54, 20 + 12 * size, 4f + size);

    /// <summary>A content-layer badge: a dark disc with one to five dots.</summary>
    public static void LayerBadge(IconCanvas c, int layer)
    {
        c.Ink = Ink.Dark.WithAlpha(0.85f);
        c.Disc(32, 32, 28);
        c.Ink = Ink.White;
        // Covers radii 26.5 to 29.5, over the edge of the translucent disc, so it must be drawn
        // after it.
        c.Ring(32, 32, 28, 3f);
        // Layers count from 0, so layer 0 shows one dot and layer 4 shows five.
        int n = layer + 1;
        for (int i = 0; i < n; i++)
        {
            // A lone dot goes in the centre and is slightly larger; on the circle below it would
            // sit off-centre at the top.
            if (n == 1) { c.Disc(32, 32, 6); break; }
            // Starts at the top and goes clockwise in equal steps: n = 4 gives -90, 0, 90 and 180
            // degrees, that is top, right, bottom and left.
            float t = (-90f + i * 360f / n) * MathF.PI / 180f;
            // With five dots, neighbouring centres are about 15.3 units apart, so discs 10 units
            // across stay separate.
            c.Disc(32 + MathF.Cos(t) * 13, 32 + MathF.Sin(t) * 13, 5);
        }
    }
}
