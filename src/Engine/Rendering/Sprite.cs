namespace Engine;

/// A rectangle of a texture shown as a flat quad: its size in world units is the rectangle's
/// size in texels divided by `pixelsPerUnit`, and `pivot` (0..1 of the rectangle) sits at the
/// owning object's origin.
public sealed class Sprite : EngineObject
{
    public Texture2D texture { get; private set; }
    /// The texels the sprite shows, bottom-left origin.
    public Rect rect { get; private set; }
    /// The point of the rectangle at the object's origin, as fractions of its size.
    public Vector2 pivot { get; private set; }
    public float pixelsPerUnit { get; private set; }

    Sprite() { name = "Sprite"; }

    /// A sprite of a texture's rectangle. A missing texture or an empty rectangle gives no sprite;
    /// a rectangle reaching past the texture is cut to it; a non-positive or non-finite density is 100.
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        if (texture == null) { Debug.LogWarning("Sprite.Create without a texture"); return null; }
        float x0 = Math.Clamp(rect.x, 0f, texture.width), y0 = Math.Clamp(rect.y, 0f, texture.height);
        float x1 = Math.Clamp(rect.x + rect.width, 0f, texture.width), y1 = Math.Clamp(rect.y + rect.height, 0f, texture.height);
        if (!(x1 > x0) || !(y1 > y0)) { Debug.LogWarning("Sprite.Create with an empty rectangle"); return null; }
        if (!(pixelsPerUnit > 0f) || !float.IsFinite(pixelsPerUnit)) pixelsPerUnit = 100f;
        return new Sprite
        {
            texture = texture,
            rect = new Rect(x0, y0, x1 - x0, y1 - y0),
            pivot = pivot,
            pixelsPerUnit = pixelsPerUnit,
            name = texture.name,
        };
    }

    /// The quad's box in the owning object's space (flat in z).
    public Bounds bounds
    {
        get
        {
            var size = new Vector3(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit, 0f);
            var min = new Vector3(-pivot.x * size.x, -pivot.y * size.y, 0f);
            return new Bounds(min + size * 0.5f, size);
        }
    }
}

/// Draws a sprite as a textured quad in the object's XY plane, tinted by `color` (the
/// material's "_Color"). The default material draws with the "Sprites/Default" shader.
public class SpriteRenderer : Renderer
{
    public const string DefaultShaderName = "Sprites/Default";

    Sprite _sprite;
    Sprite builtFor;
    Mesh quad;
    Color _color = Color.white;

    public Sprite sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    internal override void EngineAwake()
    {
        base.EngineAwake();
        if (sharedMaterial == null)
        {
            var shader = Shader.Find(DefaultShaderName);
            if (shader != null) sharedMaterial = new Material(shader) { name = "Sprite" };
        }
    }

    public override Bounds bounds
    {
        get
        {
            if (_sprite == null) return new Bounds(transform.position, Vector3.zero);
            return TransformBounds(_sprite.bounds, transform.localToWorldMatrix);
        }
    }

    internal override Mesh GetDrawMesh(Camera camera)
    {
        if (_sprite == null || _sprite.texture == null) return null;
        if (builtFor != _sprite || quad == null) Build();
        var m = sharedMaterial;
        if (m != null)
        {
            m.SetTexture("_MainTex", _sprite.texture);
            m.SetColor("_Color", _color);
        }
        return quad;
    }

    void Build()
    {
        var s = _sprite;
        var b = s.bounds;
        Vector3 min = b.min, max = b.max;
        float tw = s.texture.width, th = s.texture.height;
        float u0 = s.rect.x / tw, v0 = s.rect.y / th, u1 = (s.rect.x + s.rect.width) / tw, v1 = (s.rect.y + s.rect.height) / th;
        if (quad == null) quad = new Mesh { name = "Sprite quad" };
        quad.vertices = new[] { new Vector3(min.x, min.y, 0f), new Vector3(max.x, min.y, 0f), new Vector3(max.x, max.y, 0f), new Vector3(min.x, max.y, 0f) };
        quad.normals = new[] { -Vector3.forward, -Vector3.forward, -Vector3.forward, -Vector3.forward };
        quad.uv = new[] { new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1), new Vector2(u0, v1) };
        quad.triangles = new[] { 0, 2, 1, 0, 3, 2 };
        quad.RecalculateBounds();
        builtFor = s;
    }
}
