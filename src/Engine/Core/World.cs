namespace Engine;

/// The static registry of everything alive and the fixed per-frame order.
public static class World
{
    internal const string PersistentSceneName = "DontDestroyOnLoad";

    static int nextInstanceId;
    static readonly List<GameObject> objects = new();
    static readonly List<GameObject> roots = new();
    static readonly List<Component> allComponents = new();
    static readonly List<ScriptBehaviour> behaviours = new();
    static readonly List<ScriptBehaviour> pendingStarts = new();
    static readonly List<(EngineObject obj, double due)> pendingDestroys = new();
    static bool quitDispatched;

    internal static readonly RoutineScheduler Routines = new();

    public static IPlatform Platform { get; private set; }

    /// Cameras pass, installed by the rendering code; null skips the step.
    public static Action RenderStep;

    /// GUI passes, installed by the GUI code; null skips the step.
    public static Action GuiStep;

    /// Runs after input polling on a frame where the primary button went down (object picking).
    public static Action PointerPressStep;

    /// Raised at the end of Init so that other parts can drop their own static state.
    public static event Action WorldReset;

    /// Name given to objects created from now on.
    public static string CurrentSceneName { get; set; } = "Main";

    /// Set by World.Quit(); Run also stops after the frame in which Application.Quit() was called.
    public static bool QuitRequested { get; set; }

    /// Which step of the frame is running (for diagnostics and tests).
    public static string CurrentStep { get; private set; } = "";

    internal static int NextInstanceId() => Interlocked.Increment(ref nextInstanceId);

