using System.Collections;
using Engine;

namespace Strovane;

// The favourites tray of the left tray: the kind selector (scenes, groups, cameras), the add /
// save-as, edit and remove toggles with their panels above the list, the list itself and the
// import button; and the commands behind them: adding, overwriting, removing, renaming and
// reordering favourites, opening one, and stepping through the favourite scenes. Every change of
// the favourites ends with the app controller storing them.
public partial class QEV_UImain
{
    public const string AddCaption = "ADD", SaveAsCaption = "SAVE AS";

    /// The list of the user's favourites of the current kind.
    public QEVuiFavouritesList _favouritesList;
    /// The name of the list row last confirmed with OK, while its rename waits for the overwrite question.
    string _pendingRename;

    /// The favourites list with its callbacks and images.
    void buildFavouritesList()
    {
        _favouritesList = new QEVuiFavouritesList(favouriteItemSelected, moveFavouriteUp, moveFavouriteDown, renameFavourite,
            showRemoveFavouriteMessage, icons.favouritesUpArrowIcon, icons.favouritesDownArrowIcon, icons.favouritesOkIcon, icons.closeIcon);
        _favouritesList.itemStyle = getSkin().FindStyle(_favouritesList.getItemStyleName());
    }

    static bookmarks Favourites => Globals.favouriteBookmarks;

    bool WriteFavourites() => !_mainApp || _mainApp.writeBookmarks();

    // ---- opening the tray ----

    /// Left-toolbar button 2: opens or closes the left tray on the favourites.
    public void callFavouritesFunction(QEVuiToolbuttonEvent e)
    {
        _currentSlideFunction = favourites;
        if (preSettingsSlideViewerMode != slideViewerDisplayModes.undefined)
        {
            Globals.slideViewerMode = preSettingsSlideViewerMode;
            preSettingsSlideViewerMode = slideViewerDisplayModes.undefined;
        }
        leftTrayButton(e, favourites);
        if (!e.button.getToggleState()) return;
        if (Globals.slideViewerMode == slideViewerDisplayModes.fullWidth) Globals.disableCameraControl = true;
        initialiseFavouriteList();
    }

    /// Refills the list with the user's names of the current kind.
    public void initialiseFavouriteList()
    {
        if (_favouritesList == null) return;
        var store = Favourites;
        string[] names = store == null ? Array.Empty<string>() : Globals.bookmarkMode switch
        {
            bookmarkModes.group => store.getUserGroups(),
            bookmarkModes.camera => store.getUserCameras(),
            _ => store.getUserScenes(),
        };
        _favouritesList.initialiseList(names);
        _favouritesList.display = true;
    }

    // ---- drawing the tray ----

    bool SlideFillsTray() => Globals.slideViewerMode is slideViewerDisplayModes.halfWidth or slideViewerDisplayModes.fullWidth;

    /// The favourites tray, one call per GUI pass while the tray shows it.
    public void favourites()
    {
        float s = _UIscale;
        int W = _panelWidthLeft, Lw = _panelWidthLeft, T = _favouritesListTop, H = clampScreen.height();
        var skin = GUI.skin;
        GUI.enabled = true;
        GUI.Box(new Rect(0, 0, W, H - _topToolbarHeight), "", skin.GetStyle("MpWhiteSquareTool"));
        GUI.Box(new Rect(0, 0, W, 18 * s), "", skin.GetStyle("MpWhiteSquare"));
        GUI.Box(new Rect(0, 55 * s, W, T - 58 * s), "", skin.GetStyle("MpBarUnderGallerySelector"));
        GUI.enabled = _UIenabled;
        int h = getSlideViewerHeight();
        if (!SlideFillsTray())
        {
            KindSelector(s, Lw);
            AddToggle(s, Lw);
            EditToggle(s, Lw);
            RemoveToggle(s, Lw);
            if (_drawSaveAs) AddPanel(s, Lw, T);
            if (_drawRemove) RemovePanel(s, Lw, T);
            // the list and the import button keep above a shown slide
            if (_favouritesList != null) _favouritesList.draw(new Rect(0, T - 2, Lw, H - h - 150 * s), s);
            if (!Globals.useUrlwebLink) ImportButton(s, Lw, H - h);
        }
        // a favourite's slide shares the tray with the list, below it
        if (Globals.slideViewerMode != slideViewerDisplayModes.hidden)
            drawSlideViewerArea(new Rect(0, H - h - _topToolbarHeight - clampScreen.topMargin(), W, h));
        GUI.enabled = _UIenabled;
    }

