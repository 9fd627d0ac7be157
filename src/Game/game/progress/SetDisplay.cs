/// <summary>The choices of the display settings, in the order their lists show them.</summary>
public static class SetDisplay
{
    /// <summary>Window sizes offered for windowed mode; the first is the window a fresh install opens.</summary>
    public static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1600, 900), (1920, 1080)];

    /// <summary>Render scales from the lightest to the sharpest; the choice after them adapts the scale to the frame time.</summary>
    public static readonly float[] RenderScales = [0.5f, 0.75f, 1f];

    public const int DefaultRenderScale = 3;

    /// <summary>Anti-aliasing of the 3D view: Auto lets the window host choose; MSAA needs a new window.</summary>
    public static readonly string[] AntiAliasingModes = ["Auto", "Off", "FXAA", "MSAA"];

    public const int AutoAntiAliasing = 0;
    public const int NoAntiAliasing = 1;
    public const int Fxaa = 2;
    public const int Msaa = 3;

    /// <summary>Share of the particles drawn: none, half, all.</summary>
    public static readonly float[] ParticleAmounts = [0f, 0.5f, 1f];

    public const int DefaultParticles = 2;

    public const int MaxVolume = 100;
}
