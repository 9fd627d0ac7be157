using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>
/// Once a run is over and frozen on its results, takes the driving camera out of the vehicle to a
/// three-quarter view from ahead, with the vehicle in the left margin beside the results card. When
/// the run goes on, the camera goes back to the mount it came from.
/// </summary>
public class ResultsCamera : Behaviour
{
    /// <summary>Direction from the vehicle to the camera, in the vehicle's frame: ahead, to the left, above.</summary>
    public Vector3 direction = Vector3.Normalize(new Vector3(-0.45f, 0.22f, 0.86f));

    /// <summary>Camera distance in vehicle lengths, so long vehicles fit the margin too.</summary>
    public float lengths = 2.3f;

    /// <summary>Where the vehicle sits across the screen, -1 the left edge, 1 the right.</summary>
    public float screenX = -0.72f;

    /// <summary>How fast the camera glides into place, per real second (the results freeze game time).</summary>
    public float glideRate = 4f;

    public float length = 4.3f;
    public float height = 1.4f;

    [NotCloned]
    private Transform? mount;

    [NotCloned]
    private Transform? cameFrom;

    /// <summary>True while the results hold the camera.</summary>
    public bool Showing => cameFrom is not null;

    /// <summary>The results screen is up and the run driver no longer advances the run (a pause keeps the results hidden).</summary>
    public static bool ResultsUp => OverViewPresenter.Instance?.ViewComponent is { IsShown: true } && GamePlay.Instance is { enabled: false };

    protected override void LateUpdate()
    {
        if (GetComponent<LineCarControl>()?.cameraContnier is not { } container)
        {
            return;
        }

        if (!ResultsUp)
        {
            if (cameFrom is { } back)
            {
                container.SetParent(back, false);
                container.localPosition = Vector3.Zero;
                container.localRotation = Quaternion.Identity;
                cameFrom = null;
            }

            return;
        }

        if (cameFrom is null)
        {
            cameFrom = container.parent;
            PlaceMount(container);
            container.SetParent(mount, true);
        }

        var t = Mathf.Clamp01(glideRate * Time.unscaledDeltaTime);
        container.localPosition = Vector3.Lerp(container.localPosition, Vector3.Zero, t);
        container.localRotation = Quaternion.Slerp(container.localRotation, Quaternion.Identity, t);
    }

    /// <summary>Stands the mount in the world where the vehicle stopped; it does not follow a vehicle that still slides.</summary>
    private void PlaceMount(Transform container)
    {
        mount ??= new GameObject("CameraResults").transform;

        // After a crash the body has slid and spun away from the root: frame the car where it is seen.
        var vehicle = GetComponent<LineCarControl>()?.Body ?? transform;
        var yaw = Rotation.Euler(0f, vehicle.eulerAngles.Y, 0f);
        var centre = vehicle.position + new Vector3(0f, height * 0.5f, 0f);
        var position = KeepOverRoad(centre, centre + (Vector3.Transform(direction, yaw) * (length * lengths)), RoadLayout.RoadHalfWidth);
        mount.position = position;
        mount.LookAt(centre);

        // Turn right until the vehicle, dead ahead so far, sits at screenX of the view.
        var camera = container.GetComponentInChildren<Camera>();
        var halfHeight = MathF.Tan((camera?.fieldOfView ?? 60f) * 0.5f * Rotation.Deg2Rad);
        var aspect = Screen.height > 0 ? (float)Screen.width / Screen.height : 16f / 9f;
        var turn = MathF.Atan(-screenX * halfHeight * aspect) * Rotation.Rad2Deg;
        mount.rotation = Rotation.Euler(0f, turn, 0f) * mount.rotation;
    }

    /// <summary>
    /// Keeps a camera at <paramref name="position"/> over the road, within <paramref name="edge"/> of its
    /// centre line: past the barriers it would stand inside the hills or the buildings and see only them.
    /// Pulled in to the edge, it rises to keep its distance from <paramref name="centre"/>, so the vehicle still fits.
    /// </summary>
    public static Vector3 KeepOverRoad(Vector3 centre, Vector3 position, float edge)
    {
        if (MathF.Abs(position.X) <= edge)
        {
            return position;
        }

        var offset = position - centre;
        var x = MathF.CopySign(edge, position.X) - centre.X;
        var ground = (x * x) + (offset.Z * offset.Z);
        var rise = MathF.Sqrt(MathF.Max(offset.LengthSquared() - ground, offset.Y * offset.Y));
        return centre + new Vector3(x, rise, offset.Z);
    }

    protected override void OnDestroy()
    {
        if (mount is not null)
        {
            Destroy(mount.gameObject);
        }
    }
}
