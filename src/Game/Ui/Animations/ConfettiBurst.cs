using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Animations;

/// <summary>
/// One blast of confetti: each time it is shown, its pieces shoot out from the node's centre in a
/// fan, then flutter down — turning, swaying, flipping over, held back by the air — and each goes
/// away once it has fallen below the screen. The pieces are made once, when the blast is built,
/// and reused by every showing.
/// </summary>
public sealed class ConfettiBurst : Behaviour
{
    /// <summary>Downward pull, canvas units per second squared.</summary>
    public const float Gravity = 900f;

    /// <summary>How strongly the air slows a piece, per second: the fall settles near Gravity / Drag.</summary>
    public const float Drag = 2.4f;

    /// <summary>How far below the canvas's bottom edge a piece is let go.</summary>
    public const float BelowScreen = 40f;

    private readonly Node[] _pieces;
    private readonly Image[] _images;
    private readonly Color[] _colors;
    private readonly Color[] _tints;
    private readonly Flight[] _flights;
    private int _falling;
    private float _floor;

    private readonly Random _random;

    /// <param name="pieces">The pieces, children of this node, each with an image.</param>
    /// <param name="colors">The colours the pieces are dealt, at random.</param>
    /// <param name="seed">
    /// Seeds the blast's own random numbers: the scene's would move the deals of the games after a
    /// win, and a fixed seed keeps every run alike.
    /// </param>
    public ConfettiBurst(IReadOnlyList<Node> pieces, IReadOnlyList<Color> colors, int seed)
    {
        _random = new Random(seed);
        _pieces = [.. pieces];
        _images = [.. pieces.Select(p => p.Get<Image>() ?? throw new ArgumentException($"confetti piece '{p.Name}' has no image", nameof(pieces)))];
        _colors = [.. colors];
        _flights = new Flight[_pieces.Length];
        _tints = new Color[_pieces.Length];
    }

    /// <summary>The direction of the fan's middle, degrees counter-clockwise from the right.</summary>
    public float Direction { get; init; } = 90f;

    /// <summary>How far either side of <see cref="Direction"/> a piece may set off, degrees.</summary>
    public float Spread { get; init; } = 35f;

    /// <summary>The slowest and fastest start speed, canvas units per second.</summary>
    public Vector2 Speed { get; init; } = new(700f, 1500f);

    /// <summary>The pieces, made once.</summary>
    public IReadOnlyList<Node> Pieces => _pieces;

    /// <summary>How many pieces are still on the screen.</summary>
    public int Falling => _falling;

    protected override void OnEnable()
    {
        var random = _random;
        // The canvas's bottom edge in this node's space; the blast itself does not move.
        _floor = Node.ScreenToLocal(new Vector2(Node.Position.X, -BelowScreen)).Y;
        for (var i = 0; i < _pieces.Length; i++)
        {
            var angle = (Direction + (((random.NextSingle() * 2) - 1) * Spread)) * MathF.PI / 180f;
            var speed = Speed.X + (random.NextSingle() * (Speed.Y - Speed.X));
            _flights[i] = new Flight
            {
                Position = Vector2.Zero,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Turn = random.NextSingle() * 360f,
                Spin = ((random.NextSingle() * 2) - 1) * 400f,
                Flip = random.NextSingle() * MathF.Tau,
                FlipSpeed = 4f + (random.NextSingle() * 8f),
                Sway = random.NextSingle() * MathF.Tau,
                SwaySpeed = 2f + (random.NextSingle() * 3f),
                SwayWidth = 12f + (random.NextSingle() * 26f),
            };
            _tints[i] = _colors[random.Next(_colors.Length)];
            _pieces[i].SetActive(true);
            Place(i);
        }

        _falling = _pieces.Length;
    }

    protected override void Update()
    {
        if (_falling == 0)
        {
            return;
        }

        var dt = Scene.Time.DeltaTime;
        var pull = new Vector2(0, -Gravity * dt);
        var slow = MathF.Max(0, 1 - (Drag * dt));
        for (var i = 0; i < _flights.Length; i++)
        {
            if (!_pieces[i].ActiveSelf)
            {
                continue;
            }

            ref var f = ref _flights[i];
            f.Velocity = (f.Velocity + pull) * slow;
            f.Position += f.Velocity * dt;
            f.Turn += f.Spin * dt;
            f.Flip += f.FlipSpeed * dt;
            f.Sway += f.SwaySpeed * dt;
            if (f.Position.Y < _floor)
            {
                _pieces[i].SetActive(false);
                _falling--;
                continue;
            }

            Place(i);
        }
    }

    private void Place(int i)
    {
        ref var f = ref _flights[i];
        var piece = _pieces[i];
        piece.LocalPosition = new Vector3(f.Position.X + (MathF.Sin(f.Sway) * f.SwayWidth), f.Position.Y, 0);
        piece.LocalRotation = new Vector3(0, 0, f.Turn);
        // Turning over about its long axis: the piece narrows to an edge and widens again, darker
        // when edge-on, as paper catching less light.
        var facing = MathF.Abs(MathF.Cos(f.Flip));
        piece.LocalScale = new Vector3(MathF.Max(0.12f, facing), 1, 1);
        var tint = _tints[i];
        var shade = 0.6f + (0.4f * facing);
        _images[i].Color = new Color(tint.R * shade, tint.G * shade, tint.B * shade, tint.A);
    }

    /// <summary>Where one piece is and how it moves.</summary>
    private struct Flight
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Turn;
        public float Spin;
        public float Flip;
        public float FlipSpeed;
        public float Sway;
        public float SwaySpeed;
        public float SwayWidth;
    }
}
