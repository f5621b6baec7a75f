using System.Text.Json.Nodes;
using Engine;
using SharpGLTF.Schema2;
using GltfNode = SharpGLTF.Schema2.Node;
using GltfMaterial = SharpGLTF.Schema2.Material;
using Quaternion = Engine.Quaternion;
using Vector2 = Engine.Vector2;
using Vector3 = Engine.Vector3;

namespace Strovane;

/// A content scene read from a glTF binary file and already converted to the viewer's
/// left-handed world, ready to become scene objects.
public sealed class ContentSceneData
{
    public readonly List<ContentNode> roots = new();
}

/// One node of a content scene: name, tag and layer from its extras, local pose, optional mesh.
public sealed class ContentNode
{
    public string name = "";
    public string tag = "Untagged";
    public int layer;
    /// Marked by the content for an open surface (or one that must show both sides); a closed
    /// surface is drawn with its back faces culled.
    public bool twoSided;
    public Vector3 localPosition = Vector3.zero;
    public Quaternion localRotation = Quaternion.identity;
    public Vector3 localScale = Vector3.one;
    public ContentMesh mesh;
    /// The material of the cadaver look, named in the extras ("cadaver"); null when it has none.
    public ContentMaterial cadaverMaterial;
    public readonly List<ContentNode> children = new();
}

/// Mesh data of one node: one sub-mesh per triangle primitive, each with its material.
public sealed class ContentMesh
{
    public string name = "";
    public Vector3[] vertices = Array.Empty<Vector3>();
    public Vector3[] normals;
    public Vector2[] uv;
    public readonly List<int[]> subMeshes = new();
    public readonly List<ContentMaterial> materials = new();
}

public sealed class ContentMaterial
{
    public string name = "";
    public Color color = Color.white;
}

/// Reads glTF binary content. glTF is right-handed and the viewer's world is left-handed, so
/// everything is mirrored in z once here: positions and normals get -z, rotations become
/// (-x, -y, z, w), and each triangle's winding is reversed so that front faces stay in front.
public static class GltfContentReader
{
    /// Parses a .glb file's bytes. Damaged input throws; the loader turns that into a log line.
    public static ContentSceneData Read(byte[] glb)
    {
        // The library's own validation recurses over the node tree; a hostile tree must not reach it.
        var problem = GlbPrecheck.Problem(glb);
        if (problem != null)
            throw new InvalidDataException(problem);
        var model = ModelRoot.ParseGLB(new ArraySegment<byte>(glb));
        var data = new ContentSceneData();
        var scene = model.DefaultScene ?? model.LogicalScenes.FirstOrDefault();
        if (scene == null)
            return data;
        var materials = new Dictionary<GltfMaterial, ContentMaterial>();
        foreach (var node in scene.VisualChildren)
            data.roots.Add(ReadNode(node, materials));
        return data;
    }

    private static ContentNode ReadNode(GltfNode node, Dictionary<GltfMaterial, ContentMaterial> materials)
    {
        var result = new ContentNode { name = node.Name ?? "" };
        ReadExtras(node.Extras, result);

        var local = node.LocalTransform;
        var t = local.Translation;
        var r = local.Rotation;
        var s = local.Scale;
        result.localPosition = new Vector3(t.X, t.Y, -t.Z);
        result.localRotation = new Quaternion(-r.X, -r.Y, r.Z, r.W);
        result.localScale = new Vector3(s.X, s.Y, s.Z);

        if (node.Mesh != null)
        {
            result.mesh = ReadMesh(node.Mesh, materials);
            var cadaver = CadaverMaterialName(node.Extras);
            var material = cadaver == null ? null : node.LogicalParent.LogicalMaterials.FirstOrDefault(m => m.Name == cadaver);
            if (material != null)
                result.cadaverMaterial = ReadMaterial(material, materials);
        }
        foreach (var child in node.VisualChildren)
            result.children.Add(ReadNode(child, materials));
        return result;
    }

    /// The name of a scene material that no mesh draws with, the structure's cadaver look.
    private static string CadaverMaterialName(JsonNode extras) =>
        extras is JsonObject obj && obj["cadaver"] is JsonValue v && v.TryGetValue(out string name) && name != "" ? name : null;

