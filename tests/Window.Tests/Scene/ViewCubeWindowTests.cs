using Engine;
using Platform.Raylib;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.Scene;

/// The view cube in a real window: drawn in the top-left corner, turning with the camera,
/// highlighting the part under the pointer and turning the camera when a face is clicked.
[Collection("World")]
public class ViewCubeWindowTests
{
    const int W = 800, H = 600;
    const float Dt = 1f / 30f;

    sealed class CountingScreen : ICameraScreen
    {
        public int history;
        public void addToHistory() => history++;
        public void dontUpdateGalleryCamera() { }
        public void toggleHomeButton() { }
        public bool isHomingSetToAll() => true;
    }

    static Texture2D Shot(TestWindow window, string name)
    {
        var path = Shots.PathFor(name);
        Assert.True(window.Screenshot(path, Dt), "screenshot " + name);
        var image = new Texture2D(2, 2);
        Assert.True(image.LoadImage(File.ReadAllBytes(path)));
        return image;
    }

    static Vector2 PointerCentre => new(49f, H - 89f);

    /// The cube's box on screen shows its image the right way up: every sampled screen pixel
    /// where the image is opaque has the image's colour there (the face names drawn over the
    /// cube may differ at a few points).
    internal static void AssertBoxShowsImage(Texture2D screen, Rect box, Color32[] cube)
    {
        const int S = ViewCube.TextureSize;
        int opaque = 0, matching = 0;
        for (int gy = 0; gy < (int)box.height; gy += 2)
        for (int gx = 0; gx < (int)box.width; gx += 2)
        {
            // image rows run bottom-up, GUI rows top-down
            int rx = (int)((gx + 0.5f) / box.width * S);
            int ry = S - 1 - (int)((gy + 0.5f) / box.height * S);
            var want = cube[ry * S + rx];
            if (want.a < 255) continue;
            opaque++;
            Color32 got = screen.GetPixel((int)box.x + gx, screen.height - 1 - ((int)box.y + gy));
            if (Math.Abs(got.r - want.r) + Math.Abs(got.g - want.g) + Math.Abs(got.b - want.b) < 40) matching++;
        }
        Assert.True(opaque > 300, "opaque cube pixels sampled: " + opaque);
        Assert.True(matching > opaque * 0.85f, "the box shows the cube image: " + matching + " of " + opaque);
    }

    [WindowFact]
    public void TheCubeTurnsWithTheCameraHighlightsAnEdgeAndAFaceClickTurnsTheView()
    {
        using var raylib = TestWindow.Open(W, H);
        var input = raylib.ScriptedInput;
        {
            Harness.InstallApp();
            World.Init(raylib);
            Debug.ClearLines();
            Globals.showGimbal = true;
            var scripts = FirstScene.Build();
            FirstScene.DisableStartup(scripts);
            var orbit = GameObject.Find("Main Camera Target").GetComponent<CameraControl>();
            var screen = new CountingScreen();
            orbit.screen = screen;
            input.MoveMouse(600, 300);
            World.Frame(Dt);
            // The cube on its own, drawn by its hook at (10, 50): the main screen stands aside.
            scripts.GetComponent<QEV_UImain>().enabled = false;
            for (int i = 0; i < 2; i++) World.Frame(Dt);

            orbit.calcCamera(new cameraSetup(3f, Quaternion.Euler(20f, 150f, 0f), Vector3.zero));
            World.Frame(Dt);
            var g = GameObject.Find("Gimbal camera").GetComponent<Gimbal>();
            Color32[] Cube() => World.Platform.Graphics.ReadPixels(g.gimbal, 0, 0, ViewCube.TextureSize, ViewCube.TextureSize);
            var cubeBefore = Cube();
            var screenBefore = Shot(raylib, "viewcube-before-orbit.png");
            Assert.True(cubeBefore.Count(c => c.a > 0) > 5000, "the cube is in its image");
            // The cube stands out from the view background: its faces are far lighter.
            var opaque = cubeBefore.Where(c => c.a == 255).ToList();
            float Luma(float r, float gr, float b) => 0.3f * r + 0.59f * gr + 0.11f * b;
            float cubeLuma = opaque.Average(c => Luma(c.r, c.g, c.b)) / 255f;
            var bg = GameObject.Find("Main Camera").GetComponent<Camera>().backgroundColor;
            Assert.True(cubeLuma - Luma(bg.r, bg.g, bg.b) > 0.25f, "cube " + cubeLuma + " against background " + bg);
            AssertBoxShowsImage(screenBefore, new Rect(ViewCubeGuiHook.X, ViewCubeGuiHook.Y, ViewCubeGuiHook.Side, ViewCubeGuiHook.Side), cubeBefore);

            orbit.rotateCamera(Quaternion.Euler(0f, 60f, 0f));
            World.Frame(Dt);
            var after = Cube();
            Shot(raylib, "viewcube-after-orbit.png");
            int changed = cubeBefore.Zip(after).Count(t => Math.Abs(t.First.r - t.Second.r) + Math.Abs(t.First.g - t.Second.g) + Math.Abs(t.First.b - t.Second.b) + Math.Abs(t.First.a - t.Second.a) > 30);
            Assert.True(changed > 1000, "the cube turned with the camera: " + changed);

            // Looking from an edge's preset, the box centre is on that edge: it turns orange.
            orbit.calcCamera(new cameraSetup(3f, CameraControl.viewCubePresets["edgeTopFront"], Vector3.zero));
            World.Frame(Dt);
            input.MoveMouse(PointerCentre.x, PointerCentre.y);
            World.Frame(Dt);
            World.Frame(Dt);
            var click = GameObject.Find("Gimbalclick camera").GetComponent<Widget_click>();
            Assert.Equal("edge_top_front", click._hitName);
            Shot(raylib, "viewcube-edge-hover.png");
            var centre = Cube()[ViewCube.TextureSize / 2 * ViewCube.TextureSize + ViewCube.TextureSize / 2];
            Assert.True(centre.r > centre.g && centre.g > centre.b && centre.r > 2 * centre.b, "orange edge: " + centre);

            // From the top-front edge the front face shows below the centre; a click on it turns
            // the camera to look from +Z in one second, with one history entry.
            Vector2? onFront = null;
            for (float y = PointerCentre.y - 4f; y > H - 128f && onFront == null; y -= 3f)
            {
                input.MoveMouse(PointerCentre.x, y);
                World.Frame(Dt);
                if (click._hitName == "frontside") onFront = new Vector2(PointerCentre.x, y);
            }
            Assert.NotNull(onFront);
            int history = screen.history;
            input.Press(0);
            World.Frame(Dt);
            input.Release(0);
            float started = Time.time;
            input.MoveMouse(600, 300);
            while (CameraControl.animatingCameraBookmark && Time.time - started < 3f) World.Frame(Dt);
            Assert.InRange(Time.time - started, 0.9f, 1.2f);
            var from = CameraControl.currentCamera.rotation * new Vector3(0f, 0f, -1f);
            Assert.True(Vector3.Dot(from, Vector3.forward) > 0.999f, "looks from +Z: " + from);
            Assert.Equal(history + 1, screen.history);
            Assert.False(click._clickSwitch);
            Shot(raylib, "viewcube-front.png");
        }
    }
}
