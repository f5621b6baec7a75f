/*
 * Checks the main screen by clicking computed points in a 1280 by 800 window, then reading layout
 * rectangles, toggle states, the selection and screenshots. Each test starts with Running, which
 * loads the contents and draws a few frames, and disposes the harness it gets back. Button points
 * come from the live toolbar sizes, so the screen must have been laid out before a click. The
 * state behind the screen sits in the static Globals, and the shared xUnit collection keeps these
 * tests from running in parallel with others in it.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.MainScreen;

/// The main screen in the real window, driven by a scripted pointer on each control's rectangle:
/// the body under the toolbars, a left tray that opens animated and moves the body with the viewer,
/// the right tray from a category arrow, and buttons and windows that keep clicks off the model.
[Collection("World")]
public class MainScreenWindowTests
{
    /// <summary>
    /// The literal rectangle and the right-edge sums asserted below hold for this window size only.
    /// </summary>
    const int Width = 1280, Height = 800;

    /// <summary>
    /// The caller owns the returned app and must dispose it, which each test does with a using on
    /// its next line.
    /// </summary>
    static (AppHarness app, QEV_UImain ui) Running()
    {
        var app = AppHarness.InWindow(loadContent: true, width: Width, height: Height);
        var main = app.Scripts.GetComponent<QEV_MainApp>();
        main.initFullContents();
        Globals.allLoaded = true;
        // Gives the toolbars frames to be drawn with the contents loaded, before a test reads
        // their rectangles.
        app.Frames(3);
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    // Where the body's middle shows, in GUI pixels.
    static float BodyCentreX(AppHarness app)
    {
        var bounds = Globals.allObjects["Sacrum"].GetComponent<Renderer>().bounds;
        return app.MainCamera.WorldToScreenPoint(bounds.center).x;
    }

    // The middle of left-toolbar button i.
    static Vector2 LeftButton(QEV_UImain ui, int i)
    {
        // Buttons are stacked down from the top toolbar with i counted from 0, so i = 1 gives a
        // point 1.5 button heights below it.
        float h = ui._leftToolbar._buttonSize.y;
        return new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + (i + 0.5f) * h);
    }

    [WindowFact]
    public void TheBodyShowsInTheViewerUnderAllToolbars()
    {
        var (app, ui) = Running();
        using var _ = app;
        Assert.True(app.Screenshot(Shots.PathFor("main-screen.png")));
        var v = ui._viewerPanelRect;
        // The right edge is 46 + 1122 = 1168 and the bottom 36 + 768 = 804, four pixels past the
        // window's height.
        Assert.Equal(new Rect(46, 36, 1122, 768), v);
        // With both trays shut there is no lens shift: the body stands in the middle of the window.
        Assert.InRange(BodyCentreX(app), Width / 2f - 3, Width / 2f + 3);
        Assert.NotEmpty(app.Gui.WithStyle("MpButtonRightSystem"));
        Assert.NotEmpty(app.Gui.WithStyle("MpButtonLeft"));
    }

    static Texture2D Picture(AppHarness app, string name)
    {
        var path = Shots.PathFor(name);
        Assert.True(app.Screenshot(path));
        var image = new Texture2D(2, 2);
        Assert.True(image.LoadImage(File.ReadAllBytes(path)));
        return image;
    }

    [WindowFact]
    public void TheViewCubeShowsOnScreenBesideTheLeftToolbarAndThenBesideTheOpenTray()
    {
        var (app, ui) = Running();
        using var _ = app;
        Globals.showGimbal = true;
        ui.showViewCube(true);
        app.Frames(2);
        var g = GameObject.Find("Gimbal camera").GetComponent<Gimbal>();
        // A local function, so each call reads the cube's texture anew; as the second argument
        // below it runs after the screenshot is taken.
        Color32[] Cube() => World.Platform.Graphics.ReadPixels(g.gimbal, 0, 0, ViewCube.TextureSize, ViewCube.TextureSize);

        Assert.Equal(new Rect(ui._leftToolbarButtonsWidth, ui._topToolbarHeight, 78, 78), g.box);
        Window.Tests.Scene.ViewCubeWindowTests.AssertBoxShowsImage(Picture(app, "main-screen-cube.png"), g.box, Cube());

        // No settling frames here: the wait for the tray to finish opening is the explicit one on
        // the next line.
        app.Click(LeftButton(ui, 1), settle: 0);
        Assert.True(app.RunUntil(() => !ui._leftToolTrayPanel.isOpening(), 120));
        app.Frames(2);
        Assert.Equal(ui._leftToolbarButtonsWidth + ui._panelWidthLeft, g.box.x);
        Window.Tests.Scene.ViewCubeWindowTests.AssertBoxShowsImage(Picture(app, "main-screen-cube-tray.png"), g.box, Cube());
    }

    [WindowFact]
    public void ALeftTrayOpensAnimatedAndTheBodyMovesWithTheViewerThenTheSameButtonClosesIt()
    {
        var (app, ui) = Running();
        using var _ = app;
        float before = BodyCentreX(app);
        // With settle at 0 the tray is still opening when the next lines look at it; settling
        // frames could carry it past the partway width checked below.
        app.Click(LeftButton(ui, 1), settle: 0);
        Assert.True(ui._galleryButton.getToggleState());
        Assert.True(ui._leftToolTrayPanel.isOpening());
        app.Frame();
        float partway = ui._toolsPanelSize.x;
        // One frame in, the width must lie strictly inside the range, which tells an animation
        // from a jump to the full width.
        Assert.InRange(partway, 1, ui._panelWidthLeft - 1);
        Assert.True(app.RunUntil(() => !ui._leftToolTrayPanel.isOpening(), 120));
        app.Frames(2);
        Assert.Equal(ui._panelWidthLeft, (int)ui._toolsPanelSize.x);
        // The tray pushes the viewer's left edge by its width while the right edge stays, so the
        // middle moves by half: a tray of 300 would give 150, accepted from 148 to 152.
        Assert.InRange(BodyCentreX(app) - before, ui._panelWidthLeft / 2f - 2, ui._panelWidthLeft / 2f + 2);

        app.Click(LeftButton(ui, 1), settle: 0);
        Assert.True(app.RunUntil(() => ui._leftToolTrayPanel.isClosed(), 120));
        app.Frames(2);
        Assert.False(ui._galleryButton.getToggleState());
        // Compared with the position before opening, so a shift left over from the tray would
        // show.
        Assert.InRange(BodyCentreX(app) - before, -2, 2);
    }

    [WindowFact]
    public void AnArrowOpensTheRightTrayBesideAnOpenLeftTray()
    {
        var (app, ui) = Running();
        using var _ = app;
        app.Click(LeftButton(ui, 0), settle: 0);
        Assert.True(app.RunUntil(() => !ui._leftToolTrayPanel.isOpening(), 120));
        float h = ui._rightContentsToolbar._buttonSize.y;
        // The point is 8 pixels inside the left edge of the category strip, and 2.5 button heights
        // down is the middle of the third row, hence index 2 below.
        app.Click(new Vector2(Width - ui._rightCategoryButtonsAndContentsWidth + 8, ui._topToolbarHeight + 2.5f * h), settle: 0);
        Assert.True(ui._rightToolbarContentButtons[2].getToggleState());
        Assert.True(app.RunUntil(() => !ui._rightContentsTrayPanel.isOpening(), 120));
        app.Frames(2);
        Assert.True(ui._leftToolTrayPanel.isOpen() && ui._rightContentsTrayPanel.isOpen());
        Assert.True(app.Screenshot(Shots.PathFor("main-screen-trays.png")));
        var v = ui._viewerPanelRect;
        // 50 - 4 is the 46 at which the viewer starts with the trays shut, so the open tray adds
        // exactly its own width.
        Assert.Equal(50 + ui._panelWidthLeft - 4, (int)v.x);
        Assert.Equal(Width - 4 - (ui._rightCategoryButtonsAndContentsWidth + ui._panelWidthRight - 8), (int)v.xMax);
    }

    [WindowFact]
    public void OkOnAMessageWindowAndAButtonOverTheBodySelectNothingAndTurnNoCamera()
    {
        var (app, ui) = Running();
        using var _ = app;
        // The orbit control is on so that a click reaching the view could turn the camera; the
        // pose is taken only after some frames with it running.
        app.Orbit.enabled = true;
        app.Frames(5);
        var pose = app.MainCamera.transform.position;

        ui._warningMessage.setMessage("A notice over the body");
        ui._warningMessage.display = true;
        app.Frame();
        app.ClickControl(Globals.Nm_OK);
        Assert.False(ui._warningMessage.display);
        Assert.Empty(Globals.currentSelection);

        // The view toolbar's clear button, over the body's feet.
        var r = ui._toolbarBottomCenterRect;
        // The toolbar is divided into eight equal parts, and 7.5 of them is the middle of the
        // last.
        app.Click(new Vector2(r.x + 7.5f * r.width / 8, r.y + r.height / 2));
        Assert.Empty(Globals.currentSelection);
        Assert.True((app.MainCamera.transform.position - pose).magnitude < 1e-4f, "the camera moved");
    }

    [WindowFact]
    public void APickedSkullNamesItselfInTheTitleTrailAndHideTakesItAway()
    {
        var (app, ui) = Running();
        using var _ = app;
        app.ClickStructure("Skull");
        var skull = Globals.allObjects["Skull"];
        Assert.Equal(new[] { skull }, Globals.currentSelection);
        app.Frames(2);
        // The title is checked twice: the trail's own text here, and the text actually drawn in
        // the next line.
        Assert.Equal("Skull", ui._cookieCrumb.shownText());
        Assert.NotNull(app.Gui.FindText("Skull"));
        Assert.True(ui._homeButton.getToggleState());
        Assert.True(app.Screenshot(Shots.PathFor("selection-feedback.png")));

        // HIDE, the fifth button of the view toolbar.
        var r = ui._toolbarBottomCenterRect;
        float w = r.width / 8;
        // 4.5 parts is the middle of the fifth button, and half a part down assumes square
        // buttons: a toolbar 400 wide gives parts of 50 and a point at 225, 25 from its corner.
        app.Click(new Vector2(r.x + 4.5f * w, r.y + w / 2));
        Assert.False(skull.activeSelf);
        Assert.True(ui._addRemoveButton.getToggleState());
        // The structure is hidden by the click itself, but the button's new caption can be found
        // only once another frame has drawn it.
        app.Frame();
        Assert.NotNull(app.Gui.FindText(Globals.Nm_Show.Trim()));
    }
}
