/*
 * Plays seeded two-player Draw games through RecordedPlay, takes one human move back, and compares
 * the written record with the moves the test saw played. The first test withdraws straight from
 * the recorder inside an event callback; the second goes through the practice Undo between frames.
 * Both remember the index of the move taken back, run until one game has ended, then expect the
 * file to hold the observed moves minus that index, in the same order.
 */
using System.Text.Json.Nodes;
using Dominoes.Game.Platform;
using Dominoes.Game.Practice;
using Dominoes.Game.Tests.Platform;
using Dominoes.Game.Tests.Simulation;

namespace Dominoes.Game.Tests.Records;

/// <summary>
/// The human's latest move waits outside the record until the game's next event: taken back
/// before then, it never reaches the file; after it, it is written and can no longer be taken back.
/// </summary>
public sealed class WithdrawnMoveTests
{
    [Fact]
    public void A_withdrawn_move_never_reaches_the_file_and_every_other_move_does()
    {
        using var folder = new TempFolder();
        var play = new RecordedPlay(folder.Path, GameModes.Draw_2_Player, seed: 4);
        var answers = new List<bool>();
        // Minus one means no human move has been withdrawn yet; afterwards it is the index into
        // play.Moves of the one that was.
        var withdrawn = -1;
        play.OnEvent = ev =>
        {
            // The withdrawal has to happen inside the move's own event, while the move is still
            // held. The first call should return true and the second false, since nothing is left
            // to take back.
            if (withdrawn < 0 && ev == "move" && play.Moves[^1].Owner == DominoOwnerShip.Player)
            {
                withdrawn = play.Moves.Count - 1;
                answers.Add(play.Table.Recorder.WithdrawLastHumanMove());
                answers.Add(play.Table.Recorder.WithdrawLastHumanMove());
            }
            else if (withdrawn >= 0 && answers.Count == 2)
            {
                // The game's next event has let the next human move, if any, go: nothing is held now.
                answers.Add(play.Table.Recorder.WithdrawLastHumanMove());
            }
        };

        Assert.True(play.PlayUntil(() => play.GamesEnded == 1), "the game never ended");

        // One answer for the withdrawal, one for the immediate repeat, and one for the attempt
        // made at the next event.
        Assert.Equal([true, false, false], answers);
        var recorded = RecordFixtures.Events(Assert.Single(RecordedPlay.Files(folder, play.App)).Value)
            .Where(e => RecordFixtures.Ev(e) == "move")
            .Select(e => ((string)e["owner"]!, Tile(e["tile"]!)))
            .ToList();
        var expected = play.Moves.Where((_, i) => i != withdrawn).Select(m => (m.Owner.ToString(), m.Tile)).ToList();
        Assert.Equal(expected, recorded);
    }

    [Fact]
    public void A_practice_game_with_a_move_undone_records_the_move_played_instead_and_no_second_start()
    {
        using var folder = new TempFolder();
        var services = PlatformServices.CreateHeadless() with { RecordsFolder = folder.Path };
        services.Settings.SetInt(PracticeUndoSetting.Key, 1);
        var play = new RecordedPlay(folder.Path, GameModes.Draw_2_Player, seed: 4, services: services);
        var undoneAt = -1;
        var humanMoved = false;
        // Latches once a human move is seen and stops changing after the undo, so just one move is
        // taken back.
        play.OnEvent = ev => humanMoved |= undoneAt < 0 && ev == "move" && play.Moves[^1].Owner == DominoOwnerShip.Player;
        var undo = play.Table.Game.Practice.Undo!;

        Assert.True(play.PlayUntil(() =>
        {
            if (humanMoved && undoneAt < 0 && undo.CanUndo)
            {
                // Read before Undo runs, so the index names the newest move at that moment; with 7
                // moves seen it is 6.
                undoneAt = play.Moves.Count - 1;
                Assert.True(undo.Undo());
            }

            return play.GamesEnded == 1;
        }), "the game never ended");

        Assert.True(undoneAt >= 0, "no move was undone");
        var events = RecordFixtures.Events(Assert.Single(RecordedPlay.Files(folder, play.App)).Value).ToList();
        Assert.True((bool)events[0]["practice"]!);
        // An undo must not leave a second, resumed start in the record.
        Assert.DoesNotContain(events, e => e["resumed"] is not null);
        var recorded = events.Where(e => RecordFixtures.Ev(e) == "move").Select(e => ((string)e["owner"]!, Tile(e["tile"]!))).ToList();
        var expected = play.Moves.Where((_, i) => i != undoneAt).Select(m => (m.Owner.ToString(), m.Tile)).ToList();
        Assert.Equal(expected, recorded);
    }

    private static (int, int) Tile(JsonNode tile) => ((int)tile[0]!, (int)tile[1]!);
}
