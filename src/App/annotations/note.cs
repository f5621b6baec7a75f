using Engine;

namespace Strovane;

/// The titled, coloured text note of a saved view.
public class note
{
    public bool noteState;
    public string noteText = "";
    public string noteTitle = "";
    public Color noteColor = Color.white;

    public note() { }

    /// Back to the empty note: off, no texts, white.
    public void clearNote()
    {
        noteState = false;
        noteText = "";
        noteTitle = "";
        noteColor = Color.white;
    }
}
