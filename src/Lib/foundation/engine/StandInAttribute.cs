namespace Lib.Common.Engine;

/// <summary>
/// Marks a class that a seam holds until the shell's start-up puts the game's own in its place: it answers
/// quietly and does nothing, so a seam that still holds one in the running game counts as empty. A class
/// derived from it is not a stand-in unless it carries the mark itself.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class StandInAttribute : Attribute;
