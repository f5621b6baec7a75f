/*
 * Checks which links reach the system opener, how mail links are built, and the quit flag. The
 * static urlOpener hook is pointed at a list, so a link that passes is recorded instead of
 * launched; Dispose clears the hook for the next test.
 */
using Engine;

namespace Engine.Tests.Services;

[Collection("World")]
public class ApplicationTests : IDisposable
{
    readonly List<string> _opened = new();

    public ApplicationTests() => Application.urlOpener = _opened.Add;
    public void Dispose() => Application.urlOpener = null;

    /// <summary>
    /// A link needs an http, https or mailto scheme in any letter case, and passes on unchanged,
    /// even with a space. A line break rejects it despite a valid scheme.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a?b=c d", true)]
    [InlineData("http://localhost:8080/", true)]
    [InlineData("mailto:someone@example.org?subject=Hi", true)]
    [InlineData("HTTPS://EXAMPLE.ORG", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.org", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.org/\nrm -rf /", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OpenURL_only_passes_web_and_mail_links(string url, bool opened)
    {
        Application.OpenURL(url);
        Assert.Equal(opened ? new[] { url } : Array.Empty<string>(), _opened);
    }

    [Fact]
    public void Email_links_escape_their_parts_and_pass_validation()
    {
        // With two arguments the recipient is empty. Escaping & as %26 keeps it from starting a
        // new field, and \n becomes %0D%0A.
        DevicePlugins.OpenEmail("Knee & hip?", "Line 1\nLine 2 = 100%");
        string url = Assert.Single(_opened);
        Assert.StartsWith("mailto:?subject=Knee%20%26%20hip%3F&body=", url);
        Assert.Contains("Line%201%0D%0ALine%202%20%3D%20100%25", url);

        _opened.Clear();
        DevicePlugins.OpenEmail("a@b.org", "s", "b");
        Assert.Equal("mailto:a@b.org?subject=s&body=b", Assert.Single(_opened));
    }

    [Fact]
    public void Quit_raises_the_flag_and_reset_clears_it()
    {
        Application.Quit();
        Assert.True(Application.quitRequested);
        Application.Reset();
        Assert.False(Application.quitRequested);
    }
}
