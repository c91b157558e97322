using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Game.Model;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Tests.Support;

/// <summary>Tables set up for the tile and layout tests, and small helpers to read them.</summary>
internal static class TileFixtures
{
    /// <summary>A seed whose deal gives the human the highest double, at both table sizes.</summary>
    public const int HumanStartsSeed = 19356;

    /// <summary>By then the deal is laid out and the start blocker is down (it goes at 2 s).</summary>
    public const double DealSettled = 2.5;

    /// <summary>One frame at 60 frames per second.</summary>
    public const float Frame = 1f / 60f;

    /// <summary>A hand just dealt: tiles in their slots, the human's still switched off, nothing blocking the screen.</summary>
    public static GameHarness DealtTable(GameModes mode = GameModes.Draw_2_Player, int seed = HumanStartsSeed)
    {
        var game = new GameHarness(seed, mode: mode);
        game.Clock.RunFor(DealSettled);
        Assert.NotEmpty(game.PlayerHand());
        Assert.False(game.Table.Ui.ScreenBlockPanel2.ActiveSelf, "the start blocker should be down");
        return game;
    }

    /// <summary>A hand the human starts, at the moment the human's tiles have been switched on.</summary>
    public static GameHarness HumanTurn(GameModes mode = GameModes.Draw_2_Player)
    {
        var game = new GameHarness(HumanStartsSeed, mode: mode);
        Assert.True(
            game.Clock.RunUntil(() => game.PlayerHand() is { Count: > 0 } hand && hand.TrueForAll(p => p.Controller.Enabled), 6),
            "the human's hand was never switched on");
        Assert.Equal(DominoOwnerShip.Player, game.Table.Table.Turns.StartingOwner);

        // One more frame, so every switched-on tile has started.
        game.Clock.StepFrames(1);
        return game;
    }

    public static List<DominoPiece> PlayerHand(this GameHarness game) => game.Table.Table._playerDominoList;

    public static List<DominoPiece> Boneyard(this GameHarness game) => game.Table.Table._totalDominoPiecesList;

    /// <summary>The tile's centre on screen.</summary>
    public static Vector2 ScreenPoint(this DominoPiece piece) => new(piece.Node.Position.X, piece.Node.Position.Y);

    /// <summary>Presses on the tile's centre after checking that the press really lands on the tile.</summary>
    public static Vector2 PressOn(this GameHarness game, DominoPiece piece)
    {
        var point = piece.ScreenPoint();
        Assert.Same(piece.Node, game.Scene.Raycast(point));
        game.Pointer.Press(point);
        return point;
    }

    /// <summary>Presses and releases on a node's centre, one frame apart, after checking that the press lands on it.</summary>
    public static void TapOn(this GameHarness game, Node node)
    {
        var point = new Vector2(node.Position.X, node.Position.Y);
        Assert.Same(node, game.Scene.Raycast(point));
        game.Pointer.Tap(point);
    }

    /// <summary>How many times the effect was played so far.</summary>
    public static int Plays(this GameHarness game, string soundKey) => game.Audio.Played.Count(k => k == soundKey);

    /// <summary>The exceptions the scene caught and recorded so far.</summary>
    public static IReadOnlyList<Exception> Exceptions(this GameHarness game) =>
        ((RecordingCrashLog)game.Services.CrashLog).Exceptions;

    /// <summary>Slides the boneyard panel in and waits until it is there.</summary>
    public static void BringBoneyardIn(this GameHarness game)
    {
        game.Table.Boneyard.MoveBoneyardToScreen(true);
        game.Clock.RunFor(0.6);
    }

    /// <summary>A colour as bytes, the way the tile colours are written down.</summary>
    public static (int R, int G, int B, int A) Bytes(this Color color) =>
        ((int)MathF.Round(color.R * 255), (int)MathF.Round(color.G * 255), (int)MathF.Round(color.B * 255), (int)MathF.Round(color.A * 255));

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>An angle in 0..360.</summary>
    public static float Degrees(float angle) => ((angle % 360f) + 360f) % 360f;
}
