using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Table;
using Dominoes.Game.Ui.Messages;

namespace Dominoes.Game.Turns;

/// <summary>The human's turn once the table has tiles: play, draw, pass or a blocked hand; and the reminder.</summary>
public sealed partial class TurnCycle
{
    /// <summary>Seconds of the human's turn without a move before the reminder shows.</summary>
    public const float ReminderAfter = 4f;

    /// <summary>How long the reminder stays.</summary>
    public const float ReminderTime = 5f;

    /// <summary>The reminder counts no further than this.</summary>
    private const float ReminderCountLimit = 5f;

    /// <summary>
    /// The human plays a fitting tile if there is one; otherwise draws from the boneyard, or, with
    /// the boneyard empty, passes — unless nobody can play, which ends the hand blocked.
    /// </summary>
    public void LookForPickableDominoForPlayer()
    {
        if (_wiring.Game.isGameOver)
        {
            return;
        }

        _wiring.Ui.ScreenBlockPanel2.SetActive(false);
        if (MatchStep.SelectableDominos(PlayerHand).Count > 0)
        {
            _wiring.FirstGameplayTutorial.SlideDominoTutorialAnimation();
            return;
        }

        var panel = _wiring.Boneyard;
        if (!TurnRules.MustDraw(_hands.Boneyard.Count))
        {
            bool othersCanPlay;
            if (_wiring.Game.Two_Player_Game)
            {
                _match.DominoCheckForTableMatch(_hands.HandOf(DominoOwnerShip.NPC_1_For_2_Player)!);
                othersCanPlay = MatchStep.SelectableDominos(_hands.HandOf(DominoOwnerShip.NPC_1_For_2_Player)!).Count > 0;
            }
            else
            {
                othersCanPlay = !CheckForAllFourPlayersPlayableHand();
            }

            if (TurnRules.IsBlocked(_hands.Boneyard.Count, othersCanPlay))
            {
                _ending.GameOver(DominoOwnerShip.Collection);
            }
            else
            {
                Pass(DominoOwnerShip.Player, NextOwner(DominoOwnerShip.Player));
            }

            panel.MoveBoneyardToScreen(false);
            return;
        }

        LockBoneyardDominoes(false);
        panel.MoveBoneyardToScreen(true);
        panel.TurnText(true);
        _wiring.FirstGameplayTutorial.SelectFromBoneyardTutorialAnimation();
    }

    /// <summary>After the human has drawn: a fitting tile closes the boneyard; none with the boneyard empty is a pass; otherwise the human draws again.</summary>
    public void CheckPlayableDominoOnPlayersHand(List<DominoPiece> hand)
    {
        if (MatchStep.SelectableDominos(hand).Count > 0)
        {
            _wiring.Boneyard.MoveBoneyardToScreen(false);
        }
        else if (!TurnRules.MustDraw(_hands.Boneyard.Count))
        {
            Pass(DominoOwnerShip.Player, NextOwner(DominoOwnerShip.Player));
        }
    }

    /// <summary>True when no seat of a four-player table can play; the human's tiles are switched off again.</summary>
    public bool CheckForAllFourPlayersPlayableHand()
    {
        var playable = 0;
        foreach (var hand in (List<DominoPiece>[])[PlayerHand, _hands.HandOf(DominoOwnerShip.NPC_1)!, _hands.HandOf(DominoOwnerShip.NPC_2)!, _hands.HandOf(DominoOwnerShip.NPC_3)!])
        {
            _match.DominoCheckForTableMatch(hand);
            if (hand == PlayerHand)
            {
                _match.SwitchOffUnoffered(hand);
            }

            playable += MatchStep.SelectableDominos(hand).Count;
        }

        Dealer.SetListedDominoesDeactive(PlayerHand, false);
        return playable == 0;
    }

    /// <summary>Counts the human's idle time in the turn and shows the reminder once it passes four seconds.</summary>
    public void PlayerHandWarnMessage()
    {
        if (!isWarnCountDownStart || warnTimeForPlayerTurn >= ReminderCountLimit || _wiring.Ui.IsPaused)
        {
            return;
        }

        warnTimeForPlayerTurn += Scene!.Time.DeltaTime;
        if (warnTimeForPlayerTurn > ReminderAfter)
        {
            isWarnCountDownStart = false;
            _wiring.Game.CurrentMessagePanel.TweenController(InGameMessages.PlayerTurn, 0, ReminderTime);
        }
    }

    protected override void Update() => PlayerHandWarnMessage();

    /// <summary><paramref name="owner"/> cannot play and may not draw: its pass sign shows, the boneyard closes and the next owner's turn comes.</summary>
    private void Pass(DominoOwnerShip owner, DominoOwnerShip next)
    {
        _wiring.PassSigns.PlayPassAnimation(owner);
        _events.Passed(owner);
        _wiring.Boneyard.MoveBoneyardToScreen(false);
        StartRoutine(WaitForNextTurn(next, NextTurnWait));
    }
}
