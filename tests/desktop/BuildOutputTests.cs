namespace Marrowfen.Desktop.Tests;

public sealed class BuildOutputTests
{
    /// <summary>
    /// The packages carry their libraries for some thirty systems, several hundred megabytes, of which a build needs one set:
    /// those of the machine that builds it. Another system's game is published for it.
    /// </summary>
    [Fact]
    public void The_built_game_and_its_tests_hold_each_native_library_once_and_only_for_this_machine()
    {
        var tests = AppContext.BaseDirectory;
        var configuration = Path.GetFileName(Path.TrimEndingDirectorySeparator(tests));
        var game = Path.GetFullPath(Path.Combine(tests, "..", "..", "Marrowfen.Desktop", configuration));

        Assert.All([game, tests], folder =>
        {
            var natives = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(file => (Name: Path.GetRelativePath(folder, file), RunsOn: NativeBinary.RunsOn(file)))
                .Where(file => file.RunsOn is not null)
                .ToList();

            Assert.Contains(natives, file => file.Name.Contains("SkiaSharp", StringComparison.Ordinal));
            var foreign = natives.Where(file => !file.RunsOn!.Contains(NativeBinary.ThisMachine))
                .Select(file => $"{file.Name} ({(file.RunsOn!.Length == 0 ? "no system" : string.Join(", ", file.RunsOn))})").ToList();
            var twice = natives.GroupBy(file => Path.GetFileName(file.Name)).Where(copies => copies.Count() > 1)
                .Select(copies => string.Join(" and ", copies.Select(file => file.Name))).ToList();
            Assert.True(foreign.Count == 0, $"{folder} holds {foreign.Count} libraries of other systems: {string.Join(", ", foreign.Take(5))}");
            Assert.True(twice.Count == 0, $"{folder} holds libraries more than once: {string.Join("; ", twice.Take(5))}");
        });
    }
}
