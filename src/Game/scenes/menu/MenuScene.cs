using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>
/// Builds the menu scene "Garage" in code: the bootstrap with the vehicle templates, the sound
/// manager, a showroom (glowing floor rings, a lit turning stand, light strips in the dark), the
/// camera on the stand and the menu canvas with every menu screen.
/// </summary>
public static class MenuScene
{
    public const string Name = "Garage";
    public const int BuildIndex = 0;

    /// <summary>Where the camera looks: a little above the middle of the stand.</summary>
    public static readonly Vector3 StandTarget = new(0f, 0.55f, 0f);

    public static void Register() => SceneManager.Register(Name, Build, BuildIndex);

    public static void Build()
    {
        Bootstrap();
        RenderSettings.Reset();
        RenderSettings.ambientLight = new Color(0.2f, 0.21f, 0.26f);
        ShowroomArt.Backdrop();
        var sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        sound.ResDir = "Sounds/";
        new GameObject("AudioListener").AddComponent<Laneweave.Platform.Audio.AudioListener>();

        Lights();
        var camera = new GameObject("Main Camera", typeof(Camera)) { tag = Camera.MainCameraTag };
        var lens = camera.GetComponent<Camera>()!;
        lens.clearFlags = CameraClearFlags.Skybox;
        lens.fieldOfView = 40f;
        camera.transform.position = new Vector3(-5.2f, 2.6f, -7.4f);
        camera.transform.LookAt(StandTarget + new Vector3(0f, 0.25f, 0f));

        var room = new GameObject("Showroom");
        SceneParts.MeshChild(room.transform, "Rings", ShowroomArt.FloorRings(), ShowroomArt.Glow, Vector3.Zero);
        SceneParts.MeshChild(room.transform, "Strips", ShowroomArt.LightStrips(), ShowroomArt.Glow, Vector3.Zero);
        var stand = new GameObject("CarContainer");
        var carPos = SceneParts.Child(stand.transform, "CarPos", Vector3.Zero);
        SceneParts.MeshChild(carPos.transform, "Stand", ShowroomArt.Stand(), ShowroomArt.Surface, Vector3.Zero);
        carPos.transform.localRotation = Rotation.Euler(0f, 140f, 0f);
        carPos.AddComponent<CarContainerRotate>().speed = 18f;
        var framing = camera.AddComponent<ShowroomCamera>();
        framing.carPos = carPos.transform;
        framing.target = StandTarget + new Vector3(0f, 0.25f, 0f);
        stand.SetActive(false);
        MenuCanvas.Build(stand, carPos.transform).showroom = lens;
        MenuPilot.AttachIfWanted();
    }

    private static void Bootstrap()
    {
        var go = new GameObject("GameContext");
        // Kept inactive while the component is added, so GameContext wakes only once its
        // carTemplates are in place.
        go.SetActive(false);
        go.AddComponent<GameContext>().carTemplates = VehicleTemplates.All();
        go.SetActive(true);
    }

    /// <summary>A soft key light and two tinted spots that together light a roof to about full paint colour, not past it.</summary>
    private static void Lights()
    {
        var key = new GameObject("KeyLight", typeof(Light)).GetComponent<Light>()!;
        key.type = LightType.Directional;
        key.intensity = 0.5f;
        key.color = new Color(1f, 0.96f, 0.9f);
        key.transform.rotation = Rotation.Euler(42f, 35f, 0f);
        foreach (var (position, tint) in new[] { (new Vector3(-3f, 5f, -2f), new Color(0.78f, 0.88f, 1f)), (new Vector3(3.5f, 4.5f, 1.5f), new Color(1f, 0.9f, 0.78f)) })
        {
            var spot = new GameObject("StandLight", typeof(Light)).GetComponent<Light>()!;
            spot.type = LightType.Spot;
            spot.spotAngle = 70f;
            spot.range = 14f;
            spot.intensity = 0.45f;
            spot.color = tint;
            spot.transform.position = position;
            spot.transform.LookAt(StandTarget);
        }
    }
}
