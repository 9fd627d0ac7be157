/*
 * Checks that the bonus reel comes to rest with a picture centred under its marker and reports
 * that picture's prize. The constructor builds the wheel on a bare canvas and steps one frame with
 * it active. The spin test then runs whole spins in simulated time, at several frame lengths, and
 * records each stop through the landed callback. The travel test checks the arithmetic of
 * ReelTravel without spinning, and takes just the curve from the wheel.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

public sealed class BonusLandingTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    private readonly Bonus wheel;

    public BonusLandingTests()
    {
        // The screen and the reference resolution match, so positions are not scaled and the 0.01
        // tolerance below is in the layout's own units.
        Screen.SetSize(1280, 720);
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        canvas.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1280f, 720f);
        wheel = BonusLayout.Build(canvas.transform);
        wheel.gameObject.SetActive(true);
        run.Step();
    }

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(1, 1f / 60f)]
    [InlineData(7, 1f / 24f)]
    [InlineData(2024, 0.011f)]
    public void EverySpinStopsWithAPictureCentredUnderTheMarkerAndEveryPrizeCanLand(int seed, float frameSeconds)
    {
        var landed = new List<BonusPrize>();
        var centred = new List<Image>();
        wheel.landed = prize =>
        {
            // As the reel stops, before the award lifts the picture out of it.
            landed.Add(prize);
            var marker = wheel.check!.transform.position.X;
            centred.AddRange(wheel.imgBonus.Where(p => MathF.Abs(p.transform.position.X - marker) < 0.01f));
        };
        for (var start = 0; start < BonusPrize.Wheel.Length; start++)
        {
            // The same spin from every starting tile lands on every prize once.
            Laneweave.Platform.Random.InitState(seed);
            StartFrom(start);
            wheel.StartBonusGame();
            run.RunFor(10.5f + Bonus.AwardSeconds, frameSeconds);

            Assert.True(wheel.IsOK);
            // The lists grow over the loop, so start + 1 entries in both mean one stop and exactly
            // one centred picture per spin.
            Assert.Equal(start + 1, landed.Count);
            Assert.Equal(start + 1, centred.Count);
            Assert.Equal(BonusPrize.Wheel[wheel.imgBonus.IndexOf(centred[^1])], landed[^1]);
        }

        Assert.Equal(BonusPrize.Wheel.ToHashSet(), landed.ToHashSet());
    }

    [Theory]
    [InlineData(700f, 0f)]
    [InlineData(700f, 74f)]
    [InlineData(700f, 76f)]
    [InlineData(1234.5f, -40f)]
    [InlineData(0f, 30f)]
    public void TheTravelDiffersFromTheCurvesOwnByLessThanHalfAPictureAndEndsOnACentre(float speed, float offset)
    {
        var curve = wheel.ac;
        var travel = new ReelTravel(curve, speed, 8f, offset, BonusLayout.PictureWidth);
        // A picture width of 0 leaves out the snapping and gives the curve's own travel to compare
        // with.
        var natural = new ReelTravel(curve, speed, 8f, offset, 0f).distance;

        Assert.InRange(travel.distance - natural, -BonusLayout.PictureWidth / 2f, BonusLayout.PictureWidth / 2f);
        var rest = (offset - travel.distance) % BonusLayout.PictureWidth;
        // The C# remainder keeps the sign of its left side, and rounding can leave it just short
        // of a full width. A value near plus or minus one width is therefore a centre too.
        Assert.True(MathF.Abs(rest) < 1e-3f || MathF.Abs(MathF.Abs(rest) - BonusLayout.PictureWidth) < 1e-3f, $"ends {rest} off a centre");
        Assert.Equal(0f, travel.At(0f));
        Assert.Equal(travel.distance, travel.At(1f), 3);
    }

    /// <summary>Turns the reel by whole pictures so <paramref name="first"/> sits where picture 0 was.</summary>
    private void StartFrom(int first)
    {
        var count = wheel.imgBonus.Count;
        for (var k = 0; k < count; k++)
        {
            var p = wheel.imgBonus[k].transform.localPosition;
            // Adding count turns a negative remainder positive: with 8 pictures and first 3,
            // picture 1 gives -2 and then slot 6. The positions are set outright, so where the
            // previous spin stopped does not matter.
            var slot = ((k - first) % count + count) % count;
            wheel.imgBonus[k].transform.localPosition = p with { X = -450f + (slot * BonusLayout.PictureWidth) };
        }
    }
}
