namespace Dominoes.Game.Flow;

/// <summary>The dealing steps by their case texts.</summary>
public static class DealingSteps
{
    public const string Draw2Player = "Starting_Distribution_For_Draw_2_Player";
    public const string Draw2PlayerNpc1 = "Starting_Distribution_For_Draw_2_Player_NPC_1";
    public const string Draw4Player = "Starting_Distribution_For_Draw_4_Player";
    public const string Draw4Npc1 = "Starting_Distribution_For_Draw_4_NPC_1";
    public const string Draw4Npc2 = "Starting_Distribution_For_Draw_4_NPC_2";
    public const string Draw4Npc3 = "Starting_Distribution_For_Draw_4_NPC_3";
    public const string Draw2Boneyard = "Starting_Distribution_For_Draw_2_Boneyard";
    public const string Draw4Boneyard = "Starting_Distribution_For_Draw_4_Boneyard";
    public const string NoDrawBoneyard = "Starting_Distribution_For_No_Draw_Boneyard";

    private static readonly int TwoPlayerHand = GameModes.Draw_2_Player.HandSize();
    private static readonly int FourPlayerHand = GameModes.Draw_4_Player.HandSize();

    /// <summary>The hand steps: whose hand, and how many tiles fresh.</summary>
    public static IReadOnlyDictionary<string, HandStep> HandSteps { get; } = new Dictionary<string, HandStep>
    {
        [Draw2Player] = new(DominoOwnerShip.Player, TwoPlayerHand),
        [Draw2PlayerNpc1] = new(DominoOwnerShip.NPC_1_For_2_Player, TwoPlayerHand),
        [Draw4Player] = new(DominoOwnerShip.Player, FourPlayerHand),
        [Draw4Npc1] = new(DominoOwnerShip.NPC_1, FourPlayerHand),
        [Draw4Npc2] = new(DominoOwnerShip.NPC_2, FourPlayerHand),
        [Draw4Npc3] = new(DominoOwnerShip.NPC_3, FourPlayerHand),
    };

    /// <summary>One hand step of the deal.</summary>
    /// <param name="Owner">Whose hand it fills.</param>
    /// <param name="FreshCount">Tiles dealt in a fresh hand.</param>
    public sealed record HandStep(DominoOwnerShip Owner, int FreshCount);
}
