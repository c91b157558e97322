using Dominoes.Art.Sound;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.HandEnd.HandEndFixtures;

namespace Dominoes.Game.Tests.HandEnd;

/// <summary>
/// The end of a four-player hand: scored 2.75 s into the presentation, the score display
/// refreshed, the sound played and the panel's continue control offered, with no count flying;
/// and the computers' end-of-hand holders, which get lower when they hold many tiles.
/// </summary>
public sealed class FourPlayerEndTests
{
    /// <summary>How the hand ends, its mode and hands (human first), and the winner's row with its total after the hand.</summary>
    public static TheoryData<string, GameModes, string[], string, int> Ends => new()
    {
        // The human goes out; 16 + 10 + 3 pips are left.
        { "human", GameModes.Draw_4_Player, ["4-1", "6-6 2-2", "5-5", "0-0 1-2"], "Player_Row", 29 },

        // The second computer goes out; 12 + 10 + 6 pips are left.
        { "NPC_2", GameModes.No_Draw_4_Player, ["6-6", "5-5 0-0", "3-2", "1-1 2-2"], "NPC_2_Row", 28 },

        // Nobody can play on 3-4: hands of 9, 9, 12 and 15 pips; the human wins the tie at 9 and takes 45 - 2 × 9.
        { "blocked", GameModes.Draw_4_Player, ["6-2 1-0", "5-2 1-1", "6-6", "5-5 5-0"], "Player_Row", 27 },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_hand_is_scored_at_two_and_three_quarter_seconds_and_the_panel_offers_its_continue_control(
        string end, GameModes mode, string[] hands, string winnerRow, int total)
    {
        var game = end switch
        {
            "human" => HumanGoesOut(mode, "3-4", hands),
            "blocked" => Blocked(mode, "3-4", hands, DominoOwnerShip.NPC_1),
            _ => ComputerGoesOut(mode, "3-4", hands, Enum.Parse<DominoOwnerShip>(end)),
        };
        var watch = new PresentationWatch(game);
        var panel = game.Table.Ui.Four_Player_End_Game_Panel;
        double? over = null;
        var dingsBefore = -1;
        while (watch.Scored is null && game.Scene.Time.Elapsed < 20)
        {
            dingsBefore = game.Plays(SoundKeys.Tally);
            Assert.False(game.Continue().Node.ActiveInHierarchy, "the continue control showed before the hand was scored");
            watch.RunFor(TurnFixtures.Frame);
            over ??= game.Table.Game.isGameOver ? game.Scene.Time.Elapsed : null;
        }

        TurnFixtures.Near(ScoredIn, watch.Scored!.Value - over!.Value, Rough);

        // On the frame it is scored: the display shows the new total, the sound plays, the continue control is there.
        Assert.Equal($"{total}/{Target}", panel.Descendant(winnerRow).TextOf("Total"));
        Assert.Equal(0, dingsBefore);
        Assert.Equal(1, game.Plays(SoundKeys.Tally));
        Assert.Equal(watch.Scored, watch.ContinueShown);

        watch.RunFor(10);
        Assert.Empty(watch.Flights);
        Assert.Equal(1, game.Plays(SoundKeys.Tally));
        Assert.True(game.Continue().Node.ActiveInHierarchy);
        Assert.False(game.Table.EndOfHand.ContiniouButton.Node.ActiveInHierarchy);
        Assert.Equal(total, game.Totals(mode).Max());
    }

    /// <summary>The tiles left in the three computers' hands when the human went out, and how much lower each holder gets 0.2 s after the panel shows.</summary>
    [Theory]
    [InlineData(9, 15, 3, 37.5, 70, 0)]
    [InlineData(6, 7, 14, 0, 12.5, 70)]
    [InlineData(12, 8, 7, 70, 25, 12.5)]
    public void A_computers_holder_of_more_than_six_tiles_gets_lower_by_twelve_and_a_half_per_extra_tile_up_to_seventy(
        int first, int second, int third, float firstShrink, float secondShrink, float thirdShrink)
    {
        var rest = DealFixtures.FullSet().Where(t => t != (3, 4)).Select(t => $"{t.First}-{t.Second}").ToList();
        string Hand(int skip, int take) => string.Join(' ', rest.Skip(skip).Take(take));
        const GameModes mode = GameModes.Draw_4_Player;
        var game = EndCalled(mode, "3-4", ["", Hand(0, first), Hand(first, second), Hand(first + second, third)], DominoOwnerShip.Player);
        var hands = game.Table.Table.Hands;
        var rows = new[] { hands.SeatOf(DominoOwnerShip.NPC_1)!.EndOfHandHolder!, hands.SeatOf(DominoOwnerShip.NPC_2)!.EndOfHandHolder!, hands.SeatOf(DominoOwnerShip.NPC_3)!.EndOfHandHolder! };

        game.RunUntilScored();
        Assert.Equal([first, second, third], rows.Select(r => r.Children.Count));
        game.Clock.RunFor(0.1);
        var size = rows[0].Size;
        Assert.All(rows, r => Assert.Equal(size, r.Size));

        game.Clock.RunFor(0.1 + TurnFixtures.Slack);
        Assert.Equal([size.Y - firstShrink, size.Y - secondShrink, size.Y - thirdShrink], rows.Select(r => r.Size.Y));
        Assert.All(rows, r => Assert.Equal(size.X, r.Size.X));
    }
}
