namespace RiZIR;

/// <summary>Store and share actions in analytics event names.</summary>
public enum OtherEnum
{
    Download,
    ShareOther,
    Rate,
}
