using Engine;

namespace Strovane;

// The main screen's keyboard shortcuts, matched against the shortcut texts of `Globals` in the
// GUI's key notation (& Alt, ^ Control, % Command, # Shift).
public partial class QEV_UImain
{
    Event _anaglyphKey;
    string _anaglyphKeyText;

    static bool Matches(ref Event cached, ref string cachedText, string text, Event e)
    {
        if (cached == null || cachedText != text)
        {
            cachedText = text;
            cached = Event.KeyboardEvent(text);
        }
        return cached.Equals(e);
    }

    /// The stereo key: Alt + A by default.
    void renderModeKeys(Event e)
    {
        if (e == null || e.type != EventType.KeyDown) return;
        if (Matches(ref _anaglyphKey, ref _anaglyphKeyText, Globals.SC_anaglyph, e))
        {
            Globals.anaglyph = !Globals.anaglyph;
            toggleAnaglyphMode();
            e.Use();
        }
    }
}
