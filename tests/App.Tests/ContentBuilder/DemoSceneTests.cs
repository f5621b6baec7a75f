/*
 * Loads the package's contents database and scene files into a StructureWorld, then drives the
 * structure manager and the link rule on the result. Each test calls LoadDemo first, which fills
 * the static Globals.allObjects that the assertions read. Because that state is static, the class
 * belongs to the "World" collection, whose test classes xUnit does not run in parallel with each
 * other.
 */
using App.Tests.scene;
using Engine;
using Strovane;
using Strovane.ContentBuilder.Catalogue;

namespace App.Tests.ContentBuilder;

/// The generated content scenes built into objects and registered as the viewer does, then used
/// through the structure manager.
[Collection("World")]
public class DemoSceneTests : IClassFixture<PackageFixture>, IDisposable
{
    private readonly PackageFixture _pkg;
    /// <summary>
    /// xUnit makes a new instance for each test case, and field initialisers run before the test
    /// body, so this holds the value from before LoadDemo changes it.
    /// </summary>
    private readonly bool _showRollovers = Globals.showRollovers;

    public DemoSceneTests(PackageFixture pkg) { _pkg = pkg; }

    // The structure world turns roll-overs off; later tests expect the process default back.
    public void Dispose() => Globals.showRollovers = _showRollovers;

    /// <summary>
    /// Reads the contents, then builds and registers each catalogue scene from its own .glb file,
    /// which must yield exactly one scene.
    /// </summary>
    private StructureWorld LoadDemo()
    {
        var w = new StructureWorld();
        Assert.True(w.db.readXmlContents(_pkg.Read("data/Database/dbenglish/contentsDB.xml"), "demo contents"));
        foreach (var (_, name) in AnatomyCatalogue.Scenes)
        {
            var data = GltfContentReader.Read(File.ReadAllBytes(Path.Combine(_pkg.Root, "data/Scenes/" + name + ".glb")));
            w.RegisterScene(Assert.Single(GltfSceneLoader.Build(data)));
        }
        // Objects missing from the files, or extra ones registered, make the totals differ.
        Assert.Equal(AnatomyCatalogue.All.Count, Globals.allObjects.Count);
        return w;
    }

    private static Color Look(GameObject o) => o.GetComponent<Renderer>().sharedMaterial.color;

    [Fact]
    public void The_cadaver_switch_changes_the_colour_of_every_structure_but_the_markers_and_back()
    {
        var w = LoadDemo();
        var structures = AnatomyCatalogue.All.Where(s => s.Tag is not ("Att" or "Reg")).Select(s => w[s.ModelName]).ToList();
        var markers = AnatomyCatalogue.All.Where(s => s.Tag is "Att" or "Reg").Select(s => w[s.ModelName]).ToList();
        Assert.NotEmpty(markers);
        // The colours are recorded before the switch, markers included, as the reference both for
        // the change and for the way back.
        var normal = Globals.allObjects.Values.ToDictionary(o => o, Look);

        w.manager.cadaverMaterials(true);
        foreach (var o in structures)
        {
            Assert.True(o.GetComponent<CadaverMaterial>(), o.name + " has no cadaver look");
            Assert.NotEqual(normal[o], Look(o));
            Assert.StartsWith("cadaver_", o.GetComponent<Renderer>().sharedMaterial.name);
            // Picking still reads the structure's own ID colour.
            Assert.Equal(StructureWorld.S(o).rleColour, o.GetComponent<Renderer>().sharedMaterial.GetColor("_Rle"));
        }
        foreach (var o in markers)
            Assert.Equal(normal[o], Look(o));
        // Muscles and bones do not turn into one colour.
        Assert.NotEqual(Look(w["Deltoid_L"]), Look(w["Femur_L"]));

        w.manager.cadaverMaterials(false);
        foreach (var o in structures)
            Assert.Equal(normal[o], Look(o));
    }

    [Theory]
    [InlineData("Att_Origin", "Deltoid_L", "Att_Origin_Deltoid")]
    [InlineData("Att_Insertion", "Biceps_brachii_R", "Att_Insertion_Biceps_brachii")]
    [InlineData("Att_Insertion", "Sternocleidomastoid_L", "Att_Insertion_Sternocleidomastoid")]
    public void A_muscles_attachment_link_reaches_its_registered_area(string link, string selected, string area)
    {
        // The returned world is not needed, only the filled Globals.allObjects that the link rule
        // queries. With Deltoid_L selected, Att_Origin must resolve to Att_Origin_Deltoid: the
        // area's name carries no side suffix.
        LoadDemo();
        var reached = QEV_ObjectManager.linkTargets(link, selected, Globals.allObjects.ContainsKey);
        Assert.Equal(new[] { area }, reached);
        Assert.True(Globals.allObjects[area].CompareTag("Att"));
    }
}
