namespace Marrowfen.Playtest;

/// <summary>A new, empty folder that is removed with everything in it.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("marrowfen-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
