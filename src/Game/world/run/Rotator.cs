using System.Numerics;
using Laneweave.Platform;

/// <summary>Spins its object about its local axes: <see cref="dir"/> times <see cref="speed"/> degrees a second.</summary>
public sealed class Rotator : Behaviour
{
    public Vector3 dir = Vector3.UnitY;
    public float speed = 100f;

    protected override void Update() => transform.Rotate(dir * (speed * Time.deltaTime));
}
