/*
 * Checks how mirroring acts on structures, attachments, labels, flags, the view cube's labels and
 * the walls. World prepares one femur with an attachment, plus an object for each cube label, and
 * sets the cube shown and the walls hidden. The tests then call the manager's flip and flop
 * methods and read back scales and positions; those about the walls or a hidden cube change the
 * Globals switches before the call.
 */
using Engine;
using Strovane;

namespace App.Tests.scene;

/// Flip and flop of the structures, the view cube's side labels, the walls, labels and flags.
[Collection("World")]
public class MirrorTests
{
    static StructureWorld World(out GameObject a, out GameObject att)
    {
        var w = new StructureWorld(("Femur_L", "Femur", "Skeletal system", 10, 20, 30));
        w.Register("Femur_L");
        a = w["Femur_L"];
        att = StructureWorld.Node("Att_Femur_L", a.transform, "Att");
        att.AddComponent<isAttachmentRegion>().Initialise();
        Globals.allObjects["Att_Femur_L"] = att;
        // The objects are named from the manager's own lists, so they can be found by name both by
        // the manager and by Scale.
        foreach (var n in QEV_ObjectManager.GimbalSideLabels.Concat(QEV_ObjectManager.GimbalEndLabels)) new GameObject(n);
        Globals.showGimbal = true;
        Globals.showWalls = false;
        return w;
    }

    static Vector3 Scale(string name) => GameObject.Find(name).transform.localScale;

    [Fact]
    public void FlipOnThenOffReturnsToScaleExactlyOneAndNeverScalesAnAttachment()
    {
        var w = World(out var a, out var att);
        var label = new GameObject("Label1") { tag = "Label" };
        label.transform.position = new Vector3(0.3f, 0.2f, 0.1f);
        var flag = new GameObject("Flag1") { tag = "Flag" };
        flag.transform.position = new Vector3(1f, 2f, 3f);

        w.manager.flipAll(true, false);
        Assert.Equal(-1f, a.transform.localScale.x);
        // The attachment is a child of the femur and inherits its mirroring; a scale of -1 of its
        // own would cancel that.
        Assert.Equal(1f, att.transform.localScale.x);
        Assert.Equal(new Vector3(-0.3f, 0.2f, 0.1f), label.transform.position);
        Assert.Equal(new Vector3(1f, 2f, 3f), flag.transform.position);
        // Side labels are negated in x and z, which amounts to half a turn about y, while the end
        // labels keep their scale on a flip.
        Assert.Equal(new Vector3(-1f, 1f, -1f), Scale("medial_r"));
        Assert.Equal(Vector3.one, Scale("distal"));

        w.manager.flipAll(false, false);
        // Compared without tolerance, so switching back must not leave a rounding error.
        Assert.Equal(1f, a.transform.localScale.x);
        Assert.Equal(new Vector3(0.3f, 0.2f, 0.1f), label.transform.position);
        Assert.Equal(Vector3.one, Scale("lateral_l"));
    }

    [Fact]
    public void FlopMovesFlagsThroughTheOriginAndTheCubesEndLabels()
    {
        var w = World(out var a, out _);
        var flag = new GameObject("Flag1") { tag = "Flag" };
        flag.transform.position = new Vector3(1f, 2f, 3f);
        w.manager.flopObjects(true, false);
        Assert.Equal(-1f, a.transform.localScale.y);
        // A flop negates all three coordinates of a flag, whereas a flip leaves flags where they
        // are.
        Assert.Equal(new Vector3(-1f, -2f, -3f), flag.transform.position);
        Assert.Equal(new Vector3(1f, -1f, -1f), Scale("proximal"));
        Assert.Equal(Vector3.one, Scale("left"));
    }

    [Fact]
    public void AHiddenCubeKeepsItsLabelsUntilShownAtTheEndOfThatFrame()
    {
        var w = World(out _, out _);
        Globals.showGimbal = false;
        Globals.flip = true;
        w.manager.flipObjectsNotCamera(true);
        Assert.Equal(Vector3.one, Scale("left"));

        Globals.showGimbal = true;
        w.manager.StartCoroutine(w.manager.gimbalUpdateScale());
        // Starting the coroutine changes nothing yet; the labels turn only once the frame has run.
        Assert.Equal(Vector3.one, Scale("left"));
        w.Frame();
        Assert.Equal(new Vector3(-1f, 1f, -1f), Scale("left"));
        Assert.Equal(Vector3.one, Scale("distal"));
    }

    [Fact]
    public void AMissingLabelStopsTheMirrorWhereItIs()
    {
        var w = World(out _, out _);
        EngineObject.Destroy(GameObject.Find("medial_l"));
        w.Frame();
        w.manager.flipGimbalX(-1f);
        // The labels are handled in order: right comes before the missing medial_l and is turned,
        // medial_r comes after it and is not. The call ends without an exception.
        Assert.Equal(-1f, Scale("right").x);
        Assert.Equal(1f, Scale("medial_r").x);
    }

    [Theory]
    [InlineData(false, false, 2f, -3f)]
    [InlineData(true, false, -2f, -3f)]
    [InlineData(false, true, 2f, 3f)]
    [InlineData(true, true, -2f, 3f)]
    public void WallsTakeTheSidesOfTheFlags(bool flip, bool flop, float x, float y)
    {
        var w = World(out _, out _);
        var walls = new GameObject("walls");
        // The start has the opposite signs to the unmirrored result (2, -3, 5), so the method must
        // take the signs from the flags and not from the current position.
        walls.transform.position = new Vector3(-2f, 3f, 5f);
        Globals.showWalls = true;
        Globals.flip = flip;
        Globals.flop = flop;
        w.manager.wallsUpdateScale();
        Assert.Equal(new Vector3(x, y, 5f), walls.transform.position);
    }

    [Fact]
    public void EachScaleStepNegatesTheShownWalls()
    {
        var w = World(out _, out _);
        var walls = new GameObject("walls");
        walls.transform.position = new Vector3(2f, -3f, 5f);
        Globals.showWalls = true;
        // Here the current position is negated step by step: (2, -3, 5) becomes (-2, -3, 5), then
        // (-2, 3, 5).
        w.manager.setObjectsXscale(-1f);
        w.manager.setObjectsYscale(-1f);
        Assert.Equal(new Vector3(-2f, 3f, 5f), walls.transform.position);
    }
}
