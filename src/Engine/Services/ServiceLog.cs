namespace Engine;

/// Where the services report what went wrong. One place, so the sink can change without touching every service.
internal static class ServiceLog
{
    public static void Info(string message) => Debug.Log(message);
    public static void Warning(string message) => Debug.LogWarning(message);
    public static void Error(string message) => Debug.LogError(message);
}
