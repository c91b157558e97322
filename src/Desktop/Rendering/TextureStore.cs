using Dominoes.Art;
using Raylib_cs;

namespace Dominoes.Desktop.Rendering;

/// <summary>
/// GPU textures for painted bitmaps: each bitmap is uploaded once, the first time it is drawn,
/// and freed when the bitmap cache lets it go.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private readonly Dictionary<long, Texture2D> _textures = [];
    private readonly List<long> _evicted = [];

    public int Count => _textures.Count;

    /// <summary>Called by the bitmap cache; textures are freed on the render thread at the next <see cref="Get"/>.</summary>
    public void OnEvicted(ArtBitmap bitmap) => _evicted.Add(bitmap.Id);

    public unsafe Texture2D Get(ArtBitmap bitmap)
    {
        FreeEvicted();
        if (_textures.TryGetValue(bitmap.Id, out var texture))
        {
            return texture;
        }

        fixed (byte* pixels = bitmap.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = bitmap.Width,
                Height = bitmap.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[bitmap.Id] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
        {
            Raylib.UnloadTexture(t);
        }

        _textures.Clear();
    }

    private void FreeEvicted()
    {
        if (_evicted.Count == 0)
        {
            return;
        }

        foreach (var id in _evicted)
        {
            if (_textures.Remove(id, out var t))
            {
                Raylib.UnloadTexture(t);
            }
        }

        _evicted.Clear();
    }
}
