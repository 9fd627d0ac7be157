using System.Numerics;
using Laneweave.Desktop.Rendering;
using Laneweave.Platform;
using Laneweave.Platform.Rendering;
using Laneweave.Platform.UI;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;

namespace Laneweave.Desktop.UI;

/// <summary>
/// Draws the UI draw list over the 3D view, in order: solid and textured quads (rotated, cut by
/// linear fills, swept by radial fills) and runs of text with their shadows and outlines, each
/// clipped by a scissor when a mask above it asks.
/// </summary>
internal sealed class UIRenderer(FontLibrary fonts, GpuTextureCache textures)
{
    /// <summary>Degrees per step of a radial fill's outline.</summary>
    private const float RadialStep = 3f;

    private static readonly Vector2[] RingDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly List<UIDrawCommand> commands = new(256);

    public int Commands => commands.Count;

    public void Draw(UISystem ui)
    {
        commands.Clear();
        ui.BuildDrawList(commands);
        Rect? scissor = null;
        foreach (var command in commands)
        {
            Rect? wanted = command.clipped ? command.clipRect : null;
            if (wanted != scissor)
            {
                SetScissor(scissor, wanted);
                scissor = wanted;
            }

            if (command.kind == UIDrawKind.Text)
            {
                DrawText(command);
            }
            else
            {
                DrawQuad(command);
            }
        }

        if (scissor is not null)
        {
            Raylib.EndScissorMode();
        }
    }

