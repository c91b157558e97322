using System.Numerics;
using System.Runtime.InteropServices;
using Dominoes.Engine.Drawing;
using SkiaSharp;

namespace Dominoes.Art;

/// <summary>
/// A painted picture, ready to upload as a texture.
/// </summary>
/// <remarks>
/// <para>Pixel format: RGBA8888, <b>straight (not premultiplied) alpha</b>, 4 bytes a pixel in
/// the order R, G, B, A, rows packed with no padding (stride = <see cref="Width"/> × 4), row 0 at
/// the top of the picture (the +y side on the canvas). Fully transparent pixels carry the colour
/// of their painted neighbours, so bilinear filtering of the straight colours shows no dark
/// fringe; blend with SRC_ALPHA, ONE_MINUS_SRC_ALPHA.</para>
/// <para><see cref="Id"/> is unique for the life of the process: a host uploads the pixels once
/// under that id and frees the texture when the cache reports the bitmap evicted.</para>
/// <para>The pixel array is pinned for its whole life, so <c>fixed</c> on <see cref="Pixels"/>
/// costs nothing and the address never moves.</para>
/// </remarks>
public sealed class ArtBitmap
{
    private static long s_lastId;
    private byte[]? _pixels;
    private SKImage? _image;

    private ArtBitmap(int width, int height, Vector2 expand)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(4L * width * height, Array.MaxLength, nameof(width));
        Id = Interlocked.Increment(ref s_lastId);
        Width = width;
        Height = height;
        // Pinned for its whole life: Skia and the host read it by address.
        _pixels = GC.AllocateUninitializedArray<byte>(width * height * 4, pinned: true);
        Expand = expand;
    }

    /// <summary>Writes the pixels of a new bitmap: its pinned buffer and that buffer's address.</summary>
    internal delegate void PixelWriter(byte[] pixels, IntPtr address);

    /// <summary>Stable identity: never reused within the process.</summary>
    public long Id { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Straight RGBA8888 pixels, top row first; gone once <see cref="ReleasePixels"/> has run.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels ?? throw new InvalidOperationException("the bitmap's pixels were released");

    /// <summary>Whether the pixels are still held (see <see cref="ReleasePixels"/>).</summary>
    public bool HasPixels => _pixels is not null;

    /// <summary>Bytes the picture takes, in memory or, once its pixels are released, in the texture made from it.</summary>
    public long ByteSize => 4L * Width * Height;

    /// <summary>
    /// Lets the pixels go, for a host that keeps the picture as a texture: the bitmap still stands
    /// for its picture (id, size), but nothing can read or draw it from memory again; a picture
    /// needed again without its texture must be painted again.
    /// </summary>
    public void ReleasePixels()
    {
        ReleaseImage();
        _pixels = null;
    }

    /// <summary>
    /// How much larger than the draw command's box the picture is, per axis: (1, 1) for sprites;
    /// a text that spills out of its layout box gets a bitmap grown evenly on both sides, and is
    /// drawn at <c>Size × Expand</c> around the same centre.
    /// </summary>
    public Vector2 Expand { get; }

    /// <summary>The straight colour of one pixel; (0, 0) is the top-left corner.</summary>
    public Color GetPixel(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        int i = ((y * Width) + x) * 4;
        var pixels = Pixels;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>The picture as PNG bytes.</summary>
    public byte[] EncodePng()
    {
        // A view of its own, so a bitmap the cache does not hold keeps no Skia object alive.
        using var image = CreateImage();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        GC.KeepAlive(this); // the view reads the pixels by address
        return data.ToArray();
    }

    /// <summary>Writes the picture as a PNG file, creating its folder when needed.</summary>
    public void SavePng(string path) => FileOutput.Write(path, EncodePng());

    /// <summary>
    /// A new bitmap of the given size whose straight RGBA pixels <paramref name="write"/> fills
    /// (every byte: the buffer starts uninitialised).
    /// </summary>
    internal static ArtBitmap Create(int width, int height, Vector2 expand, PixelWriter write)
    {
        var bitmap = new ArtBitmap(width, height, expand);
        var pixels = bitmap._pixels!;
        write(pixels, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0));
        return bitmap;
    }

    internal static SKImageInfo StraightInfo(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>A Skia view of the pixels (no copy), made on first use.</summary>
    internal SKImage Image => _image ??= CreateImage();

    /// <summary>Drops the Skia view; the pixels stay readable.</summary>
    internal void ReleaseImage()
    {
        _image?.Dispose();
        _image = null;
    }

    private SKImage CreateImage()
    {
        // The array lives on the pinned heap, so its address is valid for as long as this object.
        var pixels = _pixels ?? throw new InvalidOperationException("the bitmap's pixels were released");
        IntPtr address = Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0);
        return SKImage.FromPixels(StraightInfo(Width, Height), address, Width * 4)
            ?? throw new InvalidOperationException("Skia could not wrap the pixels");
    }
}
