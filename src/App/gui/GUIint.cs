using Engine;

namespace Strovane;

/// Rectangles and vectors in whole GUI pixels: every component cut toward zero.
public static class GUIint
{
    /// A rectangle with x, y, width and height each cut toward zero.
    public static Engine.Rect Rect(float x, float y, float width, float height) =>
        new(Whole(x), Whole(y), Whole(width), Whole(height));

    /// The rectangle with each of its four values cut toward zero.
    public static Engine.Rect Rect(Engine.Rect r) => Rect(r.x, r.y, r.width, r.height);

    /// A vector with both components cut toward zero.
    public static Engine.Vector2 Vector2(float x, float y) => new(Whole(x), Whole(y));

    /// The vector with both components cut toward zero.
    public static Engine.Vector2 Vector2(Engine.Vector2 v) => Vector2(v.x, v.y);

    // MathF.Truncate keeps values beyond the int range intact (an int cast would wrap them).
    static float Whole(float v) => MathF.Truncate(v);
}
