namespace Dominoes.Rules.Policies;

/// <summary>
/// A seat's way of choosing: a move among those its turn offers, and which boneyard tile to
/// draw. Every random choice comes from the stream it is handed, the seat's own.
/// </summary>
public abstract class SeatPolicy
{
    /// <summary>The policy's name, as the record writes it.</summary>
    public abstract SeatPolicies Name { get; }

    /// <summary>One move of <paramref name="turn"/>, which offers at least one candidate.</summary>
    public abstract SeatMove ChooseMove(SeatTurn turn, Random random);

    /// <summary>True when the policy reads <see cref="SeatTurn.Observation"/>: the engine must keep an observation of the hand for its seat.</summary>
    public virtual bool Observes => false;

    /// <summary>The index of the boneyard tile to draw: any one, at random.</summary>
    public virtual int ChooseDraw(int boneyardCount, Random random) => random.Next(boneyardCount);

    /// <summary>The policy of a name.</summary>
    public static SeatPolicy For(SeatPolicies name) => name switch
    {
        SeatPolicies.Random => new RandomPolicy(),
        SeatPolicies.Medium_For_Regular => new HeaviestPolicy(),
        SeatPolicies.Medium_For_Allfive => new BestFivesPolicy(),
        SeatPolicies.Expert => new ExpertPolicy(),
        _ => new RandomTilePolicy(name),
    };

    /// <summary>The policy the computers play at <paramref name="difficulty"/>.</summary>
    public static SeatPolicy For(AIDifficulties difficulty) => For(Of(difficulty));

    /// <summary>The policy of the same name as a difficulty.</summary>
    public static SeatPolicies Of(AIDifficulties difficulty) => difficulty switch
    {
        AIDifficulties.Easy => SeatPolicies.Easy,
        AIDifficulties.Medium_For_Regular => SeatPolicies.Medium_For_Regular,
        AIDifficulties.Medium_For_Allfive => SeatPolicies.Medium_For_Allfive,
        AIDifficulties.Hard_For_Regular => SeatPolicies.Hard_For_Regular,
        _ => SeatPolicies.Hard_For_Allfive,
    };

    /// <summary>Reads a policy by its value name, letter for letter.</summary>
    public static bool TryParse(string? name, out SeatPolicies policy)
    {
        foreach (var candidate in Enum.GetValues<SeatPolicies>())
        {
            if (candidate.ToString() == name)
            {
                policy = candidate;
                return true;
            }
        }

        policy = default;
        return false;
    }

    /// <summary>The heaviest candidate of <paramref name="turn"/>; of equal totals the last one.</summary>
    protected static int Heaviest(SeatTurn turn)
    {
        var best = 0;
        var index = 0;
        for (var n = 0; n < turn.CandidateCount; n++)
        {
            if (turn.Candidate(n).Pips >= best)
            {
                best = turn.Candidate(n).Pips;
                index = n;
                turn.Trace?.Heaviest(n);
            }
        }

        return index;
    }
}
