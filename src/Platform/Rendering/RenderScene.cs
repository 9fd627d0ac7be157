namespace Laneweave.Platform.Rendering;

/// <summary>
/// What the host draws this frame: every enabled renderer with a mesh on an active object, the
/// enabled cameras in drawing order, the enabled lights, halos and particle systems. The lists are reused from frame to
/// frame, so collecting allocates nothing once they have grown.
/// </summary>
public sealed class RenderScene
{
    /// <summary>Drawn for renderers that have no material.</summary>
    public static readonly Material DefaultMaterial = new("Default");

    private readonly List<GameObject> roots = [];
    private readonly List<RenderItem> items = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Light> lights = [];
    private readonly List<Halo> halos = [];
    private readonly List<ParticleSystem> particleSystems = [];

    public IReadOnlyList<RenderItem> Items => items;

    /// <summary>Cameras with a target texture first, then the window's; each group in rising depth, ties in hierarchy order.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    public IReadOnlyList<Halo> Halos => halos;

    /// <summary>Systems with live particles.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    public void Collect(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        items.Clear();
        cameras.Clear();
        lights.Clear();
        halos.Clear();
        particleSystems.Clear();
        world.CollectRoots(roots);
        foreach (var root in roots)
        {
            Visit(root);
        }

        SortCameras();
    }

    private void Visit(GameObject go)
    {
        if (!go.activeInHierarchy || go.isDestroyed)
        {
            return;
        }

        MeshFilter? filter = null;
        MeshRenderer? renderer = null;
        foreach (var component in go.componentList)
        {
            switch (component)
            {
                case MeshFilter f when !f.isDestroyed:
                    filter ??= f;
                    break;
                case MeshRenderer r when r.isActiveAndEnabled:
                    renderer ??= r;
                    break;
                case Camera c when c.isActiveAndEnabled:
                    cameras.Add(c);
                    break;
                case Light l when l.isActiveAndEnabled:
                    lights.Add(l);
                    break;
                case Halo h when h.isActiveAndEnabled:
                    halos.Add(h);
                    break;
                case ParticleSystem p when p.isActiveAndEnabled && p.particleCount > 0:
                    particleSystems.Add(p);
                    break;
            }
        }

        if (renderer is not null && filter?.mesh is { } mesh && mesh.triangles.Length > 0)
        {
            items.Add(new RenderItem(mesh, renderer.sharedMaterial ?? DefaultMaterial, go.transform.localToWorldMatrix, go.layer));
        }

        var transform = go.transform;
        for (var i = 0; i < transform.childCount; i++)
        {
            Visit(transform.GetChild(i).gameObject);
        }
    }

    private void SortCameras()
    {
        for (var i = 1; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var j = i - 1;
            while (j >= 0 && Before(camera, cameras[j]))
            {
                cameras[j + 1] = cameras[j];
                j--;
            }

            cameras[j + 1] = camera;
        }
    }

    private static bool Before(Camera a, Camera b)
    {
        var aOffscreen = a.targetTexture is not null;
        var bOffscreen = b.targetTexture is not null;
        return aOffscreen != bOffscreen ? aOffscreen : a.depth < b.depth;
    }
}
