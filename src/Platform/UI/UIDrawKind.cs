namespace Laneweave.Platform.UI;

/// <summary>What a <see cref="UIDrawCommand"/> draws.</summary>
public enum UIDrawKind
{
    Quad,
    Text,
}
