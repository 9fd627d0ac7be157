using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>Something drawn in a UI rectangle: a picture or a text. It can take the pointer (<see cref="raycastTarget"/>).</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Colour multiplier set by the control that owns this graphic (pressed, disabled).</summary>
    [NotCloned]
    internal Color stateTint = Color.white;

    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer hits this graphic (and stops there).</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>Appends what this graphic shows in <paramref name="local"/>, its rectangle in its own units.</summary>
    internal abstract void AddDrawCommands(List<UIDrawCommand> commands, RectTransform rt, Rect local, float alpha, ITextMeasurer measurer);

    /// <summary>A colour with the control's tint and the groups' alpha applied.</summary>
    internal Color Shade(Color baseColor, float alpha)
    {
        var c = baseColor * stateTint;
        return c with { a = c.a * alpha };
    }

    /// <summary>
    /// Screen rectangle (top-left origin) of <paramref name="local"/>, unrotated, and the clockwise
    /// screen rotation of the element; for an unrotated tree the rectangle is exact.
    /// </summary>
    internal static Rect Place(RectTransform rt, Rect local, out float rotation)
    {
        var m = rt.localToWorldMatrix;
        // A half turn also leaves the off-diagonal terms at zero; only positive diagonals are unturned.
        if (MathF.Abs(m.M12) < 1e-5f && MathF.Abs(m.M21) < 1e-5f && m.M11 > 0f && m.M22 > 0f)
        {
            rotation = 0f;
            return rt.ScreenBounds(local);
        }

        var scaleX = new Vector2(m.M11, m.M12).Length();
        var scaleY = new Vector2(m.M21, m.M22).Length();
        var centre = Vector2.Transform(local.center, m);
        var width = local.width * scaleX;
        var height = local.height * scaleY;
        rotation = -MathF.Atan2(m.M12, m.M11) * Rotation.Rad2Deg;
        return new Rect(centre.X - (width / 2f), Screen.height - centre.Y - (height / 2f), width, height);
    }

    /// <summary>Screen pixels per local unit vertically (canvas scale times every local scale).</summary>
    internal static float PixelScale(RectTransform rt)
    {
        var m = rt.localToWorldMatrix;
        return new Vector2(m.M21, m.M22).Length();
    }
}
