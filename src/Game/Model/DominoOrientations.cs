namespace Dominoes.Game.Model;

/// <summary>How a tile lies now.</summary>
public enum DominoOrientations
{
    NotSpecified = 0,
    Horizontal = 1,
    Vertical = 2,
}
