using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Physics;
using Laneweave.Platform.Rendering;

/// <summary>
/// The traffic car templates, "Traffic/Day/i" and "Traffic/Night/i": the art's vehicles with a body,
/// the look-around layer, brake lights and the three volumes of a traffic car. At night their
/// head and tail lights glow.
/// </summary>
public static class TrafficTemplates
{
    /// <summary>Fades the shove a hit gives a traffic car, per second.</summary>
    public const float ShoveDrag = 1.5f;

    private static readonly Color HeadGlow = new(1f, 0.93f, 0.75f);
    private static readonly Material SharedPaint = ArtMaterials.Paint(Color.white);
    private static readonly Color TailGlow = new(1f, 0.1f, 0.05f);

    public static string PathOf(int index, bool night) => (night ? "Traffic/Night/" : "Traffic/Day/") + index;

    public static void Register()
    {
        for (var i = 0; i < TrafficArt.Count; i++)
        {
            var index = i;
            Templates.Register(PathOf(index, false), () => Build(index, false));
            Templates.Register(PathOf(index, true), () => Build(index, true));
        }
    }

    /// <summary>Every traffic template of the given lighting, in index order.</summary>
    public static List<GameObject> LoadAll(bool night)
    {
        var list = new List<GameObject>(TrafficArt.Count);
        for (var i = 0; i < TrafficArt.Count; i++)
        {
            if (Templates.Load(PathOf(i, night)) is { } template)
            {
                list.Add(template);
            }
        }

        return list;
    }

    internal static GameObject Build(int index, bool night)
    {
        var model = TrafficArt.Build(index);
        var root = new GameObject(model.Name) { tag = Tag.AI, layer = CarAI.Layer };
        var body = root.AddComponent<Rigidbody>();
        body.drag = ShoveDrag;
        SceneParts.Box(root, model.ColliderCenter, model.ColliderSize, false);

        var t = root.transform;

        // Three draws a car, each with a material every traffic car shares: the paint is in the
        // body's vertex colours, the wheels never turn.
        var shell = new MeshBuilder().AddMesh(model.Body, Matrix4x4.Identity, model.DefaultPaint).ToMesh(model.Name + "Body");
        SceneParts.MeshChild(t, "Body", shell, SharedPaint, Vector3.Zero);
        SceneParts.MeshChild(t, "Detail", model.Detail, ArtMaterials.Detail, Vector3.Zero);
        SceneParts.MeshChild(t, "Wheels", model.StaticWheels, ArtMaterials.Wheel, Vector3.Zero);

        var brake = SceneParts.Child(t, "LightRed", Vector3.Zero);
        SceneParts.MeshChild(brake.transform, "BrakeLamps", model.BrakeLamps, ArtMaterials.BrakeLight, Vector3.Zero);
        foreach (var tail in model.TailLights)
        {
            SceneParts.Glow(brake.transform, "Brake", tail, TailGlow, 0.8f, 1.4f);
        }

        brake.SetActive(false);
        if (night)
        {
            SceneParts.MeshChild(t, "Lamps", model.Lamps, ArtMaterials.Lamps, Vector3.Zero);
            var heads = SceneParts.Child(t, "HeadGlow", Vector3.Zero);
            foreach (var head in model.HeadLights)
            {
                SceneParts.Glow(heads.transform, "Head", head, HeadGlow, 0.9f, 1.2f);
            }

            var tails = SceneParts.Child(t, "TailGlow", Vector3.Zero);
            foreach (var tail in model.TailLights)
            {
                SceneParts.Glow(tails.transform, "Tail", tail, TailGlow, 0.5f, 0.9f);
            }
        }

        AddVolumes(root, model);
        var ai = root.AddComponent<CarAI>();
        ai.lightRed = brake;
        ai.headGlow = t.Find("HeadGlow")?.gameObject;
        ai.tailGlow = t.Find("TailGlow")?.gameObject;
        return root;
    }

    /// <summary>Behind: the player's brake-light volume and the speed volume; ahead: the brake volume.</summary>
    private static void AddVolumes(GameObject root, VehicleModel model)
    {
        var half = model.ColliderSize.Z * 0.5f;
        var width = model.ColliderSize.X;
        var y = model.ColliderCenter.Y;
        var back = SceneParts.Child(root.transform, "BackTrigger", new Vector3(0f, y, model.ColliderCenter.Z - half - 3f));
        SceneParts.Box(back, Vector3.Zero, new Vector3(width + 0.6f, 2f, 6f), true);
        back.AddComponent<AIBackTrigger>();

        var front = SceneParts.Child(root.transform, "FrontTrigger", new Vector3(0f, y, model.ColliderCenter.Z + half + 1.5f));
        SceneParts.Box(front, Vector3.Zero, new Vector3(width - 0.2f, 2f, 3f), true);
        front.AddComponent<AIFrontTrigger>();

        var speed = SceneParts.Child(root.transform, "SpeedTrigger", new Vector3(0f, y, model.ColliderCenter.Z - half - 1f));
        SceneParts.Box(speed, Vector3.Zero, new Vector3(width - 0.2f, 2f, 2f), true);
        speed.AddComponent<AISpeedTtigger>();
    }
}
