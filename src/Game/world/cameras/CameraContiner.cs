/*
 * Places itself from the car's X and Z in each LateUpdate while a car is set, and otherwise moves
 * on by itself, leaving its rotation alone either way.
 */
using System.Numerics;
using Laneweave.Platform;

/// <summary>Trails a car at a fixed distance behind it; with no car it drifts forward at 10 m/s.</summary>
public class CameraContiner : Behaviour
{
    public const float DriftSpeed = 10f;

    public static CameraContiner? Instance;

    static CameraContiner() => ProcessState.Register(typeof(CameraContiner), () => Instance = null);

    public Transform? car;
    public float distance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the static only if no later Awake has claimed it.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void LateUpdate()
    {
        if (car is not null)
        {
            var p = car.position;
            // Y is read back from this object, so its height ignores the car's; a car at Z 100
            // with distance 8 gives Z 92.
            transform.position = new Vector3(p.X, transform.position.Y, p.Z - distance);
        }
        else
        {
            transform.Translate(new Vector3(0f, 0f, DriftSpeed * Time.deltaTime));
        }
    }
}
