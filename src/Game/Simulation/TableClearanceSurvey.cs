using Dominoes.Engine.Timing;
using Dominoes.Game.Platform;
using Dominoes.Game.Table;

namespace Dominoes.Game.Simulation;

/// <summary>What a survey of random tables of one mode found.</summary>
/// <param name="Mode">The mode the tables were played in.</param>
/// <param name="Tables">Tables played.</param>
/// <param name="Fittings">Tables measured: one for every tile laid, once its placement has ended.</param>
/// <param name="TablesUnder">Tables that at some fitting reached under a seat panel, hand row, column or counter.</param>
/// <param name="PastTheScreen">Of those, the tables the fitting had left reaching past the screen's edge when they did.</param>
/// <param name="Deepest">The deepest reach under any of them, in canvas units.</param>
/// <param name="DeepestWhere">What that reach went under, with the seed of its table.</param>
/// <param name="ByRegion">How many tables reached under each thing, by its name.</param>
/// <param name="Seeds">The seeds of the tables that reached under something, to replay them.</param>
public sealed record TableClearanceSummary(GameModes Mode, int Tables, int Fittings, int TablesUnder, int PastTheScreen, float Deepest, string DeepestWhere, IReadOnlyDictionary<string, int> ByRegion, IReadOnlyList<int> Seeds);

/// <summary>
/// Plays random tables with the table demo, headless on a manual clock, and measures after every
/// fitting how far the table, with the view at its fitted scale and place, reaches under what lies
/// around it on the game screen.
/// </summary>
public static class TableClearanceSurvey
{
    /// <summary>Seconds of game time a table demo is given to finish.</summary>
    private const double DemoTimeLimit = 90;

    /// <summary>Plays <paramref name="tables"/> tables of <paramref name="mode"/>, table t with seed <paramref name="seed"/> + t.</summary>
    public static TableClearanceSummary Run(GameModes mode, int tables, int seed)
    {
        var (fittings, under, past, deepest, where) = (0, 0, 0, 0f, "");
        var byRegion = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var seeds = new List<int>();
        for (var t = 0; t < tables; t++)
        {
            var app = GameApp.Create(PlatformServices.CreateHeadless(), null, new GameOptions(seed + t, mode, TableDemo: true));
            app.Scene.Draws = false;
            var table = app.Table;
            var demo = table.Root.Find("TableDemo")!.Behaviours.OfType<TableDemo>().Single();
            var regions = new HashSet<string>(StringComparer.Ordinal);
            var pending = false;
            var offScreen = false;
            table.Table.Layout.Fit.Fitted += () => pending = true;

            // A placement may fit the view several times on its way (a re-organisation lays tiles again);
            // the table is measured once the placement has ended, at the last fitting it made.
            void MeasureSettled()
            {
                if (!pending || table.Table.HasRunningRoutines || table.Table.Layout.HasRunningRoutines)
                {
                    return;
                }

                pending = false;
                fittings++;
                if (TableClearance.Deepest(table.Table, table.Game.Two_Player_Game) is { } reach)
                {
                    regions.Add(reach.Region);
                    offScreen |= TableClearance.PastTheScreen(table.Table);
                    if (reach.Depth > deepest)
                    {
                        (deepest, where) = (reach.Depth, $"{reach.Region}, seed {seed + t}");
                    }
                }
            }

            var clock = new ManualClock(app.Scene);
            if (!clock.RunUntil(() => { MeasureSettled(); return demo.Finished; }, DemoTimeLimit))
            {
                throw new InvalidOperationException($"the table demo of {mode} with seed {seed + t} did not finish");
            }

            clock.RunUntil(() => { MeasureSettled(); return !pending; }, DemoTimeLimit);
            if (regions.Count > 0)
            {
                under++;
                seeds.Add(seed + t);
            }

            past += offScreen ? 1 : 0;
            foreach (var name in regions)
            {
                byRegion[name] = byRegion.GetValueOrDefault(name) + 1;
            }
        }

        return new TableClearanceSummary(mode, tables, fittings, under, past, deepest, where, byRegion, seeds);
    }
}
