using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>Keeps the sky centred on the main camera, so it is always at the same distance and never reached.</summary>
public sealed class SkyDome : Behaviour
{
    /// <summary>Creates the sky of a scene and weather, following the main camera.</summary>
    public static GameObject Spawn(int scene, int weather)
    {
        var go = new GameObject("Sky", typeof(MeshFilter), typeof(MeshRenderer), typeof(SkyDome));
        go.GetComponent<MeshFilter>()!.mesh = SkyArt.Build(scene, weather);
        go.GetComponent<MeshRenderer>()!.sharedMaterial = ArtMaterials.Sky;
        return go;
    }

    protected override void LateUpdate()
    {
        if (Camera.main is { } camera)
        {
            transform.position = camera.transform.position;
        }
    }
}
