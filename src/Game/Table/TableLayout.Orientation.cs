/*
 * Decides how the next tile of an arm lies, treating the orientation of the arm's last tile as the
 * state and the run counters as limits on how far a run goes. PlaceOnArm calls the chooser of its
 * arm and carries out the returned ArmChoice, whose orientation is stored on the tile and read
 * back for the following one. The choosers change counters that later guards and the re-balancing
 * read, so call one only for a tile that will be laid. The right and left choosers also weigh the
 * opposite arm and the mode; the up and down choosers go by their own arm alone.
 */
using Dominoes.Game.Model;
using static Dominoes.Game.Model.PlacementOrientation;

namespace Dominoes.Game.Table;

/// <summary>
/// The orientation tables of the four arms. The right and left arms wind as a serpentine (right
/// runs up, left runs down); the up and down arms of the spinner as an inward spiral. Each choice
/// counts the tile into its run, as the re-balancing reads the runs.
/// </summary>
public sealed partial class TableLayout
{
    /// <summary>How close to the far edge of the table a returning run turns.</summary>
    public const float TurnMargin = 151f;

    /// <summary>The table must lean this far to one side before a run is moved outward to even it.</summary>
    public const float LeanLimit = 200f;

    /// <summary>
    /// Leads the arm right, then up, then back to the left. In All Fives it keeps extending that
    /// leftward run; otherwise it can climb again and head right. The counts in n predate the tile
    /// being laid and matter only outside All Fives.
    /// </summary>
    private ArmChoice ChooseRight(ArmCounts n, bool allFive)
    {
        var t = _tableDominoList;
        var right = t.AditionalRightSideData;
        var left = t.AditionalLeftSideData;
        var arm = t.RightSideList;
        var p = OrientationFromEnd(arm, 1);
        if (p is null)
        {
            right.FirstLineCount += 1;
            return new ArmChoice(Right_Middle);
        }

        switch (p)
        {
            case Right_Middle or Right:
                // Both side arms share one budget for the middle row, so a longer left arm makes
                // this one turn sooner. Outside All Fives, 2 right and 0 left still gives Right,
                // while 2 and 1 gives Up_Right.
                var stayOnFirstRun = allFive ? right.FirstLineCount + left.FirstLineCount < 4 : n.R + n.L < 3;
                if (stayOnFirstRun)
                {
                    right.FirstLineCount += 1;
                    return new ArmChoice(Right);
                }

                right.SecondLineCount += 1;
                return new ArmChoice(Up_Right);
            case Up_Right or Up_Left:
                right.SecondLineCount += 1;
                return new ArmChoice(Up);
            case Up when allFive:
                // The climb may lead the spinner's up arm by three tiles and ends at seven. With
                // an empty up arm, 2 - 0 allows a third tile and 3 - 0 turns; with two tiles up
                // there, the climb reaches five.
                if (right.SecondLineCount <= 6 && right.SecondLineCount - t.AditionalUpperSideData.FirstLineCount <= 2)
                {
                    right.SecondLineCount += 1;
                    return new ArmChoice(Up);
                }

                right.ThirdLineCount += 1;
                return new ArmChoice(Right_Up_Left);
            case Up:
                // The last Up follows a turn tile here, and that tile tells where the arm came
                // from: after Up_Left it had been running left, so it now swings right.
                if (OrientationFromEnd(arm, 2) == Up_Left)
                {
                    return new ArmChoice(Right_Up_Right);
                }

                right.ThirdLineCount += 1;
                return new ArmChoice(Right_Up_Left);
            case Right_Up_Left:
                right.ThirdLineCount += 1;
                return new ArmChoice(Right_to_Left);
            case Right_to_Left when !Fit.checkArmOverLapping(FieldOfViewVariables.RightFOV):
                // Outside All Fives this is false and nothing is expanded. With 3 tiles on the
                // first run, 2 on the third and an up arm begun, expanding makes them 4 and 1,
                // whatever the masses.
                var evenRight = allFive
                    && ((right.FirstLineCount - right.ThirdLineCount <= 1 && t.AditionalUpperSideData.FirstLineCount > 0)
                        || Fit.massofRight_to_LeftSide - Fit.massofLeft_to_LeftSide < LeanLimit);
                // The new tile is counted only after the expansion, which may take a tile out of
                // the third run and slides an arm list that does not hold the new tile yet.
                return new ArmChoice(Right_to_Left, evenRight ? DominoPlacementSides.Right_Side : DominoPlacementSides.Defaulth, WaitFirst: true, CountThirdAfter: true);
            case Right_Up_Right when !allFive:
                right.ThirdLineCount += 1;
                return new ArmChoice(Right_to_Right);
            case Right_to_Right when !allFive:
                // The arm cannot be empty here, since p was found. With a MaxRightDistance of 800,
                // a last tile at 649 or beyond turns the arm up.
                if (arm[^1].Controller.DestinationPositionVector.X >= right.MaxRightDistance - TurnMargin)
                {
                    right.SecondLineCount += 1;
                    return new ArmChoice(Up_Right);
                }

                return new ArmChoice(Right_to_Right);
        }

        // An All Fives run goes on leftward even when the overlap check returned true; only the
        // lean now decides on expanding: 150 does, 200 does not.
        if (allFive)
        {
            var even = Fit.massofRight_to_LeftSide - Fit.massofLeft_to_LeftSide < LeanLimit;
            return new ArmChoice(Right_to_Left, even ? DominoPlacementSides.Right_Side : DominoPlacementSides.Defaulth, WaitFirst: true, CountThirdAfter: true);
        }

        // The overlap check returned true, so the run ends in a climb. Up_Left marks that climb
        // for the Up case, which then sends the arm right.
        if (p == Right_to_Left)
        {
            return new ArmChoice(Up_Left);
        }

        right.SecondLineCount += 1;
        return new ArmChoice(Up_Right);
    }

