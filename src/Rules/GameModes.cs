namespace Dominoes.Rules;

/// <summary>Rule variant and table size. The value name prefixes every stored key of a game in progress.</summary>
public enum GameModes
{
    /// <summary>Draw, the human against one computer.</summary>
    Draw_2_Player = 0,

    /// <summary>Draw, the human against three computers.</summary>
    Draw_4_Player = 1,

    /// <summary>All Fives, the human against one computer.</summary>
    All_Five_2_Player = 2,

    /// <summary>All Fives, the human against three computers.</summary>
    All_Five_4_Player = 3,

    /// <summary>Block (no drawing), the human against one computer.</summary>
    No_Draw_2_Player = 4,

    /// <summary>Block (no drawing), the human against three computers.</summary>
    No_Draw_4_Player = 5,
}
