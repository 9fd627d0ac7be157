using System.Numerics;

namespace Laneweave.Platform.Rendering;

/// <summary>
/// Bakes lights that never move into a static mesh's <see cref="Mesh.bakedLight"/>, with the same
/// falloff, cone and wrap the host lights surfaces with pixel by pixel. Per-vertex light can only
/// show a pool if there are vertices inside it, so first every triangle that the lights reach is
/// cut along upright planes at the given x and z, as far as the lights reach: ground gets a grid,
/// walls get strips whose light runs from foot to top. The caller sets the planes closer where the
/// light changes fast. They are the same for every triangle and a cut edge is worked out from its
/// ends in one fixed order, so neighbouring faces that are both cut split a shared edge at the very
/// same points and no crack opens between them. Faces whose light the blend of their corners
/// already shows well are left whole; faces at a join with the next mesh are always cut, so both
/// sides of the join have the same points and the same light.
/// </summary>
public static class LightBaker
{
    /// <summary>How far the blended light may stray from the true light before a face is cut: a few levels of 8 bits on the darkest surfaces.</summary>
    private const float Tolerance = 0.06f;

    /// <summary>Metres between the points a face's light is tried at.</summary>
    private const float SampleSpacing = 1f;

    private const int MaxSteps = 40;

    /// <summary>Metres within which a corner counts as lying on a cutting plane.</summary>
    private const float OnPlane = 1e-4f;

    /// <summary>Metres a face standing on edge must rise before it is worth cutting.</summary>
    private const float MinEdgeHeight = 0.25f;

    /// <summary>The light reaching a surface at <paramref name="position"/> facing <paramref name="normal"/>.</summary>
    public static Vector3 Reach(in ViewLight light, Vector3 position, Vector3 normal)
    {
        var toLight = light.Position - position;
        var d2 = MathF.Max(toLight.LengthSquared(), 1e-8f);
        var l = toLight / MathF.Sqrt(d2);
        var fade = Math.Clamp(1f - (d2 / (light.Range * light.Range)), 0f, 1f);
        var cone = light.IsSpot ? SmoothStep(light.CosHalfAngle, light.CosHalfAngle + ((1f - light.CosHalfAngle) * 0.3f), Vector3.Dot(-l, light.Direction)) : 1f;
        var wrap = Math.Clamp((Vector3.Dot(normal, l) * 0.7f) + 0.3f, 0f, 1f);
        return light.Color * (fade * fade * cone * wrap);
    }

    /// <summary>
    /// What the baked lights among <paramref name="lights"/> give an object that moves, at the
    /// middle of its box: their light, and the direction it comes from on the whole, for the host
    /// to shade the object's vertices with. Zero light when none reaches it.
    /// </summary>
    public static Vector3 AtObject(ReadOnlySpan<ViewLight> lights, Bounds box, out Vector3 direction)
    {
        var sum = Vector3.Zero;
        var toward = Vector3.Zero;
        var centre = box.center;
        foreach (var light in lights)
        {
            if (!light.Baked)
            {
                continue;
            }

            var toLight = light.Position - centre;
            var d2 = MathF.Max(toLight.LengthSquared(), 1e-8f);
            if (d2 >= light.Range * light.Range)
            {
                continue;
            }

            var l = toLight / MathF.Sqrt(d2);
            var fade = 1f - (d2 / (light.Range * light.Range));
            var cone = light.IsSpot ? SmoothStep(light.CosHalfAngle, light.CosHalfAngle + ((1f - light.CosHalfAngle) * 0.3f), Vector3.Dot(-l, light.Direction)) : 1f;
            var reach = light.Color * (fade * fade * cone);
            sum += reach;
            toward += l * MathF.Max(reach.X, MathF.Max(reach.Y, reach.Z));
        }

        direction = toward.LengthSquared() > 1e-12f ? Vector3.Normalize(toward) : Vector3.UnitY;
        return sum;
    }

