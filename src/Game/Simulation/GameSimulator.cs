using System.Diagnostics;
using Dominoes.Engine.Timing;
using Dominoes.Game.Autoplay;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Scoring;

namespace Dominoes.Game.Simulation;

/// <summary>
/// Plays whole games headless: each game is a fresh scene on a manual clock that skips idle time,
/// with the human's seat played by the autoplayer through pointer events, hand after hand (it
/// presses the continue control) until a total reaches the target.
/// </summary>
public sealed class GameSimulator(SimulationOptions options, GameRecordWriter? record = null, Action<string>? log = null)
{
    /// <summary>
    /// Plays every game of the run, up to <see cref="SimulationOptions.Workers"/> at once; each game
    /// is taken into the summary, the record and the log whole and in the order of the games, so
    /// they are the same whatever the number of workers. <paramref name="progress"/> hears the
    /// number of games done after each.
    /// </summary>
    public SimulationSummary Run(Action<int>? progress = null)
    {
        var summary = new SimulationSummary();
        var watch = Stopwatch.StartNew();
        var workers = Math.Max(options.Workers, 1);

        // A worker plays ahead of the game being taken in, so none waits while one slow game finishes.
        var ahead = workers == 1 ? 1 : workers * 2;
        var playing = new Queue<Task<PlayedGame>>();
        var next = 0;
        try
        {
            // A record that can no longer be written stops the run: the games after it would be lost.
            while (record?.Failure is null)
            {
                while (playing.Count < ahead && next < options.Games)
                {
                    var game = next++;
                    playing.Enqueue(workers == 1 ? Task.FromResult(PlayGame(game)) : Task.Run(() => PlayGame(game)));
                }

                if (playing.Count == 0)
                {
                    break;
                }

                var played = playing.Dequeue().GetAwaiter().GetResult();
                summary.Add(played.Summary);
                if (played.Record is { } lines)
                {
                    record?.Append(lines);
                }

                foreach (var line in played.Log)
                {
                    log?.Invoke(line);
                }

                progress?.Invoke(summary.Games);
            }
        }
        finally
        {
            // The games still being played when the run stops are dropped, but not left running.
            foreach (var task in playing)
            {
                ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
            }
        }

        summary.RealSeconds = watch.Elapsed.TotalSeconds;
        return summary;
    }

    /// <summary>What one game played: its counts, its record lines and its log lines.</summary>
    private sealed record PlayedGame(SimulationSummary Summary, GameRecordWriter? Record, List<string> Log);

    private PlayedGame PlayGame(int game)
    {
        var summary = new SimulationSummary();
        var lines = record is null ? null : GameRecordWriter.InMemory();
        var played = new PlayedGame(summary, lines, []);
        var seed = options.Seed + game;
        var services = PlatformServices.CreateHeadless();
        services.Settings.SetInt(ScoreController.EndGameScoreKey, options.Target);
        var gameOptions = new GameOptions(seed, options.Mode, Autoplay: AutoplayPacing.Quick, Difficulty: options.Difficulty, PlayerPolicy: options.PlayerPolicy, Strength: options.Strength);
        var app = GameApp.Create(services, null, gameOptions);
        app.Scene.Draws = false;
        var tally = new Tally(summary, lines);
        var table = app.Table;
        table.Table.Events.Listen(tally);
        lines?.GameStarted(game, options.Mode, options.Target, options.Difficulty, seed, options.PlayerPolicy, options.ComputerPolicy);

        var clock = new ManualClock(app.Scene);
        var start = app.Scene.Time.Elapsed;
        var handStart = start;
        var hands = 0;
        var interrupts = 0;
        while (!tally.GameOver)
        {
            clock.SkipIdle(options.FrameStep);
            if (options.InterruptEvery is { } every && tally.MovesThisHand >= every && AtTurnStart(table, tally))
            {
                interrupts++;
                table = Interrupt(app, table, gameOptions with { Seed = ResumedSeed(seed, interrupts) }, clock, tally);
            }

            if (tally.Hands != hands)
            {
                hands = tally.Hands;
                handStart = app.Scene.Time.Elapsed;
            }

            if (app.Scene.Time.Elapsed - handStart > options.HandTimeLimit)
            {
                summary.StuckHands++;
                played.Log.Add($"game {game} (seed {seed}): hand {hands} was still running after {options.HandTimeLimit} simulated seconds; given up");
                break;
            }
        }

        summary.Games++;
        summary.SimulatedSeconds += app.Scene.Time.Elapsed - start;

        var errors = ((RecordingCrashLog)services.CrashLog).Exceptions;
        summary.Errors += errors.Count;
        foreach (var e in errors)
        {
            played.Log.Add($"game {game} (seed {seed}): {e}");
        }

        return played;
    }

