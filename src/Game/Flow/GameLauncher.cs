using System.Collections;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;

namespace Dominoes.Game.Flow;

/// <summary>Starts the first game once the table controller has built its lists, as a first launch does, or resumes the mode's stored game.</summary>
internal sealed class GameLauncher(GamePlayController game, DominoPlacementController table, GameModes mode, bool resume) : Behaviour
{
    protected override void Start() => StartRoutine(Launch());

    private IEnumerator Launch()
    {
        yield return Wait.Until(() => table.IsInitialised);
        game.GameModeSelection(mode, resume);
        Remove();
    }
}
