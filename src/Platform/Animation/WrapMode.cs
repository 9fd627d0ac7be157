namespace Laneweave.Platform.Animation;

/// <summary>What a curve gives before its first key or after its last.</summary>
public enum WrapMode
{
    /// <summary>The value of the nearest end key.</summary>
    Clamp,

    /// <summary>The curve repeats from its start.</summary>
    Loop,

    /// <summary>The curve runs back and forth.</summary>
    PingPong,
}
