using Dominoes.Game.Persistence;
using Dominoes.Game.Records;

namespace Dominoes.Game.Ui.History;

/// <summary>How a listed game ended, as the History names it.</summary>
public enum HistoryResult
{
    Won,
    Lost,

    /// <summary>Undecided, and still the stored game of its mode: it can be continued.</summary>
    Unfinished,

    /// <summary>Undecided, and no longer stored: it was abandoned, or replaced by a new game.</summary>
    Abandoned,
}

/// <summary>The result of a listed game: its record's outcome, and for an undecided one whether its mode's stored game is still this game.</summary>
public static class HistoryResults
{
    public static HistoryResult Of(RecordEntry entry, SavedGameStore store)
    {
        var mode = entry.Summary.Mode;
        return entry.Summary.Outcome switch
        {
            RecordOutcome.Won => HistoryResult.Won,
            RecordOutcome.Lost => HistoryResult.Lost,
            _ => store.Exists(mode) && store.RecordLink(mode)?.File == Path.GetFileName(entry.Path) ? HistoryResult.Unfinished : HistoryResult.Abandoned,
        };
    }
}
