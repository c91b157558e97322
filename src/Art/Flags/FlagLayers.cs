namespace Dominoes.Art.Flags;

/// <summary>
/// One flag's picture as data: layers painted in order on a 150 × 100 design box (x from the hoist,
/// y down). Colours are 0xRRGGBB.
/// </summary>
internal sealed record FlagDesign(IReadOnlyList<FlagLayer> Layers);

/// <summary>One painted part of a flag; <see cref="FlagPainter"/> knows how to draw each kind.</summary>
internal abstract record FlagLayer;

/// <summary>Stripes across the whole box, top to bottom or hoist to fly, with relative widths.</summary>
internal sealed record Bands(bool Vertical, uint[] Colors, float[] Weights) : FlagLayer;

/// <summary>An axis-aligned rectangle.</summary>
internal sealed record Box(uint Color, float X, float Y, float W, float H) : FlagLayer;

/// <summary>A filled polygon, points as x, y pairs.</summary>
internal sealed record Polygon(uint Color, float[] Points) : FlagLayer;

/// <summary>A closed outline through the points, as x, y pairs.</summary>
internal sealed record Outline(uint Color, float[] Points, float Width) : FlagLayer;

/// <summary>A filled ellipse, or its ring when <see cref="Stroke"/> is above zero.</summary>
internal sealed record Oval(uint Color, float Cx, float Cy, float Rx, float Ry, float Stroke = 0) : FlagLayer;

/// <summary>Part of a ring, angles in degrees clockwise from the fly side.</summary>
internal sealed record Arc(uint Color, float Cx, float Cy, float R, float Stroke, float Start, float Sweep) : FlagLayer;

/// <summary>A star of <see cref="Points"/> points, one pointing up when <see cref="Rotation"/> is 0.</summary>
internal sealed record StarShape(uint Color, float Cx, float Cy, float R, int Points, float Rotation, float Inner) : FlagLayer;

/// <summary>A disc with a second disc cut out of it, the cut's centre moved by (CutDx, CutDy).</summary>
internal sealed record Crescent(uint Color, float Cx, float Cy, float R, float CutR, float CutDx, float CutDy) : FlagLayer;

/// <summary>A straight band between two points with square ends.</summary>
internal sealed record Stroke(uint Color, float X1, float Y1, float X2, float Y2, float Width) : FlagLayer;

/// <summary>Triangular rays round a centre, from radius Inner to Outer, each HalfAngle degrees wide on each side.</summary>
internal sealed record Rays(uint Color, float Cx, float Cy, float Inner, float Outer, int Count, float HalfAngle, float Start) : FlagLayer;

/// <summary>A simplified silhouette from <see cref="EmblemShapes"/>, fitted into a W × H box round its centre.</summary>
internal sealed record Emblem(uint Color, EmblemShape Shape, float Cx, float Cy, float W, float H) : FlagLayer;

/// <summary>Layers painted together, clipped to a polygon when <see cref="Clip"/> is set.</summary>
internal sealed record Group(FlagLayer[] Layers, float[]? Clip = null) : FlagLayer;
