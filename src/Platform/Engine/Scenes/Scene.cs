namespace Laneweave.Platform;

/// <summary>The active scene as scripts see it.</summary>
public readonly record struct Scene(string name, int buildIndex)
{
    public bool IsValid() => buildIndex >= 0;
}
