/*
 * Plays a seeded practice game to its end, reads back the one file it wrote, and expects
 * GameRecordReader to accept it as a finished game. Undo is switched on in the settings before
 * RecordedPlay is built, and no move is actually undone here.
 */
using Dominoes.Game.Platform;
using Dominoes.Game.Practice;
using Dominoes.Game.Replay;
using Dominoes.Game.Tests.Platform;
using Dominoes.Game.Tests.Records;

namespace Dominoes.Game.Tests.Replay;

/// <summary>A practice game's record is a game like any other to the replay.</summary>
public sealed class PracticeReplayTests
{
    [Fact]
    public void A_practice_game_played_to_its_end_replays()
    {
        using var folder = new TempFolder();
        var services = PlatformServices.CreateHeadless() with { RecordsFolder = folder.Path };
        services.Settings.SetInt(PracticeUndoSetting.Key, 1);
        var play = new RecordedPlay(folder.Path, GameModes.Draw_2_Player, seed: 4, services: services);

        Assert.True(play.PlayUntil(() => play.GamesEnded == 1), "the game never ended");

        var (name, _) = Assert.Single(RecordedPlay.Files(folder, play.App));
        var game = GameRecordReader.ReadFile(folder.File(name)).Game(1);
        Assert.NotNull(game.End);
    }
}
