/*
 * Each LateUpdate pins the object to the target's position while f is set, eases it toward the
 * target's position and rotation after Move, and hands back to pinning by itself once the glide
 * time is up.
 */
using System.Numerics;
using Laneweave.Platform;

/// <summary>Takes its target's position every frame, or glides to its pose over a little more than 0.12 s.</summary>
public class CamFollow : Behaviour
{
    public const float GlideSeconds = 0.12f;

    public static CamFollow? instance;

    static CamFollow() => ProcessState.Register(typeof(CamFollow), () => instance = null);

    public Transform? target;
    public bool f = true;
    public bool move;
    public float time;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // A newer instance may have replaced this one in Awake; its reference must survive this
        // destruction.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    public void Move()
    {
        f = false;
        move = true;
    }

    protected override void LateUpdate()
    {
        if (target is null)
        {
            return;
        }

        if (f)
        {
            transform.position = target.position;
            return;
        }

        if (!move)
        {
            return;
        }

        var dt = Time.deltaTime;
        transform.position = Vector3.Lerp(transform.position, target.position, Mathf.Clamp01(10f * dt));
        transform.rotation = Quaternion.Slerp(transform.rotation, target.rotation, Mathf.Clamp01(10f * dt));
        time += dt;
        // At 60 frames a second this passes on the 8th frame (0.133 s), with about 77% of the gap
        // to a still target closed; pinning then covers the remaining position but leaves rotation
        // alone.
        if (time > GlideSeconds)
        {
            f = true;
            move = false;
            time = 0f;
        }
    }
}
