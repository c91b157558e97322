using System.Collections;
using Dominoes.Engine.Routines;
using Dominoes.Game.Model;
using Dominoes.Game.Ui.Messages;

namespace Dominoes.Game.Table;

/// <summary>
/// The placement routine: lays a tossed tile on its arm, choosing how it lies so that long arms
/// wind back at the edge of the view, then re-balances the arms and fits the view. In All Fives
/// the first double is announced and becomes the spinner.
/// </summary>
public sealed partial class TableLayout
{
    /// <summary>How long the spinner announcement stays up.</summary>
    public const float SpinnerMessageTime = 5f;

    /// <summary>
    /// Lays <paramref name="piece"/>, already tossed and matched, on <paramref name="side"/>; the
    /// caller does not wait for it. A tile new to the table is played into the table's values at
    /// once (the first tile goes in the middle whatever the side; a side that is no arm lays nothing);
    /// a tile being laid again keeps its place there.
    /// </summary>
    public IEnumerator DominoPlacementLogic(DominoPlacementSides side, DominoPiece piece)
    {
        var madeSpinner = false;
        var values = Values;
        var played = piece.DominoData.Tile;
        if (!values.Contains(played) && (!values.HasMiddle || Arms.IsArm(side)))
        {
            madeSpinner = values.Play(played, values.HasMiddle ? side : DominoPlacementSides.Middle_One);
        }

        yield return Wait.EndOfFrame();

        var table = _tableDominoList;
        var counts = new ArmCounts(table.RightSideList.Count, table.LeftSideList.Count);
        var tile = piece.Controller;
        if (side != DominoPlacementSides.Defaulth)
        {
            tile.ChosePlacement(side);
        }

        var allFive = _game.isAllFive;
        if (table.MiddleOne is null)
        {
            tile.PossibleMiddlePlacement.IsPlaceable = true;
            tile.PossibleMiddlePlacement.IsPlacementReverse = false;
            tile.ChosePlacement(DominoPlacementSides.Middle_One);
            DominoPlacementMechanic(piece, DominoPlacementSides.Middle_One, PlacementOrientation.Middle, true);
            if (values.HasSpinner)
            {
                Spinner.isSpinnerPlaced = true;
                isSpinnerAnimation = true;
                AnnounceSpinner();
                MarkSpinner(tile);
            }

            Fit.TableCenterOfMass();
            _progress.Write("DominoPlacementLogic function called");
            yield break;
        }

        if (madeSpinner)
        {
            AnnounceSpinner();
            isSpinnerAnimation = true;
        }

        if (side is not (DominoPlacementSides.Middle_One or DominoPlacementSides.Defaulth))
        {
            yield return PlaceOnArm(side, piece, counts, allFive);
            yield return Wait.EndOfFrame();
            yield return Rebalance(side, counts, allFive);
        }

        if (madeSpinner)
        {
            Spinner.ReOrganizeTableWithMiddleOrientation(piece, side);
        }

        Fit.TableCenterOfMass();
        _progress.Write("DominoPlacementLogic function called");
    }

    /// <summary>The tile counts of the right and left arms when a placement routine starts, before its tile.</summary>
    private readonly record struct ArmCounts(int R, int L);

    /// <summary>
    /// What an arm's orientation table decided: how the tile lies; whether an arm is first expanded
    /// and a frame waited; whether the tile is counted into its arm's third run only then.
    /// </summary>
    private readonly record struct ArmChoice(
        PlacementOrientation Orientation,
        DominoPlacementSides ExpandFirst = DominoPlacementSides.Defaulth,
        bool WaitFirst = false,
        bool CountThirdAfter = false);

    private IEnumerator PlaceOnArm(DominoPlacementSides side, DominoPiece piece, ArmCounts counts, bool allFive)
    {
        var choice = side switch
        {
            DominoPlacementSides.Right_Side => ChooseRight(counts, allFive),
            DominoPlacementSides.Left_Side => ChooseLeft(counts, allFive),
            DominoPlacementSides.Up_Side => ChooseUp(),
            _ => ChooseDown(),
        };

        if (choice.ExpandFirst != DominoPlacementSides.Defaulth)
        {
            ExpandWithOneMoreInFirstRun(choice.ExpandFirst);
        }

        if (choice.WaitFirst)
        {
            yield return Wait.EndOfFrame();
        }

        if (choice.CountThirdAfter)
        {
            ArmData(side).ThirdLineCount += 1;
        }

        DominoPlacementMechanic(piece, side, choice.Orientation, true);
    }

    private void AnnounceSpinner() => _game.CurrentMessagePanel.TweenController(InGameMessages.Spinner, -1, SpinnerMessageTime);

    internal static void MarkSpinner(Input.DominoMovementController tile)
    {
        tile.AllfiveIndicator.Node.SetActive(true);
        tile.IsIndicator = true;
    }

    /// <summary>One tile more on the arm's first run, taken from its third run if it has one, else from its second.</summary>
    private static void MoveOneTileIntoFirstRun(AditionalArmData arm)
    {
        arm.FirstLineCount += 1;
        if (arm.ThirdLineCount >= 1)
        {
            arm.ThirdLineCount -= 1;
        }
        else if (arm.SecondLineCount >= 1)
        {
            arm.SecondLineCount -= 1;
        }
    }

    private void ExpandWithOneMoreInFirstRun(DominoPlacementSides side)
    {
        MoveOneTileIntoFirstRun(ArmData(side));
        SlideDomino(side, ArmList(side)!, true, ArmData(side));
    }

    internal AditionalArmData ArmData(DominoPlacementSides side) => side switch
    {
        DominoPlacementSides.Right_Side => _tableDominoList.AditionalRightSideData,
        DominoPlacementSides.Left_Side => _tableDominoList.AditionalLeftSideData,
        DominoPlacementSides.Up_Side => _tableDominoList.AditionalUpperSideData,
        _ => _tableDominoList.AditionalDownSideData,
    };

    private static PlacementOrientation? OrientationFromEnd(List<DominoPiece> arm, int fromEnd) =>
        arm.Count >= fromEnd ? arm[^fromEnd].Controller.PlacementOri : null;
}
