using Dominoes.Game.Flow;
using Dominoes.Game.HandEnd;
using Dominoes.Game.Turns;

namespace Dominoes.Game.Persistence;

/// <summary>
/// Stores the game of the mode being played: during a hand every tile where it is (the hands, the
/// boneyard, the table in the order it was played with each tile's arm), the totals and whose turn
/// it is; between hands only the totals, once the ended hand is credited.
/// </summary>
public sealed class GameSaver
{
    private readonly TableWiring _wiring;
    private readonly HandsInPlay _hands;
    private readonly TurnCycle _turns;
    private readonly HandEnding _ending;
    private readonly TableRestore _restore;
    private bool _handOpen;

    internal GameSaver(TableWiring wiring, HandsInPlay hands, TurnCycle turns, HandEnding ending, TableRestore restore)
    {
        _wiring = wiring;
        _hands = hands;
        _turns = turns;
        _ending = ending;
        _restore = restore;
    }

    /// <summary>A new hand is being dealt: until its first turn nothing of it is worth storing.</summary>
    internal void BeginHand() => _handOpen = false;

    /// <summary>The hand's first turn is given (or its restored table has been replayed): from now on it is stored as it stands.</summary>
    internal void HandOpened() => _handOpen = true;

    /// <summary>
    /// Stores the current game of the mode being played. During a hand: a stored hand still being
    /// rebuilt is written back as it was read (its waiting table tiles are in no list yet); a hand
    /// still being dealt leaves only the totals; otherwise the table as it stands. The totals count
    /// every point awarded, also those still flying to the score. Between hands: the ended hand is
    /// credited (once), then the totals are stored, or a decided game's stored game is removed. A
    /// hand still empty during the deal makes no ended hand: it stores as during a hand. Before a
    /// resume has read the stored game, nothing is stored over it.
    /// </summary>
    public void SaveBeforeQuit(bool isBetweenRounds)
    {
        var mode = _wiring.Game.GameMode;
        var store = _wiring.Store;
        if (_restore.AwaitingRead)
        {
            _wiring.Progress.Record("Game kept: the stored game is about to be resumed");
            return;
        }

        if (!isBetweenRounds || IsBeingDealt)
        {
            if (_restore.Resuming is { } resuming)
            {
                store.WriteDuringHand(resuming);
            }
            else if (!_handOpen)
            {
                store.WriteBetweenHands(mode, Totals());
                MarkPractice(mode);
                _wiring.Progress.Record("Game Saved Between Rounds");
                return;
            }
            else
            {
                store.WriteDuringHand(TableNow());
            }

            MarkPractice(mode);
            _wiring.Progress.Record("Game Saved");
            return;
        }

        // The totals before the ended hand is credited may already decide the game (a result
        // counted then, while it still can be); otherwise the hand is credited and the totals it
        // leaves decide whether there is a game left to store.
        var continues = _ending.CheckIfGameContinues();
        if (continues)
        {
            _ending.RoundOverBeforeSave();
            continues = _ending.CheckIfGameContinues();
        }

        if (continues)
        {
            store.WriteBetweenHands(mode, Totals());
            MarkPractice(mode);
            _wiring.Progress.Record("Game Saved Between Rounds");
        }
        else
        {
            _wiring.Progress.Record("Game Finished");
            _wiring.Saves.DeleteSaveData(mode);
        }
    }

    /// <summary>
    /// A hand is being dealt, or dealt again and its stored table replayed, and has had no turn yet:
    /// a hand still empty then did not go out, so there is no ended hand to credit.
    /// </summary>
    private bool IsBeingDealt => !_handOpen && _wiring.Game.Phase == GamePhase.InPlay;

    /// <summary>The hand in play as it stands, as a stored game.</summary>
    public StoredGame TableNow()
    {
        var seats = _turns.SeatsInOrder();
        var hands = seats.Select(seat => new StoredSeat(seat, Values(_hands.HandOf(seat)!))).ToList();
        var table = _hands.Played.Select(p => new StoredTableTile(Value(p.Piece), p.Arm)).ToList();
        return new StoredGame(_wiring.Game.GameMode, hands, Values(_hands.Boneyard), table, Totals(), _turns.CurrentOwner);
    }

    /// <summary>Every store of a game says whether it is a practice game, so that it stays one when resumed.</summary>
    private void MarkPractice(GameModes mode) => _wiring.Store.WritePractice(mode, _wiring.Game.Practice.IsPractice);

    private int[] Totals() => [.. _turns.SeatsInOrder().Select(_wiring.Score.DueScoreOf)];

    private static List<(int First, int Second)> Values(List<Model.DominoPiece> pieces) => [.. pieces.Select(Value)];

    private static (int First, int Second) Value(Model.DominoPiece piece) => (piece.DominoData.Value1, piece.DominoData.Value2);
}
