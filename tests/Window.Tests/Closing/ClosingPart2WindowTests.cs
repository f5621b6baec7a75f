using Engine;
using Strovane;
using Strovane.BookmarkService;
using Strovane.Testing;

namespace Window.Tests.Closing;

/// The closing walk through the viewer, second half: each user feature driven once through the
/// real window with the pointer and keys, in a few long scenarios that share one viewer each.
/// Annotation tools; snapshot; share (no service, then the loopback service: link, copy, mail);
/// the warning window's notices; the contents tray's layer bar; pronunciation; and what a restart
/// on the same preference file keeps.
[Collection("World")]
public class ClosingPart2WindowTests
{
    const int Width = 1280, Height = 800;

    // ---- shared steps ----

    static AppHarness Started(string prefsFile = null, bool quickStart = false)
    {
        var app = AppHarness.InWindow(loadContent: true, startup: true, width: Width, height: Height, quickStart: quickStart, prefsFile: prefsFile);
        try
        {
            app.RunStartup();
            app.Frames(5);
            return app;
        }
        catch
        {
            app.Dispose();
            throw;
        }
    }

    static Vector2 LeftButton(QEV_UImain ui, int i)
    {
        float h = ui._leftToolbar._buttonSize.y;
        return new Vector2(ui._leftToolbarButtonsWidth / 2f, ui._topToolbarHeight + (i + 0.5f) * h);
    }

    static bool Settled(QEVuiAnimatedPanel p) => p.isOpen() && !p.isOpening() && !p.isResizing();

    static Color32[] Capture(out int w)
    {
        var pixels = World.Platform.Graphics.CaptureScreen(out w, out _);
        return pixels;
    }

    /// The screen pixel at a GUI point (top-left origin).
    static Color32 ScreenAt(AppHarness app, Vector2 gui)
    {
        var pixels = Capture(out int w);
        var p = app.Pointer(gui);
        return pixels[(int)p.y * w + (int)p.x];
    }

    /// How many pixels of exactly `colour` lie in a GUI rectangle.
    static int CountColour(AppHarness app, Rect gui, Color32 colour)
    {
        var pixels = Capture(out int w);
        int n = 0;
        for (int y = (int)gui.y; y < (int)gui.yMax; y++)
            for (int x = (int)gui.x; x < (int)gui.xMax; x++)
            {
                var p = app.Pointer(new Vector2(x, y));
                var c = pixels[(int)p.y * w + (int)p.x];
                if (c.r == colour.r && c.g == colour.g && c.b == colour.b) n++;
            }
        return n;
    }

    static Rect Around(Vector2 c, float half) => new(c.x - half, c.y - half, 2 * half, 2 * half);

    // ---- annotation tools ----

    // The tray's buttons in drawing order, by their entry: labels, pins, markup, erase-all and lock.
    static readonly int[] DrawOrder = { 0, 1, 2, 3, 4, 5, 6, 12, 16, 7, 8, 9, 13, 10, 11, 14, 15 };
    const int AddLabel = 0, AddPin = 4, Line = 7, Arrow = 8, Freehand = 9, Colour = 10, Size = 11, Text = 12, Erase = 13, EraseAll = 14, Lock = 15, Circle = 16;

    static void ClickTool(AppHarness app, int entry)
    {
        // each button's icon (a switched-on button also draws its background)
        var buttons = app.Gui.WithStyle("MpButtonTool").Where(c => c.kind == GuiDrawKind.Texture).ToList();
        Assert.True(buttons.Count == 17, "the tool tray draws " + buttons.Count + " tool buttons, not 17");
        var r = buttons[Array.IndexOf(DrawOrder, entry)].rect;
        app.Click(new Vector2(r.x + r.width / 2f, r.y + r.height / 2f));
    }

