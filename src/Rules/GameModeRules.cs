namespace Dominoes.Rules;

/// <summary>What a game mode says about its variant and table size.</summary>
public static class GameModeRules
{
    public static bool IsTwoPlayer(this GameModes mode) =>
        mode is GameModes.Draw_2_Player or GameModes.All_Five_2_Player or GameModes.No_Draw_2_Player;

    public static bool IsAllFive(this GameModes mode) => mode is GameModes.All_Five_2_Player or GameModes.All_Five_4_Player;

    /// <summary>The Block variant: no drawing, no boneyard.</summary>
    public static bool IsBlock(this GameModes mode) => mode is GameModes.No_Draw_2_Player or GameModes.No_Draw_4_Player;

    /// <summary>Tiles dealt to each seat of a fresh hand: 7 at a two-player table, 5 at a four-player one.</summary>
    public static int HandSize(this GameModes mode) => mode.IsTwoPlayer() ? 7 : 5;

    /// <summary>Tiles left in the boneyard after a fresh deal; none in Block, whose spare tiles take no part in the hand.</summary>
    public static int BoneyardSize(this GameModes mode) =>
        mode.IsBlock() ? 0 : TileSet.Size - (mode.HandSize() * (mode.IsTwoPlayer() ? 2 : 4));

    public static Players TableSize(this GameModes mode) => mode.IsTwoPlayer() ? Players.Two_Player : Players.Four_Player;

    /// <summary>Reads a mode by its value name, letter for letter.</summary>
    public static bool TryParse(string? name, out GameModes mode)
    {
        foreach (var candidate in Enum.GetValues<GameModes>())
        {
            if (candidate.ToString() == name)
            {
                mode = candidate;
                return true;
            }
        }

        mode = default;
        return false;
    }
}
