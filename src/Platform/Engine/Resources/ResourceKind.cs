namespace Laneweave.Platform;

/// <summary>What a resource is loaded as; decides which file extensions are looked for.</summary>
internal enum ResourceKind
{
    Any,
    Text,
    Image,
}
