using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui;

/// <summary>The menu screen's objects, held by the app's mode flow and reached here while the menu is built.</summary>
public sealed partial class UIController
{
    /// <summary>The menu screen.</summary>
    public Node? MainMenuUI => _flow.MainMenuUI;

    /// <summary>The per-variant panels in which two or four players is picked.</summary>
    public Node? ChooseDrawPanel => _flow.ChooseDrawPanel;

    public Node? ChooseAllFivePanel => _flow.ChooseAllFivePanel;

    public Node? ChooseNoDrawPanel => _flow.ChooseNoDrawPanel;

    /// <summary>The per-variant panels that offer to continue the stored game, and their texts.</summary>
    public Node? DrawSavePanel => _flow.DrawSavePanel;

    public Node? AllFiveSavePanel => _flow.AllFiveSavePanel;

    public Node? NoDrawSavePanel => _flow.NoDrawSavePanel;

    public Text? DrawSaveMessageForTwo => _flow.DrawSaveMessageForTwo;

    public Text? AllFiveSaveMessageForTwo => _flow.AllFiveSaveMessageForTwo;

    public Text? NoDrawSaveMessageForTwo => _flow.NoDrawSaveMessageForTwo;

    public Text? DrawSaveMessageForFour => _flow.DrawSaveMessageForFour;

    public Text? AllFiveSaveMessageForFour => _flow.AllFiveSaveMessageForFour;

    public Text? NoDrawSaveMessageForFour => _flow.NoDrawSaveMessageForFour;

    public Text? DrawSaveDate => _flow.DrawSaveDate;

    public Text? AllFiveSaveDate => _flow.AllFiveSaveDate;

    public Text? NoDrawSaveDate => _flow.NoDrawSaveDate;
}
