using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;

namespace Engine.Tests.Services.Hostile;

/// A raw HTTP/1.1 server on 127.0.0.1 that answers each request path from a table, so replies can be as
/// broken as a hostile server makes them (endless chunked bodies, redirects elsewhere). Stops with the test.
sealed class LoopbackServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    readonly Func<string, NetworkStream, CancellationToken, Task> _answer;
    public int Port { get; }
    public string Root => $"http://127.0.0.1:{Port}";

    public LoopbackServer(Func<string, NetworkStream, CancellationToken, Task> answer)
    {
        _answer = answer;
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _stop.CancelAfter(TimeSpan.FromSeconds(30)); // bounded run time whatever happens
        _ = Task.Run(AcceptLoop);
    }

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    try
                    {
                        var stream = client.GetStream();
                        var head = new StringBuilder();
                        var one = new byte[1];
                        while (!head.ToString().EndsWith("\r\n\r\n") && await stream.ReadAsync(one, _stop.Token) == 1) head.Append((char)one[0]);
                        string path = head.ToString().Split(' ').ElementAtOrDefault(1) ?? "/";
                        await _answer(path, stream, _stop.Token);
                    }
                    catch (Exception) { /* the client went away: that is the point of several cases */ }
                }
            });
        }
    }

    public static Task Send(NetworkStream s, string text, CancellationToken t) => s.WriteAsync(Encoding.ASCII.GetBytes(text), t).AsTask();

    /// A chunked body that never ends, until the client leaves or the server stops.
    public static async Task Endless(NetworkStream s, CancellationToken t)
    {
        await Send(s, "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n", t);
        var chunk = Encoding.ASCII.GetBytes("10000\r\n" + new string('z', 0x10000) + "\r\n");
        while (!t.IsCancellationRequested) await s.WriteAsync(chunk, t);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}

[Collection("World")]
public class HostileRepliesTests : IDisposable
{
    readonly TempFolder _dir = new();
    readonly TempFolder _elsewhere = new();
    readonly string _dataPath = Application.dataPath;
    readonly LoopbackServer _server;
    int _otherPort;

    public HostileRepliesTests()
    {
        World.Init(new NullPlatform());
        WebRequest.UseHandler(null);
        Application.dataPath = _dir.Path;
        _server = new LoopbackServer(Answer);
    }

    public void Dispose()
    {
        _server.Dispose();
        Application.dataPath = _dataPath;
        _dir.Dispose();
        _elsewhere.Dispose();
    }

    async Task Answer(string path, NetworkStream s, CancellationToken t)
    {
        string Redirect(string to) => "HTTP/1.1 302 Found\r\nLocation: " + to + "\r\nContent-Length: 0\r\n\r\n";
        switch (path)
        {
            case "/ok": await LoopbackServer.Send(s, "HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok", t); break;
            case "/hop": await LoopbackServer.Send(s, Redirect("/ok"), t); break;
            case "/other-port": await LoopbackServer.Send(s, Redirect($"http://127.0.0.1:{_otherPort}/ok"), t); break;
            case "/other-host": await LoopbackServer.Send(s, Redirect($"http://localhost:{_server.Port}/ok"), t); break;
            case "/loop": await LoopbackServer.Send(s, Redirect("/loop"), t); break;
            case "/endless": await LoopbackServer.Endless(s, t); break;
            case "/big-declared": await LoopbackServer.Send(s, "HTTP/1.1 200 OK\r\nContent-Length: 900000000\r\n\r\n", t); break;
        }
    }

    WebRequest Finish(WebRequest r, double seconds = 10)
    {
        r.Send();
        var sw = Stopwatch.StartNew();
        while (!r.isDone && sw.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            World.Frame(0.016f); // the viewer keeps drawing frames throughout
            Thread.Sleep(2);
        }
        Assert.True(r.isDone, $"{r.url} did not finish within {seconds} s");
        return r;
    }

    public static TheoryData<string, string, string> Replies => new()
    {
        // path, kind of request, expected error (null = success with body "ok")
        { "/hop", "get", null },
        { "/other-port", "get", "Redirect to another host refused" },
        { "/other-host", "get", "Redirect to another host refused" },
        { "/loop", "get", "Too many redirects" },
        { "/endless", "document", "Response too large" },
        { "/endless", "slide", "Response too large" },
        { "/big-declared", "get", "Response too large" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Hostile_replies_end_with_a_clear_error_in_bounded_time(string path, string kind, string error)
    {
        using var other = new LoopbackServer((p, s, t) => LoopbackServer.Send(s, "HTTP/1.1 200 OK\r\nContent-Length: 6\r\n\r\nstolen", t));
        _otherPort = other.Port;
        string url = _server.Root + path;
        var r = Finish(kind switch { "document" => WebRequest.GetDocument(url), "slide" => WebRequest.GetSlide(url), _ => WebRequest.Get(url) });
        if (error == null)
        {
            Assert.Null(r.error);
            Assert.Equal("ok", r.text);
        }
        else
        {
            Assert.Contains(error, r.error);
            Assert.DoesNotContain("stolen", r.text);
        }
    }

    [Fact]
    public void The_ping_reads_no_body_even_from_an_endless_reply()
    {
        var r = Finish(WebRequest.Ping(_server.Root + "/endless"), seconds: 5);
        Assert.Null(r.error);
        Assert.Equal(200, r.responseCode);
        Assert.Empty(r.bytes);
    }

    [Theory]
    [InlineData("outside", "outside the data folder")]
    [InlineData("link-out", "symbolic link out of its folder")]
    [InlineData("fifo", "not a regular file")]
    [InlineData("device", "symbolic link out of its folder")]
    public void Local_reads_stay_inside_the_data_folder_and_never_block(string kind, string error)
    {
        if (!SpecialFiles.Supported) return;
        string path = kind == "outside" ? _elsewhere.File("secret.txt") : _dir.File("entry");
        if (kind == "outside") File.WriteAllText(path, "secret");
        else SpecialFiles.Make(kind, path, _elsewhere.File("outside.json"));

        var r = Finish(WebRequest.Get(path), seconds: 5);

        Assert.Contains(error, r.error);
        Assert.Equal("", r.text);
    }
}
