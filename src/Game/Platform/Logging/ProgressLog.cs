namespace Dominoes.Game.Platform.Logging;

/// <summary>
/// What game steps write to the progress log. The fixed step lines ("WaitForNextTurn called")
/// are written only while the cloud services report themselves available, which the online
/// client sets at launch; until then they are dropped. Turn records are always written.
/// </summary>
public sealed class ProgressLog(IProgressLog log)
{
    /// <summary>True while the cloud services are available.</summary>
    public bool CloudAvailable { get; set; }

    /// <summary>Writes a step line while the cloud services are available.</summary>
    public void Write(string line)
    {
        if (CloudAvailable)
        {
            log.Log(line);
        }
    }

    /// <summary>Writes a turn record ("Values: 6-----4", "Game Saved") whatever the cloud services report.</summary>
    public void Record(string line) => log.Log(line);
}
