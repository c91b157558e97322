using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.HandEnd.HandEndFixtures;

namespace Dominoes.Game.Tests.HandEnd;

/// <summary>
/// The two-player count after a hand: the computer's tiles left fly in as green numbers, the
/// human's as red ones, the running count shows each step, and the hand's score flies to the side
/// that receives it; the continue control shows when it lands.
/// </summary>
public sealed class TwoPlayerCountTests
{
    private const GameModes Mode = GameModes.Draw_2_Player;

    /// <summary>
    /// How the hand ends ("human" plays the last tile, "computer" does, or "blocked"), the hands
    /// (human, computer), the numbers that fly in as "colour value place" ("panel" is the end-of-hand
    /// panel, "screen" the game screen), the counts shown, the place the hand's score flies to,
    /// and the totals after the hand.
    /// </summary>
    [Theory]
    [InlineData("human", "3-4", "4-1", "6-5 2-0", "green 11 panel|green 2 panel", "11 13", 0, 13, 0)]
    [InlineData("blocked", "4-5", "1-0", "3-3", "green 6 panel|red 1 screen", "6 5", 0, 5, 0)]
    [InlineData("computer", "3-4", "4-4", "3-2", "red 8 screen", "8", 6, 0, 8)]
    [InlineData("blocked", "4-5", "6-6", "1-0", "green 1 panel|red 12 screen", "1 -11", 6, 0, 11)]
    [InlineData("blocked", "4-5", "2-0", "1-1", "green 2 panel|red 2 screen", "2 0", 6, 0, 0)]
    public void The_pips_left_are_counted_tile_by_tile_and_the_score_flies_to_its_side(
        string end, string middle, string human, string computer, string numbers, string counts, int target, int humanTotal, int computerTotal)
    {
        string[] hands = [human, computer];
        var game = end switch
        {
            "human" => HumanGoesOut(Mode, middle, hands),
            "computer" => ComputerGoesOut(Mode, middle, hands, DominoOwnerShip.NPC_1_For_2_Player),
            _ => Blocked(Mode, middle, hands, DominoOwnerShip.NPC_1_For_2_Player),
        };
        var watch = new PresentationWatch(game);

        watch.RunUntilContinue();

        var expected = numbers.Split('|');
        var seen = watch.Flights.Select(Describe).ToList();
        Assert.Equal([.. expected, $"green {humanTotal + computerTotal} screen"], seen);
        Assert.Equal(counts.Split(' '), watch.CountValues);

        // The hand's score lands on its side, and only then is the continue control offered.
        var final = watch.Flights[^1];
        var place = game.Table.Ui.scoreLocationsList[target].Position;
        Assert.True(Vector2.Distance(new Vector2(place.X, place.Y), new Vector2(final.LastPosition.X, final.LastPosition.Y)) < 1, $"the score stopped at {final.LastPosition}, its side is at {place}");
        Assert.Equal(final.Gone, watch.ContinueShown);
        Assert.Equal(0, watch.NumbersAtContinue);
        Assert.All(watch.Flights, f => Assert.NotNull(f.Gone));
        Assert.Equal([humanTotal, computerTotal], game.Totals(Mode));
        Assert.Equal(1, game.Plays(Art.Sound.SoundKeys.Tally));
    }

    [Theory]
    [InlineData("human", "3-4", "4-1", "6-5 2-0")]
    [InlineData("blocked", "4-5", "1-0", "3-3")]
    [InlineData("computer", "3-4", "4-4", "3-2")]
    public void Each_counted_tile_takes_its_time_after_the_holder_has_slid_in(string end, string middle, string human, string computer)
    {
        string[] hands = [human, computer];
        var game = end switch
        {
            "human" => HumanGoesOut(Mode, middle, hands),
            "computer" => ComputerGoesOut(Mode, middle, hands, DominoOwnerShip.NPC_1_For_2_Player),
            _ => Blocked(Mode, middle, hands, DominoOwnerShip.NPC_1_For_2_Player),
        };
        var watch = new PresentationWatch(game);

        watch.RunUntilContinue();

        var scored = watch.Scored!.Value;
        var flights = watch.Flights;
        TurnFixtures.Near(HolderSlide, flights[0].Born - scored, Rough);
        for (var i = 1; i < flights.Count; i++)
        {
            TurnFixtures.Near(TileGap, flights[i].Born - flights[i - 1].Born, Rough);
        }

        // Each tile's number writes the running count as it vanishes; the continue control follows the last number.
        for (var i = 0; i < watch.Counts.Count; i++)
        {
            TurnFixtures.Near(TileGap, watch.Counts[i].At - flights[i].Born, Rough);
        }

        TurnFixtures.Near(TileGap, watch.ContinueShown!.Value - flights[^1].Born, Rough);
        TurnFixtures.Near(HolderSlide + (TileGap * flights.Count), watch.ContinueShown.Value - scored, 2 * Rough);

        var holder = game.Table.EndOfHand.TwoPlayerEndGameDominoList;
        TileFixtures.Near(new Vector3(260, 70, 0), holder.LocalPosition);
        Assert.Equal(end == "computer" ? 0 : computer.Split(' ').Length, holder.Children.Count);
    }

