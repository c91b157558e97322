namespace Dominoes.Game.Flow;

/// <summary>Where the game at the table stands; <see cref="GamePlayController.ChangePhase"/> is the one way it moves.</summary>
public enum GamePhase
{
    /// <summary>No hand is dealt or in play: before the first game, and after a game is left.</summary>
    NoHand = 0,

    /// <summary>A hand is being dealt or played.</summary>
    InPlay = 1,

    /// <summary>A hand has just ended: its last tile is settling before the end-of-hand presentation.</summary>
    HandEnding = 2,

    /// <summary>The ended hand is being counted and shown; the next hand is not dealt yet.</summary>
    BetweenHands = 3,

    /// <summary>A total reached the target and the result is shown.</summary>
    GameDecided = 4,
}
