using Engine;
using Strovane;
using Strovane.Testing;
using static Window.Tests.Closing.Closing;

namespace Window.Tests.Closing;

/// A first start as a user meets it: the loading screen under the guide, the Start button once
/// the content is in, the info button bringing the guide back with its close button, the two
/// menu buttons and the title trail following a picked structure.
[Collection("World")]
public class StartScenario
{
    [WindowFact]
    public void AFirstStartFromTheLoadingScreenToATitledSelection()
    {
        using var app = AppHarness.InWindow(loadContent: true, startup: true, width: Width, height: Height, quickStart: true);
        var ui = app.Scripts.GetComponent<QEV_UImain>();

        // Loading screen: while the content loads, its message and bar show.
        Assert.True(app.RunUntil(() => app.Gui.WithStyle("LpLoadbar").Any() || Globals.allLoaded, 600));
        Feature("loading screen", !Globals.allLoaded && app.Gui.WithStyle("LpLoadbar").Any() && app.Gui.FindText(Globals.loadMessage) != null,
            "the loading message and bar show while the content loads");

        // Guide picture: drawn over the loading screen at the first start.
        Assert.True(app.RunUntil(() => ui._quickStartImage, 600));
        app.Frames(2);
        Feature("guide picture", app.Gui.Calls.Any(c => c.kind == GuiDrawKind.Texture && ReferenceEquals(c.texture, ui._quickStartImage)),
            "the guide's picture is drawn at the first start");

        // Start: offered once everything is in; a click on it shows the main screen.
        app.RunStartup();
        app.Frames(3);
        Assert.NotNull(app.Gui.FindText(Globals.Lb_StartApp));
        // The button right of its label, above the picture (so not the picture's own tap).
        app.Click(new Vector2(Width / 2f + 21 * ui._UIscale, 37 * ui._UIscale));
        Feature("Start", !ui._showQuickStart && app.Gui.WithStyle("MpButtonLeft").Any(),
            "Start closes the guide and the main screen's toolbars show");

        // Info button: the guide again, now with a close button instead of Start.
        app.Click(InfoButton(ui));
        app.Frames(3);
        Feature("info button", ui._showQuickStart && app.Gui.FindText(Globals.Lb_CloseQS) != null && app.Gui.FindText(Globals.Lb_StartApp) == null,
            "the info button shows the guide with its close button");

        // Close: its button beside the label closes the guide.
        float sc = ui._UIscale, pictureWidth = ui.quickStartRect().width;
        app.Click(new Vector2((pictureWidth + Width) / 2f - 45 * sc, 51 * sc));
        Feature("guide close", !ui._showQuickStart, "the close button closes the guide");

        // Menu buttons: the left one hides the left toolbar, the right one the category column.
        app.Click(LeftMenuButton(ui));
        app.Click(RightMenuButton(ui));
        app.Frames(2);
        bool hidden = !ui._leftMenuVisible && !ui._rightMenuVisible && !app.Gui.WithStyle("MpButtonLeft").Any()
                      && !app.Gui.WithStyle("MpButtonRightSystem").Any();
        app.Click(LeftMenuButton(ui));
        app.Click(RightMenuButton(ui));
        app.Frames(2);
        Feature("menu buttons", hidden && app.Gui.WithStyle("MpButtonLeft").Any() && app.Gui.WithStyle("MpButtonRightSystem").Any(),
            "the menu buttons hide the toolbar and the column, and bring them back");

        // Title trail: the product title, then the picked structure's name.
        string title = ui._cookieCrumb.shownText();
        LeftTraySettled(app, ui);
        RightTraySettled(app, ui);
        app.ClickStructure("Skull");
        app.Frames(2);
        Feature("title trail", !string.IsNullOrEmpty(title) && ui._cookieCrumb.shownText() == "Skull" && app.Gui.FindText("Skull") != null,
            "the trail shows the title, then the picked structure (was \"" + title + "\", now \"" + ui._cookieCrumb.shownText() + "\")");
    }
}
