namespace Strovane;

/// The screen edge a toolbar or an animated panel sits on. Left and right bars run vertically,
/// top and bottom bars horizontally.
public enum edgePosition
{
    left = 0,
    right = 1,
    top = 2,
    bottom = 3,
}
