using Laneweave.Platform;

/// <summary>
/// A small picture painted in code, pixel by pixel: gradients, boxes, discs and slanted shapes with
/// soft edges, blended over what is already there. Rows run from the top.
/// </summary>
internal sealed class Painter
{
    private readonly float[] rgba;

    public Painter(int width, int height)
    {
        Width = width;
        Height = height;
        rgba = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> between two heights (fractions from the top).</summary>
    public void Gradient(Color top, Color bottom, float from = 0f, float to = 1f)
    {
        var y0 = (int)(from * Height);
        var y1 = (int)MathF.Ceiling(to * Height);
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            var t = y1 - y0 <= 1 ? 0f : (float)(y - y0) / (y1 - y0 - 1);
            var c = Color.Lerp(top, bottom, t);
            for (var x = 0; x < Width; x++)
            {
                Blend(x, y, c, 1f);
            }
        }
    }

    /// <summary>A box in pixels, left, top, width, height.</summary>
    public void Box(float left, float top, float width, float height, Color color)
    {
        for (var y = Math.Max(0, (int)top); y < Math.Min(Height, (int)MathF.Ceiling(top + height)); y++)
        {
            for (var x = Math.Max(0, (int)left); x < Math.Min(Width, (int)MathF.Ceiling(left + width)); x++)
            {
                var cover = Overlap(x, left, left + width) * Overlap(y, top, top + height);
                Blend(x, y, color, cover);
            }
        }
    }

    public void Disc(float cx, float cy, float radius, Color color)
    {
        for (var y = Math.Max(0, (int)(cy - radius - 1)); y < Math.Min(Height, (int)(cy + radius + 2)); y++)
        {
            for (var x = Math.Max(0, (int)(cx - radius - 1)); x < Math.Min(Width, (int)(cx + radius + 2)); x++)
            {
                var d = MathF.Sqrt(((x + 0.5f - cx) * (x + 0.5f - cx)) + ((y + 0.5f - cy) * (y + 0.5f - cy)));
                Blend(x, y, color, Math.Clamp(radius - d + 0.5f, 0f, 1f));
            }
        }
    }

    /// <summary>A shape whose left and right edges run straight from the top row to the bottom row.</summary>
    public void Trapezoid(float top, float bottom, float topLeft, float topRight, float bottomLeft, float bottomRight, Color color)
    {
        for (var y = Math.Max(0, (int)top); y < Math.Min(Height, (int)MathF.Ceiling(bottom)); y++)
        {
            var t = bottom - top <= 0f ? 0f : (y + 0.5f - top) / (bottom - top);
            var l = topLeft + ((bottomLeft - topLeft) * t);
            var r = topRight + ((bottomRight - topRight) * t);
            for (var x = Math.Max(0, (int)l); x < Math.Min(Width, (int)MathF.Ceiling(r)); x++)
            {
                Blend(x, y, color, Overlap(x, l, r) * Overlap(y, top, bottom));
            }
        }
    }

    /// <summary>A triangle pointing up (or down) inside the given box.</summary>
    public void Arrow(float cx, float cy, float size, bool up, Color color)
    {
        var half = size / 2f;
        var tip = up ? cy - half : cy + half;
        var foot = up ? cy + half : cy - half;
        Trapezoid(Math.Min(tip, foot), Math.Max(tip, foot), up ? cx : cx - half, up ? cx : cx + half, up ? cx - half : cx, up ? cx + half : cx, color);
    }

    /// <summary>A triangle pointing right (or left) inside the given box.</summary>
    public void SideArrow(float cx, float cy, float size, bool right, Color color)
    {
        var h = size / 2f;
        var back = right ? cx - h : cx + h;
        var tip = right ? cx + h : cx - h;
        var (l0, r0, l1, r1) = right ? (back, back, back, tip) : (back, back, tip, back);
        Trapezoid(cy - h, cy, l0, r0, l1, r1, color);
        Trapezoid(cy, cy + h, l1, r1, l0, r0, color);
    }

    public Sprite ToSprite(string name) => Sprite.Create(new Texture2D(Width, Height, ToPixels(), name));

    /// <summary>A sprite <paramref name="width"/> by <paramref name="height"/> that <paramref name="paint"/> paints when it is first shown.</summary>
    public static Sprite Later(int width, int height, string name, Action<Painter> paint) =>
        Sprite.Create(Texture2D.Painted(width, height, () =>
        {
            var p = new Painter(width, height);
            paint(p);
            return p.ToPixels();
        }, name));

    private byte[] ToPixels()
    {
        var bytes = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i++)
        {
            bytes[i] = (byte)Math.Clamp((int)(rgba[i] * 255f + 0.5f), 0, 255);
        }

        return bytes;
    }

    private static float Overlap(int pixel, float from, float to) => Math.Clamp(Math.Min(pixel + 1f, to) - Math.Max(pixel, from), 0f, 1f);

    private void Blend(int x, int y, Color c, float cover)
    {
        var a = c.a * cover;
        if (a <= 0f)
        {
            return;
        }

        var i = ((y * Width) + x) * 4;
        rgba[i] += (c.r - rgba[i]) * a;
        rgba[i + 1] += (c.g - rgba[i + 1]) * a;
        rgba[i + 2] += (c.b - rgba[i + 2]) * a;
        rgba[i + 3] += (1f - rgba[i + 3]) * a;
    }
}
