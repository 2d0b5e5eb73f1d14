using System.Text;

namespace Marrowfen.Game.Common;

/// <summary>Reads the data files that lie beside the game's code (.json, .txt, .html); the build embeds them by file name.</summary>
public static class ShippedText
{
    public static string Read(string fileName) =>
        Find(fileName) ?? throw new FileNotFoundException("The game ships no such data file.", fileName);

    public static string? Find(string fileName) => FindBytes(fileName) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public static byte[]? FindBytes(string fileName)
    {
        using var stream = typeof(ShippedText).Assembly.GetManifestResourceStream(fileName);
        return stream == null ? null : new BinaryReader(stream).ReadBytes((int)stream.Length);
    }

    /// <summary>A settings record from a shipped JSON file. A damaged file is a fault of the build, so it throws.</summary>
    public static T Load<T>(string fileName) where T : class =>
        GameJson.Read<T>(Read(fileName)) ?? throw new InvalidDataException($"{fileName} does not hold a {typeof(T).Name}.");
}
