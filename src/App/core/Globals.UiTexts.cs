using System.Reflection;

namespace Strovane;

// The interface texts and the keyboard shortcuts. Every text starts in English (ResetUiTexts below
// writes them); the localisation step replaces the ones listed in LocalisedTexts from the
// UI-strings document of the UI language.
// Code reads these fields whenever it draws or builds a text, so a change shows in the next pass.
public partial class Globals
{
    // ---- button and tool texts ----

    public static string Nm_OK, Nm_Overwrite, Nm_RemoveQ, Nm_Remove, Nm_Edit, Nm_EditQ, Nm_Confirm, Nm_Cancel,
        Nm_Done, Nm_userInformation, Nm_flip, Nm_flop, Nm_Examine, Nm_Inspect, Nm_Context, Nm_AllSolid,
        Nm_Ghost, Nm_Opaque, Nm_Hide, Nm_Show, Nm_Home, Nm_HomeAll, Nm_Single, Nm_Multi, Nm_Clear, Nm_Scenes,
        Nm_Groups, Nm_Cameras, Nm_AddVisible, Nm_AddSelected, Nm_BackgroundColor, Nm_TextSize, Nm_HomeOnSelect,
        Nm_HomeInspectContext, Nm_HomeOnSelectInSlide, Nm_AddToFavs, Nm_SaveSlideImage, Nm_SaveModelImage,
        Nm_RelatedMedia, Nm_FavouritesScenes, Nm_Reset, Nm_Layers, Nm_HideDissections, Nm_RotateLeft,
        Nm_RotateRight, Nm_RotateDown, Nm_RotateUp, Nm_AlignRight, Nm_AlignLeft, Nm_ZoomIn, Nm_ZoomOut,
        Nm_PanLeft, Nm_PanRight, Nm_PanDown, Nm_PanUp, Nm_PanDownLeft, Nm_PanDownRight, Nm_PanUpLeft,
        Nm_PanUpRight;

    // ---- labels, prompts and notices ----

    public static string Lb_SearchPrompt, Lb_ShowTitle, Lb_ShowGimbal, Lb_ColorPicker, Lb_OutlineMode,
        Lb_CadaverMode, Lb_ShowWalls, Lb_DownloadCode, Lb_DownloadCodeLength, Lb_defaultImageNamePrompt,
        Lb_defaultFavouritesNamePrompt, Lb_defaultFavouritesName, Lb_Loading, Lb_SaveImageAs, Lb_ConfirmClear,
        Lb_ShareLinkAs, Lb_CloseQS, Lb_StartApp, Lb_Version, Lb_ShowAtStartup, Lb_NoResultsFound,
        Lb_EnterAccessCode, Lb_UIscale, Lb_ZoomSpeed, Lb_ResetFavs, Lb_ARsetting, Lb_ARupright, Lb_ARsupine,
        Lb_ARprone, Lb_EnableAR, lb_ImageSavedToAlbum, lb_ImageSaveFailed, Lb_transparentPngs,
        Lb_DefaultSceneTextLabel, lb_ImageSaveNotSupported;

    // ---- messages ----

    public static string Ms_defaultText, Ms_bookmarkExists, Ms_Load, Ms_FetchCode, Ms_invalidBookmark,
        Ms_invalidBookmark2, Ms_invalidBookmark3, Ms_invalidBookmark4, Ms_PleaseWaitWeblink, Ms_Antialiasing,
        Ms_HiddenObject, Ms_NotAvailableInThisRegion, Ms_ShareRetrievalErrorIpad, Ms_StorageSpaceFull,
        Ms_FailedToConnect, Ms_NoFavToRemove, Ms_FavsExported, Ms_FavsExportedMulti, Ms_ExportFailed,
        Ms_ClearAllMarkup, Ms_EnterCode, Ms_ServerIsBusy, Ms_BookmarkHasAttachments, Ms_CopiedToPasteBoard,
        Ms_GroupNotInScene, Ms_RestartToTakeEffect, Ms_RestartIsRequired, Ms_FavsReset, Ms_InstallAR;

    // ---- keyboard shortcuts, in the GUI's key notation (& Alt, ^ Control, % Command, # Shift); never translated ----

