namespace Laneweave.Platform.Rendering;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour to the sky colour of <see cref="RenderSettings"/>, and depth.</summary>
    Skybox,

    /// <summary>Colour to the camera's background colour, and depth.</summary>
    SolidColor,
}
