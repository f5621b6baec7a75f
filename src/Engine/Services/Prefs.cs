using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine;

/// Thrown when a preference write does not fit in the store.
public sealed class PrefsException : Exception
{
    public PrefsException(string message) : base(message) { }
}

/// The preference store: keys holding an int, a float or a string, kept in one JSON file.
/// Writes go to memory; Save() puts them on disk atomically (temp file, flush, rename) and keeps the
/// previous good file as ".bak". A file that cannot be read is moved aside and the store starts empty,
/// or from the backup when that one is good.
public static class Prefs
{
    public const string FileName = "prefs.json";
    const int FormatVersion = 1;
    // Per-entry bookkeeping bytes in the file (quotes, braces, type tag) on top of key and value.
    const int EntryOverhead = 32;

    enum Kind { Int, Float, String }

    readonly struct Entry
    {
        public readonly Kind kind;
        public readonly int i;
        public readonly float f;
        public readonly string s;
        public Entry(int v) { kind = Kind.Int; i = v; f = 0f; s = null; }
        public Entry(float v) { kind = Kind.Float; i = 0; f = v; s = null; }
        public Entry(string v) { kind = Kind.String; i = 0; f = 0f; s = v; }
    }

    static readonly object Gate = new();
    static Dictionary<string, Entry> _values;
    static string _path;          // null = in memory only
    static bool _configured;
    static bool _dirty;
    static long _size;

    /// Largest size in bytes the stored keys and values may take; a Set beyond it throws `PrefsException`.
    public static long sizeLimit { get; set; } = 8L * 1024 * 1024;

    /// The file in use, or null in the in-memory mode.
    public static string path { get { lock (Gate) { EnsureLoaded(); return _path; } } }

    static string DefaultPath => Path.Combine(Application.configPath, FileName);

    /// Use the given file (loaded now). Pass null for the in-memory mode.
    public static void Configure(string filePath)
    {
        lock (Gate)
        {
            _path = filePath;
            _configured = true;
            Load();
        }
    }

    /// Keep everything in memory; Save() writes nothing. Starts empty.
    public static void UseInMemory() => Configure(null);

    static void EnsureLoaded()
    {
        if (_configured) return;
        _path = DefaultPath;
        _configured = true;
        Load();
    }

    public static bool HasKey(string key)
    {
        if (key == null) return false;
        lock (Gate) { EnsureLoaded(); return _values.ContainsKey(key); }
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        if (key == null) return defaultValue;
        lock (Gate)
        {
            EnsureLoaded();
            return _values.TryGetValue(key, out var e) && e.kind == Kind.Int ? e.i : defaultValue;
        }
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        if (key == null) return defaultValue;
        lock (Gate)
        {
            EnsureLoaded();
            return _values.TryGetValue(key, out var e) && e.kind == Kind.Float ? e.f : defaultValue;
        }
    }

    public static string GetString(string key, string defaultValue = "")
    {
        if (key == null) return defaultValue;
        lock (Gate)
        {
            EnsureLoaded();
            return _values.TryGetValue(key, out var e) && e.kind == Kind.String ? e.s : defaultValue;
        }
    }

    public static void SetInt(string key, int value) => Set(key, new Entry(value));
    public static void SetFloat(string key, float value) => Set(key, new Entry(value));
    public static void SetString(string key, string value) => Set(key, new Entry(value ?? ""));

    static void Set(string key, Entry entry)
    {
        if (key == null)
        {
            ServiceLog.Error("Prefs: a value was set without a key; ignored.");
            return;
        }
        lock (Gate)
        {
            EnsureLoaded();
            long old = _values.TryGetValue(key, out var previous) ? SizeOf(key, previous) : 0;
            long next = _size - old + SizeOf(key, entry);
            // A write that makes the store smaller is always allowed, so a full store can be cleaned up.
            if (next > sizeLimit && next > _size)
                throw new PrefsException("Preference store full: setting \"" + key + "\" needs " + next + " bytes, the limit is " + sizeLimit + ".");
            _values[key] = entry;
            _size = next;
            _dirty = true;
        }
    }

