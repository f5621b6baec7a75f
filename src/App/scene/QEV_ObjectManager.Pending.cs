#warning QEV_ObjectManager has members that are not built yet (QEV_ObjectManager.Pending.cs)
using Engine;

namespace Strovane;

// The structure manager's members that are not built yet; each reports itself once per world and
// leaves the scene as it is.
public partial class QEV_ObjectManager
{
    /// The structures stay as they are.
    [Pending("the mirroring")]
    public void flipObjectsNotCamera(bool on, bool other) => Pending.Reached();

    /// The structures stay as they are.
    [Pending("the mirroring")]
    public void flopObjectsNotCamera(bool on, bool other) => Pending.Reached();

    /// The labels stay as they are.
    [Pending("the mirroring")]
    public void flipPinsLabelsFlags(bool on, bool other) => Pending.Reached();

    /// The labels stay as they are.
    [Pending("the mirroring")]
    public void flopPinsLabelsFlags(bool on, bool other) => Pending.Reached();

    /// The camera stays as it is.
    [Pending("the mirroring")]
    public void flipCameraOnly() => Pending.Reached();

    /// There are no pins or scene labels to remove yet.
    [Pending("the pins and scene labels")]
    public void clearExistingPinsAndLabels() => Pending.Reached();

    /// No scene label is shown.
    [Pending("the scene labels")]
    public void displayLabels(sceneLabel[] labels) => Pending.Reached();

    /// No pin is shown.
    [Pending("the pins")]
    public void displayPins(scenePin[] pins) => Pending.Reached();
}
