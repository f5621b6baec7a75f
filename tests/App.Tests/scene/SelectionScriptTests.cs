/*
 * Checks how SelectionScript tints a structure through its material's emission colour and
 * remembers that tint separately for each material slot. The tests call Select, Deselect, Reselect
 * and Rollover directly, with no mouse or picking, then read the colour back from the renderer.
 * Ghosting, cadaver materials and shared materials are mixed in because they replace the very
 * material that holds the tint and the id colour. The static changedState flag is set to false by
 * hand before a step whose signal matters.
 */
using Engine;
using Strovane;
using static App.Tests.scene.StructureWorld;

namespace App.Tests.scene;

[Collection("World")]
public class SelectionScriptTests
{
    static readonly Color Palette = new(1f, 0f, 0f, 1f);
    static readonly Color Black = new(0, 0, 0, 1);
    /// <summary>
    /// Differs from Black in alpha alone: a slot with no remembered tint gives alpha 0, while a
    /// cleared tint is black with alpha 1.
    /// </summary>
    static readonly Color NoTint = new(0, 0, 0, 0);

    /// <summary>
    /// The heart has two material slots and the lung one, so a tint that reached just the first
    /// slot would show up on index 1 of the heart.
    /// </summary>
    static (StructureWorld w, GameObject o, SelectionScript s) TwoSlots()
    {
        var w = new StructureWorld(("Heart", "Heart", "Heart", 10, 0, 0), ("Lung", "Lung", "Lungs", 20, 0, 0));
        var models = new GameObject("models");
        var grp = Node("grp", models.transform, slots: 0);
        Node("Heart", grp.transform, slots: 2);
        Node("Lung", grp.transform, slots: 1);
        w.RegisterScene(models);
        return (w, w["Heart"], S(w["Heart"]));
    }

    [Fact]
    public void TintMemoryIsPerSlotAndSurvivesDeselectAndMaterialSwaps()
    {
        var (w, o, s) = TwoSlots();
        s.Reselect(Globals.selectionColour);
        Assert.Equal(NoTint, Emission(o, 0));          // never selected: the empty memory, not the argument
        Assert.True(s.selected);

        s.Select(Palette);
        s.Deselect();
        // Deselect paints black but leaves the memory alone, which is why the Reselect after it
        // brings the red back.
        Assert.Equal(Black, Emission(o, 1));
        Assert.False(s.selected);
        s.Reselect(Globals.selectionColour);
        Assert.Equal(Palette, Emission(o, 0));
        Assert.Equal(Palette, Emission(o, 1));

        // Ghost and back: the palette colour comes back on every slot.
        w.manager.ghost(o);
        Assert.Equal(Palette, Emission(o, 1));
        w.manager.opaque(o);
        Assert.Equal(Palette, Emission(o, 0));
        Assert.Equal(s.rleColour, o.GetComponent<Renderer>().sharedMaterials[1].GetColor("_Rle"));

        s.setToColor(Color.white);
        s.Reselect(Globals.selectionColour);
        // After setToColor the remembered red is gone: Reselect gives black, neither the old tint
        // nor the white just set.
        Assert.Equal(Black, Emission(o, 0));
    }

    [Fact]
    public void TintsStayOnTheirOwnStructure()
    {
        // Content materials are shared between structures of a category; a tint must not spread.
        var (w, heart, s) = TwoSlots();
        var lung = w["Lung"];
        var shared = new Material(Lit);
        // Both heart slots and the lung now point at one material object. Tinting that object
        // directly would colour the lung too, so Select has to work on the heart's own copy.
        heart.GetComponent<Renderer>().sharedMaterials = new[] { shared, shared };
        lung.GetComponent<Renderer>().sharedMaterial = shared;
        s.Select(Palette);
        Assert.Equal(default, lung.GetComponent<Renderer>().material.GetColor("_Emission"));

        w.manager.ghost(heart);
        w.manager.ghost(lung);
        s.Reselect(Globals.selectionColour);
        Assert.NotEqual(Palette, Emission(lung));
    }

    [Fact]
    public void RolloverPaintsWithoutFlagsOrMemory()
    {
        var (_, o, s) = TwoSlots();
        s.Select(Globals.selectionColour);
        SelectionScript.changedState = false;
        s.Rollover(Globals.secondaryHighlightColor);
        Assert.Equal(Globals.secondaryHighlightColor, Emission(o));
        Assert.True(s.selected);
        Assert.False(SelectionScript.changedState);
        Assert.Equal(Globals.secondaryHighlightColor, s.selectionColour());
        s.ClearRollover();
        Assert.Equal(Black, Emission(o));
        Assert.True(s.selected);
        s.Reselect(Color.white);
        // The white argument is ignored because the slots remember a tint, and the rollover in
        // between has not overwritten it.
        Assert.Equal(Globals.selectionColour, Emission(o));
    }

    [Fact]
    public void ShowingOrHidingAStructureSignalsAChange()
    {
        var (_, o, _) = TwoSlots();
        SelectionScript.changedState = false;
        o.SetActive(true);
        Assert.True(SelectionScript.changedState);
        SelectionScript.changedState = false;
        o.SetActive(false);
        Assert.True(SelectionScript.changedState);
    }

    [Fact]
    public void CadaverSwapKeepsTheIdColour()
    {
        var (_, o, s) = TwoSlots();
        o.SetActive(true);
        var normal = o.GetComponent<Renderer>().sharedMaterial;
        var cadaver = o.AddComponent<CadaverMaterial>();
        // The component takes the renderer's current material as its normal one on being added,
        // before any cadaver material is assigned.
        Assert.Same(normal, cadaver.normalMaterial);
        cadaver.cadaverMaterial = new Material(Lit) { name = "cadaver" };
        cadaver.setCadaverMaterial();
        // Compares the start of the name, so a copy with something appended to its name passes
        // too.
        Assert.StartsWith("cadaver", o.GetComponent<Renderer>().sharedMaterial.name);
        Assert.Equal(s.rleColour, o.GetComponent<Renderer>().sharedMaterial.GetColor("_Rle"));
        cadaver.setToNormalMaterial();
        Assert.Equal(s.rleColour, o.GetComponent<Renderer>().sharedMaterial.GetColor("_Rle"));
    }
}
