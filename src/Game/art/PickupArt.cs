/*
 * Builds the models of the road's pickups: the tilted cards, and the arch that marks a time bonus.
 * Both methods chain boxes and cylinders in one MeshBuilder, then return its mesh with a faintly
 * emissive material and a simple box for the trigger. Layered parts are offset by small depths so
 * that each shows above the one behind it; keep those offsets when changing a thickness.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;

/// <summary>The cards lying on the road (yellow, green, blue) and the marker of a time-bonus zone.</summary>
public static class PickupArt
{
    /// <summary>
    /// Must equal the length of CardColors, since BuildCard checks against this count and then
    /// indexes that array.
    /// </summary>
    public const int CardCount = 3;

    private static readonly Color[] CardColors =
    [
        new(1f, 0.82f, 0.1f),
        new(0.2f, 0.9f, 0.35f),
        new(0.2f, 0.55f, 1f),
    ];

    /// <summary>The card of pool "Prop" + <paramref name="index"/>: 0 yellow, 1 green, 2 blue.</summary>
    public static PickupModel BuildCard(int index)
    {
        // The cast turns a negative index into a huge number, so one comparison rejects both ends
        // of the range.
        if ((uint)index >= CardCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"card indices run from 0 to {CardCount - 1}");
        }

        var color = CardColors[index];
        var tilt = Rotation.Euler(0f, 0f, 12f);
        var center = new Vector3(0f, 1.35f, 0f);
        // Maps a point from the card's own axes to its tilted place. A part on the card needs this
        // for its position and tilt for its rotation, or it drifts off the face.
        Vector3 On(Vector3 local) => center + Vector3.Transform(local, tilt);
        // The ground discs shrink as their centres rise by 0.01, so each leaves a ring of the one
        // below visible. The coloured box is smaller than the white card but 0.1 thick against
        // 0.08, so it shows on both faces inside a white border 0.1 wide.
        var builder = new MeshBuilder()
            .AddCylinder(new Vector3(0f, 0.03f, 0f), 1.05f, 0.04f, Quaternion.Identity, color * new Color(0.75f, 0.75f, 0.75f), 16)
            .AddCylinder(new Vector3(0f, 0.04f, 0f), 0.8f, 0.04f, Quaternion.Identity, new Color(0.97f, 0.97f, 0.95f), 16)
            .AddCylinder(new Vector3(0f, 0.05f, 0f), 0.6f, 0.04f, Quaternion.Identity, color, 16)
            .AddBox(On(Vector3.Zero), new Vector3(1.1f, 1.5f, 0.08f), tilt, new Color(0.98f, 0.98f, 0.96f))
            .AddBox(On(Vector3.Zero), new Vector3(0.9f, 1.3f, 0.1f), tilt, color);
        foreach (var face in new[] { -0.055f, 0.055f })
        {
            // A diamond emblem and corner pips on both faces.
            builder.AddBox(On(new Vector3(0f, 0f, face)), new Vector3(0.42f, 0.42f, 0.02f), tilt * Rotation.Euler(0f, 0f, 45f), new Color(0.98f, 0.98f, 0.96f));
            // The factor 1.1 moves the inner diamond out to 0.0605, leaving it 0.0055 in front of
            // the white one.
            builder.AddBox(On(new Vector3(0f, 0f, face * 1.1f)), new Vector3(0.24f, 0.24f, 0.02f), tilt * Rotation.Euler(0f, 0f, 45f), color * new Color(0.8f, 0.8f, 0.8f));
            builder.AddBox(On(new Vector3(-0.3f, 0.48f, face)), new Vector3(0.14f, 0.14f, 0.02f), tilt, new Color(0.98f, 0.98f, 0.96f));
            builder.AddBox(On(new Vector3(0.3f, -0.48f, face)), new Vector3(0.14f, 0.14f, 0.02f), tilt, new Color(0.98f, 0.98f, 0.96f));
        }

        // The trigger is upright, ignores the tilt and reaches from the road to y = 2.4, above the
        // card's top corner.
        return new PickupModel
        {
            Mesh = builder.ToMesh("Card" + index),
            Material = new Material("Card" + index) { emission = color * new Color(0.3f, 0.3f, 0.3f) },
            ColliderCenter = new Vector3(0f, 1.2f, 0f),
            ColliderSize = new Vector3(2f, 2.4f, 2f),
        };
    }

    /// <summary>An arch over the whole road announcing extra time.</summary>
    public static PickupModel BuildTimeZone()
    {
        var cyan = new Color(0.15f, 0.9f, 1f);
        var white = new Color(0.97f, 0.98f, 1f);
        var navy = new Color(0.06f, 0.16f, 0.35f);
        // A post is 0.45 wide, so its outer face stays 0.075 inside BarrierX.
        var x = RoadLayout.BarrierX - 0.3f;
        var builder = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            for (var band = 0; band < 6; band++)
            {
                // Six boxes of height 1 stack from y = 0 to 6, and the beam starts at 5.7, so the
                // posts end inside it.
                builder.AddBox(new Vector3(side * x, 0.5f + band, 0f), new Vector3(0.45f, 1f, 0.45f), band % 2 == 0 ? cyan : white);
            }
        }

        builder.AddBox(new Vector3(0f, 6.4f, 0f), new Vector3((x * 2f) + 0.6f, 1.4f, 0.4f), navy)
            .AddBox(new Vector3(0f, 5.75f, 0f), new Vector3((x * 2f) + 0.7f, 0.12f, 0.5f), cyan)
            .AddBox(new Vector3(0f, 7.05f, 0f), new Vector3((x * 2f) + 0.7f, 0.12f, 0.5f), cyan);
        foreach (var face in new[] { -1f, 1f })
        {
            // The beam's face is at 0.2 and the clock's at 0.25; hands centred 0.04 further out
            // than the clock lie directly on its dial.
            var clock = new Vector3(0f, 6.4f, face * 0.22f);
            builder.AddCylinder(clock, 0.58f, 0.06f, Rotation.Euler(90f, 0f, 0f), white, 16)
                .AddBox(clock + new Vector3(0f, 0.18f, face * 0.04f), new Vector3(0.08f, 0.38f, 0.02f), navy)
                .AddBox(clock + new Vector3(0.13f, 0f, face * 0.04f), new Vector3(0.3f, 0.08f, 0.02f), navy);
            for (var i = -1; i <= 1; i += 2)
            {
                builder.AddBox(new Vector3(i * 3.2f, 6.4f, face * 0.21f), new Vector3(2.6f, 0.5f, 0.02f), cyan);
            }
        }

        // A chequered band across the road marks where the bonus starts.
        for (var i = 0; i < 16; i++)
        {
            // This is the centre of tile i of 16. If RoadHalfWidth were 8, tiles would be 1 wide
            // and run from -7.5 to 7.5.
            var cx = -RoadLayout.RoadHalfWidth + ((i + 0.5f) * RoadLayout.RoadHalfWidth * 2f / 16f);
            // Only the cyan tiles are built, alternating between the rows before and after z = 0,
            // so bare road forms the other squares. Their tops at 0.025 clear the lane stripes at
            // 0.012.
            builder.AddBox(new Vector3(cx, 0.015f, i % 2 == 0 ? -0.4f : 0.4f), new Vector3(RoadLayout.RoadHalfWidth * 2f / 16f, 0.02f, 0.8f), cyan);
        }

        // The trigger spans the road's width rather than the arch's, from the ground to y = 4, and
        // its depth of 2 covers the chequered band's 1.6.
        return new PickupModel
        {
            Mesh = builder.ToMesh("TimeZone"),
            Material = new Material("TimeZone") { emission = new Color(0.12f, 0.12f, 0.12f) },
            ColliderCenter = new Vector3(0f, 2f, 0f),
            ColliderSize = new Vector3(RoadLayout.RoadHalfWidth * 2f, 4f, 2f),
        };
    }
}
