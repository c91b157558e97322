using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;

namespace Dominoes.Game.Ui.Replay;

/// <summary>
/// The replay's controls bar, as built: each control, and the parts of it that follow the viewer
/// (the play icon, the hand and step counts, the speed, the eye and its words).
/// </summary>
internal sealed record ReplayControls(
    Button HandBack,
    Button StepBack,
    Button PlayPause,
    Button StepForward,
    Button HandForward,
    Button Speed,
    Button Faces,
    Button Close,
    Image PlayIcon,
    Text HandCount,
    Text StepCount,
    Text SpeedLabel,
    Image FacesIcon,
    Text FacesLabel,
    ILocalizer Texts)
{
    /// <summary>Shows what <paramref name="viewer"/> stands at.</summary>
    public void Follow(ReplayViewer viewer)
    {
        PlayIcon.Sprite = new Sprite(viewer.Playing ? SpriteKeys.IconReplayPause : SpriteKeys.IconReplayPlay);
        HandCount.Value = Texts.Get(ReplayTextKeys.Hand, viewer.Hand + 1, viewer.Game.Hands.Count);
        var steps = viewer.Game.Hands[viewer.Hand].Steps.Count;
        StepCount.Value = Texts.Get(ReplayTextKeys.Step, Math.Min(viewer.Driver?.Cursor ?? 0, steps), steps);
        SpeedLabel.Value = $"×{viewer.Speed}";
        FacesIcon.Sprite = new Sprite(viewer.FaceUp ? SpriteKeys.IconReplayEyeOpen : SpriteKeys.IconReplayEyeShut);
        FacesLabel.Value = Texts.Get(viewer.FaceUp ? ReplayTextKeys.AllHands : ReplayTextKeys.MyHand);
    }
}
