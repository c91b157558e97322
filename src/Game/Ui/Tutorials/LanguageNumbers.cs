using Dominoes.Game.Platform.Localization;

namespace Dominoes.Game.Ui.Tutorials;

/// <summary>The number of a language in the tutorial and rules picture arrays.</summary>
public static class LanguageNumbers
{
    /// <summary>English 0, Turkish 1, Portuguese 2, Spanish 3, Indonesian 4, Arabic 5, Russian 6, French 7; any other name 0.</summary>
    public static int Of(string languageName)
    {
        for (var i = 0; i < Languages.All.Count; i++)
        {
            if (Languages.All[i] == languageName)
            {
                return i;
            }
        }

        return 0;
    }
}
