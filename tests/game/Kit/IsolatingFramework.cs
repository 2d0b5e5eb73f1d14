using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Marrowfen.Game.Tests.IsolatingFramework", "Marrowfen.Game.Tests")]

namespace Marrowfen.Game.Tests;

/// <summary>xunit, except that the facts and theories of an <see cref="EngineTest"/> become <see cref="IsolatedTestCase"/>s.</summary>
public sealed class IsolatingFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    /// <summary>The method (or one row of a theory) in a collection of its own, which lets it run beside the other tests.</summary>
    internal static TestMethod OnItsOwn(ITestMethod method, int row = IsolatedTestCase.AllRows)
    {
        var name = row == IsolatedTestCase.AllRows ? method.Method.Name : $"{method.Method.Name} #{row}";
        var collection = new TestCollection(method.TestClass.TestCollection.TestAssembly, null, name);
        return new TestMethod(new TestClass(collection, method.TestClass.Class), method.Method);
    }

    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assembly) =>
        new Discoverer(assembly, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Discoverer(IAssemblyInfo assembly, ISourceInformationProvider source, IMessageSink diagnostics)
        : XunitTestFrameworkDiscoverer(assembly, source, diagnostics)
    {
        protected override bool FindTestsForMethod(
            ITestMethod method, bool withSource, IMessageBus bus, ITestFrameworkDiscoveryOptions options)
        {
            var isIsolated = method.TestClass.Class.ToRuntimeType().IsAssignableTo(typeof(EngineTest));
            if (!isIsolated || !method.Method.GetCustomAttributes(typeof(FactAttribute)).Any())
                return base.FindTestsForMethod(method, withSource, bus, options);

            // Each row of a theory is a test of its own, so that the rows of a long theory run side by side.
            var rows = IsolatedTestCase.CountRows(method.Method.ToRuntimeMethod());
            if (rows is not { } count)
                return ReportDiscoveredTestCase(new IsolatedTestCase(DiagnosticMessageSink, OnItsOwn(method)), withSource, bus);
            for (var row = 0; row < count; row++)
            {
                var testCase = new IsolatedTestCase(DiagnosticMessageSink, OnItsOwn(method, row), row);
                if (!ReportDiscoveredTestCase(testCase, withSource, bus))
                    return false;
            }

            return true;
        }
    }
}
