namespace Dominoes.Game.Model;

/// <summary>The text form in which a turn owner is stored with a game in progress.</summary>
public static class StoredOwner
{
    /// <summary>The value name of <paramref name="owner"/>.</summary>
    public static string ToText(DominoOwnerShip owner) => owner.ToString();

    /// <summary>
    /// Reads a stored owner: exactly the names of the human and the four computers map to their
    /// values; any other text, the empty text of an absent key included, is the human.
    /// </summary>
    public static DominoOwnerShip Parse(string? text) => text switch
    {
        "Player" => DominoOwnerShip.Player,
        "NPC_1_For_2_Player" => DominoOwnerShip.NPC_1_For_2_Player,
        "NPC_1" => DominoOwnerShip.NPC_1,
        "NPC_2" => DominoOwnerShip.NPC_2,
        "NPC_3" => DominoOwnerShip.NPC_3,
        _ => DominoOwnerShip.Player,
    };
}
