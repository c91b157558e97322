using Dominoes.Engine.Scene;

namespace Dominoes.Game.Ui.Screen;

/// <summary>The turn highlight: the ring of the owner whose turn began, from the UI controller's circles.</summary>
public sealed class SelectedPlayerListener(UIController ui) : Behaviour
{
    /// <summary>Whose circles and turn event the highlight follows.</summary>
    public UIController UICont { get; } = ui;

    protected override void OnEnable()
    {
        HideAll();
        UICont.SelectPlayer += HighlightProfile;
    }

    protected override void OnDisable() => UICont.SelectPlayer -= HighlightProfile;

    /// <summary>Shows the ring of <paramref name="owner"/> alone; an owner without a seat shows none.</summary>
    public void HighlightProfile(DominoOwnerShip owner)
    {
        HideAll();
        if (UIController.CircleIndexOf(owner) is { } index)
        {
            UICont.CircleContainer[index].SetActive(true);
        }
    }

    private void HideAll()
    {
        foreach (var circle in UICont.CircleContainer)
        {
            circle.SetActive(false);
        }
    }
}
