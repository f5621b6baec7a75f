/*
 * Draws the heart article through formattedText in a fixed column and judges the result from
 * recorded GUI texts and screenshot pixels. Column wraps the drawing in a layout area, and
 * HeartArticle fetches the markup from the database XML. One test checks style, colour and the
 * column's right edge, and another reruns it to see that no file lands in the pictures folder. The
 * last compares direct drawing with drawing through the label's render target. The language type
 * and the shots variable are process-wide, so the tests that change them restore them in finally
 * blocks.
 */
using System.Xml.Linq;
using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.Gui;

/// The demo heart article drawn by the structure-text panel object in a 300-pixel column of the
/// real window, with the real fonts, in English and in Chinese.
[Collection("World")]
public class RichTextWindowTests
{
    const int Left = 20, Top = 20, ColumnWidth = 300;

    sealed class Column : ScriptBehaviour
    {
        public formattedText text;
        /// <summary>
        /// These bounds go straight to draw. The default range starts at the top and ends far below
        /// the 560-high area, while the scrolled case passes 130 to 400.
        /// </summary>
        public int start, end = 10000;
        public Matrix4x4 matrix = Matrix4x4.identity;
        public override void OnGUI()
        {
            // Set before the area begins, so the area is scaled along with its text: at 1.25 the
            // column's left edge moves from 20 to 25 and its right edge from 320 to 400.
            GUI.matrix = matrix;
            GUILayout.BeginArea(new Rect(Left, Top, ColumnWidth, 560));
            text.draw(ColumnWidth, start, end);
            GUILayout.EndArea();
        }
    }

