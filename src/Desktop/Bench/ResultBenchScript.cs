using Dominoes.Engine.Scene;
using Dominoes.Game;

namespace Dominoes.Desktop.Bench;

/// <summary>
/// Once the first hand is dealt: the game is decided for the player, so the result panel shows its
/// won view with confetti; then the won headline is shown again every cycle, bursting new confetti.
/// </summary>
internal sealed class ResultBenchScript(GameApp app) : BenchScript
{
    private const float DealtAfter = 2.5f;
    private const float Cycle = 3.5f;

    private float _time;
    private Node? _won;

    protected override void Update()
    {
        if (app.CurrentTable is not { } table || !table.Table.IsInitialised)
        {
            return;
        }

        _time += Scene.Time.DeltaTime;
        if (_won is null)
        {
            if (_time >= DealtAfter)
            {
                table.Score.PlayerFinalScore = 60;
                table.Score.NPC_1_FinalScore = 20;
                table.Table.Ending.AfterEndGameAndTurnShowScores();
                _won = table.Ui.FinalScorePanel.Find("Content")?.Find("Two_Player_Final_Score_Panel")?.Find("Card")?.Find("WinImage")
                    ?? throw new InvalidOperationException("the result panel has no won headline");
                _time = 0;
                Ready = true;
            }

            return;
        }

        if (_time >= Cycle)
        {
            _time -= Cycle;
            _won.SetActive(false);
            _won.SetActive(true);
        }
    }
}
