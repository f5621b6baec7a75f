/*
 * Checks that analytics events are validated, held in memory and written to a file as one JSON
 * object per line. Analytics is static, so the constructor resets it and attaches a sink in a
 * temporary folder, and Dispose detaches that sink before deleting the folder.
 */
using System.Text.Json;
using Engine;

namespace Engine.Tests.Services;

[Collection("World")]
public class AnalyticsTests : IDisposable
{
    readonly TempFolder _dir = new();

    public AnalyticsTests()
    {
        Analytics.Reset();
        Analytics.Sink = new FileAnalyticsSink(_dir.File("analytics.jsonl"));
    }

    public void Dispose()
    {
        Analytics.Sink = null;
        Analytics.Reset();
        _dir.Dispose();
    }

    [Fact]
    public void Events_are_kept_in_memory_and_appended_as_json_lines()
    {
        var data = new Dictionary<string, object> { ["Product"] = "Skeleton", ["Count"] = 3, ["Scale"] = 1.5f, ["Ok"] = true };
        Assert.Equal(AnalyticsResult.Ok, Analytics.CustomEvent("Selected", data));
        // Changing the dictionary after the call shows that the event took its own copy; Events[0]
        // must still hold Skeleton.
        data["Product"] = "changed later";
        Analytics.CustomEvent("Device");

        var e = Analytics.Events[0];
        Assert.Equal("Selected", e.name);
        Assert.Equal("Skeleton", e.data["Product"]);

        // Read while the sink is still attached, so each event must have reached the file by the
        // time CustomEvent returns.
        var lines = File.ReadAllLines(_dir.File("analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        using var doc = JsonDocument.Parse(lines[0]);
        Assert.Equal("Selected", doc.RootElement.GetProperty("event").GetString());
        Assert.Equal(1.5, doc.RootElement.GetProperty("data").GetProperty("Scale").GetDouble());
        Assert.True(doc.RootElement.GetProperty("data").GetProperty("Ok").GetBoolean());
    }

    [Fact]
    public void A_nameless_event_is_refused_and_an_unwritable_file_does_not_throw()
    {
        Assert.Equal(AnalyticsResult.InvalidData, Analytics.CustomEvent(" "));
        Assert.Empty(Analytics.Events);
        Analytics.Sink = new FileAnalyticsSink(_dir.File("no/such/folder/analytics.jsonl"));
        // Null data is accepted, and the result reports the event as recorded in memory, whatever
        // happens to the file.
        Assert.Equal(AnalyticsResult.Ok, Analytics.CustomEvent("Still", null));
        Assert.Single(Analytics.Events);
    }
}
