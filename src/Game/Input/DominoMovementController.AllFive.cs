using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Ui;
using Dominoes.Game.Model;
using Dominoes.Game.Scoring;

namespace Dominoes.Game.Input;

/// <summary>The All Fives overlays of an end tile: the prospective sum in its number box, the mini boxes over its halves, the flash of a scoring move.</summary>
public sealed partial class DominoMovementController
{
    /// <summary>The number colour of a sum that scores.</summary>
    public static readonly Color ScoringNumber = Color.FromBytes(0, 192, 50);

    /// <summary>The number colour of a sum that does not.</summary>
    public static readonly Color NonScoringNumber = Color.FromBytes(0, 141, 188);

    /// <summary>How large a number box shows on screen, against its size on an unzoomed table.</summary>
    public const float NumberBoxScreenScale = 1.5f;

    /// <summary>The pop-up frame of a scoring move.</summary>
    public AllFiveScoreBoxPopUp ScoreBoxPopUp { get; internal set; } = null!;

    /// <summary>
    /// Shows <paramref name="score"/> beside the end this tile offers, in green when
    /// <paramref name="greenColor"/> and blue otherwise. The spinner shows it in the boxes of its
    /// empty arms. <paramref name="firstNotDoubleIndicatorCheckRightSide"/> is set for the right
    /// arm's end while that arm is empty (the tile is then the middle tile).
    /// </summary>
    public void AllFiveNumberPlacement(bool greenColor, int score, bool firstNotDoubleIndicatorCheckRightSide)
    {
        var table = _wiring.Table;
        if (!table.Wiring.Game.isAllFive)
        {
            return;
        }

        var color = greenColor ? ScoringNumber : NonScoringNumber;
        var reverse = chosenPlacement.IsPlacementReverse;
        var side = ChosedSide;
        var isDouble = DominoData.IsDouble();
        if (DominoData.Orientation == DominoOrientations.Horizontal)
        {
            if (isDouble)
            {
                ShowNumberBox(Double_ScoreBoxPositions[side is DominoPlacementSides.Right_Side or DominoPlacementSides.Up_Side ? 1 : 3], score, color);
                HighlightMiniBoxes(greenColor, 0);
                return;
            }

            var secondHalf = PlacementOri == PlacementOrientation.Middle
                ? firstNotDoubleIndicatorCheckRightSide ? !reverse : reverse
                : side is DominoPlacementSides.Right_Side or DominoPlacementSides.Up_Side ? !reverse : reverse;
            ShowBesideHalf(secondHalf, secondHalf ? 1 : 2, score, color, greenColor);
            return;
        }

        if (AllfiveIndicator.Node.ActiveSelf)
        {
            ShowOnSpinner(table, score, color);
            HighlightMiniBoxes(greenColor, 0);
            return;
        }

        if (isDouble)
        {
            ShowNumberBox(Double_ScoreBoxPositions[side is DominoPlacementSides.Right_Side or DominoPlacementSides.Down_Side ? 0 : 2], score, color);
            HighlightMiniBoxes(greenColor, 0);
            return;
        }

        var tall = table.Layout.Fit.totalVerticalDistance * table.Layout.Fit.boundryRatio > (int)Canvas.Height / 2;
        var (second, index) = side switch
        {
            DominoPlacementSides.Right_Side => (!reverse, 0),
            DominoPlacementSides.Left_Side => (reverse, 0),
            DominoPlacementSides.Up_Side => (reverse, tall ? (reverse ? 1 : 2) : 0),
            DominoPlacementSides.Down_Side => (!reverse, tall ? (reverse ? 2 : 1) : 0),
            _ => (reverse, 0),
        };
        ShowBesideHalf(second, index, score, color, greenColor);
    }

