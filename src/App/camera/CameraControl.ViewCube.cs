/*
 * Turns clicks on the orientation cube into animated camera rotations. Start calls
 * setGimbalCallbacks, which finds the cube's click component and hands it one handler per part. A
 * clicked handler passes its part name to preset, which looks up the rotation and starts the
 * transition through rotateToDirectionAnimated; Update then advances it frame by frame. The
 * animation flags, the time parameter and the end pose are shared with the other transitions of
 * the class, so a cube turn ends on the same path as a move to a saved view.
 */
using Engine;

namespace Strovane;

// View-cube presets: a click on a face, edge or corner of the orientation cube turns the camera
// about the pivot to a fixed rotation in the standard one-second transition.
public partial class CameraControl
{
    /// <summary>
    /// In a product the right factor acts first and the left one then turns about the fixed axis.
    /// The camera stands at target + rotation * (0, 0, -distance), so identity puts it on the -z
    /// side. For "edgeTopFront", 180 about U carries (0, 0, -1) to (0, 0, 1), and 45 about L lifts
    /// that to about (0, 0.71, 0.71): above and in front.
    /// </summary>
    static Quaternion A(float degrees, Vector3 axis) => Quaternion.AngleAxis(degrees, axis);
    /// <summary>
    /// Must stay above viewCubePresets: static fields initialise in textual order, and the table's
    /// entries read both axes while it is being built.
    /// </summary>
    static readonly Vector3 L = Vector3.left, U = Vector3.up;

    /// The preset rotation of each cube part, by the name of its click handler without "Clicked".
    public static readonly IReadOnlyDictionary<string, Quaternion> viewCubePresets = new Dictionary<string, Quaternion>
    {
        ["back"] = Quaternion.identity,
        ["top"] = A(-90f, L),
        ["left"] = A(-90f, U),
        ["bottom"] = A(90f, L),
        ["front"] = A(180f, U),
        ["right"] = A(90f, U),
        ["edgeBackLeft"] = A(-45f, U),
        ["edgeBackRight"] = A(45f, U),
        ["edgeBottomBack"] = A(45f, L),
        ["edgeBottomFront"] = A(-45f, L) * A(180f, U),
        ["edgeBottomLeft"] = A(-90f, U) * A(45f, L),
        ["edgeBottomRight"] = A(90f, U) * A(45f, L),
        ["edgeFrontLeft"] = A(-135f, U),
        ["edgeFrontRight"] = A(135f, U),
        ["edgeTopFront"] = A(45f, L) * A(180f, U),
        ["edgeTopLeft"] = A(-90f, U) * A(-45f, L),
        ["edgeTopBack"] = A(-45f, L),
        ["edgeTopRight"] = A(90f, U) * A(-45f, L),
        ["cornerBottomBackLeft"] = A(45f, L) * A(-45f, U),
        ["cornerBottomBackRight"] = A(45f, L) * A(45f, U),
        ["cornerBottomFrontLeft"] = A(-45f, L) * A(45f, U) * A(180f, U),
        ["cornerBottomFrontRight"] = A(-45f, L) * A(-45f, U) * A(180f, U),
        ["cornerTopBackLeft"] = A(-45f, L) * A(-45f, U),
        ["cornerTopBackRight"] = A(-45f, L) * A(45f, U),
        ["cornerTopFrontLeft"] = A(45f, L) * A(45f, U) * A(180f, U),
        ["cornerTopFrontRight"] = A(45f, L) * A(-45f, U) * A(180f, U),
    };

    // The cube's click does not reach the model as well.
    void preset(string part)
    {
        Globals.disableClicking = true;
        // The name must match a key exactly, since the indexer throws on an unknown one. A click
        // during a cube turn starts a new turn from the pose reached so far.
        rotateToDirectionAnimated(viewCubePresets[part]);
    }

