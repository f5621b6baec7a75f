/*
 * Checks how a title trail is built, shortened, styled and tapped, by calling setTrail,
 * setDisplayRect and uninitialise and then reading the trail's fields and shownText. Text is
 * measured with a style from the static GUI.skin, so a test first opens a GuiWorldScope, which
 * installs the skin, and only then sets a trail. The tap test alone draws: it hands the trail's
 * draw to the scope's GUI world, runs frames and reads what the recorder caught.
 */
using Engine;
using Strovane;

namespace App.Tests.gui;

/// The title trail: its long and short forms, the shortened long form with its tail, the category
/// that picks the bar's style, and a tap that switches the forms.
[Collection("World")]
public class TitleTrailTests
{
    /// <summary>
    /// Wide enough that no trail set here is shortened in it, so a test that passes it sees the
    /// whole long form.
    /// </summary>
    static readonly Rect Wide = new(0, 0, 5000, 45);

    static QEVcookieCrumb Trail(string title = "Title") => new(Wide, title);

    /// <summary>
    /// Read again at each call, because the skin is in place only once a GuiWorldScope exists.
    /// </summary>
    static GUIStyle Style() => GUI.skin.label;

    [Theory]
    [InlineData(new[] { "A", "B", "N" }, "Title > R > A > B > N")]
    [InlineData(new[] { "A", "", "", "", "", "N" }, "Title > R > A > N")]
    [InlineData(new[] { "", "", "", "", "", "N" }, "Title > R > N")]
    public void TheLongFormIsTheTitleThenTheRootFoldersAndNameWithoutDoubledSeparators(string[] t, string expected)
    {
        using var world = new GuiWorldScope();
        var trail = Trail();
        // The array holds the folders in order with the name last. An empty entry is dropped
        // together with its separator, so A, four empty entries and N come out as "A > N" after
        // the root.
        trail.setTrail("Bones", "R", t, Wide, Style());
        Assert.Equal(expected, trail._fullTrail);
        Assert.False(trail._truncate);
        Assert.Equal("N", trail.shownText());
        trail._longForm = true;
        Assert.Equal(expected, trail.shownText());
    }

    /// <summary>
    /// The last blank of "Connective tissue" is at index 10, so the 10 characters before it are
    /// kept. In " Lymph" it is at index 0, where a cut would leave nothing, so the text stays
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("Connective tissue", "Connective")]
    [InlineData("Bones", "Bones")]
    [InlineData("Digestive system organs", "Digestive system")]
    [InlineData(" Lymph", " Lymph")]
    [InlineData("", "")]
    public void TheCategoryIsCutBeforeItsLastBlankUnlessThatBlankComesFirst(string sys, string key)
    {
        using var world = new GuiWorldScope();
        var trail = Trail();
        trail.setTrail(sys, "R", new[] { "N" }, Wide, Style());
        Assert.Equal(key, trail._system);
    }

    [Fact]
    public void ATooNarrowBarShortensTheLongFormAndPutsTheTailAtItsRightEnd()
    {
        using var world = new GuiWorldScope();
        var trail = Trail();
        var narrow = new Rect(10, 0, 260, 45);
        trail.setTrail("Bones", "Skeletal system", new[] { "Axial skeleton", "Skull and face", "Cranium", "", "", "Skull" }, narrow, Style());

        Assert.True(trail._truncate);
        Assert.StartsWith(" ", trail._fullTrail);
        Assert.EndsWith(QEVcookieCrumb.Dots, trail._fullTrail);
        Assert.Equal(41, QEVcookieCrumb.Dots.Length);
        // This covers the folder "Skull and face" as well, since "> Skull and face" would also
        // match.
        Assert.DoesNotContain("> Skull", trail._fullTrail);
        Assert.Equal(".... > Skull", trail._tail);
        // The tail's width is cut to whole pixels, hence the cast before comparing.
        Assert.Equal((int)Style().CalcSize(new GUIContent(trail._tail)).x, trail._tailWidth);
        // The words kept fit in front of the tail with 50 pixels to spare.
        float kept = Style().CalcSize(new GUIContent(trail._fullTrail.Replace(QEVcookieCrumb.Dots, ""))).x;
        Assert.True(kept < narrow.width - trail._tailWidth - 50, "kept " + kept);

        // A new rectangle wide enough rebuilds it whole.
        trail.setDisplayRect(Wide, Style());
        Assert.False(trail._truncate);
        Assert.EndsWith("> Skull", trail._fullTrail);
    }

    [Fact]
    public void ABarOfWidthZeroNeverShortensAndBeforeAnyTrailARectangleGivesTheTitleAlone()
    {
        using var world = new GuiWorldScope();
        var trail = Trail();
        // The rectangle is narrower than the title, yet nothing is shortened while no trail has
        // been set.
        trail.setDisplayRect(new Rect(0, 0, 10, 45), Style());
        Assert.Equal("Title", trail._fullTrail);
        Assert.False(trail.isInitialised());
        Assert.Equal("Title", trail.shownText());

        // Width 0 means no limit here, whereas the 260 wide bar above does shorten this kind of
        // path.
        trail.setTrail("Bones", "Skeletal system", new[] { "Axial skeleton", "Skull and face", "Cranium", "Skull" }, new Rect(0, 0, 0, 45), Style());
        Assert.False(trail._truncate);
        Assert.Equal("Title > Skeletal system > Axial skeleton > Skull and face > Cranium > Skull", trail._fullTrail);

        // The shown text falls back to the title, but the leaf of the last trail stays stored.
        trail.uninitialise("Other title");
        Assert.Equal("Other title", trail.shownText());
        Assert.Equal("Skull", trail._leaf);
    }

    [Fact]
    public void ATapSwitchesBetweenTheShortAndLongFormsAndKeepsTheClickFromTheModel()
    {
        using var world = new GuiWorldScope();
        var bar = new GUIStyle { name = "MpBarTop", normal = { background = new Texture2D(1, 1) } };
        // The bar style's name followed by the category key "Bones" is the name that draw has to
        // find, so the style must be in the skin before the first frame.
        var bones = new GUIStyle(bar) { name = "MpBarTopBones" };
        world.gui.skin.customStyles = world.gui.skin.customStyles.Concat(new[] { bar, bones }).ToArray();
        var trail = new QEVcookieCrumb(new Rect(50, 0, 600, 45), "Title");
        trail.setTrail("Bones", "R", new[] { "A", "N" }, new Rect(50, 0, 600, 45), bar);
        world.gui.Draw = () => trail.draw(new Rect(50, 0, 600, 45));
        world.gui.Frame();
        Assert.NotNull(world.gui.Recorder.FindText("N"));
        Assert.Contains(world.gui.Recorder.Calls, c => c.style != null && c.style.name == "MpBarTopBones");

        // The point lies inside the bar, which covers x 50 to 650 and y 0 to 45.
        world.gui.Click(300, 20);
        Assert.True(trail._longForm);
        Assert.True(Globals.disableClicking);
        world.gui.Frame();
        Assert.NotNull(world.gui.Recorder.FindText("Title > R > A > N"));
    }

    // A GUI world for the measuring and drawing (its style measures with the fixed headless font).
    sealed class GuiWorldScope : IDisposable
    {
        public readonly GuiWorld gui = new();
        public GuiWorldScope() => GUI.skin = gui.skin;
        public void Dispose() { }
    }
}
