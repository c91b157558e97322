using System.Collections;
using System.Runtime.InteropServices;
using Dominoes.Engine.Routines;
using Dominoes.Game.Model;
using Dominoes.Game.Persistence;

namespace Dominoes.Game.Flow;

/// <summary>Who starts a hand, the order of turns, and the beginning of every turn.</summary>
public sealed partial class DominoPlacementController
{
    /// <summary>The wait after a move, a computer's draw or a pass before the next turn starts.</summary>
    public const float NextTurnWait = 1.5f;

    /// <summary>The wait between two replayed table tiles.</summary>
    public const float ReplayStepWait = 0.1f;

    /// <summary>Within a computer's turn: the wait after its match check and one frame.</summary>
    public const float ComputerThinkWait = 0.1f;

    /// <summary>Within the human's turn: the wait after the match check and one frame.</summary>
    public const float HumanCheckWait = 0.2f;

    /// <summary>Gives the first move of a fresh hand to the holder of the highest double; the human when no double but the double blank is dealt.</summary>
    public void LookForBiggestHandPlayer()
    {
        var dealt = new List<Tile>(TileSet.Size);
        var holders = new List<DominoOwnerShip>(TileSet.Size);
        foreach (var owner in SeatsInOrder())
        {
            foreach (var piece in HandOf(owner)!)
            {
                dealt.Add(piece.DominoData.Tile);
                holders.Add(owner);
            }
        }

        StartingOwner = HandOutcome.Starter(CollectionsMarshal.AsSpan(dealt), CollectionsMarshal.AsSpan(holders));
    }

    /// <summary>Tells the observer the hand is dealt and who starts it.</summary>
    internal void ReportHandStart()
    {
        if (Observer is null)
        {
            return;
        }

        var hands = new List<(DominoOwnerShip, IReadOnlyList<DominoPiece>)>();
        foreach (var seat in SeatsInOrder())
        {
            hands.Add((seat, [.. HandOf(seat)!]));
        }

        Observer.HandStarted(hands, [.. _totalDominoPiecesList], StartingOwner);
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
            Wiring.Ui.ScreenBlockPanel2.SetActive(true);
        }

        Wiring.Ui.RaiseSelectPlayer(owner);
        CurrentOwner = owner;
        yield return Wait.Seconds(time);
        if (Wiring.Game.isGameOver)
        {
            Wiring.Progress.Write("WaitForNextTurn called");
            yield break;
        }

        switch (owner)
        {
            case DominoOwnerShip.Player when _tableDominoList.MiddleOne is null:
                SetListedDominoesDeactive(_playerDominoList, true);
                SlideDominoTutorialAnimation();
                break;
            case DominoOwnerShip.Player:
                isWarnCountDownStart = true;
                DominoCheckForTableMatch(_playerDominoList);
                yield return null;
                yield return Wait.Seconds(HumanCheckWait);
                LookForPickableDominoForPlayer();
                break;
            case DominoOwnerShip.NPC_1_For_2_Player or DominoOwnerShip.NPC_1 or DominoOwnerShip.NPC_2 or DominoOwnerShip.NPC_3:
                var hand = HandOf(owner)!;
                DominoCheckForTableMatch(hand);
                yield return null;
                yield return Wait.Seconds(ComputerThinkWait);
                NPCBoardEntegration(hand, owner, null, NextOwner(owner));
                break;
            case DominoOwnerShip.Table:
                DominoCheckForTableMatch(_tempTableList);
                yield return null;
                NPCBoardEntegration(_tempTableList, DominoOwnerShip.Table, null, DominoOwnerShip.Table);
                break;
        }

        Wiring.Progress.Write("WaitForNextTurn called");
    }

    /// <summary>Who moves after <paramref name="owner"/>: the human and the computer alternate, or the four seats go round.</summary>
    public DominoOwnerShip NextOwner(DominoOwnerShip owner) => Seats.Next(owner, Wiring.Game.Two_Player_Game);

    /// <summary>Locks (true) or opens (false) every boneyard tile to the human's touch.</summary>
    public void LockBoneyardDominoes(bool wait)
    {
        foreach (var piece in _totalDominoPiecesList)
        {
            piece.Controller.ControlledByAI(wait);
        }
    }

    /// <summary>The seats of the current table in turn order, starting with the human.</summary>
    internal IReadOnlyList<DominoOwnerShip> SeatsInOrder() => Seats.InTurnOrder(Wiring.Game.Two_Player_Game);

    /// <summary>The stored turn owner of the current mode's saved hand; any unknown text is the human.</summary>
    private DominoOwnerShip StoredTurnOwner() =>
        StoredOwner.Parse(Wiring.Settings.GetString(SaveKeys.Key(Wiring.Game.GameMode, SaveKeys.StartingOwner)));
}
