/*
 * Pins down which requests share a bitmap in the cache, when bitmaps are evicted and how scales
 * are limited. Each test fills a cache of its own through GetSprite, GetText or Get with a draw
 * command, then compares bitmap ids or instances, Count and BytesInUse. Scales are rounded up to
 * steps of an eighth of an octave, a factor of about 1.0905, and many of the numbers below follow
 * from that. Requests change the order of use, so their sequence matters in the eviction tests.
 */
using System.Numerics;
using Dominoes.Art.Cache;
using Dominoes.Art.Tests.Support;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Cache;

public sealed class BitmapCacheTests
{
    private static readonly Sprite s_frame = new(SpriteKeys.FrameGreen);
    private static readonly Vector2 s_tileBox = new(50, 100);

    [Fact]
    public void Nearby_scales_share_one_bitmap_painted_at_least_as_large_as_asked()
    {
        using var cache = new BitmapCache();

        // 1.01, 1.05 and 1.09 round up to the step at about 1.0905; 1.1 lies just past it and goes
        // to about 1.189.
        var a = cache.GetSprite(s_frame, s_tileBox, 1.01f);
        var b = cache.GetSprite(s_frame, s_tileBox, 1.05f);
        var c = cache.GetSprite(s_frame, s_tileBox, 1.09f);
        var next = cache.GetSprite(s_frame, s_tileBox, 1.1f);

        Assert.Equal(a.Id, b.Id);
        Assert.Equal(a.Id, c.Id);
        Assert.NotEqual(a.Id, next.Id);
        // The largest of the three scales is the tightest case: the shared bitmap is 55 × 110 for
        // 54.5 × 109 asked.
        Assert.True(c.Width >= 50 * 1.09f && c.Height >= 100 * 1.09f, $"{c.Width} × {c.Height}");
        Assert.Equal(2, cache.Count);
    }

    [Theory]
    [InlineData(0.75f)]
    [InlineData(1f)]
    [InlineData(1.333f)]
    [InlineData(2f)]
    [InlineData(0.1f)]
    [InlineData(3.7f)]
    public void Quantised_scale_is_the_next_step_up(float scale)
    {
        float q = ScaleSteps.Quantize(scale);

        // The small tolerance allows for float rounding when a scale such as 1 or 2 is already a
        // step.
        Assert.True(q >= scale * 0.9999f, $"{q} below {scale}");
        // For example 1.333 goes up to 2^(4/8) ≈ 1.414, below the limit of about 1.454.
        Assert.True(q < scale * MathF.Pow(2, 1 / 8f) * 1.0001f, $"{q} more than a step above {scale}");
    }

    [Fact]
    public void A_scale_tween_fills_the_cache_with_a_few_steps_only()
    {
        using var cache = new BitmapCache();

        for (int i = 0; i <= 300; i++)
        {
            // Runs from 0.5 to 1.5 in 301 requests, far more than there are steps to fill.
            float scale = 0.5f + (i / 300f);
            var command = Commands.Sprite(SpriteKeys.TileFace(TileMaterial.White), 360, 640, 50, 100, scale: scale);
            cache.Get(command, 1f);
        }

        // 0.5 .. 1.5 spans log2(3) × 8 ≈ 12.7 steps.
        Assert.InRange(cache.Count, 12, 14);
    }

    [Fact]
    public void Over_budget_the_least_recently_used_bitmap_is_evicted_and_reported()
    {
        // Each 100 × 100 solid takes 40 000 bytes; the budget holds two.
        using var cache = new BitmapCache(budgetBytes: 90_000);
        var evicted = new List<long>();
        cache.Evicted += b => evicted.Add(b.Id);
        var box = new Vector2(100, 100);

        var a = cache.GetSprite(new Sprite(SpriteKeys.Solid), box, 1);
        var b = cache.GetSprite(new Sprite(SpriteKeys.Circle), box, 1);
        // Without this second request a would be the oldest and be evicted instead of b.
        cache.GetSprite(new Sprite(SpriteKeys.Solid), box, 1); // a is now the most recent
        // Brings the total to 120 000 bytes; dropping one bitmap returns it to 80 000, so exactly
        // one goes.
        var c = cache.GetSprite(new Sprite(SpriteKeys.Ring), box, 1);

        Assert.Equal([b.Id], evicted);
        // Asked for only after the eviction list is checked. Both requests are hits and leave the
        // byte count alone, whereas asking for the circle would paint it and evict another.
        Assert.Equal(a.Id, cache.GetSprite(new Sprite(SpriteKeys.Solid), box, 1).Id);
        Assert.Equal(c.Id, cache.GetSprite(new Sprite(SpriteKeys.Ring), box, 1).Id);
        Assert.Equal(80_000, cache.BytesInUse);
        Assert.True(cache.BytesInUse <= cache.BudgetBytes);
    }

