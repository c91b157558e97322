using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;

namespace Dominoes.Game.Ui.Messages;

/// <summary>
/// The message banner across the table: shows one localised message for its time, then hides.
/// A newer message replaces the one showing.
/// </summary>
public sealed class InGameMassageAnimation : Behaviour
{
    private readonly ILocalizer _localizer;
    private Routine? _hide;

    public InGameMassageAnimation(ILocalizer localizer, Node messageContainer, Text messageText)
    {
        _localizer = localizer;
        MessageContainer = messageContainer;
        MessageText = messageText;
    }

    /// <summary>The banner; shown while a message is on screen.</summary>
    public Node MessageContainer { get; }

    /// <summary>The text line.</summary>
    public Text MessageText { get; }

    /// <summary>The name of the message on screen, or none.</summary>
    public string? Showing { get; private set; }

    protected override void Awake() => MessageContainer.SetActive(false);

    /// <summary>Raised when a message is queued, the normal way: the human's turn reminder counts again from zero.</summary>
    public event Action? MessageQueued;

    /// <summary>Shows a message: the normal way to show one.</summary>
    public void TweenController(string message, int score, float waitTime)
    {
        MessageQueued?.Invoke();
        ShowInGameMessage(message, score, waitTime);
    }

    /// <summary>Shows <paramref name="message"/> at once for <paramref name="waitTime"/> seconds; <paramref name="score"/> fills a points message.</summary>
    public void ShowInGameMessage(string message, int score, float waitTime)
    {
        var key = InGameMessages.TextKeyOf(message) ?? throw new ArgumentException($"no in-game message '{message}'", nameof(message));

        StopRoutine(_hide);
        Showing = message;
        MessageText.Value = _localizer.Get(key, score);
        MessageContainer.SetActive(true);
        _hide = Invoke(BreakAnimation, waitTime);
    }

    /// <summary>Ends the message showing, if any, at once.</summary>
    public void BreakAnimation()
    {
        StopRoutine(_hide);
        _hide = null;
        Showing = null;
        MessageContainer.SetActive(false);
    }
}