    /// Forgets every object and resets time and input; objects from before compare equal to null.
    public static void Init(IPlatform platform)
    {
        EngineModules.Install();
        foreach (var c in allComponents) c.destroyed = true;
        foreach (var go in objects) go.destroyed = true;
        objects.Clear();
        roots.Clear();
        allComponents.Clear();
        behaviours.Clear();
        pendingStarts.Clear();
        pendingDestroys.Clear();
        Routines.Clear();
        quitDispatched = false;
        inFrame = false;
        QuitRequested = false;
        CurrentSceneName = "Main";
        CurrentStep = "";
        Platform = platform;
        Time.Reset(platform?.Clock);
        Application.Reset();
        Input.Reset();
        Gestures.Reset();
        FileRead.Reset();
        try
        {
            WorldReset?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    // ---- registry -------------------------------------------------------------------------

    internal static void RegisterObject(GameObject go)
    {
        objects.Add(go);
        roots.Add(go);
    }

    internal static void RegisterComponent(Component c)
    {
        allComponents.Add(c);
        if (c is ScriptBehaviour b) behaviours.Add(b);
    }

    internal static IEnumerable<GameObject> AllObjects() => objects.ToArray();

    internal static void AddRoot(GameObject go)
    {
        if (!go.destroyed && !roots.Contains(go)) roots.Add(go);
    }

    internal static void RemoveRoot(GameObject go) => roots.Remove(go);

    internal static int RootIndex(GameObject go) => roots.IndexOf(go);

    internal static void MoveRoot(GameObject go, int index)
    {
        if (!roots.Remove(go)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    /// Root objects in order.
    public static GameObject[] GetRootObjects() => roots.ToArray();

    /// Live, enabled script behaviours on active objects, in creation order.
    public static IReadOnlyList<ScriptBehaviour> AllBehaviours
    {
        get
        {
            var list = new List<ScriptBehaviour>(behaviours.Count);
            foreach (var b in behaviours)
                if (b.isActiveAndEnabled && b.awoken) list.Add(b);
            return list;
        }
    }

    internal static T[] FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        if (typeof(T) == typeof(GameObject))
        {
            foreach (var go in objects)
                if (go.activeInHierarchy) list.Add(go as T);
            return list.ToArray();
        }
        foreach (var c in allComponents)
            if (c is T t && !c.destroyed && c.gameObjectRaw.activeInHierarchy) list.Add(t);
        return list.ToArray();
    }

    /// Every live component of type T on active objects, in creation order (no array copy of T).
    internal static IEnumerable<T> ComponentsOfType<T>() where T : Component
    {
        foreach (var c in allComponents.ToArray())
            if (c is T t && !c.destroyed && c.gameObjectRaw.activeInHierarchy) yield return t;
    }

    // ---- lifecycle ------------------------------------------------------------------------

    internal static void Guard(ScriptBehaviour b, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    static void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    internal static void QueueStart(ScriptBehaviour b) => pendingStarts.Add(b);

    internal static void ActivateComponent(Component c)
    {
        if (c.destroyed) return;
        if (!c.awoken)
        {
            c.awoken = true;
            c.EngineAwake();
            if (c.destroyed || !c.gameObjectRaw.activeInHierarchy) return;
        }
        if (c.EnabledFlag && !c.liveEnabled) EnableComponent(c);
    }

    internal static void EnableComponent(Component c)
    {
        if (c.liveEnabled || c.destroyed) return;
        c.liveEnabled = true;
        c.EngineEnable();
    }

    internal static void DisableComponent(Component c)
    {
        if (!c.liveEnabled) return;
        c.liveEnabled = false;
        c.EngineDisable();
    }

    /// The object's subtree became active: wake and enable what is now live.
    internal static void ActivateTree(GameObject go)
    {
        foreach (var c in go.components.ToArray())
        {
            if (!go.activeInHierarchy) return;
            ActivateComponent(c);
        }
        foreach (var child in go.transform.ChildrenSnapshot())
            if (child.gameObject.activeSelf && go.activeInHierarchy) ActivateTree(child.gameObject);
    }

    /// The object's subtree became inactive: disable its components and end its routines.
    internal static void DeactivateTree(GameObject go)
    {
        foreach (var c in go.components.ToArray())
        {
            if (c is ScriptBehaviour b) Routines.StopAll(b);
            DisableComponent(c);
        }
        foreach (var child in go.transform.ChildrenSnapshot())
            if (child.gameObject.activeSelf) DeactivateTree(child.gameObject);
    }

    // ---- destruction ----------------------------------------------------------------------

    internal static void QueueDestroy(EngineObject obj, float delay)
    {
        double due = Time.timeExact + Math.Max(0f, float.IsNaN(delay) ? 0f : delay);
        pendingDestroys.Add((obj, due));
    }

    internal static void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                obj.destroyed = true;
                break;
        }
    }

    static void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        if (c is ScriptBehaviour b) Routines.StopAll(b);
        DisableComponent(c);
        if (c.awoken) c.EngineDestroy();
        c.destroyed = true;
        c.gameObjectRaw?.components.Remove(c);
        allComponents.Remove(c);
        if (c is ScriptBehaviour sb)
        {
            behaviours.Remove(sb);
            pendingStarts.Remove(sb);
        }
    }

    static void DestroyGameObject(GameObject go)
    {
        if (go.destroyed) return;
        var tree = new List<GameObject>();
        Collect(go, tree);
        // Everything switches off first, then everything hears it is going away.
        foreach (var g in tree)
            foreach (var c in g.components.ToArray())
            {
                if (c is ScriptBehaviour b) Routines.StopAll(b);
                DisableComponent(c);
            }
        foreach (var g in tree)
            foreach (var c in g.components.ToArray())
                if (c.awoken && !c.destroyed) c.EngineDestroy();
        var t = go.transform;
        if (t.parentRaw is not null) t.parentRaw.children.Remove(t);
        t.parentRaw = null;
        foreach (var g in tree)
        {
            foreach (var c in g.components) c.destroyed = true;
            g.destroyed = true;
        }
        // One sweep per list keeps a large teardown linear.
        allComponents.RemoveAll(c => c.destroyed);
        behaviours.RemoveAll(b => b.destroyed);
        pendingStarts.RemoveAll(b => b.destroyed);
        objects.RemoveAll(g => g.destroyed);
        roots.RemoveAll(g => g.destroyed);
    }

    static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.transform.ChildrenSnapshot()) Collect(child.gameObject, into);
    }

    static void RunDeferredDestroys()
    {
        // Objects destroyed from OnDestroy are handled in the same pass, within a bound.
        for (int round = 0; round < 8 && pendingDestroys.Count > 0; round++)
        {
            var due = new List<EngineObject>();
            for (int i = 0; i < pendingDestroys.Count; i++)
            {
                if (pendingDestroys[i].due <= Time.timeExact + 1e-6)
                {
                    due.Add(pendingDestroys[i].obj);
                    pendingDestroys.RemoveAt(i--);
                }
            }
            if (due.Count == 0) return;
            foreach (var o in due)
            {
                try
                {
                    DestroyNow(o);
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }
    }

    // ---- frame ----------------------------------------------------------------------------

    /// One frame in the fixed order: time, input, Starts, Update, routines, LateUpdate, cameras,
    /// GUI, end-of-frame routines, deferred destroys, present.
    public static void Frame(float dt)
    {
        if (Platform == null)
        {
            Debug.LogError("World.Frame before World.Init; the frame is skipped.");
            return;
        }
        if (inFrame)
        {
            Debug.LogError("World.Frame called from inside a frame; the nested call is ignored.");
            return;
        }
        inFrame = true;
        try
        {
            RunFrame(dt);
        }
        finally
        {
            inFrame = false;
            CurrentStep = "";
        }
    }

    static bool inFrame;

    static void RunFrame(float dt)
    {
        if (float.IsNaN(dt) || float.IsInfinity(dt) || dt < 0f)
        {
            Debug.LogWarning($"World.Frame: delta time {dt.ToString(System.Globalization.CultureInfo.InvariantCulture)} is not usable; 0 is used.");
            dt = 0f;
        }

        Step("begin", () => Platform.BeginFrame());
        CurrentStep = "time";
        if (Platform.Clock is ScriptedClock sc) sc.Advance(dt);
        Time.Advance(dt);

        CurrentStep = "input";
        Guard(() => Input.Update(Platform.Input?.Poll()));
        Guard(Gestures.Update);
        if (Input.GetMouseButtonDown(0) && PointerPressStep != null) Step("pointer", PointerPressStep);

        CurrentStep = "start";
        RunStarts();

        CurrentStep = "update";
        foreach (var b in behaviours.ToArray())
            if (b.started && b.isActiveAndEnabled) Guard(b, b.Update);

        CurrentStep = "routines";
        Guard(FileRead.FinishReady);
        Routines.RunAfterUpdate();

        CurrentStep = "lateupdate";
        foreach (var b in behaviours.ToArray())
            if (b.started && b.isActiveAndEnabled) Guard(b, b.LateUpdate);

        if (RenderStep != null) Step("render", RenderStep);
        if (GuiStep != null) Step("gui", GuiStep);

        CurrentStep = "endofframe";
        Routines.RunEndOfFrame();

        CurrentStep = "destroy";
        RunDeferredDestroys();

        Step("present", () => Platform.EndFrame());
    }

    static void Step(string name, Action a)
    {
        CurrentStep = name;
        Guard(a);
    }

    static void RunStarts()
    {
        // Starts queued by other Starts run in the same pass.
        for (int guard = 0; guard < 16 && pendingStarts.Count > 0; guard++)
        {
            var batch = pendingStarts.ToArray();
            pendingStarts.Clear();
            foreach (var b in batch)
            {
                b.startQueued = false;
                if (b.started || b.destroyed) continue;
                if (!b.isActiveAndEnabled)
                {
                    // Switched off before its first frame: Start waits for the next enable.
                    continue;
                }
                b.started = true;
                Guard(b, b.Start);
            }
        }
    }

    /// Loops on the platform's real clock until the window closes or a quit is requested.
    public static void Run(Func<bool> keepGoing = null)
    {
        if (Platform == null)
        {
            Debug.LogError("World.Run before World.Init.");
            return;
        }
        double last = Platform.Clock?.RealTime ?? 0;
        while (!Platform.ShouldClose && !QuitRequested && !Application.quitRequested)
        {
            if (keepGoing != null)
            {
                bool go;
                try { go = keepGoing(); }
                catch (Exception e) { Debug.LogException(e); go = false; }
                if (!go) break;
            }
            float dt;
            if (Platform.Clock is ScriptedClock)
            {
                // A scripted clock only moves with the frames, so headless runs step at 60 Hz.
                dt = 1f / 60f;
            }
            else
            {
                double now = Platform.Clock?.RealTime ?? last;
                // Long stalls (a debugger, a slow load) count as a quarter second at most.
                dt = (float)Math.Clamp(now - last, 0, 0.25);
                last = now;
            }
            Frame(dt);
        }
        Quit();
        Guard(() => Platform.Shutdown());
    }

    /// Tells every behaviour the application is ending (once) and asks Run to stop.
    public static void Quit()
    {
        QuitRequested = true;
        if (quitDispatched) return;
        quitDispatched = true;
        foreach (var b in behaviours.ToArray())
            if (!b.destroyed) Guard(b, b.OnApplicationQuit);
    }

    public static void SendApplicationPause(bool paused)
    {
        foreach (var b in behaviours.ToArray())
            if (b.isActiveAndEnabled) Guard(b, () => b.OnApplicationPause(paused));
    }

    public static void SendApplicationFocus(bool focused)
    {
        foreach (var b in behaviours.ToArray())
            if (b.isActiveAndEnabled) Guard(b, () => b.OnApplicationFocus(focused));
    }
}
