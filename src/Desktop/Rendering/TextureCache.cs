using Raylib_cs;
using EngineTexture = DeadCount.Engine.Rendering.Texture;

namespace DeadCount.Desktop.Rendering;

/// <summary>One GPU texture per texture description, painted on first use; mipmapped and repeating.</summary>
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
        var pixels = TexturePainter.Paint(key);
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data, Width = TexturePainter.Size, Height = TexturePainter.Size, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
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
