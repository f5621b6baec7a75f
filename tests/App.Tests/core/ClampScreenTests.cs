/*
 * Checks clampScreen: interface scale, minimum sizes, safe-area margins, orientation and keeping
 * rectangles inside an area. Its state is static, so a test starts from ResetState and either
 * plugs in a FakeScreen, whose size, density and safe area it sets directly, or leaves the source
 * null so that values come from the platform given to World. Rectangles use GUI coordinates with y
 * growing downwards, while pointer positions count from the bottom.
 */
using Engine;
using Strovane;

namespace App.Tests.core;

sealed class FakeScreen : IScreenSource
{
    public int width { get; set; } = 800;
    public int height { get; set; } = 600;
    public float dpi { get; set; } = 96;
    /// <summary>
    /// Null means no insets: the safe area then follows the current width and height, even after a
    /// test changes them.
    /// </summary>
    public Rect? safe;
    public Rect safeArea => safe ?? new Rect(0, 0, width, height);
    public bool isLandscapeLeft { get; set; }
    public bool isLandscapeRight { get; set; }
}

/// clampScreen is static state: these run one at a time.
[Collection("World")]
public class ClampScreenTests : IDisposable
{
    readonly FakeScreen _screen = new();

    /// <summary>
    /// xUnit builds a new instance for every test case, so each starts with reset state and its own
    /// screen.
    /// </summary>
    public ClampScreenTests()
    {
        clampScreen.ResetState();
        clampScreen.source = _screen;
    }

    /// <summary>
    /// Clears the source as well, since a leftover fake screen would answer for later tests that
    /// expect the platform.
    /// </summary>
    public void Dispose()
    {
        clampScreen.ResetState();
        clampScreen.source = null;
    }

    /// <summary>
    /// An unknown density of 0 gives 1, the same as 96. At 300 dpi a width of 1500 gives 1.731 and
    /// 1501 gives 1.142, so the boundary belongs to the larger scale.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 420, 1.599)]
    [InlineData(720, 1280, 320, 1.846)]
    [InlineData(1500, 1000, 300, 1.731)]
    [InlineData(1501, 1000, 300, 1.142)]
    [InlineData(2048, 1536, 264, 1.0)]
    [InlineData(1280, 800, 0, 1.0)]
    [InlineData(1280, 800, 96, 1.0)]
    public void InterfaceScaleFromDensity(int w, int h, float dpi, double expected)
    {
        (_screen.width, _screen.height, _screen.dpi) = (w, h, dpi);
        Assert.Equal(expected, clampScreen.calculateUIscale(), 3);
    }

    [Theory]
    [InlineData(300, 500, 480, 500)]  // portrait minimum is 480 wide
    [InlineData(700, 400, 700, 480)]  // landscape minimum is 480 high
    [InlineData(1, 1, 480, 320)]      // a 1-pixel window: square counts as portrait
    [InlineData(1280, 800, 1280, 800)]
    [InlineData(801, 481, 801, 481)]  // odd sizes: halves truncate
    public void SizesNeverFallBelowTheMinimum(int w, int h, int expectW, int expectH)
    {
        (_screen.width, _screen.height) = (w, h);
        Assert.Equal(expectW, clampScreen.width());
        Assert.Equal(expectH, clampScreen.height());
        // Halving uses the raised size, in whole numbers: 801 gives 400.
        Assert.Equal(expectW / 2, clampScreen.halfWidth());
    }

    [Fact]
    public void SquareScreenIsPortrait()
    {
        (_screen.width, _screen.height) = (600, 600);
        Assert.True(clampScreen.isPortrait());
        Assert.False(clampScreen.isLandscape());
    }

    [Fact]
    public void MarginsFollowTheSafeAreaAndOrientation()
    {
        (_screen.width, _screen.height) = (1000, 500);
        // The bottom inset is what remains of the height: 500 − 20 − 470 = 10.
        _screen.safe = new Rect(30, 20, 950, 470); // inset 20 at the top, 10 at the bottom
        _screen.isLandscapeLeft = true;
        Assert.Equal(0, clampScreen.topMargin()); // landscape: no top margin
        Assert.Equal(10, clampScreen.bottomMargin());
        Assert.Equal(30, clampScreen.sideMarginLeft());
        // 20 pixels are free on the right (1000 − 30 − 950), but with only the landscape-left flag
        // set just the left margin counts.
        Assert.Equal(0, clampScreen.sideMarginRight());
        Assert.Equal(480, clampScreen.height(true)); // the safe area's 470 raised to the minimum

        (_screen.width, _screen.height) = (500, 1000);
        _screen.safe = new Rect(0, 44, 500, 922);
        Assert.Equal(44, clampScreen.topMargin());
        // In portrait the top inset counts: 44 at the top leaves 1000 − 44 − 922 = 34 at the
        // bottom.
        Assert.Equal(34, clampScreen.bottomMargin());
        Assert.Equal(0, clampScreen.sideMarginLeft());
        Assert.Equal(922, clampScreen.height(true));
    }

