namespace Platform.Raylib;

/// The window's log lines go to the engine log.
static class Log
{
    public static void Info(string line) => Console.WriteLine(line);
    public static void Warning(string line) => Console.Error.WriteLine(line);
    public static void Error(string line) => Console.Error.WriteLine(line);
}
