/*
 * Checks ServiceSettings by planting values in environment variables and the settings file, then
 * reading the properties back. Both sources outlive a test, so the constructor clears them and
 * calls Reload, and Dispose puts the variables back, deletes the file and reloads. The tests write
 * their file after the constructor's Reload and do not call it again, so they also rely on Reload
 * not fixing the values by itself.
 */
using Engine;
using Strovane;

namespace App.Tests.core;

/// The web service's settings: from the environment, else from settings.json in the config folder;
/// the account has a default, nothing else has one, and the password is never logged.
[Collection("World")]
public class ServiceSettingsTests : IDisposable
{
    static readonly string[] Variables =
    {
        ServiceSettings.RootVariable, ServiceSettings.ShareLinkRootVariable,
        ServiceSettings.AccountVariable, ServiceSettings.PasswordVariable,
    };

    /// <summary>
    /// A field initialiser runs before the constructor body, so this captures the variables before
    /// they are cleared. An unset one is saved as null, and setting null on restore removes it
    /// again.
    /// </summary>
    readonly Dictionary<string, string> _saved = Variables.ToDictionary(v => v, Environment.GetEnvironmentVariable);
    static string SettingsFile => Path.Combine(Application.configPath, ServiceSettings.FileName);

    public ServiceSettingsTests()
    {
        foreach (var v in Variables) Environment.SetEnvironmentVariable(v, null);
        // File.Delete accepts a missing file but throws on a missing folder, so the folder has to
        // exist first.
        Directory.CreateDirectory(Application.configPath);
        File.Delete(SettingsFile);
        Debug.ClearLines();
        ServiceSettings.Reload();
    }

    public void Dispose()
    {
        foreach (var (v, value) in _saved) Environment.SetEnvironmentVariable(v, value);
        File.Delete(SettingsFile);
        ServiceSettings.Reload();
    }

    static void WriteFile(object settings) => File.WriteAllText(SettingsFile, System.Text.Json.JsonSerializer.Serialize(settings));

    /// <summary>
    /// The order is root, link site, account, password; the expected arrays in the tests follow it.
    /// </summary>
    static string[] Read() => new[]
    {
        ServiceSettings.serviceRoot, ServiceSettings.shareLinkRoot, ServiceSettings.serviceAccount, ServiceSettings.servicePassword,
    };

    [Fact]
    public void Nothing_set_means_no_root_no_link_site_no_password_and_the_default_account()
    {
        Assert.Equal(new[] { "", "", "quorvex", "" }, Read());
    }

    [Fact]
    public void The_settings_file_gives_every_setting()
    {
        WriteFile(new
        {
            serviceRoot = "https://anatomy.test/ws",
            shareLinkRoot = "https://share.test/views/",
            serviceAccount = "clinic",
            servicePassword = "k3y9x0pq2",
        });
        // The two addresses are normalised in opposite ways: the service root gains a closing
        // slash, the link site loses its own.
        Assert.Equal(new[] { "https://anatomy.test/ws/", "https://share.test/views", "clinic", "k3y9x0pq2" }, Read());
    }

    [Fact]
    public void The_environment_wins_over_the_file_setting_by_setting()
    {
        WriteFile(new { serviceRoot = "https://file.test/", serviceAccount = "from-file", servicePassword = "filepass1" });
        Environment.SetEnvironmentVariable(ServiceSettings.RootVariable, "http://127.0.0.1:5081/");
        Environment.SetEnvironmentVariable(ServiceSettings.PasswordVariable, "envpass12");

        // Each value falls back separately: root and password come from the environment, the
        // account from the file, and the link site, set in neither, stays empty.
        Assert.Equal(new[] { "http://127.0.0.1:5081/", "", "from-file", "envpass12" }, Read());
    }

    [Theory]
    [InlineData("q7Zk\n9wY")]
    [InlineData("q7Zk\u00009wY")]
    public void An_unusable_password_is_dropped_without_showing_it(string password)
    {
        WriteFile(new { serviceRoot = "https://anatomy.test/", servicePassword = password });

        Assert.Equal("", ServiceSettings.servicePassword);
        Assert.Contains(Debug.Lines, l => l.Contains("password") && l.Contains("not usable"));
        Assert.DoesNotContain(Debug.Lines, l => l.Contains("q7Zk") || l.Contains("9wY"));
    }

    [Fact]
    public void A_link_site_over_plain_http_to_another_machine_is_not_used()
    {
        WriteFile(new { shareLinkRoot = "http://share.test/" });
        Assert.Equal("", ServiceSettings.shareLinkRoot);
    }

    [Fact]
    public void The_app_takes_the_settings_into_its_service_fields()
    {
        WriteFile(new { serviceRoot = "https://anatomy.test/", shareLinkRoot = "https://share.test", servicePassword = "k3y9x0pq2" });
        AppModules.Install();
        World.Init(new NullPlatform());
        try
        {
            var app = new GameObject("Scripts").AddComponent<QEV_MainApp>();
            // The service path is appended directly to the root, which is why the root must end in
            // a slash.
            Assert.Equal("https://anatomy.test/webservices/XJappBookmarks/XJappBookmarks.asmx/", app._bookmarkServiceURL);
            Assert.Equal(new[] { "quorvex", "k3y9x0pq2", "https://share.test" }, new[] { app._accessId, app._accessPassword, app._shareLinkRoot });
        }
        finally
        {
            World.Init(null);
        }
    }
}
