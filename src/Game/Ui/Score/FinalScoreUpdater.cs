using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Scoring;

namespace Dominoes.Game.Ui.Score;

/// <summary>The rank points the last finished game earned, written as points in the player's language whenever the text is shown (a practice game earns none, and says so).</summary>
public sealed class FinalScoreUpdater(Text OriginalText, ScoreController SC, ILocalizer localizer) : Behaviour
{
    public Text OriginalText { get; } = OriginalText;

    /// <summary>The rank points shown.</summary>
    public int score { get; private set; }

    protected override void OnEnable()
    {
        score = SC.AfterEndGameScore;
        UpdateScoreUI();
    }

    /// <summary>The caption beside the points, which a practice game turns into its own.</summary>
    public Text? Caption { get; init; }

    /// <summary>Writes <see cref="score"/> into the text; a practice game says instead that it was one and was not counted.</summary>
    public void UpdateScoreUI()
    {
        var practice = SC.Practice.IsPractice;
        if (Caption is { } caption)
        {
            caption.Value = localizer.Get(practice ? Practice.PracticeTextKeys.ResultCaption : TextKeys.RankPoints);
        }

        OriginalText.Value = practice ? localizer.Get(Practice.PracticeTextKeys.NotCounted) : localizer.Get(TextKeys.RankPointsEarned, score);
    }
}
