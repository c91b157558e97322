using Dominoes.Engine.Scene;

namespace Dominoes.Game.Flow;

/// <summary>The node each seat's hand is laid out in, as the screen builds them.</summary>
public sealed record HandHolders(
    Node PlayerHandHolder,
    Node NPC_1_HandHolder,
    Node NPC_1_4P_HandHolder,
    Node NPC_2_4P_HandHolder,
    Node NPC_3_4P_HandHolder);
