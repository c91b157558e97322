using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Ui.Animations;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Online;

/// <summary>
/// Builds the online record's short notices: one hidden dark pill each in the lower part of
/// the screen, a gold dot and up to two lines of text, under one holder that lets every press through.
/// </summary>
internal static class LoggedMessageBuilder
{
    public const string HolderName = "LoggedMessages";

    /// <summary>The pill of a notice.</summary>
    public static readonly Vector2 NoticeSize = new(620, 104);

    /// <summary>The box of a notice's text: two lines of <see cref="FontSize"/>.</summary>
    public static readonly Vector2 TextBox = new(520, 84);

    /// <summary>The size of a notice's text.</summary>
    public const float FontSize = 26;

    private static readonly Vector2 NoticePlace = new(0, -360);
    private static readonly Color Pill = new(0.02f, 0.09f, 0.07f, 0.96f);

    /// <summary>The holder, the last child of <paramref name="parent"/>, and its notices in the order of <see cref="OnlineTextKeys.All"/>.</summary>
    public static (Node Holder, IReadOnlyList<Node> Notices) Build(Node parent, ILocalizer localizer)
    {
        var holder = UiFactory.Place(parent, HolderName, new Vector2(Canvas.Width, Canvas.Height), Vector2.Zero);
        var side = localizer.IsRightToLeft ? -1 : 1;
        var notices = new List<Node>(OnlineTextKeys.All.Count);
        foreach (var key in OnlineTextKeys.All)
        {
            var notice = UiFactory.Picture(holder, key, SpriteKeys.Pill, NoticeSize, NoticePlace, Pill).Node;
            UiFactory.Picture(notice, "Dot", SpriteKeys.Circle, new Vector2(18, 18), new Vector2(-side * ((NoticeSize.X / 2) - 40), 0), Palette.Gold);
            var text = UiFactory.Label(notice, "Text", TextBox, new Vector2(side * 14, 0), FontSize, Palette.Ink, bold: false);
            text.Wrap = true;
            text.Value = localizer.Get(key);
            if (localizer.IsRightToLeft)
            {
                text.Node.Add(new ChangeFontScript()).UseForArabicLetters();
            }

            notice.SetActive(false);
            notices.Add(notice);
        }

        return (holder, notices);
    }
}
