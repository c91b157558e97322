using Dominoes.Game.Simulation;

namespace Dominoes.Desktop.Simulate;

/// <summary>What the simulate verb was asked: the games to play and where to write their record.</summary>
/// <param name="Options">The games.</param>
/// <param name="RecordFile">The game record's file (JSON Lines); none writes no record.</param>
internal sealed record SimulateRequest(SimulationOptions Options, string? RecordFile);