    /// <summary>
    /// ChooseRight turned half round: left, down, then back to the right, measured against the
    /// spinner's down arm.
    /// </summary>
    private ArmChoice ChooseLeft(ArmCounts n, bool allFive)
    {
        var t = _tableDominoList;
        var right = t.AditionalRightSideData;
        var left = t.AditionalLeftSideData;
        var arm = t.LeftSideList;
        var p = OrientationFromEnd(arm, 1);
        if (p is null)
        {
            left.FirstLineCount += 1;
            return new ArmChoice(Left_Middle);
        }

        switch (p)
        {
            case Left_Middle or Left:
                // The right arm's test stated in reverse (above 3 against below 4); change both
                // together, or the arms disagree on when the row is full.
                var turn = allFive ? left.FirstLineCount + right.FirstLineCount > 3 : n.R + n.L >= 3;
                if (turn)
                {
                    left.SecondLineCount += 1;
                    return new ArmChoice(Down_Left);
                }

                left.FirstLineCount += 1;
                return new ArmChoice(Left);
            case Down_Left or Down_Right:
                left.SecondLineCount += 1;
                return new ArmChoice(Down);
            case Down when allFive:
                // Negates the right arm's climb test with the same limits. Beside a down arm of
                // four, 6 - 4 still allows a seventh tile, then the arm turns.
                if (left.SecondLineCount > 6 || left.SecondLineCount - t.AditionalDownSideData.FirstLineCount > 2)
                {
                    left.ThirdLineCount += 1;
                    return new ArmChoice(Left_Down_Right);
                }

                left.SecondLineCount += 1;
                return new ArmChoice(Down);
            case Down:
                if (OrientationFromEnd(arm, 2) == Down_Right)
                {
                    return new ArmChoice(Left_Down_Left);
                }

                left.ThirdLineCount += 1;
                return new ArmChoice(Left_Down_Right);
            case Left_Down_Right:
                left.ThirdLineCount += 1;
                return new ArmChoice(Left_to_Right);
            case Left_to_Right when !Fit.checkArmOverLapping(FieldOfViewVariables.LeftFOV):
                var evenLeft = allFive
                    && ((left.FirstLineCount - left.ThirdLineCount <= 1 && t.AditionalDownSideData.FirstLineCount > 0)
                        || Fit.massofRight_to_RightSide - Fit.massofLeft_to_RightSide < LeanLimit);
                return new ArmChoice(Left_to_Right, evenLeft ? DominoPlacementSides.Left_Side : DominoPlacementSides.Defaulth, WaitFirst: true, CountThirdAfter: true);
            case Left_Down_Left when !allFive:
                return new ArmChoice(Left_to_Left);
            case Left_to_Left when !allFive:
                // The margin is added because this edge lies to the left: with a MaxLeftDistance
                // of -800, a last tile at -649 or less turns down.
                return new ArmChoice(arm[^1].Controller.DestinationPositionVector.X <= left.MaxLeftDistance + TurnMargin ? Down_Left : Left_to_Left);
        }

        if (allFive)
        {
            var even = Fit.massofRight_to_RightSide - Fit.massofLeft_to_RightSide < LeanLimit;
            return new ArmChoice(Left_to_Right, even ? DominoPlacementSides.Left_Side : DominoPlacementSides.Defaulth, WaitFirst: true, CountThirdAfter: true);
        }

        if (p == Left_to_Right)
        {
            return new ArmChoice(Down_Right);
        }

        left.SecondLineCount += 1;
        return new ArmChoice(Down_Left);
    }

