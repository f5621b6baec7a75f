namespace Engine.Tests.Core;

[Collection("World")]
public class DebugTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "strovane-debug-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Debug.LogFilePath = null;
        Debug.WriteToFile = false;
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Fact]
    public void Lines_reach_memory_and_the_log_file_with_invariant_numbers()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Debug.WriteToFile = true;
            Debug.LogFilePath = Path.Combine(folder, "strovane.log");
            Debug.ClearLines();
            Debug.Log(1.5f);
            Debug.LogWarning("careful");
            Debug.LogException(new InvalidOperationException("bad state"));
            Debug.LogFilePath = null; // closes the file

            Assert.Equal(new[] { "1.5", "careful", "InvalidOperationException: bad state" }, Debug.Lines);
            Assert.Equal(LogLevel.Warning, Debug.Entries[1].level);
            string text = File.ReadAllText(Path.Combine(folder, "strovane.log"));
            Assert.Contains("Warning: careful", text);
            Assert.Contains("bad state", text);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void File_only_lines_reach_memory_and_the_log_file_but_not_the_console()
    {
        var saved = Console.Out;
        var console = new StringWriter();
        Console.SetOut(TextWriter.Synchronized(console));
        try
        {
            Debug.WriteToFile = true;
            Debug.LogFilePath = Path.Combine(folder, "strovane.log");
            Debug.ClearLines();
            Debug.LogToFile("<document>file-only-7f3a</document>");
            Debug.Log("console-line-7f3a");
            Debug.LogFilePath = null; // closes the file
        }
        finally { Console.SetOut(saved); }

        Assert.Equal(new[] { "<document>file-only-7f3a</document>", "console-line-7f3a" }, Debug.Lines);
        Assert.Contains("console-line-7f3a", console.ToString());
        Assert.DoesNotContain("file-only-7f3a", console.ToString());
        string text = File.ReadAllText(Path.Combine(folder, "strovane.log"));
        Assert.Contains("<document>file-only-7f3a</document>", text);
        Assert.Contains("console-line-7f3a", text);
    }

    sealed class Hostile
    {
        public override string ToString() => throw new FormatException("no text");
    }

    [Fact]
    public void Logging_never_throws_even_with_an_unwritable_file_or_a_hostile_message()
    {
        Debug.WriteToFile = true;
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "strovane-not-a-folder"), "");
        Debug.LogFilePath = Path.Combine(Path.GetTempPath(), "strovane-not-a-folder", "x.log");
        Debug.ClearLines();
        Debug.Log("still here");
        Debug.Log(new Hostile());
        Debug.Log(null);
        Assert.Equal("still here", Debug.Lines[0]);
        Assert.Equal("Null", Debug.Lines[2]);
    }
}
