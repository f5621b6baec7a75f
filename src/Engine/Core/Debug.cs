using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Engine;

public enum LogLevel { Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogLevel level, string message, DateTime timeUtc);

/// Logging to the console, to "strovane.log" in the persistent data folder and to memory.
/// Logging never throws: a log file that cannot be written is given up with one console line.
public static class Debug
{
    const int MaxKeptLines = 5000;
    const long MaxLogFileBytes = 4 * 1024 * 1024;
    /// Longest message kept; the rest is cut with a note of how much was left out.
    public const int MaxMessageChars = 256 * 1024;

    static readonly object gate = new();
    static readonly List<string> lines = new();
    static readonly List<LogEntry> entries = new();
    static string logFilePath;
    static StreamWriter writer;
    static bool fileFailed;

    /// Where the log file goes; null means the default folder. Setting it reopens the file.
    public static string LogFilePath
    {
        get => logFilePath ?? DefaultLogFilePath();
        set
        {
            lock (gate)
            {
                CloseFile();
                logFilePath = value;
                fileFailed = false;
            }
        }
    }

    /// False keeps the log in memory and on the console only.
    public static bool WriteToFile { get; set; } = true;

    public static bool WriteToConsole { get; set; } = true;

    /// Raised for every message once it is kept, on the thread that logged it (tests watch for
    /// errors with it). A handler that throws is ignored.
    public static event Action<LogEntry> MessageLogged;

    /// Messages logged so far (oldest dropped past a few thousand), for tests and diagnostics.
    public static IReadOnlyList<string> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    public static IReadOnlyList<LogEntry> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    public static void ClearLines()
    {
        lock (gate)
        {
            lines.Clear();
            entries.Clear();
        }
    }

    public static void Log(object message) => Write(LogLevel.Info, Text(message), null);

    /// An information line for the log file (and memory) only, never the console: for long texts
    /// such as whole documents, which would bury everything else there.
    public static void LogToFile(object message) => Write(LogLevel.Info, Text(message), null, console: false);
    public static void LogWarning(object message) => Write(LogLevel.Warning, Text(message), null);
    public static void LogError(object message) => Write(LogLevel.Error, Text(message), null);

    public static void LogException(Exception e)
    {
        if (e == null)
        {
            Write(LogLevel.Exception, "Exception: null", null);
            return;
        }
        Write(LogLevel.Exception, $"{e.GetType().Name}: {e.Message}", e.ToString());
    }

    public static void Log(object message, EngineObject context) => Log(message);
    public static void LogWarning(object message, EngineObject context) => LogWarning(message);
    public static void LogError(object message, EngineObject context) => LogError(message);

    static readonly Regex UrlCredentials = new(@"(?<scheme>\b[A-Za-z][A-Za-z0-9+.\-]*://)[^/?#\s@]*@", RegexOptions.Compiled | RegexOptions.CultureInvariant);

    /// What every message goes through: credentials in addresses (`user:password@`) are removed, control
    /// characters other than line breaks and tabs are escaped, and an overlong message is cut.
    internal static string Sanitise(string message)
    {
        if (string.IsNullOrEmpty(message)) return message ?? "";
        if (message.Contains("://", StringComparison.Ordinal) && message.Contains('@'))
            message = UrlCredentials.Replace(message, "${scheme}");
        if (message.Length > MaxMessageChars)
            message = message.Substring(0, MaxMessageChars) + "…(" + (message.Length - MaxMessageChars).ToString(CultureInfo.InvariantCulture) + " more characters cut)";
        return Escape(message, keepLineBreaks: true);
    }

