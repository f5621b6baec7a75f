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
        // A second viewer saving the same store waits for this one instead of sharing its temp file.
        using var fileLock = StoreLock.Take(file, LockWait);
        if (fileLock == null) throw new IOException("another viewer holds " + Path.GetFileName(file) + ".lock");
        string tmp = file + ".tmp";
        WriteDurably(tmp, content);
        beforeRename?.Invoke();
        // Keep the last good file; main stays complete throughout because the final step is a rename.
        // The backup is written the same way (its own temp file, then a rename), so a kill during the copy
        // leaves the previous backup whole.
        if (SafeFile.TryReadAllBytes(file, MaxFileBytes, out var previous, out _) && TryParse(previous, out _, null))
        {
            WriteDurably(file + ".bak.tmp", previous);
            File.Move(file + ".bak.tmp", file + ".bak", overwrite: true);
        }
        File.Move(tmp, file, overwrite: true);
    }

    static void WriteDurably(string path, byte[] content)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(content, 0, content.Length);
        fs.Flush(flushToDisk: true);
    }

    /// How long a save waits for another viewer's save of the same store.
    static readonly TimeSpan LockWait = TimeSpan.FromSeconds(2);

    /// Largest file read as a store: the value limit with room for JSON escapes. Checked before reading.
    static long MaxFileBytes => sizeLimit * 6 + 64 * 1024;

    /// An exclusive lock on "<store>.lock", shared by every viewer using the store (released when the process ends).
    sealed class StoreLock : IDisposable
    {
        FileStream _stream;

        public static StoreLock Take(string file, TimeSpan wait)
        {
            string path = file + ".lock";
            string problem = SafeFile.AppendProblem(path);
            if (problem != null)
            {
                ServiceLog.Warning("Prefs: " + path + " is " + problem + "; saving without the lock.");
                return new StoreLock();
            }
            var until = DateTime.UtcNow + wait;
            while (true)
            {
                try { return new StoreLock { _stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None) }; }
                catch (IOException) when (DateTime.UtcNow < until) { Thread.Sleep(20); }
                catch (IOException) { return null; }
                catch (UnauthorizedAccessException) { return new StoreLock(); }
            }
        }

        public void Dispose() => _stream?.Dispose();
    }

    static void Load()
    {
        _values = new Dictionary<string, Entry>(StringComparer.Ordinal);
        _size = 0;
        _dirty = false;
        if (_path == null) return;

        string bak = _path + ".bak";
        // A temp file left by an interrupted save is never trusted: the main file still holds the last save.
        // Another viewer may be saving right now; its temp file is left to it.
        using (var fileLock = File.Exists(_path + ".tmp") ? StoreLock.Take(_path, TimeSpan.Zero) : null)
            if (fileLock != null) TryDelete(_path + ".tmp");

        if (File.Exists(_path) || SafeFile.KindOf(_path) != SafeFile.Kind.Missing)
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
        // A FIFO, a device or an oversized file is refused before anything is read.
        if (!SafeFile.TryReadAllBytes(file, MaxFileBytes, out var bytes, out problem)) return false;
        if (!TryParse(bytes, out values, file)) { problem = "not a preferences file"; return false; }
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

    /// Reads a store file. Only a file that is no store at all fails; a single bad entry (unknown or wrong type,
    /// a number out of range) is dropped with a log line naming `source`, and the rest is kept. Entries past the
    /// size limit are dropped the same way. `source` null parses silently (checking a file before it is backed up).
    static bool TryParse(byte[] bytes, out Dictionary<string, Entry> values, string source)
    {
        values = null;
        if (bytes == null || bytes.Length == 0) return false;
        var span = new ReadOnlyMemory<byte>(bytes);
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) span = span.Slice(3);
        try
        {
            using var doc = JsonDocument.Parse(span, new JsonDocumentOptions { MaxDepth = 16 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return false;
            if (!root.TryGetProperty("values", out var list) || list.ValueKind != JsonValueKind.Object) return false;
            var result = new Dictionary<string, Entry>(StringComparer.Ordinal);
            long size = 0;
            int dropped = 0;
            string firstDropped = null;
            foreach (var p in list.EnumerateObject())
            {
                if (!TryEntry(p.Value, out var entry) || (size += SizeOf(p.Name, entry)) > sizeLimit)
                {
                    if (dropped++ == 0) firstDropped = p.Name;
                    continue;
                }
                result[p.Name] = entry;
            }
            if (dropped > 0 && source != null)
                ServiceLog.Warning("Prefs: " + source + ": dropped " + dropped + " unreadable entr" + (dropped == 1 ? "y" : "ies")
                    + " (first \"" + Debug.Clip(firstDropped, 80) + "\"); kept the other " + result.Count + ".");
            values = result;
            return true;
        }
        catch (Exception e) when (e is JsonException || e is InvalidOperationException || e is FormatException || e is ArgumentException)
        {
            return false;
        }
    }

    static bool TryEntry(JsonElement o, out Entry entry)
    {
        entry = default;
        if (o.ValueKind != JsonValueKind.Object || !o.TryGetProperty("type", out var t) || t.ValueKind != JsonValueKind.String
            || !o.TryGetProperty("value", out var v)) return false;
        switch (t.GetString())
        {
            case "int":
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i)) return false;
                entry = new Entry(i);
                return true;
            case "float":
                float f;
                if (v.ValueKind == JsonValueKind.Number)
                {
                    // A number beyond float's range is damage, not infinity; NaN and infinities are stored as text.
                    if (!v.TryGetSingle(out f) || !float.IsFinite(f)) return false;
                }
                else if (v.ValueKind != JsonValueKind.String || !float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f)) return false;
                entry = new Entry(f);
                return true;
            case "string":
                if (v.ValueKind != JsonValueKind.String) return false;
                entry = new Entry(v.GetString());
                return true;
            default:
                return false;
        }
    }
}
