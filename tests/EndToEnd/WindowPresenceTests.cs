/*
 * Feeds WindowPresence.Update sequences of focus and minimised states, and checks both the Away
 * state they end in and the value each call returns.
 */
using Laneweave.Desktop.Hosting;

namespace Laneweave.EndToEnd;

public class WindowPresenceTests
{
    /// <summary>
    /// The first two rows differ only in an earlier focus: a window that has never had it is not
    /// away for lacking it. Being minimised needs no such history.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, false }, new[] { false, false }, false)]
    [InlineData(new[] { true, false }, new[] { false, false }, true)]
    [InlineData(new[] { false, false }, new[] { false, true }, true)]
    [InlineData(new[] { true, true }, new[] { false, false }, false)]
    [InlineData(new[] { true, false, true }, new[] { false, false, false }, false)]
    [InlineData(new[] { true, true }, new[] { false, true }, true)]
    public void ThePlayerHasLeftWhenMinimisedOrUnfocusedAfterHavingTheFocus(bool[] focused, bool[] minimised, bool away)
    {
        var presence = new WindowPresence();
        for (var i = 0; i < focused.Length; i++)
        {
            presence.Update(focused[i], minimised[i]);
        }

        Assert.Equal(away, presence.Away);
    }

    [Fact]
    public void OnlyAChangeIsReported()
    {
        var presence = new WindowPresence();

        // Gaining the first focus changes nothing, losing it does, staying without it does not,
        // and regaining it does.
        Assert.Equal([false, true, false, true], new[] { (true, false), (false, false), (false, false), (true, false) }.Select(s => presence.Update(s.Item1, s.Item2)));
    }
}
