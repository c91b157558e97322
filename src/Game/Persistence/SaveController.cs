using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Persistence;

/// <summary>The stored games, one per mode: removing the one of a mode.</summary>
public sealed class SaveController(ISettingsStore settings, ICrashLog log)
{
    private static readonly string[] s_twoPlayerKeys =
    [
        SaveKeys.PlayerDominoCount, SaveKeys.NpcDominoCount, SaveKeys.BoneyardDominoCount, SaveKeys.TableDominoCount,
        SaveKeys.PlayerScore, SaveKeys.NpcScore, SaveKeys.PlayerDominoNumbers, SaveKeys.NpcDominoNumbers,
        SaveKeys.BoneyardDominoNumbers, SaveKeys.TableDominoNumbers, SaveKeys.Save,
    ];

    private static readonly string[] s_fourPlayerKeys =
    [
        SaveKeys.PlayerDominoCount, SaveKeys.Npc1DominoCount, SaveKeys.Npc2DominoCount, SaveKeys.Npc3DominoCount,
        SaveKeys.BoneyardDominoCount, SaveKeys.TableDominoCount, SaveKeys.PlayerScore, SaveKeys.Npc1Score,
        SaveKeys.Npc2Score, SaveKeys.Npc3Score, SaveKeys.PlayerDominoNumbers, SaveKeys.Npc1DominoNumbers,
        SaveKeys.Npc2DominoNumbers, SaveKeys.Npc3DominoNumbers, SaveKeys.BoneyardDominoNumbers, SaveKeys.TableDominoNumbers,
        SaveKeys.Save,
    ];

    /// <summary>Removes the stored game of <paramref name="gameModes"/>; its sides, turn owner and time stay, as every store rewrites them.</summary>
    public void DeleteSaveData(GameModes gameModes)
    {
        foreach (var suffix in gameModes.IsTwoPlayer() ? s_twoPlayerKeys : s_fourPlayerKeys)
        {
            settings.DeleteKey(SaveKeys.Key(gameModes, suffix));
        }

        log.Log(gameModes + " Save Deleted");
    }
}
