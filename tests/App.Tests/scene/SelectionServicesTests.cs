/*
 * Checks the manager's services that work without a mouse gesture: selecting sets of structures,
 * answering questions by name or colour, renaming for a language, and switching between opaque,
 * ghosted, outlined and cadaver materials. The first class builds a small node tree with a left
 * and right pair and an attachment below its parent; the second registers two plain structures,
 * since it looks at materials. Both call the manager directly and then compare Globals, the fake
 * screen and the renderers. Much of the outcome depends on Globals values set just before the
 * call.
 */
using Engine;
using Strovane;
using static App.Tests.scene.StructureWorld;
using Strovane.Testing;

namespace App.Tests.scene;

[Collection("World")]
public class SelectionServicesTests
{
    /// <summary>
    /// The two femurs have red 10 and 12, which leaves 11 free between them for the both-sides
    /// test. The attachment is a child of Vastus_L, so showing it or asking about it involves its
    /// parent.
    /// </summary>
    static StructureWorld Make()
    {
        var w = new StructureWorld(
            ("Femur_L", "Femur", "Skeletal system", 10, 20, 30),
            ("Femur_R", "Femur", "Skeletal system", 12, 20, 30),
            ("Vastus_L", "Vastus lateralis", "Muscles", 40, 50, 60),
            ("Vastus_L_att", "Vastus attachment", "Attachments", 41, 50, 60));
        var models = new GameObject("models");
        var grp = Node("grp", models.transform, slots: 0);
        Node("Femur_L", grp.transform);
        Node("Femur_R", grp.transform);
        var vastus = Node("Vastus_L", grp.transform);
        Node("Vastus_L_att", vastus.transform, "Att");
        w.RegisterScene(models);
        return w;
    }

    [Fact]
    public void SelectOnlyObjectsWithAHiddenOneOffersToShowThem()
    {
        var w = Make();
        var a = w["Femur_L"]; var b = w["Femur_R"];
        // Just a is shown. With b still hidden, both structures are flagged as selected, but the
        // pair is put into the previous selection instead of the current one, with the remove
        // button switched to bring it back.
        a.SetActive(true);
        w.manager.selectOnlyObjects(new[] { a, b });
        Assert.True(S(a).selected && S(b).selected);
        Assert.Empty(Sel());
        Assert.Equal(new[] { a, b }, Globals.previousSelection);
        Assert.True(w.screen.removeToggle);

        // Takes the pair from the previous selection, shows the hidden member and makes the pair
        // current in the same order.
        w.manager.addRemoveCurrent(false);
        Assert.True(b.activeSelf);
        Assert.Equal(new[] { a, b }, Sel());
        Assert.Equal(Globals.selectionColour, Emission(b));
    }

    [Fact]
    public void ActivateAndSelectPushesEachToTheFrontAndShowsAttachmentParents()
    {
        var w = Make();
        var a = w["Femur_L"]; var att = w["Vastus_L_att"]; var prev = w["Femur_R"];
        Globals.currentSelection = new[] { prev };
        w.manager.activateObjectsAndSelect(new[] { a, att });
        // Structures are pushed to the front one by one, so the input a, att on top of prev comes
        // out reversed: att, a, prev.
        Assert.Equal(new[] { att, a, prev }, Sel());
        Assert.True(w["Vastus_L"].activeSelf, "an attachment is shown with its structure");
        // Null is accepted and leaves the three selected structures as they were.
        w.manager.activateObjectsAndSelect(null);
        Assert.Equal(3, Sel().Length);
    }

    [Fact]
    public void PaletteColoursOfARestoredSelectionSurviveAReselect()
    {
        var w = Make();
        var a = w["Femur_L"]; var b = w["Femur_R"]; var c = w["Vastus_L"];
        // The second array runs parallel to the first and holds palette indexes; -1 stands for the
        // default selection colour.
        w.manager.setCurrentSelection(new[] { a, b }, new[] { -1, 2 });
        Assert.Equal(Globals.selectionColour, Emission(a));
        Assert.Equal(w.screen.palette[2], Emission(b));
        // Highlighting again has to use the tint remembered by the structure. One colour painted
        // over the whole selection would lose the palette choice of b.
        w.manager.highlightCurrentSelection(true);
        Assert.Equal(Globals.selectionColour, Emission(a));
        Assert.Equal(w.screen.palette[2], Emission(b));

        // An index list shorter than its selection leaves the rest in the default colour.
        w.manager.setCurrentSelection(new[] { a, c }, new[] { 1 });
        Assert.Equal(w.screen.palette[1], Emission(a));
        Assert.Equal(Globals.selectionColour, Emission(c));
        Assert.Equal(new[] { a, b }, Globals.previousSelection);
    }

