namespace Dominoes.Game.Ui.Tutorials;

/// <summary>The localisation keys of the tutorial and rules panels' controls (the pages' own are in <see cref="TutorialPageTexts"/>).</summary>
public static class TutorialTextKeys
{
    public const string Next = "Tutorial.Next";
    public const string Back = "Tutorial.Back";
    public const string Play = "Tutorial.Play";
    public const string GotIt = "Tutorial.GotIt";
    public const string Close = "Tutorial.Close";
}
