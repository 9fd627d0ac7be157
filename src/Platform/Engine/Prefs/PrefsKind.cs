namespace Laneweave.Platform;

/// <summary>The three kinds of value the preferences store keeps.</summary>
internal enum PrefsKind
{
    Int,
    Float,
    String,
}
