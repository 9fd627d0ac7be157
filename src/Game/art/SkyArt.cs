/*
 * Builds the whole sky as one vertex-coloured mesh for a scene and weather pair. SkyArt.Build
 * takes the fog colour and sun direction from WeatherLook and adds shapes to a DomeBuilder, which
 * gathers vertices, colours and indices until ToMesh makes a mesh of them. Distance decides what
 * covers what: the dome lies at Radius, stars at 0.95 of it, sun and moon near 0.9, clouds near
 * 0.8. One seeded random generator feeds the stars or clouds in a fixed order.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>
/// The sky around the camera: a dome shaded from the fog colour at the horizon to the zenith, with
/// the sun low over the horizon at dusk, flat clouds by day and dusk, the moon and stars at night.
/// Vertex coloured, drawn unlit with <see cref="ArtMaterials.Sky"/> and kept centred on the camera by <see cref="SkyDome"/>.
/// </summary>
public static class SkyArt
{
    /// <summary>
    /// Beyond every weather's fog end, so what the dome hides is fogged out already, and inside the
    /// driving camera's far plane; a camera that sees less far shows its clear colour instead.
    /// </summary>
    public const float Radius = 380f;

    public static Mesh Build(int scene, int weather)
    {
        var look = WeatherLook.For(scene, weather);
        // Seeded from both arguments so a sky repeats on each build; adding or reordering a draw
        // below changes everything drawn after it.
        var random = new System.Random(31 + (scene * 7) + weather);
        var dome = new DomeBuilder();
        // Weather 1 is dusk and 2 is night; other values fall through to the day colours here and
        // to the white clouds below.
        var (mid, zenith) = weather switch
        {
            1 => (new Color(0.86f, 0.46f, 0.56f), new Color(0.3f, 0.2f, 0.46f)),
            2 => (new Color(0.04f, 0.06f, 0.15f), new Color(0.01f, 0.02f, 0.06f)),
            _ => (new Color(0.55f, 0.72f, 0.92f), new Color(0.28f, 0.52f, 0.86f)),
        };
        dome.Dome(look.FogColor, mid, zenith);

        var toSun = -look.SunDirection;
        if (weather == 1)
        {
            // Layers 0, 1 and 2 put glow, rim and core at 0.90, 0.89 and 0.88 of Radius, so the
            // larger discs do not hide the smaller ones.
            dome.Disc(toSun, 0.085f, Color.Lerp(look.FogColor, new Color(1f, 0.8f, 0.45f), 0.5f), 0f);
            dome.Disc(toSun, 0.058f, new Color(1f, 0.87f, 0.55f), 1f);
            dome.Disc(toSun, 0.042f, new Color(1f, 0.96f, 0.8f), 2f);
        }

        if (weather == 2)
        {
            dome.Disc(-look.SunDirection, 0.03f, new Color(0.92f, 0.94f, 0.86f), 0f);
            for (var i = 0; i < 140; i++)
            {
                var azimuth = (float)random.NextDouble() * MathF.Tau;
                // The exponent crowds stars toward the horizon: a draw of 0.5 gives about 0.47 rad
                // (27 degrees). The top of the range, 1.4 rad, stays short of straight up, where
                // Basis has no answer.
                var elevation = 0.1f + (MathF.Pow((float)random.NextDouble(), 1.8f) * 1.3f);
                var dir = new Vector3(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(azimuth));
                var bright = 0.55f + (0.45f * (float)random.NextDouble());
                dome.Star(dir, 0.004f + (0.004f * (float)random.NextDouble()), new Color(bright, bright, bright * 0.95f + 0.05f));
            }
        }
        else
        {
            var cloud = weather == 1 ? new Color(1f, 0.76f, 0.66f) : new Color(0.98f, 0.98f, 1f);
            var shade = weather == 1 ? new Color(0.78f, 0.5f, 0.62f) : new Color(0.86f, 0.9f, 0.96f);
            for (var i = 0; i < 9; i++)
            {
                // Azimuth 0 is +z, so clouds keep to within 1.6 rad either side of the direction
                // vehicles face, unlike the stars, which go all round.
                var azimuth = (((float)random.NextDouble() * 2f) - 1f) * 1.6f;
                var elevation = 0.05f + ((float)random.NextDouble() * 0.28f);
                var dir = new Vector3(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(azimuth));
                dome.Cloud(dir, 0.05f + ((float)random.NextDouble() * 0.05f), cloud, shade, random);
            }
        }

        return dome.ToMesh($"Sky{scene}{weather}");
    }

    /// <summary>Triangles seen from the centre, their colours shown as they are.</summary>
    private sealed class DomeBuilder
    {
        /// <summary>
        /// Positions and colours run in parallel, one colour per vertex; indices holds triples
        /// pointing into both.
        /// </summary>
        private readonly List<Vector3> positions = [];
        private readonly List<Color> colors = [];
        private readonly List<int> indices = [];

        public void Dome(Color horizon, Color mid, Color zenith)
        {
            // Ring heights in degrees, closer together near the horizon where the colour changes
            // fastest. The ring at -20 carries the horizon colour below eye level.
            float[] elevations = [-20f, 0f, 4f, 10f, 20f, 35f, 55f, 75f, 90f];
            const int segments = 24;
            var first = positions.Count;
            foreach (var e in elevations)
            {
                var t = Math.Clamp(e / 90f, 0f, 1f);
                // The middle colour is reached at a quarter of the way up, 22.5 degrees. The ring
                // at 10 degrees has t = 0.111 and so lies 44% of the way from horizon to mid.
                var color = t < 0.25f ? Color.Lerp(horizon, mid, t / 0.25f) : Color.Lerp(mid, zenith, (t - 0.25f) / 0.75f);
                var rad = e * Rotation.Deg2Rad;
                for (var s = 0; s < segments; s++)
                {
                    var a = MathF.Tau * s / segments;
                    positions.Add(new Vector3(MathF.Cos(rad) * MathF.Sin(a), MathF.Sin(rad), MathF.Cos(rad) * MathF.Cos(a)) * Radius);
                    colors.Add(color);
                }
            }

            for (var r = 0; r + 1 < elevations.Length; r++)
            {
                for (var s = 0; s < segments; s++)
                {
                    var a = first + (r * segments) + s;
                    // The modulo joins the last column back to the first, closing the ring without
                    // a duplicate seam.
                    var b = first + (r * segments) + ((s + 1) % segments);
                    Triangle(a, b, b + segments);
                    Triangle(a, b + segments, a + segments);
                }
            }
        }

        /// <summary>A flat disc toward <paramref name="dir"/>, <paramref name="size"/> its radius over the distance; higher layers lie nearer.</summary>
        public void Disc(Vector3 dir, float size, Color color, float layer)
        {
            var (right, up) = Basis(dir);
            var center = dir * Radius * (0.9f - (layer * 0.01f));
            var radius = size * Radius;
            var hub = Add(center, color);
            const int sides = 20;
            // Runs one step past the last side, so the rim's end repeats its start and the fan
            // below needs no wraparound.
            for (var i = 0; i <= sides; i++)
            {
                var a = MathF.Tau * i / sides;
                Add(center + (((right * MathF.Cos(a)) + (up * MathF.Sin(a))) * radius), color);
            }

            for (var i = 0; i < sides; i++)
            {
                Triangle(hub, hub + 1 + i, hub + 2 + i);
            }
        }

        public void Star(Vector3 dir, float size, Color color)
        {
            var (right, up) = Basis(dir);
            // Nearer than the dome's flat facets, which sag to about 0.98 of Radius between their
            // corners, yet behind the moon.
            var center = dir * Radius * 0.95f;
            var s = size * Radius;
            var a = Add(center + (up * s), color);
            Add(center + (right * s), color);
            Add(center - (up * s), color);
            Add(center - (right * s), color);
            Triangle(a, a + 1, a + 2);
            Triangle(a, a + 2, a + 3);
        }

        /// <summary>A flat cloud of overlapping puffs on a level base, lighter on top.</summary>
        public void Cloud(Vector3 dir, float size, Color top, Color bottom, System.Random random)
        {
            var (right, up) = Basis(dir);
            var center = dir * Radius * 0.8f;
            var scale = size * Radius;
            var toward = -dir * Radius * 0.004f;
            // Gives 3 to 5 puffs; the spacing below divides by puffs - 1, so there must be at
            // least two.
            var puffs = 3 + random.Next(3);
            for (var i = 0; i < puffs; i++)
            {
                // Spreads the puffs evenly from -1.1 to 1.1; with three they sit at -1.1, 0 and
                // 1.1. The outer ones shrink to 0.615 of the size a middle one would have.
                var x = ((i / (float)(puffs - 1)) - 0.5f) * 2.2f;
                var r = (1f - (MathF.Abs(x) * 0.35f)) * (0.55f + (0.25f * (float)random.NextDouble()));
                // Each puff is a half disc one step nearer than the last, so overlapping puffs
                // never share a depth and the base strip stays behind them.
                var c = center + (right * x * scale) + (up * r * 0.4f * scale) + (toward * (i + 1));
                var hub = Add(c, top);
                const int sides = 12;
                for (var k = 0; k <= sides; k++)
                {
                    var a = MathF.PI * k / sides;
                    Add(c + (((right * MathF.Cos(a)) + (up * MathF.Sin(a))) * r * scale), top);
                }

                for (var k = 0; k < sides; k++)
                {
                    Triangle(hub, hub + 1 + k, hub + 2 + k);
                }
            }

            var baseA = Add(center - (right * 1.6f * scale) + (up * 0.02f * scale), bottom);
            Add(center + (right * 1.6f * scale) + (up * 0.02f * scale), bottom);
            Add(center + (right * 1.3f * scale) + (up * 0.3f * scale), bottom);
            Add(center - (right * 1.3f * scale) + (up * 0.3f * scale), bottom);
            Triangle(baseA, baseA + 1, baseA + 2);
            Triangle(baseA, baseA + 2, baseA + 3);
        }

        public Mesh ToMesh(string name)
        {
            // Normals point back at the centre, where the camera is; this needs every vertex to be
            // away from the origin.
            var normals = positions.Select(p => -Vector3.Normalize(p)).ToArray();
            return new Mesh(name) { vertices = [.. positions], normals = normals, colors = [.. colors], triangles = [.. indices] };
        }

        private static (Vector3 Right, Vector3 Up) Basis(Vector3 dir)
        {
            // Expects a unit direction that is not vertical: straight up or down makes the cross
            // product zero and the result NaN.
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
            var up = Vector3.Cross(dir, right);
            return (right, up);
        }

        private int Add(Vector3 position, Color color)
        {
            positions.Add(position);
            colors.Add(color);
            return positions.Count - 1;
        }

        /// <summary>Winds the triangle to face the centre, where the camera is.</summary>
        private void Triangle(int a, int b, int c)
        {
            var pa = positions[a];
            // The corner sum points outward from the origin, so its negation points to the camera.
            // A negative dot product means the face looks away, and b and c are swapped; callers
            // may therefore pass corners in either order.
            var facing = Vector3.Dot(Vector3.Cross(positions[b] - pa, positions[c] - pa), -(pa + positions[b] + positions[c]));
            indices.Add(a);
            indices.Add(facing >= 0f ? b : c);
            indices.Add(facing >= 0f ? c : b);
        }
    }
}
