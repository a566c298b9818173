namespace Lib.Common.Engine;

/// <summary>
/// Marks a settable static member through which screens and services meet (a seam) that may stay empty in the
/// running game, and says why. Every other seam is filled by the shell's start-up, and a test holds it to that.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, Inherited = false)]
public sealed class MayBeEmptyAttribute(string why) : Attribute
{
    public string Why { get; } = why;
}
