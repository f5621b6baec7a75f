/*
 * Checks what a snapshot changes while it captures and what it puts back. xUnit makes a new
 * instance for each test case, so the constructor starts a headless app and sends output to a
 * temporary folder, and Dispose undoes both. Some tests call prepSnapShot and endScreenGrab
 * directly to look at the state between them; one runs the whole AndroidSnapshot coroutine with a
 * codec that throws. The name cleaning is tested apart, as a plain function.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The snapshot's capture sequence on the headless platform: what it changes while capturing and
/// that everything comes back, also when the saving throws.
[Collection("World")]
public sealed class SnapshotTests : IDisposable
{
    readonly IImageCodec savedCodec = Texture.codec;
    readonly string savedData = Application.persistentDataPath;
    /// <summary>
    /// A random part in the name gives each instance its own folder, so runs do not see one
    /// another's files.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "strovane-tests", "snap-" + Guid.NewGuid().ToString("N")[..8]);
    readonly AppHarness app;
    readonly QEV_UImain ui;
    readonly GameObject plate;

    public SnapshotTests()
    {
        app = AppHarness.Headless();
        Globals.allLoaded = true;
        app.Frames(5);
        ui = app.Scripts.GetComponent<QEV_UImain>();
        plate = GameObject.Find("backPlate");
        // The folder is created before the data path and the picture gallery are pointed at it.
        Directory.CreateDirectory(dir);
        Application.persistentDataPath = dir;
        DevicePlugins.galleryFolder = Path.Combine(dir, "Pictures");
    }

    public void Dispose()
    {
        Texture.codec = savedCodec;
        Application.persistentDataPath = savedData;
        DevicePlugins.galleryFolder = null;
        app.Dispose();
        // A folder that cannot be deleted because of an I/O error must not fail a test that has
        // already passed.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Decoding and both encoders throw, so saving fails whichever picture format it uses.
    /// </summary>
    sealed class ThrowingCodec : IImageCodec
    {
        public bool Decode(byte[] data, out int width, out int height, out Color32[] pixels) => throw new InvalidOperationException("broken codec");
        public byte[] EncodePng(int width, int height, Color32[] pixels) => throw new InvalidOperationException("broken codec");
        public byte[] EncodeJpg(int width, int height, Color32[] pixels, int quality) => throw new InvalidOperationException("broken codec");
    }

    [Theory]
    // plain background, outline mode -> backdrop hidden and white clearing, dark labels while capturing
    [InlineData(true, false, true, true)]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, true)]
    public void WhileCapturingTheBackdropAndLabelsFollowTheSettings(bool plain, bool outlines, bool white, bool dark)
    {
        Globals.saveImagesOnTransparentBackground = plain;
        Globals.outlineMode = outlines;
        var cam = app.MainCamera;
        // Taken before the capture changes the camera, for comparison after endScreenGrab.
        var (flags, colour) = (cam.clearFlags, cam.backgroundColor);

        ui.prepSnapShot(new Color(1f, 1f, 1f, 1f));
        Assert.Equal(!white, plate.activeSelf);
        Assert.Equal(white, cam.clearFlags == CameraClearFlags.SolidColor && cam.backgroundColor == new Color(1f, 1f, 1f, 1f));
        // Dark labels follow from either setting, while the white clearing needs the plain
        // background: outline mode alone gives dark labels with the backdrop still shown.
        Assert.Equal(dark ? "MpSceneLabelDark" : "MpSceneLabel", SceneLabel.defaultStyle);
        Assert.False(ui._UIenabled || ui._drawGUI);

        ui.endScreenGrab();
        Assert.True(plate.activeSelf);
        Assert.Equal((flags, colour), (cam.clearFlags, cam.backgroundColor));
        Assert.Equal("MpSceneLabel", SceneLabel.defaultStyle);
    }

    [Fact]
    public void InArModeTheBackdropIsLeftAlone()
    {
        // This setting hides the backdrop in the theory above, so AR mode is what keeps it visible
        // here.
        Globals.saveImagesOnTransparentBackground = true;
        Globals.ARmode = true;
        ui.prepSnapShot(new Color(1f, 1f, 1f, 1f));
        Assert.True(plate.activeSelf);
        Globals.ARmode = false;
    }

    [Fact]
    public void InHighResolutionModeTheControlsStayDrawn()
    {
        Globals.highres = true;
        ui.prepSnapShot(new Color(1f, 1f, 1f, 1f));
        // In the ordinary case both flags go off. Here drawing goes on while input stays disabled,
        // so the two must not be treated as one switch.
        Assert.True(ui._drawGUI);
        Assert.False(ui._UIenabled);
    }

    [Fact]
    public void TheWholeSequenceRestoresEverythingEvenWhenSavingThrows()
    {
        Texture.codec = new ThrowingCodec();
        Globals.saveImagesOnTransparentBackground = true;
        ui.StartCoroutine(ui.AndroidSnapshot());
        app.Frame();
        Assert.False(plate.activeSelf);
        Assert.True(ui._doDrawCopyright);
        app.Frames(8);

        Assert.True(plate.activeSelf);
        Assert.True(ui._UIenabled);
        Assert.False(ui._doDrawCopyright);
        Assert.Equal("MpSceneLabel", SceneLabel.defaultStyle);
        // The codec's exception ends up as a log line and does not escape from the frame loop.
        Assert.Contains(Debug.Lines, l => l.Contains("The snapshot could not be saved"));
    }

    [Theory]
    // typed in the save-image dialog -> the name the JPG gets
    [InlineData("", "Screenshot")]
    [InlineData("   ", "Screenshot")]
    [InlineData("..", "Screenshot")]
    [InlineData(" Heart view ", "Heart view")]
    [InlineData("Heart.jpg", "Heart")]
    [InlineData("../../etc/passwd", "etc passwd")]
    [InlineData("a:b", "a b")]
    public void TheTypedImageNameIsCleanedAndAnEmptyOneIsTheSnapshotName(string typed, string expected)
    {
        // Path characters become separators and outer blanks go: "../../etc/passwd" ends as "etc
        // passwd", with no way out of the folder left in it. A typed ".jpg" is dropped, and a name
        // with nothing left, such as "..", falls back to "Screenshot".
        Assert.Equal(expected, QEV_UImain.SaveImageNameFrom(typed));
    }
}
