/*
 * Drives the selection manager through whole gestures and checks what ends up in the selection
 * arrays, the structures' tints and flags, and the calls recorded by the fake screen. Over sets
 * what the picking read-back will answer, and Tap, Click, LongPress and DoubleClick then play the
 * mouse over several frames; some tests press and release by hand to control timing and distance.
 * Selection state lives in static Globals shared by the whole process, so a test relies on its new
 * StructureWorld for a known start. The last tests cover hover picking and how it decides between
 * rolling and tumbling the camera.
 */
using Engine;
using Strovane;
using static App.Tests.scene.StructureWorld;

namespace App.Tests.scene;

/// Scripted taps, long presses and double clicks, with the picking read-back scripted per gesture.
[Collection("World")]
public class SelectionModelTests
{
    /// <summary>
    /// Builds three shown structures whose ids differ in red alone (10, 11, 12), so a pick that is
    /// off by one would return a neighbour. The recorded screen calls are cleared last, which keeps
    /// those made during setup out of the exact call lists and counts in the tests.
    /// </summary>
    static StructureWorld World3(out GameObject a, out GameObject b, out GameObject c)
    {
        var w = new StructureWorld(
            ("Femur_L", "Femur", "Skeletal system", 10, 20, 30),
            ("Tibia_L", "Tibia", "Skeletal system", 11, 20, 30),
            ("Vastus_L", "Vastus lateralis", "Muscles", 12, 20, 30));
        w.Register("Femur_L", "Tibia_L", "Vastus_L");
        a = w["Femur_L"]; b = w["Tibia_L"]; c = w["Vastus_L"];
        foreach (var o in new[] { a, b, c }) o.SetActive(true);
        w.screen.calls.Clear();
        return w;
    }

    [Fact]
    public void TapSelectsExactlyTheStructureUnderThePointerAndTintsIt()
    {
        var w = World3(out var a, out var b, out _);
        // The count is taken before the tap because setup may have drawn passes already; the test
        // asks for growth, not for a fixed number.
        int passes = w.graphics.passes.Count;
        w.Tap(a);
        Assert.Equal(new[] { a }, Sel());
        Assert.True(S(a).selected);
        Assert.Equal(Globals.selectionColour, Emission(a));
        Assert.True(w.graphics.passes.Count > passes, "the disabled picking camera rendered for the click");
        Assert.Contains(Analytics.Events, e => e.name == "Selected" && Equals(e.data["viewport"], 1));
        Assert.Contains("ui Femur_L", w.screen.calls);
        Assert.Equal(1, w.screen.historyRequests);

        var before = Sel();
        w.Tap(b);
        Assert.Equal(new[] { b }, Sel());
        // The second tap must produce a different array object, not the earlier one with its
        // contents swapped, so a reference kept from before still describes the old selection.
        Assert.NotSame(before, Sel());
        Assert.Equal(new[] { a }, Globals.previousSelection);
        Assert.False(S(a).selected);
        Assert.Equal(new Color(0, 0, 0, 1), Emission(a));
    }

    [Fact]
    public void BackgroundTapClearsTheSelectionAndSwallowsTheNextFramesClick()
    {
        var w = World3(out var a, out _, out _);
        w.Tap(a);
        w.Over(null);
        w.Click();
        Assert.Empty(Sel());
        Assert.False(S(a).selected);
        Assert.True(Globals.disableClicking, "latched for the next frame");
        // The latch lasts one frame: the background click sets it, and the next frame clears it
        // again.
        w.Frame();
        Assert.False(Globals.disableClicking);

        // Nothing selected: a background tap is no history entry and no latch.
        int history = w.screen.historyRequests;
        w.Click();
        Assert.Equal(history, w.screen.historyRequests);
    }

    [Fact]
    public void BackgroundTapWithALinkHighlightClearsOnlyTheLink()
    {
        var w = World3(out var a, out var b, out _);
        w.Tap(a);
        // The link highlight is set up by hand as an array entry plus a rollover tint. A
        // background click has to undo both, and it stops there: the real selection stays and no
        // history entry is requested.
        Globals.secondarySelection = new[] { b };
        S(b).Rollover(Globals.secondaryHighlightColor);
        int history = w.screen.historyRequests;
        w.Over(null);
        w.Click();
        Assert.Equal(new[] { a }, Sel());
        Assert.Empty(Globals.secondarySelection);
        Assert.Equal(new Color(0, 0, 0, 1), Emission(b));
        Assert.Equal(history, w.screen.historyRequests);
    }

