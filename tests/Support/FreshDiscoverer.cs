using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quadrine.Tests;

/// <summary>Makes one test case of each row of a fresh test.</summary>
public sealed class FreshDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
        RowsOf(method.Method.ToRuntimeMethod()).Select((_, row) => new FreshTestCase(diagnostics, method, row));

    /// <summary>Only a row's number crosses to the test's process, which asks here again; so rows may hold any kind of value.</summary>
    internal static List<object?[]> RowsOf(MethodInfo method)
    {
        List<object?[]> rows = [.. method.GetCustomAttributes<DataAttribute>().SelectMany(data => data.GetData(method))];
        return rows.Count > 0 ? rows : [[]];
    }
}
