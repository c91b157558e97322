using Dominoes.Game.Flow;

namespace Dominoes.Game.Persistence;

/// <summary>
/// Reading a stored game back: the game totals, and the table tiles set aside for the replay. While
/// a stored hand is being rebuilt — dealt, then its table replayed — it is kept as it was read, so
/// that a store in that time writes it back unchanged.
/// </summary>
public sealed class TableRestore
{
    private readonly TableWiring _wiring;
    private readonly HandsInPlay _hands;

    internal TableRestore(TableWiring wiring, HandsInPlay hands)
    {
        _wiring = wiring;
        _hands = hands;
    }

    /// <summary>
    /// A resume has been asked for and the stored game not read yet (the mode's start reads it after
    /// its first wait): until then the stored game is the only copy of the game, and nothing may be stored over it.
    /// </summary>
    public bool AwaitingRead { get; private set; }

    /// <summary>A resume of the stored game is asked for; it is read when the mode's start comes to it.</summary>
    internal void ResumeAsked() => AwaitingRead = true;

    /// <summary>The mode's start has come to the stored game: it is read now, or not at all.</summary>
    internal void ReadReached() => AwaitingRead = false;

    /// <summary>The stored hand being rebuilt; none once its replay is over, and for a fresh hand.</summary>
    public StoredGame? Resuming { get; private set; }

    /// <summary>A stored hand of <paramref name="mode"/> starts being rebuilt; false when it does not read.</summary>
    internal bool BeginResume(GameModes mode)
    {
        Resuming = _wiring.Store.Read(mode);
        return Resuming is not null;
    }

    /// <summary>The rebuilt hand is in play: stores from now on take the table as it stands.</summary>
    internal void ResumeOver() => Resuming = null;

    /// <summary>Restores the game totals of <paramref name="gameModes"/> and refreshes the score display.</summary>
    public void LoadScores(GameModes gameModes)
    {
        var score = _wiring.Score;
        var totals = _wiring.Store.Totals(gameModes);
        score.PlayerFinalScore = totals[0];
        score.NPC_1_FinalScore = totals[1];
        if (!gameModes.IsTwoPlayer())
        {
            score.NPC_2_FinalScore = totals[2];
            score.NPC_3_FinalScore = totals[3];
        }

        score.MarkTotalScoreCounted();
        score.UpdateUI();
    }

    /// <summary>
    /// Moves the stored table tiles — everything after the boneyard's stored count in the created
    /// order — from the boneyard list into <see cref="HandsInPlay.Restored"/>, each with its stored arm.
    /// </summary>
    public void LoadDominoesAtTable(GameModes gameModes)
    {
        var store = _wiring.Store;
        _hands.Boneyard = _wiring.DominoGen.tempDominoList;
        _hands.Restored = [];
        _wiring.Progress.Record("table domino count: " + store.TableCount(gameModes));
        var boneyard = Math.Clamp(store.BoneyardCount(gameModes), 0, _hands.Boneyard.Count);
        _hands.Restored.AddRange(_hands.Boneyard.Skip(boneyard));
        _hands.Boneyard.RemoveRange(boneyard, _hands.Boneyard.Count - boneyard);

        var sides = store.Sides(gameModes);
        for (var i = 0; i < _hands.Restored.Count && i < sides.Count; i++)
        {
            _hands.Restored[i].Controller.SetFirstSideOfDomino(sides[i]);
        }
    }
}
