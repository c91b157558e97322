using Dominoes.Art.Tests.Support;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Avatars;

/// <summary>
/// A contact sheet of the sixteen avatar pictures: all of them at 160 units, then at 64 units on a
/// dark strip, then at 52 units in seat panels with a name and a score (the first with the turn's
/// gold ring), as the game shows them, and last in a row at 40 units.
/// </summary>
internal static class AvatarSheet
{
    private static readonly Color s_backdrop = Color.FromBytes(24, 38, 32);
    private static readonly Color s_gold = Color.FromBytes(255, 206, 84);

    public static DrawList ContactSheet()
    {
        var list = new DrawList();
        list.Add(Commands.Sprite(SpriteKeys.FeltGreen, 360, 640, 720, 1280));
        int count = SpriteKeys.AvatarNames.Count;
        for (int i = 0; i < count; i++)
        {
            float x = 92 + ((i % 4) * 179), y = 1180 - ((i / 4) * 176);
            list.Add(Commands.Sprite(SpriteKeys.Avatar(i), x, y, 160, 160));
        }

        list.Add(Commands.Sprite(SpriteKeys.RoundedRect, 360, 405, 700, 190, color: s_backdrop));
        for (int i = 0; i < count; i++)
        {
            float x = 50 + ((i % 8) * 88.5f), y = 450 - ((i / 8) * 88);
            list.Add(Commands.Sprite(SpriteKeys.Avatar(i), x, y, 64, 64));
        }

        for (int i = 0; i < 6; i++)
        {
            int avatar = i * 3 % count;
            float x = 125 + ((i % 3) * 235), y = 240 - ((i / 3) * 100);
            list.Add(Commands.Sprite(SpriteKeys.Panel, x, y, 220, 76));
            list.Add(Commands.Sprite(SpriteKeys.Avatar(avatar), x - 75, y, 52, 52));
            if (i == 0)
            {
                list.Add(Commands.Sprite(SpriteKeys.Ring, x - 75, y, 60, 60, color: s_gold));
            }

            list.Add(Commands.Text(SpriteKeys.AvatarNames[avatar], x + 25, y + 15, 130, 32, new TextStyle(24, Bold: true, Alignment: TextAlignment.Left)));
            list.Add(Commands.Text("35 / 50", x + 25, y - 17, 130, 32, new TextStyle(22, Bold: true, Alignment: TextAlignment.Left), s_gold));
        }

        for (int i = 0; i < count; i++)
        {
            list.Add(Commands.Sprite(SpriteKeys.Avatar(i), 30 + (i * 44), 40, 40, 40));
        }

        return list;
    }
}
