namespace Marrowfen.Engine;

/// <summary>
/// A textured triangle mesh. Space is left-handed: seen from above, x points right and z up the screen, and y towards the
/// viewer. A triangle (a, b, c) faces along cross(b − a, c − a).
/// </summary>
/// <param name="Uvs">(0, 0) is the texture's upper left.</param>
public sealed record Mesh(Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, ushort[] Indices, Bitmap Texture)
{
    /// <summary>
    /// The same solid in fewer triangles, which may be drawn instead of it while the picture is in motion. It is drawn with this
    /// mesh's texture.
    /// </summary>
    public Mesh? Coarse { get; init; }
}
