using System.Diagnostics.CodeAnalysis;
using Dominoes.Engine.Scene;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Simulation;
using Dominoes.Rules.Policies;

namespace Dominoes.Game.Records;

/// <summary>
/// Records each game played at one table into a file of its own on the shelf, in the game record
/// format the simulator writes, and gives each new game its seed. A resumed game goes on in the
/// file its stored game names. The human's latest move is held back until the next event of the
/// game, so a move taken back (<see cref="WithdrawLastHumanMove"/>) never reaches the file; the
/// app quitting or the game being left lets it go. Without a shelf only the seeds are kept.
/// </summary>
[SuppressMessage("Reliability", "CA1001", Justification = "The writer is closed with its game, and when the node goes (OnDestroy).")]
public sealed class GameRecorder : Behaviour, IPlayObserver
{
    private readonly RecordShelf? _shelf;
    private readonly SavedGameStore _store;
    private readonly IDeviceServices _device;
    private readonly Func<int> _target;
    private readonly Func<AIDifficulties> _difficulty;
    private GameRecordWriter? _writer;
    private string? _file;
    private GameModes _mode;
    private bool _open;
    private (DominoPiece Tile, DominoPlacementSides Arm, int Points)? _held;
    private bool _undoRebuild;

    internal GameRecorder(RecordShelf? shelf, GameSeeds seeds, SavedGameStore store, IDeviceServices device, Func<int> target, Func<AIDifficulties> difficulty)
    {
        _shelf = shelf;
        Seeds = seeds;
        _store = store;
        _device = device;
        _target = target;
        _difficulty = difficulty;
    }

    /// <summary>The seeds of the table's games.</summary>
    public GameSeeds Seeds { get; }

    /// <summary>The file the game in play is recorded in, by name; none when nothing is recorded.</summary>
    public string? File => _file;

    /// <summary>How the human's seat is played, as the record names it; none: by hand ("Human").</summary>
    public SeatPolicies? PlayerPolicy { get; set; }

    /// <summary>The computers' policy when it is not their difficulty's (the Expert).</summary>
    public SeatPolicies? ComputerPolicy { get; set; }

    /// <summary>Tells, as a game starts, whether it is a practice game (its record's first line then says so).</summary>
    public Func<bool> IsPractice { get; set; } = static () => false;

    /// <summary>
    /// Drops the human's latest move from the record when it has not been written yet (nothing of the
    /// game has happened since); true when it dropped one.
    /// </summary>
    public bool WithdrawLastHumanMove()
    {
        var had = _held is not null;
        _held = null;
        return had;
    }

    /// <summary>
    /// The human's last move was taken back: its line is dropped, and the position rebuilt after it
    /// is the one the record already holds, so the resumed start that rebuild reports is not written.
    /// </summary>
    public void HumanMoveUndone() => _undoRebuild = WithdrawLastHumanMove();

    /// <summary>Listens to <paramref name="game"/>'s mode choices, the play <paramref name="events"/> and the game being left at <paramref name="ending"/>.</summary>
    internal void Connect(GamePlayController game, PlayEvents events, HandEnd.HandEnding ending)
    {
        game.ModeSelected += ModeSelected;
        events.Listen(this);
        ending.GameLeft += Close;
    }

    /// <summary>A hand of <paramref name="mode"/> is asked for: the first of a game opens its record (a resumed one reopens its file), the others go on in it.</summary>
    private void ModeSelected(GameModes mode, bool resume)
    {
        if (_open)
        {
            return;
        }

        _open = true;
        _mode = mode;
        if (resume && _store.CanResume(mode))
        {
            Seeds.Resumed(_store.DealSeed(mode));
            if (_shelf is not null && _store.RecordLink(mode) is { } link)
            {
                Open(link.File);
                _writer!.GameContinued(0, mode, link.Hand);
                return;
            }

            // Stored without a record: the rest of it is recorded as a game of its own.
            StartRecord(mode, Seeds.Current ?? 0);
            return;
        }

        var seed = Seeds.NewGame();
        _store.WriteDealSeed(mode, seed);
        StartRecord(mode, seed);
    }

    private void StartRecord(GameModes mode, int seed)
    {
        if (_shelf is null)
        {
            return;
        }

        Open(_shelf.StartGame(mode, _device.UtcNow, GoingOn()));
        _writer!.GameStarted(0, mode, _target(), _difficulty(), seed, PlayerPolicy, ComputerPolicy, IsPractice());
        _store.WriteRecordLink(mode, _file!, _writer.Hand);
    }

    /// <summary>The record files of the stored games, which go on in them when they are resumed.</summary>
    private List<string> GoingOn() =>
        [.. Enum.GetValues<GameModes>().Where(_store.Exists).Select(_store.RecordLink).OfType<(string File, int Hand)>().Select(link => link.File)];

    private void Open(string file)
    {
        _file = file;
        _writer = new GameRecordWriter(new ShelfStream(_shelf!, file));
    }

    public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter)
    {
        Release();
        _writer?.HandStarted(hands, boneyard, starter);
        Link();
    }

    public void HandResumed(
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands,
        IReadOnlyList<DominoPiece> boneyard,
        IReadOnlyList<(DominoPiece Tile, DominoPlacementSides Arm)> table,
        DominoOwnerShip starter,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals)
    {
        if (_undoRebuild)
        {
            _undoRebuild = false;
            return;
        }

        Release();
        _writer?.HandResumed(hands, boneyard, table, starter, totals);
        Link();
    }

    public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points)
    {
        Release();
        if (owner == DominoOwnerShip.Player)
        {
            _held = (tile, arm, points);
        }
        else
        {
            _writer?.Moved(owner, tile, arm, points);
        }
    }

    public void Drew(DominoOwnerShip owner, DominoPiece tile)
    {
        Release();
        _writer?.Drew(owner, tile);
    }

    public void Passed(DominoOwnerShip owner)
    {
        Release();
        _writer?.Passed(owner);
    }

    public void HandEnded(
        bool blocked,
        DominoOwnerShip winner,
        int points,
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> remaining,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals)
    {
        Release();
        _writer?.HandEnded(blocked, winner, points, remaining, totals);
    }

    public void GameEnded(DominoOwnerShip winner, IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals, int rankPoints)
    {
        Release();
        _writer?.GameEnded(winner, totals, rankPoints);
        Close();
    }

    /// <summary>Quitting lets the held move go and waits until every line is in its file.</summary>
    protected override void OnApplicationQuit()
    {
        Release();
        _shelf?.Flush();
    }

    protected override void OnDestroy() => Close();

    /// <summary>The game is over at this table, decided or left: its record is closed; the next hand asked for begins a new game.</summary>
    private void Close()
    {
        Release();
        _writer?.Dispose();
        _writer = null;
        _file = null;
        _open = false;
    }

    /// <summary>The human's held move happened for good: it goes to the record.</summary>
    private void Release()
    {
        if (_held is { } held)
        {
            _held = null;
            _writer?.Moved(DominoOwnerShip.Player, held.Tile, held.Arm, held.Points);
        }
    }

    /// <summary>The stored game learns where its record is now.</summary>
    private void Link()
    {
        if (_writer is not null && _file is not null)
        {
            _store.WriteRecordLink(_mode, _file, _writer.Hand);
        }
    }
}
