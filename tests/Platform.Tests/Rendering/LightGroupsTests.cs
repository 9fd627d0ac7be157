/*
 * Checks how LightGroups sorts copies of an object into draws that share one LightSet. Fill adds
 * one set per copy, and a copy's number is its place in that order; Drain then calls Next until it
 * returns false and records each set with its members. The tests compare the whole sequence, so
 * both the grouping and the order of draws are fixed.
 */
using Laneweave.Platform.Rendering;

namespace Laneweave.Platform.Tests.Rendering;

public class LightGroupsTests
{
    private static readonly LightSet None = LightSet.From([]);
    private static readonly LightSet Lamp = LightSet.From([3]);
    private static readonly LightSet LampAndHead = LightSet.From([3, 7]);

    [Fact]
    public void CopiesLitAlikeShareADrawInTheOrderOfTheirFirstCopy()
    {
        var groups = Fill(Lamp, None, Lamp, LampAndHead, None, Lamp);

        Assert.Equal(
            [(Lamp, "0 2 5"), (None, "1 4"), (LampAndHead, "3")],
            Drain(groups, 16));
    }

    [Fact]
    public void AGroupNeverHoldsMoreThanADrawTakesAndTheRestFollow()
    {
        var groups = Fill(Lamp, Lamp, Lamp, None, Lamp, Lamp);

        // With two copies a draw, each draw starts at the lowest copy not yet drawn. Lamp takes 0
        // and 1, then 2 and 4; None comes next because its copy 3 precedes the last Lamp copy, 5.
        Assert.Equal(
            [(Lamp, "0 1"), (Lamp, "2 4"), (None, "3"), (Lamp, "5")],
            Drain(groups, 2));
    }

    [Fact]
    public void TheSameLightsInAnotherOrderAreAnotherSetAndClearingStartsAfresh()
    {
        var groups = Fill(LampAndHead, LightSet.From([7, 3]));
        Assert.Equal(2, Drain(groups, 16).Count);

        // Numbering restarts too: the set added after clearing is copy 0 again.
        groups.Clear();
        Assert.False(groups.Next([], 16, out _));
        groups.Add(None);
        Assert.Equal([(None, "0")], Drain(groups, 16));
    }

    [Fact]
    public void ASetGivesBackOnlyTheLightsItHolds()
    {
        Span<int> into = stackalloc int[LightChooser.MaxPerObject];

        // The returned slice has the length of the set, not of the buffer, so unused slots are not
        // mistaken for light 0.
        Assert.Equal([3, 7], LampAndHead.CopyTo(into).ToArray());
        Assert.Equal(0, None.CopyTo(into).Length);
    }

    private static LightGroups Fill(params LightSet[] sets)
    {
        var groups = new LightGroups();
        foreach (var set in sets)
        {
            groups.Add(set);
        }

        return groups;
    }

    /// <summary>Each group's set with its copies, as "0 2 5".</summary>
    private static List<(LightSet, string)> Drain(LightGroups groups, int limit)
    {
        var result = new List<(LightSet, string)>();
        var members = new List<int>();
        while (groups.Next(members, limit, out var set))
        {
            result.Add((set, string.Join(" ", members)));
        }

        return result;
    }
}
