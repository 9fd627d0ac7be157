/*
 * Checks how a text becomes positioned runs in the draw list: rich text tags, wrapping, alignment,
 * scaling, and when layout is measured again. Label builds one text on its own canvas,
 * UiBuilder.Draw collects the commands, and the tests compare them with positions worked out from
 * the fixed character and line size of the headless estimate. Tests that alter the text, its
 * rectangle or the screen do so after Label, because Label creates the canvas and that sets the
 * screen to 1280 x 720.
 */
using System.Numerics;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

public sealed class TextLayoutTests
{
    // Font size 20 with the headless estimate: 11 pixels a character, lines 24 high.
    [Fact]
    public void ColourTagsSplitALineIntoRunsWithTheirColours()
    {
        using var run = new HeadlessRunner();
        var text = Label("<color=#ff0000>3</color> cards <color=#00ff0080>left</color>", 400, 100);

        var runs = UiBuilder.Draw(run);

        Assert.Equal(["3", " cards ", "left"], runs.Select(r => r.Text));
        Assert.Equal(Color.red, runs[0].Color);
        Assert.Equal(text.color, runs[1].Color);
        // The tag's last two digits are the alpha: hex 80 is 128, hence 128 / 255.
        Assert.Equal(new Color(0f, 1f, 0f, 128 / 255f), runs[2].Color);
        // One character puts the second run at 11, and the seven of " cards ", spaces included,
        // put the third at 11 + 77 = 88.
        Assert.Equal([0f, 11f, 88f], runs.Select(r => r.Rect.x - runs[0].Rect.x));
        Assert.All(runs, r => Assert.Equal(UIDrawKind.Text, r.Kind));
    }

    /// <summary>
    /// Each expected entry is a run's text and its bold flag. An unknown tag stays as typed at both
    /// ends, while a colour tag with an unreadable value shows its opening but still loses its
    /// closing tag.
    /// </summary>
    [Theory]
    [InlineData("<b>DONE</b> now", "DONE|True", " now|False")]
    [InlineData("<i>as typed</i>", "<i>as typed</i>|False")]
    [InlineData("<color=nonsense>x</color>", "<color=nonsense>x|False")]
    [InlineData("a < b", "a < b|False")]
    public void BoldTagsAndTextThatIsNotAKnownTag(string source, params string[] expected)
    {
        using var run = new HeadlessRunner();
        Label(source, 600, 100);

        Assert.Equal(expected, UiBuilder.Draw(run).Select(r => $"{r.Text}|{r.Bold}"));
    }

    [Fact]
    public void TextWithoutRichTextShowsItsTags()
    {
        using var run = new HeadlessRunner();
        Label("<b>x</b>", 600, 100).supportRichText = false;

        Assert.Equal(["<b>x</b>"], UiBuilder.Draw(run).Select(r => r.Text));
    }

    [Fact]
    public void LinesWrapAtTheWidthAndKeepTheirColourAcrossTheBreak()
    {
        using var run = new HeadlessRunner();
        // A width of 110 holds ten characters: "aaaa bbbb" takes 99, and adding " cccc" would need
        // 154, so the line breaks there. The newline forces the third line.
        Label("<color=#0000ff>aaaa bbbb</color> cccc\ndd", 110, 200);

        var runs = UiBuilder.Draw(run);

        // Trimmed so that the test does not depend on which run keeps the space at the break.
        Assert.Equal(["aaaa bbbb", "cccc", "dd"], runs.Select(r => r.Text!.Trim()));
        Assert.Equal(Color.blue, runs[0].Color);
        Assert.Equal([0f, 24f, 48f], runs.Select(r => r.Rect.y - runs[0].Rect.y));
    }

    /// <summary>
    /// "GEAR" measures 4 x 11 = 44 by 24, so the centred case starts at 100 + 78 = 178 and 300 + 38
    /// = 338, and the lower right one at 256 and 376.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100, 300)]
    [InlineData(TextAnchor.MiddleCenter, 100 + ((200 - 44) / 2f), 300 + ((100 - 24) / 2f))]
    [InlineData(TextAnchor.LowerRight, 100 + 200 - 44, 300 + 100 - 24)]
    public void AlignmentPlacesTheBlockInItsRectangle(TextAnchor alignment, float expectedX, float expectedY)
    {
        using var run = new HeadlessRunner();
        Label("GEAR", 200, 100).alignment = alignment;

        var line = Assert.Single(UiBuilder.Draw(run));

        Assert.Equal(expectedX, line.Rect.x, 3);
        Assert.Equal(expectedY, line.Rect.y, 3);
        Assert.Equal(new Vector2(44, 24), line.Rect.size);
        Assert.Equal(20f, line.FontSize);
    }

    [Fact]
    public void LayoutIsMeasuredAgainOnlyWhenTheTextOrItsRectangleChanges()
    {
        using var run = new HeadlessRunner();
        var measurer = new CountingMeasurer();
        run.World.UI.TextMeasurer = measurer;
        var text = Label("120 km/h", 200, 50);

        UiBuilder.Draw(run);
        var first = measurer.Calls;
        UiBuilder.Draw(run);
        Assert.Equal(first, measurer.Calls);

        // Has as many characters as before, so only a comparison of the content can notice the
        // change.
        text.text = "121 km/h";
        UiBuilder.Draw(run);
        Assert.True(measurer.Calls > first);

        var second = measurer.Calls;
        ((RectTransform)text.transform).sizeDelta = new Vector2(300, 50);
        Assert.Equal(["121 km/h"], UiBuilder.Draw(run).Select(r => r.Text));
        Assert.True(measurer.Calls > second);
    }

    [Fact]
    public void AScaledCanvasDrawsTextAtTheScaledPixelSize()
    {
        using var run = new HeadlessRunner();
        var text = Label("GO", 200, 100);
        // The scale becomes 2560 / 1280 = 2, so the font goes from 20 to 40 and the two characters
        // from 22 x 24 to 44 x 48.
        Screen.SetSize(2560, 1440);
        var scaler = text.transform.root.gameObject.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1280, 720);

        var line = Assert.Single(UiBuilder.Draw(run));

        Assert.Equal(40f, line.FontSize);
        Assert.Equal(new Vector2(44, 48), line.Rect.size);
        Screen.SetSize(1280, 720);
    }

    /// <summary>A 200 x 100 style label at (100, 300) from the top-left of a 1280 x 720 screen.</summary>
    private static Text Label(string content, float width, float height)
    {
        var canvas = UiBuilder.Canvas();
        // Element measures y from the bottom, so subtracting the height keeps the top edge 300
        // below the top of the screen for any height.
        var go = UiBuilder.Element("txt", canvas, 100, 720 - 300 - height, width, height, typeof(Text));
        var text = go.GetComponent<Text>()!;
        text.fontSize = 20;
        text.text = content;
        return text;
    }

    private sealed class CountingMeasurer : ITextMeasurer
    {
        public int Calls { get; private set; }

        public Vector2 Measure(string text, float fontSize, bool bold)
        {
            Calls++;
            // Delegates to the estimator, so counting leaves the measured sizes unchanged.
            return EstimatingTextMeasurer.Instance.Measure(text, fontSize, bold);
        }
    }
}
