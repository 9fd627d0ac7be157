using Laneweave.Platform;
using Laneweave.Platform.Physics;

/// <summary>
/// A pooled traffic car: drives along its lane at a speed drawn when it is spawned, brakes or speeds
/// up for the cars around it, and shows its brake lights while the player is close behind.
/// </summary>
public sealed class CarAI : AI
{
    /// <summary>Layers 2, 10 and 13: what the look-around rays hit.</summary>
    public const int LookMask = 9220;

    public AIType type;
    public Way way;
    public float[] roadWay = new float[4];
    public float speed;
    public float timer;
    public float restimer;
    public bool change;
    public Rigidbody? rig;
    public GameObject? lightRed;
    public float temp;
    public bool addSpeed;
    public bool minSpeed;
    public float t;
    public LayerMask lm = LookMask;

    /// <summary>Running (true) or frozen in place (false).</summary>
    public bool State
    {
        set
        {
            if (rig is not null)
            {
                rig.isKinematic = !value;
            }

            enabled = value;
        }
    }

    public void RedLight(bool b) => lightRed?.SetActive(b);
}
