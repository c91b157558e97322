using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Cache;

/// <summary>What makes two requests the same bitmap: the picture, its layout box and its scale step.</summary>
internal readonly record struct CacheKey(DrawKind Kind, string Content, TextStyle Style, float BoxWidth, float BoxHeight, int Level);
