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
        specular = source.specular;
        smoothness = source.smoothness;
        renderMode = source.renderMode;
        renderQueue = source.renderQueue;
    }

    public string name { get; set; }

    /// <summary>Multiplies the vertex colours; its alpha is the opacity of see-through surfaces.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>A picture or a camera's render texture; null samples plain white.</summary>
    public Texture? texture { get; set; }

    /// <summary>Added after lighting and fog; black for none.</summary>
    public Color emission { get; set; } = Color.black;

    /// <summary>Ignores lights and fog: shows colour × texture + emission as they are.</summary>
    public bool unlit { get; set; }

    /// <summary>Strength of the lights' highlights, 0 (none, matte) to 1.</summary>
    public float specular { get; set; }

    /// <summary>How tight the highlights are, 0 (broad) to 1 (a small sharp spot, like lacquer).</summary>
    public float smoothness { get; set; }

    public RenderMode renderMode { get; set; } = RenderMode.Opaque;

    /// <summary>When an opaque surface is drawn; see-through ones always come after every opaque one.</summary>
    public RenderQueue renderQueue { get; set; } = RenderQueue.Geometry;

    /// <summary>Drawn after the opaque surfaces, without writing depth.</summary>
    public bool isBlended => renderMode != RenderMode.Opaque || color.a < 0.999f;
}
