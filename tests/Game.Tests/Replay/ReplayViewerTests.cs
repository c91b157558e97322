using static Dominoes.Game.Tests.Replay.ReplayFixtures;

namespace Dominoes.Game.Tests.Replay;

public sealed class ReplayViewerTests
{
    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.All_Five_4_Player)]
    [InlineData(GameModes.No_Draw_2_Player)]
    public void A_recorded_game_replayed_ends_every_hand_on_its_recorded_table_and_totals(GameModes mode)
    {
        var game = RecordedGame(mode);
        var (harness, viewer) = Open(game);
        viewer.CycleSpeed();
        viewer.CycleSpeed();

        for (var hand = 0; hand < game.Hands.Count; hand++)
        {
            var h = hand;
            harness.RunUntil(() => viewer.Hand == h && viewer.Driver is { HandOver: true } && viewer.Table!.Score.DueScores().Take(game.Seats.Count).SequenceEqual(game.Hands[h].End!.Totals));
            Assert.Null(viewer.Driver!.Divergence);
            var end = game.Hands[hand].Positions[^1];
            Assert.Equal(Expected(game, end with { Totals = game.Hands[hand].End!.Totals }), viewer.Values());
        }
    }
}
