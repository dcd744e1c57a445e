using Raylib_cs;
using EngineTexture = DeadCount.Engine.Rendering.Texture;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// One GPU texture per texture description, painted when first asked for (scenes ask as they arrive) with its
/// smaller levels computed here rather than by the driver; filtered bilinearly from the nearest level, and
/// repeating.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Texture2D> _textures = new();

    public Texture2D Get(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture, out var gpu)) return gpu;
        // The tiling only scales coordinates; the pixels are the same.
        var key = texture with { Tiling = 1f };
        if (_textures.TryGetValue(key, out gpu))
        {
            _textures[texture] = gpu;
            return gpu;
        }
        var pixels = TexturePainter.PaintWithMipmaps(key);
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data, Width = TexturePainter.Size, Height = TexturePainter.Size, Mipmaps = TexturePainter.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        // Bilinear within the nearest level: a third fewer texture reads per pixel than blending two levels.
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        _textures[key] = gpu;
        _textures[texture] = gpu;
        return gpu;
    }

    public void Dispose()
    {
        foreach (var id in _textures.Values.Select(t => t.Id).Distinct()) Raylib.UnloadTexture(new Texture2D { Id = id });
        _textures.Clear();
    }
}
