using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Marrowfen.Game.Tests;

/// <summary>Runs a fact, one row of a theory, or each of its rows, on the copy of its class in a <see cref="FreshContext"/>.</summary>
public sealed class IsolatedTestCase : XunitTestCase
{
    /// <summary>Every row, one after the other: for a theory whose rows could not be counted beforehand.</summary>
    public const int AllRows = -1;

    private int _row = AllRows;

    [Obsolete("For xunit's deserializer.")]
    public IsolatedTestCase() { }

    public IsolatedTestCase(IMessageSink diagnostics, ITestMethod method, int row = AllRows)
        : base(diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method) => _row = row;

    /// <summary>How many rows a theory has, one for a fact, or none when its data cannot be read outside a launch.</summary>
    public static int? CountRows(MethodInfo method)
    {
        try
        {
            return RowsOf(method).Length;
        }
        catch (Exception)
        {
            return null;
        }
    }

    public override void Serialize(IXunitSerializationInfo data)
    {
        base.Serialize(data);
        data.AddValue("Row", _row);
    }

    public override void Deserialize(IXunitSerializationInfo data)
    {
        _row = data.GetValue<int>("Row");
        base.Deserialize(data);
    }

    protected override string GetUniqueID() => _row == AllRows ? base.GetUniqueID() : $"{base.GetUniqueID()}#{_row}";

    public override Task<RunSummary> RunAsync(
        IMessageSink diagnostics, IMessageBus bus, object[] classArguments, ExceptionAggregator errors, CancellationTokenSource cancel) =>
        new Runner(this, classArguments, bus, errors, cancel).RunAsync();

    private static object[][] RowsOf(MethodInfo method)
    {
        if (!method.IsDefined(typeof(TheoryAttribute)))
            return [[]];
        object[][] rows = [.. method.GetCustomAttributes<DataAttribute>().SelectMany(data => data.GetData(method))];
        return rows.Length > 0 ? rows : throw new InvalidOperationException("The theory has no data.");
    }

    private sealed class Runner(
        IsolatedTestCase testCase, object[] classArguments, IMessageBus bus, ExceptionAggregator errors, CancellationTokenSource cancel)
        : XunitTestCaseRunner(testCase, testCase.DisplayName, testCase.SkipReason, classArguments, [], bus, errors, cancel)
    {
        protected override async Task<RunSummary> RunTestAsync()
        {
            var summary = new RunSummary();
            var isEveryRow = testCase._row == AllRows;
            for (int row = Math.Max(testCase._row, 0), last = isEveryRow ? int.MaxValue : testCase._row; row <= last; row++)
            {
                using var context = new FreshContext();
                var method = context.CopyOf(TestMethod);
                // The rows are read anew each time, since they may hold the game's types, and those differ in every context.
                var failures = new ExceptionAggregator(Aggregator);
                object[][] rows = [];
                failures.Run(() => rows = RowsOf(method));
                if (isEveryRow)
                    last = rows.Length - 1;
                summary.Aggregate(await RunRow(context.CopyOf(TestClass), method, rows.ElementAtOrDefault(row) ?? [], failures));
            }

            return summary;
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
