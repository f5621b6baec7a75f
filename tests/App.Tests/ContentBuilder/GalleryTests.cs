/*
 * Tests the gallery XML from two ends. The first tests query the parsed document directly and
 * compare it with the catalogue, the contents database and the slide files on disk. The last feeds
 * the same text to the viewer's bookmarks store and checks what it makes of it in German. That
 * test changes the static World and Globals, hence the shared "World" collection, and it puts the
 * language back when it ends.
 */
using System.Xml.Linq;
using Engine;
using Strovane;
using Strovane.ContentBuilder.Catalogue;
using Strovane.ContentBuilder.Output;

namespace App.Tests.ContentBuilder;

/// The built-in gallery the builder writes: what it holds and that the viewer reads all of it.
[Collection("World")]
public class GalleryTests : IClassFixture<PackageFixture>
{
    /// <summary>
    /// These serve both as child element names in a view and as attribute names on a folder, so
    /// they must match the XML's spelling exactly.
    /// </summary>
    static readonly string[] OtherLanguages = { "german", "french", "spanish", "portuguese", "chinese", "japanese", "latin" };
    readonly PackageFixture _pkg;
    readonly XDocument _doc;

    public GalleryTests(PackageFixture pkg)
    {
        _pkg = pkg;
        _doc = XDocument.Parse(pkg.Read(Gallery.ResourcePath));
    }

    /// <summary>
    /// Yields only views directly under a top-level folder, in document order, which the check on
    /// the first view's name relies on. The query runs anew at each use.
    /// </summary>
    IEnumerable<XElement> Views => _doc.Root!.Elements("folder").SelectMany(f => f.Elements("view"));

    [Fact]
    public void EveryObjectIsAShownStructureOfTheModel()
    {
        var shown = AnatomyCatalogue.All.Where(s => s.Tag != "Att" && s.Tag != "Reg").Select(s => s.ModelName).ToHashSet();
        // The cast gives null for a missing name attribute, and null is not in the shown set, so
        // an unnamed object fails too.
        var named = _doc.Descendants("object").Select(o => (string)o.Attribute("name")).ToList();
        Assert.NotEmpty(named);
        Assert.All(named, n => Assert.Contains(n, shown));
    }

    [Fact]
    public void EveryGallerySceneOfTheContentsAndEverySlideHasAView()
    {
        var contents = XDocument.Parse(_pkg.Read("data/Database/dbenglish/contentsDB.xml"));
        // Several contents entries may point at the same scene, and one view of that name serves
        // them all.
        var scenes = contents.Descendants("content").Select(c => (string)c.Attribute("scene")).Distinct().ToList();
        var names = Views.Select(v => (string)v.Element("name")).ToList();
        Assert.All(scenes, s => Assert.Contains(s, names));
        Assert.Contains(Gallery.DefaultView, names);
        // The clearing view has to come first in the document, not merely exist.
        Assert.Equal(Gallery.ClearAll, names[0]);
        Assert.Equal(new[] { "Systems", "Regions", "Dissections" }, _doc.Root!.Elements("folder").Select(f => (string)f.Attribute("name")));

        // The slide type is read from each view, so a view without a slide element throws here
        // rather than being skipped.
        var slides = Views.Select(v => v.Element("slide")!).Where(s => (string)s.Attribute("type") == "dissectionSlide").ToList();
        Assert.Equal(Slides.Demo.Count, slides.Count);
        // A slide consists of three files sharing one base name, and all three must be in the
        // package.
        foreach (var slide in slides)
            foreach (var ext in new[] { ".jpg", ".png", ".xml" })
                Assert.True(File.Exists(Path.Combine(_pkg.Root, Slides.Folder, (string)slide.Attribute("name") + ext)), (string)slide.Attribute("name") + ext);
    }

    [Fact]
    public void EveryViewIsLayeredWithAUniqueCodeAndLabelledInEveryLanguage()
    {
        var codes = Views.Select(v => (string)v.Attribute("code")).ToList();
        Assert.Equal(codes.Count, codes.Distinct().Count());
        foreach (var view in Views)
        {
            Assert.NotNull(view.Element("objects")!.Attribute("defaultLayer"));
            // Each object carries zL0 to zL4, one value for each of the five layers, which the
            // viewer test addresses as 0 to 4.
            foreach (var o in view.Element("objects")!.Elements("object"))
                for (int k = 0; k < 5; k++) Assert.NotNull(o.Attribute("zL" + k));
            // A missing element casts to null and an empty one to "", so both count as lacking the
            // label.
            Assert.All(OtherLanguages, l => Assert.False(string.IsNullOrEmpty((string)view.Element(l)), view + " lacks " + l));
            Assert.Null(view.Element("note"));
        }
        foreach (var folder in _doc.Root!.Elements("folder"))
            Assert.All(OtherLanguages, l => Assert.NotNull(folder.Attribute(l)));
        Assert.Equal(6, _doc.Root!.Elements("camera").Count());
        Assert.NotEmpty(_doc.Root!.Elements("group"));
    }

    [Fact]
    public void TheViewerReadsTheWholeGalleryWithItsLabels()
    {
        AppModules.Install();
        World.Init(new NullPlatform());
        // Bare objects named after the models are enough here, since the store is checked on
        // names, counts and layers and no renderer is consulted.
        Globals.allObjects = AnatomyCatalogue.All.ToDictionary(s => s.ModelName, s => new GameObject(s.ModelName));
        // Language and translation are set before the store reads the file, so the labels checked
        // below are the German ones.
        Globals.translationOn = true;
        Globals.language = new languageType("GERMAN", "Deutsch", supportedLanguages.german, 1);
        try
        {
            var store = new bookmarks(null);
            store.read(_pkg.Read(Gallery.ResourcePath), null);
            Assert.Equal(Views.Count(), store.views.Count);
            Assert.Same(store.views[Gallery.DefaultView], store.defaultView);
            Assert.Equal(4, store.defaultLayer);
            Assert.Equal("Ganzer Körper", store.viewNamesDict[Gallery.DefaultView]);
            Assert.Equal("Regionen", store.views[Gallery.DefaultView].categoryLabel);
            Assert.Equal(6, store.getSystemCameras().Length);
            // The top layer shows every listed structure, the lowest only the deepest.
            var body = store.views[Gallery.DefaultView];
            // Layer 4 is the top one and hides nothing, so its count must equal the view's full
            // object list.
            Assert.Equal(body.objectList.Count, body.getLayerObjects(4).Length);
            // (the organs just above the skeleton in x-ray).
            var deepest = body.getLayerObjects(0).Select(o => AnatomyCatalogue.All.First(s => s.ModelName == o.name).Scene).Distinct();
            // Sorting by the kind's name fixes the order as Organs, then Skeleton, whatever the
            // enum's numeric values or the order of the objects.
            Assert.Equal(new[] { SceneKind.Organs, SceneKind.Skeleton }, deepest.OrderBy(k => k.ToString()));
        }
        finally
        {
            // These statics outlive the test, so they are reset even when an assertion fails.
            // Otherwise later tests in the process would run in German.
            Globals.translationOn = false;
            Globals.language = new languageType("US ENGLISH", "", supportedLanguages.english, 0);
        }
    }
}
