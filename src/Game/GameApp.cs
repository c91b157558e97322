using Dominoes.Engine.Audio;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Threading;
using Dominoes.Game.Ai;
using Dominoes.Game.Autoplay;
using Dominoes.Game.Flow;
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Table;
using Dominoes.Game.Ui.Profile;
using Dominoes.Rules.Play;
using Dominoes.Rules.Expert;
using Dominoes.Rules.Policies;

namespace Dominoes.Game;

/// <summary>
/// The composition root: builds the scene with its services wired in, and takes the host's
/// notices of focus, pause and quit. The host only drives frames and draws.
/// </summary>
public sealed class GameApp
{
    private GameApp(Scene scene, PlatformServices services, ProfileHandler profile, GameTable table, string? resumeNotice)
    {
        Scene = scene;
        Profile = profile;
        Services = services;
        Table = table;
        ResumeNotice = resumeNotice;
    }

    /// <summary>Why a resume that was asked for starts a fresh game instead; none when it resumes, or none was asked for.</summary>
    public string? ResumeNotice { get; }

    public Scene Scene { get; }

    /// <summary>The controllers of the game screen.</summary>
    public GameTable Table { get; }

    public PlatformServices Services { get; }

    /// <summary>The player's profile as every screen shows it; it outlives the screens.</summary>
    public ProfileHandler Profile { get; }

    /// <summary>
    /// Builds the scene: exceptions go to the crash log, settings are stored at the end of every
    /// frame, and a hand of the options' mode starts as soon as the table is ready — or the table
    /// layout's demonstration in that mode. With autoplay, the human's seat plays itself. A resume
    /// asked for with nothing of the mode to resume is logged and starts a fresh game.
    /// </summary>
    public static GameApp Create(PlatformServices services, IAudio? audio = null, GameOptions? options = null)
    {
        options ??= new GameOptions();
        var scene = new Scene(audio, options.Seed);
        scene.ExceptionRaised += services.CrashLog.RecordException;
        scene.Logged += services.CrashLog.Log;
        scene.FrameEnded += services.Save;
        var profile = new ProfileHandler();
        var table = BuildGameScreen(scene.Root, services, options, profile);
        string? notice = null;
        if (options.Resume && !options.TableDemo && !new SavedGameStore(services.Settings, services.Device, services.CrashLog, table.Progress).CanResume(options.Mode))
        {
            notice = $"no stored game of {options.Mode} to resume; a fresh game starts";
            services.CrashLog.Log(notice);
        }

        return new GameApp(scene, services, profile, table, notice);
    }

    /// <summary>
    /// Builds the game screen under <paramref name="parent"/> with what drives it, all under the
    /// screen's node so that they go when it is torn down: the difficulty and the computers'
    /// strength (the options', else the stored one), the launcher of the options' mode (or the
    /// table layout's demonstration), and with autoplay the human's player. The screen shows the
    /// level on <paramref name="profile"/>.
    /// </summary>
    internal static GameTable BuildGameScreen(Node parent, PlatformServices services, GameOptions options, ProfileHandler profile)
    {
        var table = GameTableBuilder.Build(parent, services, new GameStreams(options.Seed), profile);
        if (options.Difficulty is { } difficulty)
        {
            table.Table.Turns.SelectDifficulty = difficulty;
        }

        if ((options.Strength ?? ComputerStrengthSetting.Read(services.Settings, services.CrashLog)) == ComputerStrength.Expert)
        {
            PlayExpert(table, options.ThinkOffFrame ? parent.Scene?.Dispatcher : null, services.CrashLog);
        }

        if (options.TableDemo)
        {
            table.Root.AddChild("TableDemo").Add(new TableDemo(table.Game, table.Table, table.Generator, options.Mode));
        }
        else
        {
            table.Root.AddChild("Launcher").Add(new GameLauncher(table.Game, table.Table, options.Mode, options.Resume));
        }

        if (options.Autoplay is { } pacing)
        {
            var policy = SeatPolicy.For(options.PlayerPolicy);
            Func<HandObservation?>? seen = null;
            if (policy.Observes)
            {
                var observations = Observations(table);
                seen = () => observations.Of(DominoOwnerShip.Player);
            }

            table.Root.AddChild("Autoplayer").Add(new Autoplayer(table.Game, table.Table, table.Boneyard, pacing, policy, table.ContinueControls, table.NewGameControls, seen));
        }

        return table;
    }

    /// <summary>A record of what each seat sees of the hands played at <paramref name="table"/>.</summary>
    private static ExpertObservations Observations(GameTable table)
    {
        var seen = new ExpertObservations(() => table.Game.GameMode, table.Score.FinalScoreOf, () => table.Score.EndGameScore);
        table.Table.Events.Listen(seen);
        return seen;
    }

    /// <summary>
    /// The computers play the Expert, each over what its seat has seen of the hand, thinking on a
    /// worker that hands its moves to <paramref name="dispatcher"/> (none: at once, in the frame).
    /// </summary>
    private static void PlayExpert(GameTable table, MainThreadDispatcher? dispatcher, ICrashLog log)
    {
        var seen = Observations(table);
        table.Table.Turns.Thinking = new ComputerThinking(SeatPolicy.For(SeatPolicies.Expert), seen.Of, dispatcher, log.RecordException);
    }

    /// <summary>The window gained or lost the focus; a loss stores what changed.</summary>
    public void NotifyFocus(bool focused)
    {
        Scene.NotifyFocus(focused);
        if (!focused)
        {
            Services.Save();
        }
    }

    /// <summary>The window was minimised (true) or restored; a pause stores what changed.</summary>
    public void NotifyPause(bool paused)
    {
        Scene.NotifyPause(paused);
        if (paused)
        {
            Services.Save();
        }
    }

    /// <summary>The app is closing: behaviours store their state, then everything is written out.</summary>
    public void NotifyQuit()
    {
        Scene.NotifyQuit();
        Services.Flush();
    }
}
