/*
 * Drives a headless main screen frame by frame and checks what its handlers and coroutines leave
 * behind in Globals, the camera and the buttons. Apart from the demo picker's test, each test
 * starts from Running, which hands back the app and the screen component, and the test disposes
 * the app. Much of the observed state is static, so Running replaces the history and clears the
 * camera label before a test begins. History entries and click blocks depend on frames passing, so
 * the order of call, frame and assertion is part of what is checked.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The main screen's history recording and buttons, the camera pad, the gallery demo and the
/// click block, on the scripted clock.
[Collection("World")]
public class MainScreenHistoryTests
{
    /// <summary>
    /// The history is swapped only after the two start-up frames, so the entry counts in the tests
    /// begin at an empty list whatever the start recorded.
    /// </summary>
    static (AppHarness app, QEV_UImain ui) Running()
    {
        var app = AppHarness.Headless();
        Globals.allLoaded = true;
        app.Frames(2);
        Globals.history = new history(app.Globals, -1);
        CameraControl.currentCameraFunction = "";
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    [Fact]
    public void EntriesAreRecordedAtTheEndOfTheFrameOnePerRequest()
    {
        var (app, ui) = Running();
        using var _ = app;
        ui.addToHistory();
        ui.addToHistory();
        // Still empty here: a request only queues the recording, and both queued entries appear
        // once the frame has run. They are not merged into one.
        Assert.Empty(Globals.history.historyList);
        app.Frame();
        Assert.Equal(2, Globals.history.historyList.Length);
        Assert.True(Globals.history.historyList[0].getViewState().history);
    }

    [Fact]
    public void AnEntryTakenWhileASlideShowsHoldsTheShownSlide()
    {
        var (app, ui) = Running();
        using var _ = app;
        var shown = new viewState(new cameraSetup(), new List<objectState>(), null, null, "System", false) { slideName = "s12", slideTitle = "Hip" };
        Globals.currentView = shown;
        Globals.slideViewerMode = slideViewerDisplayModes.halfWidth;
        try
        {
            ui.addToHistory();
            app.Frame();
            Assert.Equal("s12", Globals.history.historyList[0].getViewState().slideName);
        }
        finally
        {
            // These globals are static and outlive the app, so a failed assertion must not leave a
            // slide showing for the next test.
            Globals.slideViewerMode = slideViewerDisplayModes.hidden;
            Globals.currentView = null;
        }
    }

    [Fact]
    public void TheButtonsAreOfferedAsTheHistoryAllowsAndAStepBlocksTheClick()
    {
        var (app, ui) = Running();
        using var _ = app;
        app.Frame();
        // Index 0 is the step back and index 1 the step forward, and the pairs below read in that
        // order.
        Assert.Equal((false, false), (ui._historyButtons[0].enabled, ui._historyButtons[1].enabled));
        ui.addToHistory();
        app.Frame();
        ui.addToHistory();
        // The entry is taken at the end of the first frame, and the second lets the buttons take
        // note of it.
        app.Frames(2);
        Assert.Equal((true, false), (ui._historyButtons[0].enabled, ui._historyButtons[1].enabled));

        // Cleared first, so that the true found afterwards can only come from the step itself.
        Globals.disableClicking = false;
        ui.callHistoryPreviousFunction(new QEVuiToolbuttonEvent());
        Assert.True(Globals.disableClicking);
        Assert.True(Globals.showScenePins && Globals.showSceneLabels);
        app.Frame();
        Assert.Equal((false, true), (ui._historyButtons[0].enabled, ui._historyButtons[1].enabled));

        ui.callHistoryNextFunction(new QEVuiToolbuttonEvent());
        app.Frame();
        Assert.Equal((true, false), (ui._historyButtons[0].enabled, ui._historyButtons[1].enabled));
    }

    [Fact]
    public void TheClickBlockHoldsForEveryFrameOfItsTimeAndReleasesInTheFrameThatCompletesIt()
    {
        var (app, ui) = Running();
        using var _ = app;
        // An eighth of a second is exact in binary, so the sums carry no rounding error: 0.5 s is
        // complete in the fourth frame, with the first three still blocked.
        const float dt = 0.125f;
        ui.StartCoroutine(ui.disableClickingForTime(0.5f));
        for (int i = 1; i <= 3; i++)
        {
            app.Frame(dt);
            Assert.True(Globals.disableUIevents, "frame " + i);
        }
        app.Frame(dt);
        Assert.False(Globals.disableUIevents);
    }

    [Theory]
    [InlineData(0.5f, 0.125f, 0.25f)]  // the later one ends first, inside the earlier one
    [InlineData(0.5f, 0f, 0.25f)]      // both start together, the second is shorter
    [InlineData(0.5f, 0.25f, 0.5f)]    // the second starts later and ends later
    [InlineData(0.25f, 0.125f, 0.125f)] // both end in the same frame
    public void OverlappingClickBlocksHoldTheEventsUntilTheLastOneEnds(float firstLasts, float secondStartsAt, float secondLasts)
    {
        var (app, ui) = Running();
        using var _ = app;
        const float dt = 0.125f;
        ui.StartCoroutine(ui.disableClickingForTime(firstLasts));
        float t = 0f;
        // In the first case the second block ends at 0.125 + 0.25 = 0.375 and the first at 0.5, so
        // events must stay off past 0.375. In the third, 0.25 + 0.5 = 0.75 decides.
        float lastEnd = Math.Max(firstLasts, secondStartsAt + secondLasts);
        bool secondStarted = false;
        while (t < lastEnd - 1e-4f)
        {
            // The small tolerance keeps a start or an end that falls on a frame boundary from
            // slipping to the next frame. The second block starts before the frame is run, so that
            // frame already counts towards its time.
            if (!secondStarted && t >= secondStartsAt - 1e-4f)
            {
                ui.StartCoroutine(ui.disableClickingForTime(secondLasts));
                secondStarted = true;
            }
            app.Frame(dt);
            t += dt;
            if (t < lastEnd - 1e-4f) Assert.True(Globals.disableUIevents, "at " + t);
        }
        Assert.False(Globals.disableUIevents);
        Assert.Equal(0, ui.clickBlocksRunning);
    }

    [Fact]
    public void BlocksCutShortBySwitchingTheScreenOffOrAWorldResetAreNotCounted()
    {
        var (app, ui) = Running();
        using (app)
        {
            ui.StartCoroutine(ui.disableClickingForTime(0.5f));
            app.Frame(0.125f);
            // Deactivating the object stops its coroutines midway, so the count and the flag have
            // to be cleared without the routine reaching its own end. A count left at 1 would keep
            // the next block from ever releasing the events.
            ui.gameObject.SetActive(false);
            Assert.Equal(0, ui.clickBlocksRunning);
            Assert.False(Globals.disableUIevents);
            ui.gameObject.SetActive(true);
            ui.StartCoroutine(ui.disableClickingForTime(0.25f));
            app.Frames(2, 0.125f);
            Assert.False(Globals.disableUIevents);
            // one left running when the world goes
            ui.StartCoroutine(ui.disableClickingForTime(0.5f));
            app.Frame(0.125f);
        }
        // The first app is disposed by now with a block still running, so zero here shows that
        // nothing was carried over into the new world.
        var (next, fresh) = Running();
        using var __ = next;
        Assert.Equal(0, fresh.clickBlocksRunning);
        Assert.False(Globals.disableUIevents);
        fresh.StartCoroutine(fresh.disableClickingForTime(0.25f));
        next.Frames(2, 0.125f);
        Assert.False(Globals.disableUIevents);
    }

    [Fact]
    public void BackAfterAMouseOrbitReturnsToWhereItBeganAndForwardToTheOrbitedView()
    {
        var (app, ui) = Running();
        using var _ = app;
        app.Orbit.enabled = true;
        app.Frames(2);
        ui.addToHistory();
        app.Frame();
        var before = CameraControl.currentCamera.rotation;

        app.Drag(new Vector2(500, 400), new Vector2(700, 400), steps: 10);
        var orbited = CameraControl.currentCamera.rotation;
        Assert.True(Quaternion.Angle(before, orbited) > 10f);
        // the lifted finger has cleared the drag's label
        Assert.Equal("", CameraControl.currentCameraFunction);
        // This count already includes the entry made as the drag began, so the one extra entry
        // expected after stepping back is the orbited view alone.
        int recorded = Globals.history.historyList.Length;

        ui.callHistoryPreviousFunction(new QEVuiToolbuttonEvent());
        app.Frames(3);
        // the orbited view was recorded first; the step lands where the orbit began (its entry is
        // taken at the end of the drag's first moving frame)
        Assert.Equal(recorded + 1, Globals.history.historyList.Length);
        float fromStart = Quaternion.Angle(before, CameraControl.currentCamera.rotation);
        // An exact match is not possible because the entry holds the view after the first of ten
        // drag steps; a quarter of the whole turn leaves room for that.
        Assert.True(fromStart < Quaternion.Angle(before, orbited) / 4f, fromStart.ToString());
        Assert.True(ui.canStepForward());

        ui.callHistoryNextFunction(new QEVuiToolbuttonEvent());
        app.Frames(3);
        Assert.True(Quaternion.Angle(orbited, CameraControl.currentCamera.rotation) < 0.5f);

        // a step back without a new move records nothing
        ui.callHistoryPreviousFunction(new QEVuiToolbuttonEvent());
        ui.callHistoryPreviousFunction(new QEVuiToolbuttonEvent());
        app.Frames(3);
        Assert.Equal(recorded + 1, Globals.history.historyList.Length);
    }

    [Fact]
    public void HoldingZoomInZoomsEveryPassUntilReleased()
    {
        var (app, ui) = Running();
        using var _ = app;
        app.Orbit.enabled = true;
        app.Frames(2);
        ui._controlsButton.toggleOn();
        ui.callControlsFunction(new QEVuiToolbuttonEvent { button = ui._controlsButton });
        // The pad has to be drawn once before the centre of its zoom button can be looked up.
        app.Frame();
        var zoomIn = app.Gui.ControlCentre(Globals.Nm_ZoomIn);

        app.MoveTo(zoomIn);
        app.Input.Press(0);
        var distances = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            app.Frame();
            distances.Add(CameraControl.currentCamera.distance);
        }
        app.Input.Release(0);
        // Two frames let the release take effect before the distance is sampled; after that it
        // must not change at all.
        app.Frames(2);
        float released = CameraControl.currentCamera.distance;
        app.Frames(3);

        for (int i = 1; i < distances.Count; i++) Assert.True(distances[i] < distances[i - 1], string.Join(" ", distances));
        Assert.Equal(released, CameraControl.currentCamera.distance);
    }

    [Fact]
    public void ClosingThePadWindowTurnsTheButtonOffWithoutItsHandler()
    {
        var (app, ui) = Running();
        using var _ = app;
        ui._controlsButton.toggleOn();
        ui.callControlsFunction(new QEVuiToolbuttonEvent { button = ui._controlsButton });
        Assert.True(ui._controlsWindow.display);
        Assert.Same(ui._controlsButton, ui._leftToolbar.getLastButtonUsed());
        // Stands for the window closing itself. The cancel callback then has to switch the button
        // off without running the toggle handler, which could show the window again.
        ui._controlsWindow.display = false;
        ui.callControlsCancel();
        Assert.False(ui._controlsButton.getToggleState());
        Assert.False(ui._controlsWindow.display);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(2)]
    [InlineData(1)]
    public void TheDemoPicksAmongAllButTheLastView(int n)
    {
        var seen = new HashSet<int>();
        // Many seeds are tried so that each possible view turns up, since the set of views seen is
        // compared for equality. With 4 views that set is 1, 2, 3; with 2 it is 1; with a single
        // view, 1 is still picked.
        for (int seed = 0; seed < 300; seed++)
        {
            var (a, layer, dir) = QEV_UImain.pickDemoView(new System.Random(seed), n);
            seen.Add(a);
            Assert.InRange(layer, 1, 4);
            Assert.InRange(dir, 0, 9);
        }
        var expected = n == 1 ? new[] { 1 } : Enumerable.Range(1, n - 1).ToArray();
        Assert.Equal(expected, seen.OrderBy(x => x));
    }

    [Fact]
    public void StartingTheDemoTwiceStopsItAndTheRunningOneEndsAfterItsWait()
    {
        var (app, ui) = Running();
        using var _ = app;
        app.Orbit.enabled = true;
        var running = ui.demoGallery();
        ui.StartCoroutine(running);
        Assert.True(ui._galleryDemo);
        // 45 frames on the 30 Hz clock are 1.5 s.
        app.Frames(45);     // past the first second: the slow turn runs
        Assert.True(app.Orbit.autorotating);

        var second = ui.demoGallery();
        // The second routine finishes on its first step: it finds the demo running, turns the flag
        // off and yields nothing. The first routine notices only after its current wait, hence the
        // 16 seconds of frames before it is found finished.
        Assert.False(second.MoveNext());
        Assert.False(ui._galleryDemo);
        app.Frames(16 * 30);
        // the turn of the last cycle keeps going; the routine no longer starts new cycles
        Assert.True(app.Orbit.autorotating);
        Assert.False(running.MoveNext());
    }
}
