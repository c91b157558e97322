using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Scoring;

namespace Dominoes.Game.Ui.Score;

/// <summary>
/// The won-or-lost view of a result panel. Only the view whose panel is on screen answers the
/// status event, so one finished game counts exactly one win or one loss.
/// </summary>
public sealed class StatuListener(ScoreController score, IAnalytics analytics, Node winImage, Node loseImage, Node winEffect) : Behaviour
{
    public const string WonEvent = "Player_Won_Medium";
    public const string LostEvent = "Player_Lost_Medium";

    public Node WinImage => winImage;

    public Node LoseImage => loseImage;

    public Node WinEffect => winEffect;

    /// <summary>Shows the result and counts it, when this view's panel is on screen.</summary>
    public void SetStatus(bool won)
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        winImage.SetActive(won);
        winEffect.SetActive(won);
        loseImage.SetActive(!won);
        if (won)
        {
            score.IncreasePlayerWinCount();
            analytics.LogEvent(WonEvent, WonEvent, 1);
        }
        else
        {
            score.IncreasePlayerLoseCount();
            analytics.LogEvent(LostEvent, LostEvent, 1);
        }
    }

    protected override void OnDisable() => winEffect.SetActive(false);
}
