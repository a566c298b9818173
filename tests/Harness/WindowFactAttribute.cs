using Xunit;

namespace Zor.Testing;

/// <summary>
/// A test that draws in a real window on a virtual display, reported as skipped with the reason where Xvfb is not
/// installed rather than passed unchecked. A display that is installed but fails to start still fails the test.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = VirtualDisplay.Missing;
}

/// <summary>The same for a theory: where Xvfb is not installed every case is reported as skipped.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = VirtualDisplay.Missing;
}
