using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Game.Ui.Screen;
using static Dominoes.Game.Ui.Tutorials.TableSketch;

namespace Dominoes.Game.Ui.Tutorials;

/// <summary>
/// The small table of each rules page, on a piece of felt <see cref="Size"/> units large: the
/// position the page's text explains, with real tiles, frames and sums. Only numbers are written
/// on it, so one drawing serves every language.
/// </summary>
internal static class TutorialIllustration
{
    /// <summary>The felt every drawing lies on.</summary>
    public static readonly Vector2 Size = new(560, 420);

    private static readonly Color Felt = Color.FromBytes(28, 112, 72);
    private static readonly Color Shadow = new(0, 0, 0, 0.28f);
    private static readonly Color Cross = Color.FromBytes(226, 72, 64);

    /// <summary>Draws the table of <paramref name="page"/> under <paramref name="node"/>.</summary>
    public static void Draw(Node node, TutorialPage page)
    {
        var sketch = new TableSketch(node);
        sketch.Area(Size, Vector2.Zero, Felt);
        switch (page)
        {
            case TutorialPage.DrawMatch or TutorialPage.DrawRules:
                Matching(sketch);
                break;
            case TutorialPage.DrawBoneyard:
                Drawing(sketch);
                break;
            case TutorialPage.DrawWinning or TutorialPage.AllFiveHandEnd:
                GoingOut(sketch);
                break;
            case TutorialPage.AllFiveScoring or TutorialPage.AllFiveRules:
                FivesScoring(sketch);
                break;
            case TutorialPage.AllFiveSpinner:
                Spinner(sketch);
                break;
            case TutorialPage.BlockPassing:
                Passing(sketch);
                break;
            case TutorialPage.BlockBlocked or TutorialPage.BlockRules:
                Blocked(sketch);
                break;
        }
    }

    /// <summary>A line with ends 2 and 4; the hand's 4-1 fits the 4 end and goes there, the others do not fit.</summary>
    private static void Matching(TableSketch s)
    {
        float y = 90, x = -106;
        s.Lying(2, 6, new Vector2(x, y));
        s.Tile(6, 6, new Vector2(x + (Long / 2) + (Short / 2), y));
        var end = s.Lying(6, 4, new Vector2(x + Long + Short, y));
        TableSketch.Frame(end, green: true);
        var place = new Vector2(x + (2 * Long) + Short, y);
        s.Place(place, 90);

        float hand = -105;
        s.Tile(5, 3, new Vector2(-150, hand), dim: true);
        s.Tile(0, 3, new Vector2(-95, hand), dim: true);
        s.Tile(1, 5, new Vector2(-40, hand), dim: true);
        var held = s.Tile(4, 1, new Vector2(150, hand + 20));
        TableSketch.Frame(held, green: true);
        s.Arrow(new Vector2(150, hand + 72), place + new Vector2(10, -34));
    }

