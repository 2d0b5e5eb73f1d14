/*
 * Holds the shared colours as read-only fields, each built from a hex number ordered red, green,
 * blue.
 */
namespace Marrowfen.Art;

/// <summary>The colours of the game's look.</summary>
public static class Palette
{
    public static readonly Color Paper = Color.Hex(0xFFF4DE);
    public static readonly Color Ink = Color.Hex(0x7A4A26);
    public static readonly Color Outline = Color.Hex(0x1D2452);
    public static readonly Color Board = Color.Hex(0x2B3A70);
}
