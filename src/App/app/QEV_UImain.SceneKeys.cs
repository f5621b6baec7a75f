using Engine;

namespace Strovane;

// The view-mode shortcut keys: inspect, examine and context, each only while something is
// selected; examine and context are ignored in inspect and outline mode.
public partial class QEV_UImain
{
    QEV_ObjectManager objectManager
    {
        get
        {
            if (!_objectManager) _objectManager = GetComponent<QEV_ObjectManager>();
            return _objectManager;
        }
    }

    static bool SomethingSelected() =>
        Globals.currentSelection != null && Globals.currentSelection.Length > 0 && Globals.currentSelection[0];

    static bool Matches(Event e, string key) => !string.IsNullOrEmpty(key) && e.Equals(Event.KeyboardEvent(key));

    /// Runs the view-mode key the event names, if any; true when it used the event.
    public bool sceneModeKeys(Event e)
    {
        if (e == null || e.type != EventType.KeyDown) return false;
        var manager = objectManager;
        if (!manager || !SomethingSelected()) return false;
        if (Matches(e, Globals.SC_inspect))
        {
            manager.inspectToggle(!Globals.inspectToggle);
        }
        else if (Matches(e, Globals.SC_examine))
        {
            if (Globals.inspectToggle || Globals.outlineMode) return false;
            manager.examineToggle(!Globals.examineToggle);
        }
        else if (Matches(e, Globals.SC_context))
        {
            if (Globals.inspectToggle || Globals.outlineMode) return false;
            Globals.contextToggle = !Globals.contextToggle;
            StartCoroutine(manager.contextToggle(Globals.contextToggle));
        }
        else return false;
        e.Use();
        return true;
    }
}
