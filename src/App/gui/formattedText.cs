using Engine;

namespace Strovane;

/// What a tap on an object link of the structure text does in the scene: the main screen binds
/// it to the structure manager's secondary highlight and its own text-link selection.
public interface ITextLinkTarget
{
    /// Highlights the linked structure (the id of the link) in the 3D view.
    void secondaryHighlight(string id);

    /// Selects the linked structure the way the main screen does for a text link.
    void textLinkSelected(string id);
}

/// The panel object of the structure text: one rich-text label, laid out again whenever it is
/// drawn at a new width, whose object links highlight structures of the scene.
public class formattedText : IHyperlinkCallback
{
    internal int _lastWidth;
    internal string _text = "";
    internal FormattedLabel _wikiText;

    /// Receives the object-link taps; without one a tap only counts in the analytics.
    public ITextLinkTarget linkTarget;

    /// The sizes a stored text-size choice picks from: small, medium, large.
    public const int TextSizeCount = 3;

    public formattedText(float w) : this(w, "") { }

    public formattedText(float w, string t)
    {
        _text = t ?? "";
        _wikiText = new FormattedLabel(w, _text);
        Register();
    }

    public formattedText(Rect tr) : this(tr, "") { }

    public formattedText(Rect tr, string t)
    {
        _text = t ?? "";
        _wikiText = new FormattedLabel(tr.width, tr.height, _text);
        Register();
    }

    void Register()
    {
        // the structure text sits on the tray's plain white
        _wikiText.cacheBackground = Color.white;
        _wikiText.setHyperlinkCallback(this);
        _wikiText.setObjectlinkCallback(this);
    }

    public FormattedLabel label => _wikiText;

    /// The wrapping rule of every label: Asian for Chinese and Japanese.
    public void setLanguageType(FormattedLabel.LanguageType type) => FormattedLabel.langType = type;

    /// The language type the current language asks for.
    public static FormattedLabel.LanguageType languageTypeOfCurrentLanguage() =>
        Globals.isAsian() ? FormattedLabel.LanguageType.Asian : FormattedLabel.LanguageType.Western;

    public void updateWidth(int w, string t)
    {
        _text = t ?? "";
        _wikiText.setText(w, _text);
    }

    public void setText(Rect tr, string t)
    {
        _text = t ?? "";
        _wikiText.setText(tr.width, tr.height, _text);
    }

    /// Draws the text at width w (laid out again when w changed); returns its content size.
    public Vector2 draw(int w, int startScroll, int endScroll)
    {
        if (w != _lastWidth)
        {
            _lastWidth = w;
            updateWidth(w, _text);
        }
        return _wikiText.draw(startScroll, endScroll);
    }

    /// Frees the label's textures.
    public void release() => _wikiText.Dispose();

    /// A stored text-size choice as an index of the three sizes; anything else is the first, logged.
    public static int textSizeIndex(int stored)
    {
        if (stored >= 0 && stored < TextSizeCount) return stored;
        Debug.LogWarning("formattedText: the stored text size " + stored + " is not one of 0 to " + (TextSizeCount - 1) + "; the small size is used");
        return 0;
    }

    /// The size command put in front of an article: "[FS n]" with the size the stored choice picks.
    public static string sizeCommand(string[] sizes, int stored)
    {
        int i = textSizeIndex(stored);
        return sizes != null && i < sizes.Length ? "[FS " + sizes[i] + "]" : "";
    }

    // ---- link events ----

    public void onHyperlinkEnter(string id) { }
    public void onHyperLinkActivated(string id) { }
    public void onHyperlinkLeave(string id) { }
    public void onObjectlinkEnter(string id) { }
    public void onObjectlinkLeave(string id) { }

    /// A tap on an object link: counted, the structure highlighted and, unless it names a region,
    /// selected as a text link. A tap while clicks are blocked does nothing.
    public void onObjectLinkActivated(string id)
    {
        if (Globals.disableClicking) return;
        Analytics.CustomEvent("Text", new Dictionary<string, object> { ["textlink"] = 1 });
        id ??= "";
        if (linkTarget != null) linkTarget.secondaryHighlight(id);
        int eq = id.IndexOf('=');
        string kind = eq >= 0 ? id.Substring(0, eq) : id;
        if (kind != "regions" && linkTarget != null) linkTarget.textLinkSelected(id);
    }
}
