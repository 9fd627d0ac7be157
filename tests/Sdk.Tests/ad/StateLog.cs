using RiZIR.Ad;

namespace RiZIR.Tests.Ad;

using AdState = RiZIR.Ad.AdState;

/// <summary>Records the states a unit or a waterfall reports, with the thread they arrived on.</summary>
public sealed class StateLog
{
    private readonly List<(AdState State, IAd? Ad, int Thread)> seen = [];

    public IReadOnlyList<AdState> States => seen.Select(s => s.State).ToList();

    public IEnumerable<int> Threads => seen.Select(s => s.Thread);

    public void Handle(AdState state, IAd? ad) => seen.Add((state, ad, Environment.CurrentManagedThreadId));

    public void HandleState(AdState state) => seen.Add((state, null, Environment.CurrentManagedThreadId));

    public int Count(AdState state) => seen.Count(s => s.State == state);

    public void Clear() => seen.Clear();
}
