/*
 * Drives InternetCheck with scripted frames against an in-process HTTP handler, and checks how a
 * service root setting becomes a ping address. Setup resets the world, installs the fake handler
 * and only then subscribes to the static events. Monitor creates the component, frames start its
 * probe, and the handlers note each event with the state at that moment in _events. Settle runs
 * frames until a condition holds, while Wait lets a fixed stretch pass. Dispose undoes the
 * subscriptions and the handler before it releases the world.
 */
using HttpStatusCode = System.Net.HttpStatusCode;
using Engine;
using Strovane;

namespace App.Tests.core;

[Collection("World")]
public class InternetCheckTests : IDisposable
{
    const string Url = "http://service.test/testip.aspx";

    /// Answers every request at once, as the service would or would not.
    sealed class FakeService : HttpMessageHandler
    {
        /// <summary>
        /// Volatile, and the counter below interlocked, because requests may be sent from another
        /// thread than the one running the test.
        /// </summary>
        public volatile bool reachable = true;
        int _requests;
        public int requests => Volatile.Read(ref _requests);

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            // Counted before the reachability check, so failed probes are included in requests.
            Interlocked.Increment(ref _requests);
            if (!reachable)
                throw new HttpRequestException("no route to host");
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("1.2.3.4") });
        }
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so the world has been reset by the time
    /// the listeners are added there.
    /// </summary>
    readonly StartupWorld _world = new();
    readonly FakeService _service = new();
    readonly List<string> _events = new();

    public InternetCheckTests()
    {
        WebRequest.UseHandler(_service);
        // Subscribed after the world reset, which drops every earlier listener.
        InternetCheck.OnInternetPing += Ping;
        InternetCheck.OnInternetConnected += Connected;
        InternetCheck.OnInternetDisconnected += Disconnected;
    }

    InternetCheck _monitor;
    /// <summary>
    /// Records the state as it is while the event is raised, which shows whether listeners run
    /// before or after the state changes. The null check covers an event raised before Monitor has
    /// assigned the field.
    /// </summary>
    void Ping() => _events.Add("ping:" + _monitor?.state);
    void Connected() => _events.Add("connected:" + _monitor?.state);
    void Disconnected() => _events.Add("disconnected:" + _monitor?.state);

    /// <summary>
    /// The URL is set before the first frame, and so before the component starts probing.
    /// </summary>
    InternetCheck Monitor(string url)
    {
        _monitor = new GameObject("InternetCheck").AddComponent<InternetCheck>();
        _monitor.pingURL = url;
        return _monitor;
    }

    /// The loopback service answers in real time: each frame leaves it a moment.
    static bool Settle(Func<bool> done) => StartupWorld.FramesUntil(done, dt: 0.05f, maxFrames: 400, eachFrame: () => Thread.Sleep(1));

    /// Lets `seconds` of real time pass on the scripted clock.
    static void Wait(float seconds)
    {
        // Steps of half a second, rounded up: 130 gives 260 frames, and 1.2 would give three
        // frames or 1.5 seconds. The short sleep lets answers arrive from other threads.
        for (var t = 0f; t < seconds; t += 0.5f)
        {
            Thread.Sleep(1);
            World.Frame(0.5f);
        }
    }

    /// <summary>
    /// A start, two explicit checks and 130 seconds of retries must together give one event and one
    /// log line. "disconnected:disconnected" shows that the state was already disconnected when the
    /// event was raised.
    /// </summary>
    [Fact]
    public void WithoutAServiceRootItReportsUnreachableOnceAndSendsNothing()
    {
        var monitor = Monitor("");
        World.Frame(0.1f);
        monitor.checkConnection();
        monitor.checkConnection();
        Wait(130f);
        Assert.Equal(0, _service.requests);
        Assert.Equal(connectionState.disconnected, monitor.state);
        Assert.False(monitor.isConnected());
        Assert.Equal(new[] { "disconnected:disconnected" }, _events);
        Assert.Single(Debug.Lines, l => l.Contains("no service root"));
        Assert.Equal("", InternetCheck.PingUrlFor(""));
    }

    [Fact]
    public void AProbeStartsAtOnceAndListenersSeeTheStateBeforeTheResult()
    {
        var monitor = Monitor(Url);
        World.Frame(0.05f);
        Assert.Equal(connectionState.pinging, monitor.state);
        Assert.True(Settle(() => monitor.state == connectionState.connected));
        // The event comes before the state change: the ping listener still sees disconnected, and
        // the connected listener still sees pinging.
        Assert.Equal(new[] { "ping:disconnected", "connected:pinging" }, _events);
        // A success moves timeoutCounter to a point in the future of realtimeSinceStartup.
        Assert.True(monitor.timeoutCounter > Time.realtimeSinceStartup);

        _service.reachable = false;
        monitor.checkConnection();
        Assert.Equal(connectionState.pinging, monitor.state);
        Assert.False(monitor.isConnected());

        Assert.True(Settle(() => monitor.state == connectionState.disconnected));
        Assert.Equal("disconnected:pinging", _events[^1]);
        // A real failure adds the reason after the prefix. A simulated one logs the bare prefix,
        // which the offline test looks for as a whole line.
        Assert.True(Debug.Lines.Any(l => l.StartsWith("Connection error: ") && l.Length > "Connection error: ".Length), string.Join("\n", Debug.Lines));
    }

    /// <summary>
    /// Five extra checks while a probe is running must not start five retry loops. The number of
    /// requests up to the baseline may vary; what counts is that each later retry period adds
    /// exactly one, where parallel loops would add several.
    /// </summary>
    [Fact]
    public void ManyProbeRequestsKeepOneSchedule()
    {
        var monitor = Monitor(Url);
        World.Frame(0.05f);
        for (var i = 0; i < 5; i++)
            monitor.checkConnection();
        Assert.True(Settle(() => monitor.state == connectionState.connected));
        // Gives requests still under way time to be counted before the baseline is read.
        Thread.Sleep(20);
        var settled = _service.requests;

        Wait(monitor.waitForRetryTimeSeconds + 1f);
        Assert.True(Settle(() => monitor.state == connectionState.connected));
        Assert.Equal(settled + 1, _service.requests);
        Wait(monitor.waitForRetryTimeSeconds + 1f);
        Assert.True(Settle(() => monitor.state == connectionState.connected));
        Assert.Equal(settled + 2, _service.requests);
    }

    [Fact]
    public void SimulatedOfflineFailsEveryProbeAndRecordsNoSuccess()
    {
        var monitor = Monitor(Url);
        // Set before the first frame so that the first probe already fails.
        monitor.simulateOffline = true;
        World.Frame(0.05f);
        Assert.True(Settle(() => monitor.state == connectionState.disconnected && _events.Count >= 2));
        Assert.Contains("Connection error: ", Debug.Lines);
        Assert.Equal(0f, monitor.timeoutCounter);
        InternetCheck.reportSuccessfulInteractionWithInternet();
        // While offline is simulated, even a success reported from elsewhere leaves the counter at
        // zero.
        Assert.Equal(0f, monitor.timeoutCounter);
    }

    /// <summary>
    /// A failure reported soon after a success is ignored; once timeoutSeconds have passed it
    /// disconnects at once. A reported success does not set connected directly but starts one new
    /// probe, whose answer decides, hence before + 1 requests.
    /// </summary>
    [Fact]
    public void ReportedFailuresCountOnlyAfterTheGracePeriodAndSuccessesReconnect()
    {
        var monitor = Monitor(Url);
        World.Frame(0.05f);
        Assert.True(Settle(() => monitor.state == connectionState.connected));
        Assert.Same(monitor, InternetCheck.instance);

        InternetCheck.reportFailedInteractionWithInternet();
        Assert.Equal(connectionState.connected, monitor.state);

        Wait(monitor.timeoutSeconds + 1f);
        // Drops the events of the first connection and the wait, so that the list below holds only
        // what the reported failure raised.
        _events.Clear();
        InternetCheck.reportFailedInteractionWithInternet();
        Assert.Equal(connectionState.disconnected, monitor.state);
        Assert.Equal(new[] { "disconnected:connected" }, _events);

        var before = _service.requests;
        InternetCheck.reportSuccessfulInteractionWithInternet();
        Assert.Equal(connectionState.pinging, monitor.state);
        Assert.True(Settle(() => monitor.state == connectionState.connected));
        Assert.Equal(before + 1, _service.requests);
    }

    [Fact]
    public void TheCallbacksComponentLogsWhileEnabled()
    {
        var monitor = Monitor(Url);
        var callbacks = monitor.gameObject.AddComponent<InternetCallbacks>();
        _service.reachable = false;
        World.Frame(0.05f);
        Assert.True(Settle(() => Debug.Lines.Contains("Internet disconnected.")));
        Assert.Contains("Pinging...", Debug.Lines);

        // With the log emptied, a "Pinging..." line from the next probe could only come from the
        // component still listening while disabled.
        callbacks.enabled = false;
        Debug.ClearLines();
        monitor.checkConnection();
        Assert.True(Settle(() => monitor.state == connectionState.disconnected));
        Assert.DoesNotContain("Pinging...", Debug.Lines);
    }

    [Theory]
    [InlineData("https://service.example", "https://service.example/")]
    [InlineData(" https://10.0.0.2:8080/anatomy/ ", "https://10.0.0.2:8080/anatomy/")]
    [InlineData("http://127.0.0.1:5081", "http://127.0.0.1:5081/")]
    [InlineData("http://localhost/ws/", "http://localhost/ws/")]
    [InlineData("http://[::1]:8080", "http://[::1]:8080/")]
    // Plain http only on this machine: what the service is sent must not cross a network in clear text.
    [InlineData("http://10.0.0.2:8080/anatomy/", "")]
    [InlineData("http://service.example/", "")]
    [InlineData("ftp://service.example/", "")]
    [InlineData("service.example", "")]
    [InlineData("https://service.example/?x=1", "")]
    [InlineData("", "")]
    public void OnlyAnHttpServiceRootIsUsed(string setting, string root)
    {
        Assert.Equal(root, ServiceSettings.Normalise(setting, "test"));
    }

    [Fact]
    public void TheEnvironmentVariableSetsTheServiceRoot()
    {
        // The variable belongs to the whole process, so its old value is put back whatever
        // happens. serviceRoot changes only on Reload, which must therefore follow the restore as
        // well, or later tests would keep this root.
        var old = Environment.GetEnvironmentVariable(ServiceSettings.RootVariable);
        try
        {
            Environment.SetEnvironmentVariable(ServiceSettings.RootVariable, "https://anatomy.test/ws");
            ServiceSettings.Reload();
            Assert.Equal("https://anatomy.test/ws/", ServiceSettings.serviceRoot);
            Assert.Equal("https://anatomy.test/ws/testip.aspx", InternetCheck.PingUrlFor(ServiceSettings.serviceRoot));
        }
        finally
        {
            Environment.SetEnvironmentVariable(ServiceSettings.RootVariable, old);
            ServiceSettings.Reload();
        }
    }

    /// <summary>
    /// The events are static and would keep this instance alive and its list growing. The handler
    /// is taken away before the world is released.
    /// </summary>
    public void Dispose()
    {
        InternetCheck.OnInternetPing -= Ping;
        InternetCheck.OnInternetConnected -= Connected;
        InternetCheck.OnInternetDisconnected -= Disconnected;
        WebRequest.UseHandler(null);
        _world.Dispose();
    }
}
