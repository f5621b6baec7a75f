using Platform.Raylib;
using Strovane.ContentBuilder.Icons;
using Strovane.ContentBuilder.Translations;

namespace Strovane.ContentBuilder.Output;

/// <summary>
/// The quick-start pictures: one landscape and one portrait picture of the main screen per
/// language, drawn as a miniature of the real layout (top bar with the title trail and search,
/// left toolbar, category column, view toolbar, back/forward and the view cube) with a short
/// callout for each part, a key to the view toolbar and the mouse gestures. Texts come from the
/// language's tables and are set in the viewer's fonts; the drawing is procedural, so the files
/// are the same on every build.
/// </summary>
public static class StartScreens
{
    public const string Folder = "data/StartScreen";

    /// <summary>The file of a language's picture: "English", "German" ... then landscape or portrait.</summary>
    public static string PathFor(string language, bool portrait) =>
        Folder + "/" + char.ToUpperInvariant(language[0]) + language[1..].ToLowerInvariant() +
        "/tablet/QuickstartScreen" + (portrait ? "Portrait" : "") + ".png";

    /// <summary>The left toolbar's buttons, top to bottom, with the key of their callout.</summary>
    public static readonly (string icon, string key)[] LeftButtons =
    {
        ("structureText", "text"), ("gallery", "gallery"), ("favourites", "favourites"), ("settings", "settings"),
        ("tools", "tools"), ("snapshot", "snapshot"), ("share", "share"), ("controls", "pad"),
    };

    /// <summary>The view toolbar's buttons, left to right: icon, the UI key of its name, the key of its callout.</summary>
    public static readonly (string icon, string name, string key)[] ViewButtons =
    {
        ("context", "Nm_Context", "context"), ("inspect", "Nm_Inspect", "inspect"), ("examine", "Nm_Examine", "examine"),
        ("ghost", "Nm_Ghost", "ghost"), ("addRemove", "Nm_Hide", "hide"), ("home", "Nm_Home", "home"),
        ("multiSelect", "Nm_Single", "single"), ("clear", "Nm_Clear", "clear"),
    };

    static readonly string[] ShownCategories =
    {
        Catalogue.Categories.Arteries, Catalogue.Categories.Bones, Catalogue.Categories.Brain, Catalogue.Categories.Heart,
        Catalogue.Categories.Muscles, Catalogue.Categories.Nerves, Catalogue.Categories.Veins,
    };

    public static IEnumerable<(string path, byte[] bytes)> Build(IEnumerable<Localiser> languages)
    {
        var codec = new RaylibImageCodec();
        var text = new TextPainter();
        foreach (var loc in languages)
            foreach (var portrait in new[] { false, true })
            {
                var canvas = Draw(portrait, loc, text);
                var path = PathFor(loc.Language, portrait);
                var bytes = codec.EncodePng(canvas.Width, canvas.Height, canvas.Pixels())
                    ?? throw new InvalidOperationException("the image codec could not write " + path);
                yield return (path, bytes);
            }
    }

    static readonly Ink Background = new(0.15f, 0.16f, 0.18f);
    static readonly Ink Bar = new(0.11f, 0.12f, 0.14f);
    static readonly Ink Column = new(0.19f, 0.2f, 0.23f);
    static readonly Ink Accent = new(0.98f, 0.72f, 0.25f);
    static readonly Ink Soft = new(0.78f, 0.8f, 0.83f);
    static readonly Ink Panel = new(0.1f, 0.11f, 0.13f, 0.92f);

    const int TopBar = 28, LeftBar = 34, RightBar = 76, Body = 16, Small = 15, Key = 14;