    void KindSelector(float s, int Lw)
    {
        GUI.changed = false;
        var mode = GUI.SelectionGrid(new Rect(0, 18 * s, Lw, 37 * s), (int)Globals.bookmarkMode,
            new[] { Globals.Nm_Scenes, Globals.Nm_Groups, Globals.Nm_Cameras }, 3, GUI.skin.GetStyle("MpButtonFavoritesTop"));
        if (GUI.changed && mode != (int)Globals.bookmarkMode)
        {
            Globals.bookmarkMode = (bookmarkModes)mode;
            shiftFavouritesListUp();
            initialiseFavouriteList();
        }
        GUI.changed = false;
    }

    /// The add, edit and remove buttons side by side in the middle of the tray: 63 wide each, or
    /// wider when a caption (a long word in some languages) would not fit, never wider than a third
    /// of the tray.
    internal Rect ModeButtonRect(int index, float s, int Lw)
    {
        float w = 63 * s;
        var style = GUI.skin.GetStyle("MpButtonQualityM");
        if (style != null)
            foreach (var caption in new[] { AddCaption, SaveAsCaption, Globals.Nm_Edit, Globals.Nm_Remove })
                if (!string.IsNullOrEmpty(caption))
                    w = Math.Max(w, style.CalcSize(new GUIContent(caption)).x + 12 * s);
        w = Math.Min(w, Math.Max(63 * s, (Lw - 8 * s) / 3f));
        return new Rect(Lw / 2f - 1.5f * w + index * w, 65 * s, w, 36 * s);
    }

    void AddToggle(float s, int Lw)
    {
        var caption = string.IsNullOrEmpty(Globals.bookmarkName) ? AddCaption : SaveAsCaption;
        bool on = GUI.Toggle(ModeButtonRect(0, s, Lw), _favouritesSaveAsToggle, caption, GUI.skin.GetStyle("MpButtonQualityL"));
        if (on == _favouritesSaveAsToggle) return;
        _favouritesSaveAsToggle = on;
        defocusSearchImmediately();
        _drawRemove = false;
        leaveEditMode();
        if (on)
        {
            _favouritesRemoveToggle = false;
            _drawSaveAs = true;
            if (string.IsNullOrEmpty(Globals.bookmarkName)) _favouriteName = Globals.Lb_defaultFavouritesNamePrompt ?? "";
            else if (!Globals.translationOn) _favouriteName = Globals.bookmarkName;
            StartCoroutine(shiftFavouritesListDown());
        }
        else
            shiftFavouritesListUp();
    }

    void EditToggle(float s, int Lw)
    {
        bool on = GUI.Toggle(ModeButtonRect(1, s, Lw), _favouritesEditToggle, Globals.Nm_Edit, GUI.skin.GetStyle("MpButtonQualityM"));
        if (on == _favouritesEditToggle) return;
        if (on)
        {
            _favouritesEditToggle = true;
            if (_drawSaveAs || _drawRemove) shiftFavouritesListUp();
            _favouritesSaveAsToggle = _favouritesRemoveToggle = false;
        }
        else if (_favouritesList != null && _favouritesList.getDirtyStatus())
            _editFavouritesMessage.display = true;
        else
        {
            _favouritesEditToggle = false;
            Debug.Log("Save bookmarks");
            WriteFavourites();
        }
        if (_favouritesList != null) _favouritesList.edit = _favouritesEditToggle;
    }

    void leaveEditMode()
    {
        _favouritesEditToggle = false;
        if (_favouritesList != null) _favouritesList.edit = false;
    }

    void RemoveToggle(float s, int Lw)
    {
        bool on = GUI.Toggle(ModeButtonRect(2, s, Lw), _favouritesRemoveToggle, Globals.Nm_Remove, GUI.skin.GetStyle("MpButtonQualityR"));
        if (on == _favouritesRemoveToggle) return;
        _favouritesRemoveToggle = on;
        _drawSaveAs = false;
        if (on) _favouritesSaveAsToggle = false;
        leaveEditMode();
        if (on)
        {
            _drawRemove = true;
            var store = Favourites;
            _favouriteName = string.IsNullOrEmpty(Globals.bookmarkName) || store == null || UserNames(store).Length == 0
                ? Globals.Ms_NoFavToRemove ?? ""
                : Globals.bookmarkName;
            StartCoroutine(shiftFavouritesListDown());
        }
        else
            shiftFavouritesListUp();
    }

