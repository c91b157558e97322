using Dominoes.Art.Cache;

namespace Dominoes.Art.Tests.Cache;

/// <summary>The warm-up paints the tile pictures into the frames' cache a picture at a time, so a host can spread it over frames.</summary>
public sealed class WarmUpTests
{
    [Fact]
    public void A_slice_with_no_time_left_paints_one_picture_and_the_rest_paint_the_whole_set()
    {
        using var cache = new BitmapCache();
        var warmUp = new WarmUp(cache, 0.5f);

        Assert.False(warmUp.RunFor(TimeSpan.Zero));
        Assert.Equal(1, cache.Count);

        warmUp.RunAll();

        Assert.True(warmUp.Done);
        var count = cache.Count;
        // Every material's face and back, its pips (shared where materials share a pip colour), and the two frames.
        var pictures = Enum.GetValues<TileMaterial>()
            .SelectMany(m => Enumerable.Range(0, SpriteKeys.MaxPips + 1).Select(p => SpriteKeys.Pips(p, SpriteKeys.PipColorFor(m))).Append(SpriteKeys.TileFace(m)).Append(SpriteKeys.TileBack(m)))
            .Append(SpriteKeys.FrameGreen).Append(SpriteKeys.FrameYellow);
        Assert.Equal(pictures.Distinct().Count(), count);
        Assert.True(warmUp.RunFor(TimeSpan.Zero));
        Assert.Equal(count, cache.Count);
    }
}
