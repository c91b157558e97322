using System.Collections;
using System.Runtime.InteropServices;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Game.Ai;
using Dominoes.Game.Flow;
using Dominoes.Game.HandEnd;
using Dominoes.Game.Model;
using Dominoes.Game.Persistence;
using Dominoes.Game.Scoring;
using Dominoes.Game.Table;

namespace Dominoes.Game.Turns;

/// <summary>
/// The turn cycle: who starts a hand, the order of turns and the beginning of every turn; the
/// human's turn and its reminder, a computer's move, drawing and passing (each in its own file),
/// and committing a move to the table.
/// </summary>
public sealed partial class TurnCycle : Behaviour
{
    private readonly TableWiring _wiring;
    private readonly HandsInPlay _hands;
    private readonly TableLayout _layout;
    private readonly MatchStep _match;
    private readonly Dealer _dealer;
    private readonly TableScoring _scoring;
    private readonly PlayEvents _events;
    private readonly AIController _ai;
    private HandEnding? _handEnding;
    private TableRestore? _restore;
    private GameSaver? _saver;
    private DominoOwnerShip _currentOwner = DominoOwnerShip.Player;
    private int _replayTries;

    internal TurnCycle(
        TableWiring wiring, HandsInPlay hands, TableLayout layout, MatchStep match, Dealer dealer, TableScoring scoring,
        PlayEvents events)
    {
        _wiring = wiring;
        _hands = hands;
        _layout = layout;
        _match = match;
        _dealer = dealer;
        _scoring = scoring;
        _events = events;
        _ai = new AIController(layout.Values, () => wiring.Streams.Seat(_currentOwner), () => hands.Boneyard.Count, wiring.Progress);
    }

    /// <summary>The computer opponents' choice of tile.</summary>
    public AIController AI => _ai;

    /// <summary>The computers' own policy and where it thinks, when they play one instead of their difficulty's; none plays the difficulty.</summary>
    public ComputerThinking? Thinking { get; set; }

    /// <summary>The difficulty of every computer opponent.</summary>
    public AIDifficulties SelectDifficulty { get; set; } = AIDifficulties.Medium_For_Regular;

    /// <summary>Who moves first in the hand.</summary>
    public DominoOwnerShip StartingOwner { get; set; } = DominoOwnerShip.Player;

    /// <summary>Whose turn it is; the table's own turn replays a restored table, quickly.</summary>
    public DominoOwnerShip CurrentOwner
    {
        get => _currentOwner;
        set
        {
            _currentOwner = value;
            _layout.IsReplaying = value == DominoOwnerShip.Table;
        }
    }

    /// <summary>A turn message is still showing.</summary>
    public bool waitMessageAnimation { get; set; }

    /// <summary>Seconds the human has let pass in this turn.</summary>
    public float warnTimeForPlayerTurn { get; set; }

    public bool isWarnCountDownStart { get; set; }

    private HandEnding _ending => _handEnding ?? throw new InvalidOperationException("the turn cycle is not connected to the end of a hand");

    private List<DominoPiece> PlayerHand => _hands.HandOf(DominoOwnerShip.Player)!;

    /// <summary>
    /// Connects the end of a hand, which the turn cycle reaches when a hand empties or is blocked;
    /// the restore, whose rebuilt hand is in play once its table is replayed; and the store taken
    /// at the start of every turn.
    /// </summary>
    internal void Connect(HandEnding ending, TableRestore restore, GameSaver saver)
    {
        _handEnding = ending;
        _restore = restore;
        _saver = saver;
    }

    /// <summary>Switches the human's hand on when the human starts the hand.</summary>
    public void ActivatePlayerHandOnStart()
    {
        if (StartingOwner == DominoOwnerShip.Player)
        {
            Dealer.SetListedDominoesDeactive(PlayerHand, true);
        }
    }

    /// <summary>The wait after a move, a computer's draw or a pass before the next turn starts.</summary>
    public const float NextTurnWait = 1.5f;

    /// <summary>The wait between two replayed table tiles.</summary>
    public const float ReplayStepWait = 0.1f;

    /// <summary>Within a computer's turn: the wait after its match check and one frame.</summary>
    public const float ComputerThinkWait = 0.1f;

