namespace Engine;

/// A shader with its named property values. Every property is handed to the program as a uniform
/// of the same name when the program declares one.
public class Material : EngineObject
{
    Shader _shader;
    int _renderQueue = -1;
    internal readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);

    public Material(Shader shader)
    {
        if (shader == null) Debug.LogWarning("Material created without a shader; it draws with the backend's fallback");
        _shader = shader;
        name = shader == null ? "Material" : shader.name;
        if (shader != null && shader.Declares("_Color")) colors["_Color"] = Color.white;
    }

    /// A copy with its own property tables (textures are shared, not cloned).
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _shader = source._shader;
        _renderQueue = source._renderQueue;
        name = source.name;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in source.vectors) vectors[kv.Key] = kv.Value;
        foreach (var kv in source.textures) textures[kv.Key] = kv.Value;
    }

    public Shader shader
    {
        get => _shader;
        set => _shader = value;
    }

    /// The queue this material draws in; the shader's own unless set.
    public int renderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : (_shader != null ? _shader.renderQueue : 2000);
        set => _renderQueue = value;
    }

    public Color color { get => GetColor("_Color"); set => SetColor("_Color", value); }
    public Texture mainTexture { get => GetTexture("_MainTex"); set => SetTexture("_MainTex", value); }

    public void SetColor(string name, Color value) => colors[name] = value;
    public Color GetColor(string name) =>
        colors.TryGetValue(name, out var c) ? c : vectors.TryGetValue(name, out var v) ? new Color(v.x, v.y, v.z, v.w) : default;

    public void SetVector(string name, Vector4 value) => vectors[name] = value;
    public Vector4 GetVector(string name) =>
        vectors.TryGetValue(name, out var v) ? v : colors.TryGetValue(name, out var c) ? new Vector4(c.r, c.g, c.b, c.a) : default;

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var f) ? f : 0f;

    // Integers share the float table, so a value set either way reads back either way.
    public void SetInt(string name, int value) => floats[name] = value;
    public int GetInt(string name) => floats.TryGetValue(name, out var f) ? (int)MathF.Round(f) : 0;

    public void SetTexture(string name, Texture value)
    {
        if (value == null) textures.Remove(name); else textures[name] = value;
    }
    public Texture GetTexture(string name) => textures.TryGetValue(name, out var t) && t != null ? t : null;

    /// True when the shader declares the property or a value has been set on this material.
    public bool HasProperty(string name) =>
        (_shader != null && _shader.Declares(name)) || colors.ContainsKey(name) || floats.ContainsKey(name)
        || vectors.ContainsKey(name) || textures.ContainsKey(name);

    // Id forms of the property calls (ids from Shader.PropertyToID).
    static string N(int id) => Shader.PropertyName(id) ?? "#" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public void SetColor(int id, Color value) => SetColor(N(id), value);
    public Color GetColor(int id) => GetColor(N(id));
    public void SetFloat(int id, float value) => SetFloat(N(id), value);
    public float GetFloat(int id) => GetFloat(N(id));
    public void SetInt(int id, int value) => SetInt(N(id), value);
    public int GetInt(int id) => GetInt(N(id));
    public void SetVector(int id, Vector4 value) => SetVector(N(id), value);
    public Vector4 GetVector(int id) => GetVector(N(id));
    public void SetTexture(int id, Texture value) => SetTexture(N(id), value);
    public Texture GetTexture(int id) => GetTexture(N(id));
    public bool HasProperty(int id) => HasProperty(N(id));

    public IEnumerable<string> colorNames => colors.Keys;
    public IEnumerable<string> floatNames => floats.Keys;
    public IEnumerable<string> vectorNames => vectors.Keys;
    public IEnumerable<string> textureNames => textures.Keys;

    /// Every program here has a single pass.
    public int passCount => 1;

    /// Makes this material the one the next GL immediate batches draw with.
    public bool SetPass(int pass)
    {
        GL.currentMaterial = this;
        return pass == 0;
    }

    /// Copies every property of another material, keeping this material's shader.
    public void CopyPropertiesFromMaterial(Material other)
    {
        if (other == null) return;
        colors.Clear(); floats.Clear(); vectors.Clear(); textures.Clear();
        foreach (var kv in other.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in other.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in other.vectors) vectors[kv.Key] = kv.Value;
        foreach (var kv in other.textures) textures[kv.Key] = kv.Value;
    }
}
