using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;
using Engine;

namespace Strovane;

/// One viewer per user session: the running viewer listens on a socket in the user's runtime folder,
/// and a later start with a link hands the link over there and exits. Links received wait in a queue
/// that the app controller empties on the main thread.
public static class LaunchLinkServer
{
    public const string SocketName = "strovane-links.sock";
    const int MaxLinkBytes = 8192;

    static readonly ConcurrentQueue<string> Received = new();
    static Socket _listener;
    static string _path;

    /// The socket's path: in $XDG_RUNTIME_DIR, or null when that is not set (no hand-over then).
    public static string DefaultPath()
    {
        string dir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return string.IsNullOrEmpty(dir) || !Directory.Exists(dir) ? null : Path.Combine(dir, SocketName);
    }

    /// Sends the link to a viewer listening at path; false when none answers.
    public static bool TryHandOff(string url, string path)
    {
        if (string.IsNullOrEmpty(url) || string.IsNullOrEmpty(path) || !File.Exists(path)) return false;
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(path));
            var bytes = Encoding.UTF8.GetBytes(url);
            if (bytes.Length > MaxLinkBytes) return false;
            s.Send(bytes);
            s.Shutdown(SocketShutdown.Send);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// Starts listening at path (a stale socket file of a viewer that is gone is replaced);
    /// false when it cannot.
    public static bool Listen(string path)
    {
        if (string.IsNullOrEmpty(path) || _listener != null) return false;
        try
        {
            if (File.Exists(path)) File.Delete(path);
            var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Bind(new UnixDomainSocketEndPoint(path));
            s.Listen(4);
            _listener = s;
            _path = path;
            var thread = new Thread(AcceptLoop) { IsBackground = true, Name = "launch links" };
            thread.Start(s);
            return true;
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Launch links from other starts are not received: " + e.Message);
            return false;
        }
    }

    static void AcceptLoop(object state)
    {
        var listener = (Socket)state;
        var buffer = new byte[MaxLinkBytes];
        while (true)
        {
            Socket client;
            try { client = listener.Accept(); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { return; }
            using (client)
            {
                try
                {
                    client.ReceiveTimeout = 2000;
                    int total = 0, n;
                    while (total < buffer.Length && (n = client.Receive(buffer, total, buffer.Length - total, SocketFlags.None)) > 0)
                        total += n;
                    string url = Encoding.UTF8.GetString(buffer, 0, total).Trim();
                    if (url.Length > 0) Received.Enqueue(url);
                }
                catch (SocketException) { }
            }
        }
    }

    /// The next link handed over, if any.
    public static bool TryTake(out string url) => Received.TryDequeue(out url);

    /// Stops listening and removes the socket file.
    public static void Stop()
    {
        var s = _listener;
        _listener = null;
        if (s == null) return;
        try { s.Close(); } catch (SocketException) { }
        try { if (_path != null && File.Exists(_path)) File.Delete(_path); } catch (IOException) { }
        _path = null;
    }
}