    /// <summary>Lights the green or blue box over the first half (1), the second (2) or both (0); other values light nothing.</summary>
    public void HighlightMiniBoxes(bool green, int value)
    {
        var first = green ? AllfiveGreenPlacementValue_1_Image : AllfiveBluePlacementValue_1_Image;
        var second = green ? AllfiveGreenPlacementValue_2_Image : AllfiveBluePlacementValue_2_Image;
        switch (value)
        {
            case 1:
                Light(first, green);
                break;
            case 2:
                Light(second, green);
                break;
            case 0:
                Light(first, green);
                second.Node.SetActive(true);
                if (green)
                {
                    tempScorePos_2 = second.Node.Position;
                }

                break;
        }
    }

    /// <summary>Hides every All Fives overlay but the spinner marker, which shows exactly on the spinner.</summary>
    public void ResetAllFiveUI()
    {
        AllfiveImageHolder.SetActive(true);
        AllfiveIndicator.Node.SetActive(IsIndicator);
        AllfiveGreenPlacementValue_1_Image.Node.SetActive(false);
        AllfiveGreenPlacementValue_2_Image.Node.SetActive(false);
        AllfiveBluePlacementValue_1_Image.Node.SetActive(false);
        AllfiveBluePlacementValue_2_Image.Node.SetActive(false);
        AllfiveNumberPlacementSingleImage.Node.SetActive(false);
        foreach (var box in AllfiveNumberPlacementIndicatorImagesImage)
        {
            box.Node.SetActive(false);
        }
    }

    /// <summary>Flashes the tile's frame: part of a scoring move.</summary>
    public void MakeScoreBoxAnimation() => ScoreBoxPopUp.PlayScoreBoxAnimation();

    private void Light(Image box, bool green)
    {
        box.Node.SetActive(true);
        if (green)
        {
            tempScorePos_1 = box.Node.Position;
        }
    }

    /// <summary>The number box beside the second half (mini box 2) or the first (mini box 1), at entry <paramref name="index"/> of that half's places.</summary>
    private void ShowBesideHalf(bool secondHalf, int index, int score, Color color, bool green)
    {
        var places = secondHalf ? Value_2_ScoreBoxPositions : Value_1_ScoreBoxPositions;
        ShowNumberBox(places[index], score, color);
        HighlightMiniBoxes(green, secondHalf ? 2 : 1);
    }

    private void ShowNumberBox(Vector3 position, int score, Color color)
    {
        var box = AllfiveNumberPlacementSingleImage;
        box.Node.LocalPosition = position;
        WriteBox(box, score, color);
    }

    /// <summary>The spinner's boxes of every empty arm; the right and left ones stay off where the view's edge runs along the spinner.</summary>
    private void ShowOnSpinner(Flow.DominoPlacementController table, int score, Color color)
    {
        var layout = table.Layout._tableDominoList;
        var crowded = layout.TotalDominoSize() > 2;
        var x = Node.LocalPosition.X;
        var half = Node.Size.X / 2;
        var boxes = AllfiveNumberPlacementIndicatorImagesImage;
        if (layout.RightSideList.Count == 0 && !(crowded && layout.AditionalRightSideData.MaxRightDistance == x + half))
        {
            WriteBox(boxes[1], score, color);
        }

        if (layout.LeftSideList.Count == 0 && !(crowded && layout.AditionalLeftSideData.MaxLeftDistance == x - half))
        {
            WriteBox(boxes[3], score, color);
        }

        if (layout.UpSideList.Count == 0)
        {
            WriteBox(boxes[0], score, color);
        }

        if (layout.DownSideList.Count == 0)
        {
            WriteBox(boxes[2], score, color);
        }
    }

    /// <summary>
    /// Fills a number box, sized against the table's zoom so that it keeps one size on screen; it
    /// turns itself upright when it is shown.
    /// </summary>
    private void WriteBox(Image box, int score, Color color)
    {
        var zoom = MathF.Abs(Node.LossyScale.X);
        var size = zoom > 0 ? NumberBoxScreenScale / zoom : 1f;
        box.Node.LocalScale = new Vector3(size, size, 1);
        box.Color = color;
        box.Node.SetActive(true);
        box.Node.Children[0].Get<Text>()!.Value = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
