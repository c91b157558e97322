namespace Dominoes.Game.Platform.Logging;

/// <summary>
/// The fixed progress lines that game steps write to the crash log ("WaitForNextTurn called").
/// They are written only while the cloud services report themselves available, which the online
/// client sets at launch; until then every line is dropped.
/// </summary>
public sealed class ProgressLog(ICrashLog crashLog)
{
    /// <summary>True while the cloud services are available.</summary>
    public bool CloudAvailable { get; set; }

    public void Write(string line)
    {
        if (CloudAvailable)
        {
            crashLog.Log(line);
        }
    }
}
