namespace Dominoes.Rules;

/// <summary>
/// The seats at the table and their order. A two-player table seats the human and
/// <see cref="DominoOwnerShip.NPC_1_For_2_Player"/>; a four-player table the human and
/// <see cref="DominoOwnerShip.NPC_1"/> to <see cref="DominoOwnerShip.NPC_3"/>, in that turn order.
/// Scores are kept in four slots: 0 the human, 1 the first computer of either table, 2 and 3 the others.
/// </summary>
public static class Seats
{
    /// <summary>Score slots a table has at most.</summary>
    public const int SlotCount = 4;

    private static readonly DominoOwnerShip[] s_two = [DominoOwnerShip.Player, DominoOwnerShip.NPC_1_For_2_Player];
    private static readonly DominoOwnerShip[] s_four = [DominoOwnerShip.Player, DominoOwnerShip.NPC_1, DominoOwnerShip.NPC_2, DominoOwnerShip.NPC_3];

    // The score slot by owner value: the table, the boneyard and nobody have none.
    private static readonly sbyte[] s_slots = [-1, -1, 0, 1, 1, 2, 3, -1];

    /// <summary>The seats of a table size in turn order, the human first.</summary>
    public static IReadOnlyList<DominoOwnerShip> InTurnOrder(bool twoPlayer) => twoPlayer ? s_two : s_four;

    /// <summary>Who moves after <paramref name="owner"/>: the two seats alternate, or the four go round.</summary>
    public static DominoOwnerShip Next(DominoOwnerShip owner, bool twoPlayer) => owner switch
    {
        DominoOwnerShip.Player => twoPlayer ? DominoOwnerShip.NPC_1_For_2_Player : DominoOwnerShip.NPC_1,
        DominoOwnerShip.NPC_1 => DominoOwnerShip.NPC_2,
        DominoOwnerShip.NPC_2 => DominoOwnerShip.NPC_3,
        _ => DominoOwnerShip.Player,
    };

    /// <summary>True for the human and the four computers; false for the table, the boneyard and nobody.</summary>
    public static bool IsSeat(DominoOwnerShip owner) => SlotOf(owner) >= 0;

    /// <summary>True for a computer opponent of either table.</summary>
    public static bool IsComputer(DominoOwnerShip owner) => SlotOf(owner) > 0;

    /// <summary>True for a computer of the four-player table.</summary>
    public static bool IsFourPlayerComputer(DominoOwnerShip owner) => owner is DominoOwnerShip.NPC_1 or DominoOwnerShip.NPC_2 or DominoOwnerShip.NPC_3;

    /// <summary>The score slot of a seat; −1 for anyone else.</summary>
    public static int SlotOf(DominoOwnerShip owner) => (uint)owner < (uint)s_slots.Length ? s_slots[(int)owner] : -1;

    /// <summary>The seat of a score slot at a table of the given size.</summary>
    public static DominoOwnerShip OfSlot(int slot, bool twoPlayer) => slot switch
    {
        0 => DominoOwnerShip.Player,
        1 => twoPlayer ? DominoOwnerShip.NPC_1_For_2_Player : DominoOwnerShip.NPC_1,
        2 => DominoOwnerShip.NPC_2,
        3 => DominoOwnerShip.NPC_3,
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "a table has four score slots"),
    };
}
