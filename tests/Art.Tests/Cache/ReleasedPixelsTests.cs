using System.Numerics;
using Dominoes.Art.Cache;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Cache;

/// <summary>
/// A window host lets a bitmap's pixels go once its texture is made; when that texture is lost,
/// the cache must paint the picture again rather than hand back the emptied bitmap.
/// </summary>
public sealed class ReleasedPixelsTests
{
    private static readonly Sprite s_face = new(SpriteKeys.TileFace(TileMaterial.White));
    private static readonly Vector2 s_tileBox = new(50, 100);

    [Fact]
    public void A_released_bitmap_the_cache_forgets_is_painted_again_as_a_new_bitmap()
    {
        using var cache = new BitmapCache();
        var evicted = new List<long>();
        cache.Evicted += b => evicted.Add(b.Id);
        var first = cache.GetSprite(s_face, s_tileBox, 1f);
        var painted = first.Pixels.ToArray();
        first.ReleasePixels();

        // Released, it still stands for its picture (and its texture) in the cache's budget.
        Assert.Same(first, cache.GetSprite(s_face, s_tileBox, 1f));
        Assert.Equal(first.ByteSize, cache.BytesInUse);

        Assert.True(cache.Forget(first));
        var again = cache.GetSprite(s_face, s_tileBox, 1f);

        Assert.Equal([first.Id], evicted);
        Assert.NotEqual(first.Id, again.Id);
        Assert.True(again.HasPixels);
        Assert.True(again.Pixels.SequenceEqual(painted));
        Assert.Equal(again.ByteSize, cache.BytesInUse);
        Assert.False(cache.Forget(first));
    }

    [Fact]
    public void Nothing_reads_a_released_bitmap_from_memory()
    {
        using var cache = new BitmapCache();
        var bitmap = cache.GetSprite(s_face, s_tileBox, 1f);
        bitmap.ReleasePixels();

        Assert.False(bitmap.HasPixels);
        Assert.Throws<InvalidOperationException>(() => bitmap.Pixels.Length);
        Assert.Throws<InvalidOperationException>(() => bitmap.GetPixel(0, 0));
        Assert.Throws<InvalidOperationException>(() => bitmap.EncodePng());
    }

    [Fact]
    public void A_released_stand_in_forgotten_gives_way_to_a_painting_at_once()
    {
        using var cache = new BitmapCache { PaintInBackground = true };
        var near = cache.GetSprite(s_face, s_tileBox, 1f);
        near.ReleasePixels();

        // The nearby step stands in while the exact one is painted on the worker; the host finds
        // it has neither texture nor pixels and has the cache forget it.
        Assert.Same(near, cache.GetSprite(s_face, s_tileBox, 1.15f));
        cache.Forget(near);
        cache.WaitForBackground();

        var shown = cache.GetSprite(s_face, s_tileBox, 1.15f);
        Assert.True(shown.HasPixels);
        Assert.Equal((int)MathF.Ceiling(50 * ScaleSteps.Quantize(1.15f)), shown.Width);
        Assert.NotSame(near, cache.GetSprite(s_face, s_tileBox, 1f));
    }
}
