/*
 * Awake takes the camera on this object, and Start launches a single search for the player at the
 * end of a frame. LateUpdate waits for both the rear camera point and the rigid body, then widens
 * the view with speed and trails the point with damped yaw and height.
 */
using System.Collections;
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Physics;
using Laneweave.Platform.Rendering;

/// <summary>A chase camera behind the "Player" object's rear camera point, with a speed-dependent field of view.</summary>
public class SmoothFollowCam : Behaviour
{
    public Rigidbody? carRigidBody;
    public Camera? currentCamera;
    public float distance = 7f;
    public float height = 3f;
    public float heightDamping = 1f;
    public float maxFov = 75f;
    public float minFov = 40f;
    public float rotationDamping = 1f;
    public float speedDamp = 3f;
    public Transform? target;

    protected override void Awake() => currentCamera = GetComponent<Camera>();

    protected override void Start() => StartCoroutine(FindTarget());

    private IEnumerator FindTarget()
    {
        yield return new WaitForEndOfFrame();
        var player = GameObject.FindWithTag(Tag.Player);
        if (player is null)
        {
            yield break;
        }

        // If this child path is missing, target stays null and the camera never moves.
        target = player.transform.Find("Camera/CameraBack");
        carRigidBody = player.GetComponent<Rigidbody>();
    }

    protected override void LateUpdate()
    {
        if (target is null || carRigidBody is null)
        {
            return;
        }

        var dt = Time.deltaTime;
        if (currentCamera is not null)
        {
            var mph = carRigidBody.velocity.Length() * ChaseFov.MetresPerSecondToMph;
            // With the default limits 100 mph aims at 40 + 20 = 60 degrees, and 75 is reached at
            // 175 mph. A 1/60 s frame closes 5% of the gap.
            currentCamera.fieldOfView = ChaseFov.Next(currentCamera.fieldOfView, mph, minFov, maxFov, speedDamp, dt);
        }

        // The starting yaw is the one LookAt left last frame. At the default damping of 1 a 1/60 s
        // frame closes a sixtieth of the gap, so the camera swings wide in turns.
        var yaw = Mathf.LerpAngle(transform.eulerAngles.Y, target.eulerAngles.Y, rotationDamping * dt);
        var y = Mathf.Lerp(transform.position.Y, target.position.Y + height, heightDamping * dt);
        var position = target.position - (Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0f, yaw, 0f)) * distance);
        transform.position = position with { Y = y };
        transform.LookAt(target.position);
    }
}
