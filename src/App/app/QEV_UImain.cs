using Engine;

namespace Strovane;

/// The main screen: toolbars, trays and dialogs drawn every GUI pass over the 3D view. The structure
/// manager, the orbit camera, the saved views and the favourites exchange reach it through
/// `IMainScreen`, `ICameraScreen`, `IViewScreen` and `IFavouritesScreen`. This file holds its state
/// and the start routine that builds every widget; the GUI pass and the per-frame work are in
/// QEV_UImain.Frame.cs, the placement of toolbars and trays in QEV_UImain.Layout.cs, the trays'
/// opening rules in QEV_UImain.Trays.cs, and each other topic in a partial file named after it
/// (QEV_UImain.Snapshot.cs, QEV_UImain.DragScroll.cs and so on).
public partial class QEV_UImain : ScriptBehaviour, IMainScreen, ICameraScreen, IViewScreen, IFavouritesScreen
{
    public enum timeSpan { uptoTenSecs = 0, tenToSixtySecs = 1, overSixtySecs = 2 }

    // ---- class-wide ----

    /// Version tag between the product title and "_3D" in the app name of the usage statistics.
    public static string dbVersion = "V5";
    /// Selection colour -> its index in the selection palette; filled by the start routine and read
    /// by the saved-view code to store a selection's colours as indices.
    public static Dictionary<Color, int> selectionColorHash = new();
    /// Scratch text.
    public static string _message = "";

    static IconSet _iconCache;

    /// The icons belong to the world (and window) they were decoded in: a world reset drops them.
    public static void ResetStatics()
    {
        _iconCache = null;
        selectionColorHash = new Dictionary<Color, int>();
        qualityLevel = 2;
        languageListOpen = false;
        _message = "";
    }

    /// The built-in icons, decoded once per world.
    public static IconSet Icons => _iconCache ??= IconSet.Load();

    // ---- assets (read only) ----

    /// The built-in skin (the scaled working copy is `_QEVskin`).
    public GUISkin QEVskin;
    /// The icons and images of the screen; a missing one is null and its button shows its caption.
    public IconSet icons;
    public Color[] colourPresets =
    {
        // Seven swatches fill the colour window's row (x = 18 + 32 i, 20 wide, in a 254-wide window).
        Color.red, Color.green, Color.blue, Color.yellow, Color.cyan, Color.magenta, Color.white,
    };
    public float galleryStartPosition;
    public bool showFlipButtons = true, showFlopButtons, showExtraSlideControls = true;

    // ---- links to other managers ----

    public Camera _mainCam;
    public Globals _globals;
    public StartupScene _startupScene;
    public SceneMarkup _sceneMarkup;
    public SceneLabels _sceneLabels;
    public ScenePins _scenePins;
    public QEV_ObjectManager _objectManager;
    public QEV_MainApp _mainApp;
    public OffsetCamera _cameraOffset;
    public CameraControl _cameraControl;
    public GameObject _backPlate;
    public LoadingScreen _loadingScreen;
    WindowManager _windowManager;
    int _spareWindowId = 1000;

    // ---- interface state ----

    public GUISkin _QEVskin;
    public string _versionNumber = "3.5.x.42r";
    public bool _supportsAnaglyph = true;
    public float _UIscale = 1f;
    public int _scaleSelector = 2;
    public float _dpiScale = 1f;
    public bool _UIinitialised, _UIfontsUpdated;
    public bool _UIenabled = true;
    public bool _drawGUI = true;
    public bool guiWaiting;
    public bool _leftMenuVisible = true, _rightMenuVisible = true;
    public bool _leftMenuUsed, _rightMenuUsed;
    public bool _gesturesEnabled;
    public string _user = "webUser";
    public bool _showQuickStart = true, _showCloseQuickStart;
    public Texture2D _quickStartImage;
    public string _productTitle = "";
    public bool _doDrawCopyright, scrollPositionSet;

    // ---- pixel metrics (values at scale 1; scaleUIvariables sets them from the scale) ----

