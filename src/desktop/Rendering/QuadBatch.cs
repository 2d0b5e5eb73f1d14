using System.Runtime.InteropServices;
using Raylib_cs;

namespace Marrowfen.Desktop.Rendering;

/// <summary>Collects quads that share a texture and draws them in one call. Flush it before changing any other GL state.</summary>
internal sealed unsafe class QuadBatch
{
    private const int Capacity = 1024;

    private readonly Vertex[] _vertices = new Vertex[Capacity * 4];
    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly uint _buffer;
    private uint _texture;
    private int _count;

    public QuadBatch()
    {
        ushort[] corners = [0, 1, 2, 0, 2, 3];
        Rlgl.EnableVertexArray(_array);
        _buffer = Gl.LoadVertices(_vertices, dynamic: true);
        Gl.Attribute(0, 3, Rlgl.FLOAT, sizeof(Vertex), Offset(nameof(Vertex.Position)));
        Gl.Attribute(1, 2, Rlgl.FLOAT, sizeof(Vertex), Offset(nameof(Vertex.Uv)));
        Gl.Attribute(2, 4, Rlgl.UNSIGNED_BYTE, sizeof(Vertex), Offset(nameof(Vertex.Color)));
        Gl.Attribute(3, 4, Rlgl.UNSIGNED_BYTE, sizeof(Vertex), Offset(nameof(Vertex.Effect)));
        Gl.LoadIndices([.. Enumerable.Range(0, Capacity * 6).Select(i => (ushort)(i / 6 * 4 + corners[i % 6]))]);
        Rlgl.DisableVertexArray();

        static int Offset(string field) => (int)Marshal.OffsetOf<Vertex>(field);
    }

    /// <summary>The four corners of a new quad, to be filled in order around it.</summary>
    public Span<Vertex> Add(uint texture)
    {
        if (texture != _texture || _count == Capacity)
            Flush();
        _texture = texture;
        return _vertices.AsSpan(_count++ * 4, 4);
    }

    /// <summary>Adds the parallelogram spanned by two edges from a corner.</summary>
    public void Add(uint texture, Vector3 corner, Vector3 right, Vector3 up, Vector2 cornerUv, Vector2 oppositeUv, uint color = ~0u)
    {
        var quad = Add(texture);
        quad[0] = new Vertex(corner, cornerUv, color);
        quad[1] = new Vertex(corner + right, cornerUv with { X = oppositeUv.X }, color);
        quad[2] = new Vertex(corner + right + up, oppositeUv, color);
        quad[3] = new Vertex(corner + up, cornerUv with { Y = oppositeUv.Y }, color);
    }

    public void Flush()
    {
        if (_count == 0)
            return;
        Rlgl.EnableTexture(_texture);
        Rlgl.EnableVertexArray(_array);
        fixed (Vertex* vertices = _vertices)
            Rlgl.UpdateVertexBuffer(_buffer, vertices, _count * 4 * sizeof(Vertex), 0);
        Gl.DrawTriangles(_count * 6);
        _count = 0;
    }

    /// <summary>One corner, laid out as quad.vert reads it.</summary>
    public readonly struct Vertex(Vector3 position, Vector2 uv, uint color, uint effect = 0)
    {
        public readonly Vector3 Position = position;
        public readonly Vector2 Uv = uv;
        public readonly uint Color = color;
        public readonly uint Effect = effect;
    }
}
