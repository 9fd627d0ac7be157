using System.Numerics;

namespace Laneweave.Platform.Rendering;

/// <summary>
/// Picks the lights a camera uploads and, for each object, the few of them that reach it most, so
/// a scene may hold many head and tail lights while each surface pays for a handful.
/// </summary>
public static class LightChooser
{
    /// <summary>Lights one object is lit by at most.</summary>
    public const int MaxPerObject = 8;

    /// <summary>Lights one camera's view holds at most.</summary>
    public const int MaxPerView = 64;

    /// <summary>
    /// How much of the light can reach a sphere: its strength times the falloff at the sphere's
    /// nearest point; 0 when the sphere lies beyond the range or wholly outside a spot's cone.
    /// </summary>
    public static float Reach(in ViewLight light, Vector3 center, float radius)
    {
        var offset = center - light.Position;
        var distance = offset.Length();
        var gap = Math.Max(0f, distance - radius);
        if (gap >= light.Range || light.Strength <= 0f)
        {
            return 0f;
        }

        if (light.IsSpot && distance > radius)
        {
            var toCenter = Vector3.Dot(offset / distance, light.Direction);
            var angle = MathF.Acos(Math.Clamp(toCenter, -1f, 1f));
            var halfCone = MathF.Acos(light.CosHalfAngle);
            var halfSphere = MathF.Asin(Math.Clamp(radius / distance, 0f, 1f));
            if (angle - halfSphere > halfCone)
            {
                return 0f;
            }
        }

        var fade = 1f - (gap / light.Range);
        return light.Strength * fade * fade;
    }

    /// <summary>
    /// Writes into <paramref name="chosen"/> the indices of the lights that reach the sphere most,
    /// the strongest first, as many as it holds; returns how many it wrote.
    /// </summary>
    public static int Choose(ReadOnlySpan<ViewLight> lights, Vector3 center, float radius, Span<int> chosen)
    {
        Span<float> scores = stackalloc float[chosen.Length];
        var count = 0;
        for (var i = 0; i < lights.Length; i++)
        {
            var score = Reach(lights[i], center, radius);
            if (score <= 0f || (count == chosen.Length && score <= scores[count - 1]))
            {
                continue;
            }

            var at = count < chosen.Length ? count++ : count - 1;
            while (at > 0 && scores[at - 1] < score)
            {
                scores[at] = scores[at - 1];
                chosen[at] = chosen[at - 1];
                at--;
            }

            scores[at] = score;
            chosen[at] = i;
        }

        return count;
    }

    /// <summary>
    /// Fills <paramref name="view"/> with the point and spot lights whose reach the frustum can see,
    /// the nearest to <paramref name="eye"/> kept when there are more than <see cref="MaxPerView"/>.
    /// </summary>
    public static void CollectView(IReadOnlyList<Light> lights, Frustum frustum, Vector3 eye, List<ViewLight> view)
    {
        view.Clear();
        var farthest = -1;
        var farthestGap = float.MinValue;
        for (var index = 0; index < lights.Count; index++)
        {
            var light = lights[index];
            if (light.type == LightType.Directional)
            {
                continue;
            }

            var candidate = ViewLight.From(light, index);
            if (candidate.Strength <= 0f || !frustum.IntersectsSphere(candidate.Position, candidate.Range))
            {
                continue;
            }

            var gap = Vector3.Distance(candidate.Position, eye) - candidate.Range;
            if (view.Count < MaxPerView)
            {
                view.Add(candidate);
                farthest = -1;
                continue;
            }

            if (farthest < 0)
            {
                farthestGap = float.MinValue;
                for (var i = 0; i < view.Count; i++)
                {
                    var g = Vector3.Distance(view[i].Position, eye) - view[i].Range;
                    if (g > farthestGap)
                    {
                        farthestGap = g;
                        farthest = i;
                    }
                }
            }

            if (gap < farthestGap)
            {
                view[farthest] = candidate;
                farthest = -1;
            }
        }
    }
}
