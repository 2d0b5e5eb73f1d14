namespace Marrowfen.Desktop.Rendering;

/// <summary>A small picture of how far each point of a mesh's x-z plane lies from it: 0 under it, 1 at the shadow's rim.</summary>
internal static class ShadowFootprint
{
    /// <summary>Half the picture's width, in radii of the mesh.</summary>
    public const float Extent = 1 + Reach;

    /// <summary>The picture's width and height in pixels.</summary>
    public const int Size = 32;

    private const float Reach = 0.6f;
    private const float LongestPerimeter = 0.7f;

    public static Bitmap Paint(Mesh mesh, float radius)
    {
        var covered = CoveredPoints(mesh, radius);
        var bitmap = new Bitmap(Size, Size);
        for (var i = 0; i < Size * Size; i++)
        {
            var point = (new Vector2(i % Size + 0.5f, i / Size + 0.5f) / Size * 2 - Vector2.One) * Extent;
            var nearest = float.MaxValue;
            foreach (var other in covered)
                nearest = Math.Min(nearest, Vector2.DistanceSquared(point, other));
            bitmap.Pixels[i * 4] = (byte)(255 * Math.Min(1, MathF.Sqrt(nearest) / Reach));
        }
        return bitmap;
    }

    /// <summary>Points of the upper side, in radii, close enough together to stand for its area at a shadow's sharpness.</summary>
    private static List<Vector2> CoveredPoints(Mesh mesh, float radius)
    {
        List<Vector2> points = [];
        foreach (var triangle in mesh.Indices.Chunk(3).Where(triangle => mesh.Normals[triangle[0]].Y >= 0))
            Cover(Flat(triangle[0]), Flat(triangle[1]), Flat(triangle[2]));
        return points;

        Vector2 Flat(ushort vertex) => new Vector2(mesh.Positions[vertex].X, mesh.Positions[vertex].Z) / radius;

        void Cover(Vector2 a, Vector2 b, Vector2 c)
        {
            if (Vector2.Distance(a, b) + Vector2.Distance(b, c) + Vector2.Distance(c, a) > LongestPerimeter)
            {
                Cover(c, a, (a + b) / 2);
                Cover(b, c, (a + b) / 2);
            }
            else
            {
                points.Add((a + b + c) / 3);
            }
        }
    }
}
