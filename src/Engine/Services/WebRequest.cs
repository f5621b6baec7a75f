using System.Collections;
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Text;

namespace Engine;

public enum WebRequestResult { InProgress, Success, ConnectionError, ProtocolError, DataProcessingError }

/// Fields of a form POST (sent as application/x-www-form-urlencoded, or multipart when binary data is added).
public sealed class WebForm
{
    readonly List<KeyValuePair<string, string>> _fields = new();
    readonly List<(string field, byte[] data, string fileName, string mime)> _files = new();

    public IReadOnlyList<KeyValuePair<string, string>> fields => _fields;

    public void AddField(string fieldName, string value)
    {
        if (string.IsNullOrEmpty(fieldName)) { ServiceLog.Warning("WebForm: a field without a name was ignored."); return; }
        _fields.Add(new(fieldName, value ?? ""));
    }

    public void AddField(string fieldName, int i) => AddField(fieldName, i.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void AddBinaryData(string fieldName, byte[] contents, string fileName = null, string mimeType = null)
    {
        if (string.IsNullOrEmpty(fieldName) || contents == null) { ServiceLog.Warning("WebForm: binary data without a name or content was ignored."); return; }
        _files.Add((fieldName, contents, fileName ?? fieldName, mimeType ?? "application/octet-stream"));
    }

    internal HttpContent ToContent()
    {
        if (_files.Count == 0) return new FormUrlEncodedContent(_fields);
        var m = new MultipartFormDataContent();
        foreach (var f in _fields) m.Add(new StringContent(f.Value, Encoding.UTF8), f.Key);
        foreach (var f in _files)
        {
            var c = new ByteArrayContent(f.data);
            c.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(f.mime);
            m.Add(c, f.field, f.fileName);
        }
        return m;
    }
}

/// The operation a routine yields on while a request runs; it completes on the main thread.
public sealed class WebRequestAsyncOperation : AsyncOperation
{
    public WebRequest webRequest { get; }
    internal WebRequestAsyncOperation(WebRequest request) { webRequest = request; }

    public override bool keepWaiting
    {
        get
        {
            webRequest.Poll();
            return !isDone;
        }
    }
}

/// A GET or form POST over HTTP(S), or a read of a local file (file:// URL or plain path) through the same
/// interface. The work runs off the main thread; results appear when the operation completes, which is
/// checked each frame, so no frame ever waits on the network.
public sealed class WebRequest : IDisposable
{
    /// Seconds a request may take when it sets no timeout of its own.
    public static int defaultTimeout { get; set; } = 10;
    /// Largest body accepted; bigger downloads fail instead of filling memory.
    public static long maxResponseBytes { get; set; } = 512L * 1024 * 1024;

    static readonly object ClientGate = new();
    static HttpClient _client;
    static HttpMessageHandler _handler;

    /// Sends every later request through this handler (tests); null restores the real network.
    public static void UseHandler(HttpMessageHandler handler)
    {
        lock (ClientGate)
        {
            _handler = handler;
            _client = null;
        }
    }

    static HttpClient Client
    {
        get
        {
            lock (ClientGate)
            {
                // Timeouts are per request, so the shared client itself never times out.
                return _client ??= new HttpClient(_handler ?? new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(30) }, disposeHandler: _handler == null)
                { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
            }
        }
    }

    readonly WebForm _form;
    readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    readonly CancellationTokenSource _cts = new();
    WebRequestAsyncOperation _op;
    Task<Outcome> _task;
    Outcome _outcome;
    bool _aborted;

    sealed class Outcome
    {
        public long code;
        public byte[] body;
        public string error;
        public WebRequestResult result;
        public Dictionary<string, string> headers;
    }

    public string url { get; }
    public string method { get; }
    /// Seconds; 0 uses `defaultTimeout`.
    public int timeout { get; set; }

    WebRequest(string url, string method, WebForm form)
    {
        this.url = url ?? "";
        this.method = method;
        _form = form;
    }

    public static WebRequest Get(string url) => new(url, "GET", null);
    public static WebRequest Post(string url, WebForm form) => new(url, "POST", form ?? new WebForm());

