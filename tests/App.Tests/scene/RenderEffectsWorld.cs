using Engine;
using Strovane;

namespace App.Tests.scene;

/// The first scene on the headless platform with the start-up switched off, one frame run.
sealed class RenderEffectsWorld
{
    public readonly NullPlatform platform;
    public readonly RecordingGraphics graphics;
    public readonly GameObject scripts;
    public readonly Camera main;
    public readonly QEV_UImain screen;

    public RenderEffectsWorld(int width = 1280, int height = 800)
    {
        platform = new NullPlatform();
        platform.SetScreen(width, height);
        World.Init(platform);
        StructureWorld.ResetStatics();
        Globals.cameraCullingMask = -1;
        Globals.lowQualitySettings = 1;
        Globals.highres = false;
        Globals.antialiasing = true;
        Globals.backdrop = true;
        S3DV.ResetStatics();
        blobShadowGenerator.ResetStatics();
        graphics = (RecordingGraphics)platform.Graphics;
        scripts = FirstScene.Build();
        FirstScene.DisableStartup(scripts);
        main = GameObject.Find("Main Camera").GetComponent<Camera>();
        screen = scripts.GetComponent<QEV_UImain>();
        Frame();
        // The effects on their own: the main screen has built its tables, but its frame no longer
        // steers the lens, the masks or the view cube (a test that needs it switches it back on).
        screen.enabled = false;
    }

    public T On<T>(string name) where T : Component => GameObject.Find(name).GetComponent<T>();

    public void Frame() => World.Frame(1f / 30f);

    public void Frames(int n) { for (int i = 0; i < n; i++) Frame(); }

    public int PassesOf(Camera cam) => graphics.passes.Count(p => p.camera == cam);
}