    [Fact]
    public void The_holder_starts_low_on_the_panel_and_slides_up_to_the_count_in_half_a_second()
    {
        var game = HumanGoesOut(Mode, "3-4", ["4-1", "6-5 2-0"]);
        var holder = game.Table.EndOfHand.TwoPlayerEndGameDominoList;
        game.RunUntilScored();

        TileFixtures.Near(new Vector3(100, -50, 0), holder.LocalPosition, 12f);
        game.Clock.RunFor(HolderSlide / 2);
        Assert.InRange(holder.LocalPosition.X, 101, 259);
        game.Clock.RunFor((HolderSlide / 2) + 0.05);
        TileFixtures.Near(new Vector3(260, 70, 0), holder.LocalPosition);
    }

    [Fact]
    public void The_tile_counts_beside_the_count_are_set_when_the_holder_arrives()
    {
        // The computer went out: its holder is empty and the human's one tile is counted.
        var game = ComputerGoesOut(Mode, "3-4", ["4-4", "3-2"], DominoOwnerShip.NPC_1_For_2_Player);
        var watch = new PresentationWatch(game);
        watch.RunUntilContinue();
        Assert.Equal(1, game.Table.Score.PlayerDominoCount);
        Assert.Equal(0, game.Table.Score.NPC_1_Domino_Count);

        // The human went out: the computer's two tiles are in the holder.
        var other = HumanGoesOut(Mode, "3-4", ["4-1", "6-5 2-0"]);
        new PresentationWatch(other).RunUntilContinue();
        Assert.Equal(2, other.Table.Score.NPC_1_Domino_Count);
    }

    /// <summary>The computer's tiles left when the human went out, and the holder's height during the count.</summary>
    [Theory]
    [InlineData(3, 120)]
    [InlineData(10, 120)]
    [InlineData(11, 112.5)]
    [InlineData(13, 97.5)]
    public void A_holder_of_more_than_ten_tiles_gets_lower_by_seven_and_a_half_per_extra_tile(int tiles, float height)
    {
        // Tiles without a 3 or a 4, so none could have been played on the 3-4.
        string[] free = ["0-0", "0-1", "0-2", "0-5", "0-6", "1-1", "1-2", "1-5", "1-6", "2-2", "2-5", "2-6", "5-5", "5-6", "6-6"];
        var game = EndCalled(Mode, "3-4", ["", string.Join(' ', free.Take(tiles))], DominoOwnerShip.Player);
        var holder = game.Table.EndOfHand.TwoPlayerEndGameDominoList;

        game.RunUntilScored();
        game.Clock.StepFrames(2);

        Assert.Equal(tiles, holder.Children.Count);
        Assert.Equal(height, holder.Size.Y, 3);
        Assert.Equal(600, holder.Size.X, 3);
    }

    [Fact]
    public void The_next_hand_starts_from_the_holders_own_height_again()
    {
        string[] free = ["0-0", "0-1", "0-2", "0-5", "0-6", "1-1", "1-2", "1-5", "1-6", "2-2", "2-5", "2-6", "5-5"];
        var game = EndCalled(Mode, "3-4", ["", string.Join(' ', free)], DominoOwnerShip.Player);
        var holder = game.Table.EndOfHand.TwoPlayerEndGameDominoList;
        game.RunUntilScored();
        game.Clock.StepFrames(2);
        Assert.Equal(97.5, holder.Size.Y, 3);

        game.Table.Table.Ending.ResetTurn();
        game.Clock.StepFrames(1);
        game.Table.EndOfHand.ActivateDominoAnimation(DominoOwnerShip.Player);

        Assert.Equal(120, holder.Size.Y, 3);
    }

    private static string Describe(Flight flight)
    {
        var colour = flight.Color == new Color(0, 1, 0, 1) ? "green" : flight.Color == new Color(1, 0, 0, 1) ? "red" : flight.Color.ToString();
        var place = flight.Parent.Name switch
        {
            "EndGameScorePanel" => "panel",
            "GamePlayUI" => "screen",
            var other => other,
        };
        return $"{colour} {flight.Value} {place}";
    }
}
