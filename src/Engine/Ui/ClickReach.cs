using System.Numerics;
using Dominoes.Engine.Input;
using Dominoes.Engine.Scene;

namespace Dominoes.Engine.Ui;

/// <summary>Whether a click would reach a button or a text field now, as the pointer's routing decides it.</summary>
public static class ClickReach
{
    /// <summary>
    /// Whether a click at the centre of <paramref name="control"/>'s node would reach it now: it is
    /// on and interactable, and nothing above it catches the press first. A control of a scrolling
    /// list counts while the list itself can be reached, wherever it is scrolled to.
    /// </summary>
    public static bool Reaches(Behaviour control)
    {
        if (!Usable(control))
        {
            return false;
        }

        return Clicks(control.Node, control) || (ListOf(control) is { } list && IsUnder(Hit(list.Node), list.Node));
    }

    /// <summary>The control is on and takes presses.</summary>
    internal static bool Usable(Behaviour control) =>
        control.IsActiveAndEnabled && control is not Button { Interactable: false } && control is not InputField { Interactable: false };

    /// <summary>Whether a click at the centre of <paramref name="at"/> goes to <paramref name="control"/>.</summary>
    internal static bool Clicks(Node at, Behaviour control)
    {
        for (var n = Hit(at); n is not null; n = n.Parent)
        {
            var behaviours = n.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (TakesLike(behaviours[i], control) && behaviours[i].IsActiveAndEnabled)
                {
                    return ReferenceEquals(behaviours[i], control);
                }
            }
        }

        return false;
    }

    // A text field takes the press itself (to place its caret), a button the click: the first of
    // that kind under the pointer is the one the pointer reaches.
    private static bool TakesLike(Behaviour behaviour, Behaviour control) =>
        control is InputField ? behaviour is IPointerDownHandler : behaviour is IPointerClickHandler;

    private static Node? Hit(Node at)
    {
        var centre = at.Position;
        return at.Scene?.Raycast(new Vector2(centre.X, centre.Y));
    }

    /// <summary>The scrolling list whose content holds <paramref name="control"/>, if any.</summary>
    private static ScrollView? ListOf(Behaviour control)
    {
        for (var n = control.Node.Parent; n is not null; n = n.Parent)
        {
            if (n.Get<ScrollView>() is { IsActiveAndEnabled: true } list && IsUnder(control.Node, list.Content))
            {
                return list;
            }
        }

        return null;
    }

    private static bool IsUnder(Node? node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Scrolls the list of the newly focused control, if it lies outside the list's window, to bring it in.</summary>
    internal static void Reveal(Behaviour? control)
    {
        if (control is not null && ListOf(control) is { } list && !Clicks(control.Node, control))
        {
            var centre = control.Node.Position;
            list.ScrollIntoView(list.Content.ScreenToLocal(new Vector2(centre.X, centre.Y)));
        }
    }
}
