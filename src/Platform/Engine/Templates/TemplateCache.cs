/*
 * Builds an object tree on the first request for a path, flags it as an asset and hands back that
 * same tree until it is destroyed. A build that throws is logged and not stored, so the next
 * request runs it again.
 */
namespace Laneweave.Platform;

/// <summary>The templates one world has built, by path.</summary>
internal sealed class TemplateCache
{
    private readonly World world;
    private readonly Dictionary<string, GameObject> built = new(StringComparer.Ordinal);

    public TemplateCache(World world) => this.world = world;

    public GameObject? GetOrBuild(string path, Func<GameObject> build)
    {
        if (built.TryGetValue(path, out var template) && !template.isDestroyed)
        {
            return template;
        }

        try
        {
            template = BuildAsTemplate(build);
        }
        catch (Exception e)
        {
            Log.Error($"Building template '{path}' failed: {e}");
            return null;
        }

        built[path] = template;
        return template;
    }

    public GameObject BuildAsTemplate(Func<GameObject> build)
    {
        world.Objects.BeginTemplate();
        try
        {
            var root = build();
            // Flagged from the topmost ancestor, because build may return an object inside a
            // larger tree.
            root.transform.root.gameObject.SetAssetTree(true);
            return root;
        }
        finally
        {
            world.Objects.EndTemplate();
        }
    }
}
