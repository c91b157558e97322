using System.Numerics;
using Dominoes.Art.Cache;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Cache;

public sealed class BackgroundPaintingTests
{
    private static readonly Sprite s_face = new(SpriteKeys.TileFace(TileMaterial.White));
    private static readonly Vector2 s_tileBox = new(50, 100);

    [Fact]
    public void A_new_step_of_a_cached_sprite_is_served_by_the_nearby_one_until_the_worker_has_painted_it()
    {
        using var cache = new BitmapCache { PaintInBackground = true };
        var near = cache.GetSprite(s_face, s_tileBox, 1f);

        var standIn = cache.GetSprite(s_face, s_tileBox, 1.15f);
        Assert.Same(near, standIn);

        var exact = WaitForNewBitmap(cache, 1.15f, near);
        Assert.True(exact.Width >= 50 * 1.15f, $"painted {exact.Width} wide");
        Assert.Same(exact, cache.GetSprite(s_face, s_tileBox, 1.15f));
    }

    [Fact]
    public void A_sprite_with_nothing_nearby_is_painted_at_once_and_texts_never_wait()
    {
        using var cache = new BitmapCache { PaintInBackground = true };
        cache.GetSprite(s_face, s_tileBox, 1f);

        var far = cache.GetSprite(s_face, s_tileBox, 2f);
        var text = cache.GetText("12", new TextStyle(30), new Vector2(100, 40), 1f);

        Assert.True(far.Width >= 100, $"painted {far.Width} wide");
        Assert.True(text.Width >= 100);
    }

    /// <summary>Asks again, frame after frame, until the worker's bitmap replaces the stand-in (or gives up after a long while).</summary>
    private static ArtBitmap WaitForNewBitmap(BitmapCache cache, float scale, ArtBitmap standIn)
    {
        for (var attempt = 0; attempt < 500; attempt++)
        {
            var current = cache.GetSprite(s_face, s_tileBox, scale);
            if (!ReferenceEquals(current, standIn))
            {
                return current;
            }

            Thread.Sleep(10);
        }

        throw new TimeoutException("the background painter never delivered");
    }
}