    [Fact]
    public void NameQuestions()
    {
        var w = Make();
        Assert.True(w.manager.isObject("Femur_L"));
        // isObject wants the full name with its side suffix, while the left and right questions
        // below take the stem and look for the matching side.
        Assert.False(w.manager.isObject("Femur"));
        Assert.True(w.manager.isLeftObject("Femur") && w.manager.isRightObject("Femur"));
        Assert.False(w.manager.isRightObject("Vastus"));

        // The attachment reports inactive while its parent is hidden and active once the parent is
        // shown, with nothing done to the attachment itself.
        Assert.False(w.manager.isObjectActive("Vastus_L_att"));
        w["Vastus_L"].SetActive(true);
        Assert.True(w.manager.isObjectActive("Vastus_L_att"), "an attachment answers for its parent");
        Assert.False(w.manager.isObjectActive("nothing"));
    }

    [Fact]
    public void BothSidesUnselectedLooksAtTheNeighbouringRedValues()
    {
        var w = Make();
        // No structure has red 11. The question is answered from red 10 and 12, one step to either
        // side, which are the left and right femur.
        var middle = new Color(11 / 256f, 20 / 256f, 30 / 256f, 1f);   // between the two femurs
        Assert.True(w.manager.objectStatusBothSidesUnselected(middle));
        S(w["Femur_R"]).Select(Globals.selectionColour);
        Assert.False(w.manager.objectStatusBothSidesUnselected(middle));
        var left = S(w["Femur_L"]).rleColour;
        // For the left femur's own colour the neighbours are red 9 and 11, which belong to no
        // structure. The answer is therefore true, although the right femur is still selected.
        Assert.True(w.manager.objectStatusBothSidesUnselected(left));
    }

    [Fact]
    [ExpectLog("missing anatomy name")]
    public void RenamingKeepsTheOldNameWhereTheLanguageLacksOne()
    {
        var w = Make();
        // Both tables are emptied before the German contents are read, so Femur_R has no entry and
        // its old name must stay, with a logged line. Leaving the English records in place would
        // hide the gap.
        Globals.anatomyContents = new OrderedDictionary<string, anatomyStructure>();
        Globals.anatomyCodes = new Dictionary<string, string>();
        Assert.True(w.db.readXmlContents(ContentsXml(new[] { ("Femur_L", "Oberschenkelknochen", "Skelett", 10, 20, 30) }), "german"));
        w.manager.setAllAnatomyNames();
        Assert.Equal("Oberschenkelknochen", S(w["Femur_L"]).anatomyName);
        Assert.Equal("Femur", S(w["Femur_R"]).anatomyName);
        Assert.Contains(Debug.Lines, l => l.Contains("missing anatomy name Femur_R"));
    }

    [Fact]
    public void ContentRecordColourAndText()
    {
        var w = Make();
        // The contents record divides its bytes by 256, not 255, so red 10 is 10 / 256 =
        // 0.0390625. An exact comparison has to use the same divisor.
        Assert.Equal(new Color(10 / 256f, 20 / 256f, 30 / 256f, 1f), w.manager.getRleFromObject(w["Femur_L"]));
        Assert.Equal("Femur", w.manager.getAnatomyStructure(w["Femur_L"]).anatomyName);
        // Picked colours in either form find the same structure.
        Assert.Same(w["Femur_L"], w.manager.getObjectByCol(w.manager.getRleFromObject(w["Femur_L"])));
        Assert.Same(w["Femur_L"], w.manager.getObjectByCol(S(w["Femur_L"]).rleColour));
    }
}

/// <summary>
/// Follows materials through the display modes. Each swap must keep the id colour in _Rle, or the
/// structure could not be picked, and must find its way back to the earlier material.
/// </summary>
[Collection("World")]
public class RenderModeTests
{
    static StructureWorld Make(out GameObject a, out GameObject b)
    {
        var w = new StructureWorld(("Femur_L", "Femur", "Skeletal system", 10, 20, 30), ("Liver", "Liver", "Digestive", 50, 20, 30));
        w.Register("Femur_L", "Liver");
        a = w["Femur_L"]; b = w["Liver"];
        a.SetActive(true); b.SetActive(true);
        return w;
    }

