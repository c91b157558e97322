using Dominoes.Engine.Timing;
using Dominoes.Game.Autoplay;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Platform;
using Dominoes.Game.Scoring;
using Dominoes.Game.Tests.Platform;

namespace Dominoes.Game.Tests.Records;

/// <summary>
/// A headless app whose games are recorded into a temporary records folder, played by the
/// autoplayer on a clock that skips idle time, as the simulator plays its games.
/// </summary>
internal sealed class RecordedPlay : IPlayObserver
{
    private readonly GameTable _table;

    public RecordedPlay(string folder, GameModes mode, int seed, AIDifficulties difficulty = AIDifficulties.Medium_For_Regular, PlatformServices? services = null, bool resume = false, int target = 50)
    {
        Services = services ?? PlatformServices.CreateHeadless() with { RecordsFolder = folder };
        Services.Settings.SetInt(ScoreController.EndGameScoreKey, target);
        Options = new GameOptions(seed, mode, Autoplay: AutoplayPacing.Quick, Difficulty: difficulty, Resume: resume);
        App = GameApp.Create(Services, null, Options);
        App.Scene.Draws = false;
        Clock = new ManualClock(App.Scene);
        _table = App.Table;
        _table.Table.Events.Listen(this);
    }

    public PlatformServices Services { get; }

    public GameOptions Options { get; }

    public GameApp App { get; }

    public ManualClock Clock { get; }

    public GameTable Table => _table;

    /// <summary>Games ended so far.</summary>
    public int GamesEnded { get; private set; }

    /// <summary>Hands ended so far.</summary>
    public int HandsEnded { get; private set; }

    /// <summary>Moves made so far, in order, as "owner tile".</summary>
    public List<(DominoOwnerShip Owner, (int, int) Tile)> Moves { get; } = [];

    /// <summary>Every deal heard, in order: each seat's tiles, then the boneyard.</summary>
    public List<List<(int, int)[]>> Deals { get; } = [];

    /// <summary>Told of every event as it happens, after the record.</summary>
    public Action<string>? OnEvent { get; set; }

    /// <summary>Plays until <paramref name="condition"/> holds; false when a simulated hour went by first.</summary>
    public bool PlayUntil(Func<bool> condition, double maxSeconds = 3600)
    {
        var end = App.Scene.Time.Elapsed + maxSeconds;
        while (!condition())
        {
            if (App.Scene.Time.Elapsed > end)
            {
                return false;
            }

            Clock.SkipIdle(HostClock.MaxStep);
        }

        return true;
    }

    /// <summary>The lines of the record files in the folder, by file name, once everything asked of the shelf is done.</summary>
    public static Dictionary<string, string[]> Files(TempFolder folder, GameApp app)
    {
        app.Records!.Flush();
        return folder.FileNames().Where(n => n != Game.Records.RecordShelf.IndexName)
            .ToDictionary(n => n, n => File.ReadAllLines(folder.File(n)));
    }

    /// <summary>The game is stored now, as the app stores it when it loses the focus.</summary>
    public void Store() => App.NotifyFocus(false);

    public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter)
    {
        Deals.Add([.. hands.Select(h => Values(h.Tiles)), Values(boneyard)]);
        OnEvent?.Invoke("hand_start");
    }

    public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points)
    {
        Moves.Add((owner, (tile.DominoData.Value1, tile.DominoData.Value2)));
        OnEvent?.Invoke("move");
    }

    public void Drew(DominoOwnerShip owner, DominoPiece tile) => OnEvent?.Invoke("draw");

    public void Passed(DominoOwnerShip owner) => OnEvent?.Invoke("pass");

    public void HandEnded(
        bool blocked,
        DominoOwnerShip winner,
        int points,
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> remaining,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals) => HandsEnded++;

    public void GameEnded(DominoOwnerShip winner, IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals, int rankPoints) => GamesEnded++;

    /// <summary>At a turn of a hand in play, after its last move, with no stored hand being rebuilt: where the simulator stores.</summary>
    public bool AtTurnStart() =>
        _table.Game.Phase == GamePhase.InPlay && _table.Table.Restore.Resuming is null && _table.Table.Turns.CurrentOwner != DominoOwnerShip.Table
        && (Moves.Count == 0 || _table.Table.Turns.CurrentOwner != Moves[^1].Owner);

    private static (int, int)[] Values(IReadOnlyList<DominoPiece> tiles) => [.. tiles.Select(t => (t.DominoData.Value1, t.DominoData.Value2))];
}