    /// <summary>
    /// The key strings of these handlers are checked only when a click runs them, so renaming a
    /// table entry means changing its handler too.
    /// </summary>
    public void backClicked() => preset("back");
    public void topClicked() => preset("top");
    public void leftClicked() => preset("left");
    public void bottomClicked() => preset("bottom");
    public void frontClicked() => preset("front");
    public void rightClicked() => preset("right");
    public void edgeBackLeftClicked() => preset("edgeBackLeft");
    public void edgeBackRightClicked() => preset("edgeBackRight");
    public void edgeBottomBackClicked() => preset("edgeBottomBack");
    public void edgeBottomFrontClicked() => preset("edgeBottomFront");
    public void edgeBottomLeftClicked() => preset("edgeBottomLeft");
    public void edgeBottomRightClicked() => preset("edgeBottomRight");
    public void edgeFrontLeftClicked() => preset("edgeFrontLeft");
    public void edgeFrontRightClicked() => preset("edgeFrontRight");
    public void edgeTopFrontClicked() => preset("edgeTopFront");
    public void edgeTopLeftClicked() => preset("edgeTopLeft");
    public void edgeTopBackClicked() => preset("edgeTopBack");
    public void edgeTopRightClicked() => preset("edgeTopRight");
    public void cornerBottomBackLeftClicked() => preset("cornerBottomBackLeft");
    public void cornerBottomBackRightClicked() => preset("cornerBottomBackRight");
    public void cornerBottomFrontLeftClicked() => preset("cornerBottomFrontLeft");
    public void cornerBottomFrontRightClicked() => preset("cornerBottomFrontRight");
    public void cornerTopBackLeftClicked() => preset("cornerTopBackLeft");
    public void cornerTopBackRightClicked() => preset("cornerTopBackRight");
    public void cornerTopFrontLeftClicked() => preset("cornerTopFrontLeft");
    public void cornerTopFrontRightClicked() => preset("cornerTopFrontRight");

    /// The view cube's click component, found at start.
    public Widget_click _gimbal;

    /// Binds each part of the view cube to its preset, and the end of a preset turn to the cube's
    /// reset of its click highlight.
    public void setGimbalCallbacks()
    {
        // A component assigned beforehand is kept; the search by name runs only when there is
        // none.
        if (!_gimbal)
        {
            var click = GameObject.Find("Gimbalclick camera");
            if (click) _gimbal = click.GetComponent<Widget_click>();
        }
        // Without the cube nothing is bound and resetViewCubeHighlight keeps its value; its caller
        // accepts null.
        if (!_gimbal) return;
        var g = _gimbal;
        // Plain assignment replaces an earlier handler, so calling this method again does not make
        // a click fire twice.
        g.backFunction = backClicked;
        g.topFunction = topClicked;
        g.leftFunction = leftClicked;
        g.bottomFunction = bottomClicked;
        g.frontFunction = frontClicked;
        g.rightFunction = rightClicked;
        g.edgeBackLeftFunction = edgeBackLeftClicked;
        g.edgeBackRightFunction = edgeBackRightClicked;
        g.edgeBottomBackFunction = edgeBottomBackClicked;
        g.edgeBottomFrontFunction = edgeBottomFrontClicked;
        g.edgeBottomLeftFunction = edgeBottomLeftClicked;
        g.edgeBottomRightFunction = edgeBottomRightClicked;
        g.edgeFrontLeftFunction = edgeFrontLeftClicked;
        g.edgeFrontRightFunction = edgeFrontRightClicked;
        g.edgeTopFrontFunction = edgeTopFrontClicked;
        g.edgeTopLeftFunction = edgeTopLeftClicked;
        g.edgeTopBackFunction = edgeTopBackClicked;
        g.edgeTopRightFunction = edgeTopRightClicked;
        g.cornerBottomBackLeftFunction = cornerBottomBackLeftClicked;
        g.cornerBottomBackRightFunction = cornerBottomBackRightClicked;
        g.cornerBottomFrontLeftFunction = cornerBottomFrontLeftClicked;
        g.cornerBottomFrontRightFunction = cornerBottomFrontRightClicked;
        g.cornerTopBackLeftFunction = cornerTopBackLeftClicked;
        g.cornerTopBackRightFunction = cornerTopBackRightClicked;
        g.cornerTopFrontLeftFunction = cornerTopFrontLeftClicked;
        g.cornerTopFrontRightFunction = cornerTopFrontRightClicked;
        // Update invokes this once the time reaches 1 while animatingCameraBookmark is still set.
        // With frames of 0.3 s the time runs 0.3, 0.6, 0.9, 1.2: the fourth frame resets the
        // highlight, the fifth applies the end pose and clears the flag. Moves started by
        // animateCameraTo set the same flag, so they call it as well.
        resetViewCubeHighlight = g.clickSwitchFunction;
    }
}
