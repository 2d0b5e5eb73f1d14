namespace Marrowfen.Engine;

/// <summary>
/// A textured triangle mesh. Space is left-handed: seen from above, x points right and z up the screen, and y towards the
/// viewer. A triangle (a, b, c) faces along cross(b − a, c − a).
/// </summary>
/// <param name="uvs">(0, 0) is the texture's upper left.</param>
public sealed class Mesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, Bitmap texture)
{
    private Bitmap? _texture = texture;

    public Vector3[] Positions { get; } = positions;
    public Vector3[] Normals { get; } = normals;
    public Vector2[] Uvs { get; } = uvs;
    public ushort[] Indices { get; } = indices;

    /// <summary>Paints the texture again, so that the mesh need not keep its pixels once the window holds a copy of its own.</summary>
    public Func<Bitmap>? Repaint { get; init; }

    public Bitmap Texture => _texture ?? Repaint!();

    /// <summary>The texture, for a copy that is kept elsewhere. A mesh that can repaint it lets go of its own pixels.</summary>
    public Bitmap TakeTexture()
    {
        var texture = Texture;
        if (Repaint is not null)
            _texture = null;
        return texture;
    }
}
