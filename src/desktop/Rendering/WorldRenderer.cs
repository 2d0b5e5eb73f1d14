using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = Marrowfen.Engine.Mesh;

namespace Marrowfen.Desktop.Rendering;

/// <summary>Brings a camera's picture up to date: lit meshes, the flat pictures among them, and outlines.</summary>
internal sealed class WorldRenderer(QuadBatch batch, SpriteTextures textures, UiRenderer ui)
{
    private const long MeshBudgetBytes = 48 << 20;

    /// <summary>Each costs a texture and its mipmaps, and the painting of its shadow's footprint: a few milliseconds.</summary>
    private const int MostPreparedPerFrame = 2;

    private const int OutlineCopies = 16;
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>A floor with no colour, which shows only the shadows on it.</summary>
    private static readonly WorldQuad BareFloor = new() { BottomLeft = new(-20, 0, -20), Right = new(40, 0, 0), Up = new(0, 0, 40) };

    /// <summary>Turns the picture over, so that its top comes first. That also makes front faces wind the way GL expects.</summary>
    private static readonly Matrix4x4 TopRowFirst = Matrix4x4.CreateScale(1, -1, 1);

    /// <summary>Squeezes depths in front of everything else's, which start at zero.</summary>
    private static readonly Matrix4x4 InFront = Matrix4x4.Identity with { M33 = 0.9f, M43 = -0.95f };

    // The game forgets toys that have been out of sight for long and builds them afresh. Keyed by the meshes themselves, the GPU's
    // copies would keep every forgotten one alive, each with its picture, until the budget was full.
    private readonly WeakKeys<Mesh> _keys = new();
    private readonly GpuCache<WeakKeys<Mesh>.Key, GpuMesh> _meshes = new(MeshBudgetBytes, mesh => mesh.Dispose(), isGone: key => key.IsGone);
    private readonly ShaderProgram _lit = new("mesh.vert", "mesh.frag");
    private readonly ShaderProgram _outline = new("outline.vert", "outline.frag");
    private readonly ShaderProgram _flat = new("flat.vert", "flat.frag");
    private readonly ShadowMap _shadows = new(batch);
    private readonly List<PlacedMesh> _placed = [];
    private Matrix4x4 _transform;

    /// <summary>
    /// Answers whether the picture changed. When its plan <see cref="RedrawPlan.IsOnScreen"/>, it is left for
    /// <see cref="DrawOnScreen"/>, which must come before the next view's update.
    /// </summary>
    /// <param name="size">The picture's size in screen units.</param>
    public bool Update(ViewPicture picture, WorldView view, Vector2 size, bool finish)
    {
        _transform = view.View * view.Projection * TopRowFirst;
        NoteContents(view, picture.Plan);
        // Only an opaque picture is drawn onto the screen, as nothing then shows through it.
        var runs = picture.Plan.Decide(finish, canDrawOnScreen: view is { Picture: null, Background.A: >= 1 });
        if (runs.Count == 0 && !picture.Plan.IsOnScreen)
            return false;

        // Nearest first: what is hidden is then never shaded.
        _placed.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        _shadows.Draw(view.Picture is null ? CollectionsMarshal.AsSpan(_placed) : [], _transform);
        foreach (var (bands, fine) in runs)
        {
            if (fine)
            {
                DrawFinely(picture, view, bands, size);
                continue;
            }
            var (first, count) = picture.Rows(bands);
            picture.Target.Begin(first, count);
            // A view shown inside the UI holds a few toys close up, which are drawn fine however they move.
            Draw(view, bands, size, _transform, coarse: view.Picture is null);
        }
        return true;
    }