    [WindowFact]
    public void Every_annotation_tool_draws_or_places_what_it_should()
    {
        using var app = Started();
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        var markup = app.Scripts.GetComponent<SceneMarkup>();
        app.RunUntil(() => !ui._leftToolTrayPanel.isOpening(), 120);

        // The pencil button opens the tool tray.
        app.Click(LeftButton(ui, 4));
        Assert.True(app.RunUntil(() => Settled(ui._leftToolTrayPanel) && ui._toolPanelOpen, 120), "the pencil button did not open the tool tray");
        app.Frames(3);

        // Labels: a tap on the skull in label mode sets a scene label named after it.
        ClickTool(app, AddLabel);
        app.ClickStructure("Skull");
        app.Frames(10);
        Assert.True(SceneLabels.allLabels.Any(l => l && l.labelText == "Skull"),
            "the label tool set no label on the skull; labels: " + string.Join(", ", SceneLabels.allLabels.Where(l => l).Select(l => l.labelText)));

        // Pins: a tap on the skull in pin mode sets a pin on it.
        ClickTool(app, AddPin);
        app.ClickStructure("Skull");
        app.Frames(10);
        var pins = GameObject.FindGameObjectsWithTag(ScenePins.PinTag);
        Assert.True(pins.Any(p => ScenePins.ScriptOf(p).labelText == "Skull"), "the pin tool set no pin on the skull; pins: " + string.Join(", ", pins.Select(p => ScenePins.ScriptOf(p).labelText + " on " + p.transform.parent?.name)));

        // Text: a click in text mode places a note open for typing; the typed text stays on the
        // view after Return.
        ClickTool(app, Text);
        Assert.Equal(drawModes.text, markup.mode);
        app.Click(new Vector2(900f, 200f));
        app.Type("Frontal bone");
        app.Press(KeyCode.Return);
        app.Frames(3);
        Assert.True(markup.textLabels.Length == 1 && app.Gui.Labels().Any(t => t.Trim() == "Frontal bone"),
            "the text tool placed " + markup.textLabels.Length + " notes (" + string.Join(",", markup.textLabels.Select(l => l.mode + ":" + l.labelText))
            + "); drawn: " + string.Join(" | ", app.Gui.Labels()));

        var red = new Color32(255, 0, 0, 255);
        // Line: a drag draws a straight line in the markup colour.
        ClickTool(app, Line);
        app.Drag(new Vector2(450f, 250f), new Vector2(650f, 250f), steps: 12);
        app.Frames(2);
        Assert.True(ScreenAt(app, new Vector2(550f, 250f)).Equals(red), "the line tool drew no red line: " + ScreenAt(app, new Vector2(550f, 250f)));

        // Circle: a drag from the centre outwards rings the centre, leaving it undrawn.
        ClickTool(app, Circle);
        var centre = new Vector2(550f, 400f);
        app.Drag(centre, centre + new Vector2(60f, 0f), steps: 12);
        app.Frames(2);
        int ring = CountColour(app, Around(centre, 75f), red);
        int middle = CountColour(app, Around(centre, 20f), red);
        Assert.True(ring > 200 && middle == 0, $"the circle tool drew {ring} red pixels around the centre, {middle} at it");

        // Arrow: a line with a head at the point the drag began; its barbs reach off the line there.
        ClickTool(app, Arrow);
        app.Drag(new Vector2(450f, 550f), new Vector2(650f, 550f), steps: 12);
        app.Frames(2);
        int offLine = CountColour(app, new Rect(450f, 530f, 40f, 15f), red) + CountColour(app, new Rect(450f, 556f, 40f, 15f), red);
        Assert.True(ScreenAt(app, new Vector2(530f, 550f)).Equals(red) && offLine > 10, $"the arrow tool drew no arrow: {offLine} head pixels");

        // Colour: the colour window's fifth preset (cyan) is the next stroke's colour.
        ClickTool(app, Colour);
        Assert.True(ui._colourPickerWindow.display, "the colour button opened no colour window");
        app.Frames(2);
        var cw = ui._colourPickerWindow.getDisplayRect();
        var swatches = app.Gui.WithStyle("MpWhiteSquare").Where(c => c.rect.x >= cw.x && c.rect.xMax <= cw.xMax).ToList();
        app.Click(swatches[4].rect.center);
        ui.callColourPickerCancel();
        // Size: the largest preset makes the next stroke 16 pixels wide.
        ClickTool(app, Size);
        Assert.True(ui._brushSizeWindow.display, "the size button opened no size window");
        app.Frames(2);
        var sw = ui._brushSizeWindow.getDisplayRect();
        var circles = app.Gui.WithStyle("MpWhiteCircle").Where(c => c.rect.x >= sw.x && c.rect.xMax <= sw.xMax).ToList();
        app.Click(circles.Last().rect.center);
        ui.callBrushSizeCancel();

        // Freehand: a stroke in the chosen colour and width.
        var cyan = new Color32(0, 255, 255, 255);
        ClickTool(app, Freehand);
        app.Drag(new Vector2(750f, 300f), new Vector2(950f, 300f), steps: 16);
        app.Frames(2);
        Assert.True(ScreenAt(app, new Vector2(850f, 300f)).Equals(cyan), "the colour preset or the freehand tool failed: " + ScreenAt(app, new Vector2(850f, 300f)) + ", colour " + markup.col);
        Assert.True(ScreenAt(app, new Vector2(850f, 306f)).Equals(cyan), "the size preset did not widen the stroke to " + markup.lineWidth + ": " + ScreenAt(app, new Vector2(850f, 306f)));

        // Erase: rubbing over the stroke's right end takes it away there (the eraser is four times
        // the brush width), its left part stays.
        ClickTool(app, Erase);
        app.Drag(new Vector2(930f, 300f), new Vector2(950f, 300f), steps: 8);
        app.Frames(2);
        Assert.True(!ScreenAt(app, new Vector2(940f, 300f)).Equals(cyan) && ScreenAt(app, new Vector2(790f, 300f)).Equals(cyan),
            "the eraser did not take the stroke away under it alone: " + ScreenAt(app, new Vector2(940f, 300f)) + " under it, " + ScreenAt(app, new Vector2(790f, 300f)) + " away from it");

        // Lock: the markup stays shown when the tray is closed.
        ClickTool(app, Lock);
        app.Click(LeftButton(ui, 4));
        app.RunUntil(() => ui._leftToolTrayPanel.isClosed(), 120);
        app.Frames(3);
        Assert.True(Globals.lockSceneMarkup && ScreenAt(app, new Vector2(550f, 250f)).Equals(red),
            "the locked markup went with the tray: " + ScreenAt(app, new Vector2(550f, 250f)));

        // Erase all: asked first; OK clears the drawing, the notes, the labels and the pins.
        app.Click(LeftButton(ui, 4));
        Assert.True(app.RunUntil(() => Settled(ui._leftToolTrayPanel), 120));
        app.Frames(3);
        ClickTool(app, EraseAll);
        Assert.True(ui._confirmClearImageDialog.display, "erase all asked nothing");
        app.Frames(2);
        app.ClickControl(Globals.Nm_OK, "MpWindowSaveImageButtonConfirm");
        app.Frames(5);
        int left = CountColour(app, new Rect(400f, 200f, 600f, 400f), red) + CountColour(app, new Rect(400f, 200f, 600f, 400f), cyan);
        Assert.True(left == 0 && markup.textLabels.Length == 0 && GameObject.FindGameObjectsWithTag(ScenePins.PinTag).Length == 0
                    && GameObject.FindGameObjectsWithTag(SceneLabels.LabelTag).Length == 0,
            $"erase all left {left} drawn pixels, {markup.textLabels.Length} notes, {GameObject.FindGameObjectsWithTag(ScenePins.PinTag).Length} pins, "
            + $"{GameObject.FindGameObjectsWithTag(SceneLabels.LabelTag).Length} labels");
    }

