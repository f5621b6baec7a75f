/*
 * Checks the manager's inspect, examine and context modes by what they do to structures, Globals
 * and the main screen. A test builds a small world with World4, taps or highlights a structure,
 * switches a mode, and compares active flags, x-ray shaders, tints and the calls noted by
 * w.screen. Inspect and examine are checked right after the call, while context is a coroutine and
 * goes through RunContext, which sets the flag and then runs frames. A real selection and a link
 * highlight in Globals.secondarySelection lead to different results, so tests set them up
 * separately. Globals is static, so the tests share the "World" collection and run one at a time.
 */
using Engine;
using Strovane;
using static App.Tests.scene.StructureWorld;

namespace App.Tests.scene;

/// Inspect, examine and context mode on a few registered structures, with a recording main screen.
[Collection("World")]
public class ViewModeTests
{
    static readonly Color Black = new(0, 0, 0, 1);

    /// <summary>
    /// Returns two ordinary structures, a region and an attachment, all active and with nothing
    /// selected yet. The call list is emptied last, so a test sees only the calls it causes itself.
    /// </summary>
    static StructureWorld World4(out GameObject a, out GameObject b, out GameObject reg, out GameObject att)
    {
        var w = new StructureWorld(
            ("Femur_L", "Femur", "Skeletal system", 10, 20, 30),
            ("Tibia_L", "Tibia", "Skeletal system", 11, 20, 30),
            ("Region_L", "Region", "Regions", 12, 20, 30),
            ("Att_Femur_L", "Attachment", "Muscles", 13, 20, 30));
        // The attachment does not go through Register: it is made by hand below as a child of the
        // femur, tagged "Att" and entered in Globals.allObjects under its name.
        w.Register("Femur_L", "Tibia_L", "Region_L");
        a = w["Femur_L"]; b = w["Tibia_L"]; reg = w["Region_L"];
        reg.tag = "Reg";
        att = Node("Att_Femur_L", a.transform, "Att");
        att.AddComponent<SelectionScript>();
        Globals.allObjects["Att_Femur_L"] = att;
        foreach (var o in new[] { a, b, reg, att }) o.SetActive(true);
        Globals.homeInspectContext = false;
        w.screen.calls.Clear();
        return w;
    }

    /// <summary>
    /// A single material with another shader makes this false. A renderer without materials would
    /// give true, because All holds for an empty list.
    /// </summary>
    static bool IsXray(StructureWorld w, GameObject o) => o.GetComponent<Renderer>().sharedMaterials.All(m => m.shader == w.globals.xray.shader);

    [Fact]
    public void InspectHidesAllButTheSelectionNeverAnAttachmentAndOffShowsExactlyWhatItHid()
    {
        var w = World4(out var a, out var b, out var reg, out var att);
        w.Tap(a);

        w.manager.inspectToggle(true);
        Assert.True(Globals.inspectToggle);
        Assert.True(a.activeSelf);
        Assert.False(S(a).selected, "the inspected structure shows untinted");
        Assert.False(b.activeSelf);
        Assert.False(reg.activeSelf, "a region is hidden like any structure");
        Assert.True(att.activeSelf, "an attachment is never hidden by inspect");
        // hiddenObjects lists the inspected femur too, although it is still active, so the list is
        // not the same as the set of inactive structures. Both sides are sorted by name, so its
        // order is not checked.
        Assert.Equal(new[] { a, b, reg }.OrderBy(o => o.name), Globals.hiddenObjects.OrderBy(o => o.name));
        Assert.Equal(new[] { a }, Globals.currentInspected);

        w.manager.inspectToggle(false);
        Assert.False(Globals.inspectToggle);
        Assert.True(b.activeSelf && reg.activeSelf);
        Assert.Empty(Globals.hiddenObjects);
        Assert.Empty(Globals.currentInspected);
        Assert.True(S(a).selected, "off selects the structure again");
    }

    [Fact]
    public void InspectWithNothingToShowLeavesTheFlagAsItWas()
    {
        var w = World4(out _, out var b, out _, out _);
        // Nothing is selected or highlighted, so the mode does not start: the flag stays false and
        // no structure is hidden.
        w.manager.inspectToggle(true);
        Assert.False(Globals.inspectToggle);
        Assert.True(b.activeSelf);

        // A link highlight is enough: the linked structure stays shown with its tint.
        Globals.secondarySelection = new[] { b };
        S(b).Rollover(Globals.secondaryHighlightColor);
        w.manager.inspectToggle(true);
        Assert.True(Globals.inspectToggle);
        Assert.True(b.activeSelf);
        Assert.Equal(Globals.secondaryHighlightColor, Emission(b));
    }