    static string[] UserNames(bookmarks store) => Globals.bookmarkMode switch
    {
        bookmarkModes.group => store.getUserGroups(),
        bookmarkModes.camera => store.getUserCameras(),
        _ => store.getUserScenes(),
    };

    void AddPanel(float s, int Lw, int T)
    {
        GUI.BeginGroup(new Rect(0, 111 * s, Lw, T - 111 * s));
        GUI.changed = false;
        var text = GUI.TextField(new Rect(0, 0, Lw, 36 * s), _favouriteName, 100, EntryStyle());
        if (GUI.changed) _favouriteName = Utility.asciiOnly(text).TrimEnd('\r', '\n');
        GUI.changed = false;
        int y = Globals.bookmarkMode == bookmarkModes.group ? (int)(48 * s + 50 * s) : (int)(48 * s);
        if (GUI.Button(new Rect(Lw / 2f - 63 * s, y, 63 * s, 36 * s), Globals.Nm_Confirm, GUI.skin.GetStyle("MpButtonQualityL")))
        {
            var store = Favourites;
            if (store != null && store.exists(CleanName(_favouriteName).name, Globals.bookmarkMode))
            {
                _overwriteFavouriteMessage.setOkCancel(okOverWriteFavourite, cancelOverWriteFavourite);
                _overwriteFavouriteMessage.display = true;
            }
            else
            {
                addFavourite();
                shiftFavouritesListUp();
            }
        }
        if (GUI.Button(new Rect(Lw / 2f, y, 63 * s, 36 * s), Globals.Nm_Cancel, GUI.skin.GetStyle("MpButtonQualityH")))
            shiftFavouritesListUp();
        if (Globals.bookmarkMode == bookmarkModes.group) groupFrom();
        GUI.EndGroup();
    }

    /// In the add panel for groups: the switch between adding the visible and the selected structures.
    public void groupFrom()
    {
        float s = _UIscale;
        int Lw = _panelWidthLeft;
        var style = GUI.skin.GetStyle("MpTextSettingsDarkGrey");
        var left = new GUIStyle(style) { alignment = TextAnchor.MiddleRight };
        var right = new GUIStyle(style) { alignment = TextAnchor.MiddleLeft };
        var enabled = GUI.enabled;
        GUI.enabled = enabled && !_groupFromSelected;
        GUI.Label(new Rect(Lw / 2f - 126 * s, 58 * s, 100 * s, 25 * s), Globals.Nm_AddVisible, left);
        GUI.enabled = enabled;
        bool on = SliderToggle(new Rect(Lw / 2f - 32 * s, 58 * s, 54 * s, 25 * s), _groupFromSelected);
        GUI.enabled = enabled && _groupFromSelected;
        GUI.Label(new Rect(Lw / 2f + 29 * s, 58 * s, 100 * s, 25 * s), Globals.Nm_AddSelected, right);
        GUI.enabled = enabled;
        if (on == _groupFromSelected) return;
        _groupFromSelected = on;
        try
        {
            Prefs.SetInt("groupFromSelected_" + _user, on ? 1 : 0);
            Prefs.Save();
        }
        catch (PrefsException ex)
        {
            Debug.LogWarning("Could not keep the group source: " + ex.Message);
        }
    }

    /// A switch drawn as a tray with a thumb at its left (off) or right (on) end; a click flips it.
    bool SliderToggle(Rect r, bool value)
    {
        GUI.Box(r, "", value ? _sliderToggleStyleTrayOn : _sliderToggleStyleTrayOff);
        var thumb = new Rect(value ? r.xMax - r.height : r.x, r.y, r.height, r.height);
        GUI.Box(thumb, "", value ? _sliderToggleStyleThumbOn : _sliderToggleStyleThumbOff);
        return GUI.Button(r, "", GUIStyle.none) ? !value : value;
    }

