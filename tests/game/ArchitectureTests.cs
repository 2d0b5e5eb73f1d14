/*
 * Guards the dependency rules between projects in two ways: by reading the XML of the project
 * files under src, and by reading the references of the built game assembly. The two XML tests
 * collect each violation as text and expect none, so a failure names the folders at fault. Folder
 * names stand for projects throughout, so a renamed folder must be renamed in both tables too.
 */
using System.Xml.Linq;

namespace Marrowfen.Game.Tests;

public sealed class ArchitectureTests
{
    /// <summary>
    /// From a project's folder to the folders it may reference directly. A project with a reference
    /// but no entry here makes the lookup throw, so add a row along with the project.
    /// </summary>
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

    // The window, the physics and the database each have one home, so that the rest never learns them and a swap touches one project.
    private static readonly Dictionary<string, string> HomeOf = new()
    {
        ["Raylib-cs"] = "desktop",
        ["Jitter2"] = "engine",
        ["Microsoft.Data.Sqlite"] = "backend",
    };

    [Fact]
    public void Projects_reference_each_other_one_way_only()
    {
        var forbidden =
            from file in SourceProjects()
            from reference in XDocument.Load(file).Descendants("ProjectReference")
            let target = FolderOf(reference.Attribute("Include")!.Value)
            where !MayReference[FolderOf(file)].Contains(target)
            select $"{FolderOf(file)} -> {target}";
        Assert.Empty(forbidden);
    }

    [Fact]
    public void The_window_the_physics_and_the_database_libraries_stay_in_their_own_projects()
    {
        // Only packages listed in HomeOf are checked; other packages pass wherever they are used.
        var strays =
            from file in SourceProjects()
            from package in XDocument.Load(file).Descendants("PackageReference")
            let name = package.Attribute("Include")!.Value
            where HomeOf.TryGetValue(name, out var home) && home != FolderOf(file)
            select $"{FolderOf(file)} uses {name}";
        Assert.Empty(strays);
    }

    [Fact]
    public void The_game_uses_no_library_of_the_window_the_physics_or_the_backend()
    {
        string[] allowed = ["System", "Marrowfen.Art", "Marrowfen.Engine", "Marrowfen.Platform"];
        // The assembly's list holds what the compiled code really uses, so this also catches a
        // library that arrives through another project's reference.
        var used = typeof(GameApp).Assembly.GetReferencedAssemblies().Select(assembly => assembly.Name!);
        Assert.DoesNotContain(used, name => !allowed.Any(name.StartsWith));
    }

    private static IEnumerable<string> SourceProjects() =>
        Directory.GetDirectories(Path.Combine(Repository.Root, "src")).SelectMany(folder => Directory.GetFiles(folder, "*.csproj"));

    /// <summary>
    /// Serves full paths and relative references alike: "../engine/Some.csproj" gives "engine".
    /// </summary>
    private static string FolderOf(string file) => Path.GetFileName(Path.GetDirectoryName(file))!;
}
