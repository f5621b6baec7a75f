namespace Platform.Raylib;

/// The window's log lines go to the engine log (console, log file, in-memory lines).
static class Log
{
    public static void Info(string line) => Engine.Debug.Log(line);
    public static void Warning(string line) => Engine.Debug.LogWarning(line);
    public static void Error(string line) => Engine.Debug.LogError(line);
}
