/*
 * Drives downloadImageManager against real files in a scratch folder and checks what its callbacks
 * deliver. Write puts a picture, a mask and an XML file of one name into Slides/Dissections, a
 * download method queues the reads, and Run advances the world so that results can arrive in Got.
 * Application.dataPath and Texture.codec are static, so the constructor replaces them and Dispose
 * restores them. Refusals are told apart from failed reads by FileRead.PendingCount, which must
 * not change when no file is touched.
 */
using Engine;
using Platform.Raylib;
using Strovane;
using static App.Tests.gui.SlideFixture;

namespace App.Tests.gui;

/// Slides read from a scratch data folder through the background file reads: which of the three
/// files arrive, names and paths that are refused, and loads that overtake each other.
[Collection("World")]
public class SlideLoaderTests : IDisposable
{
    /// <summary>
    /// Built without loading its slide, so the viewer shows only what a test hands to it.
    /// </summary>
    readonly SlideFixture f = new(load: false);
    /// <summary>
    /// A new name for each test object, so slides left by one test cannot be found by another.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "strovane-slides-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this still holds the path from before
    /// the test.
    /// </summary>
    readonly string savedDataPath = Application.dataPath;
    readonly IImageCodec savedCodec = Texture.codec;
    readonly List<urlLabelledImageStruct> results = new();
    static readonly RaylibImageCodec Codec = new();

    public SlideLoaderTests()
    {
        Application.dataPath = data;
        Texture.codec = Codec;
        // Creates Slides as well, the folder that holds Dissections.
        Directory.CreateDirectory(Path.Combine(data, "Slides", "Dissections"));
    }

    public void Dispose()
    {
        Application.dataPath = savedDataPath;
        Texture.codec = savedCodec;
        // A folder that cannot be deleted is left behind and does not fail the test.
        try { Directory.Delete(data, true); } catch (IOException) { }
    }

    /// <summary>
    /// Asked for anew at each use, because World.Init replaces the instance.
    /// </summary>
    downloadImageManager Manager => downloadImageManager.Instance;
    void Got(urlLabelledImageStruct s) => results.Add(s);
    string Dissection(string file) => Path.Combine(data, "Slides", "Dissections", file);

    void Write(string name, bool picture = true, bool mask = true, bool xml = true, string pictureExt = ".jpg", int pictureWidth = W)
    {
        var px = Picture(pictureWidth, H).GetPixels32();
        if (picture) File.WriteAllBytes(Dissection(name + pictureExt), Codec.EncodeJpg(pictureWidth, H, px, 90));
        // The mask is a PNG because its colours are structure IDs and must survive exactly; JPEG,
        // used for the picture, changes pixel values.
        if (mask) File.WriteAllBytes(Dissection(name + ".png"), Codec.EncodePng(W, H, MaskPixels()));
        if (xml) File.WriteAllText(Dissection(name + ".xml"), Xml);
    }

