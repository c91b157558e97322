using Dominoes.Game.Model;
using Dominoes.Game.Table;

namespace Dominoes.Game.Scoring;

/// <summary>
/// All Fives points on the table: the sum of the open ends after a move and the award of a move
/// whose sum is a multiple of five, as the rules count them; the tiles whose ends were counted flash.
/// </summary>
public sealed partial class TableScoring
{
    private readonly Flow.GamePlayController _game;
    private readonly TableLayout _layout;

    internal TableScoring(Flow.GamePlayController game, TableLayout layout)
    {
        _game = game;
        _layout = layout;
    }

    /// <summary>The table tiles whose ends were counted for the last All Fives sum.</summary>
    public List<DominoPiece> ScoreAnimationPieceList { get; private set; } = [];

    /// <summary>A new hand has counted no ends yet.</summary>
    internal void BeginHand() => ScoreAnimationPieceList = [];

    /// <summary>The points the committed move is about to award; 0 when there is nothing to award.</summary>
    public int inGameDinamicScore { get; set; }

    /// <summary>
    /// The sum of the open ends if <paramref name="piece"/> goes on <paramref name="side"/>: its
    /// outward half plus every other arm's end. The tiles counted are kept for the score flash, and
    /// <see cref="inGameDinamicScore"/> is set to the sum when it scores. Outside All Fives it is 0
    /// and nothing changes; for a side that is no arm it is 0.
    /// </summary>
    public int ScoreAdition(DominoPiece piece, DominoPlacementSides side)
    {
        if (!_game.isAllFive)
        {
            return 0;
        }

        ScoreAnimationPieceList.Clear();
        switch (side)
        {
            case DominoPlacementSides.Right_Side:
                CountedEndOrMiddle(DominoPlacementSides.Left_Side);
                CountedEnd(DominoPlacementSides.Up_Side);
                CountedEnd(DominoPlacementSides.Down_Side);
                break;
            case DominoPlacementSides.Left_Side:
                CountedEndOrMiddle(DominoPlacementSides.Right_Side);
                CountedEnd(DominoPlacementSides.Up_Side);
                CountedEnd(DominoPlacementSides.Down_Side);
                break;
            case DominoPlacementSides.Up_Side:
            case DominoPlacementSides.Down_Side:
                foreach (var arm in Arms.Order)
                {
                    if (arm != side)
                    {
                        CountedEnd(arm);
                    }
                }

                break;
        }

        var sum = AllFives.EndSum(_layout.Values, piece.DominoData.Tile, side);
        inGameDinamicScore = AllFives.IsDivisibleByFive(sum) ? sum : 0;
        return sum;
    }

    /// <summary>
    /// Awards the committed move: with nothing to award the showing message is cut; otherwise the
    /// counted ends and the moved tile flash and the points fly to the owner's score.
    /// </summary>
    public void GiveScore(DominoPiece moved, DominoOwnerShip owner)
    {
        if (inGameDinamicScore <= 0)
        {
            _game.CurrentMessagePanel.BreakAnimation();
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

    /// <summary>The points a move scores, for the record of play; it leaves nothing to award.</summary>
    internal int PointsOfMove(DominoPiece piece, DominoPlacementSides arm) => AllFives.MovePoints(_layout.Values, piece.DominoData.Tile, arm);

    /// <summary>Scores an opening tile of 5 or 10 pips for its owner.</summary>
    internal void ScoreOpeningTile(DominoPiece piece, DominoOwnerShip owner)
    {
        var points = AllFives.OpeningPoints(piece.DominoData.Tile);
        if (_game.isAllFive && owner != DominoOwnerShip.Table && points > 0)
        {
            piece.Controller.MakeScoreBoxAnimation();
            piece.ScoreAnimation.PlayScorenimation(points, owner);
        }
    }

    /// <summary>Keeps an arm's last tile for the flash when the arm holds any.</summary>
    private void CountedEnd(DominoPlacementSides arm)
    {
        var list = _layout.ArmList(arm)!;
        if (list.Count > 0)
        {
            ScoreAnimationPieceList.Add(list[^1]);
        }
    }

    /// <summary>Keeps a side arm's last tile for the flash, or the middle tile while the arm is empty.</summary>
    private void CountedEndOrMiddle(DominoPlacementSides arm)
    {
        if (_layout.ArmList(arm)!.Count > 0)
        {
            CountedEnd(arm);
        }
        else if (_layout._tableDominoList.MiddleOne is { } middle)
        {
            ScoreAnimationPieceList.Add(middle);
        }
    }
}
