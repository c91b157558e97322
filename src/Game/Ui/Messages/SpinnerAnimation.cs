using System.Collections;
using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Messages;

/// <summary>
/// The spinner's pulse, on the spinner's indicator: whenever the indicator is switched on (or asked
/// again) three pulses run 0.2 s apart. Each swells a gold frame out from the tile as it fades and
/// grows two blue frames in, one at each end; every frame goes when its 0.6 s are up.
/// </summary>
public sealed class SpinnerAnimation(FrameTemplate spinnerFrame, FrameTemplate blueFrame) : Behaviour
{
    /// <summary>How many pulses one run makes.</summary>
    public const int Pulses = 3;

    /// <summary>Seconds between two pulses.</summary>
    public const float PulseGap = 0.2f;

    /// <summary>Seconds a pulse's frames live.</summary>
    public const float PulseTime = 0.6f;

    /// <summary>The scale the gold frame swells to.</summary>
    public const float SpinnerFrameScale = 3f;

    /// <summary>Where the second blue frame stands, in the indicator.</summary>
    public static readonly Vector3 SecondBluePosition = new(0, 50, 0);

    /// <summary>The gold frame swelled out by each pulse.</summary>
    public FrameTemplate SpinnerFrame { get; } = spinnerFrame;

    /// <summary>The blue frame grown in by each pulse.</summary>
    public FrameTemplate BlueFrame { get; } = blueFrame;

    protected override void OnEnable() => MakeAnimation();

    /// <summary>Runs the three pulses again.</summary>
    public void MakeAnimation() => StartRoutine(Pulse());

    private IEnumerator Pulse()
    {
        for (var i = 0; i < Pulses; i++)
        {
            if (i > 0)
            {
                yield return Wait.Seconds(PulseGap);
            }

            OnePulse();
        }
    }

    private void OnePulse()
    {
        var frame = Create(SpinnerFrame, SpinnerFrame.Position, "SpinnerFrame");
        frame.Node.ScaleTo(SpinnerFrameScale, PulseTime);
        frame.FadeTo(0, PulseTime).OnComplete(frame.Node.Destroy);

        foreach (var position in (Vector3[])[BlueFrame.Position, SecondBluePosition])
        {
            var blue = Create(BlueFrame, position, "BlueFrame");
            blue.Node.LocalScale = Vector3.Zero;
            blue.Node.ScaleTo(1, PulseTime).OnComplete(blue.Node.Destroy);
        }
    }

    private Image Create(FrameTemplate template, Vector3 position, string name)
    {
        var node = Node.AddChild(name);
        node.Size = template.Size;
        node.LocalPosition = position;
        return node.Add(new Image { Sprite = new Sprite(template.Sprite), Color = template.Color, RaycastTarget = false });
    }
}

/// <summary>A frame a pulse creates: its picture, size, place in the indicator and tint.</summary>
/// <param name="Sprite">The picture's key.</param>
/// <param name="Size">Its size, in the indicator's units.</param>
/// <param name="Position">Its place in the indicator.</param>
/// <param name="Color">Its tint.</param>
public sealed record FrameTemplate(string Sprite, Vector2 Size, Vector3 Position, Color Color);
