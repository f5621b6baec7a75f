using Engine;
using Strovane;

namespace App.Tests.core;

[Collection("World")]
public class DebuggingTests
{
    [Fact]
    public void NewestLineFirstAndButtonsSlideAndClear()
    {
        World.Init(new NullPlatform());
        Debugging.clear();
        Debugging.debug("first");
        Debugging.debug("second");
        Assert.Equal("second\nfirst\n", Debugging.windowText);

        var d = new GameObject("Debug").AddComponent<Debugging>();
        World.Frame(0.02f); // Start runs
        d.toggleWindow();
        Assert.Equal((120f, 1), (d.windowPosition, d.positionCheck));
        d.toggleWindow();
        Assert.Equal((-440f, 2), (d.windowPosition, d.positionCheck));
        Debugging.clear();
        Assert.Equal("", Debugging.windowText);
    }
}