    [Fact]
    public void An_evicted_picture_asked_for_again_is_a_new_bitmap_with_a_new_id()
    {
        using var cache = new BitmapCache(budgetBytes: 50_000);
        var box = new Vector2(100, 100);
        var first = cache.GetSprite(new Sprite(SpriteKeys.Circle), box, 1);
        // The budget holds one picture of 40 000 bytes, so the ring pushes the circle out.
        cache.GetSprite(new Sprite(SpriteKeys.Ring), box, 1);

        var again = cache.GetSprite(new Sprite(SpriteKeys.Circle), box, 1);

        Assert.NotEqual(first.Id, again.Id);
        // Reads the evicted bitmap, so eviction has to leave its pixels readable.
        Assert.True(first.Pixels.SequenceEqual(again.Pixels));
    }

    [Fact]
    public void A_single_bitmap_larger_than_the_budget_is_still_served()
    {
        using var cache = new BitmapCache(budgetBytes: 1000);

        var big = cache.GetSprite(new Sprite(SpriteKeys.Solid), new Vector2(100, 100), 1);

        // The picture takes 40 000 bytes against a budget of 1000, yet eviction must spare the one
        // just painted.
        Assert.Equal(1, cache.Count);
        Assert.Equal(100, big.Width);
    }

    [Fact]
    public void Clear_reports_every_bitmap_it_drops()
    {
        using var cache = new BitmapCache();
        // Sets are compared because the order in which Clear reports the bitmaps is not part of
        // the rule.
        var ids = new[] { SpriteKeys.Solid, SpriteKeys.Circle, SpriteKeys.Panel }
            .Select(k => cache.GetSprite(new Sprite(k), new Vector2(40, 40), 1).Id).ToHashSet();
        var evicted = new HashSet<long>();
        cache.Evicted += b => evicted.Add(b.Id);

        cache.Clear();

        Assert.Equal(ids, evicted);
        Assert.Equal(0, cache.Count);
        Assert.Equal(0, cache.BytesInUse);
    }

    [Fact]
    public void A_shrinking_text_is_drawn_from_its_larger_bitmap_down_to_half_its_size()
    {
        using var cache = new BitmapCache();
        var style = new TextStyle(32, Bold: true);
        var box = new Vector2(64, 46);
        long full = cache.GetText("13", style, box, 2f).Id;

        Assert.Equal(full, cache.GetText("13", style, box, 1.5f).Id);
        // Exactly half is still served by the larger bitmap; 0.9 falls below it and gets one of
        // its own.
        Assert.Equal(full, cache.GetText("13", style, box, 1f).Id);
        Assert.NotEqual(full, cache.GetText("13", style, box, 0.9f).Id);

        // A whole shrink to nothing lays the text out about once an octave, not at every step.
        for (var scale = 2f; scale > 0.05f; scale *= 0.97f)
        {
            cache.GetText("13", style, box, scale);
        }

        // From 2 to 0.05 is about 5.3 octaves, so one bitmap an octave stays within 7, where one
        // for every step would come to more than 40.
        Assert.InRange(cache.Count, 2, 7);
    }

    [Fact]
    public void Texts_are_told_apart_by_text_style_box_and_scale_step()
    {
        using var cache = new BitmapCache();
        var style = new TextStyle(24);
        var box = new Vector2(200, 40);
        long Id(string text, TextStyle s, Vector2 b, float scale) => cache.GetText(text, s, b, scale).Id;
        long first = Id("Play", style, box, 1);

        Assert.Equal(first, Id("Play", style, box, 1));
        Assert.Equal(first, Id("Play", style, box, 0.95f)); // same step as 1
        Assert.NotEqual(first, Id("Pass", style, box, 1));
        Assert.NotEqual(first, Id("Play", style with { Bold = true }, box, 1));
        Assert.NotEqual(first, Id("Play", style, new Vector2(220, 40), 1));
        // 1.2 needs the step at about 1.297, and the smaller bitmap may not be stretched to serve
        // it.
        Assert.NotEqual(first, Id("Play", style, box, 1.2f));
    }

    [Fact]
    public void A_command_is_painted_at_its_shown_size_and_mirroring_shares_the_bitmap()
    {
        using var cache = new BitmapCache();
        var shown = Commands.Sprite(SpriteKeys.TileFace(TileMaterial.Wood), 360, 640, 50, 100, scale: 2);
        var mirrored = Commands.Sprite(SpriteKeys.TileFace(TileMaterial.Wood), 360, 640, -50, 100, scale: 2);

        // The command's scale of 2 times the view's 0.5 is 1, so the 50 × 100 box is painted at
        // just that many pixels.
        var bitmap = cache.Get(shown, 0.5f);

        Assert.Equal((50, 100), (bitmap.Width, bitmap.Height));
        // A negative width mirrors the sprite; the cache must look up its magnitude, or each
        // mirrored tile would be painted twice.
        Assert.Equal(bitmap.Id, cache.Get(mirrored, 0.5f).Id);
    }

