/*
 * Exercises both directions of a saved view: buildView turns the live scene into a viewState,
 * while display, select, animateTo and setGui put records back. ViewWorld supplies named
 * structures and recorders that write calls as text into w.calls, which tests compare as a whole
 * sequence or by presence. Layered gives the display tests a common view with flags per layer,
 * which they adjust before applying it. The tests set static flags in Globals, such as flip,
 * outlineMode and cadaverMode, so they share the "World" collection and must not run in parallel.
 */
using Engine;
using Strovane;

namespace App.Tests.views;

/// Capturing the live scene and applying records back, through recording doubles of the main
/// screen, structure manager, markup layer and camera.
[Collection("World")]
public class CaptureApplyTests
{
    [Fact]
    public void AFlippedLabelIsSavedUnmirroredAndHiddenPinsStayHidden()
    {
        var w = new ViewWorld("A", "B");
        // With flip on, a capture negates x to undo the mirroring: the label at (2.5, 1, 0) is
        // saved at (-2.5, 1, 0) and the pin at (1, 2, 3) is saved at (-1, 2, 3).
        Globals.flip = true;
        var label = new GameObject("label").AddComponent<SceneLabel>();
        label.transform.position = new Vector3(2.5f, 1f, 0f);
        label.linkedObject = w["A"];
        label.labelText = "here";
        var pinRoot = new GameObject("pin") { tag = "Pin" };
        var script = new GameObject("script");
        // The pin component sits on a child of the object tagged "Pin", and only that child is
        // switched off. The capture must still find it there, and must leave it inactive
        // afterwards.
        script.transform.SetParent(pinRoot.transform, false);
        script.transform.position = new Vector3(1f, 2f, 3f);
        var pin = script.AddComponent<ScenePin>();
        pin.linkedObject = w["B"];
        script.SetActive(false);

        w.store.buildView();
        var view = w.store.thisView;
        Assert.Equal(new Vector3(-2.5f, 1f, 0f), Assert.Single(view.sceneLabels).position);
        Assert.Equal(new Vector3(-1f, 2f, 3f), Assert.Single(view.scenePins).position);
        Assert.False(script.activeSelf);
        Assert.True(view.flip);
    }

    [Fact]
    public void ACaptureWithoutSelectionKeepsNeitherArrayAndWritesNoSelected()
    {
        var w = new ViewWorld("A", "B");
        // An inactive structure is no part of the view, so A must be the single entry of
        // objectList.
        w["B"].SetActive(false);
        w.S(w["A"]).xray = true;
        w.store._currentViewname = "Whole body";
        w.store.buildView();
        var view = w.store.thisView;
        // Null, not an empty array; the text written for this view then has no selected element
        // either.
        Assert.Null(view.selected);
        Assert.Null(view.selectedColours);
        Assert.Equal(("A", true), (Assert.Single(view.objectList).obj.name, view.objectList[0].xray));
        Assert.Equal(("Whole body", "normal", "off"), (view.baseView, view.cadaverMode, view.outlineMode));
        w.store.addScene("V");
        Assert.DoesNotContain("<selected", w.Write());
    }

    [Fact]
    public void SelectionColoursAreSavedAsPaletteIndicesAndAnOutsideColourAsMinusOne()
    {
        var names = new[] { "P0", "P1", "P2", "P3", "P4", "Out", "Unselected" };
        var w = new ViewWorld(names);
        var palette = new Color[5];
        for (int i = 0; i < 5; i++)
        {
            // Red runs from 0.1 to 0.5, so the five colours are distinct keys, each leading to its
            // own index.
            palette[i] = new Color(0.1f * (i + 1), 0.2f, 0.3f, 1f);
            QEV_UImain.selectionColorHash[palette[i]] = i;
        }
        for (int i = 0; i < 5; i++) w.S(w["P" + i]).Select(palette[i]);
        w.S(w["Out"]).Select(new Color(0.9f, 0.9f, 0.1f, 1f));
        // Puts in all seven names, including the one that Select was never called on. The capture
        // keeps their order but leaves that one out, hence six names and six colours.
        Globals.currentSelection = names.Select(n => w[n]).ToArray();

        w.store.buildView();
        Assert.Equal(names.Take(6), w.store.thisView.selected.Select(o => o.name));
        Assert.Equal(new[] { 0, 1, 2, 3, 4, -1 }, w.store.thisView.selectedColours);
        // So -1 has two sources: a colour outside the palette, and a structure that is not
        // selected.
        Assert.Equal(-1, w.store.getSelectionColor(w["Unselected"]));
    }

