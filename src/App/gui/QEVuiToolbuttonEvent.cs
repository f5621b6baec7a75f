namespace Strovane;

/// What a tool button's handler receives. A click carries `current` true and `state` false, also
/// when it turned a toggle on: the handler reads the button's own state. A change made from code
/// that asks for the handler carries `current` false and the new state.
public class QEVuiToolbuttonEvent
{
    /// The button's index within its toolbar, counted across all groups from 0.
    public int id;
    /// The button the event comes from.
    public QEVuiToolbutton button;
    /// True for a click (or a keyboard toggle that turns the button on); false for a change from code.
    public bool current;
    /// False for a click; the new on state for a change from code.
    public bool state;

    /// An event with every field zero.
    public QEVuiToolbuttonEvent() { }

    /// An event with the given fields.
    public QEVuiToolbuttonEvent(int id, QEVuiToolbutton button, bool current, bool state)
    {
        this.id = id;
        this.button = button;
        this.current = current;
        this.state = state;
    }

    public override string ToString() => "{id " + id + ", current " + current + ", state " + state + "}";
}
