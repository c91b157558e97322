/*
 * Names, as compile-time constants, the keys under which the game screen's label texts are looked
 * up, so a misspelt constant name fails the build, whereas a mistyped key string still compiles
 * and shows up only at lookup.
 */
namespace Dominoes.Game.Ui;

/// <summary>The localisation keys of the game screen's own labels.</summary>
public static class TextKeys
{
    public const string You = "Game.You";
    public const string Computer = "Game.Computer";
    public const string ComputerNumber = "Game.ComputerNumber";
    public const string Paused = "Game.Paused";
    public const string Resume = "Game.Resume";
    public const string Leave = "Game.Leave";
    public const string Abandon = "Game.Abandon";
    public const string Loading = "Game.Loading";
    public const string Rules = "Game.Rules";
    public const string Menu = "Game.Menu";
    /// <summary>
    /// The prefix is Message here, not Game as in the neighbouring keys, so a key cannot be built
    /// by putting "Game." before the constant's name.
    /// </summary>
    public const string RoundOver = "Message.RoundOver";
    public const string Continue = "Game.Continue";
    public const string HandPoints = "Game.HandPoints";
    public const string GameOver = "Game.GameOver";
    public const string YouWon = "Game.YouWon";
    public const string YouLost = "Game.YouLost";
    public const string RankPoints = "Game.RankPoints";
    public const string NewGame = "Game.NewGame";
    public const string Level = "Game.Level";
    public const string Target = "Game.Target";
    /// <summary>
    /// Name and key differ: the string is "Message.Point", so search the texts for that; RankPoints
    /// above is a separate key, "Game.RankPoints".
    /// </summary>
    public const string RankPointsEarned = "Message.Point";
    public const string DealSeed = "Game.DealSeed";
    public const string ShowDeal = "Game.ShowDeal";
    public const string HideDeal = "Game.HideDeal";
    public const string DealTitle = "Game.DealTitle";
    public const string DealBoneyard = "Game.DealBoneyard";
}