    /// <summary>The picture of one language and orientation, in pixels (800 x 480 or 480 x 800).</summary>
    public static IconCanvas Draw(bool portrait, Localiser loc, TextPainter text)
    {
        int W = portrait ? 480 : 800, H = portrait ? 800 : 480;
        var c = new IconCanvas(W, H, W, H);
        string T(string key) => GuideTexts.For(loc.Language, key);
        c.Fill((_, _) => Background);
        int viewL = LeftBar, viewR = W - RightBar, viewMid = (viewL + viewR) / 2;

        // a faint body in the 3D view
        c.Ink = new Ink(0.24f, 0.245f, 0.255f);
        Glyphs.Body(c, portrait ? viewMid + 30 : viewMid + 60, portrait ? 170 : 50, portrait ? 440 : 300);

        // the bars
        c.Ink = Bar; c.Box(0, 0, W, TopBar);
        c.Ink = Column; c.Box(0, TopBar, LeftBar, H - TopBar); c.Box(viewR, TopBar, RightBar, H - TopBar);
        Icon(c, "menuBurgerIcon", 4, 3, 20, Ink.White);
        string title = loc.ProductTitle(English.ProductTitle) + "  ›  " + loc.Category(Catalogue.Categories.Bones);
        c.Ink = Ink.White;
        text.Draw(c, 38, 4, title, 17, bold: true);
        int titleEnd = 38 + text.Measure(title, 17, true);
        Icon(c, "searchIcon", W - 70, 4, 18, Ink.White);
        Icon(c, "infoIcon", W - 46, 4, 18, Ink.White);
        Icon(c, "menuBurgerIcon", W - 23, 4, 18, Ink.White);

        // category column
        c.Ink = Soft;
        int rowStep = portrait ? 44 : 34;
        for (int i = 0; i < ShownCategories.Length; i++)
        {
            int y = TopBar + 14 + i * rowStep;
            Glyphs.Chevron(c, viewR + 8, y + 7, 3, 0, 1.2f);
            foreach (var (line, k) in text.Wrap(loc.Category(ShownCategories[i]), 13, RightBar - 18).Select((l, k) => (l, k)))
                text.Draw(c, viewR + 15, y + k * 15, line, 13);
        }

        // left toolbar with a callout beside each button
        int step = (H - TopBar) / LeftButtons.Length;
        int leftText = portrait ? 150 : 200;
        for (int i = 0; i < LeftButtons.Length; i++)
        {
            int cy = TopBar + step / 2 + i * step;
            Icon(c, LeftButtons[i].icon, 5, cy - 11, 22, Ink.White);
            Callout(c, text, T(LeftButtons[i].key), LeftBar + 14, cy, leftText, Body, targetX: LeftBar - 2, targetY: cy);
        }

        // view cube at the top left of the 3D view (in portrait below back/forward, which share the top)
        int cubeX = portrait ? 190 : 250, cubeY = portrait ? TopBar + 72 : TopBar + 10;
        ViewCube(c, cubeX, cubeY, 40);
        Callout(c, text, T("cube"), cubeX + 50, cubeY + 20, portrait ? 150 : 190, Body, cubeX + 40, cubeY + 20);

        // title trail: beside the title in the bar, or below the cube where the bar is short
        if (portrait) Callout(c, text, T("trail"), cubeX, cubeY + 68, 200, Body, 150, TopBar - 4);
        else Callout(c, text, T("trail"), titleEnd + 24, TopBar / 2, 300, Body, titleEnd + 8, TopBar / 2);

        // search and back/forward, right-aligned against the category column
        int rightEdge = viewR - 12;
        CalloutRight(c, text, T("search"), rightEdge, TopBar + 14, 150, Body, W - 61, TopBar - 4);
        int navY = portrait ? TopBar + 50 : TopBar + 46;
        c.Ink = Ink.White;
        Glyphs.Chevron(c, rightEdge - 28, navY, 5, 180, 2f);
        Glyphs.Chevron(c, rightEdge - 4, navY, 5, 0, 2f);
        CalloutRight(c, text, T("history"), rightEdge - 44, navY, portrait ? 150 : 170, Body, rightEdge - 36, navY);

        // categories
        int catY = portrait ? 215 : 116;
        CalloutRight(c, text, T("categories"), rightEdge, catY, portrait ? 160 : 190, Body, viewR + 2, catY);

        // mouse hints
        int mouseW = portrait ? 190 : 200, mouseX = rightEdge - mouseW, mouseY = portrait ? 240 : 150;
        var hints = new[] { T("click"), T("drag"), T("rightDrag"), T("wheel") };
        int mouseH = 30 + hints.Length * 20;
        c.Ink = Panel; c.Box(mouseX, mouseY, mouseW, mouseH, 6);
        c.Ink = Accent.WithAlpha(0.7f); c.Frame(mouseX, mouseY, mouseW, mouseH, 1f, 6);
        c.Ink = Accent; text.Draw(c, mouseX + 10, mouseY + 5, T("mouse"), Body, bold: true);
        c.Ink = Ink.White;
        for (int i = 0; i < hints.Length; i++) text.Draw(c, mouseX + 10, mouseY + 28 + i * 20, Fit(text, hints[i], Small, mouseW - 18, false), Small);

        // view toolbar and its key
        const int cell = 32;
        int barX = viewMid - ViewButtons.Length * cell / 2, barY = H - 34;
        for (int i = 0; i < ViewButtons.Length; i++) Icon(c, ViewButtons[i].icon, barX + i * cell + 4, barY, 24, Ink.White);
        int cols = portrait ? 1 : 2, rows = ViewButtons.Length / cols;
        int keyX = portrait ? 200 : 262, keyR = rightEdge, keyW = keyR - keyX;
        int rowH = portrait ? 36 : 20;
        int keyH = 32 + rows * rowH, keyY = barY - 14 - keyH;
        c.Ink = Panel; c.Box(keyX, keyY, keyW, keyH, 6);
        c.Ink = Accent.WithAlpha(0.7f); c.Frame(keyX, keyY, keyW, keyH, 1f, 6);
        c.Ink = Accent;
        text.Draw(c, keyX + 10, keyY + 5, Fit(text, T("toolbar"), Body, keyW - 20, true), Body, bold: true);
        c.Line(viewMid, keyY + keyH, viewMid, barY - 3, 1.2f);
        c.Disc(viewMid, barY - 3, 2.5f);
        int colW = (keyW - 16) / cols;
        for (int i = 0; i < ViewButtons.Length; i++)
        {
            int col = i / rows, row = i % rows;
            int x = keyX + 8 + col * colW, y = keyY + 30 + row * rowH;
            Icon(c, ViewButtons[i].icon, x, y, 15, Soft);
            string name = loc.Ui(ViewButtons[i].name);
            if (ViewButtons[i].key == "single") name += " / " + loc.Ui("Nm_Multi");
            c.Ink = Ink.White;
            text.Draw(c, x + 19, y, name, Key, bold: true);
            int nameW = text.Measure(name, Key, true);
            c.Ink = Soft;
            if (portrait) text.Draw(c, x + 19, y + 16, Fit(text, T(ViewButtons[i].key), Key, colW - 22, false), Key);
            else text.Draw(c, x + 19 + nameW + 6, y, Fit(text, T(ViewButtons[i].key), Key, colW - nameW - 30, false), Key);
        }
        // a thin edge, so the miniature does not run into the screen round it
        c.Ink = new Ink(0.35f, 0.37f, 0.41f);
        c.Frame(0.5f, 0.5f, W - 1, H - 1, 1f);
        return c;
    }

