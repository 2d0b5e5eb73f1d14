using System.Collections.Concurrent;
using SkiaSharp;

namespace Marrowfen.Engine;

/// <summary>A typeface. A character that it lacks is taken from a font of the system.</summary>
public sealed class Font
{
    private const float MeasuringSize = 256;

    private readonly ConcurrentDictionary<int, Glyph> _glyphs = new();
    private readonly SKTypeface _typeface;

    private Font(SKTypeface typeface)
    {
        _typeface = typeface;
        using var font = Sized(typeface, MeasuringSize);
        var capHeight = font.Metrics.CapHeight;
        CapHeight = capHeight > 0 ? capHeight / MeasuringSize : 0.7f;
    }

    public static Font System => field ??= new Font(SKTypeface.Default);

    /// <summary>As a fraction of the font's size.</summary>
    internal float CapHeight { get; }

    internal SKTypeface Typeface => _typeface;

    /// <summary>From the bytes of a TrueType or OpenType file.</summary>
    public static Font FromFile(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        return new Font(SKTypeface.FromData(data) ?? throw new InvalidDataException("The file is not a font."));
    }

    internal static SKFont Sized(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    internal Glyph GlyphOf(int codePoint) => _glyphs.GetOrAdd(codePoint, static (point, self) => self.Measure(point), this);

    // Of the system's fonts that have the character, the one nearest ours in weight and slant.
    private SKTypeface? Fallback(int codePoint) => SKFontManager.Default.MatchCharacter(null, _typeface.FontStyle, null, codePoint);

    private Glyph Measure(int codePoint)
    {
        using var own = Sized(_typeface, MeasuringSize);
        var typeface = own.ContainsGlyph(codePoint) ? _typeface : Fallback(codePoint) ?? _typeface;
        using var font = Sized(typeface, MeasuringSize);
        var text = char.ConvertFromUtf32(codePoint);
        return new Glyph(text, typeface, font.MeasureText(text) / MeasuringSize);
    }
}

/// <summary>A character, or with <paramref name="Shaped"/> a cluster of a shaped run.</summary>
/// <param name="Advance">As a fraction of the font's size.</param>
internal sealed record Glyph(string Text, SKTypeface Typeface, float Advance, ShapedGlyphs? Shaped = null);
