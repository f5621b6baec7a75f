/*
 * Tests the model itself, as exported scenes and as raw geometry. SceneTests loads the GLB files
 * from the shared package to check their node tree, then takes meshes straight from the catalogue
 * to check closedness, winding, size and orientation. SilhouetteTests needs no package: it renders
 * the catalogue's meshes with PreviewRenderer and examines the pixels for symmetry and for gaps
 * between the limbs. Lengths are in metres, with y up, z forward and the body's left at positive
 * x.
 */
using System.Numerics;
using SharpGLTF.Schema2;
using Strovane.ContentBuilder.Catalogue;

namespace App.Tests.ContentBuilder;

public class SceneTests : IClassFixture<PackageFixture>
{
    private readonly PackageFixture _pkg;

    public SceneTests(PackageFixture pkg) { _pkg = pkg; }

    /// <summary>
    /// Loads lazily, one scene file at a time as the caller's loop advances.
    /// </summary>
    private IEnumerable<(string scene, ModelRoot model)> Scenes() =>
        AnatomyCatalogue.Scenes.Select(s => (s.name, ModelRoot.Load(Path.Combine(_pkg.Root, "data/Scenes/" + s.name + ".glb"))));

    [Fact]
    public void Every_structure_has_one_mesh_node_in_exactly_one_scene_under_models()
    {
        // Maps model names to scenes and lives across the whole loop, so a name repeated in
        // another scene fails just like one repeated in the same scene.
        var seen = new Dictionary<string, string>();
        foreach (var (scene, model) in Scenes())
        {
            var root = Assert.Single(model.DefaultScene.VisualChildren);
            Assert.Equal("models", root.Name);
            Assert.Null(root.Mesh);
            // The children of the root are pure groups; meshes start one level further down.
            foreach (var group in root.VisualChildren) Assert.Null(group.Mesh);
            foreach (var node in model.LogicalNodes.Where(n => n.Mesh != null))
            {
                Assert.True(seen.TryAdd(node.Name, scene), node.Name + " appears twice");
                var s = AnatomyCatalogue.All.Single(x => x.ModelName == node.Name);
                Assert.Equal(AnatomyCatalogue.SceneName(s.Scene), scene);
                var extras = node.Extras!.AsObject();
                Assert.Equal(9, (int)extras["layer"]!);
                // An untagged structure has no tag entry at all, which is read here as the
                // catalogue's empty string.
                Assert.Equal(s.Tag, extras.TryGetPropertyValue("tag", out var tag) ? (string)tag! : "");
                // A structure with a parent hangs directly below that parent's mesh node; one
                // without hangs below a node that has no mesh.
                if (s.Parent != null) Assert.Equal(s.Parent, node.VisualParent.Name);
                else Assert.Null(node.VisualParent.Mesh);
            }
            // Group names never shadow a model name.
            foreach (var node in model.LogicalNodes.Where(n => n.Mesh == null))
                Assert.DoesNotContain(AnatomyCatalogue.All, s => s.ModelName == node.Name);
        }
        // Duplicates were ruled out above, so equal sorted lists mean that no structure is missing
        // and none is extra.
        Assert.Equal(AnatomyCatalogue.All.Select(s => s.ModelName).OrderBy(n => n, StringComparer.Ordinal),
            seen.Keys.OrderBy(n => n, StringComparer.Ordinal));
    }

