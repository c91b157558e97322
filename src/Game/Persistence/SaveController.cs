using Dominoes.Engine.Scene;
using Dominoes.Game.Flow;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Persistence;

/// <summary>
/// Decides when the game in progress is stored: when the app loses the focus, is paused or quits,
/// and when the player leaves the game. During a hand the whole table is stored (or only the
/// totals once a hand has just emptied); between hands only the totals; otherwise nothing.
/// </summary>
public sealed class SaveController(SavedGameStore store, ProgressLog progress) : Behaviour
{
    private GamePlayController? _game;
    private DominoPlacementController? _table;

    private GamePlayController Game => _game ?? throw new InvalidOperationException("the save controller is not connected");

    private DominoPlacementController Table => _table ?? throw new InvalidOperationException("the save controller is not connected");

    /// <summary>Connects the controllers whose game is stored.</summary>
    internal void Connect(GamePlayController game, DominoPlacementController table)
    {
        _game = game;
        _table = table;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            StoreNow();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            StoreNow();
        }
    }

    protected override void OnApplicationQuit() => StoreNow();

    /// <summary>
    /// Stores what there is to store now: a hand in play during the hand (between hands if some
    /// hand has just emptied), a game between hands as its totals, and nothing otherwise.
    /// </summary>
    public void StoreNow()
    {
        var game = Game;
        progress.Record("is GameOver Before Save: " + game.isGameOver);
        if (!game.isGameOver)
        {
            SaveTheGame(Table.Ending.CheckAllForLeftDominoCount());
        }
        else if (game.isBetweenRounds)
        {
            SaveTheGame(true);
        }
    }

    /// <summary>Stores the current game during a hand, or between hands.</summary>
    public void SaveTheGame(bool isBetweenRounds) => Table.SaveBeforeQuit(isBetweenRounds);

    /// <summary>Removes the stored game of <paramref name="gameModes"/>.</summary>
    public void DeleteSaveData(GameModes gameModes) => store.Delete(gameModes);
}
