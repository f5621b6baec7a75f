using System.Collections;
using Engine;

namespace Strovane;

public enum connectionState { pinging = 0, connected = 1, disconnected = 2, idle = 3 }

/// Keeps a current answer to whether the web service can be reached: probes its test page when it
/// starts, again a while after every result, and on demand. Only one probe schedule ever runs:
/// asking for a probe restarts it instead of starting another alongside.
public class InternetCheck : ScriptBehaviour
{
    public const string TestPage = "testip.aspx";

    public connectionState state = connectionState.disconnected;
    /// Every probe counts as failed and no success time is recorded.
    public bool simulateOffline;
    /// The connectivity test page; "" when no service root is set, and then nothing is sent.
    public string pingURL = PingUrlFor(Globals.currentDomain);
    public float waitForRetryTimeSeconds = 60f;
    /// Grace period after a success during which a reported failure does not count.
    public float timeoutSeconds = 5f;
    /// Real time until which reported failures are tolerated.
    public float timeoutCounter;

    public static event Action OnInternetPing;
    public static event Action OnInternetConnected;
    public static event Action OnInternetDisconnected;

    static InternetCheck _instance;

    /// A new world has none of the old listeners or monitors (a world reset, through AppModules).
    public static void ResetStatics()
    {
        _instance = null;
        OnInternetPing = null;
        OnInternetConnected = null;
        OnInternetDisconnected = null;
    }

    Coroutine _schedule;
    /// Counts restarts, so that a schedule replaced from inside one of its own event listeners
    /// stops at once instead of overwriting the new schedule's state.
    int _generation;
    WebRequest _request;
    bool _toldOffline;

    public static string PingUrlFor(string root) => string.IsNullOrEmpty(root) ? "" : root + TestPage;

    /// The recorded monitor; else one found in the scene; else a new "InternetCheck" object.
    public static InternetCheck instance
    {
        get
        {
            if (_instance)
                return _instance;
            _instance = FindObjectOfType<InternetCheck>();
            if (!_instance)
                _instance = new GameObject("InternetCheck").AddComponent<InternetCheck>();
            return _instance;
        }
    }

    static float now => Time.realtimeSinceStartup;

    public override void Awake()
    {
        if (!_instance)
            _instance = this;
    }

    public override void Start() => establishConnection();

    public bool isConnected() => state == connectionState.connected;

    /// Probes when the state is disconnected; otherwise nothing.
    public void establishConnection()
    {
        if (state == connectionState.disconnected)
            checkConnection();
    }

    /// Probes at once, whatever the state. A pending probe or wait is replaced, not doubled.
    public void checkConnection()
    {
        if (string.IsNullOrEmpty(pingURL))
        {
            // Without a service root nothing can be reached: listeners hear so once, as after a
            // failed probe (before the state is set); later asks only keep the state.
            if (!_toldOffline)
            {
                _toldOffline = true;
                Debug.Log("InternetCheck: no service root set; offline, nothing is sent");
                OnInternetDisconnected?.Invoke();
            }
            state = connectionState.disconnected;
            return;
        }
        Restart(probeFirst: true);
    }

    void Restart(bool probeFirst)
    {
        if (_schedule != null)
            StopCoroutine(_schedule);
        _schedule = null;
        if (_request != null)
        {
            _request.Abort();
            _request = null;
        }
        _generation++;
        _schedule = StartCoroutine(Schedule(probeFirst, _generation));
    }

    // Probe, wait, probe, ... for as long as the app runs.
    IEnumerator Schedule(bool probeFirst, int generation)
    {
        while (true)
        {
            if (probeFirst)
            {
                // The first step runs inside the call that starts it: listeners hear the ping and the
                // state is pinging before checkConnection returns.
                OnInternetPing?.Invoke();
                if (generation != _generation)
                    yield break;
                state = connectionState.pinging;
                var request = WebRequest.Ping(pingURL);
                _request = request;
                yield return request.Send();
                if (generation != _generation)
                    yield break;
                _request = null;
                if (request.error != null || simulateOffline)
                {
                    Debug.Log("Connection error: " + (request.error ?? ""));
                    Lost(generation);
                }
                else
                    Established(generation);
                if (generation != _generation)
                    yield break;
            }
            probeFirst = true;
            yield return new WaitForSecondsRealtime(waitForRetryTimeSeconds);
        }
    }

    // Listeners run before the state changes, so they still see the previous one.
    void Lost(int generation)
    {
        OnInternetDisconnected?.Invoke();
        if (generation == _generation)
            state = connectionState.disconnected;
    }

    void Established(int generation)
    {
        OnInternetConnected?.Invoke();
        if (generation != _generation)
            return;
        state = connectionState.connected;
        if (!simulateOffline)
            timeoutCounter = now + timeoutSeconds;
    }

    public static void reportInteractionWithInternet(WebRequest request)
    {
        if (request == null || request.error != null || instance.simulateOffline)
            reportFailedInteractionWithInternet();
        else
            reportSuccessfulInteractionWithInternet();
    }

    public static void reportSuccessfulInteractionWithInternet()
    {
        var monitor = instance;
        if (monitor.simulateOffline)
            return;
        monitor.timeoutCounter = now + monitor.timeoutSeconds;
        if (monitor.state == connectionState.disconnected)
            monitor.establishConnection();
    }

    public static void reportFailedInteractionWithInternet()
    {
        var monitor = instance;
        if (now <= monitor.timeoutCounter)
            return;
        var generation = monitor._generation;
        monitor.Lost(generation);
        if (generation == monitor._generation && !string.IsNullOrEmpty(monitor.pingURL))
            monitor.Restart(probeFirst: false);
    }

    public static void resetConnectionTimeout()
    {
        var monitor = instance;
        if (!monitor.simulateOffline)
            monitor.timeoutCounter = now + monitor.timeoutSeconds;
    }

    public override void OnApplicationPause(bool paused)
    {
        if (!paused && !simulateOffline)
            timeoutCounter = now + timeoutSeconds;
    }

    public override void OnApplicationQuit()
    {
        if (_instance == this)
            _instance = null;
    }

    public override void OnDestroy()
    {
        _request?.Abort();
        if (_instance == this)
            _instance = null;
    }
}

/// Logs the connectivity monitor's events while enabled.
public class InternetCallbacks : ScriptBehaviour
{
    public override void OnEnable()
    {
        InternetCheck.OnInternetPing += Pinging;
        InternetCheck.OnInternetConnected += Connected;
        InternetCheck.OnInternetDisconnected += Disconnected;
    }

    public override void OnDisable()
    {
        InternetCheck.OnInternetPing -= Pinging;
        InternetCheck.OnInternetConnected -= Connected;
        InternetCheck.OnInternetDisconnected -= Disconnected;
    }

    static void Pinging() => Debug.Log("Pinging...");
    static void Connected() { }
    static void Disconnected() => Debug.Log("Internet disconnected.");
}
