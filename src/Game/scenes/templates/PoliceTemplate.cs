using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Laneweave.Platform.Physics;
using Laneweave.Platform.Rendering;

/// <summary>
/// The chasing police car as a template ("Vehicles/Police"): the car with its light bar and siren,
/// and beside it the road marker that trails it along z with one lane marker per lane.
/// </summary>
public static class PoliceTemplate
{
    public const string Path = "Vehicles/Police";

    /// <summary>How far behind the start line the chase begins.</summary>
    public const float StartBehind = 30f;

    public static void Register() => Templates.Register(Path, Build);

    /// <summary>The template, registered on first use.</summary>
    public static GameObject? Load()
    {
        if (!Templates.IsRegistered(Path))
        {
            Register();
        }

        return Templates.Load(Path);
    }

    public static GameObject Build()
    {
        var model = PoliceArt.Build();
        var chase = new GameObject("PoliceChase");
        var car = VehicleParts.Child(chase.transform, "Police", new Vector3(RoadLayout.LaneX[1], 0f, -StartBehind));
        car.tag = Tag.Police;
        var rigi = car.AddComponent<Rigidbody>();
        rigi.isKinematic = true;
        var box = car.AddComponent<BoxCollider>();
        box.center = model.ColliderCenter;
        box.size = model.ColliderSize;
        box.isTrigger = true;
        var police = car.AddComponent<PoliceCar>();

        var body = VehicleParts.Child(car.transform, "Body", Vector3.Zero).transform;
        police.body = body;
        VehicleParts.MeshChild(body, "Paint", model.Body, ArtMaterials.Paint(model.DefaultPaint), Vector3.Zero);
        VehicleParts.MeshChild(body, "Detail", model.Detail, ArtMaterials.Detail, Vector3.Zero);
        // The chaser drives close behind the player: a full beam would wash the player's car white.
        VehicleParts.HeadLamps(body, model.HeadLights, 1.5f);

        for (var i = 0; i < model.TailLights.Length; i++)
        {
            VehicleParts.Glow(body, "Tail" + i, model.TailLights[i] - new Vector3(0f, 0f, 0.05f), new Color(1f, 0.08f, 0.05f), 0.35f, 0.7f);
        }

        police.RedLight = Beacon(body, "RedLight", model.LightBarRed, new Color(1f, 0.1f, 0.1f));
        police.BlueLight = Beacon(body, "BlueLight", model.LightBarBlue, new Color(0.15f, 0.35f, 1f));
        var (wheels, _) = VehicleParts.Wheels(car.transform, model);
        police.Wheel1 = wheels.Length > 0 ? wheels[0] : null;
        police.Wheel2 = wheels.Length > 1 ? wheels[^1] : null;
        VehicleParts.Shadow(car.transform, model);

        var siren = car.AddComponent<AudioSource>();
        siren.clip = AudioClip.Load(VehicleSounds.ResourceDir + VehicleSounds.Siren);
        siren.loop = true;
        siren.playOnAwake = false;
        siren.spatialBlend = 1f;
        siren.minDistance = 6f;
        siren.maxDistance = 140f;
        siren.volume = 0.6f;
        police.audio = siren;

        var road = VehicleParts.Child(chase.transform, "Road", new Vector3(0f, 0f, -StartBehind - 2f)).transform;
        police.road = road;
        police.roadWays = new Transform[RoadLayout.LaneX.Length];
        for (var i = 0; i < RoadLayout.LaneX.Length; i++)
        {
            police.roadWays[i] = VehicleParts.Child(road, "Lane" + i, new Vector3(RoadLayout.LaneX[i], 0.6f, 0f)).transform;
        }

        return chase;
    }

    /// <summary>A turning beacon: a lamp set off its pivot, so turning the pivot sweeps its glow round.</summary>
    private static Transform? Beacon(Transform body, string name, Vector3[] lamps, Color color)
    {
        if (lamps.Length == 0)
        {
            return null;
        }

        var pivot = VehicleParts.Child(body, name, lamps[0]).transform;
        VehicleParts.Glow(pivot, "Glow", new Vector3(0.12f, 0f, 0f), color, 0.6f, 1.8f);
        var lamp = VehicleParts.Child(pivot, "Lamp", new Vector3(0.12f, 0.1f, 0f), typeof(Light)).GetComponent<Light>()!;
        lamp.type = LightType.Point;
        lamp.color = color;
        lamp.intensity = 1.6f;
        lamp.range = 9f;
        return pivot;
    }
}
