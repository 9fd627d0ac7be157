/*
 * Recycles a single zone object: Start creates it hidden, and Update moves it to a random lane, at
 * this object's own height and z, once the timer has run out. Other code must deactivate the zone
 * before it can be placed again.
 */
using System.Numerics;
using Laneweave.Platform;
using Random = Laneweave.Platform.Random;

/// <summary>On timer roads, keeps one time-bonus zone coming: a new one 5 s after the last disappeared.</summary>
public sealed class SpawnTime : Behaviour
{
    /// <summary>The zone template.</summary>
    public GameObject? addTime;

    /// <summary>The single zone instance.</summary>
    public GameObject? go;
    /// <summary>
    /// Keeps counting while the zone is showing: one hidden 8 s after placement returns at the next
    /// update, one hidden after 2 s waits about 3 s more.
    /// </summary>
    public float timer;
    public float restartime = 5f;
    public float[] roadWay = new float[4];
    public Vector3 pos;

    protected override void Awake()
    {
        if (RoadSetting.Instance is { } road)
        {
            Array.Copy(road.roadWay, roadWay, Math.Min(roadWay.Length, road.roadWay.Length));
        }

        if (MapManager.Instance?.currentMap is { roadType: Map.RoadType.Timer })
        {
            enabled = true;
        }
    }

    protected override void Start()
    {
        if (addTime is not null)
        {
            go = Instantiate(addTime);
            go.SetActive(false);
        }
    }

    protected override void Update()
    {
        timer += Time.deltaTime;
        if (timer > restartime && go is not null && !go.activeSelf)
        {
            var here = transform.position;
            pos = new Vector3(roadWay[Random.Range(0, roadWay.Length)], here.Y, here.Z);
            go.transform.position = pos;
            go.SetActive(true);
            timer = 0f;
        }
    }
}
