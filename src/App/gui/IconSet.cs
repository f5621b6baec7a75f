using System.Reflection;
using Engine;

namespace Strovane;

/// The main screen's built-in icons and images, loaded from Resources/Icons under the names of the
/// screen's own fields. A missing or unreadable image is logged and left null; a tool button with
/// a null image shows its caption instead.
public sealed class IconSet
{
    // ---- single images (field names as in IconCatalogue.Singles) ----

    /// Spinner of the loading screen.
    public Texture2D loadingIcon;
    /// Copyright mark drawn into saved images.
    public Texture2D copyrightImage;
    /// Background behind the left toolbar and the category buttons.
    public Texture2D UIbackgroundImage;
    /// Export-favourites button.
    public Texture2D exportBookmarkIcon;
    /// Favourites list: move up.
    public Texture2D favouritesUpArrowIcon;
    /// Favourites list: move down.
    public Texture2D favouritesDownArrowIcon;
    /// Favourites list: confirm.
    public Texture2D favouritesOkIcon;
    /// Close button of windows and dialogs.
    public Texture2D closeIcon;
    /// Close button of the quick-start guide.
    public Texture2D closeStartScreenIcon;
    /// Start button of the quick-start guide.
    public Texture2D startIcon;
    /// Menu button that shows or hides a side.
    public Texture2D menuBurgerIcon;
    /// Info button (opens the quick-start guide).
    public Texture2D infoIcon;
    /// Search button.
    public Texture2D searchIcon;
    /// Pronunciation button.
    public Texture2D audioIcon;
    /// Mail button of the share dialog.
    public Texture2D emailIcon;
    /// Copy button of the share dialog.
    public Texture2D pasteBoardIcon;
    /// Colour wheel of the drawing colour picker.
    public Texture2D colourPickerImage;
    /// White disc.
    public Texture2D whiteCircleImage;
    /// Cursor ring on the colour wheel.
    public Texture2D colourSelectorIcon;
    /// Camera pad: rotate left.
    public Texture2D rl;
    /// Camera pad: rotate right.
    public Texture2D rr;
    /// Camera pad: rotate up.
    public Texture2D ru;
    /// Camera pad: rotate down.
    public Texture2D rd;
    /// Camera pad: align (roll) left.
    public Texture2D al;
    /// Camera pad: align (roll) right.
    public Texture2D ar;
    /// Camera pad: zoom in.
    public Texture2D zi;
    /// Camera pad: zoom out.
    public Texture2D zo;
    /// Camera pad: pan left.
    public Texture2D pl;
    /// Camera pad: pan right.
    public Texture2D pr;
    /// Camera pad: pan up.
    public Texture2D pu;
    /// Camera pad: pan down.
    public Texture2D pd;
    /// Camera pad: pan up and left.
    public Texture2D pul;
    /// Camera pad: pan up and right.
    public Texture2D pur;
    /// Camera pad: pan down and left.
    public Texture2D pdl;
    /// Camera pad: pan down and right.
    public Texture2D pdr;
    /// Camera pad: divider between button groups.
    public Texture2D navDivider;
    /// Thumbnail of a gallery scene without its own.
    public Texture2D gallerySceneThumbnailDefault;
    /// Thumbnail of a gallery group without its own.
    public Texture2D galleryGroupThumbnailDefault;
    /// Thumbnail of a gallery camera view without its own.
    public Texture2D galleryCameraThumbnailDefault;
    /// Slide viewer: close.
    public Texture2D slideCloseIcon;
    /// Slide viewer: half-height mode.
    public Texture2D slideHalfHeightIcon;
    /// Slide viewer: half-screen mode.
    public Texture2D slideHalfScreenIcon;
    /// Slide viewer: full-screen mode.
    public Texture2D slideFullScreenIcon;
    /// Slide viewer: cadaver colours.
    public Texture2D slideCadaverColsIcon;
    /// Slide viewer: false colours.
    public Texture2D slideFalseColsIcon;
    /// Slide viewer: zoom in.
    public Texture2D slideZoomInIcon;
    /// Slide viewer: zoom reset.
    public Texture2D slideZoomResetIcon;
    /// Slide viewer: zoom out.
    public Texture2D slideZoomOutIcon;
    /// Slide viewer: back to the linked view.
    public Texture2D slideResetBookmarkIcon;
    /// Slide viewer: loading spinner.
    public Texture2D slideLoadingIcon;

    // ---- arrays ----

    /// Left toolbar pairs by slot (8).
    public toggleIcon[] leftToolbarIcons;
    /// Annotation tool pairs by icon index (18; index 16 is unused by the toolbar).
    public toggleIcon[] leftAnnotationToolsIcons;
    /// View toolbar pairs by icon index (9).
    public toggleIcon[] bottomCenterViewIcons;
    /// History images: back, forward (2).
    public Texture2D[] historyIcons;
    /// Contents arrow of a category without a selected structure.
    public toggleIcon contentsArrowIconsNormal;
    /// Contents arrow of a category with a selected structure.
    public toggleIcon contentsArrowIconsSelected;
    /// Contents arrows, one per category position (20).
    public toggleIcon[] contentsArrowIcons;
    /// The contents tree's default three-state icon.
    public multiStateIcon contentsIcons;
    /// Three-state icons of the body systems, named by system.
    public multiStateIcon[] contentsSystemIcons;
    /// Three-state icons of the search results that are not body systems, named by kind.
    public multiStateIcon[] searchResultIcons;
    /// Text-size images: small, medium, large, each as (selected, not selected) (6).
    public Texture2D[] textSizeIcons;
    /// Badges of the five content layers (5).
    public Texture2D[] contentLayerThumbnailDefaults;

