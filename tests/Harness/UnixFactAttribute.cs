using Xunit;

namespace Zor.Testing;

/// <summary>A test that stands on Unix, reported as skipped on Windows with the reason rather than passed unchecked.</summary>
/// <param name="why">What the test needs of Unix, as the skip's reason.</param>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute(string why) => Skip = SkipReason(why);

    /// <summary>The reason to skip a test that needs <paramref name="why"/>: none off Windows.</summary>
    public static string? SkipReason(string why) => OperatingSystem.IsWindows() ? "not on Windows: " + why : null;
}

/// <summary>The same for a theory: on Windows every case is reported as skipped.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute(string why) => Skip = UnixFactAttribute.SkipReason(why);
}
