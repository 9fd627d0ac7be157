/*
 * Labels a contact message's phase; a trigger crossed within one step skips Stay.
 */
namespace Laneweave.Platform.Physics;

internal enum ContactEvent
{
    Enter,
    Stay,
    Exit,
}
