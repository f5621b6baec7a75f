namespace Engine;

/// Delivers one snapshot of the pointer and keyboard per frame.
public interface IInputSource
{
    /// Called once per frame; returns the state now and the events since the previous call.
    InputFrame Poll();
}
