/*
 * Packs vectors, colours, quaternions and single numbers into the Vector4 that Tween interpolates,
 * and pairs each with the TweenProperty that selects how Tween reads and writes its target.
 * Component overloads go through Make, while the material overload calls the constructor directly
 * because its owner is a separate argument. The Tween constructor registers itself with the
 * current world, so a call here has already started the animation, and the returned object serves
 * only to chain settings or kill it.
 */
using System.Numerics;
using Laneweave.Platform.Rendering;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Animation;

/// <summary>
/// Starts tweens on transforms, UI graphics, canvas groups, texts and materials. Each returns the
/// running <see cref="Tween"/>; the overloads with a start value write it at once.
/// </summary>
public static class TweenExtensions
{
    /// <summary>
    /// The null start makes Tween read the position once any delay is over, so moves made before
    /// then shift the starting point.
    /// </summary>
    public static Tween TweenPosition(this Transform transform, Vector3 to, float duration) =>
        Make(TweenProperty.Position, transform, new Vector4(to, 0f), duration, null);

    /// <summary>
    /// The start is written inside the constructor, before a chained SetDelay can run, so the
    /// object jumps there and waits out the delay in place.
    /// </summary>
    public static Tween TweenPosition(this Transform transform, Vector3 from, Vector3 to, float duration) =>
        Make(TweenProperty.Position, transform, new Vector4(to, 0f), duration, new Vector4(from, 0f));

    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float duration) =>
        Make(TweenProperty.LocalPosition, transform, new Vector4(to, 0f), duration, null);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 from, Vector3 to, float duration) =>
        Make(TweenProperty.LocalPosition, transform, new Vector4(to, 0f), duration, new Vector4(from, 0f));

    /// <summary>
    /// Takes a RectTransform because Tween casts the target to that type for this property.
    /// </summary>
    public static Tween TweenAnchoredPosition(this RectTransform transform, Vector2 to, float duration) =>
        Make(TweenProperty.AnchoredPosition, transform, new Vector4(to, 0f, 0f), duration, null);

    public static Tween TweenAnchoredPosition(this RectTransform transform, Vector2 from, Vector2 to, float duration) =>
        Make(TweenProperty.AnchoredPosition, transform, new Vector4(to, 0f, 0f), duration, new Vector4(from, 0f, 0f));

    /// <summary>Animates the local scale.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Make(TweenProperty.LocalScale, transform, new Vector4(to, 0f), duration, null);

    public static Tween TweenScale(this Transform transform, Vector3 from, Vector3 to, float duration) =>
        Make(TweenProperty.LocalScale, transform, new Vector4(to, 0f), duration, new Vector4(from, 0f));

    /// <summary>Turns the world rotation along the shorter arc.</summary>
    public static Tween TweenRotation(this Transform transform, Quaternion to, float duration) =>
        Make(TweenProperty.Rotation, transform, Pack(to), duration, null);

    /// <summary>Turns the local rotation along the shorter arc.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Quaternion to, float duration) =>
        Make(TweenProperty.LocalRotation, transform, Pack(to), duration, null);

    /// <summary>Interpolates the local Euler angles as numbers, so whole turns (0 to 720 degrees) spin.</summary>
    public static Tween TweenLocalEulerAngles(this Transform transform, Vector3 to, float duration) =>
        Make(TweenProperty.LocalEulerAngles, transform, new Vector4(to, 0f), duration, null);

    /// <summary>
    /// From 0 to 720 degrees with a linear ease, the halfway frame writes 360.
    /// </summary>
    public static Tween TweenLocalEulerAngles(this Transform transform, Vector3 from, Vector3 to, float duration) =>
        Make(TweenProperty.LocalEulerAngles, transform, new Vector4(to, 0f), duration, new Vector4(from, 0f));

    /// <summary>
    /// Tween clamps each channel to 0..1 on writing, so an overshooting curve can't push a colour
    /// outside that range.
    /// </summary>
    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Make(TweenProperty.GraphicColor, graphic, Pack(to), duration, null);

    public static Tween TweenColor(this Graphic graphic, Color from, Color to, float duration) =>
        Make(TweenProperty.GraphicColor, graphic, Pack(to), duration, Pack(from));

    /// <summary>Animates only the alpha of the graphic's colour.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Make(TweenProperty.GraphicAlpha, graphic, new Vector4(to, 0f, 0f, 0f), duration, null);

    /// <summary>
    /// Each write keeps the red, green and blue the graphic has at that moment, so other code may
    /// change them meanwhile.
    /// </summary>
    public static Tween TweenAlpha(this Graphic graphic, float from, float to, float duration) =>
        Make(TweenProperty.GraphicAlpha, graphic, new Vector4(to, 0f, 0f, 0f), duration, new Vector4(from, 0f, 0f, 0f));

    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Make(TweenProperty.CanvasGroupAlpha, group, new Vector4(to, 0f, 0f, 0f), duration, null);

    public static Tween TweenAlpha(this CanvasGroup group, float from, float to, float duration) =>
        Make(TweenProperty.CanvasGroupAlpha, group, new Vector4(to, 0f, 0f, 0f), duration, new Vector4(from, 0f, 0f, 0f));

    /// <summary>Animates the font size, truncated to whole pixels each frame.</summary>
    public static Tween TweenFontSize(this Text text, float to, float duration) =>
        Make(TweenProperty.FontSize, text, new Vector4(to, 0f, 0f, 0f), duration, null);

    /// <summary>
    /// From 10 to 20 with a linear ease, progress 0.58 gives 15.8 and writes 15.
    /// </summary>
    public static Tween TweenFontSize(this Text text, float from, float to, float duration) =>
        Make(TweenProperty.FontSize, text, new Vector4(to, 0f, 0f, 0f), duration, new Vector4(from, 0f, 0f, 0f));

    /// <summary>A material belongs to no object: give an <paramref name="owner"/> for the tween to end with.</summary>
    public static Tween TweenColor(this Material material, Color to, float duration, EngineObject? owner = null)
    {
        // Tween accepts a null target, so without this check the failure would come only when a
        // later frame reads the colour.
        ArgumentNullException.ThrowIfNull(material);
        return new Tween(TweenProperty.MaterialColor, material, owner, Pack(to), duration);
    }

    /// <summary>
    /// Passes the component as both target and owner: the owner check also ends the tween when the
    /// component's game object is destroyed.
    /// </summary>
    private static Tween Make(TweenProperty property, Component target, Vector4 to, float duration, Vector4? from)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new Tween(property, target, target, to, duration, from);
    }

    /// <summary>
    /// The r, g, b, a order must match Tween's own colour conversions.
    /// </summary>
    private static Vector4 Pack(Color c) => new(c.r, c.g, c.b, c.a);

    /// <summary>
    /// Keeps X, Y, Z, W order, which Tween relies on when it rebuilds the quaternion to slerp.
    /// </summary>
    private static Vector4 Pack(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
