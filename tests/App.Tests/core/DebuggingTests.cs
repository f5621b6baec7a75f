/*
 * Checks the on-screen log through its static text and its two GUI buttons. The text outlives a
 * test, so it is cleared first; then messages are written and clicks are sent through scripted
 * frames. Clicking "Debug" twice moves the window to 120 and then to -440.
 */
using Engine;
using Strovane;

namespace App.Tests.core;

[Collection("World")]
public class DebuggingTests
{
    [Fact]
    public void NewestLineFirstAndTheButtonsSlideAndClear()
    {
        var platform = new NullPlatform(800, 600);
        World.Init(platform);
        Debugging.clear();
        Debugging.debug("first");
        Debugging.debug("second");
        Assert.Equal("second\nfirst\n", Debugging.windowText);

        var d = new GameObject("Debug").AddComponent<Debugging>();
        d.debugIsOn = true;
        World.Frame(0.02f);

        void ClickGui(float x, float y)
        {
            // GUI y runs down from the top of the 600-pixel window, so y = 20 becomes 580 here.
            platform.ScriptedInput.Click(x, 600 - y); // pointer positions are bottom-left
            World.Frame(0.02f);
            World.Frame(0.02f);
        }

        ClickGui(150, 20); // "Debug" at (120, 0, 75, 40)
        Assert.Equal((120f, 1), (d.windowPosition, d.positionCheck));
        ClickGui(150, 20);
        Assert.Equal((-440f, 2), (d.windowPosition, d.positionCheck));
        ClickGui(230, 20); // "Clear" at (200, 0, 75, 40)
        Assert.Equal("", Debugging.windowText);
    }
}
