/*
 * Turns a car id into a complete, drivable GameObject tree, built in code from the art's model.
 * RegisterAll ties an id's path to a builder, and All hands the menu's bootstrap the same paths as
 * a list, so building waits until a template is asked for. Build creates the root with its physics
 * and its LineCarControl, then passes that control through the helpers, which hang child objects
 * on the root or on the leaning body and store references to them in it. The helpers depend on one
 * another: the crash step looks up the wheels, shadow and flame mount made before it, and the
 * speed effects need the driving camera.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Audio;
using Laneweave.Platform.Physics;
using Laneweave.Platform.Rendering;

/// <summary>
/// The player's vehicles as templates, one per car id, registered under "Vehicles/Car" + id. Each is
/// the art's model with a leaning body, turning and spinning wheels, lamps, the boost flame, the front
/// trigger, the engine sound, a mirror camera and the camera mounts of the run.
/// </summary>
public static class VehicleTemplates
{
    public const string PathPrefix = "Vehicles/Car";
    /// <summary>
    /// The mirror's picture is three times as wide as it is high, 384 by 128 pixels.
    /// </summary>
    public const int MirrorWidth = 384;
    public const int MirrorHeight = 128;

    /// <summary>
    /// Valid car ids run from 0 to Count - 1, because the art's index is used directly as the id.
    /// </summary>
    public static int Count => VehicleArt.Count;

    public static string Path(int carId) => PathPrefix + carId;

    /// <summary>
    /// Runs from PlayScenes.RegisterAll and again whenever the menu scene is built, through All, so
    /// registering a path a second time has to stay harmless.
    /// </summary>
    public static void RegisterAll()
    {
        for (var id = 0; id < Count; id++)
        {
            // The lambda captures the variable, not its value, and a for loop has one variable for
            // all its rounds. Without this copy a later build would see id after the loop had
            // ended, equal to Count and one past the last car.
            var carId = id;
            Templates.Register(Path(carId), () => Build(carId));
        }
    }

    /// <summary>The templates in car-id order, for the bootstrap's list; each is built when first shown or driven.</summary>
    public static TemplateList All()
    {
        // The list carries only paths, so the builders behind them must be registered before
        // anything loads from it.
        RegisterAll();
        var paths = new string[Count];
        for (var id = 0; id < Count; id++)
        {
            // The position in the list is the car id, so entry 3 must stay "Vehicles/Car3".
            paths[id] = Path(id);
        }

        return new TemplateList(paths);
    }

    /// <summary>
    /// Keep the order of the steps. isMoto is set first because the flame, camera and engine steps
    /// read it; wheels, shadow and flame come before AddCrash, which collects them; AddCameras
    /// comes before AddSpeedFeel, which searches the container it makes.
    /// </summary>
    public static GameObject Build(int carId)
    {
        var model = VehicleArt.Build(carId);
        var root = new GameObject(model.Name) { tag = Tag.Player, layer = LineCarControl.Layer };
        var rigi = root.AddComponent<Rigidbody>();
        rigi.mass = 1200f;
        var box = root.AddComponent<BoxCollider>();
        box.center = model.ColliderCenter;
        box.size = model.ColliderSize;
        var car = root.AddComponent<LineCarControl>();
        car.isMoto = model.IsMotorbike;
        var t = root.transform;

        var body = VehicleParts.Child(t, "Body", Vector3.Zero).transform;
        car.Body = body;
        var paint = root.AddComponent<VehiclePaint>();
        paint.carId = carId;
        paint.body = VehicleParts.MeshChild(body, "Paint", model.Body, ArtMaterials.Paint(model.DefaultPaint), Vector3.Zero);
        VehicleParts.MeshChild(body, "Detail", model.Detail, ArtMaterials.Detail, Vector3.Zero);
        // On a motorbike steeringWheel is not assigned here, so code that turns it has to allow
        // for that.
        if (!model.IsMotorbike)
        {
            // Seen only from the driver's seat; the run turns it with the steer.
            car.steeringWheel = VehicleParts.MeshChild(body, "SteeringWheel", model.SteeringWheel, ArtMaterials.Detail, model.SteeringWheelPosition).transform;
            car.steeringWheel.localRotation = Rotation.Euler(21f, 0f, 0f);
        }

        VehicleParts.Child(body, "FollowPos", new Vector3(0f, 1f, 0f));
        AddLamps(car, body, model);

        (car.wheelMesh, car.frontWheels) = VehicleParts.Wheels(t, model);
        car.shadow = VehicleParts.Shadow(t, model);
        AddFlame(car, t, model);
        AddCrash(car, t, body, model);
        AddFrontTrigger(t, model);
        AddCameras(car, t, model);
        AddSpeedFeel(car);
        AddEngineSound(car, root);
        AddGarageLight(t);
        return root;
    }

    /// <summary>
    /// Makes three groups on the body so they lean with it: head lights and brake lights start
    /// switched off, tail lights start on. Brake and tail glows share the same points, and the
    /// brake's is larger and stronger (0.75 and 1.6 against 0.45 and 1.2), so braking shows over
    /// lit tail lights.
    /// </summary>
    private static void AddLamps(LineCarControl car, Transform body, VehicleModel model)
    {
        var heads = VehicleParts.Child(body, "CarLight", Vector3.Zero);
        // Uses the default strength of 4 per lamp, so two lamps give one beam of intensity 8, and
        // a model without head lights gets no beam.
        VehicleParts.HeadLamps(heads.transform, model.HeadLights);

        heads.SetActive(false);
        var tails = VehicleParts.Child(body, "TailLights", Vector3.Zero);
        var brakes = VehicleParts.Child(body, "RearLight", Vector3.Zero);
        for (var i = 0; i < model.TailLights.Length; i++)
        {
            // Just behind the lamp, so the body does not hide the glow.
            var p = model.TailLights[i] - new Vector3(0f, 0f, 0.15f);
            VehicleParts.Glow(tails.transform, "Tail" + i, p, new Color(1f, 0.08f, 0.05f), 0.45f, 1.2f).facing = -Vector3.UnitZ;
            VehicleParts.Glow(brakes.transform, "Brake" + i, p, new Color(1f, 0.12f, 0.08f), 0.75f, 1.6f).facing = -Vector3.UnitZ;
        }

        // Lit lenses with the head lights at night, and the strong brake lenses.
        VehicleParts.MeshChild(heads.transform, "Lenses", model.Lamps, ArtMaterials.Lamps, Vector3.Zero);
        VehicleParts.MeshChild(brakes.transform, "Lenses", model.BrakeLamps, ArtMaterials.BrakeLight, Vector3.Zero);
        brakes.SetActive(false);
        car.rearLight = brakes;
    }

    /// <summary>
    /// A car's flame sits 0.4 ahead of the exhaust anchor and is left active, while a motorbike's
    /// sits right on the anchor and starts inactive. The glow is 0.45 behind the flame, which puts
    /// it 0.05 behind the anchor on a car and 0.45 behind it on a motorbike.
    /// </summary>
    private static void AddFlame(LineCarControl car, Transform root, VehicleModel model)
    {
        var mount = VehicleParts.Child(root, "FlameMount", model.FlameAnchor).transform;
        var flame = VehicleParts.Child(mount, "Flame", car.isMoto ? Vector3.Zero : new Vector3(0f, 0f, 0.4f), typeof(ParticleSystem), typeof(BoostFlame));
        var particles = flame.GetComponent<ParticleSystem>()!;
        FlameArt.Plume(particles);
        var boost = flame.GetComponent<BoostFlame>()!;
        boost.particles = particles;
        boost.glow = VehicleParts.Glow(flame.transform, "Glow", new Vector3(0f, 0.05f, -0.45f), FlameArt.GlowColor, FlameArt.GlowSize, FlameArt.GlowIntensity);
        boost.core = VehicleParts.MeshChild(flame.transform, "Core", FlameMesh(), FlameMaterial, Vector3.Zero).gameObject;
        car.flame = flame;
        if (car.isMoto)
        {
            flame.SetActive(false);
        }
    }

    /// <summary>
    /// One material serves the flames of all vehicles, so changing it at run time changes them all.
    /// Additive blending brightens the picture where the core and the tongue overlap, whichever is
    /// drawn first.
    /// </summary>
    private static readonly Material FlameMaterial = new("BoostFlame") { unlit = true, renderMode = RenderMode.Additive };

    /// <summary>A blue-white core inside an orange tongue, along −z from the exhaust.</summary>
    private static Mesh FlameMesh()
    {
        var along = Rotation.Euler(90f, 0f, 0f);
        return new MeshBuilder()
            .AddCylinder(new Vector3(0f, 0f, -0.16f), 0.05f, 0.3f, along, new Color(0.25f, 0.4f, 0.75f), 10)
            .AddCylinder(new Vector3(0f, 0f, -0.3f), 0.09f, 0.55f, along, new Color(0.75f, 0.3f, 0.05f), 10)
            .ToMesh("BoostFlame");
    }

    /// <summary>
    /// Nose and tail are the ends of the collider along z: with a centre at 0.1 and a length of 4.4
    /// they lie at 2.3 and -2.1. Impact effects hang on the body, the scrape sparks on the root.
    /// </summary>
    private static void AddCrash(LineCarControl car, Transform root, Transform body, VehicleModel model)
    {
        var crash = root.gameObject.AddComponent<VehicleCrash>();
        car.crash = crash;
        crash.layDown = model.IsMotorbike ? VehicleCrash.MotorbikeLayDown : 0f;
        // These parts are siblings of the body, not children, so they do not follow it by
        // themselves. Find sees only what is already built and OfType drops nulls, so a renamed or
        // later-built part would go missing here without an error.
        crash.riders = [.. new[] { root.Find("Wheels"), car.shadow, root.Find("FlameMount") }.OfType<Transform>()];
        var nose = new Vector3(0f, 0.35f, model.ColliderCenter.Z + (model.ColliderSize.Z / 2f));
        crash.nose = nose;
        crash.tail = new Vector3(0f, 0.1f, model.ColliderCenter.Z - (model.ColliderSize.Z / 2f));
        crash.sparks = CrashArt.Sparks(body, "CrashSparks", nose);
        crash.debris = CrashArt.Debris(body, nose + new Vector3(0f, 0.3f, 0f), model.DefaultPaint);
        crash.flash = CrashArt.Flash(body, nose + new Vector3(0f, 0.4f, 0f));
        crash.smoke = CrashArt.Smoke(body, nose);
        var scrape = root.gameObject.AddComponent<WallScrape>();
        car.scrape = scrape;
        scrape.sparks = CrashArt.Sparks(root, "ScrapeSparks", Vector3.Zero);
        // Half a turn about y points the scrape sparks backwards.
        scrape.sparks.transform.localRotation = Rotation.Euler(0f, 180f, 0f);
    }

    /// <summary>The volume right ahead of the bumper, three levels below the root as the trigger expects.</summary>
    private static void AddFrontTrigger(Transform root, VehicleModel model)
    {
        var front = VehicleParts.Child(VehicleParts.Child(root, "Triggers", Vector3.Zero).transform, "Front", Vector3.Zero).transform;
        var trigger = VehicleParts.Child(front, "TriggerStarFont", Vector3.Zero, typeof(BoxCollider), typeof(TriggerStarFont));
        var box = trigger.GetComponent<BoxCollider>()!;
        box.isTrigger = true;
        var halfLength = model.ColliderSize.Z / 2f;
        // The box is 2 long and centred 0.5 ahead of the nose, so it reaches from 0.5 inside the
        // car to 1.5 in front of it. At 80% of the collider's width it stays clear of things that
        // only pass the sides.
        box.center = new Vector3(0f, model.ColliderCenter.Y, model.ColliderCenter.Z + halfLength + 0.5f);
        box.size = new Vector3(model.ColliderSize.X * 0.8f, model.ColliderSize.Y, 2f);
    }

    private static void AddCameras(LineCarControl car, Transform root, VehicleModel model)
    {
        // Mount 0 rides on a pivot at the driver's eye: the mount itself only slides along z, and on a
        // motorbike the carrier between them sways with the steer.
        var eye = VehicleParts.Child(root, "Eye", model.DriverEye).transform;
        eye.localRotation = Rotation.Euler(-model.DriverPitch, 0f, 0f);
        var sway = VehicleParts.Child(eye, "Sway", Vector3.Zero).transform;
        car.cameraFollow1 = VehicleParts.Child(sway, "CameraFollow1", new Vector3(0f, 0f, car.camerZ)).transform;
        // The chase mounts keep the same distance from the rear bumper whatever the length, looking
        // down enough that the bumper stays above the speedometer at the bottom of the screen.
        var tail = model.ColliderCenter.Z - (model.ColliderSize.Z / 2f);
        // With a collider centred at 0 and 4 long, tail is -2, so this mount lies at z -6.7 and
        // the farther one at -10.5.
        car.cameraFollow2 = VehicleParts.Child(root, "CameraFollow2", new Vector3(0f, 2.6f, tail - 4.7f)).transform;
        car.cameraFollow2.localRotation = Rotation.Euler(12f, 0f, 0f);
        car.cameraFollow3 = VehicleParts.Child(root, "CameraFollow3", new Vector3(0f, 5.2f, tail - 8.5f)).transform;
        car.cameraFollow3.localRotation = Rotation.Euler(18f, 0f, 0f);
        // Null for a car, so whatever sways this transform must check it first.
        car.cameraTransform = car.isMoto ? sway : null;

        var container = VehicleParts.Child(car.cameraFollow2, "CameraContnier", Vector3.Zero).transform;
        // The driving camera starts under the second mount and takes on its 12 degree downward
        // pitch; its own offset is zero, so moving the container moves the view.
        car.cameraContnier = container;
        var main = VehicleParts.Child(container, "Main Camera", Vector3.Zero, typeof(Camera), typeof(AudioListener));
        main.tag = Camera.MainCameraTag;
        var camera = main.GetComponent<Camera>()!;
        camera.fieldOfView = 62f;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 420f;

        // Just above the collider's height and 0.3 in from the rear end.
        var rear = new Vector3(0f, model.ColliderSize.Y + 0.25f, model.ColliderCenter.Z - (model.ColliderSize.Z / 2f) + 0.3f);
        var back = VehicleParts.Child(root, "BackCamera", rear, typeof(Camera));
        back.transform.localRotation = Rotation.Euler(8f, 180f, 0f);
        var mirror = back.GetComponent<Camera>()!;
        mirror.fieldOfView = 45f;
        mirror.nearClipPlane = 0.3f;
        mirror.farClipPlane = 160f;
        // The lower depth has the mirror drawn before the main view, so its texture is ready when
        // the screen shows it.
        mirror.depth = -1f;
        mirror.targetTexture = new RenderTexture(MirrorWidth, MirrorHeight, "Mirror");
        car.backCamera = back;
        root.gameObject.AddComponent<MirrorView>().backCamera = back;
        var results = root.gameObject.AddComponent<ResultsCamera>();
        results.length = model.ColliderSize.Z;
        results.height = model.ColliderSize.Y;
    }

    /// <summary>On the driving camera: speed and crash feel, and the wind streaks it sees.</summary>
    private static void AddSpeedFeel(LineCarControl car)
    {
        // Searches below the container only, so it finds the driving camera and not the mirror's,
        // which hangs on the root.
        if (car.cameraContnier?.GetComponentInChildren<Camera>() is not { } camera)
        {
            return;
        }

        var feel = camera.gameObject.AddComponent<DrivingCameraFeel>();
        feel.car = car;
        feel.view = camera;
        var wind = camera.gameObject.AddComponent<SpeedStreaks>();
        wind.car = car;
        wind.streaks = WindArt.Streaks(camera.transform);
    }

    /// <summary>
    /// Source and engine script both start disabled, so a vehicle on show stays silent until both
    /// are enabled. A spatial blend of 0 keeps the volume independent of the listener's distance.
    /// </summary>
    private static void AddEngineSound(LineCarControl car, GameObject root)
    {
        var source = root.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 0f;
        source.enabled = false;
        var engine = root.AddComponent<LineCarAudio>();
        var tone = EngineTone.For(car.isMoto);
        engine.m_AudioClip = AudioClip.Load(VehicleSounds.ResourceDir + tone.LowClip);
        engine.m_HighAudioClip = AudioClip.Load(VehicleSounds.ResourceDir + tone.HighClip);
        engine.source = source;
        engine.enabled = false;
        car.lineCarAudio = engine;
    }

    /// <summary>The garage's show light over the car; the driving scenes switch it off.</summary>
    private static void AddGarageLight(Transform root)
    {
        // From 5 up and 1 back, a 70 degree downward pitch meets the ground about 1.8 further
        // forward, near z 0.8.
        var lamp = VehicleParts.Child(root, "Light", new Vector3(0f, 5f, -1f), typeof(Light));
        lamp.transform.localRotation = Rotation.Euler(70f, 0f, 0f);
        var light = lamp.GetComponent<Light>()!;
        light.type = LightType.Spot;
        light.intensity = 0.3f;
        light.range = 12f;
        light.spotAngle = 70f;
    }
}
