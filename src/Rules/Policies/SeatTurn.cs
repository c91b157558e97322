using Dominoes.Rules.Expert;

namespace Dominoes.Rules.Policies;

/// <summary>
/// What a seat knows and may do at its turn: its own hand, the table, the boneyard's size, and
/// which of its tiles it may play on which arms (<see cref="SeatArms"/>). Filled anew for every
/// turn; nothing here allocates after creation.
/// </summary>
public sealed class SeatTurn
{
    private readonly Tile[] _hand = new Tile[TileSet.Size];
    private readonly int[] _candidates = new int[TileSet.Size];
    private readonly int[] _arms = new int[TileSet.Size];
    private TableValues? _table;

    /// <summary>The table as it stands.</summary>
    public TableValues Table => _table ?? throw new InvalidOperationException("the turn is not set");

    /// <summary>Hears how the policy reaches its move; none when nobody logs the turn.</summary>
    public ISeatTrace? Trace { get; set; }

    /// <summary>The seat is the human's: it may use only the ends the window offers.</summary>
    public bool HumanSeat { get; private set; }

    /// <summary>Tiles left in the boneyard.</summary>
    public int BoneyardCount { get; private set; }

    /// <summary>The seat's hand, in hand order.</summary>
    public ReadOnlySpan<Tile> Hand => _hand.AsSpan(0, HandCount);

    public int HandCount { get; private set; }

    /// <summary>The tiles the seat may play, in hand order; on an empty table every tile.</summary>
    public int CandidateCount { get; private set; }

    /// <summary>What the seat has seen of the hand so far, for a policy that <see cref="SeatPolicy.Observes"/>; else none.</summary>
    public HandObservation? Observation { get; private set; }

    /// <summary>Sets the turn; the hand is copied.</summary>
    public void Set(ReadOnlySpan<Tile> hand, TableValues table, bool humanSeat, int boneyardCount, HandObservation? observation = null)
    {
        _table = table;
        Observation = observation;
        HumanSeat = humanSeat;
        BoneyardCount = boneyardCount;
        HandCount = hand.Length;
        hand.CopyTo(_hand);
        CandidateCount = 0;
        var hasMiddle = table.HasMiddle;
        for (var i = 0; i < hand.Length; i++)
        {
            var arms = SeatArms.Of(table, hand[i], humanSeat);
            if (arms != 0 || !hasMiddle)
            {
                _candidates[CandidateCount] = i;
                _arms[CandidateCount++] = arms;
            }
        }
    }

    /// <summary>The hand index of candidate <paramref name="n"/>.</summary>
    public int CandidateIndex(int n) => _candidates[n];

    /// <summary>The tile of candidate <paramref name="n"/>.</summary>
    public Tile Candidate(int n) => _hand[_candidates[n]];

    /// <summary>The arms candidate <paramref name="n"/> may go on (<see cref="SeatArms"/>); 0 on an empty table.</summary>
    public int ArmsOf(int n) => _arms[n];

    /// <summary>Candidate <paramref name="n"/> on <paramref name="arm"/>; the middle on an empty table.</summary>
    public SeatMove Move(int n, DominoPlacementSides arm) =>
        new(_candidates[n], Candidate(n), Table.HasMiddle ? arm : DominoPlacementSides.Middle_One);

    /// <summary>Candidate <paramref name="n"/> on the first arm it may go on.</summary>
    public SeatMove MoveOnFirstArm(int n) => Move(n, Table.HasMiddle ? SeatArms.First(_arms[n]) : DominoPlacementSides.Middle_One);
}