    [Fact]
    public void MarkupLabelsAreCopiedSoEditingOnScreenLeavesTheView()
    {
        var w = new ViewWorld("A");
        var live = new textLabel(new Vector2(10f, 20f), "note", null);
        w.recorder.markupLabels = new[] { live };
        w.store.buildView();
        // Changes the text and a member of the rect after the capture. If the view shared the live
        // label, it would now read "edited" and 99 instead of "note" and 10.
        live.labelText = "edited";
        live.rect.x = 99f;
        var saved = Assert.Single(w.store.thisView.markupLabels);
        Assert.Equal(("note", 10f), (saved.labelText, saved.rect.x));

        w.store.thisView.display();
        Assert.Contains("displayMarkupLabels(1)", w.calls);
    }

    /// <summary>
    /// Builds a view of three structures with five flags each, for layers 0 to 4. The first array
    /// marks the layers where a structure is x-rayed, the second those where it is shown. At layer
    /// 3 Deep is therefore opaque and Top ghosted, while at layer 4 Top is no longer x-rayed.
    /// </summary>
    static viewState Layered(ViewWorld w)
    {
        // L(3, 4) gives false, false, false, true, true. An index outside 0 to 4 would throw.
        bool[] L(params int[] on) { var a = new bool[5]; foreach (var i in on) a[i] = true; return a; }
        var view = new viewState(new cameraSetup(), new List<objectState>
        {
            new(w["Deep"], L(), L(0, 1, 2, 3, 4)),
            new(w["Top"], L(3), L(3, 4)),
            new(w["Att_Origin_X"], L(), L(0, 1, 2, 3, 4)),
        }, null, null, "System", false) { cadaverMode = "cadaver", outlineMode = "off" };
        return view;
    }

    [Fact]
    public void DisplayRunsItsStepsInOrder()
    {
        var w = new ViewWorld("Deep", "Top", "Att_Origin_X", "Other");
        var view = Layered(w);
        view.selected = new[] { w["Top"] };
        view.selectedColours = new[] { -1 };
        // An empty array still leads to displayLabels(0), whereas the cases below leave
        // sceneLabels unset and must see no such call.
        view.sceneLabels = Array.Empty<sceneLabel>();
        view.display(3);

        // The whole list is compared, so an extra, missing or moved call fails. The 2 in
        // activateObjectsAndDeselect leaves out Att_Origin_X although the view lists it, and Other
        // must be hidden because the view does not.
        Assert.Equal(new[]
        {
            "deactivateObjectsAndDeselectAll", "cadaver(True)", "opaque(Deep)", "ghost(Top)", "activateObjectsAndDeselect(2)",
            "calcCamera", "clearExistingPinsAndLabels", "clearAllunlessLocked", "displayLabels(0)", "slideClear", "openToolsPanelImmediate",
            "setCurrentSelection(1)", "updateUIforSelectedObject(Top)", "changeHomeToggle(True)", "updateContentsWithSelected",
            "updateSystemHighlightsForAllSelected", "updateAllSolidButtonState",
        }, w.calls);
        Assert.Equal(new[] { "Deep", "Top" }, w.Shown().Select(o => o.name));
        Assert.Equal(new[] { "Top" }, Globals.currentSelection.Select(o => o.name));
    }