    static string HeartArticle(string language, string name)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "data", "Database", "db" + language, "textDB.xml");
        var doc = XDocument.Load(file);
        // The closing font tag is part of the prefix, so a title that merely begins with the name
        // does not match. Single throws when no article or more than one fits.
        return doc.Root!.Elements("article").Select(a => (string)a.Element("html")!)
            .Single(h => h.StartsWith("[F Bold]" + name + "[F Arial]", StringComparison.Ordinal));
    }

    [WindowTheory]
    [InlineData("english", "Heart", false)]
    [InlineData("chinese", "心", true)]
    public void TheHeartArticleDrawsInsideItsColumn(string language, string name, bool asian)
    {
        using var p = TestWindow.Open(800, 600);
        Harness.InstallApp();
        World.Init(p);
        GUISkin.Default = SkinLoader.LoadBundled();
        FormattedLabel.langType = asian ? FormattedLabel.LanguageType.Asian : FormattedLabel.LanguageType.Western;
        try
        {
            var cam = new GameObject("cam").AddComponent<Camera>();
            cam.clearFlags = CameraClearFlags.SolidColor;
            cam.backgroundColor = Color.white;
            var column = new GameObject("gui").AddComponent<Column>();
            column.text = new formattedText(ColumnWidth, "[FS 16]" + HeartArticle(language, name));
            for (int i = 0; i < 6; i++) World.Frame(1f / 60f);
            Assert.True(column.text.label._preFormatted, "the text is laid out and recorded");

            var heading = p.Gui.FindText(name);
            Assert.NotNull(heading);
            // Both articles mark the heading with the same bold tag, but in Asian mode it is
            // expected to come out in the normal style.
            Assert.Equal(asian ? FontStyle.Normal : FontStyle.Bold, heading.fontStyle);
            var texts = p.Gui.Texts.Where(t => t.text.Trim().Length > 0).ToList();
            Assert.True(texts.Count > 8, "the article draws its lines");
            // At least one text must be reddish, which shows that colours in the article reach the
            // drawn labels.
            Assert.Contains(texts, t => t.color.r > 0.6f && t.color.g < 0.3f);

            // read back for its pixels only; the documentation does not show it
            string path = Shots.ScratchPathFor("richtext-heart-" + language + ".png");
            Assert.True(p.Screenshot(path));
            var img = Raylib_cs.Raylib.LoadImage(path);
            try
            {
                int dark = 0, outside = 0;
                for (int y = Top; y < 580; y++)
                    for (int x = 0; x < 800; x++)
                    {
                        var c = Raylib_cs.Raylib.GetImageColor(img, x, y);
                        // A pixel counts as dark when its channels add up to less than 330, an
                        // average below 110. White background and faint glyph edges are skipped,
                        // while a pure red pixel, with a sum of 255, still counts.
                        if (c.R + c.G + c.B >= 3 * 110) continue;
                        dark++;
                        // The column's right edge is 20 + 300 = 320, so a dark pixel at x = 320 or
                        // beyond means that a line ran out of the column.
                        if (x >= Left + ColumnWidth) outside++;
                    }
                Assert.True(dark > 500, "text pixels were drawn (" + dark + ")");
                Assert.Equal(0, outside);
            }
            finally
            {
                Raylib_cs.Raylib.UnloadImage(img);
            }
        }
        finally
        {
            FormattedLabel.langType = FormattedLabel.LanguageType.Western;
        }
    }

    [WindowFact]
    public void ItsPicturesStayOutOfTheDocumentationsPicturesFolder()
    {
        var saved = Environment.GetEnvironmentVariable("STROVANE_SHOTS_DIR");
        var pictures = Path.Combine(Path.GetTempPath(), "strovane-docs-pictures-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(pictures);
        Environment.SetEnvironmentVariable("STROVANE_SHOTS_DIR", pictures);
        try
        {
            // Called as a plain method, so it opens its own window and saves its screenshot while
            // the variable points at the empty folder.
            TheHeartArticleDrawsInsideItsColumn("english", "Heart", false);
            Assert.Empty(Directory.GetFiles(pictures));
        }
        finally
        {
            // If the variable was not set before, saved is null, and setting null removes it
            // again.
            Environment.SetEnvironmentVariable("STROVANE_SHOTS_DIR", saved);
            Directory.Delete(pictures, true);
        }
    }

    static Raylib_cs.Color[] Pixels(string path)
    {
        var img = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            // Stored row by row, so the pixel at (x, y) has index y × width + x and two pictures
            // of equal size can be compared index by index.
            var px = new Raylib_cs.Color[img.Width * img.Height];
            for (int y = 0; y < img.Height; y++)
                for (int x = 0; x < img.Width; x++) px[y * img.Width + x] = Raylib_cs.Raylib.GetImageColor(img, x, y);
            return px;
        }
        finally { Raylib_cs.Raylib.UnloadImage(img); }
    }

    // The article shown through its render target against the same article drawn label by label:
    // the same pixels, scrolled, scaled by the GUI matrix and with a link hovered.
    [WindowTheory]
    [InlineData(0, 10000, 1f, false)]
    [InlineData(130, 400, 1f, false)]
    [InlineData(0, 10000, 1.25f, false)]
    [InlineData(0, 10000, 1f, true)]
    public void TheCachedArticleHasThePixelsOfTheArticleDrawnDirectly(int start, int end, float scale, bool hoverLink)
    {
        using var p = TestWindow.Open(800, 600);
        Harness.InstallApp();
        World.Init(p);
        GUISkin.Default = SkinLoader.LoadBundled();
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.white;
        var column = new GameObject("gui").AddComponent<Column>();
        column.start = start; column.end = end;
        column.matrix = Matrix4x4.Scale(new Vector3(scale, scale, 1));
        // The added link gives the hover case a known target, with the id "7" and the text "thigh
        // bone".
        column.text = new formattedText(ColumnWidth, "[FS 16]" + HeartArticle("english", "Heart") + " [O 7 Femur_L]thigh bone[-O] and [FA U]more[FA -U]");
        var label = column.text.label;
        for (int i = 0; i < 6; i++) World.Frame(1f / 60f);
        Assert.True(label.isRecorded);
        if (hoverLink)
        {
            var link = label._formattedLines.First(l => l.content != null && l.content.text == "thigh bone").rect;
            // The link's rectangle is relative to the column, so the column's offset is added
            // first and the matrix scale applied after, as in drawing. Scrolling is not accounted
            // for; the hover case starts at 0.
            var at = new Vector2((Left + link.center.x) * scale, (Top + link.center.y) * scale);
            // The scripted mouse takes y from the bottom of the 600-high window, while GUI y runs
            // from the top: a link at y = 100 needs 500.
            p.ScriptedInput.MoveMouse(at.x, 600 - at.y);
            World.Frame(1f / 60f);
            Assert.Equal("7", label.getHoveredObjectlink());
        }

        label.cacheBackground = null;
        string direct = Shots.ScratchPathFor("richtext-direct.png");
        Assert.True(p.Screenshot(direct));
        // The target's background must match the camera's white, or the pixels around and at the
        // soft edges of the glyphs would differ from the direct picture.
        label.cacheBackground = Color.white;
        World.Frame(1f / 60f);
        // Read after a frame with the cache switched on, so the later comparison shows that taking
        // the screenshot did not redraw the unchanged article into its target.
        int redraws = label.CacheRedraws;
        string cached = Shots.ScratchPathFor("richtext-cached.png");
        Assert.True(p.Screenshot(cached));
        Assert.True(label.CacheTarget, "the article is shown through its render target");
        Assert.Equal(redraws, label.CacheRedraws);
        // In the scrolled case the view starts at 130, past the heading, so the heading is looked
        // for just when start is 0.
        if (start == 0) Assert.NotNull(p.Gui.FindText("Heart")); // the recorder finds text shown through a target

        var a = Pixels(direct);
        var b = Pixels(cached);
        Assert.Equal(a.Length, b.Length);
        // There is no tolerance: a difference of 1 in a single colour channel of one pixel fails
        // the test. Alpha is not compared.
        int differ = 0;
        for (int i = 0; i < a.Length; i++)
            if (Math.Abs(a[i].R - b[i].R) + Math.Abs(a[i].G - b[i].G) + Math.Abs(a[i].B - b[i].B) > 0) differ++;
        Assert.Equal(0, differ);
    }
}