    [Fact]
    public void UnknownColourChangesNothingButTheOpaqueButton()
    {
        var w = World3(out var a, out _, out _);
        w.Tap(a);
        w.screen.calls.Clear();
        // No structure in this world has the id 99, 99, 99, and it is not the black of the
        // background either. The click therefore neither selects nor clears, and the exact call
        // list shows that just the two button updates reach the screen.
        w.pickColour = new Color32(99, 99, 99, 255);
        w.Click();
        Assert.Equal(new[] { a }, Sel());
        Assert.Equal(new[] { "contentsSingle", "opaqueButton" }, w.screen.calls);
    }

    [Fact]
    public void MultiSelectAddsToTheFrontAndBackgroundRemovesTheNewest()
    {
        var w = World3(out var a, out var b, out var c);
        w.manager.multiSelectMode(true);
        w.Tap(a);
        w.Tap(b);
        w.Tap(c);
        // The newest member stands at index 0, so taps on a, b, c give c, b, a. The background tap
        // further down relies on this order: it takes off the front entry, turning c, a into a.
        Assert.Equal(new[] { c, b, a }, Sel());
        Assert.All(new[] { a, b, c }, o => Assert.True(S(o).selected));

        w.Tap(b);                       // a member: removed and untinted
        Assert.Equal(new[] { c, a }, Sel());
        Assert.False(S(b).selected);

        w.Tap(null);
        Assert.Equal(new[] { a }, Sel());
        Assert.False(S(c).selected);
        Assert.True(S(a).selected);
    }

    [Fact]
    public void ShiftBackgroundClickOutsideMultiSelectClearsEverything()
    {
        var w = World3(out var a, out var b, out _);
        // Shift stays down for the rest of the test and makes taps add up as multi-select does.
        // The background differs: here one tap empties the whole selection instead of taking off
        // the newest member.
        w.platform.ScriptedInput.KeyDown(KeyCode.LeftShift);
        w.Tap(a);
        w.Tap(b);
        Assert.Equal(new[] { b, a }, Sel());
        w.Tap(null);
        Assert.Empty(Sel());
        Assert.False(S(a).selected || S(b).selected);
    }

    [Fact]
    public void StaleSingleSelectionIsDroppedBeforeAMultiSelectAddition()
    {
        var w = World3(out var a, out var b, out _);
        // Writing the array directly skips Select, so the structure's selected flag stays false.
        // The manager treats such an entry as stale, and the tap gives b alone instead of b, a.
        Globals.currentSelection = new[] { a };          // in the array but not highlighted
        w.manager.multiSelectMode(true);
        w.Tap(b);
        Assert.Equal(new[] { b }, Sel());
    }

    [Fact]
    public void MultiSelectInInspectModeTogglesHighlightsWithoutChangingTheSelection()
    {
        var w = World3(out var a, out var b, out _);
        w.Tap(a);
        // With inspectToggle set, the array and the highlights part ways: taps flip the selected
        // flag of b while the selection remains a.
        Globals.inspectToggle = true;
        w.manager.multiSelectMode(true);
        w.Tap(b);
        Assert.Equal(new[] { a }, Sel());
        Assert.True(S(b).selected);
        w.Tap(b);
        Assert.False(S(b).selected);
        w.Tap(a);                       // a member: untinted and tinted again at once
        Assert.True(S(a).selected);
    }

    [Fact]
    public void LongPressHidesTheSelectionAndLongPressOnTheBackgroundBringsItBack()
    {
        var w = World3(out var a, out var b, out _);
        w.Tap(a);
        // Gives a a red tint of its own, so that the later check on b also shows the restored
        // structure in the default selection colour.
        S(a).Select(new Color(1, 0, 0, 1));          // a palette colour, remembered
        w.LongPress(b);
        Assert.False(b.activeSelf, "the long-pressed structure became the selection and was hidden");
        Assert.True(a.activeSelf);
        Assert.Empty(Sel());
        // Hiding moves the structure from the current to the previous selection. That array is
        // what the background long press brings back, so losing it would leave b hidden.
        Assert.Equal(new[] { b }, Globals.previousSelection);
        Assert.True(w.screen.removeToggle);

        // Idle frames separate the two gestures, so the second press starts afresh.
        w.Frames(12);
        w.LongPress(null);
        Assert.True(b.activeSelf);
        Assert.Equal(new[] { b }, Sel());
        Assert.True(S(b).selected);
        Assert.Equal(Globals.selectionColour, Emission(b));
        Assert.False(w.screen.removeToggle);
    }

