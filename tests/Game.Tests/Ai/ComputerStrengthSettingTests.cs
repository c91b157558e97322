/*
 * Checks how ComputerStrengthSetting.Read turns what a settings store holds into a
 * ComputerStrength, with a new in-memory store and recording log for each case. An unknown value
 * has to give Standard and one log line, and the read must leave the stored text as it was. The
 * last test pins the key and the enum names, because those names are also the stored texts.
 */
using Dominoes.Game.Ai;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Tests.Ai;

/// <summary>The stored computer strength: its two texts, Standard when there is none, and a logged Standard for anything else.</summary>
public sealed class ComputerStrengthSettingTests
{
    [Theory]
    [InlineData(null, ComputerStrength.Standard, false)]
    [InlineData("Standard", ComputerStrength.Standard, false)]
    [InlineData("Expert", ComputerStrength.Expert, false)]
    [InlineData("expert", ComputerStrength.Standard, true)]
    [InlineData("Expert ", ComputerStrength.Standard, true)]
    [InlineData("1", ComputerStrength.Standard, true)]
    [InlineData("", ComputerStrength.Standard, true)]
    public void The_stored_text_names_the_strength_and_anything_else_is_logged_as_standard(string? stored, ComputerStrength expected, bool logged)
    {
        var settings = SettingsStore.InMemory();
        // Null leaves the key absent, which is not the same as the empty text: absent reads as
        // Standard silently, empty is logged.
        if (stored is not null)
        {
            settings.SetString(ComputerStrengthSetting.Key, stored);
        }

        var log = new RecordingCrashLog();

        Assert.Equal(expected, ComputerStrengthSetting.Read(settings, log));
        Assert.Equal(logged, log.Lines.Count == 1);
        // Passes on an empty log; otherwise the line has to quote the stored text exactly, so
        // "Expert " keeps its trailing space.
        Assert.All(log.Lines, line => Assert.Contains($"\"{stored}\"", line, StringComparison.Ordinal));
        Assert.Equal(stored, settings.HasKey(ComputerStrengthSetting.Key) ? settings.GetString(ComputerStrengthSetting.Key) : null);
    }

    [Fact]
    public void A_number_under_the_key_is_logged_as_standard()
    {
        var settings = SettingsStore.InMemory();
        settings.SetInt(ComputerStrengthSetting.Key, 1);
        var log = new RecordingCrashLog();

        Assert.Equal(ComputerStrength.Standard, ComputerStrengthSetting.Read(settings, log));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void The_key_and_its_texts_are_the_stored_ones()
    {
        // Written as literals so that renaming the key or an enum member, which would orphan
        // settings already stored, fails here.
        Assert.Equal("COMPUTER_STRENGTH", ComputerStrengthSetting.Key);
        Assert.Equal(["Standard", "Expert"], Enum.GetNames<ComputerStrength>());
    }
}