    void RemovePanel(float s, int Lw, int T)
    {
        GUI.BeginGroup(new Rect(0, 111 * s, Lw, T - 111 * s));
        GUI.Label(new Rect(0, 0, Lw, 36 * s), _favouriteName, GUI.skin.GetStyle("MpRedLabel"));
        if (GUI.Button(new Rect(Lw / 2f - 63 * s, 48 * s, 63 * s, 36 * s), Globals.Nm_Confirm, GUI.skin.GetStyle("MpButtonQualityL")))
        {
            var store = Favourites;
            if (store != null && store.exists(Globals.bookmarkName, Globals.bookmarkMode))
                _removeFavouriteMessage.display = true;
        }
        if (GUI.Button(new Rect(Lw / 2f, 48 * s, 63 * s, 36 * s), Globals.Nm_Cancel, GUI.skin.GetStyle("MpButtonQualityH")))
            shiftFavouritesListUp();
        GUI.EndGroup();
    }

    void ImportButton(float s, int Lw, int bottom)
    {
        var r = new Rect(Lw - 40 * s, bottom - _topToolbarHeight - 38 * s, 40 * s, _topToolbarHeight);
        var style = GUI.skin.GetStyle("MpButtonFavoritesTop");
        bool clicked = icons.exportBookmarkIcon ? GUI.Button(r, icons.exportBookmarkIcon, style) : GUI.Button(r, "+", style);
        if (!clicked) return;
        _UIenabled = false;
        Globals.bookmarkAccessCode = "";
        _shareURLInputDialog.setContent(inputShareCode);
        _shareURLInputDialog.setOkCancel(downloadFavourite, callShareURLcancel);
        _shareURLInputDialog.setOK(Globals.Nm_Confirm);
        _shareButton.setToggleState(true);
        _shareURLInputDialog.display = true;
    }

    // ---- list slides ----

    int ListStep() => (int)(Time.deltaTime * 300 * _UIscale);

    /// Slides the list down to make room for the add or remove panel.
    public IEnumerator shiftFavouritesListDown()
    {
        float s = _UIscale;
        int target = (int)(Globals.bookmarkMode == bookmarkModes.group && _drawSaveAs ? 258 * s : 208 * s);
        while (_favouritesListTop < target)
        {
            _favouritesListTop = Math.Clamp(_favouritesListTop + Math.Max(1, ListStep()), 0, target);
            yield return null;
        }
    }

    public void shiftFavouritesListUp() => StartCoroutine(shiftFavouritesListUp(null));

    /// Slides the list back up, then runs `f` and closes the add and remove panels.
    public IEnumerator shiftFavouritesListUp(Action f)
    {
        int top = (int)(113 * _UIscale);
        while (_favouritesListTop > top)
        {
            _favouritesListTop = Math.Max(top, _favouritesListTop - Math.Max(1, ListStep()));
            yield return null;
        }
        f?.Invoke();
        _favouritesSaveAsToggle = _favouritesRemoveToggle = _drawSaveAs = _drawRemove = false;
    }

    // ---- adding ----

    /// The typed name trimmed, line breaks as blanks, without the characters XML reserves; the
    /// favourite's name is "Untitled" while the prompt is still in the field.
    static (string cleaned, string name) CleanName(string typed)
    {
        var cleaned = Utility.asciiOnly((typed ?? "").Trim().Replace('\n', ' ').Replace('\r', ' '));
        var name = cleaned == Globals.Lb_defaultFavouritesNamePrompt ? Globals.Lb_defaultFavouritesName ?? "Untitled" : cleaned;
        return (cleaned, name);
    }

    /// Captures the current scene, group or camera and stores it under the typed name.
    public void addFavourite()
    {
        var (cleaned, name) = CleanName(_favouriteName);
        _favouriteName = cleaned;
        Globals.bookmarkName = name;
        var store = Globals.favouriteBookmarks ??= new bookmarks(_globals);
        string kind;
        switch (Globals.bookmarkMode)
        {
            case bookmarkModes.camera:
                store.buildCamera();
                store.addCameraAtTop(name);
                kind = "camera";
                break;
            case bookmarkModes.group:
                store.buildGroup(_groupFromSelected);
                store.addGroupAtTop(name);
                kind = "group";
                break;
            default:
                store.buildScene();
                store.addSceneAtTop(name);
                RefreshSearchViews();
                kind = "scene";
                break;
        }
        Analytics.CustomEvent("FavouriteCreated", new Dictionary<string, object> { [kind] = 1 });
        initialiseFavouriteList();
        WriteFavourites();
        if (_mainApp) _mainApp.StartCoroutine(_mainApp.uploadAllBookmarks(true));
    }

