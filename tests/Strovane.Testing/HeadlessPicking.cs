using Engine;

namespace Strovane.Testing;

/// Answers the picking camera's read-back on the headless platform as the real ID render
/// would: the "_Rle" colour of the nearest structure whose triangles the main camera's ray
/// through the pointer hits, black over the background. Other read-backs answer black.
public static class HeadlessPicking
{
    static readonly Color32 Background = new(0, 0, 0, 255);

    public static void Install(RecordingGraphics graphics) => graphics.ScriptReadback((target, x, y) => Pick(target));

    static Color32 Pick(RenderTexture target)
    {
        if (target == null) return Background;
        var picker = EngineObject.FindObjectOfType<RleCamera>();
        if (!picker || picker.rle != target) return Background;
        var camera = Camera.main;
        if (!camera) return Background;
        var pointer = Input.mousePosition;
        return ColourUnder(camera, new Vector2(pointer.x, pointer.y));
    }

    /// The ID colour of the nearest structure on the structure layer under a pointer position.
    public static Color32 ColourUnder(Camera camera, Vector2 pointer)
    {
        var ray = camera.ScreenPointToRay(new Vector3(pointer.x, pointer.y, 0f));
        float nearest = float.MaxValue;
        Color32 found = Background;
        foreach (var renderer in EngineObject.FindObjectsOfType<MeshRenderer>())
        {
            if (!renderer.enabled || renderer.gameObject.layer != FirstScene.StructureLayer) continue;
            if (!renderer.bounds.IntersectRay(ray, out float boxDistance) || boxDistance > nearest) continue;
            var filter = renderer.GetComponent<MeshFilter>();
            var mesh = filter ? filter.sharedMesh : null;
            if (mesh == null) continue;
            float d = NearestHit(ray, mesh, renderer.transform.localToWorldMatrix);
            if (d >= nearest) continue;
            var material = renderer.sharedMaterial;
            if (material == null || !material.HasProperty("_Rle")) continue;
            nearest = d;
            found = material.GetColor("_Rle");
        }
        return found;
    }

    static float NearestHit(Ray ray, Mesh mesh, Matrix4x4 toWorld)
    {
        var local = mesh.vertices;
        var world = new Vector3[local.Length];
        for (int i = 0; i < local.Length; i++) world[i] = toWorld.MultiplyPoint3x4(local[i]);
        var tris = mesh.triangles;
        float best = float.MaxValue;
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            float d = Hit(ray, world[tris[t]], world[tris[t + 1]], world[tris[t + 2]]);
            if (d < best) best = d;
        }
        return best;
    }

    // Möller–Trumbore, both faces: the distance along the ray, or MaxValue for a miss.
    static float Hit(Ray ray, Vector3 a, Vector3 b, Vector3 c)
    {
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(ray.direction, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return float.MaxValue;
        float inv = 1f / det;
        var s = ray.origin - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return float.MaxValue;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(ray.direction, q) * inv;
        if (v < 0f || u + v > 1f) return float.MaxValue;
        float d = Vector3.Dot(e2, q) * inv;
        return d > 0f ? d : float.MaxValue;
    }
}
