using System.Collections;
using Engine;

namespace Strovane;

// The language switch of the main screen: every localised resource read again and everything
// built from it rebuilt, and the operations that put the new texts on the widgets.
public partial class QEV_UImain
{
    bool _translating, _translateAgain;

    /// True while a language switch is running.
    public bool translating => _translating;

    /// Makes the language with this id current and switches to it; the settings tray's language
    /// list calls this. An unknown id changes nothing.
    public bool changeLanguage(int id)
    {
        languageType picked = null;
        foreach (var entry in Globals.languageList ?? Array.Empty<languageType>())
            if (entry != null && entry.id == id) picked = entry;
        if (picked == null)
        {
            Debug.LogWarning("changeLanguage: no language with id " + id);
            return false;
        }
        Globals.language = picked;
        FormattedLabel.langType = formattedText.languageTypeOfCurrentLanguage();
        StartCoroutine(translateUI());
        return true;
    }

    /// The language switch for the language now in `Globals.language`. It spans several frames;
    /// one started while another runs does not run beside it (two rebuilds would fill one contents
    /// tree twice) but makes the running one go round once more, for the language current then.
    public IEnumerator translateUI()
    {
        if (_translating)
        {
            _translateAgain = true;
            yield break;
        }
        _translating = true;
        try
        {
            do
            {
                _translateAgain = false;
                var steps = translateOnce();
                while (steps.MoveNext())
                    yield return steps.Current;
            } while (_translateAgain);
        }
        finally
        {
            _translating = false;
        }
    }

    IEnumerator translateOnce()
    {
        var current = Globals.language ?? Globals.BuiltInEnglish();
        Globals.translationOn = current.language != supportedLanguages.english;
        Debug.Log("Language switch to " + current.language);

        var globals = GetComponent<Globals>();
        if (globals)
            yield return globals.translateUIstrings();

        var app = GetComponent<QEV_MainApp>();
        var db = GetComponent<DatabaseReader>();
        if (db)
            yield return db.initialise();

        if (app)
        {
            var ignore = Globals.hideDissections ? "Dissections" : "";
            app.initFullContents();
            app.initialiseSearch(ignore);
            app.initBookmarks(ignore);
        }

        if (Globals.showQuickStart)
        {
            // The guide of the old language must not show while the new one loads.
            _quickStartImage = null;
            StartCoroutine(loadQuickStart());
        }

        if (objectManager) objectManager.setAllAnatomyNames();

        _UIfontsUpdated = false;
        scaleUI();
        setGimbal(current.language);
        FormattedLabel.langType = formattedText.languageTypeOfCurrentLanguage();

        // The search is run again with no term: the field shows its prompt, which is not a term.
        _searchTermString = "";
        updateSearchResults();

        if (Selected())
            updateUIforSelectedObject(Globals.currentSelection[0]);
        else
            clearCookieCrumb();

        updateContentsWithSelected();
        translateButtonText();
        translateDialogues();

        if (_currentContentsButton != null && _currentContentsButton.getToggleState())
        {
            bool open = _rightContentsTrayPanel != null && _rightContentsTrayPanel.isOpen();
            Debug.Log("Contents open " + (open ? "True" : "False"));
            // The category again, its tree in the new language; not the category click, which
            // would show or hide all of its structures.
            selectSystem(_currentContentsButton);
            int id = _currentContentsButton.getId();
            initialiseSytemMenu(true, getSystemName(id), id);
        }
    }

    /// The view toolbar's captions and alternate captions in the current language.
    public void translateButtonText()
    {
        static void Set(QEVuiToolbutton b, string text, string alt)
        {
            if (b == null) return;
            b.setText(text);
            b.setAltText(alt);
        }
        Set(_contextButton, Globals.Nm_Context, Globals.Nm_Context);
        Set(_inspectButton, Globals.Nm_Inspect, Globals.Nm_Inspect);
        Set(_examineButton, Globals.Nm_Examine, Globals.Nm_Examine);
        Set(_ghostButton, Globals.Nm_Ghost, Globals.Nm_Opaque);
        Set(_opaqueAllButton, Globals.Nm_AllSolid, Globals.Nm_AllSolid);
        Set(_addRemoveButton, Globals.Nm_Hide, Globals.Nm_Show);
        Set(_homeButton, Globals.Nm_HomeAll, Globals.Nm_Home);
        Set(_multiSelectButton, Globals.Nm_Single, Globals.Nm_Multi);
        Set(_clearButton, Globals.Nm_Clear, Globals.Nm_Clear);
        translateTooltips();
    }

    /// The dialogs' titles, prompts and button captions in the current language.
    public void translateDialogues()
    {
        if (_saveImageInputDialog != null) _saveImageInputDialog.setWindowName(Globals.Lb_SaveImageAs);
        if (_inputBookmarkAccessCodeDialog != null) _inputBookmarkAccessCodeDialog.setWindowName(Globals.Lb_EnterAccessCode);
        if (_confirmClearImageDialog != null) _confirmClearImageDialog.setWindowName(Globals.Lb_ConfirmClear);
        if (_shareURLInputDialog != null) _shareURLInputDialog.setWindowName(Globals.Lb_ShareLinkAs);
        if (_warningMessage != null) _warningMessage.setWindowName(Globals.Nm_userInformation);
        if (_bookmarksMessage != null) _bookmarksMessage.setWindowName(Globals.Nm_userInformation);

        _saveImageName = Globals.Lb_defaultImageNamePrompt ?? "";
        _searchTermString = Globals.Lb_SearchPrompt ?? "";
        _favouriteName = Globals.Lb_defaultFavouritesNamePrompt ?? "";

        foreach (var w in new[] { _overwriteFavouriteMessage, _removeFavouriteMessage, _editFavouritesMessage,
                     _saveImageInputDialog, _inputBookmarkAccessCodeDialog, _confirmClearImageDialog, _shareURLInputDialog })
        {
            if (w == null) continue;
            w.setOK(Globals.Nm_OK);
            w.setCancel(Globals.Nm_Cancel);
        }
        if (_overwriteFavouriteMessage != null) _overwriteFavouriteMessage.setMessage(Globals.Nm_Overwrite);
        if (_removeFavouriteMessage != null) _removeFavouriteMessage.setMessage(Globals.Nm_RemoveQ);
    }

    /// The view-cube variant of a language: its name among the cubes, Latin using the English one.
    public static string gimbalName(supportedLanguages language) =>
        language == supportedLanguages.latin ? nameof(supportedLanguages.english) : language.ToString();

    /// Shows the view cube of a language and hides the others.
    public void setGimbal(supportedLanguages language)
    {
        var gimbals = GameObject.Find("Gimbals");
        if (!gimbals) return;
        var manager = gimbals.GetComponent<GimbalManager>();
        if (manager) manager.enableGimbal(gimbalName(language));
    }
}
