namespace Dominoes.Game.Ui.Replay;

/// <summary>The replay viewer's texts in the string tables.</summary>
internal static class ReplayTextKeys
{
    /// <summary>"Hand {0} / {1}": the hand on the table and how many the game has.</summary>
    public const string Hand = "Replay.Hand";

    /// <summary>"Step {0} / {1}": the steps of the hand played so far and how many it has.</summary>
    public const string Step = "Replay.Step";

    public const string AllHands = "Replay.AllHands";

    public const string MyHand = "Replay.MyHand";

    /// <summary>The heading of the panel that says why a record cannot be replayed.</summary>
    public const string Refused = "Replay.Refused";

    public const string Ok = "Replay.Ok";
}
