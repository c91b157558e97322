using Dominoes.Game.Platform.Localization;

namespace Dominoes.Game.Ui.Tutorials;

/// <summary>A page as shown in one language: an entry of a handler's picture array.</summary>
/// <param name="Page">What the page explains.</param>
/// <param name="Language">The language its texts are in, one of <see cref="Languages.All"/>.</param>
public sealed record TutorialPicture(TutorialPage Page, string Language)
{
    /// <summary>The page in every language, indexed by language number.</summary>
    public static TutorialPicture[] InEveryLanguage(TutorialPage page) =>
        Languages.All.Select(language => new TutorialPicture(page, language)).ToArray();
}
