namespace Zor.Ingame.Core;

/// <summary>Marks a manager's field that becomes one of its subsystems, in declaration order.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AutoSubSystemAttribute : Attribute;
