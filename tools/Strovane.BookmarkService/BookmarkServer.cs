using System.Net;
using System.Security;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Strovane.BookmarkService;

/// One request as the service received it: path, method and the form fields in the order sent.
public sealed class ServiceRequest
{
    public string path { get; init; } = "";
    public string method { get; init; } = "";
    public IReadOnlyList<KeyValuePair<string, string>> fields { get; init; } = Array.Empty<KeyValuePair<string, string>>();

    /// The names of the fields in the order sent.
    public IEnumerable<string> names => fields.Select(f => f.Key);

    /// The first value of the named field, or null.
    public string this[string name] => fields.Where(f => f.Key == name).Select(f => f.Value).FirstOrDefault();
}

/// Ways to make the service misbehave, for the client's failure paths. They act on the favourites
/// requests only; the connectivity page always answers.
public sealed class ServiceHooks
{
    /// Time waited before each reply.
    public TimeSpan delay = TimeSpan.Zero;
    /// When set, each reply waits until this task completes (a test releases it at the moment it wants).
    public Task hold;
    /// When set, every reply has this HTTP status (with the body it would have had).
    public int? status;
    /// When set, the connection is dropped without a reply.
    public bool dropConnection;
    /// When set, every reply has this body instead of its own.
    public string forcedBody;

    public void Clear()
    {
        delay = TimeSpan.Zero;
        hold = null;
        status = null;
        dropConnection = false;
        forcedBody = null;
    }
}

public sealed class BookmarkServerOptions
{
    /// Port on 127.0.0.1; 0 picks a free one.
    public int port;
    public string account = "quorvex";
    /// The account's password; a random one when null.
    public string password;
    /// Product keys whose backups may be restored; null accepts every product.
    public IReadOnlyCollection<string> products;
    /// Writes the framework's own log to the console (demos); off in tests.
    public bool consoleLog;
}

/// A loopback stand-in for the maker's favourites web service, speaking the protocol the viewer uses:
///
/// - POST {service}/SaveBookmark (two slashes after the service path): "accessId", "accessPassword",
///   "login", "app", "name", "bookmark", "PUID"; answers `<result><accessCode>` with a new random
///   8-character code;
/// - POST {service}/GetBookmark: "accessId", "accessPassword", "accessCode"; answers
///   `<result><app>` and `<bookmark>` (both empty for an unknown code);
///   with a wrong account both requests answer `<result><error>` and nothing else;
/// - POST {service} with "bookmarks" and "productname": keeps the backup under that product name;
/// - POST {service} with "productName": the backup kept under it, "invalid" when there is none,
///   "invalidProductname" for a product that is not served, a text with "Error" for a bad request;
/// - GET or POST /testip.aspx: the caller's address (the connectivity test page);
/// - GET /GotoView.aspx?...&code=: a line naming the shared view (the share links of a demo).
///
/// It listens on 127.0.0.1 only; everything is kept in memory.
public sealed class BookmarkServer : IAsyncDisposable
{
    public const string ServicePath = "/webservices/XJappBookmarks/XJappBookmarks.asmx/";
    public const string SavePath = ServicePath + "/SaveBookmark";
    public const string GetPath = ServicePath + "/GetBookmark";
    public const string TestPage = "/testip.aspx";
    /// The share-link page, served too so that a demo's links lead somewhere.
    public const string LinkPage = "/GotoView.aspx";
    public const string CodeAlphabet = "abcdefghijkmnpqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    public const int CodeLength = 8;
    /// Largest request body read.
    public const int MaxBodyBytes = 8 * 1024 * 1024;

    sealed record StoredView(string app, string name, string bookmark, string puid);

    readonly WebApplication _app;
    readonly object _gate = new();
    readonly Dictionary<string, StoredView> _views = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _backups = new(StringComparer.Ordinal);
    readonly List<ServiceRequest> _requests = new();
    readonly IReadOnlyCollection<string> _products;

    /// "http://127.0.0.1:port/": the root to give the viewer.
    public string root { get; private set; } = "";
    public string account { get; }
    public string password { get; }
    public ServiceHooks hooks { get; } = new();
    /// Makes the codes of new views (tests, to force a clash); null uses the random generator.
    public Func<string> codeSource { get; set; }

