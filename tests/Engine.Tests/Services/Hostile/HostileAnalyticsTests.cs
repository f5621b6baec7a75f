using Engine;

namespace Engine.Tests.Services.Hostile;

[Collection("World")]
public class HostileAnalyticsTests : IDisposable
{
    readonly TempFolder _dir = new();
    readonly TempFolder _elsewhere = new();

    public HostileAnalyticsTests() => Debug.ClearLines();

    public void Dispose()
    {
        Analytics.Sink = null;
        _dir.Dispose();
        _elsewhere.Dispose();
    }

    [Theory]
    [InlineData("link-out")]
    [InlineData("fifo")]
    [InlineData("device")]
    public void Events_never_go_through_a_link_or_into_a_special_file(string kind)
    {
        if (!SpecialFiles.Supported) return;
        string file = _dir.File(Analytics.FileName);
        string outside = _elsewhere.File("outside.json");
        SpecialFiles.Make(kind, file, outside);
        string before = File.Exists(outside) ? File.ReadAllText(outside) : null;
        Analytics.Sink = new FileAnalyticsSink(file);

        SpecialFiles.WithinSeconds(5, () => Analytics.CustomEvent("viewSaved"));

        if (before != null) Assert.Equal(before, File.ReadAllText(outside));
        Assert.Contains(Debug.Lines, l => l.Contains(file) && l.StartsWith("Analytics: could not write"));
        Assert.Equal("viewSaved", Analytics.Events[^1].name);
    }

    [Theory]
    [InlineData("Phone\nError: forged", "PhoneError: forged")]
    [InlineData("  Desk\u0000top  ", "Desktop")]
    [InlineData("", "")]
    public void Device_strings_lose_control_characters(string raw, string clean)
        => Assert.Equal(clean, SystemInfo.DeviceString(raw));

    [Fact]
    public void Device_strings_are_cut_to_a_sane_length()
        => Assert.Equal(SystemInfo.MaxDeviceStringLength, SystemInfo.DeviceString(new string('d', 100_000)).Length);
}
