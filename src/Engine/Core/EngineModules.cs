namespace Engine;

/// The engine's parts that hook into the world, installed in the order the frame reaches them:
/// services on the clock, audio, the pointer-press pick and the cameras, the GUI passes.
/// `World.Init` calls it, and so does every `NullPlatform`, whose headless backends come from
/// these parts. Only the first call does anything.
public static class EngineModules
{
    static readonly object Gate = new();
    static bool installed;

    public static void Install()
    {
        lock (Gate)
        {
            if (installed) return;
            installed = true;
            // time: smoothing follows the engine clock; the services' per-run state goes with a world
            ServiceReset.Install();
            // services: audio clips from resources and downloads; silent audio headless
            AudioClip.Install();
            // input (the primary press picks an object), then the cameras; recording graphics headless
            RenderPipeline.Install();
            // the GUI passes and the gestures' over-the-GUI query; recording GUI and fixed fonts headless
            GuiModule.Install();
        }
    }
}
