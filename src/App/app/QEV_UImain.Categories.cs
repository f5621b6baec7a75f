using Engine;

namespace Strovane;

// The category column's text buttons: a click shows every structure of that category, or hides
// them all when every one is shown already; and the category index the rest of the screen uses.
public partial class QEV_UImain
{
    /// The index of a category among the category buttons (a name of several words in its button
    /// form, line breaks for blanks); -1 when there is no such category or no controller.
    public int getSystemId(string sys) => _mainApp ? _mainApp.getSystemId(sys) : -1;

    /// A click on a category's text button: all of its structures shown, or all hidden when all
    /// were shown; the selection's highlights are put back on whatever is shown now.
    public void callSystemSelectFunction(QEVuiToolbuttonEvent e)
    {
        var name = getSystemName(e.id);
        Debug.Log(name);
        Analytics.CustomEvent("CategoryButtons", new Dictionary<string, object> { ["CategoryUsed"] = 1, ["CategoryName"] = name });
        getContentsList().toggleDisplayAllObjectsInSystem(e.id);
        if (_objectManager)
        {
            _objectManager.highlightCurrentSelection();
            _objectManager.secondaryHighlightOn();
        }
    }
}
