using System.Globalization;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;
using Dominoes.Game.Scoring;

namespace Dominoes.Game.Ui.Score;

/// <summary>
/// A score display: the text shows the value its header names, refreshed when it is shown and
/// whenever a score changes. With a bar, the two-player totals also fill it towards the target.
/// </summary>
public sealed class ScoreTextListener : Behaviour
{
    /// <summary>The time a bar takes to fill to a new total.</summary>
    public const float BarTime = 0.3f;

    private readonly ScoreController _score;
    private readonly ScoreReading _reading;

    /// <summary>A display of <paramref name="header"/>, one of <see cref="ScoreHeaders"/>.</summary>
    /// <exception cref="ArgumentException">No display shows <paramref name="header"/>.</exception>
    public ScoreTextListener(ScoreController score, string header, Text text, Image? bar = null)
    {
        _reading = ScoreHeaders.ReadingOf(header);
        _score = score;
        Header = header;
        Text = text;
        Bar = bar;
    }

    /// <summary>Names the value shown.</summary>
    public string Header { get; }

    public Text Text { get; }

    /// <summary>The bar beside the text, if any.</summary>
    public Image? Bar { get; }

    protected override void Awake() => _score.ScoreUpdateUI += Refresh;

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => _score.ScoreUpdateUI -= Refresh;

    /// <summary>Writes the header's value in its form; only the text written is allocated.</summary>
    public void Refresh()
    {
        var value = _reading.Read(_score);
        switch (_reading.Format)
        {
            case ScoreFormat.OfTarget:
                // The text is built in a buffer on the stack: the shared array pool can be emptied by a
                // collection, and a refresh would then allocate a buffer besides its text.
                Text.Value = string.Create(CultureInfo.InvariantCulture, stackalloc char[32], $"{value}/{_score.EndGameScore}");
                break;
            case ScoreFormat.Bar:
                FillBar(value);
                Text.Value = Number(value);
                break;
            default:
                Text.Value = Number(value);
                break;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void FillBar(int total)
    {
        if (Bar is null)
        {
            return;
        }

        var fill = _score.EndGameScore > 0 ? (float)total / _score.EndGameScore : 0f;
        Tweens.Kill(Bar);
        Bar.FillTo(fill, BarTime).SetEase(Ease.OutQuad);
    }
}
