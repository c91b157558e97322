namespace Dominoes.Rules;

/// <summary>Who holds a tile, and whose turn it is. The value names are stored as text.</summary>
public enum DominoOwnerShip
{
    /// <summary>The table; as a turn owner: replay the restored table tiles.</summary>
    Table = 0,

    /// <summary>Kept for the stored format; boneyard tiles are known by list membership.</summary>
    BoneYard = 1,

    /// <summary>The human.</summary>
    Player = 2,

    /// <summary>The single computer opponent of a two-player mode.</summary>
    NPC_1_For_2_Player = 3,

    /// <summary>First computer of a four-player mode; plays after the human.</summary>
    NPC_1 = 4,

    /// <summary>Second computer; plays after <see cref="NPC_1"/>.</summary>
    NPC_2 = 5,

    /// <summary>Third computer; plays before the human.</summary>
    NPC_3 = 6,

    /// <summary>Nobody: the owner handed to the end of a blocked hand.</summary>
    Collection = 7,
}
