using Engine;
using Strovane;
using Strovane.Testing;
using static Window.Tests.Closing.Closing;

namespace Window.Tests.Closing;

/// The favourites tray as a user keeps views: two views added, one opened, the period and comma
/// keys stepping between them, then edit mode moving and renaming one, and removal.
[Collection("World")]
public class FavouritesScenario
{
    static bool Active(string name) => Globals.allObjects[name].activeSelf;

    static void WaitForCamera(AppHarness app) =>
        app.RunUntil(() => !CameraControl.animatingCameraHome && !CameraControl.animatingCameraBookmark, 300);

    // The add panel: ADD (or SAVE AS), the name typed over what the field holds, Confirm.
    static void Add(AppHarness app, QEV_UImain ui, string name)
    {
        app.ClickControl(string.IsNullOrEmpty(Globals.bookmarkName) ? QEV_UImain.AddCaption : QEV_UImain.SaveAsCaption);
        Assert.True(app.RunUntil(() => ui._favouritesListTop >= (int)(208 * ui._UIscale), 120));
        app.Frames(2);
        // The name field heads the add panel (a row of the list may carry the same name).
        app.Click(new Vector2(ui._leftToolbarButtonsWidth + ui._panelWidthLeft / 2f, ui._topToolbarHeight + 129 * ui._UIscale));
        app.Press(KeyCode.End);
        for (int i = 0; i < 30; i++) app.Press(KeyCode.Backspace);
        app.Type(name);
        app.Frames(2);
        app.ClickControl(Globals.Nm_Confirm);
        Assert.True(app.RunUntil(() => ui._favouritesListTop <= (int)(113 * ui._UIscale), 120));
        app.Frames(3);
    }

    // The favourites in store order, which the list shows first row first.
    static string[] Stored() => Globals.favouriteBookmarks.views.Keys.ToArray();

    // The square buttons of the edit row through GUI height y, left to right: up, down, [OK,] remove.
    static List<Rect> RowButtons(AppHarness app, float y) => app.Gui.Calls
        .Where(c => c.kind == GuiDrawKind.Background && c.style != null && c.style.name == "MpButtonNavSquare")
        .Select(c => Rect.MinMaxRect(c.matrix.MultiplyPoint(new Vector3(c.rect.x, c.rect.y, 0)).x, c.matrix.MultiplyPoint(new Vector3(c.rect.x, c.rect.y, 0)).y,
            c.matrix.MultiplyPoint(new Vector3(c.rect.xMax, c.rect.yMax, 0)).x, c.matrix.MultiplyPoint(new Vector3(c.rect.xMax, c.rect.yMax, 0)).y))
        .Where(r => r.yMin <= y && y <= r.yMax)
        .OrderBy(r => r.x).ToList();

    [WindowFact]
    public void TwoFavouritesAddedOpenedSteppedMovedRenamedAndRemoved()
    {
        var (app, ui) = Started();
        using var _ = app;
        LeftTraySettled(app, ui);
        Globals.bookmarkName = "";
        app.Click(LeftButton(ui, 2));
        LeftTraySettled(app, ui);
        app.Frames(3);
        Assert.True(ui._favouritesButton.getToggleState(), "the favourites tray did not open");

        // Add: the body as it stands, then with the skull hidden.
        Add(app, ui, "Whole");
        app.ClickStructure("Skull");
        WaitForCamera(app);
        app.Press(KeyCode.H);
        Assert.False(Active("Skull"));
        Add(app, ui, "No skull");
        Feature("favourites add", ui._favouritesList.names.SequenceEqual(new[] { "No skull", "Whole" }) && app.Gui.FindControl("Whole") != null,
            "both added views are listed, the newest on top (" + string.Join(", ", ui._favouritesList.names) + ")");

        // Open: a row applies its view.
        app.ClickControl("Whole");
        app.Frames(3);
        WaitForCamera(app);
        Feature("favourites open", Globals.bookmarkName == "Whole" && Active("Skull"), "opening Whole brings the skull back");

        // "." and "," step to the next and previous favourite, with Shift animated.
        app.Press(KeyCode.Period);
        app.Frames(3);
        string next = Globals.bookmarkName;
        bool nextApplied = !Active("Skull");
        app.Press(KeyCode.Comma);
        app.Frames(3);
        bool back = Globals.bookmarkName == "Whole" && Active("Skull");
        app.Press(KeyCode.Period, EventModifiers.Shift);
        WaitForCamera(app);
        string nextAnimated = Globals.bookmarkName;
        app.Press(KeyCode.Comma, EventModifiers.Shift);
        WaitForCamera(app);
        Feature("keys . and , with Shift", next == "No skull" && nextApplied && back && nextAnimated == "No skull" && Globals.bookmarkName == "Whole",
            "the period and comma keys step between the two favourites (\".\" " + next + ", Shift+\".\" " + nextAnimated + ")");

        // Move: in edit mode the first row's down arrow puts it second.
        app.ClickControl(Globals.Nm_Edit);
        app.Frames(2);
        var field = app.Gui.FindControl("No skull");
        Assert.True(field != null, "no edit row for No skull");
        app.Click(RowButtons(app, field.Value.center.y)[1].center);
        app.Frames(2);
        Feature("favourites move", ui._favouritesList.names.SequenceEqual(new[] { "Whole", "No skull" })
                                   && Stored().SequenceEqual(new[] { "Whole", "No skull" }),
            "the down arrow moves No skull below Whole (" + string.Join(", ", Stored()) + ")");

        // Rename: text typed into the row, its OK button, then edit mode left (which saves).
        field = app.Gui.FindControl("Whole");
        app.Click(new Vector2(field.Value.xMax + 2, field.Value.center.y));
        app.Press(KeyCode.End);
        app.Type(" body");
        app.Frames(2);
        field = app.Gui.FindControl("Whole body");
        Assert.True(field != null, "the typed name is not in the row");
        var rowButtons = RowButtons(app, field.Value.center.y);
        Assert.True(rowButtons.Count == 4, "the edited row shows no OK button");
        app.Click(rowButtons[2].center);
        app.ClickControl(Globals.Nm_Edit);
        app.Frames(2);
        Feature("favourites rename", Stored().SequenceEqual(new[] { "Whole body", "No skull" })
                                     && app.Gui.FindControl("Whole body") != null && !ui._favouritesEditToggle,
            "the row's OK renames Whole to Whole body (" + string.Join(", ", Stored()) + ")");

        // Remove: the opened favourite, through REMOVE, Confirm and the question's OK.
        app.ClickControl("No skull");
        app.Frames(3);
        app.ClickControl(Globals.Nm_Remove);
        Assert.True(app.RunUntil(() => ui._favouritesListTop >= (int)(208 * ui._UIscale), 120));
        app.Frames(2);
        app.ClickControl(Globals.Nm_Confirm);
        app.Frames(2);
        app.ClickControl(Globals.Nm_OK);
        app.RunUntil(() => ui._favouritesListTop <= (int)(113 * ui._UIscale), 120);
        app.Frames(3);
        Feature("favourites remove", Stored().SequenceEqual(new[] { "Whole body" }) && app.Gui.FindControl("No skull") == null,
            "removing No skull leaves Whole body alone (" + string.Join(", ", Stored()) + ")");
    }
}
