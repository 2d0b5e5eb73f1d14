/*
 * Times a fixed number of frames that draw a given list of meshes through Raylib alone, as a base
 * for judging the game's frames. Time first uploads the meshes and textures, then draws the whole
 * list in each frame and records how long it took. It needs an open window, whose graphics context
 * it draws with.
 */
using System.Diagnostics;
using Raylib_cs;
using RaylibMesh = Raylib_cs.Mesh;

namespace Marrowfen.Bench;

/// <summary>The yardstick: the window's library drawing the same textured meshes, with no game, light, shadows or UI.</summary>
internal static unsafe class BareLoop
{
    private const int Frames = 180;

    public static Timings Time(IReadOnlyList<MeshDraw> draws, BoardLayout layout)
    {
        // Draws that share a mesh share one upload, and this work stays outside the timed frames.
        var uploaded = draws.Select(draw => draw.Mesh).Distinct().ToDictionary(mesh => mesh, Upload);
        // The target lies straight along Y from the eye, so up must be another axis; Y would leave
        // the view undefined.
        var camera = new Camera3D(layout.Eye, layout.Eye with { Y = 0 }, Vector3.UnitZ, layout.FieldOfView, CameraProjection.Perspective);
        var timings = new Timings();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        for (var frame = 0; frame < Frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.DarkBlue);
            Raylib.BeginMode3D(camera);
            // System.Numerics keeps translation in the last row, Raylib in the last column, hence
            // the transpose.
            foreach (var draw in draws)
                Raylib.DrawMesh(uploaded[draw.Mesh].Mesh, uploaded[draw.Mesh].Material, Matrix4x4.Transpose(draw.World));
            Raylib.EndMode3D();
            // Swaps the buffers, so any wait for the display is timed too.
            Raylib.EndDrawing();
            timings.AddSince(start);
        }

        Rlgl.DisableBackfaceCulling();
        return timings;
    }

    private static (RaylibMesh Mesh, Material Material) Upload(Engine.Mesh source)
    {
        // Three indices make a triangle: 6 indices give 2. The buffers must be allocated before
        // the spans over them are filled, and filled before the upload.
        var mesh = new RaylibMesh(source.Positions.Length, source.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        source.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        source.Uvs.CopyTo(mesh.TexCoordsAs<Vector2>());
        source.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);

        var (material, picture) = (Raylib.LoadMaterialDefault(), source.Texture);
        var texture = new Texture2D { Width = picture.Width, Height = picture.Height, Mipmaps = 1 };
        texture.Format = PixelFormat.UncompressedR8G8B8A8;
        // Pinned so that the collector cannot move the pixels while native code reads them.
        fixed (byte* pixels = picture.Pixels)
            texture.Id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, texture.Format, texture.Mipmaps);
        // Comes before the filter, which Raylib chooses by the texture's mipmap count.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetMaterialTexture(ref material, MaterialMapIndex.Albedo, texture);
        return (mesh, material);
    }
}
