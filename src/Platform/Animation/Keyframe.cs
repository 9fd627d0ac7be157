namespace Laneweave.Platform.Animation;

/// <summary>
/// One point of an <see cref="AnimationCurve"/>: a value at a time, with the slopes (value per unit
/// of time) the curve arrives with and leaves with. An infinite slope holds the value as a step.
/// </summary>
public readonly record struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f);
