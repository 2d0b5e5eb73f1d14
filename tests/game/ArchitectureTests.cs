using System.Xml.Linq;

namespace Marrowfen.Game.Tests;

public sealed class ArchitectureTests
{
    private static readonly Dictionary<string, string[]> MayReference = new()
    {
        ["engine"] = [],
        ["platform"] = [],
        ["backend"] = [],
        ["art"] = ["engine"],
        ["game"] = ["art", "engine", "platform"],
        ["sandbox"] = ["art", "backend", "engine", "platform"],
        ["server"] = ["backend"],
        ["desktop"] = ["game", "sandbox"],
    };

    [Fact]
    public void Projects_reference_each_other_one_way_only()
    {
        var forbidden =
            from file in Directory.GetDirectories(Path.Combine(Repository.Root, "src")).SelectMany(ProjectFiles)
            from reference in XDocument.Load(file).Descendants("ProjectReference")
            let target = FolderOf(reference.Attribute("Include")!.Value)
            where !MayReference[FolderOf(file)].Contains(target)
            select $"{FolderOf(file)} -> {target}";
        Assert.Empty(forbidden);

        static string[] ProjectFiles(string folder) => Directory.GetFiles(folder, "*.csproj");

        static string FolderOf(string file) => Path.GetFileName(Path.GetDirectoryName(file))!;
    }

    [Fact]
    public void The_game_uses_no_library_of_the_window_the_physics_or_the_backend()
    {
        string[] allowed = ["System", "Marrowfen.Art", "Marrowfen.Engine", "Marrowfen.Platform"];
        var used = typeof(GameApp).Assembly.GetReferencedAssemblies().Select(assembly => assembly.Name!);
        Assert.DoesNotContain(used, name => !allowed.Any(name.StartsWith));
    }
}
