namespace Engine;

/// Drops the services' per-run state whenever the world is reset (registrations and stored data stay).
/// Installed by EngineModules.
internal static class ServiceReset
{
    internal static void Install()
    {
        World.WorldReset += () =>
        {
            Analytics.Reset();
            SceneManager.Reset();
            DevicePlugins.Reset();
        };
        // Frame-rate independent smoothing follows the engine clock.
        Mathf.DeltaTimeSource = () => Time.deltaTime;
    }
}
