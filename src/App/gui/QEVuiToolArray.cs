namespace Strovane;

/// One group of tool buttons within a toolbar; the toolbar puts a fixed spacer between groups.
public class QEVuiToolArray
{
    /// The buttons of the group, in drawing order.
    public QEVuiToolbutton[] tools;

    /// A group holding these buttons.
    public QEVuiToolArray(QEVuiToolbutton[] buttons) => tools = buttons ?? Array.Empty<QEVuiToolbutton>();

    /// Number of buttons in the group.
    public int getLength() => tools.Length;

    /// Button `i` of the group.
    public QEVuiToolbutton getButton(int i) => tools[i];
}
