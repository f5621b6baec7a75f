/*
 * Tests WebRequest against local files, a stubbed HTTP handler and a real loopback server. Most
 * tests go through Finish, which sends a request and blocks until it is done, without running any
 * frames; the last test runs World.Frame instead, to check how coroutines and the completed event
 * are resumed. The data path, the HTTP handler and the World are static, so the constructor points
 * them at test values, Dispose restores the path and drops the handler, and the "World" collection
 * keeps the tests from overlapping.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;

namespace Engine.Tests.Services;

/// Answers every request from a function and remembers what it was sent.
sealed class StubHandler : HttpMessageHandler
{
    readonly Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> _answer;
    public readonly List<(string method, string url, string body)> Seen = new();

    public StubHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) => _answer = answer;

    /// <summary>
    /// Builds a new response for each request, so one stub can answer several times without sharing
    /// a content object.
    /// </summary>
    public static StubHandler Fixed(HttpStatusCode code, string body)
        => new((r, t) => Task.FromResult(new HttpResponseMessage(code) { Content = new StringContent(body) }));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        // The body is read before the answer is made, while the request content is still
        // available; a request without content is recorded with a null body.
        string body = request.Content == null ? null : await request.Content.ReadAsStringAsync(token);
        // Requests may be in flight together on different threads, and List is not made for
        // concurrent writes.
        lock (Seen) Seen.Add((request.Method.Method, request.RequestUri.ToString(), body));
        return await _answer(request, token);
    }
}

[Collection("World")]
public class WebRequestTests : IDisposable
{
    readonly TempFolder _dir = new();

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the path from before the
    /// test replaced it.
    /// </summary>
    readonly string _dataPath = Application.dataPath;

    // Local reads are only allowed inside the data folder; the scratch folder stands in for it.
    public WebRequestTests()
    {
        World.Init(new NullPlatform());
        Application.dataPath = _dir.Path;
    }

    public void Dispose()
    {
        Application.dataPath = _dataPath;
        WebRequest.UseHandler(null);
        _dir.Dispose();
    }

    /// <summary>
    /// Sleeps instead of calling World.Frame, so a request must be able to finish without the frame
    /// loop. The 15 seconds are real time and only bound a hang.
    /// </summary>
    static WebRequest Finish(WebRequest r)
    {
        r.Send();
        var sw = Stopwatch.StartNew();
        while (!r.isDone && sw.Elapsed < TimeSpan.FromSeconds(15)) Thread.Sleep(5);
        Assert.True(r.isDone, "request did not finish");
        return r;
    }

    [Fact]
    public void Files_load_by_plain_path_and_by_file_url()
    {
        string file = _dir.File("languages.xml");
        File.WriteAllText(file, "<languages/>");
        Assert.Equal("<languages/>", Finish(WebRequest.Get(file)).text);
        var viaUrl = Finish(WebRequest.Get(new Uri(file).AbsoluteUri));
        Assert.Null(viaUrl.error);
        Assert.Equal(Encoding.UTF8.GetBytes("<languages/>"), viaUrl.bytes);

        // downloaded images and sounds use the same decoders as built-in resources
        string png = _dir.File("Slide 1.png");
        File.WriteAllBytes(png, new byte[] { 9, 9 });
        Resources.RegisterLoader((b, ext) => new FakeImage { ext = ext, length = b.Length });
        try
        {
            // The space in the file name becomes %20 in the URL, so this also checks that the path
            // is unescaped before the file is opened and that "png" is taken from its end.
            var img = Finish(WebRequest.Get(new Uri(png).AbsoluteUri)).GetAsset<FakeImage>();
            Assert.Equal("png", img.ext);
            Assert.Equal(2, img.length);
        }
        finally { Resources.RegisterLoader<FakeImage>(null); }
    }

    [Theory]
    [InlineData("missing.xml", "Cannot open file")]
    [InlineData("ftp://example.org/x", "Unsupported protocol")]
    [InlineData("", "No URL")]
    public void Unreadable_sources_finish_with_an_error(string where, string expected)
    {
        // Names with a colon and the empty string go in unchanged; "missing.xml" becomes a path in
        // the scratch folder, so it fails for being absent and not for lying outside the data
        // folder.
        string url = where.Contains(':') || where == "" ? where : _dir.File(where);
        var r = Finish(WebRequest.Get(url));
        Assert.Contains(expected, r.error);
        Assert.Equal("", r.text);
    }

    [Fact]
    public void Form_posts_are_url_encoded_and_http_errors_keep_the_body()
    {
        var stub = StubHandler.Fixed(HttpStatusCode.NotFound, "no such code");
        WebRequest.UseHandler(stub);
        var form = new WebForm();
        form.AddField("code", "a b&c");
        form.AddField("n", 5);
        var r = Finish(WebRequest.Post("https://service.test/GetBookmark", form));

        var seen = Assert.Single(stub.Seen);
        Assert.Equal("POST", seen.method);
        // The space becomes + and the ampersand %26, so the value cannot be read as a second
        // field; fields keep the order in which they were added.
        Assert.Equal("code=a+b%26c&n=5", seen.body);
        Assert.Equal(404, r.responseCode);
        Assert.Equal("HTTP/1.1 404 Not Found", r.error);
        Assert.True(r.isHttpError);
        Assert.Equal("no such code", r.text);
    }

    [Fact]
    public void A_slow_server_times_out()
    {
        WebRequest.UseHandler(new StubHandler(async (req, token) =>
        {
            // Ends only when the token is cancelled, so the request can finish only if the timeout
            // cancels it.
            await Task.Delay(Timeout.Infinite, token);
            return new HttpResponseMessage(HttpStatusCode.OK);
        }));
        var r = WebRequest.Get("https://service.test/slow");
        r.timeout = 1;
        Finish(r);
        Assert.Equal("Request timeout", r.error);
        Assert.True(r.isNetworkError);
    }

    [Fact]
    public async Task Loopback_server_and_refused_connection()
    {
        int port = FreePort();
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        // Served from another task because Finish blocks the test's own thread while it waits for
        // the answer.
        var serve = Task.Run(async () =>
        {
            var ctx = await listener.GetContextAsync();
            byte[] b = Encoding.UTF8.GetBytes("pong " + ctx.Request.HttpMethod);
            ctx.Response.OutputStream.Write(b);
            ctx.Response.Close();
        });
        var ok = Finish(WebRequest.Get($"http://127.0.0.1:{port}/ping"));
        Assert.Null(ok.error);
        Assert.Equal(200, ok.responseCode);
        Assert.Equal("pong GET", ok.text);
        // Brings any exception from the server task into the test, and bounds the wait for it.
        await serve.WaitAsync(TimeSpan.FromSeconds(5));
        listener.Stop();

        // The port was released a moment ago and nothing listens on it, so the connection is
        // refused.
        var refused = Finish(WebRequest.Get($"http://127.0.0.1:{FreePort()}/"));
        Assert.Equal("Cannot connect to destination host", refused.error);
    }

    static int FreePort()
    {
        // Port 0 lets the system choose an unused port, which is read back before the listener is
        // stopped so that the caller can bind it.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int p = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return p;
    }

    sealed class Fetcher : ScriptBehaviour
    {
        public string result;
        public System.Collections.IEnumerator Fetch(string url)
        {
            var r = WebRequest.Get(url);
            // Yielding the sent operation suspends the routine until the request is done, so
            // result stays null up to then.
            yield return r.Send();
            result = r.error ?? r.text;
        }
    }

    [Fact]
    public void A_routine_resumes_on_a_later_frame_and_completed_fires_on_the_main_thread()
    {
        // Holds back both requests until SetResult, which makes the "still waiting" check below
        // independent of timing.
        var gate = new TaskCompletionSource();
        WebRequest.UseHandler(new StubHandler(async (req, token) =>
        {
            await gate.Task.WaitAsync(token);
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("done") };
        }));
        var f = new GameObject("fetcher").AddComponent<Fetcher>();
        f.StartCoroutine(f.Fetch("https://service.test/a"));

        var other = WebRequest.Get("https://service.test/b");
        int? completedOnThread = null;
        other.Send().completed += _ => completedOnThread = Environment.CurrentManagedThreadId;

        for (int i = 0; i < 3; i++) World.Frame(0.016f);
        Assert.Null(f.result); // the frames went on while the server was silent
        gate.SetResult();

        var sw = Stopwatch.StartNew();
        // Both the routine and the completed event need frames to move on, so the loop keeps
        // running them; the short sleep gives the request threads time to finish.
        while ((f.result == null || completedOnThread == null) && sw.Elapsed < TimeSpan.FromSeconds(10))
        {
            World.Frame(0.016f);
            Thread.Sleep(2);
        }
        Assert.Equal("done", f.result);
        // The test thread runs the frames, so an equal id shows that completed was raised from
        // there and not from a request thread.
        Assert.Equal(Environment.CurrentManagedThreadId, completedOnThread);
    }
}
