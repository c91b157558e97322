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

    public ScoreTextListener(ScoreController score, string header, Text text, Image? bar = null)
    {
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

    /// <summary>Writes the header's value; a header it does not know shows nothing.</summary>
    public void Refresh()
    {
        var s = _score;
        Text.Value = Header switch
        {
            "PlayerWinCount" => Number(s.PlayerWinCount),
            "PlayerLoseCount" => Number(s.PlayerLoseCount),
            "PlayerRankScore" => Number(s.PlayerRankScore),
            "PlayerTotalScore" => Number(s.PlayerTotalScore),
            "PlayerGlobalPlacement" => Number(s.PlayerGlobalPlacement),
            "PlayerLevel" => Number(s.PlayerLevel),
            "PlayerInGameScore2Player" => Number(s.PlayerInGameScore),
            "NPC_1_InGame_Score2Player" => Number(s.NPC_1_InGame_Score),
            "NPC_2_InGame_Score4Player" => Number(s.NPC_2_InGame_Score),
            "NPC_3_InGame_Score4Player" => Number(s.NPC_3_InGame_Score),
            "Player_Domino_Count" => Number(s.PlayerDominoCount),
            "NPC_1_Domino_Count" => Number(s.NPC_1_Domino_Count),
            "NPC_2_Domino_Count" => Number(s.NPC_2_Domino_Count),
            "NPC_3_Domino_Count" => Number(s.NPC_3_Domino_Count),
            "BoneyardCount" => Number(s.BoneyardCount),
            "Player_Final_Score" => Number(s.PlayerFinalScore),
            "NPC_1_InGame_Final_Score" => Number(s.NPC_1_FinalScore),
            "NPC_2_InGame_Final_Score" => Number(s.NPC_2_FinalScore),
            "NPC_3_InGame_Final_Score" => Number(s.NPC_3_FinalScore),
            "PlayerInGameScore" => OfTarget(s.PlayerFinalScore),
            "NPC_1_InGame_Score" => OfTarget(s.NPC_1_FinalScore),
            "NPC_2_InGame_Score" => OfTarget(s.NPC_2_FinalScore),
            "NPC_3_InGame_Score" => OfTarget(s.NPC_3_FinalScore),
            "PlayerInGameScore2" => WithBar(s.PlayerFinalScore),
            "NPC_1_InGame_ScoreTwoPlayer" => WithBar(s.NPC_1_FinalScore),
            "EndGameScore" => Number(s.EndGameScore),
            "AfterEndGameScore" => Number(s.AfterEndGameScore),
            _ => Text.Value,
        };
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private string OfTarget(int total) => Number(total) + "/" + Number(_score.EndGameScore);

    private string WithBar(int total)
    {
        if (Bar is not null)
        {
            var fill = _score.EndGameScore > 0 ? (float)total / _score.EndGameScore : 0f;
            Tweens.Kill(Bar);
            Bar.FillTo(fill, BarTime).SetEase(Ease.OutQuad);
        }

        return Number(total);
    }
}
