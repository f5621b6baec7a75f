namespace Strovane;

/// Every built-in icon file of the main screen, below Resources/Icons, with the names the screen's
/// fields and arrays use. The content builder draws exactly these files; `IconSet` loads them.
/// Paths are resource paths without extension.
public static class IconCatalogue
{
    /// Resource folder of the icons (below Resources/).
    public const string Folder = "Icons";

    /// Single images, each at Icons/<name>.
    public static readonly string[] Singles =
    {
        "loadingIcon", "copyrightImage", "UIbackgroundImage",
        "exportBookmarkIcon", "favouritesUpArrowIcon", "favouritesDownArrowIcon", "favouritesOkIcon",
        "closeIcon", "closeStartScreenIcon", "startIcon", "menuBurgerIcon", "infoIcon", "searchIcon",
        "audioIcon", "emailIcon", "pasteBoardIcon", "colourPickerImage", "whiteCircleImage", "colourSelectorIcon",
        "rl", "rr", "ru", "rd", "al", "ar", "zi", "zo", "pl", "pr", "pu", "pd", "pul", "pur", "pdl", "pdr", "navDivider",
        "gallerySceneThumbnailDefault", "galleryGroupThumbnailDefault", "galleryCameraThumbnailDefault",
        "slideCloseIcon", "slideHalfHeightIcon", "slideHalfScreenIcon", "slideFullScreenIcon", "slideCadaverColsIcon",
        "slideFalseColsIcon", "slideZoomInIcon", "slideZoomResetIcon", "slideZoomOutIcon", "slideResetBookmarkIcon",
        "slideLoadingIcon",
    };

    /// Left toolbar pairs by slot: structure text, gallery, favourites, settings, tools, snapshot, share, camera controls.
    public static readonly string[] LeftToolbar =
        { "structureText", "gallery", "favourites", "settings", "tools", "snapshot", "share", "controls" };

    /// Annotation tool pairs by icon index (index 16 is a spare the toolbar does not use).
    public static readonly string[] LeftAnnotationTools =
    {
        "addLabel", "removeLabel", "editLabel", "moveLabel", "addPin", "removePin", "editPin", "lineDraw", "arrowDraw",
        "brushDraw", "drawColour", "brushSize", "annotation", "eraseBrush", "eraseAll", "lockDrawing", "spare", "circleDraw",
    };

    /// View toolbar pairs by icon index: context, inspect, examine, ghost, hide/show, home, single/multi, clear, all solid.
    public static readonly string[] BottomCenterView =
        { "context", "inspect", "examine", "ghost", "addRemove", "home", "multiSelect", "clear", "opaqueAll" };

    /// History images: back, forward.
    public static readonly string[] History = { "back", "forward" };

    /// Text-size images: small, medium and large, each as (selected, not selected).
    public static readonly string[] TextSizes =
        { "small_selected", "small", "medium_selected", "medium", "large_selected", "large" };

    /// Badges of the five content layers.
    public static readonly string[] ContentLayerBadges = { "layer0", "layer1", "layer2", "layer3", "layer4" };

    /// Contents arrow pairs: a category without a selected structure, and with one.
    public static readonly string[] ContentsArrows = { "normal", "selected" };

    /// Number of category positions the contents arrows cover (the contents tree holds up to 20 systems).
    public const int ContentsArrowCount = 20;

    /// The image names of a three-state icon, in `contentsMultiState` order.
    public static readonly string[] StateSuffixes = { "off", "someoff", "on" };

    /// Body systems that get a contents icon: the full category names and their forms cut before the last blank.
    public static readonly string[] Systems =
    {
        "Bones", "Ligaments", "Attachments", "Muscles", "Brain", "Heart", "Respiratory system", "Respiratory",
        "Digestive system", "Digestive", "Urinary system", "Urinary", "Lymph organs", "Lymph", "Endocrine glands",
        "Endocrine", "Arteries", "Veins", "Nerves",
    };

    /// Result kinds of the search list that are not body systems, with their image sets.
    public static readonly (string name, string images)[] ResultKinds = { ("Gallery", "gallery"), ("Favourite", "favourite") };

    /// Three-state image sets: the structures' eye (contents tree and systems) and the result kinds.
    public static readonly string[] StateSets = { "eye", "gallery", "favourite" };

    /// Path of a single image.
    public static string Single(string name) => Folder + "/" + name;
    /// Path of one image of a pair in an array folder ("_on" or "_off").
    public static string PairImage(string array, string name, bool on) => Folder + "/" + array + "/" + name + (on ? "_on" : "_off");
    /// Path of an image of a plain image array.
    public static string ArrayImage(string array, string name) => Folder + "/" + array + "/" + name;
    /// Path of one state image of a three-state set.
    public static string StateImage(string set, contentsMultiState state) => Folder + "/states/" + set + "_" + StateSuffixes[(int)state];

    /// Every icon path, in a fixed order.
    public static IEnumerable<string> AllPaths()
    {
        foreach (var n in Singles) yield return Single(n);
        foreach (var (array, names) in PairArrays)
            foreach (var n in names)
            {
                yield return PairImage(array, n, true);
                yield return PairImage(array, n, false);
            }
        foreach (var (array, names) in ImageArrays)
            foreach (var n in names) yield return ArrayImage(array, n);
        foreach (var set in StateSets)
            for (int s = 0; s < StateSuffixes.Length; s++) yield return StateImage(set, (contentsMultiState)s);
    }

    /// The folders of the icon-pair arrays and their names.
    public static readonly (string array, string[] names)[] PairArrays =
    {
        ("leftToolbarIcons", LeftToolbar), ("leftAnnotationToolsIcons", LeftAnnotationTools),
        ("bottomCenterViewIcons", BottomCenterView), ("contentsArrowIcons", ContentsArrows),
    };

    /// The folders of the plain image arrays and their names.
    public static readonly (string array, string[] names)[] ImageArrays =
    {
        ("historyIcons", History), ("textSizeIcons", TextSizes), ("contentLayerThumbnailDefaults", ContentLayerBadges),
    };
}
