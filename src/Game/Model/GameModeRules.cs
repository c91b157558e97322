namespace Dominoes.Game.Model;

/// <summary>What a game mode says about its variant and table size.</summary>
public static class GameModeRules
{
    private static readonly DominoOwnerShip[] s_twoSeats = [DominoOwnerShip.Player, DominoOwnerShip.NPC_1_For_2_Player];
    private static readonly DominoOwnerShip[] s_fourSeats = [DominoOwnerShip.Player, DominoOwnerShip.NPC_1, DominoOwnerShip.NPC_2, DominoOwnerShip.NPC_3];

    public static bool IsTwoPlayer(this GameModes mode) =>
        mode is GameModes.Draw_2_Player or GameModes.All_Five_2_Player or GameModes.No_Draw_2_Player;

    /// <summary>The seats of a table size in turn order, the human first.</summary>
    public static IReadOnlyList<DominoOwnerShip> SeatsInTurnOrder(bool twoPlayer) => twoPlayer ? s_twoSeats : s_fourSeats;

    public static bool IsAllFive(this GameModes mode) => mode is GameModes.All_Five_2_Player or GameModes.All_Five_4_Player;

    /// <summary>The Block variant: no drawing, no boneyard.</summary>
    public static bool IsBlock(this GameModes mode) => mode is GameModes.No_Draw_2_Player or GameModes.No_Draw_4_Player;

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
