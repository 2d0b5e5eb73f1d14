/*
 * Checks that the licences of the art packages and pinned libraries lie in the licences folder
 * beside the built game, and that the README names each package. What is in use comes from the
 * repository's own package lists, found by climbing up from the test's folder, while the expected
 * licence files and their wording are written out here.
 */
using System.Text.Json;
using System.Xml.Linq;

namespace Marrowfen.Desktop.Tests;

public sealed class LicenceTests
{
    [Fact]
    public void Every_art_package_ships_its_licence_beside_the_program_and_the_README_names_it()
    {
        (string Package, string File, string Licence)[] art =
        [
            ("@lobehub/fluent-emoji-3d", "pictures.txt", "MIT License"),
            ("@expo-google-fonts/lilita-one", "lilita-one.txt", "SIL Open Font License"),
            ("@expo-google-fonts/fredoka", "fredoka.txt", "SIL Open Font License"),
        ];
        var root = RepositoryRoot();
        using var packages = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "art", "package.json")));
        var readme = File.ReadAllLines(Path.Combine(root, "README.md"));
        var program = Path.GetDirectoryName(typeof(GameWindow).Assembly.Location)!;

        // Both sides are sorted and compared whole, so a package added to package.json without a
        // row above fails, and so does a row whose package is gone.
        Assert.Equal(
            art.Select(item => item.Package).Order(),
            packages.RootElement.GetProperty("dependencies").EnumerateObject().Select(package => package.Name).Order());
        Assert.All(art, item =>
        {
            Assert.Contains(item.Licence, File.ReadAllText(Path.Combine(program, "licences", item.File)));
            // One line of the README has to hold both the package in backticks and the licence's
            // short name: "SIL Open Font License" is looked for as "SIL Open Font".
            Assert.Contains(readme, line => line.Contains($"`{item.Package}`") && line.Contains(item.Licence.Replace(" License", "")));
        });
    }

    [Fact]
    public void Every_pinned_library_is_named_in_the_README_and_the_shipped_ones_that_carry_a_licence_have_it_beside_the_program()
    {
        var root = RepositoryRoot();
        var readme = File.ReadAllText(Path.Combine(root, "README.md"));
        var pinned = XDocument.Load(Path.Combine(root, "Directory.Packages.props")).Descendants("PackageVersion")
            .Select(package => package.Attribute("Include")!.Value);
        var licences = Path.Combine(Path.GetDirectoryName(typeof(GameWindow).Assembly.Location)!, "licences");

        Assert.All(pinned, package => Assert.Contains($"`{package}`", readme));
        // These files are listed by hand and not derived from the pinned packages, so a newly
        // pinned library that ships a licence needs a line of its own here.
        Assert.Contains("MIT License", File.ReadAllText(Path.Combine(licences, "jitter2-license.txt")));
        Assert.Contains("Permission is hereby granted", File.ReadAllText(Path.Combine(licences, "skiasharp-license.txt")));
        Assert.Contains("Skia", File.ReadAllText(Path.Combine(licences, "skiasharp.nativeassets.linux-third-party-notices.txt")));
        Assert.Contains("Permission is hereby granted", File.ReadAllText(Path.Combine(licences, "skiasharp.harfbuzz-license.txt")));
        Assert.Contains("HarfBuzz", File.ReadAllText(Path.Combine(licences, "harfbuzzsharp.nativeassets.linux-third-party-notices.txt")));
        Assert.Contains("Public Domain", File.ReadAllText(Path.Combine(licences, "sqlite-license.txt")));
        Assert.Contains("Apache License", File.ReadAllText(Path.Combine(licences, "apache-2.0.txt")));
    }

    private static string RepositoryRoot()
    {
        var folder = AppContext.BaseDirectory;
        // BaseDirectory ends in a separator, so the first step up may only strip that. At the root
        // of the drive GetDirectoryName gives null, which ends the climb with the exception.
        while (!File.Exists(Path.Combine(folder, "art", "package.json")))
            folder = Path.GetDirectoryName(folder) ?? throw new InvalidOperationException("The tests run outside the repository.");
        return folder;
    }
}
