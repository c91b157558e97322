using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;

namespace Dominoes.Game.Scoring;

/// <summary>Counting the tiles left when a hand ends, once, and showing the computers' tiles.</summary>
public sealed class HandCount
{
    private readonly TableWiring _wiring;
    private readonly HandsInPlay _hands;
    private readonly PlayEvents _events;
    private IReadOnlyList<Ui.Score.RoundWinnerCircle> _winnerCircles = [];

    internal HandCount(TableWiring wiring, HandsInPlay hands, PlayEvents events)
    {
        _wiring = wiring;
        _hands = hands;
        _events = events;
    }

    /// <summary>Who won the last scored hand.</summary>
    public DominoOwnerShip WinOwner { get; set; }

    /// <summary>True once the ended hand has been counted: it is credited once, by whichever comes first of the presentation and a store.</summary>
    public bool isHandScored { get; private set; }

    /// <summary>The hand-winner marks of both panel layouts, set once the end-of-hand panels exist.</summary>
    internal void UseWinnerCircles(IReadOnlyList<Ui.Score.RoundWinnerCircle> circles) => _winnerCircles = circles;

    /// <summary>A new hand has not been counted yet.</summary>
    internal void BeginHand() => isHandScored = false;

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
        var score = _wiring.Score;
        var seats = SeatsInOrder();
        Span<DominoOwnerShip> seated = stackalloc DominoOwnerShip[seats.Count];
        Span<int> pips = stackalloc int[seats.Count];
        for (var i = 0; i < seats.Count; i++)
        {
            seated[i] = seats[i];
        }

        foreach (var piece in _hands.HandOf(DominoOwnerShip.Player)!)
        {
            piece.Controller.SetColorBright(true);
            score.PlayerDominoCount++;
            pips[0] += piece.DominoData.PipTotal;
        }

        for (var i = 1; i < seats.Count; i++)
        {
            var seat = _hands.SeatOf(seats[i])!;
            foreach (var piece in seat.Hand)
            {
                ShowInHolder(piece, seat.EndOfHandHolder!);
                pips[i] += piece.DominoData.PipTotal;
            }
        }

        var outcome = HandOutcome.Count(owner, seated, pips);
        score.EndTurnScoreAditions(outcome.Winner, outcome.Points, false);
        WinOwner = outcome.Winner;
        foreach (var circles in _winnerCircles)
        {
            circles.SetWinnerCircle(outcome.Winner);
        }

        _events.HandEnded(outcome.Blocked, outcome.Winner, outcome.Points, HandsNow(), TotalsNow());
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

    /// <summary>Every seat's game total as it stands, for the listeners.</summary>
    internal List<(DominoOwnerShip Owner, int Total)> TotalsNow()
    {
        var totals = new List<(DominoOwnerShip, int)>(4);
        foreach (var seat in SeatsInOrder())
        {
            totals.Add((seat, _wiring.Score.FinalScoreOf(seat)));
        }

        return totals;
    }

    private IReadOnlyList<DominoOwnerShip> SeatsInOrder() => Seats.InTurnOrder(_wiring.Game.Two_Player_Game);

    /// <summary>Every seat's tiles as they stand, for the listeners.</summary>
    private List<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> HandsNow()
    {
        var hands = new List<(DominoOwnerShip, IReadOnlyList<DominoPiece>)>(4);
        foreach (var seat in SeatsInOrder())
        {
            hands.Add((seat, [.. _hands.HandOf(seat)!]));
        }

        return hands;
    }
}
