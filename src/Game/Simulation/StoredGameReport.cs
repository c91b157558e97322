namespace Dominoes.Game.Simulation;

/// <summary>What the stored game of a mode in a data folder was found to be.</summary>
public enum StoredGameFinding
{
    /// <summary>No game of the mode is stored (or no settings file is written yet).</summary>
    NothingStored = 0,

    /// <summary>A game stored between hands, its totals only, that resumes to a fresh hand with them.</summary>
    BetweenHands = 1,

    /// <summary>A game stored during a hand that is whole and resumes to the position stored.</summary>
    DuringHand = 2,

    /// <summary>The settings file or the stored game fails a check.</summary>
    Faulty = 3,
}

/// <summary>One inspection of a stored game.</summary>
/// <param name="Finding">What was found.</param>
/// <param name="State">The stored position in one line (counts, totals, turn), to tell two stores apart; empty when nothing is stored.</param>
/// <param name="Problems">Every check that failed; empty unless <see cref="StoredGameFinding.Faulty"/>.</param>
public sealed record StoredGameReport(StoredGameFinding Finding, string State, IReadOnlyList<string> Problems);
