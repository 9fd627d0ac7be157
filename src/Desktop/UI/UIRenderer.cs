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
    private static readonly Vector2[] RingDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly List<UIDrawCommand> commands = new(256);
    private readonly List<RadialVertex> fan = new(3 * 121);

    public int Commands => commands.Count;

    public void Draw(UISystem ui)
    {
        commands.Clear();
        ui.BuildDrawList(commands);
        Rect? scissor = null;
        foreach (var command in commands)
        {
            Rect? wanted = command.Clipped ? command.ClipRect : null;
            if (wanted != scissor)
            {
                SetScissor(scissor, wanted);
                scissor = wanted;
            }

            if (command.Kind == UIDrawKind.Text)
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
        if (string.IsNullOrEmpty(command.Text) || command.Color.a <= 0f)
        {
            return;
        }

        var size = fonts.Measure(command.Text, command.FontSize, command.Bold);
        var at = new Vector2(MathF.Round(command.Rect.x), MathF.Round(command.Rect.y + ((command.Rect.height - size.Y) / 2f)));
        var outline = command.Outline;
        if (command.Shadow.IsVisible)
        {
            var shadowAt = at + command.Shadow.Offset;
            var shadowColour = ColorConversion.ToRaylib(command.Shadow.Color);
            if (outline.IsVisible)
            {
                DrawRing(command, shadowAt, outline.Offset, shadowColour);
            }

            fonts.Draw(command.Text, shadowAt, command.FontSize, command.Bold, shadowColour);
        }

        if (outline.IsVisible)
        {
            DrawRing(command, at, outline.Offset, ColorConversion.ToRaylib(outline.Color));
        }

        fonts.Draw(command.Text, at, command.FontSize, command.Bold, ColorConversion.ToRaylib(command.Color));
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
                fonts.Draw(command.Text!, at + (direction * r), command.FontSize, command.Bold, colour);
            }
        }
    }

    private void DrawQuad(in UIDrawCommand command)
    {
        var rect = command.Rect;
        if (rect.width <= 0f || rect.height <= 0f || command.Color.a <= 0f)
        {
            return;
        }

        var tint = ColorConversion.ToRaylib(command.Color);
        var picture = command.Sprite?.texture ?? command.Texture;
        var hasTexture = textures.TryGet(picture, out var texture);
        if (command.Fill is { Filled: true, FillMethod: Laneweave.Platform.UI.Image.FillMethod.Radial360 })
        {
            DrawRadial(command, hasTexture ? texture : null, tint, picture is RenderTexture);
            return;
        }

        var dest = new Rectangle(rect.x + (rect.width / 2f), rect.y + (rect.height / 2f), rect.width, rect.height);
        var origin = new Vector2(rect.width / 2f, rect.height / 2f);
        if (!hasTexture)
        {
            Raylib.DrawRectanglePro(dest, origin, command.Rotation, tint);
            return;
        }

        Raylib.DrawTexturePro(texture, Source(command.Uv, texture, picture is RenderTexture), dest, origin, command.Rotation, tint);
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

    /// <summary>
    /// The fill's triangles, each sent as a quad with a repeated corner: switching the batch to
    /// triangles would start a draw on the default texture and lose the sprite.
    /// </summary>
    private void DrawRadial(in UIDrawCommand command, Texture2D? texture, Raylib_cs.Color tint, bool bottomUp)
    {
        RadialFan.Build(command, fan);
        if (fan.Count == 0)
        {
            return;
        }

        Rlgl.CheckRenderBatchLimit(fan.Count / 3 * 4);
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i < fan.Count; i += 3)
        {
            Vertex(fan[i], bottomUp);
            Vertex(fan[i + 1], bottomUp);
            Vertex(fan[i + 1], bottomUp);
            Vertex(fan[i + 2], bottomUp);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(RadialVertex corner, bool bottomUp)
    {
        Rlgl.TexCoord2f(corner.uv.X, bottomUp ? 1f - corner.uv.Y : corner.uv.Y);
        Rlgl.Vertex2f(corner.position.X, corner.position.Y);
    }
}
