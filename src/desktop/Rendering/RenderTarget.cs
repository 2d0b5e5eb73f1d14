using Raylib_cs;

namespace Marrowfen.Desktop.Rendering;

/// <summary>A texture that can be drawn into, with a depth buffer.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly uint _framebuffer;

    public RenderTarget(int width, int height)
    {
        (Width, Height) = (width, height);
        Texture = Gl.LoadTexture(null, width, height);
        _framebuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(width, height, true);
        Rlgl.FramebufferAttach(_framebuffer, Texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(_framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
    }

    public int Width { get; }
    public int Height { get; }
    public uint Texture { get; }

    /// <summary>From now on drawing goes here, and only into the given rows.</summary>
    public void Begin(int firstRow, int rows)
    {
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Width, Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, firstRow, Width, rows);
    }

    public void Dispose()
    {
        // The framebuffer takes its depth buffer with it.
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(Texture);
    }
}
