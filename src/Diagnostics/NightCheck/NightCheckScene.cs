/*
 * Assembles the night drive once; afterwards the Cruise components keep it going. Only the player
 * really travels, without a leader, while road segments and traffic take its transform as leader
 * and are moved round to stay near it. That is why Build makes the player before them, and the
 * mirror's texture before the canvas that shows it. Player and Traffic both start from Car and add
 * their own lights, and the small helpers at the end create the child objects.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

namespace Laneweave.Diagnostics.NightCheck;

/// <summary>
/// A night drive that exercises the renderer at its heaviest: a lit four-lane road with street
/// lamps and buildings, 20 traffic cars with head and tail lights and halos, the player's car with
/// head-light pools, exhaust and a boost flame, a HUD and a rear-view mirror.
/// </summary>
public static class NightCheckScene
{
    public const string Name = "NightCheck";

    public const int TrafficCars = 20;

    public const float PlayerSpeed = 24f;

    /// <summary>
    /// Keep this a multiple of the four segment meshes. When segment 0 comes round to follow
    /// segment 15, the mesh order 3, 0 and the alternating lamp sides then carry on without a
    /// break, as the baked light expects.
    /// </summary>
    private const int SegmentCount = 16;

    private static readonly Color HeadLight = new(1f, 0.94f, 0.8f);
    private static readonly Color TailLight = new(1f, 0.08f, 0.05f);

    public static void Build()
    {
        // Comes first, so nothing set by an earlier scene remains and the values below are not
        // wiped.
        RenderSettings.Reset();
        RenderSettings.ambientLight = new Color(0.07f, 0.08f, 0.13f);
        RenderSettings.skyColor = new Color(0.01f, 0.015f, 0.05f);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = new Color(0.06f, 0.07f, 0.12f);
        RenderSettings.fogStartDistance = 35f;
        // Fog is complete at 230, before the main camera's far plane at 260, so distant things
        // fade out instead of being cut off.
        RenderSettings.fogEndDistance = 230f;

        var moon = new GameObject("Moon", typeof(Light)).GetComponent<Light>()!;
        moon.transform.rotation = Rotation.Euler(40f, 35f, 0f);
        moon.color = new Color(0.45f, 0.55f, 0.8f);
        moon.intensity = 0.3f;

        var art = new NightCheckArt();
        var player = Player(art);
        for (var i = 0; i < SegmentCount; i++)
        {
            Segment(art, i, player.transform);
        }

        Traffic(art, player.transform);

        var camera = new GameObject("Main Camera", typeof(Camera)) { tag = Camera.MainCameraTag };
        camera.transform.SetParent(player.transform, false);
        camera.transform.localPosition = new Vector3(0f, 2.7f, -6.8f);
        // LookAt works in world space, so the camera has to be parented and placed first. The
        // target is 20.8 m ahead and 1.6 m lower, which tilts the view down by about 4.4 degrees;
        // as a child of the car, the camera then keeps that angle.
        camera.transform.LookAt(player.transform.position + new Vector3(0f, 1.1f, 14f));
        var main = camera.GetComponent<Camera>()!;
        main.fieldOfView = 62f;
        main.farClipPlane = 260f;

        var rear = new GameObject("Mirror Camera", typeof(Camera));
        rear.transform.SetParent(player.transform, false);
        // Just behind the tail, which ends at 2.27 m, so the player's own car does not fill the
        // mirror.
        rear.transform.localPosition = new Vector3(0f, 1.25f, -2.35f);
        rear.transform.localRotation = Rotation.Euler(4f, 180f, 0f);
        var mirror = rear.GetComponent<Camera>()!;
        mirror.fieldOfView = 40f;
        mirror.farClipPlane = 120f;
        // Drawn small: a second view of the scene costs as much fill again.
        mirror.targetTexture = new RenderTexture(320, 96, "Mirror");

        NightCheckCanvas.Build(mirror.targetTexture);
    }

    private static GameObject Player(NightCheckArt art)
    {
        var car = Car(art, art.PlayerBody, "Player");
        // The middle of the inner right lane, 1.75 m from the centre line.
        car.transform.position = new Vector3(NightCheckArt.LaneWidth / 2f, 0f, 0f);
        car.AddComponent<Cruise>().speed = PlayerSpeed;
        foreach (var x in new[] { -0.62f, 0.62f })
        {
            SpotLight(car, "HeadLight", new Vector3(x, 0.75f, 2.3f), Rotation.Euler(7f, 0f, 0f), HeadLight, 5f, 45f, 52f);
        }

        var exhaust = Child(car, "Exhaust", new Vector3(0.55f, 0.3f, -2.3f)).AddComponent<ParticleSystem>();
        // World space leaves the smoke where it was emitted, so it trails behind the moving car.
        // At 30 a second for 1.2 s, about 36 puffs are alive at once.
        exhaust.simulationSpace = ParticleSystemSimulationSpace.World;
        exhaust.additive = false;
        exhaust.direction = new Vector3(0f, 0.3f, -1f);
        exhaust.spread = 20f;
        exhaust.startSpeed = 1.5f;
        exhaust.emissionRate = 30f;
        exhaust.startLifetime = 1.2f;
        exhaust.startSize = 0.25f;
        exhaust.endSize = 1.1f;
        // Negative gravity makes the smoke rise.
        exhaust.gravity = -0.6f;
        exhaust.startColor = new Color(0.55f, 0.55f, 0.6f, 0.35f);
        exhaust.endColor = new Color(0.4f, 0.4f, 0.45f, 0f);

        var flame = Child(car, "BoostFlame", new Vector3(-0.55f, 0.3f, -2.3f)).AddComponent<ParticleSystem>();
        flame.direction = -Vector3.UnitZ;
        flame.spread = 8f;
        flame.startSpeed = 5f;
        flame.emissionRate = 90f;
        // At 5 m/s this short life keeps the flame about 0.9 m long.
        flame.startLifetime = 0.18f;
        flame.startSize = 0.35f;
        flame.endSize = 0.1f;
        flame.startColor = new Color(0.45f, 0.7f, 1f, 0.9f);
        flame.endColor = new Color(1f, 0.45f, 0.1f, 0f);
        return car;
    }

    private static void Traffic(NightCheckArt art, Transform player)
    {
        // Lane centre, speed, number of cars and position of the first car. The counts add up to
        // TrafficCars, 6 + 3 + 6 + 5 = 20, but the loops read only this table, so change both
        // together. Cars in one lane share a speed and so keep their gaps; the second lane is the
        // player's own and matches its speed, so its first car stays 40 m ahead.
        var lanes = new (float X, float Speed, int Cars, float First)[]
        {
            (NightCheckArt.LaneWidth * 1.5f, 17f, 6, 14f),
            (NightCheckArt.LaneWidth * 0.5f, PlayerSpeed, 3, 40f),
            (-NightCheckArt.LaneWidth * 0.5f, -22f, 6, 30f),
            (-NightCheckArt.LaneWidth * 1.5f, -19f, 5, 55f),
        };
        var n = 0;
        foreach (var lane in lanes)
        {
            // n runs on across the lanes, unlike i, so names stay unique and body colours keep
            // cycling.
            for (var i = 0; i < lane.Cars; i++, n++)
            {
                var car = Car(art, art.Bodies[n % art.Bodies.Length], "Traffic" + n);
                var oncoming = lane.Speed < 0f;
                // The n % 3 term breaks up the even spacing: car 5 starts at 14 + 5 * 47 + 8 =
                // 257. A start beyond the stretch is allowed; car 14, at 278, is brought to about
                // -12 by its first Cruise update.
                car.transform.position = new Vector3(lane.X, 0f, lane.First + (i * (oncoming ? 48f : 47f)) + (n % 3 * 4f));
                // Only turns the car and its lights. Cruise moves along world z, so the negative
                // speed is what makes it come toward the player.
                car.transform.rotation = Rotation.Euler(0f, oncoming ? 180f : 0f, 0f);
                var cruise = car.AddComponent<Cruise>();
                cruise.speed = lane.Speed;
                cruise.leader = player;
                cruise.behind = 30f;
                cruise.span = 290f;
                // One beam in the middle instead of the player's two, which saves 20 lights across
                // the traffic.
                SpotLight(car, "HeadLight", new Vector3(0f, 0.75f, 2.3f), Rotation.Euler(6f, 0f, 0f), HeadLight, 3f, 26f, 56f);
            }
        }
    }

    /// <summary>A box car with its lenses, halos and a red light at the tail.</summary>
    private static GameObject Car(NightCheckArt art, Mesh body, string name)
    {
        var car = new GameObject(name);
        Draw(car, "Body", body, art.Paint);
        Draw(car, "Wheels", art.Wheels, art.Rubber);
        Draw(car, "HeadLenses", art.HeadLenses, art.Glow);
        Draw(car, "TailLenses", art.TailLenses, art.Glow);
        foreach (var x in new[] { -0.62f, 0.62f })
        {
            // A centimetre beyond the lens face at 2.25, so the halo's centre is not inside the
            // lens.
            AddHalo(Child(car, "HeadHalo", new Vector3(x, 0.72f, 2.26f)), HeadLight, 0.9f, 1f);
            AddHalo(Child(car, "TailHalo", new Vector3(x, 0.72f, -2.26f)), TailLight, 1.0f, 1.4f);
        }

        SpotLight(car, "TailLight", new Vector3(0f, 0.6f, -2.4f), Rotation.Euler(30f, 180f, 0f), TailLight, 1.4f, 6f, 120f);
        return car;
    }

    private static void Segment(NightCheckArt art, int index, Transform player)
    {
        var segment = new GameObject("Segment" + index);
        // Starts run from -20 to 280, already inside the stretch from -30 to 290, so nothing has
        // to move on the first frame.
        segment.transform.position = new Vector3(0f, 0f, (index - 1) * NightCheckArt.SegmentLength);
        // Speed stays 0, so a segment moves only by whole spans of 16 * 20 = 320 m, which keeps it
        // on the 20 m grid without gaps. It jumps once its far end is 10 m behind the player,
        // which is behind the main camera too.
        var cruise = segment.AddComponent<Cruise>();
        cruise.leader = player;
        cruise.behind = NightCheckArt.SegmentLength * 1.5f;
        cruise.span = SegmentCount * NightCheckArt.SegmentLength;
        Draw(segment, "Road", art.Segments[index % art.Segments.Length], art.Ground);
        Draw(segment, "Windows", art.Windows[index % art.Windows.Length], art.Glow);
        // One lamp a segment, on alternate sides.
        var side = NightCheckArt.LampSide(index);
        var post = Child(segment, "Lamp", new Vector3(side * (NightCheckArt.RoadHalfWidth + NightCheckArt.LampOut), 0f, 8f));
        // The arm points to local +x, so a post on the right is turned round to reach back over
        // the road. For an even index the post is at 8.1 and the head at 8.1 - 2.1 = 6, the spot
        // LampBeam bakes from.
        post.transform.localRotation = Rotation.Euler(0f, side > 0f ? 180f : 0f, 0f);
        Draw(post, "Post", art.LampPost, art.Steel);
        var head = Child(post, "Head", new Vector3(NightCheckArt.LampArm, NightCheckArt.LampHeight, 0f));
        Draw(head, "Lens", art.LampHead, art.Glow);
        AddHalo(head, NightCheckArt.LampColor, 2.2f, 0.7f);
        // Its light is baked into the road segments; what moves under it is still lit by it.
        SpotLight(head, "LampLight", new Vector3(0f, -0.1f, 0f), Rotation.Euler(90f, 0f, 0f), NightCheckArt.LampColor, NightCheckArt.LampIntensity, NightCheckArt.LampRange, NightCheckArt.LampAngle).baked = true;
    }

    /// <summary>
    /// Returns the light so a caller can set more on it, as the street lamp does with baked.
    /// </summary>
    private static Light SpotLight(GameObject parent, string name, Vector3 position, Quaternion rotation, Color color, float intensity, float range, float angle)
    {
        var go = Child(parent, name, position);
        go.transform.localRotation = rotation;
        var light = go.AddComponent<Light>();
        light.type = LightType.Spot;
        light.color = color;
        light.intensity = intensity;
        light.range = range;
        light.spotAngle = angle;
        return light;
    }

    private static void AddHalo(GameObject go, Color color, float size, float intensity)
    {
        var halo = go.AddComponent<Halo>();
        halo.color = color;
        halo.size = size;
        halo.intensity = intensity;
    }

    private static void Draw(GameObject parent, string name, Mesh mesh, Material material)
    {
        var go = Child(parent, name, Vector3.Zero);
        go.AddComponent<MeshFilter>().mesh = mesh;
        // Assigns the shared material, so cars and segments use the same instance and changing it
        // changes all of them.
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        // Passing false keeps local values as they are, so localPosition below is measured in the
        // parent's space.
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = localPosition;
        return go;
    }
}