    /// <summary>The sum of <see cref="Reach"/> over <paramref name="lights"/>.</summary>
    public static Vector3 Sum(ReadOnlySpan<ViewLight> lights, Vector3 position, Vector3 normal)
    {
        var sum = Vector3.Zero;
        foreach (var light in lights)
        {
            sum += Reach(light, position, normal);
        }

        return sum;
    }

    /// <summary>
    /// A copy of <paramref name="mesh"/> cut along the planes x = each of <paramref name="xPlanes"/>
    /// and z = each of <paramref name="zPlanes"/> where <paramref name="lights"/> (in the mesh's own
    /// space) reach, with their light baked into every vertex. <paramref name="joinZ"/> are the z at
    /// which the mesh meets its neighbours. Without lights the mesh is copied as it is, with no baked light.
    /// </summary>
    public static Mesh Bake(Mesh mesh, ReadOnlySpan<ViewLight> lights, ReadOnlySpan<float> xPlanes, ReadOnlySpan<float> zPlanes, ReadOnlySpan<float> joinZ = default)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!mesh.IsValid(out var problem))
        {
            throw new ArgumentException($"mesh '{mesh.name}' cannot be baked: {problem}", nameof(mesh));
        }

        var output = new Output(mesh);
        var reach = Reachable(lights);
        var xs = reach is { } r ? Within(xPlanes, r.min.X, r.max.X) : [];
        var zs = reach is { } q ? Within(zPlanes, q.min.Z, q.max.Z) : [];
        var pieces = new List<Corner[]>();
        var triangles = mesh.triangles;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            pieces.Clear();
            Corner[] triangle = [output.Corner(triangles[t]), output.Corner(triangles[t + 1]), output.Corner(triangles[t + 2])];
            pieces.Add(triangle);
            if (reach is { } box && Touches(triangle, box) && Shows(triangle) && (AtJoin(triangle, joinZ) || Uneven(triangle, lights)))
            {
                Cut(pieces, 0, xs);
                Cut(pieces, 2, zs);
            }

            foreach (var piece in pieces)
            {
                output.Add(piece);
            }
        }

        return output.ToMesh(lights);
    }

    /// <summary>Planes from <paramref name="from"/> to <paramref name="to"/>, <paramref name="step"/> apart.</summary>
    public static float[] Planes(float from, float to, float step)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        var count = Math.Max(0, (int)MathF.Floor(((to - from) / step) + 1e-4f) + 1);
        return [.. Enumerable.Range(0, count).Select(i => from + (i * step))];
    }

    /// <summary>The box the lights can light: a spot no further than its cone allows along each axis.</summary>
    public static Bounds? Reachable(ReadOnlySpan<ViewLight> lights)
    {
        Bounds? box = null;
        foreach (var light in lights)
        {
            if (light.Strength <= 0f)
            {
                continue;
            }

            var low = Vector3.Zero;
            var high = Vector3.Zero;
            for (var axis = 0; axis < 3; axis++)
            {
                var e = Axis(axis);
                low = With(low, axis, light.Position.Get(axis) - (light.Range * Extent(light, -e)));
                high = With(high, axis, light.Position.Get(axis) + (light.Range * Extent(light, e)));
            }

            var lit = Bounds.FromMinMax(low, high);
            box = box is { } b ? Bounds.FromMinMax(Vector3.Min(b.min, lit.min), Vector3.Max(b.max, lit.max)) : lit;
        }

        return box;
    }

    /// <summary>
    /// Whether the light across the triangle differs from what its corners' light, blended across
    /// it, would show: only those are cut. Points are tried about a metre apart, so a pool that
    /// falls inside a large face without touching its corners is found too.
    /// </summary>
    private static bool Uneven(Corner[] triangle, ReadOnlySpan<ViewLight> lights)
    {
        var a = triangle[0].Position;
        var b = triangle[1].Position;
        var c = triangle[2].Position;
        var la = Sum(lights, a, Unit(triangle[0].Normal));
        var lb = Sum(lights, b, Unit(triangle[1].Normal));
        var lc = Sum(lights, c, Unit(triangle[2].Normal));
        var normal = Unit(triangle[0].Normal + triangle[1].Normal + triangle[2].Normal);
        var longest = MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));
        var steps = Math.Clamp((int)MathF.Ceiling(longest / SampleSpacing), 2, MaxSteps);
        for (var i = 0; i <= steps; i++)
        {
            for (var j = 0; i + j <= steps; j++)
            {
                var u = (float)i / steps;
                var v = (float)j / steps;
                var w = 1f - u - v;
                var blended = (la * w) + (lb * u) + (lc * v);
                var actual = Sum(lights, (a * w) + (b * u) + (c * v), normal);
                var error = Vector3.Abs(actual - blended);
                if (MathF.Max(error.X, MathF.Max(error.Y, error.Z)) > Tolerance)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a pool on the face can be seen: faces turned to the ground and low strips on edge (the
    /// sides of kerbs and markings) are left whole, since they show at most as a sliver.
    /// </summary>
    private static bool Shows(Corner[] triangle)
    {
        var normal = Unit(triangle[0].Normal + triangle[1].Normal + triangle[2].Normal);
        if (normal.Y < -0.5f)
        {
            return false;
        }

        if (normal.Y > 0.5f)
        {
            return true;
        }

        var low = MathF.Min(triangle[0].Position.Y, MathF.Min(triangle[1].Position.Y, triangle[2].Position.Y));
        var high = MathF.Max(triangle[0].Position.Y, MathF.Max(triangle[1].Position.Y, triangle[2].Position.Y));
        return high - low >= MinEdgeHeight;
    }

    private static bool Touches(Corner[] triangle, Bounds box)
    {
        var min = Vector3.Min(triangle[0].Position, Vector3.Min(triangle[1].Position, triangle[2].Position));
        var max = Vector3.Max(triangle[0].Position, Vector3.Max(triangle[1].Position, triangle[2].Position));
        return min.X <= box.max.X && max.X >= box.min.X && min.Y <= box.max.Y && max.Y >= box.min.Y && min.Z <= box.max.Z && max.Z >= box.min.Z;
    }

    private static bool AtJoin(Corner[] triangle, ReadOnlySpan<float> joinZ)
    {
        foreach (var z in joinZ)
        {
            foreach (var corner in triangle)
            {
                if (MathF.Abs(corner.Position.Z - z) < 1e-4f)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : Vector3.UnitY;

    /// <summary>How far along <paramref name="axis"/> (a unit vector) the light reaches, as a part of its range.</summary>
    private static float Extent(in ViewLight light, Vector3 axis)
    {
        if (!light.IsSpot)
        {
            return 1f;
        }

        var half = MathF.Acos(Math.Clamp(light.CosHalfAngle, -1f, 1f));
        var off = MathF.Acos(Math.Clamp(Vector3.Dot(light.Direction, axis), -1f, 1f));
        var closest = MathF.Max(0f, off - half);
        return closest >= MathF.PI / 2f ? 0f : MathF.Cos(closest);
    }

    private static float[] Within(ReadOnlySpan<float> planes, float min, float max)
    {
        var inside = new List<float>(planes.Length);
        foreach (var plane in planes)
        {
            if (plane > min && plane < max)
            {
                inside.Add(plane);
            }
        }

        inside.Sort();
        return [.. inside.Distinct()];
    }

    private static void Cut(List<Corner[]> pieces, int axis, float[] planes)
    {
        foreach (var plane in planes)
        {
            var count = pieces.Count;
            for (var i = 0; i < count; i++)
            {
                if (Split(pieces[i], axis, plane, out var below, out var above))
                {
                    pieces[i] = below;
                    pieces.Add(above);
                }
            }
        }
    }

    /// <summary>Splits a convex polygon where it crosses the plane; false when it lies on one side.</summary>
    private static bool Split(Corner[] polygon, int axis, float plane, out Corner[] below, out Corner[] above)
    {
        var hasBelow = false;
        var hasAbove = false;
        foreach (var c in polygon)
        {
            var s = Side(c, axis, plane);
            hasBelow |= s < 0f;
            hasAbove |= s > 0f;
        }

        if (!hasBelow || !hasAbove)
        {
            below = above = polygon;
            return false;
        }

        var under = new List<Corner>(polygon.Length + 1);
        var over = new List<Corner>(polygon.Length + 1);
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            var sa = Side(a, axis, plane);
            var sb = Side(b, axis, plane);
            if (sa <= 0f)
            {
                under.Add(a);
            }

            if (sa >= 0f)
            {
                over.Add(a);
            }

            if ((sa < 0f && sb > 0f) || (sa > 0f && sb < 0f))
            {
                var cut = Corner.OnPlane(a, b, axis, plane);
                under.Add(cut);
                over.Add(cut);
            }
        }

        below = [.. under];
        above = [.. over];
        return true;
    }

    /// <summary>Which side of the plane a corner is on; a corner a rounding error off it counts as on it, so no sliver is cut.</summary>
    private static float Side(Corner corner, int axis, float plane)
    {
        var s = corner.Position.Get(axis) - plane;
        return MathF.Abs(s) < OnPlane ? 0f : s;
    }

    private static Vector3 Axis(int axis) => axis switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    private static float Get(this Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    private static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>A polygon corner: a vertex of the source mesh or a point on one of its edges.</summary>
    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color)
    {
        /// <summary>Where edge a-b meets the plane, worked out from the lesser end so both faces of the edge agree.</summary>
        public static Corner OnPlane(Corner a, Corner b, int axis, float plane)
        {
            if (Less(b.Position, a.Position))
            {
                (a, b) = (b, a);
            }

            var t = (plane - a.Position.Get(axis)) / (b.Position.Get(axis) - a.Position.Get(axis));
            var position = Vector3.Lerp(a.Position, b.Position, t);
            position = With(position, axis, plane);
            return new Corner(position, Vector3.Lerp(a.Normal, b.Normal, t), Vector2.Lerp(a.Uv, b.Uv, t), Color.Lerp(a.Color, b.Color, t));
        }

        private static bool Less(Vector3 p, Vector3 q) => p.X != q.X ? p.X < q.X : p.Y != q.Y ? p.Y < q.Y : p.Z < q.Z;
    }

    /// <summary>The mesh being made: corners shared where they match exactly, triangles fanned from each piece.</summary>
    private sealed class Output(Mesh source)
    {
        private readonly Dictionary<Corner, int> shared = [];
        private readonly List<Corner> corners = [];
        private readonly List<int> indices = [];

        public Corner Corner(int vertex) => new(
            source.vertices[vertex],
            source.normals.Length > 0 ? source.normals[vertex] : Vector3.UnitY,
            source.uv.Length > 0 ? source.uv[vertex] : Vector2.Zero,
            source.colors.Length > 0 ? source.colors[vertex] : Color.white);

        public void Add(Corner[] piece)
        {
            var first = Index(piece[0]);
            for (var i = 1; i + 1 < piece.Length; i++)
            {
                indices.Add(first);
                indices.Add(Index(piece[i]));
                indices.Add(Index(piece[i + 1]));
            }
        }

        public Mesh ToMesh(ReadOnlySpan<ViewLight> lights)
        {
            var mesh = new Mesh(source.name)
            {
                vertices = [.. corners.Select(c => c.Position)],
                normals = source.normals.Length > 0 ? [.. corners.Select(c => c.Normal)] : [],
                uv = source.uv.Length > 0 ? [.. corners.Select(c => c.Uv)] : [],
                colors = source.colors.Length > 0 ? [.. corners.Select(c => c.Color)] : [],
                triangles = [.. indices],
            };
            if (lights.Length > 0)
            {
                var baked = new Vector3[corners.Count];
                for (var i = 0; i < baked.Length; i++)
                {
                    baked[i] = Sum(lights, corners[i].Position, Unit(corners[i].Normal));
                }

                mesh.bakedLight = baked;
            }

            return mesh;
        }

        private int Index(Corner corner)
        {
            if (!shared.TryGetValue(corner, out var index))
            {
                index = corners.Count;
                corners.Add(corner);
                shared.Add(corner, index);
            }

            return index;
        }
    }
}
