using System.Globalization;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Scoring;

namespace Dominoes.Game.Ui.Screen;

/// <summary>The boneyard counter: a tile back and the number of tiles left to draw.</summary>
internal sealed class CounterBadge(ScoreController score, Text count) : Behaviour
{
    protected override void OnEnable()
    {
        score.ScoreUpdateUI += Refresh;
        Refresh();
    }

    protected override void OnDisable() => score.ScoreUpdateUI -= Refresh;

    private void Refresh() => count.Value = score.BoneyardCount.ToString(CultureInfo.InvariantCulture);
}
