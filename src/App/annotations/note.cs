using Engine;

namespace Strovane;

/// The note a saved view can carry: a title, a text and a colour. Empty is white with no texts.
public class note
{
    public bool noteState;
    public string noteText = "";
    public string noteTitle = "";
    public Color noteColor = Color.white;

    public note() { }

    public note(string s)
    {
        noteText = s ?? "";
        noteState = true;
    }

    public bool hasNote() => noteState;
    public string getNote() => noteText;
    public string getNoteTitle() => noteTitle;
    public Color getNoteColor() => noteColor;

    public void setNote(string t, string s, Color c)
    {
        noteTitle = t ?? "";
        noteText = s ?? "";
        noteColor = c;
        noteState = true;
    }

    /// Only the title; whether the view has a note stays as it was.
    public void setNoteTitle(string t) => noteTitle = t ?? "";

    public void clearNote()
    {
        noteState = false;
        noteText = "";
        noteTitle = "";
        noteColor = Color.white;
    }
}
