using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

/// <summary>
/// All Fives points: the sum of the table's open ends after a move, and the award of a move whose
/// sum is a multiple of five; an opening tile of 5 or 10 pips scores its total.
/// </summary>
public sealed partial class DominoPlacementController
{
    /// <summary>The points the committed move is about to award; 0 when there is nothing to award.</summary>
    public int inGameDinamicScore { get; set; }

    /// <summary>
    /// The sum of the open ends if <paramref name="piece"/> goes on <paramref name="side"/>
    /// ("Right", "Left", "Up" or "Down"): its outward half plus every other arm's end. The tiles
    /// counted are kept for the score flash, and <see cref="inGameDinamicScore"/> is set to the sum
    /// when it scores. Outside All Fives it is 0 and nothing changes.
    /// </summary>
    public int ScoreAdition(DominoPiece piece, string side)
    {
        if (!Wiring.Game.isAllFive)
        {
            return 0;
        }

        ScoreAnimationPieceList.Clear();
        var sum = side switch
        {
            SideNames.Right => NewEnd(piece, DominoPlacementSides.Right_Side)
                + EndOrMiddle(DominoPlacementSides.Left_Side, middleCountsSecond: false)
                + End(DominoPlacementSides.Up_Side) + End(DominoPlacementSides.Down_Side),
            SideNames.Left => NewEnd(piece, DominoPlacementSides.Left_Side)
                + EndOrMiddle(DominoPlacementSides.Right_Side, middleCountsSecond: true)
                + End(DominoPlacementSides.Up_Side) + End(DominoPlacementSides.Down_Side),
            SideNames.Up => NewEnd(piece, DominoPlacementSides.Up_Side)
                + End(DominoPlacementSides.Right_Side) + End(DominoPlacementSides.Left_Side) + End(DominoPlacementSides.Down_Side),
            SideNames.Down => NewEnd(piece, DominoPlacementSides.Down_Side)
                + End(DominoPlacementSides.Right_Side) + End(DominoPlacementSides.Left_Side) + End(DominoPlacementSides.Up_Side),
            _ => 0,
        };
        inGameDinamicScore = IsDivisibleByFive(sum) ? sum : 0;
        return sum;
    }

    /// <summary>True for a multiple of five, 0 included.</summary>
    public static bool IsDivisibleByFive(int value) => value % 5 == 0;

    /// <summary>The points an opening tile scores in All Fives: its total when that is 5 or 10.</summary>
    public static int OpeningPoints(DominoPiece piece)
    {
        var total = piece.DominoData.PipTotal;
        return total is 5 or 10 ? total : 0;
    }

    /// <summary>
    /// Awards the committed move: with nothing to award the showing message is cut; otherwise the
    /// counted ends and the moved tile flash and the points fly to the owner's score.
    /// </summary>
    public void GiveScore(DominoPiece moved, DominoOwnerShip owner)
    {
        if (inGameDinamicScore <= 0)
        {
            Wiring.Game.CurrentMessagePanel.BreakAnimation();
            return;
        }

        foreach (var counted in ScoreAnimationPieceList)
        {
            counted.Controller.MakeScoreBoxAnimation();
        }

        moved.Controller.MakeScoreBoxAnimation();
        moved.ScoreAnimation.PlayScorenimation(inGameDinamicScore, owner);
        inGameDinamicScore = 0;
    }

    /// <summary>
    /// The points a move scores, for the observer. It leaves nothing to award: the commit that
    /// follows sums the ends again and awards them.
    /// </summary>
    internal int PointsOfMove(DominoPiece piece, DominoPlacementSides arm)
    {
        if (!Wiring.Game.isAllFive)
        {
            return 0;
        }

        if (arm == DominoPlacementSides.Middle_One)
        {
            return OpeningPoints(piece);
        }

        var sum = ScoreAdition(piece, SideNameOf(arm));
        inGameDinamicScore = 0;
        return IsDivisibleByFive(sum) ? sum : 0;
    }

    /// <summary>Scores an opening tile of 5 or 10 pips for its owner.</summary>
    private void ScoreOpeningTile(DominoPiece piece, DominoOwnerShip owner)
    {
        var points = OpeningPoints(piece);
        if (Wiring.Game.isAllFive && owner != DominoOwnerShip.Table && points > 0)
        {
            piece.Controller.MakeScoreBoxAnimation();
            piece.ScoreAnimation.PlayScorenimation(points, owner);
        }
    }

    /// <summary>The outward half the tile would show on <paramref name="arm"/>, read from its record for that arm.</summary>
    private static int NewEnd(DominoPiece piece, DominoPlacementSides arm)
    {
        var data = piece.DominoData;
        return data.IsDouble() ? 2 * data.Value1 : OutwardHalf(data, arm, ArmRecord(piece.Controller, arm).IsPlacementReverse);
    }

    /// <summary>The end of another arm, counted from its last tile; an empty arm counts 0.</summary>
    private int End(DominoPlacementSides arm)
    {
        var list = ArmList(arm)!;
        if (list.Count == 0)
        {
            return 0;
        }

        var last = list[^1];
        ScoreAnimationPieceList.Add(last);
        var data = last.DominoData;
        return data.IsDouble() ? 2 * data.Value1 : OutwardHalf(data, arm, last.Controller.chosenPlacement.IsPlacementReverse);
    }

    /// <summary>The end of the right or left arm; while it is empty the middle tile's half on that side counts (a double twice).</summary>
    private int EndOrMiddle(DominoPlacementSides arm, bool middleCountsSecond)
    {
        if (ArmList(arm)!.Count > 0)
        {
            return End(arm);
        }

        if (_tableDominoList.MiddleOne is not { } middle)
        {
            return 0;
        }

        ScoreAnimationPieceList.Add(middle);
        var data = middle.DominoData;
        return data.IsDouble() ? 2 * data.Value1 : middleCountsSecond ? data.Value2 : data.Value1;
    }

    // On the right and down arms an unreversed tile points its second half outward; on the left and up arms its first.
    private static int OutwardHalf(DominoProperties data, DominoPlacementSides arm, bool reverse) =>
        (arm is DominoPlacementSides.Right_Side or DominoPlacementSides.Down_Side) != reverse ? data.Value2 : data.Value1;
}
