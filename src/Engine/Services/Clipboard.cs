namespace Engine;

/// The system clipboard through the platform; without a platform (or when the platform's clipboard fails)
/// a process-local buffer stands in, so copy and paste still pair up.
public static class Clipboard
{
    static string _local = "";

    public static string GetText()
    {
        var c = World.Platform?.Clipboard;
        if (c == null) return _local;
        try { return c.GetText() ?? ""; }
        catch (Exception e)
        {
            ServiceLog.Warning("Clipboard: could not read: " + e.Message);
            return _local;
        }
    }

    public static void SetText(string text)
    {
        text ??= "";
        _local = text;
        var c = World.Platform?.Clipboard;
        if (c == null) return;
        try { c.SetText(text); }
        catch (Exception e) { ServiceLog.Warning("Clipboard: could not write: " + e.Message); }
    }
}
