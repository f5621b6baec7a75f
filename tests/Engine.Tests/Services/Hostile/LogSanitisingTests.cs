using System.Text.RegularExpressions;
using Engine;

namespace Engine.Tests.Services.Hostile;

/// Values that reach the log from outside: addresses with credentials, forged lines, endless strings.
[Collection("World")]
public class LogSanitisingTests : IDisposable
{
    readonly TempFolder _dir = new();
    readonly string _logPath = Debug.LogFilePath;
    readonly bool _toFile = Debug.WriteToFile;

    public LogSanitisingTests()
    {
        Debug.ClearLines();
        Debug.LogFilePath = _dir.File("strovane.log");
        Debug.WriteToFile = true;
    }

    public void Dispose()
    {
        Debug.LogFilePath = _logPath;
        Debug.WriteToFile = _toFile;
        _dir.Dispose();
    }

    [Theory]
    [InlineData("fetching https://alice:s3cret@service.test/x", "s3cret", "https://service.test/x")]
    [InlineData("ftp://bob@files.test/a and http://carol:pw@h.test", "carol", "http://h.test")]
    [InlineData("bell \u0007 and escape \u001b[31m", "\u001b", "\\u001b[31m")]
    [InlineData("carriage\rreturn", "\r", "carriage\\rreturn")]
    public void Credentials_are_removed_and_control_characters_escaped(string message, string gone, string shown)
    {
        Debug.LogWarning(message);
        string kept = Debug.Lines[^1];
        Assert.DoesNotContain(gone, kept, StringComparison.Ordinal);
        Assert.Contains(shown, kept);
        Assert.DoesNotContain(gone, File.ReadAllText(Debug.LogFilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void No_logged_value_can_forge_a_line_of_its_own()
    {
        Debug.Log("name: evil\n2099-01-01 00:00:00.000 Error: forged entry");
        Debug.Log("value: " + Debug.Clip("a\nb"));
        var lines = File.ReadAllLines(Debug.LogFilePath);
        var entry = new Regex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ");
        Assert.Equal(2, lines.Count(l => entry.IsMatch(l)));
        Assert.DoesNotContain(lines, l => l.StartsWith("2099"));
        Assert.EndsWith("value: a\\nb", lines[^1]);
    }

    [Fact]
    public void Long_values_are_cut()
    {
        Assert.Equal(201, Debug.Clip(new string('v', 10_000)).Length);
        Debug.Log(new string('m', Debug.MaxMessageChars + 5000));
        Assert.True(Debug.Lines[^1].Length < Debug.MaxMessageChars + 100);
        Assert.Contains("5000 more characters cut", Debug.Lines[^1]);
    }

    [Theory]
    [InlineData("https://u:p@service.test/GetBookmark?accessCode=1234#x", "https://service.test/GetBookmark?…")]
    [InlineData("mailto:friend@example.org?subject=Hi&body=my%20notes", "mailto:…")]
    public void Addresses_lose_credentials_queries_and_mail_contents(string url, string shown)
        => Assert.Equal(shown, Debug.RedactUrl(url));

    [Fact]
    public void A_refused_mail_link_never_logs_its_body()
    {
        Application.OpenURL("mailto:a@b.test?body=private%0Anotes\u0001");
        Assert.DoesNotContain(Debug.Lines, l => l.Contains("private"));
    }
}
