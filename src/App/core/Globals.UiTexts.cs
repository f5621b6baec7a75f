using System.Reflection;

namespace Strovane;

// The interface texts and the keyboard shortcuts. Every text starts in English; the localisation
// step replaces the ones listed in LocalisedTexts from the UI-strings document of the UI language.
// Code reads these fields whenever it draws or builds a text, so a change shows in the next pass.
public partial class Globals
{
    // ---- button and tool texts ----

    public static string Nm_OK = "OK";
    public static string Nm_Overwrite = "OVERWRITE?";
    public static string Nm_RemoveQ = "REMOVE?";
    public static string Nm_Remove = "REMOVE";
    public static string Nm_Edit = "EDIT";
    public static string Nm_EditQ = "EXIT WITHOUT\nSAVING EDITS?\n";
    public static string Nm_Confirm = "CONFIRM";
    public static string Nm_Cancel = "CANCEL";
    public static string Nm_Done = "DONE";
    public static string Nm_userInformation = "User information";
    public static string Nm_flip = "FLIP LEFT TO RIGHT";
    public static string Nm_flop = "FLIP TOP TO BOTTOM";
    public static string Nm_Examine = "EXAMINE";
    public static string Nm_Inspect = "INSPECT";
    public static string Nm_Context = "CONTEXT";
    public static string Nm_AllSolid = "   ALL SOLID";
    public static string Nm_Ghost = "   GHOST";
    public static string Nm_Opaque = "   SOLID";
    public static string Nm_Hide = "HIDE";
    public static string Nm_Show = "SHOW ";
    public static string Nm_Home = "HOME ";
    public static string Nm_HomeAll = "HOME ALL";
    public static string Nm_Single = "SINGLE  ";
    public static string Nm_Multi = "MULTI   ";
    public static string Nm_Clear = "CLEAR";
    public static string Nm_Scenes = "SCENES";
    public static string Nm_Groups = "GROUPS";
    public static string Nm_Cameras = "CAMERAS";
    public static string Nm_AddVisible = "ADD VISIBLE";
    public static string Nm_AddSelected = "ADD SELECTED";
    public static string Nm_BackgroundColor = "BACKGROUND COLOR";
    public static string Nm_TextSize = "TEXT SIZE";
    public static string Nm_HomeOnSelect = "HOME ON SELECT";
    public static string Nm_HomeInspectContext = "HOME ON INSPECT/CONTEXT";
    public static string Nm_HomeOnSelectInSlide = "HOME ON SELECT IN SLIDES";
    public static string Nm_AddToFavs = "ADD TO FAVORITES";
    public static string Nm_SaveSlideImage = "SAVE SLIDE IMAGE";
    public static string Nm_SaveModelImage = "SAVE MODEL IMAGE";
    public static string Nm_RelatedMedia = "ASSOCIATED MEDIA";
    public static string Nm_FavouritesScenes = "Favorites scenes";
    public static string Nm_Reset = "RESET";
    public static string Nm_Layers = "Layers";
    public static string Nm_HideDissections = "HIDE DISSECTION IMAGES";
    public static string Nm_RotateLeft = "Rotate left";
    public static string Nm_RotateRight = "Rotate right";
    public static string Nm_RotateDown = "Rotate down";
    public static string Nm_RotateUp = "Rotate up";
    public static string Nm_AlignRight = "Align right";
    public static string Nm_AlignLeft = "Align left";
    public static string Nm_ZoomIn = "Zoom in";
    public static string Nm_ZoomOut = "Zoom out";
    public static string Nm_PanLeft = "Pan left";
    public static string Nm_PanRight = "Pan right";
    public static string Nm_PanDown = "Pan down";
    public static string Nm_PanUp = "Pan up";
    public static string Nm_PanDownLeft = "Pan down left";
    public static string Nm_PanDownRight = "Pan down right";
    public static string Nm_PanUpLeft = "Pan up left";
    public static string Nm_PanUpRight = "Pan up right";

    // ---- labels, prompts and notices ----

