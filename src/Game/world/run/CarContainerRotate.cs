using System.Numerics;
using Laneweave.Platform;

/// <summary>The garage turntable: turns its object about the up axis, <see cref="speed"/> degrees a second.</summary>
public sealed class CarContainerRotate : Behaviour
{
    public float speed = 20f;

    protected override void Update() => transform.Rotate(new Vector3(0f, speed * Time.deltaTime, 0f));
}
