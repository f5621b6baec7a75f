/*
 * Checks brush strokes, leader lines and the view note by their results. The painting tests make a
 * blank texture with Clear, let Draw paint on it and read the pixels back, comparing them with
 * known values or with a second texture built from plain PaintLine calls. The leader line tests
 * check the arithmetic of DrawLines directly, then run frames in an AnnotationWorld and inspect
 * the quads drawn. That last test sets static Globals, so the class belongs to the World
 * collection, whose tests xUnit does not run in parallel with one another.
 */
using Engine;
using Strovane;

namespace App.Tests.annotations;

/// The brush painter, the leader lines' geometry and the view note.
[Collection("World")]
public class PaintingTests
{
    /// <summary>
    /// With no fill given, the pixels start as transparent black, so an alpha above 0 later can
    /// only come from paint.
    /// </summary>
    static Texture2D Clear(int w = 40, int h = 20, Color? fill = null)
    {
        var t = new Texture2D(w, h, TextureFormat.ARGB32, false);
        var px = new Color[w * h];
        Array.Fill(px, fill ?? new Color(0f, 0f, 0f, 0f));
        t.SetPixels(px);
        return t;
    }

    // Strength of the brush at a distance from the stroke, radius 4, hardness 100.
    [Theory]
    [InlineData(3.6f, 1f)]        // within 0.9 x rad: the brush colour exactly
    [InlineData(4f, 0.26f)]       // about a quarter of the way
    [InlineData(5f, 0.003f)]      // a trace
    public void TheBrushFallsOffWithDistanceFromTheStroke(float distance, float strength)
    {
        // The product is capped at 1, so full strength needs a falloff of at least 0.01; at
        // distance 4 it is about 0.0026, giving 0.26. Both sides are rounded to two decimals, so
        // the 0.003 row expects a strength that rounds to 0.
        Assert.Equal(strength, MathF.Min(Mathfx.GaussFalloff(distance, 4f) * 100f, 1f), 2);
    }

