using System.Diagnostics;
using System.Numerics;
using Dominoes.Art;
using Dominoes.Art.Cache;
using Dominoes.Art.Snapshot;
using Dominoes.Engine.Drawing;
using Raylib_cs;

namespace Dominoes.Desktop.Rendering;

/// <summary>
/// Draws a frame's draw list into the window as textured quads, by the same rule the snapshot
/// renderer follows, so a snapshot shows what the window shows. Nothing is drawn outside the
/// canvas; the window beyond it shows the scene's backdrop, darker, as the room around the table.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private static readonly Raylib_cs.Color Letterbox = new(12, 14, 16, 255);

    private static readonly Rect CanvasRect = new(0, 0, Canvas.Width, Canvas.Height);

    private readonly BitmapCache _cache;
    private readonly TextureStore _textures = new();
    private readonly HashSet<string> _unpaintable = [];
    private readonly Action<string> _log;

    /// <summary>The bitmap whose opacity <see cref="_opaque"/> tells, so a backdrop's pixels are looked through once.</summary>
    private long _opacityOf;
    private bool _opaque;

    public RaylibRenderer(BitmapCache cache, Action<string> log)
    {
        _cache = cache;
        _log = log;
        _cache.Evicted += _textures.OnEvicted;
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Bytes of pixels held by the textures.</summary>
    public long TextureBytes => _textures.Bytes;

    /// <summary>Time spent uploading bitmaps, all told.</summary>
    public TimeSpan UploadTime => _textures.UploadTime;

    public void Draw(DrawList list, Viewport viewport)
    {
        _textures.BeginFrame();
        Raylib.ClearBackground(Letterbox);
        var scale = viewport.Scale;
        var offset = viewport.Offset;
        if (list.Backdrop is { } backdrop)
        {
            DrawRoom(backdrop, viewport);
        }

        // Every command is cut to the canvas, and to its own clip inside it.
        Rect? clip = null;
        SetClip(CanvasRect, scale, offset);
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (!DrawingRule.IsVisible(command))
            {
                continue;
            }

            if (command.Clip != clip)
            {
                clip = command.Clip;
                SetClip(clip?.Intersect(CanvasRect) ?? CanvasRect, scale, offset);
            }

            var isBackdrop = i == list.BackdropIndex && command.Color.A >= 1;
            if (Uploaded(command, scale, isBackdrop, out var slot) is { } bitmap)
            {
                var quad = DrawingRule.Quad(command, bitmap, scale, offset);
                if (isBackdrop && IsOpaque(bitmap))
                {
                    DrawOpaque(slot, quad);
                }
                else
                {
                    DrawQuad(slot, quad);
                }
            }
        }

        Raylib.EndScissorMode();
    }

    /// <summary>
    /// Paints and uploads the pictures of <paramref name="list"/> without drawing them, ahead of the
    /// frame that will: from command <paramref name="from"/> on, until <paramref name="budget"/> has
    /// passed. Returns the command to go on from, the list's length once every one is done.
    /// </summary>
    public int Prepare(DrawList list, int from, float scale, TimeSpan budget)
    {
        var commands = list.Commands;
        var started = Stopwatch.GetTimestamp();
        var i = from;
        while (i < commands.Length && Stopwatch.GetElapsedTime(started) < budget)
        {
            Uploaded(commands[i], scale, backdrop: i == list.BackdropIndex, out _);
            i++;
        }

        return i;
    }

    /// <summary>
    /// The command's picture and its texture, uploaded on first use; null when it cannot be painted.
    /// A bitmap whose texture went with a dropped atlas page has no pixels left: the cache forgets
    /// it and paints the picture again (a stand-in it offers may be in the same state, hence a few tries).
    /// A backdrop's opacity is looked at before its pixels go with the upload.
    /// </summary>
    private ArtBitmap? Uploaded(in DrawCommand command, float scale, bool backdrop, out TextureSlot slot)
    {
        for (var attempt = 0; attempt < 4; attempt++)
        {
            if (Bitmap(command, scale) is not { } bitmap)
            {
                break;
            }

            if (backdrop)
            {
                IsOpaque(bitmap);
            }

            if (_textures.Get(bitmap, command.Kind) is { } uploaded)
            {
                slot = uploaded;
                return bitmap;
            }

            _cache.Forget(bitmap);
        }

        slot = default;
        return null;
    }

    /// <summary>The command's picture, or null when it cannot be painted (said once per picture; the rest of the frame still draws).</summary>
    private ArtBitmap? Bitmap(in DrawCommand command, float scale)
    {
        try
        {
            return _cache.Get(command, scale);
        }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentException or InvalidOperationException)
        {
            var what = command.Kind == DrawKind.Text ? $"text \"{command.Text}\"" : $"sprite '{command.Sprite.Key}'";
            if (_unpaintable.Add(what))
            {
                _log($"Cannot paint {what}: {e.Message}");
            }

            return null;
        }
    }

    public void Dispose()
    {
        _cache.Evicted -= _textures.OnEvicted;
        _textures.Dispose();
    }

    private static void SetClip(Rect rect, float scale, Vector2 offset)
    {
        Raylib.EndScissorMode();
        var px = DrawingRule.ToPixels(rect, scale, offset);
        Raylib.BeginScissorMode(px.X, px.Y, px.Width, px.Height);
    }

    /// <summary>
    /// The backdrop's own bitmap (the one the canvas shows) laid over the whole window, its middle
    /// cut to the window's shape so it keeps its proportions, and dimmed: the bars beside or above
    /// the canvas read as the rest of the table, with nothing on it.
    /// </summary>
    private void DrawRoom(in DrawCommand backdrop, Viewport viewport)
    {
        if (!DrawingRule.IsVisible(backdrop) || Uploaded(backdrop, viewport.Scale, backdrop: true, out var slot) is not { } bitmap)
        {
            return;
        }

        var quad = RoomBackdrop.Quad(bitmap.Width, bitmap.Height, viewport, backdrop.Color);
        if (!RoomBackdrop.HidesCanvas(backdrop, IsOpaque(bitmap)))
        {
            DrawQuad(slot, quad);
            return;
        }

        // The canvas's own backdrop hides the room under it: a software renderer would still fill
        // every pixel of the window twice, so the room is drawn in the bars only (none when the
        // window has the canvas's shape).
        Span<PixelRect> bars = stackalloc PixelRect[4];
        var count = RoomBackdrop.Bars(viewport, bars);
        foreach (var bar in bars[..count])
        {
            Raylib.BeginScissorMode(bar.X, bar.Y, bar.Width, bar.Height);
            DrawQuad(slot, quad);
            Raylib.EndScissorMode();
        }
    }

    /// <summary>
    /// Whether the bitmap is opaque all over; the answer for the last backdrop asked about is kept.
    /// One whose pixels are gone is taken as see-through: it is drawn blended, which looks the same.
    /// </summary>
    private bool IsOpaque(ArtBitmap bitmap)
    {
        if (_opacityOf != bitmap.Id)
        {
            if (!bitmap.HasPixels)
            {
                return false;
            }

            _opacityOf = bitmap.Id;
            _opaque = RoomBackdrop.IsOpaque(bitmap);
        }

        return _opaque;
    }

    /// <summary>
    /// An opaque quad drawn with blending off: the pixels come out the same, and a software renderer
    /// then neither reads what lies under it nor keeps drawing what it covers whole.
    /// </summary>
    private static void DrawOpaque(TextureSlot slot, in DrawQuad quad)
    {
        // The batch is drawn with the blending of the moment it is flushed: flush around the change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawQuad(slot, quad);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static void DrawQuad(TextureSlot slot, in DrawQuad quad)
    {
        float w = slot.Texture.Width, h = slot.Texture.Height;
        float u0 = (slot.X + quad.SourceX) / w, u1 = (slot.X + quad.SourceX + quad.SourceWidth) / w;
        float v0 = (slot.Y + quad.SourceY) / h, v1 = (slot.Y + quad.SourceY + quad.SourceHeight) / h;
        var tint = quad.Tint;

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(slot.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(Byte(tint.R), Byte(tint.G), Byte(tint.B), Byte(tint.A));
        Vertex(u0, v0, quad.TopLeft);
        Vertex(u0, v1, quad.BottomLeft);
        Vertex(u1, v1, quad.BottomRight);
        Vertex(u1, v0, quad.TopRight);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(float u, float v, Vector2 p)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0, 255);
}
