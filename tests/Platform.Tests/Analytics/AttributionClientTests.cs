/*
 * Checks that the attribution client logs its start and its pause changes in order, keeps its
 * state flags in step and shows at most the end of the key.
 */
using Laneweave.Platform.Analytics;

namespace Laneweave.Platform.Tests.Analytics;

public sealed class AttributionClientTests
{
    [Fact]
    public void StartAndPauseAreLoggedWithoutTheKey()
    {
        const string key = "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345";
        using var capture = new LogCapture("Attribution: ");

        AttributionClient.Start(key);
        AttributionClient.ApplicationPause(true);
        Assert.True(AttributionClient.IsPaused);
        AttributionClient.ApplicationPause(false);

        var lines = capture.Lines.Select(l => l.Message).ToArray();
        // The key has 32 characters, of which only the last four may appear.
        Assert.Equal(["Attribution: started with key ****2345", "Attribution: application paused", "Attribution: application resumed"], lines);
        Assert.True(AttributionClient.IsStarted);
        Assert.False(AttributionClient.IsPaused);
    }

    /// <summary>
    /// A key of nine characters is replaced as a whole, while one of twelve already shows its last
    /// four.
    /// </summary>
    [Theory]
    [InlineData("SHORTKEY1", "(given)")]
    [InlineData("ABCDEFGHIJKL", "****IJKL")]
    public void ShortKeysShowNothingOfThemselves(string key, string shown)
    {
        Assert.Equal(shown, AttributionClient.MaskKey(key));
    }
}