    public void SetRequestHeader(string name, string value)
    {
        if (string.IsNullOrEmpty(name) || value == null || name.IndexOfAny(new[] { '\r', '\n', ':' }) >= 0 || value.IndexOfAny(new[] { '\r', '\n' }) >= 0)
        {
            ServiceLog.Warning("WebRequest: header \"" + name + "\" refused.");
            return;
        }
        _headers[name] = value;
    }

    /// Starts the request (once; later calls return the same operation).
    public AsyncOperation Send()
    {
        if (_op != null) return _op;
        _op = new WebRequestAsyncOperation(this);
        int seconds = timeout > 0 ? timeout : defaultTimeout;
        if (seconds > 0) _cts.CancelAfter(TimeSpan.FromSeconds(seconds));
        var token = _cts.Token;
        _task = Task.Run(() => RunAsync(token));
        World.Routines.Start(null, Pump());
        return _op;
    }

    public AsyncOperation SendWebRequest() => Send();

    IEnumerator Pump()
    {
        while (!Poll()) yield return null;
    }

    /// Copies the finished work into this request and completes the operation; true once done.
    internal bool Poll()
    {
        if (_outcome != null) return true;
        if (_task == null || !_task.IsCompleted) return false;
        _outcome = _task.IsCompletedSuccessfully
            ? _task.Result
            : new Outcome { error = _task.Exception?.GetBaseException().Message ?? "Request failed", result = WebRequestResult.ConnectionError };
        if (_outcome.error != null) ServiceLog.Warning("WebRequest " + method + " " + SafeUrl(url) + ": " + _outcome.error);
        _op.Complete();
        return true;
    }

    public bool isDone => Poll();
    public WebRequestResult result => Poll() ? _outcome.result : WebRequestResult.InProgress;
    /// Null while running and on success; otherwise what went wrong.
    public string error => Poll() ? _outcome.error : null;
    public long responseCode => Poll() ? _outcome.code : 0;
    public bool isNetworkError => result == WebRequestResult.ConnectionError;
    public bool isHttpError => result == WebRequestResult.ProtocolError;

    /// The body (also for HTTP error responses); empty until done.
    public byte[] bytes => Poll() && _outcome.body != null ? (byte[])_outcome.body.Clone() : Array.Empty<byte>();
    public string text => Poll() && _outcome.body != null ? TextAsset.Decode(_outcome.body) : "";

    public string GetResponseHeader(string name)
        => Poll() && _outcome.headers != null && name != null && _outcome.headers.TryGetValue(name, out var v) ? v : null;

    /// The body decoded by the decoder registered for T with Resources.RegisterLoader (images, sounds); null on failure.
    public T GetAsset<T>() where T : class
    {
        if (!Poll() || _outcome.body == null || _outcome.error != null) return null;
        return Resources.Decode<T>(_outcome.body, Extension(url), SafeUrl(url));
    }

    public void Abort()
    {
        _aborted = true;
        try { _cts.Cancel(); } catch (ObjectDisposedException) { }
    }

    public void Dispose()
    {
        Abort();
    }

    static string Extension(string u)
    {
        string p = u;
        if (Uri.TryCreate(u, UriKind.Absolute, out var uri)) p = uri.AbsolutePath;
        int q = p.IndexOfAny(new[] { '?', '#' });
        if (q >= 0) p = p.Substring(0, q);
        string e = Path.GetExtension(p);
        return e.Length > 1 ? e.Substring(1).ToLowerInvariant() : "";
    }

    // Query strings may carry account data; logs show the address without them.
    static string SafeUrl(string u)
    {
        int q = u.IndexOf('?');
        return q >= 0 ? u.Substring(0, q) + "?…" : u;
    }

