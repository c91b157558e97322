using Dominoes.Game.Table;
using Dominoes.Game.Model;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Ai;

/// <summary>
/// The computer opponents' choice of tile: random, the heaviest tile, or the move whose open ends
/// add up to the best multiple of five. Every computer at the table shares one difficulty. The
/// match check has already marked which tiles fit which arm; the All Fives choice narrows the
/// winning tile to the arm of its best count.
/// </summary>
public sealed class AIController
{
    /// <summary>The notice logged when no move counts a multiple of five.</summary>
    public const string NoMatch = "No match!!!";

    private readonly TableValues _values;
    private readonly Func<Random> _random;
    private readonly ProgressLog _log;

    internal AIController(TableValues values, Func<Random> random, ProgressLog log)
    {
        _values = values;
        _random = random;
        _log = log;
    }

    /// <summary>The best count found so far by the All Fives choice.</summary>
    public int biggestNumber { get; private set; }

    /// <summary>The arm of the best count so far; <see cref="DominoPlacementSides.Defaulth"/> while there is none.</summary>
    public DominoPlacementSides finalSide { get; private set; } = DominoPlacementSides.Defaulth;

    /// <summary>Index in the candidate list of the tile with the best count; −1 when none.</summary>
    public int setBiggestDominoNumberInList { get; private set; } = -1;

    /// <summary>The tile being examined has just set a new best.</summary>
    public bool isDivided { get; private set; }

    /// <summary>One playable tile of <paramref name="hand"/>, chosen the way the difficulty says; none when nothing is playable.</summary>
    public DominoPiece? AISelectionDependsOnDifficulty(AIDifficulties difficulty, List<DominoPiece> hand)
    {
        var candidates = MatchStep.SelectableDominos(hand);
        if (candidates.Count == 0)
        {
            return null;
        }

        return difficulty switch
        {
            AIDifficulties.Medium_For_Regular => AIMediumPickForRegular(candidates),
            AIDifficulties.Medium_For_Allfive => AIMediumPickForAllFive(candidates),
            _ => AIEasyPick(candidates),
        };
    }

    /// <summary>A uniformly random candidate.</summary>
    public DominoPiece AIEasyPick(List<DominoPiece> list) => list[_random().Next(list.Count)];

    /// <summary>The heaviest candidate; of equal totals the last one.</summary>
    public DominoPiece AIMediumPickForRegular(List<DominoPiece> list) => list[LookForBiggestDominoPiece(list)];

    /// <summary>The candidate leaving the best multiple of five on the table, else the heaviest.</summary>
    public DominoPiece AIMediumPickForAllFive(List<DominoPiece> list)
    {
        var index = LookForBiggestPoint(list);
        if (finalSide == DominoPlacementSides.Defaulth)
        {
            _log.Record(NoMatch);
            return list[LookForBiggestDominoPiece(list)];
        }

        var winner = list[index];
        _log.Record("Values: " + winner.DominoData.Value1 + "-----" + winner.DominoData.Value2);
        return winner;
    }

    /// <summary>Index of the heaviest tile of <paramref name="list"/>; of equal totals the last one wins.</summary>
    public int LookForBiggestDominoPiece(List<DominoPiece> list)
    {
        var best = 0;
        var index = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var data = list[i].DominoData;
            if (data.PipTotal >= best)
            {
                best = data.PipTotal;
                index = i;
                _log.Record("Values: " + data.Value1 + "-----" + data.Value2);
            }
        }

