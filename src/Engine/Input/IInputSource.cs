namespace Engine;

/// Delivers one snapshot of the pointer and keyboard per frame.
public interface IInputSource
{
}
