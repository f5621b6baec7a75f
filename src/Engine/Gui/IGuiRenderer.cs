namespace Engine;

/// Executes the GUI's draw calls.
public interface IGuiRenderer
{
}
