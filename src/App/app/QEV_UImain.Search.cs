using System.Collections;
using Engine;

namespace Strovane;

// The search box at the top right and the results in the right tray: the field with its
// first-use prompt, the search half a second after the last keystroke, the results list and what a
// picked result does, and the re-runs that keep "visible" and "hidden" up to date.
public partial class QEV_UImain
{
    public const float SearchDelay = 0.5f;

    QEVuiSearchList _searchResultsList;
    Coroutine _findSearchRoutine;

    /// The results list, made on first use with the no-results text of the moment.
    public QEVuiSearchList _searchResults
    {
        get
        {
            if (_searchResultsList == null)
            {
                _searchResultsList = new QEVuiSearchList(searchItemSelected);
                _searchResultsList.setNoResultsMessage(Globals.Lb_NoResultsFound);
            }
            return _searchResultsList;
        }
    }

    bool searchOn => _searchButton != null && _searchButton.getToggleState();

    // ---- the search button ----

    public void callSearchFunction(QEVuiToolbuttonEvent e)
    {
        var b = e.button ?? _searchButton;
        var tray = _rightContentsTrayPanel;
        openSearchBox(e);
        if (_searchFirstUse)
        {
            _searchResults.display = searchOn;
            if (!_searchResults.display) tray.setDrawFunction(contents);
            return;
        }

        if (tray.getDrawFunction() != (Action)search)
        {
            if (_searchResults.hasResults() && tray.isOpen()) _searchButton.toggleOn();
            if (searchOn)
            {
                if (_searchPanel.isClosed()) _searchPanel.openCloseAnimated(true, true);
                tray.setDrawFunction(search);
            }
            _searchAsButton = false;
            focusSearchField(true);
        }

        if (tray.isClosed())
        {
            _searchResults.display = searchOn;
            _searchPanel.openCloseAnimated(true, searchOn);
            _currentContentsButton = b;
            if (b.getToggleState()) tray.openCloseAnimated(true, true);
            autoCloseLeftPanel();
        }
        else if (b != _searchButton)
        {
            _currentContentsButton = b;
            tray.openImmediate();
            _searchResults.display = searchOn;
            tray.setDrawFunction(searchOn ? search : contents);
        }
        else if (!AnyCategoryArrowOn())
        {
            _searchPanel.openCloseAnimated(true, searchOn);
            tray.openCloseAnimated(true, b.getToggleState());
            if (searchOn) autoCloseLeftPanel();
        }
        else if (searchOn)
        {
            _searchResults.display = true;
            tray.setDrawFunction(search);
        }
        else
        {
            tray.setDrawFunction(contents);
            _searchPanel.openCloseAnimated(true, searchOn);
            autoCloseLeftPanel();
        }
        updateCookieRect();
        if (!searchOn) defocusSearchImmediately();
    }

    bool AnyCategoryArrowOn()
    {
        if (_rightToolbarContentButtons == null) return false;
        foreach (var b in _rightToolbarContentButtons)
            if (b != null && b.getToggleState()) return true;
        return false;
    }

    // ---- the field ----

    /// The search box's content: the first-use prompt as a button, then the text field (or, after
    /// a category took the right tray, a button showing the term).
    public void searchTermEntry()
    {
        var f = new Rect(0, 0, _panelWidthRight, _topToolbarHeight + 5);
        var style = GUI.skin.GetStyle("MpBarTopSearch");
        if (_searchFirstUse)
        {
            if (GUI.Button(f, _searchTermString, style))
            {
                _searchFirstUse = false;
                _searchTermString = "";
                focusSearchField(true);
                _currentContentsButton = null;
                _searchAsButton = false;
                Globals.disableClicking = true;
            }
            return;
        }

        GUI.changed = false;
        if (_searchAsButton)
        {
            if (GUI.Button(f, _searchTermString, style))
            {
                _setSearchFocus = false;
                _searchAsButton = false;
                setContentArrowsToOpen();
                _currentContentsButton = null;
                Globals.disableClicking = true;
            }
        }
        else
        {
            GUI.SetNextControlName("searchField");
            _searchTermString = GUI.TextField(f, _searchTermString ?? "", style);
            if (Event.current != null && Event.current.type == EventType.Layout && GUIUtility.keyboardControl != 0)
                _searchTermId = GUIUtility.keyboardControl;
        }

        if (GUI.changed)
        {
            Globals.disableShortcuts = true;
            if (!_rightContentsTrayPanel.isClosed())
            {
                _rightContentsTrayPanel.setDrawFunction(search);
                _rightContentsTrayPanel.setEndFunction(focusSearchFieldTrue);
            }
            if (!searchOn) _searchButton.toggleOn();
            GUI.changed = false;
            StartCoroutine(doSearch());
        }

        if (_setSearchFocus && Event.current != null && Event.current.type == EventType.Repaint)
        {
            if (_searchTermId != 0) GUIUtility.keyboardControl = _searchTermId;
            _setSearchFocus = false;
        }
    }

    public void focusSearchField(bool b)
    {
        _rightContentsTrayPanel.setEndFunction(null);
        GUI.FocusControl("searchField");
        _setSearchFocus = b;
    }

    public void focusSearchFieldTrue() => focusSearchField(true);

    public void defocusSearchImmediately()
    {
        _setSearchFocus = false;
        GUI.FocusControl("");
    }

    public IEnumerator defocusSearchField(string from)
    {
        yield return new WaitForEndOfFrame();
        _setSearchFocus = false;
    }

