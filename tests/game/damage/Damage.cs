/*
 * Damages bytes, or a text by way of its UTF-8 bytes, so a cut may split a character.
 */
using System.Text;

namespace Marrowfen.Game.Tests;

/// <summary>What can become of a file or a text.</summary>
public enum Damage
{
    Empty,
    CutShort,
    Garbage,
}

internal static class Damaging
{
    /// <summary>
    /// Garbage is seeded by the length, so runs repeat, and has at least 16 bytes even for empty
    /// input.
    /// </summary>
    public static byte[] ApplyTo(this Damage damage, byte[] bytes) => damage switch
    {
        Damage.Empty => [],
        Damage.CutShort => bytes[..(bytes.Length / 2)],
        _ => new Random(bytes.Length).GetItems([.. Enumerable.Range(0, 256).Select(value => (byte)value)], Math.Max(bytes.Length, 16)),
    };

    public static string ApplyTo(this Damage damage, string text) => Encoding.UTF8.GetString(damage.ApplyTo(Encoding.UTF8.GetBytes(text)));
}
