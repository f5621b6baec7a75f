using System.Numerics;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using Strovane.ContentBuilder.Catalogue;
using Strovane.ContentBuilder.Geometry;

namespace Strovane.ContentBuilder.Output;

/// <summary>
/// Writes one content scene as a binary glTF file. The node tree is the object tree: the root
/// "models", one group per system and region, and one node per structure named by its model
/// name; attachment meshes are children of their bone. Every node keeps an identity transform,
/// so the vertices are body coordinates and mirroring a structure's x scale mirrors it about the midline.
///
/// Coordinates are glTF's (right-handed): +Y up, feet at y = 0, the body's front toward +Z and its
/// left side toward +X. The viewer mirrors z on import, so there the front faces -Z, toward the
/// default camera that looks along +Z.
/// </summary>
public static class SceneWriter
{
    public const int StructureLayer = 9;

    private static readonly Dictionary<string, Vector4> CategoryColours = new()
    {
        [Categories.Bones] = new(0.89f, 0.85f, 0.76f, 1),
        [Categories.Ligaments] = new(0.82f, 0.8f, 0.68f, 1),
        [Categories.Attachments] = new(0.9f, 0.55f, 0.2f, 1),
        [Categories.Muscles] = new(0.7f, 0.22f, 0.2f, 1),
        [Categories.Brain] = new(0.9f, 0.74f, 0.72f, 1),
        [Categories.Heart] = new(0.65f, 0.14f, 0.15f, 1),
        [Categories.Respiratory] = new(0.86f, 0.56f, 0.6f, 1),
        [Categories.Digestive] = new(0.8f, 0.58f, 0.45f, 1),
        [Categories.Urinary] = new(0.68f, 0.4f, 0.3f, 1),
        [Categories.Lymph] = new(0.55f, 0.25f, 0.38f, 1),
        [Categories.Endocrine] = new(0.78f, 0.56f, 0.3f, 1),
        [Categories.Arteries] = new(0.82f, 0.1f, 0.1f, 1),
        [Categories.Veins] = new(0.16f, 0.26f, 0.72f, 1),
        [Categories.Nerves] = new(0.95f, 0.84f, 0.3f, 1),
    };

    // The cadaver look: the dull, browned tones of a fixed specimen, one material per system.
    // Written as materials of the scene that no mesh draws with; a structure's extras name its
    // own ("cadaver"), and the viewer's cadaver switch swaps it in. Attachment areas and
    // landmarks are markers and keep their colour.
    private static readonly Dictionary<string, Vector4> CadaverColours = new()
    {
        [Categories.Bones] = new(0.76f, 0.7f, 0.58f, 1),
        [Categories.Ligaments] = new(0.7f, 0.66f, 0.56f, 1),
        [Categories.Muscles] = new(0.47f, 0.31f, 0.26f, 1),
        [Categories.Brain] = new(0.74f, 0.69f, 0.6f, 1),
        [Categories.Heart] = new(0.43f, 0.27f, 0.23f, 1),
        [Categories.Respiratory] = new(0.55f, 0.46f, 0.44f, 1),
        [Categories.Digestive] = new(0.58f, 0.47f, 0.38f, 1),
        [Categories.Urinary] = new(0.5f, 0.37f, 0.31f, 1),
        [Categories.Lymph] = new(0.45f, 0.33f, 0.34f, 1),
        [Categories.Endocrine] = new(0.6f, 0.5f, 0.36f, 1),
        [Categories.Arteries] = new(0.5f, 0.26f, 0.23f, 1),
        [Categories.Veins] = new(0.31f, 0.29f, 0.36f, 1),
        [Categories.Nerves] = new(0.84f, 0.79f, 0.66f, 1),
    };

    public const string CadaverPrefix = "cadaver_";

    // Organs of one system still differ in tone, as they do in the body; keyed by base name.
    private static readonly Dictionary<string, Vector4> StructureTones = new()
    {
        ["Cerebellum"] = new(0.84f, 0.64f, 0.62f, 1),
        ["Brainstem"] = new(0.9f, 0.8f, 0.72f, 1),
        ["Trachea"] = new(0.86f, 0.78f, 0.7f, 1),
        ["Oesophagus"] = new(0.8f, 0.5f, 0.46f, 1),
        ["Stomach"] = new(0.87f, 0.6f, 0.56f, 1),
        ["Liver"] = new(0.52f, 0.2f, 0.16f, 1),
        ["Gallbladder"] = new(0.36f, 0.55f, 0.3f, 1),
        ["Pancreas"] = new(0.9f, 0.77f, 0.55f, 1),
        ["Small_intestine"] = new(0.9f, 0.64f, 0.58f, 1),
        ["Large_intestine"] = new(0.74f, 0.55f, 0.42f, 1),
        ["Kidney"] = new(0.52f, 0.2f, 0.18f, 1),
        ["Ureter"] = new(0.86f, 0.74f, 0.56f, 1),
        ["Urinary_bladder"] = new(0.86f, 0.7f, 0.56f, 1),
        ["Spleen"] = new(0.44f, 0.15f, 0.25f, 1),
        ["Thyroid_gland"] = new(0.68f, 0.28f, 0.28f, 1),
        ["Adrenal_gland"] = new(0.86f, 0.64f, 0.3f, 1),
    };

