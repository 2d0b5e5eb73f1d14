using Raylib_cs;
using Color = Marrowfen.Engine.Color;

namespace Marrowfen.Desktop.Rendering;

/// <summary>
/// Soft shadows for a camera that looks down. Each mesh is stamped, as one quad, into a small map of heights seen from the
/// light, falling away around its edge; a surface is then as dark as it lies deep under that map. So a neighbour leaves a thin
/// contact shadow and the bottom of a pile is dim, at a fraction of the cost of drawing the meshes a second time.
/// </summary>
internal sealed class ShadowMap(QuadBatch batch)
{
    public const int TextureSlot = 1;

    /// <summary>Slides a point along the light down to the floor.</summary>
    public static readonly Matrix4x4 OntoFloor = Matrix4x4.Identity with { M21 = 0.12f, M22 = 0, M23 = -0.2f };

    /// <summary>The map is wider than the view, since what is high above the view's edge falls outside it.</summary>
    private static readonly Matrix4x4 Widen = Matrix4x4.CreateScale(0.85f, 0.85f, 0);

    private readonly RenderTarget _map = new(160, 256);
    private readonly ShaderProgram _program = new("shadow.vert", "shadow.frag");

    /// <summary>Where the meshes' footprints are kept.</summary>
    public FootprintAtlas Footprints { get; } = new();

    /// <summary>From the world into the map.</summary>
    public Matrix4x4 Transform { get; private set; }

    public void Draw(ReadOnlySpan<PlacedMesh> casters, Matrix4x4 viewProjection)
    {
        Transform = OntoFloor * viewProjection * Widen;
        Gl.BindTexture(0, TextureSlot);
        _map.Begin(0, _map.Height);
        Gl.Clear(Color.Clear);
        Gl.BlendHighest();
        _program.Use().Set("shadowTransform", Transform);
        // The highest stamp wins whatever the order, so the stamps are drawn a page of footprints at a time.
        for (var index = 0; index < Footprints.Pages.Count; index++)
        {
            var page = Footprints.Pages[index];
            foreach (ref readonly var caster in casters)
            {
                var (world, extent, footprint) = (caster.Draw.World, caster.Gpu.Radius * ShadowFootprint.Extent, caster.Gpu.Footprint);
                if (footprint.Texture != page)
                    continue;
                var right = Vector3.TransformNormal(Vector3.UnitX * extent, world);
                var up = Vector3.TransformNormal(Vector3.UnitZ * extent, world);
                batch.Add(page, world.Translation - right - up, right * 2, up * 2, footprint.CornerUv, footprint.OppositeUv);
            }
        }
        batch.Flush();
        Gl.BindTexture(_map.Texture, TextureSlot);
    }
}
