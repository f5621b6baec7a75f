/*
 * Fills `QEVuiRelatedMedia` strips from `bestview` entries and checks the resulting tiles,
 * textures, folding, scrolling and taps. `initialise` must run before drawing, since it builds the
 * tiles and loads their thumbnails. Drawing is judged by the texture calls that the `GuiWorld`
 * recorder holds, and owner callbacks by lists the tests pass in.
 */
using Engine;
using Platform.Raylib;
using Strovane;

namespace App.Tests.gui;

/// The related-media strip: which tiles an entry list gives, their thumbnails (the default icon
/// where none is in the data folder, the old ones freed on a refill), the fold toggle, and which
/// tiles a pass draws when the strip scrolls sideways.
[Collection("World")]
public class RelatedMediaTests : ThumbnailFolderFixture
{
    public RelatedMediaTests() : base("strovane-media-") { }

    void WriteThumb(string file)
    {
        // Six pixels fill the 3 by 2 image encoded below.
        var px = Enumerable.Repeat(new Color32(10, 200, 10, 255), 6).ToArray();
        File.WriteAllBytes(Path.Combine(data, "Thumbnails", file), Codec.EncodeJpg(3, 2, px, 90));
    }

    // The tile images drawn in the last repaint.
    static List<GuiDrawCall> Icons(GuiWorld w) => w.Recorder.Calls.Where(c => c.kind == GuiDrawKind.Texture).ToList();

    /// <summary>
    /// One entry of each kind the tests need: a plain slide, a dissection slide that can be hidden,
    /// and a view with layer -1, whose file name has no layer suffix.
    /// </summary>
    static readonly bestview[] Entries =
    {
        new("Gallery slide", 1, mediaType.slide), new("Thorax dissection", 4, mediaType.dissectionSlide), new("Best view", -1, mediaType.none),
    };

    [Theory]
    [InlineData(true, "Best view,Gallery slide")]
    [InlineData(false, "Best view,Thorax dissection,Gallery slide")]
    public void TheTilesComeInReverseOrderAndDissectionsCanBeHidden(bool hide, string expected)
    {
        var w = new GuiWorld();
        var icon = new Texture2D(100, 60);
        var strip = new QEVuiRelatedMedia(_ => { }, _ => { }, icon);
        strip.initialise(Entries, icon, hide, 1f);
        Assert.Equal(expected, string.Join(",", strip.tiles.Select(t => t.getName())));
        // Each tile is 120 wide with this 100 pixel icon at scale 1, so three tiles give 360 and
        // two give 240.
        Assert.Equal(new Rect(0, 0, 120 * strip.tiles.Count, 36), strip._fullRect);
        // No thumbnail files: every tile shows the default icon.
        Assert.All(strip.tiles, t => Assert.Same(icon, t.getThumbnail()));
        GC.KeepAlive(w);
    }

    [Fact]
    public void ThumbnailsComeFromTheDataFolderByLayerAndARefillFreesTheOldOnes()
    {
        var w = new GuiWorld();
        var icon = new Texture2D(100, 60);
        WriteThumb("scene_Thorax dissectionlayer4.jpg");
        WriteThumb("scene_Best view.jpg");
        var strip = new QEVuiRelatedMedia(_ => { }, _ => { }, icon);
        strip.initialise(Entries, icon, false, 1f);
        // Collects the textures before the refill, because afterwards the strip no longer leads to
        // them.
        var loaded = strip.tiles.Where(t => t.getThumbnail() != icon).Select(t => (Texture2D)t.getThumbnail()).ToList();
        Assert.Equal(2, loaded.Count);
        Assert.Same(icon, strip.tiles.Single(t => t.getName() == "Gallery slide").getThumbnail());

        strip.initialise(new[] { new bestview("Other", 2) }, icon, false, 1f);
        // A freed texture compares equal to null, so this holds only if the refill destroyed each
        // old one.
        Assert.All(loaded, t => Assert.True(t == null, "an old tile's texture stays alive"));
        Assert.True(icon, "the default icon is the owner's and stays");
        GC.KeepAlive(w);
    }

    [Fact]
    public void FoldingTellsTheOwnerOnceAndHidesTheTilesButNotTheHeading()
    {
        var w = new GuiWorld();
        var icon = new Texture2D(100, 60);
        var folds = new List<bool>();
        var strip = new QEVuiRelatedMedia(folds.Add, _ => { }, icon) { display = true };
        strip.initialise(Entries, icon, false, 1f);
        var r = new Rect(0, 400, 290, 134);
        w.Draw = () => strip.draw(r, 1f);
        w.Frames(2);
        Assert.Equal(3, Icons(w).Count);

        // The strip starts at y = 400, so y = 420 hits its heading rather than a tile.
        w.Click(100, 420);
        w.Frames(2);
        Assert.Equal(new[] { false }, folds);
        Assert.False(strip.isOpen());
        Assert.Empty(Icons(w));
        Assert.Contains(w.Recorder.Calls, c => c.content != null && c.content.text == Globals.Nm_RelatedMedia);
    }

    [Theory]
    // scroll x, display width -> tiles drawn (120 px each)
    [InlineData(0, 250, "0,1,2,3")]
    [InlineData(130, 250, "1,2,3,4")]
    [InlineData(480, 250, "4,5,6,7")]
    [InlineData(960, 250, "8,9")]
    public void ASidewaysScrolledStripDrawsOnlyTheTilesInReach(int x, float width, string expected)
    {
        var w = new GuiWorld();
        var icon = new Texture2D(100, 60);
        var strip = new QEVuiRelatedMedia(_ => { }, _ => { }, icon) { display = true };
        // Names run from 9 down to 0 and the strip reverses them, so the tile at index i is called
        // i.
        strip.initialise(Enumerable.Range(0, 10).Select(i => new bestview((9 - i).ToString(), -1)).ToArray(), icon, false, 1f);
        strip._displayRect = new Rect(0, 0, width, 134);
        // The last two arguments are the visible range. With x = 130 and width 250 it is 130 to
        // 380, which touches tiles 1 to 3; tile 4, starting at 480, is drawn as one extra on the
        // right. At 960 the list ends at tile 9, so no extra follows.
        w.DrawInRepaint = () => strip.drawTiles(new Rect(0, 42, width, 92), x, x + (int)width);
        w.Frame();
        // An icon sits 10 pixels inside its tile, so an icon at x = 370 gives (370 - 10) / 120 =
        // tile 3.
        var lefts = Icons(w).Select(c => (int)((c.rect.x - 10) / 120)).ToList();
        Assert.Equal(expected, string.Join(",", lefts));
    }

    [Fact]
    public void ATapOnATileSendsItsMedia()
    {
        var w = new GuiWorld();
        var icon = new Texture2D(100, 60);
        var picks = new List<QEVgalleryEventData>();
        var strip = new QEVuiRelatedMedia(_ => { }, picks.Add, icon) { display = true };
        strip.initialise(Entries, icon, false, 1f);
        w.Draw = () => strip.draw(new Rect(0, 400, 400, 134), 1f);
        w.Frames(2);
        // x = 180 is the middle of the second tile, and y = 480 lies below the heading. Because of
        // the reversed order, that tile is the dissection, the middle entry.
        w.Click(120 + 60, 480);
        var pick = Assert.Single(picks);
        Assert.Equal(("Thorax dissection", 4, true, mediaType.dissectionSlide), (pick.name, pick.layer, pick.title, pick.type));
    }
}
