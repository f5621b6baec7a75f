/*
 * Keeps interface texts and keyboard shortcuts in public static string fields and lets the
 * localisation code reach the translatable ones by field name. UIlocalisation walks
 * LocalisedTexts, looks each key up in the document and hands the padded translation, or the entry
 * from BuiltInTexts, to SetUiText, which finds the field through the reflection map TextFields.
 * The order at start matters: first the table, then the map built from it, then the English texts
 * from ResetUiTexts, then the snapshot BuiltInTexts. The fields are static, so a new language or a
 * reset reaches all their readers together.
 */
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

    // ---- tooltips of the icon buttons ----

    public static string Tt_StructureText, Tt_Gallery, Tt_Favourites, Tt_Settings, Tt_Tools, Tt_Snapshot, Tt_Share,
        Tt_CameraPad, Tt_Search, Tt_HistoryBack, Tt_HistoryForward, Tt_Info, Tt_Menu, Tt_AddLabel, Tt_RemoveLabel,
        Tt_EditLabel, Tt_MoveLabel, Tt_AddPin, Tt_RemovePin, Tt_EditPin, Tt_DrawLine, Tt_DrawArrow, Tt_DrawBrush,
        Tt_DrawColour, Tt_BrushSize, Tt_AddNote, Tt_EraseBrush, Tt_EraseAll, Tt_LockDrawing, Tt_DrawCircle,
        Tt_HalfHeight, Tt_HalfWidth, Tt_FullWidth, Tt_CloseSlide, Tt_FalseColour, Tt_CadaverColours, Tt_ResetZoom,
        Tt_ResetModel;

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
        new(nameof(Tt_StructureText), nameof(Tt_StructureText), "", ""),
        new(nameof(Tt_Gallery), nameof(Tt_Gallery), "", ""),
        new(nameof(Tt_Favourites), nameof(Tt_Favourites), "", ""),
        new(nameof(Tt_Settings), nameof(Tt_Settings), "", ""),
        new(nameof(Tt_Tools), nameof(Tt_Tools), "", ""),
        new(nameof(Tt_Snapshot), nameof(Tt_Snapshot), "", ""),
        new(nameof(Tt_Share), nameof(Tt_Share), "", ""),
        new(nameof(Tt_CameraPad), nameof(Tt_CameraPad), "", ""),
        new(nameof(Tt_Search), nameof(Tt_Search), "", ""),
        new(nameof(Tt_HistoryBack), nameof(Tt_HistoryBack), "", ""),
        new(nameof(Tt_HistoryForward), nameof(Tt_HistoryForward), "", ""),
        new(nameof(Tt_Info), nameof(Tt_Info), "", ""),
        new(nameof(Tt_Menu), nameof(Tt_Menu), "", ""),
        new(nameof(Tt_AddLabel), nameof(Tt_AddLabel), "", ""),
        new(nameof(Tt_RemoveLabel), nameof(Tt_RemoveLabel), "", ""),
        new(nameof(Tt_EditLabel), nameof(Tt_EditLabel), "", ""),
        new(nameof(Tt_MoveLabel), nameof(Tt_MoveLabel), "", ""),
        new(nameof(Tt_AddPin), nameof(Tt_AddPin), "", ""),
        new(nameof(Tt_RemovePin), nameof(Tt_RemovePin), "", ""),
        new(nameof(Tt_EditPin), nameof(Tt_EditPin), "", ""),
        new(nameof(Tt_DrawLine), nameof(Tt_DrawLine), "", ""),
        new(nameof(Tt_DrawArrow), nameof(Tt_DrawArrow), "", ""),
        new(nameof(Tt_DrawBrush), nameof(Tt_DrawBrush), "", ""),
        new(nameof(Tt_DrawColour), nameof(Tt_DrawColour), "", ""),
        new(nameof(Tt_BrushSize), nameof(Tt_BrushSize), "", ""),
        new(nameof(Tt_AddNote), nameof(Tt_AddNote), "", ""),
        new(nameof(Tt_EraseBrush), nameof(Tt_EraseBrush), "", ""),
        new(nameof(Tt_EraseAll), nameof(Tt_EraseAll), "", ""),
        new(nameof(Tt_LockDrawing), nameof(Tt_LockDrawing), "", ""),
        new(nameof(Tt_DrawCircle), nameof(Tt_DrawCircle), "", ""),
        new(nameof(Tt_HalfHeight), nameof(Tt_HalfHeight), "", ""),
        new(nameof(Tt_HalfWidth), nameof(Tt_HalfWidth), "", ""),
        new(nameof(Tt_FullWidth), nameof(Tt_FullWidth), "", ""),
        new(nameof(Tt_CloseSlide), nameof(Tt_CloseSlide), "", ""),
        new(nameof(Tt_FalseColour), nameof(Tt_FalseColour), "", ""),
        new(nameof(Tt_CadaverColours), nameof(Tt_CadaverColours), "", ""),
        new(nameof(Tt_ResetZoom), nameof(Tt_ResetZoom), "", ""),
        new(nameof(Tt_ResetModel), nameof(Tt_ResetModel), "", ""),
    };

    /// <summary>
    /// Static initialisers in one part of a class run in textual order, so this has to stay below
    /// LocalisedTexts; above it, the array would still be null and the type would fail to
    /// initialise. ToDictionary throws on a repeated key, so a field may have only one row in the
    /// table. GetField gives null for a name that is no public static field, and that null would
    /// surface only later, in GetUiText or SetUiText. The rows take the document key from nameof as
    /// well, so renaming a field also changes the key that is looked up.
    /// </summary>
    static readonly Dictionary<string, FieldInfo> TextFields = LocalisedTexts.ToDictionary(
        t => t.field, t => typeof(Globals).GetField(t.field, BindingFlags.Public | BindingFlags.Static));

    /// The English texts the translated fields start with; a text the document lacks falls back
    /// to these. Taken by the static constructor once the texts are set.
    internal static readonly IReadOnlyDictionary<string, string> BuiltInTexts;

    /// <summary>
    /// Reads the live value, translated or not, of a field that has a row in LocalisedTexts. Any
    /// other name gives null, even when the field exists: "Nm_SaveSlideImage" has an English text
    /// but no row, so the result is null. A null name throws in the dictionary lookup. The object
    /// passed to GetValue is null because the fields are static.
    /// </summary>
    internal static string GetUiText(string field) =>
        TextFields.TryGetValue(field, out var f) ? (string)f.GetValue(null) : null;

    /// <summary>
    /// Stores the value exactly as it is given; UIlocalisation adds the blanks of the table row
    /// before it calls this. For Nm_Ghost the row puts two blanks in front, so a document text
    /// "ABC" arrives here as "  ABC". The fallback from BuiltInTexts arrives without added blanks,
    /// because the English texts carry their own.
    /// </summary>
    internal static void SetUiText(string field, string value)
    {
        // A name without a row is passed over silently, so a shortcut or an unlisted text cannot
        // be changed this way. A null value is not refused and would leave the field null;
        // UIlocalisation keeps null and empty document texts out before it calls.
        if (TextFields.TryGetValue(field, out var f))
            f.SetValue(null, value);
    }

    /// Every interface text back to its English start and every shortcut to its key (part of
    /// ResetStatics; the texts are written only here).
    internal static void ResetUiTexts()
    {
        // button and tool texts
        Nm_OK = "OK";
        // The texts are assigned directly and not through SetUiText, because many of the fields
        // below have no row in LocalisedTexts and SetUiText would skip them. A reset therefore
        // also drops a translation that was in place, and the interface is English until
        // UIlocalisation runs again.
        Nm_Overwrite = "OVERWRITE?";
        Nm_RemoveQ = "REMOVE?";
        Nm_Remove = "REMOVE";
        Nm_Edit = "EDIT";
        // The line breaks are part of the text, and nothing in UIlocalisation turns a written
        // backslash and n into a break. The translations are XML attribute values, where a parser
        // turns a raw line break into a blank, so a translated document needs the character
        // reference for a line feed to keep two lines.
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
        // The leading blanks are written out here because the English fallback is stored without
        // the before and after parts of the table row. The widths differ between the two paths:
        // this text starts with three blanks, while a translation gets the one blank of its row.
        // Nm_Ghost and Nm_Opaque also start with three here and get two when translated. Change
        // the row and the English text together when the button layout changes.
        Nm_AllSolid = "   ALL SOLID";
        Nm_Ghost = "   GHOST";
        Nm_Opaque = "   SOLID";
        // Here the blanks of the table row come after the text: a translation of Nm_Hide or
        // Nm_Show gets two trailing blanks, so "ABC" becomes "ABC  ". The English texts keep the
        // widths written here, none for Nm_Hide and one for Nm_Show.
        Nm_Hide = "HIDE";
        Nm_Show = "SHOW ";
        Nm_Home = "HOME ";
        Nm_HomeAll = "HOME ALL";
        // Trailing blanks bring this text and Nm_Multi to the same length: six letters and two
        // blanks, five letters and three blanks, eight characters each. Translations of both get
        // two trailing blanks from their rows whatever their length, so they come out equally long
        // only when the words are.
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
        // This text, Nm_SaveModelImage and Nm_FavouritesScenes have no row in LocalisedTexts, so
        // UIlocalisation leaves them as set here in every language and does not count them as
        // missing. To make one translatable, add a row for its field; TextFields and the fallback
        // work from the table.
        Nm_SaveSlideImage = "SAVE SLIDE IMAGE";
        Nm_SaveModelImage = "SAVE MODEL IMAGE";
        Nm_RelatedMedia = "ASSOCIATED MEDIA";
        Nm_FavouritesScenes = "Favorites scenes";
        Nm_Reset = "RESET";
        Nm_Layers = "Layers";
        Nm_HideDissections = "HIDE DISSECTION IMAGES";
        // None of the sixteen texts from here to Nm_PanUpRight has a row in LocalisedTexts, so a
        // UI-strings document that holds keys for them has no effect on them.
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

        // tooltips of the icon buttons
        Tt_StructureText = "Article about the selection";
        // Each tooltip has a row in LocalisedTexts with no added blanks. A new one takes three
        // steps: the field declaration, the row, and its English text in this block. Without the
        // row it is not translated; without the English text the field is null until a document
        // supplies one, and there is no text to fall back to.
        Tt_Gallery = "Gallery of prepared views";
        Tt_Favourites = "Your favourites";
        Tt_Settings = "Settings";
        Tt_Tools = "Labels, pins and drawing";
        Tt_Snapshot = "Save a picture";
        Tt_Share = "Share the view";
        Tt_CameraPad = "Camera pad: turn, pan, zoom";
        Tt_Search = "Search by name";
        Tt_HistoryBack = "Previous view";
        Tt_HistoryForward = "Next view";
        Tt_Info = "About this app";
        Tt_Menu = "Show or hide the side bars";
        Tt_AddLabel = "Add a label";
        Tt_RemoveLabel = "Remove a label";
        Tt_EditLabel = "Edit a label";
        Tt_MoveLabel = "Move a label";
        Tt_AddPin = "Add a pin";
        Tt_RemovePin = "Remove a pin";
        Tt_EditPin = "Edit a pin";
        Tt_DrawLine = "Draw a line";
        Tt_DrawArrow = "Draw an arrow";
        Tt_DrawBrush = "Draw freehand";
        Tt_DrawColour = "Drawing colour";
        Tt_BrushSize = "Brush size";
        Tt_AddNote = "Add a text note";
        Tt_EraseBrush = "Eraser";
        Tt_EraseAll = "Erase all drawing";
        Tt_LockDrawing = "Keep the drawing in place";
        Tt_DrawCircle = "Draw a circle";
        Tt_HalfHeight = "Half height";
        Tt_HalfWidth = "Half width";
        Tt_FullWidth = "Full width";
        Tt_CloseSlide = "Close slide";
        Tt_FalseColour = "False colour";
        Tt_CadaverColours = "Cadaver colours";
        Tt_ResetZoom = "Reset zoom";
        Tt_ResetModel = "Reset model";

        // labels, prompts and notices
        Lb_SearchPrompt = "Start typing your search";
        Lb_ShowTitle = "SHOW STRUCTURE TITLE";
        Lb_ShowGimbal = "ORIENTATION CUBE";
        Lb_ColorPicker = "HIGHLIGHT COLOR";
        Lb_OutlineMode = "OUTLINES ONLY";
        Lb_CadaverMode = "CADAVER COLORS";
        Lb_ShowWalls = "DISPLAY WALLS";
        // The length of 8 is spelled out in this text, in Lb_DownloadCodeLength and in
        // Ms_EnterCode, and again in whatever translations the documents hold. These are only
        // words and check nothing, so a different code length means changing all of them along
        // with the code that tests it.
        Lb_DownloadCode = "Enter your 8 character access code above";
        Lb_DownloadCodeLength = "The access code should be 8 characters";
        Lb_defaultImageNamePrompt = "Enter image name";
        Lb_defaultFavouritesNamePrompt = "Enter name";
        // The value depends on the UI language, as the field has a row in LocalisedTexts. Code
        // that wants to recognise the default name has to compare with the field and not with the
        // English word, and a name taken from it under one language need not equal it under
        // another.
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
        // The five AR texts from here to Lb_EnableAR, and the three lb_ notices about saving
        // images further down, have no row in LocalisedTexts and so keep this wording when the UI
        // language changes. The lower-case prefix of those three is part of the field name:
        // TextFields matches names by exact case.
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
        // Same English word as Lb_Loading, but a separate field with its own document key, so a
        // language may word the two differently. Changing one leaves the other as it is.
        Ms_Load = "Loading";
        Ms_FetchCode = "Fetching access code";
        // Stops after "Please load " while Ms_invalidBookmark2 goes on with " and try again", so
        // the two read as one sentence with a title between them. The blanks at the joint belong
        // to the texts: the table rows add none, and a translation has to bring its own.
        Ms_invalidBookmark = "The bookmark you are attempting to load has been made for a different title.\n Please load ";
        Ms_invalidBookmark2 = " and try again\n";
        Ms_invalidBookmark3 = "The code you entered was not recognised please check you have the correct code and try again\n";
        Ms_invalidBookmark4 = "There are no exported bookmarks for this product and login\n";
        Ms_PleaseWaitWeblink = "Please wait whilst we create a link for you";
        Ms_Antialiasing = "WARNING:\n1. High resolution stills do NOT support saving of labels or drawings.\n\n2. Some graphics cards don't support anti-aliasing with\nhigh resolution stills, if saving fails try turning anti-aliasing off.\n";
        // The button is named here in plain words and not taken from Nm_Examine, so new wording
        // for that button, in English or in a translation, has to be repeated in this message.
        Ms_HiddenObject = "Sorry, the structure you are trying to find is hidden from view.\nIt is highlighted but obscured by another object.\nPlease use the 'Examine' button if you wish to view the structure.";
        Ms_NotAvailableInThisRegion = "Not available in this region.\n\nIt does however appear in the";
        // This message has no row in LocalisedTexts and stays in English. The same holds for
        // Ms_FailedToConnect, Ms_ExportFailed and all the messages from Ms_BookmarkHasAttachments
        // to the end of this block.
        Ms_ShareRetrievalErrorIpad = "There has been an issue retrieving your share URL,\nPlease check your internet connection and try again.\nIf the problem persists please contact technical support";
        Ms_StorageSpaceFull = "Storage space for favorites is now full,\nplease delete some to continue";
        Ms_FailedToConnect = "Failed to connected to the internet, please check your connection and try again";
        Ms_NoFavToRemove = "No favorites available to remove";
        Ms_FavsExported = "Your favorites have been exported. Use the import all button to load onto a different computer";
        // Ends with a colon and a blank so that the access code can follow directly. The row adds
        // nothing after a translation, which therefore needs its own closing blank.
        Ms_FavsExportedMulti = "Your favorites have been exported. Make a note of this access code to import again (case sensitive): ";
        Ms_ExportFailed = "Sorry something went wrong please check you are still logged in and try again.\nIf the problem persists please contact support.";
        Ms_ClearAllMarkup = "Clear all markup?";
        Ms_EnterCode = "PLEAE ENTER THE 8 CHARACTER SHARE CODE";
        Ms_ServerIsBusy = "The server is being very slow to response, it may be busy at this time.\nPlease try again later";
        Ms_BookmarkHasAttachments = "The favorite your are trying to open contains attachments which cannot be displayed in the ipad app.\nPlease use the desktop version if you wish to see this favorite fully.";
        Ms_CopiedToPasteBoard = "The url has been copied to your pasteboard";
        Ms_GroupNotInScene = "WARNING: You are adding structures to the view that are not part of the current gallery scene,\nthese will not show up in the search or contents.";
        // Says that a restart may be needed, while Ms_RestartIsRequired says that it is; pick by
        // whether the change can show without one.
        Ms_RestartToTakeEffect = "A restart may be required to see the change take effect";
        Ms_RestartIsRequired = "A restart is required to see the change take effect";
        Ms_FavsReset = "Favorites reset";
        Ms_InstallAR = "Please install ARcore from Google using the\nPlay Store, and completely restart this app.\nNote not all phones can support this yet.";

        // keyboard shortcuts, in the GUI's key notation (& Alt, ^ Control, % Command, # Shift)
        SC_text = "t";
        // Most shortcuts are a single plain key, the same keys a user types into a text field.
        // They depend on raiseTextInputGuard, which sets disableShortcuts while a field has
        // keyboard focus; without it, typing a word with an "h" would also trigger this one. The
        // fifteen values are all different, and a new shortcut has to keep it so.
        SC_hide = "h";
        SC_show = "s";
        SC_xray = "x";
        SC_ghost = "g";
        SC_opaque = "o";
        SC_inspect = "i";
        SC_context = "c";
        SC_examine = "e";
        // The & asks for Alt, and that alone sets this shortcut apart from SC_audio, which is the
        // plain "a". Dropping the sign would put two actions on one key.
        SC_anaglyph = "&a";
        SC_multiSelect = "m";
        SC_audio = "a";
        SC_lockXaxis = "1";
        SC_lockYaxis = "2";
        SC_lockZaxis = "3";
    }
}
