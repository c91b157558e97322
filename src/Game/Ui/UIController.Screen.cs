using System.Collections;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Game.Flow;
using Dominoes.Game.Ui.Menu;

namespace Dominoes.Game.Ui;

/// <summary>The game screen's part of the flow: showing it, its panel sets and icons, the next hand, the blocker.</summary>
public sealed partial class UIController
{
    /// <summary>Starts the next hand of the mode being played, with a fresh deal and no offer of its stored game.</summary>
    public void PlayAgain() => StartRoutine(PlayAgainRoutine());

    private IEnumerator PlayAgainRoutine()
    {
        Game.ChangePhase(GamePhase.NoHand);
        EndGameScorePanel.SetActive(false);
        yield return Wait.EndOfFrame();
        _flow.GamePlayUISelection(currentGameMode, false);
        FinalScorePanel.SetActive(false);
        EndGameScorePanel.SetActive(false);
    }

    /// <summary>
    /// True brings this game screen up for a game or a hand: the end panels go and the menu button
    /// comes back. False leaves it: it is torn down and the menu comes up.
    /// </summary>
    public void GamePlayActive(bool active)
    {
        if (!active)
        {
            _flow.Screens.ShowMenu();
            return;
        }

        GamePlayUI.SetActive(true);
        FinalScorePanel.SetActive(false);
        EndGameScorePanel.SetActive(false);
        GamePlayMenuButton.Enabled = true;
        GamePlayMenuButton.Node.SetActive(true);
    }

    /// <summary>
    /// Shows the panel set of the table size — seats, the human's seat, end-of-hand and result
    /// panels, banner — and hides the other; the human's turn ring becomes that table's.
    /// </summary>
    public void TwoOrFourPlayerPanelDecider(bool twoPlayer)
    {
        Two_Player_Panel.SetActive(twoPlayer);
        Two_Player_End_Game_Panel.SetActive(twoPlayer);
        Two_Player_Final_Score_Panel.SetActive(twoPlayer);
        Two_Player_UserPanel.SetActive(twoPlayer);
        InGameMessageTwoPlayer.SetActive(twoPlayer);
        Four_Player_Panel.SetActive(!twoPlayer);
        Four_Player_End_Game_Panel.SetActive(!twoPlayer);
        Four_Player_Final_Score_Panel.SetActive(!twoPlayer);
        Four_Player_UserPanel.SetActive(!twoPlayer);
        InGameMessageFourPlayer.SetActive(!twoPlayer);
        _circles[0] = twoPlayer ? Two_Player_Circle : Four_Player_Circle;
    }

    /// <summary>Shows the two icons of the mode's variant and hides the others; a mode out of range shows none.</summary>
    public void ActivateGameIcon(GameModes mode)
    {
        foreach (var icon in GameIconContainer)
        {
            icon.SetActive(false);
        }

        if (!Enum.IsDefined(mode))
        {
            return;
        }

        foreach (var index in ModeNames.Of(mode).Icons)
        {
            GameIconContainer[index].SetActive(true);
        }
    }

    /// <summary>Swallows input for <paramref name="time"/> seconds.</summary>
    public void BlockScreen(float time)
    {
        ScreenBlockPanel.SetActive(true);
        CancelInvoke(DisableBlock);
        Invoke(DisableBlock, time);
    }

    /// <summary>The end of <see cref="BlockScreen"/>.</summary>
    public void DisableBlock() => ScreenBlockPanel.SetActive(false);

    /// <summary>
    /// Canvas units per screen pixel, from the camera's scaled pixel width and height: the game
    /// always sees the 720 × 1280 canvas, so it is 1. The tiles' holder is set a little under it.
    /// </summary>
    public void ScaleArranger()
    {
        float width = Canvas.Width;
        float height = Canvas.Height;
        ScaleFactor = 1280f / height * (height * 720f / (width * 1280f));
        ScaleDominoHolder.LocalScale = new System.Numerics.Vector3(ScaleFactor - HolderMargin);
    }

    /// <summary>How much smaller than <see cref="ScaleFactor"/> the tiles' holder is.</summary>
    private const float HolderMargin = 0.05f;

    /// <summary>A hand of <paramref name="mode"/> is entered: the next hand continues it, whoever started it.</summary>
    internal void ModeEntered(GameModes mode) => _flow.ModeEntered(mode);

    /// <summary>The name of the mode last selected.</summary>
    public string currentGameMode => _flow.currentGameMode;

    public void GamePlayUISelectionButton(string gameName) => _flow.GamePlayUISelectionButton(gameName);

    public void GamePlayUISelection(string gameName, bool fromMenu) => _flow.GamePlayUISelection(gameName, fromMenu);

    public void GamePlayUISelectionDirectly() => _flow.GamePlayUISelectionDirectly();

    public void GamePlayUISelectionAfter(bool loadSave) => _flow.GamePlayUISelectionAfter(loadSave);

    public void CloseButtonFunction(Node panel) => _flow.CloseButtonFunction(panel);

    public void OpenPanelFunction(Node panel) => _flow.OpenPanelFunction(panel);

    public void CloseButtonFunctionWithDelay(Node panel) => _flow.CloseButtonFunctionWithDelay(panel);

    public void OpenLink(string value) => _flow.OpenLink(value);
}
