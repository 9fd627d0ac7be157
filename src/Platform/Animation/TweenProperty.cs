/*
 * Selects the branch of Tween's Read and Write switches, and with it the target type they cast to.
 */
namespace Laneweave.Platform.Animation;

/// <summary>What a tween writes each frame.</summary>
internal enum TweenProperty
{
    Position,
    LocalPosition,
    AnchoredPosition,
    LocalScale,
    Rotation,
    LocalRotation,
    LocalEulerAngles,
    GraphicColor,
    GraphicAlpha,
    CanvasGroupAlpha,
    MaterialColor,
    FontSize,
    Value,
}
