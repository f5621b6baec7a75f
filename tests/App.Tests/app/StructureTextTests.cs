/*
 * Drives the structure text tray in a headless app: opening and closing, text size, scrolling, the
 * related media strip and links inside an article. PressTextButton imitates a toolbar click and
 * runs enough frames for the tray to finish moving; ShowLinkArticle builds on it to get a link on
 * screen and return where it was drawn. Effects are read from the UI's fields, from Globals and
 * from the recorded analytics events, which tests clear just before the action they want to count.
 * Globals and Analytics are static, so the class runs in the World collection.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The structure text tray: button 0 opening and closing it on the article, the size command, a
/// new article scrolled to the top, the related media of the selection, and object links that
/// follow a tap but not the end of a drag.
[Collection("World")]
public class StructureTextTests
{
    /// <summary>
    /// The caller disposes of the app. Content is loaded on request, for the tests that need real
    /// structures to select.
    /// </summary>
    static (AppHarness app, QEV_UImain ui) Running(bool content = false)
    {
        var app = AppHarness.Headless(loadContent: content, width: 1280, height: 800);
        Globals.allLoaded = true;
        app.Frames(2);
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    // Presses left-toolbar button 0 as a click would.
    static void PressTextButton(AppHarness app, QEV_UImain ui)
    {
        var b = ui._structureTextButton;
        // The button is toggled before the handler is called, because the event carries the new
        // state. The other way round, the handler would be told the state before the click.
        b.toggleButtonState();
        ui.callStructureTextFunction(new QEVuiToolbuttonEvent(b.getId(), b, true, b.getToggleState()));
        app.Frames(40);
    }

    [Fact]
    public void TheWelcomeTextComesFirstAndButtonZeroOpensAndClosesTheTrayOnIt()
    {
        var (app, ui) = Running();
        using var _ = app;
        // The welcome text gets the same trimming of leading blanks as an article, and a missing
        // default counts as empty text.
        Assert.Equal((Globals.Ms_defaultText ?? "").TrimStart(), ui._structureText);
        Assert.True(ui._leftToolTrayPanel.isClosed());

        PressTextButton(app, ui);
        Assert.True(ui._leftToolTrayPanel.isOpen());
        Assert.Equal((Action)ui.structureText, ui._leftToolTrayPanel.getDrawFunction());
        Assert.Equal(ui._structureTextButton, ui._leftToolbar.getLastButtonUsed());
        // The open time is above zero while the text is shown and goes back to 0 on closing.
        Assert.True(ui._structureTextOpenTime > 0);
        Assert.True(ui._formattedStructureTextSize.y > 0, "the welcome text was laid out and drawn");

        // Cleared after opening, so the single "Text" event found below belongs to the closing.
        Analytics.ClearEvents();
        PressTextButton(app, ui);
        Assert.True(ui._leftToolTrayPanel.isClosed());
        Assert.Null(ui._leftToolbar.getLastButtonUsed());
        Assert.Equal(0, ui._structureTextOpenTime);
        Assert.Single(Analytics.Events, e => e.name == "Text" && e.data.ContainsKey("openForCategory"));
    }

    [Theory]
    [InlineData(0, "[FS 12]")]
    [InlineData(1, "[FS 14]")]
    [InlineData(2, "[FS 20]")]
    [InlineData(3, "[FS 12]")]
    [InlineData(-1, "[FS 12]")]
    public void TheArticleIsLaidOutAtTheChosenSizeAndAStoredSizeOutsideTheThreeGivesTheFirst(int stored, string prefix)
    {
        var (app, ui) = Running();
        using var _ = app;
        Debug.ClearLines();
        // Set directly, as a stored preference would be, before the article is laid out. A value
        // of 3 or -1 must give the first size, be reported in the log and be brought back into 0
        // to 2.
        ui._structureTextZoomLevel = stored;
        ui.changeStructureText(" \n\n  Femur article");
        // Leading blanks and line breaks are removed before the size command is put in front.
        Assert.Equal("Femur article", ui._structureText);
        Assert.Equal(prefix + "Femur article", ui._structureTextFormatted);
        bool outside = stored < 0 || stored > 2;
        Assert.Equal(outside, Debug.Lines.Any(l => l.Contains("stored text size " + stored)));
        Assert.InRange(ui._structureTextZoomLevel, 0, 2);
    }

    [Fact]
    public void ANewArticleStartsAtTheTopAndATallOneGetsTheScrollBar()
    {
        var (app, ui) = Running();
        using var _ = app;
        PressTextButton(app, ui);
        // 200 lines make the text taller than the 800 high window, so there is something to
        // scroll.
        ui.changeStructureText(string.Join("\n", Enumerable.Range(1, 200).Select(i => "line " + i)));
        app.Frames(3);
        Assert.True(ui._formattedStructureTextSize.y > 800, "a tall article");
        ui._structureTextScroller.setScrollPosition(new Vector2(0, 500));
        // No frame runs after this call, so the jump to the top is made by the text change itself
        // and not by the next drawing.
        ui.changeStructureText("short");
        Assert.Equal(0, ui._structureTextScroller.getY());
    }

    [Fact]
    public void TheStripFollowsTheSelectionAndGivesItsHeightBackWhenThereIsNoMedia()
    {
        var (app, ui) = Running(content: true);
        using var _ = app;
        // One dissection slide and one plain view, so that hiding dissections later leaves exactly
        // one tile.
        Globals.relatedMedia["Skull"] = new[] { new bestview("Head and neck, left lateral view", 4, mediaType.dissectionSlide), new bestview("Skull", -1) };
        app.ClickStructure("Skull");
        ui.initialiseRelatedMedia();
        Assert.Equal(ui._relatedMediaToolbarHeightDefault, ui._relatedMediaToolbarHeight);
        Assert.Equal(2, ui._relatedMediaStrip.tiles.Count);

        // Folds the strip to a height of 42. Building it again for the same selection must keep
        // that height and not return to the default.
        ui.minimiseRelatedMediaToolbar(false);
        Assert.Equal(42, ui._relatedMediaToolbarHeight);
        Globals.hideDissections = true;
        ui._relatedMediaStrip._open = false;
        ui.initialiseRelatedMedia();
        Assert.Equal(42, ui._relatedMediaToolbarHeight);           // the fold survives
        Assert.Single(ui._relatedMediaStrip.tiles);

        app.ClickStructure("Femur_L");
        // Without an entry the strip has nothing to show, so it must give up its whole height,
        // even the folded 42, and stop being displayed.
        Globals.relatedMedia.Remove("Femur_L");
        ui.initialiseRelatedMedia();
        Assert.Equal(0, ui._relatedMediaToolbarHeight);
        Assert.False(ui._relatedMediaStrip.display);
    }

    [Fact]
    public void ADissectionTilePutsTheTextInTheTrayAndTheButtonOn()
    {
        var (app, ui) = Running(content: true);
        using var _ = app;
        // The gallery button starts as the active tool, so the checks can see it switched off and
        // the text button take its place.
        ui._currentToolsButton = ui._galleryButton;
        ui._galleryButton.toggleOn();
        ui.relatedMediaItemSelected(new QEVgalleryEventData("Skeleton of the thorax, anterior view", 4, true, mediaType.dissectionSlide));
        Assert.Equal("Skeleton of the thorax, anterior view", Globals.bookmarkName);
        Assert.False(ui._galleryButton.getToggleState());
        Assert.True(ui._structureTextButton.getToggleState());
        Assert.Same(ui._structureTextButton, ui._currentToolsButton);
        Assert.Equal((Action)ui.structureText, ui._leftToolTrayPanel.getDrawFunction());
        Assert.Single(Analytics.Events, e => e.name == "RelatedMedia");
    }

    // An article with one object link to the left femur; the link's on-screen centre once drawn.
    static Vector2 ShowLinkArticle(AppHarness app, QEV_UImain ui)
    {
        // The tray has to be open first, since the link's position is known only once the article
        // has been drawn.
        PressTextButton(app, ui);
        ui.changeStructureText("See the [O Femur_L the_femur]thigh bone[-O] below.");
        app.Frames(3);
        // Searches the drawn texts for the link's first word, so the lookup still works if the
        // link is broken over several pieces.
        var text = app.Gui.Texts.FirstOrDefault(c => c.text != null && c.text.StartsWith("thigh", StringComparison.Ordinal));
        Assert.True(text != null, "the link is drawn: " + string.Join("|", app.Gui.Texts.Select(c => c.text).Take(30)));
        return text.rect.center;
    }

    [Fact]
    public void ATapOnALinkHighlightsItsStructureThoughThePointerIsOverTheTray()
    {
        var (app, ui) = Running(content: true);
        using var _ = app;
        // The skull is selected first to keep the two kinds of selection apart: the link must add
        // the femur to the secondary one and leave the current one on the skull.
        app.ClickStructure("Skull");
        var at = ShowLinkArticle(app, ui);
        Analytics.ClearEvents();
        // The pointer rests over the tray for two frames before the click, so the tray has already
        // noticed it when the tap comes.
        app.MoveTo(at);
        app.Frames(2);
        app.Click(at);
        Assert.Single(Analytics.Events, e => e.name == "Text" && e.data.ContainsKey("textlink"));
        Assert.Contains(Globals.allObjects["Femur_L"], Globals.secondarySelection);
        Assert.Equal(new[] { Globals.allObjects["Skull"] }, Globals.currentSelection);
    }

    [Fact]
    public void ADragThatEndsOnALinkScrollsButFollowsNoLink()
    {
        var (app, ui) = Running(content: true);
        using var _ = app;
        app.ClickStructure("Skull");
        var at = ShowLinkArticle(app, ui);
        Analytics.ClearEvents();
        // The drag starts 60 away from the link and is released on its centre, so a handler that
        // looked at the release point alone would follow the link.
        app.Drag(at + new Vector2(0, 60), at);
        app.Frames(2);
        Assert.DoesNotContain(Analytics.Events, e => e.name == "Text" && e.data.ContainsKey("textlink"));
        // The secondary selection may be null when nothing was highlighted, and the assertion
        // needs a collection, so null is read as empty.
        Assert.DoesNotContain(Globals.allObjects["Femur_L"], Globals.secondarySelection ?? Array.Empty<GameObject>());
    }
}
