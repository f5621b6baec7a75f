using Engine;

namespace Strovane;

/// The title trail of the top bar: the product title until a structure is selected, then either
/// the structure's name (short form) or its whole category path (long form, shortened with a tail
/// naming the structure when it does not fit). A tap on the bar switches between the two forms.
public class QEVcookieCrumb
{
    /// What a shortened long form ends with before the tail.
    public const string Dots = ".........................................";

    public string _root = "";
    public string _leaf = "";
    public string[] _trail = Array.Empty<string>();
    public string _fullTrail = "";
    public string _tail = "";
    public int _tailWidth;
    public bool _truncate;
    public Rect _displayRect;
    public string _system = "";
    public bool _longForm;
    public bool _initialised;

    public QEVcookieCrumb(Rect d, string t)
    {
        _displayRect = d;
        _root = t ?? "";
        _fullTrail = _root;
    }

    public QEVcookieCrumb(Rect d) => _displayRect = d;

    /// A new place for the bar: the long form is built again to fit it.
    public void setDisplayRect(Rect d, GUIStyle s)
    {
        _displayRect = d;
        _truncate = false;
        buildFullTrail(d, s);
    }

    /// Shows the trail of a structure: its root, folders and name; `sys` chooses the bar's colour.
    public void setTrail(string sys, string r, string[] t, Rect d, GUIStyle s)
    {
        _truncate = false;
        _initialised = true;
        var trail = new string[t.Length + 1];
        trail[0] = r ?? "";
        Array.Copy(t, 0, trail, 1, t.Length);
        _trail = trail;
        _leaf = t[^1] ?? "";
        _system = CategoryKey(sys);
        buildFullTrail(d, s);
    }

    /// Back to the given title; the trail stays stored.
    public void uninitialise(string r)
    {
        _root = r ?? "";
        _initialised = false;
    }

    public void uninitialise() => _initialised = false;

    /// True while a structure's trail is shown.
    public bool isInitialised() => _initialised;

    /// The text the bar shows now (the tail not included).
    public string shownText() => !_initialised ? _root : _longForm ? _fullTrail : _leaf;

    /// A category as a style suffix: cut before its last blank unless that blank comes first
    /// ("Connective tissue" gives "Connective", a one-word category stays whole).
    public static string CategoryKey(string sys)
    {
        sys ??= "";
        int i = sys.LastIndexOf(' ');
        return i > 0 ? sys.Substring(0, i) : sys;
    }

    /// The long form for the rectangle d, measured in style s.
    public void buildFullTrail(Rect d, GUIStyle s)
    {
        _displayRect = d;
        _fullTrail = _root;
        if (_trail.Length < 2) return;
        foreach (var e in _trail)
            if (!string.IsNullOrEmpty(e)) _fullTrail += " > " + e;
        s ??= GUI.skin.label;
        float width = s.CalcSize(new GUIContent(_fullTrail)).x;
        if (!(d.width > 0) || !(width > d.width)) return;

        _tail = ".... > " + _leaf;
        _tailWidth = (int)s.CalcSize(new GUIContent(_tail)).x;
        int cut = _fullTrail.LastIndexOf('>');
        var rest = cut >= 0 ? _fullTrail.Substring(0, cut) : _fullTrail;
        var words = rest.Split(' ');
        int limit = (int)(d.width - _tailWidth - 50);
        int space = (int)s.CalcSize(new GUIContent(" ")).x;
        _fullTrail = "";
        int sum = 0;
        foreach (var word in words)
        {
            sum = (int)(sum + s.CalcSize(new GUIContent(word)).x + space);
            if (sum < limit) _fullTrail += " " + word;
        }
        _fullTrail += Dots;
        _truncate = true;
    }

    /// Draws the bar's background in d and the trail in its display rectangle; a tap flips the form.
    public void draw(Rect d)
    {
        GUI.changed = false;
        var style = GUI.skin.GetStyle(_initialised ? "MpBarTop" + _system : "MpBarTop");
        GUI.Box(d, "", style);
        bool longForm = GUI.Toggle(_displayRect, _longForm, "", style);
        if (longForm != _longForm || GUI.changed)
        {
            _longForm = longForm;
            GUI.changed = false;
            Globals.disableClicking = true;
        }
        if (!_initialised)
            GUI.Box(_displayRect, _root, style);
        else if (!_longForm)
            GUI.Box(_displayRect, _leaf, style);
        else
        {
            GUI.Box(_displayRect, _fullTrail, style);
            if (_truncate)
                GUI.Box(new Rect(_displayRect.x + _displayRect.width - _tailWidth, _displayRect.y, _displayRect.width, _displayRect.height), _tail, style);
        }
    }
}
