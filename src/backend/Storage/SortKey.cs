using System.Buffers.Binary;
using System.Text;

namespace Marrowfen.Backend;

/// <summary>Turns a value into bytes that sort as the values do: by kind first, which is the first byte.</summary>
internal static class SortKey
{
    private enum Kind : byte
    {
        Null,
        Bool,
        Number,
        Timestamp,
        Text,
        ListOrMap,
    }

    private const long SignBit = long.MinValue;

    /// <summary>
    /// The most of a key that an index row holds: the rest of a longer one is kept in <c>long_keys</c>, whose rows no search passes.
    /// SQLite reads the whole of an index row that overflows its page at every comparison on the way to another, so a few long texts
    /// would otherwise cost every write in the file that searches past them.
    /// </summary>
    public const int MostIndexed = 512;

    public static byte[] Of(object? value) => value switch
    {
        null => [(byte)Kind.Null],
        bool flag => [(byte)Kind.Bool, flag ? (byte)1 : (byte)0],
        long integer => OfNumber(integer, (long)(integer - (Int128)(double)integer)),
        double number => OfNumber(number, 0),
        DateTimeOffset time => [(byte)Kind.Timestamp, .. Bytes(time.UtcTicks)],
        string text => [(byte)Kind.Text, .. Encoding.BigEndianUnicode.GetBytes(text)],
        _ => [(byte)Kind.ListOrMap],
    };

    /// <summary>Lists and maps have a place in an ordering, but all of them the same, so no filter can tell them apart.</summary>
    public static bool IsComparable(object? value) => Of(value)[0] != (byte)Kind.ListOrMap;

    /// <summary>What an index row holds of the key.</summary>
    public static byte[] Indexed(byte[] key) => IsLong(key) ? key[..MostIndexed] : key;

    /// <summary>Whether an index row holds only the first part of the key, and <c>long_keys</c> the whole.</summary>
    public static bool IsLong(byte[] key) => key.Length > MostIndexed;

    /// <summary>
    /// Whether a row's part alone can be compared with the key. A row's part as long as the index holds may be the first part of a
    /// longer key, which is compared whole when it is the same as the key's first part.
    /// </summary>
    public static bool IsShort(byte[] key) => key.Length < MostIndexed;

    /// <summary>At or below every key of the same kind.</summary>
    public static byte[] KindStart(byte[] key) => [key[0]];

    /// <summary>Above every key of the same kind.</summary>
    public static byte[] KindEnd(byte[] key) => [(byte)(key[0] + 1)];

    // Integers and doubles share one line. What a large integer loses as a double follows it, and so still counts.
    private static byte[] OfNumber(double nearest, long remainder)
    {
        var bits = BitConverter.DoubleToInt64Bits(nearest == 0 ? 0 : nearest);
        return [(byte)Kind.Number, .. Bytes(bits < 0 ? ~bits : bits ^ SignBit), .. Bytes(remainder ^ SignBit)];
    }

    private static byte[] Bytes(long number)
    {
        var bytes = new byte[sizeof(long)];
        BinaryPrimitives.WriteInt64BigEndian(bytes, number);
        return bytes;
    }
}
