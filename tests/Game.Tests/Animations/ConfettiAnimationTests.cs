using Dominoes.Game.Ui.Animations;

namespace Dominoes.Game.Tests.Animations;

/// <summary>The confetti of a result: two blasts 0.15 s apart, none of the second when hidden first, and pieces that fall away and are reused.</summary>
public sealed class ConfettiAnimationTests
{
    [Theory]
    [InlineData(0.1, false)]
    [InlineData(0.2, true)]
    public void The_second_blast_follows_only_when_the_panel_is_still_shown(double hiddenAfter, bool second)
    {
        var (stage, confetti) = Built();

        confetti.Node.SetActive(true);
        Assert.True(confetti.ConfetyBlast[0].ActiveSelf);
        Assert.False(confetti.ConfetyBlast[1].ActiveSelf);
        stage.Clock.RunFor(hiddenAfter);
        Assert.Equal(second, confetti.ConfetyBlast[1].ActiveSelf);
        confetti.Node.SetActive(false);
        stage.Clock.RunFor(0.5);

        Assert.False(confetti.delayObjFlag);
        Assert.All(confetti.ConfetyBlast, blast => Assert.False(blast.ActiveSelf));
    }

    [Fact]
    public void The_pieces_fly_up_then_fall_below_the_screen_and_a_second_showing_reuses_them_without_allocating()
    {
        var (stage, confetti) = Built();
        var burst = confetti.ConfetyBlast[0].Get<ConfettiBurst>()!;
        var pieces = burst.Pieces.ToList();
        var start = pieces[0].Position.Y;

        confetti.Node.SetActive(true);
        stage.Clock.RunFor(0.3);
        Assert.True(pieces.Average(p => p.Position.Y) > start + 100, "the blast does not go up");
        Assert.True(stage.Clock.RunUntil(() => burst.Falling == 0, 8), "pieces are still on the screen after 8 s");
        Assert.All(pieces, p => Assert.False(p.ActiveSelf));

        confetti.Node.SetActive(false);
        confetti.Node.SetActive(true);
        stage.Clock.RunFor(0.5);
        Assert.Equal(pieces, burst.Pieces);
        Assert.Equal(pieces.Count, confetti.ConfetyBlast[0].Children.Count);

        // While the pieces fall the frames allocate no more than the same frames without confetti.
        // The lesser of two windows each: a list of the scene's growing once in one of them is no
        // steady cost, while a cost of every frame shows in both.
        var falling = Math.Min(Allocated(stage, 60), Allocated(stage, 60));
        Assert.True(burst.Falling > 0, "the pieces had landed before the frames were counted");
        confetti.Node.SetActive(false);
        var idle = Math.Min(Allocated(stage, 60), Allocated(stage, 60));
        Assert.True(falling <= idle + 1024, $"60 frames of falling confetti allocated {falling} bytes, against {idle} without");
    }

    private static long Allocated(AnimationStage stage, int frames)
    {
        stage.Clock.StepFrames(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Clock.StepFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static (AnimationStage Stage, ConfettiAnimation Confetti) Built()
    {
        var stage = new AnimationStage();
        var confetti = ConfettiBuilder.Build(stage.Scene.Root, new System.Numerics.Vector2(0, 220), 180);
        stage.Clock.StepFrames(1);
        return (stage, confetti);
    }
}
