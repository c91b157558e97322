using Dominoes.Game.Flow;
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
    /// <summary>The side name of no recorded count.</summary>
    public const string NoMatch = "No match!!!";

    private readonly DominoPlacementController _table;
    private readonly Func<Random> _random;
    private readonly ICrashLog _log;

    internal AIController(DominoPlacementController table, Func<Random> random, ICrashLog log)
    {
        _table = table;
        _random = random;
        _log = log;
    }

    /// <summary>The best count found so far by the All Fives choice.</summary>
    public int biggestNumber { get; private set; }

    /// <summary>The side name of the best count so far.</summary>
    public string finalSide { get; private set; } = NoMatch;

    /// <summary>Index in the candidate list of the tile with the best count; −1 when none.</summary>
    public int setBiggestDominoNumberInList { get; private set; } = -1;

    /// <summary>The tile being examined has just set a new best.</summary>
    public bool isDivided { get; private set; }

    /// <summary>One playable tile of <paramref name="hand"/>, chosen the way the difficulty says; none when nothing is playable.</summary>
    public DominoPiece? AISelectionDependsOnDifficulty(AIDifficulties difficulty, List<DominoPiece> hand)
    {
        var candidates = _table.SelectableDominos(hand);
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
        if (finalSide == NoMatch)
        {
            _log.Log(NoMatch);
            return list[LookForBiggestDominoPiece(list)];
        }

        var winner = list[index];
        _log.Log("Values: " + winner.DominoData.Value1 + "-----" + winner.DominoData.Value2);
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
                _log.Log("Values: " + data.Value1 + "-----" + data.Value2);
            }
        }

        return index;
    }

    /// <summary>
    /// Index of the candidate whose move leaves the best multiple of five as the sum of the open
    /// ends (the tile's own end replacing the end it covers); −1 when no count was recorded.
    /// </summary>
    public int LookForBiggestPoint(List<DominoPiece> list)
    {
        var layout = _table._tableDominoList;
        var ends = layout.GetLastElements();
        biggestNumber = 0;
        finalSide = NoMatch;
        setBiggestDominoNumberInList = -1;
        isDivided = false;

        for (var i = 0; i < list.Count; i++)
        {
            var piece = list[i];
            var tile = piece.Controller;
            isDivided = false;
            if (ends.Count == 0)
            {
                IsDividableByFive(TakeDominoNumber(piece, Sign.Default, SideNames.Right), SideNames.Right, i);
                continue;
            }

            if (ends.ContainsKey(SideNames.Right) && tile.PossibleRightArmPlacement.IsPlaceable)
            {
                IsDividableByFive(TakeDominoNumber(piece, Sign.Positive, SideNames.Right) + OtherEnds(ends, SideNames.Right), SideNames.Right, i);
            }
            else if (tile.PossibleRightArmPlacement.IsPlaceable)
            {
                var x = ends.TryGetValue(SideNames.Left, out var left) ? left : layout.MiddleOne!;
                IsDividableByFive(TakeDominoNumber(piece, Sign.Positive, SideNames.Right) + TakeDominoNumber(x, Sign.Negative, SideNames.Left), SideNames.Right, i);
            }

            if (ends.ContainsKey(SideNames.Left) && tile.PossibleLeftArmPlacement.IsPlaceable)
            {
                IsDividableByFive(TakeDominoNumber(piece, Sign.Negative, SideNames.Left) + OtherEnds(ends, SideNames.Left), SideNames.Left, i);
            }
            else if (tile.PossibleLeftArmPlacement.IsPlaceable)
            {
                var y = ends.TryGetValue(SideNames.Right, out var right) ? right : layout.MiddleOne!;
                IsDividableByFive(TakeDominoNumber(piece, Sign.Negative, SideNames.Left) + TakeDominoNumber(y, Sign.Positive, SideNames.Right), SideNames.Left, i);
            }

            if (ends.ContainsKey(SideNames.Up) && tile.PossibleUpArmPlacement.IsPlaceable)
            {
                IsDividableByFive(TakeDominoNumber(piece, Sign.Negative, SideNames.Up) + OtherEnds(ends, SideNames.Up), SideNames.Up, i);
            }

            if (ends.ContainsKey(SideNames.Down) && tile.PossibleDownArmPlacement.IsPlaceable)
            {
                IsDividableByFive(TakeDominoNumber(piece, Sign.Positive, SideNames.Down) + OtherEnds(ends, SideNames.Down), SideNames.Down, i);
            }

            EliminateOtherPlacements(piece, finalSide);
        }

        return setBiggestDominoNumberInList;
    }

    /// <summary>
    /// The open-end value of <paramref name="piece"/> on the arm named <paramref name="side"/>: on a
    /// hand tile the end it would leave there, on an arm's last tile that arm's end now. A double
    /// counts both halves; a sign that does not go with the side gives −100.
    /// </summary>
    public static int TakeDominoNumber(DominoPiece piece, Sign sign, string side)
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

        var tile = piece.Controller;
        return (sign, side) switch
        {
            (Sign.Positive, SideNames.Right) => tile.PossibleRightArmPlacement.IsPlacementReverse ? data.Value1 : data.Value2,
            (Sign.Positive, SideNames.Down) => tile.PossibleDownArmPlacement.IsPlacementReverse ? data.Value1 : data.Value2,
            (Sign.Negative, SideNames.Left) => tile.PossibleLeftArmPlacement.IsPlacementReverse ? data.Value2 : data.Value1,
            (Sign.Negative, SideNames.Up) => tile.PossibleUpArmPlacement.IsPlacementReverse ? data.Value2 : data.Value1,
            _ => -100,
        };
    }

    /// <summary>Records a count that is a multiple of five above the best so far; the first of equal counts stays.</summary>
    public void IsDividableByFive(int value, string side, int index)
    {
        if (value % 5 != 0 || value <= biggestNumber)
        {
            return;
        }

        setBiggestDominoNumberInList = index;
        biggestNumber = value;
        finalSide = side;
        isDivided = true;
        _log.Log(side + " Side :  Hand Number : " + index + " Hand Score : " + value);
    }

    /// <summary>When the tile has just set the best count, leaves it placeable only on that count's arm.</summary>
    public void EliminateOtherPlacements(DominoPiece piece, string side)
    {
        if (!isDivided)
        {
            return;
        }

        var tile = piece.Controller;
        tile.PossibleRightArmPlacement.IsPlaceable &= side == SideNames.Right;
        tile.PossibleLeftArmPlacement.IsPlaceable &= side == SideNames.Left;
        tile.PossibleUpArmPlacement.IsPlaceable &= side == SideNames.Up;
        tile.PossibleDownArmPlacement.IsPlaceable &= side == SideNames.Down;
    }

    /// <summary>The current ends of every arm in <paramref name="ends"/> but <paramref name="side"/>.</summary>
    private static int OtherEnds(Dictionary<string, DominoPiece> ends, string side)
    {
        var sum = 0;
        foreach (var (name, last) in ends)
        {
            if (name != side)
            {
                var sign = name is SideNames.Right or SideNames.Down ? Sign.Positive : Sign.Negative;
                sum += TakeDominoNumber(last, sign, name);
            }
        }

        return sum;
    }
}
