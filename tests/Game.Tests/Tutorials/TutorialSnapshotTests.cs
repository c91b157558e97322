namespace Dominoes.Game.Tests.Tutorials;

/// <summary>Pictures of the tutorial pages to look at: every variant's pages in English, Turkish and Arabic.</summary>
public sealed class TutorialSnapshotTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Turkish")]
    [InlineData("Arabic")]
    public void Pages(string language)
    {
        var game = TutorialFixtures.ScreenWithoutGame(language);
        var tutorial = game.Table.Tutorial;
        foreach (var (mode, variant) in new[] { (GameModes.Draw_2_Player, "draw"), (GameModes.All_Five_2_Player, "all-five"), (GameModes.No_Draw_2_Player, "block") })
        {
            tutorial.Open(mode, fromMenu: true);
            for (var page = 0; page < tutorial.PageCount; page++)
            {
                game.Clock.StepFrames(1);
                game.Snapshot($"tutorial-{variant}-{page + 1}-{language}");
                if (!tutorial.OnLastPage)
                {
                    tutorial.NextPage();
                }
            }
        }
    }
}
