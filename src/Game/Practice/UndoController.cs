using Dominoes.Engine.Input;
using Dominoes.Engine.Scene;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Persistence;

namespace Dominoes.Game.Practice;

/// <summary>
/// The undo of the human's last move in a two-player practice game. The position is taken as the
/// human commits a move — the hands (draws made before the move stay), the boneyard, the table in
/// the order it was played and the totals — and the move can be taken back until the computer
/// commits its move, draws or passes, or the hand ends. Undoing rebuilds that position (see the
/// rebuild file) and gives the turn back to the human; Ctrl+Z does the same as the control.
/// </summary>
public sealed partial class UndoController : Behaviour, IPlayObserver
{
    private readonly DominoPlacementController _table;
    private readonly GamePlayController _game;
    private Before? _before;

    internal UndoController(DominoPlacementController table, GamePlayController game)
    {
        _table = table;
        _game = game;
    }

    /// <summary>
    /// The human's last move has been taken back, before its position is rebuilt: whoever keeps a
    /// record of the moves drops that one.
    /// </summary>
    public event Action? HumanMoveUndone;

    /// <summary>The game controller of the table.</summary>
    public GamePlayController Game => _game;

    /// <summary>The undo is offered at this table at all: a two-player practice game.</summary>
    public bool IsOffered => _game.Practice.IsPractice && _game.Two_Player_Game;

    /// <summary>The human's last move can be taken back now.</summary>
    public bool CanUndo => IsOffered && _before is not null && _game.Phase == GamePhase.InPlay && !_table.Wiring.Ui.IsPaused;

    /// <summary>Takes the human's last move back when it can be; false when it cannot.</summary>
    public bool Undo()
    {
        if (!CanUndo || _before is not { } before || !StorePosition(before))
        {
            return false;
        }

        _before = null;
        HumanMoveUndone?.Invoke();
        Rebuild(before);
        return true;
    }

    protected override void Update()
    {
        // Indexed, so that no enumerator is made on every frame.
        var keys = Scene.Input.Keys;
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i].Key == Key.Z && keys[i].Modifiers.HasFlag(KeyModifiers.Control))
            {
                Undo();
                return;
            }
        }
    }

    /// <summary>The human's move is about to change the table: its position is kept; any other seat's move closes the undo.</summary>
    public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points) =>
        _before = owner == DominoOwnerShip.Player && IsOffered ? Take() : null;

    public void Drew(DominoOwnerShip owner, DominoPiece tile) => _before = null;

    public void Passed(DominoOwnerShip owner) => _before = null;

    public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter) =>
        _before = null;

    public void HandResumed(
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands,
        IReadOnlyList<DominoPiece> boneyard,
        IReadOnlyList<(DominoPiece Tile, DominoPlacementSides Arm)> table,
        DominoOwnerShip starter,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals) => _before = null;

    public void HandEnded(
        bool blocked,
        DominoOwnerShip winner,
        int points,
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> remaining,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals) => _before = null;

    /// <summary>The position as it stands, with the human to move, and the hand's points and shown counts of every score slot.</summary>
    private Before Take()
    {
        var slots = _table.Wiring.Score.Slots;
        return new Before(
            _table.Saver.TableNow() with { TurnOwner = DominoOwnerShip.Player },
            [.. slots.Select(s => s.InGame)],
            [.. slots.Select(s => s.DominoCount)]);
    }

    /// <summary>A position to go back to: the stored game and, by score slot, the hand's points and the shown tile counts.</summary>
    private sealed record Before(StoredGame Position, int[] HandPoints, int[] Counts);
}
