namespace Engine.Tests.Core;

[Collection("World")]
public class LifecycleTests : WorldTest
{
    sealed class RoutineUser : ScriptBehaviour
    {
        public override void Start() => StartCoroutine(Steps());

        System.Collections.IEnumerator Steps()
        {
            Recorder.Log.Add("routine.first");
            yield return null;
            Recorder.Log.Add("routine.null");
            yield return new WaitForEndOfFrame();
            Recorder.Log.Add("routine.endOfFrame");
        }
    }

    sealed class Doomed : ScriptBehaviour
    {
        public override void LateUpdate() => Destroy(gameObject);
        public override void OnDestroy() => Recorder.Log.Add("doomed.OnDestroy");
    }

    [Fact]
    public void Frame_runs_its_steps_in_the_fixed_order()
    {
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        go.AddComponent<RoutineUser>();
        World.RenderStep = () => Recorder.Log.Add("render");
        World.GuiStep = () => Recorder.Log.Add("gui");
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, Recorder.Log);

        Recorder.Log.Clear();
        World.Frame(0.1f);
        Assert.Equal(new[] { "r.Start", "routine.first", "r.Update", "r.LateUpdate", "render", "gui" }, Recorder.Log);

        Recorder.Log.Clear();
        World.Frame(0.1f);
        Assert.Equal(new[] { "r.Update", "routine.null", "r.LateUpdate", "render", "gui", "routine.endOfFrame" }, Recorder.Log);

        var doomed = new GameObject("doomed").AddComponent<Doomed>();
        Recorder.Log.Clear();
        World.Frame(0.1f);
        Assert.Equal(new[] { "r.Update", "r.LateUpdate", "render", "gui", "doomed.OnDestroy" }, Recorder.Log);
        Assert.True(doomed == null);
        Assert.Equal(3, Platform.FramesPresented);
    }

    [Fact]
    public void Awake_waits_for_activation_and_Start_for_the_first_enabled_frame()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform, false);
        var r = child.AddComponent<Recorder>();
        r.enabled = false;
        World.Frame(0.1f);
        Assert.Empty(Recorder.Log);

        parent.SetActive(true);
        Assert.Equal(new[] { "r.Awake" }, Recorder.Log);
        World.Frame(0.1f);
        Assert.Equal(new[] { "r.Awake" }, Recorder.Log);

        r.enabled = true;
        World.Frame(0.1f);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, Recorder.Log);

        Recorder.Log.Clear();
        parent.SetActive(false);
        World.Frame(0.1f);
        Assert.Equal(new[] { "r.OnDisable" }, Recorder.Log);
    }

    sealed class Thrower : ScriptBehaviour
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_throwing_behaviour_is_logged_and_the_frame_goes_on()
    {
        new GameObject("t").AddComponent<Thrower>();
        new GameObject("r").AddComponent<Recorder>();
        World.Frame(0.1f);
        Assert.Contains("r.LateUpdate", Recorder.Log);
        Assert.Contains(Debug.Lines, l => l.Contains("boom"));
    }

    [Fact]
    public void Quit_and_pause_reach_every_behaviour_and_quit_only_once()
    {
        new GameObject("a").AddComponent<Recorder>();
        Recorder.Log.Clear();
        World.SendApplicationPause(true);
        World.Quit();
        World.Quit();
        Assert.Equal(new[] { "r.Pause(True)", "r.Quit" }, Recorder.Log);
        Assert.True(World.QuitRequested);
    }

    [Fact]
    public void Run_stops_when_the_platform_closes_and_shuts_it_down()
    {
        int frames = 0;
        World.Run(() => ++frames < 4);
        Assert.Equal(3, Platform.FramesPresented);
        Assert.True(Platform.IsShutDown);
    }

    [Fact]
    public void Bad_delta_time_counts_as_zero()
    {
        World.Frame(0.5f);
        World.Frame(float.NaN);
        World.Frame(-1f);
        Assert.Equal(0.5f, Time.time, 5);
        Assert.Equal(3, Time.frameCount);
    }

    sealed class Spawner : ScriptBehaviour
    {
        public override void Update()
        {
            if (Time.frameCount == 1) new GameObject("late").AddComponent<Recorder>().label = "late";
        }
    }

    [Fact]
    public void An_object_made_during_Update_starts_before_its_first_Update_next_frame()
    {
        new GameObject("s").AddComponent<Spawner>();
        World.Frame(0.1f);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, Recorder.Log); // woke with the default label
        Recorder.Log.Clear();
        World.Frame(0.1f);
        Assert.Equal(new[] { "late.Start", "late.Update", "late.LateUpdate" }, Recorder.Log);
    }

    [Fact]
    public void An_object_that_never_woke_is_destroyed_without_OnDestroy()
    {
        var go = new GameObject("off");
        go.SetActive(false);
        go.AddComponent<Recorder>();
        EngineObject.Destroy(go);
        World.Frame(0.1f);
        Assert.Empty(Recorder.Log);
        Assert.True(go == null);
    }
}
