/*
 * Declares an empty static class, with no state or behaviour.
 */
namespace Zor.Testing;

internal static class HarnessAssembly { }
