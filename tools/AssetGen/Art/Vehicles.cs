/*
 * Builds each vehicle from flat shapes, laid from back to front, so the order of calls decides
 * what hides what. Coordinates are small units around the origin, and the caller must set a
 * transform first, as the scene classes do through Sketch.With. The Livery supplies body, accent
 * and detail colours, while lamps, tyres, glass and chrome keep fixed ones. Side views with wheels
 * share Wheel, and no method keeps state between calls.
 */
using Laneweave.AssetGen.Imaging;

namespace Laneweave.AssetGen.Art;

/// <summary>
/// Vehicles drawn in their own units: the origin sits on the ground under the vehicle's middle,
/// y grows downward, one unit is about half a car length. Place them with <see cref="Affine.Place"/>.
/// </summary>
internal static class Vehicles
{
    /// <summary>
    /// Also used for the exhaust openings and the wheel hub centres.
    /// </summary>
    private static readonly Rgb Tyre = Rgb.Hex("17171c");
    private static readonly Rgb Glass = Rgb.Hex("1d2a3a");
    private static readonly Rgb Chrome = Rgb.Hex("d9dee6");

    /// <summary>A low sports car seen from behind, taillights lit.</summary>
    public static void SportsCarRear(Sketch s, Livery paint, Rgb tailLight)
    {
        // The shadow comes first and reaches past the body, whose half width is 1.04, so its edge
        // stays visible.
        s.Ellipse(0, 0.01, 1.2, 0.09, Rgb.Black, 0.55);
        // RoundRect takes the left edge, so the mirror of -0.98 with width 0.34 is 0.64. The body
        // drawn next hides the tyres above -0.16.
        s.RoundRect(-0.98, -0.3, 0.34, 0.32, 0.06, Tyre);
        s.RoundRect(0.64, -0.3, 0.34, 0.32, 0.06, Tyre);
        var body = Sketch.VGrad(paint.Body.Lighter(0.15), paint.Body.Darker(0.45), -0.62, -0.12);
        s.Poly(body, 1, (-1.0, -0.16), (1.0, -0.16), (1.04, -0.44), (0.92, -0.58), (-0.92, -0.58), (-1.04, -0.44));
        // Each tier overlaps the one below by 0.01 (this base at -0.57, the body top at -0.58), so
        // no background shows through the joint.
        s.Poly(Sketch.VGrad(paint.Body.Lighter(0.35), paint.Body, -0.72, -0.56), 1, (-0.92, -0.57), (0.92, -0.57), (0.74, -0.7), (-0.74, -0.7));
        s.Poly(Sketch.VGrad(paint.Body.Lighter(0.1), paint.Body.Darker(0.2), -1.0, -0.68), 1, (-0.64, -0.69), (0.64, -0.69), (0.46, -0.98), (-0.46, -0.98));
        s.Poly(Sketch.VGrad(Glass.Lighter(0.25), Glass.Darker(0.4), -0.95, -0.7), 1, (-0.56, -0.71), (0.56, -0.71), (0.41, -0.93), (-0.41, -0.93));
        s.Poly(Rgb.White, 0.12, (-0.2, -0.93), (-0.05, -0.93), (-0.32, -0.71), (-0.47, -0.71));
        // Rear diffuser and bumper.
        s.Poly(paint.Body.Darker(0.7), 1, (-0.78, -0.16), (0.78, -0.16), (0.7, -0.27), (-0.7, -0.27));
        // A dark disc of 0.035 goes over each chrome one of 0.055, leaving a ring 0.02 wide. The
        // chrome must come first.
        s.Circle(-0.36, -0.2, 0.055, Chrome);
        s.Circle(0.36, -0.2, 0.055, Chrome);
        s.Circle(-0.36, -0.2, 0.035, Tyre);
        s.Circle(0.36, -0.2, 0.035, Tyre);
        // The plate's border is what the smaller, lighter rectangle leaves uncovered.
        s.Rect(-0.18, -0.4, 0.36, 0.1, Rgb.Hex("e8e8e0"));
        s.Rect(-0.16, -0.385, 0.32, 0.07, Rgb.Hex("f7f7f0"));
        // Spoiler.
        s.Rect(-0.12 - 0.7, -0.62, 0.05, 0.1, paint.Body.Darker(0.6));
        // The left edge 0.77 plus the width 0.05 ends at 0.82, mirroring the strut that starts at
        // -0.82.
        s.Rect(0.7 + 0.07, -0.62, 0.05, 0.1, paint.Body.Darker(0.6));
        s.Poly(paint.Accent, 1, (-0.98, -0.7), (0.98, -0.7), (0.96, -0.64), (-0.96, -0.64));
        // Taillights with their glow.
        foreach (double side in new[] { -1.0, 1.0 })
        {
            // Multiplying x by side mirrors the lamp, so one set of numbers serves both. The
            // glow's 0.72 is the midpoint of 0.5 and 0.94.
            s.Poly(tailLight, 1, (side * 0.94, -0.52), (side * 0.5, -0.52), (side * 0.52, -0.45), (side * 0.92, -0.45));
            s.Glow(side * 0.72, -0.49, 0.55, tailLight, 0.9);
        }
        // Joins the inner corners of the two lamps, which sit at -0.5 and 0.5.
        s.Rect(-0.5, -0.495, 1.0, 0.02, tailLight, 0.9);
        s.Glow(0, -0.49, 0.5, tailLight, 0.35);
    }

