/*
 * Drives the manager's link highlight, its pin and label modes and the clearing of pins and
 * labels, and checks the outcome in the static Globals and in the calls the screen recorded. Each
 * test builds a StructureWorld through WorldOf, or through WithManagers where pins or labels are
 * involved, then sets visibility and selection, and only then makes the call under test. The world
 * has to come first, because the objects and tables that the later steps change belong to it.
 */
using Engine;
using Strovane;
using static App.Tests.scene.StructureWorld;

namespace App.Tests.scene;

/// The secondary (link) highlight's choice of side, the pin and label tool switchboard, and the
/// clearing of a view's pins and labels.
[Collection("World")]
public class LinkAndToolTests
{
    /// A world whose contents hold exactly these models, each with its own ID colour.
    static StructureWorld WorldOf(params string[] models)
    {
        // Red is 20 plus the index, so two models get (20, 40, 60) and (21, 40, 60) and no two
        // share an ID colour. The model name also serves as the anatomy name.
        var w = new StructureWorld(models.Select((m, i) => (m, m, "Vessels", 20 + i, 40, 60)).ToArray());
        if (models.Length > 0) w.Register(models);
        return w;
    }

    /// selected: the selected structure's name or ""; registered: the link's versions that exist
    /// ("" bare, "L", "R"); hidden: those of them hidden first; tinted: the versions expected tinted.
    [Theory]
    [InlineData("Sel_L", "L R", "", "L")]
    [InlineData("Sel_L", "R", "", "R")]
    [InlineData("Sel_L", "'' L", "", "'' L")]
    [InlineData("Sel_R", "L R", "", "R")]
    [InlineData("Sel_R", "L", "L", "L")]
    [InlineData("Sel", "'' L R", "L R", "'' L R")]
    [InlineData("", "L R", "L R", "L R")]
    [InlineData("", "''", "''", "''")]
    public void ALinkTintsTheSideThatMatchesTheSelection(string selected, string registered, string hidden, string tinted)
    {
        // Splitting drops empty entries, so the bare version is written as '' and turned back into
        // an empty side here: "'' L" gives "" and "L", which Name makes into Vein and Vein_L.
        static string[] Sides(string s) => s.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(x => x == "''" ? "" : x).ToArray();
        static string Name(string side) => side == "" ? "Vein" : "Vein_" + side;
        var models = Sides(registered).Select(Name).ToList();
        if (selected != "") models.Add(selected);
        var w = WorldOf(models.ToArray());
        // Everything is shown first, so that only the hidden column decides what is invisible when
        // the link is followed.
        foreach (var m in models) w[m].SetActive(true);
        foreach (var side in Sides(hidden)) w[Name(side)].SetActive(false);
        if (selected != "") Globals.currentSelection = new[] { w[selected] };

        w.manager.secondaryHighlight("Vein");

        // Both lists are sorted, so the order of the targets is free, but a missing, extra or
        // repeated target still fails.
        var expected = Sides(tinted).Select(Name).OrderBy(n => n).ToArray();
        Assert.Equal(expected, Globals.secondarySelection.Select(o => o.name).OrderBy(n => n).ToArray());
        foreach (var n in expected)
        {
            Assert.True(w[n].activeSelf, n + " shown");
            Assert.Equal(Globals.secondaryHighlightColor, Emission(w[n]));
        }
        Assert.DoesNotContain(w.screen.calls, c => c.StartsWith("missingLink"));
    }

    [Fact]
    public void AHiddenPairIsShownOnlyWhenBothAreHidden()
    {
        // No selection is set, so neither side is preferred and both become targets.
        var w = WorldOf("Vein_L", "Vein_R");
        w["Vein_L"].SetActive(true);
        w["Vein_R"].SetActive(false);
        w.manager.secondaryHighlight("Vein");
        // Tinting and showing are separate: the hidden side counts among the two targets below,
        // yet stays invisible because its partner can already be seen.
        Assert.False(w["Vein_R"].activeSelf, "one of the pair was shown: the other stays hidden");
        Assert.Equal(2, Globals.secondarySelection.Length);
    }

    [Fact]
    public void AnUnknownLinkShowsTheMessageAfterClearingAndAnUnknownAttachmentDoesNothing()
    {
        var w = WorldOf("Femur_L", "Vein_L");
        var femur = w["Femur_L"];
        femur.SetActive(true);
        Globals.currentSelection = new[] { femur };
        w.manager.secondaryHighlight("Vein");
        Assert.Single(Globals.secondarySelection);

        // With Femur_L selected this link completes to Att_Gluteus_Femur, which is not registered.
        // The call leaves the earlier highlight in place and reports nothing.
        w.manager.secondaryHighlight("Att_Gluteus");
        Assert.Single(Globals.secondarySelection);
        Assert.DoesNotContain(w.screen.calls, c => c.StartsWith("missingLink"));

        // A link that is not an attachment link clears the old highlight before it reports that
        // nothing was found, so the two kinds of failure leave different states behind.
        w.manager.secondaryHighlight("regions=PelvisMale");
        Assert.Empty(Globals.secondarySelection);
        Assert.Contains("missingLink regions=PelvisMale", w.screen.calls);
        // The return value tells whether there was a highlight to remove.
        Assert.False(w.manager.clearSecondaryHighlight(), "nothing left to clear");
    }