    [Fact]
    public void ExamineKeepsAUserGhostedStructureOutsideTheSelectionInXrayAfterwards()
    {
        var w = World4(out var a, out var b, out var reg, out _);
        // Ghosted before the mode starts. That is what must set this structure apart from the
        // region, which examine ghosts itself and has to give back.
        w.manager.ghost(b);
        w.Tap(a);

        w.manager.examineToggle(true);
        Assert.False(IsXray(w, a), "the examined structure keeps its own material");
        Assert.False(S(a).ghost);
        Assert.True(IsXray(w, reg) && S(reg).ghost);
        Assert.Contains(b, Globals.ghostedObjects);
        Assert.Equal(new[] { a }, Globals.currentExamined);

        w.manager.examineToggle(false);
        Assert.True(IsXray(w, b), "the user's x-ray stays");
        Assert.True(S(b).ghost);
        Assert.False(IsXray(w, reg), "examine's own x-ray goes");
        Assert.False(S(reg).ghost);
        Assert.Empty(Globals.currentExamined);
        Assert.True(S(a).selected);
        // The counter must stand at 3 after the ghost, the tap and the two toggles. World4 adds
        // nothing to it, since the test with nothing selected finds 0.
        Assert.Equal(2, w.screen.historyRequests - 1);
    }

    [Fact]
    public void ExamineWithOnlyALinkHighlightKeepsTheLinkedStructureOpaqueAndRestoresItsTint()
    {
        var w = World4(out var a, out var b, out _, out _);
        Globals.secondarySelection = new[] { b };
        S(b).Rollover(Globals.secondaryHighlightColor);

        w.manager.examineToggle(true);
        Assert.False(IsXray(w, b));
        Assert.True(IsXray(w, a));
        // Examine takes the link tint off while it is on, whereas inspect leaves it showing; the
        // tint must return once the mode ends.
        Assert.Equal(Black, Emission(b));

        w.manager.examineToggle(false);
        Assert.False(IsXray(w, a));
        Assert.Equal(Globals.secondaryHighlightColor, Emission(b));
    }

    /// <summary>
    /// Inspect refuses to start with nothing to show, but examine does set its flag here, without
    /// ghosting the femur or requesting a history entry.
    /// </summary>
    [Fact]
    public void ExamineWithNothingAtAllOnlySetsTheFlag()
    {
        var w = World4(out var a, out _, out _, out _);
        w.manager.examineToggle(true);
        Assert.True(Globals.examineToggle);
        Assert.False(IsXray(w, a));
        Assert.Equal(0, w.screen.historyRequests);
    }

    [Fact]
    public void CancelExamineBringsEveryGhostedStructureBack()
    {
        var w = World4(out var a, out var b, out _, out _);
        w.Tap(a);
        w.manager.examineToggle(true);
        // Unlike examineToggle(false), which selects the examined structure again, cancelling
        // leaves the selection empty along with the list of ghosts.
        w.manager.cancelExamine(true);
        Assert.False(Globals.examineToggle);
        Assert.False(IsXray(w, b));
        Assert.Empty(Globals.ghostedObjects);
        Assert.Empty(Sel());
    }

    /// <summary>
    /// The flag is set before the routine starts, and the routine may take it back, as it does when
    /// there is only a link highlight. The six frames give the coroutine time to get through its
    /// steps before a test checks them.
    /// </summary>
    static void RunContext(StructureWorld w, bool state)
    {
        Globals.contextToggle = state;
        w.manager.StartCoroutine(w.manager.contextToggle(state));
        w.Frames(6);
    }

