using Laneweave.Platform;

/// <summary>Turns its object about the up axis, 100 degrees a second, from the angles it started with.</summary>
public sealed class Rotate : Behaviour
{
    public const float DegreesPerSecond = 100f;

    [NotCloned]
    private System.Numerics.Vector3 angles;

    protected override void Start() => angles = transform.eulerAngles;

    protected override void Update()
    {
        angles.Y += DegreesPerSecond * Time.deltaTime;
        transform.eulerAngles = angles;
    }
}
