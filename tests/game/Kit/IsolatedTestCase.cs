using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Marrowfen.Game.Tests;

/// <summary>Runs a fact, or each row of a theory, on the copy of its class in a <see cref="FreshContext"/>.</summary>
public sealed class IsolatedTestCase : XunitTestCase
{
    [Obsolete("For xunit's deserializer.")]
    public IsolatedTestCase() { }

    public IsolatedTestCase(IMessageSink diagnostics, ITestMethod method)
        : base(diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method) { }

    public override Task<RunSummary> RunAsync(
        IMessageSink diagnostics, IMessageBus bus, object[] classArguments, ExceptionAggregator errors, CancellationTokenSource cancel) =>
        new Runner(this, classArguments, bus, errors, cancel).RunAsync();

    private sealed class Runner(
        IsolatedTestCase testCase, object[] classArguments, IMessageBus bus, ExceptionAggregator errors, CancellationTokenSource cancel)
        : XunitTestCaseRunner(testCase, testCase.DisplayName, testCase.SkipReason, classArguments, [], bus, errors, cancel)
    {
        protected override async Task<RunSummary> RunTestAsync()
        {
            var summary = new RunSummary();
            for (int row = 0, rowCount = 1; row < rowCount; row++)
            {
                using var context = new FreshContext();
                var method = context.CopyOf(TestMethod);
                // The rows are read anew each time, since they may hold the game's types, and those differ in every context.
                var failures = new ExceptionAggregator(Aggregator);
                object[][] rows = [];
                failures.Run(() => rows = RowsOf(method));
                rowCount = rows.Length;
                summary.Aggregate(await RunRow(context.CopyOf(TestClass), method, rows.ElementAtOrDefault(row) ?? [], failures));
            }

            return summary;
        }

        private static object[][] RowsOf(MethodInfo method)
        {
            if (!method.IsDefined(typeof(TheoryAttribute)))
                return [[]];
            object[][] rows = [.. method.GetCustomAttributes<DataAttribute>().SelectMany(data => data.GetData(method))];
            return rows.Length > 0 ? rows : throw new InvalidOperationException("The theory has no data.");
        }

        private Task<RunSummary> RunRow(Type type, MethodInfo method, object[] row, ExceptionAggregator failures)
        {
            var parameterTypes = Array.ConvertAll(method.GetParameters(), parameter => parameter.ParameterType);
            var arguments = Reflector.ConvertArguments(method.ResolveMethodArguments(row), parameterTypes);
            var name = row.Length == 0 ? DisplayName : Reflector.Wrap(method).GetDisplayNameWithArguments(DisplayName, arguments, null);
            return CreateTestRunner(
                new XunitTest(TestCase, name), MessageBus, type, ConstructorArguments, method, arguments, SkipReason, BeforeAfterAttributes,
                failures, CancellationTokenSource).RunAsync();
        }
    }
}
