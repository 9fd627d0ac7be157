using System.Numerics;

/// <summary>
/// Where a rectangle sits in its parent: the anchor point of the parent (also the rectangle's pivot),
/// the offset from that point and the size, in canvas units with y up.
/// </summary>
internal readonly record struct Place(Vector2 Anchor, Vector2 Position, Vector2 Size)
{
    public static Place TopLeft(Vector2 at, Vector2 size) => new(Ui.TopLeft, at, size);

    public static Place TopCentre(Vector2 at, Vector2 size) => new(Ui.TopCentre, at, size);

    public static Place TopRight(Vector2 at, Vector2 size) => new(Ui.TopRight, at, size);

    public static Place MiddleLeft(Vector2 at, Vector2 size) => new(Ui.MiddleLeft, at, size);

    public static Place Centre(Vector2 at, Vector2 size) => new(Ui.Centre, at, size);

    public static Place MiddleRight(Vector2 at, Vector2 size) => new(Ui.MiddleRight, at, size);

    public static Place BottomLeft(Vector2 at, Vector2 size) => new(Ui.BottomLeft, at, size);

    public static Place BottomCentre(Vector2 at, Vector2 size) => new(Ui.BottomCentre, at, size);

    public static Place BottomRight(Vector2 at, Vector2 size) => new(Ui.BottomRight, at, size);
}