    void RefreshSearchViews()
    {
        if (Globals.search != null) Globals.search.repopulateBookmarks(Globals.hideDissections ? "Dissections" : "");
        StartCoroutine(AtEndOfFrame(updateSearchResults));
    }

    static IEnumerator AtEndOfFrame(Action a)
    {
        yield return new WaitForEndOfFrame();
        a();
    }

    public void okOverWriteFavourite()
    {
        shiftFavouritesListUp();
        addFavourite();
    }

    public void cancelOverWriteFavourite() { }

    // ---- removing ----

    public void showRemoveFavouriteMessage(string name)
    {
        Globals.bookmarkName = name;
        _removeFavouriteMessage.display = true;
    }

    public void okRemoveFavourite()
    {
        shiftFavouritesListUp();
        removeFavourite(Globals.bookmarkName);
    }

    public void cancelRemoveFavourite() { }

    public void removeFavourite(string name)
    {
        Debug.Log("Remove favourite: " + name);
        var store = Favourites;
        if (store != null)
        {
            switch (Globals.bookmarkMode)
            {
                case bookmarkModes.camera: store.removeCamera(name); break;
                case bookmarkModes.group: store.removeGroup(name); break;
                default:
                    store.removeScene(name);
                    RefreshSearchViews();
                    break;
            }
        }
        initialiseFavouriteList();
        WriteFavourites();
        if (_favouritesList != null && _favouritesList.getDirtyStatus()) _favouritesList.clean();
    }

    // ---- renaming and reordering ----

    public void renameFavourite(string name)
    {
        var store = Favourites;
        if (store == null || _favouritesList == null) return;
        if (!store.exists(name, Globals.bookmarkMode))
        {
            saveFavouriteNameChange(_favouritesList.getCurrentItemID(), name);
            return;
        }
        _pendingRename = name;
        _overwriteFavouriteMessage.setOkCancel(okEditFavouriteName, cancelEditFavourite);
        _overwriteFavouriteMessage.display = true;
    }

    /// Renames the favourite at store position `id` of the current kind, keeping the order.
    public void saveFavouriteNameChange(int id, string name)
    {
        var store = Favourites;
        if (store == null || id < 0) return;
        switch (Globals.bookmarkMode)
        {
            case bookmarkModes.camera: store.cameras = bookmarks.renameKey(store.cameras, id, name); break;
            case bookmarkModes.group: store.groups = bookmarks.renameKey(store.groups, id, name); break;
            default: store.views = bookmarks.renameKey(store.views, id, name); break;
        }
        if (_favouritesList != null) _favouritesList.confirmStoredName(id, name);
    }

    /// Overwrite while renaming: the edited favourite takes the name and the place it had; the
    /// favourite that held the name goes.
    public void okEditFavouriteName()
    {
        var store = Favourites;
        if (store == null || _favouritesList == null) return;
        var name = _pendingRename ?? _favouritesList.getCurrentItemName();
        int p = store.getID(name, Globals.bookmarkMode);
        saveFavouriteNameChange(p, name + "tmp");
        saveFavouriteNameChange(_favouritesList.getCurrentItemID(), name);
        switch (Globals.bookmarkMode)
        {
            case bookmarkModes.camera: store.removeCamera(name + "tmp"); break;
            case bookmarkModes.group: store.removeGroup(name + "tmp"); break;
            default: store.removeScene(name + "tmp"); break;
        }
        _favouritesList.Remove(p);
        _pendingRename = null;
    }

    public void cancelEditFavourite()
    {
        _pendingRename = null;
        if (_favouritesList != null) _favouritesList.setDirtyStatus();
    }

    public void moveFavouriteUp(int id) => MoveFavourite(id, true);
    public void moveFavouriteDown(int id) => MoveFavourite(id, false);