    /// <summary>
    /// Puts the view last updated onto the screen, when its plan <see cref="RedrawPlan.IsOnScreen"/>: the bands it keeps from the
    /// picture, and the rest drawn coarsely and straight into the window's viewport.
    /// </summary>
    public void DrawOnScreen(ViewPicture picture, WorldView view, ScreenFit fit)
    {
        Rlgl.EnableScissorTest();
        foreach (var bands in picture.Plan.Kept)
        {
            ScissorOnScreen(picture, bands, fit);
            ui.Copy(picture.Target.Texture, upsideDown: true);
        }
        // Upright, front faces wind the other way round.
        Rlgl.SetCullFace(CullFront);
        foreach (var bands in picture.Plan.OnScreen)
        {
            ScissorOnScreen(picture, bands, fit);
            Draw(view, bands, fit.Size, view.View * view.Projection, coarse: true);
        }
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableScissorTest();
    }

    /// <summary>Draws the bands enlarged, a strip's worth at a time, and shrinks each strip into the picture.</summary>
    private void DrawFinely(ViewPicture picture, WorldView view, BandSpan bands, Vector2 size)
    {
        for (var start = bands.First; start < bands.End; start += ViewPicture.StripBands)
        {
            var part = new BandSpan(start, Math.Min(bands.End, start + ViewPicture.StripBands));
            var (first, count) = picture.Rows(part);
            picture.BeginEnlarged(first, count);
            Draw(view, part, size, _transform, coarse: false);
            picture.ShrinkEnlarged(first, count, ui);
        }
    }

    /// <summary>
    /// Puts a few of the meshes that are about to show on the GPU, and keeps those that are there, so that the frame in which a
    /// pile pours in does not upload dozens of them at once.
    /// </summary>
    public void Prepare(List<Mesh> upcoming)
    {
        var uploads = 0;
        foreach (var mesh in upcoming)
        {
            var key = _keys.Of(mesh);
            if (!_meshes.TryGet(key, out _) && uploads++ < MostPreparedPerFrame)
                Upload(key, mesh);
        }
    }

    public void EndFrame() => _meshes.EndFrame();

    /// <summary>How many bytes of meshes' textures it has let go of since it was made.</summary>
    public long BytesLetGo => _meshes.BytesLetGo;

    private void NoteContents(WorldView view, RedrawPlan plan)
    {
        plan.Note(new BandSpan(0, RedrawPlan.BandCount), HashCode.Combine(_transform, view.Background));
        foreach (var quad in view.Quads)
        {
            var (a, b) = (HeightOf(quad.BottomLeft), HeightOf(quad.BottomLeft + quad.Right));
            var (c, d) = (HeightOf(quad.BottomLeft + quad.Up), HeightOf(quad.BottomLeft + quad.Right + quad.Up));
            var bands = BandSpan.Between(Math.Min(Math.Min(a, b), Math.Min(c, d)), Math.Max(Math.Max(a, b), Math.Max(c, d)));
            plan.Note(bands, quad.GetHashCode());
        }
        _placed.Clear();
        foreach (var draw in view.Meshes)
            Place(draw, view, plan);
    }

    private void Place(in MeshDraw draw, WorldView view, RedrawPlan plan)
    {
        var key = _keys.Of(draw.Mesh);
        if (!_meshes.TryGet(key, out var gpu))
            gpu = Upload(key, draw.Mesh);

        var world = draw.World;
        var scale = Math.Max(world.X.Length(), Math.Max(world.Y.Length(), world.Z.Length()));
        var centre = Vector4.Transform(world.Translation, _transform);
        if (centre.W <= 0)
            return;
        var (height, radius) = (centre.Y / centre.W, gpu.Radius * scale * view.Projection.M22 / centre.W);
        var (reach, shadowHeight) = (radius * ShadowFootprint.Extent, HeightOf(Vector3.Transform(world.Translation, ShadowMap.OntoFloor)));
        var touched = BandSpan.Between(Math.Min(height, shadowHeight) - reach, Math.Max(height, shadowHeight) + reach);
        plan.Note(touched, HashCode.Combine(RuntimeHelpers.GetHashCode(draw.Mesh), world, draw.OutlineWidth, draw.OutlineColor));

        // Perspective stretches what is near the picture's edge a little beyond its radius.
        var covered = draw.OutlineWidth > 0 ? touched : BandSpan.Between(height - radius * 1.2f, height + radius * 1.2f);
        _placed.Add(new PlacedMesh(draw, gpu, centre.Z, covered));
    }

