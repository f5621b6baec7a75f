using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.MainScreen;

/// The left tray in the real window: the skull's article drawn in the structure text tray, then
/// the thorax dissection view turning the tray to the gallery with its slide below at half height, where a tap on
/// a rib selects that rib in the model.
[Collection("World")]
public class TextSlidesWindowTests
{
    const int Width = 1280, Height = 800;
    const string Rib = "Rib_5_L";

    static Vector2 LeftButton(QEV_UImain ui, int i)
    {
        float h = ui._leftToolbar._buttonSize.y;
        return new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + (i + 0.5f) * h);
    }

    // The GUI point of a mask pixel's centre of the slide drawn in the tray's slide area.
    static Vector2 SlidePoint(QEV_UImain ui, urlLabelledImage v, (int x, int y) p)
    {
        var mask = ui._leftToolTrayPanel.getMaskRect();
        var draw = ui._leftToolTrayPanel.getDrawRect();
        float ox = mask.x + draw.x, oy = mask.y + draw.y + (clampScreen.height() - ui.getSlideViewerHeight() - ui._topToolbarHeight - clampScreen.topMargin());
        var box = v.imageArea;
        var view = v.viewRect;
        float sx = box.width / v._rle.width, sy = box.height / v._rle.height;
        return new Vector2(ox + view.x + box.x + (p.x + 0.5f) * sx - MathF.Round(v.scrollPosition.x),
                           oy + view.y + box.y + (v._rle.height - 1 - p.y + 0.5f) * sy - MathF.Round(v.scrollPosition.y));
    }

    // A mask pixel well inside the body of the structure with this colour.
    static (int x, int y) Inside(urlLabelledImage v, Color colour)
    {
        int R = urlLabelledImage.roundTo4(urlLabelledImage.channelByte(colour.r));
        int G = urlLabelledImage.channelByte(colour.g), B = urlLabelledImage.channelByte(colour.b);
        int w = v._rle.width;
        var body = new HashSet<(int, int)>();
        for (int i = 0; i < v._rleImageCols.Length; i++)
        {
            var m = v._rleImageCols[i];
            if (m.r == R && m.g == G && m.b == B) body.Add((i % w, i / w));
        }
        return body.Where(p => Enumerable.Range(-4, 9).All(d => body.Contains((p.Item1 + d, p.Item2)) && body.Contains((p.Item1, p.Item2 + d))))
                   .OrderBy(p => p.Item1).First();
    }

    [WindowFact]
    public void TheSkullsArticleDrawsInTheTextTrayAndATapOnARibOfTheThoraxSlideSelectsIt()
    {
        var savedData = Application.dataPath;
        using var app = AppHarness.InWindow(loadContent: true, width: Width, height: Height);
        try
        {
            Application.dataPath = Harness.DataFolder();
            var main = app.Scripts.GetComponent<QEV_MainApp>();
            main.initFullContents();
            Assert.True(main.readGallery(Resources.Load<TextAsset>(QEV_MainApp.GalleryResource).text));
            Globals.allLoaded = true;
            app.Frames(3);
            var ui = app.Scripts.GetComponent<QEV_UImain>();

            // The skull selected; its article goes to the text as the selection feedback hands it on.
            app.ClickStructure("Skull");
            var skull = Globals.allObjects["Skull"];
            Assert.Equal(new[] { skull }, Globals.currentSelection);
            var article = app.Manager.getStructureText(skull);
            Assert.False(string.IsNullOrWhiteSpace(article));
            ui.changeStructureText(article);
            ui.initialiseRelatedMedia();

            app.Click(LeftButton(ui, 0), settle: 0);
            Assert.True(ui._structureTextButton.getToggleState());
            Assert.True(app.RunUntil(() => !ui._leftToolTrayPanel.isOpening(), 120));
            app.Frames(3);
            Assert.Equal((Action)ui.structureText, ui._leftToolTrayPanel.getDrawFunction());
            Assert.True(ui._formattedStructureTextSize.y > 100, "the article is laid out");
            var tray = ui._leftToolTrayPanel.getMaskRect();
            var inTray = app.Gui.Texts.Where(c => c.rect.x >= tray.x && c.rect.xMax <= tray.xMax + 1 && c.rect.y >= tray.y).ToList();
            Assert.True(inTray.Count > 10, "the article's words are drawn in the tray: " + inTray.Count);
            Assert.True(app.Screenshot(Shots.PathFor("structure-text.png")));

            // The thorax dissection view: the tray turns to the gallery, with the view's slide in its
            // lower half.
            Globals.galleryBookmarks.displayView("Skeleton of the thorax, anterior view", -1, true, true, true, true);
            Assert.True(app.RunUntil(() => ui._labelledImage != null && ui._labelledImage.getLoaded(), 60), "the slide did not arrive");
            app.Frames(4);
            Assert.Equal(slideViewerDisplayModes.halfHeight, Globals.slideViewerMode);
            Assert.Equal((Action)ui.gallery, ui._leftToolTrayPanel.getDrawFunction());
            var slide = ui._labelledImage;
            Assert.Equal("Thorax_skeleton", slide.name);
            Assert.True(slide.viewRect.height > 100, "the slide is drawn in the lower half");

            var ribColour = urlLabelledImage.TextCodeToRGB(slide.labelCodes.First(c => slide.getBaseModelName(urlLabelledImage.TextCodeToRGB(c)) == Rib));
            var at = SlidePoint(ui, slide, Inside(slide, ribColour));
            Assert.InRange(at.y, Height / 2f, Height);
            app.Click(at, settle: 4);
            Assert.Equal(new[] { Globals.allObjects[Rib] }, Globals.currentSelection);
            Assert.Contains(urlLabelledImage.RGBToIntCode(ribColour), slide.highlightedCodes);
            Assert.True(app.Screenshot(Shots.PathFor("slide-viewer.png")));
        }
        finally
        {
            Application.dataPath = savedData;
        }
    }
}
