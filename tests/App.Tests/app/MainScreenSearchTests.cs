using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The search box and its results on the scripted clock: the debounce, the results in the right
/// tray, the no-results message and a picked structure.
[Collection("World")]
public class MainScreenSearchTests
{
    static (AppHarness app, QEV_UImain ui) Running(bool content = false)
    {
        var app = AppHarness.Headless(loadContent: content);
        Globals.allLoaded = true;
        app.Frames(2);
        Globals.history = new history(app.Globals, -1);
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    // Which terms the search ran for.
    static List<string> CountSearches()
    {
        var searched = new List<string>();
        Globals.search = new anatomySearch(_ => searched.Add(Globals.search.searchString));
        return searched;
    }

    [Theory]
    // each change: seconds after the previous one, the whole term then -> terms searched
    [InlineData("0.2 f|0.2 fe|0.2 fem|0.2 femu|0.2 femur", "femur")]
    [InlineData("0.6 f|0.6 fe", "f fe")]
    // changed and changed back within the delay: both routines find their term unchanged
    [InlineData("0.1 tibia|0.1 tibi|0.1 tibia", "tibia tibia")]
    public void ASearchRunsHalfASecondAfterTheLastChange(string changes, string searched)
    {
        var (app, ui) = Running();
        using var _ = app;
        var runs = CountSearches();
        ui._searchFirstUse = false;
        foreach (var change in changes.Split('|'))
        {
            var parts = change.Split(' ');
            app.Frames((int)MathF.Round(float.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture) / 0.05f), 0.05f);
            ui._searchTermString = parts[1];
            ui.StartCoroutine(ui.doSearch());
        }
        app.Frames(30, 0.05f);
        Assert.Equal(searched, string.Join(" ", runs));
    }

    // Opens the search box, uses the field for the first time and types the term.
    static void TypeSearch(AppHarness app, QEV_UImain ui, string term)
    {
        ui._searchButton.toggleOn();
        ui.callSearchFunction(new QEVuiToolbuttonEvent { button = ui._searchButton, current = true });
        app.Frames(20);
        app.ClickControl(ui._searchTermString, "MpBarTopSearch");
        app.Type(term);
        app.Frames(90);
    }

    [Fact]
    public void ATermWithoutResultsShowsTheMessage()
    {
        var (app, ui) = Running();
        using var _ = app;
        TypeSearch(app, ui, "zzzq");
        Assert.Equal("zzzq", ui._searchTermString);
        Assert.False(ui._searchResults.hasResults());
        Assert.NotNull(app.Gui.FindText(Globals.Lb_NoResultsFound));
    }

    [Fact]
    public void APickedStructureIsSelected()
    {
        using var app = AppHarness.Headless(loadContent: true, startup: true);
        app.RunStartup();
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        TypeSearch(app, ui, "femur");
        Assert.True(ui._searchResults.hasResults());
        var femur = ui._searchResults._list.First(r => r._type == hierarchy.leaf && r._item._obj);
        app.ClickControl(femur._item._label);
        Assert.Contains(femur._item._obj, Globals.currentSelection);
        Assert.True(femur._item._obj.GetComponent<SelectionScript>().selected);
    }

    [Fact]
    public void ResultsWithinFiveSecondsOfThePreviousAreNotCounted()
    {
        var (app, ui) = Running();
        using var _ = app;
        Globals.search = new anatomySearch(ui.searchResultsFound);
        app.Frames(200);        // past the first 5 s
        ui.searchResultsFound("");
        ui.searchResultsFound("");
        app.Frames(10);
        ui.searchResultsFound("");
        Assert.Single(Debug.Lines, l => l.Contains("record in stats"));
        app.Frames(160);
        ui.searchResultsFound("");
        Assert.Equal(2, Debug.Lines.Count(l => l.Contains("record in stats")));
    }
}
