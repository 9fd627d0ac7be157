namespace Laneweave.Platform.Rendering;

/// <summary>
/// How a surface is shaded: the mesh's vertex colours times <see cref="color"/> times the texture,
/// lit by the scene's lights unless <see cref="unlit"/>, plus <see cref="emission"/> that glows in the dark.
/// </summary>
public sealed class Material
{
    public Material(string name = "")
    {
        this.name = name;
    }

    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        name = source.name;
        color = source.color;
        texture = source.texture;
        emission = source.emission;
        unlit = source.unlit;
    }

    public string name { get; set; }

    public Color color { get; set; } = Color.white;

    /// <summary>A picture or a camera's render texture; null samples plain white.</summary>
    public Texture? texture { get; set; }

    /// <summary>Added after lighting and fog; black for none.</summary>
    public Color emission { get; set; } = Color.black;

    /// <summary>Ignores lights and fog: shows colour × texture + emission as they are.</summary>
    public bool unlit { get; set; }
}