    [Fact]
    public void ContextOnShowsTheGalleryViewAndOpensAnAttachmentsFolder()
    {
        var w = World4(out _, out _, out _, out var att);
        var record = w.db.GetAnatomyStructure("Att_Femur_L");
        // The record supplies the view to show: galleryScene and layer come back in the "gallery
        // Hip 2" call, root and folder1 in "folder Muscles/Thigh", where the levels left unset
        // stay empty between the slashes.
        record.galleryScene = "Hip";
        record.layer = 2;
        record.root = "Muscles";
        record.folder1 = "Thigh";
        Globals.currentSelection = new[] { att };
        Globals.slideViewerMode = slideViewerDisplayModes.halfWidth;

        RunContext(w, true);
        Assert.True(Globals.contextToggle);
        Assert.Contains("gallery Hip 2 False False True False False", w.screen.calls);
        Assert.Contains("slideViewer halfWidth", w.screen.calls);
        Assert.Contains("folder Muscles/Thigh//// False", w.screen.calls);
        Assert.True(S(att).selected);
        Assert.NotNull(w.manager._preContextState);
    }

    [Fact]
    public void ContextOffAfterAFullWidthSlideGivesHalfWidthAndForgetsTheSavedView()
    {
        var w = World4(out var a, out _, out _, out _);
        w.Tap(a);
        Globals.slideViewerMode = slideViewerDisplayModes.fullWidth;
        RunContext(w, true);
        // Full width lasts while the mode is on; it is switching off that narrows the slide to
        // half.
        Assert.Equal(slideViewerDisplayModes.fullWidth, Globals.slideViewerMode);
        // Emptied so that the slide viewer call checked below must come from switching off.
        w.screen.calls.Clear();

        RunContext(w, false);
        Assert.False(Globals.contextToggle);
        Assert.Equal(slideViewerDisplayModes.halfWidth, Globals.slideViewerMode);
        Assert.Equal(slideViewerDisplayModes.halfWidth, w.manager._preContextSlideMode);
        Assert.Contains("slideViewer halfWidth", w.screen.calls);
        Assert.Null(w.manager._preContextState);
        Assert.Null(w.manager._preContextCamera);
    }

    /// <summary>
    /// Three runs share one world and build on each other: nothing selected, then only a link
    /// highlight, then off with no saved view. The first leaves the flag as RunContext set it, the
    /// second takes it back.
    /// </summary>
    [Fact]
    public void ContextEndsEarlyWithNothingSelectedOrWithOnlyALinkHighlight()
    {
        var w = World4(out _, out var b, out _, out _);
        RunContext(w, true);
        Assert.True(Globals.contextToggle, "with nothing at all the routine ends before it touches anything");
        Assert.Empty(w.screen.calls);

        Globals.secondarySelection = new[] { b };
        RunContext(w, true);
        Assert.False(Globals.contextToggle, "no structure to take the view from: the mode does not start");
        Assert.Contains("clearContext", w.screen.calls);
        Assert.DoesNotContain(w.screen.calls, c => c.StartsWith("gallery"));
        Assert.Null(w.manager._preContextState);

        // Off without an earlier on: nothing to restore, the slide mode is left alone.
        Globals.slideViewerMode = slideViewerDisplayModes.fullWidth;
        RunContext(w, false);
        Assert.Equal(slideViewerDisplayModes.fullWidth, Globals.slideViewerMode);
        // The call list is not cleared between the runs, so this covers all three of them.
        Assert.DoesNotContain(w.screen.calls, c => c.StartsWith("slideViewer"));
    }

    [Fact]
    public void FramingAStructureThatCannotBeSeenShowsTheHiddenWarning()
    {
        var w = World4(out var a, out _, out _, out _);
        // Adds an orbit camera under the object name the full scene uses, and gives it the world's
        // camera and a stub screen before a frame runs it.
        var pivot = new GameObject("Main Camera Target");
        var orbit = pivot.AddComponent<CameraControl>();
        orbit.mainCamera = w.mainCamera.transform;
        orbit.screen = new NoCameraScreen();
        w.Frame();
        // The best-view renders read back nothing of it: no side shows it.
        w.manager.homeObjectAnimated(a);
        Assert.Contains("hiddenWarning", w.screen.calls);
    }

    /// <summary>
    /// Lets CameraControl report to a screen without any effect; the one question it can ask,
    /// isHomingSetToAll, is answered with true.
    /// </summary>
    sealed class NoCameraScreen : ICameraScreen
    {
        public void addToHistory() { }
        public void dontUpdateGalleryCamera() { }
        public void toggleHomeButton() { }
        public bool isHomingSetToAll() => true;
    }
}
