using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace Marrowfen.Engine;

/// <summary>
/// A text between two line breaks, read into symbols. It is cut into runs of one script, direction, typeface and colour. A run
/// whose letters stand alone, left to right, is set letter by letter; any other is shaped. Each symbol keeps the level that
/// tells where it stands in a line that mixes directions.
/// </summary>
internal sealed class Paragraph(Font font, List<Symbol> symbols)
{
    // Scripts whose letters neither join, nor reorder, nor change with their neighbours.
    private static readonly HashSet<Script> StandAlone =
    [
        Script.Common, Script.Latin, Script.Greek, Script.Cyrillic, Script.Armenian, Script.Georgian, Script.Han, Script.Hiragana,
        Script.Katakana, Script.Bopomofo,
    ];

    private readonly List<Letter> _letters = [];

    /// <summary>Adds a text by its clusters, each of them what a reader takes for one character, and each drawn from one typeface.</summary>
    public void Add(string plain, Color? color)
    {
        for (var start = 0; start < plain.Length;)
        {
            var cluster = plain.AsSpan(start, StringInfo.GetNextTextElementLength(plain.AsSpan(start)));
            if (Emoji.IsEmoji(cluster))
                AddEmoji(cluster, color);
            else
                AddCluster(cluster, color, null);
            start += cluster.Length;
        }
    }

    public void Add(Sprite picture) => _letters.Add(new Letter(default, null, picture));

    /// <summary>
    /// An emoji is one picture from a colour emoji font. Where the system has none, its first character stands for it, drawn by a font
    /// that has it, and what no font has is left out rather than shown as an empty box.
    /// </summary>
    private void AddEmoji(ReadOnlySpan<char> cluster, Color? color)
    {
        Rune.DecodeFromUtf16(cluster, out var first, out var length);
        if (font.Fallbacks.ColourEmojiHaving(first.Value) is { } colour)
            AddCluster(cluster, color, colour);
        else if (font.Draws(first.Value))
            AddCluster(cluster[..length], color, null);
    }

