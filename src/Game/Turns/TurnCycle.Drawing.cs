using Dominoes.Game.Model;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Turns;

/// <summary>Drawing a tile from the boneyard into a hand.</summary>
public sealed partial class TurnCycle
{
    /// <summary>
    /// Moves one boneyard tile into <paramref name="owner"/>'s hand: the human's tapped
    /// <paramref name="piece"/>, or a random one for a computer, which then tries again after the
    /// usual wait. Nothing happens once the hand is over or while the boneyard is empty.
    /// </summary>
    public void PickFromBoneyard(DominoPiece? piece, DominoOwnerShip owner)
    {
        if (_wiring.Game.isGameOver || _hands.HandOf(owner) is not { } hand)
        {
            return;
        }

        var boneyard = _hands.Boneyard;
        DominoPiece drawn;
        if (owner == DominoOwnerShip.Player)
        {
            LookForPickableDominoForPlayer();
            var index = piece is null ? -1 : boneyard.IndexOf(piece);
            if (boneyard.Count == 0 || index < 0)
            {
                return;
            }

            drawn = boneyard[index];
            drawn.Node.SetParent(_wiring.MainCanvasObject, keepWorldPosition: true);
            hand.Add(drawn);
            drawn.Controller.IsImagesOpen = true;
            drawn.ImageListener.ChangeDominoImage();
            boneyard.RemoveAt(index);
            _events.Drew(owner, drawn);
            _match.DominoCheckForTableMatch(hand);
            _match.SwitchOffUnoffered(hand);
            CheckPlayableDominoOnPlayersHand(hand);
        }
        else
        {
            if (boneyard.Count == 0)
            {
                return;
            }

            var index = Script?.Draw(owner, boneyard) is { } chosen ? boneyard.IndexOf(chosen) : _wiring.Streams.Seat(owner).Next(boneyard.Count);
            if (index < 0)
            {
                return;
            }

            drawn = boneyard[index];
            drawn.Node.SetParent(_wiring.MainCanvasObject, keepWorldPosition: true);
            hand.Add(drawn);

            // It is the computer's tile now: out of the boneyard, out of the human's reach.
            drawn.Controller.DominoOnBoneyard = false;
            drawn.Controller.DominoControlledByAI = true;
            boneyard.RemoveAt(index);
            _events.Drew(owner, drawn);
            _match.DominoCheckForTableMatch(hand);
            StartRoutine(WaitForNextTurn(owner, NextTurnWait));
            CountDrawnTile(owner);
        }

        _wiring.Sound.PlaySound(SoundNumbers.TileDrawn);
        _wiring.Score.BoneyardCount--;
        _wiring.Score.UpdateUI();
        if (!_wiring.Game.isGameOver)
        {
            _dealer.DominoHandPlacement(owner);
        }
    }

    /// <summary>One more tile on a computer's shown count; the two-player computer uses the first seat's count.</summary>
    private void CountDrawnTile(DominoOwnerShip owner)
    {
        var score = _wiring.Score;
        if (owner == DominoOwnerShip.NPC_1_For_2_Player)
        {
            score.NPC_1_Domino_Count++;
        }
        else
        {
            score.SetDominoCount(owner, score.DominoCountOf(owner) + 1);
        }
    }
}