    // ---- the rest of the screen: pronunciation, layers, snapshot, share, notices ----

    /// The screen centre of the last drawn call with `texture`, or null when none was drawn.
    static Vector2? TextureCentre(AppHarness app, Texture texture)
    {
        var call = app.Gui.Calls.LastOrDefault(c => c.texture != null && ReferenceEquals(c.texture, texture));
        return call == null ? null : CallCentre(call);
    }

    /// The screen centre of a recorded draw call, taken through its GUI matrix.
    static Vector2 CallCentre(GuiDrawCall call)
    {
        var a = call.matrix.MultiplyPoint(new Vector3(call.rect.x, call.rect.y, 0));
        var b = call.matrix.MultiplyPoint(new Vector3(call.rect.xMax, call.rect.yMax, 0));
        return new Vector2((a.x + b.x) / 2f, (a.y + b.y) / 2f);
    }

    /// Frames with a little real time in each, for the loopback service's reply.
    static bool Settle(AppHarness app, Func<bool> done, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            app.Frame();
            Thread.Sleep(2);
        }
        return done();
    }

    /// The warning window shows `text` readably: its title on top, each line of the message below
    /// the title and inside the window, uncut; then (unless told not to) its OK button closes it.
    /// `what` names the case.
    static void NoticeReadsAndCloses(AppHarness app, QEV_UImain ui, string what, string text, bool closeWithOk = true)
    {
        Assert.True(app.RunUntil(() => ui._warningMessage.display, 30), what + ": the warning window did not open");
        app.Frames(2);
        var window = ui._warningMessage.getDisplayRect();
        var title = app.Gui.Texts.LastOrDefault(t => t.text == Globals.Nm_userInformation);
        var lines = text.Replace("<b>", "").Replace("</b>", "").Replace("<i>", "").Replace("</i>", "")
            .Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0).ToList();
        var drawn = app.Gui.Texts.Where(t => window.Contains(t.rect.center)).ToList();
        string Seen() => string.Join(" | ", drawn.Select(t => "\"" + t.text + "\" at " + t.rect + " clip " + t.clip));
        Assert.True(title != null, what + ": the window has no title \"" + Globals.Nm_userInformation + "\"; drawn: " + Seen());
        foreach (var line in lines)
        {
            var call = drawn.FirstOrDefault(t => t.text != null && t.text.Trim().Contains(line, StringComparison.Ordinal))
                       ?? drawn.FirstOrDefault(t => t.text != null && t.text.Trim().Length > 3 && line.Contains(t.text.Trim(), StringComparison.Ordinal));
            Assert.True(call != null, what + ": the line \"" + line + "\" is not drawn in the window; drawn: " + Seen());
            bool belowTitle = call.rect.y >= title.rect.yMax - 1f;
            bool uncut = call.clip.yMax >= call.rect.y + TextLayout.LineHeightFor(call.fontSize) - 1f && call.clip.y <= call.rect.y + 1f
                         && call.rect.yMax <= window.yMax + 1f;
            Assert.True(belowTitle && uncut, what + ": the line \"" + line + "\" is not readable (title ends at " + title.rect.yMax
                                             + ", window " + window + "): " + call.rect + " clip " + call.clip);
        }
        if (!closeWithOk) return;
        app.ClickControl(Globals.Nm_OK);
        app.Frames(2);
        Assert.False(ui._warningMessage.display, what + ": OK did not close the warning window");
    }

    [WindowFact]
    public void Pronunciation_layers_snapshot_share_and_notices_work_from_the_screen()
    {
        var server = BookmarkServer.StartAsync().GetAwaiter().GetResult();
        var opened = new List<string>();
        var savedOpener = Application.urlOpener;
        try
        {
            using var app = Started();
            Application.urlOpener = opened.Add;
            var ui = app.Scripts.GetComponent<QEV_UImain>();
            var main = app.Scripts.GetComponent<QEV_MainApp>();
            var manager = app.Manager;

            // Pronunciation: the demo content has no clips, so selecting a structure brings up no
            // audio button.
            app.ClickStructure("Skull");
            app.Frames(10);
            Assert.True(Globals.currentSelection.Length == 1 && Globals.currentSelection[0].name == "Skull", "the click did not select the skull");
            Assert.True(!Globals.showAudioIcon && TextureCentre(app, ui.icons.audioIcon) == null,
                "the audio button shows although the demo content has no pronunciation clip");

            // Content layers: the muscles' tray (their layers peel them down to the deeper ones); a
            // layer picked in its bar shows that layer's muscles alone.
            int muscles = main.getSystemId("Muscles");
            float h = ui._rightContentsToolbar._buttonSize.y;
            app.Click(new Vector2(Width - ui._rightCategoryButtonsAndContentsWidth + 8, ui._topToolbarHeight + (muscles + 0.5f) * h));
            Assert.True(app.RunUntil(() => Settled(ui._rightContentsTrayPanel), 120), "the muscles' contents tray did not open");
            app.Frames(3);
            var cells = app.Gui.WithStyle("MpGalleryLayerThumbBox").Where(c => c.kind == GuiDrawKind.Background).ToList();
            Assert.True(cells.Count == 5, "the layer bar draws " + cells.Count + " layers, not 5");
            const int layer = 1;
            app.Click(cells[layer].rect.center);
            app.Frames(3);
            var system = ui.getContentsList().getAllObjectsInCurrentSystem().Where(o => o).ToList();
            bool InLayer(GameObject o)
            {
                var record = manager.getAnatomyStructure(o);
                return record != null && record.contentLayers != null && layer < record.contentLayers.Length && record.contentLayers[layer];
            }
            var wrong = system.Where(o => o.activeSelf != (InLayer(o) || Globals.currentSelection.Contains(o))).Select(o => o.name + (o.activeSelf ? " shown" : " hidden")).ToList();
            Assert.True(system.Any(InLayer) && system.Any(o => !InLayer(o)) && wrong.Count == 0,
                "picking layer " + layer + " did not show that layer's muscles alone: " + string.Join(", ", wrong.Take(12)));

            // Snapshot: the camera button writes a JPG of the view into the pictures folder, upright
            // and (images on a plain background being on) on white where the view shows backdrop.
            app.Click(new Vector2(Width - ui._rightCategoryButtonsAndContentsWidth + 8, ui._topToolbarHeight + (muscles + 0.5f) * h));
            app.RunUntil(() => ui._rightContentsTrayPanel.isClosed(), 120);
            app.Frames(10);
            Assert.True(Globals.saveImagesOnTransparentBackground, "saving images on white is off at a first start");
            var live = Capture(out int liveWidth);
            var folder = DevicePlugins.galleryFolder;
            Assert.True(UserFolders.IsInside(folder), "the pictures folder " + folder + " is not the run's own");
            int before = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.jpg").Length : 0;
            app.Click(LeftButton(ui, ui.snapshotIndex));
            Assert.True(app.RunUntil(() => Directory.Exists(folder) && Directory.GetFiles(folder, "*.jpg").Length > before, 120),
                "the snapshot button wrote no JPG into " + folder);
            var jpg = Directory.GetFiles(folder, "*.jpg").OrderBy(File.GetLastWriteTimeUtc).Last();
            var shot = new Texture2D(2, 2);
            Assert.True(shot.LoadImage(File.ReadAllBytes(jpg)) && shot.width == Width && shot.height == Height, "the snapshot is no " + Width + "×" + Height + " picture");
            // The middle of the view, away from every tray: where the live view shows backdrop the
            // snapshot is white, where it shows the body it is not; the same test upside down fails.
            int agree = 0, agreeFlipped = 0, samples = 0;
            for (int y = 60; y < Height - 60; y += 10)
                for (int x = 450; x < 850; x += 10)
                {
                    var c = live[y * liveWidth + x];
                    bool backdrop = Math.Abs(c.r - 74) + Math.Abs(c.g - 85) + Math.Abs(c.b - 99) < 30;
                    bool white = shot.GetPixel(x, y).grayscale > 0.9f, whiteFlipped = shot.GetPixel(x, Height - 1 - y).grayscale > 0.9f;
                    samples++;
                    if (backdrop == white) agree++;
                    if (backdrop == whiteFlipped) agreeFlipped++;
                }
            Assert.True(agree > 0.95f * samples && agreeFlipped < agree - samples / 20,
                $"the snapshot is not the upright view on white: {agree} of {samples} samples match it, {agreeFlipped} upside down");
            NoticeReadsAndCloses(app, ui, "the snapshot's notice", Globals.lb_ImageSavedToAlbum);

            // Share without a service: the share button's dialog, a name, Confirm: the share warning.
            main._bookmarkServiceURL = "";
            void ShareAs(string name)
            {
                app.Click(LeftButton(ui, ui.shareIndex));
                Assert.True(ui._shareURLInputDialog.display, "the share button opened no share dialog");
                app.Frames(2);
                var field = app.Gui.WithStyle("TextField").Concat(app.Gui.WithStyle("textfield")).LastOrDefault();
                Assert.True(field != null, "the share dialog has no name field; styles: " + string.Join(", ", app.Gui.Calls.Select(c => c.style?.name).Distinct()));
                // The field holds its prompt (or the last name shared): cleared first.
                app.Click(CallCentre(field));
                app.Press(KeyCode.End);
                for (int i = 0; i < 30; i++) app.Press(KeyCode.Backspace);
                app.Type(name);
                app.Frames(2);
                app.ClickControl(Globals.Nm_Confirm);
            }
            ShareAs("Closing walk");
            Assert.True(app.RunUntil(() => ui._warningMessage.display, 60), "sharing with no service gave no message");
            Assert.False(ui._shareURLInputDialog.display, "the share dialog stayed open over the share warning");
            // The favourites window's failed-connection notice comes with it, on top; its OK closes
            // it and leaves the share warning.
            Assert.True(ui._bookmarksMessage.display && ui._bookmarksMessage.getMessage() == Globals.Ms_FailedToConnect,
                "sharing with no service did not say the connection failed");
            app.Frames(2);
            app.ClickControl(Globals.Nm_OK);
            app.Frames(2);
            Assert.True(!ui._bookmarksMessage.display && ui._warningMessage.display, "the first OK did not close the failed-connection notice alone");
            NoticeReadsAndCloses(app, ui, "the share warning", Globals.Ms_ShareRetrievalErrorIpad);

            // Share through the loopback service: the link comes back into the dialog.
            main._bookmarkServiceURL = QEV_MainApp.BookmarkServiceUrlFor(server.root);
            main._accessId = server.account;
            main._accessPassword = server.password;
            main._shareLinkRoot = "https://share.example";
            var probe = InternetCheck.instance;
            probe.pingURL = InternetCheck.PingUrlFor(server.root);
            probe.checkConnection();
            Assert.True(Settle(app, probe.isConnected), "the loopback service does not answer the connection check at " + probe.pingURL);
            ShareAs("Closing walk two");
            Assert.True(Settle(app, () => Globals.fetchedAccessCode && (Globals.bookmarkAccessCode ?? "").StartsWith("https://share.example", StringComparison.Ordinal)),
                "no share link came back: \"" + Globals.bookmarkAccessCode + "\"");
            var link = Globals.bookmarkAccessCode;
            Assert.True(link.Length >= "https://share.example".Length + BookmarkServer.CodeLength, "the link " + link + " carries no code");
            app.Frames(3);
            Assert.True(app.Screenshot(Shots.PathFor("closing-share-link.png")));

            // Copy: the link is on the clipboard, and the copied notice says so.
            var copy = TextureCentre(app, ui.icons.pasteBoardIcon);
            Assert.True(copy != null, "the share dialog shows no copy button");
            app.Click(copy.Value);
            Assert.True(Clipboard.GetText() == link, "the clipboard holds \"" + Clipboard.GetText() + "\", not the link " + link);
            // (Its OK takes no click while the share dialog is open: see the skipped test below.)
            NoticeReadsAndCloses(app, ui, "the copied notice", Globals.Ms_CopiedToPasteBoard, closeWithOk: false);

            // Mail: a mailto link with the view's name as subject and the link in the body, handed
            // to the system's opener (caught here, so no mail program starts).
            var mail = TextureCentre(app, ui.icons.emailIcon);
            Assert.True(mail != null, "the share dialog shows no mail button");
            app.Click(mail.Value);
            var mailto = opened.LastOrDefault() ?? "";
            Assert.True(mailto.StartsWith("mailto:?subject=Closing%20walk%20two&body=", StringComparison.Ordinal) && Uri.UnescapeDataString(mailto).Contains(link, StringComparison.Ordinal),
                "the mail button opened \"" + mailto + "\"");
            app.ClickControl(Globals.Nm_Done);
            app.Frames(2);
            Assert.False(ui._shareURLInputDialog.display || ui._warningMessage.display, "Done did not close the share dialog and its notice");

            // A failed image save renames the shared window for its alert; the notices after it are
            // user information again.
            ui.showAlert(Globals.lb_ImageSaveFailed, Globals.lb_ImageSaveNotSupported + folder);
            app.Frames(2);
            Assert.True(app.Gui.Texts.Any(t => t.text == Globals.lb_ImageSaveFailed), "the failed-save alert does not carry its title");
            app.ClickControl(Globals.Nm_OK);
            app.Frames(2);

            // The other notices of the warning window, each as its caller shows it.
            var notices = new (string what, Action show, string text)[]
            {
                ("the hidden-structure notice", ui.displayHiddenObjectWarningMessage, Globals.Ms_HiddenObject),
                ("the group-not-in-scene notice", ui.displayGroupNotInSceneMessage, Globals.Ms_GroupNotInScene),
                ("the missing-link notice", () => ui.displayMissingLinkMessage("regions=PelvisFemale_Deep"), Globals.Ms_NotAvailableInThisRegion + ":\nFemale Pelvis Deep"),
                ("the favourites-reset notice", ui.displayFavsResetMessage, Globals.Ms_FavsReset),
                ("the server-busy notice", () => ui.displayDownloadTimedOut(Globals.Ms_ServerIsBusy), Globals.Ms_ServerIsBusy),
            };
            foreach (var (what, show, text) in notices)
            {
                show();
                NoticeReadsAndCloses(app, ui, what, text);
            }
        }
        finally
        {
            Application.urlOpener = savedOpener;
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    // ---- a restart on the same preferences ----

    [WindowFact]
    public void Settings_scale_favourites_and_the_guide_choice_survive_a_restart()
    {
        var prefsFile = Path.Combine(UserFolders.Root, "config", "closing-restart-" + Guid.NewGuid().ToString("N")[..8] + ".json");
        const string Favourite = "Closing favourite";
        try
        {
            using (var app = Started(prefsFile))
            {
                var ui = app.Scripts.GetComponent<QEV_UImain>();
                // A first start on an empty store shows the guide; its "Show at startup" is switched
                // off, then Start opens the viewer.
                Assert.True(app.RunUntil(() => ui._showQuickStart && ui._quickStartImage, 300), "the first start showed no guide");
                app.Frames(2);
                app.ClickControl(Globals.Lb_ShowAtStartup);
                Assert.True(ui._showQuickStart && !Globals.showQuickStart, "\"Show at startup\" did not switch off with the guide still open");
                app.Click(TextureCentre(app, ui.icons.startIcon) ?? throw new Xunit.Sdk.XunitException("the guide shows no Start button"));
                app.Frames(3);
                Assert.False(ui._showQuickStart, "Start did not close the guide");

                // Settings: the second highlight colour, the large text, then UI scale 1.5.
                app.Click(LeftButton(ui, 3));
                Assert.True(app.RunUntil(() => Settled(ui._leftToolTrayPanel), 120));
                app.Frames(2);
                app.Click(app.Gui.WithStyle("MpWhiteCircle").ElementAt(1).rect.center);
                // The text-size row's third button (the scale row uses the style too, further down).
                var large = app.Gui.WithStyle("MpButtonQualityH").FirstOrDefault(c => c.kind == GuiDrawKind.Background);
                Assert.True(large != null, "the settings show no large-text button");
                app.Click(CallCentre(large));
                app.ClickControl("1.5");
                app.Frames(3);
                Assert.True(ui._highlightIndex == 1 && Globals.labelSizeSelection == 2 && ui.getUIscale() == 1.5f,
                    $"the settings did not take: colour {ui._highlightIndex}, text size {Globals.labelSizeSelection}, scale {ui.getUIscale()}");

                // Favourites: the current view added under a name.
                app.Click(LeftButton(ui, 2), settle: 0);
                Assert.True(app.RunUntil(() => Settled(ui._leftToolTrayPanel), 120));
                app.Frames(2);
                app.ClickControl(QEV_UImain.AddCaption);
                Assert.True(app.RunUntil(() => ui._favouritesListTop >= (int)(208 * ui._UIscale), 120), "ADD opened no name entry");
                app.Frames(2);
                app.Click(app.Gui.ControlCentre(Globals.Lb_defaultFavouritesNamePrompt));
                app.Press(KeyCode.End);
                for (int i = 0; i < 12; i++) app.Press(KeyCode.Backspace);
                app.Type(Favourite);
                app.Frames(2);
                app.ClickControl(Globals.Nm_Confirm);
                app.Frames(5);
                Assert.True(ui._favouritesList.names.Contains(Favourite), "the favourite was not added: " + string.Join(", ", ui._favouritesList.names));
            }

            // The restart reads the same store.
            using (var again = Started(prefsFile))
            {
                var ui = again.Scripts.GetComponent<QEV_UImain>();
                again.Frames(10);
                Assert.False(ui._showQuickStart || Globals.showQuickStart, "the guide showed again after \"Show at startup\" was switched off");
                Assert.True(ui._highlightIndex == 1 && Globals.selectionColour == ui._selectionColors[1],
                    "the highlight colour came back as " + ui._highlightIndex);
                Assert.True(Globals.labelSizeSelection == 2, "the text size came back as " + Globals.labelSizeSelection);
                Assert.True(ui.getUIscale() == 1.5f && ui._topToolbarHeight == 60, "the UI scale came back as " + ui.getUIscale());
                again.Click(LeftButton(ui, 2), settle: 0);
                Assert.True(again.RunUntil(() => Settled(ui._leftToolTrayPanel), 120));
                again.Frames(2);
                Assert.True(ui._favouritesList.names.Contains(Favourite) && again.Gui.FindControl(Favourite) != null,
                    "the favourite is not listed after the restart: " + string.Join(", ", ui._favouritesList.names));
            }
        }
        finally
        {
            Prefs.UseInMemory();
            try { File.Delete(prefsFile); } catch (IOException) { }
        }
    }

    [WindowFact]
    public void The_copied_notice_closes_with_its_OK_while_the_share_dialog_is_open()
    {
        using var app = Started();
        var ui = app.Scripts.GetComponent<QEV_UImain>();
        Globals.bookmarkAccessCode = "https://share.example/GotoView.aspx?code=Ab3dE9xy";
        Globals.fetchedAccessCode = true;
        ui._shareURLInputDialog.display = true;
        ui.displayShareOptions();
        app.Frames(3);
        app.Click(TextureCentre(app, ui.icons.pasteBoardIcon) ?? throw new Xunit.Sdk.XunitException("no copy button"));
        NoticeReadsAndCloses(app, ui, "the copied notice", Globals.Ms_CopiedToPasteBoard);
        Assert.True(ui._shareURLInputDialog.display, "closing the notice closed the share dialog too");
    }
}
