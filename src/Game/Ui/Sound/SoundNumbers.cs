namespace Dominoes.Game.Ui.Sound;

/// <summary>The numbers by which the game asks for its sound effects.</summary>
public static class SoundNumbers
{
    /// <summary>A tile is drawn from the boneyard.</summary>
    public const int TileDrawn = 3;

    /// <summary>A button with the click sound is pressed.</summary>
    public const int ButtonClick = 4;

    /// <summary>A tile arrives at its place on the table.</summary>
    public const int TileLands = 5;

    /// <summary>The in-game loading panel's slider step.</summary>
    public const int LoadingStep = 6;

    /// <summary>The end phase of the end-of-hand sequence.</summary>
    public const int HandScored = 7;

    /// <summary>The game is lost.</summary>
    public const int GameLost = 8;

    /// <summary>The human picks up a tile.</summary>
    public const int TilePickedUp = 12;

    /// <summary>The game is won.</summary>
    public const int GameWon = 14;

    /// <summary>All Fives points are credited.</summary>
    public const int PointsCredited = 15;

    /// <summary>The boneyard panel slides onto the screen.</summary>
    public const int BoneyardIn = 17;
}
