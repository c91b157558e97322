namespace Dominoes.Game.Ui.Tutorials;

/// <summary>
/// One page of the rules pictures: the tutorial pages of each variant and the one rules page of
/// each variant. A page names its texts; its illustration is drawn by <see cref="TutorialIllustration"/>.
/// </summary>
public enum TutorialPage
{
    DrawMatch,
    DrawBoneyard,
    DrawWinning,
    AllFiveScoring,
    AllFiveSpinner,
    AllFiveHandEnd,
    BlockPassing,
    BlockBlocked,
    DrawRules,
    AllFiveRules,
    BlockRules,
}

/// <summary>The localisation keys of a page's title and text.</summary>
public static class TutorialPageTexts
{
    /// <summary>The key of the page's heading, e.g. "Tutorial.DrawMatch.Title".</summary>
    public static string TitleKey(this TutorialPage page) => $"Tutorial.{page}.Title";

    /// <summary>The key of the page's explanation, e.g. "Tutorial.DrawMatch.Body".</summary>
    public static string BodyKey(this TutorialPage page) => $"Tutorial.{page}.Body";
}
