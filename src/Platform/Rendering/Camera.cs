namespace Laneweave.Platform.Rendering;

/// <summary>
/// Looks along its object's forward axis (+z) with a vertical field of view. Enabled cameras draw
/// every frame: those with a <see cref="targetTexture"/> first, then the others on the window, each
/// group in rising <see cref="depth"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> Enabled = [];

    /// <summary>Vertical, in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    public float depth { get; set; }

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Layers drawn, one bit a layer; all by default.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>Draws into this texture instead of the window.</summary>
    public RenderTexture? targetTexture { get; set; }

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera; null without one.</summary>
    public static Camera? main
    {
        get
        {
            var world = World.Current;
            Camera? first = null;
            foreach (var camera in Enabled)
            {
                if (!ReferenceEquals(camera.gameObject.world, world) || camera.isDestroyed)
                {
                    continue;
                }

                if (camera.CompareTag(MainCameraTag))
                {
                    return camera;
                }

                first ??= camera;
            }

            return first;
        }
    }

    /// <summary>Width over height of what the camera draws into.</summary>
    public float aspect => targetTexture is { } target
        ? (float)target.width / Math.Max(1, target.height)
        : (float)Screen.width / Math.Max(1, Screen.height);

    protected override void OnEnable() => Enabled.Add(this);

    protected override void OnDisable() => Enabled.Remove(this);
}
