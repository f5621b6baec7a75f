using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.Scene;

/// The first scene in a hidden window with the demo model loaded and registered, the real
/// graphics backend and scripted pointer input; the camera is held still in front of the body
/// (see <see cref="AppHarness"/>). Pointer positions here have the engine's bottom-left origin.
sealed class DemoModelWindow : IDisposable
{
    public const int Width = 800, Height = 600;
    public static IReadOnlyList<string> Scenes => Harness.DemoScenes;

    public readonly AppHarness app;
    public readonly QEV_ObjectManager manager;
    public readonly Camera mainCamera;

    public ScriptedInput Input => app.Input;
    public IGraphicsBackend Graphics => app.Platform.Graphics;

    public DemoModelWindow()
    {
        app = AppHarness.InWindow(loadContent: true, width: Width, height: Height);
        manager = app.Manager;
        mainCamera = app.MainCamera;
    }

    public void Frame() => app.Frame();

    public void Frames(int n) => app.Frames(n);

    /// A quick click at a pointer position, then frames enough to end any double-click window.
    public void Click(Vector2 at) => app.Click(app.GuiPoint(at));

    /// A pointer position on a structure (see <see cref="AppHarness.StructurePointer"/>).
    public Vector2 Centre(GameObject structure) => AppHarness.StructurePointer(mainCamera, structure);

    /// The same for any camera that shows the structure.
    public static Vector2 Centre(Camera camera, GameObject structure) => AppHarness.StructurePointer(camera, structure);

    /// Writes the picture of the next frame as PNG.
    public void Screenshot(string path) => Assert.True(app.Screenshot(path), "screenshot " + path);

    public void Dispose() => app.Dispose();
}
