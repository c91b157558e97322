using System.Globalization;
using System.Text.Json;
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Simulation;

/// <summary>
/// Inspects the stored game of a mode in a data folder as a crash left it: the settings file is
/// read as the game reads it, without changing anything in the folder; the stored game is read
/// through the game's own store (which refuses a damaged one), checked for what the store does
/// not check (<see cref="StoredGameAudit"/>) and resumed headless (<see cref="ResumeProbe"/>).
/// </summary>
public static class StoredGameCheckup
{
    /// <summary>Inspects the stored game of <paramref name="mode"/> in <paramref name="dataFolder"/>.</summary>
    public static StoredGameReport Inspect(string dataFolder, GameModes mode)
    {
        var path = Path.Combine(dataFolder, SettingsStore.FileName);
        if (!File.Exists(path))
        {
            return new(StoredGameFinding.NothingStored, "", []);
        }

        var services = PlatformServices.CreateHeadless();
        var skipped = new List<string>();
        try
        {
            var values = SettingsDocument.Parse(File.ReadAllBytes(path), (key, held) => skipped.Add($"the key \"{key}\" holds {held}"));
            foreach (var (key, value) in values)
            {
                if (value is int number)
                {
                    services.Settings.SetInt(key, number);
                }
                else
                {
                    services.Settings.SetString(key, (string)value);
                }
            }
        }
        catch (JsonException e)
        {
            return Faulty("", [$"{SettingsStore.FileName} is not a valid document: {e.Message}"]);
        }

        if (skipped.Count > 0)
        {
            return Faulty("", [.. skipped]);
        }

        return Inspect(services, mode);
    }

    /// <summary>Inspects the stored game of <paramref name="mode"/> in <paramref name="services"/>' settings (headless services).</summary>
    internal static StoredGameReport Inspect(PlatformServices services, GameModes mode)
    {
        var store = new SavedGameStore(services.Settings, services.Device, services.CrashLog, new ProgressLog(services.Progress));
        if (!store.Exists(mode))
        {
            return new(StoredGameFinding.NothingStored, "", []);
        }

        if (store.IsBetweenHands(mode))
        {
            var totals = store.Totals(mode);
            var between = "totals " + string.Join("/", totals);
            var problems = ResumeProbe.BetweenHands(services, mode, totals);
            return problems.Count == 0 ? new(StoredGameFinding.BetweenHands, between, []) : Faulty(between, problems);
        }

        var game = store.Read(mode);
        if (game is null)
        {
            var log = (RecordingCrashLog)services.CrashLog;
            return Faulty("unreadable", [.. log.Lines.Select(l => "refused: " + l).DefaultIfEmpty("refused without a reason logged")]);
        }

        var state = State(game);
        var found = StoredGameAudit.Problems(game);
        found.AddRange(ResumeProbe.DuringHand(services, game));
        return found.Count == 0 ? new(StoredGameFinding.DuringHand, state, []) : Faulty(state, found);
    }

    /// <summary>"table 6, boneyard 4, hands 4/3, totals 0/15, turn Player".</summary>
    private static string State(StoredGame game) => string.Create(
        CultureInfo.InvariantCulture,
        $"table {game.Table.Count}, boneyard {game.Boneyard.Count}, hands {string.Join("/", game.Hands.Select(h => h.Tiles.Count))}, totals {string.Join("/", game.Totals)}, turn {game.TurnOwner}");

    private static StoredGameReport Faulty(string state, List<string> problems) => new(StoredGameFinding.Faulty, state, problems);
}
