using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine;

public enum AnalyticsResult { Ok, InvalidData, AnalyticsDisabled }

/// One recorded custom event.
public sealed class AnalyticsEvent
{
    public string name { get; }
    public IReadOnlyDictionary<string, object> data { get; }
    public DateTime timeUtc { get; }

    internal AnalyticsEvent(string name, IReadOnlyDictionary<string, object> data, DateTime timeUtc)
    {
        this.name = name;
        this.data = data;
        this.timeUtc = timeUtc;
    }
}

/// Receives every custom event.
public interface IAnalyticsSink
{
    void Write(AnalyticsEvent e);
}

/// Appends each event as one JSON line to a file.
public sealed class FileAnalyticsSink : IAnalyticsSink
{
    readonly string _file;
    bool _failed;

    public FileAnalyticsSink(string file) { _file = file; }

    public string file => _file;

    public void Write(AnalyticsEvent e)
    {
        try
        {
            // Never through a symbolic link, into a FIFO or a device, and never past the size limit.
            string problem = SafeFile.AppendProblem(_file);
            if (problem == null && File.Exists(_file) && new FileInfo(_file).Length > Analytics.MaxFileBytes)
                problem = "full (" + Analytics.MaxFileBytes + " bytes)";
            if (problem != null) throw new IOException("the file is " + problem);
            File.AppendAllText(_file, Analytics.ToJsonLine(e) + "\n", new UTF8Encoding(false));
            _failed = false;
        }
        catch (Exception ex)
        {
            // Report a broken file once, not on every event.
            if (!_failed) ServiceLog.Warning("Analytics: could not write " + _file + ": " + ex.Message);
            _failed = true;
        }
    }
}

/// Custom usage events: a log line each, the in-memory list and a sink (by default "analytics.jsonl" in the
/// persistent folder). Nothing goes over the network.
public static class Analytics
{
    public const string FileName = "analytics.jsonl";
    /// How many recent events `Events` keeps.
    public const int MemoryCapacity = 1000;
    /// Largest events file appended to; past it events stay in memory only.
    public const long MaxFileBytes = 16L * 1024 * 1024;

    static readonly object Gate = new();
    static readonly List<AnalyticsEvent> _events = new();
    static IAnalyticsSink _sink;
    static bool _sinkSet;

    public static bool enabled { get; set; } = true;

    /// Where events go besides memory; null sends them nowhere else. Defaults to the JSON-lines file.
    public static IAnalyticsSink Sink
    {
        get
        {
            lock (Gate)
            {
                if (!_sinkSet)
                {
                    _sink = new FileAnalyticsSink(Path.Combine(Application.persistentDataPath, FileName));
                    _sinkSet = true;
                }
                return _sink;
            }
        }
        set { lock (Gate) { _sink = value; _sinkSet = true; } }
    }

    /// The most recent events, oldest first.
    public static IReadOnlyList<AnalyticsEvent> Events { get { lock (Gate) return _events.ToArray(); } }

    public static void ClearEvents() { lock (Gate) _events.Clear(); }

    public static AnalyticsResult CustomEvent(string customEventName) => CustomEvent(customEventName, null);

    public static AnalyticsResult CustomEvent(string customEventName, IDictionary<string, object> eventData)
    {
        if (!enabled) return AnalyticsResult.AnalyticsDisabled;
        if (string.IsNullOrWhiteSpace(customEventName))
        {
            ServiceLog.Warning("Analytics: event without a name ignored.");
            return AnalyticsResult.InvalidData;
        }
        // Copy, so a caller reusing its dictionary does not rewrite history.
        var copy = new Dictionary<string, object>(StringComparer.Ordinal);
        if (eventData != null)
            foreach (var kv in eventData)
                if (kv.Key != null) copy[kv.Key] = kv.Value;
        var e = new AnalyticsEvent(customEventName, copy, DateTime.UtcNow);
        IAnalyticsSink sink;
        lock (Gate)
        {
            _events.Add(e);
            if (_events.Count > MemoryCapacity) _events.RemoveRange(0, _events.Count - MemoryCapacity);
        }
        sink = Sink;
        ServiceLog.Info("Analytics: " + Debug.Clip(customEventName, 100) + " " + Debug.Clip(DataToJson(copy), 2000));
        try { sink?.Write(e); }
        catch (Exception ex) { ServiceLog.Warning("Analytics: sink failed: " + ex.Message); }
        return AnalyticsResult.Ok;
    }

    internal static string ToJsonLine(AnalyticsEvent e)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            w.WriteString("time", e.timeUtc.ToString("o", CultureInfo.InvariantCulture));
            w.WriteString("event", e.name);
            w.WritePropertyName("data");
            WriteData(w, e.data);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    static string DataToJson(IReadOnlyDictionary<string, object> data)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms)) WriteData(w, data);
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    static void WriteData(Utf8JsonWriter w, IReadOnlyDictionary<string, object> data)
    {
        w.WriteStartObject();
        foreach (var kv in data)
        {
            w.WritePropertyName(kv.Key);
            switch (kv.Value)
            {
                case null: w.WriteNullValue(); break;
                case bool b: w.WriteBooleanValue(b); break;
                case int i: w.WriteNumberValue(i); break;
                case long l: w.WriteNumberValue(l); break;
                case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
                case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
                case IFormattable fmt: w.WriteStringValue(fmt.ToString(null, CultureInfo.InvariantCulture)); break;
                default: w.WriteStringValue(kv.Value.ToString()); break;
            }
        }
        w.WriteEndObject();
    }

    internal static void Reset()
    {
        lock (Gate) _events.Clear();
        enabled = true;
    }
}