    [Fact]
    public void Bitmap_sides_are_capped()
    {
        using var cache = new BitmapCache();

        // Asks for 1280 × 8 = 10 240 pixels of height.
        var bitmap = cache.GetSprite(new Sprite(SpriteKeys.Solid), new Vector2(720, 1280), 8);

        Assert.True(bitmap.Width <= BitmapCache.MaxPixelSide && bitmap.Height <= BitmapCache.MaxPixelSide);
        // Stepping down to fit loses at most one step, which leaves about 0.917 of the cap, so 0.9
        // holds.
        Assert.True(bitmap.Height > BitmapCache.MaxPixelSide * 0.9f);
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_scale_that_is_not_a_finite_positive_number_gets_the_smallest_step(float scale)
    {
        using var cache = new BitmapCache();
        var style = new TextStyle(24);
        var box = new Vector2(200, 40);

        var sprite = cache.Get(Commands.Sprite(SpriteKeys.FrameGreen, 360, 640, 50, 100), scale);
        var text = cache.Get(Commands.Text("Play", 360, 640, box.X, box.Y, style), scale);

        // The odd scale was asked for first, so getting the same instance at MinScale shows that
        // both ended in one cache entry.
        Assert.Same(cache.GetSprite(s_frame, s_tileBox, ScaleSteps.MinScale), sprite);
        Assert.Same(cache.GetText("Play", style, box, ScaleSteps.MinScale), text);
    }

    [Theory]
    [InlineData(5000f)]
    [InlineData(1e30f)]
    [InlineData(float.MaxValue)]
    public void A_huge_scale_gets_the_largest_step_that_fits_the_side_cap(float scale)
    {
        using var cache = new BitmapCache();

        // The box is taller than wide, so its height meets the cap first; the text box is wider,
        // so there the width is checked. At float.MaxValue, scale times side overflows to
        // infinity, which must not reach the bitmap size.
        var bitmap = cache.GetSprite(new Sprite(SpriteKeys.Solid), s_tileBox, scale);
        var text = cache.GetText("Play", new TextStyle(24), new Vector2(200, 40), scale);

        // The next step up would pass the cap: the bitmap is within one step (9 %) of it.
        Assert.InRange(bitmap.Height, BitmapCache.MaxPixelSide / 1.091f, BitmapCache.MaxPixelSide);
        Assert.InRange(text.Width, BitmapCache.MaxPixelSide / 1.091f, BitmapCache.MaxPixelSide);
    }

    [Theory]
    [InlineData("Sıra sende — İyi şanslar ", 2f)]
    [InlineData("ربحت 10 نقاط ", 2f)]
    [InlineData("Sıra sende — İyi şanslar ", 1f)]
    public void A_text_spilling_far_out_of_its_box_is_rasterised_smaller_to_fit_the_side_cap(string phrase, float scale)
    {
        using var cache = new BitmapCache();
        // Eight repeats make the text much wider than its 600-unit box, so the cap has to follow
        // the painted extent and not the box.
        string banner = string.Concat(Enumerable.Repeat(phrase, 8));
        var style = new TextStyle(40, Bold: true);
        var box = new Vector2(600, 60);
        // Going straight to the rasteriser skips the cache's cap and gives the full-size picture
        // to compare with.
        var uncapped = cache.Text.Rasterize(banner, style, box, scale);
        // Guards the test itself: if the text fitted, the checks below would prove nothing about
        // capping.
        Assert.True(uncapped.Width > BitmapCache.MaxPixelSide, "the case does not pass the cap");

        var capped = cache.GetText(banner, style, box, scale);

        // Within 2 % of the cap, closer than whole steps of 9 % would guarantee: the scale is
        // fitted to the text's width.
        Assert.InRange(capped.Width, BitmapCache.MaxPixelSide * 0.98f, BitmapCache.MaxPixelSide);
        // Drawn at Size × Expand, it covers the same area as the full-size picture would.
        Assert.InRange(capped.Expand.X / uncapped.Expand.X, 0.99f, 1.01f);
        // The height has fewer pixels, so rounding to whole ones weighs more and the tolerance is
        // wider.
        Assert.InRange(capped.Expand.Y / uncapped.Expand.Y, 0.98f, 1.02f);
    }
}
