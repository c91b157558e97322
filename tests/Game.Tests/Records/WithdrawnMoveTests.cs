using System.Text.Json.Nodes;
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
        var withdrawn = -1;
        play.OnEvent = ev =>
        {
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

        Assert.Equal([true, false, false], answers);
        var recorded = RecordFixtures.Events(Assert.Single(RecordedPlay.Files(folder, play.App)).Value)
            .Where(e => RecordFixtures.Ev(e) == "move")
            .Select(e => ((string)e["owner"]!, Tile(e["tile"]!)))
            .ToList();
        var expected = play.Moves.Where((_, i) => i != withdrawn).Select(m => (m.Owner.ToString(), m.Tile)).ToList();
        Assert.Equal(expected, recorded);
    }

    private static (int, int) Tile(JsonNode tile) => ((int)tile[0]!, (int)tile[1]!);
}
