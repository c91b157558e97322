using System.Collections;
using Dominoes.Engine.Routines;
using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

/// <summary>Who starts a hand, the beginning of a turn, and the boneyard lock.</summary>
public sealed partial class DominoPlacementController
{
    /// <summary>Gives the first move of a fresh hand to the holder of the highest double; the human when no double but the double blank is dealt.</summary>
    public void LookForBiggestHandPlayer()
    {
        var best = 0;
        var value = 0;
        foreach (var owner in SeatsInOrder())
        {
            foreach (var piece in HandOf(owner)!)
            {
                if (piece.DominoData.IsDouble())
                {
                    value = piece.DominoData.PipTotal;
                }

                if (best < value)
                {
                    best = value;
                    StartingOwner = owner;
                }
            }
        }

        if (best == 0)
        {
            StartingOwner = DominoOwnerShip.Player;
        }
    }

    /// <summary>
    /// Begins <paramref name="owner"/>'s turn after <paramref name="time"/> seconds: the turn ring
    /// moves at once (and input is blocked for anyone but the human), the owner is recorded, and
    /// once the wait is over the human may open an empty table with any tile.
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
        if (!Wiring.Game.isGameOver && owner == DominoOwnerShip.Player && _tableDominoList.MiddleOne is null)
        {
            SetListedDominoesDeactive(_playerDominoList, true);
        }

        Wiring.Progress.Write("WaitForNextTurn called");
    }

    /// <summary>Locks (true) or opens (false) every boneyard tile to the human's touch.</summary>
    public void LockBoneyardDominoes(bool wait)
    {
        foreach (var piece in _totalDominoPiecesList)
        {
            piece.Controller.ControlledByAI(wait);
        }
    }

    /// <summary>The seats of the current table in turn order, starting with the human.</summary>
    internal IEnumerable<DominoOwnerShip> SeatsInOrder()
    {
        yield return DominoOwnerShip.Player;
        if (Wiring.Game.Two_Player_Game)
        {
            yield return DominoOwnerShip.NPC_1_For_2_Player;
        }
        else
        {
            yield return DominoOwnerShip.NPC_1;
            yield return DominoOwnerShip.NPC_2;
            yield return DominoOwnerShip.NPC_3;
        }
    }
}
