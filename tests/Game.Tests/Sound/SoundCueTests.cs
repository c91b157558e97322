/*
 * Plays one computer turn on a prepared table and compares the recorded play events with the
 * effects requested, so a wrong or missing cue shows as a count that differs.
 */
using Dominoes.Art.Sound;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Tests.Turns;
using static Dominoes.Game.Tests.Support.TurnFixtures;

namespace Dominoes.Game.Tests.Sound;

/// <summary>The game asks for the effect that fits what happened.</summary>
public sealed class SoundCueTests
{
    [Fact]
    public void A_tile_drawn_from_the_boneyard_sounds_as_a_draw_and_not_as_a_tile_lifted_by_the_player()
    {
        var mode = GameModes.Draw_2_Player;
        var computer = DealFixtures.Seats(mode)[1];
        // None of the computer's tiles has a 3 or a 4, so it must draw. Only 4-6 in the boneyard
        // fits, which means one to three draws before it can move.
        var game = SetTable(mode, "3-4", DrawAndPassTests.Hands(mode, human: "1-1 1-2", computer: "0-0 0-1 5-5"), "0-2 0-5 4-6");
        var record = new PlayRecord(game);

        game.BeginTurn(computer, 0);
        // Waiting for the move ensures that the drawing is over before events and sounds are
        // counted.
        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Moved).Count > 0, 15));

        var draws = record.Of(PlayEventKind.Drew).Count;
        Assert.True(draws > 0);
        Assert.Equal(draws, game.Plays(SoundKeys.TileDraw));
        Assert.Equal(0, game.Plays(SoundKeys.TilePick));
    }
}
