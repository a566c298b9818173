using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zor.Window.Tests;

/// <summary>
/// Runs the interface pictures before the demo scene: the demo's overlay is an engine system that keeps drawing
/// after its scene has gone, over whatever the window shows next.
/// </summary>
public sealed class InterfaceFirstOrderer : ITestCaseOrderer
{
    public const string Name = "Zor.Window.Tests." + nameof(InterfaceFirstOrderer);
    public const string Assembly = "Zor.Window.Tests";

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase =>
        testCases.OrderBy(static c => c.TestMethod.Method.Name.StartsWith("Screen_", StringComparison.Ordinal) ? 0 : 1)
            .ThenBy(static c => c.TestMethod.Method.Name, StringComparer.Ordinal);
}
