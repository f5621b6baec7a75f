using Engine;

namespace Engine.Tests.Services;

[Collection("World")]
public class DevicePluginsTests : IDisposable
{
    readonly TempFolder _dir = new();

    public DevicePluginsTests() => DevicePlugins.galleryFolder = _dir.File("gallery");
    public void Dispose()
    {
        DevicePlugins.galleryFolder = null;
        DevicePlugins.Reset();
        _dir.Dispose();
    }

    /// <summary>
    /// Only the last part of the name counts, so ../../escape.jpg is saved as escape.jpg. A name
    /// without an extension gets .jpg, and one that leaves nothing usable, such as .., becomes
    /// image.jpg.
    /// </summary>
    [Theory]
    [InlineData("Knee.jpg", "Knee.jpg")]
    [InlineData("Knee", "Knee.jpg")]
    [InlineData("../../escape.jpg", "escape.jpg")]
    [InlineData("..", "image.jpg")]
    public void Gallery_copies_stay_inside_the_gallery_folder(string name, string expectedFile)
    {
        string src = _dir.File("shot.jpg");
        File.WriteAllBytes(src, new byte[] { 1, 2, 3 });
        Assert.True(DevicePlugins.SaveImageToGallery(src, name));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Path.Combine(_dir.File("gallery"), expectedFile)));
        Assert.Single(Directory.GetFiles(_dir.Path, "*", SearchOption.AllDirectories), f => f.StartsWith(_dir.File("gallery")));
    }

    [Fact]
    public void Gallery_save_reports_failure()
    {
        Assert.False(DevicePlugins.SaveImageToGallery(_dir.File("missing.jpg"), "x"));
        // A plain file occupies the gallery path, so no folder can be made there; the save must
        // return false rather than throw.
        File.WriteAllText(_dir.File("blocker"), "a file where the folder should be");
        DevicePlugins.galleryFolder = _dir.File("blocker");
        string src = _dir.File("shot.jpg");
        File.WriteAllBytes(src, new byte[] { 1 });
        Assert.False(DevicePlugins.SaveImageToGallery(src, "x"));
    }

    [Fact]
    public void Launch_url_comes_from_the_command_line_and_alerts_reach_the_app()
    {
        // The option and the plain path are passed over, and the argument with a URL scheme is
        // taken as the launch link.
        DevicePlugins.SetLaunchUrlFromArgs(new[] { "--headless", "/tmp/file", "strovane://view?code=AB12" });
        Assert.Equal("strovane://view?code=AB12", DevicePlugins.GetLaunchedURL());

        string seen = null;
        Action<string, string> handler = (t, m) => seen = t + "|" + m;
        DevicePlugins.alertShown += handler;
        // The event is static, so the handler is removed even if ShowAlert throws; otherwise it
        // would hear alerts from later tests.
        try { DevicePlugins.ShowAlert("Saved", "Image saved"); }
        finally { DevicePlugins.alertShown -= handler; }
        Assert.Equal("Saved|Image saved", seen);
        Assert.True(Permissions.Has(Permissions.ExternalStorageWrite));
    }
}

[Collection("World")]
public class ClipboardTests
{
    sealed class BrokenClipboard : IClipboard
    {
        public string GetText() => throw new InvalidOperationException("no display");
        public void SetText(string text) => throw new InvalidOperationException("no display");
    }

    /// <summary>
    /// Hands everything but the clipboard and the frame calls to a NullPlatform, so World.Init
    /// works as usual and only copy and paste fail.
    /// </summary>
    sealed class BrokenPlatform : IPlatform
    {
        readonly NullPlatform _inner = new();
        public IClock Clock => _inner.Clock;
        public IInputSource Input => _inner.Input;
        public IGraphicsBackend Graphics => _inner.Graphics;
        public IGuiRenderer GuiRenderer => _inner.GuiRenderer;
        public IFontMetrics Fonts => _inner.Fonts;
        public IAudioBackend Audio => _inner.Audio;
        public IClipboard Clipboard { get; } = new BrokenClipboard();
        public IDeviceInfo Device => _inner.Device;
        public bool ShouldClose => false;
        public void BeginFrame() { }
        public void EndFrame() { }
        public void Shutdown() { }
    }

    [Fact]
    public void Copy_and_paste_go_through_the_platform_and_survive_its_failure()
    {
        World.Init(new NullPlatform());
        Clipboard.SetText("https://share.test/AB12");
        Assert.Equal("https://share.test/AB12", ((NullPlatform)World.Platform).MemoryClipboard.GetText());

        World.Init(new BrokenPlatform());
        Clipboard.SetText("kept locally");
        // The platform throws on both calls, so this text can only come from a copy that Clipboard
        // keeps itself.
        Assert.Equal("kept locally", Clipboard.GetText());
        // Replaces the broken platform, since World keeps it for whichever test runs next.
        World.Init(new NullPlatform());
    }
}
