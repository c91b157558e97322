using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

/// <summary>Counting the tiles left when a hand ends, once, and showing the computers' tiles.</summary>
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
    /// Counts the tiles left at the end of a hand, as the rules score it. <paramref name="owner"/>
    /// went out and takes every pip left, or is <see cref="DominoOwnerShip.Collection"/> for a
    /// blocked hand, won by the lowest hand. The computers' tiles are turned up in their
    /// end-of-hand holders.
    /// </summary>
    public void SetRemainDominoesToScoreBoard(DominoOwnerShip owner)
    {
        var score = Wiring.Score;
        var seats = SeatsInOrder();
        Span<DominoOwnerShip> seated = stackalloc DominoOwnerShip[seats.Count];
        Span<int> pips = stackalloc int[seats.Count];
        for (var i = 0; i < seats.Count; i++)
        {
            seated[i] = seats[i];
        }

        foreach (var piece in _playerDominoList)
        {
            piece.Controller.SetColorBright(true);
            score.PlayerDominoCount++;
            pips[0] += piece.DominoData.PipTotal;
        }

        var slot = 1;
        foreach (var (computer, holder) in ComputerHolders())
        {
            foreach (var piece in HandOf(computer)!)
            {
                ShowInHolder(piece, holder);
                pips[slot] += piece.DominoData.PipTotal;
            }

            slot++;
        }

        var outcome = HandOutcome.Count(owner, seated, pips);
        score.EndTurnScoreAditions(outcome.Winner, outcome.Points, false);
        WinOwner = outcome.Winner;
        foreach (var circles in HandEnd.WinnerCircles)
        {
            circles.SetWinnerCircle(outcome.Winner);
        }

        Observer?.HandEnded(outcome.Blocked, outcome.Winner, outcome.Points, HandsNow(), TotalsNow());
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
