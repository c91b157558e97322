using System.Runtime.CompilerServices;

namespace Dominoes.Game.Tests.Support;

/// <summary>
/// The test runner plays whole games synchronously on pool threads, one per test class at a
/// time. On a busy machine the pool adds no thread while the processor is saturated, so a
/// computer's thought or a server reply queued behind those games could wait far longer than any
/// test allows. Enough threads from the start keep such hand-overs prompt.
/// </summary>
internal static class PoolThreads
{
    [ModuleInitializer]
    internal static void Widen()
    {
        ThreadPool.GetMinThreads(out var workers, out var completions);
        ThreadPool.SetMinThreads(Math.Max(workers, 4 * Environment.ProcessorCount), Math.Max(completions, 4 * Environment.ProcessorCount));
    }
}
