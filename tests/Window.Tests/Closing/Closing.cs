using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.Closing;

/// What the closing scenarios share: a viewer in the real window, the places of the fixed
/// buttons, and the one check each feature ends with.
static class Closing
{
    public const int Width = 1280, Height = 800;

    /// The viewer after the app's own start-up with the demo content, the guide switched off.
    public static (AppHarness app, QEV_UImain ui) Started()
    {
        var app = AppHarness.InWindow(loadContent: true, startup: true, width: Width, height: Height);
        try
        {
            app.RunStartup();
            app.Frames(5);
            return (app, app.Scripts.GetComponent<QEV_UImain>());
        }
        catch
        {
            app.Dispose();
            throw;
        }
    }

    /// A feature's single check, named so that a failure says which feature let the user down.
    public static void Feature(string feature, bool works, string expected) =>
        Assert.True(works, feature + ": " + expected);

    /// The middle of left-toolbar button i (0 structure text, 1 gallery, 2 favourites, 3 settings, 4 tools).
    public static Vector2 LeftButton(QEV_UImain ui, int i)
    {
        float h = ui._leftToolbar._buttonSize.y;
        return new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + (i + 0.5f) * h);
    }

    /// The middle of view-toolbar button i (0 context ... 7 clear).
    public static Vector2 ViewButton(QEV_UImain ui, int i)
    {
        var r = ui._toolbarBottomCenterRect;
        float w = r.width / ui._bottomCenterViewToolbuttons.Length;
        return new Vector2(r.x + (i + 0.5f) * w, r.y + w / 2f);
    }

    /// The info button in the top right corner.
    public static Vector2 InfoButton(QEV_UImain ui) =>
        new(Width - 76 * ui._UIscale + 19 * ui._UIscale, ui._topToolbarHeight / 2f);

    /// The right menu button in the top right corner.
    public static Vector2 RightMenuButton(QEV_UImain ui) =>
        new(Width - 19 * ui._UIscale, ui._topToolbarHeight / 2f);

    /// The left menu button in the top left corner.
    public static Vector2 LeftMenuButton(QEV_UImain ui) =>
        new(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight / 2f);

    /// Waits for the left tray to finish moving.
    public static bool LeftTraySettled(AppHarness app, QEV_UImain ui) =>
        app.RunUntil(() => !ui._leftToolTrayPanel.isOpening() && !ui._leftToolTrayPanel.isClosing(), 120);

    public static bool RightTraySettled(AppHarness app, QEV_UImain ui) =>
        app.RunUntil(() => !ui._rightContentsTrayPanel.isOpening() && !ui._rightContentsTrayPanel.isClosing(), 120);
}