    void MoveFavourite(int id, bool up)
    {
        var store = Favourites;
        if (store == null) return;
        switch (Globals.bookmarkMode)
        {
            case bookmarkModes.camera: store.cameras = up ? bookmarks.moveEntryUp(store.cameras, id) : bookmarks.moveEntryDown(store.cameras, id); break;
            case bookmarkModes.group: store.groups = up ? bookmarks.moveEntryUp(store.groups, id) : bookmarks.moveEntryDown(store.groups, id); break;
            default: store.views = up ? bookmarks.moveEntryUp(store.views, id) : bookmarks.moveEntryDown(store.views, id); break;
        }
        if (_favouritesList != null && _favouritesList.getDirtyStatus())
        {
            WriteFavourites();
            _favouritesList.clean();
        }
    }

    public void okExitEditFavourites()
    {
        leaveEditMode();
        initialiseFavouriteList();
    }

    public void cancelExitEditFavourites() { }

    // ---- the export button ----

    /// The export button at the top left (shown only when the scene switches it on) hands over to
    /// the controller's export, which on this desktop writes nothing: the favourites stay in the
    /// preference store.
    public void exportBookmarks()
    {
        if (_mainApp) _mainApp.exportBookmarksToXml();
        else Debug.Log("Favourites export: no app controller");
    }

    // ---- opening favourites ----

    /// Opens the favourite `name` of the current kind, as a pick in the tray does.
    public void favouriteItemSelected(string name)
    {
        Globals.bookmarkName = name;
        _favouriteName = name;
        _currentSlideFunction = favourites;
        if (_leftToolTrayPanel != null && !SlideFillsTray()) _leftToolTrayPanel.setDrawFunction(favourites);
        var store = Favourites;
        string kind = "scene";
        if (store != null)
        {
            switch (Globals.bookmarkMode)
            {
                case bookmarkModes.camera:
                    kind = "camera";
                    if (store.cameraExists(name)) store.animateToCamera(name);
                    break;
                case bookmarkModes.group:
                    kind = "group";
                    if (store.groupExists(name))
                    {
                        setToOpaqueButton();
                        store.selectGroup(name);
                    }
                    break;
                default:
                    if (store.viewExists(name))
                    {
                        setToOpaqueButton();
                        CancelModes();
                        store.displayView(name);
                        clearContextState();
                        if (store.hasSlide(name))
                            Analytics.CustomEvent("Slides", new Dictionary<string, object> { ["open from favourites"] = 1 });
                        StartCoroutine(AtEndOfFrame(addToHistory));
                    }
                    break;
            }
        }
        Analytics.CustomEvent("FavouritesUsed", new Dictionary<string, object> { [kind] = 1 });
    }

    void CancelModes()
    {
        if (!_objectManager) return;
        _objectManager.cancelInspect(true);
        _objectManager.cancelExamine(true);
    }

    /// Applies the favourite scene `n`; animated unless `dontanimate`.
    public void displayFavouriteScene(string n, bool dontanimate)
    {
        setToOpaqueButton();
        CancelModes();
        Globals.bookmarkName = n;
        var store = Favourites;
        if (store != null && store.viewExists(n))
        {
            store.displayView(n, -1, true, dontanimate, true, true);
            clearContextState();
            if (!dontanimate) store.displayViewCameraAnimated(n);
        }
        Globals.showScenePins = Globals.showSceneLabels = true;
        if (_scenePins) _scenePins.display();
        StartCoroutine(AtEndOfFrame(addToHistory));
        Analytics.CustomEvent("FavouritesUsed", new Dictionary<string, object>());
    }

    public void callNextSceneFavouriteFunction() => StepFavourite(true, true);
    public void callPreviousSceneFavouriteFunction() => StepFavourite(false, true);
    public void callNextSceneFavouriteAnimatedFunction() => StepFavourite(true, false);
    public void callPreviousSceneFavouriteAnimatedFunction() => StepFavourite(false, false);

    void StepFavourite(bool next, bool dontanimate)
    {
        var store = Favourites;
        if (store == null) return;
        var current = Globals.bookmarkName ?? "";
        var name = next ? store.getNextBookmarkName(current) : store.getPreviousBookmarkName(current);
        if (name == current || (!dontanimate && string.IsNullOrEmpty(name))) return;
        displayFavouriteScene(name, dontanimate);
    }
}
