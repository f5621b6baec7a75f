/*
 * Checks the viewer's colour arithmetic and the pixels it shows, mostly by calling it directly
 * without drawing a frame. Tap looks a mask pixel up with getPixelCol and passes the colour to
 * highlightImage, and Expected rebuilds the resulting picture from the fixture's plain pixels, so
 * the two can be compared whole. False colour takes two steps throughout: set FalseColourState,
 * then call falseColourImage to repaint. Later tests load further slides into the same viewer to
 * show that no highlights, tints or textures carry over, and the last one covers the copies made
 * for saving.
 */
using Engine;
using Strovane;
using static App.Tests.gui.SlideFixture;

namespace App.Tests.gui;

/// The slide viewer's colour codes, highlights and false colour on the tiny 8 × 4 slide.
[Collection("World")]
public class SlideViewerPixelTests
{
    /// <summary>
    /// Cyan over a body and plain red on its outline are the highlight colours Expected assumes,
    /// which holds for a viewer whose tint has not been changed with setTint.
    /// </summary>
    static readonly Color Cyan = new(0f, 1f, 1f, 1f);
    static readonly Color32 Red = new(255, 0, 0, 255);
    /// <summary>
    /// The false-colour tints for the two structures of the slide: the rib as bone, the pectoral as
    /// muscle.
    /// </summary>
    static readonly Color BoneTint = new(1f, 1f, 1f, 1f), MuscleTint = new(0.75f, 0.3f, 0.2f, 1f);

    // ------------------------------------------------------------------ conversions

    [Theory]
    [InlineData(38, 40)]     // 9.5 goes to the even 10
    [InlineData(40, 40)]
    [InlineData(41, 40)]     // an outline reads as its body
    [InlineData(42, 40)]     // 10.5 goes to the even 10
    [InlineData(43, 44)]
    [InlineData(0, 0)]
    public void Red_is_brought_to_the_nearest_multiple_of_four_with_halves_to_even(int red, int expected)
    {
        // The same red as a byte, as n / 256 and as n / 255; the float results are on the 256
        // scale. The float has to become a whole byte before rounding: 42 / 255 × 256 is 42.16,
        // which taken directly would round to 44 instead of 40.
        Assert.Equal(expected, urlLabelledImage.roundTo4(red));
        Assert.Equal(expected / 256f, urlLabelledImage.roundTo4(red / 256f));
        Assert.Equal(expected / 256f, urlLabelledImage.roundTo4(red / 255f));
    }

    /// <summary>
    /// The code is red × 2^24 + green × 2^16 + blue × 2^8, padded to ten digits: 40, 12, 200 gives
    /// 671088640 + 786432 + 51200 = 671926272. Red alone is rounded to a multiple of four, so 41
    /// shares the code of 40 while a green of 255 stays 255.
    /// </summary>
    [Theory]
    [InlineData(40, 12, 200, "0671926272")]
    [InlineData(41, 12, 200, "0671926272")]
    [InlineData(8, 255, 255, "0150994688")]
    [InlineData(124, 255, 255, "2097151744")]
    [InlineData(0, 0, 0, "0000000000")]
    public void Text_codes_come_from_the_channel_bytes_in_both_colour_forms(int r, int g, int b, string code)
    {
        Assert.Equal(code, urlLabelledImage.RGBToTextCode(new Color(r / 256f, g / 256f, b / 256f, 1f)));
        Assert.Equal(code, urlLabelledImage.RGBToTextCode(new Color(r / 255f, g / 255f, b / 255f, 1f)));
        Assert.Equal(code, urlLabelledImage.RGBToTextCode(new Color32((byte)r, (byte)g, (byte)b, 255)));
    }