    /// <summary>
    /// Reads sharedMaterial, so the identity checks compare the material object that is assigned to
    /// the renderer.
    /// </summary>
    static Material First(GameObject o) => o.GetComponent<Renderer>().sharedMaterial;

    [Fact]
    public void OutlineOnAndOffClearsXrayAndTintMemory()
    {
        var w = Make(out var a, out var b);
        w.manager.ghost(b);
        S(a).Select(Globals.selectionColour);
        // outlineMode takes its direction from this flag, so the flag has to be set before the
        // call, both on the way in and on the way out.
        Globals.outlineMode = true;
        w.manager.outlineMode();
        Assert.Same(w.globals.outline.shader, First(a).shader);
        Assert.Equal(Color.white, First(a).color);
        Assert.Equal(S(a).rleColour, First(a).GetColor("_Rle"));
        Assert.False(S(b).xray);

        w.manager.cadaverMaterials(true);            // blocked in outline mode
        Assert.Same(w.globals.outline.shader, First(a).shader);

        Globals.outlineMode = false;
        w.manager.outlineMode();
        Assert.Same(S(a).defaultMaterials[0], First(a));
        Assert.Equal(S(a).rleColour, First(a).GetColor("_Rle"));
        Globals.currentSelection = new[] { a };
        w.manager.highlightCurrentSelection(true);
        // Going through outline mode has wiped the tint memory. Highlighting the selection
        // therefore paints black, even though a is selected again.
        Assert.Equal(new Color(0, 0, 0, 1), Emission(a));
        Assert.False(w.manager.anyObjectsGhosted());
    }

    [Fact]
    public void CadaverSwapsOnlyStructuresThatCarryOneAndKeepsGhostsGhosted()
    {
        var w = Make(out var a, out var b);
        var cadaver = a.AddComponent<CadaverMaterial>();
        // Just a carries a cadaver material. The liver has none and is ghosted, so the swap must
        // leave its shader and id colour alone.
        cadaver.cadaverMaterial = new Material(Lit) { name = "cadaver femur" };
        var liverBefore = First(b);
        w.manager.ghost(b);
        var ghosted = First(b).shader;

        w.manager.cadaverMaterials(true);
        Assert.StartsWith("cadaver femur", First(a).name);
        Assert.Same(ghosted, First(b).shader);
        Assert.Equal(S(b).rleColour, First(b).GetColor("_Rle"));

        w.manager.cadaverMaterials(false);
        Assert.Same(cadaver.normalMaterial.shader, First(a).shader);
        w.manager.opaque(b);
        // Making the liver opaque returns the very material object it had before ghosting, so the
        // cadaver round trip in between has not replaced what was remembered.
        Assert.Same(liverBefore, First(b));
    }

    [Fact]
    public void GhostCommandFollowsTheStateForSeveralAndTogglesForOne()
    {
        var w = Make(out var a, out var b);
        Globals.currentSelection = new[] { a, b };
        S(a).Select(new Color(1, 0, 0, 1));
        S(b).Select(Globals.selectionColour);
        w.manager.ghostOpaque(true);
        // The repeated call shows that for several structures the argument sets the state; a
        // toggle would have made them opaque again.
        w.manager.ghostOpaque(true);
        Assert.True(S(a).xray && S(b).xray);
        Assert.Equal(new Color(1, 0, 0, 1), Emission(a));         // palette tint kept
        w.manager.ghostOpaque(false);
        Assert.False(S(a).xray || S(b).xray);

        Globals.currentSelection = new[] { a };
        w.manager.ghostOpaque(false);
        Assert.True(S(a).xray, "one structure toggles whatever the state");
        // Toggled alone, the structure comes out in the default selection colour, whereas ghosting
        // it as part of the group kept its red.
        Assert.Equal(Globals.selectionColour, Emission(a));
        Assert.True(w.manager.anyObjectsGhosted());
        a.SetActive(false);
        Assert.False(w.manager.anyObjectsGhosted(), "only shown structures count");
    }
}