    private GpuMesh Upload(WeakKeys<Mesh>.Key key, Mesh mesh) =>
        _meshes.Add(key, new GpuMesh(mesh, _shadows.Footprints), mesh.Texture.Pixels.Length);

    private static void ScissorOnScreen(ViewPicture picture, BandSpan bands, ScreenFit fit)
    {
        var (first, count) = picture.Rows(bands);
        Rlgl.Scissor(fit.Left, fit.Bottom + picture.Target.Height - first - count, fit.Width, count);
    }

    private float HeightOf(Vector3 point)
    {
        var projected = Vector4.Transform(point, _transform);
        return projected.Y / Math.Max(projected.W, 1e-4f);
    }

    /// <param name="coarse">Draws meshes in their coarse shapes. Bands are drawn coarsely mostly while what they show moves.</param>
    private void Draw(WorldView view, BandSpan bands, Vector2 size, Matrix4x4 transform, bool coarse)
    {
        Gl.Clear(view.Background);
        Rlgl.EnableDepthTest();
        DrawMeshes(view, bands, transform, outlined: false, coarse);
        DrawQuads(view, transform);
        DrawOutlines(bands, size, transform, coarse);
        DrawMeshes(view, bands, transform, outlined: true, coarse);
        Rlgl.DisableDepthTest();
    }

    private void DrawMeshes(WorldView view, BandSpan bands, Matrix4x4 transform, bool outlined, bool coarse)
    {
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        _lit.Use().Set("transform", outlined ? transform * InFront : transform);
        _lit.Set("view", view.View);
        _lit.Set("shadowTransform", _shadows.Transform);
        // What the player has picked out of the pile stands in full light.
        _lit.Set("lift", new Vector4(outlined ? 100 : 0));
        foreach (ref readonly var mesh in CollectionsMarshal.AsSpan(_placed))
        {
            if (mesh.Draw.OutlineWidth > 0 != outlined || !mesh.Bands.Overlaps(bands))
                continue;
            _lit.Set("world", mesh.Draw.World);
            mesh.Gpu.Draw(coarse);
        }
        Rlgl.DisableBackfaceCulling();
    }

    private void DrawQuads(WorldView view, Matrix4x4 transform)
    {
        Gl.BlendPremultiplied();
        Rlgl.DisableDepthMask();
        _flat.Use().Set("transform", transform);
        _flat.Set("shadowTransform", _shadows.Transform);
        // A see-through view still shades what the UI shows behind it.
        if (view is { Picture: null, Background.A: < 1, Meshes.Count: > 0 })
            Add(BareFloor);
        foreach (var quad in view.Quads)
            Add(quad);
        batch.Flush();
        Rlgl.EnableDepthMask();
    }

    private void Add(in WorldQuad quad)
    {
        var texture = textures.Get(quad.Sprite, quad.Density);
        batch.Add(texture, quad.BottomLeft, quad.Right, quad.Up, quad.BottomLeftUv, quad.TopRightUv, Gl.Premultiply(quad.Color));
    }

    /// <summary>An outline is the mesh's silhouette repeated around a circle, which is even for any shape.</summary>
    private void DrawOutlines(BandSpan bands, Vector2 size, Matrix4x4 transform, bool coarse)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        foreach (ref readonly var mesh in CollectionsMarshal.AsSpan(_placed))
        {
            var (_, world, width, color) = mesh.Draw;
            if (width <= 0 || !mesh.Bands.Overlaps(bands))
                continue;
            _outline.Use().Set("transform", world * transform);
            _outline.Set("circle", new Vector4(new Vector2(2 * width) / size, MathF.Tau / OutlineCopies, 0));
            _outline.Set("color", new Vector4(color.R, color.G, color.B, 1));
            mesh.Gpu.Draw(coarse, OutlineCopies);
        }
        Rlgl.EnableDepthTest();
    }
}
