/*
 * Plays real hands through RecordedPlay and compares the tiles dealt with those kept for showing,
 * or with a second play started from the displayed seed. The Shown helpers bring a stored deal
 * into the same shape as RecordedPlay's Deals, so whole deals can be compared in one assertion.
 * Replays need both the seed and the mode of the game they repeat. Each test keeps its records in
 * a temporary folder that is disposed of at its end.
 */
using Dominoes.Engine.Ui;
using Dominoes.Game.Tests.HandEnd;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Platform;
using Dominoes.Game.Ui.Menu;

namespace Dominoes.Game.Tests.Records;

/// <summary>
/// Visible fairness: the deal shown after a hand is the one dealt (also for a hand resumed in a
/// later run), and the seed of each game, given back as the seed with the same mode, deals that
/// game's first hand again, whether it was the table's first game or a later one.
/// </summary>
public sealed class DealAndSeedTests
{
    [Fact]
    public void The_deal_kept_for_showing_is_the_hand_as_dealt_also_after_a_resume_in_a_later_run()
    {
        const GameModes mode = GameModes.Draw_4_Player;
        using var folder = new TempFolder();
        var first = new RecordedPlay(folder.Path, mode, seed: 8);
        // Several tiles have been played by this point, so the hands now held differ from the
        // hands dealt. A deal taken from the current hands would fail the comparison.
        Assert.True(first.PlayUntil(() => first.Moves.Count >= 6 && first.AtTurnStart()), "the hand never reached its seventh move");
        Assert.Equal(first.Deals[^1], Shown(first));
        first.Store();

        // The later run shares the services of the first, where the stored hand lives. Its seed is
        // different on purpose: if it dealt afresh instead of resuming, the tiles would not match.
        var later = new RecordedPlay(folder.Path, mode, seed: 1234, services: first.Services, resume: true);
        Assert.True(later.PlayUntil(() => later.Table.Deal.Deal is not null && later.Moves.Count > 0), "the resumed hand never went on");

        Assert.Equal(first.Deals[^1], Shown(later));
        // No deal may be seen in the later run, which proves that the shown one came from storage.
        Assert.Empty(later.Deals);
    }

    [Fact]
    public void Each_game_at_a_table_shows_a_seed_that_deals_its_first_hand_again()
    {
        const GameModes mode = GameModes.All_Five_2_Player;
        using var folder = new TempFolder();
        var play = new RecordedPlay(folder.Path, mode, seed: 31);
        var seeds = new List<int>();
        var firstHands = new List<List<(int, int)[]>>();
        play.OnEvent = ev =>
        {
            // The first hand of each game: as many hands of this kind as games ended before it.
            if (ev == "hand_start" && firstHands.Count == play.GamesEnded)
            {
                // A missing seed is recorded as -1 and then fails the comparison with 31 below.
                // Example of the condition: at 0 hands kept and 0 games ended the hand is taken,
                // at 1 and 0 it is skipped, and at 1 and 1 the second game's first hand is taken.
                seeds.Add(play.Table.Recorder.Seeds.Current ?? -1);
                firstHands.Add(play.Deals[^1]);
            }
        };
        Assert.True(play.PlayUntil(() => firstHands.Count == 2), "no second game was dealt");

        Assert.Equal(31, seeds[0]);
        // The second game must have a seed of its own, since showing the table's first seed again
        // would not bring back its deal.
        Assert.NotEqual(seeds[0], seeds[1]);
        for (var game = 0; game < 2; game++)
        {
            var again = new RecordedPlay(folder.Path, mode, seeds[game]);
            Assert.True(again.PlayUntil(() => again.Deals.Count == 1), "no hand was dealt");
            Assert.Equal(firstHands[game], again.Deals[0]);
        }
    }

    [Fact]
    public void The_pause_menu_of_a_game_started_from_the_menu_shows_the_seed_that_deals_it_again()
    {
        using var folder = new TempFolder();
        var app = MenuFixtures.Launch(MenuFixtures.Returning, seed: 5);
        app.Pick(GameVariant.Draw, twoPlayer: true);
        Assert.True(app.Clock.RunUntil(() => app.App.Table.Deal.Deal is not null, 10), "no hand was dealt");
        var label = app.App.Table.Root.Descendant("DealSeed");
        var text = label.Behaviours.OfType<Text>().Single().Value;

        Assert.StartsWith("Deal seed: ", text, StringComparison.Ordinal);
        var seed = int.Parse(text["Deal seed: ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        // The game gets its own seed, not the 5 the app was launched with, so the label is the
        // only place the replay can take it from.
        Assert.NotEqual(5, seed);
        var again = new RecordedPlay(folder.Path, GameModes.Draw_2_Player, seed);
        Assert.True(again.PlayUntil(() => again.Deals.Count == 1), "no hand was dealt");
        Assert.Equal(Shown(app.App.Table.Deal.Deal!), again.Deals[0]);
    }

    /// <summary>
    /// Lists the hands in their stored order with the boneyard as the last entry, the same layout
    /// as an entry of RecordedPlay's Deals.
    /// </summary>
    private static List<(int, int)[]> Shown(Game.Persistence.StoredDeal deal) => [.. deal.Hands.Select(h => h.Tiles.ToArray()), deal.Boneyard.ToArray()];

    private static List<(int, int)[]> Shown(RecordedPlay play)
    {
        // Throws when no deal is kept, so a missing deal is reported as such and not as a
        // difference in tiles.
        var deal = play.Table.Deal.Deal ?? throw new InvalidOperationException("no deal is kept");
        return [.. deal.Hands.Select(h => h.Tiles.ToArray()), deal.Boneyard.ToArray()];
    }
}
