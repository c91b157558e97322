using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Profile;

/// <summary>One row of the flag picker: a country's flag and name; pressing it chooses that flag.</summary>
public sealed class FlagInfo(Image FlagImage, Text FlagText) : Behaviour
{
    /// <summary>The row's flag picture.</summary>
    public Image FlagImage { get; } = FlagImage;

    /// <summary>The row's country name as shown.</summary>
    public Text FlagText { get; } = FlagText;

    /// <summary>The index of the row's flag picture.</summary>
    public int FlagNumber { get; set; }

    /// <summary>The country's name, as the search matches it.</summary>
    public string CountryName { get; set; } = string.Empty;

    /// <summary>The picker the row belongs to; set when the row is made.</summary>
    public FlagDecider? FlagController { get; set; }

    /// <summary>The row's button: chooses its flag and closes the picker.</summary>
    public void ChangeFlag()
    {
        var controller = FlagController ?? throw new InvalidOperationException($"the row of {CountryName} belongs to no picker");
        controller.SetFlagNumber(FlagNumber);
        controller.FlagPanel.SetActive(false);
    }
}