    /// <summary>No tile of the hand fits 3 or 1: a tap on the boneyard brings the 1-6, which fits.</summary>
    private static void Drawing(TableSketch s)
    {
        float y = 120;
        s.Lying(3, 5, new Vector2(-Long / 2, y));
        s.Lying(5, 1, new Vector2(Long / 2, y));

        var boneyard = new Vector2(-150, -70);
        s.Area(new Vector2(200, 190), boneyard, Shadow);
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                s.Back(boneyard + new Vector2((column - 1) * 52, (row == 0 ? 40 : -40)), scale: 0.72f);
            }
        }

        var tapped = boneyard + new Vector2(52, 40);
        s.Ring(62, tapped, Palette.Gold);
        s.Arrow(boneyard + new Vector2(98, 0), new Vector2(48, -70));

        s.Tile(6, 6, new Vector2(90, -80), dim: true);
        s.Tile(2, 4, new Vector2(145, -80), dim: true);
        var drawn = s.Tile(1, 6, new Vector2(200, -60));
        TableSketch.Frame(drawn, green: true);
    }

    /// <summary>A hand that went out: the tiles the others still hold are counted to its owner.</summary>
    private static void GoingOut(TableSketch s)
    {
        s.Seat(new Vector2(-200, 120), Palette.ComputerAvatars[0], turn: false);
        s.Tile(5, 4, new Vector2(-110, 120));
        s.Tile(3, 3, new Vector2(-55, 120));
        s.Tile(6, 1, new Vector2(0, 120));
        s.Badge("5+4+3+3+6+1", new Vector2(160, 120), Shadow, Palette.Ink, width: 220, fontSize: 24);

        s.Seat(new Vector2(-200, -80), Palette.HumanAvatar, turn: true);
        s.Place(new Vector2(-110, -80), 0);
        s.Arrow(new Vector2(0, 70), new Vector2(0, -40));
        s.Badge("+22", new Vector2(0, -90), Palette.ButtonFace, Palette.ButtonInk, width: 120, height: 64, fontSize: 40);
    }

    /// <summary>Ends 5 and 5 add up to 10, a multiple of five: the move scores 10.</summary>
    private static void FivesScoring(TableSketch s)
    {
        float y = 20;
        s.Lying(5, 4, new Vector2(-Long / 2 - (Short / 2), y));
        s.Tile(4, 4, new Vector2(0, y));
        var played = s.Lying(4, 5, new Vector2((Long / 2) + (Short / 2), y));
        TableSketch.Glow(played, Palette.Gold);
        s.Badge("5", new Vector2(-Long - (Short / 2), y + 70), SumGreen, Palette.Ink, width: 48);
        s.Badge("5", new Vector2(Long + (Short / 2), y + 70), SumGreen, Palette.Ink, width: 48);
        s.Label("5 + 5 = 10", new Vector2(0, 140), 34, Palette.Ink, width: 300);
        s.Badge("+10", new Vector2(0, -110), Palette.ButtonFace, Palette.ButtonInk, width: 120, height: 64, fontSize: 40);
    }

    /// <summary>The first double, the spinner, with both sides taken: the top has a tile, the bottom is open.</summary>
    private static void Spinner(TableSketch s)
    {
        float y = 10;
        var spinner = s.Tile(4, 4, new Vector2(0, y));
        TableSketch.Glow(spinner, Palette.Gold);
        s.Lying(1, 4, new Vector2(-(Long / 2) - (Short / 2), y));
        s.Lying(4, 6, new Vector2((Long / 2) + (Short / 2), y));
        s.Tile(3, 4, new Vector2(0, y + Long));
        s.Place(new Vector2(0, y - Long), 0);
        s.Badge("1", new Vector2(-Long - 52, y), SumGreen, Palette.Ink, width: 44);
        s.Badge("6", new Vector2(Long + 52, y), SumGreen, Palette.Ink, width: 44);
        s.Badge("3", new Vector2(0, y + (1.5f * Long) + 30), SumGreen, Palette.Ink, width: 44);
        s.Label("1 + 6 + 3 = 10", new Vector2(150, 165), 26, Palette.Ink, width: 240);
        s.Arrow(new Vector2(200, y - 130), new Vector2(40, y - Long));
        s.Tile(4, 5, new Vector2(220, y - 130));
    }

    /// <summary>No boneyard to draw from: a hand that cannot play passes, and the turn goes on.</summary>
    private static void Passing(TableSketch s)
    {
        float y = 60;
        s.Lying(3, 1, new Vector2(-Long / 2, y));
        s.Lying(1, 5, new Vector2(Long / 2, y));

        s.Seat(new Vector2(-215, 145), Palette.ComputerAvatars[0], turn: false);
        s.Seat(new Vector2(-215, -115), Palette.HumanAvatar, turn: true);
        s.Arrow(new Vector2(-215, -70), new Vector2(-215, 100));

        s.Tile(6, 6, new Vector2(-60, -115), dim: true);
        s.Tile(0, 4, new Vector2(-5, -115), dim: true);
        s.Tile(2, 2, new Vector2(50, -115), dim: true);

        var empty = new Vector2(185, -105);
        s.Back(empty + new Vector2(-22, 0), rotation: 8, scale: 0.7f);
        s.Back(empty + new Vector2(22, 0), rotation: -8, scale: 0.7f);
        s.Stroke(empty + new Vector2(-55, -55), empty + new Vector2(55, 55), 10, Cross);
        s.Stroke(empty + new Vector2(-55, 55), empty + new Vector2(55, -55), 10, Cross);
    }

    /// <summary>Nobody can play on ends 3 and 3: the lower hand (4 pips against 18) wins and scores the difference.</summary>
    private static void Blocked(TableSketch s)
    {
        s.Seat(new Vector2(-215, 130), Palette.ComputerAvatars[0], turn: false);
        s.Tile(6, 5, new Vector2(-130, 130));
        s.Tile(4, 2, new Vector2(-75, 130));
        s.Badge("17", new Vector2(-10, 130), Shadow, Palette.Ink, width: 60);

        s.Lying(3, 0, new Vector2(-Long / 2, 10), dim: true);
        s.Lying(0, 3, new Vector2(Long / 2, 10), dim: true);

        s.Seat(new Vector2(-215, -110), Palette.HumanAvatar, turn: true);
        s.Tile(1, 0, new Vector2(-130, -110));
        s.Tile(2, 1, new Vector2(-75, -110));
        s.Badge("4", new Vector2(-10, -110), SumGreen, Palette.Ink, width: 60);
        s.Label("17 − 4", new Vector2(150, -80), 30, Palette.Ink, width: 200);
        s.Badge("+13", new Vector2(150, -135), Palette.ButtonFace, Palette.ButtonInk, width: 120, height: 60, fontSize: 38);
    }
}
