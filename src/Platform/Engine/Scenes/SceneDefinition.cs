namespace Laneweave.Platform;

/// <summary>A scene registered by name and build index, built in code when it loads.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action Build);
