namespace Laneweave.Platform.Physics;

/// <summary>Two collider registration numbers, lower first; orders contacts by registration.</summary>
internal readonly record struct PairKey(int Low, int High) : IComparable<PairKey>
{
    public static PairKey Of(Collider a, Collider b) => a.id < b.id ? new(a.id, b.id) : new(b.id, a.id);

    public int CompareTo(PairKey other) => Low != other.Low ? Low.CompareTo(other.Low) : High.CompareTo(other.High);
}
