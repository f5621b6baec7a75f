using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The tooltips of the main screen: a button's name shows once the pointer has rested on it for
/// half a second, in the UI language, in a box that stays on the screen; moving off or pressing
/// hides it.
[Collection("World")]
public class TooltipTests
{
    static (AppHarness app, QEV_UImain ui) Running(bool content = false)
    {
        var app = AppHarness.Headless(loadContent: content, width: 1280, height: 800);
        Globals.allLoaded = true;
        app.Frames(2);
        return (app, app.Scripts.GetComponent<QEV_UImain>());
    }

    // Frames covering `seconds` of the scripted clock.
    static int FramesFor(float seconds) => (int)MathF.Ceiling(seconds / AppHarness.Dt);

    static GuiDrawCall TooltipText(AppHarness app) =>
        app.Gui.Texts.LastOrDefault(c => c.style != null && c.style.name == QEV_UImain.TooltipStyle);

    [Theory]
    [InlineData(supportedLanguages.english, "Gallery of prepared views")]
    [InlineData(supportedLanguages.german, "Galerie fertiger Ansichten")]
    public void Resting_on_the_gallery_button_shows_its_name_after_half_a_second(supportedLanguages language, string expected)
    {
        var (app, ui) = Running(content: language != supportedLanguages.english);
        using var _ = app;
        if (language != supportedLanguages.english)
        {
            Assert.True(ui.changeLanguage(Globals.languageList.Single(l => l.language == language).id));
            Assert.True(app.RunUntil(() => !ui.translating, 600));
            app.Frames(2);
        }
        Assert.Equal(expected, ui._galleryButton.getTooltip());

        var centre = app.Gui.ControlCentre(expected);
        app.MoveTo(centre);
        app.Frames(FramesFor(0.4f));
        Assert.Equal("", ui.tooltipShown);
        Assert.Null(TooltipText(app));

        app.Frames(FramesFor(0.15f));
        Assert.Equal(expected, ui.tooltipShown);
        Assert.Equal(expected, TooltipText(app)?.text);
        // Beside the pointer, not under it, so it hides nothing that is being pointed at.
        var box = ui.tooltipRect;
        Assert.False(box.Contains(centre));
        Assert.InRange(box.x - centre.x, 0f, 40f);
        Assert.InRange(box.y - centre.y, 0f, 40f);
        // The button is still the control found by its name, not the box repeating it.
        Assert.True(app.Gui.FindControl(expected).Value.Contains(centre));
    }

    [Fact]
    public void Moving_off_or_pressing_hides_the_tooltip_and_another_control_starts_its_own_wait()
    {
        var (app, ui) = Running();
        using var _ = app;
        var back = app.Gui.ControlCentre(Globals.Tt_HistoryBack);
        app.MoveTo(back);
        app.Frames(FramesFor(0.6f));
        Assert.Equal(Globals.Tt_HistoryBack, ui.tooltipShown);

        // Off the controls, over the 3D view.
        app.MoveTo(new Vector2(640, 400));
        Assert.Equal("", ui.tooltipShown);
        Assert.Null(TooltipText(app));

        // Straight onto another control: its wait starts anew.
        var forward = app.Gui.ControlCentre(Globals.Tt_HistoryForward);
        app.MoveTo(forward);
        app.Frames(FramesFor(0.3f));
        Assert.Equal("", ui.tooltipShown);
        app.Frames(FramesFor(0.3f));
        Assert.Equal(Globals.Tt_HistoryForward, ui.tooltipShown);

        // A press hides it, and it stays hidden while the pointer stays on that control.
        app.Input.Press(0);
        app.Frame();
        app.Input.Release(0);
        app.Frame();
        Assert.Equal("", ui.tooltipShown);
        app.Frames(FramesFor(1f));
        Assert.Equal("", ui.tooltipShown);
    }

    [Fact]
    public void The_tooltip_of_a_button_at_the_right_edge_stays_inside_the_screen()
    {
        var (app, ui) = Running();
        using var _ = app;
        // The info button sits near the top right corner; its name is too long to fit to its right.
        var menu = app.Gui.FindControl(Globals.Tt_Info);
        Assert.NotNull(menu);
        var pointer = new Vector2(menu.Value.xMax - 2, menu.Value.center.y);
        Assert.True(pointer.x > 1280 - 60, menu.ToString());
        app.MoveTo(pointer);
        app.Frames(FramesFor(0.6f));
        Assert.Equal(Globals.Tt_Info, ui.tooltipShown);
        var box = ui.tooltipRect;
        Assert.True(box.xMin >= 0 && box.yMin >= 0 && box.xMax <= 1280 && box.yMax <= 800, box.ToString());
        Assert.True(box.xMax > 1280 - 20, "the box keeps to the edge near the pointer: " + box);
        Assert.False(box.Contains(pointer));
    }

    public static TheoryData<Vector2, Vector2, Rect> Placements => new()
    {
        // pointer, box size (screen 800 x 600, scale 1) -> box
        { new Vector2(100, 100), new Vector2(80, 20), new Rect(112, 120, 80, 20) },  // below and right
        { new Vector2(780, 100), new Vector2(80, 20), new Rect(716, 120, 80, 20) },  // right edge: moved left
        { new Vector2(100, 590), new Vector2(80, 20), new Rect(112, 566, 80, 20) },  // bottom edge: above the pointer
        { new Vector2(795, 595), new Vector2(80, 20), new Rect(716, 571, 80, 20) },  // corner: both
        { new Vector2(10, 10), new Vector2(900, 20), new Rect(0, 30, 900, 20) },     // wider than the screen: from its left edge
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_tooltip_goes_beside_the_pointer_and_inside_the_screen(Vector2 pointer, Vector2 size, Rect expected)
    {
        Assert.Equal(expected, QEV_UImain.placeTooltip(pointer, size, new Vector2(800, 600), 1f));
    }
}