    /// The extras carry {"tag": "Bn" | "Att" | "Reg", "layer": n, "twoSided": true}, and on
    /// structures with a cadaver look {"cadaver": material name}; anything else is ignored.
    private static void ReadExtras(JsonNode extras, ContentNode node)
    {
        if (extras is not JsonObject obj)
            return;
        if (obj["tag"] is JsonValue tag && tag.TryGetValue(out string tagText) && !string.IsNullOrWhiteSpace(tagText))
            node.tag = tagText;
        if (obj["twoSided"] is JsonValue twoSided && twoSided.TryGetValue(out bool both))
            node.twoSided = both;
        if (obj["layer"] is JsonValue layer)
        {
            if (layer.TryGetValue(out int value) || (layer.TryGetValue(out double d) && d == Math.Floor(d) && (value = (int)d) == d))
            {
                if (value >= 0 && value <= 31)
                    node.layer = value;
            }
        }
    }

    private static ContentMesh ReadMesh(SharpGLTF.Schema2.Mesh mesh, Dictionary<GltfMaterial, ContentMaterial> materials)
    {
        var result = new ContentMesh { name = mesh.Name ?? "" };
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var allHaveNormals = true;
        var allHaveUv = true;

        foreach (var primitive in mesh.Primitives)
        {
            if (primitive.DrawPrimitiveType != SharpGLTF.Schema2.PrimitiveType.TRIANGLES)
                continue;
            var positionAccessor = primitive.GetVertexAccessor("POSITION");
            if (positionAccessor == null)
                continue;
            var positions = positionAccessor.AsVector3Array();
            var first = vertices.Count;
            foreach (var p in positions)
                vertices.Add(new Vector3(p.X, p.Y, -p.Z));

            var normalAccessor = primitive.GetVertexAccessor("NORMAL");
            if (normalAccessor != null && normalAccessor.Count == positions.Count)
                foreach (var n in normalAccessor.AsVector3Array())
                    normals.Add(new Vector3(n.X, n.Y, -n.Z));
            else
                allHaveNormals = false;

            var uvAccessor = primitive.GetVertexAccessor("TEXCOORD_0");
            if (uvAccessor != null && uvAccessor.Count == positions.Count)
                // glTF images start at the top, the engine's textures at the bottom.
                foreach (var uv in uvAccessor.AsVector2Array())
                    uvs.Add(new Vector2(uv.X, 1f - uv.Y));
            else
                allHaveUv = false;

            var indices = primitive.IndexAccessor != null
                ? primitive.GetIndices().Select(i => (int)i).ToArray()
                : Enumerable.Range(0, positions.Count).ToArray();
            var triangles = new int[indices.Length - indices.Length % 3];
            for (var i = 0; i < triangles.Length; i += 3)
            {
                // Mirroring in z turns the winding around; swapping two corners turns it back.
                triangles[i] = first + indices[i];
                triangles[i + 1] = first + indices[i + 2];
                triangles[i + 2] = first + indices[i + 1];
            }
            foreach (var index in triangles)
            {
                if (index < first || index >= vertices.Count)
                    throw new InvalidDataException($"mesh \"{result.name}\" has an index outside its vertices");
            }
            result.subMeshes.Add(triangles);
            result.materials.Add(ReadMaterial(primitive.Material, materials));
        }

        result.vertices = vertices.ToArray();
        result.normals = allHaveNormals && normals.Count == vertices.Count ? normals.ToArray() : null;
        result.uv = allHaveUv && uvs.Count == vertices.Count ? uvs.ToArray() : null;
        return result;
    }

    private static ContentMaterial ReadMaterial(GltfMaterial material, Dictionary<GltfMaterial, ContentMaterial> materials)
    {
        if (material == null)
            return new ContentMaterial { name = "default" };
        if (materials.TryGetValue(material, out var known))
            return known;
        var result = new ContentMaterial { name = material.Name ?? "" };
        var channel = material.FindChannel("BaseColor");
        if (channel.HasValue)
        {
            var c = channel.Value.Color;
            result.color = new Color(c.X, c.Y, c.Z, c.W);
        }
        materials[material] = result;
        return result;
    }
}
