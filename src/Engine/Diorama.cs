/*
 * Declares an empty static class, with no state or behaviour.
 */
namespace Diorama;

internal static class EngineAssembly { }
