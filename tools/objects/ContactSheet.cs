/*
 * Lays toys out in a grid and saves it as one PNG. Save builds the meshes, sizes the bitmap from
 * the number of cells, then moves the canvas origin to the middle of each cell in turn, so DrawToy
 * and the labels work in coordinates relative to that middle. DrawToy flattens a mesh to a view
 * from above, and Light turns each normal into the grey that shades the texture.
 */
using SkiaSharp;

namespace Marrowfen.Objects;

/// <summary>Draws toys from their real meshes, as they lie in the holder, in a labelled grid.</summary>
public static class ContactSheet
{
    private const int Columns = 16;
    private const int CellWidth = 104;
    private const int CellHeight = 120;
    private const float PixelsPerUnit = 68;

    /// <summary>Meshes are drawn without smoothing, so the sheet has more pixels than it needs.</summary>
    private const int Density = 2;

    /// <summary>
    /// Y points at the viewer in this view, so the light comes mostly from the front, leaning to
    /// the upper left of the picture.
    /// </summary>
    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-0.5f, 1, -0.3f));

    public static void Save(string file, IReadOnlyList<(string Heading, ObjectKind Kind)> cells)
    {
        // Meshes are built in parallel, and AsOrdered keeps meshes[i] matched to cells[i], which
        // the drawing loop relies on.
        var meshes = cells.AsParallel().AsOrdered().Select(cell => cell.Kind.BuildMesh()).ToArray();
        // Rounds up so that a part-filled last row gets its space: 17 cells give (17 + 15) / 16 =
        // 2 rows.
        var rows = (cells.Count + Columns - 1) / Columns;
        using var sheet = new SKBitmap(Columns * CellWidth * Density, rows * CellHeight * Density);
        using var canvas = new SKCanvas(sheet);
        using var typeface = SKTypeface.FromStream(new MemoryStream(ArtFiles.Font("Fredoka_500Medium")));
        using var font = new SKFont(typeface, 11);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };

        canvas.Clear((SKColor)new SKColorF(Palette.Board.R, Palette.Board.G, Palette.Board.B));
        for (var i = 0; i < cells.Count; i++)
        {
            // Scale and Translate add to the current matrix, so without the reset each cell would
            // drift from the one before. Cell 17 is column 1, row 1, with its middle at (156,
            // 180), or pixel (312, 360) after scaling.
            canvas.ResetMatrix();
            canvas.Scale(Density);
            canvas.Translate((i % Columns + 0.5f) * CellWidth, (i / Columns + 0.5f) * CellHeight);
            DrawToy(canvas, meshes[i]);
            if (cells[i].Kind.Finish != Finish.Plain)
                canvas.DrawText(cells[i].Kind.Finish.Name, CellWidth / 2 - 2, CellHeight / 2 - 14, SKTextAlign.Right, font, ink);
            canvas.DrawText(cells[i].Heading, -CellWidth / 2 + 2, -CellHeight / 2 + 11, SKTextAlign.Left, font, ink);
            canvas.DrawText(cells[i].Kind.Picture.Name, 0, CellHeight / 2 - 3, SKTextAlign.Center, font, ink);
        }

        // Opened only once everything is drawn, because creating the file empties an existing one;
        // a mesh that fails to build leaves the earlier sheet intact.
        using var output = File.Create(file);
        sheet.Encode(output, SKEncodedImageFormat.Png, 100);
    }

    private static void DrawToy(SKCanvas canvas, Mesh mesh)
    {
        var (width, height) = (mesh.Texture.Width, mesh.Texture.Height);
        using var texture = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888), mesh.Texture.Pixels);
        using var shader = texture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var paint = new SKPaint { Shader = shader };
        // Keeps just the triangles whose three corners all lie above the middle plane. Nothing
        // here sorts by depth, so the underside could otherwise paint over the top.
        var frontTriangles = mesh.Indices.Chunk(3).Where(corners => corners.All(corner => mesh.Positions[corner].Y > 0));
        // Positions, UVs and normals are parallel arrays addressed by the same indices. Z runs
        // right and X runs down, and UVs are multiplied up because the image shader is sampled in
        // texture pixels.
        using var front = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. mesh.Positions.Select(position => new SKPoint(position.Z * PixelsPerUnit, position.X * PixelsPerUnit))],
            [.. mesh.Uvs.Select(uv => new SKPoint(uv.X * width, uv.Y * height))],
            [.. mesh.Normals.Select(Light)],
            [.. frontTriangles.SelectMany(corners => corners)]);
        canvas.DrawVertices(front, SKBlendMode.Modulate, paint);
    }

    private static SKColor Light(Vector3 normal)
    {
        // Ranges from 0.65 facing away from the light to 1, reached once the dot product is 0.875;
        // a dot of 0.5 gives 0.85.
        var level = Math.Min(1, 0.65f + 0.4f * Math.Max(0, Vector3.Dot(normal, ToLight)));
        return (SKColor)new SKColorF(level, level, level);
    }
}
