using Laneweave.Platform;

/// <summary>Turns the garage's stand slowly about the up axis so the vehicle shows every side.</summary>
public sealed class Turntable : Behaviour
{
    public float degreesPerSecond = 18f;

    protected override void Update() => transform.Rotate(new System.Numerics.Vector3(0f, degreesPerSecond * Time.deltaTime, 0f));
}