    public int _panelWidthLeft = 290, _panelWidthRight = 290, _settingsPanelWidth = 290;
    public int _relatedMediaToolbarHeightDefault = 134, _relatedMediaToolbarHeight;
    public int _rightCategoryButtonsAndContentsWidth = 116, _rightCategoryButtonsWidth = 96, _rightCategoryContentsWidth = 20;
    public int _leftToolbarButtonsWidth = 50, _topToolbarHeight = 40, _annontationToolpanelWidth = 70;
    public int _structureTextBorder = 50, _scrollerWidth = 17, _favouritesListTop = 113;
    public Vector2 _contentsPanelSize, _toolsPanelSize;
    public Rect _viewerPanelRect, _viewerPanelAndLeftPanelRect, _toolbarBottomCenterRect;
    public int _cameraCullingMask = 1 << FirstScene.StructureLayer;

    // ---- loading widgets ----

    public QEVuiThumbnail _loadingThumb;
    public QEVuiLabel _loadingLabel;
    public QEVuiProgressbar _progressBar;

    // ---- toolbars and buttons ----

    public QEVuiToolbutton[] _leftToolbarButtons;
    public QEVuiSimplePanel _leftToolbarPanel;
    public QEVuiToolbar _leftToolbar;
    public QEVuiToolbutton[] _leftAnnotationToolsButtons;
    public QEVuiToolArray[] _toolArray;
    public QEVuiToolbar _leftAnnotationToolsToolbar;
    public QEVuiToolbutton[] _bottomCenterViewToolbuttons;
    public QEVuiToolbar _bottomCenterToolbar;
    public QEVuiToolbutton[] _historyButtons;
    public QEVuiToolbar _historyToolbar;
    public QEVuiSimplePanel _rightToolbarPanel;
    public QEVuiToolbutton[] _rightToolbarSystemButtons = Array.Empty<QEVuiToolbutton>();
    public QEVuiToolbutton[] _rightToolbarContentButtons = Array.Empty<QEVuiToolbutton>();
    public QEVuiToolbar _rightSystemToolbar, _rightContentsToolbar;
    public QEVuiToolbutton _structureTextButton, _galleryButton, _favouritesButton, _settingsButton, _toolsButton,
        _snapShotButton, _shareButton, _controlsButton;
    public QEVuiToolbutton _contextButton, _inspectButton, _examineButton, _ghostButton, _opaqueButton, _opaqueAllButton,
        _addRemoveButton, _homeButton, _multiSelectButton, _clearButton;
    public QEVuiToolbutton _colourPickerButton, _brushSizeButton, _annotationButton, _lockMarkupButton;
    public QEVuiToolbutton _searchButton, _currentContentsButton, _currentToolsButton;
    public int snapshotIndex = 5, shareIndex = 6, controlsIndex = 7;

    // ---- trays ----

    public QEVuiAnimatedPanel _leftToolTrayPanel, _rightContentsTrayPanel, _searchPanel;
    public bool _leftToolTrayToggle;
    public bool _toolPanelOpen;
    public Action _currentSlideFunction;
    public Dictionary<string, multiStateIcon> _iconHash = new(), _searchResultIconsHash = new();
    /// Where the title trail sits (the trail itself comes with the title-trail widget).
    public Rect _cookieCrumbRect;

    // ---- windows ----

    public QEVuiFixedMessageWindow _warningMessage, _bookmarksMessage;
    public QEVuiModalInputWindow _saveImageInputDialog, _confirmClearImageDialog, _shareURLInputDialog,
        _inputBookmarkAccessCodeDialog, _overwriteFavouriteMessage, _removeFavouriteMessage, _editFavouritesMessage;
    public QEVuiFloatingWindow _controlsWindow, _brushSizeWindow, _colourPickerWindow;

    // ---- text and search ----

    public string _searchTermString = "";
    public bool _searchFirstUse = true;
    public int _searchTermId;
    public float _timeAtLastSearch;
    public bool _setSearchFocus, _searchAsButton;
    public string _saveImageName = "", _accessCode = "", _favouriteName = "";
    public string _structureText = "", _structureTextFormatted = "";
    public int _structureTextZoomLevel;
    public int[] _labelFontSizes = { 12, 14, 20 };
    public string[] _structureTextSizes = new string[3];
    public GUIStyle _structureTextStyle;
    public Vector2 _formattedStructureTextSize;
    public float _structureTextOpenTime;
    public Vector2 _settingsScrollerPosition;
    public GUIStyle _sliderToggleStyleTrayOn, _sliderToggleStyleThumbOn, _sliderToggleStyleTrayOff, _sliderToggleStyleThumbOff;