    public static string Lb_SearchPrompt = "Start typing your search";
    public static string Lb_ShowTitle = "SHOW STRUCTURE TITLE";
    public static string Lb_ShowGimbal = "ORIENTATION CUBE";
    public static string Lb_ColorPicker = "HIGHLIGHT COLOR";
    public static string Lb_OutlineMode = "OUTLINES ONLY";
    public static string Lb_CadaverMode = "CADAVER COLORS";
    public static string Lb_ShowWalls = "DISPLAY WALLS";
    public static string Lb_DownloadCode = "Enter your 8 character access code above";
    public static string Lb_DownloadCodeLength = "The access code should be 8 characters";
    public static string Lb_defaultImageNamePrompt = "Enter image name";
    public static string Lb_defaultFavouritesNamePrompt = "Enter name";
    public static string Lb_defaultFavouritesName = "Untitled";
    public static string Lb_Loading = "Loading";
    public static string Lb_SaveImageAs = "SAVE IMAGE AS";
    public static string Lb_ConfirmClear = "CONFIRM CLEAR";
    public static string Lb_ShareLinkAs = "SHARE LINK AS";
    public static string Lb_CloseQS = "Close quickstart guide";
    public static string Lb_StartApp = "Start";
    public static string Lb_Version = "Version";
    public static string Lb_ShowAtStartup = "Show at startup";
    public static string Lb_NoResultsFound = "No results found";
    public static string Lb_EnterAccessCode = "Enter access code";
    public static string Lb_UIscale = "UI SCALING";
    public static string Lb_ZoomSpeed = "ZOOM SPEED";
    public static string Lb_ResetFavs = "RESET FAVORITES";
    public static string Lb_ARsetting = "AR ORIENTATION";
    public static string Lb_ARupright = "ERECT";
    public static string Lb_ARsupine = "SUPINE";
    public static string Lb_ARprone = "PRONE";
    public static string Lb_EnableAR = "ENABLE AR";
    public static string lb_ImageSavedToAlbum = "Image saved to photo album";
    public static string lb_ImageSaveFailed = "Image save failed";
    public static string Lb_transparentPngs = "SAVE IMAGES ON WHITE";
    public static string Lb_DefaultSceneTextLabel = "Tap to edit text, press and drag to move";
    public static string lb_ImageSaveNotSupported = "Sorry you device does not permit saving to the image gallery. It has been placed in your application data folder ";

    // ---- messages ----