    // A horizontal stroke along the centres of row 10; the pixel `rows` rows above it.
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(3, 1f)]
    [InlineData(4, 0f)]           // outside the stroke's block (its box widened by the radius)
    public void AStrokeTakesTheBrushColourExactlyNearItAndKeepsItsSoftEdgeRed(int rows, float alpha)
    {
        var t = Clear(40, 30);
        // Pixel centres lie at half units, so `rows` is also the distance from the stroke. At 4
        // rows the falloff alone would still give 0.26; the 0 expected there comes from the limit
        // of the block.
        Draw.PaintLine(new Vector2(5f, 10.5f), new Vector2(35f, 10.5f), 4f, Color.red, 100f, t);
        var p = t.GetPixel(20, 10 + rows);
        Assert.Equal(alpha, p.a, 2);
        if (alpha > 0f) Assert.Equal(1f, p.r, 2);
        // The rounded tip at the stroke's start: partly transparent, still red rather than dark.
        var tip = t.GetPixel(1, 11);
        // This pixel's centre, (1.5, 11.5), is about 3.64 from the stroke's start, just past the
        // 3.6 of full strength.
        Assert.InRange(tip.a, 0.01f, 0.99f);
        Assert.Equal(1f, tip.r, 2);
    }

    /// <summary>
    /// Each row lists the brush, the pixel under it and the result. In the first row a plain
    /// halfway blend would give red 0.5; red 1 is expected because the alpha alone must carry the
    /// strength, or soft edges would darken.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 0.5f)]   // red over transparent black: red at half alpha
    [InlineData(0f, 0f, 0f, 0f, 1f, 0f, 0f, 1f, 0.5f, 0f, 0f, 0.5f)] // the eraser over red
    [InlineData(0f, 0f, 1f, 1f, 1f, 0f, 0f, 1f, 0.5f, 0f, 0.5f, 1f)] // blue over opaque red: one plain blend
    public void TheThreeBlendsOfADabAtHalfStrength(float br, float bg, float bb, float ba, float pr, float pg, float pb, float pa,
        float r, float g, float b, float a)
    {
        // Blend takes the pixel first and the brush second, the reverse of the rows.
        var n = Draw.Blend(new Color(pr, pg, pb, pa), new Color(br, bg, bb, ba), 0.5f);
        Assert.Equal(new Color(r, g, b, a), n);
    }

    /// <summary>
    /// The outside stroke, even widened by its radius of 4, reaches only x -16 and y -26. The
    /// hardness 0 stroke crosses the texture, so nothing but its hardness can leave it blank.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, float> Degenerate => new()
    {
        { "zero length", new Vector2(10f, 10f), new Vector2(10f, 10f), 100f },
        { "wholly outside", new Vector2(-50f, -50f), new Vector2(-20f, -30f), 100f },
        { "hardness 0", new Vector2(5f, 5f), new Vector2(30f, 5f), 0f },
    };

    [Theory]
    [MemberData(nameof(Degenerate))]
    public void DegenerateSegmentsPaintNothing(string name, Vector2 from, Vector2 to, float hardness)
    {
        var t = Clear();
        Draw.PaintLine(from, to, 4f, Color.red, hardness, t);
        Assert.True(t.GetPixels().All(c => c.a == 0f), name);
    }

    [Fact]
    public void ASegmentPartlyOutsideChangesOnlyPixelsInside()
    {
        var t = Clear();
        Draw.PaintLine(new Vector2(-20f, 10f), new Vector2(10f, 10f), 4f, Color.red, 100f, t);
        // Pixel (0, 10) lies beside the part of the stroke that is inside. Column 20 is well past
        // the end at x 10, and is also where column -20 would land if it wrapped round the 40
        // pixel width.
        Assert.Equal(1f, t.GetPixel(0, 10).a, 2);
        Assert.Equal(0f, t.GetPixel(20, 10).a);
    }

    [Fact]
    public void ABezierOfNoSegmentsPaintsNothingAndOfOneTheStraightSegment()
    {
        var bent = new Vector2(20f, 18f);
        var none = Clear();
        Draw.PaintBezierLine(new Vector2(5f, 5f), bent, new Vector2(35f, 5f), bent, Color.red, 2f, 100f, 0, none);
        Assert.True(none.GetPixels().All(c => c.a == 0f));

        // One segment uses the curve only at its two ends, so the bend has no effect and the
        // pixels must match a straight stroke exactly.
        var one = Clear();
        Draw.PaintBezierLine(new Vector2(5f, 5f), bent, new Vector2(35f, 5f), bent, Color.red, 2f, 100f, 1, one);
        var straight = Clear();
        Draw.PaintLine(new Vector2(5f, 5f), new Vector2(35f, 5f), 2f, Color.red, 100f, straight);
        Assert.Equal(straight.GetPixels(), one.GetPixels());
        Assert.Equal(new Vector2(35f, 5f), Draw.CubeBezier(new Vector2(5f, 5f), bent, new Vector2(35f, 5f), bent, 1f));
    }

    [Fact]
    public void ACircleIsFourQuarterArcsOfTwelveSegmentsOnTheCircle()
    {
        var centre = new Vector2(30f, 30f);
        // Both ends of each arc are collected, so 12 segments give 13 points and the joints
        // between arcs appear twice.
        var segmentEnds = new List<Vector2>();
        foreach (var (s, st, e, et) in Draw.QuarterArcs(centre, 10f))
            for (int i = 0; i <= 12; i++) segmentEnds.Add(Draw.CubeBezier(s, st, e, et, i / 12f));
        Assert.Equal(4 * 13, segmentEnds.Count);
        foreach (var p in segmentEnds) Assert.InRange(Vector2.Distance(p, centre), 10f - 0.002f, 10f + 0.002f);
        Assert.Equal(new Vector2(30f, 20f), segmentEnds[0]);   // from the lowest point
        Assert.Equal(new Vector2(40f, 30f), segmentEnds[12]);  // anticlockwise

        // The painted circle is exactly those 48 straight segments.
        var circle = Clear(60, 60);
        Draw.PaintCircle(centre, 10f, 2f, Color.blue, 100f, 12, circle);
        // Dabs blend with what is already painted, so the segments are repeated in the same order
        // for an exact match where they overlap.
        var segments = Clear(60, 60);
        foreach (var (s, st, e, et) in Draw.QuarterArcs(centre, 10f))
            for (int i = 1; i <= 12; i++)
                Draw.PaintLine(Draw.CubeBezier(s, st, e, et, (i - 1) / 12f), Draw.CubeBezier(s, st, e, et, i / 12f), 2f, Color.blue, 100f, segments);
        Assert.Equal(segments.GetPixels(), circle.GetPixels());
    }

    // ---- leader lines ----

    [Theory]
    [InlineData(1600, 900, 0.11f / 1600f)]
    [InlineData(2100, 1000, 0.22f / 2100f)]     // long side at least twice the short: doubled
    [InlineData(900, 1600, 0.11f / 1600f)]      // portrait: the long side is the height
    public void TheLeaderLineHalfWidthFollowsTheLongSide(int w, int h, float expected)
    {
        // At 1600 x 900 the ratio is about 1.78, so nothing is doubled; at 2100 x 1000 it is 2.1.
        // The widths are near 0.0001, hence nine decimals.
        Assert.Equal(expected, DrawLines.HalfWidth(w, h), 9);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(500f, 300f, -200f)]      // the pivot panned far from the world origin
    public void AQuadWidensAcrossTheLineInTheScreenPlane(float x, float y, float z)
    {
        var origin = new Vector3(x, y, z);
        var view = Vector3.forward;
        var a = origin + new Vector3(0f, 0f, 0.06f);
        var b = a + new Vector3(0.01f, 0.004f, 0f);
        // The result must be at right angles to both the view and the line, with the half width as
        // its length, wherever the origin lies.
        var v = DrawLines.Across(a, b, view, 0.001f);
        Assert.Equal(0.001f, v.magnitude, 6);
        Assert.Equal(0f, Vector3.Dot(v, view), 6);
        Assert.Equal(0f, Vector3.Dot(v, b - a), 6);
        // Coinciding ends have no direction, so a zero vector is expected rather than NaN.
        Assert.Equal(Vector3.zero, DrawLines.Across(a, a, view, 0.001f));
    }

    [Fact]
    public void TheLinesDrawnAreTheDisplayedRecordsAndNoneWithBothShowFlagsOff()
    {
        using var w = new AnnotationWorld();
        var lines = w.main.gameObject.AddComponent<DrawLines>();
        w.Frame();
        Globals.labelLines = new Dictionary<string, line>
        {
            ["a"] = new(new Vector3(100f, 100f, 0.06f), new Vector3(200f, 150f, 0.06f), 0f, true),
            ["b"] = new(new Vector3(100f, 100f, 0.06f), new Vector3(300f, 150f, 0.06f), 1f, false),
            ["c"] = new(new Vector3(50f, 50f, 0.06f), new Vector3(50f, 50f, 0.06f), 1f, true),      // ends coincide
        };
        Globals.showSceneLabels = Globals.showSceneMarkup = false;
        // Batches from the frame above would otherwise count against the check that nothing is
        // drawn.
        w.graphics.Clear();
        w.Frame();
        Assert.DoesNotContain(w.graphics.immediate, i => i.batch.material == DrawLines.lineMaterial);

        Globals.showSceneLabels = true;
        w.Frame();
        // Exactly one batch may remain: b is not displayed and c has no length, which leaves a,
        // the record with alpha 0.
        var batch = Assert.Single(w.graphics.immediate, i => i.batch.material == DrawLines.lineMaterial).batch;
        Assert.Equal(GL.QUADS, batch.mode);
        Assert.All(batch.vertices, v => Assert.True(float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z)));
        Assert.Equal(0f, batch.material.color.a);      // alpha 0 is drawn, fully transparent
        Assert.Equal(5, DrawLines.lineMaterial.GetInt("_SrcBlend"));
        Assert.Equal(10, DrawLines.lineMaterial.GetInt("_DstBlend"));
    }

    // ---- the view note ----

    [Fact]
    public void SettingOnlyTheTitleOfAnEmptyNoteLeavesItWithoutANoteAndClearingRestoresWhite()
    {
        var n = new note();
        n.setNoteTitle("Title");
        Assert.False(n.hasNote());
        Assert.Equal("Title", n.getNoteTitle());
        // A colour other than white is set here so that the check after clearing proves a change.
        n.setNote("T", "Text", Color.red);
        Assert.True(n.hasNote());
        Assert.Equal("Text", n.getNote());
        n.clearNote();
        Assert.False(n.hasNote());
        Assert.Equal(Color.white, n.getNoteColor());
        Assert.Equal("", n.getNote());
        Assert.Equal("", n.getNoteTitle());
        Assert.True(new note("s").hasNote());
    }
}
