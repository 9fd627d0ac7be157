using Laneweave.Platform;

/// <summary>Keeps one object alive across scene loads; a later copy removes itself.</summary>
public sealed class LoadLevelUnDestroy : Behaviour
{
    public static GameObject? Instance { get; private set; }

    static LoadLevelUnDestroy() => ProcessState.Register(typeof(LoadLevelUnDestroy), () => Instance = null);

    protected override void Awake()
    {
        if (Instance != null)
        {
            Destroy(gameObject);
            return;
        }

        Instance = gameObject;
        DontDestroyOnLoad(gameObject);
    }
}