    /// <summary>A callout to the right of its target: a short leader with a dot on the target, then the text (wrapped to `width`).</summary>
    static void Callout(IconCanvas c, TextPainter text, string s, int x, int cy, int width, int size, int targetX, int targetY)
    {
        var lines = text.Wrap(s, size, width);
        int lh = size + 3, top = cy - lines.Count * lh / 2 - 1;
        c.Ink = Accent;
        c.Line(targetX, targetY, x - 4, cy, 1.2f);
        c.Disc(targetX, targetY, 2.5f);
        for (int i = 0; i < lines.Count; i++) text.Draw(c, x, top + i * lh, lines[i], size);
    }

    /// <summary>A callout ending at `right`, its leader running from the text's left end to the target.</summary>
    static void CalloutRight(IconCanvas c, TextPainter text, string s, int right, int cy, int width, int size, int targetX, int targetY)
    {
        var lines = text.Wrap(s, size, width);
        int lh = size + 3, top = cy - lines.Count * lh / 2 - 1;
        int widest = lines.Max(l => text.Measure(l, size));
        c.Ink = Accent;
        bool targetRight = targetX > right;
        c.Line(targetX, targetY, targetRight ? right + 4 : right - widest - 4, targetRight ? cy : cy, 1.2f);
        c.Disc(targetX, targetY, 2.5f);
        for (int i = 0; i < lines.Count; i++) text.Draw(c, right - text.Measure(lines[i], size), top + i * lh, lines[i], size);
    }

    /// <summary>The text cut with an ellipsis to fit `width` (the keys are short, so this rarely acts).</summary>
    static string Fit(TextPainter text, string s, int size, int width, bool bold)
    {
        if (text.Measure(s, size, bold) <= width) return s;
        while (s.Length > 1 && text.Measure(s + "…", size, bold) > width) s = s[..^1];
        return s.TrimEnd() + "…";
    }

    /// <summary>One of the viewer's pictograms at `size` pixels, its top-left at (x, y).</summary>
    static void Icon(IconCanvas c, string name, int x, int y, int size, Ink ink)
    {
        var icon = new IconCanvas(size, size) { Ink = ink };
        if (IconDrawings.LeftToolbar.TryGetValue(name, out var d) || IconDrawings.View.TryGetValue(name, out d)) d(icon);
        else IconDrawings.Singles[name].draw(icon);
        c.Stamp(icon, x, y);
    }

    /// <summary>A small cube seen from above the front right, its faces shaded.</summary>
    static void ViewCube(IconCanvas c, int x, int y, int s)
    {
        float h = s * 0.28f;
        c.Ink = new Ink(0.62f, 0.66f, 0.72f);
        c.Polygon((x + h, y), (x + s, y), (x + s - h, y + h), (x, y + h));
        c.Ink = new Ink(0.5f, 0.54f, 0.6f);
        c.Box(x, y + h, s - h, s - h);
        c.Ink = new Ink(0.38f, 0.41f, 0.46f);
        c.Polygon((x + s - h, y + h), (x + s, y), (x + s, y + s - h), (x + s - h, y + s));
        c.Ink = Ink.White;
        c.Frame(x, y + h, s - h, s - h, 1f);
    }
}
