using Dominoes.Art.Text;
using Dominoes.Engine.Drawing;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Practice;
using Dominoes.Game.Platform.Logging;
using static Dominoes.Game.Practice.PracticeControlsBuilder;

namespace Dominoes.Game.Tests.Practice;

/// <summary>
/// Every language has its own practice texts, and they fit their boxes on one line: the result's
/// caption as it is, the badge and the result's line, which shrink to fit, by at most a fifth.
/// </summary>
public sealed class PracticeTextTests
{
    public static TheoryData<string> AllLanguages => [.. Languages.All];

    /// <summary>The key, the font size and weight it is shown at, the width of its box, and whether it shrinks to fit.</summary>
    private static readonly (string Key, float Size, bool Bold, float Width, bool Fits)[] Boxes =
    [
        (PracticeTextKeys.Badge, 24, true, 156, true),
        (PracticeTextKeys.ResultCaption, 24, false, 300, false),
        (PracticeTextKeys.NotCounted, 30, true, 240, true),
    ];

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_language_has_its_own_practice_texts_and_they_fit(string language)
    {
        var log = new RecordingCrashLog();
        var only = new Localizer(log, language, name => name == language ? Localizer.OpenBuiltInTable(name) : null);
        var rasterizer = new TextRasterizer();
        foreach (var key in PracticeTextKeys.All)
        {
            Assert.NotEqual(key, only.Get(key));
        }

        foreach (var (key, size, bold, width, fits) in Boxes)
        {
            var text = only.Get(key);
            var measured = rasterizer.Measure(text, new TextStyle(size, bold), default).Width;
            var room = fits ? width * 1.25f : width;
            Assert.True(measured <= room, $"{language} {key} \"{text}\": {measured:0} wide, its box {width:0}");
        }

        Assert.Equal(BadgeSize.X - 24, Boxes[0].Width);
        Assert.Empty(log.Lines);
    }
}
