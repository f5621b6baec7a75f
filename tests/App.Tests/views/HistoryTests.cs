/*
 * Drives the history class by setting the static camera, recording snapshots and stepping through
 * them, then checks the index, the offered steps and the stored distances. Record runs the
 * sequence a recording needs: buildView, buildState, then add. What a step applies to the scene is
 * seen through the ViewRecorder on the camera target. Camera, camera function, modes and selection
 * are static, so the tests set what they rely on and share the World collection to avoid running
 * side by side.
 */
using Engine;
using Strovane;

namespace App.Tests.views;

/// The navigation history on a headless scene: recording, the length cap, stepping back and
/// forward, the camera move that is recorded before a step back, and what a snapshot keeps.
[Collection("World")]
public class HistoryTests
{
    // Each recording is told apart by its camera distance.
    static void Record(history h, float distance)
    {
        // The camera must be set before buildView, which takes the current pose into the snapshot.
        CameraControl.currentCamera = new cameraSetup(Quaternion.identity, distance, Vector3.zero);
        h.buildView(null);
        h.buildState();
        h.add();
    }

    static float[] Distances(history h) => h.historyList.Select(e => e.getViewState().cameraData.distance).ToArray();

    static ViewRecorder CameraDouble() => GameObject.Find("Main Camera Target").GetComponent<ViewRecorder>();

    static (ViewWorld w, history h) Fresh()
    {
        var w = new ViewWorld("A", "B");
        // A leftover rotate, pan or zoom from another test would make the first step back record
        // an extra entry.
        CameraControl.currentCameraFunction = "";
        return (w, new history(w.globals, -1));
    }

    /// <summary>
    /// In rrrbbr the entries 1 2 3 are stepped back to index 0; the new recording then drops 2 and
    /// 3 and lands at index 1, giving 1 4. The row after it shows that a forward step at the last
    /// entry leaves the index at 1 and withdraws the forward offer.
    /// </summary>
    [Theory]
    // r: record, b: back, f: forward -> index, back offered, forward offered, entry distances
    [InlineData("", -1, false, false, "")]
    [InlineData("r", 0, false, false, "1")]
    [InlineData("rr", 1, true, false, "1 2")]
    [InlineData("rrb", 0, false, true, "1 2")]
    [InlineData("rrbf", 1, true, false, "1 2")]
    [InlineData("rrrbb", 0, false, true, "1 2 3")]
    // a new recording after stepping back drops the entries after the current one
    [InlineData("rrrbbr", 1, true, true, "1 4")]
    [InlineData("rrrbbrf", 1, true, false, "1 4")]
    [InlineData("rrrbf", 2, true, false, "1 2 3")]
    public void StepsAndRecordingsMoveTheIndexAndTheOfferedSteps(string script, int ind, bool back, bool forward, string entries)
    {
        var (_, h) = Fresh();
        float d = 1;
        foreach (var c in script)
        {
            // The distance grows with recordings and not with steps, so the fourth r is 4 wherever
            // the index stands.
            if (c == 'r') Record(h, d++);
            else if (c == 'b') h.previous();
            else h.next();
        }
        Assert.Equal((ind, back, forward), (h.ind, h.previousEnabled, h.nextEnabled));
        Assert.Equal(entries, string.Join(" ", Distances(h)));
    }

    [Fact]
    public void ThirtyOneRecordingsKeepTheNewestThirty()
    {
        var (_, h) = Fresh();
        for (int i = 1; i <= 31; i++) Record(h, i);
        Assert.Equal(30, h.historyList.Length);
        Assert.Equal(29, h.ind);
        // The oldest entry, distance 1, is dropped, leaving 2 to 31; Range takes a start and a
        // count.
        Assert.Equal(Enumerable.Range(2, 30).Select(i => (float)i), Distances(h));
    }

    [Fact]
    public void StepsApplyTheEntrysCamera()
    {
        var (_, h) = Fresh();
        Record(h, 1);
        Record(h, 2);
        Record(h, 3);
        h.previous();
        Assert.Equal(2f, CameraDouble().lastPose.distance);
        h.previous();
        Assert.Equal(1f, CameraDouble().lastPose.distance);
        h.next();
        Assert.Equal(2f, CameraDouble().lastPose.distance);
    }

