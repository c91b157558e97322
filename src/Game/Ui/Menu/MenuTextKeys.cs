/*
 * Gathers the text keys of the menu's labels as constants and lines up the variant names and their
 * descriptions in two parallel lists, whose positions match the numbers of GameVariant: position 1
 * gives AllFive and AllFiveInfo, as GameVariant.AllFive is 1. A reordering has to be made in both
 * lists and the enum together.
 */
namespace Dominoes.Game.Ui.Menu;

/// <summary>The localisation keys of the menu's own labels.</summary>
public static class MenuTextKeys
{
    public const string Title = "Menu.Title";
    public const string Subtitle = "Menu.Subtitle";
    public const string Player = "Menu.Player";
    public const string Draw = "Menu.Draw";
    public const string AllFive = "Menu.AllFive";
    /// <summary>
    /// Labels the variant that GameVariant calls NoDraw, number 2, hence its third place in
    /// Variants.
    /// </summary>
    public const string Block = "Menu.Block";
    public const string DrawInfo = "Menu.DrawInfo";
    public const string AllFiveInfo = "Menu.AllFiveInfo";
    public const string BlockInfo = "Menu.BlockInfo";
    public const string Target = "Menu.Target";
    public const string Players = "Menu.Players";
    public const string TwoPlayers = "Menu.TwoPlayers";
    public const string FourPlayers = "Menu.FourPlayers";
    public const string ContinueTitle = "Menu.ContinueTitle";
    public const string Continue = "Menu.Continue";
    public const string NewGame = "Menu.NewGame";

    /// <summary>The variant names, in variant order.</summary>
    public static IReadOnlyList<string> Variants { get; } = [Draw, AllFive, Block];

    /// <summary>One line about each variant, in variant order.</summary>
    public static IReadOnlyList<string> VariantInfos { get; } = [DrawInfo, AllFiveInfo, BlockInfo];
}
