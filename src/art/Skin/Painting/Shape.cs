using SkiaSharp;

namespace Marrowfen.Art;

/// <summary>An outline to paint, in sprite units with y pointing down. Shapes never change; combining them makes new ones.</summary>
internal sealed class Shape(SKPath path)
{
    public SKPath Path => path;

    /// <summary>From SVG path data.</summary>
    public static Shape Of(string data) => new(SKPath.ParseSvgPathData(data));

    /// <summary>The trace of a round pen along SVG path data.</summary>
    public static Shape Line(string data, float width) => Of(data).Traced(width);

    public static Shape Box(float x, float y, float width, float height, float radius = 0) =>
        Build(builder => builder.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius));

    public static Shape Oval(float x, float y, float radiusX, float radiusY) =>
        Build(builder => builder.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static Shape Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    /// <summary>A star with one point straight up.</summary>
    public static Shape Star(float x, float y, int points, float outer, float inner) => Build(builder =>
    {
        var corners = Enumerable.Range(0, 2 * points).Select(corner =>
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * corner / points);
            var radius = corner % 2 == 0 ? outer : inner;
            return new SKPoint(x + radius * sin, y - radius * cos);
        });
        builder.AddPoly([.. corners], true);
    });

    public static Shape operator +(Shape a, Shape b) => new(a.Path.Op(b.Path, SKPathOp.Union));

    public static Shape operator -(Shape a, Shape b) => new(a.Path.Op(b.Path, SKPathOp.Difference));

    public static Shape operator &(Shape a, Shape b) => new(a.Path.Op(b.Path, SKPathOp.Intersect));

    public Shape Moved(float x, float y) => Transformed(SKMatrix.CreateTranslation(x, y));

    /// <summary>Turned clockwise about the point (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Shape Turned(float degrees, float x, float y) => Transformed(SKMatrix.CreateRotationDegrees(degrees, x, y));

    /// <summary>This shape and its turned copies, spread evenly around a point.</summary>
    public Shape Around(int copies, float x, float y) =>
        Enumerable.Range(1, copies - 1).Aggregate(this, (all, copy) => all + Turned(360f * copy / copies, x, y));

    /// <summary>Larger on every side, which also rounds its corners.</summary>
    public Shape Grown(float by) => this + Traced(2 * by);

    public Shape Traced(float width)
    {
        const float Precision = 8;
        using var pen = new SKPaint { IsStroke = true, StrokeWidth = width };
        (pen.StrokeCap, pen.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return new Shape(pen.GetFillPath(path, Precision));
    }

    private Shape Transformed(SKMatrix matrix) => Build(builder =>
    {
        builder.AddPath(path, in matrix);
        builder.FillType = path.FillType;
    });

    private static Shape Build(Action<SKPathBuilder> add)
    {
        using var builder = new SKPathBuilder();
        add(builder);
        return new Shape(builder.Detach());
    }
}
