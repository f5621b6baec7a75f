using Engine;
using Strovane;
using Strovane.Testing;

namespace Window.Tests.MainScreen;

/// Captions of buttons and row names must be readable whole: in the real window, with the real
/// fonts, no single-line text of a tray or toolbar runs past the box it is clipped to. Long
/// names in scrolling lists are left out (a list row may run under the tray's edge).
[Collection("World")]
public class CaptionsFitWindowTests
{
    const int Width = 1280, Height = 800, TrayTop = 40;

    static Vector2 LeftButton(QEV_UImain ui, int i)
    {
        float h = ui._leftToolbar._buttonSize.y;
        return new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + (i + 0.5f) * h);
    }

    /// Texts drawn wider than their clip, as "text (style): drawn w, room w".
    static List<string> CutCaptions(AppHarness app)
    {
        var cut = new List<string>();
        foreach (var c in app.Gui.Calls)
        {
            if (c.kind != GuiDrawKind.Text || string.IsNullOrWhiteSpace(c.text) || c.clip.width <= 0) continue;
            bool across = c.rect.x >= c.clip.x - 1 && c.rect.xMax <= c.clip.xMax + 1;
            // A line's box is taller than its letters: up to a third of it may lie outside.
            bool down = c.rect.y >= c.clip.y - c.rect.height / 3f && c.rect.yMax <= c.clip.yMax + c.rect.height / 3f;
            if (across && down) continue;
            // Rows at the top or foot of a tray scroll out of view there; that is no cut caption.
            if (c.clip.y <= TrayTop + 1 || c.clip.yMax >= Height - 1) continue;
            cut.Add($"\"{c.text}\" ({c.style?.name}): {c.rect.width:0} in {c.clip.width:0}");
        }
        return cut;
    }

    [WindowFact]
    public void NoCaptionOfTheLeftTraysIsCutInEnglishOrGerman()
    {
        using var app = AppHarness.InWindow(loadContent: true, startup: true, width: Width, height: Height);
        app.RunStartup();
        app.Frames(5);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        var found = new List<string>();
        LeftTrays(app, ui, "en", found);
        var german = Globals.languageList.Single(l => l.language == supportedLanguages.german);
        Assert.True(ui.changeLanguage(german.id));
        Assert.True(app.RunUntil(() => !ui.translating, 600));
        app.Frames(3);
        LeftTrays(app, ui, "de", found);
        // The category column: long German names keep their words whole (no "Verdauungssyst" + "em").
        var words = ui._rightToolbarSystemButtons.SelectMany(b => b.getText().Split(new[] { ' ', '\n' }, StringSplitOptions.RemoveEmptyEntries)).ToHashSet();
        foreach (var line in app.Gui.WithStyle("MpButtonRightSystem").Where(c => c.kind == GuiDrawKind.Text).Select(c => c.text.Trim()))
            if (!words.Contains(line)) found.Add($"de, category column: \"{line}\" is part of a word");
        Assert.True(found.Count == 0, string.Join("\n", found.Distinct()));
    }

    static void LeftTrays(AppHarness app, QEV_UImain ui, string language, List<string> found)
    {
        for (int i = 0; i < 5; i++)
        {
            if (!ui._leftToolbarButtons[i].getToggleState()) app.Click(LeftButton(ui, i));
            app.RunUntil(() => ui._leftToolTrayPanel.isOpen() && !ui._leftToolTrayPanel.isOpening(), 120);
            app.Frames(3);
            found.AddRange(CutCaptions(app).Select(t => $"{language}, tray {i}: {t}"));
        }
    }

    /// With the right tray open the viewer narrows; at the largest UI scale the view toolbar under
    /// it must still show all eight buttons whole, each caption inside the viewer and its button.
    [WindowTheory]
    [InlineData(6, true)]
    [InlineData(6, false)]
    [InlineData(2, true)]
    public void TheViewToolbarFitsTheNarrowedViewer(int scaleSelector, bool rightTray)
    {
        using var app = AppHarness.InWindow(loadContent: true, startup: true, width: Width, height: Height);
        app.RunStartup();
        app.Frames(5);
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        var main = app.Scripts.GetComponent<QEV_MainApp>();
        ui.pickUIscale(scaleSelector);
        app.Frames(5);
        if (rightTray)
        {
            int id = main.getSystemId("Muscles");
            float h = ui._rightContentsToolbar._buttonSize.y;
            app.Click(new Vector2(Width - ui._rightCategoryButtonsAndContentsWidth + 8, ui._topToolbarHeight + (id + 0.5f) * h));
            Assert.True(app.RunUntil(() => ui._rightContentsTrayPanel.isOpen() && !ui._rightContentsTrayPanel.isOpening(), 120));
        }
        app.Frames(3);
        var viewer = ui._viewerPanelRect;
        var bar = ui._toolbarBottomCenterRect;
        Assert.True(bar.x >= viewer.x - 1 && bar.xMax <= viewer.xMax + 1, $"bar {bar} in viewer {viewer}");
        var found = new List<string>();
        foreach (var b in ui._bottomCenterViewToolbuttons)
        {
            string caption = b._displayText.Trim();
            var c = app.Gui.FindText(caption);
            if (c == null) { found.Add($"\"{caption}\" not drawn"); continue; }
            // whole across, inside the viewer, and the letters not cut off at the foot of the caption box
            bool inside = c.rect.x >= c.clip.x - 1 && c.rect.xMax <= c.clip.xMax + 1
                && c.clip.x >= viewer.x - 1 && c.clip.xMax <= viewer.xMax + 1
                && c.rect.height <= c.clip.height + 1;
            if (!inside) found.Add($"\"{caption}\": drawn {c.rect}, clip {c.clip}, viewer {viewer}");
        }
        if (rightTray && scaleSelector == 6) Assert.True(app.Screenshot(Shots.PathFor("view-toolbar-narrow.png")));
        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