    readonly Dictionary<string, Texture2D> byPath = new(StringComparer.Ordinal);
    readonly Func<string, Texture2D> source;

    IconSet(Func<string, Texture2D> source) => this.source = source;

    /// Loads every icon from the built-in resources.
    public static IconSet Load() => Load(FromResources);

    /// Loads every icon through `source` (a resource path without extension to a texture or null).
    public static IconSet Load(Func<string, Texture2D> source)
    {
        var set = new IconSet(source ?? FromResources);
        set.Fill();
        return set;
    }

    /// The image at an icon path (as IconCatalogue builds it), or null when it is missing.
    public Texture2D Get(string path) => path != null && byPath.TryGetValue(path, out var t) ? t : null;

    void Fill()
    {
        foreach (var name in IconCatalogue.Singles)
        {
            var field = typeof(IconSet).GetField(name, BindingFlags.Public | BindingFlags.Instance);
            if (field != null) field.SetValue(this, Image(IconCatalogue.Single(name)));
        }
        leftToolbarIcons = Pairs("leftToolbarIcons", IconCatalogue.LeftToolbar);
        leftAnnotationToolsIcons = Pairs("leftAnnotationToolsIcons", IconCatalogue.LeftAnnotationTools);
        bottomCenterViewIcons = Pairs("bottomCenterViewIcons", IconCatalogue.BottomCenterView);
        var arrows = Pairs("contentsArrowIcons", IconCatalogue.ContentsArrows);
        contentsArrowIconsNormal = arrows[0];
        contentsArrowIconsSelected = arrows[1];
        contentsArrowIcons = new toggleIcon[IconCatalogue.ContentsArrowCount];
        for (int i = 0; i < contentsArrowIcons.Length; i++) contentsArrowIcons[i] = new toggleIcon(contentsArrowIconsNormal);
        historyIcons = Images("historyIcons", IconCatalogue.History);
        textSizeIcons = Images("textSizeIcons", IconCatalogue.TextSizes);
        contentLayerThumbnailDefaults = Images("contentLayerThumbnailDefaults", IconCatalogue.ContentLayerBadges);
        contentsIcons = States("structure", "eye");
        contentsSystemIcons = IconCatalogue.Systems.Select(s => States(s, "eye")).ToArray();
        searchResultIcons = IconCatalogue.ResultKinds.Select(k => States(k.name, k.images)).ToArray();
    }

    toggleIcon[] Pairs(string array, string[] names) =>
        names.Select(n => new toggleIcon(n, Image(IconCatalogue.PairImage(array, n, true)), Image(IconCatalogue.PairImage(array, n, false)))).ToArray();

    Texture2D[] Images(string array, string[] names) => names.Select(n => Image(IconCatalogue.ArrayImage(array, n))).ToArray();

    multiStateIcon States(string name, string set) =>
        new(name, Enumerable.Range(0, IconCatalogue.StateSuffixes.Length).Select(s => Image(IconCatalogue.StateImage(set, (contentsMultiState)s))).ToArray());

    // Each path is read once; arrays that share images share the textures.
    Texture2D Image(string path)
    {
        if (byPath.TryGetValue(path, out var known)) return known;
        Texture2D t = null;
        try { t = source(path); }
        catch (Exception e) { Debug.LogWarning("Icon " + path + " could not be read: " + e.Message); }
        if (t == null) Debug.LogWarning("Icon missing: " + path);
        byPath[path] = t;
        return t;
    }

    /// Reads one built-in image: the bytes of the resource, decoded by the built-in PNG reader or,
    /// for other files, by the platform's codec. Null when the resource is missing or unreadable.
    public static Texture2D FromResources(string path)
    {
        var asset = Resources.Load<TextAsset>(path);
        if (asset == null) return null;
        return Decode(asset.bytes, path);
    }

    /// A clamped, bilinear texture from image bytes; null when they cannot be read.
    public static Texture2D Decode(byte[] bytes, string name)
    {
        if (bytes == null || bytes.Length == 0) return null;
        Texture2D t;
        if (PngImage.TryDecode(bytes, out int w, out int h, out var pixels))
        {
            t = new Texture2D(w, h, TextureFormat.RGBA32, false);
            t.SetPixels32(pixels);
            t.Apply(false);
        }
        else
        {
            t = new Texture2D(2, 2, TextureFormat.RGBA32, false);
            if (!t.LoadImage(bytes)) return null;
        }
        t.name = name ?? "";
        t.wrapMode = TextureWrapMode.Clamp;
        t.filterMode = FilterMode.Bilinear;
        return t;
    }
}
