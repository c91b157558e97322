using Dominoes.Game.Model;
using Dominoes.Game.Table;

namespace Dominoes.Game.Flow;

/// <summary>
/// Dealing: moving the generator's tiles into the hands and the boneyard, one step per case
/// text, and laying the hands and the boneyard out (in the hand layout file).
/// </summary>
public sealed partial class Dealer
{
    private readonly TableWiring _wiring;
    private readonly HandsInPlay _hands;
    private readonly MatchStep _match;

    internal Dealer(TableWiring wiring, HandsInPlay hands, MatchStep match)
    {
        _wiring = wiring;
        _hands = hands;
        _match = match;
    }

    /// <summary>One dealing step, chosen by its case text; <paramref name="hasSave"/> takes the stored counts instead of the fresh ones.</summary>
    public void HandAdjustment(string cases, bool hasSave, GameModes gameModes)
    {
        _hands.Boneyard = _wiring.DominoGen.tempDominoList;
        var score = _wiring.Score;
        if (DealingSteps.HandSteps.TryGetValue(cases, out var step))
        {
            var n = hasSave ? _wiring.Store.HandCount(gameModes, step.Owner) : step.FreshCount;
            var hand = _hands.HandOf(step.Owner)!;
            DealInto(hand, step.Owner, n);
            if (Seats.IsFourPlayerComputer(step.Owner))
            {
                score.SetDominoCount(step.Owner, n);
                score.UpdateUI();
            }

            DominoHandPlacement(step.Owner);
            _match.DominoCheckForTableMatch(hand);
            return;
        }

        switch (cases)
        {
            case DealingSteps.Draw2Boneyard:
            case DealingSteps.Draw4Boneyard:
                var twoPlayer = cases == DealingSteps.Draw2Boneyard;
                DominoBoneYardPlacement(twoPlayer, hasSave, gameModes);
                score.BoneyardCount = hasSave
                    ? _wiring.Store.BoneyardCount(gameModes)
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
                _wiring.CrashLog.Log($"HandAdjustment: unknown case '{cases}'");
                break;
        }
    }

    /// <summary>Moves <paramref name="n"/> tiles from the front of the boneyard to the end of <paramref name="hand"/>, face up for the human and face down for a computer.</summary>
    internal void DealInto(List<DominoPiece> hand, DominoOwnerShip owner, int n)
    {
        if (n > _hands.Boneyard.Count)
        {
            _wiring.CrashLog.Log($"HandAdjustment: {n} tiles asked for {owner}, {_hands.Boneyard.Count} left; dealing what is there");
            n = _hands.Boneyard.Count;
        }

        for (var i = 0; i < n; i++)
        {
            var piece = _hands.Boneyard[0];
            _hands.Boneyard.RemoveAt(0);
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
        foreach (var piece in _hands.Boneyard)
        {
            piece.Node.Destroy();
        }

        _hands.Boneyard.Clear();
    }
}
