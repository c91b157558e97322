using Dominoes.Engine.Scene;

namespace Dominoes.Engine.Tests;

/// <summary>A behaviour that writes each life-cycle call into a shared log.</summary>
internal sealed class Probe(string name, List<string> log) : Behaviour
{
    public Action? OnUpdate { get; init; }

    protected override void Awake() => log.Add($"{name}.Awake");

    protected override void OnEnable() => log.Add($"{name}.OnEnable");

    protected override void Start() => log.Add($"{name}.Start");

    protected override void Update()
    {
        log.Add($"{name}.Update");
        OnUpdate?.Invoke();
    }

    protected override void LateUpdate() => log.Add($"{name}.LateUpdate");

    protected override void OnDisable() => log.Add($"{name}.OnDisable");

    protected override void OnDestroy() => log.Add($"{name}.OnDestroy");
}

/// <summary>A behaviour with nothing of its own, to own routines in tests.</summary>
internal sealed class Host : Behaviour
{
}
