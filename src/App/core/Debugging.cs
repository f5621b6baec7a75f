using Engine;

namespace Strovane;

/// A developer log window: newest line first, slid in and out by its "Debug" button.
public class Debugging : ScriptBehaviour
{
    /// Set on the scene's component; the window is drawn only while it is on.
    public bool debugIsOn;

    public static string windowText = "";
    public float windowPosition = -440;
    public int positionCheck = 2;
    public Vector2 scrollViewVector = Vector2.zero;
    public float debugWidth = 420;
    public float leftSide;

    public override void Start()
    {
        leftSide = 120;
    }

    /// Adds a line at the top of the window and to the log.
    public static void debug(string newString)
    {
        windowText = newString + "\n" + windowText;
        Debug.Log(newString);
    }

    /// The "Debug" button: slides the window out when it is shown, in otherwise.
    public void toggleWindow()
    {
        if (positionCheck == 1)
        {
            windowPosition = -440;
            positionCheck = 2;
        }
        else
        {
            windowPosition = leftSide;
            positionCheck = 1;
        }
    }

    /// The "Clear" button.
    public static void clear() => windowText = "";

    public override void OnGUI()
    {
        if (!debugIsOn) return;
        // waiting for the engine's immediate-mode GUI: the group, scroll view, box and the two
        // buttons that call toggleWindow and clear are drawn here once it is merged
    }
}
