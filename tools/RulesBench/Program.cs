using System.Diagnostics;
using Dominoes.Rules;
using Dominoes.Rules.Play;
using Dominoes.Rules.Policies;
using Dominoes.Tools.RulesBench;

// Plays random hands of each mode with the rules core on this thread and prints hands per second
// and the bytes each hand allocates. Usage: RulesBench [hands per mode, 200000] [seed, 1]
// With "decisions" first, times a policy's decisions instead: RulesBench decisions [policy, Expert] [games per mode, 20] [seed, 1]
if (args.Length > 0 && args[0] == "decisions")
{
    var measured = SeatPolicies.Expert;
    var timedGames = 20;
    var from = 1;
    if ((args.Length > 1 && !SeatPolicy.TryParse(args[1], out measured)) || (args.Length > 2 && !int.TryParse(args[2], out timedGames))
        || (args.Length > 3 && !int.TryParse(args[3], out from)) || timedGames <= 0)
    {
        Console.Error.WriteLine("usage: RulesBench decisions [policy] [games per mode] [seed]");
        return 2;
    }

    DecisionTimes.Run(measured, timedGames, from);
    return 0;
}

var hands = 200_000;
var seed = 1;
if ((args.Length > 0 && !int.TryParse(args[0], out hands)) || (args.Length > 1 && !int.TryParse(args[1], out seed)) || hands <= 0)
{
    Console.Error.WriteLine("usage: RulesBench [hands per mode] [seed]");
    return 2;
}

var player = new HandPlayer(seed);
var modes = Enum.GetValues<GameModes>();
Console.WriteLine($"rules bench: {hands} hands per mode, seed {seed}, one thread");
foreach (var mode in modes)
{
    // Warm up so the timed hands run the optimised code.
    for (var i = 0; i < 2_000; i++)
    {
        player.Play(mode);
    }

    var tiles = 0L;
    var blocked = 0;
    var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
    var clock = Stopwatch.StartNew();
    for (var i = 0; i < hands; i++)
    {
        var outcome = player.Play(mode);
        tiles += player.TilesLaid;
        blocked += outcome.Blocked ? 1 : 0;
    }

    clock.Stop();
    var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
    Console.WriteLine(
        $"{mode,-18} {hands / clock.Elapsed.TotalSeconds,12:N0} hands/s  {(double)bytes / hands,6:F1} bytes/hand  " +
        $"({(double)tiles / hands:F1} tiles laid a hand, {100.0 * blocked / hands:F0}% blocked, {clock.Elapsed.TotalMilliseconds:F0} ms)");
}

// About as many games as hands: a game of 50 points takes two to six hands.
var games = hands / 4;
Console.WriteLine($"rules games: {games} games per mode from seed {seed}, Medium_For_Regular computers, Random human seat, no record");
foreach (var mode in modes)
{
    var computer = SeatPolicy.For(AIDifficulties.Medium_For_Regular);
    var game = new RulesGame(mode, [SeatPolicy.For(SeatPolicies.Random), computer, computer, computer]);
    var counter = new PlayCounter();
    for (var g = 0; g < 500; g++)
    {
        game.Play(50, new GameStreams(seed + g), counter);
    }

    counter = new PlayCounter();
    var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
    var clock = Stopwatch.StartNew();
    for (var g = 0; g < games; g++)
    {
        game.Play(50, new GameStreams(seed + g), counter);
    }

    clock.Stop();
    var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
    Console.WriteLine(
        $"{mode,-18} {counter.Hands / clock.Elapsed.TotalSeconds,12:N0} hands/s  {(double)bytes / counter.Hands,6:F1} bytes/hand  " +
        $"({(double)counter.Hands / games:F1} hands a game, {(double)counter.Turns / counter.Hands:F1} turns a hand, {clock.Elapsed.TotalMilliseconds:F0} ms)");
}

return 0;
