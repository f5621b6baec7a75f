using Raylib_cs;

namespace Window.Tests.Startup;

/// The viewer started the way run.sh starts it: first the loading screen, then the model.
[Collection("World")]
public class StartupWindowTests
{
    static string ImagePath(string name) => Shots.PathFor(name);

    /// Share of the picture's pixels that stand out from its background (the corner pixel), sampled
    /// on a grid; the band across the middle, where the loading screen has its texts and bar, is
    /// left out. Bones and muscles alike stand out from the dark background.
    static double ModelShare(string png)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.True(image.Width > 0, "not readable: " + png);
            var background = Raylib.GetImageColor(image, 2, 2);
            int model = 0, all = 0;
            for (var y = 0; y < image.Height; y += 4)
            {
                if (Math.Abs(y - image.Height / 2) <= 100)
                    continue;
                for (var x = 0; x < image.Width; x += 4)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    all++;
                    if (Math.Abs(c.R - background.R) + Math.Abs(c.G - background.G) + Math.Abs(c.B - background.B) > 90)
                        model++;
                }
            }
            return (double)model / all;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void TheLoadingScreenComesFirstAndThenTheBody()
    {
        var loading = ImagePath("startup-loading.png");
        var r = AppProcess.Run(new[] { "--frames", "200", "--screenshot", loading });
        Assert.True(r.ExitCode == 0, r.Output);
        Assert.DoesNotContain("Initialise contents etc.", r.Output);
        Assert.True(ModelShare(loading) < 0.001, "the model shows through the loading screen");

        var body = ImagePath("startup-body.png");
        r = AppProcess.Run(new[] { "--frames", "900", "--screenshot", body }, timeoutSeconds: 120);
        Assert.True(r.ExitCode == 0, r.Output);
        var initialised = r.Output.IndexOf("Initialise contents etc.", StringComparison.Ordinal);
        Assert.True(initialised >= 0, r.Output);
        Assert.True(initialised < r.Output.IndexOf("screenshot written", StringComparison.Ordinal), r.Output);
        foreach (var scene in new[] { "Skeleton", "Muscles", "Organs", "Vessels", "Nerves" })
            Assert.Contains("Content scene \"" + scene + "\" loaded", r.Output);
        Assert.True(ModelShare(body) > 0.005, "no model in view after loading");
    }

    /// The README's example: a screenshot without a frame count waits for the content and ends the run.
    [WindowFact]
    public void AScreenshotWithoutAFrameCountIsTheFirstFrameAfterLoading()
    {
        var shot = Path.Combine(Path.GetTempPath(), "strovane-tests", Guid.NewGuid().ToString("N"), "body.png");
        var r = AppProcess.Run(new[] { "--screenshot", shot }, timeoutSeconds: 120);
        Assert.False(r.TimedOut, r.Output);
        Assert.True(r.ExitCode == 0, r.Output);
        var initialised = r.Output.IndexOf("Initialise contents etc.", StringComparison.Ordinal);
        Assert.True(initialised >= 0, r.Output);
        Assert.True(initialised < r.Output.IndexOf("screenshot written", StringComparison.Ordinal), r.Output);
        Assert.True(ModelShare(shot) > 0.005, "no model in view after loading");
    }
}