    public static string SC_text, SC_hide, SC_show, SC_xray, SC_ghost, SC_opaque, SC_inspect, SC_context,
        SC_examine, SC_anaglyph, SC_multiSelect, SC_audio, SC_lockXaxis, SC_lockYaxis, SC_lockZaxis;

    /// One text the UI-strings document replaces: its field, its key in the document and the
    /// blanks added around the document's text (some buttons are laid out with them).
    internal readonly record struct LocalisedText(string field, string key, string before, string after);

    /// The translated texts in the order they are applied.
    internal static readonly LocalisedText[] LocalisedTexts =
    {
        new("Nm_OK", "Nm_OK", "", ""),
        new("Nm_Overwrite", "Nm_Overwrite", "", ""),
        new("Nm_RemoveQ", "Nm_RemoveQ", "", ""),
        new("Nm_Remove", "Nm_Remove", "", ""),
        new("Nm_Edit", "Nm_Edit", "", ""),
        new("Nm_EditQ", "Nm_EditQ", "", ""),
        new("Nm_Confirm", "Nm_Confirm", "", ""),
        new("Nm_Cancel", "Nm_Cancel", "", ""),
        new("Nm_Done", "Nm_Done", "", ""),
        new("Nm_userInformation", "Nm_userInformation", "", ""),
        new("Nm_flip", "Nm_flip", "", ""),
        new("Nm_flop", "Nm_flop", "", ""),
        new("Nm_Examine", "Nm_Examine", "", ""),
        new("Nm_Inspect", "Nm_Inspect", "", ""),
        new("Nm_Context", "Nm_Context", "", ""),
        new("Nm_AllSolid", "Nm_AllSolid", " ", ""),
        new("Nm_Ghost", "Nm_Ghost", "  ", ""),
        new("Nm_Opaque", "Nm_Opaque", "  ", ""),
        new("Nm_Hide", "Nm_Hide", "", "  "),
        new("Nm_Show", "Nm_Show", "", "  "),
        new("Nm_Home", "Nm_Home", "", ""),
        new("Nm_HomeAll", "Nm_HomeAll", "", ""),
        new("Nm_Single", "Nm_Single", "", "  "),
        new("Nm_Multi", "Nm_Multi", "", "  "),
        new("Nm_Clear", "Nm_Clear", "", ""),
        new("Nm_Scenes", "Nm_Scenes", "", ""),
        new("Nm_Groups", "Nm_Groups", "", ""),
        new("Nm_Cameras", "Nm_Cameras", "", ""),
        new("Nm_AddVisible", "Nm_AddVisible", "", ""),
        new("Nm_AddSelected", "Nm_AddSelected", "", ""),
        new("Nm_BackgroundColor", "Nm_BackgroundColor", "", ""),
        new("Nm_TextSize", "Nm_TextSize", "", ""),
        new("Nm_HomeOnSelect", "Nm_HomeOnSelect", "", ""),
        new("Nm_HomeInspectContext", "Nm_HomeInspectContext", "", ""),
        new("Nm_HomeOnSelectInSlide", "Nm_HomeOnSelectInSlide", "", ""),
        new("Nm_AddToFavs", "Nm_AddToFavs", "", ""),
        new("Nm_RelatedMedia", "Nm_RelatedMedia", "", ""),
        new("Nm_Reset", "Nm_Reset", "", ""),
        new("Nm_Layers", "Nm_Layers", "", ""),
        new("Nm_HideDissections", "Nm_HideDissections", "", ""),
        new("Lb_SearchPrompt", "Lb_SearchPrompt ", "", ""),
        new("Lb_ShowTitle", "Lb_ShowTitle", "", ""),
        new("Lb_ShowGimbal", "Lb_ShowGimbal", "", ""),
        new("Lb_ColorPicker", "Lb_ColorPicker", "", ""),
        new("Lb_OutlineMode", "Lb_OutlineMode", "", ""),
        new("Lb_CadaverMode", "Lb_CadaverMode", "", ""),
        new("Lb_ShowWalls", "Lb_ShowWalls", "", ""),
        new("Lb_DownloadCode", "Lb_DownloadCode", "", ""),
        new("Lb_DownloadCodeLength", "Lb_DownloadCodeLength", "", ""),
        new("Lb_defaultImageNamePrompt", "Lb_defaultImageNamePrompt", "", ""),
        new("Lb_defaultFavouritesNamePrompt", "Lb_defaultFavouritesNamePrompt", "", ""),
        new("Lb_defaultFavouritesName", "Lb_defaultFavouritesName", "", ""),
        new("Lb_Loading", "Lb_Loading", "", ""),
        new("Lb_SaveImageAs", "Lb_SaveImageAs", "", ""),
        new("Lb_ConfirmClear", "Lb_ConfirmClear", "", ""),
        new("Lb_ShareLinkAs", "Lb_ShareLinkAs", "", ""),
        new("Lb_CloseQS", "Lb_CloseQS", "", ""),
        new("Lb_StartApp", "Lb_StartApp", "", ""),
        new("Lb_Version", "Lb_Version", "", ""),
        new("Lb_ShowAtStartup", "Lb_ShowAtStartup", "", ""),
        new("Lb_NoResultsFound", "Lb_NoResultsFound", "", ""),
        new("Lb_EnterAccessCode", "Lb_EnterAccessCode", "", ""),
        new("Lb_UIscale", "Lb_UIscale", "", ""),
        new("Lb_ZoomSpeed", "Lb_ZoomSpeed", "", ""),
        new("Lb_ResetFavs", "Lb_ResetFavs", "", ""),
        new("Lb_transparentPngs", "Lb_transparentPngs", "", ""),
        new("Lb_DefaultSceneTextLabel", "Lb_DefaultSceneTextLabel", "", ""),
        new("Ms_defaultText", "Ms_defaultText", "", ""),
        new("Ms_bookmarkExists", "Ms_bookmarkExists", "", ""),
        new("Ms_Load", "Ms_Load", "", ""),
        new("Ms_FetchCode", "Ms_FetchCode", "", ""),
        new("Ms_invalidBookmark", "Ms_invalidBookmark", "", ""),
        new("Ms_invalidBookmark2", "Ms_invalidBookmark2", "", ""),
        new("Ms_invalidBookmark3", "Ms_invalidBookmark3", "", ""),
        new("Ms_invalidBookmark4", "Ms_invalidBookmark4", "", ""),
        new("Ms_PleaseWaitWeblink", "Ms_PleaseWaitWeblink", "", ""),
        new("Ms_Antialiasing", "Ms_Antialiasing", "", ""),
        new("Ms_HiddenObject", "Ms_HiddenObject", "", ""),
        new("Ms_NotAvailableInThisRegion", "Ms_NotAvailableInThisRegion", "", ""),
        new("Ms_StorageSpaceFull", "Ms_StorageSpaceFull", "", ""),
        new("Ms_NoFavToRemove", "Ms_NoFavToRemove", "", ""),
        new("Ms_FavsExported", "Ms_FavsExported", "", ""),
        new("Ms_FavsExportedMulti", "Ms_FavsExportedMulti", "", ""),
        new("Ms_ClearAllMarkup", "Ms_ClearAllMarkup", "", ""),
        new("Ms_EnterCode", "Ms_EnterCode", "", ""),
        new("Ms_ServerIsBusy", "Ms_ServerIsBusy", "", ""),
    };

