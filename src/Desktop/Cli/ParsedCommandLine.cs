using System.CommandLine;
using Dominoes.Desktop.Host;
using Dominoes.Desktop.Simulate;

namespace Dominoes.Desktop.Cli;

/// <summary>A parsed command line: the window's options or the simulator's request when it is valid, else the errors that refuse it.</summary>
/// <param name="Result">The parse; invoking it opens the window or runs the simulator, or prints the help or the errors.</param>
/// <param name="Options">What the window is asked to do; null for the simulator and when there are errors.</param>
/// <param name="Simulation">What the simulator is asked to play; null for the window and when there are errors.</param>
internal sealed record ParsedCommandLine(ParseResult Result, HostOptions? Options, SimulateRequest? Simulation)
{
    public IReadOnlyList<string> Errors => [.. Result.Errors.Select(e => e.Message)];
}
