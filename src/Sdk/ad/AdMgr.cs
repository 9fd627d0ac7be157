using Laneweave.Platform;

namespace RiZIR.Ad;

/// <summary>
/// Owns the advertising layer and hosts its timed sequences (unit timeouts, periodic loads) on a
/// scene object of its own that survives scene loads.
/// </summary>
public sealed class AdMgr : Behaviour
{
    public const string ObjectName = "AdMgr";

    private static AdMgr? instance;

    /// <summary>The coordinator of the running game, found among the scene objects or created.</summary>
    public static AdMgr Instance
    {
        get
        {
            if (instance == null)
            {
                instance = FindObjectOfType<AdMgr>(true) ?? Create();
            }

            return instance;
        }
    }

    private static AdMgr Create()
    {
        var host = new GameObject(ObjectName);
        DontDestroyOnLoad(host);
        return host.AddComponent<AdMgr>();
    }
}
