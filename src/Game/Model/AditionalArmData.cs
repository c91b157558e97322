namespace Dominoes.Game.Model;

/// <summary>Layout counters of one arm: how far the table reaches and how many tiles each straight run holds.</summary>
public sealed class AditionalArmData
{
    public float MaxRightDistance { get; set; }

    public float MaxLeftDistance { get; set; }

    public float MaxUpDistance { get; set; }

    public float MaxDownDistance { get; set; }

    public int FirstLineCount { get; set; }

    public int SecondLineCount { get; set; }

    public int ThirdLineCount { get; set; }

    public int FourthLineCount { get; set; }

    /// <summary>Reserved; starts at 1.</summary>
    public int FirstTurnLimit { get; set; } = 1;

    /// <summary>Reserved; starts at 1.</summary>
    public int SecondTurnLimit { get; set; } = 1;

    /// <summary>Reserved; starts at 1.</summary>
    public int ThirdTurnLimit { get; set; } = 1;

    /// <summary>Reserved; starts at 1.</summary>
    public int FourthTurnLimit { get; set; } = 1;

    /// <summary>Reserved.</summary>
    public float FirstTurnHeight { get; set; }

    /// <summary>Reserved.</summary>
    public float SecondTurnHeight { get; set; }

    /// <summary>Reserved.</summary>
    public float ThirdTurnHeight { get; set; }

    /// <summary>Reserved.</summary>
    public float FourthTurnHeight { get; set; }

    /// <summary>Empties the four run counts; everything else stays.</summary>
    public void ResetLineCounts()
    {
        FirstLineCount = 0;
        SecondLineCount = 0;
        ThirdLineCount = 0;
        FourthLineCount = 0;
    }
}
