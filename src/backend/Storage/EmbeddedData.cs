namespace Marrowfen.Backend;

/// <summary>The data files that are built into the backend.</summary>
internal static class EmbeddedData
{
    public static string Read(string fileName)
    {
        using var reader = new StreamReader(typeof(EmbeddedData).Assembly.GetManifestResourceStream(fileName)!);
        return reader.ReadToEnd();
    }
}
