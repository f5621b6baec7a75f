/*
 * Moves and clicks a scripted pointer over the demo model, or turns the camera's target, and
 * judges the result by Globals, by a structure's SelectionScript and material, or by captured
 * pixels. Each test opens its own DemoModelWindow and lets frames run between a change and the
 * assertion on it. BodyBrightness reduces a captured picture to a mean and a pixel count, so that
 * two views can be compared.
 */
using Engine;
using Strovane;

namespace Window.Tests.Scene;

/// The demo model in the real window: the hover under the pointer, the double click after a lone
/// click, and the key light that turns with the view.
[Collection("World")]
public class HoverAndLightWindowTests
{
    [WindowFact]
    public void HoverOverTheSkullMakesItTheRolloverStructure()
    {
        using var w = new DemoModelWindow();
        Globals.showRollovers = true;
        var skull = Globals.allObjects["Skull"];
        var picking = GameObject.Find("Rle Camera").GetComponent<Camera>();
        Assert.False(picking.enabled, "the picking camera renders on demand");

        var at = w.Centre(skull);
        w.Input.MoveMouse(at.x, at.y);
        w.Frames(3);
        Assert.Same(skull, Globals.hover);

        // Near the bottom-left corner, away from the body, so the hover has to be cleared and not
        // merely replaced.
        w.Input.MoveMouse(12, 12);
        w.Frames(3);
        Assert.Null((object)Globals.hover);
    }

    [WindowFact]
    public void ADoubleClickAfterALoneClickGhostsTheStructure()
    {
        using var w = new DemoModelWindow();
        var skull = Globals.allObjects["Skull"];
        var at = w.Centre(skull);
        w.Click(at);                          // the lone click: it selects, and arms the double-click test
        Assert.Equal(new[] { skull }, Globals.currentSelection);
        Assert.False(skull.GetComponent<SelectionScript>().xray);

        w.Input.MoveMouse(at.x, at.y);
        // Click has already run enough frames to end the double-click window, so these two presses
        // must count as a new pair. Press and release each get a frame of their own.
        for (int i = 0; i < 2; i++)
        {
            w.Input.Press(0);
            w.Frame();
            w.Input.Release(0);
            w.Frame();
        }
        w.Frames(2);
        Assert.True(skull.GetComponent<SelectionScript>().xray, "the double click ghosts the skull");
        // Compares shaders and not materials, so a structure may have its own material as long as
        // it draws with the xray shader.
        Assert.Same(w.manager._globals.xray.shader, skull.GetComponent<Renderer>().sharedMaterial.shader);
    }

    /// Mean brightness (0 to 255) of the pixels that are not the background, and their count.
    static (double mean, int count) BodyBrightness(DemoModelWindow w)
    {
        var pixels = w.Graphics.CaptureScreen(out _, out _);
        var bg = (Color32)w.mainCamera.backgroundColor;
        double sum = 0;
        int n = 0;
        foreach (var p in pixels)
        {
            // The three channel differences are added up: 2 in each channel gives 6 and still
            // counts as background.
            if (Math.Abs(p.r - bg.r) + Math.Abs(p.g - bg.g) + Math.Abs(p.b - bg.b) <= 6) continue;
            sum += (p.r + p.g + p.b) / 3.0;
            n++;
        }
        // An empty picture gives mean 0 instead of a division by zero, and its count of 0 fails
        // the caller's minimum.
        return (n == 0 ? 0 : sum / n, n);
    }

    [WindowFact]
    public void TheBackOfTheBodyTurnedToTheViewerIsLitLikeTheFront()
    {
        using var w = new DemoModelWindow();
        var pivot = GameObject.Find("Main Camera Target").transform;
        w.Frames(2);
        var front = BodyBrightness(w);
        w.Screenshot(Shots.PathFor("lighting-front.png"));

        // The body itself is not rotated; the half turn about the vertical axis is given to the
        // camera's target.
        pivot.rotation = Quaternion.AngleAxis(180f, Vector3.up);
        w.Frames(2);
        var back = BodyBrightness(w);
        w.Screenshot(Shots.PathFor("lighting-back.png"));

        Assert.True(front.count > 5000 && back.count > 5000, $"body pixels: front {front.count}, back {back.count}");
        // The allowance is a tenth of the front's mean: a front of 120 accepts a back from 108 to
        // 132.
        Assert.True(Math.Abs(back.mean - front.mean) <= 0.1 * front.mean,
            $"mean brightness: front {front.mean:F1}, back {back.mean:F1}");
    }
}
