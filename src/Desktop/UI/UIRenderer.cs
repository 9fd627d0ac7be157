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
    private readonly PointerCursor cursor = new();

    private uint batchTexture;

    public int Commands => commands.Count;

    /// <summary>Runs of the last frame's draw list that one texture and one clip served: each is a batch of its own.</summary>
    public int Batches { get; private set; }

    public void Draw(UISystem ui)
    {
        commands.Clear();
        ui.BuildDrawList(commands);
        cursor.Update(ui);
        Batches = 0;
        batchTexture = 0;
        PlaceNew();
        Rect? scissor = null;
        foreach (var command in commands)
        {
            Rect? wanted = command.Clipped ? command.ClipRect : null;
            if (wanted != scissor)
            {
                SetScissor(scissor, wanted);
                scissor = wanted;
                batchTexture = 0;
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

        // What draws after the UI (the ad overlay) fills its shapes from the default texture again.
        Raylib.SetShapesTexture(default, default);
    }

    /// <summary>
    /// Puts the pictures and font sizes this list shows for the first time into the atlas before
    /// anything is drawn, so the atlas is uploaded once for all of them.
    /// </summary>
    private void PlaceNew()
    {
        foreach (var command in commands)
        {
            if (command.Kind == UIDrawKind.Text)
            {
                if (!string.IsNullOrEmpty(command.Text))
                {
                    fonts.Pick(command.FontSize, command.Bold, command.Text);
                }
            }
            else if ((command.Sprite?.texture ?? command.Texture) is Laneweave.Platform.Texture2D picture)
            {
                textures.Atlas.TryGet(picture, out _, out _);
            }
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

            Use(fonts.Draw(command.Text, shadowAt, command.FontSize, command.Bold, shadowColour));
        }

        if (outline.IsVisible)
        {
            DrawRing(command, at, outline.Offset, ColorConversion.ToRaylib(outline.Color));
        }

        Use(fonts.Draw(command.Text, at, command.FontSize, command.Bold, ColorConversion.ToRaylib(command.Color)));
    }

    private void Use(uint texture)
    {
        if (texture != batchTexture)
        {
            Batches++;
            batchTexture = texture;
        }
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
                Use(fonts.Draw(command.Text!, at + (direction * r), command.FontSize, command.Bold, colour));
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
        if (!textures.TryGetUi(picture, out var texture, out var area))
        {
            // Solid quads are drawn from the atlas's white texels, in the same batch as the pictures.
            var page = textures.Atlas.White(out var slot);
            texture = page.Texture;
            area = slot.Area;
            Raylib.SetShapesTexture(texture, area);
            picture = null;
        }

        if (command.Fill is { Filled: true, FillMethod: Laneweave.Platform.UI.Image.FillMethod.Radial360 })
        {
            DrawRadial(command, texture, area, tint, picture is RenderTexture);
            return;
        }

        var dest = new Rectangle(rect.x + (rect.width / 2f), rect.y + (rect.height / 2f), rect.width, rect.height);
        var origin = new Vector2(rect.width / 2f, rect.height / 2f);
        Use(texture.Id);
        if (picture is null)
        {
            Raylib.DrawRectanglePro(dest, origin, command.Rotation, tint);
            return;
        }

        Raylib.DrawTexturePro(texture, Source(command.Uv, area, picture is RenderTexture), dest, origin, command.Rotation, tint);
    }

    /// <summary>
    /// Texels of the texture to show, inside the picture's <paramref name="area"/>. Render textures
    /// hold their rows bottom-up, so their rectangle is taken from the bottom and flipped.
    /// </summary>
    private static Rectangle Source(Rect uv, Rectangle area, bool bottomUp)
    {
        var w = area.Width;
        var h = area.Height;
        return bottomUp
            ? new Rectangle(area.X + (uv.x * w), area.Y + ((1f - uv.y - uv.height) * h), uv.width * w, -uv.height * h)
            : new Rectangle(area.X + (uv.x * w), area.Y + (uv.y * h), uv.width * w, uv.height * h);
    }

    /// <summary>
    /// The fill's triangles, each sent as a quad with a repeated corner: switching the batch to
    /// triangles would start a draw on the default texture and lose the sprite.
    /// </summary>
    private void DrawRadial(in UIDrawCommand command, Texture2D texture, Rectangle area, Raylib_cs.Color tint, bool bottomUp)
    {
        RadialFan.Build(command, fan);
        if (fan.Count == 0)
        {
            return;
        }

        var frame = new Rectangle(area.X / texture.Width, area.Y / texture.Height, area.Width / texture.Width, area.Height / texture.Height);
        Use(texture.Id);
        Rlgl.CheckRenderBatchLimit(fan.Count / 3 * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i < fan.Count; i += 3)
        {
            Vertex(fan[i], frame, bottomUp);
            Vertex(fan[i + 1], frame, bottomUp);
            Vertex(fan[i + 1], frame, bottomUp);
            Vertex(fan[i + 2], frame, bottomUp);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A corner of the fan, its picture coordinates taken into the picture's <paramref name="frame"/> of the texture.</summary>
    private static void Vertex(RadialVertex corner, in Rectangle frame, bool bottomUp)
    {
        var v = bottomUp ? 1f - corner.uv.Y : corner.uv.Y;
        Rlgl.TexCoord2f(frame.X + (corner.uv.X * frame.Width), frame.Y + (v * frame.Height));
        Rlgl.Vertex2f(corner.position.X, corner.position.Y);
    }
}
