using System.Reflection;
using Xunit.Sdk;

namespace Zor.Testing;

/// <summary>
/// For tests on the real clock, whose lobby server runs in a process of its own or is the launcher's: one that would
/// run into the server's midnight, the turn of its day, week and month, starts just after it instead. Tests whose
/// server takes a clock start it at <see cref="TestClock.Quiet"/>.
/// </summary>
/// <param name="minutes">The longest the test runs, with room for a loaded machine.</param>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
public sealed class ClearOfMidnightAttribute(int minutes) : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) =>
        Thread.Sleep(TestClock.WaitBefore(DateTime.UtcNow, TimeSpan.FromMinutes(minutes)));
}
