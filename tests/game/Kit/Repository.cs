namespace Marrowfen.Game.Tests;

/// <summary>The working copy that the tests were built in.</summary>
public static class Repository
{
    public static string Root { get; } = Above(AppContext.BaseDirectory);

    private static string Above(string folder) =>
        File.Exists(Path.Combine(folder, "Marrowfen.slnx")) ? folder : Above(Path.GetDirectoryName(folder)!);
}
