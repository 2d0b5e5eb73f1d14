using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Marrowfen.Engine;

/// <summary>Reads a text into symbols. It knows the tags color, /color, sprite and br; any other is shown as it stands.</summary>
internal static partial class Markup
{
    /// <summary>An inline picture's height, as a fraction of the font's size.</summary>
    public const float PictureHeight = 1.15f;

    public static List<Symbol> Read(string text, Font font, bool hasTags, Func<string, Sprite?>? pictures)
    {
        var symbols = new List<Symbol>(text.Length);
        var paragraph = new Paragraph(font, symbols);
        var colors = new Stack<Color?>();
        var read = 0;
        for (var tag = hasTags ? Tag().Match(text) : Match.Empty; tag.Success; tag = tag.NextMatch())
        {
            AddText(text[read..tag.Index]);
            read = tag.Index + tag.Length;
            if (tag.Groups["color"] is { Success: true } color)
                colors.Push(Color.TryParse(color.ValueSpan, out var parsed) ? parsed : null);
            else if (tag.Groups["sprite"] is { Success: true } name)
                AddPicture(pictures?.Invoke(name.Value));
            else if (tag.Value == "<br>")
                BreakLine();
            else
                colors.TryPop(out _);
        }

        AddText(text[read..]);
        paragraph.End();
        return symbols;

        void AddPicture(Sprite? picture)
        {
            if (picture is not null)
                paragraph.Add(picture);
        }

        void AddText(string plain)
        {
            foreach (var (index, line) in plain.Split('\n').Index())
            {
                if (index > 0)
                    BreakLine();
                paragraph.Add(line, colors.TryPeek(out var color) ? color : null);
            }
        }

        void BreakLine()
        {
            paragraph.End();
            symbols.Add(Symbol.LineBreak);
        }
    }

    public static string Strip(string text) => Tag().Replace(text, tag => tag.Value == "<br>" ? "\n" : "");

    /// <summary>Whether a character is drawn; joiners and selectors only change how their neighbours are.</summary>
    public static bool HasShape(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format) && rune.Value is not (>= 0xFE00 and <= 0xFE0F);

    [GeneratedRegex("""<color=(?<color>[#\w]+)>|</color>|<br>|<sprite(?: name)?="?(?<sprite>[^">]*)"?>""")]
    private static partial Regex Tag();
}

/// <summary>A glyph, an inline picture, or with neither a line break.</summary>
/// <param name="Advance">As a fraction of the font's size.</param>
/// <param name="Color">None takes the text's.</param>
/// <param name="Level">Odd where it reads from right to left; see <see cref="Bidi"/>.</param>
/// <param name="ParagraphLevel">The level of the paragraph that it stands in.</param>
internal readonly record struct Symbol(Glyph? Glyph, Sprite? Picture, float Advance, Color? Color, byte Level = 0, byte ParagraphLevel = 0)
{
    public static Symbol LineBreak => default;

    public bool IsLineBreak => Glyph is null && Picture is null;
    public bool IsSpace => Glyph?.Text == " ";

    public static Symbol Of(Glyph glyph, Color? color) => new(glyph, null, glyph.Advance, color);
}
