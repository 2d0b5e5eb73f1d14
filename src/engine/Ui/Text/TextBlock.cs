namespace Marrowfen.Engine;

/// <summary>A text broken into lines, at the largest size at which it fits its room.</summary>
internal sealed class TextBlock
{
    private const float ShrinkStep = 0.95f;
    private const float Slack = 0.5f;

    private TextBlock(TextStyle style, float fontSize, List<TextLine> lines)
    {
        Style = style;
        FontSize = fontSize;
        Lines = lines;
        Size = new Vector2(lines.Max(line => line.Advance) + 2 * style.OutlineWidth, lines.Count * style.LineHeight) * fontSize;
    }

    public TextStyle Style { get; }
    public float FontSize { get; }
    public List<TextLine> Lines { get; }
    public Vector2 Size { get; }

    public static TextBlock Fit(List<Symbol> symbols, TextStyle style, Vector2 room)
    {
        for (var size = style.Size; ; size = Math.Max(style.MinSize, size * ShrinkStep))
        {
            var lineRoom = (room.X + Slack) / size - 2 * style.OutlineWidth;
            var lines = BreakLines(symbols, style.Wraps ? lineRoom : float.PositiveInfinity);

            // A line's height includes air, so one line may stand in a rectangle as high as the font's size.
            var maxLines = Math.Max(1, ((room.Y + Slack) / size + style.LineHeight - 1) / style.LineHeight);
            if (lines.Count <= maxLines && lines.TrueForAll(line => line.Advance <= lineRoom))
                return new TextBlock(style, size, lines);
            if (size <= style.MinSize)
                return new TextBlock(style, size, Cut(lines, (int)Math.Min(maxLines, lines.Count), lineRoom, style.Font));
        }
    }

    private static List<TextLine> BreakLines(List<Symbol> symbols, float room)
    {
        var lines = new List<TextLine>();
        int start = 0, lastSpace = -1;
        var advance = 0f;
        for (var i = 0; i < symbols.Count; i++)
        {
            advance += symbols[i].Advance;
            if (symbols[i].IsSpace)
                lastSpace = i;
            if (symbols[i].IsLineBreak)
                i = EndLine(i, i + 1);
            else if (advance > room && i > start)
                i = lastSpace > start ? EndLine(lastSpace, lastSpace + 1) : EndLine(i, i);
        }

        lines.Add(new TextLine(symbols[start..]));
        return lines;

        int EndLine(int end, int nextStart)
        {
            lines.Add(new TextLine(symbols[start..end]));
            (start, advance) = (nextStart, 0);
            return nextStart - 1;
        }
    }

    private static List<TextLine> Cut(List<TextLine> lines, int count, float room, Font font)
    {
        var kept = lines[..count];
        for (var i = 0; i < count; i++)
        {
            if (kept[i].Advance > room || (i == count - 1 && count < lines.Count))
                kept[i] = kept[i].EndingIn(font.GlyphOf('…'), room);
        }

        return kept;
    }
}

/// <summary>One line of a <see cref="TextBlock"/>.</summary>
/// <param name="Read">Its symbols in the order in which they are read.</param>
internal sealed record TextLine(List<Symbol> Read)
{
    /// <summary>As a fraction of the font's size.</summary>
    public float Advance { get; } = Read.Sum(symbol => symbol.Advance);

    /// <summary>Its symbols from left to right, as they are drawn.</summary>
    public List<Symbol> Symbols { get; } = Bidi.Reorder(Read);

    /// <summary>Whether it stands in a paragraph that reads from right to left, and so starts on the right.</summary>
    public bool StartsOnTheRight => Read is [{ ParagraphLevel: 1 }, ..];

    /// <summary>The ellipsis stands at the end of what is read, and so on the left of a line that reads from right to left.</summary>
    public TextLine EndingIn(Glyph ellipsis, float room)
    {
        var advance = ellipsis.Advance;
        var level = StartsOnTheRight ? (byte)1 : (byte)0;
        return new TextLine(
        [
            .. Read.TakeWhile(symbol => (advance += symbol.Advance) <= room),
            Symbol.Of(ellipsis, null) with { Level = level, ParagraphLevel = level },
        ]);
    }
}
