using System.Collections;
using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Routines;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Input;

/// <summary>Press, drag, release and the boneyard tap of the human's tiles.</summary>
public sealed partial class DominoMovementController
{
    /// <summary>How long after the press frame a release still counts as a tap, and how long the shake window stays open.</summary>
    public const float TapWindow = 0.25f;

    /// <summary>How far above the pointer a held tile floats, in screen pixels.</summary>
    public const float HoldLift = 200f;

    private bool _started;

    /// <summary>A press began on the tile.</summary>
    public void PointerEnter() => Selection();

    /// <summary>The press that began on the tile ended, wherever the pointer is now.</summary>
    public void PointerExit() => Releasing();

    /// <summary>
    /// The press on the tile is called off (Escape, the right button): a held tile goes back to its
    /// slot unplayed, the ends it framed are cleared, and the turn goes on. False when no tile is held.
    /// </summary>
    public bool PointerCancel()
    {
        if (!isDragging)
        {
            return false;
        }

        isDragging = false;
        isTouching = false;
        TabClickSend = false;
        ShakeClick = false;
        GreenImage.Node.SetActive(false);
        var table = _wiring.Table;
        table.Scoring.HighlightPlaceableDominoes(Piece, false, DominoPlacementSides.Defaulth, DominoOwnerShip.Player);
        Node.SetParent(table.PlayerHandHolder, keepWorldPosition: true);
        table.HumanMove.DominoInitialPositionPlacement(Piece);
        return true;
    }

    protected override void Start()
    {
        if (!_started)
        {
            _started = true;
            ChosePlacement(DominoPlacementSides.Defaulth);
            ScaleFactor = _wiring.Ui.ScaleFactor;
        }
    }

    protected override void Update()
    {
        if (DestroyObj)
        {
            DestroyObj = false;
            Engine.Tweens.Tweens.Kill(Node);
            Node.Destroy();
            return;
        }

        if (isTouching)
        {
            touchCount += Scene.Time.DeltaTime;
            if (touchCount > TapWindow)
            {
                isTouching = false;
                TabClickSend = false;
            }
        }

        if (isDragging && !DominoControlledByAI && !DominoOnBoneyard)
        {
            FollowPointer(Scene.Input.PointerPosition);
            _wiring.Table.HumanMove.HighlightWhenDetect(Piece);
        }
    }

    private void Selection()
    {
        if (DominoOnBoneyard || DominoControlledByAI || DominoPlaced || !IsActiveAndEnabled)
        {
            return;
        }

        _wiring.Table.HumanMove.TellPickedUp(Piece);
        _wiring.Sound.PlaySound(SoundNumbers.TilePickedUp);
        GreenImage.Node.SetActive(true);
        _wiring.Table.Scoring.HighlightPlaceableDominoes(Piece, true, DominoPlacementSides.Defaulth, DominoOwnerShip.Player);
        StartRoutine(EndOfPressFrame());
        Node.SetParent(_wiring.Table.MainCanvasObject, keepWorldPosition: true);
        isDragging = true;
    }

    /// <summary>After the press frame: a tile that fits several ends opens the shake window, any other the tap window.</summary>
    private IEnumerator EndOfPressFrame()
    {
        yield return Wait.EndOfFrame();
        if (_wiring.Table.HumanMove.HighlightedObjectHolder.Count >= 2)
        {
            ShakeClick = true;
            yield return Wait.Seconds(TapWindow);
            ShakeClick = false;
        }
        else
        {
            touchCount = 0;
            isTouching = true;
            TabClickSend = true;
        }
    }

    private void Releasing()
    {
        if (DominoOnBoneyard || DominoControlledByAI || DominoPlaced)
        {
            return;
        }

        GreenImage.Node.SetActive(false);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var table = _wiring.Table;
        table.Scoring.HighlightPlaceableDominoes(Piece, false, DominoPlacementSides.Defaulth, DominoOwnerShip.Player);
        if (ShakeClick && table.HumanMove.HighlightedObjectHolder.Count >= 2)
        {
            foreach (var end in table.HumanMove.HighlightedObjectHolder)
            {
                end.Controller.ShakeDomino();
            }

            table.HumanMove.HighlightedObjectHolder.Clear();
        }

        isDragging = false;
        Node.SetParent(table.PlayerHandHolder, keepWorldPosition: true);
        if (!DominoPlaced)
        {
            table.HumanMove.PlayerBoardEntegration(Piece);
        }
    }

    /// <summary>A tap on a boneyard tile draws it into the human's hand.</summary>
    public void BoneyardSelection()
    {
        if (!DominoOnBoneyard || DominoControlledByAI)
        {
            return;
        }

        _wiring.Table.Turns.LockBoneyardDominoes(true);
        _wiring.Table.Turns.PickFromBoneyard(Piece, DominoOwnerShip.Player);
        _wiring.Table.FirstGameplayTutorial.CloseBoneyardAnim();
        Invoke(() => DominoOnBoneyard = false, 0.5f);
    }

    /// <summary>Puts the held tile above the pointer: screen pixels about the screen's centre, times the scale factor.</summary>
    private void FollowPointer(Vector2 pointer)
    {
        var halfWidth = (int)Canvas.Width / 2;
        var halfHeight = (int)Canvas.Height / 2;
        Node.LocalPosition = new Vector3(
            (pointer.X - halfWidth) * ScaleFactor,
            (pointer.Y + HoldLift - halfHeight) * ScaleFactor,
            0);
    }
}
