namespace Engine;

/// Draws camera passes and moves pixels between the CPU and the GPU.
public interface IGraphicsBackend
{
}
