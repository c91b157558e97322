using System.Numerics;
using Dominoes.Engine.Input;

namespace Dominoes.Engine.Ui;

/// <summary>
/// A vertical list window: its node clips its children; the content node moves up and down
/// under a drag or the mouse wheel, keeps gliding after a flick, and springs back when pulled
/// past either end. The content's height is its <c>Size.Y</c>; its top starts at the view's top.
/// </summary>
public sealed class ScrollView : Scene.Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>How much of the glide speed is left after one second.</summary>
    private const float Deceleration = 0.135f;

    /// <summary>Seconds the spring takes to pull an overscrolled list most of the way back.</summary>
    private const float SpringTime = 0.1f;

    /// <summary>Canvas units one wheel notch scrolls.</summary>
    private const float WheelStep = 60f;

    private float _velocity;
    private bool _dragging;
    private bool _placed;

    public ScrollView(Scene.Node content)
    {
        Content = content;
    }

    public Scene.Node Content { get; }

    /// <summary>How far the content can move: its height beyond the view's.</summary>
    public float Range => MathF.Max(0, Content.Size.Y - Node.Size.Y);

    /// <summary>0 at the top of the content, 1 at the bottom.</summary>
    public float NormalizedPosition
    {
        get => Range <= 0 ? 0 : Math.Clamp(Offset / Range, 0, 1);
        set
        {
            Offset = Math.Clamp(value, 0, 1) * Range;
            _velocity = 0;
            _placed = true;
        }
    }

    /// <summary>How far the content has been scrolled up from its top position, in canvas units.</summary>
    private float Offset
    {
        get => Content.LocalPosition.Y - TopY;
        set => Content.LocalPosition = Content.LocalPosition with { Y = TopY + value };
    }

    private float TopY => (Node.Size.Y - Content.Size.Y) / 2;

    public void OnPointerDown(PointerEvent e)
    {
        _dragging = true;
        _velocity = 0;
    }

    public void OnDrag(PointerEvent e)
    {
        // A press on a row's button reaches the button, not the list: the drag alone says the list is held.
        _dragging = true;
        var delta = e.Delta.Y / MathF.Max(1e-3f, Node.LossyScale.Y);
        var over = Overscroll(Offset);
        // Past an end the list follows the finger at half speed, so it feels held back.
        Offset += over != 0 && MathF.Sign(delta) == MathF.Sign(over) ? delta / 2 : delta;
        var dt = MathF.Max(Scene.Time.DeltaTime, 1e-3f);
        _velocity = delta / dt;
    }

    public void OnPointerUp(PointerEvent e) => _dragging = false;

    protected internal override void Awake() => Node.ClipChildren = true;

    /// <summary>The list opens at its top, unless a position was set while it was being built.</summary>
    protected internal override void Start()
    {
        if (!_placed)
        {
            Offset = 0;
        }
    }

    /// <summary>A list hidden mid-drag gets no release: forget the drag, so it settles when shown again.</summary>
    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = 0;
    }

    protected internal override void LateUpdate()
    {
        var dt = Scene.Time.DeltaTime;
        if (dt <= 0)
        {
            return;
        }

        var wheel = Scene.Input.ScrollDelta;
        if (wheel != 0 && Node.ContainsScreenPoint(Scene.Input.PointerPosition))
        {
            Offset = Math.Clamp(Offset - (wheel * WheelStep), 0, Range);
            _velocity = 0;
        }

        // The release of a press that began on a row goes to the row; the pointer let go all the same.
        _dragging &= Scene.Input.IsPointerHeld;
        if (_dragging)
        {
            return;
        }

        var over = Overscroll(Offset);
        if (over != 0)
        {
            _velocity = 0;
            var back = over * (1 - MathF.Exp(-dt / SpringTime));
            Offset -= MathF.Abs(over - back) < 0.5f ? over : back;
            return;
        }

        if (MathF.Abs(_velocity) < 1f)
        {
            _velocity = 0;
            return;
        }

        Offset += _velocity * dt;
        _velocity *= MathF.Pow(Deceleration, dt);
    }

    /// <summary>How far <paramref name="offset"/> lies past an end: negative above the top, positive below the bottom.</summary>
    private float Overscroll(float offset) => offset < 0 ? offset : (offset > Range ? offset - Range : 0);

    /// <summary>Brings a point of the content (local to the content's centre) into view.</summary>
    public void ScrollIntoView(Vector2 contentPoint)
    {
        var fromTop = (Content.Size.Y / 2) - contentPoint.Y;
        Offset = Math.Clamp(fromTop - (Node.Size.Y / 2), 0, Range);
        _velocity = 0;
        _placed = true;
    }
}
