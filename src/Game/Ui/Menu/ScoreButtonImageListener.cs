using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Scoring;

namespace Dominoes.Game.Ui.Menu;

/// <summary>
/// The look of a target-score button: its first child (the selected look) shows while the stored
/// target is its own number, its second child otherwise; refreshed when shown and whenever the
/// target changes.
/// </summary>
public sealed class ScoreButtonImageListener(ScoreController score, ISettingsStore settings, int AttainedNumber) : Behaviour
{
    /// <summary>The target this button stands for.</summary>
    public int AttainedNumber { get; } = AttainedNumber;

    protected override void OnEnable()
    {
        score.ScoreSelectionUI += Refresh;
        Refresh();
    }

    protected override void OnDisable() => score.ScoreSelectionUI -= Refresh;

    private void Refresh()
    {
        var selected = settings.GetInt(ScoreController.EndGameScoreKey, ScoreController.DefaultEndGameScore) == AttainedNumber;
        Node.Children[0].SetActive(selected);
        Node.Children[1].SetActive(!selected);
    }
}
