/*
 * Tests the content layers bar by its strip style, the layer images it loads, the events its cells
 * send and the height it reports. One test writes JPEG files into the fixture's folder, draws the
 * bar in a GuiWorld and clicks a cell. A separate class checks badgeRect by arithmetic alone at
 * several widths and scales, with no world and no images.
 */
using Engine;
using Platform.Raylib;
using Strovane;

namespace App.Tests.gui;

/// The content layers bar: its colour strip, the layer files it reads, picks and its height.
[Collection("World")]
public class ContentLayersTests : ThumbnailFolderFixture
{
    public ContentLayersTests() : base("strovane-layers-") { }

    /// <summary>
    /// The cut falls at the last blank, so a longer name keeps its inner blanks. A leading blank,
    /// as in " Veins", does not count as a place to cut.
    /// </summary>
    [Theory]
    [InlineData("Bones", "MpBarContentsTitleColorBones")]
    [InlineData("Digestive system", "MpBarContentsTitleColorDigestive")]
    [InlineData("Lymph organs of the neck", "MpBarContentsTitleColorLymph organs of the")]
    [InlineData(" Veins", "MpBarContentsTitleColor Veins")]
    public void TheColourStripTakesTheNameCutBeforeItsLastBlank(string system, string style)
    {
        var bar = new QEVuiContentLayers(_ => { }, new Texture[5]);
        bar.setSystem(system);
        Assert.Equal(style, bar._rootColorSwatchStyle);
    }

    [Fact]
    public void AMissingLayerLeavesAnEmptyCellThatStillSendsItsLayerEveryTime()
    {
        var w = new GuiWorld();
        var px = Enumerable.Repeat(new Color32(9, 9, 9, 255), 4).ToArray();
        // Layer 2 gets no file, so its image must stay null and its load must log one message.
        foreach (int i in new[] { 0, 1, 3, 4 })
            File.WriteAllBytes(Path.Combine(data, "Thumbnails", "contents_Digestive system_layer" + i + ".jpg"), Codec.EncodeJpg(2, 2, px, 90));
        var sent = new List<(string, int)>();
        var bar = new QEVuiContentLayers(e => sent.Add((e.category, e.layer)), new Texture[5]);
        Debug.ClearLines();
        bar.initialiseLayerThumbnails("", "Digestive system");
        Assert.Null(bar._layerThumbs[2]);
        Assert.NotNull(bar._layerThumbs[3]);
        Assert.Single(Debug.Lines, l => l.Contains("Can't open image") && l.Contains("contents_Digestive system_layer2.jpg"));
        // width 408 at scale 1: strip 8, cells of 80 from x 8, below the 35-pixel bar
        w.Draw = () => bar.draw(new Rect(0, 0, 408, 500), 1f);
        // The point x = 208, y = 75 is the middle of cell 2, which spans 168 to 248 across and 35
        // to 115 down.
        w.Click(8 + 2 * 80 + 40, 35 + 40);
        w.Click(8 + 2 * 80 + 40, 35 + 40);
        Assert.Equal(new[] { ("Digestive system", 2), ("Digestive system", 2) }, sent);
        Assert.Equal(35 + 80, bar.getItemHeight());
        bar.closeFolder();
        // The height is read only after a frame has been drawn with the folder closed.
        w.Frame();
        Assert.Equal(35, bar.getItemHeight());
    }
}

/// Where the layer badges go in the image row.
public class LayerBadgePlacementTests
{
    [Theory]
    [InlineData(408f, 1f)]
    [InlineData(325f, 1f)]
    [InlineData(650f, 2f)]
    [InlineData(200f, 1.5f)]
    [InlineData(90f, 1f)]
    public void EveryBadgeLiesInsideItsOwnCellClearOfTheColourStrip(float width, float s)
    {
        float c = 8 * s;
        // The cast drops the fraction: at width 325 and scale 1, (325 - 8) / 5 = 63.4 gives a row
        // 63 high.
        int cell = (int)((width - c) / 5);
        var grid = GUIint.Rect(c, 35 * s, width - c, cell);
        float d = grid.width / 5f;
        for (int i = 0; i < 5; i++)
        {
            var b = QEVuiContentLayers.badgeRect(grid, i, s);
            Assert.True(b.width > 0 && b.height > 0);
            Assert.True(b.xMin >= grid.x + i * d && b.xMax <= grid.x + (i + 1) * d, $"badge {i} {b} leaves its cell");
            Assert.True(b.yMin >= grid.yMin && b.yMax <= grid.yMax, $"badge {i} {b} leaves the row {grid}");
            Assert.True(b.xMin >= c, $"badge {i} {b} is under the strip");
            Assert.True(b.xMax <= width, $"badge {i} {b} is cut at the tray's edge");
        }
    }
}
