using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Tweens;
using Dominoes.Game.Model;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Input;

/// <summary>Moves, turns, colouring and parking of a tile.</summary>
public sealed partial class DominoMovementController
{
    /// <summary>Body colour of a dimmed tile, any material.</summary>
    public static readonly Color DimmedBody = Color.FromBytes(138, 138, 138);

    /// <summary>Pip colour of a dimmed black tile; other materials keep their pips white-tinted.</summary>
    public static readonly Color DimmedBlackPips = Color.FromBytes(125, 125, 125, 200);

    /// <summary>Where a parked tile waits in the holder, off screen.</summary>
    public static readonly Vector3 ParkedPosition = new(1000, 0, 0);

    private int _movesUnderway;
    private Tween? _move;
    private Tween? _turn;

    /// <summary>
    /// Switches the tile playable and bright, or not playable and dimmed. A tile switched off while
    /// the human holds it is let go and goes back to its slot: its release would be ignored.
    /// </summary>
    public void Active_DeactiveDomino(bool active)
    {
        Enabled = active;
        SetColorBright(active);
        if (!active && isDragging)
        {
            isDragging = false;
            GreenImage.Node.SetActive(false);
            Node.SetParent(_wiring.Table.PlayerHandHolder, keepWorldPosition: true);
            _wiring.Table.HumanMove.DominoInitialPositionPlacement(Piece);
        }
    }

    /// <summary>Colours the body and both halves: bright only when asked and the human may touch the tile.</summary>
    public void SetColorBright(bool bright)
    {
        Color body, pips;
        if (bright && !DominoControlledByAI)
        {
            body = Color.White;
            pips = Color.White;
        }
        else
        {
            body = DimmedBody;
            pips = Piece.ImageListener.blackDomino ? DimmedBlackPips : Color.White;
        }

        ClosedImages.Color = body;
        if (DominoData.Value_1_Image is { } first)
        {
            first.Color = pips;
        }

        if (DominoData.Value_2_Image is { } second)
        {
            second.Color = pips;
        }
    }

    /// <summary>
    /// Records a destination and sends the tile there over <paramref name="animTime"/> seconds,
    /// turning it to lie as <paramref name="destOri"/> says; a move still under way is replaced.
    /// The input blocker stays up while it moves; <paramref name="sound"/> plays the landing sound
    /// unless a stored table is being replayed.
    /// </summary>
    public void MovementAndDataAssignment(Vector2 destPos, DominoOrientations destOri, float animTime, bool sound)
    {
        DestinationPositionVector = destPos;
        DominoData.Orientation = destOri;

        var blocker = _wiring.Ui.ScreenBlockPanel;
        blocker.SetActive(true);
        if (_move is { IsActive: true })
        {
            // The replaced move never completes.
            _move.Kill();
            _movesUnderway--;
        }

        _movesUnderway++;
        _move = Node.MoveLocal(new Vector3(destPos, 0), animTime).OnComplete(() =>
        {
            _movesUnderway--;
            blocker.SetActive(false);
            if (sound && _wiring.Table.Turns.CurrentOwner != DominoOwnerShip.Table)
            {
                _wiring.Sound.PlaySound(SoundNumbers.TileLands);
            }
        });

        DominoRotation(destOri, animTime);
    }

    /// <summary>A move sent by <see cref="MovementAndDataAssignment"/> is still under way.</summary>
    public bool IsMoving => _move is { IsActive: true };

    /// <summary>The table rotation for a lie: a reversed tile and a tile at a turn each turn it half round.</summary>
    public static float RotationFor(DominoOrientations orientation, bool reverse, bool onEdge)
    {
        var same = reverse == onEdge;
        return orientation == DominoOrientations.Horizontal ? (same ? 90f : 270f) : (same ? 0f : 180f);
    }

    private void DominoRotation(DominoOrientations orientation, float animTime)
    {
        var z = RotationFor(orientation, chosenPlacement.IsPlacementReverse, DominoOnEdge);
        PlacedRotationData = new Vector3(0, 0, z);
        _turn?.Kill();
        _turn = Node.RotateTo(PlacedRotationData, animTime);
    }

    /// <summary>Wiggles the tile once; a request while it wiggles is ignored.</summary>
    public void ShakeDomino()
    {
        if (shakeTwen)
        {
            return;
        }

        shakeTwen = true;
        Node.PunchRotation(new Vector3(0, 0, 30), 1f, vibrato: 3, elasticity: 0.5f).OnComplete(() => shakeTwen = false);
    }

    /// <summary>A tile destroyed mid-move never completes it: take the input blocker down that the move put up.</summary>
    protected override void OnDestroy()
    {
        if (_movesUnderway > 0)
        {
            _movesUnderway = 0;
            _wiring.Ui.ScreenBlockPanel.SetActive(false);
        }
    }

    /// <summary>Parks the tile in the generator's holder, off screen.</summary>
    public void DominoCollection()
    {
        Node.SetParent(_wiring.DominoHolder, keepWorldPosition: false);
        Node.LocalPosition = ParkedPosition;
    }
}
