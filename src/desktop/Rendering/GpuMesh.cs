using Raylib_cs;
using Mesh = Marrowfen.Engine.Mesh;

namespace Marrowfen.Desktop.Rendering;

/// <summary>A mesh, its coarse shape if it has one, its texture and its shadow's shape on the GPU.</summary>
internal sealed class GpuMesh : IDisposable
{
    private readonly Shape _fine;
    private readonly Shape _coarse;
    private readonly uint _texture;
    private readonly FootprintAtlas _footprints;

    public GpuMesh(Mesh mesh, FootprintAtlas footprints)
    {
        _fine = new Shape(mesh);
        _coarse = mesh.Coarse is null ? _fine : new Shape(mesh.Coarse);
        _texture = Gl.LoadTexture(mesh.Texture, mipmaps: true);
        Radius = mesh.Positions.Max(position => position.Length());
        _footprints = footprints;
        Footprint = footprints.Add(ShadowFootprint.Paint(mesh, Radius));
    }

    /// <summary>How far the mesh reaches from its origin.</summary>
    public float Radius { get; }

    /// <summary>Where its <see cref="ShadowFootprint"/> lies.</summary>
    public Footprint Footprint { get; }

    /// <param name="coarse">Draws the <see cref="Mesh.Coarse"/> shape, when there is one.</param>
    public void Draw(bool coarse, int copies = 1)
    {
        Rlgl.EnableTexture(_texture);
        (coarse ? _coarse : _fine).Draw(copies);
    }

    public void Dispose()
    {
        _fine.Dispose();
        if (_coarse != _fine)
            _coarse.Dispose();
        Rlgl.UnloadTexture(_texture);
        _footprints.Remove(Footprint);
    }

    /// <summary>The vertices and triangles of one mesh.</summary>
    private sealed unsafe class Shape : IDisposable
    {
        private readonly uint _array = Rlgl.LoadVertexArray();
        private readonly uint[] _buffers = new uint[4];
        private readonly int _indexCount;

        public Shape(Mesh mesh)
        {
            Rlgl.EnableVertexArray(_array);
            _buffers[0] = Gl.LoadVertices(mesh.Positions);
            Gl.Attribute(0, 3, Rlgl.FLOAT);
            _buffers[1] = Gl.LoadVertices(mesh.Uvs);
            Gl.Attribute(1, 2, Rlgl.FLOAT);
            _buffers[2] = Gl.LoadVertices(mesh.Normals);
            Gl.Attribute(2, 3, Rlgl.FLOAT);
            _buffers[3] = Gl.LoadIndices(mesh.Indices);
            Rlgl.DisableVertexArray();
            _indexCount = mesh.Indices.Length;
        }

        public void Draw(int copies)
        {
            Rlgl.EnableVertexArray(_array);
            Gl.DrawTriangles(_indexCount, copies);
        }

        public void Dispose()
        {
            Rlgl.UnloadVertexArray(_array);
            Array.ForEach(_buffers, Rlgl.UnloadVertexBuffer);
        }
    }
}
