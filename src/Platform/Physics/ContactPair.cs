using System.Numerics;

namespace Laneweave.Platform.Physics;

/// <summary>
/// Two colliders in contact during one step: <see cref="A"/> is the one registered first. For solid
/// pairs the normal points out of B toward A, and each side keeps its <see cref="Collision"/>.
/// </summary>
internal struct ContactPair
{
    public PairKey Key;
    public Collider A;
    public Collider B;
    public bool Trigger;
    public Vector3 Point;
    public Vector3 Normal;
    public float Separation;
    public Collision? ForA;
    public Collision? ForB;
    public bool Dropped;

    /// <summary>A trigger pair that met and parted within this step: enter and exit together.</summary>
    public bool Crossed;
}
