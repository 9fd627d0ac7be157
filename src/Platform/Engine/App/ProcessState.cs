namespace Laneweave.Platform;

/// <summary>
/// The one way back to the state of a fresh process. Every class that keeps state in statics registers,
/// from its static constructor, how to put that state back to its start values; whoever needs a fresh
/// process (a test's sandbox) calls <see cref="ResetAll"/> instead of knowing the owners. A class whose
/// statics were never touched has not run its static constructor, so it has nothing to reset.
/// </summary>
public static class ProcessState
{
    private static readonly object Gate = new();
    private static readonly List<(Type Owner, Action Reset)> Owners = [];

    /// <summary>Registers how <paramref name="owner"/> resets its statics; a second registration of the same owner is ignored.</summary>
    public static void Register(Type owner, Action reset)
    {
        lock (Gate)
        {
            if (!Owners.Exists(entry => entry.Owner == owner))
            {
                Owners.Add((owner, reset));
            }
        }
    }

    public static bool IsRegistered(Type owner)
    {
        lock (Gate)
        {
            return Owners.Exists(entry => entry.Owner == owner);
        }
    }

    /// <summary>Puts every registered owner's statics back to their start values, in the order they registered.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (Gate)
        {
            resets = [.. Owners.Select(entry => entry.Reset)];
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
