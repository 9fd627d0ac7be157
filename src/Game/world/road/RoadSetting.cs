using System.Numerics;
using Laneweave.Platform;

/// <summary>The endless road: a ring of segments, the oldest moved to the front as the player passes.</summary>
public sealed class RoadSetting : Behaviour
{
    public static RoadSetting? Instance { get; private set; }

    /// <summary>The segments in ring order.</summary>
    public List<GameObject> roads = [];

    /// <summary>World x of lanes One to Foure.</summary>
    public float[] roadWay = new float[4];

    public int currentRoad;

    /// <summary>How far a moved segment jumps: the length of the whole ring.</summary>
    public float distance;

    public Vector3 v;

    /// <summary>The ring runs toward -z.</summary>
    public bool b;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
