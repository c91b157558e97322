using System.Collections;
using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;
using Dominoes.Game.Flow;
using Dominoes.Game.Platform.Localization;

namespace Dominoes.Game.Ui.Messages;

/// <summary>
/// The message banner across the table. A message rises into place with its line and shadows,
/// stays for its time, then drops away and the banner hides. Queuing a message sends the one
/// showing away at once, restarts the human's turn reminder and shows the new one half a second later.
/// </summary>
public sealed class InGameMassageAnimation : Behaviour
{
    /// <summary>Seconds between queuing a message and its showing.</summary>
    public const float QueueDelay = 0.5f;

    /// <summary>Seconds the text, line and shadows take to come in, and to go.</summary>
    public const float MoveTime = 0.5f;

    /// <summary>Seconds the text takes to fade when it goes.</summary>
    public const float TextFadeOutTime = 0.2f;

    /// <summary>The text's local y below its place, where it comes from and goes back to.</summary>
    public const float TextOffY = -200f;

    /// <summary>The shadows' alpha while a message shows.</summary>
    public const float ShadowAlpha = 0.25f;

    private readonly ILocalizer _localizer;
    private readonly DominoPlacementController _table;

    /// <summary>The banner of <paramref name="parts"/>; a queued message restarts <paramref name="table"/>'s turn reminder.</summary>
    public InGameMassageAnimation(ILocalizer localizer, DominoPlacementController table, BannerParts parts)
    {
        _localizer = localizer;
        _table = table;
        MessageContainer = parts.MessageContainer;
        MessageText = parts.MessageText;
        LineObj = parts.LineObj;
        ShadowSmall = parts.ShadowSmall;
        ShadowBig = parts.ShadowBig;
    }

    /// <summary>The banner; shown while a message is on screen.</summary>
    public Node MessageContainer { get; }

    /// <summary>The text line.</summary>
    public Text MessageText { get; }

    /// <summary>The line drawn with the text; grows from scale 0 to 1.</summary>
    public Image LineObj { get; }

    /// <summary>The tighter of the two black shadows behind the text.</summary>
    public Image ShadowSmall { get; }

    /// <summary>The wide black shadow behind the text.</summary>
    public Image ShadowBig { get; }

    /// <summary>The name of the message on screen, from its showing until it begins to go; none otherwise.</summary>
    public string? Showing { get; private set; }

    protected override void Start()
    {
        Init();
        MessageContainer.SetActive(false);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        KillTweens();
    }

    /// <summary>Shows the banner with its text, line and shadows reset: out of place and clear.</summary>
    public void Init()
    {
        MessageContainer.SetActive(true);
        KillTweens();
        LineObj.Node.LocalScale = Vector3.Zero;
        MessageText.Node.LocalPosition = new Vector3(0, TextOffY, 0);
        MessageText.Color = Color.White.WithAlpha(0);
        ShadowSmall.Color = Color.Black.WithAlpha(0);
        ShadowBig.Color = Color.Black.WithAlpha(0);
    }

    /// <summary>Queues a message, the normal way to show one: the one showing goes at once and this one shows <see cref="QueueDelay"/> later.</summary>
    public void TweenController(string message, int score, float waitTime)
    {
        _table.Turns.waitMessageAnimation = true;
        BreakAnimation();
        StartRoutine(ShowAfterDelay(message, score, waitTime));
    }

    /// <summary>
    /// Shows <paramref name="message"/> at once for <paramref name="waitTime"/> seconds;
    /// <paramref name="score"/> fills a points message. A name the banner does not know shows the text it had.
    /// </summary>
    public void ShowInGameMessage(string message, int score, float waitTime)
    {
        Init();
        if (InGameMessages.TextKeyOf(message) is { } key)
        {
            var text = InGameMessages.TakesScore(message) ? _localizer.Get(key, score) : _localizer.Get(key);
            MessageText.Value = _localizer.CurrentLanguage == Languages.Arabic ? ArabicText.Shape(text) : text;
        }

        Showing = message;
        LineObj.Node.ScaleTo(1, MoveTime);
        ShadowSmall.FadeTo(ShadowAlpha, MoveTime);
        ShadowBig.FadeTo(ShadowAlpha, MoveTime);
        MessageText.FadeTo(1, MoveTime);
        MessageText.Node.MoveLocalY(0, MoveTime).OnComplete(() => StartRoutine(Ending(waitTime)));
    }

    /// <summary>Ends the message showing at once: the human's reminder counts again from zero and the message goes.</summary>
    public void BreakAnimation()
    {
        _table.Turns.warnTimeForPlayerTurn = 0;
        StopAllRoutines();
        KillTweens();
        Leave();
    }

    private IEnumerator ShowAfterDelay(string message, int score, float waitTime)
    {
        yield return Wait.Seconds(QueueDelay);
        ShowInGameMessage(message, score, waitTime);
    }

    private IEnumerator Ending(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        Leave();
    }

    /// <summary>The line shrinks, the shadows and the text fade, the text drops away; then the banner hides.</summary>
    private void Leave()
    {
        Showing = null;
        LineObj.Node.ScaleTo(0, MoveTime);
        ShadowSmall.FadeTo(0, MoveTime);
        ShadowBig.FadeTo(0, MoveTime);
        MessageText.FadeTo(0, TextFadeOutTime);
        MessageText.Node.MoveLocalY(TextOffY, MoveTime).OnComplete(() => MessageContainer.SetActive(false));
    }

    private void KillTweens()
    {
        Tweens.Kill(MessageText);
        Tweens.Kill(MessageText.Node);
        Tweens.Kill(LineObj.Node);
        Tweens.Kill(ShadowSmall);
        Tweens.Kill(ShadowBig);
    }
}

/// <summary>The pictures of a message banner, built by the screen.</summary>
/// <param name="MessageContainer">The banner; shown while a message is on screen.</param>
/// <param name="MessageText">The text line.</param>
/// <param name="LineObj">The line drawn with the text.</param>
/// <param name="ShadowSmall">The tighter shadow behind the text.</param>
/// <param name="ShadowBig">The wide shadow behind the text.</param>
public sealed record BannerParts(Node MessageContainer, Text MessageText, Image LineObj, Image ShadowSmall, Image ShadowBig);
