/*
 * Routes a physics contact to script hooks: Send walks the object's components in list order, and
 * Deliver picks the hook from the trigger flag and the contact kind. Solid contacts need a
 * non-null Collision; trigger contacts pass just the other collider.
 */
namespace Laneweave.Platform.Physics;

/// <summary>Delivers one contact message to the enabled scripts of an object; a failing script is logged.</summary>
internal static class ContactMessages
{
    public static void Send(GameObject go, Collider other, Collision? collision, bool trigger, ContactEvent kind)
    {
        var list = go.componentList;
        // Indexing with Count reread on each pass lets a hook change the component list without
        // breaking an enumerator.
        for (var i = 0; i < list.Count; i++)
        {
            // Tested right before the call, so a script disabled or destroyed by an earlier hook
            // is skipped.
            if (list[i] is not Behaviour { enabledState: true, isDestroyed: false } b)
            {
                continue;
            }

            // Caught per script, so one exception does not keep later scripts from their message.
            try
            {
                Deliver(b, other, collision, trigger, kind);
            }
            catch (Exception e)
            {
                Log.Error($"{b.GetType().Name}.{HookName(trigger, kind)} on '{b.name}' failed: {e}");
            }
        }
    }

    private static void Deliver(Behaviour b, Collider other, Collision? collision, bool trigger, ContactEvent kind)
    {
        if (trigger)
        {
            switch (kind)
            {
                case ContactEvent.Enter:
                    b.CallOnTriggerEnter(other);
                    break;
                case ContactEvent.Stay:
                    b.CallOnTriggerStay(other);
                    break;
                default:
                    b.CallOnTriggerExit(other);
                    break;
            }

            return;
        }

        switch (kind)
        {
            case ContactEvent.Enter:
                b.CallOnCollisionEnter(collision!);
                break;
            case ContactEvent.Stay:
                b.CallOnCollisionStay(collision!);
                break;
            default:
                b.CallOnCollisionExit(collision!);
                break;
        }
    }

    /// <summary>
    /// The enum name completes the hook name: trigger with Enter gives "OnTriggerEnter".
    /// </summary>
    private static string HookName(bool trigger, ContactEvent kind) => (trigger ? "OnTrigger" : "OnCollision") + kind;
}
