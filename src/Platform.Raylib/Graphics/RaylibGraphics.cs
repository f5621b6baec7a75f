using Engine;

namespace Platform.Raylib;

/// The 3D side of the window: camera passes, render targets, read-back.
public sealed class RaylibGraphics : IGraphicsBackend
{
}
