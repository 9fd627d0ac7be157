namespace Laneweave.Platform;

/// <summary>
/// Something the renderer can sample: a picture in memory or a camera's target. The host uploads a
/// texture once and keeps the upload with the object; <see cref="version"/> tells it to upload again.
/// </summary>
public abstract class Texture
{
    public string name { get; set; } = "";

    public abstract int width { get; }

    public abstract int height { get; }

    /// <summary>Bumped whenever the contents change on the CPU side.</summary>
    public int version { get; protected set; }
}
