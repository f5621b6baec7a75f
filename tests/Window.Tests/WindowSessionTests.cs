/*
 * Tests the raylib platform directly, without the app harness: each window test creates a hidden
 * window, hands it to World.Init, steps frames by hand and shuts the window down in a finally
 * block. Pictures are checked by asking for a screenshot, running one more frame and reading the
 * saved file back through raylib. RedCorner supplies a GUI mark at a known place for the overlay
 * test. The DPI test is plain arithmetic and opens no window.
 */
using Engine;
using Platform.Raylib;
using Strovane;
using Strovane.Testing;

namespace Window.Tests;

/// The real window, in this process: frames, screenshot, clipboard, device info.
[Collection("World")]
public class WindowSessionTests
{
    [WindowFact]
    [ExpectLog("a window is already open", "must end in .png or .jpg")]
    public void OpensDrawsTheFirstSceneAndCapturesFinishedFrames()
    {
        var p = RaylibPlatform.TryCreate(640, 480, hidden: true, withAudio: false);
        Assert.NotNull(p);
        try
        {
            Assert.Null(RaylibPlatform.TryCreate(640, 480, hidden: true, withAudio: false));   // one window per process

            // The modules are installed and the world is given its platform before the scene is
            // built.
            AppModules.Install();
            World.Init(p);
            // The loading screen would cover the 3D view this test captures.
            FirstScene.Build().GetComponent<LoadingScreen>().enabled = false;
            for (int i = 0; i < 5; i++) World.Frame(1f / 60f);

            string dir = Path.Combine(Path.GetTempPath(), "strovane-tests", Guid.NewGuid().ToString("N"));
            // Nothing here creates these folders, so the capture has to make the missing
            // directories itself.
            string png = Path.Combine(dir, "nested", "frame.png");
            string jpg = Path.Combine(dir, "frame.jpeg");
            // The request only takes effect during the next World.Frame, so LastScreenshotOk is
            // read after that frame.
            p.RequestScreenshot(png);
            World.Frame(1f / 60f);
            Assert.True(p.LastScreenshotOk);
            Assert.Equal((p.Device.ScreenWidth, p.Device.ScreenHeight), AppRunTests.PngSize(png));
            // The capture holds the rendered frame: the placeholder in the middle, at the corner the
            // back plate in the default background (entry 2 of the colour table).
            var (centre, corner) = CentreAndCorner(png);
            Assert.Equal(new Color32(74, 85, 99, 255), corner);
            Assert.NotEqual(corner, centre);

            p.RequestScreenshot(jpg);
            World.Frame(1f / 60f);
            Assert.True(p.LastScreenshotOk);
            byte[] j = File.ReadAllBytes(jpg);
            // FF D8 are the two bytes that open every JPEG file.
            Assert.True(j.Length > 100 && j[0] == 0xFF && j[1] == 0xD8, "not a JPEG");
            // GetFiles does not look into subfolders, so nested/frame.png is not in the list.
            Assert.Equal(new[] { "frame.jpeg" }, Directory.GetFiles(dir).Select(Path.GetFileName));   // no temporary left

            p.RequestScreenshot(Path.Combine(dir, "frame.bmp"));
            World.Frame(1f / 60f);
            // The flag was true after the JPEG, so this also shows that a refused file type resets
            // it.
            Assert.False(p.LastScreenshotOk);

            Assert.True(p.Device.Dpi > 0);
            Assert.False(p.ShouldClose);
        }
        finally
        {
            // Runs after a failed assertion too; a window left open would make TryCreate return
            // null in the tests that follow.
            p.Shutdown();
        }
        Assert.True(p.ShouldClose);
    }

