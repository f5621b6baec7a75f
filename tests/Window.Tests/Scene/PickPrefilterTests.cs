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

    static Color32 Pick(DemoModelWindow w, Camera pickCam, RleCamera rle, Vector2 at, bool culled)
    {
        w.Input.MoveMouse(at.x, at.y);
        w.Frame();
        RenderPipeline.FrustumCulling = culled;
        try { pickCam.Render(); }
        finally { RenderPipeline.FrustumCulling = true; }
        return (Color32)rle.getPixelCol();
    }

    [WindowFact]
    public void ThePrefilteredPickEqualsTheFullIdRenderOverOverlapsAndAtRandom()
    {
        using var w = new DemoModelWindow();
        foreach (var go in Globals.allObjects.Values)
            for (var t = go.transform; t; t = t.parent) t.gameObject.SetActive(true);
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

        int onStructures = 0;
        foreach (var (what, at) in points)
        {
            var full = Pick(w, pickCam, rle, at, culled: false);
            var culled = Pick(w, pickCam, rle, at, culled: true);
            Assert.True(full == culled, $"{what} at {at}: full render {full}, pre-filtered {culled}");
            if (full != new Color32(0, 0, 0, 255)) onStructures++;
        }
        // The comparison means something only when many points hit structures.
        Assert.True(onStructures > Overlapping.Length, $"only {onStructures} points over structures");
    }
}
