using System.Collections.Concurrent;
using System.Numerics;
using Dominoes.Art.Cache;
using Dominoes.Art.Painters;
using Dominoes.Art.Tests.Support;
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

        cache.WaitForBackground();
        var exact = cache.GetSprite(s_face, s_tileBox, 1.15f);
        Assert.NotSame(near, exact);
        // Scales round up in steps of an eighth of an octave: 1.15 becomes 2^(2/8) ≈ 1.189, which
        // gives 60 × 119 pixels.
        Assert.Equal(((int)MathF.Ceiling(50 * ScaleSteps.Quantize(1.15f)), (int)MathF.Ceiling(100 * ScaleSteps.Quantize(1.15f))), (exact.Width, exact.Height));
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

    [Fact]
    public void A_step_asked_for_frame_after_frame_while_it_is_being_painted_is_painted_once()
    {
        using var probe = new ProbePainter(hold: true);
        using var cache = probe.NewCache();
        var standIn = cache.GetSprite(ProbePainter.Sprite, s_tileBox, 1f);

        for (int frame = 0; frame < 10; frame++)
        {
            // The worker is held throughout, so each of these ten requests finds the step still
            // unpainted and must not queue it again.
            Assert.Same(standIn, cache.GetSprite(ProbePainter.Sprite, s_tileBox, 1.15f));
        }

        probe.Release();
        cache.WaitForBackground();

        Assert.NotSame(standIn, cache.GetSprite(ProbePainter.Sprite, s_tileBox, 1.15f));
        // One entry for the first painting and one for the worker's: a repeated request would show
        // up as a third.
        Assert.Equal([1f, ScaleSteps.Quantize(1.15f)], probe.Painted);
    }

    [Fact]
    public void A_painting_that_fails_is_reported_once_and_the_stand_in_keeps_its_place()
    {
        using var probe = new ProbePainter(fail: true);
        using var cache = probe.NewCache();
        var failures = new List<Exception>();
        cache.PaintFailed += failures.Add;
        var standIn = cache.GetSprite(ProbePainter.Sprite, s_tileBox, 1f);

        for (int frame = 0; frame < 5; frame++)
        {
            Assert.Same(standIn, cache.GetSprite(ProbePainter.Sprite, s_tileBox, 1.15f));
            // Waiting in each round lets the failure land before the next request, so the loop
            // proves that a failed step is not tried again.
            cache.WaitForBackground();
        }

        Assert.IsType<InvalidOperationException>(Assert.Single(failures));
        // The failed attempt is listed as well, so a retry would be seen here even if it went
        // unreported.
        Assert.Equal([1f, ScaleSteps.Quantize(1.15f)], probe.Painted);
    }

    [Fact]
    public void Steps_a_tween_has_already_passed_are_not_painted_until_they_are_shown_again()
    {
        using var probe = new ProbePainter(hold: true);
        using var cache = probe.NewCache();
        cache.GetSprite(ProbePainter.Sprite, s_tileBox, 1f); // step 0
        cache.GetSprite(ProbePainter.Sprite, s_tileBox, ScaleSteps.Scale(1)); // the worker takes it and is held
        // Without this wait the worker might not have taken step 1 yet, and step 2 could replace
        // it in the queue.
        probe.WaitUntilHeld();

        cache.GetSprite(ProbePainter.Sprite, s_tileBox, ScaleSteps.Scale(2)); // queued ...
        cache.GetSprite(ProbePainter.Sprite, s_tileBox, ScaleSteps.Scale(3)); // ... and replaced by the next step
        probe.Release();
        cache.WaitForBackground();

        Assert.Equal([1f, ScaleSteps.Scale(1), ScaleSteps.Scale(3)], probe.Painted);
        var standIn = cache.GetSprite(ProbePainter.Sprite, s_tileBox, ScaleSteps.Scale(2));
        cache.WaitForBackground();
        var exact = cache.GetSprite(ProbePainter.Sprite, s_tileBox, ScaleSteps.Scale(2));
        Assert.NotSame(standIn, exact);
        Assert.Equal(ScaleSteps.Scale(2), probe.Painted[^1]);
    }

    [Fact]
    public void Disposing_drops_the_queued_paintings_without_waiting_for_the_one_in_progress()
    {
        // Filled on the worker and read by the test, hence a concurrent collection.
        var painted = new ConcurrentQueue<string>();
        // The paintings have to return a bitmap; its content does not matter here.
        var tiny = new SpritePainter().Paint(default, 1, 1, 1);
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var worker = new BackgroundPainter(_ => { });
        worker.Request(Key("a"), () =>
        {
            started.Set();
            release.Wait();
            painted.Enqueue("a");
            return tiny;
        });
        // Once "a" is running, "b" and "c" can only queue behind it.
        started.Wait();
        worker.Request(Key("b"), () => Paint("b"));
        worker.Request(Key("c"), () => Paint("c"));

        worker.Dispose(); // returns while "a" is still held: otherwise this test would never get past it
        release.Set();
        // Gives "b" and "c" the chance to run if Dispose had left them queued; checking earlier
        // could pass by luck.
        worker.WaitForIdle();

        Assert.Equal(["a"], painted);

        ArtBitmap Paint(string name)
        {
            painted.Enqueue(name);
            return tiny;
        }
    }

    private static CacheKey Key(string name) => new(DrawKind.Sprite, name, default, 10, 10, 0);
}
