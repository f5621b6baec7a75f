using Engine;
using Platform.Raylib;
using KeyboardKey = Raylib_cs.KeyboardKey;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.OrbitCamera;

/// The viewer as run.sh starts it, in this process: the first scene with its own start-up (scene
/// loader, post-load framing), the real window and the real input capture fed with raylib-style
/// mouse state. A click on a bone selects it, a left drag orbits, a right drag pans and the wheel
/// zooms, each through the wiring the running app has.
[Collection("World")]
public class AppWiringWindowTests
{
    /// raylib's mouse as the capture reads it: top-left pixels, edges that last one poll.
    sealed class RawMouse : IRawInput
    {
        public int Height;
        public Engine.Vector2 MousePosition { get; set; }
        public Engine.Vector2 Wheel { get; set; }
        public readonly bool[] Down = new bool[3], Pressed = new bool[3], Released = new bool[3];

        public int ScreenHeight => Height;
        public bool ButtonDown(int b) => Down[b];
        public bool ButtonPressed(int b) => Pressed[b];
        public bool ButtonReleased(int b) => Released[b];
        public bool KeyDown(KeyboardKey key) => false;
        public bool KeyRepeated(KeyboardKey key) => false;
        public KeyboardKey NextKeyPressed() => KeyboardKey.Null;
        public int NextChar() => 0;

        public void EndPoll()
        {
            Array.Clear(Pressed);
            Array.Clear(Released);
            Wheel = default;
        }
    }

    /// The real window with the raylib input capture reading the scripted mouse.
    sealed class WiredWindow : IDisposable
    {
        public readonly RawMouse mouse = new();
        public readonly TestWindow window;

        public WiredWindow(int width, int height)
        {
            window = TestWindow.Open(width, height, input: new RaylibInput(mouse));
            mouse.Height = window.Device.ScreenHeight;
        }

        public void Dispose() => window.Dispose();
    }

    const float Dt = 1f / 60f;

    static void Frame(WiredWindow p)
    {
        World.Frame(Dt);
        p.mouse.EndPoll();
    }

    static void Frames(WiredWindow p, int n) { for (int i = 0; i < n; i++) Frame(p); }

    /// Pointer positions below are bottom-left like the engine's; raylib's are top-left.
    static void MoveTo(WiredWindow p, Engine.Vector2 at) =>
        p.mouse.MousePosition = new Engine.Vector2(at.x, p.mouse.Height - at.y);

    static void Press(WiredWindow p, int button) { p.mouse.Down[button] = p.mouse.Pressed[button] = true; Frame(p); }

    static void Release(WiredWindow p, int button) { p.mouse.Down[button] = false; p.mouse.Released[button] = true; Frame(p); }

    /// A drag that lasts longer than a click may, so its release picks nothing.
    static void Drag(WiredWindow p, int button, Engine.Vector2 from, Engine.Vector2 step, int steps)
    {
        MoveTo(p, from);
        Frame(p);
        Press(p, button);
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(p, from + step * i);
            Frame(p);
        }
        Frames(p, 24);         // 0.4 s more on the scripted clock

        Release(p, button);
        Frames(p, 3);
    }

    [WindowFact]
    public void TheStartedAppPicksBonesAndItsMouseOrbitsPansAndZooms()
    {
        using var p = new WiredWindow(900, 700);
        Harness.InstallApp();
        World.Init(p.window);
        Debug.ClearLines();
        // A user who switched the quick-start guide off: the first click lands on the body.
        Prefs.UseInMemory();
        Prefs.SetInt("showQS_webUser", 0);

        FirstScene.Build();
        for (int i = 0; i < 6000 && !Globals.allLoaded; i++) Frame(p);
        Assert.True(Globals.allLoaded, "the start-up did not finish");
        Frames(p, 5);

        var camera = GameObject.Find("Main Camera").GetComponent<Engine.Camera>();
        var pivot = GameObject.Find("Main Camera Target").transform;
        // Roll-over picking stays off until the main screen applies the preferences.
        Assert.False(GameObject.Find("Rle Camera").GetComponent<Engine.Camera>().enabled);

        // A click on a bone selects exactly it and tints it.
        var skull = Globals.allObjects["Skull"];
        var onSkull = AppHarness.StructurePointer(camera, skull);
        MoveTo(p, onSkull);
        Frame(p);
        Press(p, 0);
        Release(p, 0);
        Frames(p, 20);
        Assert.Equal(new[] { skull }, Globals.currentSelection);
        Assert.Equal(Globals.selectionColour, skull.GetComponent<Renderer>().sharedMaterial.GetColor("_Emission"));

        // A left drag across the view orbits about the pivot and leaves the selection alone.
        var before = new cameraSetup(CameraControl.currentCamera);
        var middle = new Engine.Vector2(p.window.Device.ScreenWidth * 0.5f, p.window.Device.ScreenHeight * 0.5f);
        Drag(p, 0, middle, new Engine.Vector2(8f, 2f), 8);
        var orbited = new cameraSetup(CameraControl.currentCamera);
        Assert.True(Quaternion.Angle(before.rotation, orbited.rotation) > 10f, "no orbit");
        Assert.Equal(before.distance, orbited.distance, 3);
        Assert.Equal(before.target, orbited.target);
        Assert.Equal(new[] { skull }, Globals.currentSelection);

        // A right drag to the right pans: the pivot moves to the camera's left, so the model follows the pointer.
        var right = camera.transform.right;
        Drag(p, 1, middle, new Engine.Vector2(10f, 0f), 8);
        var panned = new cameraSetup(CameraControl.currentCamera);
        Assert.True(Vector3.Dot(panned.target - orbited.target, right) < -0.01f, "no pan to the left: " + (panned.target - orbited.target));
        Assert.True(Quaternion.Angle(orbited.rotation, panned.rotation) < 0.5f, "a pan turned the camera");
        Assert.Equal(new[] { skull }, Globals.currentSelection);

        // A wheel notch towards the model zooms in, and no further than the nearest distance.
        MoveTo(p, middle);
        Frame(p);
        p.mouse.Wheel = new Engine.Vector2(0f, 1f);
        Frame(p);
        var zoomed = CameraControl.currentCamera;
        Assert.True(zoomed.distance < panned.distance, "no zoom in");
        var orbit = pivot.GetComponent<CameraControl>();
        Assert.True(zoomed.distance >= orbit.zoomMin);

        // The background deselects, picking still works after the camera has moved, and a
        // touchpad tap (pressed and released between two polls) is a click too.
        // (Beside the body inside the viewer: the toolbars' strips at the edges are not the model's.)
        MoveTo(p, new Engine.Vector2(100f, p.mouse.Height / 2f));
        Frame(p);
        p.mouse.Pressed[0] = p.mouse.Released[0] = true;
        Frame(p);
        Frames(p, 20);
        Assert.Empty(Globals.currentSelection);
        var errors = Debug.Entries.Where(e => e.level >= LogLevel.Error).Select(e => e.message).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
