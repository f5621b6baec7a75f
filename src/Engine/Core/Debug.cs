using System.Globalization;
using System.Text;

namespace Engine;

public enum LogLevel { Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogLevel level, string message, DateTime timeUtc);

/// Logging to the console, to "strovane.log" in the persistent data folder and to memory.
/// Logging never throws: a log file that cannot be written is given up with one console line.
public static class Debug
{
    const int MaxKeptLines = 5000;
    const long MaxLogFileBytes = 4 * 1024 * 1024;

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
                string full = prefix + (detail ?? message);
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