    public static string Ms_defaultText = "[F Bold]Welcome to Quorvex's 3D Strovane Human Anatomy[F Arial]\n\nTap on an anatomical structure in the 3D model to display text here.\n\n";
    public static string Ms_bookmarkExists = "Overwrite favorite?";
    public static string Ms_Load = "Loading";
    public static string Ms_FetchCode = "Fetching access code";
    public static string Ms_invalidBookmark = "The bookmark you are attempting to load has been made for a different title.\n Please load ";
    public static string Ms_invalidBookmark2 = " and try again\n";
    public static string Ms_invalidBookmark3 = "The code you entered was not recognised please check you have the correct code and try again\n";
    public static string Ms_invalidBookmark4 = "There are no exported bookmarks for this product and login\n";
    public static string Ms_PleaseWaitWeblink = "Please wait whilst we create a link for you";
    public static string Ms_Antialiasing = "WARNING:\n1. High resolution stills do NOT support saving of labels or drawings.\n\n2. Some graphics cards don't support anti-aliasing with\nhigh resolution stills, if saving fails try turning anti-aliasing off.\n";
    public static string Ms_HiddenObject = "Sorry, the structure you are trying to find is hidden from view.\nIt is highlighted but obscured by another object.\nPlease use the 'Examine' button if you wish to view the structure.";
    public static string Ms_NotAvailableInThisRegion = "Not available in this region.\n\nIt does however appear in the";
    public static string Ms_ShareRetrievalErrorIpad = "There has been an issue retrieving your share URL,\nPlease check your internet connection and try again.\nIf the problem persists please contact technical support";
    public static string Ms_StorageSpaceFull = "Storage space for favorites is now full,\nplease delete some to continue";
    public static string Ms_FailedToConnect = "Failed to connected to the internet, please check your connection and try again";
    public static string Ms_NoFavToRemove = "No favorites available to remove";
    public static string Ms_FavsExported = "Your favorites have been exported. Use the import all button to load onto a different computer";
    public static string Ms_FavsExportedMulti = "Your favorites have been exported. Make a note of this access code to import again (case sensitive): ";
    public static string Ms_ExportFailed = "Sorry something went wrong please check you are still logged in and try again.\nIf the problem persists please contact support.";
    public static string Ms_ClearAllMarkup = "Clear all markup?";
    public static string Ms_EnterCode = "PLEAE ENTER THE 8 CHARACTER SHARE CODE";
    public static string Ms_ServerIsBusy = "The server is being very slow to response, it may be busy at this time.\nPlease try again later";
    public static string Ms_BookmarkHasAttachments = "The favorite your are trying to open contains attachments which cannot be displayed in the ipad app.\nPlease use the desktop version if you wish to see this favorite fully.";
    public static string Ms_CopiedToPasteBoard = "The url has been copied to your pasteboard";
    public static string Ms_GroupNotInScene = "WARNING: You are adding structures to the view that are not part of the current gallery scene,\nthese will not show up in the search or contents.";
    public static string Ms_RestartToTakeEffect = "A restart may be required to see the change take effect";
    public static string Ms_RestartIsRequired = "A restart is required to see the change take effect";
    public static string Ms_FavsReset = "Favorites reset";
    public static string Ms_InstallAR = "Please install ARcore from Google using the\nPlay Store, and completely restart this app.\nNote not all phones can support this yet.";

    // ---- keyboard shortcuts, in the GUI's key notation (& Alt, ^ Control, % Command, # Shift); never translated ----

    public static string SC_text = "t";
    public static string SC_hide = "h";
    public static string SC_show = "s";
    public static string SC_xray = "x";
    public static string SC_ghost = "g";
    public static string SC_opaque = "o";
    public static string SC_inspect = "i";
    public static string SC_context = "c";
    public static string SC_examine = "e";
    public static string SC_anaglyph = "&a";
    public static string SC_multiSelect = "m";
    public static string SC_audio = "a";
    public static string SC_lockXaxis = "1";
    public static string SC_lockYaxis = "2";
    public static string SC_lockZaxis = "3";

    /// One text the UI-strings document replaces: its field, its key in the document and the
    /// blanks added around the document's text (some buttons are laid out with them).
    internal readonly record struct LocalisedText(string field, string key, string before, string after);

