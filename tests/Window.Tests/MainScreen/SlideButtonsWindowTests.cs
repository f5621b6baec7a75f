using Engine;
using Platform.Raylib;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.MainScreen;

/// The slide area's own buttons in the real window, clicked where they are drawn: the top bar's
/// half width, full width and close, each one history step the back button returns through; the
/// bottom bar's false colour (read on screen in the arm's muscles), cadaver colours, zoom and
/// reset; and a structure picked in the 3D view outlined on its slide region.
[Collection("World")]
public class SlideButtonsWindowTests
{
    const int Width = 1280, Height = 800;
    const string ArmView = "Muscles of the right upper limb, anterior view";
    const string ThoraxView = "Skeleton of the thorax, anterior view";

    sealed record Shot(int w, int h, Color32[] px)
    {
        public Color32 At(Vector2 gui) => px[(h - 1 - (int)gui.y) * w + (int)gui.x];
    }

    // A picture read back for its pixels. Only those named for the documentation go to the
    // pictures folder (see Shots); the rest stay in the temporary folder.
    static Shot Take(AppHarness app, string name, bool forDocs = false)
    {
        var path = forDocs ? Shots.PathFor(name) : Path.Combine(Path.GetTempPath(), "strovane-shots", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path));
        Assert.True(app.Screenshot(path), "screenshot " + path);
        Assert.True(new RaylibImageCodec().Decode(File.ReadAllBytes(path), out int w, out int h, out var px), path);
        return new Shot(w, h, px);
    }

    // The main screen with the demo content and the gallery, and a fresh history.
    static QEV_UImain Start(AppHarness app)
    {
        Application.dataPath = Harness.DataFolder();
        var main = app.Scripts.GetComponent<QEV_MainApp>();
        main.initFullContents();
        Assert.True(main.readGallery(Resources.Load<TextAsset>(QEV_MainApp.GalleryResource).text));
        Globals.allLoaded = true;
        app.Frames(3);
        Globals.history = new history(app.Globals, -1);
        return app.Scripts.GetComponent<QEV_UImain>();
    }

    // The middle of the history's back button, the first half of the history toolbar under the top bar.
    static Vector2 BackButton(QEV_UImain ui)
    {
        float s = ui._UIscale;
        int W = clampScreen.width(), mR = clampScreen.sideMarginRight(), T = ui._topToolbarHeight;
        float x = ui._rightMenuVisible ? W - mR - 206 * s - ui._contentsPanelSize.x : W - mR - 96 * s;
        return new Vector2((int)x + (int)(90 * s) / 4f, clampScreen.topMargin() + T + T / 2f);
    }

    static Vector2 ForwardButton(QEV_UImain ui) => BackButton(ui) + new Vector2((int)(90 * ui._UIscale) / 2f, 0);

    // A gallery pick of the view, as its row does it, and its slide read in.
    static urlLabelledImage OpenView(AppHarness app, QEV_UImain ui, string view)
    {
        ui.galleryItemSelected(new QEVgalleryEventData(view, -1, true));
        Assert.True(app.RunUntil(() => ui._labelledImage != null && ui._labelledImage.getLoaded(), 60), "the slide did not arrive");
        Assert.True(app.RunUntil(() => !ui._leftToolTrayPanel.isOpening(), 120));
        app.Frames(5);
        return ui._labelledImage;
    }

    // A click on a slide button, then frames until the tray has finished resizing.
    static void ClickAndSettle(AppHarness app, QEV_UImain ui, string button)
    {
        app.ClickControl(button);
        Settle(app, ui, button);
    }

    // Frames until the tray has opened to its width.
    static void Settle(AppHarness app, QEV_UImain ui, string after)
    {
        Assert.True(app.RunUntil(() => !ui._leftToolTrayPanel.isOpening()
            && MathF.Abs(ui._leftToolTrayPanel.getMaskRect().width - ui._panelWidthLeft) < 0.5f, 240), after + ": the tray kept moving");
        app.Frames(3);
    }

    // The picture box on screen: the rectangle the slide's own style was drawn in last.
    static Rect PictureBox(AppHarness app) => app.Gui.WithStyle("slide").Last().rect;

    // The screen point of a mask pixel's centre (x, y from the bottom) in the drawn picture box.
    static Vector2 OnScreen(Rect box, urlLabelledImage v, (int x, int y) p) =>
        new(box.x + (p.x + 0.5f) * box.width / v._rle.width, box.y + (v._rle.height - 1 - p.y + 0.5f) * box.height / v._rle.height);

    static (HashSet<(int x, int y)> body, List<(int x, int y)> edge) Region(urlLabelledImage v, Color colour)
    {
        var (body, edge) = Gui.SlideMask.Region(v, colour);
        return (body.ToHashSet(), edge);
    }

    // Body pixels with `margin` body pixels on every side, so the screen pixel over them shows
    // that structure alone however the picture is filtered.
    static List<(int x, int y)> Interior(HashSet<(int x, int y)> body, int margin) =>
        body.Where(p => Enumerable.Range(-margin, 2 * margin + 1).All(d =>
                body.Contains((p.x + d, p.y)) && body.Contains((p.x, p.y + d)) && body.Contains((p.x + d, p.y + d)) && body.Contains((p.x + d, p.y - d))))
            .ToList();

    static Color LabelColour(urlLabelledImage v, string model) =>
        urlLabelledImage.TextCodeToRGB(v.labelCodes.First(c => v.getBaseModelName(urlLabelledImage.TextCodeToRGB(c)) == model));

    // The tray is set to the width and has opened to it on screen.
    static void TrayWidth(QEV_UImain ui, int width)
    {
        Assert.Equal(width, ui._panelWidthLeft);
        Assert.InRange(ui._leftToolTrayPanel.getMaskRect().width, width - 0.5f, width + 0.5f);
    }

    static int Distance(Color32 a, Color32 b) => Math.Max(Math.Abs(a.r - b.r), Math.Max(Math.Abs(a.g - b.g), Math.Abs(a.b - b.b)));

    static Color32 Lerp(Color32 from, Color to, float t) => Color32.LerpUnclamped(from, to, t);

    [WindowFact]
    public void TheArmSlidesBarButtonsChangeItsModeWidthAndPictureAndBackStepsThroughTheModes()
    {
        var savedData = Application.dataPath;
        using var app = AppHarness.InWindow(loadContent: true, width: Width, height: Height);
        try
        {
            var ui = Start(app);
            var slide = OpenView(app, ui, ArmView);
            Assert.Equal("Right_arm_muscles", slide.name);
            Assert.Equal(ArmView, slide.currentLinkedBookmarkName);
            Assert.Equal(slideViewerDisplayModes.halfHeight, Globals.slideViewerMode);
            // The title is wider than the narrow tray: it is drawn whole, on one line of its row.
            var title = Assert.Single(app.Gui.Texts, c => c.style != null && c.style.name == "MpSlideTitle");
            Assert.Equal(ArmView, title.text);
            Assert.InRange(title.rect.xMax, 0, ui._leftToolTrayPanel.getMaskRect().xMax);
            int entries = Globals.history.count;
            int sceneMask = app.MainCamera.cullingMask;
            Assert.NotEqual(0, sceneMask);

            // Half width: the tray takes half the width the toolbars leave, the model stays drawn.
            ClickAndSettle(app, ui, "Half width");
            Assert.Equal(slideViewerDisplayModes.halfWidth, Globals.slideViewerMode);
            TrayWidth(ui, ui.calcHalfPanelWidth());
            Assert.Equal(sceneMask, app.MainCamera.cullingMask);
            Assert.Equal(++entries, Globals.history.count);

            // Back and forward step over that one entry: half height and its width, then half width.
            app.Click(BackButton(ui), settle: 0);
            Settle(app, ui, "back");
            Assert.Equal(slideViewerDisplayModes.halfHeight, Globals.slideViewerMode);
            TrayWidth(ui, ui.calcDefaultPanelWidth());
            app.Click(ForwardButton(ui), settle: 0);
            Settle(app, ui, "forward");
            Assert.Equal(slideViewerDisplayModes.halfWidth, Globals.slideViewerMode);
            TrayWidth(ui, ui.calcHalfPanelWidth());
            Assert.Equal(entries, Globals.history.count);

            // The cadaver toggle recolours the model for the slide only; the setting stays.
            var biceps = Globals.allObjects["Biceps_brachii_R"];
            var bicepsAt = app.GuiPoint(AppHarness.StructurePointer(app.MainCamera, biceps));
            bool storedCadaver = Globals.cadaverMode;
            var normal = Take(app, "slide-cadaver-off.png").At(bicepsAt);
            ClickAndSettle(app, ui, "Cadaver colours");
            Assert.True(ui._slideCadaverMode);
            Assert.Equal(storedCadaver, Globals.cadaverMode);
            var cadaver = Take(app, "slide-cadaver-on.png").At(bicepsAt);
            Assert.True(Distance(normal, cadaver) > 12, "the biceps keeps its colour: " + normal + " / " + cadaver);
            ClickAndSettle(app, ui, "Cadaver colours");
            Assert.False(ui._slideCadaverMode);
            Assert.True(Distance(normal, Take(app, "slide-cadaver-off.png").At(bicepsAt)) <= 3, "the biceps's own colour is back");
            Assert.Equal(entries, Globals.history.count);

            // Full width: the tray takes all the width, the 3D view stops drawing.
            ClickAndSettle(app, ui, "Full width");
            Assert.Equal(slideViewerDisplayModes.fullWidth, Globals.slideViewerMode);
            TrayWidth(ui, ui.calcFullPanelWidth());
            Assert.Equal(0, app.MainCamera.cullingMask);
            Assert.Equal(++entries, Globals.history.count);
            var plain = Take(app, "slide-fullwidth.png", forDocs: true);

            // False colour: the muscles' regions move a third of the way to the muscle tint, the
            // bones' to white; the backdrop (black in the mask) keeps its pixels. Off again, the
            // plain picture is back.
            var box = PictureBox(app);
            var muscles = new[] { "Biceps_brachii_R", "Deltoid_R", "Triceps_brachii_R", "Brachioradialis_R" };
            var musclePoints = muscles.SelectMany(m => Interior(Region(slide, LabelColour(slide, m)).body, 3).Take(40)).ToList();
            var bonePoints = Interior(Region(slide, LabelColour(slide, "Humerus_R")).body, 3).Take(40).ToList();
            Assert.True(musclePoints.Count > 100 && bonePoints.Count > 20, "too few inner pixels: " + musclePoints.Count + ", " + bonePoints.Count);
            var backdrop = Enumerable.Range(0, slide._rleImageCols.Length).Where(i => slide._rleImageCols[i] is { r: 0, g: 0, b: 0 })
                .Select(i => (x: i % slide._rle.width, y: i / slide._rle.width)).Where((p, i) => i % 997 == 0).ToList();
            ClickAndSettle(app, ui, "False colour");
            Assert.True(slide.FalseColourState);
            var tinted = Take(app, "slide-falsecolour.png", forDocs: true);
            void Tinted(IEnumerable<(int x, int y)> points, Color tint, string what)
            {
                foreach (var p in points)
                {
                    var at = OnScreen(box, slide, p);
                    var want = Lerp(plain.At(at), tint, 0.33f);
                    Assert.True(Distance(want, tinted.At(at)) <= 4, what + " at " + p + ": " + tinted.At(at) + ", wanted " + want);
                }
            }
            Tinted(musclePoints, urlLabelledImage.tints["Muscles"], "muscle");
            Tinted(bonePoints, urlLabelledImage.tints["Bones"], "bone");
            Assert.All(backdrop, p => Assert.True(Distance(plain.At(OnScreen(box, slide, p)), tinted.At(OnScreen(box, slide, p))) <= 2));
            Assert.True(musclePoints.Count(p => Distance(plain.At(OnScreen(box, slide, p)), tinted.At(OnScreen(box, slide, p))) > 8) > musclePoints.Count / 2,
                "the muscles' tint is too faint to see");
            ClickAndSettle(app, ui, "False colour");
            Assert.False(slide.FalseColourState);
            var untinted = Take(app, "slide-falsecolour-off.png");
            Assert.All(musclePoints, p => Assert.True(Distance(plain.At(OnScreen(box, slide, p)), untinted.At(OnScreen(box, slide, p))) <= 2));
            Assert.Equal(entries, Globals.history.count);

            // Zoom: in grows the picture a step, out takes it back, reset returns to 1 from two
            // steps in and is then disabled.
            float fitted = PictureBox(app).width;
            ClickAndSettle(app, ui, "Zoom in");
            Assert.Equal(1.25f, slide.zoom);
            Assert.InRange(PictureBox(app).width / fitted, 1.1f, 1.3f);     // a step of 1.25, less the room for a scroll bar
            ClickAndSettle(app, ui, "Zoom out");
            Assert.Equal(1f, slide.zoom);
            Assert.Equal(fitted, PictureBox(app).width);
            ClickAndSettle(app, ui, "Zoom in");
            ClickAndSettle(app, ui, "Zoom in");
            Assert.Equal(1.5f, slide.zoom);
            ClickAndSettle(app, ui, "Reset zoom");
            Assert.Equal(1f, slide.zoom);
            Assert.Equal(fitted, PictureBox(app).width);
            Assert.False(slide.canResetZoom);
            ClickAndSettle(app, ui, "Reset zoom");
            Assert.Equal(1f, slide.zoom);

            // Reset model: the linked view again (its structures shown), zoom and false colour off.
            ClickAndSettle(app, ui, "Zoom in");
            ClickAndSettle(app, ui, "False colour");
            biceps.SetActive(false);
            Assert.False(biceps.activeSelf);
            ClickAndSettle(app, ui, "Reset model");
            Assert.True(biceps.activeSelf, "the view's biceps is shown again");
            Assert.Equal(1f, slide.zoom);
            Assert.False(slide.FalseColourState);

            // Close: no slide, the tray back at its own width, the model drawn again.
            entries = Globals.history.count;
            ClickAndSettle(app, ui, "Close slide");
            Assert.Equal(slideViewerDisplayModes.hidden, Globals.slideViewerMode);
            TrayWidth(ui, ui.calcDefaultPanelWidth());
            Assert.Equal(sceneMask, app.MainCamera.cullingMask);
            Assert.Equal(++entries, Globals.history.count);
            Assert.Null(app.Gui.FindControl("Half width"));

            // Back returns to the last full-width entry (the reset's): the slide fills the tray
            // again and the 3D view is off.
            app.Click(BackButton(ui), settle: 0);
            Settle(app, ui, "back");
            Assert.Equal(slideViewerDisplayModes.fullWidth, Globals.slideViewerMode);
            TrayWidth(ui, ui.calcFullPanelWidth());
            Assert.Equal(0, app.MainCamera.cullingMask);
        }
        finally
        {
            Application.dataPath = savedData;
        }
    }

    [WindowFact]
    public void ARibPickedInThe3DViewIsOutlinedOnTheThoraxSlideAndThePickOfAnotherBoneMovesTheOutline()
    {
        const string Rib = "Rib_5_L", Other = "Sternum";
        var savedData = Application.dataPath;
        using var app = AppHarness.InWindow(loadContent: true, width: Width, height: Height);
        try
        {
            var ui = Start(app);
            var slide = OpenView(app, ui, ThoraxView);
            Assert.Equal("Thorax_skeleton", slide.name);
            ClickAndSettle(app, ui, "Half width");
            while (slide.zoom < 2.5f) ClickAndSettle(app, ui, "Zoom in");

            // The rib's outline scrolled into the middle of the picture's view.
            var (_, edge) = Region(slide, LabelColour(slide, Rib));
            Assert.NotEmpty(edge);
            var box = slide.imageArea;
            var view = slide.viewRect;
            float cx = (float)edge.Average(p => p.x), cy = (float)edge.Average(p => p.y);
            slide.scrollPosition = new Vector2((cx + 0.5f) * box.width / slide._rle.width - view.width / 2,
                                               (slide._rle.height - cy) * box.height / slide._rle.height - view.height / 2);
            app.Frames(3);
            var drawn = app.Gui.WithStyle("slide").Last();
            var visible = new Rect(drawn.clip.x + 2, drawn.clip.y + 2, drawn.clip.width - 16, drawn.clip.height - 16);
            var samples = edge.Select(p => OnScreen(drawn.rect, slide, p)).Where(visible.Contains).ToList();
            Assert.True(samples.Count > 20, "too few outline pixels in view: " + samples.Count);
            var before = Take(app, "slide-outline-before.png");
            // The edge colour is the selection's highlight colour, drawn unblended on the outline.
            Color32 edgeColour = slide._edge;
            double Red(Shot shot) => samples.Count(p => Distance(shot.At(p), edgeColour) <= 24) / (double)samples.Count;
            Assert.True(Red(before) < 0.1, "the outline is in the edge colour before the pick: " + Red(before).ToString("P0"));

            // The rib picked in the 3D view beside the slide: its region's outline turns red.
            var rib = Globals.allObjects[Rib];
            var at = app.GuiPoint(AppHarness.StructurePointer(app.MainCamera, rib));
            Assert.True(at.x > ui._leftToolTrayPanel.getMaskRect().xMax, "the rib is under the tray at " + at);
            app.ClickStructure(Rib);
            Assert.Equal(new[] { rib }, Globals.currentSelection);
            var picked = Take(app, "slide-outline.png", forDocs: true);
            Assert.True(Red(picked) > 0.8, "the outline in the edge colour at " + Red(picked).ToString("P0"));

            // Another bone picked: the rib's outline goes back to the picture.
            app.ClickStructure(Other);
            Assert.Equal(new[] { Globals.allObjects[Other] }, Globals.currentSelection);
            var moved = Take(app, "slide-outline-moved.png");
            Assert.True(Red(moved) < 0.1, "the rib is still outlined: " + Red(moved).ToString("P0"));
        }
        finally
        {
            Application.dataPath = savedData;
        }
    }

    /// The top bar's four buttons stand apart in every mode: half height, half width and full
    /// width side by side in the middle with a gap between them, close at the right, none over another.
    [WindowFact]
    public void TheTopBarsModeButtonsDoNotOverlap()
    {
        var savedData = Application.dataPath;
        using var app = AppHarness.InWindow(loadContent: true, width: Width, height: Height);
        try
        {
            var ui = Start(app);
            OpenView(app, ui, ArmView);
            var names = new[] { "Half height", "Half width", "Full width", "Close slide" };
            var found = new List<string>();
            foreach (var mode in new[] { "", "Half width", "Full width" })
            {
                if (mode != "") ClickAndSettle(app, ui, mode);
                var rects = names.Select(n => app.Gui.FindControl(n)).ToList();
                Assert.All(rects, r => Assert.True(r.HasValue));
                for (int i = 0; i < names.Length - 1; i++)
                {
                    var a = rects[i].Value;
                    var b = rects[i + 1].Value;
                    if (b.x < a.xMax + 2) found.Add($"{Globals.slideViewerMode}: \"{names[i]}\" {a} and \"{names[i + 1]}\" {b}");
                }
            }
            Assert.True(found.Count == 0, string.Join("\n", found));
        }
        finally
        {
            Application.dataPath = savedData;
        }
    }
}