    /// <summary>
    /// Each row holds the text shown on failure, a change to the Layered view, the layer, the
    /// structures that must be shown and the calls that must occur. Flags exist for layers 0 to 4,
    /// so 5 shows nothing, while -1 still shows both Deep and Top.
    /// </summary>
    public static TheoryData<string, Action<viewState>, int, string[], string[]> DisplayCases => new()
    {
        { "layer 5 shows nothing but still applies the rest", _ => { }, 5, new string[0], new[] { "calcCamera", "slideClear", "resetHomeButton" } },
        { "a view listing only an attachment area shows nothing", v => v.objectList.RemoveRange(0, 2), -1, new string[0], new[] { "activateObjectsAndDeselect(0)" } },
        { "cadaver with outline on switches cadaver off", v => v.outlineMode = "on", -1, new[] { "Deep", "Top" }, new[] { "cadaver(False)" } },
        { "a history record leaves the cadaver mode", v => v.history = true, -1, new[] { "Deep", "Top" }, new[] { "activateObjectsAndDeselect(2)" } },
        { "a slide opens in the gallery panel", v => { v.slideName = "S"; v.slideType = mediaType.dissectionSlide; }, 4, new[] { "Deep", "Top" },
            new[] { "slideDownload(S)", "clearAllSlideHighlights", "openGalleryPanelImmediate" } },
    };

    [Theory]
    [MemberData(nameof(DisplayCases))]
    public void DisplayCasesShowWhatTheyShould(string why, Action<viewState> change, int layer, string[] shown, string[] calls)
    {
        var w = new ViewWorld("Deep", "Top", "Att_Origin_X");
        var view = Layered(w);
        change(view);
        view.display(layer);
        // The shown structures must match exactly and in order, while the calls listed need only
        // occur somewhere.
        Assert.True(shown.SequenceEqual(w.Shown().Select(o => o.name)), why);
        foreach (var call in calls) Assert.True(w.calls.Contains(call), why + ": no " + call + " in " + string.Join(", ", w.calls));
        if (view.history) Assert.DoesNotContain(w.calls, c => c.StartsWith("cadaver", StringComparison.Ordinal));
        Assert.DoesNotContain("displayLabels(0)", w.calls);
    }

    [Fact]
    public void WithOutlineOnXrayFlagsAreIgnored()
    {
        var w = new ViewWorld("Deep", "Top", "Att_Origin_X");
        // The live outline mode is on although the view's own is "off". The live one decides here,
        // so Deep keeps its xray flag off even though its record turns it on.
        Globals.outlineMode = true;
        var view = Layered(w);
        view.objectList[0].xray = true;
        view.display(-1);
        Assert.DoesNotContain(w.calls, c => c.StartsWith("ghost", StringComparison.Ordinal) || c.StartsWith("opaque", StringComparison.Ordinal));
        Assert.False(w.S(w["Deep"]).xray);
    }

    // Globals.flip is on when each case starts; the record's own flip is off.
    [Theory]
    [InlineData("System", false, true, "flipCameraOnly")]
    [InlineData("System", false, false, "")]
    [InlineData("System", true, true, "flipObjectsNotCamera(False),flipPinsLabelsFlags(False)")]
    [InlineData("System", true, false, "")]
    [InlineData("User", false, true, "flipObjectsNotCamera(False),flipPinsLabelsFlags(False)")]
    [InlineData("User", false, false, "flipObjectsNotCamera(False),flipPinsLabelsFlags(False)")]
    [InlineData("User", true, false, "flipObjectsNotCamera(False),flipPinsLabelsFlags(False)")]
    public void MirroringFollowsTypeSlideAndCamera(string vtype, bool slide, bool useCamera, string expected)
    {
        // A System view without a slide mirrors only the camera, and only if the camera is used;
        // with a slide it flips the structures, pins and labels instead. In the User cases these
        // are flipped whether or not the camera is used.
        var w = new ViewWorld("A");
        Globals.flip = true;
        var view = w.View(vtype, "A");
        if (slide) { view.slideName = "S"; view.slideType = mediaType.dissectionSlide; }
        view.display(-1, false, useCamera, false, false);
        var mirroring = w.calls.Where(c => c.StartsWith("flip", StringComparison.Ordinal) || c.StartsWith("flop", StringComparison.Ordinal));
        Assert.Equal(expected, string.Join(",", mirroring));
        // The flag drops to the record's false only where the structures themselves are flipped.
        // After flipCameraOnly, or with no mirroring call, it stays on.
        Assert.Equal(expected.StartsWith("flipObjects", StringComparison.Ordinal) ? false : true, Globals.flip);
    }

