namespace RiZIR;

/// <summary>Download outcomes in analytics event names.</summary>
public enum HttpDownloadEnum
{
    Success,
    Failed,
}
