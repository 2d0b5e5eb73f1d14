using Xunit.Abstractions;
using Xunit.Sdk;

namespace Marrowfen.Game.Tests;

/// <summary>Runs the method once for every playtest script under <c>scenarios/</c>, all side by side.</summary>
[XunitTestCaseDiscoverer("Marrowfen.Game.Tests.ScenariosAttribute+Discoverer", "Marrowfen.Game.Tests")]
public sealed class ScenariosAttribute : FactAttribute
{
    public static string Folder { get; } = Path.Combine(Repository.Root, "tests", "game", "scenarios");

    /// <summary>Makes one test case of each script.</summary>
    public sealed class Discoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
    {
        public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
            from path in Directory.EnumerateFiles(Folder, "*.play", SearchOption.AllDirectories)
            select new XunitTestCase(
                diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, IsolatingFramework.OnItsOwn(method),
                [Path.GetRelativePath(Folder, path)]);
    }
}
