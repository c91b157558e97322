using Dominoes.Engine.Scene;

namespace Dominoes.Game.Flow;

/// <summary>One hand holder per owner.</summary>
public sealed record HandHolders(
    Node PlayerHandHolder,
    Node NPC_1_HandHolder,
    Node NPC_1_4P_HandHolder,
    Node NPC_2_4P_HandHolder,
    Node NPC_3_4P_HandHolder)
{
    /// <summary>The holder of an owner's hand; none for the table, the boneyard and nobody.</summary>
    public Node? Of(DominoOwnerShip owner) => owner switch
    {
        DominoOwnerShip.Player => PlayerHandHolder,
        DominoOwnerShip.NPC_1_For_2_Player => NPC_1_HandHolder,
        DominoOwnerShip.NPC_1 => NPC_1_4P_HandHolder,
        DominoOwnerShip.NPC_2 => NPC_2_4P_HandHolder,
        DominoOwnerShip.NPC_3 => NPC_3_4P_HandHolder,
        _ => null,
    };
}
