namespace Engine;

/// Where the services report what went wrong. One place, so the sink can change without touching every service.
internal static class ServiceLog
{
    public static void Info(string message) => Console.WriteLine(message);
    public static void Warning(string message) => Console.Error.WriteLine("Warning: " + message);
    public static void Error(string message) => Console.Error.WriteLine("Error: " + message);
}
