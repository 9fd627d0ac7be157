/*
 * Builds one screenshot set-up chosen by an environment variable. Build reads the choice, applies
 * the weather's look to a sun light, then spawns the sky and five road segments, collecting their
 * lamp positions on the way. Only then does the view number decide which vehicles or pickups stand
 * on the road and where the camera looks. Vehicles go through AddVehicle, which assembles a
 * model's meshes under one root object. The look and the lamp list have to be ready before the
 * view is chosen, since the driving views place their lights from them.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

namespace Laneweave.Diagnostics.ArtCheck;

/// <summary>
/// A diagnostic line-up of the driving world's art for screenshots. LANEWEAVE_ARTCHECK =
/// "scene,weather,view": scene 0 city or 1 coast, weather 0 day, 1 dusk, 2 night; view 0 the player's
/// vehicles, 1 the traffic and the police, 2 the road as the chase camera sees it ("scene,weather,2,n"
/// drives car id n), 3 the pickups,
/// 4 a close look at one vehicle: "scene,weather,4,n" with n a car id, then the traffic, then the police,
/// 5 the road from the driver's seat of car id n.
/// Anything missing or unreadable falls back to 0.
/// </summary>
public static class ArtCheckScene
{
    public const string Name = "ArtCheck";

    public const string ChoiceVariable = "LANEWEAVE_ARTCHECK";

    /// <summary>Far past the menu and driving scenes, whose registrations would otherwise take its index.</summary>
    public const int BuildIndex = 90;

    public static void Build()
    {
        // An unset variable comes back as null, which ReadChoice turns into four zeros: the player
        // line-up in the city by day.
        var (scene, weather, view, subject) = ReadChoice(Environment.GetEnvironmentVariable(ChoiceVariable));
        // The reset has to come before the look and the sky, or it would wipe any render settings
        // they make.
        RenderSettings.Reset();
        var look = WeatherLook.For(scene, weather);
        var sun = new GameObject("Sun", typeof(Light)).GetComponent<Light>()!;
        look.Apply(sun);
        SkyDome.Spawn(scene, weather);

        var lamps = new List<Vector3>();
        for (var i = 0; i < 5; i++)
        {
            var segment = RoadArt.BuildSegment(scene, weather, i % RoadArt.VariantCount);
            // Segments start one length behind the origin and run to three lengths ahead, so the
            // road also covers the ground behind cameras with a negative z.
            var origin = new Vector3(0f, 0f, (i - 1) * RoadLayout.SegmentLength);
            var ground = AddMesh("Segment" + i, segment.Mesh, ArtMaterials.Road, origin, Quaternion.Identity);
            AddMesh("SegmentGlow" + i, segment.Emissive, ArtMaterials.RoadGlow, origin, Quaternion.Identity);
            if (look.StreetLampsOn)
            {
                ArtGlow.AddStreetLampHalos(ground.transform, segment);
            }

            // Lamp positions are relative to their segment; adding the origin makes them world
            // positions, as DrivingView needs.
            lamps.AddRange(segment.LampPositions.Select(p => p + origin));
        }

        var camera = new GameObject("Main Camera", typeof(Camera)) { tag = Camera.MainCameraTag };
        switch (view)
        {
            case 1:
                TrafficLineUp();
                Place(camera, new Vector3(-2f, 5.5f, -9f), new Vector3(0.5f, 0.8f, 14f));
                break;
            case 2:
                // ReadChoice lets the subject run past the car ids, because view 4 uses the higher
                // numbers, so here anything beyond the cars falls back to car 0.
                DrivingView(look, lamps, subject < VehicleArt.Count ? subject : 0);
                Place(camera, new Vector3(RoadLayout.LaneX[2], 3.2f, -7f), new Vector3(RoadLayout.LaneX[2], 1.2f, 8f));
                break;
            case 5:
                // DriverEye is relative to the car. The car stands unrotated at x = LaneX[2], so
                // adding that x alone gives the eye's world position.
                var eye = DrivingView(look, lamps, subject < VehicleArt.Count ? subject : 0).DriverEye + new Vector3(RoadLayout.LaneX[2], 0f, 0f);
                Place(camera, eye, eye + new Vector3(0f, -0.6f, 10f));
                // The car's interior is very close to the eye, and a larger near plane would cut
                // it away.
                camera.GetComponent<Camera>()!.nearClipPlane = 0.05f;
                break;
            case 3:
                PickupLineUp();
                Place(camera, new Vector3(0f, 3.5f, -4f), new Vector3(0f, 1.2f, 10f));
                break;
            case 4:
                // One number runs through three groups: VehicleArt.Count itself gives traffic
                // model 0, and VehicleArt.Count + TrafficArt.Count, the highest ReadChoice lets
                // through, gives the police car.
                var model = subject < VehicleArt.Count ? VehicleArt.Build(subject)
                    : subject - VehicleArt.Count < TrafficArt.Count ? TrafficArt.Build(subject - VehicleArt.Count) : PoliceArt.Build();
                // Turning slowly, so screenshots after more frames show it from other sides.
                AddVehicle(model, new Vector3(0f, 0f, 8f), Rotation.Euler(0f, 140f, 0f), look.HeadLightsOn).AddComponent<CarContainerRotate>().speed = 30f;
                // The camera backs off with the model's length, but never closer than 4.5. A model
                // 10 long gives a reach of 11 and a camera at (-4.95, 4.62, -3); one 4 long would
                // give 4.4 and gets 4.5.
                var reach = MathF.Max(4.5f, model.ColliderSize.Z * 1.1f);
                Place(camera, new Vector3(-reach * 0.45f, reach * 0.42f, 8f - reach), new Vector3(0f, model.ColliderSize.Y * 0.4f, 8f));
                break;
            default:
                PlayerLineUp();
                Place(camera, new Vector3(0.5f, 4.6f, -3f), new Vector3(0.3f, 0.4f, 11.5f));
                break;
        }
    }

    /// <summary>"scene,weather,view,subject"; parts that are missing or out of range read as 0.</summary>
    internal static (int Scene, int Weather, int View, int Subject) ReadChoice(string? text)
    {
        var parts = (text ?? "").Split(',', StringSplitOptions.TrimEntries);
        // A bad part becomes 0 without shifting the others: "1,9,4" reads as scene 1, weather 0 (9
        // is above 2), view 4, subject 0.
        int Part(int index, int max) => parts.Length > index && int.TryParse(parts[index], out var v) && v >= 0 && v <= max ? v : 0;
        return (Part(0, 1), Part(1, 2), Part(2, 5), Part(3, VehicleArt.Count + TrafficArt.Count));
    }

    /// <summary>
    /// Ids 0 to 5 fill the front row at z 8, later ids the row behind at z 14.5.
    /// </summary>
    private static void PlayerLineUp()
    {
        for (var id = 0; id < VehicleArt.Count; id++)
        {
            var row = id < 6 ? 0 : 1;
            var column = row == 0 ? id : id - 6;
            // Subtracting the middle column centres the row on x = 0: six columns run from -7.625
            // to 7.625, and the back row is centred for five, from -6.1 to 6.1.
            var x = (column - (row == 0 ? 2.5f : 2f)) * 3.05f;
            AddVehicle(VehicleArt.Build(id), new Vector3(x, 0f, 8f + (row * 6.5f)), Rotation.Euler(0f, 215f, 0f), false);
        }
    }

    private static void TrafficLineUp()
    {
        // Length already taken in each lane, so vehicles of different sizes queue without
        // overlapping.
        var laneZ = new float[RoadLayout.LaneX.Length];
        var models = Enumerable.Range(0, TrafficArt.Count).Select(TrafficArt.Build).Append(PoliceArt.Build()).ToList();
        for (var i = 0; i < models.Count; i++)
        {
            var lane = i % laneZ.Length;
            var length = models[i].ColliderSize.Z;
            // The position is the vehicle's middle, hence the half length. Lengths 4 and then 6 in
            // one lane give z 6 and 13.5, leaving a gap of 2.5 between them.
            var z = 4f + laneZ[lane] + (length * 0.5f);
            laneZ[lane] += length + 2.5f;
            AddVehicle(models[i], new Vector3(RoadLayout.LaneX[lane], 0f, z), lane < 2 ? Rotation.Euler(0f, 180f, 0f) : Quaternion.Identity, false);
        }
    }

    /// <summary>
    /// Puts the player's car in lane 2 at z 0 amid traffic, and returns its model so that view 5
    /// can read the driver's eye from it.
    /// </summary>
    private static VehicleModel DrivingView(WeatherLook look, List<Vector3> lamps, int carId)
    {
        var player = VehicleArt.Build(carId);
        var car = AddVehicle(player, new Vector3(RoadLayout.LaneX[2], 0f, 0f), Quaternion.Identity, look.HeadLightsOn);
        ArtGlow.AddBoostFlame(car.transform, player);
        // Index goes straight to TrafficArt.Build and Lane to LaneX, so model 11 and lane 3 must
        // exist.
        var traffic = new (int Index, int Lane, float Z)[]
        {
            (1, 3, 14f), (8, 2, 24f), (6, 3, 38f), (0, 1, 20f), (4, 0, 34f), (7, 2, 52f), (3, 1, 60f), (5, 0, 75f), (2, 3, 70f), (11, 2, 90f),
        };
        foreach (var (index, lane, z) in traffic)
        {
            // Lanes 0 and 1 carry oncoming traffic, so their vehicles are turned to face the
            // player.
            AddVehicle(TrafficArt.Build(index), new Vector3(RoadLayout.LaneX[lane], 0f, z), lane < 2 ? Rotation.Euler(0f, 180f, 0f) : Quaternion.Identity, look.HeadLightsOn);
        }

        AddVehicle(PoliceArt.Build(), new Vector3(RoadLayout.LaneX[3], 0f, -9f), Quaternion.Identity, look.HeadLightsOn);
        if (look.HeadLightsOn)
        {
            foreach (var headLight in player.HeadLights)
            {
                var spot = new GameObject("HeadLight", typeof(Light));
                spot.transform.position = headLight + new Vector3(RoadLayout.LaneX[2], 0.1f, 0f);
                // Aims one unit ahead and 0.12 down, a dip of about 7 degrees, so the beam meets
                // the road.
                spot.transform.LookAt(spot.transform.position + new Vector3(0f, -0.12f, 1f));
                var light = spot.GetComponent<Light>()!;
                light.type = LightType.Spot;
                light.color = new Color(1f, 0.93f, 0.78f);
                light.intensity = 2.5f;
                light.range = 45f;
                light.spotAngle = 60f;
            }
        }

        if (look.StreetLampsOn)
        {
            // Lamps well behind the car or beyond z 150 get no light of their own.
            foreach (var lamp in lamps.Where(p => p.Z > -5f && p.Z < 150f))
            {
                var point = new GameObject("StreetLamp");
                point.transform.position = lamp;
                StreetLamp.AddLight(point);
            }
        }

        return player;
    }

    private static void PickupLineUp()
    {
        // Card i stands in lane i, each 2 further away, so CardCount must not exceed the number of
        // lanes.
        for (var i = 0; i < PickupArt.CardCount; i++)
        {
            var card = PickupArt.BuildCard(i);
            AddMesh("Card" + i, card.Mesh, card.Material, new Vector3(RoadLayout.LaneX[i], 0f, 8f + (i * 2f)), Quaternion.Identity);
        }

        var zone = PickupArt.BuildTimeZone();
        AddMesh("TimeZone", zone.Mesh, zone.Material, new Vector3(0f, 0f, 22f), Quaternion.Identity);
    }

    private static void Place(GameObject camera, Vector3 position, Vector3 target)
    {
        // Position comes first, because LookAt works out the direction from where the camera
        // stands.
        camera.transform.position = position;
        camera.transform.LookAt(target);
    }

    /// <summary>
    /// Parts are created in the model's own space and then attached, so the root's position and
    /// rotation carry all of them. Unlit vehicles get no lamp mesh or lamp halos, while the light
    /// bar call is made either way.
    /// </summary>
    private static GameObject AddVehicle(VehicleModel model, Vector3 position, Quaternion rotation, bool lightsOn)
    {
        var root = new GameObject(model.Name);
        root.transform.position = position;
        root.transform.rotation = rotation;
        Attach(root, AddMesh("Body", model.Body, ArtMaterials.Paint(model.DefaultPaint), Vector3.Zero, Quaternion.Identity));
        Attach(root, AddMesh("Detail", model.Detail, ArtMaterials.Detail, Vector3.Zero, Quaternion.Identity));
        Attach(root, AddMesh("SteeringWheel", model.SteeringWheel, ArtMaterials.Detail, model.SteeringWheelPosition, model.IsMotorbike ? Quaternion.Identity : Rotation.Euler(21f, 0f, 0f)));
        foreach (var wheel in model.WheelPositions)
        {
            Attach(root, AddMesh("Wheel", model.Wheel, ArtMaterials.Wheel, wheel, Quaternion.Identity));
        }

        if (lightsOn)
        {
            Attach(root, AddMesh("Lamps", model.Lamps, ArtMaterials.Lamps, Vector3.Zero, Quaternion.Identity));
            ArtGlow.AddLampHalos(root.transform, model);
        }

        ArtGlow.AddLightBarHalos(root.transform, model);
        return root;
    }

    /// <summary>
    /// Passing false keeps the child's local pose; true would hold it at its world pose near the
    /// origin instead of moving it to the vehicle.
    /// </summary>
    private static void Attach(GameObject parent, GameObject child) => child.transform.SetParent(parent.transform, false);

    private static GameObject AddMesh(string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name, typeof(MeshFilter), typeof(MeshRenderer));
        go.transform.position = position;
        go.transform.rotation = rotation;
        go.GetComponent<MeshFilter>()!.mesh = mesh;
        go.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return go;
    }
}
