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
    public GUIStyle debugBoxStyle;

    public override void Start()
    {
        leftSide = 120;
        debugBoxStyle = new GUIStyle { alignment = TextAnchor.UpperLeft };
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
        if (!debugIsOn || debugBoxStyle == null) return;

        GUI.depth = 0;
        GUI.BeginGroup(new Rect(windowPosition, 40, leftSide, 200));
        scrollViewVector = GUI.BeginScrollView(new Rect(0, 0, debugWidth, 200), scrollViewVector, new Rect(0, 0, 400, 2000));
        GUI.Box(new Rect(0, 0, debugWidth - 20, 2000), windowText, debugBoxStyle);
        GUI.EndScrollView();
        GUI.EndGroup();

        if (GUI.Button(new Rect(leftSide, 0, 75, 40), "Debug")) toggleWindow();
        if (GUI.Button(new Rect(leftSide + 80, 0, 75, 40), "Clear")) clear();
    }
}
