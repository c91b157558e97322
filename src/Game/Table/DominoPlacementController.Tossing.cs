using System.Numerics;
using Dominoes.Engine.Tweens;
using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

/// <summary>Taking a chosen tile off its owner's hand and onto the table, and committing a move to an arm.</summary>
public sealed partial class DominoPlacementController
{
    /// <summary>
    /// Moves <paramref name="piece"/> from <paramref name="owner"/>'s list into the table view; the
    /// placement routine then lays it. An emptied hand ends the hand; otherwise the hand is
    /// switched off and closed up. Nothing happens once the game is over.
    /// </summary>
    public void TossingDomino(DominoPiece piece, DominoOwnerShip owner)
    {
        if (Wiring.Game.isGameOver)
        {
            return;
        }

        var list = owner == DominoOwnerShip.Table ? _tempTableList : HandOf(owner);
        list?.Remove(piece);

        // The tile keeps its place on screen and grows or shrinks to table size as it travels.
        piece.Node.SetParent(container, keepWorldPosition: true);
        piece.Node.ScaleTo(Vector3.One, TablePlacementTime);
        _tableDominoes.Add(piece);
        var tile = piece.Controller;
        tile.DominoControlledByAI = false;

        if (owner != DominoOwnerShip.Table && list is not null)
        {
            if (list.Count == 0)
            {
                GameOver(owner);
            }
            else
            {
                SetListedDominoesDeactive(list, false);
                DominoHandPlacement(owner);
            }
        }

        if (owner is DominoOwnerShip.NPC_1 or DominoOwnerShip.NPC_2 or DominoOwnerShip.NPC_3)
        {
            var score = Wiring.Score;
            score.SetDominoCount(owner, score.DominoCountOf(owner) - 1);
            score.UpdateUI();
        }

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
    private void Commit(DominoPiece piece, DominoOwnerShip owner, DominoPlacementSides arm)
    {
        if (owner != DominoOwnerShip.Table)
        {
            Observer?.Moved(owner, piece, arm, PointsOfMove(piece, arm));
        }

        TossingDomino(piece, owner);
        if (arm == DominoPlacementSides.Middle_One)
        {
            ScoreOpeningTile(piece, owner);
            StartRoutine(DominoPlacementLogic(DominoPlacementSides.Right_Side, piece));
            return;
        }

        HighlightPlaceableDominoes(piece, false, arm, owner);
        StartRoutine(DominoPlacementLogic(arm, piece));
    }
}
