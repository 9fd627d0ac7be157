/*
 * Sets up a still scene without a run: Build reads the choice, applies light and weather, lays
 * three road segments, parks the vehicles in rows across the lanes and points a camera down the
 * road. AddVehicle puts each model together from the parts AddMesh makes.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>
/// A diagnostic line-up of every vehicle on a road segment, for judging the art in screenshots.
/// LANEWEAVE_ARTCHECK="scene,weather" picks the scenery and time of day (default "0,0").
/// </summary>
public static class ArtCheckScene
{
    public const string Name = "ArtCheck";

    public static void Build()
    {
        var (scene, weather) = ReadChoice(Environment.GetEnvironmentVariable("LANEWEAVE_ARTCHECK"));
        // Cleared before the look is applied, since a later reset could wipe what the look sets.
        RenderSettings.Reset();
        var look = WeatherLook.For(scene, weather);
        var sun = new GameObject("Sun", typeof(Light)).GetComponent<Light>()!;
        look.Apply(sun);

        for (var i = 0; i < 3; i++)
        {
            var segment = RoadArt.BuildSegment(scene, weather, i);
            // The middle segment starts at z 0, with one variant before and one after it, so the
            // road reaches behind the camera.
            AddMesh("Segment" + i, segment.Mesh, ArtMaterials.Road, new Vector3(0f, 0f, (i - 1) * RoadLayout.SegmentLength));
        }

        var models = new List<VehicleModel>();
        for (var i = 0; i < VehicleArt.Count; i++)
        {
            models.Add(VehicleArt.Build(i));
        }

        for (var i = 0; i < TrafficArt.Count; i++)
        {
            models.Add(TrafficArt.Build(i));
        }

        models.Add(PoliceArt.Build());
        for (var i = 0; i < models.Count; i++)
        {
            var lane = RoadLayout.LaneX[i % RoadLayout.LaneX.Length];
            // Fills one row across the lanes, then starts the next 7 further on. The division is
            // between integers: with four lanes, model 5 stands in lane 1 of row 1, at z 13.
            AddVehicle(models[i], new Vector3(lane, 0f, 6f + ((i / RoadLayout.LaneX.Length) * 7f)));
        }

        var camera = new GameObject("Main Camera", typeof(Camera)) { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 6f, -6f);
        camera.transform.LookAt(new Vector3(0f, 0.5f, 18f));
    }

    /// <summary>"scene,weather"; anything unreadable falls back to the city by day.</summary>
    internal static (int Scene, int Weather) ReadChoice(string? text)
    {
        // Null becomes an empty string, which splits into one unreadable part. Each half falls
        // back by itself: "1,7" gives scene 1 with weather 0.
        var parts = (text ?? "").Split(',', StringSplitOptions.TrimEntries);
        var scene = parts.Length > 0 && int.TryParse(parts[0], out var s) && s is >= 0 and <= 1 ? s : 0;
        var weather = parts.Length > 1 && int.TryParse(parts[1], out var w) && w is >= 0 and <= 2 ? w : 0;
        return (scene, weather);
    }

    private static void AddVehicle(VehicleModel model, Vector3 position)
    {
        var root = new GameObject(model.Name);
        root.transform.position = position;
        // The parts are made around the world origin and attached without keeping their world
        // place, so their positions become offsets from the root. Keeping it would leave them all
        // at the origin.
        AddMesh("Body", model.Body, ArtMaterials.Paint(model.DefaultPaint), Vector3.Zero).transform.SetParent(root.transform, false);
        AddMesh("Detail", model.Detail, ArtMaterials.Detail, Vector3.Zero).transform.SetParent(root.transform, false);
        foreach (var wheel in model.WheelPositions)
        {
            AddMesh("Wheel", model.Wheel, ArtMaterials.Wheel, wheel).transform.SetParent(root.transform, false);
        }
    }

    private static GameObject AddMesh(string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name, typeof(MeshFilter), typeof(MeshRenderer));
        go.transform.position = position;
        go.GetComponent<MeshFilter>()!.mesh = mesh;
        go.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return go;
    }
}
