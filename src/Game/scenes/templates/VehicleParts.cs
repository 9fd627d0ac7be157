using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>Pieces shared by the vehicle templates: meshes, lamps, wheels.</summary>
internal static class VehicleParts
{
    /// <summary>Half the width of a motorbike's shadow: a rider and bars, not a car's track.</summary>
    public const float MotoShadowHalfWidth = 0.42f;

    public static GameObject Child(Transform parent, string name, Vector3 localPosition, params Type[] components)
    {
        var go = new GameObject(name, components);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go;
    }

    public static MeshRenderer MeshChild(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition)
    {
        var go = Child(parent, name, localPosition, typeof(MeshFilter), typeof(MeshRenderer));
        go.GetComponent<MeshFilter>()!.mesh = mesh;
        var renderer = go.GetComponent<MeshRenderer>()!;
        renderer.sharedMaterial = material;
        return renderer;
    }

    public static Halo Glow(Transform parent, string name, Vector3 localPosition, Color color, float size, float intensity)
    {
        var halo = Child(parent, name, localPosition, typeof(Halo)).GetComponent<Halo>()!;
        halo.color = color;
        halo.size = size;
        halo.intensity = intensity;
        return halo;
    }

    /// <summary>
    /// Head lamps: a glow at each lamp and one spot light between them, pitched a little down the
    /// road. A few metres out the two beams light the same road, so one beam as strong as both looks
    /// the same while every surface it reaches pays for one light instead of two.
    /// </summary>
    public static void HeadLamps(Transform parent, IReadOnlyList<Vector3> lamps, float strengthPerLamp = 4f)
    {
        if (lamps.Count == 0)
        {
            return;
        }

        var centre = Vector3.Zero;
        for (var i = 0; i < lamps.Count; i++)
        {
            centre += lamps[i];
            Glow(Child(parent, "HeadLamp" + i, lamps[i]).transform, "Glow", Vector3.Zero, new Color(1f, 0.95f, 0.8f), 0.8f, 1.6f).facing = Vector3.UnitZ;
        }

        var beam = Child(parent, WeatherLook.HeadBeam, centre / lamps.Count, typeof(Light));
        beam.transform.localRotation = Rotation.Euler(7f, 0f, 0f);
        var light = beam.GetComponent<Light>()!;
        light.type = LightType.Spot;
        light.color = new Color(1f, 0.95f, 0.82f);
        light.intensity = strengthPerLamp * lamps.Count;
        light.range = 55f;
        light.spotAngle = 50f;
    }

    /// <summary>The wheels: the front ones on pivots that turn with the steer. Returns (spinning meshes, pivots).</summary>
    public static (Transform[] Meshes, Transform[] Pivots) Wheels(Transform root, VehicleModel model)
    {
        var holder = Child(root, "Wheels", Vector3.Zero).transform;
        var meshes = new Transform[model.WheelPositions.Length];
        var pivots = new Transform[Math.Min(model.FrontWheelCount, model.WheelPositions.Length)];
        for (var i = 0; i < model.WheelPositions.Length; i++)
        {
            var position = model.WheelPositions[i];
            if (i < pivots.Length)
            {
                var pivot = Child(holder, "FrontPivot" + i, position).transform;
                pivots[i] = pivot;
                meshes[i] = MeshChild(pivot, "Wheel", model.Wheel, ArtMaterials.Wheel, Vector3.Zero).transform;
            }
            else
            {
                meshes[i] = MeshChild(holder, "Wheel" + i, model.Wheel, ArtMaterials.Wheel, position).transform;
            }
        }

        return (meshes, pivots);
    }

    /// <summary>A soft dark patch under the vehicle: a narrow oval with a fading rim under a motorbike.</summary>
    public static Transform Shadow(Transform root, VehicleModel model)
    {
        var size = new Vector3(model.ColliderSize.X + 0.2f, 0.01f, model.ColliderSize.Z + 0.2f);
        var mesh = model.IsMotorbike
            ? ContactShadow.SoftOval("Shadow", MotoShadowHalfWidth, (model.ColliderSize.Z * 0.5f) + 0.25f)
            : new MeshBuilder().AddBox(Vector3.Zero, size, Color.white).ToMesh("Shadow");
        var material = new Material("Shadow") { color = new Color(0f, 0f, 0f, model.IsMotorbike ? 0.5f : 0.32f), unlit = true, renderMode = RenderMode.Transparent };
        return MeshChild(root, "Shadow", mesh, material, new Vector3(0f, 0.02f, model.ColliderCenter.Z)).transform;
    }
}
