namespace Marrowfen.Art;

/// <summary>Values on a square grid laid over a picture, with an empty margin all round. Points are in cells, y downwards.</summary>
internal sealed class Field
{
    public const int Size = PictureCells + 2 * Margin;

    /// <summary>The coverage at which the outline runs. A little over half, so that it lies on fully painted pixels.</summary>
    public const float Edge = 0.55f;

    private const int PictureCells = 86;
    private const int Margin = 2;
    private const int RelaxationSweeps = 70;
    private const float OverRelaxation = 1.88f;

    private readonly float[] _values = new float[Size * Size];

    public float this[int x, int y] => _values[y * Size + x];

    /// <summary>How much of each cell the picture covers.</summary>
    public static Field CoverageOf(Bitmap picture)
    {
        var coverage = new Field();
        var pixelsInCell = new int[Size * Size];
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var cell = (y * PictureCells / picture.Height + Margin) * Size + x * PictureCells / picture.Width + Margin;
                coverage._values[cell] += picture.Pixels[(y * picture.Width + x) * 4 + 3] / 255f;
                pixelsInCell[cell]++;
            }
        }
        for (var cell = 0; cell < pixelsInCell.Length; cell++)
            coverage._values[cell] /= Math.Max(1, pixelsInCell[cell]);
        return coverage;
    }

    public static Vector2 ToUv(Vector2 point) => (point + new Vector2(0.5f - Margin)) / PictureCells;

    /// <summary>Solves ∇²u = −4 inside the outline. The square root of u is a hemisphere over a disc, a pillow elsewhere.</summary>
    public Field Inflated()
    {
        var pressure = new Field();
        var u = pressure._values;
        var inside = Enumerable.Range(0, u.Length).Where(cell => _values[cell] > Edge).ToArray();
        for (var sweep = 0; sweep < RelaxationSweeps; sweep++)
        {
            foreach (var cell in inside)
                u[cell] += OverRelaxation * ((u[cell - 1] + u[cell + 1] + u[cell - Size] + u[cell + Size]) / 4 + 1 - u[cell]);
        }
        return pressure;
    }

    /// <summary>The value of the nearest cell.</summary>
    public float At(Vector2 point) => this[(int)(point.X + 0.5f), (int)(point.Y + 0.5f)];

    public Vector2 GradientAt(Vector2 point) =>
        new Vector2(At(point + Vector2.UnitX) - At(point - Vector2.UnitX), At(point + Vector2.UnitY) - At(point - Vector2.UnitY)) / 2;
}
