using Dominoes.Game.Flow;
using Dominoes.Game.Model;

namespace Dominoes.Game.Turns;

/// <summary>Taking a chosen tile off its owner's hand and onto the table, and committing a move to an arm.</summary>
public sealed partial class TurnCycle
{
    /// <summary>
    /// Moves <paramref name="piece"/> from <paramref name="owner"/>'s list into the table view; the
    /// placement routine then lays it. An emptied hand ends the hand; otherwise the hand is
    /// switched off and closed up. Nothing happens once the game is over.
    /// </summary>
    public void TossingDomino(DominoPiece piece, DominoOwnerShip owner)
    {
        if (_wiring.Game.isGameOver)
        {
            return;
        }

        var list = owner == DominoOwnerShip.Table ? _hands.Restored : _hands.HandOf(owner);
        list?.Remove(piece);

        _layout.TakeOntoTable(piece);

        if (owner != DominoOwnerShip.Table && list is not null)
        {
            if (list.Count == 0)
            {
                _ending.GameOver(owner);
            }
            else
            {
                Dealer.SetListedDominoesDeactive(list, false);
                _dealer.DominoHandPlacement(owner);
            }
        }

        if (Seats.IsFourPlayerComputer(owner))
        {
            var score = _wiring.Score;
            score.SetDominoCount(owner, score.DominoCountOf(owner) - 1);
            score.UpdateUI();
        }

        var tile = piece.Controller;
        tile.IsImagesOpen = true;
        piece.ImageListener.ChangeDominoImage();
        tile.SetColorBright(true);
    }

    /// <summary>
    /// Commits a move: reports it with its points (a replayed tile is not a move), takes
    /// <paramref name="piece"/> to the table, clears the ends it fitted and awards its points, and
    /// lays it on <paramref name="arm"/>; <see cref="DominoPlacementSides.Middle_One"/> opens an
    /// empty table, which in All Fives scores a tile of 5 or 10 pips.
    /// </summary>
    internal void Commit(DominoPiece piece, DominoOwnerShip owner, DominoPlacementSides arm)
    {
        if (owner != DominoOwnerShip.Table)
        {
            _events.Moved(owner, piece, arm, _scoring.PointsOfMove(piece, arm));
        }

        _hands.Played.Add((piece, arm));
        TossingDomino(piece, owner);
        if (arm == DominoPlacementSides.Middle_One)
        {
            _scoring.ScoreOpeningTile(piece, owner);
            _layout.StartRoutine(_layout.DominoPlacementLogic(DominoPlacementSides.Right_Side, piece));
            return;
        }

        _scoring.HighlightPlaceableDominoes(piece, false, arm, owner);
        _layout.StartRoutine(_layout.DominoPlacementLogic(arm, piece));
    }
}
