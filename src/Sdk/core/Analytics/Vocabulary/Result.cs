namespace RiZIR;

/// <summary>Outcome part of analytics event names.</summary>
public enum Result
{
    Success,
    Failed,
    TimeOut,
    ConfigFileIsNull,
}