    /// The translated texts in the order they are applied.
    internal static readonly LocalisedText[] LocalisedTexts =
    {
        new(nameof(Nm_OK), nameof(Nm_OK), "", ""),
        new(nameof(Nm_Overwrite), nameof(Nm_Overwrite), "", ""),
        new(nameof(Nm_RemoveQ), nameof(Nm_RemoveQ), "", ""),
        new(nameof(Nm_Remove), nameof(Nm_Remove), "", ""),
        new(nameof(Nm_Edit), nameof(Nm_Edit), "", ""),
        new(nameof(Nm_EditQ), nameof(Nm_EditQ), "", ""),
        new(nameof(Nm_Confirm), nameof(Nm_Confirm), "", ""),
        new(nameof(Nm_Cancel), nameof(Nm_Cancel), "", ""),
        new(nameof(Nm_Done), nameof(Nm_Done), "", ""),
        new(nameof(Nm_userInformation), nameof(Nm_userInformation), "", ""),
        new(nameof(Nm_flip), nameof(Nm_flip), "", ""),
        new(nameof(Nm_flop), nameof(Nm_flop), "", ""),
        new(nameof(Nm_Examine), nameof(Nm_Examine), "", ""),
        new(nameof(Nm_Inspect), nameof(Nm_Inspect), "", ""),
        new(nameof(Nm_Context), nameof(Nm_Context), "", ""),
        new(nameof(Nm_AllSolid), nameof(Nm_AllSolid), " ", ""),
        new(nameof(Nm_Ghost), nameof(Nm_Ghost), "  ", ""),
        new(nameof(Nm_Opaque), nameof(Nm_Opaque), "  ", ""),
        new(nameof(Nm_Hide), nameof(Nm_Hide), "", "  "),
        new(nameof(Nm_Show), nameof(Nm_Show), "", "  "),
        new(nameof(Nm_Home), nameof(Nm_Home), "", ""),
        new(nameof(Nm_HomeAll), nameof(Nm_HomeAll), "", ""),
        new(nameof(Nm_Single), nameof(Nm_Single), "", "  "),
        new(nameof(Nm_Multi), nameof(Nm_Multi), "", "  "),
        new(nameof(Nm_Clear), nameof(Nm_Clear), "", ""),
        new(nameof(Nm_Scenes), nameof(Nm_Scenes), "", ""),
        new(nameof(Nm_Groups), nameof(Nm_Groups), "", ""),
        new(nameof(Nm_Cameras), nameof(Nm_Cameras), "", ""),
        new(nameof(Nm_AddVisible), nameof(Nm_AddVisible), "", ""),
        new(nameof(Nm_AddSelected), nameof(Nm_AddSelected), "", ""),
        new(nameof(Nm_BackgroundColor), nameof(Nm_BackgroundColor), "", ""),
        new(nameof(Nm_TextSize), nameof(Nm_TextSize), "", ""),
        new(nameof(Nm_HomeOnSelect), nameof(Nm_HomeOnSelect), "", ""),
        new(nameof(Nm_HomeInspectContext), nameof(Nm_HomeInspectContext), "", ""),
        new(nameof(Nm_HomeOnSelectInSlide), nameof(Nm_HomeOnSelectInSlide), "", ""),
        new(nameof(Nm_AddToFavs), nameof(Nm_AddToFavs), "", ""),
        new(nameof(Nm_RelatedMedia), nameof(Nm_RelatedMedia), "", ""),
        new(nameof(Nm_Reset), nameof(Nm_Reset), "", ""),
        new(nameof(Nm_Layers), nameof(Nm_Layers), "", ""),
        new(nameof(Nm_HideDissections), nameof(Nm_HideDissections), "", ""),
        // The document keys the search prompt with a trailing blank; the name without it is no key.
        new(nameof(Lb_SearchPrompt), nameof(Lb_SearchPrompt) + " ", "", ""),
        new(nameof(Lb_ShowTitle), nameof(Lb_ShowTitle), "", ""),
        new(nameof(Lb_ShowGimbal), nameof(Lb_ShowGimbal), "", ""),
        new(nameof(Lb_ColorPicker), nameof(Lb_ColorPicker), "", ""),
        new(nameof(Lb_OutlineMode), nameof(Lb_OutlineMode), "", ""),
        new(nameof(Lb_CadaverMode), nameof(Lb_CadaverMode), "", ""),
        new(nameof(Lb_ShowWalls), nameof(Lb_ShowWalls), "", ""),
        new(nameof(Lb_DownloadCode), nameof(Lb_DownloadCode), "", ""),
        new(nameof(Lb_DownloadCodeLength), nameof(Lb_DownloadCodeLength), "", ""),
        new(nameof(Lb_defaultImageNamePrompt), nameof(Lb_defaultImageNamePrompt), "", ""),
        new(nameof(Lb_defaultFavouritesNamePrompt), nameof(Lb_defaultFavouritesNamePrompt), "", ""),
        new(nameof(Lb_defaultFavouritesName), nameof(Lb_defaultFavouritesName), "", ""),
        new(nameof(Lb_Loading), nameof(Lb_Loading), "", ""),
        new(nameof(Lb_SaveImageAs), nameof(Lb_SaveImageAs), "", ""),
        new(nameof(Lb_ConfirmClear), nameof(Lb_ConfirmClear), "", ""),
        new(nameof(Lb_ShareLinkAs), nameof(Lb_ShareLinkAs), "", ""),
        new(nameof(Lb_CloseQS), nameof(Lb_CloseQS), "", ""),
        new(nameof(Lb_StartApp), nameof(Lb_StartApp), "", ""),
        new(nameof(Lb_Version), nameof(Lb_Version), "", ""),
        new(nameof(Lb_ShowAtStartup), nameof(Lb_ShowAtStartup), "", ""),
        new(nameof(Lb_NoResultsFound), nameof(Lb_NoResultsFound), "", ""),
        new(nameof(Lb_EnterAccessCode), nameof(Lb_EnterAccessCode), "", ""),
        new(nameof(Lb_UIscale), nameof(Lb_UIscale), "", ""),
        new(nameof(Lb_ZoomSpeed), nameof(Lb_ZoomSpeed), "", ""),
        new(nameof(Lb_ResetFavs), nameof(Lb_ResetFavs), "", ""),
        new(nameof(Lb_transparentPngs), nameof(Lb_transparentPngs), "", ""),
        new(nameof(Lb_DefaultSceneTextLabel), nameof(Lb_DefaultSceneTextLabel), "", ""),
        new(nameof(Ms_defaultText), nameof(Ms_defaultText), "", ""),
        new(nameof(Ms_bookmarkExists), nameof(Ms_bookmarkExists), "", ""),
        new(nameof(Ms_Load), nameof(Ms_Load), "", ""),
        new(nameof(Ms_FetchCode), nameof(Ms_FetchCode), "", ""),
        new(nameof(Ms_invalidBookmark), nameof(Ms_invalidBookmark), "", ""),
        new(nameof(Ms_invalidBookmark2), nameof(Ms_invalidBookmark2), "", ""),
        new(nameof(Ms_invalidBookmark3), nameof(Ms_invalidBookmark3), "", ""),
        new(nameof(Ms_invalidBookmark4), nameof(Ms_invalidBookmark4), "", ""),
        new(nameof(Ms_PleaseWaitWeblink), nameof(Ms_PleaseWaitWeblink), "", ""),
        new(nameof(Ms_Antialiasing), nameof(Ms_Antialiasing), "", ""),
        new(nameof(Ms_HiddenObject), nameof(Ms_HiddenObject), "", ""),
        new(nameof(Ms_NotAvailableInThisRegion), nameof(Ms_NotAvailableInThisRegion), "", ""),
        new(nameof(Ms_StorageSpaceFull), nameof(Ms_StorageSpaceFull), "", ""),
        new(nameof(Ms_NoFavToRemove), nameof(Ms_NoFavToRemove), "", ""),
        new(nameof(Ms_FavsExported), nameof(Ms_FavsExported), "", ""),
        new(nameof(Ms_FavsExportedMulti), nameof(Ms_FavsExportedMulti), "", ""),
        new(nameof(Ms_ClearAllMarkup), nameof(Ms_ClearAllMarkup), "", ""),
        new(nameof(Ms_EnterCode), nameof(Ms_EnterCode), "", ""),
        new(nameof(Ms_ServerIsBusy), nameof(Ms_ServerIsBusy), "", ""),
    };

    static readonly Dictionary<string, FieldInfo> TextFields = LocalisedTexts.ToDictionary(
        t => t.field, t => typeof(Globals).GetField(t.field, BindingFlags.Public | BindingFlags.Static));

    /// The English texts the fields start with; a text the document lacks falls back to these.
    internal static readonly IReadOnlyDictionary<string, string> BuiltInTexts =
        TextFields.ToDictionary(p => p.Key, p => (string)p.Value.GetValue(null));

    internal static string GetUiText(string field) =>
        TextFields.TryGetValue(field, out var f) ? (string)f.GetValue(null) : null;

    internal static void SetUiText(string field, string value)
    {
        if (TextFields.TryGetValue(field, out var f))
            f.SetValue(null, value);
    }

    /// Puts every translated text back to its English start (tests, and a fresh start-up).
    internal static void ResetUiTexts()
    {
        foreach (var (field, text) in BuiltInTexts)
            SetUiText(field, text);
    }
}
