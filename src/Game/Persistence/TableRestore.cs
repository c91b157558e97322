using Dominoes.Game.Flow;

namespace Dominoes.Game.Persistence;

/// <summary>Reading a stored game back: the game totals, and the table tiles set aside for the replay.</summary>
public sealed class TableRestore
{
    private readonly TableWiring _wiring;
    private readonly HandsInPlay _hands;

    internal TableRestore(TableWiring wiring, HandsInPlay hands)
    {
        _wiring = wiring;
        _hands = hands;
    }

    /// <summary>Restores the game totals of <paramref name="gameModes"/> and refreshes the score display.</summary>
    public void LoadScores(GameModes gameModes)
    {
        var settings = _wiring.Settings;
        var score = _wiring.Score;
        score.PlayerFinalScore = settings.GetInt(SaveKeys.Key(gameModes, SaveKeys.PlayerScore));
        if (gameModes.IsTwoPlayer())
        {
            score.NPC_1_FinalScore = settings.GetInt(SaveKeys.Key(gameModes, SaveKeys.NpcScore));
        }
        else
        {
            score.NPC_1_FinalScore = settings.GetInt(SaveKeys.Key(gameModes, SaveKeys.Npc1Score));
            score.NPC_2_FinalScore = settings.GetInt(SaveKeys.Key(gameModes, SaveKeys.Npc2Score));
            score.NPC_3_FinalScore = settings.GetInt(SaveKeys.Key(gameModes, SaveKeys.Npc3Score));
        }

        score.MarkTotalScoreCounted();
        score.UpdateUI();
    }

    /// <summary>
    /// Moves the stored table tiles — everything after the boneyard's stored count in the created
    /// order — from the boneyard list into <see cref="HandsInPlay.Restored"/>, each with its stored arm.
    /// </summary>
    public void LoadDominoesAtTable(GameModes gameModes)
    {
        var settings = _wiring.Settings;
        _hands.Boneyard = _wiring.DominoGen.tempDominoList;
        _hands.Restored = [];
        _wiring.CrashLog.Log("table domino count: " + settings.GetInt(SaveKeys.Key(gameModes, SaveKeys.TableDominoCount)));
        var boneyard = Math.Clamp(settings.GetInt(SaveKeys.Key(gameModes, SaveKeys.BoneyardDominoCount)), 0, _hands.Boneyard.Count);
        _hands.Restored.AddRange(_hands.Boneyard.Skip(boneyard));
        _hands.Boneyard.RemoveRange(boneyard, _hands.Boneyard.Count - boneyard);

        var sides = settings.GetString(SaveKeys.Key(gameModes, SaveKeys.TableDominoSides)).Split(',');
        for (var i = 0; i < _hands.Restored.Count && i < sides.Length; i++)
        {
            _hands.Restored[i].Controller.SetFirstSideOfDomino(StoredSide(sides[i]));
        }
    }

    private static DominoPlacementSides StoredSide(string text) => text switch
    {
        "Middle_One" => DominoPlacementSides.Middle_One,
        "Right_Side" => DominoPlacementSides.Right_Side,
        "Left_Side" => DominoPlacementSides.Left_Side,
        "Up_Side" => DominoPlacementSides.Up_Side,
        "Down_Side" => DominoPlacementSides.Down_Side,
        _ => DominoPlacementSides.Defaulth,
    };
}
