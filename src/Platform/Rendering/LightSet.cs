namespace Laneweave.Platform.Rendering;

/// <summary>The view lights one copy is lit by, in the chooser's order (strongest first); -1 fills the unused places.</summary>
public readonly record struct LightSet(int Count, int First, int Second, int Third, int Fourth)
{
    public static LightSet From(ReadOnlySpan<int> chosen) => new(
        chosen.Length,
        chosen.Length > 0 ? chosen[0] : -1,
        chosen.Length > 1 ? chosen[1] : -1,
        chosen.Length > 2 ? chosen[2] : -1,
        chosen.Length > 3 ? chosen[3] : -1);

    /// <summary>Writes the indices into <paramref name="into"/> and returns the part written.</summary>
    public ReadOnlySpan<int> CopyTo(Span<int> into)
    {
        into[0] = First;
        into[1] = Second;
        into[2] = Third;
        into[3] = Fourth;
        return into[..Count];
    }
}
