using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ui.Settings;

/// <summary>
/// A row of choices of one text stored under <see cref="Key"/> (<see cref="DefaultText"/> when
/// missing): the chosen one shows its selected look, the others their unselected look. Refreshed
/// when shown and after each choice.
/// </summary>
public sealed class StoredTextChoice(ISettingsStore settings, string key, string defaultText, IReadOnlyList<ChoiceLook> choices) : Behaviour
{
    public string Key { get; } = key;

    /// <summary>The choice a missing key stands for.</summary>
    public string DefaultText { get; } = defaultText;

    /// <summary>The text stored, or the default when none is stored or the stored one is none of the choices (as the game reads it then).</summary>
    public string Current
    {
        get
        {
            var stored = settings.GetString(Key, DefaultText);
            foreach (var choice in choices)
            {
                if (choice.Text == stored)
                {
                    return stored;
                }
            }

            return DefaultText;
        }
    }

    /// <summary>Stores <paramref name="text"/> and moves the selected look to it.</summary>
    public void Choose(string text)
    {
        settings.SetString(Key, text);
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        var current = Current;
        foreach (var choice in choices)
        {
            choice.Selected.SetActive(choice.Text == current);
            choice.Unselected.SetActive(choice.Text != current);
        }
    }
}

/// <summary>One choice of a <see cref="StoredTextChoice"/> row: the text it stores and its two looks.</summary>
public sealed record ChoiceLook(string Text, Node Selected, Node Unselected);
