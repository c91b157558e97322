/*
 * Command lines are given as one string a row, split into arguments and handed either to
 * CommandLine.Parse, whose result carries options and errors, or to CommandLine.Run, which also
 * writes output and returns an exit code. In the Parse tests a good line gives no errors and the
 * expected option values, while a bad one gives null options and a message. The display check is
 * tested apart from the command line, with real Unix sockets in a temporary folder and a made-up
 * environment.
 */
using System.Net.Sockets;
using Dominoes.Desktop.Cli;
using Dominoes.Desktop.Host;
using Dominoes.Game.Ai;

namespace Dominoes.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// The expected text is searched for inside the message, so a row may hold all of it or just a
    /// part. The number rows sit near the limits: 0 seconds is accepted by another test here while
    /// -0.5 is refused, and 0 benchmark frames are too few.
    /// </summary>
    [Theory]
    [InlineData("--after -1", "--after takes a number of seconds of 0 or more, not '-1'")]
    [InlineData("--after soon", "--after takes a number of seconds of 0 or more, not 'soon'")]
    [InlineData("--quit-after -0.5", "--quit-after takes a number of seconds of 0 or more, not '-0.5'")]
    [InlineData("--benchmark-frames 0", "--benchmark-frames takes a positive number of frames, not '0'")]
    [InlineData("--benchmark-frames 2.5", "--benchmark-frames takes a positive number of frames, not '2.5'")]
    [InlineData("--no-such-option", "'--no-such-option'")]
    [InlineData("--mode Draw_3_Player", "no game mode 'Draw_3_Player'; the modes are Draw_2_Player, Draw_4_Player, All_Five_2_Player, All_Five_4_Player, No_Draw_2_Player, No_Draw_4_Player")]
    [InlineData("--mode draw_2_player", "no game mode 'draw_2_player'")]
    [InlineData("--table-demo Draw", "--table-demo: no game mode 'Draw'")]
    [InlineData("--seed 1.5", "--seed takes a whole number, not '1.5'")]
    [InlineData("--server ftp://127.0.0.1:5080", "--server takes an absolute http or https address, not 'ftp://127.0.0.1:5080'")]
    [InlineData("--server 127.0.0.1:5080", "--server takes an absolute http or https address, not '127.0.0.1:5080'")]
    [InlineData("--server /srv/dominoes", "--server takes an absolute http or https address, not '/srv/dominoes'")]
    public void Bad_options_are_refused_with_a_message_and_no_window_options(string args, string expected)
    {
        var parsed = CommandLine.Parse(args.Split(' '));

        Assert.Null(parsed.Options);
        Assert.Contains(parsed.Errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    // Run through the real parser and invocation; arguments are separated by '|' so an empty one can be given.
    [Theory]
    [InlineData("--help|--seed|abc", 0, "Description:")]
    [InlineData("simulate|--help|--games|0", 0, "Description:")]
    [InlineData("@/dev/zero", 1, "Unrecognized command or argument '@/dev/zero'")]
    [InlineData("@/tmp", 1, "Unrecognized command or argument '@/tmp'")]
    [InlineData("--data-dir|", 1, "--data-dir takes a folder, not an empty name")]
    [InlineData("--data-dir| ", 1, "--data-dir takes a folder, not an empty name")]
    [InlineData("simulate|--seed|2147483647|--games|2", 1, "--seed 2147483647 with --games 2 would go past the largest seed, 2147483647")]
    [InlineData("simulate|--games|2|--seed|2147483646|--record|/nonexistent/r.jsonl", 1, "cannot write the game record to '/nonexistent/r.jsonl'")]
    public void A_command_line_ends_in_help_or_a_clear_message_and_never_an_exception(string args, int code, string expected)
    {
        // The two seed rows lie on either side of the limit. Seed 2147483647 with 2 games would
        // need 2147483648 and is refused; 2147483646 with 2 games ends exactly on the largest int,
        // gets past that check and fails at the record path instead.
        var (output, error) = (new StringWriter(), new StringWriter());

        // Split keeps empty entries here, so "--data-dir|" becomes two arguments, the second an
        // empty string; dropping empties would turn that row into an option without a value.
        var exit = CommandLine.Run(args.Split('|'), output, error);

        Assert.Equal(code, exit);
        Assert.Contains(expected, output.ToString() + error.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", error.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The first row fixes the defaults: 3 seconds for after, null or false for the rest. Zero is a
    /// value of its own, so "--quit-after 0" gives 0.0 and not null.
    /// </summary>
    [Theory]
    [InlineData("", null, null, 3.0, null, null, false, false)]
    [InlineData("--data-dir /tmp/d --screenshot shot.png --after 4 --quit-after 4.5", "/tmp/d", "shot.png", 4.0, 4.5, null, false, false)]
    [InlineData("--after 0 --quit-after 0", null, null, 0.0, 0.0, null, false, false)]
    [InlineData("--benchmark-frames 600 --bare", null, null, 3.0, null, 600, true, false)]
    [InlineData("--launch-time --bare", null, null, 3.0, null, null, true, true)]
    public void A_good_command_line_gives_the_window_what_it_asks_for(
        string args, string? dataDir, string? screenshot, double after, double? quitAfter, int? frames, bool bare, bool launchTime)
    {
        // Splitting an empty string on a space gives one empty argument; removing empties gives no
        // arguments, which is what the first row means.
        var parsed = CommandLine.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Empty(parsed.Errors);
        // The whole options value is compared, so an option that changed some other setting as
        // well would fail its row.
        Assert.Equal(new HostOptions(dataDir, screenshot, after, quitAfter, frames, bare) { LaunchTime = launchTime }, parsed.Options);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("--server http://127.0.0.1:5080", "http://127.0.0.1:5080/")]
    [InlineData("--server https://dominoes.example/records/ --mode Draw_2_Player", "https://dominoes.example/records/")]
    public void The_server_option_points_the_run_at_our_server(string args, string? server)
    {
        var parsed = CommandLine.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Empty(parsed.Errors);
        // AbsoluteUri is the normalised form, so the address without a path gains a closing slash.
        // With no --server, Server is null and the ?. passes that null on.
        Assert.Equal(server, parsed.Options!.Server?.AbsoluteUri);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("--mode Draw_4_Player", GameModes.Draw_4_Player)]
    [InlineData("--mode No_Draw_2_Player", GameModes.No_Draw_2_Player)]
    public void The_mode_names_the_game_the_window_starts_into(string args, GameModes? mode)
    {
        var parsed = CommandLine.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Empty(parsed.Errors);
        Assert.Equal(mode, parsed.Options!.Mode);
    }

    /// <summary>
    /// Scene names are matched without regard to case ("menu" gives Menu, "replay" gives Replay),
    /// unlike mode names, where "draw_2_player" is refused.
    /// </summary>
    [Theory]
    [InlineData("--benchmark-frames 600", null)]
    [InlineData("--benchmark-frames 600 --bench-scene menu", "Menu")]
    [InlineData("--benchmark-frames 600 --bench-scene MenuAtRest", "MenuAtRest")]
    [InlineData("--benchmark-frames 600 --bench-scene Result", "Result")]
    [InlineData("--benchmark-frames 600 --bench-scene replay --replay game.jsonl", "Replay")]
    public void A_bench_scene_is_named_for_the_benchmark(string args, string? scene)
    {
        var parsed = CommandLine.Parse(args.Split(' '));

        Assert.Empty(parsed.Errors);
        Assert.Equal(scene, parsed.Options!.BenchScene?.ToString());
    }

    /// <summary>
    /// The flag may stand before or after --mode, and a mode without it leaves Resume false.
    /// </summary>
    [Theory]
    [InlineData("--mode All_Five_4_Player --resume", GameModes.All_Five_4_Player, true)]
    [InlineData("--resume --mode No_Draw_2_Player --autoplay", GameModes.No_Draw_2_Player, true)]
    [InlineData("--mode Draw_4_Player", GameModes.Draw_4_Player, false)]
    public void Resume_asks_for_the_stored_game_of_the_mode(string args, GameModes mode, bool resume)
    {
        var parsed = CommandLine.Parse(args.Split(' '));

        Assert.Empty(parsed.Errors);
        Assert.Equal(mode, parsed.Options!.Mode);
        Assert.Equal(resume, parsed.Options.Resume);
    }

    /// <summary>
    /// Giving --mode does not set TableDemo, and -3 is read as the value of --seed although it
    /// begins with a dash.
    /// </summary>
    [Theory]
    [InlineData("--table-demo All_Five_4_Player --seed 7", GameModes.All_Five_4_Player, 7)]
    [InlineData("--mode Draw_4_Player --seed -3", null, -3)]
    [InlineData("--table-demo No_Draw_2_Player", GameModes.No_Draw_2_Player, null)]
    public void The_table_demo_and_the_seed_are_passed_on(string args, GameModes? demo, int? seed)
    {
        var parsed = CommandLine.Parse(args.Split(' '));

        Assert.Empty(parsed.Errors);
        Assert.Equal(demo, parsed.Options!.TableDemo);
        Assert.Equal(seed, parsed.Options.Seed);
    }

    /// <summary>
    /// A null problem means that the check passes. Blank values count as unset, so "  " and "" give
    /// the plain "no display". One display that answers is enough: ":4242" with "wayland-7" passes
    /// although ":4242" alone does not.
    /// </summary>
    [Theory]
    [InlineData(null, null, "no display")]
    [InlineData(":7", null, null)]
    [InlineData("unix:7.0", null, null)]
    [InlineData(null, "wayland-7", null)]
    [InlineData("  ", "", "no display")]
    [InlineData(":4242", null, "no display: DISPLAY ':4242' cannot be reached")]
    [InlineData("nonsense", null, "no display: DISPLAY 'nonsense' cannot be reached")]
    [InlineData(null, "wayland-9", "no display: WAYLAND_DISPLAY 'wayland-9' cannot be reached")]
    [InlineData(":4242", "wayland-9", "no display: DISPLAY ':4242' nor WAYLAND_DISPLAY 'wayland-9' cannot be reached")]
    [InlineData(":4242", "wayland-7", null)]
    public void The_display_check_needs_an_x11_or_wayland_display_that_answers(string? x11, string? wayland, string? problem)
    {
        // A folder standing in for the X socket folder and the runtime folder: display 7 and "wayland-7" answer.
        var folder = Directory.CreateTempSubdirectory("dominoes-display-");
        // The file name follows from the display number: ":7" and "unix:7.0" both lead to X7 in
        // this folder, while ":4242" has no socket here.
        using var x = Listen(Path.Combine(folder.FullName, "X7"));
        using var w = Listen(Path.Combine(folder.FullName, "wayland-7"));
        try
        {
            // Replaces the process's variables, so the display of the machine running the test has
            // no influence. The runtime folder is the temporary one, which is how "wayland-7" is
            // found.
            string? Environment(string name) => name switch
            {
                "DISPLAY" => x11,
                "WAYLAND_DISPLAY" => wayland,
                "XDG_RUNTIME_DIR" => folder.FullName,
                _ => null,
            };

            var found = DisplayCheck.Problem(Environment, usesX11OrWayland: true, new DisplaySockets(folder.FullName, TimeSpan.FromSeconds(1)));

            if (problem is null)
            {
                Assert.Null(found);
            }
            else
            {
                Assert.StartsWith(problem, found);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Bind creates the socket file and Listen lets a connection to it succeed, even though nothing
    /// here accepts it. The caller owns the socket and must dispose of it.
    /// </summary>
    private static Socket Listen(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(path));
        socket.Listen();
        return socket;
    }

    /// <summary>A difficulty plays at Standard strength for the run, Expert plays the Expert; with neither the window takes the stored strength.</summary>
    [Theory]
    [InlineData("", null, null)]
    [InlineData("--difficulty Expert", ComputerStrength.Expert, null)]
    [InlineData("--difficulty Medium_For_Allfive", ComputerStrength.Standard, AIDifficulties.Medium_For_Allfive)]
    [InlineData("--difficulty Easy --mode Draw_4_Player", ComputerStrength.Standard, AIDifficulties.Easy)]
    public void The_difficulty_names_the_computers_strength_and_level(string args, ComputerStrength? strength, AIDifficulties? difficulty)
    {
        var parsed = CommandLine.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Empty(parsed.Errors);
        Assert.Equal((strength, difficulty), (parsed.Options!.Strength, parsed.Options.Difficulty));
    }

    /// <summary>
    /// Case matters, so "expert" is refused. Standard is the strength that the other levels play
    /// at, not a name that can be asked for.
    /// </summary>
    [Theory]
    [InlineData("--difficulty expert", "--difficulty: no difficulty 'expert'; the difficulties are Easy, Medium_For_Regular, Medium_For_Allfive, Hard_For_Regular, Hard_For_Allfive, Expert")]
    [InlineData("--difficulty Standard", "--difficulty: no difficulty 'Standard'")]
    public void An_unknown_difficulty_is_refused_with_the_names_it_takes(string args, string expected)
    {
        var parsed = CommandLine.Parse(args.Split(' '));

        Assert.Null(parsed.Options);
        Assert.Contains(parsed.Errors, e => e.Contains(expected, StringComparison.Ordinal));
    }
}
