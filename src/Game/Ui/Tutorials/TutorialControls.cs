using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.Tutorials;

/// <summary>
/// The tutorial's page controls: Back (not on the first page), Next (on the last page it closes:
/// "Play" before a game, "Got it" from the menu) and a dot per page, the current one bright. In a
/// language read right to left, Next is on the left.
/// </summary>
internal sealed class TutorialControls : Behaviour
{
    private const float DotStep = 28;

    private static readonly Color DotOff = new(1, 1, 1, 0.3f);

    private readonly TutorialHandler _handler;
    private readonly ILocalizer _localizer;
    private readonly Button _back;
    private readonly Button _next;
    private readonly Image[] _dots;

    public TutorialControls(TutorialHandler handler, ILocalizer localizer, Button back, Button next, Image[] dots)
    {
        _handler = handler;
        _localizer = localizer;
        _back = back;
        _next = next;
        _dots = dots;
        handler.PageChanged += Refresh;
    }

    private void Refresh()
    {
        var handler = _handler;
        var forward = _localizer.IsRightToLeft ? -TutorialPanelBuilder.ControlX : TutorialPanelBuilder.ControlX;
        _next.Node.LocalPosition = _next.Node.LocalPosition with { X = forward };
        _back.Node.LocalPosition = _back.Node.LocalPosition with { X = -forward };
        _back.Node.SetActive(handler.PageIndex > 0);
        Label(_back).Value = _localizer.Get(TutorialTextKeys.Back);
        Label(_next).Value = _localizer.Get(
            !handler.OnLastPage ? TutorialTextKeys.Next : handler.openedFromMenu ? TutorialTextKeys.GotIt : TutorialTextKeys.Play);

        // The dots of the pages there are, centred under the page, the first on the side the text starts from.
        var count = handler.PageCount;
        var step = _localizer.IsRightToLeft ? -DotStep : DotStep;
        for (var i = 0; i < _dots.Length; i++)
        {
            var dot = _dots[i];
            dot.Node.SetActive(i < count);
            dot.Node.LocalPosition = dot.Node.LocalPosition with { X = (i - ((count - 1) / 2f)) * step };
            dot.Color = i == handler.PageIndex ? Palette.Gold : DotOff;
        }
    }

    private static Text Label(Button button) => button.Node.GetInChildren<Text>()!;
}
