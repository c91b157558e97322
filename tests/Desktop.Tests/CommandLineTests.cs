using Dominoes.Desktop.Cli;
using Dominoes.Desktop.Host;

namespace Dominoes.Desktop.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--after", "-1")]
    [InlineData("--quit-after", "-0.5")]
    [InlineData("--benchmark-frames", "0")]
    [InlineData("--no-such-option")]
    public void Bad_options_are_refused_before_any_window_opens(params string[] args)
    {
        var error = Console.Error;
        var output = Console.Out;
        try
        {
            Console.SetError(TextWriter.Null);
            Console.SetOut(TextWriter.Null);
            Assert.NotEqual(0, CommandLine.Run(args));
        }
        finally
        {
            Console.SetError(error);
            Console.SetOut(output);
        }
    }

    [Theory]
    [InlineData(null, null, "no display")]
    [InlineData(":0", null, null)]
    [InlineData(null, "wayland-0", null)]
    [InlineData("  ", "", "no display")]
    public void The_display_check_needs_an_x11_or_wayland_display(string? x11, string? wayland, string? problem)
    {
        var found = DisplayCheck.Problem(name => name == "DISPLAY" ? x11 : name == "WAYLAND_DISPLAY" ? wayland : null, usesX11OrWayland: true);

        if (problem is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.StartsWith(problem, found);
        }
    }
}
