using Dominoes.Engine.Scene;
using Dominoes.Game.Ui.Replay;

namespace Dominoes.Desktop.Bench;

/// <summary>
/// Once the replay's first hand is on the table: its speed is set to the fastest (×4) through the
/// viewer's own control and it plays on; where the record stops it starts again from the first hand.
/// </summary>
internal sealed class ReplayBenchScript : BenchScript
{
    private const float MeasureFrom = 1.5f;

    private ReplayViewer? _viewer;
    private float _time;

    protected override void Update()
    {
        _viewer ??= Scene.Root.Find("Replay")?.Get<ReplayViewer>();
        if (_viewer is not { Table: not null } viewer || viewer.Rebuilding)
        {
            return;
        }

        while (viewer.Speed != ReplayViewer.Speeds[^1])
        {
            viewer.CycleSpeed();
        }

        // The scene runs four times as fast: its clock counts the host's time four times over.
        _time += Scene.Time.DeltaTime / viewer.Speed;
        Ready = Ready || _time >= MeasureFrom;
        if (!viewer.Playing)
        {
            viewer.JumpToHand(0);
            if (!viewer.Playing)
            {
                viewer.PlayPause();
            }
        }
    }
}
