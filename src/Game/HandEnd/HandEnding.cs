using System.Collections;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Game.Flow;
using Dominoes.Game.Scoring;
using Dominoes.Game.Table;
using Dominoes.Game.Turns;

namespace Dominoes.Game.HandEnd;

/// <summary>
/// The end of a hand: the hand-over, the end-of-hand presentation and the table flying off the
/// screen; then the next hand or the game's result, and clearing the table or leaving the game
/// (each in its own file).
/// </summary>
public sealed partial class HandEnding : Behaviour
{
    private readonly TableWiring _wiring;
    private readonly HandsInPlay _hands;
    private readonly TableLayout _layout;
    private readonly TurnCycle _turns;
    private readonly HandCount _count;
    private readonly PlayEvents _events;
    private readonly Action _newHandState;
    private HandEndWiring? _handEnd;

    internal HandEnding(
        TableWiring wiring, HandsInPlay hands, TableLayout layout, TurnCycle turns, HandCount count, PlayEvents events, Action newHandState)
    {
        _wiring = wiring;
        _hands = hands;
        _layout = layout;
        _turns = turns;
        _count = count;
        _events = events;
        _newHandState = newHandState;
    }

    /// <summary>Who ended the hand.</summary>
    public DominoOwnerShip GameOverOwner { get; set; }

    private HandEndWiring HandEnd => _handEnd ?? throw new InvalidOperationException("the end of a hand is not wired");

    /// <summary>Connects the end-of-hand presentation and its holders, which exist once the table controller does.</summary>
    internal void Connect(HandEndWiring handEnd) => _handEnd = handEnd;

    /// <summary>From the last move to the hand being marked over: shorter than the wait before the next turn, which then finds the hand over.</summary>
    public const float HandOverWait = 1f;

    /// <summary>From the start of the presentation to the table flying off.</summary>
    public const float ClearTableDelay = 1f;

    /// <summary>
    /// The hand is over: <paramref name="owner"/> played its last tile, or
    /// <see cref="DominoOwnerShip.Collection"/> when nobody can play.
    /// </summary>
    public void GameOver(DominoOwnerShip owner) => StartRoutine(HandOver(owner));

    private IEnumerator HandOver(DominoOwnerShip owner)
    {
        _turns.isWarnCountDownStart = false;
        GameOverOwner = owner;
        var ui = _wiring.Ui;
        _wiring.Game.ChangePhase(GamePhase.HandEnding);
        ui.GamePlayMenuButton.Enabled = false;
        ui.GamePlayMenuButton.Node.SetActive(false);
        yield return Wait.Seconds(HandOverWait);

        ui.ScreenBlockPanel2.SetActive(false);
        try
        {
            HandEnd.EndGameAnimation.ActivateDominoAnimation(owner);
        }
        catch (Exception e)
        {
            _wiring.CrashLog.RecordException(e);
        }

        Invoke(_layout.PlayOutOfTableDominoAnimation, ClearTableDelay);
        _wiring.Boneyard.QuickClose();
        _wiring.Game.ChangePhase(GamePhase.BetweenHands);
        _wiring.Settings.SetInt(GamePlayController.GameoverKey, 1);
        _wiring.Progress.Write("GameOver called");
    }
}
