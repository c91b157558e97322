namespace Dominoes.Engine.Drawing;

/// <summary>
/// Names a picture. The engine never looks inside the key; the painter that serves the draw list
/// turns it into pixels at the size the picture is shown.
/// </summary>
public readonly record struct Sprite(string Key)
{
    public override string ToString() => Key;
}