    async Task<Outcome> RunAsync(CancellationToken token)
    {
        try
        {
            if (TryLocalPath(url, out string file, out string refusal))
            {
                if (refusal != null) return new Outcome { error = refusal, result = WebRequestResult.ConnectionError };
                return await ReadFileAsync(file, token).ConfigureAwait(false);
            }
            return await FetchAsync(token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return new Outcome { error = _aborted ? "Request aborted" : "Request timeout", result = WebRequestResult.ConnectionError };
        }
        catch (HttpRequestException e)
        {
            return new Outcome { error = DescribeNetworkError(e), result = WebRequestResult.ConnectionError };
        }
        catch (Exception e)
        {
            return new Outcome { error = e.Message, result = WebRequestResult.ConnectionError };
        }
    }

    /// Decides whether the URL names a local file. http/https go to the network; other schemes are refused.
    internal static bool TryLocalPath(string u, out string file, out string refusal)
    {
        file = null;
        refusal = null;
        if (string.IsNullOrWhiteSpace(u)) { refusal = "No URL given"; return true; }
        if (u.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            if (!Uri.TryCreate(u, UriKind.Absolute, out var fu) || !fu.IsFile) { refusal = "Malformed file URL"; return true; }
            file = fu.LocalPath;
            return true;
        }
        int colon = u.IndexOf("://", StringComparison.Ordinal);
        if (colon > 0)
        {
            string scheme = u.Substring(0, colon).ToLowerInvariant();
            if (scheme == "http" || scheme == "https") return false;
            refusal = "Unsupported protocol \"" + scheme + "\"";
            return true;
        }
        file = u;
        return true;
    }

    async Task<Outcome> ReadFileAsync(string file, CancellationToken token)
    {
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists) return new Outcome { code = 404, error = "Cannot open file " + file, result = WebRequestResult.ConnectionError };
            if (info.Length > maxResponseBytes) return new Outcome { code = 413, error = "File too large: " + file, result = WebRequestResult.DataProcessingError };
            byte[] b = await File.ReadAllBytesAsync(file, token).ConfigureAwait(false);
            return new Outcome { code = 200, body = b, result = WebRequestResult.Success };
        }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || e is ArgumentException || e is NotSupportedException)
        {
            return new Outcome { error = "Cannot read file " + file + ": " + e.Message, result = WebRequestResult.ConnectionError };
        }
    }

    async Task<Outcome> FetchAsync(CancellationToken token)
    {
        using var msg = new HttpRequestMessage(method == "POST" ? HttpMethod.Post : HttpMethod.Get, url);
        if (_form != null) msg.Content = _form.ToContent();
        foreach (var h in _headers)
            if (!msg.Headers.TryAddWithoutValidation(h.Key, h.Value)) msg.Content?.Headers.TryAddWithoutValidation(h.Key, h.Value);

        using var response = await Client.SendAsync(msg, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        var outcome = new Outcome { code = (long)response.StatusCode, headers = new(StringComparer.OrdinalIgnoreCase) };
        foreach (var h in response.Headers) outcome.headers[h.Key] = string.Join(", ", h.Value);
        foreach (var h in response.Content.Headers) outcome.headers[h.Key] = string.Join(", ", h.Value);

        if (response.Content.Headers.ContentLength > maxResponseBytes)
            return new Outcome { code = outcome.code, error = "Response too large", result = WebRequestResult.DataProcessingError };
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var ms = new MemoryStream();
        var buffer = new byte[81920];
        int n;
        while ((n = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (ms.Length + n > maxResponseBytes)
                return new Outcome { code = outcome.code, error = "Response too large", result = WebRequestResult.DataProcessingError };
            ms.Write(buffer, 0, n);
        }
        outcome.body = ms.ToArray();
        if (outcome.code >= 400)
        {
            outcome.error = "HTTP/1.1 " + outcome.code + " " + (response.ReasonPhrase ?? "");
            outcome.error = outcome.error.TrimEnd();
            outcome.result = WebRequestResult.ProtocolError;
        }
        else outcome.result = WebRequestResult.Success;
        return outcome;
    }

    static string DescribeNetworkError(HttpRequestException e)
    {
        if (e.InnerException is SocketException se)
        {
            return se.SocketErrorCode switch
            {
                SocketError.HostNotFound or SocketError.TryAgain or SocketError.NoData => "Cannot resolve destination host",
                _ => "Cannot connect to destination host",
            };
        }
        return e.HttpRequestError switch
        {
            HttpRequestError.NameResolutionError => "Cannot resolve destination host",
            HttpRequestError.ConnectionError => "Cannot connect to destination host",
            HttpRequestError.SecureConnectionError => "Unable to complete SSL connection",
            _ => e.Message,
        };
    }
}