    /// <summary>The spinner's up arm: six tiles up, a turn and four left, a turn and four down, a turn, then right for good.</summary>
    private ArmChoice ChooseUp()
    {
        var up = _tableDominoList.AditionalUpperSideData;
        switch (OrientationFromEnd(_tableDominoList.UpSideList, 1))
        {
            case null:
                up.FirstLineCount += 1;
                return new ArmChoice(Up);
            case Up when up.FirstLineCount < 6:
                up.FirstLineCount += 1;
                return new ArmChoice(Up);
            case Up:
                up.SecondLineCount += 1;
                return new ArmChoice(Right_Up_Left);
            case Right_Up_Left:
                up.SecondLineCount += 1;
                return new ArmChoice(Left);
            // The turn tile already counted as one, so a count of five means the turn and four
            // straight tiles.
            case Left when up.SecondLineCount < 5:
                up.SecondLineCount += 1;
                return new ArmChoice(Left);
            case Left:
                up.ThirdLineCount += 1;
                return new ArmChoice(Down_Left);
            case Down_Left:
                up.ThirdLineCount += 1;
                return new ArmChoice(Down);
            case Down when up.ThirdLineCount < 5:
                up.ThirdLineCount += 1;
                return new ArmChoice(Down);
            case Down:
                up.FourthLineCount += 1;
                return new ArmChoice(Left_Down_Right);
            case Left_Down_Right:
                up.FourthLineCount += 1;
                return new ArmChoice(Right);
            // Reached after 6 + 5 + 5 + 2 counted tiles when the arm is laid in sequence; further
            // tiles are not counted and no limit ends this run.
            default:
                return new ArmChoice(Right);
        }
    }

    /// <summary>The spinner's down arm: six tiles down, a turn and four right, a turn and four up, a turn, then left for good (the run that last turn starts).</summary>
    private ArmChoice ChooseDown()
    {
        var down = _tableDominoList.AditionalDownSideData;
        switch (OrientationFromEnd(_tableDominoList.DownSideList, 1))
        {
            case null:
                down.FirstLineCount += 1;
                return new ArmChoice(Down);
            case Down when down.FirstLineCount < 6:
                down.FirstLineCount += 1;
                return new ArmChoice(Down);
            case Down:
                down.SecondLineCount += 1;
                return new ArmChoice(Left_Down_Right);
            case Left_Down_Right:
                down.SecondLineCount += 1;
                return new ArmChoice(Right);
            case Right when down.SecondLineCount < 5:
                down.SecondLineCount += 1;
                return new ArmChoice(Right);
            case Right:
                down.ThirdLineCount += 1;
                return new ArmChoice(Up_Right);
            case Up_Right:
                down.ThirdLineCount += 1;
                return new ArmChoice(Up);
            case Up when down.ThirdLineCount < 5:
                down.ThirdLineCount += 1;
                return new ArmChoice(Up);
            case Up:
                down.FourthLineCount += 1;
                return new ArmChoice(Right_Up_Left);
            // Takes the tile after Right_Up_Left as well as those after Left, so the fourth run's
            // count stays at its turn tile.
            default:
                return new ArmChoice(Left);
        }
    }
}