    /// <summary>Within the human's turn: the wait after the match check and one frame.</summary>
    public const float HumanCheckWait = 0.2f;

    /// <summary>What the computers' pauses are multiplied by: the stored speed, read afresh at every turn.</summary>
    private float ComputerPace => ComputerSpeedSetting.Pace(_wiring.Settings);

    private static bool IsComputer(DominoOwnerShip owner) =>
        owner is DominoOwnerShip.NPC_1_For_2_Player or DominoOwnerShip.NPC_1 or DominoOwnerShip.NPC_2 or DominoOwnerShip.NPC_3;

    /// <summary>Gives the first move of a fresh hand to the holder of the highest double; the human when no double but the double blank is dealt.</summary>
    public void LookForBiggestHandPlayer()
    {
        var dealt = new List<Tile>(TileSet.Size);
        var holders = new List<DominoOwnerShip>(TileSet.Size);
        foreach (var owner in SeatsInOrder())
        {
            foreach (var piece in _hands.HandOf(owner)!)
            {
                dealt.Add(piece.DominoData.Tile);
                holders.Add(owner);
            }
        }

        StartingOwner = HandOutcome.Starter(CollectionsMarshal.AsSpan(dealt), CollectionsMarshal.AsSpan(holders));
    }

    /// <summary>Tells the listeners the hand is dealt and who starts it.</summary>
    internal void ReportHandStart()
    {
        if (!_events.HasListeners)
        {
            return;
        }

        var hands = new List<(DominoOwnerShip, IReadOnlyList<DominoPiece>)>();
        foreach (var seat in SeatsInOrder())
        {
            hands.Add((seat, [.. _hands.HandOf(seat)!]));
        }

        _events.HandStarted(hands, [.. _hands.Boneyard], StartingOwner);
    }

    /// <summary>Tells the listeners a stored hand is in play again, with what was restored and who moves now.</summary>
    internal void ReportHandResumed(DominoOwnerShip starter)
    {
        if (!_events.HasListeners)
        {
            return;
        }

        var hands = new List<(DominoOwnerShip, IReadOnlyList<DominoPiece>)>();
        var totals = new List<(DominoOwnerShip, int)>();
        foreach (var seat in SeatsInOrder())
        {
            hands.Add((seat, [.. _hands.HandOf(seat)!]));
            totals.Add((seat, _wiring.Score.FinalScoreOf(seat)));
        }

        _events.HandResumed(hands, [.. _hands.Boneyard], [.. _hands.Played], starter, totals);
    }

    /// <summary>Takes the first owner of a resumed hand from the stored turn owner.</summary>
    public void LookForWhoIsStartingFromSave() => StartingOwner = StoredTurnOwner();

