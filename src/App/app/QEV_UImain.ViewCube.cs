using Engine;

namespace Strovane;

// The main screen's side of the view cube: where it sits (beside the left toolbar and tray),
// whether it shows, and drawing it inside the GUI pass.
public partial class QEV_UImain
{
    Gimbal _gimbal;

    Gimbal gimbal
    {
        get
        {
            if (!_gimbal)
            {
                var go = GameObject.Find("Gimbal camera");
                if (go) _gimbal = go.GetComponent<Gimbal>();
            }
            return _gimbal;
        }
    }

    /// The cube's box as (x, y, side) in GUI pixels; zero when there is no cube.
    public Vector3 viewCubePosition() => gimbal ? gimbal.getGimbalPosition() : Vector3.zero;

    /// Draws the cube in its box (it draws nothing while hidden).
    public void drawViewCube()
    {
        if (gimbal) gimbal.draw();
    }

    /// Puts the cube's box at (x, y) with side z.
    public void placeViewCube(Vector3 position, float uiScale)
    {
        if (gimbal) gimbal.setGimbalPosition(position, uiScale);
    }

    /// Shows the cube when `show` and the view-cube setting allow it.
    public void showViewCube(bool show)
    {
        if (gimbal) gimbal.display = show && Globals.showGimbal;
    }
}
