using System.CommandLine;
using System.CommandLine.Parsing;
using Dominoes.Game.Simulation;

namespace Dominoes.Desktop.CheckStored;

/// <summary>
/// The hidden <c>check-stored</c> verb of the crash test: inspects the stored game of a mode in a
/// data folder, headless, and prints one line, "nothing-stored", "between-hands …",
/// "during-hand …" or "faulty … : the problems"; exit code 1 when faulty.
/// </summary>
internal sealed class CheckStoredVerb
{
    private readonly Option<string> _dataDir;
    private readonly Option<GameModes> _mode;

    public CheckStoredVerb(Func<ArgumentResult, GameModes> mode)
    {
        _dataDir = new Option<string>("--data-dir") { Description = "The data folder whose settings file holds the stored game", Required = true, HelpName = "DIR" };
        _mode = new Option<GameModes>("--mode") { Description = "The game mode whose stored game is inspected", Required = true, CustomParser = mode, HelpName = "MODE" };
        Command = new Command("check-stored", "Inspect the stored game of a mode in a data folder and resume it headless")
        {
            _dataDir, _mode,
        };
        Command.Hidden = true;
        Command.SetAction(parsed => Run(parsed.GetValue(_dataDir)!, parsed.GetValue(_mode), parsed.InvocationConfiguration.Output));
    }

    public Command Command { get; }

    private static int Run(string dataDir, GameModes mode, TextWriter output)
    {
        var report = StoredGameCheckup.Inspect(dataDir, mode);
        output.WriteLine(Line(report));
        return report.Finding == StoredGameFinding.Faulty ? 1 : 0;
    }

    /// <summary>The report in one line: its finding as one word, the stored position, and for a faulty one every problem.</summary>
    internal static string Line(StoredGameReport report)
    {
        var word = report.Finding switch
        {
            StoredGameFinding.NothingStored => "nothing-stored",
            StoredGameFinding.BetweenHands => "between-hands",
            StoredGameFinding.DuringHand => "during-hand",
            _ => "faulty",
        };
        var line = report.State.Length == 0 ? word : $"{word} {report.State}";
        return report.Problems.Count == 0 ? line : $"{line}: {string.Join("; ", report.Problems)}";
    }
}
