using System.Collections;
using Laneweave.Platform.Physics;

namespace Laneweave.Platform;

/// <summary>
/// A script attached to an object. The engine calls the hooks a subclass overrides, in this order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the object is first active in the hierarchy (at creation
/// or instantiation if it is), even if the script is disabled.</item>
/// <item><see cref="OnEnable"/>: each time the script becomes enabled on an active object.</item>
/// <item><see cref="Start"/>: once, at the start of the next frame's update pass, before the first
/// <see cref="Update"/>; scripts created during Update or later start in the frame after, those
/// created by another script's Start in the same pass.</item>
/// <item>Per frame: <see cref="Update"/>, then timed sequences resume, then zero or more physics steps
/// (<see cref="FixedUpdate"/>, then contact hooks), then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/>: when disabled, deactivated, or before destruction.</item>
/// <item><see cref="OnDestroy"/>: once, when destroyed (at the end of the frame of the call), if it woke.</item>
/// </list>
/// <see cref="OnApplicationPause"/> reaches every awake script when the application is paused or resumed.
/// Exceptions thrown by a hook are logged and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    [NotCloned]
    internal bool awoken;

    [NotCloned]
    internal bool started;

    [NotCloned]
    internal bool enabledState;

    [NotCloned]
    internal bool queuedForStart;

    [NotCloned]
    internal bool tracked;

    private bool enabledFlag = true;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value)
            {
                return;
            }

            enabledFlag = value;
            if (gameObject.world is { } world)
            {
                world.Objects.RefreshBehaviour(this);
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabledState;

    /// <summary>
    /// Starts a timed sequence hosted by this script. It runs at once up to its first yield, then
    /// resumes on later frames: yield null (next frame), <see cref="WaitForSeconds"/> (scaled time),
    /// <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForEndOfFrame"/>, <see cref="WaitUntil"/>,
    /// another sequence (an <see cref="IEnumerator"/> runs nested; a <see cref="Coroutine"/> is awaited).
    /// It ends when its host object is deactivated or destroyed.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => gameObject.world.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => gameObject.world.Coroutines.Stop(routine);

    public void StopAllCoroutines() => gameObject.world.Coroutines.StopAll(this);

    // The engine calls hooks through these, so scripts override them as plain protected methods.
    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void CallOnTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void CallOnTriggerStay(Collider other) => OnTriggerStay(other);

    internal void CallOnTriggerExit(Collider other) => OnTriggerExit(other);

    internal void CallOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    internal void CallOnCollisionStay(Collision collision) => OnCollisionStay(collision);

    internal void CallOnCollisionExit(Collision collision) => OnCollisionExit(collision);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnTriggerStay(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    protected virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected virtual void OnCollisionStay(Collision collision)
    {
    }

    protected virtual void OnCollisionExit(Collision collision)
    {
    }
}
