using System.Globalization;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Scoring;

namespace Dominoes.Game.Ui.Score;

/// <summary>The stored target score as a number: written when shown, and again on every change of the target while shown.</summary>
public sealed class EndGameScoreListener(ScoreController score, ISettingsStore settings, Text text) : Behaviour
{
    public Text Text => text;

    protected override void OnEnable()
    {
        score.ScoreSelectionUI += ChangeText;
        ChangeText();
    }

    protected override void OnDisable() => score.ScoreSelectionUI -= ChangeText;

    /// <summary>Writes the stored target.</summary>
    public void ChangeText() =>
        text.Value = settings.GetInt(ScoreController.EndGameScoreKey, ScoreController.DefaultEndGameScore).ToString(CultureInfo.InvariantCulture);
}