    /// <summary>A rally hatchback in side view, nose to the right, with a number roundel.</summary>
    public static void RallyCarSide(Sketch s, Livery paint, char number)
    {
        s.Ellipse(0, 0.02, 1.25, 0.07, Rgb.Black, 0.5);
        var body = Sketch.VGrad(paint.Body.Lighter(0.25), paint.Body.Darker(0.35), -0.92, -0.2);
        (double, double)[] outline = [(-1.1, -0.18), (-1.13, -0.46), (-1.02, -0.56), (-0.78, -0.58), (-0.55, -0.86), (0.22, -0.88), (0.58, -0.59), (1.0, -0.52), (1.13, -0.4), (1.1, -0.18)];
        s.Poly(body, 1, outline);
        // Accent stripe across the flank, clipped by hand to the body's lower half.
        s.Poly(paint.Accent, 1, (-1.12, -0.4), (1.12, -0.4), (1.11, -0.3), (-1.11, -0.3));
        // The slanted band crosses the stripe just drawn and runs from the window line at -0.58 to
        // the sill at -0.18.
        s.Poly(paint.Accent.Darker(0.25), 1, (-0.4, -0.58), (-0.05, -0.58), (-0.33, -0.18), (-0.68, -0.18));
        // Dark arches of radius 0.27 leave a rim of 0.035 around the 0.235 wheels. The wheel loop
        // at the end repeats these centres, so move both together.
        foreach (double wx in new[] { -0.68, 0.7 })
        {
            s.Circle(wx, -0.22, 0.27, Rgb.Hex("0c0c10"));
        }
        s.Poly(Sketch.VGrad(Glass.Lighter(0.35), Glass, -0.82, -0.58), 1, (-0.5, -0.59), (-0.39, -0.81), (0.19, -0.82), (0.49, -0.59));
        // A body-coloured pillar over the glass splits it into two windows, so it must follow the
        // glass.
        s.Poly(paint.Body.Darker(0.2), 1, (-0.04, -0.59), (0.02, -0.59), (0.0, -0.82), (-0.06, -0.82));
        s.Poly(Rgb.White, 0.18, (-0.3, -0.81), (-0.15, -0.81), (-0.27, -0.59), (-0.42, -0.59));
        s.Poly(paint.Accent, 1, (-0.62, -0.86), (-0.3, -0.89), (-0.32, -0.94), (-0.66, -0.92));
        s.Circle(0.2, -0.39, 0.14, Rgb.White);
        // The offsets move the start from the roundel's centre to the digit's top left corner, and
        // suit a glyph about 0.12 by 0.17. Changing the 0.024 size means changing them too. One
        // colour in all three slots keeps the digit plain.
        BlockText.Draw(s, number.ToString(), 0.2 - 0.06, -0.39 - 0.085, 0.024, new TitleStyle(paint.Detail, paint.Detail, paint.Detail, 0, 0, 0));
        s.Poly(Rgb.Hex("fff4c2"), 1, (1.0, -0.51), (1.12, -0.43), (1.06, -0.4), (0.96, -0.46));
        s.Glow(1.1, -0.44, 0.3, Rgb.Hex("fff2b0"), 0.6);
        s.Poly(Rgb.Hex("ff3030"), 1, (-1.12, -0.5), (-1.06, -0.54), (-1.05, -0.44), (-1.12, -0.43));
        foreach (double wx in new[] { -0.68, 0.7 })
        {
            Wheel(s, wx, -0.22, 0.235, paint.Detail);
        }
    }