    private void AddCluster(ReadOnlySpan<char> cluster, Color? color, SKTypeface? typeface)
    {
        var continues = false;
        foreach (var rune in cluster.EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) == UnicodeCategory.Control)
                continue;
            _letters.Add(new Letter(rune, color, null, continues, typeface));
            continues = true;
        }
    }

    /// <summary>Adds the paragraph's symbols, in reading order, and starts the next paragraph.</summary>
    public void End()
    {
        if (_letters.Count == 0)
            return;

        var own = _letters.Select(letter => letter.Picture is null ? ScriptOf(letter.Rune) : Script.Common).ToArray();
        var scripts = Resolved(own);
        var classes = new Bidi.Class[_letters.Count];
        for (var i = 0; i < classes.Length; i++)
        {
            // A cluster reads as one character, in the script and direction of its first.
            if (_letters[i].Continues)
                (scripts[i], classes[i]) = (scripts[i - 1], classes[i - 1]);
            else if (_letters[i].Picture is not null)
                classes[i] = Bidi.Class.Neutral;
            else
                classes[i] = Bidi.ClassOf(_letters[i].Rune, own[i]) ?? (i > 0 ? classes[i - 1] : Bidi.Class.Neutral);
        }

        var baseLevel = Bidi.BaseLevel(classes);
        var levels = Bidi.Levels(classes, baseLevel);
        var typefaces = Typefaces(own);
        for (var start = 0; start < _letters.Count;)
        {
            var end = start + 1;
            if (_letters[start].Picture is { } picture)
            {
                var advance = Markup.PictureHeight * picture.Size.X / picture.Size.Y;
                symbols.Add(new Symbol(null, picture, advance, null, levels[start], baseLevel));
            }
            else
            {
                while (end < _letters.Count && _letters[end].Picture is null && levels[end] == levels[start] && scripts[end] == scripts[start]
                       && typefaces[end] == typefaces[start] && _letters[end].Color == _letters[start].Color)
                    end++;
                AddRun(start, end, scripts[start], typefaces[start]!, levels[start], baseLevel);
            }

            start = end;
        }

        _letters.Clear();
    }

    private void AddRun(int start, int end, Script script, SKTypeface typeface, byte level, byte baseLevel)
    {
        var letters = _letters[start..end];
        var color = letters[0].Color;
        var isPlain = level % 2 == 0 && StandAlone.Contains(script) && !FontSource.IsColour(typeface)
                      && !letters.Exists(letter => letter.Continues || IsMark(letter.Rune));
        if (isPlain)
        {
            foreach (var letter in letters.Where(letter => Markup.HasShape(letter.Rune)))
                symbols.Add(Symbol.Of(font.GlyphOf(letter.Rune.Value), color) with { Level = level, ParagraphLevel = baseLevel });
            return;
        }

        var text = string.Concat(letters.Select(letter => letter.Rune.ToString()));
        foreach (var cluster in Shaper.Shape(text, typeface, script, rightToLeft: level % 2 == 1))
            symbols.Add(Symbol.Of(cluster, color) with { Level = level, ParagraphLevel = baseLevel });
    }

    /// <summary>The script of each letter's run. Spaces, signs and marks go with the script before them, or at the start with the one after.</summary>
    private static Script[] Resolved(Script[] own)
    {
        var scripts = new Script[own.Length];
        var last = Script.Unknown;
        for (var i = 0; i < scripts.Length; i++)
        {
            if (!IsShared(own[i]))
                last = own[i];
            scripts[i] = IsShared(own[i]) ? last : own[i];
        }

        // A text of digits, spaces and signs alone has no script of its own, and is set as common text.
        var first = Array.FindIndex(scripts, script => !IsShared(script)) is >= 0 and var index ? scripts[index] : Script.Common;
        for (var i = 0; i < scripts.Length && IsShared(scripts[i]); i++)
            scripts[i] = first;
        return scripts;
    }

    /// <summary>
    /// The typeface that draws each letter: ours, or a system font where ours lacks it. A cluster stays in the typeface of its first
    /// letter, as does a mark or a joiner, and a sign that ours lacks in the one before it, so that neither breaks a run.
    /// </summary>
    private SKTypeface?[] Typefaces(Script[] own)
    {
        var typefaces = new SKTypeface?[_letters.Count];
        SKTypeface? previous = null;
        for (var i = 0; i < typefaces.Length; i++)
        {
            var (rune, _, picture, continues, chosen) = _letters[i];
            if (picture is not null)
                continue;
            var glyph = font.GlyphOf(rune.Value);
            var clings = continues || IsMark(rune) || !Markup.HasShape(rune);
            var signOfPrevious = glyph.Typeface != font.Typeface && own[i] == Script.Common && previous is not null
                                 && !FontSource.IsColour(previous) && Font.Has(previous, rune.Value);
            typefaces[i] = chosen ?? (previous is not null && (clings || signOfPrevious) ? previous : glyph.Typeface);
            previous = typefaces[i];
        }

        return typefaces;
    }

    private static bool IsShared(Script script) => script == Script.Common || script == Script.Inherited || script == Script.Unknown;

    // Below Hebrew there are only the scripts of Europe, which a letter's range tells without asking HarfBuzz.
    private static Script ScriptOf(Rune rune) => rune.Value switch
    {
        >= 0x0590 => UnicodeFunctions.Default.GetScript(rune.Value),
        _ when IsMark(rune) => Script.Inherited,
        _ when !Rune.IsLetter(rune) => Script.Common,
        >= 0x0530 => Script.Armenian,
        >= 0x0400 => Script.Cyrillic,
        >= 0x0370 => Script.Greek,
        _ => Script.Latin,
    };

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    /// <param name="Continues">Whether it belongs to the cluster of the letter before it.</param>
    /// <param name="Typeface">The typeface chosen for its cluster, if it is not the one that has it.</param>
    private readonly record struct Letter(Rune Rune, Color? Color, Sprite? Picture, bool Continues = false, SKTypeface? Typeface = null);
}
