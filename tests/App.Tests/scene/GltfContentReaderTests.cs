using Engine;
using Strovane;

namespace App.Tests.scene;

public class GltfContentReaderTests
{
    [Fact]
    public void NamesTagsLayersAndHierarchySurvive()
    {
        var data = GltfContentReader.Read(GltfTestScenes.Skeleton());

        var root = Assert.Single(data.roots);
        Assert.Equal("models", root.name);
        Assert.Equal(new[] { "Skeleton", "Liver" }, root.children.Select(c => c.name));
        var femur = Assert.Single(root.children[0].children);
        Assert.Equal("Femur_L", femur.name);
        Assert.Equal("Bn", femur.tag);
        Assert.Equal(9, femur.layer);

        // Missing or malformed extras leave the engine defaults.
        var liver = root.children[1];
        Assert.Equal("Untagged", liver.tag);
        Assert.Equal(0, liver.layer);
        Assert.Equal("Untagged", root.tag);
    }

    [Fact]
    public void RightHandedContentIsMirroredInZ()
    {
        var femur = GltfContentReader.Read(GltfTestScenes.Skeleton()).roots[0].children[0].children[0];

        Assert.Equal(new Vector3(1, 2, -3), femur.localPosition);
        Assert.Equal(new Vector3(0, 0, -1), femur.mesh.vertices[0]);
        Assert.Equal(new Vector3(0, 0, -1), femur.mesh.normals[0]);

        // glTF point: R_y(90) * (0,0,1) + (1,2,3) = (2,2,3); in the left-handed world (2,2,-3).
        var world = femur.localRotation * femur.mesh.vertices[0] + femur.localPosition;
        Assert.True(Vector3.Distance(new Vector3(2, 2, -3), world) < 1e-5f, world.ToString());
    }

    [Fact]
    public void TriangleWindingIsReversedAndMaterialColourKept()
    {
        var root = GltfContentReader.Read(GltfTestScenes.Skeleton()).roots[0];
        var femur = root.children[0].children[0].mesh;

        Assert.Equal(new[] { 0, 2, 1 }, Assert.Single(femur.subMeshes));
        var material = Assert.Single(femur.materials);
        Assert.Equal("bone", material.name);
        Assert.Equal(new Color(1, 0, 0, 1), material.color);

        // A primitive without normals leaves them to be computed after import.
        Assert.Null(root.children[1].mesh.normals);
        Assert.Equal(Color.white, root.children[1].mesh.materials[0].color);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(200)]
    public void DamagedBytesAreRejected(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        Assert.ThrowsAny<Exception>(() => GltfContentReader.Read(bytes));
    }

    [Fact]
    public void TruncatedFileIsRejected()
    {
        var glb = GltfTestScenes.Skeleton();
        Assert.ThrowsAny<Exception>(() => GltfContentReader.Read(glb.AsSpan(0, glb.Length / 2).ToArray()));
    }
}
