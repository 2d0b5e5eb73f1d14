using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Marrowfen.Engine.Color;

namespace Marrowfen.Desktop.Rendering;

/// <summary>The few GL steps that every renderer here takes.</summary>
internal static unsafe class Gl
{
    private static readonly nint Library = NativeLibrary.TryLoad("raylib", typeof(Rlgl).Assembly, null, out var library) ? library : 0;

    private static readonly nint FlushPointer = FunctionPointer("glFlush");

    /// <summary>
    /// When set, each draw and clear adds to it what GL draws it with, of all that a driver builds a shader for. The game leaves it
    /// unset, and so pays nothing for it.
    /// </summary>
    public static HashSet<DrawState>? DrawStates { get; set; }

    /// <summary>Fills the scissor rectangle, or else the whole target, and clears its depth.</summary>
    public static void Clear(Color color)
    {
        var packed = Premultiply(color);
        Rlgl.ClearColor((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
        Rlgl.EnableDepthMask();
        NoteDraw(clear: true);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Draws the bound vertex array's triangles, as many copies as asked.</summary>
    public static void DrawTriangles(int indices, int copies = 1)
    {
        NoteDraw(clear: false);
        if (copies == 1)
            Rlgl.DrawVertexArrayElements(0, indices, null);
        else
            Rlgl.DrawVertexArrayElementsInstanced(0, indices, null, copies);
    }

    /// <summary>Sends what has been drawn so far on its way, without waiting for it.</summary>
    public static void Flush()
    {
        var flush = FlushPointer == 0 ? null : *(delegate* unmanaged<void>*)FlushPointer;
        if (flush != null)
            flush();
    }

    /// <summary>
    /// Where the window's library keeps its pointer to a GL function that it loads but does not offer, filled in once the window is
    /// open; 0 if it keeps it hidden.
    /// </summary>
    public static nint FunctionPointer(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, "glad_" + name, out var pointer) ? pointer : 0;

    private static void NoteDraw(bool clear) => DrawStates?.Add(clear ? DrawState.OfClear() : DrawState.OfDraw());

    public static void BlendPremultiplied()
    {
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    public static void BlendHighest()
    {
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ONE, Rlgl.MAX);
        Rlgl.SetBlendMode(BlendMode.Custom);
    }

    public static uint Premultiply(Color color)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        return Pack(new Vector4(color.R * alpha, color.G * alpha, color.B * alpha, alpha));
    }

    /// <summary>Four values from 0 to 1 as four bytes, x lowest.</summary>
    public static uint Pack(Vector4 values)
    {
        var bytes = Vector4.Clamp(values, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    public static uint LoadTexture(Bitmap bitmap, bool mipmaps = false)
    {
        var (chain, levels) = mipmaps ? Mipmaps.Chain(bitmap) : (bitmap.Pixels, 1);
        fixed (byte* pixels = chain)
        {
            var texture = LoadTexture(pixels, bitmap.Width, bitmap.Height, levels);
            if (mipmaps)
                Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
            return texture;
        }
    }

    /// <param name="levels">How many pictures the pixels hold: the texture's own, then its <see cref="Mipmaps"/>.</param>
    public static uint LoadTexture(byte* pixels, int width, int height, int levels = 1)
    {
        var texture = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedR8G8B8A8, levels);
        RenderCounts.TexturesLoaded++;
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        return texture;
    }

    public static void BindTexture(uint texture, int slot)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
    }

    public static uint LoadVertices<T>(T[] vertices, bool dynamic = false) where T : unmanaged
    {
        fixed (T* data = vertices)
            return Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(T), dynamic);
    }

    public static uint LoadIndices(ushort[] indices)
    {
        fixed (ushort* data = indices)
            return Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
    }

    /// <summary>Describes one attribute of the bound vertex buffer. Bytes reach the shader as values from 0 to 1.</summary>
    public static void Attribute(uint location, int components, int type, int stride = 0, int offset = 0)
    {
        Rlgl.SetVertexAttribute(location, components, type, type == Rlgl.UNSIGNED_BYTE, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
