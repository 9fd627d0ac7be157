using System.Numerics;
using Laneweave.Platform;

namespace Laneweave.Diagnostics;

/// <summary>Turns its object about the vertical axis at a steady rate.</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond { get; set; } = 45f;

    protected override void Update() => transform.Rotate(new Vector3(0f, degreesPerSecond * Time.deltaTime, 0f));
}
