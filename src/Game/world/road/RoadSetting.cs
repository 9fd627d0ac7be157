using System.Numerics;
using Laneweave.Platform;

/// <summary>The endless road: a ring of segments, the oldest moved to the front as the player passes.</summary>
public sealed class RoadSetting : Behaviour
{
    public static RoadSetting? Instance { get; private set; }

    static RoadSetting() => ProcessState.Register(typeof(RoadSetting), () => Instance = null);

    /// <summary>The segments in ring order.</summary>
    public List<GameObject> roads = [];

    /// <summary>World x of lanes One to Foure.</summary>
    public float[] roadWay = new float[4];

    /// <summary>The segment to move next.</summary>
    public int currentRoad;

    /// <summary>How far a moved segment jumps: the length of the whole ring.</summary>
    public float distance;

    /// <summary>The local position given to a moved segment; only its z changes.</summary>
    public Vector3 v;

    /// <summary>The ring runs toward -z.</summary>
    public bool b;

    /// <summary>Moves the oldest segment to the front of the ring.</summary>
    public void SetNextRoad()
    {
        if (roads.Count == 0)
        {
            return;
        }

        currentRoad %= roads.Count;
        if (roads.Count > 4)
        {
            foreach (var road in roads)
            {
                road.SetActive(true);
            }

            // The moved segment and the one before it are the farthest ahead: hidden until the next step.
            roads[currentRoad].SetActive(false);
            roads[(currentRoad + roads.Count - 1) % roads.Count].SetActive(false);
        }

        var moved = roads[currentRoad].transform;
        var z = moved.localPosition.Z + (b ? -distance : distance);
        v = new Vector3(0f, 0f, z);
        moved.localPosition = v;
        currentRoad = (currentRoad + 1) % roads.Count;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