    BookmarkServer(WebApplication app, BookmarkServerOptions options)
    {
        _app = app;
        account = options.account ?? "";
        password = options.password ?? RandomText(9, "abcdefghijklmnopqrstuvwxyz0123456789");
        _products = options.products;
    }

    public static async Task<BookmarkServer> StartAsync(BookmarkServerOptions options = null)
    {
        options ??= new BookmarkServerOptions();
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ApplicationName = typeof(BookmarkServer).Assembly.GetName().Name });
        builder.Logging.ClearProviders();
        if (options.consoleLog) builder.Logging.AddSimpleConsole();
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, options.port);
            k.Limits.MaxRequestBodySize = MaxBodyBytes;
        });
        var app = builder.Build();
        var server = new BookmarkServer(app, options);
        app.Run(server.HandleAsync);
        await app.StartAsync().ConfigureAwait(false);
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>().Addresses.First();
        server.root = new Uri(address).GetLeftPart(UriPartial.Authority) + "/";
        return server;
    }

    /// Every request received so far, oldest first.
    public IReadOnlyList<ServiceRequest> requests
    {
        get { lock (_gate) return _requests.ToArray(); }
    }

    /// The favourites requests received so far (the connectivity page left out).
    public IReadOnlyList<ServiceRequest> favouritesRequests => requests.Where(r => r.path != TestPage && r.path != LinkPage).ToArray();

    /// The last favourites request, or null.
    public ServiceRequest lastForm => favouritesRequests.LastOrDefault();

    /// The name, product and packed view stored under a code, or null.
    public (string app, string name, string bookmark)? view(string code)
    {
        lock (_gate)
            return _views.TryGetValue(code, out var v) ? (v.app, v.name, v.bookmark) : null;
    }

    /// Stores a view as if it had been uploaded; returns its code.
    public string addView(string app, string name, string bookmark)
    {
        lock (_gate) return Store(new StoredView(app, name, bookmark, ""));
    }

    /// The backup kept under a product name, or null.
    public string backup(string productName)
    {
        lock (_gate) return _backups.TryGetValue(productName, out var b) ? b : null;
    }

    public void addBackup(string productName, string packed)
    {
        lock (_gate) _backups[productName] = packed;
    }

    async Task HandleAsync(HttpContext context)
    {
        var request = await ReadAsync(context.Request).ConfigureAwait(false);
        lock (_gate) _requests.Add(request);

        if (request.path == LinkPage)
        {
            // The share-link site's page, for demos: says which view the link names.
            var code = context.Request.Query["code"].ToString();
            var found = view(code);
            await WriteAsync(context, found == null ? 404 : 200, "text/html; charset=utf-8",
                "<html><body><p>" + SecurityElement.Escape(found == null ? "No shared view " + code
                    : "Shared view \"" + found.Value.name + "\" of " + found.Value.app + ": open it in the viewer with the access code " + code) + "</p></body></html>").ConfigureAwait(false);
            return;
        }
        if (request.path == TestPage)
        {
            await WriteAsync(context, 200, "text/plain", context.Connection.RemoteIpAddress?.ToString() ?? "").ConfigureAwait(false);
            return;
        }

        var (status, type, body) = Answer(request);

        if (hooks.delay > TimeSpan.Zero)
            await Task.Delay(hooks.delay, context.RequestAborted).ConfigureAwait(false);
        var hold = hooks.hold;
        if (hold != null)
            await hold.WaitAsync(context.RequestAborted).ConfigureAwait(false);
        if (hooks.dropConnection)
        {
            context.Abort();
            return;
        }
        if (hooks.forcedBody != null) body = hooks.forcedBody;
        if (hooks.status is int forced) status = forced;
        await WriteAsync(context, status, type, body).ConfigureAwait(false);
    }

    (int status, string type, string body) Answer(ServiceRequest r)
    {
        const string xml = "text/xml; charset=utf-8";
        if (r.method != "POST")
            return (405, "text/plain", "Error: POST only");
        switch (r.path)
        {
            case SavePath:
                if (!AccountMatches(r)) return (200, xml, Result("error", "invalid account"));
                if (string.IsNullOrEmpty(r["bookmark"]) || r["app"] == null || r["name"] == null)
                    return (200, xml, Result("error", "missing view"));
                string code;
                lock (_gate) code = Store(new StoredView(r["app"], r["name"], r["bookmark"], r["PUID"] ?? ""));
                return (200, xml, Result("accessCode", code));
            case GetPath:
                if (!AccountMatches(r)) return (200, xml, Result("error", "invalid account"));
                StoredView found;
                lock (_gate) _views.TryGetValue(r["accessCode"] ?? "", out found);
                return (200, xml, "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<result><app>" + SecurityElement.Escape(found?.app ?? "")
                    + "</app><bookmark>" + SecurityElement.Escape(found?.bookmark ?? "") + "</bookmark></result>");
            case ServicePath:
                if (r["bookmarks"] != null)
                {
                    var product = r["productname"];
                    if (string.IsNullOrEmpty(product) || string.IsNullOrEmpty(r["bookmarks"]))
                        return (200, "text/plain", "Error: the backup needs \"bookmarks\" and \"productname\"");
                    lock (_gate) _backups[product] = r["bookmarks"];
                    return (200, "text/plain", "OK");
                }
                if (r["productName"] != null)
                {
                    var name = r["productName"];
                    var cut = name.LastIndexOf('_');
                    if (cut < 0) return (200, "text/plain", "Error: the product name has no code");
                    if (_products != null && !_products.Contains(name[..cut])) return (200, "text/plain", "invalidProductname");
                    lock (_gate) return (200, "text/plain", _backups.TryGetValue(name, out var kept) ? kept : "invalid");
                }
                return (200, "text/plain", "Error: unknown request");
            default:
                return (404, "text/plain", "Error: no such page");
        }
    }

    bool AccountMatches(ServiceRequest r) =>
        password != "" && r["accessId"] == account && r["accessPassword"] == password;

    static string Result(string element, string value) =>
        "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<result><" + element + ">" + SecurityElement.Escape(value) + "</" + element + "></result>";

    // Caller holds the gate.
    string Store(StoredView view)
    {
        for (int attempt = 0; ; attempt++)
        {
            var code = codeSource?.Invoke() ?? RandomText(CodeLength, CodeAlphabet);
            if (!_views.ContainsKey(code))
            {
                _views[code] = view;
                return code;
            }
            // A supplied source that keeps clashing falls back to the random codes.
            if (attempt > 8) codeSource = null;
        }
    }

    static string RandomText(int length, string alphabet) => new(RandomNumberGenerator.GetItems<char>(alphabet, length));

    /// The form fields in the order they were sent (a form collection does not promise an order).
    static async Task<ServiceRequest> ReadAsync(HttpRequest request)
    {
        var fields = new List<KeyValuePair<string, string>>();
        if (request.HasFormContentType && request.ContentType.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase))
        {
            using var reader = new StreamReader(request.Body, Encoding.UTF8);
            var body = await reader.ReadToEndAsync().ConfigureAwait(false);
            foreach (var pair in body.Split('&', StringSplitOptions.RemoveEmptyEntries))
            {
                var eq = pair.IndexOf('=');
                var name = eq < 0 ? pair : pair[..eq];
                var value = eq < 0 ? "" : pair[(eq + 1)..];
                fields.Add(new(Decode(name), Decode(value)));
            }
        }
        else if (request.HasFormContentType)
        {
            var form = await request.ReadFormAsync().ConfigureAwait(false);
            foreach (var f in form) fields.Add(new(f.Key, f.Value.ToString()));
        }
        return new ServiceRequest { path = request.Path.Value ?? "", method = request.Method, fields = fields };
    }

    static string Decode(string s) => Uri.UnescapeDataString(s.Replace('+', ' '));

    static async Task WriteAsync(HttpContext context, int status, string type, string body)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = type;
        await context.Response.WriteAsync(body, context.RequestAborted).ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync(TimeSpan.FromSeconds(2)).ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }
}
