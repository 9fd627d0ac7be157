using Laneweave.Platform;

/// <summary>A motorbike: a naked street bike, or a superbike with a full fairing and a rider tucked in.</summary>
internal sealed record MotoDesign(string Name, Color Paint)
{
    public bool Faired { get; init; }

    public float WheelRadius { get; init; } = 0.32f;

    public float Wheelbase { get; init; } = 1.42f;

    public Color Suit { get; init; } = new(0.12f, 0.12f, 0.14f);
}
