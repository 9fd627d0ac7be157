namespace Laneweave.Platform;

/// <summary>
/// Object templates loaded by resource path ("SdkLoading", "SelfAds/FullAdsCanvasV"). Code registers
/// a builder per path; the first load builds the template once per world as template data that never
/// runs, and <see cref="EngineObject.Instantiate(GameObject, Transform?, bool)"/> makes live copies.
/// </summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<GameObject>> Builders = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    public static void Register(string path, Func<GameObject> build)
    {
        lock (Gate)
        {
            Builders[path] = build;
        }
    }

    public static bool IsRegistered(string path)
    {
        lock (Gate)
        {
            return Builders.ContainsKey(path);
        }
    }

    /// <summary>The template at <paramref name="path"/>, or null with an error line when none is registered.</summary>
    public static GameObject? Load(string path)
    {
        Func<GameObject>? build;
        lock (Gate)
        {
            Builders.TryGetValue(path, out build);
        }

        if (build is null)
        {
            Log.Error($"Template '{path}' is not registered");
            return null;
        }

        return World.Current.Templates.GetOrBuild(path, build);
    }

    /// <summary>Runs <paramref name="build"/> so that every object it creates is template data.</summary>
    public static GameObject Build(Func<GameObject> build) => World.Current.Templates.BuildAsTemplate(build);
}
