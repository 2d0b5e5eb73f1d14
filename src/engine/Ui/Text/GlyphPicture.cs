using System.Collections.Concurrent;
using SkiaSharp;

namespace Marrowfen.Engine;

/// <summary>
/// One glyph as a sprite, its fill or its outline, for a text that changes too often to be painted whole each time. The glyphs are
/// kept, so a number that counts up brings no new picture once its digits have been seen.
/// </summary>
internal sealed class GlyphPicture
{
    /// <summary>A glyph is painted at a quarter of a pixel's steps, as the font's renderer places glyphs anyway.</summary>
    private const int Phases = 4;

    /// <summary>Beyond this many, as when live texts have shown many scripts, the kept glyphs start over.</summary>
    private const int MostKept = 4096;

    private static readonly ConcurrentDictionary<Key, GlyphPicture> Kept = new();

    private readonly Key _key;

    private GlyphPicture(Key key)
    {
        _key = key;
        var style = key.Style;
        var size = key.FontSize * key.Density;
        var margin = MathF.Ceiling(key.FontSize * (TextPicture.Overhang + style.OutlineWidth + style.OutlineDrop) * key.Density);
        var height = MathF.Ceiling(style.LineHeight * size + 2 * margin);
        Origin = new Vector2(margin, margin + MathF.Round((style.LineHeight + style.Font.CapHeight) / 2 * size));
        // A pixel more for the glyph's fraction of one.
        var width = MathF.Ceiling(key.Glyph.Advance * size) + 2 * margin + 1;
        Sprite = new Sprite("Glyph", new Vector2(width, height) / key.Density, Paint) { MaxDensity = key.Density };
    }

    public Sprite Sprite { get; }

    /// <summary>The pen at the start of the glyph's baseline, in whole pixels from the sprite's top left corner.</summary>
    public Vector2 Origin { get; }

    public static GlyphPicture Of(Key key)
    {
        if (Kept.TryGetValue(key, out var picture))
            return picture;
        if (Kept.Count >= MostKept)
            Kept.Clear();
        return Kept.GetOrAdd(key, static key => new GlyphPicture(key));
    }

    /// <summary>A pen's place in pixels as the whole pixel the glyph's sprite is placed at, and the steps of a pixel past it.</summary>
    public static (float Left, int Phase) Split(float x)
    {
        var steps = (int)MathF.Round(x * Phases);
        var left = MathF.Floor((float)steps / Phases);
        return (left, steps - (int)left * Phases);
    }

    private unsafe Bitmap Paint(int width, int height)
    {
        var bitmap = new Bitmap(width, height);
        fixed (byte* pixels = bitmap.Pixels)
        {
            using var surface = SKSurface.Create(TextPicture.InfoOf(width, height), (nint)pixels);
            var style = _key.Style;
            var size = _key.FontSize * _key.Density;
            using var font = Font.Sized(_key.Glyph.Typeface, size);
            using var paint = new SKPaint { IsAntialias = true, ColorF = TextPicture.ToSkia(_key.Color) };
            var x = Origin.X + (float)_key.Phase / Phases;
            if (_key.IsOutline)
            {
                (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.StrokeAndFill, 2 * style.OutlineWidth * size, SKStrokeJoin.Round);
                surface.Canvas.DrawText(_key.Glyph.Text, x, Origin.Y, SKTextAlign.Left, font, paint);
                if (style.OutlineDrop > 0)
                    surface.Canvas.DrawText(_key.Glyph.Text, x, Origin.Y + style.OutlineDrop * size, SKTextAlign.Left, font, paint);
            }
            else
            {
                surface.Canvas.DrawText(_key.Glyph.Text, x, Origin.Y, SKTextAlign.Left, font, paint);
            }
        }

        return bitmap;
    }

    /// <summary>What sets a glyph's picture apart: the glyph, how and how large it is set, its colour and layer, and its pixels.</summary>
    public readonly record struct Key(Glyph Glyph, TextStyle Style, float FontSize, Color Color, float Density, int Phase, bool IsOutline);
}