    /// <summary>Clips what follows to a mask's screen rectangle, whole pixels covering it.</summary>
    private static void SetScissor(Rect? current, Rect? wanted)
    {
        if (current is not null)
        {
            Raylib.EndScissorMode();
        }

        if (wanted is { } r)
        {
            var x = (int)MathF.Floor(r.x);
            var y = (int)MathF.Floor(r.y);
            Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.xMax) - x), Math.Max(0, (int)MathF.Ceiling(r.yMax) - y));
        }
    }

    private void DrawText(in UIDrawCommand command)
    {
        if (string.IsNullOrEmpty(command.text) || command.color.a <= 0f)
        {
            return;
        }

        var size = fonts.Measure(command.text, command.fontSize, command.bold);
        var at = new Vector2(MathF.Round(command.rect.x), MathF.Round(command.rect.y + ((command.rect.height - size.Y) / 2f)));
        var outline = command.outline;
        if (command.shadow.isVisible)
        {
            var shadowAt = at + command.shadow.offset;
            var shadowColour = ColorConversion.ToRaylib(command.shadow.color);
            if (outline.isVisible)
            {
                DrawRing(command, shadowAt, outline.offset, shadowColour);
            }

            fonts.Draw(command.text, shadowAt, command.fontSize, command.bold, shadowColour);
        }

        if (outline.isVisible)
        {
            DrawRing(command, at, outline.offset, ColorConversion.ToRaylib(outline.color));
        }

        fonts.Draw(command.text, at, command.fontSize, command.bold, ColorConversion.ToRaylib(command.color));
    }

    /// <summary>
    /// An outline as copies of the run around <paramref name="at"/>: eight directions at the full
    /// width, and eight more at half of it for widths past two pixels so no gaps show.
    /// </summary>
    private void DrawRing(in UIDrawCommand command, Vector2 at, Vector2 width, Raylib_cs.Color colour)
    {
        var w = new Vector2(MathF.Abs(width.X), MathF.Abs(width.Y));
        var rings = MathF.Max(w.X, w.Y) > 2f ? 2 : 1;
        for (var ring = 1; ring <= rings; ring++)
        {
            var r = w * (ring / (float)rings);
            foreach (var direction in RingDirections)
            {
                fonts.Draw(command.text!, at + (direction * r), command.fontSize, command.bold, colour);
            }
        }
    }

    private void DrawQuad(in UIDrawCommand command)
    {
        var rect = command.rect;
        if (rect.width <= 0f || rect.height <= 0f || command.color.a <= 0f)
        {
            return;
        }

        var tint = ColorConversion.ToRaylib(command.color);
        var picture = command.sprite?.texture ?? command.texture;
        var hasTexture = textures.TryGet(picture, out var texture);
        if (command.fill is { filled: true, fillMethod: Laneweave.Platform.UI.Image.FillMethod.Radial360 } fill)
        {
            DrawRadial(command, fill, hasTexture ? texture : null, tint);
            return;
        }

        var dest = new Rectangle(rect.x + (rect.width / 2f), rect.y + (rect.height / 2f), rect.width, rect.height);
        var origin = new Vector2(rect.width / 2f, rect.height / 2f);
        if (!hasTexture)
        {
            Raylib.DrawRectanglePro(dest, origin, command.rotation, tint);
            return;
        }

        Raylib.DrawTexturePro(texture, Source(command.uv, texture, picture is RenderTexture), dest, origin, command.rotation, tint);
    }

    /// <summary>
    /// Pixels of the texture to show. Render textures hold their rows bottom-up, so their
    /// rectangle is taken from the bottom and flipped.
    /// </summary>
    private static Rectangle Source(Rect uv, Texture2D texture, bool bottomUp)
    {
        var w = texture.Width;
        var h = texture.Height;
        return bottomUp
            ? new Rectangle(uv.x * w, (1f - uv.y - uv.height) * h, uv.width * w, -uv.height * h)
            : new Rectangle(uv.x * w, uv.y * h, uv.width * w, uv.height * h);
    }

    /// <summary>The part of the quad swept from the origin side through the fill amount, as a triangle fan.</summary>
    private static void DrawRadial(in UIDrawCommand command, UIFill fill, Texture2D? texture, Raylib_cs.Color tint)
    {
        var amount = Math.Clamp(fill.fillAmount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }

        var rect = command.rect;
        var uv = command.uv;
        var centre = new Vector2(rect.x + (rect.width / 2f), rect.y + (rect.height / 2f));
        // Screen angles: 0 points up, growing clockwise (y is down).
        var start = (fill.fillOrigin & 3) switch
        {
            0 => 180f,
            1 => 90f,
            2 => 0f,
            _ => 270f,
        };
        var sweep = amount * 360f * (fill.clockwise ? 1f : -1f);
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / RadialStep));
        var flip = command.texture is RenderTexture;

        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var previous = Edge(rect, centre, start);
        for (var i = 1; i <= steps; i++)
        {
            var next = Edge(rect, centre, start + (sweep * i / steps));
            // Culling keeps triangles wound counter-clockwise on screen.
            Vertex(centre, rect, uv, flip);
            if (sweep > 0f)
            {
                Vertex(next, rect, uv, flip);
                Vertex(previous, rect, uv, flip);
            }
            else
            {
                Vertex(previous, rect, uv, flip);
                Vertex(next, rect, uv, flip);
            }

            previous = next;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the rectangle.</summary>
    private static Vector2 Edge(Rect rect, Vector2 centre, float degrees)
    {
        var radians = degrees * Rotation.Deg2Rad;
        var dir = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        var halfW = rect.width / 2f;
        var halfH = rect.height / 2f;
        var tx = MathF.Abs(dir.X) > 1e-6f ? halfW / MathF.Abs(dir.X) : float.MaxValue;
        var ty = MathF.Abs(dir.Y) > 1e-6f ? halfH / MathF.Abs(dir.Y) : float.MaxValue;
        return centre + (dir * MathF.Min(tx, ty));
    }

    private static void Vertex(Vector2 point, Rect rect, Rect uv, bool bottomUp)
    {
        var u = uv.x + ((point.X - rect.x) / rect.width * uv.width);
        var v = uv.y + ((point.Y - rect.y) / rect.height * uv.height);
        Rlgl.TexCoord2f(u, bottomUp ? 1f - v : v);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
