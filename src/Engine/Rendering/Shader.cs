using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;

namespace Engine;

/// How a shader's output meets what is already in the target.
public enum ShaderBlend { Off, Alpha, Additive, Premultiplied }

/// One declared uniform of a shader program: its GLSL type and name.
public readonly record struct ShaderUniform(string type, string name);

/// A GPU program known by name. Programs are GLSL 330 sources registered into a process-wide
/// registry; materials refer to them and the graphics backend compiles them on first use.
///
/// The source form is one file holding both stages. Lines before the first "#pragma stage"
/// are shared by both stages; "#pragma tag Key Value", "#pragma queue N", "#pragma blend
/// off|alpha|additive|premultiplied", "#pragma zwrite on|off" and "#pragma cull on|off" set the
/// program's fixed state. "#version 330" is prepended by the loader.
public sealed class Shader
{
    static readonly Dictionary<string, Shader> registry = new(StringComparer.Ordinal);
    static readonly HashSet<Assembly> scanned = new();
    static readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    static readonly Dictionary<string, int> propertyIds = new(StringComparer.Ordinal);

    internal static readonly Dictionary<string, Texture> globalTextures = new(StringComparer.Ordinal);
    internal static readonly Dictionary<string, Color> globalColors = new(StringComparer.Ordinal);
    internal static readonly Dictionary<string, float> globalFloats = new(StringComparer.Ordinal);
    internal static readonly Dictionary<string, Vector4> globalVectors = new(StringComparer.Ordinal);

    public string name { get; }
    /// Tags such as "RenderType" that replacement rendering matches on.
    public IReadOnlyDictionary<string, string> tags { get; }
    public string vertexSource { get; }
    public string fragmentSource { get; }
    public ShaderBlend blend { get; }
    public bool zWrite { get; }
    public bool cull { get; }
    /// Draw order of materials that do not set their own queue (2000 opaque, 3000 transparent).
    public int renderQueue { get; }
    /// Uniforms the program declares, in source order (both stages, no duplicates).
    public IReadOnlyList<ShaderUniform> uniforms { get; }
    /// Bumped when the sources are replaced so a backend recompiles.
    public int version { get; private set; }

    readonly HashSet<string> uniformNames;