    public static void DeleteKey(string key)
    {
        if (key == null) return;
        lock (Gate)
        {
            EnsureLoaded();
            if (_values.Remove(key, out var e))
            {
                _size -= SizeOf(key, e);
                _dirty = true;
            }
        }
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            EnsureLoaded();
            if (_values.Count == 0) return;
            _values.Clear();
            _size = 0;
            _dirty = true;
        }
    }

    /// Writes the store to disk if anything changed. Returns false (after a log line) when the file could not be
    /// written; the values stay in memory and the next Save tries again.
    public static bool Save()
    {
        lock (Gate)
        {
            EnsureLoaded();
            if (_path == null || !_dirty) return true;
            try
            {
                WriteAtomically(_path, Serialize());
                _dirty = false;
                return true;
            }
            catch (Exception e)
            {
                ServiceLog.Error("Prefs: could not save " + _path + ": " + e.Message);
                return false;
            }
        }
    }

    /// Test seam: runs between writing the temp file and renaming it into place.
    internal static Action beforeRename;

    static void WriteAtomically(string file, byte[] content)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        string tmp = file + ".tmp";
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(content, 0, content.Length);
            fs.Flush(flushToDisk: true);
        }
        beforeRename?.Invoke();
        // Keep the last good file; main stays complete throughout because the final step is a rename.
        if (File.Exists(file) && TryParse(File.ReadAllBytes(file), out _))
            File.Copy(file, file + ".bak", overwrite: true);
        File.Move(tmp, file, overwrite: true);
    }

    static void Load()
    {
        _values = new Dictionary<string, Entry>(StringComparer.Ordinal);
        _size = 0;
        _dirty = false;
        if (_path == null) return;

        string bak = _path + ".bak";
        // A temp file left by an interrupted save is never trusted: the main file still holds the last save.
        TryDelete(_path + ".tmp");

        if (File.Exists(_path))
        {
            if (TryReadFile(_path, out var values, out string problem))
            {
                Adopt(values);
                return;
            }
            string aside = _path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            try { File.Move(_path, aside); }
            catch (Exception e) { ServiceLog.Error("Prefs: could not move the unreadable file aside: " + e.Message); }
            ServiceLog.Warning("Prefs: " + _path + " could not be read (" + problem + "); kept as " + Path.GetFileName(aside) + ".");
        }

        if (File.Exists(bak) && TryReadFile(bak, out var saved, out _))
        {
            Adopt(saved);
            ServiceLog.Warning("Prefs: restored the preferences from " + Path.GetFileName(bak) + ".");
            try { WriteAtomically(_path, Serialize()); }
            catch (Exception e) { ServiceLog.Error("Prefs: could not rewrite " + _path + ": " + e.Message); _dirty = true; }
            return;
        }
        if (File.Exists(bak)) ServiceLog.Warning("Prefs: the backup " + bak + " is unreadable too; starting with defaults.");
    }

    static void Adopt(Dictionary<string, Entry> values)
    {
        _values = values;
        _size = 0;
        foreach (var kv in values) _size += SizeOf(kv.Key, kv.Value);
    }

    static void TryDelete(string file)
    {
        try { if (File.Exists(file)) File.Delete(file); }
        catch (Exception e) { ServiceLog.Warning("Prefs: could not remove " + file + ": " + e.Message); }
    }

    static bool TryReadFile(string file, out Dictionary<string, Entry> values, out string problem)
    {
        values = null;
        problem = null;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(file); }
        catch (Exception e) { problem = e.Message; return false; }
        if (!TryParse(bytes, out values)) { problem = "not a preferences file"; return false; }
        return true;
    }

    static long SizeOf(string key, Entry e)
    {
        long v = e.kind switch
        {
            Kind.String => Encoding.UTF8.GetByteCount(e.s),
            _ => 16,
        };
        return Encoding.UTF8.GetByteCount(key) + v + EntryOverhead;
    }

    static byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            w.WriteStartObject("values");
            foreach (var kv in _values.OrderBy(k => k.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(kv.Key);
                switch (kv.Value.kind)
                {
                    case Kind.Int:
                        w.WriteString("type", "int");
                        w.WriteNumber("value", kv.Value.i);
                        break;
                    case Kind.Float:
                        w.WriteString("type", "float");
                        // JSON has no NaN or infinities; those go as their invariant text.
                        if (float.IsFinite(kv.Value.f)) w.WriteNumber("value", kv.Value.f);
                        else w.WriteString("value", kv.Value.f.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        w.WriteString("type", "string");
                        w.WriteString("value", kv.Value.s);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    static bool TryParse(byte[] bytes, out Dictionary<string, Entry> values)
    {
        values = null;
        if (bytes == null || bytes.Length == 0) return false;
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return false;
            if (!root.TryGetProperty("values", out var list) || list.ValueKind != JsonValueKind.Object) return false;
            var result = new Dictionary<string, Entry>(StringComparer.Ordinal);
            foreach (var p in list.EnumerateObject())
            {
                var o = p.Value;
                if (o.ValueKind != JsonValueKind.Object || !o.TryGetProperty("type", out var t) || !o.TryGetProperty("value", out var v)) return false;
                switch (t.GetString())
                {
                    case "int":
                        if (!v.TryGetInt32(out int i)) return false;
                        result[p.Name] = new Entry(i);
                        break;
                    case "float":
                        float f;
                        if (v.ValueKind == JsonValueKind.Number) f = v.GetSingle();
                        else if (v.ValueKind != JsonValueKind.String || !float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f)) return false;
                        result[p.Name] = new Entry(f);
                        break;
                    case "string":
                        if (v.ValueKind != JsonValueKind.String) return false;
                        result[p.Name] = new Entry(v.GetString());
                        break;
                    default:
                        return false;
                }
            }
            values = result;
            return true;
        }
        catch (Exception e) when (e is JsonException || e is InvalidOperationException || e is FormatException || e is ArgumentException)
        {
            return false;
        }
    }
}
