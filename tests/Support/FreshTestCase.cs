/*
 * Represents one row of a fresh test in the runner's process, while a child process executes the
 * body. The discoverer creates a case with a row number, which is all that is serialised beside
 * the base's data. RunAsync hands over to Runner, whose InvokeTestAsync starts the child and turns
 * its verdict into the runner's time, output and failures.
 */
using System.Diagnostics;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quadrine.Tests;

/// <summary>One row of a fresh test, as the test runner sees it: running it means running a child process.</summary>
public sealed class FreshTestCase : XunitTestCase
{
    /// <summary>
    /// An index into FreshDiscoverer.RowsOf, so the rows must come in the same order each time they
    /// are asked for.
    /// </summary>
    int row;

    [Obsolete("For the test runner's deserialiser.")]
    public FreshTestCase() { }

    public FreshTestCase(IMessageSink diagnostics, ITestMethod method, int row)
        : base(diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method) => this.row = row;

    public override void Serialize(IXunitSerializationInfo data)
    {
        base.Serialize(data);
        data.AddValue(nameof(row), row);
    }

    public override void Deserialize(IXunitSerializationInfo data)
    {
        row = data.GetValue<int>(nameof(row));
        base.Deserialize(data);
    }

    public override Task<RunSummary> RunAsync(
        IMessageSink diagnostics, IMessageBus bus, object[] arguments, ExceptionAggregator errors, CancellationTokenSource stop) =>
        new Runner(this, bus, errors, stop).RunAsync();

    /// <summary>
    /// The base is given no arguments, so without the suffix rows 0 and 1 of a theory would share
    /// an ID.
    /// </summary>
    protected override string GetUniqueID() => $"{base.GetUniqueID()}-{row}";

    protected override string GetDisplayName(IAttributeInfo attribute, string displayName)
    {
        var arguments = FreshDiscoverer.RowsOf(Method.ToRuntimeMethod())[row];
        // A fact has a single row without arguments and keeps its plain name.
        return arguments.Length == 0 ? displayName : Method.GetDisplayNameWithArguments(displayName, arguments, null);
    }

    // The child keeps its own time limit, because only a process can be stopped for certain.
    protected override int GetTimeout(IAttributeInfo attribute) => 0;

    /// <summary>
    /// The argument lists stay empty because the override below replaces the step that would create
    /// the test class and call its method here.
    /// </summary>
    sealed class Runner(FreshTestCase test, IMessageBus bus, ExceptionAggregator errors, CancellationTokenSource stop)
        : XunitTestRunner(
            new XunitTest(test, test.DisplayName), bus, test.TestMethod.TestClass.Class.ToRuntimeType(), [],
            test.Method.ToRuntimeMethod(), [], test.SkipReason, [], new ExceptionAggregator(errors), stop)
    {
        protected override async Task<Tuple<decimal, string>> InvokeTestAsync(ExceptionAggregator failures)
        {
            var watch = Stopwatch.StartNew();
            using var folder = new TempFolder();
            // Read from the attribute, since GetTimeout reports 0 to the runner. A Timeout of 0
            // selects the child's default limit.
            var limit = TestMethod.GetCustomAttribute<FactAttribute>()!.Timeout;
            var job = new ChildJob(folder.Path, Fresh.Start, TestClass, TestMethod.MetadataToken, test.row);
            var outcome = await ChildProcess.Run(job, limit > 0 ? TimeSpan.FromMilliseconds(limit) : ChildProcess.TimeLimit);
            // The aggregator catches the exception, so the time and output are still returned for
            // a failed test.
            failures.Run(outcome.ThrowIfFailed);
            return Tuple.Create((decimal)watch.Elapsed.TotalSeconds, outcome.Output);
        }
    }
}