    [Fact]
    public void OrientationChangeIsReportedOncePerChange()
    {
        // The call also stores the orientation it saw, so asking again without a change answers
        // false. Two callers would take the report from each other.
        Assert.True(clampScreen.hasOrientationChanged()); // first call after start
        Assert.False(clampScreen.hasOrientationChanged());
        (_screen.width, _screen.height) = (600, 800);
        Assert.True(clampScreen.hasOrientationChanged());
        Assert.False(clampScreen.hasOrientationChanged());
    }

    /// <summary>
    /// With padding 4, x may run from 4 to 800 − 100 − 4 = 696 and y from 4 to 600 − 50 − 4 = 546.
    /// A coordinate already inside is left as it is.
    /// </summary>
    [Theory]
    [InlineData(-20, 580, 4, 546)]
    [InlineData(-20, 500, 4, 500)]
    [InlineData(790, -3, 696, 4)]
    public void ClampRectKeepsInsideWithPadding(float x, float y, float ex, float ey)
    {
        var r = clampScreen.clampRect(new Rect(x, y, 100, 50), new Rect(0, 0, 800, 600), 4);
        Assert.Equal(new Rect(ex, ey, 100, 50), r);
    }

    /// <summary>
    /// The bounds cross here: lower 0, upper 800 − 900 = −100. The lower one is tested first and
    /// only one is applied, where Math.Clamp would throw on a minimum above the maximum.
    /// </summary>
    [Theory]
    [InlineData(10, -100)]   // not below the lower bound 0, so it ends at the upper bound
    [InlineData(-5, 0)]      // below the lower bound: ends there
    public void ClampRectOfARectangleWiderThanTheAreaDoesNotThrow(float x, float expectedX)
    {
        var r = clampScreen.clampRect(new Rect(x, 0, 900, 10), new Rect(0, 0, 800, 600));
        Assert.Equal(expectedX, r.x);
        Assert.Equal(900, r.width);
    }

    [Fact]
    public void ClampToTheDefaultTinyViewportDoesNotThrow()
    {
        // the viewer rectangle is 10 x 10 until the main screen sets it
        var r = clampScreen.clampRectToViewport(new Rect(50, 50, 200, 100), 8);
        // The upper bounds are 10 − 200 − 8 = −198 and 10 − 100 − 8 = −98, and 50 is above both.
        Assert.Equal((-198f, -98f), (r.x, r.y));
    }

    [Fact]
    public void ViewportCentreAndOffset()
    {
        clampScreen.setViewport(new Rect(100, 50, 600, 400));
        Assert.Equal(new Vector2(400, 250), clampScreen.getViewportCenter());
        Assert.Equal(0, clampScreen.viewCenterOffset);
        clampScreen.setViewport(new Rect(200, 50, 600, 400));
        Assert.Equal(500, clampScreen.getViewportCenter().x);
        // The offset is the viewport's centre less the screen's: 500 − 400 = 100.
        Assert.Equal(100, clampScreen.viewCenterOffset);
        Assert.Equal(200, clampScreen.leftViewportEdgeNative());
        Assert.Equal(800, clampScreen.rightViewportEdgeNative());
    }

    /// <summary>
    /// The GUI y is 600 minus the pointer's y, so a pointer at y 1 maps to 599 and is inside. Left
    /// and top edges count as inside, right and bottom do not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]     // bottom-left pixel maps to GUI y 600: bottom edge excluded
    [InlineData(0, 600, true)]    // top-left: inside
    [InlineData(799, 1, true)]
    [InlineData(800, 300, false)] // right edge excluded
    public void InViewportConvertsThePointerToGuiCoordinates(float x, float y, bool inside)
    {
        clampScreen.setViewport(new Rect(0, 0, 800, 600));
        Assert.Equal(inside, clampScreen.inViewport(new Vector2(x, y)));
    }
}

[Collection("World")]
public class ClampScreenPlatformTests : IDisposable
{
    /// <summary>
    /// A null source makes clampScreen read the platform, so no fake may be left over from another
    /// test.
    /// </summary>
    public ClampScreenPlatformTests()
    {
        clampScreen.ResetState();
        clampScreen.source = null;
    }

    public void Dispose() => clampScreen.ResetState();

    [Fact]
    public void DesktopWindowIsTheSafeAreaAndItsAspectTheOrientation()
    {
        var platform = new NullPlatform(1000, 700, 0);
        World.Init(platform);
        Assert.True(clampScreen.isLandscape());
        Assert.Equal((0, 0, 0, 0), (clampScreen.topMargin(), clampScreen.bottomMargin(),
            clampScreen.sideMarginLeft(), clampScreen.sideMarginRight()));
        Assert.Equal(1f, clampScreen.calculateUIscale()); // no density known

        // 300 × 400 is portrait, with a minimum of 480 × 320: the width is raised to 480, while
        // the height of 400 passes.
        platform.SetScreen(300, 400); // the window was made small and tall
        Assert.True(clampScreen.isPortrait());
        Assert.Equal(480, clampScreen.width());
        Assert.Equal(400, clampScreen.height(true));
    }
}