    [Fact]
    public void LongPressAfterMovingPicksNothing()
    {
        var w = World3(out var a, out _, out _);
        w.Over(a);
        var input = w.platform.ScriptedInput;
        input.MoveMouse(400, 300);
        input.Press(0);
        w.Frames(3);
        // The pointer moves 20 pixels while the button is held and then rests for 12 more frames.
        // That is long enough for a press to count as long, but the movement rules the long press
        // out, and the late release is no click either: nothing is selected or hidden.
        input.MoveMouse(420, 300);
        w.Frames(12);
        input.Release(0);
        w.Frame();
        Assert.Empty(Sel());
        Assert.True(a.activeSelf);
    }

    [Fact]
    public void DoubleClickGhostsTheStructureExceptInOutlineMode()
    {
        var w = World3(out var a, out _, out _);
        w.DoubleClick(a);
        Assert.Equal(new[] { a }, Sel());
        Assert.True(S(a).xray);
        Assert.Same(w.globals.xray.shader, a.GetComponent<Renderer>().sharedMaterial.shader);
        // Ghosting swaps the material, so the id colour has to be carried over to the new one;
        // without it the picking camera could no longer recognise the structure.
        Assert.Equal(S(a).rleColour, a.GetComponent<Renderer>().sharedMaterial.GetColor("_Rle"));
        Assert.Equal(1, w.screen.Count("ghostToggle"));

        w.Frames(12);
        w.DoubleClick(a);               // a single selected structure toggles back
        Assert.False(S(a).xray);

        Globals.outlineMode = true;
        w.Frames(12);
        w.DoubleClick(a);
        Assert.False(S(a).xray);
        // The count stays at 2, one for ghosting and one for toggling back, which shows that the
        // double click in outline mode never reached the toggle.
        Assert.Equal(2, w.screen.Count("ghostToggle"));
    }

    [Fact]
    public void ADoubleClickAfterALoneClickGhostsTheStructure()
    {
        var w = World3(out var a, out _, out _);
        w.Tap(a);                       // the lone click leaves the double-click test armed
        Assert.False(S(a).xray);
        // Twenty frames put the lone click too far back to pair with the next one. The pair that
        // follows must count as one double click: a toggle run twice would leave the structure
        // opaque.
        w.Frames(20);
        w.DoubleClick(a);
        Assert.True(S(a).xray, "the first click of the pair came too late for the lone one and armed the test again");
        Assert.Equal(1, w.screen.Count("ghostToggle"));
    }

    [Fact]
    public void ClickEndingFarFromItsPressStillPicks()
    {
        var w = World3(out var a, out _, out _);
        w.Over(a);
        var input = w.platform.ScriptedInput;
        input.MoveMouse(400, 300);
        input.Press(0);
        w.Frame();
        // The pointer travels about 32 pixels (30 across, 10 up) between press and release, more
        // than the 20 that spoil a long press. It still selects, because a short press is judged
        // by its time and not by its distance.
        input.MoveMouse(430, 310);
        input.Release(0);
        w.Frame();
        Assert.Equal(new[] { a }, Sel());
    }

    [Fact]
    public void ATrackerSwitchedOffRightAfterAClickPicksNothingMore()
    {
        var w = World3(out var a, out var b, out _);
        w.Over(a);
        w.Click();
        Assert.Equal(new[] { a }, Sel());
        int history = w.screen.historyRequests;

        // Its flags still say "clicked", but a tracker that did not run reports nothing new.
        w.manager._mouse.active = false;
        // The read-back now answers b, so if the old click were handled again the selection would
        // change from a to b and the check below would catch it.
        w.Over(b);
        w.Frames(3);
        Assert.Equal(new[] { a }, Sel());
        Assert.Equal(history, w.screen.historyRequests);
    }

    [Fact]
    public void SelectionByNameTakesTheTapRoad()
    {
        var w = World3(out var a, out var b, out _);
        w.manager.selectModelbyName("Tibia_L");
        Assert.Equal(new[] { b }, Sel());
        // The structure goes to the front as with a multi-select tap, and the mode is switched off
        // again afterwards, so a later selection by name replaces instead of adding.
        w.manager.multiselectModelbyName("Femur_L");
        Assert.Equal(new[] { a, b }, Sel());
        Assert.False(w.manager._inMultiSelect);
        w.manager.selectModelbyName("No_such_model");      // black: a background click
        Assert.Empty(Sel());
    }

