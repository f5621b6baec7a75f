using Engine;
using Strovane;

namespace Window.Tests.Scene;

/// The picking camera's render draws only the structures whose cached bounds meet its narrow
/// frustum (found through the renderer index's tree). Whatever it leaves out must never be what
/// the full ID render, drawing every structure, shows under the pointer.
[Collection("World")]
public class PickPrefilterTests
{
    // Pointer positions over structures that lie in front of others, the whole body shown.
    static readonly string[] Overlapping =
    {
        "Skull", "Cerebrum", "Mandible", "Sternum", "Heart", "Lung_L", "Liver", "Stomach", "Pectoralis_major_R",
        "Rectus_abdominis_L", "Kidney_R", "Vertebra_L3", "Sacrum", "Gluteus_maximus_L", "Rectus_femoris_L",
        "Biceps_brachii_R", "Rib_4_L", "Small_intestine", "Urinary_bladder", "Diaphragm",
    };

    static Color32 Pick(DemoModelWindow w, Camera pickCam, RleCamera rle, Vector2 at, bool culled, bool depth = true, bool subsets = true)
    {
        w.Input.MoveMouse(at.x, at.y);
        w.Frame();
        RenderPipeline.FrustumCulling = culled;
        pickCam.depthPrefilter = depth;
        pickCam.triangleSubsets = subsets;
        try { pickCam.Render(); }
        finally { RenderPipeline.FrustumCulling = true; pickCam.depthPrefilter = true; pickCam.triangleSubsets = true; }
        return (Color32)rle.getPixelCol();
    }

    /// How many meshes, and how many of their triangles, the pick at the pointer's current place would draw.
    static (int meshes, int triangles) Drawn(Camera pickCam, bool depth, bool subsets)
    {
        pickCam.depthPrefilter = depth;
        pickCam.triangleSubsets = subsets;
        try
        {
            var items = RenderPipeline.BuildPass(pickCam).items;
            return (items.Count, items.Sum(i => i.mesh.triangles.Length / 3));
        }
        finally { pickCam.depthPrefilter = true; pickCam.triangleSubsets = true; }
    }

    /// Both pre-filters (the narrow frustum, then depth along the pixel's ray) against the full
    /// ID render; with every structure solid, and with a third of them ghosted (see-through in
    /// the view, still drawn by the pick as before).
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePrefilteredPickEqualsTheFullIdRenderOverOverlapsAndAtRandom(bool someGhosted)
    {
        using var w = new DemoModelWindow();
        foreach (var go in Globals.allObjects.Values)
            for (var t = go.transform; t; t = t.parent) t.gameObject.SetActive(true);
        if (someGhosted)
        {
            int k = 0;
            foreach (var name in Globals.allObjects.Keys.OrderBy(n => n, System.StringComparer.Ordinal))
                if (k++ % 3 == 0) w.manager.ghost(Globals.allObjects[name]);
        }
        w.Frames(2);
        var pickCam = GameObject.Find("Rle Camera").GetComponent<Camera>();
        var rle = pickCam.GetComponent<RleCamera>();

        var points = new List<(string what, Vector2 at)>();
        foreach (var name in Overlapping)
        {
            Assert.True(Globals.allObjects.ContainsKey(name), name + " is in the demo model");
            points.Add((name, w.Centre(Globals.allObjects[name])));
        }
        var rng = new Random(5);
        for (int i = 0; i < 120; i++)
            points.Add(("random " + i, new Vector2(rng.Next(DemoModelWindow.Width), rng.Next(DemoModelWindow.Height))));

        int onStructures = 0, byBounds = 0, byDepth = 0, trianglesWhole = 0, trianglesSubset = 0;
        foreach (var (what, at) in points)
        {
            var full = Pick(w, pickCam, rle, at, culled: false);
            var boundsOnly = Pick(w, pickCam, rle, at, culled: true, depth: false, subsets: false);
            var subsetsOnly = Pick(w, pickCam, rle, at, culled: true, depth: false, subsets: true);
            var culled = Pick(w, pickCam, rle, at, culled: true);
            Assert.True(full == boundsOnly, $"{what} at {at}: full render {full}, frustum-culled {boundsOnly}");
            Assert.True(full == subsetsOnly, $"{what} at {at}: full render {full}, triangle subsets {subsetsOnly}");
            Assert.True(full == culled, $"{what} at {at}: full render {full}, pre-filtered {culled}");
            if (full != new Color32(0, 0, 0, 255)) onStructures++;
            byBounds += Drawn(pickCam, depth: false, subsets: false).meshes;
            var whole = Drawn(pickCam, depth: true, subsets: false);
            byDepth += whole.meshes;
            trianglesWhole += whole.triangles;
            trianglesSubset += Drawn(pickCam, depth: true, subsets: true).triangles;
        }
        // The comparison means something only when many points hit structures, and when the
        // depth pass and the subsets did leave meshes and triangles out.
        Assert.True(onStructures > Overlapping.Length, $"only {onStructures} points over structures");
        Assert.True(byDepth < byBounds * 0.8, $"depth pre-filter drew {byDepth} meshes, the frustum alone {byBounds}");
        Assert.True(trianglesSubset < trianglesWhole * 0.1, $"subsets drew {trianglesSubset} triangles, whole meshes {trianglesWhole}");
    }
}