    /// <summary>An open dune buggy with a roll cage and a helmeted driver, nose to the right.</summary>
    public static void Buggy(Sketch s, Livery paint)
    {
        s.Ellipse(0, 0.02, 1.3, 0.08, Rgb.Black, 0.5);
        Rgb cage = paint.Detail;
        // The arms start at the wheel centres used at the end of this method. They are drawn
        // before the body, which hides their inner ends.
        s.Line(-0.75, -0.32, -0.35, -0.5, 0.07, Rgb.Hex("2a2a2a"));
        s.Line(0.8, -0.32, 0.4, -0.5, 0.07, Rgb.Hex("2a2a2a"));
        var body = Sketch.VGrad(paint.Body.Lighter(0.25), paint.Body.Darker(0.3), -0.75, -0.3);
        s.Poly(body, 1, (-1.0, -0.42), (-0.95, -0.7), (-0.45, -0.62), (0.1, -0.6), (0.75, -0.56), (1.15, -0.46), (1.1, -0.36), (0.4, -0.32), (-0.6, -0.34));
        s.Poly(paint.Accent, 1, (-0.9, -0.58), (1.0, -0.5), (1.06, -0.45), (-0.92, -0.5));
        // The driver's helmet goes in before the cage, so the bars pass in front of it.
        s.Circle(-0.05, -0.84, 0.15, Sketch.VGrad(paint.Accent.Lighter(0.3), paint.Accent.Darker(0.3), -1.0, -0.7));
        s.Poly(Glass, 1, (0.0, -0.9), (0.1, -0.88), (0.1, -0.79), (-0.01, -0.79));
        // Neighbouring bars share end points, such as (-0.45, -1.1), so moving a joint means
        // editing each bar that meets there.
        s.Line(-0.7, -0.6, -0.45, -1.1, 0.06, cage);
        s.Line(-0.45, -1.1, 0.3, -1.06, 0.06, cage);
        s.Line(0.3, -1.06, 0.62, -0.56, 0.06, cage);
        s.Line(-0.45, -1.1, -0.2, -0.6, 0.05, cage);
        s.Rect(-1.02, -0.78, 0.22, 0.18, Rgb.Hex("3a3a40"));
        s.Line(-1.0, -0.8, -1.12, -0.95, 0.05, Chrome);
        s.Poly(Rgb.Hex("fff4c2"), 1, (1.08, -0.52), (1.16, -0.5), (1.15, -0.44), (1.07, -0.46));
        Wheel(s, -0.75, -0.32, 0.34, paint.Detail);
        Wheel(s, 0.8, -0.32, 0.34, paint.Detail);
    }