        return index;
    }

    /// <summary>
    /// Index of the candidate whose move leaves the best multiple of five as the sum of the open
    /// ends (the tile's own end replacing the end it covers); −1 when no count was recorded. The
    /// table's ends are read from the rules' table of values; a tile's own end from its arm records.
    /// While only the middle tile is down every candidate counts its pip total; a move onto an empty
    /// side arm counts the other side's end (or the middle's half) only; an empty up or down arm is
    /// not counted at all.
    /// </summary>
    public int LookForBiggestPoint(List<DominoPiece> list)
    {
        var values = _values;
        biggestNumber = 0;
        finalSide = DominoPlacementSides.Defaulth;
        setBiggestDominoNumberInList = -1;
        isDivided = false;
        var noEnds = values.CountOf(DominoPlacementSides.Right_Side) + values.CountOf(DominoPlacementSides.Left_Side)
            + values.CountOf(DominoPlacementSides.Up_Side) + values.CountOf(DominoPlacementSides.Down_Side) == 0;

        for (var i = 0; i < list.Count; i++)
        {
            var piece = list[i];
            var tile = piece.Controller;
            isDivided = false;
            if (noEnds)
            {
                IsDividableByFive(TakeDominoNumber(piece, Sign.Default, DominoPlacementSides.Right_Side), DominoPlacementSides.Right_Side, i);
                continue;
            }

            if (tile.PossibleRightArmPlacement.IsPlaceable)
            {
                var others = values.CountOf(DominoPlacementSides.Right_Side) > 0
                    ? OtherEnds(values, DominoPlacementSides.Right_Side)
                    : values.EndOrMiddleCount(DominoPlacementSides.Left_Side);
                IsDividableByFive(TakeDominoNumber(piece, Sign.Positive, DominoPlacementSides.Right_Side) + others, DominoPlacementSides.Right_Side, i);
            }

            if (tile.PossibleLeftArmPlacement.IsPlaceable)
            {
                var others = values.CountOf(DominoPlacementSides.Left_Side) > 0
                    ? OtherEnds(values, DominoPlacementSides.Left_Side)
                    : values.EndOrMiddleCount(DominoPlacementSides.Right_Side);
                IsDividableByFive(TakeDominoNumber(piece, Sign.Negative, DominoPlacementSides.Left_Side) + others, DominoPlacementSides.Left_Side, i);
            }

            if (values.CountOf(DominoPlacementSides.Up_Side) > 0 && tile.PossibleUpArmPlacement.IsPlaceable)
            {
                IsDividableByFive(TakeDominoNumber(piece, Sign.Negative, DominoPlacementSides.Up_Side) + OtherEnds(values, DominoPlacementSides.Up_Side), DominoPlacementSides.Up_Side, i);
            }

            if (values.CountOf(DominoPlacementSides.Down_Side) > 0 && tile.PossibleDownArmPlacement.IsPlaceable)
            {
                IsDividableByFive(TakeDominoNumber(piece, Sign.Positive, DominoPlacementSides.Down_Side) + OtherEnds(values, DominoPlacementSides.Down_Side), DominoPlacementSides.Down_Side, i);
            }

            EliminateOtherPlacements(piece, finalSide);
        }

        return setBiggestDominoNumberInList;
    }

    /// <summary>
    /// The open-end value <paramref name="piece"/>, a hand tile, would leave on <paramref name="side"/>,
    /// read from its arm record: a double counts both halves, <see cref="Sign.Default"/> the pip total,
    /// and a sign that does not go with the side gives −100.
    /// </summary>
    public static int TakeDominoNumber(DominoPiece piece, Sign sign, DominoPlacementSides side)
    {
        var data = piece.DominoData;
        if (data.IsDouble())
        {
            return 2 * data.Value1;
        }

        if (sign == Sign.Default)
        {
            return data.Value1 + data.Value2;
        }

        var outward = sign == Sign.Positive ? Arms.OutwardIsSecond(side) : Arms.IsArm(side) && !Arms.OutwardIsSecond(side);
        return outward
            ? Arms.OutwardHalf(data.Tile, side, MatchStep.ArmRecord(piece.Controller, side).IsPlacementReverse)
            : -100;
    }

    /// <summary>Records a count that is a multiple of five above the best so far; the first of equal counts stays.</summary>
    public void IsDividableByFive(int value, DominoPlacementSides side, int index)
    {
        if (!AllFives.IsDivisibleByFive(value) || value <= biggestNumber)
        {
            return;
        }

        setBiggestDominoNumberInList = index;
        biggestNumber = value;
        finalSide = side;
        isDivided = true;
        _log.Record(SideNames.Of(side) + " Side :  Hand Number : " + index + " Hand Score : " + value);
    }

    /// <summary>When the tile has just set the best count, leaves it placeable only on that count's arm.</summary>
    public void EliminateOtherPlacements(DominoPiece piece, DominoPlacementSides side)
    {
        if (!isDivided)
        {
            return;
        }

        foreach (var arm in Arms.Order)
        {
            MatchStep.ArmRecord(piece.Controller, arm).IsPlaceable &= side == arm;
        }
    }

    /// <summary>The count of every arm's end but <paramref name="side"/>'s; an empty arm counts nothing.</summary>
    private static int OtherEnds(TableValues values, DominoPlacementSides side)
    {
        var sum = 0;
        foreach (var arm in Arms.Order)
        {
            if (arm != side)
            {
                sum += values.EndCount(arm);
            }
        }

        return sum;
    }
}
