using Dominoes.Game.Model;
using Dominoes.Game.Persistence;

namespace Dominoes.Game.Flow;

/// <summary>Dealing: moving the generator's tiles into the hands and the boneyard, one step per case text.</summary>
public sealed partial class DominoPlacementController
{
    /// <summary>One dealing step, chosen by its case text; <paramref name="hasSave"/> takes the stored counts instead of the fresh ones.</summary>
    public void HandAdjustment(string cases, bool hasSave, GameModes gameModes)
    {
        _totalDominoPiecesList = Wiring.DominoGen.tempDominoList;
        var score = Wiring.Score;
        if (DealingSteps.HandSteps.TryGetValue(cases, out var step))
        {
            var n = hasSave ? Wiring.Settings.GetInt(SaveKeys.Key(gameModes, step.CountSuffix)) : step.FreshCount;
            var hand = HandOf(step.Owner)!;
            DealInto(hand, step.Owner, n);
            if (step.Owner is DominoOwnerShip.NPC_1 or DominoOwnerShip.NPC_2 or DominoOwnerShip.NPC_3)
            {
                score.SetDominoCount(step.Owner, n);
                score.UpdateUI();
            }

            DominoHandPlacement(step.Owner);
            DominoCheckForTableMatch(hand);
            return;
        }

        switch (cases)
        {
            case DealingSteps.Draw2Boneyard:
            case DealingSteps.Draw4Boneyard:
                var twoPlayer = cases == DealingSteps.Draw2Boneyard;
                DominoBoneYardPlacement(twoPlayer, hasSave, gameModes);
                score.BoneyardCount = hasSave
                    ? Wiring.Settings.GetInt(SaveKeys.Key(gameModes, SaveKeys.BoneyardDominoCount))
                    : (twoPlayer ? GameModes.Draw_2_Player : GameModes.Draw_4_Player).BoneyardSize();
                score.UpdateUI();
                break;
            case DealingSteps.NoDrawBoneyard:
                if (!hasSave)
                {
                    SetSurplusAside();
                }

                score.UpdateUI();
                break;
            default:
                Wiring.CrashLog.Log($"HandAdjustment: unknown case '{cases}'");
                break;
        }
    }

    /// <summary>Moves <paramref name="n"/> tiles from the front of the boneyard to the end of <paramref name="hand"/>, face up for the human and face down for a computer.</summary>
    internal void DealInto(List<DominoPiece> hand, DominoOwnerShip owner, int n)
    {
        if (n > _totalDominoPiecesList.Count)
        {
            Wiring.CrashLog.Log($"HandAdjustment: {n} tiles asked for {owner}, {_totalDominoPiecesList.Count} left; dealing what is there");
            n = _totalDominoPiecesList.Count;
        }

        for (var i = 0; i < n; i++)
        {
            var piece = _totalDominoPiecesList[0];
            _totalDominoPiecesList.RemoveAt(0);
            hand.Add(piece);
            var tile = piece.Controller;
            if (owner == DominoOwnerShip.Player)
            {
                tile.IsImagesOpen = true;
                piece.ImageListener.ChangeDominoImage();
                tile.DominoControlledByAI = false;
                tile.Active_DeactiveDomino(false);
            }
            else
            {
                tile.IsImagesOpen = false;
                piece.ImageListener.ChangeDominoImage();
                tile.DominoControlledByAI = true;
                tile.SetColorBright(false);
            }
        }
    }

    /// <summary>Block deals no boneyard: the tiles left over take no part in the hand and go at once.</summary>
    private void SetSurplusAside()
    {
        foreach (var piece in _totalDominoPiecesList)
        {
            piece.Node.Destroy();
        }

        _totalDominoPiecesList.Clear();
    }
}
