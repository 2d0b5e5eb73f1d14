namespace Marrowfen.Art;

/// <summary>The two typefaces and the ways in which they are set.</summary>
public static class TextStyles
{
    /// <summary>White with a dark outline: titles, numbers and buttons.</summary>
    public static TextStyle Outlined { get; } = new(Load("LilitaOne_400Regular"), 56)
    {
        OutlineColor = Palette.Outline,
        OutlineWidth = 0.085f,
        OutlineDrop = 0.055f,
        LineHeight = 1.12f,
    };

    /// <summary>The title face in ink, for paper.</summary>
    public static TextStyle Heading { get; } = new(Outlined.Font, 50) { Color = Palette.Ink, LineHeight = 1.12f };

    /// <summary>Sentences, and what players type.</summary>
    public static TextStyle Body { get; } = new(Load("Fredoka_600SemiBold"), 42) { Color = Palette.Ink };

    /// <summary>Long reading and asides.</summary>
    public static TextStyle Small { get; } = new(Load("Fredoka_500Medium"), 34) { Color = Color.Hex(0x8C6240) };

    private static Font Load(string name) => Font.FromFile(ArtFiles.Font(name));
}