    [Theory]
    [InlineData("rotate", true)]
    [InlineData("pan", true)]
    [InlineData("zoom", true)]
    [InlineData("home", false)]
    [InlineData("historyPrevious", false)]
    [InlineData("", false)]
    public void AStepBackAfterACameraMoveRecordsTheMovedCameraFirst(string function, bool records)
    {
        var (_, h) = Fresh();
        Record(h, 1);
        Record(h, 2);
        // the camera moves after the newest entry
        CameraControl.currentCamera = new cameraSetup(Quaternion.identity, 7f, Vector3.zero);
        // With rotate, the step back first stores distance 7 at index 2 and then moves to index 1,
        // so the camera shows 2 and not 1. The step leaves historyPrevious as the function, which
        // is not a camera move, so the next step back goes to index 0 without recording.
        CameraControl.currentCameraFunction = function;
        h.previous();

        if (records)
        {
            Assert.Equal(new[] { 1f, 2f, 7f }, Distances(h));
            Assert.Equal((1, 2f), (h.ind, CameraDouble().lastPose.distance));
            Assert.Equal("historyPrevious", CameraControl.currentCameraFunction);
            // a second step back does not record again
            h.previous();
            Assert.Equal(3, h.historyList.Length);
            // forward twice brings the moved camera back
            h.next();
            h.next();
            Assert.Equal(7f, CameraDouble().lastPose.distance);
            Assert.False(h.nextEnabled);
        }
        else
        {
            Assert.Equal(new[] { 1f, 2f }, Distances(h));
            Assert.Equal((0, 1f), (h.ind, CameraDouble().lastPose.distance));
        }
    }

    [Fact]
    public void AStepBackFromAnOlderEntryDoesNotRecordAMovedCamera()
    {
        var (_, h) = Fresh();
        Record(h, 1);
        Record(h, 2);
        Record(h, 3);
        h.previous();
        // Set after the first step back, so the index is already 1 of 0 to 2. Recording from there
        // would drop the entry with distance 3, which the unchanged list rules out.
        CameraControl.currentCameraFunction = "rotate";
        h.previous();
        Assert.Equal(new[] { 1f, 2f, 3f }, Distances(h));
        Assert.Equal(0, h.ind);
    }

    [Fact]
    public void ASnapshotIsAHistoryViewWithTheModesAndUnmirroredLabels()
    {
        var (w, h) = Fresh();
        Globals.flip = true;
        Globals.cadaverMode = true;
        var label = new GameObject("label").AddComponent<SceneLabel>();
        // With flip on, the label's scene x of 0.5 is stored as -0.5, its unmirrored place.
        label.transform.position = new Vector3(0.5f, 1f, 0f);
        label.linkedObject = w["A"];
        // An inactive structure is left out of the snapshot, so A alone remains in the object
        // list.
        w["B"].SetActive(false);
        h.buildView(null);
        var v = h.viewState;
        Assert.True(v.history);
        Assert.Equal(("cadaver", "off", true), (v.cadaverMode, v.outlineMode, v.flip));
        Assert.Equal(-0.5f, Assert.Single(v.sceneLabels).position.x);
        Assert.Equal("A", Assert.Single(v.objectList).obj.name);
        Globals.cadaverMode = false;
    }

    [Fact]
    public void ASelectionWhoseFirstStructureIsNotSelectedIsLeftOut()
    {
        var (w, h) = Fresh();
        w.S(w["B"]).Select(Color.red);
        // A comes first but was never selected, so both arrays stay null although B is selected.
        // With B first, the whole selection is kept in its order.
        Globals.currentSelection = new[] { w["A"], w["B"] };
        h.buildView(null);
        Assert.Null(h.viewState.selected);
        Assert.Null(h.viewState.selectedColours);

        Globals.currentSelection = new[] { w["B"], w["A"] };
        // Gives red the index 3; without this entry B's colour would come out as 0.
        QEV_UImain.selectionColorHash[Color.red] = 3;
        h.buildView(null);
        Assert.Equal(new[] { "B", "A" }, h.viewState.selected.Select(o => o.name));
        // an unselected structure's colour and an unknown colour both give 0
        Assert.Equal(new[] { 3, 0 }, h.viewState.selectedColours);
    }

    [Fact]
    public void AGivenViewLendsItsSlide()
    {
        var (w, h) = Fresh();
        var shown = w.View("System", "A");
        shown.slideName = "slide7";
        shown.slideTitle = "Knee";
        shown.slideType = mediaType.movie;
        h.buildView(shown);
        Assert.Equal(("slide7", "Knee", mediaType.movie), (h.viewState.slideName, h.viewState.slideTitle, h.viewState.slideType));
        // The slide belongs to the view passed in, so a later snapshot without one must not keep
        // slide7.
        h.buildView(null);
        Assert.Equal("", h.viewState.slideName);
    }
}
