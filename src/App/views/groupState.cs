using Engine;

namespace Strovane;

/// A saved group: a set of structures to select. Mirroring, labels and pins are kept with it but
/// take no part in selecting it.
public class groupState
{
    public List<objectState> objectList;
    public string vtype = "User";
    public bool flip;
    public bool flop;
    public sceneLabel[] sceneLabels;
    public scenePin[] scenePins;

    public groupState(List<objectState> objectList, string vtype)
    {
        this.objectList = objectList ?? new List<objectState>();
        this.vtype = vtype ?? "";
    }

    public void setFlip(bool f) => flip = f;
    public void setFlop(bool f) => flop = f;
    public void setFlipFlop(bool flip, bool flop) { this.flip = flip; this.flop = flop; }
    public bool getFlip() => flip;
    public bool getFlop() => flop;

    public void sceneLabelsInit(sceneLabel[] labels) => sceneLabels = labels == null ? null : (sceneLabel[])labels.Clone();
    public void scenePinsInit(scenePin[] pins) => scenePins = pins == null ? null : (scenePin[])pins.Clone();

    /// The group's structures become the selection, each once and in the group's order; other
    /// structures keep their state but lose their highlight.
    public void select()
    {
        var scene = ViewTargets.scene;
        var screen = ViewTargets.screen;
        if (scene != null) scene.deselectAllAndUpdateUI();
        if (Globals.currentSelection != null && Globals.currentSelection.Length > 0)
            Globals.previousSelection = (GameObject[])Globals.currentSelection.Clone();
        Globals.currentSelection = Array.Empty<GameObject>();

        // The manager puts each structure in front of the selection, so it gets them last first;
        // a structure named twice is selected once.
        var distinct = new List<GameObject>();
        foreach (var entry in objectList)
            if (entry != null && entry.obj && !distinct.Contains(entry.obj)) distinct.Add(entry.obj);
        var reversed = distinct.ToArray();
        Array.Reverse(reversed);
        if (scene != null) scene.activateObjectsAndSelect(reversed);

        var last = objectList.LastOrDefault(e => e != null && e.obj);
        if (screen != null && last != null) screen.updateUIforSelectedObject(last.obj);
        if (Globals.homeOnSelect)
        {
            var camera = ViewTargets.camera;
            if (camera != null) camera.cameraHomeObjectAnimated();
        }
        if (screen != null)
        {
            screen.updateContentsWithSelected();
            screen.updateSystemHighlightsForAllSelected();
        }
    }
}
