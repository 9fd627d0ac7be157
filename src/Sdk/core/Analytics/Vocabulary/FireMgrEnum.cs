namespace RiZIR;

/// <summary>File access steps in analytics event names.</summary>
public enum FireMgrEnum
{
    ReadFile,
    SaveFile,
}
