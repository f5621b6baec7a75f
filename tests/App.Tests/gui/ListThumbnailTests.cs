/*
 * Drives `QEVuiListThumbnail` through its file names, loading, clearing and clicks. Loading tests
 * write small JPEG files into the `Thumbnails` folder under the `data` path of the fixture, then
 * compare the row's texture with a fallback owned by the test. Click tests draw a row through
 * `GuiWorld` and record which callback runs.
 */
using Engine;
using Platform.Raylib;
using Strovane;

namespace App.Tests.gui;

/// Thumbnail rows: the file names they read, what a missing or present file does to the icon,
/// what `clear` frees, and which zone of a row a click belongs to.
[Collection("World")]
public class ListThumbnailTests : ThumbnailFolderFixture
{
    public ListThumbnailTests() : base("strovane-thumbs-") { }

    /// <summary>
    /// The default size of 3 by 2 differs from the 7 by 7 fallback, so the width alone tells which
    /// image a row holds; JPEG is lossy, so exact colours would be a poor test.
    /// </summary>
    void WriteThumb(string file, int w = 3, int h = 2)
    {
        var px = Enumerable.Repeat(new Color32(200, 10, 10, 255), w * h).ToArray();
        File.WriteAllBytes(Path.Combine(data, "Thumbnails", file), Codec.EncodeJpg(w, h, px, 90));
    }

    /// <summary>
    /// A negative layer adds no suffix, while layer 0 does. In names the colon is dropped and both
    /// slashes become spaces, so `Arm: front/back` gives `Arm front back`.
    /// </summary>
    [Theory]
    [InlineData("scene", "Thorax", -1, "scene_Thorax.jpg")]
    [InlineData("scene", "Thorax", -7, "scene_Thorax.jpg")]
    [InlineData("scene", "Thorax", 0, "scene_Thoraxlayer0.jpg")]
    [InlineData("scene", "Thorax", 4, "scene_Thoraxlayer4.jpg")]
    [InlineData("group", "Arm: front/back", -1, "group_Arm front back.jpg")]
    [InlineData("camera", "..\\up", -1, "camera_.. up.jpg")]
    public void TheFileNameCarriesTypeNameAndLayer(string type, string name, int layer, string file) =>
        Assert.Equal(file, QEVuiListThumbnail.thumbnailFileName(type, name, layer));

    [Theory]
    [InlineData("Arm: front", "group_Arm front.jpg", -1)]
    [InlineData("Thorax", "scene_Thoraxlayer2.jpg", 2)]
    public void APresentFileReplacesTheDefaultIcon(string name, string file, int layer)
    {
        var w = new GuiWorld();
        var fallback = new Texture2D(7, 7);
        WriteThumb(file);
        // The row is built with layer -1, yet the second case reads a `layer2` file: the layer
        // passed to `loadThumbnail` picks the file.
        var row = new QEVuiListThumbnail(fallback, name, "label", -1);
        row.loadThumbnail(file.StartsWith("group") ? "group" : "scene", Vector2.zero, layer);
        Assert.NotSame(fallback, row.getThumbnail());
        Assert.Equal(3, row.getThumbnail().width);
        // Nothing else uses `w` after its creation; this keeps it reachable until the checks are
        // done.
        GC.KeepAlive(w);
    }

    [Fact]
    public void AMissingFileKeepsTheDefaultIconAndLogsThePathOncePerLoad()
    {
        var w = new GuiWorld();
        var fallback = new Texture2D(7, 7);
        var row = new QEVuiListThumbnail(fallback, "Nowhere", "label");
        Debug.ClearLines();
        row.loadThumbnail("group", Vector2.zero);
        // The second call must look for the file again and log again, which is why two lines are
        // expected below.
        row.loadThumbnail("group", Vector2.zero);
        Assert.Same(fallback, row.getThumbnail());
        var path = Path.Combine(data, "Thumbnails", "group_Nowhere.jpg");
        Assert.Equal(2, Debug.Lines.Count(l => l.Contains("Can't open image " + path)));
        GC.KeepAlive(w);
    }

    [Fact]
    public void ClearFreesALoadedIconButNeverTheOwnersDefault()
    {
        var w = new GuiWorld();
        var fallback = new Texture2D(7, 7);
        var plain = new QEVuiListThumbnail(fallback, "Missing", "label");
        // This row never loaded a file, so it still holds the shared fallback, which `clear` must
        // leave alive.
        plain.clear();
        Assert.True(fallback);
        WriteThumb("group_Loaded.jpg");
        var loaded = new QEVuiListThumbnail(fallback, "Loaded", "label");
        loaded.loadThumbnail("group", Vector2.zero);
        var read = loaded.getThumbnail();
        loaded.clear();
        // A freed texture converts to false although the reference itself is not null.
        Assert.False(read);
        Assert.True(fallback);
        GC.KeepAlive(w);
    }

    // A two-zone row at (0, 0, 300, 64) with its icon at (20, 3, 40, 40).
    [Theory]
    [InlineData(30, 20, "icon")]
    [InlineData(200, 30, "row")]
    [InlineData(10, 30, "row")]
    public void AClickBelongsToTheIconOrToTheRestOfTheRow(float x, float y, string expected)
    {
        var w = new GuiWorld();
        var got = new List<string>();
        var row = new QEVuiListThumbnail(new Texture2D(4, 4), "Thorax", "Thorax", 3);
        QEVgalleryEventData sent = null;
        w.Draw = () => row.draw(new Rect(0, 0, 300, 64), new Vector2(40, 40), new Vector2(20, 3),
            e => { got.Add("icon"); sent = e; }, () => got.Add("row"), new GUIStyle { name = "row" });
        w.Click(x, y);
        // Comparing the whole list also proves that a click on the icon does not reach the row's
        // handler as well. The icon spans x 20 to 60, so x = 10 belongs to the row.
        Assert.Equal(new[] { expected }, got);
        if (expected == "icon")
        {
            Assert.Equal(("Thorax", 3, true), (sent.name, sent.layer, sent.title));
        }
    }

    [Fact]
    public void ClicksAreIgnoredWhileListEventsAreBlocked()
    {
        var w = new GuiWorld();
        int sent = 0;
        var row = new QEVuiListThumbnail(new Texture2D(4, 4), "Arm", "Arm");
        w.Draw = () =>
        {
            // Set inside the callback, so the block is in force whenever the row handles an event,
            // whatever the frame did to the flag before.
            Globals.disableUIevents = true;
            row.draw(new Rect(0, 0, 300, 64), new Vector2(40, 40), new Vector2(20, 3), _ => sent++, new GUIStyle { name = "row" });
        };
        w.Click(200, 30);
        Assert.Equal(0, sent);
    }
}
