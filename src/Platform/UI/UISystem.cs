using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>
/// The world's UI: lays out the canvases, routes the pointer to the topmost control under it and
/// builds the draw list for the host.
/// </summary>
public sealed partial class UISystem
{
    /// <summary>Reference pixels a press may move and still click; past them it is a drag.</summary>
    public const float DragThreshold = 5f;

    /// <summary>The mouse's <see cref="PointerEventData.pointerId"/>; fingers use their finger ids.</summary>
    public const int MousePointerId = -1;

    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> roots = [];
    private readonly List<(Graphic Graphic, Rect Screen, Rect? Clip)> targets = [];
    private readonly List<PointerState> pointers = [];
    private int registrations;
    private ITextMeasurer measurer = EstimatingTextMeasurer.Instance;
    private int modalFrom;

    internal UISystem(World world) => this.world = world;

    /// <summary>Measures texts for layout; null restores the headless estimate.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => measurer;
        set => measurer = value ?? EstimatingTextMeasurer.Instance;
    }

    /// <summary>The dialog that owns the input since the last layout: the last <see cref="ModalLayer"/> drawn, or null.</summary>
    public ModalLayer? TopmostDialog { get; private set; }

    /// <summary>The keys and buttons the dialogs, sliders and focus answer to.</summary>
    public NavigationKeys Navigation { get; } = new();

    /// <summary>The topmost graphic that takes the pointer at a point (pixels from the bottom-left), or null.</summary>
    public Graphic? HitTest(Vector2 screenPointBottomLeft)
    {
        Walk(null);
        return TopmostAt(screenPointBottomLeft);
    }

    /// <summary>Replaces the contents of <paramref name="commands"/> with this frame's UI, back to front.</summary>
    public void BuildDrawList(List<UIDrawCommand> commands)
    {
        commands.Clear();
        Walk(commands);
        AddFocusRing(commands);
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvas.registrationIndex = registrations++;
            canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);
}
