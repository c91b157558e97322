namespace Dominoes.Game.Ui.Messages;

/// <summary>The banner's messages by name, with the text key each one shows.</summary>
public static class InGameMessages
{
    public const string Start = "Start";
    public const string PlayerTurn = "PlayerTurn";
    public const string PlayerBoneYard = "PlayerBoneYard";
    public const string NPCBoneyard = "NPCBoneyard";
    public const string Spinner = "Spinner";
    public const string RoundOver = "RoundOver";
    public const string PlayerScore = "PlayerScore";
    public const string OpponentScore = "OpponentScore";

    /// <summary>The text key of the word on a seat's pass sign.</summary>
    public const string PassTextKey = "Message.Pass";

    /// <summary>The text key of a message name, or none for a name the banner does not know.</summary>
    public static string? TextKeyOf(string message) => message switch
    {
        Start => "Message.Start",
        PlayerTurn => "Message.PlayerTurn",
        PlayerBoneYard => "Message.UserBoneyard",
        NPCBoneyard => "Message.BotBoneyard",
        Spinner => "Message.Spinner",
        RoundOver => "Message.RoundOver",
        PlayerScore => "Message.AllFivePlayerPointEarn",
        OpponentScore => "Message.AllFiveNPCPointEarn",
        _ => null,
    };

    /// <summary>True for the two points messages, whose text takes the score.</summary>
    public static bool TakesScore(string message) => message is PlayerScore or OpponentScore;
}
