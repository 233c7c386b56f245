using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Tallowmir.Platform;

/// <summary>
/// A component with game logic. Override the hooks you need; the world calls them in its frame
/// order. An exception that escapes a hook is logged and counted, and the frame goes on.
/// </summary>
// The world looks at which per-frame hooks a class overrides: its methods are kept when trimmed.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : Component
{
    bool enabledSelf = true;
    internal bool awoken;
    internal bool started;
    internal bool onEnableCalled;
    internal HookMask hooks;
    internal int updateSlot = -1;
    internal int runtimeSlot = -1;
    /// <summary>Bumped each time a pooled copy is made new again.</summary>
    internal int life;
    // Its place among the behaviours waiting to start: the first enable of this life gave it, and it
    // keeps it while switched off, out of the list the frame walks (startListed false).
    internal long startSeq;
    internal int startLife = -1;
    internal bool startListed;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (destroyed || Owner == null) return;
            var world = World.Current;
            if (value) world.EnableBehaviour(this);
            else world.DisableBehaviour(this);
        }
    }

    public bool isActiveAndEnabled => enabledSelf && !destroyed && Owner != null && Owner.activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnMouseDown() { }
    protected internal virtual void OnMouseEnter() { }

    /// <summary>Starts a waiting routine; it runs to its first wait now.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => World.Current.Coroutines.Start(this, routine);

    /// <summary>
    /// Starts a routine whose handle nobody keeps (it stops with the behaviour, or by
    /// <see cref="StopAllCoroutines"/>); the runtime reuses its bookkeeping once it ends.
    /// </summary>
    public void StartUnheldCoroutine(IEnumerator routine) => World.Current.Coroutines.StartUnheld(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) World.Current.Coroutines.Stop(routine);
    }

    /// <summary>Stops this behaviour's routines that run <paramref name="routine"/>, nested or not; a routine kept and started again is stopped this way.</summary>
    public void StopCoroutine(IEnumerator routine) => World.Current.Coroutines.Stop(this, routine);

    public void StopAllCoroutines() => World.Current.Coroutines.StopAll(this);

    /// <summary>Calls an action after a delay in game seconds, as a routine of this behaviour.</summary>
    public Coroutine? Invoke(Action action, float delay) => StartCoroutine(InvokeAfter(action, delay));

    static IEnumerator InvokeAfter(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    internal void SetEnabledSilently(bool value) => enabledSelf = value;
}
