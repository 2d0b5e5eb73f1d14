using System.IO.Compression;
using SkiaSharp;

namespace Marrowfen.Art;

/// <summary>The pictures and fonts that the build packed beside the game (see ArtPackages.targets). Safe on any thread.</summary>
public static class ArtFiles
{
    /// <summary>The width and height of every picture, in pixels.</summary>
    public const int PictureSize = 256;

    private static readonly Lazy<ZipArchive> Archive = new(() => ZipFile.OpenRead(Path.Combine(AppContext.BaseDirectory, "art.zip")));

    public static bool HasPicture(string codePoint)
    {
        lock (Archive)
            return FindPicture(codePoint) != null;
    }

    /// <summary>Decodes a picture, named by its code points in lower-case hexadecimal, joined by hyphens.</summary>
    public static Bitmap Picture(string codePoint)
    {
        using var codec = SKCodec.Create(new MemoryStream(PictureFile(codePoint)));
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (codec.GetPixels(info, out var pixels) != SKCodecResult.Success)
            throw new InvalidDataException($"The picture {codePoint} cannot be decoded.");
        return new Bitmap(info.Width, info.Height, pixels);
    }

    /// <summary>A picture still encoded, as WebP.</summary>
    public static byte[] PictureFile(string codePoint)
    {
        lock (Archive)
            return Read(FindPicture(codePoint), codePoint);
    }

    /// <param name="name">"LilitaOne_400Regular", "Fredoka_500Medium" or "Fredoka_600SemiBold".</param>
    public static byte[] Font(string name)
    {
        lock (Archive)
            return Read(Archive.Value.GetEntry(name + ".ttf"), name);
    }

    private static ZipArchiveEntry? FindPicture(string codePoint) =>
        Archive.Value.GetEntry(codePoint + ".webp") ?? Archive.Value.GetEntry(codePoint + "-fe0f.webp");

    private static byte[] Read(ZipArchiveEntry? entry, string name)
    {
        using var stream = entry?.Open() ?? throw new FileNotFoundException($"The art archive has no {name}.");
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