    /// <summary>
    /// Decoded channels are on the 256 scale, so 255 comes back as 255 / 256 and not as 1. Were a
    /// green of 1.0 taken as 256, it would add 2^24 and turn red 8 into 9. A red of 255 gives
    /// 4278190080, above the int range, which is why the arithmetic is in long.
    /// </summary>
    [Fact]
    public void A_code_turns_back_into_its_colour_and_a_full_channel_stays_within_its_byte()
    {
        Assert.Equal(new Color(40 / 256f, 12 / 256f, 200 / 256f, 1f), urlLabelledImage.TextCodeToRGB("0671926272"));
        Assert.Equal(40L * (1 << 24) + 12 * (1 << 16) + 200 * (1 << 8), urlLabelledImage.RGBToIntCode(Col(RibBody)));
        // A channel of 1.0 is the byte 255, not 256: it must not carry into the next channel.
        Assert.Equal(urlLabelledImage.codeNumber(8, 255, 255), urlLabelledImage.RGBToIntCode(new Color(8 / 256f, 1f, 1f, 1f)));
        Assert.Equal(new Color(8 / 256f, 255 / 256f, 255 / 256f, 1f), urlLabelledImage.TextCodeToRGB(MuscleCode));
        // Code numbers past 32 bits are whole numbers, not wrapped.
        Assert.Equal(255L << 24, urlLabelledImage.codeNumber(255, 0, 0));
    }

    /// <summary>
    /// Bad text must give black, the colour that stands for no structure, without throwing, even
    /// when the digits overflow a long. The highest real code, with all three bytes at 255, is
    /// 4294967040, so 9999999999 is rejected although it parses.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("rib")]
    [InlineData("-671926272")]
    [InlineData("06719 26272")]
    [InlineData("99999999999999999999999")]
    [InlineData("9999999999")]       // past the three bytes
    public void Anything_that_is_not_a_code_converts_to_black(string code)
    {
        Assert.Equal(new Color(0f, 0f, 0f, 1f), urlLabelledImage.TextCodeToRGB(code));
    }

    // ------------------------------------------------------------------ highlights

    // Taps as mask letters: the first pixel of that letter (scanning from the top left).
    static void Tap(SlideFixture f, char kind)
    {
        // The box is given the mask's own size, so one unit is one mask pixel and adding 0.5 aims
        // at its centre.
        var p = FindPixel(kind);
        f.viewer.highlightImage(f.viewer.getPixelCol(W, new Rect(0, 0, W, H), new Vector2(p.x + 0.5f, p.y + 0.5f), false));
    }

    /// <summary>
    /// Capital letters are structure bodies, small letters their outlines and '.' is unlabelled. A
    /// letter the mask lacks throws, so a mistyped tap fails loudly instead of hitting some other
    /// pixel.
    /// </summary>
    static (int x, int y) FindPixel(char kind)
    {
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                if (Kind(Index(x, y)) == kind) return (x, y);
        throw new ArgumentException("no pixel " + kind);
    }

    // The picture expected with `highlighted` structures ("A" rib, "M" muscle) over the plain or
    // false-coloured picture.
    static Color32[] Expected(string highlighted, bool falseColour)
    {
        // The order of the two steps matters: false colour goes on first and the highlight over
        // it, so a highlighted body carries both tints. An outline pixel is replaced by red
        // outright, whatever lay beneath.
        var px = new Color32[W * H];
        for (int i = 0; i < px.Length; i++)
        {
            var p = PlainPixel(i);
            char k = Kind(i);
            // Folds an outline onto its body, so 'a' is looked up as 'A' both for the tint and in
            // the highlighted set.
            char structure = char.ToUpperInvariant(k);
            if (falseColour && k != '.') p = Tinted(p, structure == 'A' ? BoneTint : MuscleTint);
            if (highlighted.Contains(structure) && k != '.') p = char.IsUpper(k) ? Tinted(p, Cyan) : Red;
            px[i] = p;
        }
        return px;
    }

