/*
 * Plays one labelled slide through a real window and judges it from decoded screenshots. SlideArea
 * draws the viewer on every OnGUI and collects the colours it reports for taps, while Region,
 * Screen and At lead from a structure's colour to mask pixels, to GUI points and to the screen's
 * pixels there. The points follow the viewer's last drawn layout, so frames are run after a zoom,
 * scroll or highlight before its result is sampled.
 */
using Engine;
using Platform.Raylib;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.Gui;

/// The thorax demo slide loaded from the data folder and drawn in the real window: a tap on a rib
/// names that rib, and a highlighted rib shows its outline in the edge colour on screen.
[Collection("World")]
public class SlideViewerWindowTests
{
    const string Rib = "Rib_5_L";
    static readonly Rect Area = new(40, 40, 400, 300);

    sealed class SlideArea : ScriptBehaviour
    {
        public urlLabelledImage viewer;
        public readonly List<Color> taps = new();

        public override void OnGUI()
        {
            GUI.BeginGroup(Area);
            // The rect starts at 0, 0 because the group already moves the origin to Area's corner;
            // Screen adds that corner back.
            viewer.draw(new Rect(0, 0, Area.width, Area.height), Area.width, Area.height, null, c => taps.Add(c), 55, 15, 1f);
            GUI.EndGroup();
        }
    }

    static (List<(int x, int y)> body, List<(int x, int y)> edge) Region(urlLabelledImage v, Color colour) =>
        SlideMask.Region(v, colour);

    // The GUI point of a mask pixel's centre with the viewer's last layout and scroll.
    static Vector2 Screen(urlLabelledImage v, (int x, int y) p)
    {
        var box = v.imageArea;
        var view = v.viewRect;
        float sx = box.width / v._rle.width, sy = box.height / v._rle.height;
        // With a mask 100 high in a box 300 high, sy is 3 and mask row 0 lands at 99.5 * 3 =
        // 298.5, half a mask pixel above the box's foot.
        return new Vector2(Area.x + view.x + box.x + (p.x + 0.5f) * sx - MathF.Round(v.scrollPosition.x),
                           Area.y + view.y + box.y + (v._rle.height - 1 - p.y + 0.5f) * sy - MathF.Round(v.scrollPosition.y));
    }

    static (int w, int h, Color32[] px) Shot(AppHarness app, string name)
    {
        var path = Shots.PathFor(name);
        Assert.True(app.Screenshot(path), "screenshot " + path);
        Assert.True(new RaylibImageCodec().Decode(File.ReadAllBytes(path), out int w, out int h, out var px), path);
        return (w, h, px);
    }

    /// <summary>
    /// Decoded rows run from the bottom: in a shot 600 high, GUI y 5 reads row 594. The point has
    /// to lie inside the shot.
    /// </summary>
    static Color32 At((int w, int h, Color32[] px) shot, Vector2 gui) =>
        shot.px[(shot.h - 1 - (int)gui.y) * shot.w + (int)gui.x];

    static bool IsEdgeRed(Color32 c) => c.r > 190 && c.g < 70 && c.b < 70;

    [WindowFact]
    public void The_thorax_slide_is_drawn_a_tap_names_the_rib_and_its_highlight_is_outlined_on_screen()
    {
        // The data path is static, so the finally block puts it back even when an assertion
        // throws; otherwise later tests would load from this folder.
        var savedData = Application.dataPath;
        using var app = AppHarness.InWindow(width: 800, height: 600);
        try
        {
            Application.dataPath = Harness.DataFolder();
            var area = new GameObject("slide area").AddComponent<SlideArea>();
            area.viewer = new urlLabelledImage(null, null, null, null);
            urlLabelledImageStruct slide = null;
            downloadImageManager.Instance.downloadSlide("Thorax_skeleton", true, "Thorax", s => slide = s);
            Assert.True(app.RunUntil(() => slide != null, 30), "the slide did not arrive");
            Assert.True(slide.ok, slide.error);
            area.viewer.loadNewImage(new GUIStyle { name = "slide name" }, slide.image, slide.rle, slide.xml);
            Assert.True(area.viewer.isLabelled);
            app.Frames(2);

            // Fitted into the area: the slide is nearly square, so it fills the height.
            var view = area.viewer.viewRect;
            Assert.Equal(300f, view.height);
            Assert.InRange(view.width, 280f, 300f);
            var plain = Shot(app, "slide-thorax.png");

            // A tap on the rib, in the middle of its body, names it.
            var ribColour = urlLabelledImage.TextCodeToRGB(area.viewer._labels.First(l => l.Value.model == Rib).Key);
            var (body, edge) = Region(area.viewer, ribColour);
            Assert.NotEmpty(body);
            Assert.NotEmpty(edge);
            var bodySet = body.ToHashSet();
            // Range(-3, 7) runs from -3 to 3, so a pixel counts only if the body reaches three
            // pixels from it left, right, up and down. That keeps the tap clear of the outline.
            var inner = body.Where(p => Enumerable.Range(-3, 7).All(d => bodySet.Contains((p.x + d, p.y)) && bodySet.Contains((p.x, p.y + d))))
                            .OrderBy(p => p.x).ElementAt(0);
            Assert.NotEqual(At(plain, new Vector2(5, 5)), At(plain, Screen(area.viewer, inner)));     // the picture, not the backdrop
            app.Click(Screen(area.viewer, inner), settle: 2);
            var tap = Assert.Single(area.taps);
            Assert.Equal(Rib, area.viewer.getBaseModelName(tap));

            // Zoomed so a mask pixel covers about two screen pixels, the rib in the middle.
            area.viewer.clearHighlight();
            while (area.viewer.zoom < 4f) area.viewer.zoomIn();
            // This frame lays the image out at the new zoom, and the scroll below is worked out
            // from that larger box.
            app.Frame();
            var box = area.viewer.imageArea;
            var centre = ((float)edge.Average(p => p.x), (float)edge.Average(p => p.y));
            // The scroll is the centre's place in the box less half the view: column 199.5 of a
            // mask 400 wide, in a box 1200 wide, lies at 600, so a view 300 wide scrolls to 450.
            area.viewer.scrollPosition = new Vector2(
                (centre.Item1 + 0.5f) * box.width / area.viewer._rle.width - view.width / 2,
                (area.viewer._rle.height - centre.Item2) * box.height / area.viewer._rle.height - view.height / 2);
            app.Frames(2);
            var visible = new Rect(Area.x + view.x + 2, Area.y + view.y + 2, view.width - 16, view.height - 16);
            var samples = edge.Select(p => Screen(area.viewer, p)).Where(visible.Contains).ToList();
            Assert.True(samples.Count > 20, "too few outline pixels in view: " + samples.Count);
            var before = Shot(app, "slide-thorax-zoomed.png");

            area.viewer.highlightImage_ExtControl(ribColour);
            app.Frames(2);
            var after = Shot(app, "slide-thorax-highlight.png");
            // Both shots are read at the same points, as nothing scrolls between them. Red must be
            // rare before and common after, which ties it to the highlight and not to the picture.
            double redAfter = samples.Count(s => IsEdgeRed(At(after, s))) / (double)samples.Count;
            double redBefore = samples.Count(s => IsEdgeRed(At(before, s))) / (double)samples.Count;
            Assert.True(redAfter > 0.8, "outline in the edge colour at " + redAfter.ToString("P0"));
            Assert.True(redBefore < 0.1, "outline red before the highlight at " + redBefore.ToString("P0"));
        }
        finally
        {
            Application.dataPath = savedData;
        }
    }
}
