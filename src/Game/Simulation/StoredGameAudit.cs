namespace Dominoes.Game.Simulation;

/// <summary>
/// What a game stored during a hand must also be, beyond what the store refuses when it reads one
/// (counts against lists, each tile once, the arms, the table the rules would lay): every hand
/// still holds a tile, and the turn is a seat's of the mode.
/// </summary>
internal static class StoredGameAudit
{
    /// <summary>Everything of that wrong with <paramref name="game"/>; empty when it is whole.</summary>
    public static List<string> Problems(Persistence.StoredGame game)
    {
        var problems = new List<string>();
        foreach (var hand in game.Hands.Where(h => h.Tiles.Count == 0))
        {
            problems.Add($"{hand.Owner} holds no tile in a hand stored as still in play");
        }

        if (!Seats.InTurnOrder(game.Mode.IsTwoPlayer()).Contains(game.TurnOwner))
        {
            problems.Add($"the turn is {game.TurnOwner}'s, who has no seat in {game.Mode}");
        }

        return problems;
    }
}
