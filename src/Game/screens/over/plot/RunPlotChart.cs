/*
 * Draws by repositioning images and labels that the constructor creates once, so drawing again
 * creates no new scene objects. Draw first settles the range covering both traces, then lays out
 * the grid, the two lines and the marks, all of which convert metres and km/h to panel points
 * through that range. Each step switches on the pieces it needs and hides the rest, which clears
 * whatever an earlier, longer run left behind. The public figures describe the latest drawing.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// The drawing of a run plot inside its panel: a grid with distance and speed labels, the map's best
/// run as a faint line, the run just driven as a bright one, and its overtakes, cards, boosts and crash
/// marked on it. Lines are thin turned boxes of the screens' own images, taken from pools made once.
/// </summary>
public sealed class RunPlotChart
{
    /// <summary>
    /// Points in one line at most, including the end point that LineOf may add. Joining 260 points
    /// takes 259 pieces, hence pools of MaxPoints - 1.
    /// </summary>
    public const int MaxPoints = 260;
    public const int MaxMarkers = 240;
    /// <summary>
    /// Lines per direction, counting the one at zero. Distance needs at most 9, as its step cuts
    /// the range into no more than 8 parts; speeds above 200 step by 100, so 14 lines reach 1300
    /// km/h.
    /// </summary>
    public const int GridLines = 14;
    public const float RunThickness = 4f;
    public const float BestThickness = 3f;

    public static readonly Vector2 OvertakeTick = new(3f, 14f);

    public static readonly Color RunColour = new(0.25f, 0.82f, 1f);
    // Opaque: overlapping pieces of a see-through line would show their joints.
    public static readonly Color BestColour = new(0.42f, 0.45f, 0.52f);
    public static readonly Color OvertakeColour = new(0.3f, 0.9f, 0.45f);
    public static readonly Color CardColour = new(1f, 0.85f, 0.2f);
    public static readonly Color BoostColour = new(1f, 0.5f, 0.15f);
    public static readonly Color CrashColour = new(1f, 0.25f, 0.25f);
    private static readonly Color GridColour = new(1f, 1f, 1f, 0.08f);
    private static readonly Color AxisColour = new(1f, 1f, 1f, 0.3f);

    /// <summary>
    /// Fixed at construction and used for every conversion, so a panel of another size needs a new
    /// chart.
    /// </summary>
    private readonly Vector2 size;
    private readonly List<Image> runSegments = [];
    private readonly List<Image> bestSegments = [];
    private readonly List<Image> markers = [];
    /// <summary>
    /// Entry i stands i grid steps from the origin, in this list and in the one for speed.
    /// </summary>
    private readonly List<(Image Line, Text Label)> across = [];
    private readonly List<(Image Line, Text Label)> up = [];
    private readonly Image crashLine;
    private readonly Text crashLabel;

    public RunPlotChart(Transform area, Vector2 size)
    {
        this.size = size;
        for (var i = 0; i < GridLines; i++)
        {
            across.Add((Piece(area, "GridX" + i, GridColour), Label(area, "LabelX" + i, TextAnchor.UpperCenter)));
            up.Add((Piece(area, "GridY" + i, GridColour), Label(area, "LabelY" + i, TextAnchor.MiddleRight)));
        }

        // Pieces are created inactive. The axes depend only on the panel size, so they are
        // switched on here and Draw never touches them.
        Piece(area, "AxisX", AxisColour, new Vector2(size.X / 2f, 0f), new Vector2(size.X, 2f)).gameObject.SetActive(true);
        Piece(area, "AxisY", AxisColour, new Vector2(0f, size.Y / 2f), new Vector2(2f, size.Y)).gameObject.SetActive(true);
        crashLine = Piece(area, "CrashLine", CrashColour with { a = 0.75f });
        crashLabel = Label(area, "CrashLabel", TextAnchor.MiddleCenter);
        crashLabel.color = CrashColour;
        // The best run's pieces are created before the run's, and the markers last, so that where
        // later siblings draw on top the bright line covers the faint one.
        for (var i = 0; i < MaxPoints - 1; i++)
        {
            bestSegments.Add(Piece(area, "Best" + i, BestColour));
        }

        for (var i = 0; i < MaxPoints - 1; i++)
        {
            runSegments.Add(Piece(area, "Run" + i, RunColour));
        }

        for (var i = 0; i < MaxMarkers; i++)
        {
            markers.Add(Piece(area, "Mark" + i, Color.white));
        }
    }

    /// <summary>How many line pieces and markers the last drawing shows; what a reader of the plot sees.</summary>
    public int RunPieces { get; private set; }

    public int BestPieces { get; private set; }

    public int Markers { get; private set; }

    public PlotRange Range { get; private set; }

    /// <summary>Where the crash line stands across the panel, or null when the run did not crash.</summary>
    public float? CrashX { get; private set; }

    /// <summary>
    /// The range comes first because everything below reads it. For a run of 640 m and a best of
    /// 900 m, 900 / 8 = 112.5 gives a step of 200 and a range of 1000 m.
    /// </summary>
    public void Draw(RunTrace run, RunTrace? best)
    {
        Range = PlotScale.RangeOf(run, best);
        Grid();
        BestPieces = Polyline(bestSegments, best is null ? [] : LineOf(best), BestThickness);
        RunPieces = Polyline(runSegments, LineOf(run), RunThickness);
        Marks(run);
    }

    /// <summary>The trace's points, carried on from its last sample to where the run ended.</summary>
    private Vector2[] LineOf(RunTrace trace)
    {
        // Asks for one point fewer than the maximum, leaving room for the end point added below.
        var points = PlotScale.Line(trace.Speeds, RunTrace.Step, Range, size, MaxPoints - 1);
        if (points.Length == 0 || trace.Distance <= trace.Length)
        {
            return points;
        }

        // The tail is level, at the last sampled speed, and at most one step long. RangeOf caps
        // the distance in the same way, so the tail fits the range.
        return [.. points, PlotScale.At(Math.Min(trace.Distance, trace.Length + RunTrace.Step), trace.Speeds[^1], Range, size)];
    }

    private void Grid()
    {
        for (var i = 0; i < GridLines; i++)
        {
            var distance = i * Range.DistanceStep;
            // The half metre absorbs float rounding, so the last line is not lost. It cannot admit
            // an extra one: the range is at least 100 m, which makes the smallest step 20 m.
            var show = distance <= Range.Distance + 0.5f;
            var (line, label) = across[i];
            // The axis already stands at zero, so that step gets only its label.
            line.gameObject.SetActive(show && i > 0);
            label.gameObject.SetActive(show);
            if (show)
            {
                var x = PlotScale.At(distance, 0f, Range, size).X;
                Place(line, new Vector2(x, size.Y / 2f), new Vector2(1.5f, size.Y), 0f);
                Place(label, new Vector2(x, -16f), new Vector2(120f, 24f), 0f);
                label.text = DistanceText(distance);
            }

            var speed = i * Range.SpeedStep;
            show = speed <= Range.Speed + 0.5f;
            (line, label) = up[i];
            line.gameObject.SetActive(show && i > 0);
            label.gameObject.SetActive(show);
            if (show)
            {
                var y = PlotScale.At(0f, speed, Range, size).Y;
                Place(line, new Vector2(size.X / 2f, y), new Vector2(size.X, 1.5f), 0f);
                Place(label, new Vector2(-40f, y), new Vector2(64f, 24f), 0f);
                label.text = Figures.Whole((int)speed);
            }
        }
    }

    /// <summary>
    /// Lays pool pieces along the points and returns how many are visible: three points give two,
    /// no points give none. The points may outnumber the pool by one at most.
    /// </summary>
    private static int Polyline(List<Image> pool, Vector2[] points, float thickness)
    {
        var pieces = Math.Max(points.Length - 1, 0);
        if (points.Length == 1)
        {
            // A run of one sample still shows where it stands.
            Place(pool[0], points[0], new Vector2(thickness * 2f, thickness * 2f), 0f);
            pool[0].gameObject.SetActive(true);
            pieces = 1;
        }
        else
        {
            for (var i = 0; i < points.Length - 1; i++)
            {
                var a = points[i];
                var d = points[i + 1] - a;
                // The box is centred between its two points, and the extra 0.6 of the thickness
                // closes gaps at the bends. From (0, 0) to (30, 40) at thickness 4 it is centred
                // on (15, 20), 52.4 long and turned about 53 degrees.
                Place(pool[i], a + (d / 2f), new Vector2(d.Length() + (thickness * 0.6f), thickness), MathF.Atan2(d.Y, d.X) * Rotation.Rad2Deg);
                pool[i].gameObject.SetActive(true);
            }
        }

        for (var i = pieces; i < pool.Count; i++)
        {
            pool[i].gameObject.SetActive(false);
        }

        return pieces;
    }

    private void Marks(RunTrace run)
    {
        var events = run.Events;
        // The cast to a nullable float makes a run without a crash give null; a plain float would
        // give 0, a crash at the start line. With several crashes the last one counts.
        var crash = events.Where(e => e.Kind == RunEventKind.Crash).Select(e => (float?)e.Distance).LastOrDefault();
        var shown = events.Where(e => e.Kind != RunEventKind.Crash).ToList();
        // With 480 events for 240 markers, marker i takes event 2i: 0, 2, 4 and so on up to 478.
        var count = Math.Min(shown.Count, MaxMarkers);
        for (var i = 0; i < count; i++)
        {
            // Many events are thinned evenly rather than cut off at the end of the run.
            var e = shown[count == shown.Count ? i : (int)((long)i * shown.Count / count)];
            // Overtakes come by the hundred: a rug of ticks along the foot keeps the line readable.
            var at = PlotScale.At(e.Distance, PlotScale.SpeedAt(run.Speeds, RunTrace.Step, e.Distance), Range, size);
            var marker = markers[i];
            // Crashes are already filtered out, and a kind that is neither overtake nor card takes
            // the boost look, a square turned into a diamond.
            var (colour, extent, turn) = e.Kind switch
            {
                RunEventKind.Overtake => (OvertakeColour, OvertakeTick, 0f),
                RunEventKind.Card => (CardColour, new Vector2(11f, 11f), 0f),
                _ => (BoostColour, new Vector2(13f, 13f), 45f),
            };
            if (e.Kind == RunEventKind.Overtake)
            {
                // Replaces the height on the speed line: 14 / 2 + 3 = 10, so the tick spans 3 to
                // 17 above the foot.
                at = new Vector2(at.X, OvertakeTick.Y / 2f + 3f);
            }

            marker.color = colour;
            Place(marker, at, extent, turn);
            marker.gameObject.SetActive(true);
        }

        for (var i = count; i < markers.Count; i++)
        {
            markers[i].gameObject.SetActive(false);
        }

        Markers = count;
        crashLine.gameObject.SetActive(crash is not null);
        crashLabel.gameObject.SetActive(crash is not null);
        CrashX = crash is { } where ? PlotScale.At(where, 0f, Range, size).X : null;
        if (CrashX is { } x)
        {
            Place(crashLine, new Vector2(x, size.Y / 2f), new Vector2(3f, size.Y), 0f);
            // Keeps the label's centre 40 from either side, so a crash near an edge stays
            // readable. Math.Clamp throws if its limits cross, so the panel must be at least 80
            // wide.
            Place(crashLabel, new Vector2(Math.Clamp(x, 40f, size.X - 40f), size.Y + 14f), new Vector2(90f, 24f), 0f);
            crashLabel.text = "CRASH";
        }
    }

    /// <summary>
    /// From 1000 m on the label changes to kilometres: 950 stays in metres, while 1500 is passed on
    /// as 1.5.
    /// </summary>
    private static string DistanceText(float metres) =>
        metres >= 1000f ? Figures.OneDecimal(metres / 1000f) + " km" : Figures.Whole((int)metres) + " m";

    /// <summary>
    /// Returns the image inactive, for the caller to switch on. The global:: prefix is needed
    /// because this class's own Place method hides the type of that name.
    /// </summary>
    private static Image Piece(Transform area, string name, Color colour, Vector2? at = null, Vector2? extent = null)
    {
        var image = Ui.Box(area, name, global::Place.BottomLeft(at: at ?? Vector2.Zero, size: extent ?? Vector2.One), colour);
        image.rectTransform!.pivot = Ui.Centre;
        image.raycastTarget = false;
        image.gameObject.SetActive(false);
        return image;
    }

    private static Text Label(Transform area, string name, TextAnchor align)
    {
        var text = Ui.Label(area, name, "", fontSize: 15, global::Place.BottomLeft(at: Vector2.Zero, size: new(100f, 24f)), align, Palette.Muted, bold: false);
        text.rectTransform!.pivot = Ui.Centre;
        text.raycastTarget = false;
        text.gameObject.SetActive(false);
        return text;
    }

    /// <summary>
    /// Relies on the bottom-left anchor and centred pivot given by Piece and Label: the position is
    /// then the middle of the box, measured from the panel's corner, and the turn leaves that
    /// middle where it is.
    /// </summary>
    private static void Place(Graphic graphic, Vector2 centre, Vector2 extent, float degrees)
    {
        var rect = graphic.rectTransform!;
        rect.anchoredPosition = centre;
        rect.sizeDelta = extent;
        rect.localRotation = Rotation.Euler(0f, 0f, degrees);
    }
}
