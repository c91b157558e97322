using Dominoes.Game.Flow;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.HandEnd;

/// <summary>After a hand is scored: the continue control, then the next hand or the game's result.</summary>
public sealed partial class HandEnding
{
    /// <summary>The end-of-hand panel's continue control.</summary>
    public void EndPointReached()
    {
        _wiring.Progress.Write("End Point button clicked");
        AfterAdsOpenEndPanel();
    }

    /// <summary>Blocks input while the end-of-hand advert decides; with no advert kit there is none, and play goes on at once.</summary>
    public void AfterAdsOpenEndPanel()
    {
        _wiring.RewardBlockScreen.SetActive(true);
        AfterEndGameAndTurnShowScores();
    }

    /// <summary>
    /// The game is won when the human's total reaches the target and none is larger; lost when a
    /// computer's does (first, second, third); otherwise the next hand is dealt.
    /// </summary>
    public void AfterEndGameAndTurnShowScores()
    {
        _wiring.RewardBlockScreen.SetActive(false);
        var score = _wiring.Score;
        var ui = _wiring.Ui;
        var decider = GameDecider();
        if (decider is { } winner)
        {
            var won = winner == DominoOwnerShip.Player;
            _wiring.Game.ChangePhase(GamePhase.GameDecided);

            // The hand's turns stored it as it went; a decided game has nothing left to resume.
            _wiring.Saves.DeleteSaveData(_wiring.Game.GameMode);
            _wiring.Progress.Record("WinLoseStatus: " + (won ? "True" : "False" + SlotNumber(winner)));
            _wiring.Sound.PlaySound(won ? SoundNumbers.GameWon : SoundNumbers.GameLost);
            score.IncreasePlayerRankScore();
            ui.EndGameScorePanel.SetActive(false);
            ui.FinalScorePanel.SetActive(true);
            ui.WinLoseStatus(won);
            _events.GameEnded(winner, _count.TotalsNow(), score.AfterEndGameScore);
        }
        else
        {
            ResetTurn();
            ui.PlayAgain();
        }

        _wiring.Progress.Write("After endgame turn scores shown function");
    }

    /// <summary>
    /// True while nobody has won. A decided game's result is counted here, once, when the game is
    /// stored between hands.
    /// </summary>
    public bool CheckIfGameContinues()
    {
        if (GameDecider() is not { } winner)
        {
            return true;
        }

        if (winner == DominoOwnerShip.Player)
        {
            _wiring.Game.AddWinWhenQuitOnGameMode();
        }
        else
        {
            _wiring.Game.AddLoseWhenQuitOnGameMode();
        }

        return false;
    }

    /// <summary>Some hand at the table is empty.</summary>
    public bool CheckAllForLeftDominoCount()
    {
        foreach (var seat in _turns.SeatsInOrder())
        {
            if (_hands.HandOf(seat)!.Count == 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Scores the hand just ended while the game is stored between hands: the first empty hand
    /// went out, and with none the hand was blocked. A hand already counted is not counted again.
    /// </summary>
    public void RoundOverBeforeSave()
    {
        var owner = DominoOwnerShip.Collection;
        foreach (var seat in _turns.SeatsInOrder())
        {
            if (_hands.HandOf(seat)!.Count == 0)
            {
                owner = seat;
                break;
            }
        }

        _turns.isWarnCountDownStart = false;
        GameOverOwner = owner;
        _wiring.Game.ChangePhase(GamePhase.HandEnding);
        _count.ScoreEndedHand(owner);
        _wiring.Game.ChangePhase(GamePhase.BetweenHands);
        _wiring.Settings.SetInt(GamePlayController.GameoverKey, 1);
        _wiring.Score.UpdateUI();
    }

    /// <summary>The owner whose total, with every awarded point counted, decides the game against the target, or none while it goes on.</summary>
    private DominoOwnerShip? GameDecider()
    {
        var score = _wiring.Score;
        return GameDecision.Winner(score.DueScores(), score.EndGameScore, _wiring.Game.Two_Player_Game);
    }

    private static int SlotNumber(DominoOwnerShip owner) => Seats.SlotOf(owner);
}
