using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Animations;

/// <summary>
/// A button's press feedback: while held it grows or shrinks, fades towards a set alpha and shows
/// its pressed picture; released, it goes back. Bound to the press and release of the button on its node.
/// </summary>
public sealed class ButtonAnimator : Behaviour
{
    /// <summary>How far a released <see cref="FastUnScale"/> button jumps back per frame (canvas scale units).</summary>
    public const float FastUnScaleStep = 10f;

    private Button? _button;

    /// <summary>Animate the scale.</summary>
    public bool Scale { get; init; } = true;

    /// <summary>How much the scale changes on each axis while pressed.</summary>
    public float unitToScale { get; init; } = 0.06f;

    /// <summary>Grow while pressed when true, shrink when false.</summary>
    public bool SclaleZoom { get; init; }

    /// <summary>Units per second for the scale and for the alpha.</summary>
    public float SpeedToScale { get; init; } = 1f;

    /// <summary>Return to the start scale at once on release.</summary>
    public bool FastUnScale { get; init; } = true;

    /// <summary>Animate the image's alpha.</summary>
    public bool Transparency { get; init; }

    /// <summary>The image's alpha while pressed.</summary>
    public float targetTransparency { get; init; } = 0.7f;

    /// <summary>Swap the image's picture while pressed.</summary>
    public bool ChangeSprite { get; init; }

    public Sprite pressedSprite { get; init; }

    public Sprite unPressedSprite { get; init; }

    /// <summary>The resting scale, taken when the button is first shown.</summary>
    public Vector3 startScale { get; private set; }

    /// <summary>The image's resting alpha.</summary>
    public float startAlpha { get; private set; }

    /// <summary>The button's image, when the alpha or the picture is animated.</summary>
    public Image? image { get; private set; }

    /// <summary>True between the press and its release.</summary>
    public bool ButtonPressed { get; private set; }

    protected override void Awake()
    {
        startScale = Node.LocalScale;
        if (Transparency || ChangeSprite)
        {
            image = Node.Get<Image>() ?? throw new InvalidOperationException($"'{Node.Name}' has no image to animate");
            if (Transparency)
            {
                startAlpha = image.Color.A;
            }
        }

        ShowSprite();
        _button = Node.Get<Button>() ?? throw new InvalidOperationException($"'{Node.Name}' has no button to follow");
        _button.Pressed += OnButtonDown;
        _button.Released += OnButtonUp;
    }

    // A button hidden while held gets no release; it lets go, so it is not shown held later.
    protected override void OnDisable()
    {
        if (ButtonPressed)
        {
            OnButtonUp();
        }
    }

    protected override void OnDestroy()
    {
        if (_button is not null)
        {
            _button.Pressed -= OnButtonDown;
            _button.Released -= OnButtonUp;
        }
    }

    public void OnButtonDown()
    {
        ButtonPressed = true;
        ShowSprite();
    }

    public void OnButtonUp()
    {
        ButtonPressed = false;
        ShowSprite();
    }

    protected override void LateUpdate()
    {
        var dt = Scene.Time.DeltaTime;
        // At rest nothing is written, so a still button costs its node nothing.
        if (Scale && NextScale(dt) is var scale && scale != Node.LocalScale)
        {
            Node.LocalScale = scale;
        }

        if (Transparency && image is not null)
        {
            var color = image.Color;
            var target = ButtonPressed ? targetTransparency : startAlpha;
            if (color.A != target)
            {
                image.Color = new Color(color.R, color.G, color.B, MoveTowards(color.A, target, SpeedToScale * dt));
            }
        }
    }

    private Vector3 NextScale(float dt)
    {
        var current = Node.LocalScale;
        if (ButtonPressed)
        {
            var unit = new Vector3(SclaleZoom ? unitToScale : -unitToScale);
            return MoveTowards(current, startScale + unit, SpeedToScale * dt);
        }

        return MoveTowards(current, startScale, FastUnScale ? FastUnScaleStep : SpeedToScale * dt);
    }

    private void ShowSprite()
    {
        if (ChangeSprite && image is not null)
        {
            image.Sprite = ButtonPressed ? pressedSprite : unPressedSprite;
        }
    }

    /// <summary>Moves <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="step"/>, landing on it when closer.</summary>
    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var delta = to - from;
        var distance = delta.Length();
        return distance <= step || distance == 0 ? to : from + (delta / distance * step);
    }

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + (MathF.Sign(to - from) * step);
}