    // ---- colours and drawing ----

    public Color[] _backPlateColors = new Color[5], _highlightColors = new Color[5],
        _selectionColors = new Color[5], _secondarySelectionColors = new Color[5];
    public int _highlightIndex = 2, _backgroundIndex = 2, _savedBackgroundIndex = 2, _selectedColourPreset = -1;
    public float _brushSize = 4f, _colourPickerBrightness = 0.5f;
    public Color _colourPickerCol = Color.red;
    public Rect _colourCircleCursorRect;
    public Vector2 _colourPickerPos;

    // ---- view and favourites state of the handlers ----

    public bool _addToBookmarks = true, _saveSlideImage = true, _saveModelImage = true;
    public bool _tmpCadaverMode, _slideCadaverMode, _showPopupsMessage = true, _groupFromSelected = true;
    public bool _favouritesSaveAsToggle, _favouritesEditToggle, _favouritesRemoveToggle, _drawSaveAs, _drawRemove;
    public bool _galleryDemo, forceHomeButtonOnAfterAnimation, _opaqueAll;
    public slideViewerDisplayModes preSettingsSlideViewerMode = slideViewerDisplayModes.undefined;
    public string _currentGalleryScene = "", _currentContentSystem = "";
    public int _currentGalleryLayer = -1, _currentContentLayer = -1;
    public bool _updateGalleryCamera = true, _openRightPanel, _labelsUninitialised = true;

    // ---- services other code reads ----

    /// The skin the screen draws with: its scaled copy, or the built-in skin while there is none.
    public GUISkin getSkin() => _QEVskin ?? QEVskin ?? LoadingScreen.Skin;

    /// The UI scale factor (1 at normal size).
    public float getUIscale() => _UIscale;

    /// The app's version text.
    public string getVersion() => _versionNumber;

    /// Appends a data-set extension to the version text.
    public void setVersionExt(string v) => _versionNumber += v;

    // ---- the start routine ----

