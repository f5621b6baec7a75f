using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.MainScreen;

/// The annotation tool tray in the real window after a full start-up: the tools button opens it,
/// its line tool draws a line in the markup colour over the body.
[Collection("World")]
public class ToolTrayWindowTests
{
    const int Width = 1280, Height = 800;

    static Color32 ScreenAt(Vector2 pointer)
    {
        var pixels = World.Platform.Graphics.CaptureScreen(out int w, out _);
        return pixels[(int)pointer.y * w + (int)pointer.x];
    }

    [WindowFact]
    public void TheToolsButtonOpensTheTrayAndItsLineToolDrawsOverTheBody()
    {
        using var app = AppHarness.InWindow(loadContent: true, startup: true, width: Width, height: Height);
        app.RunStartup();
        app.Frames(5);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        var markup = app.Scripts.GetComponent<SceneMarkup>();
        app.RunUntil(() => !ui._leftToolTrayPanel.isOpening(), 120);

        float h = ui._leftToolbar._buttonSize.y;
        app.Click(new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + 4.5f * h));
        Assert.True(ui._toolsButton.getToggleState());
        Assert.True(app.RunUntil(() => ui._leftToolTrayPanel.isOpen() && !ui._leftToolTrayPanel.isOpening() && !ui._leftToolTrayPanel.isResizing(), 120));
        app.Frames(3);
        Assert.True(ui._toolPanelOpen);

        // The tray draws its seventeen buttons; the line tool is the tenth in drawing order.
        var buttons = app.Gui.WithStyle("MpButtonTool").ToList();
        Assert.Equal(17, buttons.Count);
        var line = buttons[9].rect;
        app.Click(new Vector2(line.x + line.width / 2f, line.y + line.height / 2f));
        Assert.True(ui._leftAnnotationToolsButtons[7].getToggleState());
        Assert.Equal(drawModes.line, markup.mode);

        // A line across the middle of the view, over the body, in the markup colour (red).
        app.Drag(new Vector2(560f, 420f), new Vector2(760f, 420f), steps: 12);
        app.Frames(2);
        Assert.True(app.Screenshot(Shots.PathFor("tool-tray-line.png")));
        var mid = ScreenAt(app.Pointer(new Vector2(660f, 420f)));
        // Exactly the markup colour: the red muscles under it are darker.
        Assert.Equal(new Color32(255, 0, 0, 255), mid);
        Assert.NotEqual(new Color32(255, 0, 0, 255), ScreenAt(app.Pointer(new Vector2(660f, 440f))));
    }
}
