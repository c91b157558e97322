using System.Diagnostics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Raylib_cs;

namespace Dominoes.Desktop.Rendering;

/// <summary>Where a bitmap's pixels are on the GPU: a texture and the corner of the bitmap inside it.</summary>
internal readonly record struct TextureSlot(Texture2D Texture, int X, int Y);

/// <summary>
/// GPU textures for painted bitmaps. Small sprites share atlas pages, so consecutive quads of tiles,
/// pips and frames draw in one batch instead of one draw call each; large sprites and every text get
/// a texture of their own. Texts keep changing (a counter makes a new bitmap at every step), so they
/// stay off the pages: each text texture is freed when the cache evicts its bitmap, and the pages
/// hold only sprites, a set that hardly changes. Each bitmap is uploaded the first time it is drawn.
/// Space of evicted sprites is not reused: when the pages run out, they are all dropped and
/// refilled with what is drawn next. Once uploaded, a bitmap's pixels are let go (the texture is
/// the picture); a bitmap whose page was dropped since has none left to upload, and is painted again.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private const int PageSize = 1024;
    private const int MaxPages = 4;
    private const int Gap = 2;
    private const int MaxAtlasSide = 256;

    private readonly Dictionary<long, TextureSlot> _slots = [];
    private readonly Dictionary<long, Texture2D> _own = [];
    private readonly List<Texture2D> _pages = [];
    private readonly List<long> _evicted = [];
    private AtlasPacker? _packer;

    /// <summary>Bytes of pixels the textures hold: the atlas pages and the textures of their own.</summary>
    public long Bytes { get; private set; }

    /// <summary>Time spent uploading bitmaps to the GPU, all told (the benchmark's figures).</summary>
    public TimeSpan UploadTime { get; private set; }

    /// <summary>Called by the bitmap cache; the texture is let go at the start of the next frame, after the draws that may still use it.</summary>
    public void OnEvicted(ArtBitmap bitmap) => _evicted.Add(bitmap.Id);

    /// <summary>Lets go of the textures of bitmaps evicted during the last frame.</summary>
    public void BeginFrame()
    {
        if (_evicted.Count == 0)
        {
            return;
        }

        foreach (var id in _evicted)
        {
            _slots.Remove(id);
            if (_own.Remove(id, out var t))
            {
                Unload(t);
            }
        }

        _evicted.Clear();
    }

    /// <summary>
    /// Where the bitmap of a draw command of <paramref name="kind"/> is, uploading it on first use
    /// and then releasing its pixels; null when it has no texture and no pixels left to make one
    /// (its atlas page was dropped): the picture must be painted again.
    /// </summary>
    public TextureSlot? Get(ArtBitmap bitmap, DrawKind kind)
    {
        if (_slots.TryGetValue(bitmap.Id, out var slot))
        {
            return slot;
        }

        if (!bitmap.HasPixels)
        {
            return null;
        }

        var started = Stopwatch.GetTimestamp();
        var shared = kind == DrawKind.Sprite && bitmap.Width <= MaxAtlasSide && bitmap.Height <= MaxAtlasSide;
        slot = shared ? PlaceInAtlas(bitmap) : UploadOwn(bitmap);
        _slots[bitmap.Id] = slot;
        bitmap.ReleasePixels();
        UploadTime += Stopwatch.GetElapsedTime(started);
        return slot;
    }

    public void Dispose()
    {
        DropPages();
        foreach (var t in _own.Values)
        {
            Unload(t);
        }

        _own.Clear();
        _slots.Clear();
    }

    private TextureSlot PlaceInAtlas(ArtBitmap bitmap)
    {
        var spot = _packer?.Place(bitmap.Width, bitmap.Height);
        if (spot is null)
        {
            if (_pages.Count == MaxPages)
            {
                DropPages();
            }

            _pages.Add(NewPage());
            _packer = new AtlasPacker(PageSize, Gap);
            spot = _packer.Place(bitmap.Width, bitmap.Height)!;
        }

        var page = _pages[^1];
        var (x, y) = spot.Value;
        Raylib.UpdateTextureRec(page, new Rectangle(x - 1, y - 1, bitmap.Width + 2, bitmap.Height + 2), Extruded(bitmap));
        return new TextureSlot(page, x, y);
    }

    /// <summary>
    /// The bitmap with a one-pixel border copied from its own edge pixels, so bilinear sampling at
    /// its edge reads its own colours rather than the empty gap of the atlas page.
    /// </summary>
    private static byte[] Extruded(ArtBitmap bitmap)
    {
        int w = bitmap.Width, h = bitmap.Height, pw = w + 2;
        var source = bitmap.Pixels;
        var padded = new byte[pw * (h + 2) * 4];
        for (var py = 0; py < h + 2; py++)
        {
            var sy = Math.Clamp(py - 1, 0, h - 1);
            var row = source.Slice(sy * w * 4, w * 4);
            var target = padded.AsSpan(py * pw * 4, pw * 4);
            row.CopyTo(target[4..]);
            row[..4].CopyTo(target);
            row[^4..].CopyTo(target[^4..]);
        }

        return padded;
    }

    private unsafe TextureSlot UploadOwn(ArtBitmap bitmap)
    {
        Texture2D texture;
        fixed (byte* pixels = bitmap.Pixels)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = pixels,
                Width = bitmap.Width,
                Height = bitmap.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }

        Configure(texture);
        Bytes += TextureBytes(texture);
        _own[bitmap.Id] = texture;
        return new TextureSlot(texture, 0, 0);
    }

    private Texture2D NewPage()
    {
        var blank = Raylib.GenImageColor(PageSize, PageSize, new Raylib_cs.Color(0, 0, 0, 0));
        var page = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Configure(page);
        Bytes += TextureBytes(page);
        return page;
    }

    private void Unload(Texture2D texture)
    {
        Bytes -= TextureBytes(texture);
        Raylib.UnloadTexture(texture);
    }

    private static long TextureBytes(Texture2D texture) => 4L * texture.Width * texture.Height;

    private static void Configure(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    /// <summary>Lets every atlas page go; the bitmaps on them are uploaded again when next drawn.</summary>
    private void DropPages()
    {
        // Quads already batched may sample these pages: draw them before the pages go.
        Rlgl.DrawRenderBatchActive();
        foreach (var page in _pages)
        {
            Unload(page);
        }

        _pages.Clear();
        _packer = null;
        foreach (var id in _slots.Keys.ToArray())
        {
            if (!_own.ContainsKey(id))
            {
                _slots.Remove(id);
            }
        }
    }
}
