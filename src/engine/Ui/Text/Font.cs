using System.Collections.Concurrent;
using SkiaSharp;

namespace Marrowfen.Engine;

/// <summary>A typeface. A character that it lacks is taken from a font of the system.</summary>
public sealed class Font
{
    private const float MeasuringSize = 256;

    private readonly ConcurrentDictionary<int, Glyph> _glyphs = new();
    private readonly SKTypeface _typeface;

    private Font(SKTypeface typeface, FontSource fallbacks)
    {
        _typeface = typeface;
        Fallbacks = fallbacks;
        using var font = Sized(typeface, MeasuringSize);
        var capHeight = font.Metrics.CapHeight;
        CapHeight = capHeight > 0 ? capHeight / MeasuringSize : 0.7f;
    }

    public static Font System => field ??= new Font(SKTypeface.Default, FontSource.System);

    /// <summary>As a fraction of the font's size.</summary>
    internal float CapHeight { get; }

    internal SKTypeface Typeface => _typeface;

    /// <summary>Where the characters that it lacks are drawn from.</summary>
    internal FontSource Fallbacks { get; }

    /// <summary>From the bytes of a TrueType or OpenType file.</summary>
    public static Font FromFile(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        return new Font(SKTypeface.FromData(data) ?? throw new InvalidDataException("The file is not a font."), FontSource.System);
    }

    /// <summary>The same typeface, with the characters that it lacks drawn from other fonts.</summary>
    internal Font FallingBackTo(FontSource fallbacks) => new(_typeface, fallbacks);

    internal static SKFont Sized(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    /// <summary>Whether it or a font of the system's has the character, which is otherwise shown as an empty box.</summary>
    internal bool Draws(int codePoint) => Has(GlyphOf(codePoint).Typeface, codePoint);

    internal static bool Has(SKTypeface typeface, int codePoint)
    {
        using var sized = new SKFont(typeface);
        return sized.ContainsGlyph(codePoint);
    }

    internal Glyph GlyphOf(int codePoint) => _glyphs.GetOrAdd(codePoint, static (point, self) => self.Measure(point), this);

    // Of the system's fonts that have the character, the one nearest ours in weight and slant.
    private SKTypeface? Fallback(int codePoint) => Fallbacks.Having(codePoint, _typeface.FontStyle);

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