    static readonly Dictionary<string, FieldInfo> TextFields = LocalisedTexts.ToDictionary(
        t => t.field, t => typeof(Globals).GetField(t.field, BindingFlags.Public | BindingFlags.Static));

    /// The English texts the translated fields start with; a text the document lacks falls back
    /// to these. Taken by the static constructor once the texts are set.
    internal static readonly IReadOnlyDictionary<string, string> BuiltInTexts;

    internal static string GetUiText(string field) =>
        TextFields.TryGetValue(field, out var f) ? (string)f.GetValue(null) : null;

    internal static void SetUiText(string field, string value)
    {
        if (TextFields.TryGetValue(field, out var f))
            f.SetValue(null, value);
    }

    /// Every interface text back to its English start and every shortcut to its key (part of
    /// ResetStatics; the texts are written only here).
    internal static void ResetUiTexts()
    {
        // button and tool texts
        Nm_OK = "OK";
        Nm_Overwrite = "OVERWRITE?";
        Nm_RemoveQ = "REMOVE?";
        Nm_Remove = "REMOVE";
        Nm_Edit = "EDIT";
        Nm_EditQ = "EXIT WITHOUT\nSAVING EDITS?\n";
        Nm_Confirm = "CONFIRM";
        Nm_Cancel = "CANCEL";
        Nm_Done = "DONE";
        Nm_userInformation = "User information";
        Nm_flip = "FLIP LEFT TO RIGHT";
        Nm_flop = "FLIP TOP TO BOTTOM";
        Nm_Examine = "EXAMINE";
        Nm_Inspect = "INSPECT";
        Nm_Context = "CONTEXT";
        Nm_AllSolid = "   ALL SOLID";
        Nm_Ghost = "   GHOST";
        Nm_Opaque = "   SOLID";
        Nm_Hide = "HIDE";
        Nm_Show = "SHOW ";
        Nm_Home = "HOME ";
        Nm_HomeAll = "HOME ALL";
        Nm_Single = "SINGLE  ";
        Nm_Multi = "MULTI   ";
        Nm_Clear = "CLEAR";
        Nm_Scenes = "SCENES";
        Nm_Groups = "GROUPS";
        Nm_Cameras = "CAMERAS";
        Nm_AddVisible = "ADD VISIBLE";
        Nm_AddSelected = "ADD SELECTED";
        Nm_BackgroundColor = "BACKGROUND COLOR";
        Nm_TextSize = "TEXT SIZE";
        Nm_HomeOnSelect = "HOME ON SELECT";
        Nm_HomeInspectContext = "HOME ON INSPECT/CONTEXT";
        Nm_HomeOnSelectInSlide = "HOME ON SELECT IN SLIDES";
        Nm_AddToFavs = "ADD TO FAVORITES";
        Nm_SaveSlideImage = "SAVE SLIDE IMAGE";
        Nm_SaveModelImage = "SAVE MODEL IMAGE";
        Nm_RelatedMedia = "ASSOCIATED MEDIA";
        Nm_FavouritesScenes = "Favorites scenes";
        Nm_Reset = "RESET";
        Nm_Layers = "Layers";
        Nm_HideDissections = "HIDE DISSECTION IMAGES";
        Nm_RotateLeft = "Rotate left";
        Nm_RotateRight = "Rotate right";
        Nm_RotateDown = "Rotate down";
        Nm_RotateUp = "Rotate up";
        Nm_AlignRight = "Align right";
        Nm_AlignLeft = "Align left";
        Nm_ZoomIn = "Zoom in";
        Nm_ZoomOut = "Zoom out";
        Nm_PanLeft = "Pan left";
        Nm_PanRight = "Pan right";
        Nm_PanDown = "Pan down";
        Nm_PanUp = "Pan up";
        Nm_PanDownLeft = "Pan down left";
        Nm_PanDownRight = "Pan down right";
        Nm_PanUpLeft = "Pan up left";
        Nm_PanUpRight = "Pan up right";

        // labels, prompts and notices
        Lb_SearchPrompt = "Start typing your search";
        Lb_ShowTitle = "SHOW STRUCTURE TITLE";
        Lb_ShowGimbal = "ORIENTATION CUBE";
        Lb_ColorPicker = "HIGHLIGHT COLOR";
        Lb_OutlineMode = "OUTLINES ONLY";
        Lb_CadaverMode = "CADAVER COLORS";
        Lb_ShowWalls = "DISPLAY WALLS";
        Lb_DownloadCode = "Enter your 8 character access code above";
        Lb_DownloadCodeLength = "The access code should be 8 characters";
        Lb_defaultImageNamePrompt = "Enter image name";
        Lb_defaultFavouritesNamePrompt = "Enter name";
        Lb_defaultFavouritesName = "Untitled";
        Lb_Loading = "Loading";
        Lb_SaveImageAs = "SAVE IMAGE AS";
        Lb_ConfirmClear = "CONFIRM CLEAR";
        Lb_ShareLinkAs = "SHARE LINK AS";
        Lb_CloseQS = "Close quickstart guide";
        Lb_StartApp = "Start";
        Lb_Version = "Version";
        Lb_ShowAtStartup = "Show at startup";
        Lb_NoResultsFound = "No results found";
        Lb_EnterAccessCode = "Enter access code";
        Lb_UIscale = "UI SCALING";
        Lb_ZoomSpeed = "ZOOM SPEED";
        Lb_ResetFavs = "RESET FAVORITES";
        Lb_ARsetting = "AR ORIENTATION";
        Lb_ARupright = "ERECT";
        Lb_ARsupine = "SUPINE";
        Lb_ARprone = "PRONE";
        Lb_EnableAR = "ENABLE AR";
        lb_ImageSavedToAlbum = "Image saved to photo album";
        lb_ImageSaveFailed = "Image save failed";
        Lb_transparentPngs = "SAVE IMAGES ON WHITE";
        Lb_DefaultSceneTextLabel = "Tap to edit text, press and drag to move";
        lb_ImageSaveNotSupported = "Sorry you device does not permit saving to the image gallery. It has been placed in your application data folder ";

        // messages
        Ms_defaultText = "[F Bold]Welcome to Quorvex's 3D Strovane Human Anatomy[F Arial]\n\nTap on an anatomical structure in the 3D model to display text here.\n\n";
        Ms_bookmarkExists = "Overwrite favorite?";
        Ms_Load = "Loading";
        Ms_FetchCode = "Fetching access code";
        Ms_invalidBookmark = "The bookmark you are attempting to load has been made for a different title.\n Please load ";
        Ms_invalidBookmark2 = " and try again\n";
        Ms_invalidBookmark3 = "The code you entered was not recognised please check you have the correct code and try again\n";
        Ms_invalidBookmark4 = "There are no exported bookmarks for this product and login\n";
        Ms_PleaseWaitWeblink = "Please wait whilst we create a link for you";
        Ms_Antialiasing = "WARNING:\n1. High resolution stills do NOT support saving of labels or drawings.\n\n2. Some graphics cards don't support anti-aliasing with\nhigh resolution stills, if saving fails try turning anti-aliasing off.\n";
        Ms_HiddenObject = "Sorry, the structure you are trying to find is hidden from view.\nIt is highlighted but obscured by another object.\nPlease use the 'Examine' button if you wish to view the structure.";
        Ms_NotAvailableInThisRegion = "Not available in this region.\n\nIt does however appear in the";
        Ms_ShareRetrievalErrorIpad = "There has been an issue retrieving your share URL,\nPlease check your internet connection and try again.\nIf the problem persists please contact technical support";
        Ms_StorageSpaceFull = "Storage space for favorites is now full,\nplease delete some to continue";
        Ms_FailedToConnect = "Failed to connected to the internet, please check your connection and try again";
        Ms_NoFavToRemove = "No favorites available to remove";
        Ms_FavsExported = "Your favorites have been exported. Use the import all button to load onto a different computer";
        Ms_FavsExportedMulti = "Your favorites have been exported. Make a note of this access code to import again (case sensitive): ";
        Ms_ExportFailed = "Sorry something went wrong please check you are still logged in and try again.\nIf the problem persists please contact support.";
        Ms_ClearAllMarkup = "Clear all markup?";
        Ms_EnterCode = "PLEAE ENTER THE 8 CHARACTER SHARE CODE";
        Ms_ServerIsBusy = "The server is being very slow to response, it may be busy at this time.\nPlease try again later";
        Ms_BookmarkHasAttachments = "The favorite your are trying to open contains attachments which cannot be displayed in the ipad app.\nPlease use the desktop version if you wish to see this favorite fully.";
        Ms_CopiedToPasteBoard = "The url has been copied to your pasteboard";
        Ms_GroupNotInScene = "WARNING: You are adding structures to the view that are not part of the current gallery scene,\nthese will not show up in the search or contents.";
        Ms_RestartToTakeEffect = "A restart may be required to see the change take effect";
        Ms_RestartIsRequired = "A restart is required to see the change take effect";
        Ms_FavsReset = "Favorites reset";
        Ms_InstallAR = "Please install ARcore from Google using the\nPlay Store, and completely restart this app.\nNote not all phones can support this yet.";

        // keyboard shortcuts, in the GUI's key notation (& Alt, ^ Control, % Command, # Shift)
        SC_text = "t";
        SC_hide = "h";
        SC_show = "s";
        SC_xray = "x";
        SC_ghost = "g";
        SC_opaque = "o";
        SC_inspect = "i";
        SC_context = "c";
        SC_examine = "e";
        SC_anaglyph = "&a";
        SC_multiSelect = "m";
        SC_audio = "a";
        SC_lockXaxis = "1";
        SC_lockYaxis = "2";
        SC_lockZaxis = "3";
    }
}
