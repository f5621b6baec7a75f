using System.Numerics;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;

namespace App.Tests.scene;

/// Builds tiny glTF binary scenes in memory, in glTF's own right-handed coordinates.
static class GltfTestScenes
{
    /// models / Skeleton / Femur_L (tagged "Bn", layer 9, one red triangle facing +z), and an
    /// untagged "Liver" without normals beside the skeleton group.
    public static byte[] Skeleton()
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene("content");
        var root = scene.CreateNode("models");
        var group = root.CreateNode("Skeleton");
        var femur = group.CreateNode("Femur_L");
        femur.Extras = JsonNode.Parse("{\"tag\":\"Bn\",\"layer\":9}");
        femur.LocalTransform = new SharpGLTF.Transforms.AffineTransform(
            Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), new Vector3(1, 2, 3));

        var red = model.CreateMaterial("bone");
        red.InitializePBRMetallicRoughness();
        var channel = red.FindChannel("BaseColor").Value;
        channel.Parameters[0].Value = new Vector4(1, 0, 0, 1);

        femur.Mesh = Triangle(model, "femur", red, withNormals: true);
        var liver = root.CreateNode("Liver");
        liver.Extras = JsonNode.Parse("{\"layer\":\"nine\"}");
        liver.Mesh = Triangle(model, "liver", null, withNormals: false);
        return model.WriteGLB().ToArray();
    }

    static SharpGLTF.Schema2.Mesh Triangle(ModelRoot model, string name, SharpGLTF.Schema2.Material material, bool withNormals)
    {
        var mesh = model.CreateMesh(name);
        var primitive = mesh.CreatePrimitive();
        primitive.SetVertexAccessor("POSITION", Vectors(model, new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(0, 1, 1), bounds: true));
        if (withNormals)
            primitive.SetVertexAccessor("NORMAL", Vectors(model, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, bounds: false));
        var indices = model.CreateAccessor();
        var indexBytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(new uint[] { 0, 1, 2 }.AsSpan()).ToArray();
        indices.SetIndexData(model.UseBufferView(indexBytes), 0, 3, IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(indices);
        if (material != null)
            primitive.Material = material;
        return mesh;
    }

    static Accessor Vectors(ModelRoot model, Vector3 a, Vector3 b, Vector3 c, bool bounds)
    {
        var accessor = model.CreateAccessor();
        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(new[] { a, b, c }.AsSpan()).ToArray();
#pragma warning disable CS0618 // the replacement overload is not in this package version's public surface
        accessor.SetVertexData(model.UseBufferView(bytes), 0, 3, DimensionType.VEC3, EncodingType.FLOAT, false);
#pragma warning restore CS0618
        if (bounds)
            accessor.UpdateBounds();
        return accessor;
    }
}
