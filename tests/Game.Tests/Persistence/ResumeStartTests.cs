/*
 * Starts the app through GameApp.Create with Resume set and checks what its first game does with
 * the settings it finds. Any stored game is written by a SavedGameStore over the same services
 * before the app is created, because the choice between resuming and dealing fresh belongs to the
 * start. A ManualClock on the app's scene then runs frames until the hand is rebuilt or dealt, and
 * ResumeNotice tells the two outcomes apart.
 */
using Dominoes.Engine.Timing;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Persistence.StoredGameFixtures;

namespace Dominoes.Game.Tests.Persistence;

/// <summary>The first game of the app resumes the stored game of its mode when asked, or says there is none and starts fresh.</summary>
public sealed class ResumeStartTests
{
    /// <summary>
    /// Five tiles: 6-6 in the middle, then 6-2 and 2-2 on the right arm, 6-1 and 1-1 on the left.
    /// </summary>
    private const string Table = "6-6 R6-2 L6-1 R2-2 L1-1";

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.All_Five_4_Player)]
    public void Asked_to_resume_the_app_rebuilds_the_stored_hand_of_its_mode(GameModes mode)
    {
        var services = PlatformServices.CreateHeadless();
        var stored = Stored(mode, Table, mode.IsTwoPlayer() ? [6, 7] : [4, 5, 5, 5], DominoOwnerShip.Player, mode.IsTwoPlayer() ? [5, 10] : [5, 10, 0, 20]);
        new Dominoes.Game.Persistence.SavedGameStore(services.Settings, services.Device, services.CrashLog, new Dominoes.Game.Platform.Logging.ProgressLog(services.Progress)).WriteDuringHand(stored);

        var app = GameApp.Create(services, null, new GameOptions(3, mode, Resume: true));
        var clock = new ManualClock(app.Scene);
        var table = app.Table.Table;

        Assert.Null(app.ResumeNotice);
        // The wait needs all three: nothing left to resume, all five stored tiles played, and the
        // turn back with the stored owner.
        Assert.True(clock.RunUntil(() => table.Restore.Resuming is null && table.Hands.Played.Count == stored.Table.Count && table.Turns.CurrentOwner == DominoOwnerShip.Player, 30), "the stored hand was not resumed");
        Assert.Equal(stored.HandOf(DominoOwnerShip.Player).Count, table._playerDominoList.Count);
        Assert.Empty(((RecordingCrashLog)services.CrashLog).Exceptions);
    }

    /// <summary>
    /// The first row stores nothing and does not use storedMode. The second stores a Draw_4_Player
    /// game and asks for No_Draw_4_Player, which shows that a game of another mode is not taken
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player, GameModes.Draw_2_Player, false)]
    [InlineData(GameModes.No_Draw_4_Player, GameModes.Draw_4_Player, true)]
    public void Asked_to_resume_with_no_stored_game_of_the_mode_the_app_says_so_and_deals_fresh(GameModes mode, GameModes storedMode, bool storeOther)
    {
        var services = PlatformServices.CreateHeadless();
        if (storeOther)
        {
            var other = Stored(storedMode, Table, [4, 5, 5, 5], DominoOwnerShip.Player, [5, 10, 0, 20]);
            new Dominoes.Game.Persistence.SavedGameStore(services.Settings, services.Device, services.CrashLog, new Dominoes.Game.Platform.Logging.ProgressLog(services.Progress)).WriteDuringHand(other);
        }

        var app = GameApp.Create(services, null, new GameOptions(3, mode, Resume: true));
        var clock = new ManualClock(app.Scene);
        var table = app.Table.Table;

        var notice = $"no stored game of {mode} to resume; a fresh game starts";
        Assert.Equal(notice, app.ResumeNotice);
        // The notice must also be logged, exactly once.
        Assert.Single(((RecordingCrashLog)services.CrashLog).Lines, l => l == notice);
        // While the owner is Table no seat has the turn, so the wait ends only when a seat has it
        // and the player holds a full fresh hand.
        Assert.True(clock.RunUntil(() => table.Turns.CurrentOwner != DominoOwnerShip.Table && table._playerDominoList.Count == DealFixtures.FreshHand(mode), 10), "no fresh hand was dealt");
        Assert.Empty(table.Hands.Played);
    }
}