    /// <summary>
    /// The name shown follows the structure last tapped, not what remains highlighted: "AMa"
    /// removes the rib and leaves the muscle, yet shows the rib's name. Black clears the selection
    /// in single mode, but in multi-select it takes off just the latest structure.
    /// </summary>
    public static TheoryData<bool, string, string, string> Taps => new()
    {
        // multi-select, taps, highlighted after them, name shown
        { false, "A", "A", RibName },
        { false, "a", "A", RibName },           // an outline selects its structure as its body does
        { false, "Am", "M", MuscleName },       // a second structure replaces the first
        { false, "AA", "A", RibName },          // the same structure again stays highlighted
        { false, "A.", "", "" },                // black clears
        { true, "AM", "AM", MuscleName },
        { true, "AMa", "M", RibName },          // a highlighted structure is removed
        { true, "AM.", "A", MuscleName },       // black removes the latest
        { true, ".", "", "" },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Taps_tint_the_body_outline_the_edge_and_leave_the_rest(bool multi, string taps, string highlighted, string name)
    {
        var f = new SlideFixture();
        f.viewer.multiSelectMode = multi;
        foreach (var t in taps) Tap(f, t);

        Assert.Equal(Expected(highlighted, false), f.Shown());
        // The expected string has one letter per structure, so its length is the number of codes
        // that should be held. The name is checked only while something is highlighted.
        Assert.Equal(highlighted.Length, f.viewer.highlightedCodes.Count);
        if (highlighted != "") Assert.Equal(name, f.viewer.getStructureName());
        Assert.Equal(highlighted != "", f.viewer.highlightState);
    }

    // The main screen's highlight colours are translucent; on the slide they recolour the picture
    // and leave it opaque, whichever way the highlight comes (a tap, several taps, the scene, false colour).
    public static TheoryData<string> TranslucentHighlights => new() { "tap", "multi", "scene", "false colour" };

    /// <summary>
    /// Takes four routes to a highlight with a tint of alpha 0.65. Each must leave alpha at 255
    /// across the picture, or the slide would be see-through where it is highlighted.
    /// </summary>
    [Theory]
    [MemberData(nameof(TranslucentHighlights))]
    public void A_translucent_highlight_colour_recolours_the_regions_and_keeps_the_picture_opaque(string how)
    {
        var f = new SlideFixture();
        var orange = new Color(0.90234375f, 0.5078125f, 0.0703125f, 0.65f);
        // Has to come before the highlight, which is painted in the tint current at that moment.
        // Once set, the outline takes this colour too, instead of the red of an untouched viewer.
        f.viewer.setTint(orange);
        switch (how)
        {
            case "tap": Tap(f, 'A'); break;
            case "multi": f.viewer.multiSelectMode = true; Tap(f, 'A'); Tap(f, 'M'); break;
            case "scene": f.viewer.highlightImage_ExtControl(urlLabelledImage.TextCodeToRGB(RibCode)); break;
            case "false colour": Tap(f, 'A'); f.viewer.FalseColourState = true; f.viewer.falseColourImage(); break;
        }
        var shown = f.Shown();
        Assert.All(shown, p => Assert.Equal(255, p.a));
        Color32 edge = orange;
        var ribEdge = shown[Index(FindPixel('a').x, FindPixel('a').y)];
        // The outline must match the tint's bytes exactly, with alpha left out of the comparison.
        // For the body it is enough that it differs from the plain picture, so the strength of the
        // blend is left open.
        Assert.Equal((edge.r, edge.g, edge.b), (ribEdge.r, ribEdge.g, ribEdge.b));
        var ribBody = shown[Index(FindPixel('A').x, FindPixel('A').y)];
        Assert.NotEqual(PlainPixel(Index(FindPixel('A').x, FindPixel('A').y)), ribBody);
    }

    /// <summary>
    /// Compares the texture's upload counter before and after. Two taps and the switch to false
    /// colour add three, so repainting everything with both highlights on top still costs a single
    /// upload.
    /// </summary>
    [Fact]
    public void Each_change_uploads_the_shown_picture_once()
    {
        var f = new SlideFixture();
        f.viewer.multiSelectMode = true;
        var shown = f.viewer._displayImage;
        int before = shown.uploadedVersion;
        Tap(f, 'A');
        Assert.Equal(before + 1, shown.uploadedVersion);
        Tap(f, 'M');
        f.viewer.FalseColourState = true;
        f.viewer.falseColourImage();
        Assert.Equal(before + 3, shown.uploadedVersion);
    }

    [Fact]
    public void A_scene_deselection_removes_a_multi_select_highlight_only_once_both_sides_are_unselected()
    {
        var f = new SlideFixture();
        // Links the scene objects to the slide's structures, so that getRleFromObject below can
        // give the colour for the rib.
        f.world.Register("Rib_1_L", "Pectoralis_L");
        var rib = f.world["Rib_1_L"];
        f.viewer.multiSelectMode = true;
        var ribColour = f.world.manager.getRleFromObject(rib);
        // The same call adds a structure that is not highlighted and asks for the removal of one
        // that is. Removal also depends on the scene: it is refused while the object is selected
        // there and goes through once it is deselected.
        f.viewer.highlightImage_ExtControl(ribColour);
        Assert.Equal(Expected("A", false), f.Shown());

        f.world.manager.selectOnlyObjects(new[] { rib });
        f.viewer.highlightImage_ExtControl(ribColour);
        Assert.Equal(Expected("A", false), f.Shown());       // still selected in the scene: kept

        f.world.manager.deselectAllObjects(new[] { rib });
        f.viewer.highlightImage_ExtControl(ribColour);
        Assert.Equal(Expected("", false), f.Shown());
        // A tap on the slide is no scene event: it removes the structure whatever the scene holds.
        f.viewer.highlightImage_ExtControl(ribColour);
        f.world.manager.selectOnlyObjects(new[] { rib });
        // The external call two lines up has put the highlight back and the rib is selected in the
        // scene again, the state in which an external event was refused. A tap ignores the
        // selection and removes it.
        Tap(f, 'A');
        Assert.Empty(f.viewer.highlightedCodes);
    }

    [Fact]
    public void False_colour_tints_by_body_system_and_redraws_the_highlights_on_top()
    {
        var f = new SlideFixture();
        f.viewer.multiSelectMode = true;
        Tap(f, 'A');
        Tap(f, 'M');

        f.viewer.FalseColourState = true;
        f.viewer.falseColourImage();
        Assert.Equal(Expected("AM", true), f.Shown());
        // Repainting for false colour treats the two highlights as a group and shows the
        // collective name, where tapping them one after the other showed the latest structure's
        // own.
        Assert.Equal(urlLabelledImage.MultipleStructuresSelected, f.viewer.getStructureName());

        Tap(f, 'A');                                     // removal restores the false-coloured pixels
        Assert.Equal(Expected("M", true), f.Shown());

        // Removes the highlights but leaves the false-coloured picture, and for that reason
        // highlightState stays true.
        f.viewer.clearHighlight();
        Assert.Equal(Expected("", true), f.Shown());
        Assert.True(f.viewer.highlightState);            // false colour still shows

        // Switching false colour off while the muscle is highlighted must repaint that highlight
        // over the plain pixels, not lose it or keep a body that still carries the false tint.
        Tap(f, 'M');
        f.viewer.FalseColourState = false;
        f.viewer.falseColourImage();
        Assert.Equal(Expected("M", false), f.Shown());
        f.viewer.clearHighlight();
        Assert.False(f.viewer.highlightState);
        Assert.Equal(Expected("", false), f.Shown());
    }

    /// <summary>
    /// An array replaces the current selection instead of adding to it, so the rib tapped first is
    /// gone after the first call. An outline colour counts as its body, and two structures give the
    /// collective name while one gives its own.
    /// </summary>
    [Fact]
    public void Several_colours_at_once_highlight_exactly_those_structures()
    {
        var f = new SlideFixture();
        Tap(f, 'A');
        f.viewer.highlightImage(new[] { Col(MuscleBody) }, true);
        Assert.Equal(Expected("M", false), f.Shown());
        Assert.Equal(MuscleName, f.viewer.getStructureName());
        f.viewer.highlightImage(new[] { Col(MuscleEdge), Col(RibBody) }, true);
        Assert.Equal(Expected("AM", false), f.Shown());
        Assert.Equal(urlLabelledImage.MultipleStructuresSelected, f.viewer.getStructureName());
    }

    /// <summary>
    /// Both channel scales and outline colours lead to the same label. The two lookups answer
    /// differently when there is none: the model name is "None", the structure name an empty
    /// string.
    /// </summary>
    [Fact]
    public void Labels_give_model_names_and_a_colour_without_a_label_gives_none()
    {
        var f = new SlideFixture();
        Assert.Equal("Tiny thorax", f.viewer.title);
        Assert.Equal("Rib_1_L", f.viewer.getBaseModelName(Col(RibEdge)));
        Assert.Equal("Pectoralis_L", f.viewer.getBaseModelName(new Color(8 / 255f, 1f, 1f, 1f)));
        Assert.Equal("None", f.viewer.getBaseModelName(new Color(100 / 256f, 0f, 0f, 1f)));
        Assert.Equal("", f.viewer.getStructureName(new Color(100 / 256f, 0f, 0f, 1f)));
    }

    // ------------------------------------------------------------------ a new slide starts clean

    [Fact]
    public void A_structure_highlighted_on_one_slide_highlights_at_its_first_tap_on_the_next()
    {
        // In multi-select mode a tap on a highlighted structure removes it. Had the rib's code
        // outlived the first slide, the first tap on the next one would take it away instead of
        // highlighting it.
        var f = new SlideFixture();
        f.viewer.multiSelectMode = true;
        f.viewer.FalseColourState = true;
        f.viewer.falseColourImage();
        Tap(f, 'A');

        f.viewer.unload();
        Assert.Empty(f.viewer.highlightedCodes);
        Assert.Empty(f.viewer._falseColourTints);
        Assert.Equal("", f.viewer.title);
        Assert.Equal("", f.viewer.getStructureNameFromTextCode(RibCode));

        // Turned off so that the new slide can be compared with the plain picture carrying just
        // the rib's highlight.
        f.viewer.FalseColourState = false;
        f.viewer.loadNewImage(f.labelStyle, Picture(), Mask(), Xml);
        Tap(f, 'A');
        Assert.Equal(Expected("A", false), f.Shown());
    }

    /// <summary>
    /// A destroyed engine object converts to false, which is how release is detected, after a frame
    /// has run. The shown picture belongs to the viewer and is replaced even when the same slide is
    /// loaded again, while the picture and mask passed in again must survive.
    /// </summary>
    [Fact]
    public void Loading_a_new_slide_releases_the_old_textures_but_not_those_loaded_again()
    {
        var f = new SlideFixture();
        var oldShown = f.viewer._displayImage;
        f.viewer.loadNewImage(f.labelStyle, f.picture, f.mask, Xml);
        f.world.platform.ScriptedInput.MoveMouse(0, 0);
        World.Frame(0.02f);
        Assert.True(f.picture && f.mask, "the slide loaded again keeps its picture and mask");
        Assert.False(oldShown, "the old shown picture is released");

        f.viewer.loadNewImage(f.labelStyle, Picture(), Mask(), Xml);
        World.Frame(0.02f);
        // Both must be gone: the expression is false only when neither texture exists any more.
        Assert.False(f.picture || f.mask, "the previous slide's textures are released");
        Tap(f, 'A');
        Assert.Equal(Expected("A", false), f.Shown());
    }

    /// <summary>
    /// A mask needs exactly the picture's 8 × 4 pixels, so one missing row is enough to reject it.
    /// Size 0 stands for no mask at all, and the last row has a good mask but empty label text.
    /// </summary>
    public static TheoryData<string, int, int, bool> Unlabelled => new()
    {
        // mask, its size, with labels
        { "mask of another size", W / 2, H, true },
        { "mask one row short", W, H - 1, true },
        { "no mask", 0, 0, true },
        { "mask without labels", W, H, false },
    };

    [Theory]
    [MemberData(nameof(Unlabelled))]
    public void Without_a_mask_of_the_pictures_size_and_labels_the_slide_is_unlabelled(string why, int mw, int mh, bool labels)
    {
        // Leaves a highlight and false-colour tints on a properly labelled slide first, so
        // anything that outlived the unload would show up on the unlabelled one.
        var f = new SlideFixture();
        f.viewer.multiSelectMode = true;
        f.viewer.FalseColourState = true;
        f.viewer.falseColourImage();                  // tints of the first slide
        Tap(f, 'A');

        var mask = mw > 0 ? new Texture2D(mw, mh, TextureFormat.RGBA32, false) : null;
        if (mask != null && mw == W && mh == H) mask.SetPixels32(MaskPixels());
        f.viewer.unload();
        f.viewer.loadNewImage(f.labelStyle, Picture(), mask, labels ? Xml : "");
        Assert.False(f.viewer.isLabelled, why);
        // The message is expected where labels came with a mask of the wrong size; a missing mask
        // or missing labels are not checked for one.
        if (mask != null && labels) Assert.Contains(Debug.Lines, l => l.Contains("shown unlabelled"));

        // Tries every way of colouring used in these tests. On an unlabelled slide each must do
        // nothing, so the picture below still equals the plain one.
        f.viewer.highlightImage(Col(RibBody));
        f.viewer.highlightImage_ExtControl(Col(MuscleBody));
        f.viewer.highlightImage(new[] { Col(RibBody), Col(MuscleBody) }, true);
        f.viewer.falseColourImage();
        Assert.False(f.viewer.highlightState, why);
        Assert.Equal(Expected("", false), f.viewer.shownImage.GetPixels32());
        if (!labels) return;
        // Looking up a pixel must also be harmless here and give black instead of reading a mask
        // that is absent or of the wrong size.
        Assert.Equal(new Color(0f, 0f, 0f, 1f), f.viewer.getPixelCol(W, new Rect(0, 0, W, H), new Vector2(0.5f, 0.5f), false));
    }

    // ------------------------------------------------------------------ copies for saving

    [Fact]
    public void Copies_for_saving_show_the_highlight_scaled_and_with_the_copyright_blended_in()
    {
        var f = new SlideFixture();
        Tap(f, 'A');
        var copy = f.viewer.getDisplayImage(2);
        // Dividing by 2 turns 8 × 4 into 4 × 2. Pixel rows are stored from the bottom, so the
        // top-left pixel of the copy is at index 1 × 4 + 0.
        Assert.Equal((4, 2), (copy.width, copy.height));
        // Each copy pixel is the mean of a 2 × 2 block: the top-left block is all rib body.
        var topLeft = copy.GetPixels32()[1 * 4 + 0];
        var block = new[] { Index(0, 0), Index(1, 0), Index(0, 1), Index(1, 1) }.Select(i => Expected("A", false)[i]).ToArray();
        Assert.InRange(topLeft.r, block.Min(p => p.r), block.Max(p => p.r));
        // Allows a difference of 1 because the mean of four bytes need not be whole.
        Assert.Equal(block.Average(p => p.g), topLeft.g, 1.0);

        // A mark of 2 × 1 pixels set in the bottom-right corner covers (6, 3) and (7, 3). Its
        // second pixel is white with alpha 0, so a plain copy that ignored alpha would show up as
        // white there.
        var mark = new Texture2D(2, 1, TextureFormat.RGBA32, false);
        mark.SetPixels32(new[] { new Color32(0, 0, 0, 255), new Color32(255, 255, 255, 0) });
        var marked = f.viewer.addCopyrightToDisplay(mark).GetPixels32();
        var shown = f.Shown();
        Assert.Equal(new Color32(0, 0, 0, 255), marked[Index(6, 3)]);     // opaque: the mark
        Assert.Equal(shown[Index(7, 3)], marked[Index(7, 3)]);            // transparent: the picture
        Assert.Equal(shown[Index(6, 2)], marked[Index(6, 2)]);            // above the mark
    }
}
