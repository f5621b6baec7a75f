/*
 * Checks the demo slides, each a JPG picture, a PNG mask and an XML description under one base
 * name. Decode turns the images into pixels, and ViewerCode turns a mask pixel into the text code
 * that looks up a label. The tests need the contents loaded before a slide is read, because the
 * labels are checked against the structure records. After readSlideXml, getSlideLabels gives the
 * labels of the slide just read, so those two calls go in pairs.
 */
using App.Tests.core;
using Engine;
using Platform.Raylib;
using Strovane;
using Strovane.ContentBuilder.Output;

namespace App.Tests.ContentBuilder;

/// The demo dissection slides, read back the way the viewer reads them: the files decoded by the
/// platform's codec, the description by DatabaseReader, mask colours through the code conversions.
[Collection("World")]
public class SlideTests : IClassFixture<PackageFixture>
{
    private readonly PackageFixture _pkg;
    private static readonly RaylibImageCodec Codec = new();

    public SlideTests(PackageFixture pkg) { _pkg = pkg; }

    /// <summary>
    /// Requires the path in the build's file list as well as on disk, so a file written but not
    /// reported fails.
    /// </summary>
    private (int w, int h, Color32[] px) Decode(string relative)
    {
        Assert.Contains(relative, _pkg.Files);
        Assert.True(Codec.Decode(File.ReadAllBytes(Path.Combine(_pkg.Root, relative)), out int w, out int h, out var px), relative);
        return (w, h, px);
    }

    private static string Base(SlideDefinition s) => Slides.Folder + "/" + s.Name;

    // The viewer reads a mask pixel as bytes / 255 and brings its red to the nearest multiple of 4
    // (halves to even) before making the text code, so rim pixels (red + 1) name their structure.
    private static string ViewerCode(Color32 p)
    {
        // Multiplying by 256 after dividing by 255 and cutting off gives the byte back for the
        // small reds in use: 5 becomes 5.02, then 5. Rounding then brings 5 to 4, the red of the
        // structure's own colour.
        int r = (int)(p.r / 255f * 256f);
        float red = 4 * (int)Math.Round(r / 4.0, MidpointRounding.ToEven) / 256f;
        return DatabaseReader.TextCodeOf(new Color(red, p.g / 255f, p.b / 255f, 1f));
    }

    [Fact]
    public void Each_slide_has_a_jpg_picture_and_a_png_mask_of_one_size_beside_its_description()
    {
        // An empty slide list would let the loop pass without testing anything.
        Assert.NotEmpty(Slides.Demo);
        foreach (var slide in Slides.Demo)
        {
            var jpg = File.ReadAllBytes(Path.Combine(_pkg.Root, Base(slide) + ".jpg"));
            // FF D8 is the marker that opens a JPEG stream, so a PNG saved under the wrong
            // extension fails.
            Assert.True(jpg[0] == 0xFF && jpg[1] == 0xD8, slide.Name + ": picture is not a JPG");
            var picture = Decode(Base(slide) + ".jpg");
            var mask = Decode(Base(slide) + ".png");
            // Equal sizes are also what lets the loop below use one index for both images.
            Assert.Equal((picture.w, picture.h), (mask.w, mask.h));
            Assert.Contains(Base(slide) + ".xml", _pkg.Files);

            // Readable: the drawn structures stand out from the dark backdrop.
            double inside = 0, outside = 0; int nIn = 0, nOut = 0;
            for (int i = 0; i < mask.px.Length; i++)
            {
                var p = picture.px[i];
                // Weighted brightness from 0 to 255, with green counting most, close to how the
                // eye sees it.
                double lum = 0.3 * p.r + 0.59 * p.g + 0.11 * p.b;
                // A black mask pixel is backdrop; any other colour belongs to a structure.
                if (mask.px[i].r + mask.px[i].g + mask.px[i].b == 0) { outside += lum; nOut++; } else { inside += lum; nIn++; }
            }
            // Regions must cover more than a tenth of the image and leave some backdrop, which
            // also keeps both divisions below from dividing by zero.
            Assert.True(nIn > mask.px.Length / 10 && nOut > 0, slide.Name + ": regions cover too little");
            Assert.True(inside / nIn > outside / nOut + 40, slide.Name + ": structures do not stand out");
        }
    }

