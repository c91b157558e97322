using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

/// <summary>
/// Counting the tiles left when a hand ends: after a domino the owner who went out takes every
/// pip left; after a block the lowest hand wins the others' pips minus its own.
/// </summary>
public sealed partial class DominoPlacementController
{
    /// <summary>True once the ended hand has been counted: it is credited once, by whichever comes first of the presentation and a store.</summary>
    public bool isHandScored { get; private set; }

    /// <summary>Counts the ended hand unless it has been counted already.</summary>
    public void ScoreEndedHand(DominoOwnerShip owner)
    {
        if (isHandScored)
        {
            return;
        }

        isHandScored = true;
        SetRemainDominoesToScoreBoard(owner);
    }

    /// <summary>
    /// Counts the tiles left at the end of a hand. <paramref name="owner"/> went out and is
    /// credited with every pip left, or is <see cref="DominoOwnerShip.Collection"/> for a blocked
    /// hand, won by the lowest hand (ties to the human, then the computers in seat order). The
    /// computers' tiles are turned up in their end-of-hand holders.
    /// </summary>
    public void SetRemainDominoesToScoreBoard(DominoOwnerShip owner)
    {
        var score = Wiring.Score;
        var blocked = owner == DominoOwnerShip.Collection;
        var remainders = new List<(DominoOwnerShip Owner, int Pips)>(4);

        var human = 0;
        foreach (var piece in _playerDominoList)
        {
            piece.Controller.SetColorBright(true);
            score.PlayerDominoCount++;
            human += Credit(piece, owner, blocked);
        }

        remainders.Add((DominoOwnerShip.Player, human));
        foreach (var (computer, holder) in ComputerHolders())
        {
            var list = HandOf(computer)!;
            var pips = 0;
            foreach (var piece in list)
            {
                ShowInHolder(piece, holder);
                pips += Credit(piece, owner, blocked);
            }

            remainders.Add((computer, pips));
        }

        var winner = owner;
        var points = 0;
        foreach (var (_, pips) in remainders)
        {
            points += pips;
        }

        if (blocked)
        {
            var lowest = remainders[0];
            foreach (var hand in remainders)
            {
                if (hand.Pips < lowest.Pips)
                {
                    lowest = hand;
                }
            }

            winner = lowest.Owner;
            points -= 2 * lowest.Pips;
            score.EndTurnScoreAditions(winner, points, false);
        }

        WinOwner = winner;
        foreach (var circles in HandEnd.WinnerCircles)
        {
            circles.SetWinnerCircle(winner);
        }

        Observer?.HandEnded(blocked, winner, points, HandsNow(), TotalsNow());
    }

    /// <summary>Each computer's end-of-hand holder, in seat order.</summary>
    private IEnumerable<(DominoOwnerShip Owner, Node Holder)> ComputerHolders()
    {
        var h = HandEnd;
        if (Wiring.Game.Two_Player_Game)
        {
            yield return (DominoOwnerShip.NPC_1_For_2_Player, h.NPC_1_2P_EndGameDominoScoreHolder);
            yield break;
        }

        yield return (DominoOwnerShip.NPC_1, h.NPC_1_EndGameDominoScoreHolder);
        yield return (DominoOwnerShip.NPC_2, h.NPC_2_EndGameDominoScoreHolder);
        yield return (DominoOwnerShip.NPC_3, h.NPC_3_EndGameDominoScoreHolder);
    }

    /// <summary>The tile's pips; outside a block they go to the owner who went out.</summary>
    private int Credit(DominoPiece piece, DominoOwnerShip owner, bool blocked)
    {
        var pips = piece.DominoData.PipTotal;
        if (!blocked)
        {
            Wiring.Score.EndTurnScoreAditions(owner, pips, false);
        }

        return pips;
    }

    /// <summary>A computer's tile goes face up, upright and full size into its end-of-hand holder.</summary>
    private static void ShowInHolder(DominoPiece piece, Node holder)
    {
        Tweens.Kill(piece.Node);
        piece.Node.SetParent(holder, keepWorldPosition: false);
        piece.Node.LocalScale = Vector3.One;
        piece.Node.LocalRotation = Vector3.Zero;
        var tile = piece.Controller;
        tile.IsImagesOpen = true;
        piece.ImageListener.ChangeDominoImage();
        tile.DominoControlledByAI = false;
        tile.SetColorBright(true);
    }

    /// <summary>Every seat's game total as it stands, for the observer.</summary>
    internal List<(DominoOwnerShip Owner, int Total)> TotalsNow()
    {
        var totals = new List<(DominoOwnerShip, int)>(4);
        foreach (var seat in SeatsInOrder())
        {
            totals.Add((seat, Wiring.Score.FinalScoreOf(seat)));
        }

        return totals;
    }

    /// <summary>Every seat's tiles as they stand, for the observer.</summary>
    private List<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> HandsNow()
    {
        var hands = new List<(DominoOwnerShip, IReadOnlyList<DominoPiece>)>(4);
        foreach (var seat in SeatsInOrder())
        {
            hands.Add((seat, [.. HandOf(seat)!]));
        }

        return hands;
    }
}
