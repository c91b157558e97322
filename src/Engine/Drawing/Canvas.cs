namespace Dominoes.Engine.Drawing;

/// <summary>The portrait screen the game always sees, whatever the window.</summary>
public static class Canvas
{
    public const float Width = 720f;
    public const float Height = 1280f;
}