    /// <summary>
    /// The turn after the last move has begun in a hand still in play, with no stored hand being
    /// rebuilt and every point scored so far credited: the moment the game has just stored itself.
    /// Once a hand is emptied or blocked it is ending, and a store then would credit it and perhaps
    /// decide the game before the record hears of it.
    /// </summary>
    private static bool AtTurnStart(GameTable table, Tally tally) =>
        table.Game.Phase == GamePhase.InPlay && table.Table.Restore.Resuming is null
        && table.Table.Turns.CurrentOwner is var owner && owner != DominoOwnerShip.Table && owner != tally.LastMover
        && tally.AllCredited(table.Score);

    /// <summary>
    /// The seed of the screen resumed for the <paramref name="interrupt"/>th time in the game of
    /// <paramref name="seed"/>: each fresh screen gets streams of its own, so the hands it deals
    /// are not the game's first hands again. A multiplicative hash keeps it apart from the
    /// neighbouring games' seeds.
    /// </summary>
    private static int ResumedSeed(int seed, int interrupt) =>
        (int)((((uint)seed * 0x9E3779B1u) ^ ((uint)interrupt * 0x85EBCA77u)) & int.MaxValue);

    /// <summary>Stores the game, tears its screen down and resumes the stored game in a fresh screen.</summary>
    private static GameTable Interrupt(GameApp app, GameTable table, GameOptions gameOptions, ManualClock clock, Tally tally)
    {
        table.Root.Find("Controllers")!.Find("SaveController")!.Behaviours.OfType<Persistence.SaveController>().Single().StoreNow();
        table.TearDown();
        clock.StepFrames(1);
        var fresh = app.BuildGameScreen(gameOptions with { Resume = true });
        fresh.Table.Events.Listen(tally);
        tally.MovesThisHand = 0;
        return fresh;
    }

    /// <summary>Counts the hands, moves, draws, passes and wins of a game and hands them on to the record.</summary>
    private sealed class Tally(SimulationSummary summary, GameRecordWriter? record) : IPlayObserver
    {
        /// <summary>Hands scored so far in this game.</summary>
        public int Hands { get; private set; }

        public bool GameOver { get; private set; }

        /// <summary>Moves since the hand started or was last resumed.</summary>
        public int MovesThisHand { get; set; }

        // The game totals the events add up to: the last hand end's or resume's, plus the points of the moves since.
        private readonly Dictionary<DominoOwnerShip, int> _totals = [];

        /// <summary>Who made the last move; its turn goes on until the next one begins.</summary>
        public DominoOwnerShip? LastMover { get; private set; }

        /// <summary>The score owes or holds every point the events so far have scored (a move's points may still be counting up).</summary>
        public bool AllCredited(ScoreController score) => _totals.All(t => score.DueScoreOf(t.Key) == t.Value);

        public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter)
        {
            MovesThisHand = 0;
            record?.HandStarted(hands, boneyard, starter);
        }

        public void HandResumed(
            IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands,
            IReadOnlyList<DominoPiece> boneyard,
            IReadOnlyList<(DominoPiece Tile, DominoPlacementSides Arm)> table,
            DominoOwnerShip starter,
            IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals)
        {
            Reset(totals);
            record?.HandResumed(hands, boneyard, table, starter, totals);
        }

        public void HandEnded(
            bool blocked,
            DominoOwnerShip winner,
            int points,
            IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> remaining,
            IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals)
        {
            Hands++;
            MovesThisHand = 0;
            summary.Hands++;
            if (blocked)
            {
                summary.BlockedHands++;
            }

            summary.HandWins[winner] = summary.HandWins.GetValueOrDefault(winner) + 1;
            Reset(totals);
            record?.HandEnded(blocked, winner, points, remaining, totals);
        }

        public void GameEnded(DominoOwnerShip winner, IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals, int rankPoints)
        {
            GameOver = true;
            summary.Wins[winner] = summary.Wins.GetValueOrDefault(winner) + 1;
            record?.GameEnded(winner, totals, rankPoints);
        }

        public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points)
        {
            summary.Moves++;
            MovesThisHand++;
            LastMover = owner;
            _totals[owner] = _totals.GetValueOrDefault(owner) + points;
            record?.Moved(owner, tile, arm, points);
        }

        private void Reset(IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals)
        {
            foreach (var (owner, total) in totals)
            {
                _totals[owner] = total;
            }
        }

        public void Drew(DominoOwnerShip owner, DominoPiece tile)
        {
            summary.Draws++;
            record?.Drew(owner, tile);
        }

        public void Passed(DominoOwnerShip owner)
        {
            summary.Passes++;
            record?.Passed(owner);
        }
    }
}