    public override void Start()
    {
        // 1. the main camera and the start log
        _mainCam = Camera.main;
        Debug.Log("Version is: " + _versionNumber);
        Debug.Log("Application data path: " + Application.dataPath);

        // 2. the scale; the skin and the icons the screen draws with
        QEVskin ??= LoadingScreen.Skin;
        icons ??= Icons;
        setDPIscale("");
        StartCoroutine(waitAndSetDPIscale(""));
        _supportsAnaglyph = Shader.Find("Hidden/Colour Balance Anaglyph") != null;

        var skin = getSkin();
        float s = _UIscale;
        int W = clampScreen.width(), H = clampScreen.height(), mL = clampScreen.sideMarginLeft(), mT = clampScreen.topMargin();
        int L = _leftToolbarButtonsWidth, R = _rightCategoryButtonsAndContentsWidth, T = _topToolbarHeight;

        // 3. no tray takes any width yet
        _contentsPanelSize = _toolsPanelSize = new Vector2(0, H - T - mT);

        // 4. the other managers
        _globals = GetComponent<Globals>();
        _startupScene = GetComponent<StartupScene>();
        _sceneMarkup = GetComponent<SceneMarkup>();
        _sceneLabels = GetComponent<SceneLabels>();
        _scenePins = GetComponent<ScenePins>();
        _objectManager = GetComponent<QEV_ObjectManager>();
        _mainApp = GetComponent<QEV_MainApp>();
        _loadingScreen = GetComponent<LoadingScreen>();
        _windowManager = GetComponent<WindowManager>();
        var mainCamera = GameObject.Find("Main Camera");
        if (mainCamera) _cameraOffset = mainCamera.GetComponent<OffsetCamera>();
        var pivot = GameObject.Find("Main Camera Target");
        if (pivot) _cameraControl = pivot.GetComponent<CameraControl>();
        _backPlate = GameObject.Find("backPlate");

        // 5.-6. the favourites list; the related-media strip and the structure text's layout come
        // with their own widgets; the structure text's style and sizes are set now.
        buildFavouritesList();
        _structureTextStyle = skin.GetStyle("MpStructureTextDarkGrey");
        _structureTextFormatted = _structureText;
        for (int i = 0; i < 3; i++)
            _structureTextSizes[i] = ((int)MathF.Round(s * (_labelFontSizes[i] + AsianExtra(i)), MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        buildStructureText();

        // 7. prompts
        _saveImageName = Globals.Lb_defaultImageNamePrompt ?? "";
        _searchTermString = Globals.Lb_SearchPrompt ?? "";
        _favouriteName = Globals.Lb_defaultFavouritesNamePrompt ?? "";

        // 8. the search (its results list comes with the search results)
        Globals.search = new anatomySearch(searchResultsFound);

        // 10. the product title (the title trail widget comes later; its rectangle is kept)
        _productTitle = _startupScene ? _startupScene.getDisplayTitle() : Application.productName;
        _cookieCrumbRect = new Rect(L, mT, W - L - R, T + 5);

        // 11. message windows
        var textStyle = skin.GetStyle("MpBarTextGrey91");
        _warningMessage = new QEVuiFixedMessageWindow(NextWindowId(), Globals.Nm_userInformation, Globals.Nm_OK,
            "MpWindowSaveImageBackground", textStyle, "MpWindowSaveImageButtonConfirm");
        _warningMessage.setMessage(Globals.Ms_Antialiasing);
        _warningMessage.setCallFunction(closeWarningMessage);
        _warningMessage.aboveDialogs = true;
        _bookmarksMessage = new QEVuiFixedMessageWindow(NextWindowId(), Globals.Nm_userInformation, Globals.Nm_OK,
            "MpWindowSaveImageBackground", textStyle, "MpWindowSaveImageButtonConfirm");
        _bookmarksMessage.aboveDialogs = true;

        // 12. favourites questions
        _overwriteFavouriteMessage = Question(Globals.Nm_Overwrite, okOverWriteFavourite, cancelOverWriteFavourite, textStyle);
        _removeFavouriteMessage = Question(Globals.Nm_RemoveQ, okRemoveFavourite, cancelRemoveFavourite, textStyle);
        _editFavouritesMessage = Question(Globals.Nm_EditQ, okExitEditFavourites, cancelExitEditFavourites, textStyle);

        // 13. drawing tools
        applyBrushSize();
        var picker = icons.colourPickerImage;
        var cursor = icons.colourSelectorIcon;
        float pw = picker ? picker.width : 0, ph = picker ? picker.height : 0;
        float cw = cursor ? cursor.width : 0, ch = cursor ? cursor.height : 0;
        _colourPickerPos = new Vector2(pw, ph * 0.5f);
        _colourCircleCursorRect = new Rect(_colourPickerPos.x + 48 - cw * 0.5f, _colourPickerPos.y + 25 - ch * 0.5f, cw, ch);
        _sliderToggleStyleTrayOn = skin.GetStyle("MpSliderToggleTrayOn");
        _sliderToggleStyleThumbOn = skin.GetStyle("MpSliderToggleButtonOn");
        _sliderToggleStyleTrayOff = skin.GetStyle("MpSliderToggleTrayOff");
        _sliderToggleStyleThumbOff = skin.GetStyle("MpSliderToggleButtonOff");

        // 14. colour tables
        fillColourTables();

        // 15. loading widgets
        _loadingThumb = new QEVuiThumbnail("LpImageText", icons.loadingIcon, alignment.centerMiddle, new Vector2(0, 10), alignment.centerTop);
        _loadingLabel = new QEVuiLabel(Globals.Lb_Loading, alignment.centerTop, skin.GetStyle("LpLoadingTextSmall"));
        _progressBar = new QEVuiProgressbar(GUIint.Vector2(100 * s, 14 * s), "LpLoadbar", "LpLoadBarRed", alignment.centerTop);

        // 16. search button
        _searchButton = new QEVuiToolbutton(icons.searchIcon, callSearchFunction, "MpButtonTopRight", true);

        // 17. history toolbar
        var history = icons.historyIcons ?? new Texture2D[2];
        _historyButtons = new QEVuiToolbutton[2];
        _historyButtons[0] = new QEVuiToolbutton(history.ElementAtOrDefault(0), callHistoryPreviousFunction, "MpButtonMainViewHistoryLeftTransparent");
        _historyButtons[1] = new QEVuiToolbutton(history.ElementAtOrDefault(1), callHistoryNextFunction, "MpButtonMainViewHistoryRightTransparent");
        _historyToolbar = new QEVuiToolbar(_historyButtons, edgePosition.top);

        // 18. view toolbar (table A)
        buildViewToolbar();

        // 19. left toolbar (table B)
        _leftToolbarPanel = new QEVuiSimplePanel(leftToolPanelContents);
        buildLeftToolbar();

        // 20. left tray
        _leftToolTrayPanel = new QEVuiAnimatedPanel(toolTray, new Rect(L + mL, T + mT, _annontationToolpanelWidth, H - mT), animateDirection.right)
        {
            revealMethod = revealType.mask,
        };
        _leftToolTrayPanel.setTweeningFunction(leftToolTrayTweening);
        _leftToolTrayPanel.setEndFunction(leftToolTrayFinishedMoving);

        // 21. annotation toolbar (table C)
        buildAnnotationToolbar();

        // 22. right toolbar panel and right tray
        _rightToolbarPanel = new QEVuiSimplePanel(rightToolPanelContents);
        _rightContentsTrayPanel = new QEVuiAnimatedPanel(contents, new Rect(R + _panelWidthRight, T + mT, _panelWidthRight, H - mT),
            animateDirection.left, true, edgePosition.right)
        {
            revealMethod = revealType.mask,
        };
        _rightContentsTrayPanel.setTweeningFunction(rightContentsTrayTweening);
        _rightContentsTrayPanel.setEndFunction(rightToolTrayFinishedMoving);

        // 23. search icons and search box
        initialiseSearchIcons();
        _searchPanel = new QEVuiAnimatedPanel(searchTermEntry, new Rect(R + _panelWidthRight, mT, _panelWidthRight, T),
            animateDirection.left, true, edgePosition.right);
        _searchPanel.setStartFunction(forceUpdateSearchResults);

        // 24. content icons (the contents tree comes with its widget)
        initialiseContentIcons();

        // 25. dialogs
        _saveImageInputDialog = Dialog(saveImageInput, callSaveImageOK, callSaveImageCancel, Globals.Lb_SaveImageAs);
        _saveImageInputDialog.buttonLayout = buttonLayout.horizontalCenteredRight;
        _inputBookmarkAccessCodeDialog = Dialog(accessCodeInput, callAccessCodeOK, callAccessCodeCancel, Globals.Lb_EnterAccessCode);
        _confirmClearImageDialog = Dialog(clearMarkupMessage, callClearMarkupOK, callClearMarkupCancel, Globals.Lb_ConfirmClear);
        _shareURLInputDialog = Dialog(saveURLinput, callShareURLoK, callShareURLcancel, Globals.Lb_ShareLinkAs);
        _shareURLInputDialog.buttonLayout = buttonLayout.horizontalCenteredRight;

        // 26. floating windows
        int A = _annontationToolpanelWidth;
        _controlsWindow = new QEVuiFloatingWindow(NextWindowId(), "", GUIint.Rect(0, H - 90 * s, 298 * s, 90 * s), controls,
            callControlsCancel, icons.closeIcon, "MpWindowSaveImageBackground") { isDraggable = true };
        _brushSizeWindow = new QEVuiFloatingWindow(NextWindowId(), "", new Rect(L + A, H - 140, 254, 140), brushSize,
            callBrushSizeCancel, icons.closeIcon, "MpWindowNavigationBackground") { isDraggable = false };
        _colourPickerWindow = new QEVuiFloatingWindow(NextWindowId(), "", new Rect(L + A, H - 230, 254, 230), colourPicker,
            callColourPickerCancel, icons.closeIcon, "MpWindowNavigationBackground") { isDraggable = false };

        // 27. welcome text, preferences, then the whole layout at the scale
        changeStructureText(Globals.Ms_defaultText ?? "");
        translateTooltips();
        _UIinitialised = true;
        loadPrefs();
        readQuickStartPreference();
        scaleUI();

        // The first scene has booted: from now on the GUI pass shows the loading or the main screen.
        Globals.startup = false;
    }

    int AsianExtra(int i) => Globals.isAsian() ? i switch { 0 => 4, 1 => 2, _ => 0 } : 0;

    int NextWindowId()
    {
        if (_windowManager) return _windowManager.getNextID();
        return _spareWindowId += 10;
    }

    QEVuiModalInputWindow Question(string message, Action ok, Action cancel, GUIStyle textStyle)
    {
        var w = new QEVuiModalInputWindow(NextWindowId(), message, ok, cancel, icons.closeIcon,
            "MpWindowSaveImageButtonConfirm", textStyle, "MpWindowSaveImageBackground");
        w.setOK(Globals.Nm_OK);
        w.setCancel(Globals.Nm_Cancel);
        return w;
    }

    QEVuiModalInputWindow Dialog(Action<Rect> content, Action ok, Action cancel, string title)
    {
        var w = new QEVuiModalInputWindow(NextWindowId(), content, ok, cancel, title, icons.closeIcon,
            "MpWindowSaveImageButtonConfirm", "MpWindowSaveImageBackground");
        w.setOK(Globals.Nm_OK);
        w.setCancel(Globals.Nm_Cancel);
        return w;
    }

    static toggleIcon Pair(toggleIcon[] pairs, int i) => pairs != null && i >= 0 && i < pairs.Length ? pairs[i] : new toggleIcon();

    // Table A: the view toolbar under the viewer. Context, inspect and examine are radio buttons.
    void buildViewToolbar()
    {
        var v = icons.bottomCenterViewIcons;
        const string S = "MpButtonBottomMiddleBackgroundTransparent";
        _bottomCenterViewToolbuttons = new QEVuiToolbutton[8];
        _bottomCenterViewToolbuttons[0] = _contextButton = new QEVuiToolbutton(Pair(v, 0), Globals.Nm_Context, callContextFunction, S + "L", true);
        _bottomCenterViewToolbuttons[1] = _inspectButton = new QEVuiToolbutton(Pair(v, 1), Globals.Nm_Inspect, callInspectFunction, S + "M", true);
        _bottomCenterViewToolbuttons[2] = _examineButton = new QEVuiToolbutton(Pair(v, 2), Globals.Nm_Examine, callExamineFunction, S + "M", true);
        _bottomCenterViewToolbuttons[3] = _ghostButton = _opaqueButton = new QEVuiToolbutton(Pair(v, 3), Globals.Nm_Ghost, callGhostFunction, S + "M", true);
        _bottomCenterViewToolbuttons[4] = _addRemoveButton = new QEVuiToolbutton(Pair(v, 4), Globals.Nm_Hide, callAddRemoveFunction, S + "M", true);
        _bottomCenterViewToolbuttons[5] = _homeButton = new QEVuiToolbutton(Pair(v, 5), Globals.Nm_HomeAll, callHomeFunction, S + "M", false);
        _bottomCenterViewToolbuttons[6] = _multiSelectButton = new QEVuiToolbutton(Pair(v, 6), Globals.Nm_Single, callMultiSelectFunction, S + "M", true);
        _bottomCenterViewToolbuttons[7] = _clearButton = new QEVuiToolbutton(Pair(v, 7), Globals.Nm_Clear, callClearAllFunction, S + "R", false);
        _opaqueAllButton = new QEVuiToolbutton(Pair(v, 8), Globals.Nm_AllSolid, callOpaqueAllFunction, S + "M", false);
        _bottomCenterToolbar = new QEVuiToolbar(_bottomCenterViewToolbuttons, edgePosition.bottom);
        _contextButton.setToRadio();
        _inspectButton.setToRadio();
        _examineButton.setToRadio();
        _addRemoveButton.setAltText(Globals.Nm_Show);
        _homeButton.setAltText(Globals.Nm_Home);
        _multiSelectButton.setAltText(Globals.Nm_Multi);
        _ghostButton.setAltText(Globals.Nm_Opaque);
    }

    // Table B: the left toolbar. Buttons 0 to 4 open the left tray and form a radio group;
    // snapshot, share and camera controls toggle on their own.
    void buildLeftToolbar()
    {
        var p = icons.leftToolbarIcons;
        Action<QEVuiToolbuttonEvent>[] calls =
        {
            callStructureTextFunction, callGalleryFunction, callFavouritesFunction, callSettingsFunction,
            callToolsFunction, callSnapshotFunction, callShareFunction, callControlsFunction,
        };
        _leftToolbarButtons = new QEVuiToolbutton[8];
        for (int i = 0; i < 8; i++)
            _leftToolbarButtons[i] = new QEVuiToolbutton(Pair(p, i), calls[i], i == 0 ? "MpButtonLeftTop" : "MpButtonLeft", true);
        _leftToolbar = new QEVuiToolbar(_leftToolbarButtons, edgePosition.left);
        _leftToolbar.setAllToRadio();
        for (int i = 5; i < 8; i++) _leftToolbar.setToNormal(0, i);
        _structureTextButton = _leftToolbarButtons[0];
        _galleryButton = _leftToolbarButtons[1];
        _favouritesButton = _leftToolbarButtons[2];
        _settingsButton = _leftToolbarButtons[3];
        _toolsButton = _leftToolbarButtons[4];
        _snapShotButton = _leftToolbarButtons[snapshotIndex];
        _shareButton = _leftToolbarButtons[shareIndex];
        _controlsButton = _leftToolbarButtons[controlsIndex];
    }

    // Table C: the annotation toolbar in four groups. Colour, brush size and lock stay out of the
    // radio group; erase-all is a plain button that still clears the radio tools.
    void buildAnnotationToolbar()
    {
        var p = icons.leftAnnotationToolsIcons;
        Action<QEVuiToolbuttonEvent>[] calls =
        {
            callAddLabelFunction, callRemoveLabelFunction, callEditLabelFunction, callMoveLabelFunction,
            callAddPinFunction, callRemovePinFunction, callEditPinFunction, callLineDrawFunction, callArrowDrawFunction,
            callBrushDrawFunction, callDrawColourFunction, callBrushSizeFunction, callAnnotationFunction,
            callEraseBrushFunction, callEraseAllFunction, callLockDrawingFunction, callCircleDrawFunction,
        };
        _leftAnnotationToolsButtons = new QEVuiToolbutton[17];
        for (int i = 0; i < 17; i++)
            _leftAnnotationToolsButtons[i] = new QEVuiToolbutton(Pair(p, i == 16 ? 17 : i), calls[i], "MpButtonTool", i != 14);
        QEVuiToolbutton[] Group(params int[] slots) => slots.Select(i => _leftAnnotationToolsButtons[i]).ToArray();
        _toolArray = new[]
        {
            new QEVuiToolArray(Group(0, 1, 2, 3)),
            new QEVuiToolArray(Group(4, 5, 6)),
            new QEVuiToolArray(Group(12, 16, 7, 8, 9, 13, 10, 11)),
            new QEVuiToolArray(Group(14, 15)),
        };
        _leftAnnotationToolsToolbar = new QEVuiToolbar(_toolArray, edgePosition.left);
        _leftAnnotationToolsToolbar.setAllToRadio();
        _leftAnnotationToolsToolbar.setToNormal(2, 6);
        _leftAnnotationToolsToolbar.setToNormal(2, 7);
        _leftAnnotationToolsToolbar.setToNormal(3, 1);
        _colourPickerButton = _leftAnnotationToolsButtons[10];
        _brushSizeButton = _leftAnnotationToolsButtons[11];
        _annotationButton = _leftAnnotationToolsButtons[12];
        _lockMarkupButton = _leftAnnotationToolsButtons[15];
    }

    /// The four colour tables; each selection colour maps back to its index.
    void fillColourTables()
    {
        _backPlateColors = new[]
        {
            new Color(0.90234375f, 0.8984375f, 0.90234375f, 1f), new Color(0.69921875f, 0.6640625f, 0.65625f, 1f),
            new Color(0.2890625f, 0.33203125f, 0.38671875f, 1f), new Color(0.19140625f, 0.22265625f, 0.2578125f, 1f),
            new Color(0f, 0f, 0f, 1f),
        };
        _highlightColors = new[]
        {
            new Color(1f, 0f, 0f, 0.5f), new Color(0f, 1f, 0f, 0.5f), new Color(0f, 0f, 1f, 0.5f),
            new Color(0f, 1f, 1f, 0.65f), new Color(0.90234375f, 0.5078125f, 0.0703125f, 0.65f),
        };
        // A colour times a number scales alpha too: the last one keeps its alpha of 1.1.
        _selectionColors = new[]
        {
            new Color(1f, 0f, 0f, 1f) * 0.3f, new Color(0f, 1f, 0f, 1f) * 0.15f, new Color(0f, 0f, 1f, 1f) * 0.3f,
            new Color(0f, 0.546875f, 0.64453125f, 1f) * 0.5f, new Color(0.189f, 0.06f, 0f, 1f) * 1.1f,
        };
        var secondary = new Color(0f, 0.390625f, 1f, 1f) * 0.4f;
        _secondarySelectionColors = new[] { secondary, secondary, secondary, secondary, secondary };
        for (int i = 0; i < _selectionColors.Length; i++)
            selectionColorHash[_selectionColors[i]] = i;
    }

    /// The metrics at the UI scale s (whole pixels cut toward zero).
    public void scaleUIvariables()
    {
        float s = _UIscale;
        _relatedMediaToolbarHeightDefault = (int)(128 * s) + 6;
        _panelWidthLeft = _panelWidthRight = _settingsPanelWidth = (int)(290 * s);
        _structureTextBorder = (int)(50 * s);
        _scrollerWidth = (int)(17 * s);
        _favouritesListTop = (int)(113 * s);
        _rightCategoryButtonsAndContentsWidth = (int)(116 * s);
        _rightCategoryButtonsWidth = (int)(96 * s);
        _rightCategoryContentsWidth = (int)(20 * s);
        _leftToolbarButtonsWidth = (int)(50 * s);
        _topToolbarHeight = (int)(40 * s);
        _annontationToolpanelWidth = (int)(70 * s);
        int H = clampScreen.height();
        _contentsPanelSize = _toolsPanelSize = new Vector2(0, H - _topToolbarHeight);
    }

    // ---- icon tables ----

    /// Name -> icon of the contents tree's systems; a later icon of the same name wins.
    public void initialiseContentIcons()
    {
        _iconHash = new Dictionary<string, multiStateIcon>();
        foreach (var icon in icons.contentsSystemIcons ?? Array.Empty<multiStateIcon>())
            if (icon != null) _iconHash[icon.name ?? ""] = icon;
    }

    /// Name -> icon of the search result kinds; a later icon of the same name wins.
    public void initialiseSearchIcons()
    {
        _searchResultIconsHash = new Dictionary<string, multiStateIcon>();
        foreach (var icon in icons.searchResultIcons ?? Array.Empty<multiStateIcon>())
            if (icon != null) _searchResultIconsHash[icon.name ?? ""] = icon;
    }

    // ---- button states other code sets ----

    /// Entry i of the selection palette; the default selection colour outside it.
    public Color getSelectionColour(int i) =>
        i >= 0 && i < _selectionColors.Length ? _selectionColors[i] : Globals.selectionColour;

    public void setToolPanelOpenFlag(bool flag) => _toolPanelOpen = flag;

    /// True while the annotation tool tray is not open.
    public bool isToolPanelClosed() => !_toolPanelOpen;

    public void disableNavButton() { if (_controlsButton != null) _controlsButton.enabled = false; }
    public void enableNavButton() { if (_controlsButton != null) _controlsButton.enabled = true; }
    public void disableHomeButton() { if (_homeButton != null) _homeButton.enabled = false; }
    public void enableHomeButton() { if (_homeButton != null) _homeButton.enabled = true; }
    public void disableToolsButton() { if (_toolsButton != null) _toolsButton.enabled = false; }
    public void enableToolsButton() { if (_toolsButton != null) _toolsButton.enabled = true; }
    public void disableShareButton(bool unused = false) { if (_shareButton != null) _shareButton.enabled = false; }
    public void enableShareButton(bool unused = false) { if (_shareButton != null) _shareButton.enabled = true; }

    public void setLeftRightMenuVisibility(bool lm, bool rm)
    {
        _leftMenuVisible = lm;
        _rightMenuVisible = rm;
    }

    /// No caller: the keyboard of a touch screen is the platform's.
    public void OpenKeyboard() { }
    public void CloseKeyboard() { }
}
