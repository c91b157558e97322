namespace Dominoes.Game.Demo;

/// <summary>The text keys the demo shows.</summary>
internal static class DemoTexts
{
    public const string Start = "Message.Start";
}
