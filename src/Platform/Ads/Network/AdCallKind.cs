/*
 * Says which action an AdCall reports to the network's backend.
 */
namespace Laneweave.Platform.Ads;

public enum AdCallKind
{
    Show,
    Hide,
    Destroy,
}