    /// Every category arrow off, without running its handler.
    public void setContentArrowsToOpen()
    {
        if (_rightToolbarContentButtons == null) return;
        foreach (var b in _rightToolbarContentButtons)
            if (b != null) b.toggleOff();
    }

    // ---- searching ----

    /// The search runs once, half a second after the last change: each change starts its own
    /// routine, which searches only when the term is still what it saw.
    public IEnumerator doSearch()
    {
        var t = (_searchTermString ?? "").Trim();
        if (_findSearchRoutine != null)
        {
            StopCoroutine(_findSearchRoutine);
            _findSearchRoutine = null;
        }
        yield return new WaitForSeconds(SearchDelay);
        if ((_searchTermString ?? "").Trim() != t) yield break;
        _findSearchRoutine = StartCoroutine(findSearchTerm());
        yield return _findSearchRoutine;
    }

    public IEnumerator findSearchTerm()
    {
        if (Globals.search == null) yield break;
        yield return StartCoroutine(Globals.search.find(_searchTermString));
    }

    /// The search's results arrived: fill the list, open the right tray on it, keep the field's
    /// focus and, at most once per 5 s of results, count the search.
    public void searchResultsFound(string test)
    {
        var results = Globals.search != null ? Globals.search.getResults() : Array.Empty<ArrayList>();
        var list = _searchResults;
        list.initialise(GUI.skin.GetStyle(list.getItemStyleName()), results, _iconHash, _searchResultIconsHash, _UIscale);

        if (!string.IsNullOrEmpty(_searchTermString) && searchOn && (_rightContentsTrayPanel.isClosed() || !_rightMenuVisible))
        {
            _rightContentsTrayPanel.setDrawFunction(search);
            _openRightPanel = true;
            _rightMenuVisible = true;
        }
        var focused = GUI.GetNameOfFocusedControl();
        if (GUIUtility.keyboardControl == 0 || focused == "searchField")
            if (_searchTermId != 0) GUIUtility.keyboardControl = _searchTermId;

        if (Time.time - _timeAtLastSearch > 5f)
        {
            int number = Globals.search != null ? Globals.search.getNumber() : 0;
            Analytics.CustomEvent("Search", new Dictionary<string, object>
            {
                ["product"] = _productTitle,
                ["search"] = list.hasResults() ? "success" : _searchTermString,
                ["results"] = number,
            });
            Debug.Log(list.hasResults() ? "Results found, record in stats" : "No results found, record in stats");
        }
        _timeAtLastSearch = Time.time;
    }

    /// The right tray's content while it shows the results.
    public void search()
    {
        float s = _UIscale;
        var r = new Rect(0, 0, _panelWidthRight, H - T);
        GUI.enabled = true;
        GUI.Label(r, "", GUI.skin.GetStyle("MpBarTopSearch"));
        GUI.enabled = _UIenabled;
        _searchResults.draw(r, s);
    }

    // ---- a picked result ----

    public void searchItemSelected(QEVcontentsEventData e)
    {
        if (e.sender == senderType.searchBookmark)
        {
            Globals.bookmarkMode = bookmarkModes.scene;
            var favourites = Globals.favouriteBookmarks;
            if (favourites != null && favourites.getUserScenes().Any(n => string.Equals(n, e.name, StringComparison.Ordinal)))
                favouriteItemSelected(e.name);
            else
                openSearchedGalleryView(e.name);
            Debug.Log("Bookmark selected from search: " + e.name);
        }
        else
        {
            searchedStructure(e);
            var o = e.objs.Length > 0 ? e.objs[0] : null;
            if (o && _objectManager)
            {
                _objectManager.updateUIforSelectedObject(o);
                changeStructureText(_objectManager.getStructureText(o));
            }
        }
        defocusSearchImmediately();
        Analytics.CustomEvent("SearchUsed", new Dictionary<string, object> { ["used"] = 1 });
    }

    // A gallery view from the results, shown at layer 2, then a history entry.
    void openSearchedGalleryView(string name)
    {
        var gallery = Globals.galleryBookmarks;
        if (gallery == null || !gallery.views.ContainsKey(name ?? "")) return;
        Globals.currentView = gallery.views[name];
        gallery.displayView(name, 2);
        addToHistory();
    }

    // A structure row acts like a contents-tree row: the dot shows or hides it, the label selects
    // (and frames) or deselects it.
    void searchedStructure(QEVcontentsEventData e)
    {
        var m = _objectManager;
        if (!m || e.objs.Length == 0) return;
        if (e.sender == senderType.dot)
        {
            if (e.state) m.activateObjects(e.objs);
            else m.deactivateObjects(e.objs);
        }
        else if (e.state)
        {
            m.activateObjects(e.objs);
            m.selectOnlyObjects(e.objs);
            if (Globals.homeOnSelect && e.objs[0]) m.homeObjectAnimated(e.objs[0]);
        }
        else m.deselectAllObjects(e.objs);
        addToHistory();
        updateSearchResults();
    }

    // ---- re-runs ----

    public void updateSearchResults() => StartCoroutine(updateSearchResults(false));

    public void forceUpdateSearchResults() => StartCoroutine(updateSearchResults(true));

    /// "visible" and "hidden" are searched again after a change of what is shown; a forced re-run
    /// searches the term again whatever it is.
    public IEnumerator updateSearchResults(bool force)
    {
        if (!searchOn && !force) yield break;
        yield return null;
        var term = Globals.search != null ? (Globals.search.searchString ?? "").Trim().ToLowerInvariant() : "";
        if (term == "visible" || term == "hidden") StartCoroutine(doSearch());
        if (force && !_searchFirstUse) StartCoroutine(doSearch());
    }
}
