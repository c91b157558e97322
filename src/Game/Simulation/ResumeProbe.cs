using Dominoes.Engine.Timing;
using Dominoes.Game.Autoplay;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Simulation;

/// <summary>
/// Resumes a stored game headless, in a fresh screen on a manual clock, and compares what came
/// back with what was stored: during a hand the hands and the boneyard in their order, the table
/// tile for tile on its arms, the owner to move and the totals; between hands a fresh hand with
/// the stored totals. Then the hand plays on to its next move, draw or pass, so the position is
/// one the game goes on from. The screen logs nothing and raises nothing on the way.
/// </summary>
internal static class ResumeProbe
{
    /// <summary>Simulated seconds a step of the probe may take before it is given up.</summary>
    private const double StepLimit = 300;

    /// <summary>Resumes <paramref name="stored"/> from <paramref name="services"/>' settings; every difference found.</summary>
    public static List<string> DuringHand(PlatformServices services, StoredGame stored)
    {
        var (app, heard, clock) = Resume(services, stored.Mode);
        var problems = new List<string>();
        if (app.ResumeNotice is { } notice)
        {
            problems.Add("the game does not resume it: " + notice);
        }
        else if (!RunUntil(app, clock, () => heard.Resumed is not null))
        {
            problems.Add($"the stored hand was not back in play after {StepLimit} simulated seconds");
        }
        else
        {
            problems.AddRange(Differences(stored, heard.Resumed!));
            PlaysOn(app, clock, heard, problems);
        }

        problems.AddRange(Logged(services));
        return problems;
    }

    /// <summary>Resumes a game stored between hands with <paramref name="totals"/>; every difference found.</summary>
    public static List<string> BetweenHands(PlatformServices services, GameModes mode, IReadOnlyList<int> totals)
    {
        var (app, heard, clock) = Resume(services, mode);
        var problems = new List<string>();
        if (app.ResumeNotice is { } notice)
        {
            problems.Add("the game does not resume it: " + notice);
        }
        else if (!RunUntil(app, clock, () => heard.HandsStarted > 0))
        {
            problems.Add($"no hand was dealt after {StepLimit} simulated seconds");
        }
        else
        {
            var resumed = app.Table.Table.Turns.SeatsInOrder().Select(app.Table.Score.FinalScoreOf).ToList();
            if (!resumed.SequenceEqual(totals))
            {
                problems.Add($"the fresh hand starts with totals {string.Join("/", resumed)}, not the stored {string.Join("/", totals)}");
            }

            PlaysOn(app, clock, heard, problems);
        }

        problems.AddRange(Logged(services));
        return problems;
    }

    private static (GameApp App, Heard Heard, ManualClock Clock) Resume(PlatformServices services, GameModes mode)
    {
        var app = GameApp.Create(services, null, new GameOptions(1, mode, Autoplay: AutoplayPacing.Quick, Resume: true));
        app.Scene.Draws = false;
        var heard = new Heard();
        app.Table.Table.Events.Listen(heard);
        return (app, heard, new ManualClock(app.Scene));
    }

    private static bool RunUntil(GameApp app, ManualClock clock, Func<bool> condition)
    {
        var end = app.Scene.Time.Elapsed + StepLimit;
        while (!condition())
        {
            if (app.Scene.Time.Elapsed >= end)
            {
                return false;
            }

            clock.SkipIdle(HostClock.MaxStep);
        }

        return true;
    }

    private static void PlaysOn(GameApp app, ManualClock clock, Heard heard, List<string> problems)
    {
        var plays = heard.Plays;
        if (!RunUntil(app, clock, () => heard.Plays > plays))
        {
            problems.Add($"the resumed hand made no move, draw or pass in {StepLimit} simulated seconds");
        }
    }

    private static IEnumerable<string> Differences(StoredGame stored, Resumed resumed)
    {
        foreach (var (owner, tiles) in resumed.Hands)
        {
            if (TileText.OfTiles(tiles) != TileText.OfTiles(stored.HandOf(owner)))
            {
                yield return $"{owner}'s hand comes back as {TileText.OfTiles(tiles)}, not {TileText.OfTiles(stored.HandOf(owner))}";
            }
        }

        if (TileText.OfTiles(resumed.Boneyard) != TileText.OfTiles(stored.Boneyard))
        {
            yield return $"the boneyard comes back as {TileText.OfTiles(resumed.Boneyard)}, not {TileText.OfTiles(stored.Boneyard)}";
        }

        var table = TableText(resumed.Table);
        var storedTable = TableText(stored.Table.Select(t => (t.Tile, t.Arm)));
        if (table != storedTable)
        {
            yield return $"the table comes back as {table}, not {storedTable}";
        }

        if (resumed.Starter != stored.TurnOwner)
        {
            yield return $"{resumed.Starter} moves first, not {stored.TurnOwner}";
        }

        if (!resumed.Totals.SequenceEqual(stored.Totals))
        {
            yield return $"the totals come back as {string.Join("/", resumed.Totals)}, not {string.Join("/", stored.Totals)}";
        }
    }

    private static string TableText(IEnumerable<((int First, int Second) Tile, DominoPlacementSides Arm)> table) =>
        string.Join(" ", table.Select(t => $"{t.Tile.First}-{t.Tile.Second}@{t.Arm}"));

    private static IEnumerable<string> Logged(PlatformServices services)
    {
        var log = (RecordingCrashLog)services.CrashLog;
        return log.Lines.Select(l => "logged: " + l).Concat(log.Exceptions.Select(e => $"raised: {e.GetType().Name}: {e.Message}"));
    }

    private static (int First, int Second) Value(DominoPiece piece) => (piece.DominoData.Value1, piece.DominoData.Value2);

    /// <summary>A resumed hand as the screen reported it, in values.</summary>
    private sealed record Resumed(
        List<(DominoOwnerShip Owner, List<(int First, int Second)> Tiles)> Hands,
        List<(int First, int Second)> Boneyard,
        List<((int First, int Second) Tile, DominoPlacementSides Arm)> Table,
        DominoOwnerShip Starter,
        List<int> Totals);

    /// <summary>Hears the resumed screen: the resumed hand, fresh hands, and every move, draw and pass after.</summary>
    private sealed class Heard : IPlayObserver
    {
        public Resumed? Resumed { get; private set; }

        public int HandsStarted { get; private set; }

        public int Plays { get; private set; }

        public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter) =>
            HandsStarted++;

        public void HandResumed(
            IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands,
            IReadOnlyList<DominoPiece> boneyard,
            IReadOnlyList<(DominoPiece Tile, DominoPlacementSides Arm)> table,
            DominoOwnerShip starter,
            IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals) =>
            Resumed = new(
                [.. hands.Select(h => (h.Owner, h.Tiles.Select(Value).ToList()))],
                [.. boneyard.Select(Value)],
                [.. table.Select(t => (Value(t.Tile), t.Arm))],
                starter,
                [.. totals.Select(t => t.Total)]);

        public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points) => Plays++;

        public void Drew(DominoOwnerShip owner, DominoPiece tile) => Plays++;

        public void Passed(DominoOwnerShip owner) => Plays++;
    }
}
