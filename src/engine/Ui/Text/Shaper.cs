using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Marrowfen.Engine;

/// <summary>
/// Shapes a run of one script, one direction and one typeface: its letters joined, combined and reordered as the typeface
/// says. A run is shaped once; texts that come back, such as a list's rows as it scrolls, find it shaped.
/// </summary>
internal static class Shaper
{
    // Enough for every player's name and message on a screen; what is left over is shaped again.
    private const int KeptRuns = 4096;

    private static readonly ConcurrentDictionary<SKTypeface, (HarfBuzzSharp.Font Font, float PerUnit)> Fonts = new();
    private static readonly ConcurrentDictionary<Run, Glyph[]> Shaped = new();

    /// <summary>The run's clusters in reading order. A cluster is what cannot be split: a letter with its marks, a ligature, a syllable.</summary>
    public static Glyph[] Shape(string text, SKTypeface typeface, Script script, bool rightToLeft)
    {
        var run = new Run(text, typeface, script, rightToLeft);
        if (Shaped.TryGetValue(run, out var clusters))
            return clusters;
        if (Shaped.Count >= KeptRuns)
            Shaped.Clear();
        return Shaped[run] = ShapeAnew(run);
    }

    private static Glyph[] ShapeAnew(Run run)
    {
        var (font, perUnit) = Fonts.GetOrAdd(run.Typeface, Open);
        using var buffer = new Buffer
        {
            Direction = run.RightToLeft ? Direction.RightToLeft : Direction.LeftToRight,
            Script = run.Script,
            ClusterLevel = ClusterLevel.MonotoneGraphemes,
        };
        buffer.AddUtf16(run.Text);
        font.Shape(buffer);

        // The glyphs come from left to right, so a right-to-left run's clusters come last first.
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var clusters = new List<(int Start, Glyph Glyph)>();
        for (var start = 0; start < infos.Length;)
        {
            var end = start;
            while (end < infos.Length && infos[end].Cluster == infos[start].Cluster)
                end++;
            clusters.Add(((int)infos[start].Cluster, Cluster(run.Typeface, infos[start..end], positions[start..end], perUnit)));
            start = end;
        }

        if (run.RightToLeft)
            clusters.Reverse();
        return
        [
            .. clusters.Select((cluster, i) =>
                cluster.Glyph with { Text = run.Text[cluster.Start..(i + 1 < clusters.Count ? clusters[i + 1].Start : run.Text.Length)] }),
        ];
    }

    private static Glyph Cluster(SKTypeface typeface, ReadOnlySpan<GlyphInfo> infos, ReadOnlySpan<GlyphPosition> positions, float perUnit)
    {
        var ids = new ushort[infos.Length];
        var offsets = new Vector2[infos.Length];
        var pen = 0f;
        for (var i = 0; i < infos.Length; i++)
        {
            ids[i] = (ushort)infos[i].Codepoint;
            offsets[i] = new Vector2(pen + positions[i].XOffset * perUnit, -positions[i].YOffset * perUnit);
            pen += positions[i].XAdvance * perUnit;
        }

        return new Glyph("", typeface, pen, new ShapedGlyphs(ids, offsets));
    }

    private static (HarfBuzzSharp.Font, float) Open(SKTypeface typeface)
    {
        var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        var face = new Face(blob, index);
        var font = new HarfBuzzSharp.Font(face);
        font.SetFunctionsOpenType();
        return (font, 1f / face.UnitsPerEm);
    }

    private readonly record struct Run(string Text, SKTypeface Typeface, Script Script, bool RightToLeft);
}

/// <summary>The glyphs of a shaped cluster.</summary>
/// <param name="Offsets">From the cluster's start on the baseline, downwards positive, as fractions of the font's size.</param>
internal sealed record ShapedGlyphs(ushort[] Ids, Vector2[] Offsets);
