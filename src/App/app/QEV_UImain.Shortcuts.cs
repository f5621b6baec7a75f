using Engine;

namespace Strovane;

/// What a shortcut row's condition says about the current event.
public enum ShortcutGate { Act, Skip, EndPass }

/// One keyboard shortcut: its key test, its condition and its command. A row matches a key-down
/// event with exactly the modifiers of its key text.
public sealed class ShortcutRow
{
    public readonly string name;
    readonly Func<Event, bool> _matches;
    readonly Func<QEV_UImain, ShortcutGate> _gate;
    readonly Action<QEV_UImain> _act;

    public ShortcutRow(string name, Func<Event, bool> matches, Func<QEV_UImain, ShortcutGate> gate, Action<QEV_UImain> act)
    {
        this.name = name;
        _matches = matches;
        _gate = gate ?? (_ => ShortcutGate.Act);
        _act = act;
    }

    public bool Matches(Event e) => _matches(e);
    public ShortcutGate Gate(QEV_UImain ui) => _gate(ui);
    public void Act(QEV_UImain ui) => _act(ui);
}

// The main screen's keyboard shortcuts: one table tested in order against the GUI pass's event,
// right after the camera's own keys. The key texts live in `Globals` (SC_ fields) and may change
// with the UI strings, so each is parsed again only when its text changes.
public partial class QEV_UImain
{
    sealed class KeyText
    {
        string _text;
        Event _parsed;

        public bool Matches(string text, Event e)
        {
            if (string.IsNullOrEmpty(text)) return false;
            if (_parsed == null || _text != text)
            {
                _text = text;
                _parsed = Event.KeyboardEvent(text);
            }
            return _parsed.Equals(e);
        }
    }

    static Func<Event, bool> Key(Func<string> text)
    {
        var cache = new KeyText();
        return e => cache.Matches(text(), e);
    }

    static Func<Event, bool> Key(string text) => Key(() => text);

    // The period and comma keys are told by key code alone, Shift choosing the animated step.
    static Func<Event, bool> KeyCodeWith(KeyCode code, bool shift) => e =>
        e.keyCode == code && e.shift == shift && !e.control && !e.alt && !e.command;

    static bool Selected() =>
        Globals.currentSelection != null && Globals.currentSelection.Length > 0 && Globals.currentSelection[0];

    // Inspect, context and examine end the pass's shortcut handling when their key matches but
    // their condition fails.
    static ShortcutGate OrEnd(bool ok) => ok ? ShortcutGate.Act : ShortcutGate.EndPass;
    static ShortcutGate OrSkip(bool ok) => ok ? ShortcutGate.Act : ShortcutGate.Skip;

