using System.Numerics;
using Dominoes.Engine.Tweens;
using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

/// <summary>Hand and boneyard layout, and switching whole lists of tiles on and off.</summary>
public sealed partial class Dealer
{
    /// <summary>The span a two-player row is centred in.</summary>
    public const float HandSpan = 1000f;

    /// <summary>The time a hand tile takes to reach its slot.</summary>
    public const float HandMoveTime = 0.5f;

    /// <summary>The time a holder takes to reach its new scale.</summary>
    public const float HolderScaleTime = 0.25f;

    private const float BoneyardStep = 125f;
    private const float BoneyardFirstRowY = -125f;
    private const float BoneyardSecondRowY = 125f;

    /// <summary>Lays out <paramref name="owner"/>'s hand as a row in its holder and scales the holder to fit.</summary>
    public void DominoHandPlacement(DominoOwnerShip owner)
    {
        if (_wiring.Game.isGameOver || _hands.SeatOf(owner) is not { } seat)
        {
            return;
        }

        var hand = seat.Hand;
        var holder = seat.HandHolder;
        var gap = _wiring.DominoExample.Size.X / 12f;
        var n = hand.Count;
        var w = n > 0 ? hand[0].Node.Size.X : 0f;
        var alongX = owner is DominoOwnerShip.Player or DominoOwnerShip.NPC_1_For_2_Player;
        var p = alongX ? (-HandSpan / 2) + ((HandSpan - ((n * w) + ((n - 1) * gap))) / 2) + (w / 2) : 0f;
        foreach (var piece in hand)
        {
            piece.Node.SetParent(holder, keepWorldPosition: true);
            piece.Node.LocalScale = Vector3.One;
            var slot = alongX ? new Vector2(p, 0) : new Vector2(0, p);
            piece.Controller.DominoHandPos = slot;
            DominoHandPositionPlacement(piece, slot, DominoOrientations.Vertical);
            p += w + gap;
        }

        holder.ScaleTo(HolderScale(owner == DominoOwnerShip.Player, holder.Children.Count, n), HolderScaleTime);
    }

    /// <summary>The holder's scale: fixed up to seven tiles, then shrinking so the row keeps fitting.</summary>
    public static float HolderScale(bool human, int childTiles, int handCount)
    {
        if (childTiles > 7)
        {
            return (human ? 9f : 7.2f) / (handCount + 1);
        }

        return human ? 1.25f : 0.9f;
    }

    /// <summary>Sends a tile to its hand slot over half a second, without sound.</summary>
    public void DominoHandPositionPlacement(DominoPiece tile, Vector2 pos, DominoOrientations orientation) =>
        tile.Controller.MovementAndDataAssignment(pos, orientation, HandMoveTime, false);

    /// <summary>Lays the boneyard out in two rows of tile backs in the panel, from the front of the list.</summary>
    public void DominoBoneYardPlacement(bool twoPlayer, bool hasSave, GameModes gameModes)
    {
        var boneyard = _hands.Boneyard;
        if (boneyard.Count == 0)
        {
            return;
        }

        int firstRow, secondRow;
        if (hasSave)
        {
            var stored = _wiring.Store.BoneyardCount(gameModes);
            firstRow = (stored + 1) / 2;
            secondRow = stored / 2;
        }
        else
        {
            firstRow = secondRow = twoPlayer ? 7 : 4;
        }

        var firstX = twoPlayer ? -375f : -187.5f;
        var container = _wiring.Boneyard.Container;
        var index = 0;
        foreach (var (count, y) in new[] { (firstRow, BoneyardFirstRowY), (secondRow, BoneyardSecondRowY) })
        {
            for (var i = 0; i < count && index < boneyard.Count; i++, index++)
            {
                var tile = boneyard[index];
                tile.Controller.DominoOnBoneyard = true;
                tile.Node.SetParent(container, keepWorldPosition: false);
                tile.Node.LocalPosition = new Vector3(firstX + (i * BoneyardStep), y, 0);
                tile.Node.LocalScale = Vector3.One;
                tile.Controller.IsImagesOpen = false;
                tile.ImageListener.ChangeDominoImage();
            }
        }
    }

    /// <summary>Switches every tile of <paramref name="list"/> on and bright, or off and dimmed.</summary>
    public static void SetListedDominoesDeactive(List<DominoPiece> list, bool activate)
    {
        foreach (var piece in list)
        {
            if (piece is { Node.IsDestroyed: false })
            {
                piece.Controller.Active_DeactiveDomino(activate);
            }
        }
    }
}
