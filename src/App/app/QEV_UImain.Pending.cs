#warning QEV_UImain has members that are not built yet (QEV_UImain.Pending.cs)
using System.Collections;
using Engine;

namespace Strovane;

// The main screen's members that are not built yet. Each reports itself once per world and then
// does the least that keeps the app working; when its feature lands, the member moves to
// QEV_UImain.cs without the attribute and the Reached call.
public partial class QEV_UImain
{
    // ---- skin, scale and version ----

    /// The built-in skin.
    [Pending("the main screen's scaled skin")]
    public GUISkin getSkin()
    {
        Pending.Reached();
        return LoadingScreen.Skin;
    }

    /// Normal size.
    [Pending("the UI scale")]
    public float getUIscale()
    {
        Pending.Reached();
        return 1f;
    }

    /// The application's version, without the data extension.
    [Pending("the quick-start screen's version text")]
    public string getVersion()
    {
        Pending.Reached();
        return Application.version;
    }

    // ---- start-up and the language switch ----

    [Pending("the gallery tray")]
    public void openGalleryPanelImmediate(bool openSlide) => Pending.Reached();

    [Pending("the gallery folder list")]
    public void setScrollerPosition() => Pending.Reached();

    [Pending("the structure-text panel")]
    public void changeStructureText(string text) => Pending.Reached();

    [Pending("the structure-text panel")]
    public void scaleStructureText() => Pending.Reached();

    [Pending("the toolbars")]
    public void translateButtonText() => Pending.Reached();

    /// No quick-start picture is shown.
    [Pending("the quick-start screen")]
    public IEnumerator loadQuickStart()
    {
        Pending.Reached();
        yield break;
    }

    /// The language switch as far as the present components allow: the UI texts, the content
    /// databases, then contents, search and views rebuilt.
    [Pending("the main screen's own texts in the language switch")]
    public IEnumerator translateUI()
    {
        Pending.Reached();
        var current = Globals.language ?? Globals.BuiltInEnglish();
        Globals.translationOn = current.language != supportedLanguages.english;
        var globals = GetComponent<Globals>();
        if (globals)
            yield return globals.translateUIstrings();
        var db = GetComponent<DatabaseReader>();
        if (db)
            yield return db.initialise();
        var app = GetComponent<QEV_MainApp>();
        if (app)
        {
            var ignore = Globals.hideDissections ? "Dissections" : "";
            app.initFullContents();
            app.initialiseSearch(ignore);
            app.initBookmarks(ignore);
        }
    }

    // ---- toolbar buttons ----

    [Pending("the toolbar's home button")]
    public void changeHomeToggle(bool t) => Pending.Reached();

    [Pending("the toolbar's home button")]
    public void toggleHomeButton() => Pending.Reached();

    /// Home frames every shown structure.
    [Pending("the toolbar's home button")]
    public bool isHomingSetToAll()
    {
        Pending.Reached();
        return true;
    }

    [Pending("the toolbar's ghost button")]
    public void changeGhostToggle() => Pending.Reached();

    [Pending("the toolbar's ghost button")]
    public void setToOpaqueButton() => Pending.Reached();

    [Pending("the toolbar's ghost button")]
    public void setToOpaqueAllButton() => Pending.Reached();

    [Pending("the toolbar's hide button")]
    public void changeRemoveToggle(bool t) => Pending.Reached();

    [Pending("the toolbar's hide button")]
    public void forceChangeRemoveToggle(bool t) => Pending.Reached();

    [Pending("the toolbar's hide button")]
    public void setAddRemoveToAdd() => Pending.Reached();

    /// Leaves the context mode's flag off; there is no context toolbar to restore.
    [Pending("the context toolbar")]
    public void clearContextState()
    {
        Pending.Reached();
        Globals.contextToggle = false;
    }

    // ---- contents tree ----

    [Pending("the contents tree")]
    public void treatContentsLikeMultiSelect() => Pending.Reached();

    [Pending("the contents tree")]
    public void treatContentsAsSingleSelect() => Pending.Reached();

    [Pending("the contents tree")]
    public void updateContentsWithSelectedSingle(GameObject obj, int sysId) => Pending.Reached();

    [Pending("the contents tree")]
    public void updateContentsDeselectSingle(GameObject obj, int sysId) => Pending.Reached();

    [Pending("the contents tree")]
    public void updateContentsWithSelected() => Pending.Reached();

    [Pending("the contents tree")]
    public void updateContentsWithHiddenOrShown() => Pending.Reached();

    [Pending("the contents tree")]
    public void clearSelectedStateInContents() => Pending.Reached();

    [Pending("the contents tree's system buttons")]
    public void highlightSystem(string sys, bool toggleOthers) => Pending.Reached();

    [Pending("the contents tree's system buttons")]
    public void unhighlightSystem(string sys) => Pending.Reached();

    [Pending("the contents tree's system buttons")]
    public void unhighlightAllSystems() => Pending.Reached();

    /// No system index is known: -1.
    [Pending("the contents tree")]
    public int getSystemId(string sys)
    {
        Pending.Reached();
        return -1;
    }

    // ---- selected structure ----

    /// Shows nothing about the structure and answers that its system is unknown (-1).
    [Pending("the structure-text panel and the title trail")]
    public int updateUIforSelectedObject(GameObject obj, anatomyStructure record, string text, bool examined)
    {
        Pending.Reached();
        return -1;
    }

    [Pending("the title trail")]
    public void clearCookieCrumb() => Pending.Reached();

    [Pending("the title trail")]
    public void uninitialiseCookieCrumb() => Pending.Reached();

    [Pending("the slide viewer")]
    public void highlightSlideFromModel(Color colour) => Pending.Reached();

    [Pending("the slide viewer")]
    public void highlightSlideFromModel(GameObject obj) => Pending.Reached();

    [Pending("the slide viewer")]
    public void highlightSlideFromModel(GameObject[] objs) => Pending.Reached();

    /// Every selection takes the one default colour.
    [Pending("the selection colour presets")]
    public Color getSelectionColour(int i)
    {
        Pending.Reached();
        return Globals.selectionColour;
    }

    [Pending("the search panel")]
    public void updateSearchResults() => Pending.Reached();

    // ---- views and annotations ----

    [Pending("the navigation history")]
    public void addToHistory() => Pending.Reached();

    [Pending("the gallery tray")]
    public void dontUpdateGalleryCamera() => Pending.Reached();

    /// The annotation tool tray is open.
    [Pending("the annotation tool tray")]
    public bool isToolPanelClosed()
    {
        Pending.Reached();
        return false;
    }
}
