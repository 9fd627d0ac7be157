using System.Numerics;

namespace Laneweave.Platform.Rendering;

/// <summary>
/// Picks the lights a camera uploads and, for each object, the few of them that reach it most, so
/// a scene may hold many head and tail lights while each surface pays for a handful.
/// </summary>
public static class LightChooser
{
    /// <summary>Lights one object is lit by at most.</summary>
    public const int MaxPerObject = 4;

    /// <summary>Lights one camera's view holds at most.</summary>
    public const int MaxPerView = 48;

    /// <summary>
    /// How much of the light can reach a box: its strength times the falloff (1 - (d / range)²)² at
    /// the box's nearest point; 0 when the box lies beyond the range or, for a spot, when neither the
    /// nearest point, the centre nor a corner of the box lies inside the cone.
    /// </summary>
    public static float Reach(in ViewLight light, Bounds box)
    {
        var nearest = box.ClosestPoint(light.Position);
        var gap = Vector3.Distance(nearest, light.Position);
        if (gap >= light.Range || light.Strength <= 0f)
        {
            return 0f;
        }

        if (light.IsSpot && gap > 0f && !ConeTouches(light, box, nearest))
        {
            return 0f;
        }

        var near = gap / light.Range;
        var fade = 1f - (near * near);
        return light.Strength * fade * fade;
    }

    /// <summary>
    /// Writes into <paramref name="chosen"/> the indices of the lights that reach the box most,
    /// the strongest first, as many as it holds; returns how many it wrote. Baked lights are never
    /// chosen: static meshes carry them and moving objects get them as one term (<see cref="LightBaker.AtObject"/>).
    /// </summary>
    public static int Choose(ReadOnlySpan<ViewLight> lights, Bounds box, Span<int> chosen)
    {
        Span<float> scores = stackalloc float[chosen.Length];
        var count = 0;
        for (var i = 0; i < lights.Length; i++)
        {
            if (lights[i].Baked)
            {
                continue;
            }

            var score = Reach(lights[i], box);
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

    private static bool ConeTouches(in ViewLight light, Bounds box, Vector3 nearest)
    {
        // A little wider than the cone, so a box that the cone grazes between these points still counts.
        var cos = MathF.Cos(Math.Min(MathF.PI, MathF.Acos(light.CosHalfAngle) + 0.15f));
        if (InCone(light, nearest, cos) || InCone(light, box.center, cos))
        {
            return true;
        }

        var min = box.min;
        var max = box.max;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            if (InCone(light, point, cos))
            {
                return true;
            }
        }

        return false;
    }

    private static bool InCone(in ViewLight light, Vector3 point, float cos)
    {
        var offset = point - light.Position;
        var length = offset.Length();
        return length < 1e-4f || Vector3.Dot(offset, light.Direction) >= cos * length;
    }
}
