using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;

namespace Dominoes.Game.Ui.Animations;

/// <summary>Readies the text on its node for Arabic: diacritic marks dropped, Western digits, base letters for the shaper.</summary>
public sealed class ChangeFontScript : Behaviour
{
    /// <summary>The text as it was before it was last shaped.</summary>
    public string text { get; private set; } = string.Empty;

    /// <summary>Takes the node's text, remembers it in <see cref="text"/> and puts back its Arabic-ready form.</summary>
    public void UseForArabicLetters()
    {
        var field = Node.Get<Text>() ?? throw new InvalidOperationException($"'{Node.Name}' has no text to shape");
        text = field.Value;
        field.Value = ArabicText.Shape(text);
    }
}