    [Fact]
    public void HoverFollowsTheColourUnderThePointerWhileRolloversAreOn()
    {
        var w = World3(out var a, out var b, out _);
        // An enabled picking camera is rendered by the frame loop, so the hover follows it with no
        // click. Two frames per step allow the hover to lag one frame behind the render.
        w.pickCamera.enabled = true;
        w.Over(a);
        w.Frames(2);
        Assert.Same(a, Globals.hover);
        w.Over(b);
        w.Frames(2);
        Assert.Same(b, Globals.hover);
        w.Over(null);
        w.Frames(2);
        Assert.Null((object)Globals.hover);
        w.pickCamera.enabled = false;
        w.Over(a);
        w.Frames(2);
        Assert.Null((object)Globals.hover);
    }

    [Fact]
    public void WithRolloversOnTheDisabledPickingCameraRendersForTheHoverWhenThePointerOrTheViewChanges()
    {
        var w = World3(out var a, out var b, out _);
        // Counts just the passes drawn into the picking texture, so those of the main camera do
        // not disturb the differences below.
        int PickRenders() => w.graphics.passes.Count(p => p.target == w.rle.rle);
        Globals.showRollovers = true;
        w.Over(a);
        int before = PickRenders();
        w.Frame();
        Assert.Same(a, Globals.hover);
        Assert.Equal(before + 1, PickRenders());
        Assert.False(w.pickCamera.enabled, "rendered on demand, not by the frame loop");
        // a still pointer over a still view: the pick is kept
        before = PickRenders();
        w.Frames(3);
        Assert.Equal(before, PickRenders());

        // the pointer moves, or the view does: a pick in that frame
        w.Over(b);
        // The pointer really moves here. Changing what lies under it would not be noticed at once,
        // since a still pointer over a still view keeps its old pick.
        w.platform.ScriptedInput.MoveMouse(420, 300);
        w.Frame();
        Assert.Same(b, Globals.hover);
        w.Over(a);
        // A shift of 0.01 units is enough to count as a changed view, with the pointer left where
        // it is.
        w.mainCamera.transform.position += new Vector3(0.01f, 0, 0);
        w.Frame();
        Assert.Same(a, Globals.hover);

        // what lies under a still pointer changes (shown, hidden, ghosted): found within the refresh
        w.Over(b);
        before = PickRenders();
        // Neither pointer nor view changes, so b is found by the periodic refresh. Over a full
        // refresh period this costs exactly one render.
        for (int i = 0; i < QEV_ObjectManager.HoverRefreshFrames; i++) w.Frame();
        Assert.Same(b, Globals.hover);
        Assert.Equal(before + 1, PickRenders());

        before = PickRenders();
        w.Click();                                  // a pick and the hover share one render a frame
        Assert.Equal(before + 2, PickRenders());
        Assert.Equal(new[] { b }, Sel());

        Globals.showRollovers = false;
        before = PickRenders();
        w.Frames(2);
        // Switching rollovers off has to clear the hover as well, or the last structure would stay
        // marked; it does so without another render.
        Assert.Null((object)Globals.hover);
        Assert.Equal(before, PickRenders());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnEdgeDragRollsOnlyWhenNoStructureIsUnderThePointer(bool overStructure, bool rolls)
    {
        var w = World3(out var a, out _, out _);
        Globals.showRollovers = true;
        Globals.disableCameraControl = false;
        var pivot = new GameObject("Main Camera Target");
        var orbit = pivot.AddComponent<CameraControl>();
        orbit.mainCamera = w.mainCamera.transform;
        orbit.cameraDolly = 5f;
        orbit.screen = new App.Tests.camera.RecordingCameraScreen();
        w.Over(overStructure ? a : null);
        var input = w.platform.ScriptedInput;
        input.MoveMouse(30, 300);                   // inside the 80 px edge band
        // Lets the hover settle before the press, because the drag depends on whether a structure
        // is under the pointer when it begins.
        w.Frames(2);
        var start = w.mainCamera.transform.rotation;
        input.Press(0);
        w.Frame();
        for (int i = 1; i <= 4; i++) { input.MoveMouse(30, 300 + 10 * i); w.Frame(); }
        input.Release(0);
        w.Frame();
        var turned = w.mainCamera.transform.rotation;
        Assert.True(Quaternion.Angle(start, turned) > 1f, "the drag turned the view");
        // A roll keeps the view axis; a tumble turns it.
        bool keptAxis = Vector3.Dot(turned * Vector3.forward, start * Vector3.forward) > 0.999f;
        // A dot product above 0.999 means the view axis turned by less than about 2.6 degrees. The
        // check before it asks for more than 1 degree of rotation in total, so a drag that did
        // nothing cannot pass as a roll.
        Assert.Equal(rolls, keptAxis);
    }
}
