using Engine;
using Strovane;

namespace App.Tests.gui;

/// A headless world with one GUI owner whose drawing the test sets, a skin of plain styles that
/// all draw a background (so every box, button and window shows in the recording), and helpers that
/// take pointer positions in GUI pixels (top-left origin).
sealed class GuiWorld
{
    public const float Step = 0.02f;
    public static readonly string[] StyleNames = { "tray", "bar", "bg", "win", "btn", "field", "MpButtonDialogueClose" };

    public readonly NullPlatform platform;
    public readonly ScriptedInput input;
    public readonly GUISkin skin;
    readonly Owner owner;

    sealed class Owner : ScriptBehaviour
    {
        public GUISkin skin;
        public Action draw;
        public override void OnGUI()
        {
            GUI.skin = skin;
            draw?.Invoke();
        }
    }

    public GuiWorld(int width = 1280, int height = 800)
    {
        platform = new NullPlatform(width, height);
        World.Init(platform);
        clampScreen.source = null;
        clampScreen.ResetState();
        Globals.installInputGuards();
        input = platform.ScriptedInput;
        var solid = new Texture2D(1, 1);
        skin = new GUISkin { name = "test" };
        skin.customStyles = StyleNames.Select(n => new GUIStyle { name = n, normal = { background = solid } }).ToArray();
        skin.textField.normal.background = solid;
        owner = new GameObject("ui").AddComponent<Owner>();
        owner.skin = skin;
        ClearGuards();
    }

    public RecordingGuiRenderer Recorder => (RecordingGuiRenderer)platform.GuiRenderer;

    /// What the owner draws in every GUI pass.
    public Action Draw { set => owner.draw = value; }

    /// Draws `draw` in the repaint pass only, so a widget runs once per frame.
    public Action DrawInRepaint
    {
        set => owner.draw = () => { if (Event.current.type == EventType.Repaint) value(); };
    }

    public void Frame(float dt = Step) => World.Frame(dt);

    public void Frames(int n, float dt = Step)
    {
        for (int i = 0; i < n; i++) World.Frame(dt);
    }

    int H => platform.Screen.ScreenHeight;

    /// Moves the pointer to a GUI point.
    public void MoveTo(float x, float y) => input.MoveMouse(x, H - y);

    /// A full click at a GUI point: the press in one frame, the release in the next.
    public void Click(float x, float y)
    {
        input.Click(x, H - y);
        Frame();
        Frame();
    }

    public static void ClearGuards() => Globals.disableClicking = Globals.disableCameraControl = Globals.disableRollovers =
        Globals.disableShortcuts = Globals.disableUIevents = false;

    public static string Guards() =>
        string.Join(",", new[]
        {
            Globals.disableClicking ? "clicking" : null, Globals.disableCameraControl ? "camera" : null,
            Globals.disableRollovers ? "rollovers" : null, Globals.disableShortcuts ? "shortcuts" : null,
            Globals.disableUIevents ? "uievents" : null,
        }.Where(s => s != null));

    /// Background calls of a style in the last repaint.
    public List<GuiDrawCall> Boxes(string style) => Recorder.Calls.Where(c => c.kind == GuiDrawKind.Background && c.style != null && c.style.name == style).ToList();

    /// The background of the button showing `text` in the last repaint.
    public GuiDrawCall Button(string text) => Recorder.Calls.FirstOrDefault(c => c.kind == GuiDrawKind.Background && c.content != null && c.content.text == text);
}

/// An image of any size, including sizes a real texture refuses (0 high).
sealed class SizedTexture(int w, int h) : Texture
{
    public override int width => w;
    public override int height => h;
}
