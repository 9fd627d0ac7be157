/*
 * Checks that a Text given a number draws the same figures in the same place as the equivalent
 * string, and that repeated updates do not allocate. The placement tests draw the string first,
 * then set the number on the same label and compare the two draw lists, so the string serves as
 * the reference. The allocation tests warm up with some frames and then measure 200 more. Label
 * builds a canvas with a single text, so the draw list holds nothing else.
 */
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

public sealed class NumberTextTests
{
    /// <summary>
    /// Covers a sign, a lone zero and long.MinValue, whose magnitude does not fit in a long, so
    /// digits cannot be taken from a plainly negated value.
    /// </summary>
    [Theory]
    [InlineData(1234L, TextAnchor.MiddleCenter)]
    [InlineData(-56L, TextAnchor.LowerRight)]
    [InlineData(0L, TextAnchor.UpperLeft)]
    [InlineData(long.MinValue, TextAnchor.MiddleLeft)]
    public void ANumberDrawsWhereTheSameTextWouldOneDigitAtATime(long value, TextAnchor alignment)
    {
        using var run = new HeadlessRunner();
        var written = Label(alignment);
        written.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var asText = Assert.Single(UiBuilder.Draw(run));

        written.SetNumber(value);
        var digits = UiBuilder.Draw(run);

        // A number draws as one command per character, where the string drew as one command in
        // all. Joining the pieces must give the text, and the first and last piece must reach the
        // same edges to three decimals.
        Assert.Equal(written.text, string.Concat(digits.Select(d => d.Text)));
        Assert.Equal(asText.Rect.x, digits[0].Rect.x, 3);
        Assert.Equal(asText.Rect.xMax, digits[^1].Rect.xMax, 3);
        Assert.All(digits, d => Assert.Equal(asText.Rect.y, d.Rect.y, 3));
    }

    /// <summary>
    /// The input counts tenths: 125 gives 12.5, 120 drops its zero to give 12, and -5 keeps both
    /// sign and leading zero as -0.5.
    /// </summary>
    [Theory]
    [InlineData(125L, "12.5", TextAnchor.MiddleRight)]
    [InlineData(120L, "12", TextAnchor.MiddleCenter)]
    [InlineData(-5L, "-0.5", TextAnchor.UpperLeft)]
    [InlineData(10_000_123L, "1000012.3", TextAnchor.LowerRight)]
    [InlineData(0L, "0", TextAnchor.MiddleLeft)]
    public void TenthsDrawWithOneDecimalAndNoTrailingZeroWhereTheSameTextWould(long tenths, string expected, TextAnchor alignment)
    {
        using var run = new HeadlessRunner();
        var written = Label(alignment);
        written.text = expected;
        var asText = Assert.Single(UiBuilder.Draw(run));

        written.SetTenths(tenths);
        var glyphs = UiBuilder.Draw(run);

        Assert.Equal(expected, written.text);
        Assert.Equal(expected, string.Concat(glyphs.Select(d => d.Text)));
        Assert.Equal(asText.Rect.x, glyphs[0].Rect.x, 3);
        Assert.Equal(asText.Rect.xMax, glyphs[^1].Rect.xMax, 3);

        // The same count as a whole number is another figure, not the one already shown.
        written.SetNumber(tenths);
        Assert.Equal(tenths.ToString(System.Globalization.CultureInfo.InvariantCulture), written.text);
    }

    [Fact]
    public void ACounterChangingEveryFrameAllocatesNothingOnceWarm()
    {
        using var run = new HeadlessRunner();
        var counter = Label(TextAnchor.MiddleRight);
        counter.gameObject.AddComponent<Outline>();
        var commands = new List<UIDrawCommand>(64);
        for (var i = 0; i < 5; i++)
        {
            counter.SetNumber(i);
            run.World.UI.BuildDrawList(commands);
        }

        // Counts this thread's allocations only, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            // Steps of 37 from 12,000 to 19,363 change the value in each frame while the length
            // stays at five digits.
            counter.SetNumber(12_000 + (i * 37));
            // Clearing keeps the list's storage, so filling it again need not allocate.
            commands.Clear();
            run.World.UI.BuildDrawList(commands);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ATextRewrittenEveryFrameWithReadyStringsLaysOutWithoutAllocating()
    {
        using var run = new HeadlessRunner();
        var timer = Label(TextAnchor.MiddleCenter);
        // The strings "0.0s" to "4.9s" are built before measuring, so formatting is not counted.
        // Each of the 50 is laid out once in the warm-up and four more times in the measured loop.
        var figures = Enumerable.Range(0, 50).Select(i => (i / 10f).ToString("0.0s", System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        var commands = new List<UIDrawCommand>(64);
        foreach (var figure in figures)
        {
            timer.text = figure;
            run.World.UI.BuildDrawList(commands);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            timer.text = figures[i % figures.Length];
            commands.Clear();
            run.World.UI.BuildDrawList(commands);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // 199 % 50 is 49, so the last frame must show "4.9s". This guards against passing by not
        // updating the text at all.
        Assert.Equal(figures[199 % figures.Length], Assert.Single(commands).Text);
    }

    [Fact]
    public void WritingATextAfterANumberShowsTheText()
    {
        using var run = new HeadlessRunner();
        var label = Label(TextAnchor.MiddleCenter);
        label.SetNumber(42);
        label.text = "DONE";

        Assert.Equal("DONE", Assert.Single(UiBuilder.Draw(run)).Text);
        Assert.Equal("DONE", label.text);
    }

    private static Text Label(TextAnchor alignment)
    {
        var canvas = UiBuilder.Canvas();
        var text = UiBuilder.Element("txtDis", canvas, 100, 300, 400, 60, typeof(Text)).GetComponent<Text>()!;
        text.fontSize = 20;
        text.alignment = alignment;
        return text;
    }
}
