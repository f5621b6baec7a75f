using Engine;

namespace Strovane;

/// The animated panel the main screen builds its trays and search box from.
public class QEVuiAnimatedPanel : QEVuiAnimatedBase
{
    /// A closed panel at `rect` whose content slides toward `direction`.
    public QEVuiAnimatedPanel(Action content, Rect rect, animateDirection direction)
        : base(content, rect, direction) { }

    /// A closed panel, centred horizontally on the screen when `centered`.
    public QEVuiAnimatedPanel(Action content, Rect rect, animateDirection direction, bool centered)
        : base(content, rect, direction, centered) { }

    /// A closed panel; when `relative`, x and y are distances from the right and bottom edges.
    public QEVuiAnimatedPanel(Action content, Rect rect, animateDirection direction, bool relative, edgePosition edge)
        : base(content, rect, direction, relative, edge) { }

    /// A closed panel, centred and anchored as the two forms above.
    public QEVuiAnimatedPanel(Action content, Rect rect, animateDirection direction, bool centered, bool relative, edgePosition edge)
        : base(content, rect, direction, centered, relative, edge) { }
}
