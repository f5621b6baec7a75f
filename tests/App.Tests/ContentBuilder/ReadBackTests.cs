/*
 * Loads the generated package through the viewer's own readers and checks that names, codes,
 * colours, articles and interface strings lead to each other. The first test collects the mesh
 * nodes of the scenes once, then loads the databases for each language in packed and plain form
 * and looks up every node in them. The second checks what the scene import keeps of tags, layers
 * and normals. The readers fill static state in Globals, so content is reset before each load.
 */
using App.Tests.core;
using Engine;
using Strovane;
using Strovane.ContentBuilder.Catalogue;

namespace App.Tests.ContentBuilder;

/// Reads the generated package back through the viewer's own readers, for every language.
[Collection("World")]
public class ReadBackTests : IClassFixture<PackageFixture>
{
    private readonly PackageFixture _pkg;

    public ReadBackTests(PackageFixture pkg) { _pkg = pkg; }

    [Fact]
    public void Every_language_reads_back_with_records_for_every_scene_mesh_and_an_article_each()
    {
        using var world = new ContentWorld();
        // The stream methods below read from this directory, so it has to point at the package
        // before they run.
        world.db.dataDirectory = () => Path.Combine(_pkg.Root, "data");
        world.db.readLanguagesXml(_pkg.Read("data/Database/languages.xml"));
        var languages = Globals.languageList;
        Assert.Equal(8, languages.Length);

        // Scene files don't depend on the language, so they are read once, keeping only nodes with
        // a mesh, since the others merely group.
        var sceneNodes = AnatomyCatalogue.Scenes
            .SelectMany(s => Walk(GltfContentReader.Read(File.ReadAllBytes(Path.Combine(_pkg.Root, "data/Scenes/" + s.name + ".glb"))).roots))
            .Where(n => n.mesh != null)
            .ToList();
        Assert.Equal(AnatomyCatalogue.All.Count, sceneNodes.Count);

        foreach (var entry in languages)
        {
            foreach (var compressed in new[] { true, false })
            {
                // Clears what the previous pass loaded; otherwise leftover records could satisfy
                // the checks for a load that brought nothing.
                ContentWorld.ResetContent();
                Globals.language = entry;
                Globals.translationOn = entry.language != supportedLanguages.english;
                Debug.ClearLines();
                world.Run(world.db.streamDB(entry.language.ToString(), compressed));
                world.Run(world.db.streamTextDb(entry.language.ToString(), compressed));
                // UI strings are requested by the entry's ui language, not its own: for Latin that
                // is English.
                world.Run(world.db.streamUIstrings(entry.ui.ToString(), compressed));
                Assert.Equal(AnatomyCatalogue.All.Count, Globals.anatomyContents.Count);

                foreach (var node in sceneNodes)
                {
                    // Goes from model name to code and back, so two structures sharing a code
                    // would show up as a wrong name.
                    string code = world.db.GetIntCodeFromModelName(node.name);
                    Assert.Equal(node.name, world.db.GetModelNameFromCode(code));
                    // Follows the colour path to the same code: hex to RGB to text code.
                    var colour = world.db.HexToRGB(world.db.GetHexCodeFromModelName(node.name));
                    Assert.True(colour.r + colour.g + colour.b > 0, node.name + " has a black ID colour");
                    Assert.Equal(code, world.db.RGBToTextCode(colour));
                    Assert.NotEqual("", world.db.GetAnatomyNameFromModelName(node.name));
                    var article = world.db.GetAnatomyText(code);
                    Assert.StartsWith("[F Bold]", article);
                }

                var ui = SafeXml.ParseXDocument(world.db.UIstrings).Root!;
                foreach (var key in Strovane.ContentBuilder.Translations.English.Pack.Ui.Keys)
                {
                    // Single throws when a key is missing or occurs twice, so this covers both.
                    var element = ui.Elements("uiString").Single(e => (string)e.Attribute("aname") == key);
                    Assert.False(string.IsNullOrEmpty((string)element.Attribute(entry.ui.ToString())), key);
                }
            }
            // Shows that the Latin names were really loaded, since an English name would also pass
            // the non-empty check above.
            if (entry.language == supportedLanguages.latin)
                Assert.Equal("Femur sinistrum", world.db.GetAnatomyNameFromModelName("Femur_L"));
        }
    }

    [Fact]
    public void Scene_tags_and_layers_survive_the_viewers_import()
    {
        foreach (var (_, name) in AnatomyCatalogue.Scenes)
        {
            var data = GltfContentReader.Read(File.ReadAllBytes(Path.Combine(_pkg.Root, "data/Scenes/" + name + ".glb")));
            var root = Assert.Single(data.roots);
            Assert.Equal("models", root.name);
            foreach (var node in Walk(data.roots).Where(n => n.mesh != null))
            {
                // Single also fails on a mesh node that the catalogue doesn't know.
                var s = AnatomyCatalogue.All.Single(x => x.ModelName == node.name);
                // The catalogue writes a missing tag as an empty string, which the reader reports
                // as Untagged.
                Assert.Equal(s.Tag == "" ? "Untagged" : s.Tag, node.tag);
                Assert.Equal(9, node.layer);
                Assert.NotNull(node.mesh.normals);
            }
        }
    }

    /// <summary>
    /// Yields a node before its children, at any depth. It is lazy, so nodes are visited only as
    /// the caller enumerates.
    /// </summary>
    private static IEnumerable<ContentNode> Walk(IEnumerable<ContentNode> nodes)
    {
        foreach (var n in nodes)
        {
            yield return n;
            foreach (var c in Walk(n.children)) yield return c;
        }
    }
}
