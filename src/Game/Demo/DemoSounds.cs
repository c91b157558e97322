namespace Dominoes.Game.Demo;

/// <summary>The sounds the demo plays.</summary>
internal static class DemoSounds
{
    public const string Place = "place";
    public const string Shuffle = "shuffle";
    public const string Click = "click";
}
