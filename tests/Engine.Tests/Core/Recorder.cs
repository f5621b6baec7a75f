/*
 * Gives world tests a shared call log and a known starting state. Each Recorder appends
 * "label.Call" strings to one static list, so calls from several behaviours can be compared in the
 * order they ran. WorldTest detaches the static World hooks before initialising the world, and
 * Dispose puts them back for whatever runs next.
 */
namespace Engine.Tests.Core;

/// A behaviour that writes its lifecycle calls into a shared log.
public class Recorder : ScriptBehaviour
{
    public static readonly List<string> Log = new();
    public string label = "r";

    public override void Awake() => Log.Add($"{label}.Awake");
    public override void OnEnable() => Log.Add($"{label}.OnEnable");
    public override void Start() => Log.Add($"{label}.Start");
    public override void Update() => Log.Add($"{label}.Update");
    public override void LateUpdate() => Log.Add($"{label}.LateUpdate");
    public override void OnDisable() => Log.Add($"{label}.OnDisable");
    public override void OnDestroy() => Log.Add($"{label}.OnDestroy");
    public override void OnApplicationQuit() => Log.Add($"{label}.Quit");
    public override void OnApplicationPause(bool paused) => Log.Add($"{label}.Pause({paused})");
}

/// Sets up a fresh world on the headless platform and keeps the frame hooks as they were.
public abstract class WorldTest : IDisposable
{
    protected readonly NullPlatform Platform = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so these hold the hooks as they were
    /// before it nulls them.
    /// </summary>
    readonly Action render = World.RenderStep, gui = World.GuiStep, press = World.PointerPressStep;

    protected WorldTest()
    {
        Debug.WriteToFile = false;
        World.RenderStep = null;
        World.GuiStep = null;
        World.PointerPressStep = null;
        World.Init(Platform);
        // Cleared after Init, so calls logged up to then do not reach the test.
        Recorder.Log.Clear();
        Debug.ClearLines();
    }

    public void Dispose()
    {
        World.RenderStep = render;
        World.GuiStep = gui;
        World.PointerPressStep = press;
    }

    protected static void Frames(int n, float dt = 0.1f)
    {
        for (int i = 0; i < n; i++) World.Frame(dt);
    }
}
