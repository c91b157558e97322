
namespace Dominoes.Game.Persistence;

/// <summary>The key suffixes of a stored game in progress; every key is the mode's name followed by one.</summary>
public static class SaveKeys
{
    public const string PlayerDominoCount = "_Player_Domino_Count";
    public const string NpcDominoCount = "_NPC_Domino_Count";
    public const string Npc1DominoCount = "_NPC1_Domino_Count";
    public const string Npc2DominoCount = "_NPC2_Domino_Count";
    public const string Npc3DominoCount = "_NPC3_Domino_Count";
    public const string BoneyardDominoCount = "_Boneyard_Domino_Count";
    public const string TableDominoCount = "_Table_Domino_Count";
    public const string PlayerScore = "_Player_Score";
    public const string NpcScore = "_NPC_Score";
    public const string Npc1Score = "_NPC1_Score";
    public const string Npc2Score = "_NPC2_Score";
    public const string Npc3Score = "_NPC3_Score";
    public const string StartingOwner = "_Starting_Owner";
    public const string PlayerDominoNumbers = "_Player_Domino_Numbers";
    public const string NpcDominoNumbers = "_NPC_Domino_Numbers";
    public const string Npc1DominoNumbers = "_NPC1_Domino_Numbers";
    public const string Npc2DominoNumbers = "_NPC2_Domino_Numbers";
    public const string Npc3DominoNumbers = "_NPC3_Domino_Numbers";
    public const string BoneyardDominoNumbers = "_Boneyard_Domino_Numbers";
    public const string TableDominoNumbers = "_Table_Domino_Numbers";
    public const string TableDominoSides = "_Table_Domino_Sides";
    public const string SaveTime = "_Save_Time";
    public const string Save = "_Save";

    /// <summary>1 when the stored game is a practice game; a game stored without it is not one.</summary>
    public const string Practice = "_Practice";

    /// <summary>The game's record file in the data folder's records, by name.</summary>
    public const string RecordFile = "_Record_File";

    /// <summary>The hand the game's record is at (the last one started there).</summary>
    public const string RecordHand = "_Record_Hand";

    /// <summary>The seed that deals the game's first hand again.</summary>
    public const string DealSeed = "_Deal_Seed";

    /// <summary>The hand in play as it was dealt: each seat's tiles in turn order, then the boneyard, the lists joined by "|".</summary>
    public const string DealtDominoNumbers = "_Dealt_Domino_Numbers";

    /// <summary>The stored key of <paramref name="suffix"/> for <paramref name="mode"/>.</summary>
    public static string Key(GameModes mode, string suffix) => mode + suffix;
}
