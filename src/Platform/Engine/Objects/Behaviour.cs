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
/// <see cref="Update"/>; scripts created during a frame start in the frame after.</item>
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
                world.objects.RefreshBehaviour(this);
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
    public Coroutine StartCoroutine(IEnumerator routine) => gameObject.world.coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => gameObject.world.coroutines.Stop(routine);

    public void StopAllCoroutines() => gameObject.world.coroutines.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }
}