    [Fact]
    public void Meshes_are_small_closed_and_lit_from_outside()
    {
        foreach (var s in AnatomyCatalogue.All)
        {
            // Builds the mesh from the catalogue and doesn't read the GLB, so a failure here
            // points at the shape and not at the export.
            var m = s.Geometry();
            Assert.InRange(m.TriangleCount, 100, 5000);
            var normals = m.ComputeNormals();
            Assert.All(normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
            // Every edge of a closed surface is shared by exactly two triangles.
            var edges = new Dictionary<(int, int), int>();
            for (int t = 0; t < m.Indices.Count; t += 3)
                for (int k = 0; k < 3; k++)
                {
                    int a = m.Indices[t + k], b = m.Indices[t + (k + 1) % 3];
                    // Sorting the two indices makes an edge the same key from either side:
                    // triangle 5, 2, 9 counts 2-5, 2-9 and 5-9. Corners must share indices for
                    // this to work, as equal positions under different indices would look like a
                    // gap.
                    var key = (Math.Min(a, b), Math.Max(a, b));
                    edges[key] = edges.GetValueOrDefault(key) + 1;
                }
            Assert.All(edges.Values, c => Assert.Equal(2, c));
            // Faces wind outward: the signed volume of each closed mesh is positive.
            double volume = 0;
            // Each term is six times the signed volume of the tetrahedron between the origin and a
            // triangle. The factor is left in because only the sign of the sum matters; inward
            // winding would make it negative.
            for (int t = 0; t < m.Indices.Count; t += 3)
                volume += Vector3.Dot(m.Positions[m.Indices[t]], Vector3.Cross(m.Positions[m.Indices[t + 1]], m.Positions[m.Indices[t + 2]]));
            Assert.True(volume > 0, s.ModelName);
        }
    }

    [Fact]
    public void The_body_stands_175_cm_tall_facing_plus_z_with_its_left_at_plus_x()
    {
        // Starts from the reversed extremes, so the first bounds replace both.
        var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
        foreach (var s in AnatomyCatalogue.All)
        {
            var (lo, hi) = s.Geometry().Bounds();
            min = Vector3.Min(min, lo); max = Vector3.Max(max, hi);
            // Judges the side by the centre of the bounds, so a structure may reach across the
            // midline a little.
            if (s.Side == Side.Left) Assert.True((lo.X + hi.X) / 2 > 0, s.ModelName);
            if (s.Side == Side.Right) Assert.True((lo.X + hi.X) / 2 < 0, s.ModelName);
        }
        Assert.InRange(min.Y, -0.01f, 0.01f);
        Assert.InRange(max.Y, 1.72f, 1.78f);
        // The farthest points left and right must cancel to within 1 cm, which catches a body that
        // is off centre.
        Assert.InRange(max.X + min.X, -0.01f, 0.01f);
        // Toes in front of the heel, face in front of the back of the skull.
        var (toeLo, toeHi) = Find("Phalanges_foot_L").Bounds();
        var (heelLo, _) = Find("Calcaneus_L").Bounds();
        // The toes must end at least 20 cm in front of the back of the heel, which fixes both the
        // direction and a plausible foot length.
        Assert.True(toeHi.Z > heelLo.Z + 0.2f);
        var (patLo, _) = Find("Patella_L").Bounds();
        var (femLo, _) = Find("Femur_L").Bounds();
        Assert.True(patLo.Z > femLo.Z);
    }

    private static Strovane.ContentBuilder.Geometry.MeshBuilder Find(string name) =>
        AnatomyCatalogue.All.Single(s => s.ModelName == name).Geometry();
}

/// <summary>
/// Renders at 200 pixels per metre, so the checks work on a canvas of 180 by 370 pixels.
/// </summary>
public class SilhouetteTests
{
    // Structures shown together in the skeleton and muscle views.
    private static List<(Strovane.ContentBuilder.Geometry.MeshBuilder, Vector3)> Items(Func<AnatomyEntry, bool> filter) =>
        AnatomyCatalogue.All.Where(filter).Select(s => (s.Geometry(), PreviewRenderer.CategoryColour(s.Category))).ToList();

    [Fact]
    public void Front_view_is_mirror_symmetric_with_legs_and_arms_apart()
    {
        // The or patterns bind tighter than the &&, so this takes structures tagged Bn or untagged
        // that also lie in the Skeleton or Muscles scene.
        var items = Items(s => s.Tag is "Bn" or "" && s.Scene is SceneKind.Skeleton or SceneKind.Muscles);
        var (w, h, rgb) = PreviewRenderer.Render(items, PreviewRenderer.View.Front, 200);
        var dir = Environment.GetEnvironmentVariable("STROVANE_PREVIEW_DIR");
        // Pictures are written only when the environment variable names a folder; the checks below
        // run either way.
        if (!string.IsNullOrEmpty(dir))
        {
            PreviewRenderer.WritePng(Path.Combine(dir, "model-front.png"), w, h, rgb);
            var side = PreviewRenderer.Render(items, PreviewRenderer.View.Side, 200);
            PreviewRenderer.WritePng(Path.Combine(dir, "model-side.png"), side.w, side.h, side.rgb);
        }
        // Takes y counted from the bottom and flips it to the image's row order, as the renderer
        // does.
        bool Filled(int x, int y) => rgb[((h - 1 - y) * w + x) * 3] != 40;
        int filled = 0, mismatched = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w / 2; x++)
            {
                // Pairs a pixel with its mirror image: at width 180, x 0 is compared with 179 and
                // x 89 with 90.
                bool a = Filled(x, y), b = Filled(w - 1 - x, y);
                if (a || b) filled++;
                if (a != b) mismatched++;
            }
        // Allows 3% of the covered pairs to differ, since pixel edges needn't fall alike on both
        // sides.
        Assert.True(mismatched < filled * 0.03, $"{mismatched} of {filled} pixels differ from their mirror image");
        // At mid-shin (y = 0.25 m) and mid-thigh the legs are apart: the midline is empty.
        int Px(float metres) => (int)((metres + 0.05f) * 200);
        // Height 0.25 m lies in row (0.25 + 0.05) × 200 = 60, as the canvas starts 5 cm below the
        // ground.
        Assert.False(Filled(w / 2, Px(0.25f)));
        Assert.False(Filled(w / 2, Px(0.65f)));
        // At the wrist the hand hangs clear of the thigh.
        int row = Px(0.85f);
        int runs = 0;
        // Counts filled stretches from the midline outward; one begins where a filled pixel has no
        // filled neighbour on its left. Thigh, gap, hand gives two, while a hand touching the
        // thigh gives one.
        for (int x = w / 2; x < w; x++)
            if (Filled(x, row) && (x == w / 2 || !Filled(x - 1, row))) runs++;
        Assert.True(runs >= 2, "thigh and hand should be separate at wrist height");
    }
}
