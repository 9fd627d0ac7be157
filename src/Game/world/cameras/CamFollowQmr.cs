/*
 * Start launches FindTarget, which looks up the player's body and follow point once, at the end of
 * a frame. Until both are found LateUpdate does nothing, and a failed lookup is not retried. After
 * that, each frame sets the field of view from the speed, then eases yaw and height toward the
 * target and places the camera behind it.
 */
using System.Collections;
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Physics;
using Laneweave.Platform.Rendering;

/// <summary>A chase camera behind the "Player" object's follow point, with a speed-dependent field of view.</summary>
public class CamFollowQmr : Behaviour
{
    public Camera? currentCamera;
    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;
    public Vector3 offset;
    public Rigidbody? carRigidBody;
    public float minFov = 60f;
    public float maxFov = 74f;
    public float brakeFov = 44f;
    public bool isBraking;
    public float speed;
    public float speedDamp = 30f;

    protected override void Start()
    {
        currentCamera = GetComponent<Camera>();
        StartCoroutine(FindTarget());
    }

    private IEnumerator FindTarget()
    {
        yield return new WaitForEndOfFrame();
        var player = GameObject.FindWithTag(Tag.Player);
        if (player is null)
        {
            yield break;
        }

        carRigidBody = player.GetComponent<Rigidbody>();
        target = player.transform.Find("Body")?.Find("FollowPos");
    }

    protected override void LateUpdate()
    {
        if (target is null || carRigidBody is null)
        {
            return;
        }

        var dt = Time.deltaTime;
        var velocity = carRigidBody.velocity.Length();
        speed = velocity * ChaseFov.MetresPerSecondToMph;
        if (currentCamera is not null)
        {
            // With the default limits the view aims at 60 plus a fifth of the mph: 50 mph gives
            // 70, and from 70 mph on it stays at 74.
            currentCamera.fieldOfView = ChaseFov.Next(currentCamera.fieldOfView, speed, minFov, maxFov, speedDamp, dt);
        }

        var p = target.position;
        var targetYaw = target.eulerAngles.Y;
        var o = Vector3.Transform(offset, Rotation.Euler(0f, targetYaw, 0f));
        // Overwrites any value set on the field. At rest it is 0 and the yaw holds; at 1 m/s it is
        // 0.075 * 580 = 43.5, which closes 72.5% of the yaw gap in a 1/60 s frame.
        rotationDamping = Mathf.Lerp(0f, 580f, velocity * 3f / 40f);
        var yaw = Mathf.LerpAngle(transform.eulerAngles.Y, targetYaw, rotationDamping * dt);
        var y = Mathf.Lerp(transform.position.Y, height + p.Y + o.Y, heightDamping * dt);
        var position = p + o - (Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0f, yaw, 0f)) * distance);
        // Height comes from the damped y alone, so the distance behind is measured on the level.
        transform.position = position with { Y = y };
        transform.LookAt(p + o);
    }
}