    static readonly ShortcutRow[] ShortcutRows =
    {
        new("hide", Key(() => Globals.SC_hide), _ => OrSkip(!Globals.inspectToggle), ui => ui.hideShortcut()),
        new("inspect", Key(() => Globals.SC_inspect),
            ui => OrEnd(ui._inspectButton != null && ui._inspectButton.enabled && Selected()),
            ui => ui._inspectButton.toggle(ui._bottomCenterToolbar)),
        new("context", Key(() => Globals.SC_context),
            _ => OrEnd(!Globals.inspectToggle && !Globals.outlineMode && Selected()),
            ui => { if (ui._contextButton != null) ui._contextButton.toggle(ui._bottomCenterToolbar); }),
        new("examine", Key(() => Globals.SC_examine),
            _ => OrEnd(!Globals.inspectToggle && !Globals.outlineMode && Selected()),
            ui => { if (ui._examineButton != null) ui._examineButton.toggle(ui._bottomCenterToolbar); }),
        new("ghost", Key(() => Globals.SC_xray), _ => OrSkip(!Globals.outlineMode), ui => ui.ghostShortcut()),
        new("ghost", Key(() => Globals.SC_ghost), null, ui => ui.ghostShortcut()),
        new("ghost", Key(() => Globals.SC_opaque), null, ui => ui.ghostShortcut()),
        new("text", Key(() => Globals.SC_text), null, ui => ui.openStructureTextPanel()),
        new("show", Key(() => Globals.SC_show), null, ui => ui.showShortcut()),
        new("anaglyph", Key(() => Globals.SC_anaglyph), null, ui =>
        {
            Globals.anaglyph = !Globals.anaglyph;
            ui.toggleAnaglyphMode();
        }),
        new("multi select", Key(() => Globals.SC_multiSelect), null, ui => ui.toggleMultiSelectButton()),
        new("clear all", Key("delete"), null, ui =>
        {
            Debug.Log("clear all");
            ui.callClearAllFunction(new QEVuiToolbuttonEvent(7, ui._clearButton, true, false));
        }),
        new("next bookmark", KeyCodeWith(KeyCode.Period, false), null, ui =>
        {
            Debug.Log("next bookmark");
            ui.callNextSceneFavouriteFunction();
        }),
        new("previous bookmark", KeyCodeWith(KeyCode.Comma, false), null, ui =>
        {
            Debug.Log("previous bookmark");
            ui.callPreviousSceneFavouriteFunction();
        }),
        new("next bookmark animated", KeyCodeWith(KeyCode.Period, true), null, ui =>
        {
            Debug.Log("next bookmark animated");
            ui.callNextSceneFavouriteAnimatedFunction();
        }),
        new("previous bookmark animated", KeyCodeWith(KeyCode.Comma, true), null, ui =>
        {
            Debug.Log("previous bookmark animated");
            ui.callPreviousSceneFavouriteAnimatedFunction();
        }),
        new("undo", e => UndoKeyCtrl(e) || UndoKeyCmd(e), ui => OrSkip(ui.canStepBack()), ui =>
        {
            Debug.Log("undo");
            ui.callHistoryPreviousFunction(null);
        }),
        new("redo", e => RedoKeyCtrl(e) || RedoKeyCmd(e), ui => OrSkip(ui.canStepForward()), ui =>
        {
            Debug.Log("redo");
            ui.callHistoryNextFunction(null);
        }),
        new("demo", Key("&^#d"), null, ui =>
        {
            Debug.Log("DEMO MODE");
            ui.StartCoroutine(ui.demoGallery());
        }),
        new("stop demo", Key("escape"), null, ui => ui._galleryDemo = false),
        new("audio", Key(() => Globals.SC_audio), null, ui => ui.playAudioFile()),
        new("save image as", Key("^s"), null, ui => ui.openSaveImageDialog()),
    };

    static readonly Func<Event, bool> UndoKeyCtrl = Key("^z"), UndoKeyCmd = Key("%z"),
        RedoKeyCtrl = Key("^y"), RedoKeyCmd = Key("%y");

    /// The rows in the order they are tested.
    public static IReadOnlyList<ShortcutRow> shortcutTable => ShortcutRows;

    /// Tests the current event against the shortcut table, right after the camera's keys. A text
    /// field, scene label or pin that took the keys this pass sets `disableShortcuts`: the pass
    /// then handles no shortcut and clears the flag.
    public void shortcuts() => runShortcuts(Event.current, row => row.Act(this));

    /// Runs every matching row through `run` (its command, or a recorder); returns the rows that
    /// acted. A held key reaches here once, as the platform reports one key-down per press.
    public List<ShortcutRow> runShortcuts(Event e, Action<ShortcutRow> run)
    {
        var acted = new List<ShortcutRow>();
        if (Globals.disableShortcuts)
        {
            Globals.disableShortcuts = false;
            return acted;
        }
        if (e == null || e.type != EventType.KeyDown) return acted;
        foreach (var row in ShortcutRows)
        {
            if (!row.Matches(e)) continue;
            var gate = row.Gate(this);
            if (gate == ShortcutGate.EndPass) break;
            if (gate == ShortcutGate.Skip) continue;
            acted.Add(row);
            run(row);
        }
        if (acted.Count > 0) e.Use();
        return acted;
    }

    QEV_ObjectManager objectManager
    {
        get
        {
            if (!_objectManager) _objectManager = GetComponent<QEV_ObjectManager>();
            return _objectManager;
        }
    }

    void hideShortcut()
    {
        bool f = Selected();
        changeRemoveToggle(f);
        if (objectManager) objectManager.addRemoveCurrent(f);
        changeHomeToggle(false);
        updateSearchResults();
    }

    void showShortcut()
    {
        changeRemoveToggle(false);
        if (objectManager) objectManager.addRemoveCurrent(false);
        updateSearchResults();
    }

    void ghostShortcut()
    {
        changeGhostToggle();
        if (objectManager && _ghostButton != null) objectManager.ghostOpaque(_ghostButton.getToggleState());
    }
}
