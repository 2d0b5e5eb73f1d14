namespace Marrowfen.Engine;

/// <summary>One mesh at its place in the world.</summary>
/// <param name="OutlineWidth">In screen units; zero for none. An outlined mesh is drawn over the others.</param>
public readonly record struct MeshDraw(Mesh Mesh, Matrix4x4 World, float OutlineWidth = 0, Color OutlineColor = default);