    [Fact]
    public void Every_mask_colour_decodes_to_a_labelled_structure_in_its_exact_id_colour_and_every_label_has_a_region()
    {
        using var world = new ContentWorld();
        // The model lookups further down need these records.
        Assert.True(world.db.readXmlContents(_pkg.Read("data/Database/dbenglish/contentsDB.xml"), "test"));
        foreach (var slide in Slides.Demo)
        {
            Assert.NotEqual("", world.db.readSlideXml(_pkg.Read(Base(slide) + ".xml")));
            var labels = world.db.getSlideLabels();
            Assert.NotEmpty(labels);
            var mask = Decode(Base(slide) + ".png");
            var bodies = new HashSet<string>();
            // Each distinct colour is checked once; the test asks which colours occur, not where.
            foreach (var p in mask.px.Distinct())
            {
                Assert.Equal(255, p.a);
                if (p.r == 0 && p.g == 0 && p.b == 0) continue;
                string code = ViewerCode(p);
                Assert.True(labels.TryGetValue(code, out var label), slide.Name + ": mask colour " + p + " has no label");
                // Body pixels carry the structure's ID colour itself, rim pixels red + 1, nothing in between.
                var record = world.db.GetAnatomyStructure(label.model);
                Assert.NotNull(record);
                // Clearing the lowest two bits of red takes a rim pixel back to its structure: 5 &
                // ~3 is 4. Green and blue must match exactly.
                Assert.Equal((record.R, record.G, record.B), (p.r & ~3, (int)p.g, (int)p.b));
                Assert.True(p.r % 4 <= 1, slide.Name + ": blended mask colour " + p);
                // Only body pixels count as a region, so a structure drawn as nothing but rim is
                // missed in the final comparison.
                if (p.r % 4 == 0) bodies.Add(code);
                // The scene's side of the link: the model name gives back the same code, in both colour forms.
                Assert.Equal(code, world.db.GetIntCodeFromModelName(label.model));
                Assert.Equal(code, world.db.RGBToTextCode(world.db.GetRGBColFromModelName(label.model)));
                Assert.Equal(code, world.db.RGBToTextCode(world.db.HexToRGB(record.hexcode)));
            }
            // With every colour already matched to a label, this proves the reverse: each label
            // has body pixels in the mask.
            Assert.Equal(labels.Keys.OrderBy(k => k), bodies.OrderBy(k => k));
        }
    }

    [Fact]
    public void Descriptions_read_in_every_gallery_language_with_the_titles_and_the_contents_names()
    {
        using var world = new ContentWorld();
        world.db.dataDirectory = () => Path.Combine(_pkg.Root, "data");
        world.db.readLanguagesXml(_pkg.Read("data/Database/languages.xml"));
        foreach (var entry in Globals.languageList)
        {
            // Drops the previous language's records, so the names compared below come from this
            // one.
            ContentWorld.ResetContent();
            Globals.language = entry;
            world.Run(world.db.streamDB(entry.language.ToString(), false));
            Assert.NotEmpty(Globals.anatomyContents);
            foreach (var slide in Slides.Demo)
            {
                // The description is read again for each language, because the returned title
                // depends on the current one.
                string title = world.db.readSlideXml(_pkg.Read(Base(slide) + ".xml"));
                // Titles go by the entry's gallery language, which need not be its text or UI
                // language.
                Assert.Equal(slide.Titles[entry.gallery.ToString()], title);
                foreach (var label in world.db.getSlideLabels().Values)
                {
                    Assert.NotEqual("", label.name);
                    // Label names must equal those in the loaded contents, so a slide can't show a
                    // name that differs from the model's.
                    Assert.Equal(world.db.GetAnatomyNameFromModelName(label.model), label.name);
                }
            }
        }
    }
}
