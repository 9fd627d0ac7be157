namespace Laneweave.Platform;

/// <summary>
/// A scene loading in the background. <see cref="progress"/> climbs to 0.9 and holds there while
/// <see cref="allowSceneActivation"/> is false; once allowed, the scene is swapped in at the end of
/// a frame, progress becomes 1 and <see cref="isDone"/> true.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(SceneDefinition scene) => this.scene = scene;

    internal SceneDefinition scene { get; }

    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised once, when the scene has been swapped in.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
