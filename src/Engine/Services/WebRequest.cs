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
    /// Largest body accepted by a request that sets no `maxBytes` of its own; bigger downloads fail instead of
    /// filling memory.
    public static long maxResponseBytes { get; set; } = 64L * 1024 * 1024;
    /// Caps for the kinds of reply the viewer fetches: a favourites or other XML/text document, and a slide picture.
    public const long DocumentBytes = 4L * 1024 * 1024;
    public const long SlideBytes = 16L * 1024 * 1024;
    /// Redirects followed, only ever to the same scheme, host and port.
    public const int MaxRedirects = 3;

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
                // Redirects are followed here, not by the handler, so each hop can be checked.
                return _client ??= new HttpClient(_handler ?? new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(30), AllowAutoRedirect = false }, disposeHandler: _handler == null)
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
    /// Largest body this request accepts; 0 uses `maxResponseBytes`.
    public long maxBytes { get; set; }
    /// False reads only the status and headers (a reachability probe): the body is never downloaded.
    public bool readsBody { get; set; } = true;

    long Cap => maxBytes > 0 ? Math.Min(maxBytes, maxResponseBytes) : maxResponseBytes;

    WebRequest(string url, string method, WebForm form)
    {
        this.url = url ?? "";
        this.method = method;
        _form = form;
    }

    public static WebRequest Get(string url) => new(url, "GET", null);
    public static WebRequest Post(string url, WebForm form) => new(url, "POST", form ?? new WebForm());
    /// A GET of an XML or text document (favourites, web answers), capped at `DocumentBytes`.
    public static WebRequest GetDocument(string url) => new(url, "GET", null) { maxBytes = DocumentBytes };
    /// A GET of a slide picture, capped at `SlideBytes`.
    public static WebRequest GetSlide(string url) => new(url, "GET", null) { maxBytes = SlideBytes };
    /// A reachability probe: status and headers only.
    public static WebRequest Ping(string url) => new(url, "GET", null) { readsBody = false };

    public void SetRequestHeader(string name, string value)
    {
        if (string.IsNullOrEmpty(name) || value == null || name.IndexOfAny(new[] { '\r', '\n', ':' }) >= 0 || value.IndexOfAny(new[] { '\r', '\n' }) >= 0)
        {
            ServiceLog.Warning("WebRequest: header \"" + Debug.Clip(name, 80) + "\" refused.");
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

    // Query strings and user names may carry account data; logs show the address without them.
    static string SafeUrl(string u) => Debug.RedactUrl(u);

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
        // Only the packaged data folder is readable through requests; any other path is refused.
        string full;
        try { full = Path.GetFullPath(file); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        { return new Outcome { error = "Cannot open file " + Debug.Clip(file) + ": not a usable path", result = WebRequestResult.ConnectionError }; }
        string root = Path.GetFullPath(Application.dataPath);
        if (!SafeFile.Inside(full, root))
            return new Outcome { code = 403, error = "Cannot open file " + Debug.Clip(file) + ": outside the data folder", result = WebRequestResult.ConnectionError };
        if (SafeFile.KindOf(full) == SafeFile.Kind.Missing && !File.Exists(full))
            return new Outcome { code = 404, error = "Cannot open file " + Debug.Clip(file), result = WebRequestResult.ConnectionError };
        await Task.Yield();
        token.ThrowIfCancellationRequested();
        if (!SafeFile.TryReadAllBytes(full, Cap, out var b, out string problem, root))
        {
            bool tooLarge = problem.StartsWith("too large", StringComparison.Ordinal);
            return new Outcome
            {
                code = tooLarge ? 413 : 403,
                error = (tooLarge ? "File too large: " : "Cannot read file ") + Debug.Clip(file) + (tooLarge ? "" : ": " + problem),
                result = tooLarge ? WebRequestResult.DataProcessingError : WebRequestResult.ConnectionError,
            };
        }
        return new Outcome { code = 200, body = b, result = WebRequestResult.Success };
    }

    static bool IsRedirect(HttpStatusCode code) => code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    HttpRequestMessage Message(Uri target, bool asGet)
    {
        var msg = new HttpRequestMessage(method == "POST" && !asGet ? HttpMethod.Post : HttpMethod.Get, target);
        if (_form != null && !asGet) msg.Content = _form.ToContent();
        foreach (var h in _headers)
            if (!msg.Headers.TryAddWithoutValidation(h.Key, h.Value)) msg.Content?.Headers.TryAddWithoutValidation(h.Key, h.Value);
        return msg;
    }

    async Task<Outcome> FetchAsync(CancellationToken token)
    {
        var target = new Uri(url);
        bool asGet = false;
        HttpResponseMessage response = null;
        try
        {
            for (int hop = 0; ; hop++)
            {
                using (var msg = Message(target, asGet))
                    response = await Client.SendAsync(msg, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
                if (!IsRedirect(response.StatusCode) || response.Headers.Location == null) break;
                var next = response.Headers.Location.IsAbsoluteUri ? response.Headers.Location : new Uri(target, response.Headers.Location);
                long code = (long)response.StatusCode;
                response.Dispose();
                response = null;
                // A redirect never takes the request (and what it carries) to another server.
                if (next.Scheme != target.Scheme || !string.Equals(next.Host, target.Host, StringComparison.OrdinalIgnoreCase) || next.Port != target.Port)
                    return new Outcome { code = code, error = "Redirect to another host refused (" + SafeUrl(next.ToString()) + ")", result = WebRequestResult.ConnectionError };
                if (hop + 1 > MaxRedirects)
                    return new Outcome { code = code, error = "Too many redirects", result = WebRequestResult.ConnectionError };
                // 303, and 301/302 after a POST, continue as a GET without the form, as browsers do.
                if (code == 303 || (code is 301 or 302 && method == "POST")) asGet = true;
                target = next;
            }
            return await ReadReplyAsync(response, token).ConfigureAwait(false);
        }
        finally
        {
            response?.Dispose();
        }
    }

    async Task<Outcome> ReadReplyAsync(HttpResponseMessage response, CancellationToken token)
    {
        var outcome = new Outcome { code = (long)response.StatusCode, headers = new(StringComparer.OrdinalIgnoreCase) };
        foreach (var h in response.Headers) outcome.headers[h.Key] = string.Join(", ", h.Value);
        foreach (var h in response.Content.Headers) outcome.headers[h.Key] = string.Join(", ", h.Value);

        long cap = Cap;
        if (!readsBody) outcome.body = Array.Empty<byte>();
        else
        {
            if (response.Content.Headers.ContentLength > cap)
                return new Outcome { code = outcome.code, error = "Response too large", result = WebRequestResult.DataProcessingError };
            await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            using var ms = new MemoryStream();
            var buffer = new byte[81920];
            int n;
            while ((n = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
            {
                if (ms.Length + n > cap)
                    return new Outcome { code = outcome.code, error = "Response too large", result = WebRequestResult.DataProcessingError };
                ms.Write(buffer, 0, n);
            }
            outcome.body = ms.ToArray();
        }
        if (outcome.code >= 400)
        {
            outcome.error = "HTTP/1.1 " + outcome.code + " " + Debug.Clip(response.ReasonPhrase ?? "", 80);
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
