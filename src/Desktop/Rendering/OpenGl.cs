using System.Runtime.InteropServices;
using Raylib_cs;

namespace DeadCount.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls Raylib does not wrap, taken from the table Raylib loaded for its own context (exported
/// by its library where the platform exports everything, as on Linux). Where it is not to be found,
/// <see cref="Available"/> is false and callers draw the way Raylib alone can.
/// </summary>
public static unsafe class OpenGl
{
    public const uint DepthBufferBit = 0x0100, StencilBufferBit = 0x0400, ColorBufferBit = 0x4000;
    public const uint Always = 0x0207, LessOrEqual = 0x0203;
    private const uint Renderbuffer = 0x8D41, Framebuffer = 0x8D40, DepthStencilAttachment = 0x821A, Depth24Stencil8 = 0x88F0;

    private static bool _looked;
    private static nint _clear, _depthFunc, _genRenderbuffers, _deleteRenderbuffers, _bindRenderbuffer, _renderbufferStorage, _framebufferRenderbuffer;

    /// <summary>True once a window's context is up and every call below was found.</summary>
    public static bool Available
    {
        get
        {
            if (!_looked) Look();
            return _clear != 0;
        }
    }

    public static void Clear(uint mask) => ((delegate* unmanaged<uint, void>)_clear)(mask);

    public static void DepthFunc(uint test) => ((delegate* unmanaged<uint, void>)_depthFunc)(test);

    /// <summary>
    /// Gives a framebuffer a depth buffer with stencil in place of its depth attachment; the new buffer's name. A
    /// software rasteriser clears depth and stencil together at memory speed, but depth alone (or depth beside
    /// unused bits) pixel by pixel, reading each back first.
    /// </summary>
    public static uint AttachDepthStencil(uint framebuffer, int width, int height)
    {
        uint buffer;
        ((delegate* unmanaged<int, uint*, void>)_genRenderbuffers)(1, &buffer);
        ((delegate* unmanaged<uint, uint, void>)_bindRenderbuffer)(Renderbuffer, buffer);
        ((delegate* unmanaged<uint, uint, int, int, void>)_renderbufferStorage)(Renderbuffer, Depth24Stencil8, width, height);
        ((delegate* unmanaged<uint, uint, void>)_bindRenderbuffer)(Renderbuffer, 0);
        Rlgl.EnableFramebuffer(framebuffer);
        ((delegate* unmanaged<uint, uint, uint, uint, void>)_framebufferRenderbuffer)(Framebuffer, DepthStencilAttachment, Renderbuffer, buffer);
        Rlgl.DisableFramebuffer();
        return buffer;
    }

    public static void DeleteRenderbuffer(uint buffer) => ((delegate* unmanaged<int, uint*, void>)_deleteRenderbuffers)(1, &buffer);

    private static void Look()
    {
        if (!Raylib.IsWindowReady()) return;
        _looked = true;
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var raylib)) return;
        nint Find(string name) => NativeLibrary.TryGetExport(raylib, "glad_" + name, out var slot) ? *(nint*)slot : 0;
        var found = new[]
        {
            Find("glClear"), Find("glDepthFunc"), Find("glGenRenderbuffers"), Find("glDeleteRenderbuffers"),
            Find("glBindRenderbuffer"), Find("glRenderbufferStorage"), Find("glFramebufferRenderbuffer"),
        };
        if (found.Any(f => f == 0)) return;
        (_clear, _depthFunc, _genRenderbuffers, _deleteRenderbuffers, _bindRenderbuffer, _renderbufferStorage, _framebufferRenderbuffer) =
            (found[0], found[1], found[2], found[3], found[4], found[5], found[6]);
    }
}
