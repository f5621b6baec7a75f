/*
 * Bridges the world's lifecycle calls to the virtual callbacks that scripts override. The Engine
 * methods pass Awake, OnEnable, OnDisable and OnDestroy through World.Guard, while World calls
 * Start, Update and LateUpdate itself. Enabling also queues Start, and World skips Update and
 * LateUpdate until started is set. Routine calls go to the shared World.Routines, with this script
 * as owner.
 */
using System.Collections;

namespace Engine;

/// Base of every script component. The world calls these methods in its fixed frame order;
/// an exception thrown by one is logged and the frame goes on.
public partial class ScriptBehaviour : Behaviour
{
    internal bool started;
    /// <summary>
    /// True while waiting in World's start queue; cleared when the batch runs, even if Start is
    /// skipped because the script is off, so the next enable queues it again.
    /// </summary>
    internal bool startQueued;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnGUI() { }
    public virtual void OnPreCull() { }
    public virtual void OnPreRender() { }
    public virtual void OnPostRender() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnApplicationFocus(bool focused) { }
    /// <summary>
    /// Reaches disabled and inactive scripts too, unlike the pause and focus callbacks.
    /// </summary>
    public virtual void OnApplicationQuit() { }
    public virtual void OnPointerDown() { }

    internal override void EngineAwake() => World.Guard(this, Awake);

    internal override void EngineEnable()
    {
        World.Guard(this, OnEnable);
        // OnEnable may have destroyed this script, so the flags are checked only after it returns.
        if (!started && !startQueued && !destroyed)
        {
            startQueued = true;
            World.QueueStart(this);
        }
    }

    internal override void EngineDisable() => World.Guard(this, OnDisable);

    internal override void EngineDestroy() => World.Guard(this, OnDestroy);

    // ---- routines -------------------------------------------------------------------------

    /// Starts a routine; its first step runs before this call returns.
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (routine == null)
        {
            Debug.LogError($"StartCoroutine on {name}: the routine is null.");
            return null;
        }
        // The script's own enabled flag is not checked: a disabled script on an active object can
        // still start routines.
        if (destroyed || gameObjectRaw is null || !gameObjectRaw.activeInHierarchy)
        {
            Debug.LogError($"StartCoroutine on {name}: the object is inactive or destroyed, the routine does not run.");
            return null;
        }
        return World.Routines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine routine) => World.Routines.Stop(this, routine);

    public void StopCoroutine(IEnumerator routine) => World.Routines.Stop(this, routine);

    public void StopAllCoroutines() => World.Routines.StopAll(this);
}
