using System.Collections;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;

namespace Dominoes.Game.Table;

/// <summary>
/// A development stage for the table layout: deals the whole set among the seats of a mode and
/// lets every seat in turn play a random legal tile on a random fitting arm (the spinner's arms
/// once the right and left arms hold tiles, as in play), one tile every
/// <see cref="StepTime"/> seconds, until a hand empties or nobody can play.
/// </summary>
internal sealed class TableDemo(GamePlayController game, DominoPlacementController table, DominoGenerator generator, GameModes mode) : Behaviour
{
    /// <summary>Seconds between two tiles.</summary>
    public const float StepTime = 0.6f;

    /// <summary>Seconds the deal is given to land before the first tile.</summary>
    public const float DealTime = 1f;

    private readonly List<DominoPlacementSides> _fits = new(4);

    /// <summary>True once the demo has stopped playing.</summary>
    public bool Finished { get; private set; }

    /// <summary>The tiles in the order they were played, with the arm each was played on.</summary>
    public List<(DominoPiece Piece, DominoPlacementSides Side)> Moves { get; } = [];

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return Wait.Until(() => table.IsInitialised);
        game.EnterMode(mode);
        game.BoneyardImageUpd.SetActive(false);
        generator.GenerateDomino(false, mode);

        // New tiles start (and clear their placement choice) in the next frame; deal after that.
        yield return null;
        DealWholeSet();
        yield return Wait.Seconds(DealTime);

        var seats = table.Turns.SeatsInOrder();
        var passes = 0;
        for (var turn = 0; !table.Ending.CheckAllForLeftDominoCount() && passes < seats.Count; turn++)
        {
            var seat = seats[turn % seats.Count];
            table.Turns.CurrentOwner = seat;
            table.Wiring.Ui.RaiseSelectPlayer(seat);
            if (ChooseMove(table.HandOf(seat)!) is { } move)
            {
                passes = 0;
                Moves.Add(move);
                var hand = table.HandOf(seat)!;
                if (hand.Count == 1)
                {
                    // Laid as the table's own tile: a hand emptied in play ends the hand and clears the table away.
                    hand.Remove(move.Piece);
                    table.Turns.TossingDomino(move.Piece, DominoOwnerShip.Table);
                }
                else
                {
                    table.Turns.TossingDomino(move.Piece, seat);
                }
                table.StartRoutine(table.Layout.DominoPlacementLogic(move.Side, move.Piece));
            }
            else
            {
                passes++;
            }

            yield return Wait.Seconds(StepTime);
        }

        Finished = true;
        table.Wiring.Progress.Record($"table demo ({mode}): {table.Layout._tableDominoList.TotalDominoSize()} tiles on the table, "
            + (table.Ending.CheckAllForLeftDominoCount() ? "a hand emptied" : "nobody can play"));
    }

    /// <summary>Shares all 28 tiles out among the seats, face up for the human and face down for the computers.</summary>
    private void DealWholeSet()
    {
        table._totalDominoPiecesList = generator.tempDominoList;
        var seats = table.Turns.SeatsInOrder();
        var each = DominoGenerator.SetSize / seats.Count;
        var score = table.Wiring.Score;
        foreach (var seat in seats)
        {
            table.Dealer.DealInto(table.HandOf(seat)!, seat, each);
            score.SetDominoCount(seat, each);
            table.Dealer.DominoHandPlacement(seat);
        }

        score.BoneyardCount = 0;
        score.UpdateUI();
    }

    /// <summary>Any tile of the hand that fits, on any arm it fits; any tile at all on an empty table.</summary>
    private (DominoPiece Piece, DominoPlacementSides Side)? ChooseMove(List<DominoPiece> hand)
    {
        if (hand.Count == 0)
        {
            return null;
        }

        var random = Scene!.Random;
        if (table.Layout._tableDominoList.MiddleOne is null)
        {
            return (hand[random.Next(hand.Count)], DominoPlacementSides.Middle_One);
        }

        table.Match.DominoCheckForTableMatch(hand);
        var playable = MatchStep.SelectableDominos(hand);
        if (playable.Count == 0)
        {
            return null;
        }

        // As in play, the spinner's up and down arms are used once the right and left arms hold tiles.
        var piece = playable[random.Next(playable.Count)];
        var layout = table.Layout._tableDominoList;
        var sidesOnly = layout.RightSideList.Count == 0 || layout.LeftSideList.Count == 0;
        _fits.Clear();
        foreach (var arm in Arms.Order)
        {
            var spinnerArm = arm is DominoPlacementSides.Up_Side or DominoPlacementSides.Down_Side;
            if (MatchStep.ArmRecord(piece.Controller, arm).IsPlaceable && !(sidesOnly && spinnerArm))
            {
                _fits.Add(arm);
            }
        }

        return _fits.Count == 0 ? null : (piece, _fits[random.Next(_fits.Count)]);
    }
}
