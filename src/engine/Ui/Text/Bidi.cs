using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Marrowfen.Engine;

/// <summary>
/// The order in which a paragraph that mixes directions reads: a level for each character, and the order of a line's symbols
/// on the screen. Embeddings, overrides and isolates are not followed: their marks are invisible in our texts, and a player's
/// text cannot turn another's around with them.
/// </summary>
internal static class Bidi
{
    /// <summary>A separator, such as the comma in 1,500, or a sign such as % or $ that stands by a number, reads with a number beside it.</summary>
    public enum Class : byte { Neutral, Left, Right, Number, Separator, Terminator }

    /// <summary>A character's direction. Marks and joiners take that of the character before them.</summary>
    public static Class? ClassOf(Rune rune, Script script) => rune.Value switch
    {
        0x200E => Class.Left,
        0x200F or 0x061C => Class.Right,
        >= '0' and <= '9' or >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9 or >= 0xFF10 and <= 0xFF19 => Class.Number,
        '+' or '-' or ',' or '.' or '/' or ':' or 0x00A0 or 0x060C or 0x202F or 0x2044 or 0x2212 => Class.Separator,
        '#' or '%' or 0x00B0 or 0x00B1 or 0x0609 or 0x060A or 0x066A or 0x2030 or 0x2031 => Class.Terminator,
        _ when Rune.GetUnicodeCategory(rune) == UnicodeCategory.CurrencySymbol => Class.Terminator,
        _ when Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format
            => null,
        _ when rune.IsAscii => Rune.IsLetter(rune) ? Class.Left : Class.Neutral,
        _ when script == Script.Common || script == Script.Inherited || script == Script.Unknown => Class.Neutral,
        >= 0x0590 when script.HorizontalDirection == Direction.RightToLeft => Rune.IsWhiteSpace(rune) ? Class.Neutral : Class.Right,
        _ => Rune.IsLetterOrDigit(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.SpacingCombiningMark
            ? Class.Left
            : Class.Neutral,
    };

    /// <summary>The paragraph's own level: 1 when its first letter reads from right to left.</summary>
    public static byte BaseLevel(ReadOnlySpan<Class> classes)
    {
        foreach (var kind in classes)
        {
            if (kind is Class.Left or Class.Right)
                return kind == Class.Right ? (byte)1 : (byte)0;
        }

        return 0;
    }

    /// <summary>Numbers read from left to right in any line; the spaces and signs between two runs read as both do, or as the paragraph.</summary>
    public static byte[] Levels(Class[] classes, byte baseLevel)
    {
        var edge = baseLevel == 1 ? Class.Right : Class.Left;

        // One separator between two digits joins them into a number; signs beside a number are part of it.
        for (var i = 0; i < classes.Length; i++)
        {
            if (classes[i] == Class.Separator)
                classes[i] = i > 0 && i + 1 < classes.Length && classes[i - 1] == Class.Number && classes[i + 1] == Class.Number
                    ? Class.Number
                    : Class.Neutral;
        }

        for (var i = 0; i < classes.Length;)
        {
            var end = i;
            while (end < classes.Length && classes[end] == Class.Terminator)
                end++;
            if (end > i)
            {
                var byNumber = (i > 0 && classes[i - 1] == Class.Number) || (end < classes.Length && classes[end] == Class.Number);
                classes.AsSpan(i, end - i).Fill(byNumber ? Class.Number : Class.Neutral);
            }

            i = Math.Max(end, i + 1);
        }

        // Digits after a left-to-right letter are part of its run.
        var strong = edge;
        for (var i = 0; i < classes.Length; i++)
        {
            if (classes[i] is Class.Left or Class.Right)
                strong = classes[i];
            else if (classes[i] == Class.Number && strong == Class.Left)
                classes[i] = Class.Left;
        }

        var levels = new byte[classes.Length];
        for (var i = 0; i < classes.Length;)
        {
            if (classes[i] != Class.Neutral)
            {
                levels[i] = LevelOf(classes[i], baseLevel);
                i++;
                continue;
            }

            var end = i;
            while (end < classes.Length && classes[end] == Class.Neutral)
                end++;
            var before = i == 0 ? edge : Side(classes[i - 1]);
            var after = end == classes.Length ? edge : Side(classes[end]);
            var level = before == after ? LevelOf(before, baseLevel) : baseLevel;
            levels.AsSpan(i, end - i).Fill(level);
            i = end;
        }

        return levels;
    }

    /// <summary>Puts a line's symbols, given in reading order, into their order from left to right.</summary>
    public static List<Symbol> Reorder(List<Symbol> symbols)
    {
        var highest = symbols.Count == 0 ? 0 : symbols.Max(symbol => symbol.Level);
        if (highest == 0)
            return symbols;

        var visual = new List<Symbol>(symbols);
        var lowestOdd = symbols.Min(symbol => symbol.Level) | 1;
        for (var level = highest; level >= lowestOdd; level--)
        {
            for (var i = 0; i < visual.Count;)
            {
                var end = i;
                while (end < visual.Count && visual[end].Level >= level)
                    end++;
                visual.Reverse(i, end - i);
                i = Math.Max(end, i + 1);
            }
        }

        return visual;
    }

    private static Class Side(Class kind) => kind == Class.Number ? Class.Right : kind;

    private static byte LevelOf(Class kind, byte baseLevel) => (kind, baseLevel) switch
    {
        (Class.Number, _) => 2,
        (Class.Right, _) => 1,
        (_, 0) => 0,
        _ => 2,
    };
}
