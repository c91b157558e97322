/*
 * Samples a decoded picture on a grid and counts its coarse colours, exiting with 0 when there are
 * enough, 1 when it is unreadable or nearly flat and 2 on wrong usage.
 */
using SkiaSharp;

// Checks that a screenshot shows a picture: it decodes, and it is not (nearly) one flat colour.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ImageCheck FILE.png");
    return 2;
}

using var bitmap = SKBitmap.Decode(args[0]);
if (bitmap is null)
{
    Console.Error.WriteLine($"image check: {args[0]} is not a readable picture");
    return 1;
}

var colours = new HashSet<uint>();
// 1280 x 720 gives step 7; under 100 pixels the quotient is 0, which would never advance the
// loops.
var step = Math.Max(1, Math.Min(bitmap.Width, bitmap.Height) / 100);
for (var y = 0; y < bitmap.Height; y += step)
{
    for (var x = 0; x < bitmap.Width; x += step)
    {
        var c = bitmap.GetPixel(x, y);
        // Keeps five bits a channel, so slight shading counts as one colour: 248 to 255 all become
        // 31.
        colours.Add(((uint)c.Red >> 3 << 10) | ((uint)c.Green >> 3 << 5) | ((uint)c.Blue >> 3));
    }
}

Console.WriteLine($"image check: {args[0]} {bitmap.Width}x{bitmap.Height}, {colours.Count} distinct colours sampled");
if (colours.Count < 16)
{
    Console.Error.WriteLine("image check: the picture is blank or nearly flat");
    return 1;
}

return 0;