    static string Escape(string s, bool keepLineBreaks)
    {
        StringBuilder sb = null;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            bool control = char.IsControl(c) && !(keepLineBreaks && (c == '\n' || c == '\t'))
                           || c == '\u2028' || c == '\u2029' || c == '\u0085';
            if (!control)
            {
                sb?.Append(c);
                continue;
            }
            sb ??= new StringBuilder(s, 0, i, s.Length + 16);
            sb.Append(c switch { '\n' => "\\n", '\r' => "\\r", '\t' => "\\t", _ => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture) });
        }
        return sb?.ToString() ?? s;
    }

    /// A value from outside ready for a one-line log entry: every control character (line breaks too)
    /// escaped and cut to `max` characters, so it cannot forge a line or flood the log. Null shows as "null".
    public static string Clip(string value, int max = 200)
    {
        if (value == null) return "null";
        string cut = value.Length > max ? value.Substring(0, Math.Max(0, max)) + "…" : value;
        return Escape(cut, keepLineBreaks: false);
    }

    /// An address as logs may show it: no credentials, no query or fragment (they may carry account data),
    /// nothing after "mailto:" (a mail's recipients and body), and cut like <see cref="Clip"/>.
    public static string RedactUrl(string url)
    {
        if (url == null) return "null";
        string u = url;
        if (u.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase)) return "mailto:…";
        int cut = u.IndexOfAny(new[] { '?', '#' });
        if (cut >= 0) u = u.Substring(0, cut) + "?…";
        u = UrlCredentials.Replace(u, "${scheme}");
        return Clip(u, 300);
    }

    static string Text(object message)
    {
        try
        {
            return message switch
            {
                null => "Null",
                IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
                _ => message.ToString() ?? "Null",
            };
        }
        catch (Exception e)
        {
            return $"(message could not be formatted: {e.GetType().Name})";
        }
    }

    static void Write(LogLevel level, string message, string detail, bool console = true)
    {
        try
        {
            message = Sanitise(message);
            if (detail != null) detail = Sanitise(detail);
            var now = DateTime.UtcNow;
            string prefix = level switch
            {
                LogLevel.Warning => "Warning: ",
                LogLevel.Error => "Error: ",
                LogLevel.Exception => "Exception: ",
                _ => "",
            };
            lock (gate)
            {
                lines.Add(message);
                entries.Add(new LogEntry(level, message, now));
                if (lines.Count > MaxKeptLines)
                {
                    lines.RemoveRange(0, lines.Count - MaxKeptLines);
                    entries.RemoveRange(0, entries.Count - MaxKeptLines);
                }
                // Lines after the first are indented, so no logged value can pass for an entry of its own.
                string full = prefix + (detail ?? message).Replace("\n", "\n    | ");
                if (console && WriteToConsole)
                {
                    var w = level == LogLevel.Info ? Console.Out : Console.Error;
                    w.WriteLine(full);
                }
                if (WriteToFile) WriteFile(now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + full);
            }
            MessageLogged?.Invoke(new LogEntry(level, message, now));
        }
        catch
        {
            // Logging must never take the program down.
        }
    }

    static void WriteFile(string line)
    {
        if (fileFailed) return;
        try
        {
            if (writer == null)
            {
                string path = LogFilePath;
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                // Opening a FIFO for writing blocks until a reader comes; a link could point anywhere.
                string problem = SafeFile.AppendProblem(path);
                if (problem != null) throw new IOException(path + " is " + problem);
                // Keep one previous log instead of growing without bound.
                var info = new FileInfo(path);
                if (info.Exists && info.Length > MaxLogFileBytes)
                    File.Move(path, path + ".old", overwrite: true);
                writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false))
                {
                    AutoFlush = true,
                };
            }
            writer.WriteLine(line);
        }
        catch (Exception e)
        {
            fileFailed = true;
            CloseFile();
            try { Console.Error.WriteLine($"Warning: log file not writable ({e.Message}); logging to the console only."); }
            catch { }
        }
    }

    static void CloseFile()
    {
        try { writer?.Dispose(); }
        catch { }
        writer = null;
    }

    // The default persistent data folder, worked out without touching Application.persistentDataPath:
    // that one creates its folder and logs when it cannot, which would come back here.
    static string DefaultLogFilePath() =>
        Path.Combine(Application.XdgFolder("XDG_DATA_HOME", Path.Combine(".local", "share")), Application.FolderName, "strovane.log");
}
