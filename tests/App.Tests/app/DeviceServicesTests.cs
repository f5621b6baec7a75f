/*
 * Exercises image saving, background blending and usage statistics in a headless app whose
 * surroundings are swapped: a temporary folder for data and gallery, a chosen codec or none, and a
 * loopback TCP listener as the service. xUnit makes a new instance for each test, so the
 * constructor redirects the static paths and Dispose puts them back. The image tests call the main
 * script directly and then look at pixels, files and the warning message. The statistics tests
 * start recordStat as a coroutine and read either the debug log or the raw request.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;
using Platform.Raylib;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The controller's device services: the usage-statistics record, the JPG saving with its gallery
/// copies and alerts, and the compositing over a background colour.
[Collection("World")]
public sealed class DeviceServicesTests : IDisposable
{
    static readonly RaylibImageCodec Codec = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this and savedData hold the values
    /// from before the harness starts and the paths are redirected.
    /// </summary>
    readonly IImageCodec savedCodec = Texture.codec;
    readonly string savedData = Application.persistentDataPath;
    /// <summary>
    /// Eight hex digits of a new GUID keep the folders of separate tests and runs apart.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "strovane-tests", "images-" + Guid.NewGuid().ToString("N")[..8]);
    readonly AppHarness app;
    readonly QEV_MainApp main;
    readonly QEV_UImain ui;

    public DeviceServicesTests()
    {
        app = AppHarness.Headless();
        app.Frames(2);
        main = app.Scripts.GetComponent<QEV_MainApp>();
        ui = app.Scripts.GetComponent<QEV_UImain>();
        Directory.CreateDirectory(Path.Combine(dir, "data"));
        Application.persistentDataPath = Path.Combine(dir, "data");
        // Only the data folder is created here. The gallery folder is left for a save to create,
        // so a test may find it absent.
        DevicePlugins.galleryFolder = Path.Combine(dir, "Pictures", "Strovane");
    }

    public void Dispose()
    {
        // These statics outlive the test and would leak into the next class of the collection.
        Texture.codec = savedCodec;
        Application.persistentDataPath = savedData;
        DevicePlugins.galleryFolder = null;
        app.Dispose();
        // A folder that is still in use or already gone raises an IOException, which must not fail
        // a test that has passed. Other exceptions still come through.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    static Texture2D Image()
    {
        var t = new Texture2D(2, 1);
        t.SetPixels(new[] { new Color(1f, 0f, 0f, 1f), new Color(0f, 0f, 0f, 0.5f) });
        t.Apply();
        return t;
    }

    /// <summary>
    /// Each colour channel becomes pixel * a + background * (1 - a). In the last row, white at
    /// alpha 0.25 over black gives 1 * 0.25 + 0 * 0.75 = 0.25.
    /// </summary>
    [Theory]
    // background, pixel -> composited
    [InlineData(1f, 0f, 0f, 0f, 1f)]       // fully transparent black over white: white
    [InlineData(1f, 0f, 0f, 0.5f, 0.5f)]   // half transparent black over white: half white
    [InlineData(1f, 0.2f, 0.2f, 1f, 0.2f)] // opaque: unchanged
    [InlineData(0f, 1f, 1f, 0.25f, 0.25f)]
    public void AddingABackgroundBlendsByTheAlphaAndMakesItOpaque(float bg, float r, float g, float a, float expected)
    {
        var t = new Texture2D(1, 1);
        t.SetPixels(new[] { new Color(r, g, r, a) });
        main.addBackgroundColour(t, new Color(bg, bg, bg, 1f));
        var p = t.GetPixels()[0];
        // Compared to two decimals: an alpha of 0.25 kept as 64 of 255 reads back as about 0.251,
        // which rounds to 0.25.
        Assert.Equal(expected, p.r, 2);   // the texture keeps 8-bit channels
        Assert.Equal(1f, p.a);
    }

    [Fact]
    public void TheScreenshotReplacesItsFileAndEachGalleryCopyHasItsOwnName()
    {
        Texture.codec = Codec;
        Assert.True(main.saveImageNow(Image(), "Screenshot", true));
        Assert.True(main.saveImageNow(Image(), "Screenshot", false));

        // A single file after two saves shows that the second wrote over the first.
        Assert.Equal(new[] { "Screenshot.jpg" }, Directory.GetFiles(Path.Combine(dir, "data")).Select(Path.GetFileName));
        var copies = Directory.GetFiles(DevicePlugins.galleryFolder).Select(Path.GetFileName).ToArray();
        Assert.Equal(2, copies.Distinct().Count());
        // The time in the name only goes down to seconds, so two saves within one second are told
        // apart by the optional number in brackets.
        Assert.All(copies, c => Assert.Matches(@"^Screenshot \d{4}-\d\d-\d\d \d\d\.\d\d\.\d\d( \(\d+\))?\.jpg$", c));
        var bytes = File.ReadAllBytes(Path.Combine(dir, "data", "Screenshot.jpg"));
        // A JPEG stream starts with the bytes FF D8, so this checks the content and not just the
        // extension.
        Assert.True(bytes[0] == 0xFF && bytes[1] == 0xD8, "not a JPEG");
        Assert.True(ui._warningMessage.display);
        Assert.Equal(Globals.lb_ImageSavedToAlbum, ui._warningMessage.getMessage());
    }

    [Fact]
    public void AJpgThatIsNotWrittenShowsTheFailureWithItsPath()
    {
        Texture.codec = null;      // nothing can encode
        Assert.False(main.saveImageNow(Image(), "Screenshot", true));
        Assert.True(ui._warningMessage.display);
        Assert.Equal(Globals.lb_ImageSaveNotSupported + Path.Combine(dir, "data", "Screenshot.jpg"), ui._warningMessage.getMessage());
        // GetFiles throws on a missing folder, so existence is asked first. Either no folder or an
        // empty one means that no copy was made.
        Assert.False(Directory.Exists(DevicePlugins.galleryFolder) && Directory.GetFiles(DevicePlugins.galleryFolder).Length > 0);
    }

    [Fact]
    public void WithoutAServiceRootNoStatisticIsSent()
    {
        Globals.currentDomain = "";
        Debug.ClearLines();
        var routine = main.StartCoroutine(main.recordStat("search-found", "femur", "", "", "3"));
        app.Frames(2);
        Assert.Single(Debug.Lines, l => l.Contains("Usage statistics: no service root set"));
    }

    [Fact]
    public void TheStatisticFormCarriesItsFieldsInOrder()
    {
        // Port 0 lets the system pick a free port, which can be read from LocalEndpoint only after
        // Start.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        string received = null;
        // The server needs a thread of its own because the test thread blocks in Wait below. No
        // frames run in between, so the request has to go out without the app being stepped.
        var server = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var buffer = new byte[16384];
            var text = new StringBuilder();
            // The request can arrive in several reads. "medianame=" is the last field name, so
            // once it is there all names are; a read of 0 bytes means the client has closed.
            while (!text.ToString().Contains("medianame="))
            {
                int n = await stream.ReadAsync(buffer);
                if (n == 0) break;
                text.Append(Encoding.UTF8.GetString(buffer, 0, n));
            }
            received = text.ToString();
            var reply = Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(reply);
        });
        try
        {
            Globals.currentDomain = "http://127.0.0.1:" + port + "/";
            main._accessId = "viewer";
            InternetCheck.instance.state = connectionState.connected;
            main.StartCoroutine(main.recordStat("search-found", "femur", "", "", "3"));
            // Wait also makes the value of received visible to this thread. It returns false after
            // ten seconds and rethrows a failure of the server task.
            Assert.True(server.Wait(TimeSpan.FromSeconds(10)));
        }
        finally
        {
            listener.Stop();
        }
        Assert.Contains("POST /webservices/userservices/usermanagement.asmx/LogActivity", received);
        // The headers end at the first blank line, and the 4 skips its two line breaks.
        string body = received.Substring(received.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4);
        var names = body.Split('&').Select(f => f.Split('=')[0]).ToArray();
        Assert.Equal(new[] { "UserId", "AccessPassword", "vkqcookie", "app", "activity", "searchterm", "mediapath", "urlclicked", "medianame" }, names);
        // A form may encode a space as "+" or as "%20", so both are brought to one spelling before
        // comparing.
        Assert.Contains("activity=search-found%20-%20XJ", body.Replace("+", "%20"));
        Assert.Contains("mediapath=3", body);
    }

    [Fact]
    public void WhileDisconnectedNoStatisticIsSent()
    {
        // A service root is set here, so the connection state is what has to hold the request
        // back.
        Globals.currentDomain = "http://127.0.0.1:9/";
        InternetCheck.instance.state = connectionState.disconnected;
        Debug.ClearLines();
        main.StartCoroutine(main.recordStat("search-found", "femur", "", "", "3"));
        app.Frames(3);
        Assert.DoesNotContain(Debug.Lines, l => l.Contains("LogActivity"));
    }
}