    Shader(string name, string vs, string fs, Dictionary<string, string> tags, ShaderBlend blend,
        bool zWrite, bool cull, int queue)
    {
        this.name = name;
        vertexSource = vs;
        fragmentSource = fs;
        this.tags = tags;
        this.blend = blend;
        this.zWrite = zWrite;
        this.cull = cull;
        renderQueue = queue;
        var list = new List<ShaderUniform>();
        uniformNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var src in new[] { vs, fs })
            foreach (Match m in UniformPattern.Matches(src))
                if (uniformNames.Add(m.Groups[2].Value))
                    list.Add(new ShaderUniform(m.Groups[1].Value, m.Groups[2].Value));
        uniforms = list;
    }

    static readonly Regex UniformPattern = new(@"^\s*uniform\s+(?:(?:lowp|mediump|highp)\s+)?(\w+)\s+(\w+)\s*(?:\[[^\]]*\])?\s*;",
        RegexOptions.Multiline | RegexOptions.CultureInvariant);

    /// True when the program declares a uniform of this name.
    public bool Declares(string property) => uniformNames.Contains(property);

    public override string ToString() => name;

    /// The registered shader of this name, or null (logged once per name) when there is none.
    /// Only what was registered counts: the program registers its embedded shaders at start-up
    /// (RegisterEmbedded), and nothing is searched for here.
    public static Shader Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (registry.TryGetValue(name, out var s)) return s;
        if (reportedMissing.Add(name)) Debug.LogWarning("Shader not found: \"" + name + "\"");
        return null;
    }

    /// Every registered shader, in name order.
    public static IReadOnlyList<Shader> All => registry.Values.OrderBy(s => s.name, StringComparer.Ordinal).ToList();

    /// Registers a shader from one combined source text (see the class comment). A later
    /// registration of the same name replaces the earlier one.
    public static Shader Register(string name, string combinedSource)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(combinedSource);
        var common = new StringBuilder();
        var vs = new StringBuilder();
        var fs = new StringBuilder();
        var tags = new Dictionary<string, string>(StringComparer.Ordinal);
        var blend = ShaderBlend.Off;
        bool zWrite = true, cull = false;
        int? queue = null;
        StringBuilder current = common;
        int lineNo = 0;
        foreach (var raw in combinedSource.Replace("\r\n", "\n").Split('\n'))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.StartsWith("#version", StringComparison.Ordinal)) continue;
            if (!line.StartsWith("#pragma ", StringComparison.Ordinal)) { current.Append(raw).Append('\n'); continue; }
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            string key = parts.Length > 1 ? parts[1] : "";
            string arg = parts.Length > 2 ? parts[2] : "";
            switch (key)
            {
                case "stage" when arg == "vertex": current = vs; break;
                case "stage" when arg == "fragment": current = fs; break;
                case "tag" when parts.Length > 3: tags[arg] = string.Join(' ', parts.Skip(3)); break;
                case "queue" when int.TryParse(arg, System.Globalization.NumberStyles.Integer,
                    System.Globalization.CultureInfo.InvariantCulture, out var q): queue = q; break;
                case "blend": blend = arg switch
                {
                    "alpha" => ShaderBlend.Alpha, "additive" => ShaderBlend.Additive,
                    "premultiplied" => ShaderBlend.Premultiplied, _ => ShaderBlend.Off,
                }; break;
                case "zwrite": zWrite = arg != "off"; break;
                case "cull": cull = arg == "on"; break;
                default:
                    Debug.LogWarning("Shader \"" + name + "\" line " + lineNo.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": unknown directive \"" + line + "\"");
                    break;
            }
        }
        if (vs.Length == 0 || fs.Length == 0)
            Debug.LogWarning("Shader \"" + name + "\" lacks a " + (vs.Length == 0 ? "vertex" : "fragment") + " stage; the backend will use its default");
        string head = "#version 330\n" + common;
        var shader = new Shader(name, vs.Length == 0 ? null : head + vs, fs.Length == 0 ? null : head + fs, tags, blend,
            zWrite, cull, queue ?? (blend == ShaderBlend.Off ? 2000 : 3000));
        if (registry.TryGetValue(name, out var old)) shader.version = old.version + 1;
        registry[name] = shader;
        reportedMissing.Remove(name);
        return shader;
    }

    /// Registers every embedded "Shaders/<name>.glsl" of an assembly under <name> (so
    /// "Shaders/Strovane/Lit.glsl" becomes "Strovane/Lit"). An assembly is read once; returns how
    /// many shaders this call registered.
    public static int RegisterEmbedded(Assembly assembly)
    {
        if (assembly == null || !scanned.Add(assembly)) return 0;
        int n = 0;
        foreach (var res in assembly.GetManifestResourceNames())
        {
            if (!res.StartsWith("Shaders/", StringComparison.Ordinal) || !res.EndsWith(".glsl", StringComparison.Ordinal)) continue;
            using var stream = assembly.GetManifestResourceStream(res);
            if (stream == null) continue;
            using var reader = new StreamReader(stream, Encoding.UTF8);
            Register(res["Shaders/".Length..^".glsl".Length], reader.ReadToEnd());
            n++;
        }
        return n;
    }

    /// A stable small integer per property name.
    public static int PropertyToID(string name)
    {
        if (name == null) return -1;
        if (!propertyIds.TryGetValue(name, out var id))
        {
            propertyIds[name] = id = propertyNames.Count;
            propertyNames.Add(name);
        }
        return id;
    }

    /// The property name behind an id from PropertyToID (null for ids never handed out).
    public static string PropertyName(int id) => (uint)id < (uint)propertyNames.Count ? propertyNames[id] : null;
    static readonly List<string> propertyNames = new();

    internal static void ResetGlobals()
    {
        globalTextures.Clear();
        globalColors.Clear();
        globalFloats.Clear();
        globalVectors.Clear();
    }

    public static void SetGlobalTexture(string name, Texture value)
    {
        if (value == null) globalTextures.Remove(name); else globalTextures[name] = value;
    }
    public static void SetGlobalColor(string name, Color value) => globalColors[name] = value;
    public static void SetGlobalFloat(string name, float value) => globalFloats[name] = value;
    public static void SetGlobalVector(string name, Vector4 value) => globalVectors[name] = value;
    public static Texture GetGlobalTexture(string name) => globalTextures.TryGetValue(name, out var t) ? t : null;
    public static Color GetGlobalColor(string name) => globalColors.TryGetValue(name, out var c) ? c : default;
    public static float GetGlobalFloat(string name) => globalFloats.TryGetValue(name, out var f) ? f : 0f;
}