    [Fact]
    public void AGroupSelectsEachOfItsStructuresOnceInItsOrder()
    {
        var w = new ViewWorld("A", "B", "C", "D");
        w["B"].SetActive(false);
        // A is listed twice and B is inactive. The order of first appearance counts, so C, A, B, A
        // gives the selection C, A, B, and B is switched on.
        var group = new groupState(new List<objectState> { new(w["C"]), new(w["A"]), new(w["B"]), new(w["A"]) }, "User");
        group.select();
        Assert.Equal(new[] { "C", "A", "B" }, Globals.currentSelection.Select(o => o.name));
        Assert.True(w["B"].activeSelf);
        Assert.False(w.S(w["D"]).selected);
        // The update names A, which ends the group's own list, not B, which ends the selection.
        Assert.Contains("updateUIforSelectedObject(A)", w.calls);
        Assert.Contains("cameraHomeObjectAnimated", w.calls);
    }

    [Theory]
    [InlineData(false, false, "animateCameraTo")]
    [InlineData(true, false, "calcCamera")]
    [InlineData(false, true, "calcCamera")]
    public void ACameraOfOtherMirroringIsSetAtOnce(bool flip, bool flop, string move)
    {
        var w = new ViewWorld("A");
        var camera = new cameraState(new cameraSetup(), "User");
        // With both flags off, matching the live ones, the camera glides to its place. If either
        // differs, the first call must be calcCamera, which sets the view without a glide. Globals
        // takes over the camera's flags in each case.
        camera.setFlipFlop(flip, flop);
        camera.animateTo();
        Assert.Equal(move, w.calls[0]);
        Assert.Equal((flip, flop), (Globals.flip, Globals.flop));
    }

    [Theory]
    [InlineData(true, false, "outlineMode")]
    [InlineData(false, true, "cadaverMaterials")]
    public void SetGuiAppliesAChangedOutlineOrCadaverFlag(bool outline, bool cadaver, string applied)
    {
        var w = new ViewWorld("A");
        Globals.outlineMode = outline;
        Globals.cadaverMode = cadaver;
        var snapshot = new guiState();
        // Inverts both flags after the snapshot, so setGui has two differences to undo. In the
        // first case outline goes true, false, true and cadaver false, true, false.
        Globals.outlineMode = !outline;
        Globals.cadaverMode = !cadaver;
        w.calls.Clear();
        snapshot.setGui(w.globals);
        Assert.Equal((outline, cadaver), (Globals.outlineMode, Globals.cadaverMode));
        Assert.Contains(applied, w.calls);
        Assert.Contains("Set gui state", Debug.Lines);
    }

    [Fact]
    public void TheSearchFindsAGalleryView()
    {
        var w = new ViewWorld("A");
        Globals.galleryBookmarks = w.store;
        w.store.read("<bookmarks><folder name=\"Regions\"><view><type>System</type><name>Whole body</name>"
                     + "<camera rotation=\"(0, 0, 0, 1 )\" distance=\"3\" target=\"(0.0, 1.0, 0.0)\" /><objects /></view></folder></bookmarks>", w.globals);
        var search = new anatomySearch(_ => { });
        // The search is given no structures, so the hit has to come from the store assigned to
        // Globals.galleryBookmarks.
        search.populate(Array.Empty<GameObject[]>(), null, "");
        // find is a coroutine, so frames must run before the results are read. The lower-case
        // "whole" has to match "Whole body", so case does not count.
        w.manager.StartCoroutine(search.find("whole"));
        for (int i = 0; i < 10; i++) World.Frame(0.05f);
        // The results are a list of lists, flattened here; Cast would throw on an entry that is
        // not an anatomyObject.
        Assert.Contains(search.getResults().SelectMany(l => l.Cast<anatomyObject>()), e => e.anatomyName == "Whole body");
    }
}