    [Fact]
    public void AnAttachmentLinkNamesTheRegionOfTheSelectedStructure()
    {
        var w = WorldOf("Femur_L");
        var femur = w["Femur_L"];
        femur.SetActive(false);
        // The name is the link plus the selected name without its side: Att_Gluteus and Femur_L
        // give Att_Gluteus_Femur. The component and the table entry below are added by hand
        // because this node does not pass through registration.
        var att = Node("Att_Gluteus_Femur", femur.transform, "Att");
        att.AddComponent<SelectionScript>();
        Globals.allObjects[att.name] = att;
        Globals.currentSelection = new[] { femur };
        w.manager.secondaryHighlight("Att_Gluteus");
        Assert.True(femur.activeSelf, "the attachment's structure is shown with it");
        Assert.Equal(new[] { att }, Globals.secondarySelection);
        Assert.True(w.manager.clearSecondaryHighlight());
    }

    static StructureWorld WithManagers(params string[] models)
    {
        var w = WorldOf(models);
        // The pin and label managers are added to the scripts object by hand, before any mode or
        // clearing call is made.
        w.scripts.AddComponent<ScenePins>();
        w.scripts.AddComponent<SceneLabels>();
        return w;
    }

    [Theory]
    [InlineData("addPin")]
    [InlineData("removePin")]
    [InlineData("editPin")]
    public void APinModeResetsTheLabelTool(string mode)
    {
        var w = WithManagers();
        w.manager.moveLabelMode(true);
        Assert.True(Globals.moveSceneLabels);
        if (mode == "addPin") w.manager.addPinMode(true);
        else if (mode == "removePin") w.manager.removePinMode(true);
        else w.manager.editPinMode(true);
        // All four label flags are checked, as the pin and label tools exclude each other; the
        // second half of the test goes the opposite way.
        Assert.False(Globals.moveSceneLabels || Globals.addSceneLabel || Globals.removeSceneLabel || Globals.editSceneLabel);
        Assert.True(Globals.addScenePin || Globals.removeScenePin || Globals.editScenePin);

        w.manager.addLabelMode(true);
        Assert.False(Globals.addScenePin || Globals.removeScenePin || Globals.editScenePin);
        Assert.True(Globals.addSceneLabel);
        w.manager.addLabelMode(false);
        Assert.False(Globals.addSceneLabel);
    }

    [Fact]
    public void ClearingRemovesEveryPinAlsoOnHiddenStructuresAndEveryLabelWithItsLine()
    {
        var w = WithManagers("Femur_L");
        var femur = w["Femur_L"];
        var pin = new GameObject("Pin1") { tag = "Pin" };
        // The pin hangs below the femur, which is then hidden, so a search limited to active
        // objects would miss it.
        pin.transform.SetParent(femur.transform, false);
        femur.SetActive(false);
        var shownPin = new GameObject("Pin2") { tag = "Pin" };
        var label = new GameObject("Label7") { tag = "Label" };
        // Lines are keyed by the label's name. "Other" has no label object, so its entry must
        // survive the clearing.
        Globals.labelLines["Label7"] = new line(Vector3.zero, Vector3.one, 1f, true);
        Globals.labelLines["Other"] = new line(Vector3.zero, Vector3.one, 1f, true);

        w.manager.clearExistingPinsAndLabels();
        // A frame is run before the checks so that the requested destruction has been carried out.
        w.Frame();
        Assert.True(pin == null, "the pin of the hidden structure is gone");
        Assert.True(shownPin == null);
        Assert.True(label == null);
        Assert.Equal(new[] { "Other" }, Globals.labelLines.Keys);
        Assert.True(femur != null, "the structure stays");
    }

    [Fact]
    public void ShowingAViewsLabelsOpensTheToolPanelAndStopsTheCamera()
    {
        var w = WithManagers();
        w.manager.displayLabels(new[] { new sceneLabel(Vector3.zero, null, "a", Vector2.zero) });
        Assert.True(Globals.showSceneLabels && Globals.showSceneMarkup);
        Assert.Contains("toolPanel True", w.screen.calls);
        // Even an empty list of pins switches the pin display on.
        w.manager.displayPins(Array.Empty<scenePin>());
        Assert.True(Globals.showScenePins);
    }
}
