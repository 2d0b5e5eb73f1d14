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
                symbols.Add(Symbol.LineBreak);
            else
                colors.TryPop(out _);
        }

        AddText(text[read..]);
        return symbols;

        void AddPicture(Sprite? picture)
        {
            if (picture is not null)
                symbols.Add(new Symbol(null, picture, PictureHeight * picture.Size.X / picture.Size.Y, null));
        }

        void AddText(string plain)
        {
            foreach (var rune in plain.EnumerateRunes())
            {
                if (rune.Value == '\n')
                    symbols.Add(Symbol.LineBreak);
                else if (HasShape(rune))
                    symbols.Add(Symbol.Of(font.GlyphOf(rune.Value), colors.TryPeek(out var color) ? color : null));
            }
        }
    }

    public static string Strip(string text) => Tag().Replace(text, tag => tag.Value == "<br>" ? "\n" : "");

    private static bool HasShape(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format) && rune.Value is not (>= 0xFE00 and <= 0xFE0F);

    [GeneratedRegex("""<color=(?<color>[#\w]+)>|</color>|<br>|<sprite(?: name)?="?(?<sprite>[^">]*)"?>""")]
    private static partial Regex Tag();
}

/// <summary>A glyph, an inline picture, or with neither a line break.</summary>
/// <param name="Advance">As a fraction of the font's size.</param>
/// <param name="Color">None takes the text's.</param>
internal readonly record struct Symbol(Glyph? Glyph, Sprite? Picture, float Advance, Color? Color)
{
    public static Symbol LineBreak => default;

    public bool IsLineBreak => Glyph is null && Picture is null;
    public bool IsSpace => Glyph?.Text == " ";

    public static Symbol Of(Glyph glyph, Color? color) => new(glyph, null, glyph.Advance, color);
}
