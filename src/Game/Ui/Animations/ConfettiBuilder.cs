using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Animations;

/// <summary>Builds a won result's confetti: two blasts from either side of a point, every piece made up front.</summary>
internal static class ConfettiBuilder
{
    /// <summary>Pieces in one blast.</summary>
    public const int PiecesPerBlast = 70;

    private static readonly Vector2 PaperSize = new(16, 11);
    private static readonly Vector2 RibbonSize = new(9, 26);

    private static readonly Color[] Colors =
    [
        Color.FromBytes(244, 196, 64),
        Color.FromBytes(232, 72, 85),
        Color.FromBytes(64, 170, 230),
        Color.FromBytes(96, 200, 120),
        Color.FromBytes(250, 250, 245),
        Color.FromBytes(170, 110, 220),
        Color.FromBytes(255, 140, 60),
    ];

    /// <summary>A hidden confetti node under <paramref name="parent"/>; its blasts go off from <paramref name="origin"/>, <paramref name="apart"/> units to either side.</summary>
    public static ConfettiAnimation Build(Node parent, Vector2 origin, float apart)
    {
        var confetti = parent.AddChild("Confetti");
        confetti.LocalPosition = new Vector3(origin, 0);
        // Left blast leans right and the right one left, so the two fans cross over the middle.
        var first = Blast(confetti, "ConfettiBlastLeft", new Vector2(-apart, 0), 100f, seed: 1);
        var second = Blast(confetti, "ConfettiBlastRight", new Vector2(apart, 0), 80f, seed: 2);
        var animation = confetti.Add(new ConfettiAnimation([first, second]));
        confetti.SetActive(false);
        return animation;
    }

    private static Node Blast(Node confetti, string name, Vector2 at, float direction, int seed)
    {
        var blast = confetti.AddChild(name);
        blast.LocalPosition = new Vector3(at, 0);
        var pieces = new Node[PiecesPerBlast];
        for (var i = 0; i < pieces.Length; i++)
        {
            var ribbon = i % 3 == 0;
            var piece = blast.AddChild("Piece");
            piece.Size = ribbon ? RibbonSize : PaperSize;
            piece.Add(new Image { Sprite = new Sprite(ribbon ? SpriteKeys.ConfettiRibbon : SpriteKeys.ConfettiPaper), RaycastTarget = false });
            pieces[i] = piece;
        }

        blast.Add(new ConfettiBurst(pieces, Colors, seed) { Direction = direction, Spread = 32f });
        blast.SetActive(false);
        return blast;
    }
}
