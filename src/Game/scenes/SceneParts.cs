/*
 * Creates child objects, meshes, boxes, bodies and halos with their settings already filled in,
 * for the driving scene and the templates. MeshChild and Glow build on Child, while Box and
 * Kinematic add a component to an object the caller already has.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Physics;
using Laneweave.Platform.Rendering;

/// <summary>Small builders shared by the driving scene and its templates.</summary>
internal static class SceneParts
{
    public static GameObject Child(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        // Parents without keeping the world pose, so localPosition is measured from the parent and
        // the child follows its rotation.
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go;
    }

    public static GameObject MeshChild(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition)
    {
        var go = Child(parent, name, localPosition);
        go.AddComponent<MeshFilter>().mesh = mesh;
        // The material is shared, not copied, so changing it later alters every object that uses
        // it.
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    public static BoxCollider Box(GameObject go, Vector3 center, Vector3 size, bool trigger)
    {
        // The box sits on the given object itself, so scripts and tags for its contacts belong
        // there; center is relative to that object.
        var box = go.AddComponent<BoxCollider>();
        box.center = center;
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>A body that scripts move; its triggers still meet static volumes.</summary>
    public static Rigidbody Kinematic(GameObject go)
    {
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        return body;
    }

    public static Halo Glow(Transform parent, string name, Vector3 localPosition, Color color, float size, float intensity)
    {
        var halo = Child(parent, name, localPosition).AddComponent<Halo>();
        halo.color = color;
        halo.size = size;
        halo.intensity = intensity;
        return halo;
    }
}
