using Dominoes.Game.Ai;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Tests.Turns;
using static Dominoes.Game.Tests.Support.TurnFixtures;

namespace Dominoes.Game.Tests.Settings;

/// <summary>The stored computer speed: Fast halves the pauses before and between a computer's actions, and nothing of the human's turn.</summary>
public sealed class ComputerSpeedTests
{
    public static TheoryData<GameModes, string?, double> Speeds => new()
    {
        { GameModes.Draw_2_Player, null, 1 },
        { GameModes.Draw_2_Player, "Normal", 1 },
        { GameModes.Draw_2_Player, "Fast", 0.5 },
        { GameModes.Draw_2_Player, "Quick", 1 },
    };

    /// <summary>
    /// The human plays 4-5 on 3|4; the next computer holds nothing for 3 or 5 and draws until it
    /// gets 5-6 (the same draws at every speed: the seed is fixed), then plays it. The computers'
    /// waits scale with the speed; the human's next turn comes as long after the last computer's move as ever.
    /// </summary>
    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_computer_turn_takes_its_waits_at_the_stored_pace_and_the_humans_turn_does_not(GameModes mode, string? stored, double pace)
    {
        var game = SetTable(mode, "3-4", DrawAndPassTests.Hands(mode, human: "4-5 1-3 2-2", computer: "0-0 6-6"), "0-2 0-1 1-6 2-6 5-6");
        if (stored is not null)
        {
            game.Services.Settings.SetString(ComputerSpeedSetting.Key, stored);
        }

        var record = new PlayRecord(game);
        var blocker = game.Table.Ui.ScreenBlockPanel2;
        var computer = DealFixtures.Seats(mode)[1];
        game.BeginTurn(DominoOwnerShip.Player, 0);
        Assert.True(game.Clock.RunUntil(() => !blocker.ActiveSelf, 1));
        game.Clock.RunFor(0.5);
        game.HumanTaps(game.Named("4-5"));
        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Moved).Any(e => e.Owner == computer), 20), string.Join("; ", record.Lines));
        var humanMove = record.First(PlayEventKind.Moved, DominoOwnerShip.Player).At;
        var draws = record.Of(PlayEventKind.Drew).Select(d => d.At).ToList();
        var computerMove = record.First(PlayEventKind.Moved, computer).At;
        Assert.NotEmpty(draws);
        Assert.Equal("5-6", record.Of(PlayEventKind.Drew)[^1].Tile);

        // Before each draw: the wait for the turn, the check and the boneyard shown; each retry a whole turn later.
        Near(pace * (TurnWait + ComputerCheckWait + DrawWait) + Frame, draws[0] - humanMove, 2 * Slack);
        for (var i = 1; i < draws.Count; i++)
        {
            Near(pace * (TurnWait + ComputerCheckWait + DrawWait) + Frame, draws[i] - draws[i - 1], 2 * Slack);
        }

        // The drawn tile is played one turn after the draw.
        Near(pace * (TurnWait + ComputerCheckWait) + Frame, computerMove - draws[^1], 2 * Slack);

        // Round the table to the human: every further computer moves at the pace, then the human's turn check takes its usual time.
        game.Clock.RunUntil(() => !game.Table.Game.isGameOver && game.Controller().Turns.CurrentOwner == DominoOwnerShip.Player, 20);
        var lastComputerMove = record.Of(PlayEventKind.Moved)[^1].At;
        var humanTurnAt = game.Scene.Time.Elapsed;
        Assert.True(game.Clock.RunUntil(() => !blocker.ActiveSelf, 5));
        Near(TurnWait + Frame + HumanCheckWait, game.Scene.Time.Elapsed - lastComputerMove, 2 * Slack);
        Near(lastComputerMove, humanTurnAt, Slack);
    }
}
