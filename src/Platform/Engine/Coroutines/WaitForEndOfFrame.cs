namespace Laneweave.Platform;

/// <summary>Resumes after the frame's late pass and drawing, before the next frame.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
