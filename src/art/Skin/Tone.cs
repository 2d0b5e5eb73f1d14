namespace Marrowfen.Art;

/// <summary>The three colours of a raised piece: its face shades from top to bottom, and its edge shows below it.</summary>
public readonly record struct Tone(Color Top, Color Bottom, Color Edge)
{
    /// <summary>Go, buy, claim.</summary>
    public static readonly Tone Green = Hex(0x8BE83C, 0x3FB81F, 0x26820F);

    /// <summary>Navigation and frames.</summary>
    public static readonly Tone Blue = Hex(0x5CC4FF, 0x2A86EE, 0x1759B4);

    /// <summary>Free, rewarded video.</summary>
    public static readonly Tone Yellow = Hex(0xFFE14D, 0xFFA81E, 0xC26F08);

    /// <summary>Close, leave, badges.</summary>
    public static readonly Tone Red = Hex(0xFF7A70, 0xE8363C, 0xA51C26);

    /// <summary>Titles, premium.</summary>
    public static readonly Tone Purple = Hex(0xB07CFF, 0x8448EA, 0x5826B0);

    public static readonly Tone Orange = Hex(0xFFB648, 0xFF8226, 0xC2540C);
    public static readonly Tone Pink = Hex(0xFF9CCB, 0xF2559F, 0xB02A6C);
    public static readonly Tone Teal = Hex(0x5DEBD2, 0x17B5AE, 0x0B7C80);
    public static readonly Tone Grey = Hex(0xC9CEDC, 0x969DB5, 0x666D88);
    public static readonly Tone Navy = Hex(0x5568BC, 0x3F4F9E, 0x252F69);
    public static readonly Tone Paper = Hex(0xFFFBF0, 0xFFF0D4, 0xDDBB88);
    public static readonly Tone Gold = Hex(0xFFE766, 0xFFB01F, 0xD17A08);
    public static readonly Tone Silver = Hex(0xF4F8FF, 0xB2BFDA, 0x7885AB);
    public static readonly Tone Bronze = Hex(0xF7B57E, 0xCF7438, 0x934719);
    public static readonly Tone Wood = Hex(0xCF8746, 0x9A5526, 0x653214);

    internal Color Middle => Color.Lerp(Top, Bottom, 0.5f);

    internal static Tone Hex(uint top, uint bottom, uint edge) => new(Color.Hex(top), Color.Hex(bottom), Color.Hex(edge));
}
