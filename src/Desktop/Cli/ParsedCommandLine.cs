using System.CommandLine;
using Dominoes.Desktop.Host;

namespace Dominoes.Desktop.Cli;

/// <summary>A parsed command line: the window's options when it is valid, else the errors that refuse it.</summary>
/// <param name="Result">The parse; invoking it opens the window, or prints the help or the errors.</param>
/// <param name="Options">What the window is asked to do; null when there are errors.</param>
internal sealed record ParsedCommandLine(ParseResult Result, HostOptions? Options)
{
    public IReadOnlyList<string> Errors => [.. Result.Errors.Select(e => e.Message)];
}