    /// <summary>
    /// Reads finish in the background and their callbacks come during frames, so nothing is
    /// reported until this runs.
    /// </summary>
    void Run(int frames = 8)
    {
        for (int i = 0; i < frames; i++) World.Frame(0.02f);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Whatever_arrives_is_reported_once_and_a_missing_picture_reports_a_failure(bool picture, bool mask, bool xml)
    {
        Write("Tiny", picture, mask, xml);
        Manager.downloadSlide("Tiny", true, "Tiny title", Got);
        Run();

        var r = Assert.Single(results);
        Assert.Equal(("Tiny", "Tiny title"), (r.id, r.title));
        // Only the picture decides success; without a mask or XML the slide is still ok.
        Assert.Equal(picture, r.ok);
        if (!picture)
        {
            Assert.Null(r.image);
            Assert.NotEqual("", r.error);
            Assert.Contains(Debug.Lines, l => l.Contains("Slide picture could not be read"));
            return;
        }
        Assert.Equal((W, H), (r.image.width, r.image.height));
        Assert.Equal(mask, r.rle != null);
        // The mask's bytes arrive exactly, row 0 at the bottom.
        if (mask) Assert.Equal(MaskPixels(), r.rle.GetPixels32());
        // XML counts only together with a mask. With picture and XML but no mask, the file exists
        // and the result still holds an empty string.
        Assert.Equal(mask && xml ? Xml : "", r.xml);

        f.viewer.loadNewImage(f.labelStyle, r.image, r.rle, r.xml);
        Assert.Equal(mask && xml, f.viewer.isLabelled);
    }

    [Fact]
    public void A_fetched_slide_is_labelled_and_its_taps_find_their_structures()
    {
        Write("Tiny");
        Manager.downloadSlide("Tiny", true, "", Got);
        Run();
        var r = Assert.Single(results);
        f.viewer.loadNewImage(f.labelStyle, r.image, r.rle, r.xml);
        // The point (7.5, 3.5) is in the last column of the 8 by 4 picture. Top and bottom rows
        // both belong to the muscle there, one as body and one as outline, and either colour must
        // lead to the same model.
        var col = f.viewer.getPixelCol(W, new Rect(0, 0, W, H), new Vector2(W - 0.5f, H - 0.5f), false);
        Assert.Equal("Pectoralis_L", f.viewer.getBaseModelName(col));
        Assert.Equal("Tiny thorax", f.viewer.title);
    }

    [Theory]
    [InlineData("Tiny.JPG", true)]       // the extension test ignores case; the mask is ".png"
    [InlineData("Tiny.png", true)]       // the mask is read as picture and as mask
    [InlineData("Tiny.gif", false)]
    [InlineData("Tiny", false)]
    public void Only_jpg_and_png_pictures_are_fetched(string file, bool fetched)
    {
        Write("Tiny", picture: false);
        // "Tiny.png" needs no file of its own, since the mask written above has that name. The
        // other names get three bytes that are no picture, so the file exists and only its
        // extension can rule it out.
        if (file.EndsWith(".JPG")) File.WriteAllBytes(Dissection(file), Codec.EncodeJpg(W, H, Picture().GetPixels32(), 90));
        else if (!file.EndsWith(".png")) File.WriteAllBytes(Dissection(file), new byte[] { 1, 2, 3 });

        int pending = FileRead.PendingCount;
        Manager.downloadLabelledImageFromURL(Dissection(file), "", "Tiny", Got);
        // Checked before any frame runs: a wrong extension queues no read at all.
        if (!fetched) Assert.Equal(pending, FileRead.PendingCount);
        Run();

        // A wrong extension gives no callback, unlike a refused name or path, which reports a
        // failure.
        Assert.Equal(fetched ? 1 : 0, results.Count);
        if (!fetched) return;
        Assert.True(results[0].ok);
        Assert.NotNull(results[0].rle);
        Assert.Equal(Xml, results[0].xml);
    }

    [Fact]
    public void A_load_that_finishes_after_a_later_one_is_dropped()
    {
        Write("Slow");                                     // three reads
        Write("Quick", mask: false, xml: false);           // two reads: done first
        Manager.downloadSlide("Slow", true, "", Got);
        Manager.downloadSlide("Quick", true, "", Got);
        // Both loads were requested before the first frame, so they overlap. Quick is the later
        // request and finishes first; Slow then completes too late and leaves only a log line.
        Run();

        var r = Assert.Single(results);
        Assert.Equal("Quick", r.id);
        Assert.Contains(Debug.Lines, l => l.Contains("Slow") && l.Contains("dropped"));
    }

    [Fact]
    public void Loads_one_after_the_other_both_report()
    {
        Write("First");
        Write("Second");
        Manager.downloadSlide("First", true, "", Got);
        // The first load finishes here, before the second is requested, so neither overtakes the
        // other.
        Run();
        Manager.downloadSlide("Second", true, "", Got);
        Run();
        Assert.Equal(new[] { "First", "Second" }, results.Select(r => r.id));
    }

    [Fact]
    public void A_later_refused_name_still_overtakes_an_earlier_load()
    {
        Write("Slow");
        Manager.downloadSlide("Slow", true, "", Got);
        // The refused request counts as the newest although it reads nothing, so the good load
        // before it is dropped and only the failure is reported.
        Manager.downloadSlide("../Slow", true, "", Got);
        Run();
        var r = Assert.Single(results);
        Assert.False(r.ok);
        Assert.Equal("../Slow", r.id);
    }

    /// <summary>
    /// Dots, blanks and hyphens inside a name are allowed. Separators, colons, "..", "~", a leading
    /// blank, a NUL character and an empty name are not.
    /// </summary>
    [Theory]
    [InlineData("Thorax_skeleton", true)]
    [InlineData("Knee 2.lateral-view", true)]
    [InlineData("../x", false)]
    [InlineData("..", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("/etc/x", false)]
    [InlineData("file:x", false)]
    [InlineData("C:\\x", false)]
    [InlineData("http://host/x", false)]
    [InlineData("~", false)]
    [InlineData("", false)]
    [InlineData(" x", false)]
    [InlineData("x\0y", false)]
    public void Only_plain_slide_names_are_read_and_a_refusal_touches_no_file(string name, bool plain)
    {
        Assert.Equal(plain, downloadImageManager.isPlainSlideName(name));
        var path = downloadImageManager.slidePath(name, true);
        if (plain)
        {
            // The flag chooses the folder: true gives Slides/Dissections, false gives Slides
            // itself.
            Assert.Equal(Path.Combine(Path.GetFullPath(data), "Slides", "Dissections", name + ".jpg"), path);
            Assert.Equal(Path.Combine(Path.GetFullPath(data), "Slides", name + ".jpg"), downloadImageManager.slidePath(name, false));
            return;
        }
        Assert.Null(path);
        int pending = FileRead.PendingCount;
        Manager.downloadSlide(name, true, "", Got);
        // The refusal is logged at once, while its callback waits for a frame. Callers can
        // therefore rely on no callback arriving inside the download call.
        Assert.Equal(pending, FileRead.PendingCount);
        Assert.Contains(Debug.Lines, l => l.Contains("Slide name refused"));
        Assert.Empty(results);                  // answered like a load, in a later frame
        Run(2);
        var r = Assert.Single(results);
        Assert.False(r.ok);
    }

    /// <summary>
    /// Each path ends in .jpg, so the extension test lets it through and the refusal must come from
    /// where it points.
    /// </summary>
    public static TheoryData<string> OutsidePaths => new()
    {
        "http://example.com/Slides/Dissections/Tiny.jpg",
        "file:///etc/Tiny.jpg",
        "Slides/Dissections/Tiny.jpg",             // relative: not the data folder's
        "/etc/Tiny.jpg",
    };

    [Theory]
    [MemberData(nameof(OutsidePaths))]
    public void Paths_outside_the_slide_folder_and_urls_are_refused(string url)
    {
        int pending = FileRead.PendingCount;
        Manager.downloadLabelledImageFromURL(url, "", "x", Got);
        Assert.Equal(pending, FileRead.PendingCount);
        Assert.Contains(Debug.Lines, l => l.Contains("Slide path refused"));
        Run(2);
        Assert.False(Assert.Single(results).ok);
    }

    [Fact]
    public void A_path_climbing_out_of_the_slide_folder_is_refused()
    {
        // A real, readable picture outside the slide folder, so a failure cannot come from an
        // absent or broken file.
        File.WriteAllBytes(Path.Combine(data, "Secret.jpg"), Codec.EncodeJpg(W, H, Picture().GetPixels32(), 90));
        // As text the path begins with the slide folder, but the two ".." steps resolve it to
        // Secret.jpg directly under the data folder. A check of the unresolved prefix would let it
        // pass.
        Manager.downloadLabelledImageFromURL(Path.Combine(data, "Slides", "Dissections", "..", "..", "Secret.jpg"), "", "x", Got);
        Run();
        Assert.False(Assert.Single(results).ok);
    }

    [Fact]
    public void A_single_picture_is_handed_over_with_its_id_and_a_missing_one_is_logged()
    {
        Write("Tiny", mask: false, xml: false);
        var got = new List<urlImageStruct>();
        Manager.downloadImageFromURL(Dissection("Tiny.jpg"), "inline-1", got.Add);
        Manager.downloadImageFromURL(Dissection("Missing.jpg"), "inline-2", got.Add);
        Run();
        // The absent picture calls nothing back and is only logged, whereas a slide without its
        // picture reports a result that is not ok.
        var r = Assert.Single(got);
        Assert.Equal(("inline-1", ""), (r.id, r.title));
        Assert.Equal((W, H), (r.image.width, r.image.height));
        Assert.Contains(Debug.Lines, l => l.Contains("error downloading image") && l.Contains("Missing.jpg"));
    }

    [Fact]
    public void The_managers_live_on_objects_of_their_own_and_sound_requests_start_nothing()
    {
        Assert.Same(downloadImageManager.Instance, downloadImageManager.Instance);
        Assert.Equal(downloadImageManager.ObjectName, downloadImageManager.Instance.gameObject.name);
        var audio = downloadAudioManager.Instance;
        Assert.Equal(downloadAudioManager.ObjectName, audio.gameObject.name);
        int pending = FileRead.PendingCount;
        // The callback throws, so an unexpected call could not go unnoticed; the request leaves a
        // log line but queues no read.
        audio.downloadAudioFromURL(Path.Combine(data, "word.mp3"), _ => throw new InvalidOperationException("no callback expected"));
        Assert.Equal(pending, FileRead.PendingCount);
        Assert.Contains(Debug.Lines, l => l.Contains("word.mp3"));

        var before = downloadImageManager.Instance;
        // A new world gets a new manager, so an instance kept from before must not be used after
        // World.Init.
        World.Init(new NullPlatform());
        Assert.NotSame(before, downloadImageManager.Instance);
    }
}
