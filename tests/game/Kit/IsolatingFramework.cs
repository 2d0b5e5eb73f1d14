using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Marrowfen.Game.Tests.IsolatingFramework", "Marrowfen.Game.Tests")]

namespace Marrowfen.Game.Tests;

/// <summary>xunit, except that the facts and theories of an <see cref="EngineTest"/> become <see cref="IsolatedTestCase"/>s.</summary>
public sealed class IsolatingFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    /// <summary>The method in a collection of its own, which lets it run beside the other tests of its class.</summary>
    internal static TestMethod OnItsOwn(ITestMethod method)
    {
        var collection = new TestCollection(method.TestClass.TestCollection.TestAssembly, null, method.Method.Name);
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
            return isIsolated && method.Method.GetCustomAttributes(typeof(FactAttribute)).Any()
                ? ReportDiscoveredTestCase(new IsolatedTestCase(DiagnosticMessageSink, OnItsOwn(method)), withSource, bus)
                : base.FindTestsForMethod(method, withSource, bus, options);
        }
    }
}
