using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

public sealed class OverlayPointerTests
{
    // Each frame as three letters: button (D down, u up), over the layer (O) or not (g),
    // covered (C) or not (-); the expected answers read C for captured, g for the game's.
    [Theory]
    [InlineData("Dg- DO- DO- Dg- uO-", "g g g g C")]
    [InlineData("DO- Dg- ug- Dg-", "C C g g")]
    [InlineData("Dg- DgC DgC Dg- ug- Dg-", "g C C C g g")]
    [InlineData("ugC DOC Dg- ug-", "C C C g")]
    public void APressStaysWithTheLayerItStartedOnUntilReleased(string frames, string expected)
    {
        var owner = new OverlayPointer();

        var answers = frames.Split(' ').Select(f => owner.Captures(f[0] == 'D', f[1] == 'O', f[2] == 'C') ? "C" : "g");

        Assert.Equal(expected, string.Join(' ', answers));
    }
}