    /// <summary>A motorbike with its rider, side view, nose to the right; origin on the ground between the wheels.</summary>
    public static void Motorbike(Sketch s, Livery paint)
    {
        Rgb suit = Rgb.Hex("22222a");
        // Fork and swing arm start at the wheel centres, and the wheels drawn near the end cover
        // those ends. There is no ground shadow here, so the bike can be shown in mid-air.
        s.Line(0.72, -0.33, 0.5, -0.95, 0.07, Chrome);
        s.Line(-0.7, -0.33, -0.05, -0.45, 0.09, Rgb.Hex("303036"));
        s.Poly(Rgb.Hex("3c3c44"), 1, (-0.25, -0.3), (0.25, -0.3), (0.32, -0.6), (-0.2, -0.62));
        s.Line(-0.1, -0.34, -0.8, -0.52, 0.08, Chrome);
        var fairing = Sketch.VGrad(paint.Body.Lighter(0.3), paint.Body.Darker(0.35), -1.05, -0.4);
        s.Poly(fairing, 1, (-0.25, -0.62), (0.15, -0.78), (0.5, -0.98), (0.72, -0.9), (0.82, -0.6), (0.45, -0.42), (0.05, -0.45));
        s.Poly(paint.Accent, 1, (0.12, -0.66), (0.62, -0.88), (0.7, -0.78), (0.25, -0.58));
        s.Poly(Sketch.VGrad(paint.Body.Lighter(0.2), paint.Body.Darker(0.2), -0.8, -0.6), 1, (-0.85, -0.62), (-0.3, -0.68), (-0.2, -0.6), (-0.8, -0.55));
        // Slightly transparent, so what lies behind the windscreen shows faintly through it.
        s.Poly(Glass.Lighter(0.3), 0.85, (0.52, -0.98), (0.6, -1.1), (0.7, -1.06), (0.72, -0.92));
        // Rider, crouched over the tank; limbs are capsules.
        (double X, double Y) hip = (-0.3, -0.8), knee = (0.08, -0.66), foot = (-0.12, -0.46), shoulder = (0.12, -1.1), hands = (0.5, -0.94);
        // Limbs are strung between named joints, so moving hip, knee or shoulder carries every
        // limb attached to it. Helmet and visor have their own coordinates and must be moved by
        // hand.
        s.Line(hip.X, hip.Y, knee.X, knee.Y, 0.22, suit);
        s.Line(knee.X, knee.Y, foot.X, foot.Y, 0.16, suit);
        s.RoundRect(foot.X - 0.1, foot.Y - 0.06, 0.2, 0.1, 0.04, Rgb.Hex("101014"));
        s.Line(hip.X, hip.Y, shoulder.X, shoulder.Y, 0.3, suit.Lighter(0.08));
        s.Line(hip.X + 0.02, hip.Y - 0.1, shoulder.X - 0.02, shoulder.Y + 0.04, 0.07, paint.Accent);
        // A lighter shade than the torso keeps the arm readable where it crosses the body.
        s.Line(shoulder.X, shoulder.Y, hands.X, hands.Y, 0.12, suit.Lighter(0.18));
        s.Circle(hands.X, hands.Y, 0.07, Rgb.Hex("101014"));
        // The gradient ends are the helmet's top and bottom, -1.22 minus and plus 0.16, so they
        // must follow its centre and radius.
        s.Circle(0.3, -1.22, 0.16, Sketch.VGrad(paint.Body.Lighter(0.4), paint.Body.Darker(0.3), -1.38, -1.06));
        s.Poly(Rgb.White, 0.9, (0.16, -1.33), (0.3, -1.38), (0.33, -1.34), (0.2, -1.28));
        s.Poly(Glass, 1, (0.32, -1.27), (0.46, -1.24), (0.45, -1.14), (0.3, -1.17));
        // The radius equals the height of the centre, 0.33, so the tyres just touch the ground
        // line at y = 0.
        Wheel(s, -0.7, -0.33, 0.33, paint.Detail);
        Wheel(s, 0.72, -0.33, 0.33, paint.Detail);
        s.Glow(0.8, -0.72, 0.35, Rgb.Hex("fff2b0"), 0.5);
    }

    /// <summary>A long-haul truck with a box trailer, side view, cab to the right.</summary>
    public static void Truck(Sketch s, Livery paint, Livery trailer)
    {
        s.Ellipse(0, 0.02, 1.75, 0.07, Rgb.Black, 0.5);
        // The chassis runs under both trailer and cab, and shows in the 0.07 gap between the
        // trailer's end at 0.65 and the cab's back at 0.72.
        s.Rect(-1.6, -0.34, 3.2, 0.1, Rgb.Hex("26262c"));
        var box = Sketch.VGrad(trailer.Body.Lighter(0.2), trailer.Body.Darker(0.15), -1.25, -0.35);
        s.RoundRect(-1.65, -1.25, 2.3, 0.9, 0.03, box);
        // The hauler's painted side: a sun over rolling hills, framed by the stripe.
        s.Circle(-0.5, -0.95, 0.2, trailer.Detail);
        // The paler far hills cover the foot of the sun, then the darker near hills cover them.
        // The stripe below begins at -0.66, where the near hills end.
        s.Poly(trailer.Accent.Lighter(0.25), 1, (-1.3, -0.68), (-1.05, -0.84), (-0.75, -0.76), (-0.45, -0.9), (-0.1, -0.72), (0.3, -0.82), (0.5, -0.68));
        s.Poly(trailer.Accent, 1, (-1.4, -0.66), (-1.0, -0.76), (-0.6, -0.68), (-0.2, -0.8), (0.25, -0.7), (0.55, -0.66));
        s.Rect(-1.65, -0.66, 2.3, 0.1, trailer.Accent);
        s.Rect(-1.65, -0.52, 2.3, 0.04, trailer.Detail);
        var cab = Sketch.VGrad(paint.Body.Lighter(0.3), paint.Body.Darker(0.35), -1.15, -0.3);
        s.Poly(cab, 1, (0.72, -0.3), (0.72, -1.1), (1.2, -1.14), (1.36, -1.05), (1.55, -0.62), (1.62, -0.55), (1.62, -0.3));
        s.Poly(Sketch.VGrad(Glass.Lighter(0.4), Glass, -1.0, -0.7), 1, (1.1, -1.02), (1.3, -0.99), (1.47, -0.66), (1.1, -0.66));
        s.Poly(Rgb.White, 0.15, (1.2, -1.0), (1.27, -0.99), (1.17, -0.68), (1.12, -0.68));
        s.Rect(0.8, -0.95, 0.22, 0.24, Glass.Lighter(0.2));
        s.Rect(0.72, -0.58, 0.9, 0.06, paint.Accent);
        s.Rect(1.55, -0.52, 0.09, 0.2, Chrome);
        // Drawn after the cab so the stack stands in front of it, rising to -1.42, above the roof.
        // The next rectangle darkens its tip.
        s.Rect(0.76, -1.42, 0.06, 0.6, Chrome);
        s.Rect(0.76, -1.42, 0.06, 0.05, Rgb.Hex("7a7a80"));
        s.Poly(Rgb.Hex("fff4c2"), 1, (1.56, -0.6), (1.63, -0.6), (1.63, -0.5), (1.56, -0.5));
        s.Glow(1.62, -0.55, 0.3, Rgb.Hex("fff2b0"), 0.5);
        // The first two wheels carry the trailer and the last two the cab. Neighbours are closer
        // than two radii (0.3 against 0.44 at the rear), so the later one overlaps the earlier.
        foreach (double wx in new[] { -1.35, -1.05, 0.95, 1.35 })
        {
            Wheel(s, wx, -0.22, 0.22, Chrome);
        }
    }

