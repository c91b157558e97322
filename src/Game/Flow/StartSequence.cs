
namespace Dominoes.Game.Flow;

/// <summary>The steps of a mode's start routine after its first wait: create, deal, wait, restore.</summary>
public static class StartSequence
{
    /// <summary>The wait between two dealing steps.</summary>
    public const float Step = 0.1f;

    private static readonly StartStep[] s_twoPlayer =
    [
        StartStep.Create, StartStep.Deal(DealingSteps.Draw2Player), StartStep.Wait(Step),
        StartStep.Deal(DealingSteps.Draw2PlayerNpc1), StartStep.Wait(Step),
        StartStep.Deal(DealingSteps.Draw2Boneyard), StartStep.Wait(Step), StartStep.Restore,
    ];

    private static readonly StartStep[] s_fourPlayer =
    [
        StartStep.Create, StartStep.Deal(DealingSteps.Draw4Player), StartStep.Wait(Step),
        StartStep.Deal(DealingSteps.Draw4Npc1), StartStep.Wait(Step),
        StartStep.Deal(DealingSteps.Draw4Npc2), StartStep.Wait(Step),
        StartStep.Deal(DealingSteps.Draw4Npc3), StartStep.Wait(Step),
        StartStep.Deal(DealingSteps.Draw4Boneyard), StartStep.Wait(Step), StartStep.Restore,
    ];

    private static readonly StartStep[] s_blockTwoPlayer =
    [
        StartStep.Create, StartStep.Wait(Step), StartStep.Deal(DealingSteps.Draw2Player), StartStep.Wait(Step),
        StartStep.Deal(DealingSteps.Draw2PlayerNpc1), StartStep.Wait(Step), StartStep.Restore, StartStep.Wait(Step),
        StartStep.Deal(DealingSteps.NoDrawBoneyard),
    ];

    private static readonly StartStep[] s_blockFourPlayer =
    [
        StartStep.Create, StartStep.Deal(DealingSteps.Draw4Player), StartStep.Wait(Step),
        StartStep.Deal(DealingSteps.Draw4Npc1), StartStep.Wait(Step),
        StartStep.Deal(DealingSteps.Draw4Npc2), StartStep.Wait(Step),
        StartStep.Deal(DealingSteps.Draw4Npc3), StartStep.Wait(Step), StartStep.Restore, StartStep.Wait(0.2f),
        StartStep.Deal(DealingSteps.NoDrawBoneyard),
    ];

    /// <summary>The steps of <paramref name="mode"/>'s start routine, in order.</summary>
    public static IReadOnlyList<StartStep> For(GameModes mode) => mode switch
    {
        GameModes.Draw_2_Player or GameModes.All_Five_2_Player => s_twoPlayer,
        GameModes.Draw_4_Player or GameModes.All_Five_4_Player => s_fourPlayer,
        GameModes.No_Draw_2_Player => s_blockTwoPlayer,
        GameModes.No_Draw_4_Player => s_blockFourPlayer,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "no such game mode"),
    };
}

/// <summary>One step of a start routine.</summary>
/// <param name="Kind">What the step does.</param>
/// <param name="Case">The dealing step's case text, for <see cref="StartStepKind.Deal"/>.</param>
/// <param name="Seconds">The wait, for <see cref="StartStepKind.Wait"/>.</param>
public sealed record StartStep(StartStepKind Kind, string Case = "", float Seconds = 0)
{
    public static StartStep Create { get; } = new(StartStepKind.Create);

    public static StartStep Restore { get; } = new(StartStepKind.Restore);

    public static StartStep Deal(string cases) => new(StartStepKind.Deal, cases);

    public static StartStep Wait(float seconds) => new(StartStepKind.Wait, Seconds: seconds);
}

/// <summary>What a start step does.</summary>
public enum StartStepKind
{
    /// <summary>The generator creates the hand's tiles.</summary>
    Create,

    /// <summary>One dealing step.</summary>
    Deal,

    /// <summary>A pause.</summary>
    Wait,

    /// <summary>The stored table and scores come back, when a hand in progress is resumed.</summary>
    Restore,
}
