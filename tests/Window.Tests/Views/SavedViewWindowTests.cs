/*
 * Drives the app through start-up in a real window and checks the result both in the static
 * Globals state and in the pixels on screen. Each test opens its own harness, runs start-up and
 * ten frames, and only then looks at anything. The round-trip test takes three pictures with
 * Picture: Differing must find a clear change between the first two, and MeanDifference almost
 * none between the first and the last.
 */
using System.Text;
using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.Views;

/// Saved views in the real window: the gallery's default view at start-up, and a captured view
/// that survives writing, reading and "Clear all".
[Collection("World")]
public class SavedViewWindowTests
{
    /// <summary>
    /// Runs two frames first, so that changes just made to objects or the camera are drawn before
    /// the screen is read.
    /// </summary>
    static Color32[] Picture(AppHarness app, out int width, out int height)
    {
        app.Frames(2);
        return app.Window.Graphics.CaptureScreen(out width, out height);
    }

    /// Mean absolute difference of two pictures, as a share of full scale.
    static double MeanDifference(Color32[] a, Color32[] b)
    {
        Assert.Equal(a.Length, b.Length);
        double sum = 0;
        for (int i = 0; i < a.Length; i++)
            sum += Math.Abs(a[i].r - b[i].r) + Math.Abs(a[i].g - b[i].g) + Math.Abs(a[i].b - b[i].b);
        // Three channels of at most 255 per pixel keep the result between 0 and 1; 1% of the
        // pixels going from black to white gives 0.01.
        return sum / (a.Length * 3.0 * 255.0);
    }

    /// <summary>
    /// Counts pixels whose channel differences add up to more than 30: 10 + 10 + 10 is not counted,
    /// 10 + 10 + 11 is.
    /// </summary>
    static int Differing(Color32[] a, Color32[] b)
    {
        int n = 0;
        for (int i = 0; i < a.Length; i++)
            if (Math.Abs(a[i].r - b[i].r) + Math.Abs(a[i].g - b[i].g) + Math.Abs(a[i].b - b[i].b) > 30) n++;
        return n;
    }

    [WindowFact]
    public void StartUpShowsTheGallerysDefaultView()
    {
        using var app = AppHarness.InWindow(loadContent: true, startup: true);
        app.RunStartup();
        app.Frames(10);

        var gallery = Strovane.Globals.galleryBookmarks;
        Assert.True(Strovane.Globals.bookmarksReady);
        Assert.NotNull(gallery.defaultView);
        Assert.Equal("Whole body", gallery._currentViewname);
        // Both lists are sorted because Assert.Equal compares them position by position.
        var expected = gallery.defaultView.getLayerObjects(gallery.defaultLayer).Select(o => o.name).OrderBy(n => n, System.StringComparer.Ordinal);
        var shown = Strovane.Globals.allObjects.Values.Where(o => o.activeSelf && !o.CompareTag("Att") && !o.CompareTag("Reg"))
            .Select(o => o.name).OrderBy(n => n, System.StringComparer.Ordinal);
        Assert.Equal(expected, shown);
        Assert.True(app.Screenshot(Shots.PathFor("views-default.png")));
    }

    [WindowFact]
    public void AViewCapturedWrittenReadAndAppliedAfterClearAllGivesTheSamePicture()
    {
        using var app = AppHarness.InWindow(loadContent: true, startup: true);
        app.RunStartup();
        app.Frames(10);
        var all = Strovane.Globals.allObjects;
        app.Orbit.rotateCamera(Quaternion.AngleAxis(35f, Vector3.up));
        app.Manager.deactivateObjects(new[] { all["Skull"] });
        app.Manager.ghost(all["Femur_L"]);
        app.Manager.ghost(all["Femur_R"]);
        var before = Picture(app, out _, out _);

        var store = new bookmarks(app.Globals);
        store.buildView();
        store.addScene("Mine");
        Strovane.Globals.bookmarkMode = bookmarkModes.scene;
        var text = new StringBuilder();
        store.write(text, "", "Mine");

        Strovane.Globals.galleryBookmarks.displayView("Clear all");
        var cleared = Picture(app, out _, out _);
        // If clearing left the picture as it was, the match at the end would prove nothing about
        // applying the view.
        Assert.True(Differing(before, cleared) > before.Length / 100, "clear all changed nothing on screen");

        var favourites = new bookmarks(app.Globals);
        favourites.readBookmark(text.ToString(), app.Globals);
        Assert.Equal("Mine", Strovane.Globals.bookmarkName);
        favourites.displayView("Mine");
        var after = Picture(app, out _, out _);

        Assert.False(all["Skull"].activeSelf);
        Assert.True(all["Femur_L"].GetComponent<SelectionScript>().xray);
        Assert.True(MeanDifference(before, after) < 0.01, "mean difference " + MeanDifference(before, after));
        Assert.True(app.Screenshot(Shots.PathFor("views-roundtrip.png")));
    }
}
