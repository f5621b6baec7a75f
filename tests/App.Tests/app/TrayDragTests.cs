/*
 * Most tests skip real input: Show fills a tray, Where picks a point on the screen, FingerAt
 * builds a finger there, and the finger goes straight to onFingerDrag or onFingerRelease. The
 * outcome is read from the scroll offsets through Position and from two static flags,
 * Globals.disableClicking and Globals.disableUIevents. Tests often set a flag to false just before
 * the step they examine, so that a value left by an earlier step cannot decide the result. The two
 * swipe tests at the end drive the pointer through the harness instead and therefore need a frame
 * after each input change.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// Drag scrolling of the trays: which panel a finger over each tray content moves and by how much,
/// the slop that keeps a plain click a click, the list-event hold, the guards that hold a drag,
/// the click block of a release over a tray (not over the model) and of a swipe.
[Collection("World")]
public class TrayDragTests
{
    /// <summary>
    /// The two parts differ and neither is zero, so swapped axes or a wrong sign show up. Screen y
    /// runs upward: a finger going up by 9 adds 9 to a scroll offset, while one going right by 6
    /// takes 6 off, hence the expected (-6, 9).
    /// </summary>
    static readonly Vector2 FingerDelta = new(6, 9);

    /// <summary>
    /// The screen size is fixed because several tests use absolute GUI coordinates such as y = 300.
    /// The caller disposes the returned harness.
    /// </summary>
    static (AppHarness app, QEV_UImain ui) Running()
    {
        var app = AppHarness.Headless(width: 1280, height: 800);
        Globals.allLoaded = true;
        app.Frames(2);
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    static void OpenLeft(QEV_UImain ui, Action content)
    {
        ui._leftToolTrayPanel.setDrawFunction(content);
        // Tests ask for the panel's rectangle right after this without running a frame, so the
        // panel must count as fully open when the call returns.
        ui._leftToolTrayPanel.openImmediateForced();
    }

    static void OpenRight(QEV_UImain ui, Action content)
    {
        ui._rightContentsTrayPanel.setDrawFunction(content);
        ui._rightContentsTrayPanel.openImmediateForced();
    }

    // Puts the main screen into the state a row names; the related-media strip has a height so the
    // text's own area is smaller than the tray.
    static void Show(QEV_UImain ui, string content)
    {
        // The mode is static, so it is put back to hidden for every row; only the two slide rows
        // change it again below.
        Globals.slideViewerMode = slideViewerDisplayModes.hidden;
        // Position reads the slide's scroll offset in rows that show no slide too, so an image
        // object has to exist in all of them. The gallery and contents lists are fetched below for
        // every row for the same reason.
        ui._labelledImage ??= new urlLabelledImage(null, null, null, null);
        ui.getGalleryList();
        ui.getGallerySceneFolders();
        ui.getContentsList();
        switch (content)
        {
            case "text":
                OpenLeft(ui, ui.structureText);
                break;
            case "text over half slide":
                OpenLeft(ui, ui.structureText);
                Globals.slideViewerMode = slideViewerDisplayModes.halfHeight;
                break;
            case "slide at half width":
                OpenLeft(ui, ui.slideViewer);
                Globals.slideViewerMode = slideViewerDisplayModes.halfWidth;
                break;
            case "gallery scenes":
                OpenLeft(ui, ui.gallery);
                Globals.bookmarkMode = bookmarkModes.scene;
                break;
            case "gallery groups":
                OpenLeft(ui, ui.gallery);
                Globals.bookmarkMode = bookmarkModes.group;
                break;
            case "gallery cameras":
                OpenLeft(ui, ui.gallery);
                Globals.bookmarkMode = bookmarkModes.camera;
                break;
            case "favourites":
                OpenLeft(ui, ui.favourites);
                break;
            case "settings":
                OpenLeft(ui, ui.settings);
                break;
            case "tools":
                OpenLeft(ui, ui.toolTray);
                break;
            case "tree":
                OpenRight(ui, ui.contents);
                break;
            case "results":
                OpenRight(ui, ui.search);
                break;
            default:
                throw new ArgumentException(content);
        }
        ui._relatedMediaToolbarHeight = 120;
    }

    // A GUI point (top-left origin) in the named part of the screen.
    static Vector2 Where(QEV_UImain ui, string where)
    {
        // The points come from the current panel rectangle, slide height and strip height, so Show
        // has to run before a point inside a tray is asked for.
        var m = ui._leftToolTrayPanel.getMaskRect();
        int h = ui.getSlideViewerHeight();
        return where switch
        {
            "left top" => new Vector2(m.center.x, m.y + 40),
            "media strip" => new Vector2(m.center.x, m.yMax - ui._relatedMediaToolbarHeight * 0.5f),
            "left bottom" => new Vector2(m.center.x, m.yMax - h * 0.5f),
            "right" => new Vector2(Screen.width - ui._rightCategoryButtonsAndContentsWidth - 40, 300),
            "view" => new Vector2(Screen.width * 0.5f, 300),
            _ => throw new ArgumentException(where),
        };
    }

    static Vector2 Position(QEV_UImain ui, string panel) => panel switch
    {
        "text" => ui._structureTextScroller._scrollPosition,
        "settings" => ui._settingsScroller._scrollPosition,
        "slide" => ui._labelledImage.scrollPosition,
        "folders" => ui._gallerySceneFolders._listScroller._scrollPosition,
        "groups" => ui._galleryList._listScroller._scrollPosition,
        "favourites" => ui._favouritesList._listScroller._scrollPosition,
        "tree" => ui._contentsList._listScroller._scrollPosition,
        "results" => ui._searchResults._listScroller._scrollPosition,
        _ => throw new ArgumentException(panel),
    };

    /// <summary>
    /// The routing test compares each panel named here, so a panel added to Position but not to
    /// this list would never be checked for moving by mistake.
    /// </summary>
    static readonly string[] Panels = { "text", "settings", "slide", "folders", "groups", "favourites", "tree", "results" };

    // A finger at a GUI point that went down 30 pixels below it, so it is past the slop.
    static Finger FingerAt(Vector2 gui, Vector2 delta, float age = 0.5f, float moved = 30f)
    {
        // Turns the top-left GUI origin into the bottom-left screen origin: on a screen 800 high,
        // GUI y 300 becomes 500, and with `moved` at 30 the finger started at 470.
        var screen = new Vector2(gui.x, Screen.height - gui.y);
        return new Finger { Index = -1, StartScreenPosition = screen - new Vector2(0, moved), ScreenPosition = screen, ScreenDelta = delta, Age = age };
    }

    /// <summary>
    /// An empty panel name means that nothing may move, and the two numbers are then not used. Text
    /// and settings scroll only vertically, so their x stays 0. The two half-slide rows show that
    /// the finger's height in one tray chooses between the text and the slide.
    /// </summary>
    public static TheoryData<string, string, string, float, float> Routes => new()
    {
        // tray content, where the finger is, the panel that moves, its movement for a finger delta of (6, 9)
        { "text", "left top", "text", 0, 9 },
        { "text", "media strip", "", 0, 0 },
        { "text", "view", "", 0, 0 },
        { "text over half slide", "left top", "text", 0, 9 },
        { "text over half slide", "left bottom", "slide", -6, 9 },
        { "slide at half width", "left top", "slide", -6, 9 },
        { "gallery scenes", "left top", "folders", -6, 9 },
        { "gallery groups", "left top", "groups", -6, 9 },
        { "gallery cameras", "left top", "groups", -6, 9 },
        { "favourites", "left top", "favourites", -6, 9 },
        { "settings", "left top", "settings", 0, 9 },
        { "tools", "left top", "", 0, 0 },
        { "tree", "right", "tree", -6, 9 },
        { "tree", "view", "", 0, 0 },
        { "results", "right", "results", -6, 9 },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void ADragMovesTheOnePanelUnderTheFingerByItsDelta(string content, string where, string moves, float mx, float my)
    {
        var (app, ui) = Running();
        using var _ = app;
        Show(ui, content);
        // Offsets are compared with this snapshot, so a panel need not start at zero, and every
        // panel except the named one must keep its offset exactly.
        var before = Panels.ToDictionary(p => p, p => Position(ui, p));
        Globals.disableClicking = false;

        ui.onFingerDrag(FingerAt(Where(ui, where), FingerDelta));

        foreach (var p in Panels)
        {
            var expected = p == moves ? before[p] + new Vector2(mx, my) : before[p];
            Assert.Equal(expected, Position(ui, p));
        }
        // Clicking is blocked only when the drag found a panel to move, so a drag over the view or
        // over a tray without scrolling leaves clicks alone.
        Assert.Equal(moves != "", Globals.disableClicking);
    }

    /// <summary>
    /// The hold is separate from scrolling: the tools tray scrolls nothing and still holds events
    /// at 0.3 seconds, while the media strip and the right tray do not hold them at the same age.
    /// </summary>
    [Theory]
    [InlineData("tools", "left top", 0.1f, false)]
    [InlineData("tools", "left top", 0.3f, true)]
    [InlineData("text", "left top", 0.3f, true)]
    [InlineData("text", "media strip", 0.3f, false)]
    [InlineData("tree", "right", 0.3f, false)]
    public void AFingerOlderThanAFifthOfASecondOverTheLeftTrayHoldsListEvents(string content, string where, float age, bool held)
    {
        var (app, ui) = Running();
        using var _ = app;
        Show(ui, content);
        Globals.disableUIevents = false;
        ui.onFingerDrag(FingerAt(Where(ui, where), FingerDelta, age));
        Assert.Equal(held, Globals.disableUIevents);
    }

    [Fact]
    public void APressBecomesATrayFingerOnlyPastTheSlopAndStaysOneUntilLifted()
    {
        var (app, ui) = Running();
        using var _ = app;
        Show(ui, "favourites");
        var p = Where(ui, "left top");
        // The finger is old enough for the list-event hold, yet 4 pixels of travel are within the
        // slop, so neither the scroll nor either block may start.
        var f = FingerAt(p, FingerDelta, moved: 4f);
        Globals.disableClicking = false;
        ui.onFingerDrag(f);
        Assert.Equal(Vector2.zero, Position(ui, "favourites"));
        Assert.False(Globals.disableClicking, "a press that has barely moved is still a click");
        Assert.False(Globals.disableUIevents);

        // Moving the start 30 pixels away makes the travel 34, past the slop, and the later line
        // brings it back to 4. Both drags count, giving 2 x (-6, 9) = (-12, 18), so the finger's
        // status has to be remembered between calls and not worked out afresh from the distance.
        f.StartScreenPosition -= new Vector2(0, 30);
        ui.onFingerDrag(f);
        f.StartScreenPosition += new Vector2(0, 30); // back near where it went down
        ui.onFingerDrag(f);
        Assert.Equal(new Vector2(-12, 18), Position(ui, "favourites"));
    }

    [Theory]
    [InlineData("text", "left top", true)]
    [InlineData("tools", "left top", true)]
    [InlineData("tree", "right", true)]
    [InlineData("text", "view", false)]
    public void ADraggedFingerLiftedOverAnOpenTrayBlocksClicksForHalfASecond(string content, string where, bool blocks)
    {
        var (app, ui) = Running();
        using var _ = app;
        Show(ui, content);
        var f = FingerAt(Where(ui, where), FingerDelta, age: 0.1f);
        ui.onFingerDrag(f);
        // Cleared after the drag so that whatever is seen from here on was set by the release. The
        // age of 0.1 also keeps the finger below the hold limit.
        Globals.disableUIevents = false;
        ui.onFingerRelease(f);
        // The three frames end 0.2, 0.4 and 0.6 seconds after the release, so the block is seen
        // twice inside its half second and once after it.
        app.Frame(0.2f);
        Assert.Equal(blocks, Globals.disableUIevents);
        app.Frame(0.2f);
        Assert.Equal(blocks, Globals.disableUIevents);
        app.Frame(0.2f);
        Assert.False(Globals.disableUIevents);
    }

    [Fact]
    public void APlainPressLiftedOverATrayBlocksNothing()
    {
        var (app, ui) = Running();
        using var _ = app;
        Show(ui, "favourites");
        // At 0.4 seconds the press is older than the hold limit, so it is the travel of only 2
        // pixels that keeps it from counting as a drag.
        var f = FingerAt(Where(ui, "left top"), Vector2.zero, age: 0.4f, moved: 2f);
        ui.onFingerDrag(f);
        ui.onFingerRelease(f);
        Assert.False(Globals.disableUIevents);
    }

    [Fact]
    public void AHeldDragCarriedOffTheTrayAndLiftedOverTheModelGivesListEventsBack()
    {
        var (app, ui) = Running();
        using var _ = app;
        Show(ui, "text");
        var f = FingerAt(Where(ui, "left top"), FingerDelta, age: 0.5f);
        ui.onFingerDrag(f);
        Assert.True(Globals.disableUIevents);
        var view = Where(ui, "view");
        f.ScreenPosition = new Vector2(view.x, Screen.height - view.y);
        // The handler is called once more at the new place, so it meets the finger outside the
        // tray before the release. The flag is checked without a frame in between, so the release
        // itself must give the events back.
        ui.onFingerDrag(f);
        ui.onFingerRelease(f);
        Assert.False(Globals.disableUIevents, "no tray under the lifted finger, and no list stays dead");
    }

    [Theory]
    [InlineData("window")]
    [InlineData("interface off")]
    [InlineData("pan finger")]
    public void NothingScrollsWhileAWindowHoldsThePointerTheInterfaceIsOffOrTheMousePans(string guard)
    {
        var (app, ui) = Running();
        using var _ = app;
        Show(ui, "text");
        var m = ui._leftToolTrayPanel.getMaskRect();
        var p = new Vector2(m.x + 20, Screen.height - 30);
        var f = FingerAt(p, FingerDelta);
        switch (guard)
        {
            case "window":
                ui._controlsWindow.display = true;
                // containsMouse looks at the pointer and not at the finger object, so the pointer
                // has to be moved to the finger's point as well.
                app.MoveTo(p);
                Assert.True(ui._controlsWindow.containsMouse(), "the controls window lies over the tray there");
                break;
            case "interface off":
                ui._UIenabled = false;
                break;
            case "pan finger":
                // FingerAt gives index -1; an index of -2 is treated as the mouse pan, which must
                // not scroll a tray.
                f.Index = -2;
                break;
        }
        ui.onFingerDrag(f);
        Assert.Equal(Vector2.zero, Position(ui, "text"));
    }

    [Fact]
    public void WithoutTheGuardTheSameDragOverTheTrayScrolls()
    {
        // The control row of the guard cases above: the same point and finger do scroll.
        var (app, ui) = Running();
        using var _ = app;
        Show(ui, "text");
        var m = ui._leftToolTrayPanel.getMaskRect();
        ui.onFingerDrag(FingerAt(new Vector2(m.x + 20, 300), FingerDelta));
        Assert.Equal(new Vector2(0, 9), Position(ui, "text"));
    }

    [Fact]
    public void ASwipeOverTheModelBlocksClicksAndListEvents()
    {
        var (app, ui) = Running();
        using var _ = app;
        var from = Where(ui, "view");
        // Press, move and release each get their own frame, so the gesture code sees them as
        // separate steps. Pointer converts the GUI point to the coordinates MoveMouse takes.
        app.MoveTo(from);
        app.Input.Press(0);
        app.Frame();
        var to = app.Pointer(from + new Vector2(150, 0));
        app.Input.MoveMouse(to.x, to.y);
        app.Frame();
        // Cleared while the button is still down, so the True below can only come from the release
        // that ends the swipe.
        Globals.disableUIevents = false;
        app.Input.Release(0);
        app.Frame();
        Assert.True(Globals.disableUIevents);
        app.Frames(20);
        Assert.False(Globals.disableUIevents);
    }

    [Fact]
    public void TheMainScreenListensForSwipesOnlyWhileItsGesturesAreOn()
    {
        var (app, ui) = Running();
        using var _ = app;
        // The rest repeats the swipe of the test above step by step. This call is the only
        // difference, so the flag staying false shows that the block depends on the gestures being
        // on.
        ui.disableGestures();
        var from = Where(ui, "view");
        app.MoveTo(from);
        app.Input.Press(0);
        app.Frame();
        var to = app.Pointer(from + new Vector2(150, 0));
        app.Input.MoveMouse(to.x, to.y);
        app.Frame();
        Globals.disableUIevents = false;
        app.Input.Release(0);
        app.Frame();
        Assert.False(Globals.disableUIevents);
    }
}
