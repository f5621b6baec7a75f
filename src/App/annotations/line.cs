using Engine;

namespace Strovane;

/// Leader line of one scene label, kept in `Globals.labelLines` by the label object's name and
/// replaced every frame. The ends are screen pixels (origin bottom left) with, as z, the main
/// camera's near clip distance + 0.01.
public class line
{
    public Vector3 start;
    public Vector3 end;
    public float alpha;
    public bool display;

    public line(Vector3 start, Vector3 end, float alpha, bool display)
    {
        this.start = start;
        this.end = end;
        this.alpha = alpha;
        this.display = display;
    }
}