    /// <summary>
    /// Reads the middle pixel and one at (2, 2), just inside the top left corner, and frees
    /// raylib's native image even if reading fails.
    /// </summary>
    static (Color32 centre, Color32 corner) CentreAndCorner(string png)
    {
        var img = Raylib_cs.Raylib.LoadImage(png);
        try
        {
            var c = Raylib_cs.Raylib.GetImageColor(img, img.Width / 2, img.Height / 2);
            var k = Raylib_cs.Raylib.GetImageColor(img, 2, 2);
            return (new Color32(c.R, c.G, c.B, c.A), new Color32(k.R, k.G, k.B, k.A));
        }
        finally { Raylib_cs.Raylib.UnloadImage(img); }
    }

    /// <summary>
    /// Draws a red square covering x and y from 10 to 60, by stretching a one-pixel texture.
    /// </summary>
    sealed class RedCorner : ScriptBehaviour
    {
        Texture2D red;
        public override void Start()
        {
            red = new Texture2D(1, 1);
            red.SetPixel(0, 0, Color.red);
            red.Apply();
        }
        public override void OnGUI()
        {
            // OnGUI is also called for events other than Repaint, and drawing belongs to Repaint
            // only.
            if (Event.current.type == EventType.Repaint) GUI.DrawTexture(new Rect(10, 10, 50, 50), red);
        }
    }

    [WindowFact]
    public void TheGuiIsDrawnOverTheSceneInTopLeftPixels()
    {
        var p = RaylibPlatform.TryCreate(400, 300, hidden: true, withAudio: false);
        Assert.NotNull(p);
        try
        {
            AppModules.Install();
            World.Init(p);
            FirstScene.Build();
            new GameObject("overlay").AddComponent<RedCorner>();
            for (int i = 0; i < 3; i++) World.Frame(1f / 60f);
            string png = Path.Combine(Path.GetTempPath(), "strovane-tests", Guid.NewGuid().ToString("N"), "gui.png");
            p.RequestScreenshot(png);
            World.Frame(1f / 60f);
            Assert.True(p.LastScreenshotOk);

            var img = Raylib_cs.Raylib.LoadImage(png);
            try
            {
                var inBox = Raylib_cs.Raylib.GetImageColor(img, 30, 30);        // image rows start at the top
                // In a 300-pixel-high image this is y = 270, which would be red if the GUI were
                // drawn upside down.
                var mirrored = Raylib_cs.Raylib.GetImageColor(img, 30, img.Height - 30);
                Assert.Equal((255, 0, 0), (inBox.R, inBox.G, inBox.B));
                Assert.NotEqual((255, 0, 0), (mirrored.R, mirrored.G, mirrored.B));
            }
            finally { Raylib_cs.Raylib.UnloadImage(img); }
        }
        finally
        {
            p.Shutdown();
        }
    }

    [WindowFact]
    public void ClipboardRoundTripsUnicodeText()
    {
        var p = RaylibPlatform.TryCreate(320, 240, hidden: true, withAudio: false);
        Assert.NotNull(p);
        try
        {
            World.Init(p);
            p.Clipboard.SetText("Knochen ü 骨 0.5");
            World.Frame(1f / 60f);
            Assert.Equal("Knochen ü 骨 0.5", p.Clipboard.GetText());
            // Setting null must not throw, and the old text must be gone afterwards.
            p.Clipboard.SetText(null);
            Assert.True(string.IsNullOrEmpty(p.Clipboard.GetText()));
        }
        finally
        {
            p.Shutdown();
        }
    }

    /// <summary>
    /// A plain Theory, so it runs without a display too. The density is pixels * 25.4 / mm as a
    /// whole number: 1280 * 25.4 / 338 is about 96.2, giving 96, while 1920 pixels on 2 mm would be
    /// 24384 and gives the fallback of 96.
    /// </summary>
    [Theory]
    [InlineData(1280, 338, 96f)]     // what Xvfb reports
    [InlineData(2560, 344, 189f)]
    [InlineData(1920, 0, 96f)]       // unknown size: the fallback
    [InlineData(0, 300, 96f)]
    [InlineData(1920, 2, 96f)]       // absurd density: the fallback
    public void DpiFromTheMonitorSize(int pixels, int mm, float expected)
        => Assert.Equal(expected, RaylibDevice.DpiFrom(pixels, mm));
}
