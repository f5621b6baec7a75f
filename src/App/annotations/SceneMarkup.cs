#warning SceneMarkup is not built yet (SceneMarkup.cs)
using Engine;

namespace Strovane;

/// Freehand markup and text labels drawn over the view.
[Pending("the freehand markup")]
public class SceneMarkup : ScriptBehaviour, IViewMarkup
{
    /// No text labels yet.
    [Pending("the markup text labels")]
    public textLabel[] getTextLabels()
    {
        Pending.Reached();
        return Array.Empty<textLabel>();
    }

    /// Nothing is drawn, so nothing is cleared.
    [Pending("the freehand markup")]
    public void clearAllunlessLocked() => Pending.Reached();

    /// The labels are not shown.
    [Pending("the markup text labels")]
    public void displayMarkupLabels(textLabel[] labels) => Pending.Reached();

    /// The point as a percentage of the whole screen, each part clamped to 0 … 100.
    [Pending("the markup text labels")]
    public Vector2 convertToPercentagePosition(float x, float y)
    {
        Pending.Reached();
        float w = Screen.width, h = Screen.height;
        return new Vector2(Mathf.Clamp(x / w * 100f, 0f, 100f), Mathf.Clamp(y / h * 100f, 0f, 100f));
    }

    /// The percentage of the whole screen as a point.
    [Pending("the markup text labels")]
    public Vector2 convertToScreenCoords(float xp, float yp)
    {
        Pending.Reached();
        return new Vector2(xp / 100f * Screen.width, yp / 100f * Screen.height);
    }

    /// No label style yet: labels keep their least size.
    [Pending("the markup text labels")]
    public GUIStyle getStyle()
    {
        Pending.Reached();
        return null;
    }
}
