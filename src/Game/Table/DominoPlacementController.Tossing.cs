using System.Numerics;
using Dominoes.Engine.Tweens;
using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

/// <summary>Taking a chosen tile off its owner's hand and onto the table.</summary>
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
}
