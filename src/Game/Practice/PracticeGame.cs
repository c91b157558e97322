namespace Dominoes.Game.Practice;

/// <summary>
/// Whether the game at the table is a practice game: one started while the undo switch was on.
/// A practice game counts for no statistic, rank or online record, and in the two-player modes the
/// human may take back a move. It is decided when a game begins and kept through its hands; a
/// stored game brings its own back when it is resumed.
/// </summary>
public sealed class PracticeGame
{
    private bool _decided;

    /// <summary>The game at the table is a practice game.</summary>
    public bool IsPractice { get; private set; }

    /// <summary>The undo of the human's last move at this table; none until the screen is wired.</summary>
    public UndoController? Undo { get; internal set; }

    /// <summary>
    /// A hand begins: a resumed game keeps what it was stored as (<paramref name="stored"/>); a hand
    /// of the game in progress keeps the game's kind; a new game takes the switch as it is now.
    /// </summary>
    internal void HandBegins(bool? stored, Func<bool> switchOn)
    {
        if (stored is { } practice)
        {
            IsPractice = practice;
        }
        else if (!_decided)
        {
            IsPractice = switchOn();
        }

        _decided = true;
    }

    /// <summary>A stored game could not be resumed and a new game begins instead: it takes the switch as it is now.</summary>
    internal void NewGame(Func<bool> switchOn)
    {
        _decided = false;
        HandBegins(null, switchOn);
    }

    /// <summary>The game is left or decided: the next hand dealt begins a new game.</summary>
    internal void GameOver() => _decided = false;
}