    /// <summary>A speedboat planing, nose to the right; origin on the waterline.</summary>
    public static void Speedboat(Sketch s, Livery paint)
    {
        // The hull dips to 0.02, just under the waterline at 0. Water and wake are left to the
        // caller.
        var hull = Sketch.VGrad(paint.Body.Lighter(0.3), paint.Body.Darker(0.3), -0.5, 0.05);
        s.Poly(hull, 1, (-1.1, -0.42), (0.7, -0.46), (1.3, -0.62), (1.1, -0.25), (0.6, 0.02), (-1.05, 0.0));
        s.Poly(paint.Accent, 1, (-1.08, -0.28), (1.1, -0.42), (1.05, -0.33), (-1.07, -0.18));
        // A thin white edge that follows the hull's top points exactly, so reshaping the hull
        // means repeating the change here.
        s.Poly(Rgb.White, 1, (-1.1, -0.42), (0.7, -0.46), (1.3, -0.62), (1.22, -0.56), (0.7, -0.5), (-1.1, -0.48));
        s.Poly(Sketch.VGrad(Glass.Lighter(0.5), Glass, -0.8, -0.48), 0.9, (-0.1, -0.47), (0.1, -0.78), (0.3, -0.78), (0.4, -0.48));
        s.Circle(-0.35, -0.62, 0.11, Sketch.VGrad(paint.Detail.Lighter(0.3), paint.Detail.Darker(0.3), -0.73, -0.5));
        // The seat goes over the lower edge of the driver's head, which makes the figure look sunk
        // into the boat.
        s.Poly(Rgb.Hex("2a2a30"), 1, (-0.5, -0.48), (-0.2, -0.48), (-0.25, -0.56), (-0.45, -0.56));
        s.Rect(-1.18, -0.52, 0.12, 0.4, Rgb.Hex("3a3a40"));
    }

    private static void Wheel(Sketch s, double x, double y, double radius, Rgb rim)
    {
        // Discs go from largest to smallest, each leaving a ring of the one before. All sizes are
        // fractions of radius, so a wheel scales as a whole.
        s.Circle(x, y, radius, Tyre);
        s.Circle(x, y, radius * 0.93, Rgb.Hex("24242a"));
        // The gradient is tied to y, which keeps the light on the upper part of the rim at any
        // height.
        s.Circle(x, y, radius * 0.62, Sketch.VGrad(rim.Lighter(0.4), rim.Darker(0.3), y - (radius * 0.6), y + (radius * 0.6)));
        for (int k = 0; k < 5; k++)
        {
            // Five spokes 72 degrees apart, starting at 18. For k = 1 the angle is 90, which
            // points straight down because y grows downward. They end at half the radius, inside
            // the 0.62 rim.
            double t = (k * 72 + 18) * Math.PI / 180;
            s.Line(x, y, x + (Math.Cos(t) * radius * 0.5), y + (Math.Sin(t) * radius * 0.5), radius * 0.14, rim.Darker(0.45));
        }
        // The hub covers the point where the spokes meet.
        s.Circle(x, y, radius * 0.18, rim.Darker(0.2));
        s.Circle(x, y, radius * 0.08, Tyre);
    }
}
