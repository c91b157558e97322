using System.Collections;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Tweens;
using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

/// <summary>The end of a hand: the hand-over, the end-of-hand presentation and the table flying off the screen.</summary>
public sealed partial class DominoPlacementController
{
    /// <summary>From the last move to the hand being marked over: shorter than the wait before the next turn, which then finds the hand over.</summary>
    public const float HandOverWait = 1f;

    /// <summary>From the start of the presentation to the table flying off.</summary>
    public const float ClearTableDelay = 1f;

    /// <summary>The time a table tile takes to fly off.</summary>
    public const float FlyOffTime = 1f;

    /// <summary>Where the table tiles fly to, in the view's units.</summary>
    public const float FlyOffX = 2000f;

    public const float FlyOffGapMin = 0.01f;
    public const float FlyOffGapMax = 0.1f;

    /// <summary>
    /// The hand is over: <paramref name="owner"/> played its last tile, or
    /// <see cref="DominoOwnerShip.Collection"/> when nobody can play.
    /// </summary>
    public void GameOver(DominoOwnerShip owner) => StartRoutine(HandOver(owner));

    /// <summary>Flies every table tile off to the right, arm by arm at once, the first tile first.</summary>
    public void PlayOutOfTableDominoAnimation()
    {
        var layout = _tableDominoList;
        StartRoutine(OutOfTableDominoAnimation(layout.RightSideList));
        StartRoutine(OutOfTableDominoAnimation(layout.LeftSideList));
        StartRoutine(OutOfTableDominoAnimation(layout.UpSideList));
        StartRoutine(OutOfTableDominoAnimation(layout.DownSideList));
    }

    /// <summary>Sends the first tile off, then the arm's tiles in order, a short random moment apart.</summary>
    public IEnumerator OutOfTableDominoAnimation(List<DominoPiece> list)
    {
        if (_tableDominoList.MiddleOne is { } middle)
        {
            SendOff(middle);
        }

        foreach (var piece in list.ToArray())
        {
            SendOff(piece);
            var gap = FlyOffGapMin + ((float)Scene!.Random.NextDouble() * (FlyOffGapMax - FlyOffGapMin));
            yield return Wait.Seconds(gap);
        }
    }

    private static void SendOff(DominoPiece piece) =>
        piece.Node.MoveLocalX(FlyOffX, FlyOffTime).SetEase(Ease.OutCubic);

    private IEnumerator HandOver(DominoOwnerShip owner)
    {
        isWarnCountDownStart = false;
        GameOverOwner = owner;
        var ui = Wiring.Ui;
        ui.isBetweenRounds = true;
        ui.GamePlayMenuButton.Enabled = false;
        ui.GamePlayMenuButton.Node.SetActive(false);
        yield return Wait.Seconds(HandOverWait);

        ui.ScreenBlockPanel2.SetActive(false);
        try
        {
            HandEnd.EndGameAnimation.ActivateDominoAnimation(owner);
        }
        catch (Exception e)
        {
            Wiring.CrashLog.RecordException(e);
        }

        Invoke(PlayOutOfTableDominoAnimation, ClearTableDelay);
        Wiring.Boneyard.QuickClose();
        Wiring.Game.isGameOver = true;
        Wiring.Settings.SetInt(GamePlayController.GameoverKey, 1);
        Wiring.Progress.Write("GameOver called");
    }
}
