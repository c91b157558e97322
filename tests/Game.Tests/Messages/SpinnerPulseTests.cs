/*
 * Checks the glow that plays on a tile's spinner indicator by counting the frame nodes parented to
 * it while the scene clock is stepped by hand. PulsingTile builds an empty table, takes the 6-6
 * and switches its indicator on, which starts the pulses; the tests then advance the clock and
 * read the children through Count. The last test gets there by playing the 6-6 as an opening tile
 * instead. Pulse count, gap and length come from SpinnerAnimation, so the expected windows move
 * with those constants.
 */
using Dominoes.Engine.Scene;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Ui.Messages.SpinnerAnimation;

namespace Dominoes.Game.Tests.Messages;

/// <summary>The spinner's pulse: three pulses 0.2 s apart, each leaving nothing behind after 0.6 s.</summary>
public sealed class SpinnerPulseTests
{
    private const double Frame = TurnFixtures.Frame;

    /// <summary>
    /// Destroyed nodes are left out, so a pulse stops counting as soon as its frames are destroyed,
    /// even if they are still listed as children.
    /// </summary>
    private static int Count(Node indicator, string name) => indicator.Children.Count(c => c.Name == name && !c.IsDestroyed);

    /// <summary>A tile of the human's hand whose spinner indicator has just been switched on.</summary>
    private static (GameHarness Game, Node Indicator) PulsingTile()
    {
        var game = TableFixtures.EmptyTable(GameModes.All_Five_2_Player);
        var piece = game.Tile(6, 6);
        var indicator = piece.Controller.AllfiveIndicator.Node;
        // Under an inactive parent the indicator would stay inactive in the hierarchy even after
        // being switched on, so this is checked first.
        Assert.True(indicator.Parent!.ActiveInHierarchy);
        indicator.SetActive(true);
        return (game, indicator);
    }

    [Fact]
    public void Three_pulses_come_a_fifth_of_a_second_apart_and_each_is_gone_after_six_tenths()
    {
        var (game, indicator) = PulsingTile();
        var started = game.Scene.Time.Elapsed;
        var seen = new List<(double At, int Gold, int Blue)>();
        while (game.Scene.Time.Elapsed - started < 1.2)
        {
            seen.Add((game.Scene.Time.Elapsed - started, Count(indicator, "SpinnerFrame"), Count(indicator, "BlueFrame")));
            game.Clock.StepFrames(1);
        }

        // Pulse k (0, 1, 2) lives from 0.2 k to 0.2 k + 0.6: one gold and two blue frames each.
        foreach (var (at, gold, blue) in seen)
        {
            // Two bounds absorb frame rounding: alive is the most pulses that may show, surely the
            // fewest that must. At 0.6 s pulse 0 is within alive but no longer within surely,
            // while pulses 1 and 2 are in both, so gold may be 2 or 3.
            var alive = Enumerable.Range(0, Pulses).Count(k => at >= (k * PulseGap) - 1e-6 && at < (k * PulseGap) + PulseTime + (2 * Frame));
            var surely = Enumerable.Range(0, Pulses).Count(k => at >= (k * PulseGap) + Frame && at < (k * PulseGap) + PulseTime - Frame);
            Assert.InRange(gold, surely, alive);
            Assert.Equal(2 * gold, blue);
        }

        // The three overlap only between 0.4 s and 0.6 s, and the last one ends at 1.0 s, before
        // the final sample just under 1.2 s.
        Assert.Equal(Pulses, seen.Max(s => s.Gold));
        Assert.Equal((0, 0), (seen[^1].Gold, seen[^1].Blue));
    }

    [Fact]
    public void Midway_the_gold_frame_swells_and_fades_while_the_blue_rings_grow_at_both_ends()
    {
        var (game, indicator) = PulsingTile();
        game.Clock.RunFor(PulseTime / 2);

        // At 0.3 s the second pulse has begun as well, so First and Take(2) are there to pick the
        // oldest frames, those of the first pulse.
        var gold = indicator.Children.First(c => c.Name == "SpinnerFrame");
        Assert.InRange(gold.LocalScale.X, 1.3f, SpinnerFrameScale - 0.3f);
        Assert.InRange(gold.Get<Engine.Ui.Image>()!.Color.A, 0.2f, 0.8f);
        var blues = indicator.Children.Where(c => c.Name == "BlueFrame").Take(2).ToList();
        Assert.Contains(blues, b => b.LocalPosition == SecondBluePosition);
        Assert.All(blues, b => Assert.InRange(b.LocalScale.X, 0.2f, 0.8f));

        game.Clock.RunFor((PulseTime / 2) + (2 * Frame));
        Assert.True(gold.IsDestroyed);
    }

    [Fact]
    public void Switching_the_indicator_off_stops_the_pulses_still_to_come()
    {
        var (game, indicator) = PulsingTile();
        game.Clock.RunFor(PulseGap / 2);
        indicator.SetActive(false);
        game.Clock.RunFor(PulseGap * 3);

        // Switched off at 0.1 s and read at 0.7 s: had the pulses due at 0.2 s and 0.4 s still
        // come, both would be showing now.
        Assert.True(Count(indicator, "SpinnerFrame") <= 1);
        game.Clock.RunFor(PulseTime);
        Assert.Equal(0, Count(indicator, "SpinnerFrame") + Count(indicator, "BlueFrame"));
    }

    [Fact]
    public void An_opening_double_of_all_fives_pulses_as_the_spinner()
    {
        var game = TableFixtures.EmptyTable(GameModes.All_Five_2_Player);
        var piece = game.Play(6, 6, DominoPlacementSides.Middle_One, settle: 0.1);

        var indicator = piece.Controller.AllfiveIndicator.Node;
        Assert.True(indicator.ActiveInHierarchy);
        Assert.True(Count(indicator, "SpinnerFrame") >= 1);
        game.Clock.RunFor(1);
        Assert.Equal(0, Count(indicator, "SpinnerFrame") + Count(indicator, "BlueFrame"));
    }
}