    /// <summary>
    /// Begins <paramref name="owner"/>'s turn after <paramref name="time"/> seconds: the reminder is
    /// reset, the turn ring moves at once (input is blocked for anyone but the human), and after the
    /// wait the owner opens an empty table (the human, with any tile), or its hand is checked
    /// against the table and it plays, draws or passes; the table replays one stored tile.
    /// </summary>
    public IEnumerator WaitForNextTurn(DominoOwnerShip owner, float time)
    {
        waitMessageAnimation = false;
        warnTimeForPlayerTurn = 0;
        isWarnCountDownStart = false;
        if (owner != DominoOwnerShip.Player)
        {
            _wiring.Ui.ScreenBlockPanel2.SetActive(true);
        }

        _wiring.Ui.RaiseSelectPlayer(owner);
        CurrentOwner = owner;
        StoreAtTurnStart(owner);
        BeginThinking(owner);
        // A computer's pauses follow the stored speed; the human's and the replay's do not.
        var pace = IsComputer(owner) ? ComputerPace : 1f;
        yield return Wait.Seconds(time * pace);
        if (_wiring.Game.isGameOver)
        {
            _wiring.Progress.Write("WaitForNextTurn called");
            yield break;
        }

        switch (owner)
        {
            case DominoOwnerShip.Player when _layout._tableDominoList.MiddleOne is null:
                Dealer.SetListedDominoesDeactive(PlayerHand, true);
                _wiring.FirstGameplayTutorial.SlideDominoTutorialAnimation();
                break;
            case DominoOwnerShip.Player:
                isWarnCountDownStart = true;
                _match.DominoCheckForTableMatch(PlayerHand);
                _match.SwitchOffUnoffered(PlayerHand);
                yield return null;
                yield return Wait.Seconds(HumanCheckWait);

                // A tile played as soon as it was switched on has ended the turn already.
                if (CurrentOwner == DominoOwnerShip.Player && _wiring.Game.Phase == GamePhase.InPlay)
                {
                    LookForPickableDominoForPlayer();
                }

                break;
            case DominoOwnerShip.NPC_1_For_2_Player or DominoOwnerShip.NPC_1 or DominoOwnerShip.NPC_2 or DominoOwnerShip.NPC_3:
                var hand = _hands.HandOf(owner)!;
                _match.DominoCheckForTableMatch(hand);
                yield return null;
                yield return Wait.Seconds(ComputerThinkWait * pace);
                if (_wiring.Ui.IsPaused)
                {
                    yield return Wait.Until(() => !_wiring.Ui.IsPaused);
                }

                if (Thinking is { } thinking && thinking.IsThinking(owner))
                {
                    // A choice still being thought out holds the move back; the frames go on.
                    yield return Wait.Until(() => !thinking.IsThinking(owner));
                }

                NPCBoardEntegration(hand, owner, null, NextOwner(owner));
                break;
            case DominoOwnerShip.Table:
                // The next stored tile is matched against the table only once the last one has
                // landed and every collapse or re-organisation it set off is over.
                yield return Wait.Until(() => _layout.IsSettled);
                _match.DominoCheckForTableMatch(_hands.Restored);
                yield return null;
                NPCBoardEntegration(_hands.Restored, DominoOwnerShip.Table, null, DominoOwnerShip.Table);
                break;
        }

        _wiring.Progress.Write("WaitForNextTurn called");
    }

    /// <summary>
    /// A turn of a hand in play begins: the game is stored as it stands, so that a crash loses at
    /// most the move being made. Not while a restored table is being replayed, nor once the hand has ended.
    /// </summary>
    private void StoreAtTurnStart(DominoOwnerShip owner)
    {
        if (owner != DominoOwnerShip.Table && _wiring.Game.Phase == GamePhase.InPlay && _saver is { } saver)
        {
            saver.SaveBeforeQuit(false);
        }
    }

    /// <summary>
    /// A computer playing its own policy starts thinking as its turn begins, over the table as it
    /// stands; not once the hand has ended, when the turn that begins makes no move.
    /// </summary>
    private void BeginThinking(DominoOwnerShip owner)
    {
        if (Thinking is not { } thinking)
        {
            return;
        }

        if (Seats.IsComputer(owner) && _wiring.Game.Phase == GamePhase.InPlay && _hands.HandOf(owner) is { } hand)
        {
            thinking.Begin(owner, hand, _layout.Values, _hands.Boneyard.Count, _wiring.Streams.Seat(owner));
        }
        else
        {
            thinking.Drop();
        }
    }

    /// <summary>Who moves after <paramref name="owner"/>: the human and the computer alternate, or the four seats go round.</summary>
    public DominoOwnerShip NextOwner(DominoOwnerShip owner) => Seats.Next(owner, _wiring.Game.Two_Player_Game);

    /// <summary>Locks (true) or opens (false) every boneyard tile to the human's touch.</summary>
    public void LockBoneyardDominoes(bool wait)
    {
        foreach (var piece in _hands.Boneyard)
        {
            piece.Controller.ControlledByAI(wait);
        }
    }

    /// <summary>The seats of the current table in turn order, starting with the human.</summary>
    internal IReadOnlyList<DominoOwnerShip> SeatsInOrder() => Seats.InTurnOrder(_wiring.Game.Two_Player_Game);

    /// <summary>The stored turn owner of the current mode's saved hand; any unknown text is the human.</summary>
    private DominoOwnerShip StoredTurnOwner() => _wiring.Store.TurnOwner(_wiring.Game.GameMode);
}