    public static byte[] Write(IReadOnlyList<AnatomyEntry> structures, IReadOnlyDictionary<string, MeshBuilder> meshes)
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene("default");
        var root = scene.CreateNode("models");

        var materials = new Dictionary<string, Material>();
        var groups = new Dictionary<string, Node>();
        var nodes = new Dictionary<string, Node>();

        foreach (var s in structures)
        {
            Node parent;
            if (s.Parent != null) parent = nodes[s.Parent];
            else
            {
                string sys = "grp_" + Safe(s.Category);
                if (!groups.TryGetValue(sys, out var sysNode)) groups[sys] = sysNode = root.CreateNode(sys);
                string region = sys + "_" + Safe(s.Folders[0]);
                if (!groups.TryGetValue(region, out parent)) groups[region] = parent = sysNode.CreateNode(region);
            }
            var node = parent.CreateNode(s.ModelName);
            var extras = new JsonObject();
            if (s.Tag != "") extras["tag"] = s.Tag;
            extras["layer"] = StructureLayer;
            if (s.Tag is not ("Att" or "Reg") && CadaverColours.TryGetValue(s.Category, out var cadaver))
                extras["cadaver"] = Material(model, materials, CadaverPrefix + Safe(s.Category), cadaver).Name;
            node.Extras = extras;
            node.Mesh = BuildMesh(model, s.ModelName, meshes[s.ModelName], Material(model, materials, s));
            nodes[s.ModelName] = node;
        }
        return model.WriteGLB().ToArray();
    }

    private static string Safe(string s) => s.Replace(' ', '_');

    private static Material Material(ModelRoot model, Dictionary<string, Material> cache, AnatomyEntry s)
    {
        bool toned = StructureTones.TryGetValue(s.BaseName, out var tone);
        string name = toned ? s.BaseName : s.Category;
        var colour = toned ? tone : CategoryColours.TryGetValue(s.Category, out var c) ? c : Vector4.One;
        return Material(model, cache, name, colour);
    }

    private static Material Material(ModelRoot model, Dictionary<string, Material> cache, string name, Vector4 colour)
    {
        if (cache.TryGetValue(name, out var m)) return m;
        m = model.CreateMaterial(name);
        m.InitializePBRMetallicRoughness();
        var channel = m.FindChannel("BaseColor").Value;
        channel.Color = colour;
        var rough = m.FindChannel("MetallicRoughness").Value;
        rough.SetFactor("MetallicFactor", 0f);
        rough.SetFactor("RoughnessFactor", 0.7f);
        cache[name] = m;
        return m;
    }

    private static SharpGLTF.Schema2.Mesh BuildMesh(ModelRoot model, string name, MeshBuilder mb, Material material)
    {
        var normals = mb.ComputeNormals();
        var mesh = model.CreateMesh(name);
        var prim = mesh.CreatePrimitive();
        prim.Material = material;

        var pos = model.CreateAccessor();
        pos.SetVertexData(model.UseBufferView(new byte[mb.Positions.Count * 12]), 0, mb.Positions.Count, new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC3, EncodingType.FLOAT, false));
        var pa = pos.AsVector3Array();
        for (int i = 0; i < mb.Positions.Count; i++) pa[i] = mb.Positions[i];
        pos.UpdateBounds();
        prim.SetVertexAccessor("POSITION", pos);

        var nrm = model.CreateAccessor();
        nrm.SetVertexData(model.UseBufferView(new byte[normals.Length * 12]), 0, normals.Length, new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC3, EncodingType.FLOAT, false));
        var na = nrm.AsVector3Array();
        for (int i = 0; i < normals.Length; i++) na[i] = normals[i];
        nrm.UpdateBounds();
        prim.SetVertexAccessor("NORMAL", nrm);

        var idx = model.CreateAccessor();
        idx.SetIndexData(model.UseBufferView(new byte[mb.Indices.Count * 4]), 0, mb.Indices.Count, IndexEncodingType.UNSIGNED_INT);
        var ia = idx.AsIndicesArray();
        for (int i = 0; i < mb.Indices.Count; i++) ia[i] = (uint)mb.Indices[i];
        prim.SetIndexAccessor(idx);
        return mesh;
    }
}
