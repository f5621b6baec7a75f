using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.MainScreen;

/// The skull's article in the structure text tray of the real window: a tap on its "mandible"
/// link tints the mandible in the 3D view, and in Chinese the article wraps inside the tray.
[Collection("World")]
public class StructureTextWindowTests
{
    const int Width = 1280, Height = 800;

    static Vector2 LeftButton(QEV_UImain ui, int i)
    {
        float h = ui._leftToolbar._buttonSize.y;
        return new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + (i + 0.5f) * h);
    }

    // The app with its content, the skull selected and its article open in the text tray.
    static (AppHarness app, QEV_UImain ui) SkullArticleInTheTray(supportedLanguages language)
    {
        var app = AppHarness.InWindow(loadContent: true, width: Width, height: Height);
        var main = app.Scripts.GetComponent<QEV_MainApp>();
        main.initFullContents();
        Globals.allLoaded = true;
        app.Frames(3);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        if (language != supportedLanguages.english)
        {
            Assert.True(ui.changeLanguage(Globals.languageList.Single(l => l.language == language).id));
            Assert.True(app.RunUntil(() => !ui.translating, 600));
            app.Frames(3);
        }
        app.ClickStructure("Skull");
        var article = app.Manager.getStructureText(Globals.allObjects["Skull"]);
        Assert.False(string.IsNullOrWhiteSpace(article));
        ui.changeStructureText(article);
        app.Click(LeftButton(ui, 0), settle: 0);
        Assert.True(app.RunUntil(() => !ui._leftToolTrayPanel.isOpening(), 120));
        app.Frames(3);
        Assert.Equal((Action)ui.structureText, ui._leftToolTrayPanel.getDrawFunction());
        return (app, ui);
    }

    [WindowFact]
    public void ATapOnTheMandibleLinkTintsTheMandibleInTheView()
    {
        var (app, ui) = SkullArticleInTheTray(supportedLanguages.english);
        using var _ = app;
        var mandible = Globals.allObjects["Mandible"];
        var link = app.Gui.Texts.Single(c => c.text == "mandible");
        Assert.Contains(app.Gui.Texts, c => c.text.Contains("temporomandibular"));

        app.Click(link.rect.center, settle: 30);
        Assert.Contains(mandible, Globals.secondarySelection);
        app.Frames(2);
        var box = ScreenBox(app.MainCamera, mandible.GetComponent<Renderer>().bounds);
        Assert.True(box.xMin > ui._leftToolTrayPanel.getMaskRect().xMax, "the mandible shows beside the tray");
        int tinted = BluePixels(box);
        mandible.GetComponent<SelectionScript>().ClearRollover();
        app.Frames(2);
        int plain = BluePixels(box);
        // the secondary highlight is a blue glow: the bone turns blue where it shows
        Assert.True(tinted > plain + 50, "blue pixels over the mandible: " + tinted + " tinted, " + plain + " plain");
    }

    // The screen rectangle (bottom-left origin) that the corners of a bounding box project into.
    static Rect ScreenBox(Camera camera, Bounds b)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? b.min.x : b.max.x, (i & 2) == 0 ? b.min.y : b.max.y, (i & 4) == 0 ? b.min.z : b.max.z);
            var p = camera.WorldToScreenPoint(corner);
            x0 = MathF.Min(x0, p.x); y0 = MathF.Min(y0, p.y); x1 = MathF.Max(x1, p.x); y1 = MathF.Max(y1, p.y);
        }
        return Rect.MinMaxRect(MathF.Max(0, x0), MathF.Max(0, y0), MathF.Min(Width - 1, x1), MathF.Min(Height - 1, y1));
    }

    static int BluePixels(Rect screenBox)
    {
        var pixels = World.Platform.Graphics.CaptureScreen(out int w, out _);
        int n = 0;
        for (int y = (int)screenBox.yMin; y <= (int)screenBox.yMax; y++)
            for (int x = (int)screenBox.xMin; x <= (int)screenBox.xMax; x++)
            {
                var c = pixels[y * w + x];
                if (c.b > c.r + 40) n++;
            }
        return n;
    }

    [WindowFact]
    public void TheChineseArticleWrapsInsideTheTray()
    {
        var (app, ui) = SkullArticleInTheTray(supportedLanguages.chinese);
        using var _ = app;
        Assert.Equal(FormattedLabel.LanguageType.Asian, FormattedLabel.langType);
        var tray = ui._leftToolTrayPanel.getMaskRect();
        var texts = app.Gui.Texts.Where(c => c.rect.y >= tray.y && c.rect.x >= tray.x && c.rect.x < tray.xMax && c.text.Trim().Length > 0).ToList();
        Assert.Contains(texts, c => c.text.Contains("颅骨"));
        Assert.Contains(texts, c => c.text == "下颌骨");
        // the article takes several rows, each inside the tray
        Assert.True(texts.Select(c => c.rect.y).Distinct().Count() >= 4, "the article wraps onto several rows");
        Assert.All(texts, c => Assert.True(c.rect.xMax <= tray.xMax, c + " reaches past the tray's edge " + tray.xMax));
        Assert.True(app.Screenshot(Shots.PathFor("structure-text-zh.png")));

        // the glyphs are drawn: the rows hold dark text pixels
        var pixels = World.Platform.Graphics.CaptureScreen(out int w, out int h);
        int dark = 0;
        float bottom = texts.Max(c => c.rect.yMax);
        for (int y = (int)tray.y; y < (int)bottom; y++)
            for (int x = (int)tray.x; x < (int)tray.xMax; x++)
            {
                var c = pixels[(h - 1 - y) * w + x];
                if (c.r + c.g + c.b < 3 * 110) dark++;
            }
        Assert.True(dark > 800, "text pixels were drawn (" + dark + ")");
    }

    // The tray's ground drawn around the text's cached image, against the ground drawn whole
    // under it: the same pixels while the article stands, once it has scrolled, and in the frame a
    // new article replaces it (its image no longer covers last frame's hole, which the text fills).
    [WindowTheory]
    [InlineData("steady")]
    [InlineData("scrolled")]
    [InlineData("new article")]
    public void TheGroundAroundTheCachedTextHasThePixelsOfTheWholeGround(string change)
    {
        var (app, ui) = SkullArticleInTheTray(supportedLanguages.english);
        using var _ = app;
        // made longer, so that it scrolls
        var skull = app.Manager.getStructureText(Globals.allObjects["Skull"]) + string.Concat(Enumerable.Repeat(" The skull holds the brain.", 150));
        // a short text: its image covers only the top of the last one's
        const string other = "The skull, in short.";
        Color32[] Shot(bool holes)
        {
            ui.textGroundHoles = holes;
            ui.changeStructureText(skull);
            app.Frames(12);
            int made = ui.textGroundHolesMade;
            switch (change)
            {
                case "scrolled":
                    ui._structureTextScroller.setScrollPosition(new Vector2(0, 40));
                    app.Frames(1);
                    Assert.True(ui._structureTextScroller._scrollPosition.y == 40, "the text scrolls: its height " + ui._formattedStructureTextSize.y);
                    made = ui.textGroundHolesMade;
                    break;
                case "new article": ui.changeStructureText(other); break;
            }
            app.Frames(1);
            if (holes) Assert.True(ui.textGroundHolesMade > made, "the ground was drawn around the text's image");
            else Assert.Equal(made, ui.textGroundHolesMade);
            return World.Platform.Graphics.CaptureScreen(out int w, out int h);
        }
        var around = Shot(true);
        var whole = Shot(false);
        Assert.Equal(whole.Length, around.Length);
        int differ = 0;
        for (int i = 0; i < whole.Length; i++)
            if (whole[i].r != around[i].r || whole[i].g != around[i].g || whole[i].b != around[i].b) differ++;
        Assert.Equal(0, differ);
    }

    // A long article is laid out a part per frame: the tray shows its top whole in the first
    // frame, and once every part is laid out the tray looks as it does with the article laid out
    // at once (text, scroll bar and all).
    [WindowFact]
    public void ALongArticleShowsItsTopAtOnceAndEndsAsIfLaidOutWhole()
    {
        var (app, ui) = SkullArticleInTheTray(supportedLanguages.english);
        using var _ = app;
        int stagedFrom = FormattedLabel.StagedFromLength;
        try
        {
            // (the related media strip settles first)
            app.Frames(30);
            var tray = ui._leftToolTrayPanel.getMaskRect();
            var skull = app.Manager.getStructureText(Globals.allObjects["Skull"]) + string.Concat(Enumerable.Repeat(" The skull holds and guards the brain.", 200));
            Assert.True(skull.Length > FormattedLabel.StagedFromLength);
            // the article's part of the tray: above the related media strip, left of the scroll bar
            float stripTop = app.Gui.Texts.Single(c => c.text == "ASSOCIATED MEDIA").rect.y - 8;
            var text = Rect.MinMaxRect(tray.x, tray.y, tray.xMax - 40, stripTop);
            List<string> Texts() => app.Gui.Texts.Where(c => text.Contains(c.rect.min) && c.rect.yMax <= text.yMax && c.text.Trim().Length > 0)
                .Select(c => $"{c.text} {c.rect}").ToList();
            Color32[] Pixels(Rect r)
            {
                var all = World.Platform.Graphics.CaptureScreen(out int w, out int h);
                var kept = new List<Color32>();
                for (int y = (int)r.y; y < (int)r.yMax; y++)
                    for (int x = (int)r.x; x < (int)r.xMax; x++) kept.Add(all[(h - 1 - y) * w + x]);
                return kept.ToArray();
            }
            static int Differ(Color32[] a, Color32[] b, int by = 0) => a.Zip(b).Count(p =>
                Math.Abs(p.First.r - p.Second.r) > by || Math.Abs(p.First.g - p.Second.g) > by || Math.Abs(p.First.b - p.Second.b) > by);

            FormattedLabel.StagedFromLength = int.MaxValue;
            ui.changeStructureText(skull);
            app.Frames(4);
            Assert.True(ui._formattedStructureText.label.isRecorded);
            var whole = Texts();
            var wholeText = Pixels(text);
            var wholeScreen = Pixels(new Rect(0, 0, Width, Height));
            Assert.Contains(whole, t => t.StartsWith("mandible "));
            Assert.True(whole.Count > 20);

            FormattedLabel.StagedFromLength = stagedFrom;
            ui.changeStructureText(skull);
            app.Frames(1);
            var label = ui._formattedStructureText.label;
            Assert.True(label.isStaging, "a long article is laid out in parts");
            Assert.Equal(whole, Texts());
            // (the first frame draws the page directly, the laid-out article through its image: a
            // glyph's faintest edge may differ by a step of one)
            Assert.Equal(0, Differ(wholeText, Pixels(text), 1));
            Assert.True(app.RunUntil(() => !label.isStaging, 200));
            app.Frames(3);
            Assert.Equal(whole, Texts());
            Assert.Equal(0, Differ(wholeScreen, Pixels(new Rect(0, 0, Width, Height))));
        }
        finally { FormattedLabel.StagedFromLength = stagedFrom; }
    }
}
