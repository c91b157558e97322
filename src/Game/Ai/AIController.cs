using Dominoes.Game.Table;
using Dominoes.Game.Model;
using Dominoes.Game.Platform.Logging;
using Dominoes.Rules.Policies;

namespace Dominoes.Game.Ai;

/// <summary>
/// The computer opponents' choice of tile: random, the heaviest tile, or the move whose open ends
/// add up to the best multiple of five. Every computer at the table shares one difficulty, and
/// the rules' policy of that difficulty chooses; this controller hands it the turn as the table
/// stands, logs the steps it reports and keeps the best count. The match check has already
/// marked which tiles fit which arm; the All Fives choice narrows a tile that set the best count
/// to the arm of that count.
/// </summary>
public sealed class AIController : ISeatTrace
{
    /// <summary>The notice logged when no move counts a multiple of five.</summary>
    public const string NoMatch = "No match!!!";

    private readonly TableValues _values;
    private readonly Func<Random> _random;
    private readonly Func<int> _boneyardCount;
    private readonly ProgressLog _log;
    private readonly SeatTurn _turn = new();
    private readonly Tile[] _tiles = new Tile[TileSet.Size];
    private readonly Dictionary<SeatPolicies, SeatPolicy> _policies = [];

    // The choice being made: its candidates, whether a best count narrows its tile's arms (not
    // while at most the middle tile is down), and the tile that set the best count last.
    private List<DominoPiece> _list = [];
    private bool _narrows;
    private int _examined = -1;

    internal AIController(TableValues values, Func<Random> random, Func<int> boneyardCount, ProgressLog log)
    {
        _values = values;
        _random = random;
        _boneyardCount = boneyardCount;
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

    /// <summary>One playable tile of <paramref name="hand"/>, chosen by the policy of the difficulty; none when nothing is playable.</summary>
    public DominoPiece? AISelectionDependsOnDifficulty(AIDifficulties difficulty, List<DominoPiece> hand)
    {
        var candidates = MatchStep.SelectableDominos(hand);
        return candidates.Count == 0 ? null : Pick(SeatPolicy.Of(difficulty), candidates);
    }

    /// <summary>A uniformly random candidate.</summary>
    public DominoPiece AIEasyPick(List<DominoPiece> list) => Pick(SeatPolicies.Easy, list);

    /// <summary>The heaviest candidate; of equal totals the last one.</summary>
    public DominoPiece AIMediumPickForRegular(List<DominoPiece> list) => Pick(SeatPolicies.Medium_For_Regular, list);

    /// <summary>The candidate leaving the best multiple of five on the table, else the heaviest.</summary>
    public DominoPiece AIMediumPickForAllFive(List<DominoPiece> list) => Pick(SeatPolicies.Medium_For_Allfive, list);

    /// <summary>Index of the heaviest tile of <paramref name="list"/>; of equal totals the last one wins.</summary>
    public int LookForBiggestDominoPiece(List<DominoPiece> list) => list.IndexOf(AIMediumPickForRegular(list));

    /// <summary>
    /// Index of the candidate whose move leaves the best multiple of five as the sum of the open
    /// ends; −1 when no count was recorded (the All Fives choice then took the heaviest tile).
    /// </summary>
    public int LookForBiggestPoint(List<DominoPiece> list)
    {
        AIMediumPickForAllFive(list);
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

    /// <summary>
    /// The policy's choice among <paramref name="list"/>, the candidates in hand order, on the
    /// table as it stands. The working fields start afresh; a choice won by a count names its winner.
    /// </summary>
    private DominoPiece Pick(SeatPolicies name, List<DominoPiece> list)
    {
        biggestNumber = 0;
        finalSide = DominoPlacementSides.Defaulth;
        setBiggestDominoNumberInList = -1;
        isDivided = false;
        _list = list;
        _narrows = _values.TotalTiles > 1;
        _examined = -1;
        for (var i = 0; i < list.Count; i++)
        {
            _tiles[i] = list[i].DominoData.Tile;
        }

        _turn.Set(_tiles.AsSpan(0, list.Count), _values, humanSeat: false, _boneyardCount());
        _turn.Trace = this;
        var move = PolicyOf(name).ChooseMove(_turn, _random());
        FinishExamined();
        var winner = list[move.HandIndex];
        if (finalSide != DominoPlacementSides.Defaulth)
        {
            _log.Record("Values: " + winner.DominoData.Value1 + "-----" + winner.DominoData.Value2);
        }

        return winner;
    }

    private SeatPolicy PolicyOf(SeatPolicies name)
    {
        if (!_policies.TryGetValue(name, out var policy))
        {
            policy = SeatPolicy.For(name);
            _policies.Add(name, policy);
        }

        return policy;
    }

    void ISeatTrace.BestCount(int candidate, DominoPlacementSides arm, int count)
    {
        var index = _turn.CandidateIndex(candidate);
        if (index != _examined)
        {
            FinishExamined();
            _examined = index;
        }

        IsDividableByFive(count, arm, index);
    }

    void ISeatTrace.NoCount() => _log.Record(NoMatch);

    void ISeatTrace.Heaviest(int candidate)
    {
        var data = _list[_turn.CandidateIndex(candidate)].DominoData;
        _log.Record("Values: " + data.Value1 + "-----" + data.Value2);
    }

    /// <summary>The tile that set the best count last is done with: on a laid table it keeps only that count's arm.</summary>
    private void FinishExamined()
    {
        if (_examined >= 0 && _narrows)
        {
            EliminateOtherPlacements(_list[_examined], finalSide);
        }

        isDivided = false;
        _examined = -1;
    }
}
