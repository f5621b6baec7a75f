using System.Reflection;

namespace Engine;

/// Built-in assets: resources embedded in the entry assembly (and any registered one) under the logical name
/// "Resources/<path>.<ext>", found by the path without its extension. Text assets are built in; other asset
/// kinds (textures, fonts) come from decoders that their subsystems register.
public static class Resources
{
    public const string Prefix = "Resources/";

    static readonly object Gate = new();
    static readonly List<Assembly> _assemblies = new();
    static readonly Dictionary<Type, Func<byte[], string, object>> _loaders = new();
    static readonly Dictionary<(string, Type), object> _cache = new();
    // path without extension -> candidates (assembly, logical name, extension), first registered assembly first
    static Dictionary<string, List<(Assembly asm, string name, string ext)>> _index;
    static bool _entryAdded;

    /// Adds an assembly whose embedded "Resources/..." entries can be loaded (the entry assembly is always searched).
    public static void RegisterAssembly(Assembly assembly)
    {
        if (assembly == null) return;
        lock (Gate)
        {
            if (_assemblies.Contains(assembly)) return;
            _assemblies.Add(assembly);
            _index = null;
        }
    }

    /// Installs the decoder for an asset type. It gets the bytes and the lower-case extension without the dot
    /// ("png") and returns the asset, or null when it cannot use that file.
    public static void RegisterLoader<T>(Func<byte[], string, T> loader) where T : class
    {
        lock (Gate)
        {
            if (loader == null) _loaders.Remove(typeof(T));
            else _loaders[typeof(T)] = (b, e) => loader(b, e);
        }
    }

    /// The asset at `path` (no extension, '/' separated), or null with a log line when there is none that fits T.
    /// The same path and type give the same object until `UnloadUnusedAssets` or a reset.
    public static T Load<T>(string path) where T : class
    {
        object o = Load(path, typeof(T));
        return o as T;
    }

    public static object Load(string path, Type type)
    {
        if (string.IsNullOrWhiteSpace(path) || type == null)
        {
            ServiceLog.Warning("Resources.Load: no path given.");
            return null;
        }
        string key = Normalise(path);
        lock (Gate)
        {
            if (_cache.TryGetValue((key, type), out var cached)) return cached;
            var candidates = Find(key);
            if (candidates == null)
            {
                ServiceLog.Warning("Resources.Load: no resource \"" + path + "\".");
                return null;
            }
            foreach (var c in Ordered(candidates, type))
            {
                object asset = Decode(c.asm, c.name, c.ext, type, key);
                if (asset != null)
                {
                    _cache[(key, type)] = asset;
                    return asset;
                }
            }
            ServiceLog.Warning("Resources.Load: \"" + path + "\" exists but not as " + type.Name + ".");
            return null;
        }
    }

    /// True when some embedded resource has this path (whatever its type).
    public static bool Exists(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return false;
        lock (Gate) return Find(Normalise(path)) != null;
    }

    /// Lets go of cached assets; nothing is held on the GPU here, so this only drops the cache.
    /// The returned operation is already complete.
    public static AsyncOperation UnloadUnusedAssets()
    {
        lock (Gate) _cache.Clear();
        var op = new AsyncOperation();
        op.Complete();
        return op;
    }

    /// Decodes bytes fetched from elsewhere (a download, a file) with the same decoders; null when none fits.
    internal static T Decode<T>(byte[] bytes, string ext, string name) where T : class
    {
        if (bytes == null) return null;
        if (typeof(T) == typeof(TextAsset)) return new TextAsset(bytes, name) as T;
        Func<byte[], string, object> loader;
        lock (Gate)
            if (!_loaders.TryGetValue(typeof(T), out loader)) return null;
        try { return loader(bytes, ext ?? "") as T; }
        catch (Exception e)
        {
            ServiceLog.Error("Could not decode " + name + " as " + typeof(T).Name + ": " + e.Message);
            return null;
        }
    }

    static readonly string[] TextExtensions = { "txt", "xml", "bytes", "json", "csv", "html", "htm", "yaml", "md" };

    // A text asset prefers a text file when an image or font shares its name.
    static IEnumerable<(Assembly asm, string name, string ext)> Ordered(List<(Assembly asm, string name, string ext)> list, Type type)
    {
        if (type != typeof(TextAsset)) return list;
        return list.OrderBy(c => Array.IndexOf(TextExtensions, c.ext) >= 0 ? 0 : 1);
    }

    static object Decode(Assembly asm, string name, string ext, Type type, string key)
    {
        Func<byte[], string, object> loader = null;
        bool textual = type == typeof(TextAsset) || type == typeof(object);
        if (!textual && !_loaders.TryGetValue(type, out loader)) return null;
        byte[] bytes;
        try
        {
            using var s = asm.GetManifestResourceStream(name);
            if (s == null) return null;
            using var ms = new MemoryStream();
            s.CopyTo(ms);
            bytes = ms.ToArray();
        }
        catch (Exception e)
        {
            ServiceLog.Error("Resources.Load: could not read " + name + ": " + e.Message);
            return null;
        }
        if (textual) return new TextAsset(bytes, LastSegment(key));
        try { return loader(bytes, ext); }
        catch (Exception e)
        {
            ServiceLog.Error("Resources.Load: " + name + " could not be decoded as " + type.Name + ": " + e.Message);
            return null;
        }
    }

    static List<(Assembly asm, string name, string ext)> Find(string key)
    {
        var index = Index();
        if (index.TryGetValue(key, out var list)) return list;
        // Asset paths are matched without regard to case when there is no exact match.
        foreach (var kv in index)
            if (string.Equals(kv.Key, key, StringComparison.OrdinalIgnoreCase)) return kv.Value;
        return null;
    }

    static Dictionary<string, List<(Assembly asm, string name, string ext)>> Index()
    {
        if (!_entryAdded)
        {
            _entryAdded = true;
            var entry = Assembly.GetEntryAssembly();
            if (entry != null && !_assemblies.Contains(entry)) _assemblies.Insert(0, entry);
            _index = null;
        }
        if (_index != null) return _index;
        var index = new Dictionary<string, List<(Assembly asm, string name, string ext)>>(StringComparer.Ordinal);
        foreach (var asm in _assemblies)
        {
            string[] names;
            try { names = asm.GetManifestResourceNames(); }
            catch (Exception) { continue; }
            foreach (string n in names)
            {
                // Builds on some machines put backslashes into the logical name's folder part.
                string logical = n.Replace('\\', '/');
                if (!logical.StartsWith(Prefix, StringComparison.Ordinal)) continue;
                string rel = logical.Substring(Prefix.Length);
                string file = LastSegment(rel);
                int dot = file.LastIndexOf('.');
                string ext = dot > 0 ? file.Substring(dot + 1).ToLowerInvariant() : "";
                string key = dot > 0 ? rel.Substring(0, rel.Length - (file.Length - dot)) : rel;
                if (!index.TryGetValue(key, out var list)) index[key] = list = new List<(Assembly asm, string name, string ext)>();
                list.Add((asm, n, ext));
            }
        }
        return _index = index;
    }

    static string Normalise(string path)
    {
        string p = path.Replace('\\', '/').Trim('/');
        if (p.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase)) p = p.Substring(Prefix.Length);
        return p;
    }

    static string LastSegment(string p)
    {
        int slash = p.LastIndexOf('/');
        return slash >= 0 ? p.Substring(slash + 1) : p;
    }

    internal static void Reset()
    {
        lock (Gate) _cache.Clear();
    }
}
