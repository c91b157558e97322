namespace Dominoes.Rules.Policies;

/// <summary>
/// Hears the steps by which a policy reaches its move, so that a seat can log its reasoning.
/// Candidates are numbered as the turn numbers them.
/// </summary>
public interface ISeatTrace
{
    /// <summary>Candidate <paramref name="candidate"/> on <paramref name="arm"/> counts <paramref name="count"/>, the best multiple of five so far.</summary>
    void BestCount(int candidate, DominoPlacementSides arm, int count);

    /// <summary>No move counts a multiple of five; the heaviest candidate is looked for instead.</summary>
    void NoCount();

    /// <summary>Candidate <paramref name="candidate"/> is the heaviest so far (of equal totals the later).</summary>
    void Heaviest(int candidate);
}
