using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.Content;

/// Loads the packaged content scenes through the app's own glTF import, frames the whole body in
/// the real window and keeps the pictures the README shows (front, side, without muscles, skeleton only).
[Collection("World")]
public class ModelShotTests
{
    static readonly IReadOnlyList<string> SceneNames = Harness.DemoScenes;
    const int Width = 640, Height = 960;
    static readonly Color Background = new(0.16f, 0.17f, 0.19f, 1f);

    [WindowFact]
    public void The_packaged_model_is_framed_front_and_side_and_saved()
    {
        string data = Harness.DataFolder();
        using var p = TestWindow.Open(Width, Height);
        Harness.InstallApp();
        World.Init(p);
        RenderSettings.ambientLight = new Color(0.38f, 0.38f, 0.4f, 1f);
        var light = new GameObject("Key light").AddComponent<Light>();
        light.intensity = 0.75f;

        var scenes = new Dictionary<string, GameObject[]>();
        foreach (var name in SceneNames)
        {
            var bytes = File.ReadAllBytes(Path.Combine(data, "Scenes", name + ".glb"));
            scenes[name] = GltfSceneLoader.Build(GltfContentReader.Read(bytes));
            Assert.NotEmpty(scenes[name]);
        }
        var renderers = scenes.Values.SelectMany(r => r).SelectMany(g => g.GetComponentsInChildren<MeshRenderer>()).ToList();
        Assert.True(renderers.Count >= 120, $"only {renderers.Count} structures drawn");

        var bounds = renderers[0].bounds;
        foreach (var r in renderers) bounds.Encapsulate(r.bounds);
        // A standing adult: about 1.75 m from the soles at the floor to the crown.
        Assert.InRange(bounds.size.y, 1.65f, 1.85f);
        Assert.InRange(bounds.min.y, -0.02f, 0.02f);

        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Background;
        cam.fieldOfView = 30f;
        cam.nearClipPlane = 0.05f;
        cam.farClipPlane = 50f;
        cam.cullingMask = 1 << 9;

        // Front: the body faces -Z after import, its left side (+X) on the viewer's right.
        var front = Shoot(p, cam, light, bounds, Vector3.back, Shots.PathFor("model-front.png"));
        var side = Shoot(p, cam, light, bounds, Vector3.right, Shots.PathFor("model-side.png"));
        foreach (var go in scenes["Muscles"]) go.SetActive(false);
        var deep = Shoot(p, cam, light, bounds, Vector3.back, Shots.PathFor("model-organs.png"));
        foreach (var name in SceneNames.Skip(1))
            foreach (var go in scenes[name]) go.SetActive(false);
        var bones = Shoot(p, cam, light, bounds, Vector3.back, Shots.PathFor("model-skeleton.png"));

        // The framing keeps the whole body in the picture and fills most of its height.
        foreach (var shot in new[] { front, side, deep, bones })
        {
            var (top, bottom) = Extent(shot);
            Assert.True(top > bottom, "nothing of the model was drawn");
            Assert.InRange(top - bottom, Height * 0.7f, Height - 4);
            Assert.True(bottom > 0 && top < Height - 1, "the model touches the picture's edge");
        }
    }

    /// Frames the bounds from the given side (unit vector from the body to the camera) and saves the frame.
    static Texture2D Shoot(TestWindow p, Camera cam, Light light, Bounds b, Vector3 from, string path)
    {
        float halfHeight = b.extents.y * 1.06f;
        float distance = halfHeight / Mathf.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad) + b.extents.magnitude * 0.3f;
        cam.transform.position = b.center + from * distance;
        cam.transform.rotation = Quaternion.LookRotation(-from);
        // Key light from above, in front and to the camera's left, so the forms read.
        light.transform.rotation = Quaternion.LookRotation(-from + Vector3.down * 0.6f + Vector3.Cross(Vector3.up, from) * 0.5f);
        for (int i = 0; i < 2; i++) World.Frame(1f / 60f);
        Assert.True(p.Screenshot(path), "screenshot not saved: " + path);
        var image = new Texture2D(2, 2);
        Assert.True(image.LoadImage(File.ReadAllBytes(path)));
        return image;
    }

    /// Highest and lowest image rows (row 0 = bottom) holding anything but the background.
    static (int top, int bottom) Extent(Texture2D t)
    {
        Color32 bg = Background;
        var px = t.GetPixels32();
        int top = -1, bottom = int.MaxValue;
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++)
            {
                var c = px[y * t.width + x];
                if (Math.Abs(c.r - bg.r) + Math.Abs(c.g - bg.g) + Math.Abs(c.b - bg.b) <= 6) continue;
                top = Math.Max(top, y);
                bottom = Math.Min(bottom, y);
                break;
            }
        return (top, bottom);
    }
}
